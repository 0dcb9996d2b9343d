/*
 * Pins how FillState.Of sorts a draw command by the blending and texture it needs. Each case
 * records one command in a fresh DrawList and compares the name of the state with the table.
 * Opaque is expected only for untextured alpha-blended commands whose colours all have full alpha;
 * one lesser corner or another blend mode gives Solid.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Raylib.Tests;

public sealed class FillStateTests
{
    public static TheoryData<string, string> Cases => new()
    {
        { "opaque rectangle", "Opaque" },
        { "nearly opaque rectangle", "Solid" },
        { "opaque line", "Opaque" },
        { "text", "Textured" },
        { "image", "Textured" },
        { "glyph quads", "Textured" },
        { "opaque mesh", "Opaque" },
        { "mesh with one translucent corner", "Solid" },
        { "opaque additive mesh", "Solid" },
        { "textured mesh", "Textured" },
        { "scissor", "None" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_untextured_commands_at_full_alpha_under_alpha_blending_draw_unblended(string name, string fill)
    {
        var list = new DrawList();
        var texture = PixelTexture.Generate("t", 2, 2, (_, _) => new Color32(255, 255, 255));
        switch (name)
        {
            case "opaque rectangle": list.Rectangle(new Rect(0, 0, 10, 10), Color.White); break;
            // 0.99 of 255 is about 252, so the colour stays short of full alpha even once it is
            // rounded to a byte.
            case "nearly opaque rectangle": list.Rectangle(new Rect(0, 0, 10, 10), Color.White.WithAlpha(0.99f)); break;
            case "opaque line": list.Line(Vector2.Zero, new Vector2(10, 0), Color.White, 2f); break;
            case "text": list.Text("hi", Vector2.Zero, 20f, Color.White); break;
            case "image": list.Image(texture, new Rect(0, 0, 10, 10), Color.White); break;
            case "glyph quads": list.Triangles(1, FontKind.Body, out _, out _, out _); break;
            case "scissor": list.BeginScissor(new Rect(0, 0, 10, 10)); break;
            default:
                list.Mesh(name == "textured mesh" ? texture : null, 3, 3, out var positions, out _, out var colors, out var indices,
                    name == "opaque additive mesh" ? BlendMode.Additive : BlendMode.Alpha);
                // Mesh records the command first and hands out its storage to fill, so the corners
                // and colours must be written before FillState.Of looks at them.
                positions[1] = new Vector2(10, 0);
                positions[2] = new Vector2(0, 10);
                colors.Fill(new Color32(255, 255, 255));
                // 254 is the closest alpha to full, and on the last corner it shows that every
                // corner counts.
                if (name == "mesh with one translucent corner") colors[2] = new Color32(255, 255, 255, 254);
                indices[1] = 1;
                indices[2] = 2;
                break;
        }

        Assert.Equal(fill, FillState.Of(list, list.Commands[0]).ToString());
    }
}
