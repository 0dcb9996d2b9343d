using System.Text.Json.Nodes;

namespace Engine.Skeleton;

/// <summary>The parameters of one template call, read leniently: a missing number takes its fallback.</summary>
public sealed class ClipTemplateArgs
{
    private readonly JsonObject _call;

    internal ClipTemplateArgs(string clipName, JsonObject call)
    {
        ClipName = clipName;
        _call = call;
    }

    public string ClipName { get; }

    /// <summary>Why the call cannot be expanded; null while it can.</summary>
    public string? Problem { get; private set; }

    public float Number(string key, float fallback)
    {
        if (!_call.TryGetPropertyValue(key, out var node) || node is null) return fallback;
        if (JsonFields.TryNumber(node, out var value)) return value;
        Fail($"'{key}' is not a number");
        return fallback;
    }

    public string? Text(string key) =>
        _call.TryGetPropertyValue(key, out var node) && node is JsonValue v && v.TryGetValue<string>(out var s) ? s : null;

    /// <summary>A text the template cannot do without; when it is missing the call fails.</summary>
    public string RequireText(string key)
    {
        var s = Text(key);
        if (string.IsNullOrEmpty(s)) Fail($"needs the text parameter '{key}'");
        return s ?? "";
    }

    public void Fail(string problem) => Problem ??= problem;

    /// <summary>The bone that plays a rig role: the call's "rig" object may rename it, else the role's own name.</summary>
    public string RigBone(string role) =>
        _call["rig"] is JsonObject rig && rig[role] is JsonValue v && v.TryGetValue<string>(out var name) && name.Length > 0 ? name : role;

    /// <summary>Whether the call names the parameter.</summary>
    public bool Has(string key) => _call.ContainsKey(key);
}
