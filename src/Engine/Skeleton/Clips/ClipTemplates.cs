using System.Text.Json.Nodes;

namespace Engine.Skeleton;

/// <summary>
/// The clip templates a skeleton file may call; none are built in: a program registers its own. A call is a clip with
/// "template" and the template's parameters; it may also carry ordinary "bones" and "slots" timelines (they replace or
/// add to what the template made, per bone or slot), "loop" and "events" (added).
/// </summary>
public static class ClipTemplates
{
    private static readonly Dictionary<string, IClipTemplate> s_templates = new();

    /// <summary>Adds a template, or replaces the one of the same name.</summary>
    public static void Register(IClipTemplate template)
    {
        lock (s_templates) s_templates[template.Name] = template;
    }

    public static IClipTemplate? Find(string? name)
    {
        if (name is null) return null;
        lock (s_templates) return s_templates.TryGetValue(name, out var t) ? t : null;
    }

    internal static JsonObject? Expand(string clipName, JsonObject call, LoadReport report)
    {
        var name = JsonFields.Text(call, "template", report, $"clip '{clipName}'");
        var template = Find(name);
        if (template is null)
        {
            report.Error($"clip '{clipName}': no template '{name}'; skipped.");
            return null;
        }
        var args = new ClipTemplateArgs(clipName, call);
        var clip = template.Expand(args);
        if (clip is null || args.Problem is not null)
        {
            report.Error($"clip '{clipName}': template '{name}' {args.Problem ?? "gave nothing"}; skipped.");
            return null;
        }
        if (call["loop"] is { } loop) clip["loop"] = loop.DeepClone();
        MergeByName(clip, call, "bones");
        MergeByName(clip, call, "slots");
        if (call["events"] is JsonArray extra)
        {
            if (clip["events"] is not JsonArray events) clip["events"] = events = new JsonArray();
            foreach (var e in extra) events.Add(e?.DeepClone());
        }
        return clip;
    }

    private static void MergeByName(JsonObject clip, JsonObject call, string section)
    {
        if (call[section] is not JsonObject own) return;
        if (clip[section] is not JsonObject target) clip[section] = target = new JsonObject();
        foreach (var (name, node) in own) target[name] = node?.DeepClone();
    }
}
