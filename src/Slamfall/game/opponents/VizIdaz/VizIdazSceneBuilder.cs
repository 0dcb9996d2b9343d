using System.Numerics;
using Engine.Core;
using Engine.Skeleton;
using Slamfall.Characters.Opponents;
using Slamfall.Match.Scenes;

namespace Slamfall.Scenes;

/// <summary>
/// VizIdaz's scenes: "7_VizIdaz" places him in the ring on his skeleton, as every opponent stands; "7_VizIdazRestScene"
/// stands him in his corner between rounds, where the rest scene's controller plays his rest clips on that skeleton.
/// </summary>
public static class VizIdazSceneBuilder
{
    public const string RestObjectName = "VizIdazRest";

    /// <summary>His corner, in the match's 1920 x 1080 reference space.</summary>
    public static readonly Vector3 CornerPosition = new(1380f, 900f, 0f);

    public static void Register()
    {
        FighterSceneBuilder.RegisterOpponent<CharacterVizIdaz>(CharacterVizIdaz.OpponentCharacterScenes[0], VizIdazClips.Skeleton);
        SceneManager.Register(CharacterVizIdaz.OpponentRestScenes[0], BuildRest);
    }

    public static void BuildRest(Scene scene)
    {
        var go = new GameObject(RestObjectName);
        go.Transform.Position = CornerPosition;
        go.Transform.LocalScale = new Vector3(1.15f, 1.15f, 1f);
        var body = go.AddComponent<SkeletonAnimation>();
        body.SkeletonDataName = VizIdazClips.Skeleton;
        body.SortingOrder = FighterSceneBuilder.OpponentSortingOrder;
    }
}
