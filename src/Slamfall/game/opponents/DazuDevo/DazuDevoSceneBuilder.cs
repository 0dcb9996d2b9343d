using Slamfall.Match.Scenes;

namespace Slamfall.Characters.Opponents;

/// <summary>
/// The scene loaded with his fight, "6_DazuDevo": DazuDevo on his skeleton in the middle of the ring, facing the
/// player, with the speech bubbles every opponent has.
/// </summary>
public static class DazuDevoSceneBuilder
{
    public const string SceneName = "6_DazuDevo";
    public const string SkeletonName = "dazudevo";

    public static void Register() => FighterSceneBuilder.RegisterOpponent<CharacterDazuDevo>(SceneName, SkeletonName);

    /// <summary>Places him as his scene does, for a scene of its own (the visual tests).</summary>
    public static CharacterDazuDevo Build() => FighterSceneBuilder.BuildOpponent<CharacterDazuDevo>(SkeletonName);
}
