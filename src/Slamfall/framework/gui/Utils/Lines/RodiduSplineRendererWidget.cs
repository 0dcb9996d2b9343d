/*
 * Draws a textured band along the path of a RodiduPathCreator, as a mesh on a child object that it
 * creates and destroys itself. The width, material, texture and tiling setters, the creator's
 * event and the enabling of the widget call PathUpdated, which either prepares the child and fills
 * its mesh or removes the child. The world's WillDraw event gets there through RebuildIfNeeded,
 * which first compares the element's placement with the one stored at the last build.
 * AssignCanvasComponents must run before CreateSplineMesh, which uses the holder and its graphic
 * without checking them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Rodidu.GUI.Utils;

/// <summary>
/// A band of a given half-width along a vertex path (canvas pixels), drawn inside a canvas and textured along its
/// length. It is rebuilt before a canvas draw only when marked dirty, when its path changed or when its element moved,
/// turned, grew or changed pivot, or while the layout is being rebuilt.
/// </summary>
public class RodiduSplineRendererWidget : Behaviour
{
    private const string MeshHolderName = "SpineRenderer";

    /// <summary>
    /// Each path point is pushed this far to both sides, so 5 at scale 1 gives a band 10 pixels
    /// across; the sign is dropped when building.
    /// </summary>
    private float _splineWidth = 5f;
    private GameObject? _meshHolder;
    private Material? _splineMaterial;
    private Texture? _splineTexture;
    private Vector2 _textureTiling = Vector2.One;
    /// <summary>
    /// Cleared only in RebuildIfNeeded, so a direct PathUpdated call leaves it set for the next
    /// draw.
    /// </summary>
    private bool _isDirty;
    private SplineBandGraphic? _canvasRenderer;
    private Canvas? _canvasParent;
    /// <summary>
    /// A copy owned by this widget, so that texture and tiling can be written without changing
    /// SplineMaterial.
    /// </summary>
    private Material? _clonedMaterial;
    private RodiduPathCreator? _pathCreator;
    private Vector2 _lastTransformSize;
    /// <summary>
    /// Holds the translation of LocalToCanvas, so it is a position on the canvas.
    /// </summary>
    private Vector2 _lastWorldPosition;
    private Vector2 _lastLossyScale;
    private Vector2 _lastPivot;
    private float _lastRotation;
    private bool _hasMesh;
    private bool _listening;

    // Scratch buffers, grown to the longest path and reused.
    private Vector2[] _vertices = [];
    private Vector2[] _uvs = [];
    private int[] _triangles = [];

    public RodiduPathCreator? pathCreator
    {
        get => _pathCreator;
        set
        {
            // Unhooking before hooking keeps a single subscription even when the same creator is
            // assigned again. The band is only marked here and gets built at the next draw.
            if (_pathCreator.IsAlive()) _pathCreator.PathUpdated -= PathUpdated;
            _pathCreator = value;
            if (_pathCreator.IsAlive()) _pathCreator.PathUpdated += PathUpdated;
            MarkForRebuild();
        }
    }

    public float SplineWidth { get => _splineWidth; set { _splineWidth = value; MarkForRebuild(); PathUpdated(); } }
    /// <summary>
    /// Dropping the clone makes the next build copy the new material.
    /// </summary>
    public Material? SplineMaterial { get => _splineMaterial; set { _splineMaterial = value; _clonedMaterial = null; MarkForRebuild(); PathUpdated(); } }
    public Texture? SplineTexture { get => _splineTexture; set { _splineTexture = value; MarkForRebuild(); PathUpdated(); } }
    public Vector2 TextureTiling { get => _textureTiling; set { _textureTiling = value; MarkForRebuild(); PathUpdated(); } }

    public GameObject? MeshHolder => _meshHolder;

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>How many times the band was built.</summary>
    public int BuildCount { get; private set; }

    /// <summary>
    /// Without a path _hasMesh stays false, so this stays true and each draw asks PathUpdated
    /// again, which builds as soon as a path is there.
    /// </summary>
    public bool NeedsRebuild => _isDirty || CanvasUpdateRegistry.In(World.Current).IsRebuildingLayout || LastTransformPropertiesChanged()
        || !_hasMesh || _meshHolder == null;

    public void MarkForRebuild() => _isDirty = true;

    public void RebuildImmediate()
    {
        MarkForRebuild();
        PathUpdated();
    }

    public void RebuildIfNeeded()
    {
        if (!NeedsRebuild) return;
        PathUpdated();
        _isDirty = false;
    }

    public void OnCanvasWillRender() => RebuildIfNeeded();

    /// <summary>Builds the band again, or removes it when there is no path or the widget is not in the active hierarchy.</summary>
    public virtual void PathUpdated()
    {
        if (_pathCreator.IsAlive() && _pathCreator.path != null && GameObject.ActiveInHierarchy)
        {
            AssignCanvasComponents();
            CreateSplineMesh();
            return;
        }
        DestroyMeshHolder();
    }

    /// <summary>
    /// Creates only what is missing, so it can run before each build and reuse the holder, graphic
    /// and clone of the last one.
    /// </summary>
    public void AssignCanvasComponents()
    {
        if (_meshHolder == null)
        {
            _meshHolder = UIObject.Create(MeshHolderName, Transform);
            var rt = (RectTransform)_meshHolder.Transform;
            // Anchors in opposite corners with no size delta stretch the holder over this element.
            rt.AnchorMin = Vector2.Zero;
            rt.AnchorMax = Vector2.One;
            rt.SizeDelta = Vector2.Zero;
            rt.AnchoredPosition = Vector2.Zero;
            rt.Pivot = new Vector2(0.5f, 0.5f);
        }
        if (_canvasRenderer.IsNull())
        {
            _canvasRenderer = _meshHolder.GetComponent<SplineBandGraphic>();
            if (_canvasRenderer.IsNull()) _canvasRenderer = _meshHolder.AddComponent<SplineBandGraphic>();
            _canvasRenderer.RaycastTarget = false;
        }
        if (_splineMaterial != null && _clonedMaterial == null) _clonedMaterial = new Material(_splineMaterial);
        if (_clonedMaterial == null && _splineTexture != null) _clonedMaterial = new Material(Shader.Default);
        if (_clonedMaterial != null)
        {
            // Written even when _splineTexture is null, so a texture set on SplineMaterial itself
            // is replaced.
            _clonedMaterial.MainTexture = _splineTexture;
            _clonedMaterial.MainTextureScale = _textureTiling;
        }
        _canvasRenderer.Material = _clonedMaterial;
        if (_canvasParent == null) _canvasParent = GetComponentInParent<Canvas>(includeInactive: true);
    }

    public void CreateSplineMesh()
    {
        // Stored with each build, so that later draws compare against the placement this band was
        // made for.
        SetLastTransformProperties();
        var path = _pathCreator!.path!;
        var holder = (RectTransform)_meshHolder!.Transform;
        var n = path.NumPoints;
        var vertexCount = 2 * n;
        // Two triangles per span between points: three points need 12 indices when open and 18
        // when closed, where the last point also joins the first.
        var triangleCount = path.IsClosedLoop ? 2 * n * 3 : (2 * n - 2) * 3;
        if (_vertices.Length < vertexCount)
        {
            _vertices = new Vector2[vertexCount];
            _uvs = new Vector2[vertexCount];
        }
        if (_triangles.Length < triangleCount) _triangles = new int[triangleCount];
        // Path points are canvas positions but the mesh is local to the holder. The inverse
        // cancels the element's own placement, so the band stays on its canvas points when the
        // element moves, provided it is rebuilt.
        Matrix3x2.Invert(holder.LocalToCanvas, out var toLocal);
        var width = MathF.Abs(_splineWidth);
        var scale = Transform.LossyScale;
        var t = 0;
        for (var i = 0; i < n; i++)
        {
            Vector3 right;
            if (path.Space is PathSpace.XY or PathSpace.XZ)
            {
                right = path.Normals[i];
            }
            else
            {
                // With Up on Z and a flat tangent (x, y, 0) this gives (-y, x, 0), the same
                // direction as the normals made by FromBezier.
                right = Vector3.Cross(path.Up, path.Tangents[i]);
            }
            // The element's scale widens the band but leaves the path's points where they are.
            var side = right * width * scale;
            var a = path.Points[i] - side;
            var b = path.Points[i] + side;
            _vertices[2 * i] = ToLocal(a, toLocal);
            _vertices[2 * i + 1] = ToLocal(b, toLocal);
            _uvs[2 * i] = new Vector2(0f, path.Times[i]);
            _uvs[2 * i + 1] = new Vector2(1f, path.Times[i]);
            if (i < n - 1 || path.IsClosedLoop)
            {
                ReadOnlySpan<int> quad = [0, 2, 1, 1, 2, 3];
                // The modulo matters only for the closing quad: with three points, i = 2 gives 4,
                // 6, 5, 5, 6, 7, which wraps to 4, 0, 5, 5, 0, 1 and so ends on the first pair.
                foreach (var q in quad) _triangles[t++] = (q + 2 * i) % vertexCount;
            }
        }
        // The scratch buffers may be longer than this path needs, so only the filled part is
        // handed over.
        _canvasRenderer!.SetMesh(_vertices.AsSpan(0, vertexCount), _uvs.AsSpan(0, vertexCount), _triangles.AsSpan(0, t));
        _hasMesh = true;
        BuildCount++;
    }

    public void SetLastTransformProperties()
    {
        var rt = RectTransform;
        _lastTransformSize = rt != null ? rt.Size : Vector2.Zero;
        var m = rt != null ? rt.LocalToCanvas : Matrix3x2.Identity;
        _lastWorldPosition = new Vector2(m.M31, m.M32);
        var s = Transform.LossyScale;
        _lastLossyScale = new Vector2(s.X, s.Y);
        _lastPivot = rt != null ? rt.Pivot : Vector2.Zero;
        _lastRotation = WorldRotation();
    }

    public bool LastTransformPropertiesChanged()
    {
        var rt = RectTransform;
        if (rt == null) return false;
        var m = rt.LocalToCanvas;
        // Positions, sizes, scales and pivots count as changed from a distance of about 0.00001.
        // Rotation uses the cosine of half the angle between the two, which lets turns below
        // roughly 0.16 degrees pass as unchanged.
        var s = Transform.LossyScale;
        return Moved(rt.Size, _lastTransformSize) || Moved(new Vector2(m.M31, m.M32), _lastWorldPosition)
            || Moved(new Vector2(s.X, s.Y), _lastLossyScale) || Moved(rt.Pivot, _lastPivot)
            || MathF.Cos((WorldRotation() - _lastRotation) * MathF.PI / 360f) <= 0.999999f;
    }

    protected override void Awake()
    {
        MarkForRebuild();
        PathUpdated();
    }

    protected override void OnEnable()
    {
        if (!_listening)
        {
            World.Current.WillDraw += OnCanvasWillRender;
            _listening = true;
        }
        PathUpdated();
    }

    protected override void OnDisable()
    {
        if (_listening) World.Current.WillDraw -= OnCanvasWillRender;
        _listening = false;
        DestroyMeshHolder();
    }

    protected override void OnDestroy()
    {
        // The creator's subscription lasts through disabling and must end here, or the creator
        // would keep calling a destroyed widget.
        if (_pathCreator.IsAlive()) _pathCreator.PathUpdated -= PathUpdated;
    }

    private static Vector2 ToLocal(Vector3 canvasPoint, in Matrix3x2 toLocal)
    {
        var p = Vector2.Transform(new Vector2(canvasPoint.X, canvasPoint.Y), toLocal);
        // Canvas space has y down and the mesh y up, hence the flipped sign.
        return new Vector2(p.X, -p.Y);
    }

    private static bool Moved(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) >= 1e-10f;

    private float WorldRotation()
    {
        var rotation = 0f;
        for (var t = Transform; t != null; t = t.Parent) rotation += t.LocalRotation;
        return rotation;
    }

    private void DestroyMeshHolder()
    {
        if (_meshHolder != null) DestroyImmediate(_meshHolder);
        // Forgetting the holder and graphic makes the next build create new ones; the cloned
        // material is kept for it.
        _meshHolder = null;
        _canvasRenderer = null;
        _hasMesh = false;
    }
}
