/*
 * Turns a side, height, prestige level or bubble index into the name of the clip to play.
 * Constants hold the names without variants; the others are assembled from a base, a side letter
 * and a suffix, so an upper left punch gives attack_punch_overhead_l_windup, then the same stem
 * with _throw and _pose. Nothing is remembered between calls, so the builders can be used in any
 * order. All runs the builders over their possible inputs, and a new constant or builder must be
 * added there too, or the coverage test will not see it.
 */
using Rodidu.Utils.Extensions;
using Slamfall.Utils;

namespace Slamfall.Characters.Opponents;

/// <summary>
/// Every clip name DazuDevo's code plays, built in one place: the fighter asks here for a name (a base plus its
/// side and height parts), and the skeleton's coverage test reads <see cref="All"/>.
/// </summary>
public static class DazuDevoClips
{
    public const string Idle = "idle";
    public const string IdleGuarded = "idle_guarded";
    public const string GuardedToIdle = "idle_guarded_to_idle";
    public const string IdleToGuarded = "idle_to_idle_guarded";
    public const string StartRound = "start_round";
    public const string Block = "block";
    public const string BlockAdditionalHit = "block_additional_hit";
    public const string BlockToIdle = "block_to_idle";
    public const string BlockToIdleGuarded = "block_to_idle_guarded";
    public const string PunchedLow = "punched_low";
    public const string DazedPunchedLow = "dazed_punched_low";
    public const string Dazed = "dazed";
    public const string DazedRecover = "dazed_recover";
    public const string DazedLayer = "layer_dazed";
    public const string Taunt = "taunt";
    public const string Win = "win";
    public const string WinLoop = "win_loop";
    public const string WinIdle = "win_idle";
    public const string KnockedSpecialFall = "knocked_special_fall";
    public const string HeadIdle = "layer_head_idle";
    public const string HeadDeadliftPunchedHigh = "layer_head_deadlift_punched_high";
    public const string HeadDeadliftPunchedLow = "layer_head_deadlift_punched_low";
    public const string BravadoBase = "layer_bravado_base";

    /// <summary>The rest scene's clips, which the opponent base plays on his figure between rounds.</summary>
    public static readonly string[] RestClips = ["talking_healthy", "talking_damaged", "idle_healthy", "idle_damaged", "layer_light_swing"];

    /// <summary>
    /// A format pattern, not a clip name: {0} takes the side letter, so l gives
    /// special_bicep_curl_punch_l_to_pose. All lists the filled-in names through BicepCurlToPose
    /// and leaves the pattern out.
    /// </summary>
    public const string BicepCurlPose = "special_bicep_curl_punch_{0}_to_pose";
    public const string DazedToDeadlift = "dazed_to_deadlift_special";
    /// <summary>
    /// A prefix, not a clip: part 3 completes it as special_deadlift_part_3.
    /// </summary>
    public const string DeadliftPart = DeadliftPartName + "_";
    private const string DeadliftPartName = "special_deadlift_part";
    public const string DeadliftLayerBlocked = "special_deadlift_layer_blocked";
    public const string DeadliftCountered = "special_deadlift_countered";
    public const string DeadliftInstantKnockdown = "special_deadlift_countered_instant_kd";

    /// <summary>The order of the clean press's lifting phases: part numbers, one per set index of the phase.</summary>
    public static readonly int[] DeadliftPhases = [1, 2, 3, 4, 1, 2];

    /// <summary>"l" for the left (and a neutral side), "r" for the right.</summary>
    public static string Side(HorizontalPosition side) => side == HorizontalPosition.RIGHT ? "r" : "l";

    /// <summary>
    /// Only the horizontal half counts, so upper left and lower left both give "l".
    /// </summary>
    public static string Side(EventPosition position) => Side(position.horizontalPosition);

    /// <summary>
    /// A neutral height counts as not upper, so the builders that ask here give it the same clip as
    /// a lower one.
    /// </summary>
    public static bool IsUpper(EventPosition position) => position.verticalPosition == VerticalPosition.UPPER;

    /// <summary>"attack_punch_overhead_" for an upper punch, "attack_punch_high_" otherwise.</summary>
    public static string PunchBase(EventPosition position) => IsUpper(position) ? "attack_punch_overhead_" : "attack_punch_high_";

    /// <summary>
    /// A lower right punch takes the base attack_punch_high_, then "r", and ends as
    /// attack_punch_high_r_windup.
    /// </summary>
    public static string PunchWindup(EventPosition position) => JoinedNames.Join(JoinedNames.Join(PunchBase(position), Side(position)), "_windup");

    public static string PunchThrow(EventPosition position) => JoinedNames.Join(JoinedNames.Join(PunchBase(position), Side(position)), "_throw");

    public static string PunchPose(EventPosition position) => JoinedNames.Join(JoinedNames.Join(PunchBase(position), Side(position)), "_pose");

    /// <summary>
    /// Upper hits keep their side, as punched_tl or punched_tr; lower hits share one clip, so their
    /// side is dropped.
    /// </summary>
    public static string Damaged(EventPosition position) => IsUpper(position) ? JoinedNames.Join("punched_t", Side(position)) : PunchedLow;

    public static string DazedDamaged(EventPosition position) => IsUpper(position) ? JoinedNames.Join("dazed_punched_t", Side(position)) : DazedPunchedLow;

    /// <summary>
    /// Unlike Damaged, this keeps the side for low hits as well: lower right gives
    /// layer_head_idle_punched_br.
    /// </summary>
    public static string OpenIdleDamaged(EventPosition position) => JoinedNames.Join(IsUpper(position) ? "layer_head_idle_punched_t" : "layer_head_idle_punched_b", Side(position));

    public static string Specialed(HorizontalPosition side) => JoinedNames.Join("specialed_", Side(side));

    public static string SpecialedDazed(HorizontalPosition side) => JoinedNames.Join(JoinedNames.Join("specialed_", Side(side)), "_dazed");

    /// <summary>
    /// The fall, the lying idle and the two recoveries take their side from the caller. Nothing
    /// here remembers it, so the same side has to be passed through the whole knock-down for the
    /// clips to match.
    /// </summary>
    public static string FallDown(HorizontalPosition side) => JoinedNames.Join("down_falling_", Side(side));

    public static string KnockedDownIdle(HorizontalPosition side) => JoinedNames.Join("down_", Side(side));

    public static string GetUp(HorizontalPosition side) => JoinedNames.Join("down_recover_", Side(side));

    public static string FakeGetUp(HorizontalPosition side) => JoinedNames.Join("down_recover_fakeout_", Side(side));

    /// <summary>
    /// Ends in the side letter, so whatever is appended must bring its own underscore, as "_windup"
    /// and "_throw" do.
    /// </summary>
    public static string BicepCurlBase(HorizontalPosition side) => JoinedNames.Join("special_bicep_curl_punch_", Side(side));

    /// <summary>The first curl's windup: slower at prestige 0 and below.</summary>
    public static string BicepCurlWindup(HorizontalPosition side, int prestigeLevel) =>
        JoinedNames.Join(BicepCurlBase(side), prestigeLevel <= 0 ? "_windup_slower" : "_windup");

    /// <summary>The first curl's throws: one below prestige 2, three from prestige 2. The arrays are shared: read them only.</summary>
    public static string[] BicepCurlThrows(HorizontalPosition side, int prestigeLevel) =>
        (side == HorizontalPosition.RIGHT, prestigeLevel < 2) switch
        {
            (true, true) => RightCurlThrow,
            (true, false) => RightCurlThrows,
            (false, true) => LeftCurlThrow,
            (false, false) => LeftCurlThrows,
        };

    /// <summary>
    /// These four arrays are built once, when the type is initialised, and BicepCurlThrows hands
    /// out the same instances on each call. Writing to one would change the names for later callers
    /// too.
    /// </summary>
    private static readonly string[] LeftCurlThrow = CurlThrows(HorizontalPosition.LEFT, "_throw");
    private static readonly string[] LeftCurlThrows = CurlThrows(HorizontalPosition.LEFT, "_throw_a", "_throw_b", "_throw_c");
    private static readonly string[] RightCurlThrow = CurlThrows(HorizontalPosition.RIGHT, "_throw");
    private static readonly string[] RightCurlThrows = CurlThrows(HorizontalPosition.RIGHT, "_throw_a", "_throw_b", "_throw_c");

    /// <summary>
    /// Puts the side's base before each suffix and keeps their order: RIGHT with "_throw_a" gives
    /// special_bicep_curl_punch_r_throw_a.
    /// </summary>
    private static string[] CurlThrows(HorizontalPosition side, params string[] throws) => Array.ConvertAll(throws, t => BicepCurlBase(side) + t);

    /// <summary>The switch curl toward the second side.</summary>
    public static string BicepCurlSwitchBase(HorizontalPosition secondSide) =>
        secondSide == HorizontalPosition.LEFT ? "special_bicep_curl_punch_r_to_l" : "special_bicep_curl_punch_l_to_r";

    /// <summary>
    /// Only LEFT selects the left clip, so a neutral side falls to the right, as in
    /// BicepCurlSwitchBase; Side does the opposite and turns neutral into "l".
    /// </summary>
    public static string BicepCurlToPose(HorizontalPosition secondSide) => secondSide == HorizontalPosition.LEFT ? LeftCurlToPose : RightCurlToPose;

    private static readonly string LeftCurlToPose = string.Format(BicepCurlPose, "l");
    private static readonly string RightCurlToPose = string.Format(BicepCurlPose, "r");

    /// <summary>A lifting phase's clip: <see cref="DeadliftPart"/> and the part number.</summary>
    public static string DeadliftPartOf(int part) => JoinedNames.Indexed(DeadliftPartName, '_', part);

    public static string DeadliftThrowBase(HorizontalPosition side) => JoinedNames.Join("special_deadlift_throw_", Side(side));

    /// <summary>
    /// The first letter is the special's side and the second the player's: LEFT and RIGHT give
    /// special_deadlift_throw_l_punished_r. Swapping the arguments still compiles but names a
    /// different clip whenever the sides differ.
    /// </summary>
    public static string DeadliftThrowPunished(HorizontalPosition specialSide, HorizontalPosition playerSide) =>
        JoinedNames.Join(JoinedNames.Join(DeadliftThrowBase(specialSide), "_punished_"), Side(playerSide));

    /// <summary>
    /// Takes the sides in the same order as DeadliftThrowPunished, but the middle part is
    /// "_punish_specialed_", not "_punished_".
    /// </summary>
    public static string DeadliftThrowPunishSpecialed(HorizontalPosition specialSide, HorizontalPosition playerSide) =>
        JoinedNames.Join(JoinedNames.Join(DeadliftThrowBase(specialSide), "_punish_specialed_"), Side(playerSide));

    public static string HeadDeadliftPunched(EventPosition position) => IsUpper(position) ? HeadDeadliftPunchedHigh : HeadDeadliftPunchedLow;

    /// <summary>
    /// Bubbles count from 0, so with ten of them the last name is layer_bravado_on_appear_9. The
    /// index is not range-checked in this or the three builders below.
    /// </summary>
    public static string BubbleOnAppear(int i) => JoinedNames.Indexed("layer_bravado_on_appear", '_', i);

    public static string BubbleOnIdle(int i) => JoinedNames.Indexed("layer_bravado_on_idle", '_', i);

    public static string BubbleOffDisappear(int i) => JoinedNames.Indexed("layer_bravado_off_disappear", '_', i);

    public static string BubbleOffIdle(int i) => JoinedNames.Indexed("layer_bravado_off_idle", '_', i);

    /// <summary>Every name above, for every side, height, prestige and bubble.</summary>
    public static IEnumerable<string> All()
    {
        // Complete names only: BicepCurlPose and DeadliftPart are fragments, and their finished
        // forms are yielded further down.
        string[] fixedNames =
        [
            Idle, IdleGuarded, GuardedToIdle, IdleToGuarded, StartRound, Block, BlockAdditionalHit, BlockToIdle, BlockToIdleGuarded,
            PunchedLow, DazedPunchedLow, Dazed, DazedRecover, DazedLayer, Taunt, Win, WinLoop, WinIdle, KnockedSpecialFall, HeadIdle,
            HeadDeadliftPunchedHigh, HeadDeadliftPunchedLow, BravadoBase, DazedToDeadlift, DeadliftLayerBlocked, DeadliftCountered,
            DeadliftInstantKnockdown,
        ];
        foreach (var name in fixedNames.Concat(RestClips)) yield return name;
        // The phase order repeats parts 1 and 2, so Distinct reduces the six entries to parts 1,
        // 2, 3 and 4.
        foreach (var part in DeadliftPhases.Distinct()) yield return DeadliftPart + part;
        // Both lower corners yield PunchedLow and DazedPunchedLow, which are also among the fixed
        // names. The sequence therefore holds duplicates, and a reader that needs unique names
        // must filter them.
        EventPosition[] positions = [EventPosition.upperLeft, EventPosition.upperRight, EventPosition.lowerLeft, EventPosition.lowerRight];
        foreach (var p in positions)
        {
            yield return PunchWindup(p);
            yield return PunchThrow(p);
            yield return PunchPose(p);
            yield return Damaged(p);
            yield return DazedDamaged(p);
            yield return OpenIdleDamaged(p);
        }
        foreach (var side in new[] { HorizontalPosition.LEFT, HorizontalPosition.RIGHT })
        {
            yield return Specialed(side);
            yield return SpecialedDazed(side);
            yield return FallDown(side);
            yield return KnockedDownIdle(side);
            yield return GetUp(side);
            yield return FakeGetUp(side);
            // These three levels reach each branch: 0 gives the slower windup and one throw, 1 the
            // normal windup and one throw, 2 the normal windup and three throws. A new prestige
            // threshold needs a level of its own here.
            foreach (var prestige in new[] { 0, 1, 2 })
            {
                yield return BicepCurlWindup(side, prestige);
                foreach (var t in BicepCurlThrows(side, prestige)) yield return t;
            }
            // The switch base is only a stem, so its two suffixes are added here by hand and must
            // match what the fighter appends.
            yield return BicepCurlSwitchBase(side) + "_windup";
            yield return BicepCurlSwitchBase(side) + "_throw";
            yield return BicepCurlToPose(side);
            yield return DeadliftThrowBase(side) + "_windup";
            yield return DeadliftThrowBase(side) + "_throw";
            // The special's side and the player's side vary independently, so the two loops
            // together cover four pairs and yield eight names.
            foreach (var player in new[] { HorizontalPosition.LEFT, HorizontalPosition.RIGHT })
            {
                yield return DeadliftThrowPunished(side, player);
                yield return DeadliftThrowPunishSpecialed(side, player);
            }
        }
        // Bound to the bubble track count, so the listed names follow if that changes; ten bubbles
        // with four clips give forty names.
        for (var i = 0; i < CharacterDazuDevo.BravadoBubbleLayerTrackCount; i++)
        {
            yield return BubbleOnAppear(i);
            yield return BubbleOnIdle(i);
            yield return BubbleOffDisappear(i);
            yield return BubbleOffIdle(i);
        }
    }
}
