/*
 * Checks that CommandBounds.OutsideOf answers true only for a draw command that cannot touch its
 * target. Each named case records a command in a fresh DrawList, and the first command is measured
 * against a 1920x1080 target. When the extent cannot be known, or the command does more than draw,
 * the answer must be false, since a wrong skip would lose something visible. The last test
 * measures one command against two target sizes.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Raylib.Tests;

public sealed class CommandBoundsTests
{
    private static readonly Color Ink = Color.White;

    // Each case is a command just off the 1920x1080 frame (skipped) or one that reaches into it by a little (drawn).
    public static TheoryData<string, bool> Cases => new()
    {
        { "rectangle left of the frame", true },
        { "rectangle touching the left edge", false },
        { "rectangle below the frame", true },
        { "rectangle with a negative size lying on the frame", false },
        { "level bar left of the frame", true },
        { "turned bar reaching in", false },
        { "circle past the right edge", true },
        { "outline whose stroke stays off", true },
        { "thick line beside the top edge, reaching in", false },
        { "thin line above the top edge", true },
        { "polygon off the bottom right", true },
        { "mesh off the frame", true },
        { "mesh with one corner in", false },
        { "huge rounded rectangle around the frame", false },
        { "image off the left", true },
        { "text far off, its width unknown", false },
        { "scissor off the frame", false },
        { "line through a point that is not a number", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_commands_wholly_off_their_target_are_skipped(string name, bool skipped)
    {
        // The name ties a row of Cases to its branch below, so a new case needs both, spelled
        // alike.
        var list = new DrawList();
        var texture = PixelTexture.Generate("t", 2, 2, (_, _) => new Color32(255, 255, 255));
        switch (name)
        {
            case "rectangle left of the frame": list.Rectangle(new Rect(-60, 100, 50, 50), Ink); break;
            // The right edge lies at -50 + 50.5 = 0.5, so half a pixel is inside.
            case "rectangle touching the left edge": list.Rectangle(new Rect(-50, 100, 50.5f, 50), Ink); break;
            case "rectangle below the frame": list.Rectangle(new Rect(100, 1082, 50, 50), Ink); break;
            // The size runs backwards from 40 to 10, so the rectangle still covers part of the
            // frame.
            case "rectangle with a negative size lying on the frame": list.Rectangle(new Rect(40, 40, -30, -30), Ink); break;
            // A 20x200 bar 40 px left of the frame: level it misses, turned a quarter it lies across the edge.
            case "level bar left of the frame": list.Rectangle(new Rect(-60, 400, 20, 200), Ink); break;
            case "turned bar reaching in": list.Rectangle(new Rect(-60, 400, 20, 200), Ink, 90f); break;
            // The leftmost point is 1950 - 25 = 1925, past the edge at 1920.
            case "circle past the right edge": list.Circle(new Vector2(1950, 500), 25f, Ink); break;
            // The box ends at -10, so even a stroke of 8 laid wholly outside it would stop at -2.
            case "outline whose stroke stays off": list.RectangleOutline(new Rect(-300, -300, 290, 290), Ink, 8f); break;
            // Half of the width 12 reaches from y -5 down to 1; the width 2 of the next case
            // reaches only to -4.
            case "thick line beside the top edge, reaching in": list.Line(new Vector2(100, -5), new Vector2(900, -5), Ink, 12f); break;
            case "thin line above the top edge": list.Line(new Vector2(100, -5), new Vector2(900, -5), Ink, 2f); break;
            case "polygon off the bottom right": list.Polygon([new(1930, 1090), new(2000, 1090), new(1960, 1200)], Ink); break;
            case "mesh off the frame" or "mesh with one corner in":
                list.Mesh(null, 3, 3, out var positions, out _, out var colors, out var indices);
                positions[0] = new Vector2(-100, -100);
                positions[1] = new Vector2(-10, -100);
                // The first two corners are off in both cases, so the third alone decides.
                positions[2] = name == "mesh with one corner in" ? new Vector2(5, 5) : new Vector2(-100, -10);
                colors.Fill(new Color32(255, 255, 255));
                indices[1] = 1;
                indices[2] = 2;
                break;
            // It spans x -1000 to 2900 and y -500 to 1500: every corner is outside, yet it covers
            // the frame, so testing corners alone would skip it.
            case "huge rounded rectangle around the frame": list.RoundedRectangle(new Rect(-1000, -500, 3900, 2000), 0.1f, Ink); break;
            case "image off the left": list.Image(texture, new Rect(-400, 0, 300, 300), Ink); break;
            // The list does not know how wide the text will be, so even a start at x -5000 does
            // not prove it off the frame.
            case "text far off, its width unknown": list.Text("hello", new Vector2(-5000, 100), 30f, Ink); break;
            // A scissor draws nothing but limits the commands after it; skipping it would let them
            // draw unclipped.
            case "scissor off the frame": list.BeginScissor(new Rect(-500, -500, 10, 10)); break;
            // Comparisons with NaN are false, so bounds built from it prove nothing and the line
            // is kept, though its other end is off the frame.
            case "line through a point that is not a number": list.Line(new Vector2(float.NaN, 0), new Vector2(-50, -50), Ink, 2f); break;
        }

        Assert.Equal(skipped, CommandBounds.OutsideOf(list, list.Commands[0], 1920, 1080));
    }

    [Fact]
    public void A_texture_is_measured_by_its_own_size()
    {
        var list = new DrawList();
        list.Rectangle(new Rect(300, 10, 20, 20), Ink);

        // The rectangle starts at x 300, beyond a target 256 wide but well inside one 1920 wide.
        Assert.True(CommandBounds.OutsideOf(list, list.Commands[0], 256, 256));
        Assert.False(CommandBounds.OutsideOf(list, list.Commands[0], 1920, 1080));
    }
}
