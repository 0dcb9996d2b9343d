using Slamfall.Characters.Opponents;
using Slamfall.Match.Scenes;

namespace Slamfall.Scenes;

/// <summary>
/// VizIdaz's scenes: "7_VizIdaz" places him in the ring on his skeleton, as every opponent stands; his half of the
/// rest between rounds, "7_VizIdazRestScene", shows the same figure, where the rest controller plays his rest clips.
/// </summary>
public static class VizIdazSceneBuilder
{
    public const float RestMeshScale = 0.9f;

    public static void Register()
    {
        FighterSceneBuilder.RegisterOpponent<CharacterVizIdaz>(CharacterVizIdaz.OpponentCharacterScenes[0], VizIdazClips.Skeleton);
        // A little smaller than the rest figures' box: his top hat clears the paper box of his line.
        RestSceneBuilder.RegisterOpponent(CharacterVizIdaz.OpponentRestScenes, VizIdazClips.Skeleton, RestMeshScale);
    }
}
