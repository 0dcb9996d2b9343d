using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Skeleton;

/// <summary>
/// A skeleton's setup pose as a sprite layer: the part <see cref="Frame"/> of skeleton space fitted (kept in shape,
/// centred) into the layer's area and clipped to it (to its bounds when the layer is turned), so a picture made of
/// sprite layers shows the very parts its skeleton is made of. The skeleton wears the named skins over its default one.
/// </summary>
public sealed class SkeletonSpriteArt : ISpriteArt
{
    // Outlines thin with the picture, but never below this share of their own width.
    private const float LeastOutlineScale = 0.45f;

    private readonly Skeleton _skeleton;
    private readonly SkeletonDrawer _drawer = new();

    public SkeletonSpriteArt(SkeletonData data, Rect frame, params string[] skins)
    {
        Frame = frame;
        _skeleton = new Skeleton(data);
        if (skins.Length == 1) _skeleton.SetSkin(skins[0]);
        else if (skins.Length > 1)
        {
            var worn = (data.FindSkin("default") ?? new Skin("default")).CopySkin(data.Name + ":" + string.Join("+", skins));
            foreach (var name in skins) worn.AddSkin(data.FindSkin(name));
            _skeleton.SetSkin(worn);
        }
        _skeleton.SetToSetupPose();
        _skeleton.UpdateWorldTransform();
    }

    /// <summary>The setup pose wearing <paramref name="skin"/> (over the default skin).</summary>
    public SkeletonSpriteArt(SkeletonData data, Rect frame, Skin skin)
        : this(data, frame)
    {
        _skeleton.SetSkin(skin);
        _skeleton.SetToSetupPose();
        _skeleton.UpdateWorldTransform();
    }

    /// <summary>The part of skeleton space shown, y down.</summary>
    public Rect Frame { get; }

    public Skeleton Skeleton => _skeleton;

    public void Draw(DrawList list, Rect local, in Matrix3x2 m, Color tint)
    {
        if (Frame.Width <= 0f || Frame.Height <= 0f || local.Width <= 0f || local.Height <= 0f) return;
        var scale = MathF.Min(local.Width / Frame.Width, local.Height / Frame.Height);
        var origin = local.Center - Frame.Center * scale;
        var worldOrigin = Vector2.Transform(origin, m);
        var axisX = Vector2.TransformNormal(new Vector2(scale, 0f), m);
        var axisY = Vector2.TransformNormal(new Vector2(0f, scale), m);
        var lineScale = MathF.Sqrt(MathF.Abs(axisX.X * axisY.Y - axisX.Y * axisY.X));
        var outlineScale = lineScale <= 0f ? 0f : MathF.Max(lineScale, LeastOutlineScale) / lineScale;
        // A turned layer is clipped to its bounds: a clip rectangle cannot turn.
        list.BeginScissor(RectTransform.Bounds(local, m));
        _drawer.Draw(_skeleton, worldOrigin, axisX, axisY, tint, list, outlineScale);
        list.EndScissor();
    }
}
