namespace Engine.Input;

/// <summary>
/// One binding of an action: a control path ("&lt;Keyboard&gt;/z"), or a composite ("ButtonWithOneModifier") followed
/// by its parts. The id stays the same across versions and overrides; saved overrides refer to it.
/// </summary>
public sealed class InputBinding
{
    public Guid Id { get; init; }

    /// <summary>The part name of a composite part ("modifier"), or the composite's own name.</summary>
    public string Name { get; init; } = "";

    public string Path { get; init; } = "";
    public string Interactions { get; init; } = "";
    public string Processors { get; init; } = "";

    /// <summary>Binding groups separated by ';' ("Gamepad;Joystick").</summary>
    public string Groups { get; init; } = "";

    public string Action { get; init; } = "";
    public bool IsComposite { get; init; }
    public bool IsPartOfComposite { get; init; }

    /// <summary>A path put in place of <see cref="Path"/> (empty turns the binding off); null when not overridden.</summary>
    public string? OverridePath { get; internal set; }

    public string? OverrideInteractions { get; internal set; }
    public string? OverrideProcessors { get; internal set; }

    public string EffectivePath => OverridePath ?? Path;
    public string EffectiveInteractions => OverrideInteractions ?? Interactions;
    public string EffectiveProcessors => OverrideProcessors ?? Processors;
    public bool HasOverrides => OverridePath is not null || OverrideInteractions is not null || OverrideProcessors is not null;

    public bool InGroup(string group)
    {
        foreach (var range in Groups.AsSpan().Split(';'))
            if (Groups.AsSpan()[range].Trim().Equals(group, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    /// <summary>
    /// Whether this binding answers a mask: every field the mask sets (id, path, groups) must match.
    /// </summary>
    public bool Matches(InputBinding mask)
    {
        if (mask.Id != Guid.Empty && mask.Id != Id) return false;
        if (mask.Path.Length > 0 && !string.Equals(mask.Path, EffectivePath, StringComparison.OrdinalIgnoreCase)) return false;
        if (mask.Groups.Length > 0)
        {
            foreach (var range in mask.Groups.AsSpan().Split(';'))
            {
                var group = mask.Groups.AsSpan()[range].Trim();
                if (group.Length > 0 && InGroup(group.ToString())) return true;
            }
            return false;
        }
        return true;
    }

    public override string ToString() => Action + ":" + EffectivePath;
}
