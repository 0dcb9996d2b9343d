using System.Text.Json.Nodes;

namespace Engine.Skeleton;

/// <summary>
/// A family of look-alike clips written once: it turns a template call's parameters into an ordinary clip object
/// (the same "duration", "bones", "slots" and "events" a hand-written clip has). Register with
/// <see cref="ClipTemplates.Register"/>.
/// </summary>
public interface IClipTemplate
{
    /// <summary>The name a clip's "template" field gives.</summary>
    string Name { get; }

    /// <summary>The expanded clip, or null when the parameters do not allow one (say why through <see cref="ClipTemplateArgs.Fail"/>).</summary>
    JsonObject? Expand(ClipTemplateArgs args);
}
