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
        SetToSetupPose();
    }

    private float _localRotation, _localScaleX, _localScaleY, _la, _lb, _lc, _ld;
    private bool _localValid;

    public BoneData Data { get; }
    public Skeleton Skeleton { get; }
    public Bone? Parent { get; }
    public string Name => Data.Name;

    public float X { get; set; }
    public float Y { get; set; }
    public float Rotation { get; set; }
    public float ScaleX { get; set; }
    public float ScaleY { get; set; }

    /// <summary>World matrix: (A, C) is where the bone's x axis points, (B, D) its y axis, both scaled.</summary>
    public float A { get; private set; } = 1f;
    public float B { get; private set; }
    public float C { get; private set; }
    public float D { get; private set; } = 1f;
    public float WorldX { get; private set; }
    public float WorldY { get; private set; }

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
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    internal void UpdateWorldTransform()
    {
        // Most bones keep their rotation and scale from frame to frame (a fan bobbing only moves): reuse the local axes.
        if (Rotation != _localRotation || ScaleX != _localScaleX || ScaleY != _localScaleY || !_localValid)
        {
            var (s, c) = MathF.SinCos(Rotation * MathF.PI / 180f);
            (_la, _lb, _lc, _ld) = (c * ScaleX, -s * ScaleY, s * ScaleX, c * ScaleY);
            (_localRotation, _localScaleX, _localScaleY, _localValid) = (Rotation, ScaleX, ScaleY, true);
        }
        var (la, lb, lc, ld) = (_la, _lb, _lc, _ld);
        float pa, pb, pc, pd, px, py;
        if (Parent is { } p)
        {
            (pa, pb, pc, pd, px, py) = (p.A, p.B, p.C, p.D, p.WorldX, p.WorldY);
        }
        else
        {
            var k = Skeleton;
            (pa, pb, pc, pd, px, py) = (k.ScaleX, 0f, 0f, k.ScaleY, k.X, k.Y);
        }
        WorldX = pa * X + pb * Y + px;
        WorldY = pc * X + pd * Y + py;
        A = pa * la + pb * lc;
        B = pa * lb + pb * ld;
        C = pc * la + pd * lc;
        D = pc * lb + pd * ld;
    }

    public override string ToString() => Name;
}
