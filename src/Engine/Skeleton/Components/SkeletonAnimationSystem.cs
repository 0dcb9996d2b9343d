using Engine.Core;

namespace Engine.Skeleton;

/// <summary>
/// The frame system that advances, applies and poses every enabled skeleton component (<see cref="SkeletonAnimation"/>,
/// <see cref="SkeletonGraphic"/>) not updated by hand, once per frame after the routines (so bone followers in late
/// update see this frame's pose).
/// </summary>
internal sealed class SkeletonAnimationSystem : IFrameSystem
{
    private static readonly Predicate<IAutoUpdatedSkeleton> s_leaving = a =>
    {
        if (a.InSystem) return false;
        a.Listed = false;
        return true;
    };

    private readonly List<IAutoUpdatedSkeleton> _members = new();
    private IAutoUpdatedSkeleton[] _snapshot = new IAutoUpdatedSkeleton[16];
    private bool _compactNeeded;

    public int Order => FrameSystemOrder.Skeletons;

    public static SkeletonAnimationSystem For(World world) => world.GetOrAddSystem<SkeletonAnimationSystem>();

    public void Add(IAutoUpdatedSkeleton animation)
    {
        animation.InSystem = true;
        if (animation.Listed) return;
        animation.Listed = true;
        _members.Add(animation);
    }

    // Removal is marked here and compacted once per frame, so disabling many skeletons stays linear.
    public void Remove(IAutoUpdatedSkeleton animation)
    {
        animation.InSystem = false;
        _compactNeeded = true;
    }

    public void Advance(World world)
    {
        if (_compactNeeded)
        {
            _compactNeeded = false;
            _members.RemoveAll(s_leaving);
        }
        var n = _members.Count;
        if (_snapshot.Length < n) _snapshot = new IAutoUpdatedSkeleton[Math.Max(n, _snapshot.Length * 2)];
        _members.CopyTo(_snapshot);
        var dt = world.Clock.DeltaTime;
        for (var i = 0; i < n; i++)
        {
            var a = _snapshot[i];
            _snapshot[i] = null!;
            if (!a.InSystem || a.ManualUpdate || !a.IsActiveAndEnabled) continue;
            try
            {
                a.UpdateSkeleton(dt);
            }
            catch (Exception e)
            {
                EngineLog.LogException(e, a as EngineObject);
            }
        }
    }
}
