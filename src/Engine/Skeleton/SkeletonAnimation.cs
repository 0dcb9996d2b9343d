using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Skeleton;

/// <summary>
/// A skeleton in the world: its data (a file under "Skeletons/" named by <see cref="SkeletonDataName"/>, or
/// <see cref="SkeletonData"/> set in code), the posed <see cref="Skeleton"/> and its <see cref="AnimationState"/>.
/// Each frame, after the routines, the engine advances and applies it by the scaled frame time, unless
/// <see cref="ManualUpdate"/> is set and the owner calls <see cref="UpdateSkeleton"/> itself. It draws at
/// <see cref="SortingOrder"/>, placed by its transform (skeleton space is reference pixels at scale 1). Without
/// data it stays quiet: <see cref="Valid"/> is false and it neither updates nor draws.
/// </summary>
public class SkeletonAnimation : Behaviour, IDrawable
{
    private SkeletonData? _data;
    private string _dataName = "";
    private SkeletonDrawer? _drawer;

    /// <summary>Name of the skeleton file ("Skeletons/&lt;name&gt;.json"); setting it loads the skeleton anew.</summary>
    public string SkeletonDataName
    {
        get => _dataName;
        set
        {
            _dataName = value ?? "";
            _data = null;
            if (Awoken) Initialize();
        }
    }

    /// <summary>The data in use; setting it builds the skeleton and state anew.</summary>
    public SkeletonData? SkeletonData
    {
        get => _data;
        set
        {
            _data = value;
            if (Awoken) Initialize();
        }
    }

    public Skeleton? Skeleton { get; private set; }
    public AnimationState? AnimationState { get; private set; }

    /// <summary>True once a skeleton was built from data.</summary>
    public bool Valid => Skeleton is not null;

    /// <summary>When set, the engine leaves this skeleton alone and its owner calls <see cref="UpdateSkeleton"/>.</summary>
    public bool ManualUpdate { get; set; }

    public int SortingOrder { get; set; }

    internal bool InSystem { get; set; }
    internal bool Listed { get; set; }

    /// <summary>Builds the skeleton (setup pose) and an empty animation state from the data; without data, clears both.</summary>
    public void Initialize()
    {
        _data ??= SkeletonDataCache.Get(_dataName);
        if (_data is null)
        {
            Skeleton = null;
            AnimationState = null;
            return;
        }
        Skeleton = new Skeleton(_data);
        AnimationState = new AnimationState(_data);
    }

    /// <summary>Advances the state by <paramref name="deltaTime"/>, poses the skeleton and works out its world transforms.</summary>
    public void UpdateSkeleton(float deltaTime)
    {
        var skeleton = Skeleton;
        var state = AnimationState;
        if (skeleton is null || state is null) return;
        state.Update(deltaTime);
        // A handler may have swapped the data meanwhile; pose only what still belongs together.
        if (!ReferenceEquals(skeleton, Skeleton)) return;
        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();
    }

    /// <summary>A skeleton-space point in the world (reference pixels), through this object's transform.</summary>
    public Vector2 SkeletonToWorld(Vector2 point)
    {
        var p = Transform.TransformPoint(new Vector3(point, 0f));
        return new Vector2(p.X, p.Y);
    }

    public void Draw(DrawList list)
    {
        if (Skeleton is null) return;
        (_drawer ??= new SkeletonDrawer()).Draw(Skeleton, Transform, list);
    }

    protected override void Awake() => Initialize();

    protected override void OnEnable() => SkeletonAnimationSystem.For(World.Current).Add(this);

    protected override void OnDisable() => SkeletonAnimationSystem.For(World.Current).Remove(this);

    internal override Component CloneFor(GameObject owner)
    {
        // A copy poses and plays on its own; only the data is shared.
        var copy = (SkeletonAnimation)base.CloneFor(owner);
        copy.Skeleton = null;
        copy.AnimationState = null;
        copy._drawer = null;
        copy.InSystem = false;
        copy.Listed = false;
        return copy;
    }
}
