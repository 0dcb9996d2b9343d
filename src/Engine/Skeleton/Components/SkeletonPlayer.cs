using Engine.Core;

namespace Engine.Skeleton;

/// <summary>
/// The part both skeleton components share: the data (by file name or set in code), the posed skeleton and its
/// animation state, and the per-frame advance. Without data it stays quiet and does nothing.
/// </summary>
internal sealed class SkeletonPlayer
{
    private SkeletonData? _data;
    private string _dataName = "";

    public string DataName => _dataName;

    public SkeletonData? Data => _data;

    public Skeleton? Skeleton { get; private set; }

    public AnimationState? State { get; private set; }

    /// <summary>Takes another file name; <paramref name="rebuild"/> (the component is awake) loads it at once.</summary>
    public void SetDataName(string? name, bool rebuild)
    {
        _dataName = name ?? "";
        _data = null;
        if (rebuild) Initialize();
    }

    /// <summary>Takes other data; <paramref name="rebuild"/> (the component is awake) builds from it at once.</summary>
    public void SetData(SkeletonData? data, bool rebuild)
    {
        _data = data;
        if (rebuild) Initialize();
    }

    /// <summary>Builds the skeleton (setup pose) and an empty animation state from the data; without data, clears both.</summary>
    public void Initialize()
    {
        _data ??= SkeletonDataCache.Get(_dataName);
        if (_data is null)
        {
            Skeleton = null;
            State = null;
            return;
        }
        Skeleton = new Skeleton(_data);
        State = new AnimationState(_data);
    }

    /// <summary>Builds the skeleton unless it is already built from the current data (a wake keeps what was set up asleep).</summary>
    public void EnsureBuilt()
    {
        if (Skeleton is null || _data is null || !ReferenceEquals(Skeleton.Data, _data)) Initialize();
    }

    public void Update(float deltaTime)
    {
        var skeleton = Skeleton;
        var state = State;
        if (skeleton is null || state is null) return;
        state.Update(deltaTime);
        // A handler may have swapped the data meanwhile; pose only what still belongs together.
        if (!ReferenceEquals(skeleton, Skeleton)) return;
        state.ApplyAndUpdateWorldTransform(skeleton);
    }

    /// <summary>A fresh player for a copied component: the same data, its own skeleton and state.</summary>
    public SkeletonPlayer CopyData() => new() { _data = _data, _dataName = _dataName };
}
