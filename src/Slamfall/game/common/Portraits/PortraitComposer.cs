using System.Text.Json.Nodes;
using Engine.Skeleton;

namespace Slamfall.GUI;

/// <summary>
/// Builds a skeleton from a staging file and the fighters' portrait skeletons, so that every picture of a fighter is
/// drawn from its one set of parts. A slot of the staging file named "@" + a seat name marks where the seated
/// portrait's slots go in the draw order; its bone is the portrait's anchor (the portrait's root hangs from it). A
/// portrait's bones and slots take the seat's prefix; its named skins (the player's wardrobe) are kept by name, so a
/// seat with no prefix can still be dressed. The portraits' own clips stay behind: the staging file moves the anchors,
/// and a staging clip's keys on a seat's marker slot key every slot seated there (so one colour key fades the whole
/// portrait). A staging clip that moves a glove at the end of a seated arm moves the arm with it (<see cref="SeatedArmReach"/>).
/// </summary>
public static class PortraitComposer
{
    public const string SeatMarker = "@";

    private static readonly Dictionary<string, SkeletonData?> s_cache = new(StringComparer.Ordinal);

    /// <summary>One portrait in a seat of the staging file.</summary>
    public readonly record struct Seat(string Name, string PortraitSkeleton, string Prefix);

    /// <summary>The staging file with its seats filled, built once per combination; null when the staging file cannot be read.</summary>
    public static SkeletonData? Compose(string stagingSkeleton, params Seat[] seats)
    {
        var key = stagingSkeleton + "|" + string.Join("|", seats.Select(s => s.Name + "=" + s.PortraitSkeleton + ":" + s.Prefix));
        if (s_cache.TryGetValue(key, out var cached)) return cached;
        var data = Build(stagingSkeleton, seats, key);
        s_cache[key] = data;
        return data;
    }

    private static SkeletonData? Build(string stagingSkeleton, Seat[] seats, string name)
    {
        var staging = Read(stagingSkeleton);
        if (staging is null) return null;
        var bones = staging["bones"] as JsonArray ?? new JsonArray();
        var slots = staging["slots"] as JsonArray ?? new JsonArray();
        var skins = staging["skins"] as JsonObject ?? new JsonObject();
        staging["bones"] = bones;
        staging["skins"] = skins;
        var composed = new JsonArray();
        var seated = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var slot in slots.ToArray())
        {
            slots.Remove(slot);
            var slotName = slot?["name"]?.GetValue<string>() ?? "";
            if (!slotName.StartsWith(SeatMarker, StringComparison.Ordinal))
            {
                composed.Add(slot);
                continue;
            }
            var seat = seats.FirstOrDefault(s => s.Name == slotName[SeatMarker.Length..]);
            var anchor = slot?["bone"]?.GetValue<string>();
            if (seat.PortraitSkeleton is null || anchor is null) continue;
            var portrait = Read(seat.PortraitSkeleton);
            if (portrait is null) continue;
            var first = composed.Count;
            SeatPortrait(portrait, seat.Prefix, anchor, bones, composed, skins);
            seated[slotName] = composed.Skip(first).Select(s => s?["name"]?.GetValue<string>() ?? "").ToList();
        }
        staging["slots"] = composed;
        if (staging["clips"] is not JsonObject clips) return SkeletonDataLoader.Parse(staging.ToJsonString(), name);
        KeySeatedSlots(clips, seated);
        var data = SkeletonDataLoader.Parse(staging.ToJsonString(), name);
        return data is not null && SeatedArmReach.Apply(clips, data) ? SkeletonDataLoader.Parse(staging.ToJsonString(), name) : data;
    }

    private static void KeySeatedSlots(JsonObject clips, Dictionary<string, List<string>> seated)
    {
        foreach (var (_, clip) in clips)
        {
            if (clip?["slots"] is not JsonObject keyed) continue;
            foreach (var (marker, names) in seated)
            {
                if (keyed[marker] is not { } keys) continue;
                keyed.Remove(marker);
                foreach (var name in names) keyed[name] = keys.DeepClone();
            }
        }
    }

    private static void SeatPortrait(JsonObject portrait, string prefix, string anchor, JsonArray bones, JsonArray slots, JsonObject skins)
    {
        if (portrait["bones"] is JsonArray portraitBones)
            foreach (var bone in portraitBones.ToArray())
            {
                if (bone is not JsonObject b) continue;
                portraitBones.Remove(b);
                b["name"] = prefix + b["name"]?.GetValue<string>();
                b["parent"] = b["parent"] is null ? anchor : prefix + b["parent"]!.GetValue<string>();
                bones.Add(b);
            }
        if (portrait["slots"] is JsonArray portraitSlots)
            foreach (var slot in portraitSlots.ToArray())
            {
                if (slot is not JsonObject s) continue;
                portraitSlots.Remove(s);
                s["name"] = prefix + s["name"]?.GetValue<string>();
                s["bone"] = prefix + s["bone"]?.GetValue<string>();
                // The staging file orders the slots: the portrait keeps its own order inside its seat.
                s.Remove("order");
                slots.Add(s);
            }
        if (portrait["skins"] is not JsonObject portraitSkins) return;
        foreach (var (skinName, skin) in portraitSkins.ToArray())
        {
            if (skin is not JsonObject slotsOfSkin) continue;
            if (skins[skinName] is not JsonObject into) skins[skinName] = into = new JsonObject();
            foreach (var (slotName, attachments) in slotsOfSkin.ToArray())
            {
                slotsOfSkin.Remove(slotName);
                into[prefix + slotName] = attachments;
            }
        }
    }

    private static JsonObject? Read(string skeletonName) => SkeletonFiles.Read(skeletonName);
}
