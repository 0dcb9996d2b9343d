/*
 * Builds clip names from a position and a base name, and reads a tentacle's position back out of a
 * name. Side gives one letter, Corner puts the vertical letter before it, TentaclePrefix wraps
 * both, and Tentacle adds the base clip; TentacleOf undoes this by character index, so the prefix
 * layout must change in both directions at once. BodyClips and All list the full set of names for
 * the skeleton, partly from their own literals, so a name built elsewhere has to be kept in step
 * with them. Nothing here changes at run time.
 */
using Rodidu.Utils.Extensions;
using Slamfall.Utils;

namespace Slamfall.Characters.Opponents.Krazelvra;

/// <summary>
/// Every clip and event name the sea monster's code plays or waits for, built in one place: her skeleton file must
/// have each clip, and the storm sea's two skeletons theirs. A side is "l" for LEFT (a neutral side too) and "r"
/// otherwise; a tentacle's prefix is "t_" + "t" or "b" + "l" or "r" + "_".
/// </summary>
public static class KrazelvraClips
{
    public const string Skeleton = "krazelvra";
    public const string SeaSkeleton = "krazelvra_sea";
    public const string RaftSkeleton = "krazelvra_raft";

    /// <summary>
    /// The suffixes pair the two halves of an attack: IsThrowOf strips each and compares what is
    /// left, so "t_bl_slam_throw" follows "t_bl_slam_windup" but not "t_br_slam_windup".
    /// </summary>
    public const string Windup = "_windup";
    public const string Throw = "_throw";

    /// <summary>
    /// An event constant added here also needs a place in HandledEvents, because a name missing
    /// from that list counts as a sound.
    /// </summary>
    public const string JabEvent = "jab";
    public const string FollowUpEvent = "follow_up";
    public const string MasochismEvent = "masochism";
    public const string MasochismEndEvent = "masochism_end";
    public const string SirenScreamEvent = "siren_scream";
    public const string TangledEndEvent = "tangled_end";
    public const string HealEvent = "heal";

    /// <summary>The events her code acts on (her own and the opponent base's); every other event of her clips carries a sound.</summary>
    public static readonly string[] HandledEvents =
    [
        JabEvent, FollowUpEvent, MasochismEvent, MasochismEndEvent, SirenScreamEvent, TangledEndEvent, HealEvent, "special", "mat_impact",
        "tell_on", "tell_off", "vulnerable_on", "vulnerable_off", "dialogue_laugh", "dialogue_scream", "dialogue_desperation",
    ];

    /// <summary>The lines her clips say (the "dialogue" events' keys).</summary>
    public static readonly string[] ClipLines = ["laugh", "scream", "desperation_yell"];

    public const string WaveLayer = "layer_waves_obscura";

    public static readonly string[] RestLayers = ["BG_layer", "bg_fish_layer", "hair_layer", "horns_layer", "scarf_layer"];

    /// <summary>
    /// Base names without a prefix, which All joins to each corner: 29 names times 4 corners gives
    /// 116 clips. One added here must therefore exist for all four tentacles.
    /// </summary>
    public static readonly string[] TentacleBaseClips =
    [
        "idle", "emerge", "submerge", "slam" + Windup, "slam" + Throw, "swipe" + Windup, "swipe" + Throw, "punch" + Windup, "punch" + Throw,
        "slam_countered", "swipe_countered", "punch_countered", "dazed_punched", "dazed", "dazed_to_idle", "backgrounding_start",
        "backgrounding_idle", "backgrounding_end", "backgrounding_submerge", "round_start", "round_start_introduction",
        "scream_l" + Windup, "scream_l" + Throw, "scream_r" + Windup, "scream_r" + Throw, "scream_l_to_idle", "scream_r_to_idle",
        "scream_l_to_backgrounding", "scream_r_to_backgrounding",
    ];

    /// <summary>
    /// KrazelvraBackgroundController plays these under its own literals, so a renamed clip has to
    /// change there as well.
    /// </summary>
    public static readonly string[] SeaClips = ["base", "water_effect", "sparkle", "cloud_layer_1", "cloud_layer_2", "rain", "wind"];
    public static readonly string[] RaftClips = ["rain", "wind"];

    /// <summary>
    /// The order here is the order in which All lists the tentacles' clips.
    /// </summary>
    public static readonly EventPosition[] Corners = [EventPosition.lowerLeft, EventPosition.lowerRight, EventPosition.upperLeft, EventPosition.upperRight];

    /// <summary>
    /// Tests for RIGHT, so LEFT and NEUTRAL both give "l", in agreement with the overload below.
    /// </summary>
    public static string Side(HorizontalPosition side) => side == HorizontalPosition.RIGHT ? "r" : "l";

    /// <summary>"l" when the position equals left (loosely, so neutral is "l" too), else "r".</summary>
    public static string Side(EventPosition position) => position == HorizontalPosition.LEFT ? "l" : "r";

    /// <summary>
    /// The vertical letter comes first, as in "tr" for the upper right; TentacleOf reads index 2 as
    /// vertical and index 3 as horizontal.
    /// </summary>
    public static string Corner(EventPosition position) => JoinedNames.Join(position == VerticalPosition.UPPER ? "t" : "b", Side(position));

    /// <summary>True for the throw that follows <paramref name="windup"/> in one attack ("x_throw" after "x_windup").</summary>
    public static bool IsThrowOf(string clip, string windup) =>
        clip.EndsWith(Throw, StringComparison.Ordinal) && windup.EndsWith(Windup, StringComparison.Ordinal)
        && clip.AsSpan(0, clip.Length - Throw.Length).SequenceEqual(windup.AsSpan(0, windup.Length - Windup.Length));

    /// <summary>
    /// Always five characters, such as "t_bl_" for the lower left, which is the least length
    /// TentacleOf accepts.
    /// </summary>
    public static string TentaclePrefix(EventPosition position) => JoinedNames.Join(JoinedNames.Join("t_", Corner(position)), "_");

    public static string Tentacle(EventPosition position, string baseName) => JoinedNames.Join(TentaclePrefix(position), baseName);

    /// <summary>The tentacle a clip name belongs to ("t_bl_" lower-left ...); neutral for any other clip.</summary>
    public static EventPosition TentacleOf(string? animationName)
    {
        // The length is tested first so that index 4 can be read. The underscore at index 4 keeps
        // out the two-tentacle clips, which also start with "t_": "t_tangled_bl_tr" has "n" there
        // and "t_masochism_bl_tl" has "s", so both give neutral.
        if (animationName is null || animationName.Length < 5 || animationName[0] != 't' || animationName[1] != '_' || animationName[4] != '_')
            return EventPosition.neutral;
        // An unknown letter becomes NEUTRAL here instead of failing.
        var vertical = animationName[2] switch { 't' => VerticalPosition.UPPER, 'b' => VerticalPosition.LOWER, _ => VerticalPosition.NEUTRAL };
        var horizontal = animationName[3] switch { 'l' => HorizontalPosition.LEFT, 'r' => HorizontalPosition.RIGHT, _ => HorizontalPosition.NEUTRAL };
        // One unknown letter makes the whole result neutral, so a half-known corner never gets
        // out: "t_bl_idle" gives the lower left, while "t_bx_idle" gives neutral.
        return vertical == VerticalPosition.NEUTRAL || horizontal == HorizontalPosition.NEUTRAL ? EventPosition.neutral : new EventPosition(vertical, horizontal);
    }

    /// <summary>
    /// The left test is the loose one Side uses, so a neutral position takes the first name.
    /// BodyClips repeats both names as literals, and adds endings such as "_start" and "_recover"
    /// to them.
    /// </summary>
    public static string TangleName(EventPosition position) => position == HorizontalPosition.LEFT ? "t_tangled_bl_tr" : "t_tangled_tl_br";

    /// <summary>
    /// Neutral falls to the left pair here too, and BodyClips holds the same two literals.
    /// </summary>
    public static string MasochismName(EventPosition position) => position == HorizontalPosition.LEFT ? "t_masochism_bl_tl" : "t_masochism_br_tr";

    /// <summary>Every body and two-tentacle clip, and the rest layers.</summary>
    public static IEnumerable<string> BodyClips()
    {
        // An iterator, so names are produced only as the caller enumerates, and a second
        // enumeration runs the whole method again.
        yield return WaveLayer;
        foreach (var layer in RestLayers) yield return layer;
        foreach (var rest in CharacterOpponent.RestFigureClips) yield return rest;
        // Clips with no left or right version; those with a side are put together in the loop
        // below.
        string[] single =
        [
            "zelvra_idle", "zelvra_hidden", "zelvra_round_start_introduction", "zelvra_round_start", "zelvra_round_start_to_idle", "zelvra_idle_to_throw",
            "zelvra_kd_fakeout", "zelvra_win_from_idle", "zelvra_win_from_idle_loop", "zelvra_win_from_idle_to_idle", "zelvra_win_from_desperation",
            "zelvra_win_from_desperation_loop", "zelvra_win_from_desperation_to_idle", "zelvra_qx", "zelvra_qx_from_desperation", "zelvra_kd_idle",
            "zelvra_kd_recover", "zelvra_taunt_laugh", "zelvra_taunt_nails",
        ];
        foreach (var clip in single) yield return clip;
        foreach (var s in new[] { "l", "r" })
        {
            // The opposite side, needed for the slap that follows a tangle: with s as "l" the stem
            // is "zelvra_bitch_slap_l_from_tangled_recovery_r".
            var o = s == "l" ? "r" : "l";
            yield return "zelvra_throw_ship_" + s;
            foreach (var pair in new[]
                     {
                         "zelvra_punch_telegraph_" + s, "zelvra_swipe_telegraph_" + s, "zelvra_bitch_slap_" + s, "zelvra_bitch_slap_" + s + "_from_tangled_recovery_" + o,
                         "zelvra_scream_" + s, "zelvra_scream_" + s + "_punched_to_bitch_slap", "zelvra_scream_" + s + "_specialed_to_desperation_yell_slap",
                     })
            {
                // Each stem stands for two clips, so the seven stems give 14 names a side.
                yield return pair + Windup;
                yield return pair + Throw;
            }
            yield return "zelvra_scream_" + s + "_to_idle";
            foreach (var corner in new[] { "tl", "tr", "bl", "br" })
            {
                yield return "zelvra_scream_" + s + "_punched_" + corner;
                yield return "zelvra_desperation_slap_" + s + "_punched_" + corner;
            }
            // This side is independent of s, so all four pairings are listed, among them
            // "zelvra_scream_l_specialed_r".
            foreach (var p in new[] { "l", "r" })
            {
                yield return "zelvra_scream_" + s + "_specialed_" + p;
                yield return "zelvra_scream_" + s + "_specialed_" + p + "_to_idle";
            }
            yield return "zelvra_desperation_slap_" + s + "_dodged";
            yield return "zelvra_desperation_slap_" + s + "_dodged_punish";
            yield return "zelvra_desperation_slap_" + s + "_timeout_punish";
            yield return "zelvra_retreat_" + s + "_and_recover_hp";
            yield return "zelvra_tangled_start_" + s;
            yield return "zelvra_tangled_idle_" + s;
            yield return "zelvra_tangled_end_" + s;
        }
        // These names already hold their corners, so the loop stands outside the one over sides;
        // inside it each would be listed twice.
        foreach (var tangle in new[] { "t_tangled_bl_tr", "t_tangled_tl_br" })
        {
            // The bare name is a clip of its own, between its start and recover clips, and the
            // layer names build on it too.
            yield return tangle + "_start";
            yield return tangle;
            yield return tangle + "_recover";
            foreach (var corner in new[] { "tl", "tr", "bl", "br" }) yield return tangle + "_layer_punched_" + corner;
            yield return tangle + "_layer_punched_specialed_l";
            yield return tangle + "_layer_punched_specialed_r";
        }
        foreach (var masochism in new[] { "t_masochism_bl_tl", "t_masochism_br_tr" })
        {
            yield return masochism;
            yield return masochism + "_to_backgrounding";
        }
    }

    /// <summary>Every clip of her skeleton.</summary>
    public static IEnumerable<string> All()
    {
        // Body clips come first, then the full tentacle set of one corner after another.
        foreach (var clip in BodyClips()) yield return clip;
        foreach (var corner in Corners)
            foreach (var clip in TentacleBaseClips) yield return Tentacle(corner, clip);
    }
}
