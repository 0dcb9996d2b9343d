using Engine.Skeleton;
using Slamfall.GUI;

namespace Slamfall.GUI.GameScene;

/// <summary>
/// The knock-out cutscene's skeleton for an opponent: the stage "knockout_cutscene" with the opponent's portrait and
/// the player's seated in it, so both look as they do everywhere else. It has every name the opponents ask for:
/// "animation", "player_animation" and "animation_alligator", each with its prestige forms "_1" and "_2".
/// </summary>
public static class KnockoutCutsceneArt
{
    public const string StageSkeleton = "knockout_cutscene";
    public const string PlayerSeat = "player";
    public const string OpponentSeat = "opponent";
    public const string OpponentPrefix = "o_";

    /// <summary>The cutscene of the opponent whose portrait skeleton is <paramref name="opponentPortrait"/>, on the shared stage or a boss's own.</summary>
    public static SkeletonData? For(string opponentPortrait, string stageSkeleton = StageSkeleton) =>
        PortraitComposer.Compose(stageSkeleton,
            new PortraitComposer.Seat(PlayerSeat, CharacterPortraitSkeletons.PlayerPortrait, ""),
            new PortraitComposer.Seat(OpponentSeat, opponentPortrait, OpponentPrefix));

    /// <summary>The cutscene of the opponent with <paramref name="assetPrefix"/>; none when it has no portrait.</summary>
    public static SkeletonData? ForPrefix(string assetPrefix, string stageSkeleton = StageSkeleton) =>
        CharacterPortraitSkeletons.ForPrefix(assetPrefix) is { } portrait ? For(portrait, stageSkeleton) : null;
}
