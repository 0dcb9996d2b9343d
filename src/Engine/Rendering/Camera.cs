using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;

namespace Engine.Rendering;

/// <summary>
/// An orthographic 2D camera. World space is reference pixels (y down); the camera's position is the world point
/// shown at the centre of the reference frame, and its orthographic size is half the world height it shows, so a
/// camera at (960, 540) with the default size of 540 draws the world exactly as the reference frame. A smaller
/// size zooms in. World drawables are drawn through the main camera; canvases stay in screen space.
/// </summary>
public sealed class Camera : Behaviour
{
    public const float DefaultOrthographicSize = ReferenceResolution.Height / 2f;

    private static readonly Vector2 s_screenCentre = new(ReferenceResolution.Width / 2f, ReferenceResolution.Height / 2f);

    private float _orthographicSize = DefaultOrthographicSize;

    /// <summary>The last enabled camera of the running world; null when none is enabled.</summary>
    public static Camera? Main
    {
        get
        {
            var cameras = WorldList<Camera>.In(World.Current);
            return cameras.Count == 0 ? null : cameras[^1];
        }
    }

    /// <summary>Half the world height in view; not below a tiny positive size.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set => _orthographicSize = float.IsFinite(value) ? Math.Max(value, 1e-3f) : _orthographicSize;
    }

    public int PixelWidth => ReferenceResolution.Width;

    public int PixelHeight => ReferenceResolution.Height;

    /// <summary>Reference pixels per world unit.</summary>
    public float ViewScale => DefaultOrthographicSize / _orthographicSize;

    /// <summary>The view as a uniform scale and an offset: screen = world × scale + offset.</summary>
    public (float Scale, Vector2 Offset) View
    {
        get
        {
            var scale = ViewScale;
            var position = Transform.Position;
            return (scale, s_screenCentre - new Vector2(position.X, position.Y) * scale);
        }
    }

    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var (scale, offset) = View;
        return new Vector2(world.X, world.Y) * scale + offset;
    }

    /// <summary>The world point under a reference-frame point, at the camera's own depth.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var (scale, offset) = View;
        var world = (screen - offset) / scale;
        return new Vector3(world, Transform.Position.Z);
    }

    protected override void OnEnable() => WorldList<Camera>.Add(this);

    protected override void OnDisable() => WorldList<Camera>.Remove(this);
}
