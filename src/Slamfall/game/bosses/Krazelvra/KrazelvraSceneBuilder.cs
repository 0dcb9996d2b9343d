using System.Numerics;
using Engine.Core;
using Rodidu.Scenes;
using Engine.Skeleton;
using Slamfall.Characters.Opponents;
using Slamfall.Characters.Opponents.Backgrounds;
using Slamfall.Characters.Opponents.Krazelvra;
using Slamfall.Match.Scenes;

namespace Slamfall.Scenes;

/// <summary>
/// The sea monster's scenes: "11_Krazelvra" places her rising from the water line over her storm sea (sky and swells
/// behind the ring's fighters, the raft with rain and wind between her and the player); "11_KrazelvraRestScene" is
/// her half of the rest between rounds. Both skeletons of the sea are advanced by the sea's controller alone.
/// </summary>
public static class KrazelvraSceneBuilder
{
    public static readonly Vector3 WaterLine = new(960f, 740f, 0f);
    public static readonly Vector3 Horizon = new(960f, 560f, 0f);
    public static readonly Vector3 RaftEdge = new(960f, 1010f, 0f);
    public const float MonsterScale = 0.85f;
    public const int SeaSortingOrder = 2;
    public const int RaftSortingOrder = 15;
    public const float RestMeshScale = 0.42f;

    public static void Register()
    {
        SceneManager.Register(CharacterKrazelvra.OpponentCharacterScenes[0], _ => Build());
        RestSceneBuilder.RegisterOpponent(CharacterKrazelvra.OpponentRestScenes, KrazelvraClips.Skeleton, RestMeshScale);
    }

    /// <summary>Places her as her scene does, for a scene of its own (tests, the visual browser).</summary>
    public static CharacterKrazelvra Build()
    {
        // The sea first: she finds it when she wakes.
        AddStormSea();
        return FighterSceneBuilder.BuildOpponent<CharacterKrazelvra>(KrazelvraClips.Skeleton, Place);
    }

    private static void Place(CharacterKrazelvra monster)
    {
        monster.Transform.Position = WaterLine;
        monster.Transform.LocalScale = new Vector3(MonsterScale, MonsterScale, 1f);
    }

    private static void AddStormSea()
    {
        var sea = new GameObject("KrazelvraBackground");
        sea.Transform.Position = Horizon;
        var seaSkeleton = sea.AddComponent<SkeletonAnimation>();
        seaSkeleton.SkeletonDataName = KrazelvraClips.SeaSkeleton;
        seaSkeleton.SortingOrder = SeaSortingOrder;
        seaSkeleton.ManualUpdate = true;
        var raft = new GameObject("KrazelvraRaft");
        raft.Transform.Position = RaftEdge;
        var raftSkeleton = raft.AddComponent<SkeletonAnimation>();
        raftSkeleton.SkeletonDataName = KrazelvraClips.RaftSkeleton;
        raftSkeleton.SortingOrder = RaftSortingOrder;
        raftSkeleton.ManualUpdate = true;
        var controller = sea.AddComponent<KrazelvraBackgroundController>();
        controller.BgSkeleton = seaSkeleton;
        controller.FgSkeleton = raftSkeleton;
    }
}
