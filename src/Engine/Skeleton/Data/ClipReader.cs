/*
 * Turns the JSON of one clip into an Animation whose timelines refer to bones and slots by index.
 * Read collects timelines and events in lists first, because the default duration depends on them,
 * and only then builds the animation. ReadBones and ReadSlots each hand ReadTargets a name lookup
 * and a function that picks a timeline by kind; that function runs Keys, which walks the key array
 * and adds each key. Names are resolved at once, so the skeleton's bones and slots must already be
 * in the SkeletonData.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Engine.Core;

namespace Engine.Skeleton;

/// <summary>
/// Reads one clip: "duration" (default: the last key or event), "loop" (false), "bones" (bone name to "rotate" keys
/// {time, angle, ease}, "translate" and "scale" keys {time, x, y, ease}), "slots" (slot name to "color" keys
/// {time, color, ease} and "attachment" keys {time, name}) and "events" ({name, time, int, float, string, audio,
/// volume, balance}). A clip with "template" is expanded by <see cref="ClipTemplates"/> first. Timelines and keys
/// that name what the skeleton lacks are reported and left out.
/// </summary>
internal static class ClipReader
{
    public static Animation? Read(string name, JsonObject clip, SkeletonData data, LoadReport report)
    {
        var where = $"clip '{name}'";
        if (clip.ContainsKey("template"))
        {
            // Expansion replaces the whole clip object, so the sections below, "duration" and
            // "loop" are all read from the expanded form. A null expansion drops the clip.
            var expanded = ClipTemplates.Expand(name, clip, report);
            if (expanded is null) return null;
            clip = expanded;
        }
        var timelines = new List<Timeline>();
        var events = new List<TimelineEvent>();
        ReadBones(clip, data, timelines, report, where);
        ReadSlots(clip, data, timelines, report, where);
        ReadEvents(clip, events, report, where);
        // The fallback length is the latest key or event: timelines ending at 0.8 and an event at
        // 1.2 give 1.2, and a clip with neither gives 0. A "duration" in the file wins even when
        // it is shorter than that, and a negative one becomes 0.
        var end = 0f;
        foreach (var t in timelines) end = Math.Max(end, t.EndTime);
        foreach (var e in events) end = Math.Max(end, e.Time);
        var animation = new Animation(name, Math.Max(0f, JsonFields.Number(clip, "duration", end, report, where)))
        {
            Loop = JsonFields.Flag(clip, "loop", false, report, where),
        };
        foreach (var t in timelines) animation.AddTimeline(t);
        foreach (var e in events) animation.AddEvent(e);
        return animation;
    }

    /// <summary>
    /// An unknown bone maps to -1, which ReadTargets rejects before a timeline is made. The
    /// fallbacks are the neutral values of each kind, so a scale key with only "x": 2 gives (2, 1)
    /// and a translate key with only "x": 2 gives (2, 0).
    /// </summary>
    private static void ReadBones(JsonObject clip, SkeletonData data, List<Timeline> into, LoadReport report, string where) =>
        ReadTargets(clip, "bones", "bone", name => data.FindBone(name)?.Index ?? -1, into, report, where, (kind, index, keys, at) => kind switch
        {
            "rotate" => Keys(new RotateTimeline(index), keys, report, $"{at}, rotate",
                (t, k, ease) => t.AddKey(Time(k, report, at), JsonFields.Number(k, "angle", 0f, report, at), ease)),
            "translate" => Keys(new TranslateTimeline(index), keys, report, $"{at}, translate",
                (t, k, ease) => t.AddKey(Time(k, report, at), Pair(k, 0f, report, at), ease)),
            "scale" => Keys(new ScaleTimeline(index), keys, report, $"{at}, scale",
                (t, k, ease) => t.AddKey(Time(k, report, at), Pair(k, 1f, report, at), ease)),
            _ => Unknown(kind, report, at),
        });

    /// <summary>
    /// Attachment keys take no ease: Keys still parses one and reports an unknown name, but the
    /// value is dropped here. A key without "name" passes null on as its attachment name.
    /// </summary>
    private static void ReadSlots(JsonObject clip, SkeletonData data, List<Timeline> into, LoadReport report, string where) =>
        ReadTargets(clip, "slots", "slot", name => data.FindSlot(name)?.Index ?? -1, into, report, where, (kind, index, keys, at) => kind switch
        {
            "color" => Keys(new ColorTimeline(index), keys, report, $"{at}, color",
                (t, k, ease) => t.AddKey(Time(k, report, at), JsonFields.Colour(k, "color", Color.White, report, at), ease)),
            "attachment" => Keys(new AttachmentTimeline(index), keys, report, $"{at}, attachment",
                (t, k, _) => t.AddKey(Time(k, report, at), JsonFields.Text(k, "name", report, at))),
            _ => Unknown(kind, report, at),
        });

    /// <summary>Reads a section of bone or slot names, each holding timelines by kind.</summary>
    private static void ReadTargets(JsonObject clip, string section, string what, Func<string, int> indexOf, List<Timeline> into,
        LoadReport report, string where, Func<string, int, JsonNode?, string, Timeline?> timeline)
    {
        var targets = JsonFields.Object(clip, section, report, where);
        if (targets is null) return;
        foreach (var (name, node) in targets)
        {
            var at = $"{where}, {what} '{name}'";
            var index = indexOf(name);
            // The missing name is tested first, so a misspelt bone whose value is also not an
            // object is reported as "no such bone". Only this target is lost; the loop goes on
            // with the next.
            if (index < 0 || node is not JsonObject kinds)
            {
                report.Error($"{at}: {(index < 0 ? "no such " + what : "must be an object")}; skipped.");
                continue;
            }
            // A null from the callback means that the kind was unknown or its keys were not an
            // array, and it has already been reported there.
            foreach (var (kind, keys) in kinds)
                if (timeline(kind, index, keys, at) is { } t) into.Add(t);
        }
    }

    private static void ReadEvents(JsonObject clip, List<TimelineEvent> into, LoadReport report, string where)
    {
        var events = JsonFields.Array(clip, "events", report, where);
        if (events is null) return;
        foreach (var node in events)
        {
            // The name is read before the event's label is built, since the label contains it. A
            // name that is not text is reported twice, once by Text and once below as an event
            // without a name.
            var name = node is JsonObject o ? JsonFields.Text(o, "name", report, $"{where}, event") : null;
            if (node is not JsonObject e || string.IsNullOrEmpty(name))
            {
                report.Error($"{where}: an event without a name; skipped.");
                continue;
            }
            var at = $"{where}, event '{name}'";
            // Balance is held to -1..1, so 1.5 becomes 1, while volume is taken as written.
            into.Add(new TimelineEvent(name, Time(e, report, at))
            {
                Int = JsonFields.Integer(e, "int", 0, report, at),
                Float = JsonFields.Number(e, "float", 0f, report, at),
                String = JsonFields.Text(e, "string", report, at),
                Audio = JsonFields.Text(e, "audio", report, at),
                Volume = JsonFields.Number(e, "volume", 1f, report, at),
                Balance = Math.Clamp(JsonFields.Number(e, "balance", 0f, report, at), -1f, 1f),
            });
        }
    }

    /// <summary>
    /// Fills the timeline it is given and returns it, or null when there is no key array. An empty
    /// array still gives a timeline, one without keys. Keys are added in file order; nothing here
    /// sorts them.
    /// </summary>
    private static T? Keys<T>(T timeline, JsonNode? keys, LoadReport report, string at, Action<T, JsonObject, KeyEase> add) where T : Timeline
    {
        if (keys is not JsonArray array)
        {
            report.Error($"{at}: keys must be an array; skipped.");
            return null;
        }
        foreach (var node in array)
        {
            if (node is not JsonObject key)
            {
                report.Error($"{at}: a key that is not an object; skipped.");
                continue;
            }
            var easeName = JsonFields.Text(key, "ease", report, at);
            // An unknown ease does not cost the key: it is still added, with the value TryParse
            // left in ease.
            if (!KeyEaseCurves.TryParse(easeName, out var ease)) report.Error($"{at}: unknown ease '{easeName}'; linear used.");
            add(timeline, key, ease);
        }
        return timeline;
    }

    /// <summary>
    /// A missing or unreadable time counts as 0 and a negative one is raised to 0, so no key or
    /// event starts before the clip does.
    /// </summary>
    private static float Time(JsonObject key, LoadReport report, string at) => Math.Max(0f, JsonFields.Number(key, "time", 0f, report, at));

    private static Vector2 Pair(JsonObject key, float fallback, LoadReport report, string at) =>
        new(JsonFields.Number(key, "x", fallback, report, at), JsonFields.Number(key, "y", fallback, report, at));

    /// <summary>
    /// Returns a null Timeline so that it can stand as the last arm of the switches above.
    /// </summary>
    private static Timeline? Unknown(string kind, LoadReport report, string at)
    {
        report.Error($"{at}: unknown timeline '{kind}'; skipped.");
        return null;
    }
}
