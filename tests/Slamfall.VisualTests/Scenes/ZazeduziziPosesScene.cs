/*
 * Lays twelve looping poses out in two rows of six over a ring backdrop, each figure a separate
 * object built from the same skeleton data. Build fills in each figure's skeleton and hands its
 * Poser a list of clips with their tracks. The Poser plays nothing until its Start, which reads
 * that list, so the clips must be assigned before then.
 */
using System.Numerics;
using Engine.Core;
using Engine.Skeleton;
using Rodidu.Utils.Spine.Extensions;
using Slamfall.Characters.Opponents;
using Slamfall.Match.Scenes;

namespace Slamfall.VisualTests.Scenes;

/// <summary>The rock star's moves side by side, each looping: her guard, taunt, garter, cake, bouquet, daze and rage layers.</summary>
public sealed class ZazeduziziPosesScene : VisualTestScene
{
    // Each figure: its body clip, and a layer clip on its track (none: -1).
    private static readonly (string Body, string Layer, int Track)[] Poses =
    [
        ("idle", "", -1), ("taunt", "", -1), ("garter_toss_l_windup", "", -1), ("garter_toss_l_throw", "", -1), ("cake_attack_r_windup", "", -1),
        ("cake_attack_r_throw", "", -1), ("rage_throw_bouquet_l_windup", "", -1), ("rage_throw_bouquet_l_throw", "", -1),
        ("dazed", "layer_dazed", 4), ("idle", "_layer_rage", 3), ("dazed_hit_high_l", "cake_attack_cake_countered_l", 1), ("kd_idle_r", "", -1),
    ];

    public override string Name => "ZazeduziziPoses";

    public override string Description => "Zazeduzizi's clips side by side: guard, taunt, garter, cake, bouquet, dazed, rage, frosted, down";

    public override void Build(Scene scene)
    {
        new GameObject("Ring").AddComponent<RingBackdrop>();
        var data = SkeletonDataCache.Get(CharacterZazeduzizi.SkeletonName);
        // Without skeleton data the scene shows only the ring.
        if (data is null) return;
        for (var i = 0; i < Poses.Length; i++)
        {
            var (body, layer, track) = Poses[i];
            var go = new GameObject("Pose " + body);
            // The remainder picks the column and the integer quotient the row: index 8 gives
            // column 2, row 1, so x = 180 + 2 * 312 = 804 and y = 500 + 520 = 1020.
            go.Transform.Position = new Vector3(180f + (i % 6) * 312f, 500f + (i / 6) * 520f, 0f);
            go.Transform.LocalScale = new Vector3(0.62f, 0.62f, 1f);
            var skeleton = go.AddComponent<SkeletonAnimation>();
            skeleton.SkeletonData = data;
            skeleton.SortingOrder = 10;
            var poser = go.AddComponent<Poser>();
            // The body goes on track 0, and a negative track drops the layer, so its empty name is
            // never played: "dazed" yields tracks 0 and 4, "taunt" only track 0.
            poser.Clips = [(body, 0), .. track >= 0 ? new[] { (layer, track) } : []];
        }
    }

    /// <summary>Loops its clips once the skeleton has been built.</summary>
    private sealed class Poser : Behaviour
    {
        public (string Name, int Track)[] Clips = [];

        protected override void Start()
        {
            var skeleton = GetComponent<SkeletonAnimation>();
            if (skeleton == null) return;
            foreach (var (name, track) in Clips) skeleton!.SetAnimation(name, true, track);
        }
    }
}
