/*
 * Builds the clip names that VizIdaz's animation code asks for and lists them with their events.
 * The name methods choose between a left and a right text through Side or Loose, or join a prefix
 * to a side letter, and leave the windup and throw suffixes to the caller. All walks the same
 * constants and methods over both sides, so its list follows a changed name by itself, while a new
 * name method must be added to it by hand. VizIdazSceneBuilder takes the skeleton name from here
 * for the ring and the rest scene.
 */
using Rodidu.Utils.Extensions;
using Slamfall.Utils;

namespace Slamfall.Characters.Opponents;

/// <summary>
/// Every clip and event name VizIdaz's code plays or waits for, in one place: the skeleton file must have each of
/// them. Side names take the left form for LEFT and the right one otherwise; the loose ones (the cat command's
/// cats and the daze entries) take the right form only for RIGHT.
/// </summary>
public static class VizIdazClips
{
    public const string Skeleton = "vizidaz";

    public const string JabEvent = "jab";
    public const string SpecialEvent = "special";
    public const string CatSmackEvent = "cat_smack";
    /// <summary>
    /// Not among HandledEvents, yet All lists it for the windup of cat 1 on both sides.
    /// </summary>
    public const string DeliveryEvent = "delivery";
    public const string MatImpactEvent = "mat_impact";

    /// <summary>The events his code acts on; every other event of his clips carries a sound.</summary>
    public static readonly string[] HandledEvents =
        [JabEvent, SpecialEvent, CatSmackEvent, MatImpactEvent, "tell_on", "tell_off", "vulnerable_on", "vulnerable_off"];

    /// <summary>
    /// Added by the caller to a base name: Swing(LEFT) gives swing_l, and the clips are
    /// swing_l_windup and swing_l_throw.
    /// </summary>
    public const string Windup = "_windup";
    public const string Throw = "_throw";

    public const string Idle = "idle";
    public const string IdleFidget = "idle_fidget";
    public const string Block = "block";
    public const string Dazed = "dazed";
    public const string DazedEffect = "dazed_effect";
    public const string DazedRecovery = "dazed_recovery";
    public const string Gloat = "gloat";
    public const string GloatEnd = "gloat_end";
    public const string WinStart = "win_start";
    public const string Win = "win";
    public const string WinEnd = "win_end";

    /// <summary>The rest scene's clips, played on his skeleton there by the opponent base.</summary>
    public static readonly string[] Rest = ["idle_healthy", "idle_damaged", "talking_healthy", "talking_damaged", "layer_light_swing"];

    public static string PunchStart(HorizontalPosition side) => Side("punch_start_l", "punch_start_r", side);

    /// <summary>
    /// Split like PunchStart into a windup with the tell events and a throw with the jab event.
    /// </summary>
    public static string PunchLoop(HorizontalPosition side) => Side("punch_loop_l", "punch_loop_r", side);

    /// <summary>
    /// One clip without suffixes; its events open and close the vulnerable window.
    /// </summary>
    public static string PunchEnd(HorizontalPosition side) => Side("punch_end_l", "punch_end_r", side);

    public static string Swing(HorizontalPosition side) => Side("swing_l", "swing_r", side);

    public static string CatThrow(HorizontalPosition side) => Side("throw_l", "throw_r", side);

    public static string LitterBox(HorizontalPosition side) => Side("litterbox_l", "litterbox_r", side);

    public static string CommandStart(HorizontalPosition side) => Side("command_l_start", "command_r_start", side);

    public static string CommandHold(HorizontalPosition side) => Side("command_l_hold", "command_r_hold", side);

    public static string CommandReturn(HorizontalPosition side) => Side("command_l_return", "command_r_return", side);

    /// <summary>The base name of cat <paramref name="cat"/> (1 to 4) of the command, windup and throw parts following.</summary>
    public static string CommandCat(HorizontalPosition side, int cat) => JoinedNames.Indexed(Side("command_l_cat", "command_r_cat", side), '_', cat);

    /// <summary>
    /// Indexed gets the text, the separator and the number, here command_l_cat_punch, '_' and 3 for
    /// cat 3 on the left.
    /// </summary>
    public static string CommandCatPunched(HorizontalPosition side, int cat) => JoinedNames.Indexed(Loose("command_l_cat_punch", "command_r_cat_punch", side), '_', cat);

    public static string CommandSmack(HorizontalPosition side) => Loose("command_l_react_punch", "command_r_react_punch", side);

    public static string CounteredCommand(HorizontalPosition side) => Loose("countered_command_l", "countered_command_r", side);

    public static string CatScatter(HorizontalPosition side, int cat) => JoinedNames.Indexed(Loose("cat_scatter_l", "cat_scatter_r", side), '_', cat);

    /// <summary>
    /// Any height other than UPPER counts as low: UPPER with LEFT gives jabbed_l, LOWER with RIGHT
    /// gives hooked_r.
    /// </summary>
    public static string Damaged(EventPosition position) => JoinedNames.Join(position.verticalPosition == VerticalPosition.UPPER ? "jabbed_" : "hooked_", Letter(position));

    public static string DazeDamaged(EventPosition position) => JoinedNames.Join(position.verticalPosition == VerticalPosition.UPPER ? "dazed_jabbed_" : "dazed_hooked_", Letter(position));

    public static string DazeSpecialed(HorizontalPosition side) => Side("dazed_specialed_l", "dazed_specialed_r", side);

    public static string CounteredPunch(HorizontalPosition side) => Side("countered_punch_l", "countered_punch_r", side);

    /// <summary>
    /// Unlike SpecialCounteredThrow, this clip has the cat_smack event in All, so code can wait for
    /// the smack here.
    /// </summary>
    public static string CounteredThrow(HorizontalPosition side) => Side("throw_l_punch", "throw_r_punch", side);

    public static string SpecialCounteredThrow(HorizontalPosition side) => Side("throw_l_counter", "throw_r_counter", side);

    public static string EnterDazedFromCounter(HorizontalPosition side) => JoinedNames.Join("dazed_from_countered_", LooseLetter(side));

    public static string EnterDazedFromCommand(HorizontalPosition side) => JoinedNames.Join("dazed_from_command_", LooseLetter(side));

    /// <summary>
    /// A special attack of its own with windup and throw parts, apart from the plain DazedRecovery
    /// clip.
    /// </summary>
    public static string DazedRecoverySwing(HorizontalPosition side) => Side("dazed_recovery_swing_l", "dazed_recovery_swing_r", side);

    public static string CommandFall(HorizontalPosition side) => Side("command_l_knockdown", "command_r_knockdown", side);

    public static string Fall(HorizontalPosition side) => Side("knocked_down_fall_l", "knocked_down_fall_r", side);

    public static string KnockedDownIdle(HorizontalPosition side) => Side("knocked_down_idle_l", "knocked_down_idle_r", side);

    public static string GetUp(HorizontalPosition side) => Side("knocked_down_recover_l", "knocked_down_recover_r", side);

    public static string FakeGetUp(HorizontalPosition side) => Side("knocked_down_recover_fakeout_l", "knocked_down_recover_fakeout_r", side);

    /// <summary>Every clip name the code can ask for, with the events the code waits for in it.</summary>
    public static IEnumerable<(string Clip, string[] Events)> All()
    {
        // One empty array serves all entries without events.
        string[] none = [];
        // Clips without a side, this group and Rest, are given once; those below are given for
        // LEFT and again for RIGHT.
        foreach (var name in new[] { Idle, IdleFidget, Block, Dazed, DazedEffect, DazedRecovery, Gloat, GloatEnd, WinStart, Win, WinEnd })
            yield return (name, none);
        foreach (var name in Rest) yield return (name, none);
        foreach (var side in new[] { HorizontalPosition.LEFT, HorizontalPosition.RIGHT })
        {
            foreach (var punch in new[] { PunchStart(side), PunchLoop(side) })
            {
                yield return (punch + Windup, ["tell_on", "tell_off"]);
                yield return (punch + Throw, [JabEvent]);
            }
            yield return (PunchEnd(side), ["vulnerable_on", "vulnerable_off"]);
            // These four share one shape: the windup has no event and the throw carries the
            // special event.
            foreach (var special in new[] { Swing(side), CatThrow(side), LitterBox(side), DazedRecoverySwing(side) })
            {
                yield return (special + Windup, none);
                yield return (special + Throw, [SpecialEvent]);
            }
            yield return (CommandStart(side), none);
            yield return (CommandHold(side), none);
            yield return (CommandReturn(side), none);
            // Counts cats from 1, as the clip names do, and gives three entries for each: windup,
            // throw and punched-back. A higher CommandCatCount therefore asks for more clips on
            // both sides.
            for (var cat = 1; cat <= CharacterVizIdaz.CommandCatCount; cat++)
            {
                yield return (CommandCat(side, cat) + Windup, cat == 1 ? ["tell_on", "tell_off", DeliveryEvent] : ["tell_on", "tell_off"]);
                yield return (CommandCat(side, cat) + Throw, [SpecialEvent]);
                yield return (CommandCatPunched(side, cat), [CatSmackEvent]);
            }
            // Starts at 2, because the first cat has no scatter clip in the list: four cats would
            // give three scatter clips per side.
            for (var cat = 2; cat <= CharacterVizIdaz.CommandCatCount; cat++) yield return (CatScatter(side, cat), none);
            yield return (CommandSmack(side), none);
            yield return (CounteredCommand(side), none);
            // The position is built for both heights, as these names depend on height as well as
            // side; LEFT gives jabbed_l, hooked_l, dazed_jabbed_l and dazed_hooked_l.
            yield return (Damaged(new EventPosition(VerticalPosition.UPPER, side)), none);
            yield return (Damaged(new EventPosition(VerticalPosition.LOWER, side)), none);
            yield return (DazeDamaged(new EventPosition(VerticalPosition.UPPER, side)), none);
            yield return (DazeDamaged(new EventPosition(VerticalPosition.LOWER, side)), none);
            yield return (DazeSpecialed(side), none);
            yield return (CounteredPunch(side), none);
            yield return (CounteredThrow(side), [CatSmackEvent]);
            yield return (SpecialCounteredThrow(side), none);
            yield return (EnterDazedFromCounter(side), none);
            yield return (EnterDazedFromCommand(side), none);
            // Both falls carry mat_impact, so code waiting for the landing finds it in either
            // clip.
            yield return (CommandFall(side), [MatImpactEvent]);
            yield return (Fall(side), [MatImpactEvent]);
            yield return (KnockedDownIdle(side), none);
            yield return (GetUp(side), none);
            yield return (FakeGetUp(side), none);
        }
    }

    /// <summary>
    /// A side that is neither LEFT nor RIGHT would get the right text here and the left text in
    /// Loose; for LEFT and RIGHT the two agree.
    /// </summary>
    private static string Side(string left, string right, HorizontalPosition side) => side == HorizontalPosition.LEFT ? left : right;

    private static string Loose(string left, string right, HorizontalPosition side) => side == HorizontalPosition.RIGHT ? right : left;

    /// <summary>
    /// Follows Side's rule: anything but LEFT becomes r.
    /// </summary>
    private static string Letter(EventPosition position) => position.horizontalPosition == HorizontalPosition.LEFT ? "l" : "r";

    /// <summary>
    /// Follows Loose's rule: anything but RIGHT becomes l.
    /// </summary>
    private static string LooseLetter(HorizontalPosition side) => side == HorizontalPosition.RIGHT ? "r" : "l";
}
