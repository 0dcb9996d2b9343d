/*
 * Builds the boss's clip names from a body prefix, a suffix and position letters, and lists the
 * fight clips with their events. Small helpers turn a position or a side into letters or a
 * tentacle's name. All runs through the suffix tables and calls the same helpers for projectile
 * layers and tentacle attacks, so a name changed in one of those helpers changes in the list too.
 * Other names are spelled out in the tables and loops and must be kept in step by hand. The rest
 * figure's clips are not part of All.
 */
using Rodidu.Utils.Extensions;
using Slamfall.Utils;

namespace Slamfall.Characters.Opponents;

/// <summary>
/// Every clip name the two-body boss's code plays, built in one place: a body prefix ("H_" Dazezu, "G_" Rarari,
/// "K_B_" the book, "K_H_" and "K_G_" the tentacles, "K_ALL_" the whole skeleton) and a suffix with its position
/// letters ("t" upper, "b" otherwise; "l" left, "r" otherwise). The skeleton's coverage test reads <see cref="All"/>.
/// </summary>
public static class ZirovezClips
{
    public const string Dazezu = "H_";
    public const string Rarari = "G_";
    public const string Book = "K_B_";
    public const string DazezuTentacle = "K_H_";
    public const string RarariTentacle = "K_G_";
    public const string Whole = "K_ALL_";

    /// <summary>
    /// These begin with an underscore because they go after a complete name, as in "H_counter_l" +
    /// "_windup".
    /// </summary>
    public const string Windup = "_windup";
    public const string Throw = "_throw";

    /// <summary>The back body's two specials, each played as a windup and a throw.</summary>
    public const string BackBookAttack = "back_book_attack";
    public const string BackEruption = "back_eruption";

    public const string BookIntro = Whole + "intro";
    public const string BookKnockOut = Whole + "qx";
    public const string BookBackIdle = Book + "back_idle";
    public const string BookStartDazed = Book + "back_idle_to_idle";
    public const string BookDazed = Book + "dazed";
    public const string BookEndDazed = Book + "idle_to_back_idle";
    public const string BookPortal = Book + "layer_portal_idle";

    /// <summary>The rest figure's clips.</summary>
    public static readonly string[] RestClips = ["talking_healthy", "talking_damaged", "idle_healthy", "idle_damaged", "transition_to_idle_damaged"];

    public static string Vertical(EventPosition position) => position.verticalPosition == VerticalPosition.UPPER ? "t" : "b";

    public static string Horizontal(HorizontalPosition side) => side == HorizontalPosition.LEFT ? "l" : "r";

    /// <summary>
    /// The vertical letter comes first, as in the names listed by All: upper left is "tl", and a
    /// position that is neither UPPER nor LEFT becomes "br".
    /// </summary>
    public static string Corner(EventPosition position) => JoinedNames.Join(Vertical(position), Horizontal(position.horizontalPosition));

    /// <summary>Dazezu's tentacle for LEFT, Rarari's for any other side.</summary>
    public static string Tentacle(HorizontalPosition side) => side == HorizontalPosition.LEFT ? DazezuTentacle : RarariTentacle;

    /// <summary>A tentacle's one attack: Dazezu's slams, Rarari's swipes.</summary>
    public static string TentacleAttack(HorizontalPosition side) => side == HorizontalPosition.LEFT ? DazezuTentacle + "slam" : RarariTentacle + "swipe";

    /// <summary>
    /// The moves are swapped against TentacleAttack: Dazezu's tentacle slams as its attack but
    /// swipes here, Rarari's the other way round.
    /// </summary>
    public static string TentacleFriendlyFire(HorizontalPosition side) =>
        side == HorizontalPosition.LEFT ? DazezuTentacle + "swipe_friendly_fire_to_dazed" : RarariTentacle + "slam_friendly_fire_to_dazed";

    /// <summary>The book leans to the striking side: a slam from the left, a swipe from the right.</summary>
    public static string BookTelegraph(HorizontalPosition side) => side == HorizontalPosition.LEFT ? Book + "slam" : Book + "swipe";

    /// <summary>Whether <paramref name="clip"/> is the windup or the throw of a body's <paramref name="special"/>.</summary>
    public static bool IsSpecialPair(string clip, string bodyPrefix, string special)
    {
        // With "H_" and "back_eruption" the name is "H_back_eruption", and only its "_windup" and
        // "_throw" clips match. The comparison is exact, so "H_back_eruption_dissipate" gives
        // false.
        var name = JoinedNames.Join(bodyPrefix, special);
        return clip == JoinedNames.Join(name, Windup) || clip == JoinedNames.Join(name, Throw);
    }

    /// <summary>
    /// Layers count from 0. All lists them up to BookApportationAnimationCount - 1, so a number
    /// outside that range names a clip the list does not hold.
    /// </summary>
    public static string ProjectileLayer(string bodyPrefix, int layer) => JoinedNames.Indexed(JoinedNames.Join(bodyPrefix, "book_attack_projectile_layer"), '_', layer);

    // The suffixes each brawler has, front and back.
    private static readonly string[] BodySuffixes =
    [
        "idle", "round_start", "flurry", "book_attack_windup", "book_attack_throw", "book_attack_projectile", "book_attack_projectile_countered",
        "eruption_windup", "eruption_throw", "eruption_dissipate", "block", "dazed", "tag_in_with_attack_windup", "tag_in_with_attack_throw",
        "tag_out_to_dazed", "back_dazed", "dazed_recovery_to_book_attack", "win", "win_loop", "win_to_idle", "vfx_power_up", "falling_damaged",
        "falling_specialed", "falling_super_specialed", "falling_projectile_countered", "falling_erupted", "back_down", "back_idle_intro",
        "back_idle", "back_round_start", "back_book_attack_windup", "back_book_attack_throw", "back_book_attack_projectile",
        "back_book_attack_projectile_countered", "back_eruption_windup", "back_eruption_throw", "back_eruption_dissipate", "back_dazed_recovery",
        "back_win", "back_win_loop", "back_win_to_idle", "back_recover_to_back", "back_falling_erupted", "back_falling_projectile_countered",
        "layer_dazed",
    ];

    /// <summary>
    /// Both tentacles share these suffixes. Their attack and friendly-fire clips are absent because
    /// they differ by side; All adds them through the helpers.
    /// </summary>
    private static readonly string[] TentacleSuffixes =
    [
        "idle", "countered", "countered_to_dazed", "dazed", "dazed_recovery", "dazed_damaged_l", "dazed_damaged_r", "dazed_specialed_l",
        "dazed_specialed_r", "taunt", "falling", "down", "down_recovery", "layer_portal_idle",
    ];

    /// <summary>
    /// Full names, not suffixes. The slam and swipe pairs are the two results of BookTelegraph,
    /// each with its windup and its throw.
    /// </summary>
    private static readonly string[] BookNames =
    [
        BookIntro, BookKnockOut, BookBackIdle, BookStartDazed, BookDazed, BookEndDazed, BookPortal, CharacterZirovez.ZelvranomiconDazedLayerAnimationName,
        Book + "slam" + Windup, Book + "slam" + Throw, Book + "swipe" + Windup, Book + "swipe" + Throw,
        Book + "back_damaged_bl", Book + "back_damaged_br", Book + "damaged_specialed_l", Book + "damaged_specialed_r", Book + "taunt_l", Book + "taunt_r",
        Book + "damaged_tl", Book + "damaged_tr", Book + "damaged_bl", Book + "damaged_br",
    ];

    /// <summary>Every fight clip with the events its code path waits for.</summary>
    public static IEnumerable<(string Clip, string[] Events)> All()
    {
        // As an iterator, the method does no work until it is enumerated, and each enumeration
        // builds the names again.
        foreach (var body in new[] { Dazezu, Rarari })
        {
            // Suffixes from the table take their events from Events; the clips below, whose names
            // depend on a corner or side, get theirs in the loops.
            foreach (var suffix in BodySuffixes) yield return (body + suffix, Events(body, suffix));
            foreach (var v in new[] { "t", "b" })
                foreach (var h in new[] { "l", "r" })
                {
                    // The windup carries a suffix but the strike does not: "H_attack_tl_windup"
                    // pairs with plain "H_attack_tl".
                    yield return (body + "attack_" + v + h + Windup, ["tell_on", "tell_off"]);
                    yield return (body + "attack_" + v + h, ["jab", "followup"]);
                    yield return (body + "dazed_damaged_" + v + h, []);
                }
            foreach (var h in new[] { "l", "r" })
            {
                // A counter's windup waits for no event, unlike the super's, which has a tell to
                // turn on and off.
                yield return (body + "counter_" + h + Windup, []);
                yield return (body + "counter_" + h + Throw, ["jab"]);
                yield return (body + "super_" + h + Windup, ["tell_on", "tell_off"]);
                yield return (body + "super_" + h + Throw, ["special"]);
                yield return (body + "damaged_specialed_" + h, []);
            }
            for (var n = 0; n < CharacterZirovez.BookApportationAnimationCount; n++) yield return (ProjectileLayer(body, n), []);
        }
        foreach (var tentacle in new[] { DazezuTentacle, RarariTentacle })
            foreach (var suffix in TentacleSuffixes)
                yield return (tentacle + suffix, suffix == "taunt" ? ["tell_on", "tell_off"] : []);
        // The helpers treat any side other than LEFT as Rarari's, so these two values reach both
        // tentacles: "K_H_slam_windup" comes from the first, "K_G_swipe_windup" from the second.
        foreach (var side in new[] { HorizontalPosition.LEFT, HorizontalPosition.RIGHT })
        {
            yield return (TentacleAttack(side) + Windup, ["tell_on", "tell_off"]);
            yield return (TentacleAttack(side) + Throw, ["jab", "followup"]);
            yield return (TentacleFriendlyFire(side), []);
        }
        foreach (var name in BookNames) yield return (name, []);
    }

    /// <summary>
    /// A suffix without an arm gets an empty list, so one added to BodySuffixes with events to wait
    /// for needs an arm here too. The body matters only for the back specials:
    /// "back_eruption_throw" waits for "special_r" with "H_" and for "special_l" with "G_".
    /// </summary>
    private static string[] Events(string body, string suffix) => suffix switch
    {
        "round_start" => ["buff"],
        "flurry" => ["jab"],
        "book_attack_throw" => ["projectile"],
        "back_book_attack_throw" => ["projectile_back"],
        "book_attack_projectile" => ["special"],
        "back_book_attack_projectile" => ["tell_on", "tell_off", body == Dazezu ? "special_r" : "special_l"],
        "book_attack_projectile_countered" or "back_book_attack_projectile_countered" => ["projectile_recoil"],
        "eruption_throw" => ["special"],
        "back_eruption_windup" => ["tell_on", "tell_off"],
        "back_eruption_throw" => [body == Dazezu ? "special_r" : "special_l"],
        "tag_in_with_attack_throw" => ["jab"],
        _ => [],
    };
}
