/*
 * Describes the GUI's pictures as vector shapes whose rectangles are fractions of the sprite's
 * area, with y running down, listed from back to front. Panel, RingedPanel and Badge build a new
 * sprite on each call and cache nothing, so a caller that wants to share one must keep it. The
 * icons are built once, when the class is initialised, and shared from then on; the two curved
 * ones take their points from Arc. Fills are flat colours, and Ink gives most shapes their
 * outline.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Rodidu.GUI.Templates;

/// <summary>The widgets' generated pictures: paper panels with an ink rim, round badges and bold icons.</summary>
public static class RodiduSprites
{
    /// <summary>
    /// Static fields are initialised in the order they are written, and Play, Pause and Arrow below
    /// read this colour. Moved under them, it would still be the default colour when they are
    /// built.
    /// </summary>
    public static readonly Color Ink = Color.FromBytes(28, 22, 38);
    public static readonly Color Paper = Color.FromBytes(255, 244, 214);

    /// <summary>
    /// GoldRimWhenFocused compares a panel's fill with this exact value to choose between a gold
    /// rim and a gold ring.
    /// </summary>
    public static readonly Color Gold = Color.FromBytes(255, 214, 64);

    /// <summary>
    /// The shadow starts at (0.015, 0.06) and the paper ends at (0.985, 0.94), so the shadow shows
    /// only along the right and bottom. A null rim colour means ink.
    /// </summary>
    public static Sprite Panel(string name, Color fill, float roundness = 0.35f, float rim = 8f, Color? rimColor = null) => new(name,
        new SpriteShape(SpriteShapeKind.RoundedRectangle, new Rect(0.015f, 0.06f, 1f, 1f), Ink.WithAlpha(0.8f)) { Roundness = roundness },
        new SpriteShape(SpriteShapeKind.RoundedRectangle, new Rect(0f, 0f, 0.985f, 0.94f), fill) { Roundness = roundness, Outline = rimColor ?? Ink, OutlineWidth = rim },
        new SpriteShape(SpriteShapeKind.RoundedRectangle, new Rect(0.06f, 0.1f, 0.87f, 0.2f), Color.White.WithAlpha(0.28f)) { Roundness = 1f });

    /// <summary>A panel set in a gold ring outside its ink rim: the focus on a panel that is gold itself.</summary>
    public static Sprite RingedPanel(string name, Color fill, float roundness = 0.35f) => new(name,
        new SpriteShape(SpriteShapeKind.RoundedRectangle, SpriteShape.Whole, Gold) { Roundness = roundness, Outline = Ink, OutlineWidth = 4f },
        new SpriteShape(SpriteShapeKind.RoundedRectangle, new Rect(0.03f, 0.12f, 0.94f, 0.76f), fill) { Roundness = roundness, Outline = Ink, OutlineWidth = 8f },
        new SpriteShape(SpriteShapeKind.RoundedRectangle, new Rect(0.08f, 0.18f, 0.84f, 0.16f), Color.White.WithAlpha(0.28f)) { Roundness = 1f });

    /// <summary>A round badge with its shadow; <paramref name="marks"/> are drawn on its face.</summary>
    public static Sprite Badge(string name, Color fill, params SpriteShape[] marks) => new(name,
    [
        new SpriteShape(SpriteShapeKind.Ellipse, new Rect(0.04f, 0.06f, 0.96f, 0.94f), Ink.WithAlpha(0.8f)),
        new SpriteShape(SpriteShapeKind.Ellipse, new Rect(0f, 0f, 0.96f, 0.94f), fill) { Outline = Ink, OutlineWidth = 7f },
        .. marks,
    ]);

    public static readonly Sprite Play = new("icon_play",
        new SpriteShape(SpriteShapeKind.Polygon, new Rect(0.3f, 0.22f, 0.48f, 0.56f), Color.White) { Points = [new(0f, 0f), new(1f, 0.5f), new(0f, 1f)], Outline = Ink, OutlineWidth = 5f });

    public static readonly Sprite Pause = new("icon_pause",
        new SpriteShape(SpriteShapeKind.RoundedRectangle, new Rect(0.28f, 0.24f, 0.16f, 0.52f), Color.White) { Roundness = 0.4f, Outline = Ink, OutlineWidth = 5f },
        new SpriteShape(SpriteShapeKind.RoundedRectangle, new Rect(0.56f, 0.24f, 0.16f, 0.52f), Color.White) { Roundness = 0.4f, Outline = Ink, OutlineWidth = 5f });

    /// <summary>
    /// The arc runs from 40 to 320 degrees, leaving an 80 degree gap on the right. Its last point
    /// falls at about (0.71, 0.32) of the sprite, inside the arrowhead's rectangle, so a change to
    /// the end angle must move the arrowhead too.
    /// </summary>
    public static readonly Sprite Replay = new("icon_replay",
        new SpriteShape(SpriteShapeKind.Polyline, new Rect(0.22f, 0.22f, 0.56f, 0.56f), Color.Clear) { Points = Arc(0.5f, 0.5f, 0.5f, 40f, 320f, 14), Outline = Color.White, OutlineWidth = 12f },
        new SpriteShape(SpriteShapeKind.Polygon, new Rect(0.56f, 0.12f, 0.26f, 0.26f), Color.White) { Points = [new(0f, 0f), new(1f, 0.45f), new(0.15f, 1f)] });

    /// <summary>
    /// Three quarters of a circle, ending at 270 degrees, which is the top because y runs down; the
    /// dot sits on that end.
    /// </summary>
    public static readonly Sprite Loading = new("icon_loading",
        new SpriteShape(SpriteShapeKind.Polyline, new Rect(0.22f, 0.22f, 0.56f, 0.56f), Color.Clear) { Points = Arc(0.5f, 0.5f, 0.5f, 0f, 270f, 14), Outline = Color.White, OutlineWidth = 12f },
        new SpriteShape(SpriteShapeKind.Ellipse, new Rect(0.44f, 0.17f, 0.12f, 0.12f), Color.White));

    public static readonly Sprite Check = new("icon_check",
        new SpriteShape(SpriteShapeKind.Polyline, SpriteShape.Whole, Color.Clear) { Points = [new(0.1f, 0.55f), new(0.4f, 0.85f), new(0.92f, 0.15f)], Outline = Color.FromBytes(46, 160, 67), OutlineWidth = 10f });

    public static readonly Sprite Arrow = new("icon_arrow",
        new SpriteShape(SpriteShapeKind.Polygon, new Rect(0.1f, 0.25f, 0.8f, 0.5f), Color.White) { Points = [new(0f, 0f), new(1f, 0f), new(0.5f, 1f)], Outline = Ink, OutlineWidth = 4f });

    /// <summary>
    /// Points along a circle, both ends included, so 14 segments give 15 points. With y down,
    /// growing angles turn clockwise. Centre and radius are fractions of the shape's rectangle:
    /// 0.5, 0.5 and 0.5 fill it.
    /// </summary>
    private static Vector2[] Arc(float cx, float cy, float r, float fromDegrees, float toDegrees, int segments)
    {
        var points = new Vector2[segments + 1];
        for (var i = 0; i <= segments; i++)
        {
            var a = (fromDegrees + (toDegrees - fromDegrees) * i / segments) * MathF.PI / 180f;
            points[i] = new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return points;
    }
}
