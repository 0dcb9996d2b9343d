/*
 * Draws a sprite as a partly filled nine-slice and tests touches against the same state. Property
 * setters that change the picture mark the vertices dirty; the rebuild enters at OnPopulateMesh,
 * which draws a plain quad without a sprite and otherwise goes through GenerateSlicedFilledSprite.
 * That method works out each slice's share of the fill and hands it to GenerateFilledSprite, which
 * cuts the quad and its texture coordinates together. Raycasts map the point back to the sprite
 * with the same adjusted borders, then check fill and alpha. Tweens drive fillAmount through its
 * property, so each change also rebuilds the mesh.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

namespace Rodidu.GUI;

/// <summary>
/// A nine-sliced sprite (corners kept, edges and centre stretched) that is at the same time filled by an amount from
/// one side: each slice is cut where the fill ends, so a bar keeps its rounded caps at any value. At most nine quads.
/// </summary>
public class RodiduSlicedFilledImage : MeshGraphic, ILayoutElement
{
    // Shared by every mesh build; builds run one at a time on the main thread.
    private static readonly Vector3[] s_Vertices = new Vector3[4];
    private static readonly Vector2[] s_UVs = new Vector2[4];
    /// <summary>
    /// The four grid points from the low corner to the high one: outer edge, border, border, outer
    /// edge. X values give the column lines and Y values the row lines, and s_SlicedUVs holds the
    /// matching texture coordinates at the same indexes.
    /// </summary>
    private static readonly Vector2[] s_SlicedVertices = new Vector2[4];
    private static readonly Vector2[] s_SlicedUVs = new Vector2[4];

    private Sprite? m_Sprite;
    private Sprite? m_OverrideSprite;
    private FillOrigin m_FillOrigin = FillOrigin.Left;
    private float m_FillAmount = 1f;
    private bool m_FillCenter = true;
    private float m_PixelsPerUnitMultiplier = 1f;

    /// <summary>The alpha a touch point must reach on the sprite to hit the image; 0 lets the whole rectangle hit.</summary>
    public float alphaHitTestMinimumThreshold { get; set; }

    public Sprite? sprite
    {
        get => m_Sprite;
        set
        {
            if (SetPropertyUtility.SetClass(ref m_Sprite, value)) SetVerticesDirty();
        }
    }

    /// <summary>Get: the active sprite; set: the sprite drawn in place of <see cref="sprite"/>.</summary>
    public Sprite? overrideSprite
    {
        get => activeSprite;
        set
        {
            if (SetPropertyUtility.SetClass(ref m_OverrideSprite, value)) SetVerticesDirty();
        }
    }

    /// <summary>
    /// An override that is not null wins over the plain sprite, and drawing, layout and hit testing
    /// all read the sprite from here.
    /// </summary>
    public Sprite? activeSprite => m_OverrideSprite ?? m_Sprite;

    public FillOrigin fillOrigin
    {
        get => m_FillOrigin;
        set
        {
            if (SetPropertyUtility.SetStruct(ref m_FillOrigin, value)) SetVerticesDirty();
        }
    }

    /// <summary>
    /// Clamped to 0..1 before the comparison, so setting 1.5 on a full image changes nothing and
    /// causes no rebuild.
    /// </summary>
    public float fillAmount
    {
        get => m_FillAmount;
        set
        {
            if (SetPropertyUtility.SetStruct(ref m_FillAmount, Math.Clamp(value, 0f, 1f))) SetVerticesDirty();
        }
    }

    public bool fillCenter
    {
        get => m_FillCenter;
        set
        {
            if (SetPropertyUtility.SetStruct(ref m_FillCenter, value)) SetVerticesDirty();
        }
    }

    /// <summary>
    /// Floored at 0.01 because borders and padding are divided by pixelsPerUnit, which a zero
    /// multiplier would bring to zero.
    /// </summary>
    public float pixelsPerUnitMultiplier
    {
        get => m_PixelsPerUnitMultiplier;
        set => m_PixelsPerUnitMultiplier = Math.Max(0.01f, value);
    }

    /// <summary>Sprite pixels per unit, times the multiplier, over the canvas's reference pixels per unit (100).</summary>
    public float pixelsPerUnit
    {
        get
        {
            var s = activeSprite;
            var spritePixels = s != null ? s.PixelsPerUnit : 100f;
            // A sprite of 200 pixels per unit with a multiplier of 2 gives 200 * 2 / 100 = 4, so a
            // 40 pixel border is drawn 10 units wide.
            return spritePixels * m_PixelsPerUnitMultiplier / ReferencePixelsPerUnit;
        }
    }

    /// <summary>The canvas's reference pixels per unit; canvases here keep the default.</summary>
    private const float ReferencePixelsPerUnit = 100f;

    public ImageType type => ImageType.Filled;

    public bool hasBorder
    {
        get
        {
            var s = activeSprite;
            return s != null && s.Border != Vector4.Zero;
        }
    }

    public override Texture? MainTexture => activeSprite?.Texture;

    /// <summary>
    /// Static delegates that get the image as an argument, so starting a tween captures nothing.
    /// The setter goes through the property to keep its clamp and its dirty mark.
    /// </summary>
    private static readonly Func<RodiduSlicedFilledImage, float> s_fill = static r => r.fillAmount;
    private static readonly Action<RodiduSlicedFilledImage, float> s_setFill = static (r, v) => r.fillAmount = v;
    private TweenSlot<RodiduSlicedFilledImage, float>? _fillTweens;

    /// <summary>A tween of <see cref="fillAmount"/> to <paramref name="endValue"/> (clamped to 0..1), the image as target.</summary>
    public Tweener<float> DOFillAmount(float endValue, float duration) =>
        Tweens.To(this, s_fill, s_setFill, Math.Clamp(endValue, 0f, 1f), duration).SetTarget(this);

    /// <summary>
    /// As <see cref="DOFillAmount"/>, for a fill changed again and again: the image reuses its ended fill tweens, so
    /// keep the tween no longer than it runs and put it in no sequence.
    /// </summary>
    public Tweener<float> DOFillAmountReused(float endValue, float duration)
    {
        // A slot whose State is another image is replaced, since its tweens would move that
        // image's fill instead of this one's.
        if (!ReferenceEquals(_fillTweens?.State, this)) _fillTweens = Tweens.Slot(this, s_fill, s_setFill);
        return _fillTweens.To(Math.Clamp(endValue, 0f, 1f), duration).SetTarget(this);
    }

    // ---- layout element ----------------------------------------------------------------------------------------

    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }
    public float MinWidth => 0f;
    public float MinHeight => 0f;
    /// <summary>
    /// The two side borders at their drawn size, the least width at which both caps fit without
    /// shrinking: borders of 20 and 20 pixels at pixelsPerUnit 2 ask for 20 units.
    /// </summary>
    public float PreferredWidth => activeSprite is { } s ? (s.Border.X + s.Border.Z) / pixelsPerUnit : 0f;
    public float PreferredHeight => activeSprite is { } s ? (s.Border.Y + s.Border.W) / pixelsPerUnit : 0f;
    public float FlexibleWidth => -1f;
    public float FlexibleHeight => -1f;
    public int LayoutPriority => 0;

    // ---- mesh --------------------------------------------------------------------------------------------------

    protected override void OnPopulateMesh(VertexHelper vh)
    {
        var s = activeSprite;
        var rect = GetPixelAdjustedRect();
        if (s == null)
        {
            // Without a sprite the whole rectangle is drawn in the plain colour and the fill
            // amount plays no part. The triangle indexes 0 to 3 take these as the first vertices
            // in the helper.
            var c = (Color32)Color;
            vh.AddVert(new Vector3(rect.X, rect.Y, 0), c, new Vector2(0, 0));
            vh.AddVert(new Vector3(rect.X, rect.YMax, 0), c, new Vector2(0, 1));
            vh.AddVert(new Vector3(rect.XMax, rect.YMax, 0), c, new Vector2(1, 1));
            vh.AddVert(new Vector3(rect.XMax, rect.Y, 0), c, new Vector2(1, 0));
            vh.AddTriangle(0, 1, 2);
            vh.AddTriangle(2, 3, 0);
            return;
        }
        GenerateSlicedFilledSprite(vh, s, rect);
    }

    private void GenerateSlicedFilledSprite(VertexHelper vh, Sprite s, Rect rect)
    {
        vh.Clear();
        // Below a thousandth nothing is added after the clear, so an empty bar has no mesh at all.
        if (m_FillAmount < 0.001f) return;
        var outer = s.OuterUV;
        var padding = s.Padding;
        if (!hasBorder)
        {
            // Without borders a single quad takes the whole fill, and fillCenter has no effect.
            // Padding is applied as a share of the sprite's size: 10 pixels of 100 on a rectangle
            // 200 wide inset the edge by 20.
            var sw = MathF.Round(s.Rect.Width, MidpointRounding.ToEven);
            var sh = MathF.Round(s.Rect.Height, MidpointRounding.ToEven);
            var v = new Vector4(
                rect.X + rect.Width * padding.X / sw, rect.Y + rect.Height * padding.Y / sh,
                rect.X + rect.Width * (sw - padding.Z) / sw, rect.Y + rect.Height * (sh - padding.W) / sh);
            GenerateFilledSprite(vh, v, outer, m_FillAmount);
            return;
        }
        var inner = s.InnerUV;
        // Borders go from sprite pixels to canvas units first, and only then are they fitted to
        // the rectangle.
        var border = GetAdjustedBorders(s.Border / pixelsPerUnit, rect);
        var pad = padding / pixelsPerUnit;

        s_SlicedVertices[0] = new Vector2(pad.X, pad.Y);
        s_SlicedVertices[1] = new Vector2(border.X, border.Y);
        s_SlicedVertices[2] = new Vector2(rect.Width - border.Z, rect.Height - border.W);
        s_SlicedVertices[3] = new Vector2(rect.Width - pad.Z, rect.Height - pad.W);
        // The points were laid out from zero; this moves them to the rectangle's corner. It must
        // come before start is read below.
        for (var i = 0; i < 4; i++) s_SlicedVertices[i] += new Vector2(rect.X, rect.Y);
        s_SlicedUVs[0] = new Vector2(outer.X, outer.Y);
        s_SlicedUVs[1] = new Vector2(inner.X, inner.Y);
        s_SlicedUVs[2] = new Vector2(inner.Z, inner.W);
        s_SlicedUVs[3] = new Vector2(outer.Z, outer.W);

        var horizontal = m_FillOrigin is FillOrigin.Left or FillOrigin.Right;
        var start = horizontal ? s_SlicedVertices[0].X : s_SlicedVertices[0].Y;
        var total = (horizontal ? s_SlicedVertices[3].X : s_SlicedVertices[3].Y) - start;
        // Turns a distance along the fill axis into a 0..1 share of the drawn length. A length of
        // zero or less uses 1 to avoid dividing by zero.
        var inv = total > 0f ? 1f / total : 1f;

        for (var x = 0; x < 3; x++)
        {
            var x2 = x + 1;
            for (var y = 0; y < 3; y++)
            {
                if (!m_FillCenter && x == 1 && y == 1) continue;
                var y2 = y + 1;
                float spanStart, spanEnd;
                // Each slice's span is its stretch of the 0..1 fill, measured from the origin's
                // side, so Right and Up mirror the positions. With width 100 and borders of 20,
                // the left column spans 0 to 0.2 for Left but 0.8 to 1 for Right.
                switch (m_FillOrigin)
                {
                    case FillOrigin.Left:
                        spanStart = inv * (s_SlicedVertices[x].X - start);
                        spanEnd = inv * (s_SlicedVertices[x2].X - start);
                        break;
                    case FillOrigin.Right:
                        spanStart = 1f - inv * (s_SlicedVertices[x2].X - start);
                        spanEnd = 1f - inv * (s_SlicedVertices[x].X - start);
                        break;
                    case FillOrigin.Up:
                        spanStart = 1f - inv * (s_SlicedVertices[y2].Y - start);
                        spanEnd = 1f - inv * (s_SlicedVertices[y].Y - start);
                        break;
                    case FillOrigin.Down:
                        spanStart = inv * (s_SlicedVertices[y].Y - start);
                        spanEnd = inv * (s_SlicedVertices[y2].Y - start);
                        break;
                    default:
                        spanStart = spanEnd = 0f;
                        break;
                }
                // The fill ends before this slice begins. The skip also keeps the numerator below
                // positive.
                if (spanStart >= m_FillAmount) continue;
                var vertices = new Vector4(s_SlicedVertices[x].X, s_SlicedVertices[y].Y, s_SlicedVertices[x2].X, s_SlicedVertices[y2].Y);
                var uvs = new Vector4(s_SlicedUVs[x].X, s_SlicedUVs[y].Y, s_SlicedUVs[x2].X, s_SlicedUVs[y2].Y);
                // The fill within this slice alone. For Left at 0.5 with spans 0..0.2, 0.2..0.8
                // and 0.8..1, the first gets 2.5 and is drawn whole, the second gets 0.3 / 0.6 =
                // 0.5 and is cut in half, and the third was skipped. A span of zero length gives
                // infinity, which also counts as whole.
                GenerateFilledSprite(vh, vertices, uvs, (m_FillAmount - spanStart) / (spanEnd - spanStart));
            }
        }
    }

    /// <summary>
    /// Adds one quad, with X and Y of both vectors as the low corner and Z and W as the high one. A
    /// fill of 1 or more leaves it uncut.
    /// </summary>
    private void GenerateFilledSprite(VertexHelper vh, Vector4 v, Vector4 u, float fill)
    {
        if (m_FillAmount < 0.001f) return;
        if (fill < 1f)
        {
            // The edge on the origin's side stays and the opposite one moves. Texture coordinates
            // are cut by the same fraction, so the picture is cropped and not squeezed: from 20 to
            // 80 at 0.5, Left ends at 50 and Right starts at 50.
            switch (m_FillOrigin)
            {
                case FillOrigin.Up:
                    v.Y = v.W - (v.W - v.Y) * fill;
                    u.Y = u.W - (u.W - u.Y) * fill;
                    break;
                case FillOrigin.Right:
                    v.X = v.Z - (v.Z - v.X) * fill;
                    u.X = u.Z - (u.Z - u.X) * fill;
                    break;
                case FillOrigin.Down:
                    v.W = v.Y + (v.W - v.Y) * fill;
                    u.W = u.Y + (u.W - u.Y) * fill;
                    break;
                default:
                    v.Z = v.X + (v.Z - v.X) * fill;
                    u.Z = u.X + (u.Z - u.X) * fill;
                    break;
            }
        }
        s_Vertices[0] = new Vector3(v.X, v.Y, 0f);
        s_Vertices[1] = new Vector3(v.X, v.W, 0f);
        s_Vertices[2] = new Vector3(v.Z, v.W, 0f);
        s_Vertices[3] = new Vector3(v.Z, v.Y, 0f);
        s_UVs[0] = new Vector2(u.X, u.Y);
        s_UVs[1] = new Vector2(u.X, u.W);
        s_UVs[2] = new Vector2(u.Z, u.W);
        s_UVs[3] = new Vector2(u.Z, u.Y);
        // Read before adding, since earlier slices already hold vertices: the second quad starts
        // at 4 and uses triangles 4, 5, 6 and 6, 7, 4.
        var first = vh.CurrentVertCount;
        Color32 color = Color;
        for (var i = 0; i < 4; i++) vh.AddVert(s_Vertices[i], color, s_UVs[i]);
        vh.AddTriangle(first, first + 1, first + 2);
        vh.AddTriangle(first + 2, first + 3, first);
    }

    /// <summary>The borders scaled to <paramref name="adjustedRect"/>, shrunk in proportion where they would overlap.</summary>
    private Vector4 GetAdjustedBorders(Vector4 border, Rect adjustedRect)
    {
        // The transform's own size, before pixel adjustment, is the base for scaling: a border of
        // 20 on an own width of 80 becomes 25 when the adjusted width is 100. An own size of zero
        // skips this step.
        var own = RectTransform != null ? RectTransform.Size : new Vector2(adjustedRect.Width, adjustedRect.Height);
        for (var axis = 0; axis <= 1; axis++)
        {
            var size = axis == 0 ? adjustedRect.Width : adjustedRect.Height;
            var ownSize = axis == 0 ? own.X : own.Y;
            float low = axis == 0 ? border.X : border.Y, high = axis == 0 ? border.Z : border.W;
            if (ownSize != 0f)
            {
                var k = size / ownSize;
                low *= k;
                high *= k;
            }
            var sum = low + high;
            // Borders of 30 and 30 in a width of 40 are both multiplied by 40 / 60 and become 20
            // and 20, so they meet and the centre has no width.
            if (size < sum && sum != 0f)
            {
                var k = size / sum;
                low *= k;
                high *= k;
            }
            if (axis == 0) { border.X = low; border.Z = high; }
            else { border.Y = low; border.W = high; }
        }
        return border;
    }

    // ---- raycast filter ----------------------------------------------------------------------------------------

    public override bool Raycast(Vector2 canvasPoint) => base.Raycast(canvasPoint) && IsRaycastLocationValid(canvasPoint);

    /// <summary>Whether the sprite is opaque enough, and filled, under the canvas point.</summary>
    public bool IsRaycastLocationValid(Vector2 canvasPoint)
    {
        // The cheap answers come first: a threshold of 0 or less accepts the point, and one above
        // 1 can be met by no alpha.
        if (alphaHitTestMinimumThreshold <= 0f) return true;
        if (alphaHitTestMinimumThreshold > 1f) return false;
        var s = activeSprite;
        if (s == null) return true;
        var rt = RectTransform;
        if (rt == null || !rt.CanvasToLocal(canvasPoint, out var local)) return false;
        var size = rt.Size;
        // From the lower-left corner, y up.
        var point = new Vector2(local.X + size.X * rt.Pivot.X, size.Y * (1f - rt.Pivot.Y) - local.Y);
        // The same border fitting as in the mesh build, so the point is mapped through the slices
        // as they are drawn.
        var adjusted = GetAdjustedBorders(s.Border / pixelsPerUnit, GetPixelAdjustedRect());
        var spriteSize = new Vector2(s.Rect.Width, s.Rect.Height);
        point.X = MapToSprite(point.X, size.X, spriteSize.X, adjusted.X, adjusted.Z, s.Border.X, s.Border.Z);
        point.Y = MapToSprite(point.Y, size.Y, spriteSize.Y, adjusted.Y, adjusted.W, s.Border.Y, s.Border.W);
        if (s.Texture is not PixelTexture texture)
        {
            RodiduDebug.LogError("Using alphaHitTestMinimumThreshold greater than 0 on Image whose sprite texture cannot be read. " +
                "The texture has no readable pixels. Also make sure to disable sprite packing for this sprite.", this);
            // Without readable pixels the alpha cannot be tested, so the point counts as a hit and
            // the error is logged on each such test.
            return true;
        }
        var tr = s.TextureRect;
        // The point is clamped to the sprite's region and then expressed as a 0..1 position on the
        // whole texture, which GetPixelBilinear samples.
        var u = (tr.X + tr.Width * Math.Clamp(point.X / tr.Width, 0f, 1f)) / texture.Width;
        var v = (tr.Y + tr.Height * Math.Clamp(point.Y / tr.Height, 0f, 1f)) / texture.Height;
        // The fill is tested before any pixel is read. At 0.3 filled, a point at u 0.5 misses for
        // Left, while one at u 0.8 passes for Right because 1 - 0.8 = 0.2.
        var missed = m_FillOrigin switch
        {
            FillOrigin.Left => m_FillAmount < u,
            FillOrigin.Right => m_FillAmount < 1f - u,
            FillOrigin.Up => m_FillAmount < 1f - v,
            FillOrigin.Down => m_FillAmount < v,
            _ => false,
        };
        if (missed) return false;
        return texture.GetPixelBilinear(u, v).A >= alphaHitTestMinimumThreshold;
    }

    /// <summary>
    /// Undoes the slicing on one axis: the low cap keeps its distance from the start, the high cap
    /// its distance from the end, and the middle is scaled. With size 200, sprite size 100 and
    /// borders of 20, point 10 stays 10, 190 becomes 90, and 100 becomes 20 + 60 * 0.5 = 50.
    /// </summary>
    private static float MapToSprite(float point, float size, float spriteSize, float low, float high, float rawLow, float rawHigh)
    {
        if (point <= low) return point;
        if (size - point <= high) return point - (size - spriteSize);
        var span = size - high - low;
        // Borders that meet leave no middle, so t is 0 instead of a division by zero.
        var t = span == 0f ? 0f : Math.Clamp((point - low) / span, 0f, 1f);
        return rawLow + (spriteSize - rawHigh - rawLow) * t;
    }

    /// <summary>Set-if-changed helpers for the properties that mark the mesh dirty.</summary>
    public static class SetPropertyUtility
    {
        public static bool SetClass<T>(ref T? current, T? value) where T : class
        {
            // Two nulls count as equal, and current is tested first so that Equals is not called
            // on null. True tells the setter that the value was stored and the mesh must be
            // rebuilt.
            if ((current is null && value is null) || (current is not null && current.Equals(value))) return false;
            current = value;
            return true;
        }

        public static bool SetStruct<T>(ref T current, T value) where T : struct
        {
            if (EqualityComparer<T>.Default.Equals(current, value)) return false;
            current = value;
            return true;
        }
    }
}
