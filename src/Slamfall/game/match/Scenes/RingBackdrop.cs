/*
 * Paints the ring scene with fixed coordinates in a 1920 by 1080 space. Draw consults Part to
 * choose the hall, the ring or both, so two instances with different parts can have a crowd drawn
 * between them. Within one call later shapes cover earlier ones, which makes the order of the
 * drawing steps matter.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Slamfall.Match.Scenes;

/// <summary>The ring: a dark hall, the canvas with its shadow, the ropes and the corner posts.</summary>
public sealed class RingBackdrop : Behaviour, IDrawable
{
    public enum Layer
    {
        /// <summary>The hall and the ring in one.</summary>
        Whole,

        /// <summary>The hall alone, for a crowd to stand in front of.</summary>
        Hall,

        /// <summary>The ring alone, in front of the crowd.</summary>
        Ring,
    }

    private static readonly Color Hall = Hex("#2A1B3D");
    private static readonly Color Light = Hex("#4B2F6B");
    private static readonly Color Canvas = Hex("#E9DCC2");
    private static readonly Color CanvasShade = Hex("#CDBB98");
    private static readonly Color Apron = Hex("#C8323C");
    private static readonly Color Rope = Hex("#F4F1EA");
    private static readonly Color Ink = Hex("#1B1020");
    private static readonly float[] PostXs = [250f, 1670f];

    public Layer Part { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>
    /// Text that fails to parse gives white instead of an exception, so a mistyped colour shows up
    /// only on screen.
    /// </summary>
    private static Color Hex(string text) => Color.TryParseHex(text, out var c) ? c : Color.White;

    public void Draw(DrawList list)
    {
        if (Part != Layer.Ring)
        {
            list.Rectangle(new Rect(0f, 0f, 1920f, 1080f), Hall);
            list.Ellipse(new Vector2(960f, 180f), new Vector2(900f, 260f), Light);
        }
        if (Part == Layer.Hall) return;
        // Corners run clockwise from the far left; the far edge is 1400 wide and the near edge
        // 1920, which gives the perspective.
        Span<Vector2> floor = [new(260f, 640f), new(1660f, 640f), new(1920f, 1080f), new(0f, 1080f)];
        list.Polygon(floor, Canvas);
        Span<Vector2> shade = [new(260f, 640f), new(1660f, 640f), new(1700f, 700f), new(220f, 700f)];
        list.Polygon(shade, CanvasShade);
        list.PolygonOutline(floor, Ink, 6f);
        list.Ellipse(new Vector2(960f, 860f), new Vector2(260f, 60f), CanvasShade);
        for (var i = 0; i < 3; i++)
        {
            var y = 470f + i * 55f;
            // The wider ink line goes first and leaves a 2.5 border on both sides of the rope; the
            // heights are 470, 525 and 580.
            list.Line(new Vector2(250f, y), new Vector2(1670f, y), Ink, 12f);
            list.Line(new Vector2(250f, y), new Vector2(1670f, y), Rope, 7f);
        }
        foreach (var x in PostXs)
        {
            // Posts come after the ropes to cover their ends. For x = 250 the ink spans 232 to 268
            // and the fill 237 to 263.
            list.RoundedRectangle(new Rect(x - 18f, 400f, 36f, 250f), 0.5f, Ink);
            list.RoundedRectangle(new Rect(x - 13f, 405f, 26f, 240f), 0.5f, Apron);
        }
    }
}
