/*
 * Turns the processor and composite names in binding text into configured objects. A Create method
 * cuts the name out with CallName, finds its type in a table, makes a new instance and lets
 * ApplyParameters write the bracketed values into its public fields by reflection. A composite
 * then learns which controls are its parts through AssignPart, and the Apply overloads run a
 * finished processor array over a value. One lock guards both tables. A type must be registered
 * before text naming it is resolved, because an unknown name is only logged and yields nothing.
 */
using System.Globalization;
using System.Numerics;
using System.Reflection;

namespace Engine.Input;

/// <summary>
/// The processors and composites bindings may name, with the built-ins ("AxisDeadzone", "StickDeadzone",
/// "ButtonWithOneModifier", "2DVector", "Dpad"). Games register their own at start-up. Parameters in a
/// binding's text ("AxisDeadzone(min=0.2,max=0.9)") set public fields of the same name.
/// </summary>
public static class InputRegistry
{
    /// <summary>
    /// Held only for table access; instances are created and set up outside it, so their
    /// constructors never run under the lock.
    /// </summary>
    private static readonly object s_lock = new();
    private static readonly Dictionary<string, Type> s_processors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["AxisDeadzone"] = typeof(AxisDeadzoneProcessor),
        ["StickDeadzone"] = typeof(StickDeadzoneProcessor),
    };

    /// <summary>
    /// Two names may share a type: "2DVector" and "Dpad" both create a Vector2Composite.
    /// </summary>
    private static readonly Dictionary<string, Type> s_composites = new(StringComparer.OrdinalIgnoreCase)
    {
        ["ButtonWithOneModifier"] = typeof(ButtonWithOneModifierComposite),
        ["2DVector"] = typeof(Vector2Composite),
        ["Dpad"] = typeof(Vector2Composite),
    };

    /// <summary>
    /// Without a name, the type's own is used minus its suffix, so AxisDeadzoneProcessor becomes
    /// "AxisDeadzone". Registering a name again, in any case, replaces the earlier type, built-ins
    /// included.
    /// </summary>
    public static void RegisterProcessor<T>(string? name = null) where T : InputProcessor, new()
    {
        lock (s_lock) s_processors[name ?? TrimSuffix(typeof(T).Name, "Processor")] = typeof(T);
    }

    public static void RegisterComposite<T>(string? name = null) where T : InputBindingComposite, new()
    {
        lock (s_lock) s_composites[name ?? TrimSuffix(typeof(T).Name, "Composite")] = typeof(T);
    }

    /// <summary>
    /// Expects the bare name; unlike HasComposite, it doesn't cut off a parameter list first.
    /// </summary>
    public static bool HasProcessor(string name)
    {
        lock (s_lock) return s_processors.ContainsKey(name);
    }

    public static bool HasComposite(string name)
    {
        lock (s_lock) return s_composites.ContainsKey(CallName(name));
    }

    /// <summary>The processors a list names ("A;B(x=1)"); unknown names are logged and skipped.</summary>
    internal static InputProcessor[] CreateProcessors(string list)
    {
        if (string.IsNullOrWhiteSpace(list)) return [];
        var result = new List<InputProcessor>();
        foreach (var entry in SplitList(list))
        {
            Type? type;
            lock (s_lock) s_processors.TryGetValue(CallName(entry), out type);
            if (type is null)
            {
                Core.EngineLog.LogError($"Input: unknown processor '{entry}'.");
                continue;
            }
            // Needs a public parameterless constructor, which the new() constraint ensures for
            // registered types. Each call makes a new instance, so two bindings can hold different
            // parameters.
            var processor = (InputProcessor)Activator.CreateInstance(type)!;
            ApplyParameters(processor, entry);
            result.Add(processor);
        }
        return result.ToArray();
    }

    /// <summary>
    /// Takes a single call such as "Dpad" with optional parameters, not a list, and returns null
    /// for an unknown name, which the caller must handle.
    /// </summary>
    internal static InputBindingComposite? CreateComposite(string text)
    {
        Type? type;
        lock (s_lock) s_composites.TryGetValue(CallName(text), out type);
        if (type is null)
        {
            Core.EngineLog.LogError($"Input: unknown composite '{text}'.");
            return null;
        }
        var composite = (InputBindingComposite)Activator.CreateInstance(type)!;
        ApplyParameters(composite, text);
        return composite;
    }

    /// <summary>Sets the composite's int field named like the part to its index (1-based); false when it has no such part.</summary>
    internal static bool AssignPart(InputBindingComposite composite, string part, int index)
    {
        var field = composite.GetType().GetField(part, BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase);
        // Only int fields count as parts, so a float or bool parameter can't be mistaken for one.
        if (field is null || field.FieldType != typeof(int)) return false;
        field.SetValue(composite, index);
        return true;
    }

    /// <summary>
    /// Gives the trimmed text before the first bracket: "AxisDeadzone(min=0.2)" becomes
    /// "AxisDeadzone", and text without a bracket is returned whole.
    /// </summary>
    internal static string CallName(string entry)
    {
        var open = entry.IndexOf('(');
        return (open < 0 ? entry : entry[..open]).Trim();
    }

    /// <summary>
    /// Splits at semicolons and commas outside brackets, so "A;B(x=1,y=2)" gives "A" and
    /// "B(x=1,y=2)". The depth count keeps the commas between parameters from cutting an entry
    /// apart. Blank entries are dropped.
    /// </summary>
    internal static IEnumerable<string> SplitList(string list)
    {
        var depth = 0;
        var start = 0;
        for (var i = 0; i < list.Length; i++)
        {
            if (list[i] == '(') depth++;
            else if (list[i] == ')') depth--;
            else if ((list[i] == ';' || list[i] == ',') && depth == 0)
            {
                if (i > start && list[start..i].Trim().Length > 0) yield return list[start..i].Trim();
                start = i + 1;
            }
        }
        // The last entry has no separator after it, so it is returned here.
        if (start < list.Length && list[start..].Trim().Length > 0) yield return list[start..].Trim();
    }

    private static void ApplyParameters(object target, string entry)
    {
        var open = entry.IndexOf('(');
        var close = entry.LastIndexOf(')');
        // No brackets, or empty ones in the wrong order, mean no parameters, and the fields keep
        // their defaults.
        if (open < 0 || close <= open) return;
        foreach (var pair in entry[(open + 1)..close].Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var eq = pair.IndexOf('=');
            // A pair without "=" or with nothing before it is skipped, as is one that names no
            // public field.
            if (eq <= 0) continue;
            var field = target.GetType().GetField(pair[..eq].Trim(), BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase);
            var text = pair[(eq + 1)..].Trim();
            if (field is null) continue;
            // The field's type picks the parser, and text that doesn't parse gives null, which
            // leaves the default in place. Numbers use the invariant culture, so "0.2" means the
            // same on a system with decimal commas.
            object? value = field.FieldType == typeof(float) && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) ? f
                : field.FieldType == typeof(int) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n
                : field.FieldType == typeof(bool) && bool.TryParse(text, out var b) ? b
                : null;
            if (value is not null) field.SetValue(target, value);
        }
    }

    /// <summary>
    /// A type named exactly like the suffix keeps its whole name, so the result is never empty.
    /// </summary>
    private static string TrimSuffix(string name, string suffix) =>
        name.EndsWith(suffix, StringComparison.Ordinal) && name.Length > suffix.Length ? name[..^suffix.Length] : name;

    /// <summary>
    /// Each processor receives the previous one's result, so the order in the binding text matters;
    /// an empty array returns the value unchanged.
    /// </summary>
    internal static Vector2 Apply(InputProcessor[] processors, Vector2 value)
    {
        for (var i = 0; i < processors.Length; i++) value = processors[i].Process(value);
        return value;
    }

    internal static float Apply(InputProcessor[] processors, float value)
    {
        for (var i = 0; i < processors.Length; i++) value = processors[i].Process(value);
        return value;
    }
}
