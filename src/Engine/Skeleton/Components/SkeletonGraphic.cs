using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Skeleton;

/// <summary>
/// A skeleton inside the interface: drawn by its <see cref="Canvas"/> in sibling order like any graphic, tinted by
/// <see cref="Graphic.Color"/>. Skeleton space (pixels, y down) maps onto the canvas with its origin at the pivot
/// point of this element's rectangle, scaled by <see cref="MeshScale"/>. Like <see cref="SkeletonAnimation"/> it
/// loads its data by file name or takes it in code, and the engine advances it each frame after the routines
/// unless <see cref="ManualUpdate"/> is set; without data it neither updates nor draws.
/// </summary>
public class SkeletonGraphic : Graphic, ISkeletonComponent, IAutoUpdatedSkeleton
{
    private SkeletonPlayer _player = new();
    private SkeletonDrawer? _drawer;

    /// <summary>Name of the skeleton file ("Skeletons/&lt;name&gt;.json"); setting it loads the skeleton anew.</summary>
    public string SkeletonDataName
    {
        get => _player.DataName;
        set => _player.SetDataName(value, Awoken);
    }

    /// <summary>The data in use; setting it builds the skeleton and state anew.</summary>
    public SkeletonData? SkeletonData
    {
        get => _player.Data;
        set => _player.SetData(value, Awoken);
    }

    public Skeleton? Skeleton => _player.Skeleton;
    public AnimationState? AnimationState => _player.State;
    public bool Valid => Skeleton is not null;

    /// <summary>Canvas pixels per skeleton unit.</summary>
    public float MeshScale { get; set; } = 1f;

    public bool ManualUpdate { get; set; }

    bool IAutoUpdatedSkeleton.InSystem { get; set; }
    bool IAutoUpdatedSkeleton.Listed { get; set; }

    public void Initialize() => _player.Initialize();

    public void UpdateSkeleton(float deltaTime) => _player.Update(deltaTime);

    /// <summary>A skeleton-space point in canvas pixels.</summary>
    public Vector2 SkeletonToCanvas(Vector2 point) => Origin(Rect) + point * MeshScale;

    protected override void Render(DrawList list, Rect rect, float alpha)
    {
        var skeleton = Skeleton;
        if (skeleton is null) return;
        var tint = Color.WithAlpha(Color.A * alpha);
        (_drawer ??= new SkeletonDrawer()).Draw(skeleton, Origin(rect), new Vector2(MeshScale, 0f), new Vector2(0f, MeshScale), tint, list);
    }

    protected override void Awake() => _player.EnsureBuilt();

    protected override void OnEnable() => SkeletonAnimationSystem.For(World.Current).Add(this);

    protected override void OnDisable() => SkeletonAnimationSystem.For(World.Current).Remove(this);

    internal override Component CloneFor(GameObject owner)
    {
        var copy = (SkeletonGraphic)base.CloneFor(owner);
        copy._player = _player.CopyData();
        copy._drawer = null;
        ((IAutoUpdatedSkeleton)copy).InSystem = false;
        ((IAutoUpdatedSkeleton)copy).Listed = false;
        return copy;
    }

    private Vector2 Origin(Rect rect)
    {
        var rectTransform = RectTransform;
        var pivot = rectTransform.IsNull() ? new Vector2(0.5f, 0.5f) : rectTransform.Pivot;
        return new Vector2(rect.X + rect.Width * pivot.X, rect.Y + rect.Height * pivot.Y);
    }
}
