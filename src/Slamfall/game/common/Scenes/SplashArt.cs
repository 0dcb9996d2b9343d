/*
 * Draws the whole splash picture from shapes and text, with no image asset. Render paints back to
 * front, so its order of calls is the layering: paper, dots, bursts, gloves, title, subtitle.
 * Burst and GloveShape are its helpers; each ink outline is a larger dark shape laid down just
 * before the coloured one. Positions and sizes are fixed units, mostly offsets from the rect's
 * centre, and do not scale with it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Slamfall.Scenes;

/// <summary>The splash screen's picture: a comic burst behind the game's name on a paper-coloured field.</summary>
public sealed class SplashArt : Graphic
{
    private const int BurstPoints = 18;
    private static readonly Color Paper = Color.FromBytes(255, 236, 179);
    private static readonly Color Ink = Color.FromBytes(30, 22, 40);
    private static readonly Color BurstRed = Color.FromBytes(229, 57, 53);
    private static readonly Color BurstYellow = Color.FromBytes(255, 202, 40);
    private static readonly Color Glove = Color.FromBytes(211, 47, 47);
    /// <summary>
    /// Scratch buffers that Burst refills on each call, so drawing allocates no arrays; nothing in
    /// them carries over between calls. Tips and notches alternate, hence two entries per burst
    /// point.
    /// </summary>
    private readonly Vector2[] _points = new Vector2[BurstPoints * 2];
    private readonly Vector2[] _triangle = new Vector2[3];

    public string Title { get; set; } = "SLAMFALL";
    public string Subtitle { get; set; } = "";

    protected override void Render(DrawList list, Rect rect, float alpha)
    {
        list.ClearColor = Paper;
        list.Rectangle(rect, Paper.WithAlpha(alpha));
        var center = rect.Center;
        // Halftone dots in the corners give the page its printed look.
        for (var y = 0; y < 9; y++)
            for (var x = 0; x < 16; x++)
            {
                var p = new Vector2(rect.X + 60 + x * 120, rect.Y + 60 + y * 120);
                var d = Vector2.Distance(p, center) / rect.Width;
                // Distance is a fraction of the rect's width, which keeps the middle clear, and
                // dots grow outwards: radius 6 at 0.3, 9.6 at 0.5.
                if (d > 0.3f) list.Circle(p, 6f + 18f * (d - 0.3f), BurstYellow.WithAlpha(0.35f * alpha));
            }
        Burst(list, center, 560f, 380f, Ink.WithAlpha(alpha), 1.06f);
        Burst(list, center, 560f, 380f, BurstRed.WithAlpha(alpha), 1f);
        Burst(list, center, 400f, 280f, BurstYellow.WithAlpha(alpha), 0.8f);
        GloveShape(list, center + new Vector2(-520f, 150f), -1f, alpha);
        GloveShape(list, center + new Vector2(520f, 150f), 1f, alpha);
        var titleTop = new Vector2(center.X, center.Y - 110f);
        // Twelve ink copies, 30 degrees apart on a circle of radius 9, form the title's outline.
        // The extra 6 in Y makes it uneven, reaching from -3 to +15, and the white copy must come
        // last to cover the middle.
        for (var i = 0; i < 12; i++)
        {
            var (s, c) = MathF.SinCos(i * MathF.PI / 6f);
            list.Text(Title, titleTop + new Vector2(c * 9f, s * 9f + 6f), 220f, Ink.WithAlpha(alpha), FontKind.Display, TextAlign.Center);
        }
        list.Text(Title, titleTop, 220f, Color.White.WithAlpha(alpha), FontKind.Display, TextAlign.Center);
        if (Subtitle.Length > 0)
            list.Text(Subtitle, new Vector2(center.X, center.Y + 150f), 56f, Ink.WithAlpha(alpha), FontKind.Body, TextAlign.Center);
    }

    private void Burst(DrawList list, Vector2 center, float outer, float inner, Color color, float scale)
    {
        for (var i = 0; i < _points.Length; i++)
        {
            var r = (i % 2 == 0 ? outer : inner) * scale;
            // Steps of 10 degrees starting at -90; even indices are tips, odd ones notches. The
            // uneven factors flatten the star: an outer radius of 560 reaches 700 across but 448
            // in height.
            var (s, c) = MathF.SinCos(i * MathF.PI / BurstPoints - MathF.PI / 2f);
            _points[i] = center + new Vector2(c * r * 1.25f, s * r * 0.8f);
        }
        // The star is concave, so it is drawn as a fan of triangles around the centre.
        for (var i = 0; i < _points.Length; i++)
        {
            _triangle[0] = center;
            _triangle[1] = _points[i];
            // The modulo closes the star: after index 35 comes index 0.
            _triangle[2] = _points[(i + 1) % _points.Length];
            list.Polygon(_triangle, color);
        }
    }

    /// <summary>
    /// Side is -1 or 1 and multiplies the X offsets and the highlight's angle, so one routine draws
    /// both mirrored gloves, each with its small ellipse towards the centre.
    /// </summary>
    private static void GloveShape(DrawList list, Vector2 at, float side, float alpha)
    {
        list.Ellipse(at, new Vector2(130f, 115f), Ink.WithAlpha(alpha));
        list.Ellipse(at, new Vector2(120f, 105f), Glove.WithAlpha(alpha));
        list.Ellipse(at + new Vector2(-side * 80f, 20f), new Vector2(55f, 45f), Ink.WithAlpha(alpha));
        list.Ellipse(at + new Vector2(-side * 80f, 20f), new Vector2(46f, 36f), Glove.WithAlpha(alpha));
        list.RoundedRectangle(new Rect(at.X - 70f, at.Y + 90f, 140f, 70f), 0.4f, Ink.WithAlpha(alpha));
        list.RoundedRectangle(new Rect(at.X - 62f, at.Y + 96f, 124f, 58f), 0.4f, Color.White.WithAlpha(alpha));
        list.Ellipse(at + new Vector2(side * 30f, -50f), new Vector2(40f, 22f), Color.White.WithAlpha(0.45f * alpha), side * 20f);
    }
}
