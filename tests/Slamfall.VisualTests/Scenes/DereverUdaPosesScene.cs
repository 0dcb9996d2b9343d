using System.Numerics;
using Engine.Core;
using Engine.Skeleton;
using Slamfall.Match.Scenes;

namespace Slamfall.VisualTests.Scenes;

/// <summary>
/// The swamp brawler's key moments side by side, each looping: the jug guard with the gator drinking, the gator
/// swing, swallowed to the waist, and his prestige eye patch.
/// </summary>
public sealed class DereverUdaPosesScene : VisualTestScene
{
    private static readonly (string Body, string? Gator, float X, string? Skin)[] s_poses =
    [
        ("idle", "0_idle_happy_l", 300f, null),
        ("1_attack_countered_lose_jug_r", "0_drink_r", 700f, null),
        ("2_swing_l_throw", null, 1080f, null),
        ("kd_eaten_idle_l", null, 1420f, null),
        ("2_idle", null, 1720f, "prestige"),
    ];

    public override string Name => "DereverUdaPoses";

    public override string Description => "the swamp brawler's moments side by side: jug guard and gator, losing the jug to the gator, the gator swing, eaten, the prestige look";

    public override void Build(Scene scene)
    {
        new GameObject("Ring").AddComponent<RingBackdrop>();
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "Skeletons", "dereveruda.json"));
        var data = SkeletonDataLoader.Parse(text, "dereveruda");
        var order = 10;
        var driver = new GameObject("Poses").AddComponent<Driver>();
        foreach (var (body, gator, x, skin) in s_poses)
        {
            var go = new GameObject(body);
            go.Transform.Position = new Vector3(x, 860f, 0f);
            go.Transform.LocalScale = new Vector3(0.56f, 0.56f, 1f);
            var skeleton = go.AddComponent<SkeletonAnimation>();
            skeleton.SkeletonData = data;
            skeleton.SortingOrder = order++;
            skeleton.ManualUpdate = true;
            driver.Poses.Add((skeleton, body, gator, skin));
        }
    }

    /// <summary>Starts each pose's clips and moves them on with the frame.</summary>
    private sealed class Driver : Behaviour
    {
        public List<(SkeletonAnimation Skeleton, string Body, string? Gator, string? Skin)> Poses { get; } = new();

        // The skeletons have woken (and built their states) by now.
        protected override void Start()
        {
            foreach (var (skeleton, body, gator, skin) in Poses)
            {
                if (skin is not null) skeleton.Skeleton!.SetSkin(skin);
                skeleton.AnimationState!.SetAnimation(0, body, true);
                if (gator is not null) skeleton.AnimationState.SetAnimation(1, gator, true);
            }
        }

        protected override void Update()
        {
            foreach (var pose in Poses) pose.Skeleton.UpdateSkeleton(Time.DeltaTime);
        }
    }
}
