/*
 * Builds a SkeletonData from JSON text, section by section in order of dependence: bones, then
 * slots that ride on them, then skins that fill slots, then clips that key both. Each step looks
 * names up in what the earlier steps added, so the order in Parse must stay. Bones and slots are
 * arrays walked through Named, which passes on only named objects; skins and clips are objects
 * keyed by name. A bad entry is reported and skipped while the rest of its section is read.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Core;

namespace Engine.Skeleton;

/// <summary>
/// Reads a skeleton file (JSON; comments and trailing commas allowed):
/// <code>
/// { "bones":  [ { "name", "parent", "x", "y", "rotation", "scaleX", "scaleY", "length" } ],   parents first
///   "slots":  [ { "name", "bone", "order", "color": "#RRGGBB[AA]", "attachment" } ],
///   "skins":  { "default": { slot: { attachment name: shape } }, skin name: { ... } },
///   "clips":  { clip name: clip, or a template call { "template": name, parameters } } }
/// </code>
/// Shapes are described by <see cref="AttachmentReader"/>, clips by <see cref="ClipReader"/>, templates by
/// <see cref="ClipTemplates"/>. Coordinates are skeleton space (reference pixels, y down). Whatever cannot be read
/// is logged as an engine error and left out; only text that is not a JSON object gives null.
/// </summary>
public static class SkeletonDataLoader
{
    /// <summary>
    /// Without these settings the parser throws at the first comment or trailing comma, and Parse
    /// would give null for the whole file.
    /// </summary>
    private static readonly JsonDocumentOptions s_options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static SkeletonData? Parse(string json, string name)
    {
        var report = new LoadReport(name);
        // The try covers the section readers as well as the parsing, because JsonNode builds its
        // objects lazily and a duplicate property name can throw only when that object is first
        // read. A throw at that stage discards the data built so far.
        try
        {
            // An array, a bare value or the literal null parses without an exception but is not an
            // object, so it ends here.
            if (JsonNode.Parse(json, documentOptions: s_options) is not JsonObject root)
            {
                report.Error("the file is not a JSON object; not loaded.");
                return null;
            }
            var data = new SkeletonData(name);
            ReadBones(root, data, report);
            ReadSlots(root, data, report);
            ReadSkins(root, data, report);
            ReadClips(root, data, report);
            return data;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException or FormatException)
        {
            report.Error($"the file is not valid JSON ({e.Message}); not loaded.");
            return null;
        }
    }

    private static void ReadBones(JsonObject root, SkeletonData data, LoadReport report)
    {
        foreach (var (o, name, where) in Named(root, "bones", "bone", report))
        {
            var parentName = JsonFields.Text(o, "parent", report, where);
            var parent = data.FindBone(parentName);
            // A bone without "parent" is a root, and the lookup gives null for it too. Testing the
            // name as well keeps a bone with a misspelt parent from silently becoming a root. The
            // skip cascades: children of a skipped bone do not find their parent either and are
            // left out.
            if (parentName is not null && parent is null)
            {
                report.Error($"{where}: parent '{parentName}' is not a bone defined before it; skipped.");
                continue;
            }
            // AddBone itself logs and refuses a duplicate name, so its result is not needed here.
            // Such a refusal does not raise the report's ErrorCount.
            data.AddBone(new BoneData(name, parent)
            {
                X = JsonFields.Number(o, "x", 0f, report, where),
                Y = JsonFields.Number(o, "y", 0f, report, where),
                Rotation = JsonFields.Number(o, "rotation", 0f, report, where),
                ScaleX = JsonFields.Number(o, "scaleX", 1f, report, where),
                ScaleY = JsonFields.Number(o, "scaleY", 1f, report, where),
                Length = JsonFields.Number(o, "length", 0f, report, where),
            });
        }
    }

    private static void ReadSlots(JsonObject root, SkeletonData data, LoadReport report)
    {
        // Default draw order, counted over the slots that reach AddSlot. It advances even when a
        // slot gives its own "order", because the argument is evaluated either way: three slots
        // with no order, order 10 and no order get 0, 10 and 2. A slot skipped for its bone uses
        // up no number.
        var order = 0;
        foreach (var (o, name, where) in Named(root, "slots", "slot", report))
        {
            var boneName = JsonFields.Text(o, "bone", report, where);
            var bone = data.FindBone(boneName);
            if (bone is null)
            {
                report.Error($"{where}: no bone '{boneName}'; skipped.");
                continue;
            }
            data.AddSlot(new SlotData(name, bone)
            {
                DrawOrder = JsonFields.Integer(o, "order", order++, report, where),
                Color = JsonFields.Colour(o, "color", Color.White, report, where),
                AttachmentName = JsonFields.Text(o, "attachment", report, where),
            });
        }
    }

    private static void ReadSkins(JsonObject root, SkeletonData data, LoadReport report)
    {
        var skins = JsonFields.Object(root, "skins", report, "skeleton");
        if (skins is null) return;
        foreach (var (skinName, node) in skins)
        {
            var where = $"skin '{skinName}'";
            if (node is not JsonObject slots)
            {
                report.Error($"{where} must be an object; skipped.");
                continue;
            }
            // The default skin exists from the moment the data is constructed, so its entry fills
            // that one; AddSkin would refuse a second skin of that name. A named skin is added
            // while still empty and filled afterwards through the same reference, so it stays in
            // the list even if none of its attachments can be read.
            var skin = skinName == SkeletonData.DefaultSkinName ? data.DefaultSkin : new Skin(skinName);
            if (!ReferenceEquals(skin, data.DefaultSkin) && !data.AddSkin(skin)) continue;
            foreach (var (slotName, attachments) in slots)
            {
                var slot = data.FindSlot(slotName);
                // A slot that was itself skipped in ReadSlots counts as missing here, so its
                // attachments are reported once per skin that names it.
                if (slot is null || attachments is not JsonObject shapes)
                {
                    report.Error($"{where}, slot '{slotName}': {(slot is null ? "no such slot" : "must be an object")}; skipped.");
                    continue;
                }
                foreach (var (attachmentName, shape) in shapes)
                {
                    if (shape is not JsonObject so)
                    {
                        report.Error($"{where}, slot '{slotName}', attachment '{attachmentName}' must be an object; skipped.");
                        continue;
                    }
                    var attachment = AttachmentReader.Read(attachmentName, so, report, $"{where}, slot '{slotName}'");
                    // The attachment is filed under its key in the file, within this slot and
                    // skin; a null from the reader leaves that name without an entry.
                    if (attachment is not null) skin.SetAttachment(slot, attachmentName, attachment);
                }
            }
        }
    }

    private static void ReadClips(JsonObject root, SkeletonData data, LoadReport report)
    {
        var clips = JsonFields.Object(root, "clips", report, "skeleton");
        if (clips is null) return;
        foreach (var (clipName, node) in clips)
        {
            if (node is not JsonObject clip)
            {
                report.Error($"clip '{clipName}' must be an object; skipped.");
                continue;
            }
            // ClipReader resolves names to indices of this same data, and AddAnimation then checks
            // that each timeline fits it and that the clip's name is new.
            var animation = ClipReader.Read(clipName, clip, data, report);
            if (animation is not null) data.AddAnimation(animation);
        }
    }

    /// <summary>The objects of an array section that have a name; the others are reported and skipped.</summary>
    private static IEnumerable<(JsonObject Item, string Name, string Where)> Named(JsonObject root, string key, string what, LoadReport report)
    {
        // This is an iterator, so it runs in step with the caller's loop: nothing is read or
        // reported before the first step, and each bone is added before the next is looked at.
        // That is how a bone finds a parent listed just above it.
        var array = JsonFields.Array(root, key, report, "skeleton");
        if (array is null) yield break;
        for (var i = 0; i < array.Count; i++)
        {
            // Until the name is known an entry is labelled by its position counted from 0, so
            // "bone 3" is the fourth; afterwards messages use the name.
            var name = array[i] is JsonObject o ? JsonFields.Text(o, "name", report, $"{what} {i}") : null;
            if (string.IsNullOrEmpty(name))
            {
                report.Error($"{what} {i} is not an object with a name; skipped.");
                continue;
            }
            // The cast cannot fail: a name that is not empty was read from this same element as a
            // JsonObject.
            yield return ((JsonObject)array[i]!, name, $"{what} '{name}'");
        }
    }
}
