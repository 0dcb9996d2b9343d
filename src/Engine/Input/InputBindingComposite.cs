using System.Numerics;

namespace Engine.Input;

/// <summary>
/// A binding made of named parts ("modifier", "button", "up"...). Each part is a public int field named like the
/// part; the system sets it to the part's index before the first evaluation. A composite is evaluated at most once
/// per frame: in each frame a part changes, in the frame after (its parts settle), and on while its value keeps
/// changing; state kept in its fields advances with those evaluations, so it must come to rest with its parts.
/// </summary>
public abstract class InputBindingComposite
{
    public virtual bool IsVector => false;

    public abstract float ReadValue(in InputBindingCompositeContext context);

    public virtual Vector2 ReadVector(in InputBindingCompositeContext context) => default;

    /// <summary>
    /// The part whose button this composite takes for itself when it actuates on that button's press: plain
    /// bindings of the same button then stay silent until it is let go. 0 for none.
    /// </summary>
    public virtual int ChordButtonPart => 0;
}
