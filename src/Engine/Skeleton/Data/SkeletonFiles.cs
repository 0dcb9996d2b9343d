using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Core;

namespace Engine.Skeleton;

/// <summary>
/// Skeleton files as JSON, with their borrowed parts filled in. A file may take a figure from another file:
/// <code>
/// "parts": { "from": file, "bone": its bone, "parent": a bone of this file, "x", "y", "scale",
///            "drop": [slot names], "shown": true, "rename": { its bone name: the name here } }
/// </code>
/// The named bone and every bone below it are added after this file's bones, the named one hanging from "parent" at
/// (x, y) and scaled by "scale" (without "parent" it stays a root in its own place); the slots on those bones follow
/// this file's slots in the other file's draw order, and every skin of the other file brings their attachments. The
/// dropped slots, with "shown" the slots empty in the setup pose (props a clip shows), and the other file's clips stay
/// behind. Renamed bones let one set of clips move figures whose rigs name their parts apart. "parts" may also list
/// several figures, drawn in that order. So two skeletons drawn from one set of parts cannot drift apart.
/// </summary>
public static class SkeletonFiles
{
    public const string Folder = "Skeletons/";

    private static readonly JsonDocumentOptions s_options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>The file <paramref name="name"/> with its parts filled in; null when it is missing or not a JSON object.</summary>
    public static JsonObject? Read(string name) => ReadFile(name, 0);

    private static JsonObject? ReadFile(string name, int depth)
    {
        var asset = Resources.LoadText(Folder + name);
        if (asset is null) return null;
        JsonObject? root;
        try
        {
            root = JsonNode.Parse(asset.Text, documentOptions: s_options) as JsonObject;
        }
        catch (JsonException e)
        {
            EngineLog.LogError($"{nameof(SkeletonFiles)}: {name} is not valid JSON ({e.Message})");
            return null;
        }
        if (root is null) return null;
        var parts = root["parts"];
        root.Remove("parts");
        if (parts is JsonObject one) Borrow(root, one, name, depth);
        else if (parts is JsonArray several)
            foreach (var each in several.OfType<JsonObject>()) Borrow(root, each, name, depth);
        return root;
    }

    private static void Borrow(JsonObject into, JsonObject parts, string name, int depth)
    {
        var from = Text(parts, "from");
        var top = Text(parts, "bone");
        var parent = Text(parts, "parent");
        if (from is null || top is null || depth > 4)
        {
            EngineLog.LogError($"{nameof(SkeletonFiles)}: {name}: \"parts\" needs \"from\" and \"bone\"; none taken.");
            return;
        }
        var source = ReadFile(from, depth + 1);
        if (source is null)
        {
            EngineLog.LogError($"{nameof(SkeletonFiles)}: {name}: the parts' file {from} cannot be read; none taken.");
            return;
        }
        var bones = Array(into, "bones");
        var slots = Array(into, "slots");
        if (into["skins"] is not JsonObject skins) into["skins"] = skins = new JsonObject();

        var renames = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (original, to) in parts["rename"] as JsonObject ?? [])
            if (to is JsonValue v && v.TryGetValue<string>(out var renamed)) renames[original] = renamed;
        string Renamed(string bone) => renames.GetValueOrDefault(bone, bone);
        var taken = new HashSet<string>(StringComparer.Ordinal);
        foreach (var node in (source["bones"] as JsonArray ?? []).OfType<JsonObject>())
        {
            var boneName = Text(node, "name");
            if (boneName is null) continue;
            if (boneName == top)
            {
                var b = (JsonObject)node.DeepClone();
                b["name"] = Renamed(boneName);
                if (parent is not null)
                {
                    b["parent"] = parent;
                    b["x"] = Number(parts, "x");
                    b["y"] = Number(parts, "y");
                    var scale = parts["scale"] is null ? 1f : Number(parts, "scale");
                    b["scaleX"] = scale;
                    b["scaleY"] = scale;
                    b.Remove("rotation");
                }
                bones.Add(b);
                taken.Add(boneName);
            }
            else if (Text(node, "parent") is { } p && taken.Contains(p))
            {
                var b = (JsonObject)node.DeepClone();
                b["name"] = Renamed(boneName);
                b["parent"] = Renamed(p);
                bones.Add(b);
                taken.Add(boneName);
            }
        }
        if (!taken.Contains(top))
        {
            EngineLog.LogError($"{nameof(SkeletonFiles)}: {name}: {from} has no bone '{top}'; none taken.");
            return;
        }

        var shownOnly = parts["shown"] is JsonValue shown && shown.TryGetValue<bool>(out var only) && only;
        var dropped = new HashSet<string>((parts["drop"] as JsonArray ?? []).Select(n => n?.GetValue<string>() ?? ""), StringComparer.Ordinal);
        var sourceSlots = (source["slots"] as JsonArray ?? []).OfType<JsonObject>()
            .Select((slot, index) => (slot, index, order: slot["order"] is JsonValue v && v.TryGetValue<double>(out var o) ? o : 0d))
            .Where(s => Text(s.slot, "bone") is { } bone && taken.Contains(bone) && Text(s.slot, "name") is { } n && !dropped.Contains(n)
                && (!shownOnly || Text(s.slot, "attachment") is not null))
            .OrderBy(s => s.order).ThenBy(s => s.index);
        var slotNames = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (slot, _, _) in sourceSlots)
        {
            var copy = (JsonObject)slot.DeepClone();
            // This file's slots come first: the borrowed ones keep their own order after them.
            copy.Remove("order");
            copy["bone"] = Renamed(Text(slot, "bone")!);
            slots.Add(copy);
            slotNames.Add(Text(slot, "name")!);
        }
        foreach (var (skinName, skin) in source["skins"] as JsonObject ?? [])
        {
            if (skin is not JsonObject slotsOfSkin) continue;
            if (skins[skinName] is not JsonObject target) skins[skinName] = target = new JsonObject();
            foreach (var (slotName, attachments) in slotsOfSkin)
                if (slotNames.Contains(slotName) && attachments is not null) target[slotName] = attachments.DeepClone();
        }
    }

    private static JsonArray Array(JsonObject o, string key)
    {
        if (o[key] is JsonArray a) return a;
        var made = new JsonArray();
        o[key] = made;
        return made;
    }

    private static string? Text(JsonObject o, string key) =>
        o[key] is JsonValue v && v.TryGetValue<string>(out var s) ? s : null;

    private static float Number(JsonObject o, string key) =>
        o[key] is JsonValue v && v.TryGetValue<double>(out var d) ? (float)d : 0f;
}
