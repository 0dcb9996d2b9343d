/*
 * Draws one string through the draw list, the outline copies first and the fill last, so the fill
 * lies on top.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>A line of text in the element's rectangle, centred vertically, with an optional outline.</summary>
public class Label : Graphic
{
    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 36f;
    public FontKind Font { get; set; } = FontKind.Body;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public Color OutlineColor { get; set; } = Color.Black;
    public float OutlineWidth { get; set; }

    protected override void Render(DrawList list, Rect rect, float alpha)
    {
        if (string.IsNullOrEmpty(Text)) return;
        var x = Align switch
        {
            TextAlign.Left => rect.XMin,
            TextAlign.Right => rect.XMax,
            _ => rect.Center.X,
        };
        // Half the font size above the centre: size 36 in a rectangle centred at y 100 starts at y
        // 82.
        var top = new Vector2(x, rect.Center.Y - FontSize / 2f);
        if (OutlineWidth > 0f)
        {
            var o = OutlineColor.WithAlpha(OutlineColor.A * alpha);
            var w = OutlineWidth;
            // Eight copies, 45 degrees apart on a circle of radius OutlineWidth, make the outline;
            // at width 2 a diagonal copy moves about 1.41 on each axis.
            for (var i = 0; i < 8; i++)
            {
                var (s, c) = MathF.SinCos(i * MathF.PI / 4f);
                list.Text(Text, top + new Vector2(c * w, s * w), FontSize, o, Font, Align);
            }
        }
        list.Text(Text, top, FontSize, Color.WithAlpha(Color.A * alpha), Font, Align);
    }
}
