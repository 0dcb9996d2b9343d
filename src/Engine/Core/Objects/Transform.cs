using System.Numerics;

namespace Engine.Core;

/// <summary>
/// Placement of an object and its place in the tree: parent, ordered children, local position,
/// rotation (degrees about z, and about y for a card turned edge-on) and scale. Every object has exactly one.
/// </summary>
public class Transform : Component
{
    private readonly List<Transform> _children = new();
    private Transform? _parent;

    public Vector3 LocalPosition { get; set; }
    /// <summary>Rotation about the z axis in degrees.</summary>
    public float LocalRotation { get; set; }

    /// <summary>
    /// Rotation about the y axis in degrees, seen straight on (no perspective): the object narrows to the cosine of
    /// the angle, as a card turned towards its edge; at 90 degrees it is edge-on and has no width.
    /// </summary>
    public float LocalRotationY { get; set; }

    public Vector3 LocalScale { get; set; } = Vector3.One;

    public Transform? Parent => _parent;
    public int ChildCount => _children.Count;
    public IReadOnlyList<Transform> Children => _children;

    public Transform Root
    {
        get
        {
            var t = this;
            while (t._parent != null) t = t._parent;
            return t;
        }
    }

    public Transform GetChild(int index) => _children[index];

    public int SiblingIndex
    {
        get => _parent == null ? GameObject.Scene?.RootIndexOf(GameObject) ?? 0 : _parent._children.IndexOf(this);
        set
        {
            if (_parent == null) return;
            _parent._children.Remove(this);
            _parent._children.Insert(Math.Clamp(value, 0, _parent._children.Count), this);
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>World position: the parents' positions, scales and rotations applied in turn.</summary>
    public Vector3 Position
    {
        get => _parent == null ? LocalPosition : _parent.TransformPoint(LocalPosition);
        set => LocalPosition = _parent == null ? value : _parent.InverseTransformPoint(value);
    }

    public Vector3 LossyScale => _parent == null ? LocalScale : _parent.LossyScale * LocalScale;

    public float Rotation => _parent == null ? LocalRotation : _parent.Rotation + LocalRotation;

    public Vector3 TransformPoint(Vector3 local)
    {
        var p = this;
        var v = local;
        while (p != null)
        {
            v = p.LocalPoint(v);
            p = p._parent;
        }
        return v;
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var v = _parent == null ? world : _parent.InverseTransformPoint(world);
        v -= LocalPosition;
        var r = -LocalRotation * MathF.PI / 180f;
        var (s, c) = MathF.SinCos(r);
        v = new Vector3(v.X * c - v.Y * s, v.X * s + v.Y * c, v.Z);
        return new Vector3(Div(v.X, LocalScale.X * YTurnFactor), Div(v.Y, LocalScale.Y), Div(v.Z, LocalScale.Z));
    }

    /// <summary>Direct child by name, or a descendant by relative path "A/B/C". A bare name looks at direct children only.</summary>
    public Transform? Find(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in t._children)
            {
                if (!child.IsDestroyed && child.GameObject.Name == part) { next = child; break; }
            }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>Path from the root, "Root/Child/This".</summary>
    public string FullPath => _parent == null ? GameObject.Name : _parent.FullPath + "/" + GameObject.Name;

    public void SetParent(Transform? parent, bool keepWorldPosition = true)
    {
        // A destroyed parent counts as none, as in every other null test.
        if (parent == null) parent = null;
        if (ReferenceEquals(parent, _parent)) return;
        for (var p = parent; p != null; p = p._parent)
            if (ReferenceEquals(p, this)) throw new InvalidOperationException("An object cannot become its own ancestor.");
        var world = Position;
        var wasRoot = _parent == null;
        if (_parent != null) _parent._children.Remove(this);
        if (wasRoot) GameObject.Scene?.RemoveRoot(GameObject);
        _parent = parent;
        if (parent != null)
        {
            parent._children.Add(this);
            GameObject.MoveToScene(parent.GameObject.Scene);
        }
        else
        {
            GameObject.Scene?.AddRoot(GameObject);
        }
        if (keepWorldPosition) Position = world;
        GameObject.RefreshActiveInHierarchy();
    }

    /// <summary>Copies the placement values (not the tree) for a cloned object; subclasses add their own.</summary>
    protected internal virtual void CopyPlacementFrom(Transform other)
    {
        LocalPosition = other.LocalPosition;
        LocalRotation = other.LocalRotation;
        LocalRotationY = other.LocalRotationY;
        LocalScale = other.LocalScale;
    }

    internal void DetachFromTree()
    {
        if (_parent != null) _parent._children.Remove(this);
        _parent = null;
    }

    internal void AddChildUnchecked(Transform child) => _children.Add(child);

    internal void SetParentUnchecked(Transform? parent) => _parent = parent;

    private Vector3 LocalPoint(Vector3 v)
    {
        v *= LocalScale;
        v.X *= YTurnFactor;
        if (LocalRotation != 0f)
        {
            var (s, c) = MathF.SinCos(LocalRotation * MathF.PI / 180f);
            v = new Vector3(v.X * c - v.Y * s, v.X * s + v.Y * c, v.Z);
        }
        return v + LocalPosition;
    }

    /// <summary>How much of its width the y rotation leaves (1 when unturned).</summary>
    protected internal float YTurnFactor => LocalRotationY == 0f ? 1f : MathF.Cos(LocalRotationY * MathF.PI / 180f);

    private static float Div(float a, float b) => b == 0f ? 0f : a / b;
}
