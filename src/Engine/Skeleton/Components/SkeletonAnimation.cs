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
public class SkeletonAnimation : Behaviour, IDrawable, ISkeletonComponent, IAutoUpdatedSkeleton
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

    /// <summary>True once a skeleton was built from data.</summary>
    public bool Valid => Skeleton is not null;

    /// <summary>When set, the engine leaves this skeleton alone and its owner calls <see cref="UpdateSkeleton"/>.</summary>
    public bool ManualUpdate { get; set; }

    public int SortingOrder { get; set; }

    bool IAutoUpdatedSkeleton.InSystem { get; set; }
    bool IAutoUpdatedSkeleton.Listed { get; set; }

    /// <summary>Builds the skeleton (setup pose) and an empty animation state from the data; without data, clears both.</summary>
    public void Initialize() => _player.Initialize();

    /// <summary>Advances the state by <paramref name="deltaTime"/>, poses the skeleton and works out its world transforms.</summary>
    public void UpdateSkeleton(float deltaTime) => _player.Update(deltaTime);

    /// <summary>A skeleton-space point in the world (reference pixels), through this object's transform.</summary>
    public Vector2 SkeletonToWorld(Vector2 point)
    {
        var p = Transform.TransformPoint(new Vector3(point, 0f));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The float of a skeleton material that scales every outline of the skeleton (1 as the shapes give them, 0 none).</summary>
    public const string OutlineWidthPropertyName = "_OutlineWidth";

    public static readonly int OutlineWidthProperty = Shader.PropertyToID(OutlineWidthPropertyName);

    private Material? _material;

    /// <summary>The skeleton's own material, made on first use with an "_OutlineWidth" of 1.</summary>
    public Material Material
    {
        get
        {
            if (_material is null)
            {
                _material = new Material(Shader.Default, (SkeletonDataName.Length > 0 ? SkeletonDataName : GameObject.Name) + "_material");
                _material.SetFloat(OutlineWidthProperty, 1f);
            }
            return _material;
        }
    }

    /// <summary>
    /// Materials that replace the skeleton's own while drawing (source to replacement); an owner fills it, for example
    /// with copies of a different outline width, and empties it to draw the skeleton as it is.
    /// </summary>
    public Dictionary<Material, Material> CustomMaterialOverride => _materialOverride;

    private Dictionary<Material, Material> _materialOverride = new();

    /// <summary>The material drawn with: the override of the skeleton's own material, or that material.</summary>
    public Material DrawnMaterial => CustomMaterialOverride.TryGetValue(Material, out var replacement) ? replacement : Material;

    public void Draw(DrawList list)
    {
        if (Skeleton is null) return;
        var outline = DrawnMaterial.GetFloat(OutlineWidthProperty, 1f);
        (_drawer ??= new SkeletonDrawer()).Draw(Skeleton, Transform, list, outline);
    }

    protected override void Awake() => _player.EnsureBuilt();

    protected override void OnEnable() => SkeletonAnimationSystem.For(World.Current).Add(this);

    protected override void OnDisable() => SkeletonAnimationSystem.For(World.Current).Remove(this);

    internal override Component CloneFor(GameObject owner)
    {
        // A copy poses and plays on its own; only the data is shared.
        var copy = (SkeletonAnimation)base.CloneFor(owner);
        copy._player = _player.CopyData();
        copy._drawer = null;
        copy._material = null;
        copy._materialOverride = new Dictionary<Material, Material>();
        ((IAutoUpdatedSkeleton)copy).InSystem = false;
        ((IAutoUpdatedSkeleton)copy).Listed = false;
        return copy;
    }
}
