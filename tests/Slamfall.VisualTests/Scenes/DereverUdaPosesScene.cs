using System.Numerics;
using Engine.Core;
using Engine.Skeleton;
using Slamfall.Match.Scenes;

namespace Slamfall.VisualTests.Scenes;

/// <summary>
/// The swamp brawler's key moments side by side, each looping: the jug guard with the gator drinking, the gator
/// swing, the drunk gator's bite, and swallowed to the waist.
/// </summary>
public sealed class DereverUdaPosesScene : VisualTestScene
{
    private static readonly (string Body, string? Gator, float X)[] s_poses =
    [
        ("idle", "0_idle_happy_l", 330f),
        ("1_attack_countered_lose_jug_r", "0_drink_r", 800f),
        ("2_swing_l_throw", null, 1230f),
        ("kd_eaten_idle_l", null, 1640f),
    ];

    public override string Name => "DereverUdaPoses";

    public override string Description => "the swamp brawler's moments side by side: jug guard and gator, losing the jug to the gator, the gator swing, eaten";

    public override void Build(Scene scene)
    {
        new GameObject("Ring").AddComponent<RingBackdrop>();
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "Skeletons", "dereveruda.json"));
        var data = SkeletonDataLoader.Parse(text, "dereveruda");
        var order = 10;
        var driver = new GameObject("Poses").AddComponent<Driver>();
        foreach (var (body, gator, x) in s_poses)
        {
            var go = new GameObject(body);
            go.Transform.Position = new Vector3(x, 860f, 0f);
            go.Transform.LocalScale = new Vector3(0.62f, 0.62f, 1f);
            var skeleton = go.AddComponent<SkeletonAnimation>();
            skeleton.SkeletonData = data;
            skeleton.SortingOrder = order++;
            skeleton.ManualUpdate = true;
            driver.Poses.Add((skeleton, body, gator));
        }
    }

    /// <summary>Starts each pose's clips and moves them on with the frame.</summary>
    private sealed class Driver : Behaviour
    {
        public List<(SkeletonAnimation Skeleton, string Body, string? Gator)> Poses { get; } = new();

        // The skeletons have woken (and built their states) by now.
        protected override void Start()
        {
            foreach (var (skeleton, body, gator) in Poses)
            {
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
