using System.Numerics;

namespace Engine.Skeleton;

/// <summary>
/// A bone of a <see cref="Skeleton"/>: its local pose (set by clips or code) and its world transform, worked out
/// through the parent chain by <see cref="Skeleton.UpdateWorldTransform"/>. World values are in skeleton space.
/// </summary>
public sealed class Bone
{
    internal Bone(BoneData data, Skeleton skeleton, Bone? parent)
    {
        Data = data;
        Skeleton = skeleton;
        Parent = parent;
        SetToSetupPoseUnsettled();
    }

    private float _localRotation, _localScaleX, _localScaleY, _la, _lb, _lc, _ld;
    private bool _localValid;

    // The local pose. Its properties settle a pending world transform before a change, so what was worked out
    // before reads as it was; the clips blend into it directly while the skeleton poses anew.
    private float _x, _y, _rotation, _scaleX, _scaleY;
    private float _a = 1f, _b, _c, _d = 1f, _worldX, _worldY;

    public BoneData Data { get; }
    public Skeleton Skeleton { get; }
    public Bone? Parent { get; }
    public string Name => Data.Name;

    public float X { get => Posed._x; set => _x = Skeleton.SettledFor(value); }
    public float Y { get => Posed._y; set => _y = Skeleton.SettledFor(value); }
    public float Rotation { get => Posed._rotation; set => _rotation = Skeleton.SettledFor(value); }
    public float ScaleX { get => Posed._scaleX; set => _scaleX = Skeleton.SettledFor(value); }
    public float ScaleY { get => Posed._scaleY; set => _scaleY = Skeleton.SettledFor(value); }

    /// <summary>World matrix: (A, C) is where the bone's x axis points, (B, D) its y axis, both scaled.</summary>
    public float A => Settled._a;
    public float B => Settled._b;
    public float C => Settled._c;
    public float D => Settled._d;
    public float WorldX => Settled._worldX;
    public float WorldY => Settled._worldY;

    private Bone Posed
    {
        get
        {
            Skeleton.SettlePose();
            return this;
        }
    }

    private Bone Settled
    {
        get
        {
            Skeleton.SettleWorldTransform();
            return this;
        }
    }

    public Vector2 WorldPosition => new(WorldX, WorldY);

    /// <summary>Direction of the bone's x axis in skeleton space, in degrees.</summary>
    public float WorldRotation => MathF.Atan2(C, A) * 180f / MathF.PI;

    public float WorldScaleX => MathF.Sqrt(A * A + C * C);

    /// <summary>Length of the y axis, negative when the bone is mirrored.</summary>
    public float WorldScaleY => MathF.Sqrt(B * B + D * D) * (A * D - B * C < 0f ? -1f : 1f);

    public Vector2 LocalToWorld(Vector2 local) => new(A * local.X + B * local.Y + WorldX, C * local.X + D * local.Y + WorldY);

    public Vector2 WorldToLocal(Vector2 world)
    {
        var det = A * D - B * C;
        if (det == 0f) return Vector2.Zero;
        var x = world.X - WorldX;
        var y = world.Y - WorldY;
        return new Vector2((D * x - B * y) / det, (A * y - C * x) / det);
    }

    public void SetToSetupPose()
    {
        Skeleton.SettleWorldTransform();
        SetToSetupPoseUnsettled();
    }

    /// <summary>The setup pose, leaving a pending world transform pending (the skeleton is posing anew).</summary>
    internal void SetToSetupPoseUnsettled()
    {
        var data = Data;
        _x = data.X;
        _y = data.Y;
        _rotation = data.Rotation;
        _scaleX = data.ScaleX;
        _scaleY = data.ScaleY;
    }

    // Clips' blends toward a target, by alpha (1 replaces), while the skeleton poses anew.
    internal void BlendRotation(float target, float alpha) => _rotation += (target - _rotation) * alpha;

    internal void BlendPosition(float x, float y, float alpha)
    {
        _x += (x - _x) * alpha;
        _y += (y - _y) * alpha;
    }

    internal void BlendScale(float x, float y, float alpha)
    {
        _scaleX += (x - _scaleX) * alpha;
        _scaleY += (y - _scaleY) * alpha;
    }

    internal void UpdateWorldTransform()
    {
        // Most bones keep their rotation and scale from frame to frame (a fan bobbing only moves): reuse the local axes.
        if (_rotation != _localRotation || _scaleX != _localScaleX || _scaleY != _localScaleY || !_localValid)
        {
            var (s, c) = MathF.SinCos(_rotation * MathF.PI / 180f);
            (_la, _lb, _lc, _ld) = (c * _scaleX, -s * _scaleY, s * _scaleX, c * _scaleY);
            (_localRotation, _localScaleX, _localScaleY, _localValid) = (_rotation, _scaleX, _scaleY, true);
        }
        var (la, lb, lc, ld) = (_la, _lb, _lc, _ld);
        float pa, pb, pc, pd, px, py;
        if (Parent is { } p)
        {
            (pa, pb, pc, pd, px, py) = (p._a, p._b, p._c, p._d, p._worldX, p._worldY);
        }
        else
        {
            var k = Skeleton;
            (pa, pb, pc, pd, px, py) = (k.ScaleX, 0f, 0f, k.ScaleY, k.X, k.Y);
        }
        _worldX = pa * _x + pb * _y + px;
        _worldY = pc * _x + pd * _y + py;
        _a = pa * la + pb * lc;
        _b = pa * lb + pb * ld;
        _c = pc * la + pd * lc;
        _d = pc * lb + pd * ld;
    }

    public override string ToString() => Name;
}
