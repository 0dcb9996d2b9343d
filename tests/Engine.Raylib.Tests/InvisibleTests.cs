/*
 * Pins which draw commands Invisible.Of lets the renderer skip. Each case records one command in a
 * fresh DrawList and asks whether it would leave the picture as it is. Zero alpha throughout is
 * enough under alpha and additive blending, but not under multiply, and a single corner with any
 * alpha keeps the whole command. A scissor draws nothing itself, yet it must stay because it
 * affects the commands after it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Raylib.Tests;

public sealed class InvisibleTests
{
    public static TheoryData<string, bool> Cases => new()
    {
        { "clear rectangle", true },
        { "faint rectangle", false },
        { "clear polygon outline", true },
        { "clear text", true },
        { "clear additive image", true },
        { "clear multiplied image", false },
        { "clear mesh", true },
        { "mesh with one visible corner", false },
        { "clear multiplied mesh", false },
        { "glyph quads", false },
        { "clear glyph quads", true },
        { "scissor", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_commands_that_leave_every_pixel_alone_are_skipped(string name, bool skipped)
    {
        var list = new DrawList();
        var clear = Color.White.WithAlpha(0f);
        var texture = PixelTexture.Generate("t", 2, 2, (_, _) => new Color32(255, 255, 255));
        switch (name)
        {
            case "clear rectangle": list.Rectangle(new Rect(0, 0, 10, 10), clear); break;
            // 0.01 of 255 is about 2.6, so this colour does not fall to zero when it becomes a
            // byte.
            case "faint rectangle": list.Rectangle(new Rect(0, 0, 10, 10), Color.White.WithAlpha(0.01f)); break;
            case "clear polygon outline": list.PolygonOutline([new(0, 0), new(10, 0), new(0, 10)], clear, 3f); break;
            case "clear text": list.Text("hi", Vector2.Zero, 20f, clear); break;
            case "clear additive image": list.Image(texture, new Rect(0, 0, 10, 10), clear, blend: BlendMode.Additive); break;
            case "clear multiplied image": list.Image(texture, new Rect(0, 0, 10, 10), clear, blend: BlendMode.Multiply); break;
            case "clear mesh" or "mesh with one visible corner" or "clear multiplied mesh":
                list.Mesh(null, 3, 3, out var positions, out _, out var colors, out var indices,
                    name == "clear multiplied mesh" ? BlendMode.Multiply : BlendMode.Alpha);
                positions[1] = new Vector2(10, 0);
                positions[2] = new Vector2(0, 10);
                // The corners are white with zero alpha, so the answer has to come from alpha and
                // not from the colour channels.
                colors.Fill(new Color32(255, 255, 255, 0));
                // Alpha 1 on the last corner is the smallest visible amount, in the place a check
                // that stops early would miss.
                if (name == "mesh with one visible corner") colors[2] = new Color32(255, 255, 255, 1);
                indices[1] = 1;
                indices[2] = 2;
                break;
            case "glyph quads" or "clear glyph quads":
                list.Triangles(2, FontKind.Body, out _, out var quadColors, out _);
                // The clear case writes no colours and still has to count as clear, so it relies
                // on Triangles handing them out with zero alpha.
                if (name == "glyph quads") quadColors[5] = new Color32(255, 255, 255, 1);
                break;
            case "scissor": list.BeginScissor(new Rect(0, 0, 10, 10)); break;
        }

        Assert.Equal(skipped, Invisible.Of(list, list.Commands[0]));
    }
}
