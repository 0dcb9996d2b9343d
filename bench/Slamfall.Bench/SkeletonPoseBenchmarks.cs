using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Skeleton;

namespace Slamfall.Bench;

/// <summary>
/// One frame of the arena crowd's skeleton, the largest of a match (116 bones, 210 timelines on three looping tracks,
/// the excited one at a tenth), updated by its owner as the match's crowd is: <see cref="Pose"/> advances its clips as the
/// headless match does, where nothing reads the bones (so the pose is never applied); <see cref="PoseAndRead"/> also
/// reads a bone's world position, which applies the pose as drawing does. One operation is one frame.
/// </summary>
[MemoryDiagnoser]
public class SkeletonPoseBenchmarks
{
    private const int Frames = 1000;

    private HeadlessHost? _host;
    private SkeletonAnimation _crowd = null!;
    private Bone _arm = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost { DrawFrames = false };
        _crowd = new GameObject("Crowd").AddComponent<SkeletonAnimation>();
        _crowd.ManualUpdate = true;
        _crowd.SkeletonDataName = "crowd";
        var state = _crowd.AnimationState ?? throw new InvalidOperationException("no crowd skeleton");
        state.SetAnimation(0, "idle", true);
        state.SetAnimation(1, "excited", true)!.Alpha = 0.1f;
        state.SetAnimation(4, "cameras_idle", true);
        _arm = _crowd.Skeleton!.FindBone("arm_3_4") ?? throw new InvalidOperationException("no arm bone");
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(OperationsPerInvoke = Frames)]
    public void Pose()
    {
        for (var i = 0; i < Frames; i++) Frame();
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public float PoseAndRead()
    {
        var sum = 0f;
        for (var i = 0; i < Frames; i++)
        {
            Frame();
            sum += _arm.WorldX;
        }
        return sum;
    }

    private void Frame() => _crowd.UpdateSkeleton(1f / 60f);
}
