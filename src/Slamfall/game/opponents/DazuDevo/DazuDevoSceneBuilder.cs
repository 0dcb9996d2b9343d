using System.Numerics;
using Slamfall.Match.Scenes;

namespace Slamfall.Characters.Opponents;

/// <summary>
/// The scene loaded with his fight, "6_DazuDevo": DazuDevo on his skeleton in the middle of the ring, facing the
/// player, with his speech bubbles beside his thought bubbles' arch.
/// </summary>
public static class DazuDevoSceneBuilder
{
    public const string SceneName = "6_DazuDevo";
    public const string SkeletonName = "dazudevo";

    private static readonly Vector2 BubbleSize = new(410f, 170f);

    /// <summary>
    /// His arch of thought bubbles fills the top middle down to his shoulders, the coach and his bubble stand below
    /// the round badge: his bubbles stand one over the other past the arch's right end, under the pause button and
    /// clear of the get-up game.
    /// </summary>
    public static readonly FighterSceneBuilder.BubblePlace[] Bubbles =
        [new(new Vector2(1692f, 397f), BubbleSize), new(new Vector2(1692f, 626f), BubbleSize)];

    public static void Register() => FighterSceneBuilder.RegisterOpponent<CharacterDazuDevo>(SceneName, SkeletonName, bubbles: Bubbles);

    /// <summary>Places him as his scene does, for a scene of its own (the visual tests).</summary>
    public static CharacterDazuDevo Build() => FighterSceneBuilder.BuildOpponent<CharacterDazuDevo>(SkeletonName, bubbles: Bubbles);
}
