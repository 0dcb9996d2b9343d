namespace Rodidu.Utils.Strings.Conditionals;

/// <summary>
/// An inline conditional of the dynamic strings, such as "{gender?he:she}". The string table makes one object of
/// every concrete subclass at each language load and, after the swaps, calls <see cref="TryReplace"/> on each,
/// highest <see cref="ConditionalPriority"/> first, in passes until a pass replaces nothing.
/// </summary>
public abstract class ADynamicStringConditional
{
    private int _conditionalPriority;

    /// <summary>False keeps the class out of the string table's list.</summary>
    public virtual bool BuildConditional => true;

    public virtual int ConditionalPriority
    {
        get => _conditionalPriority;
        set => _conditionalPriority = value;
    }

    /// <summary>Called once, after creation.</summary>
    public virtual void Initialize() { }

    /// <summary>Rewrites every match in <paramref name="text"/>; true when at least one counted as a replacement.</summary>
    public abstract bool TryReplace(ref string text);
}
