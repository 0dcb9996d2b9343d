using System.Globalization;
using System.Text;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;

namespace Slamfall.Tests.Frontend;

/// <summary>
/// How an element is drawn in the last frame: the kind, colour and rim of each shape whose middle lies in its
/// rectangle, placed relative to it, and the colour of its text (not the words), so that two buttons of one
/// kind with different labels look alike unless their state shows otherwise. The focus is marked in gold.
/// </summary>
public static class FocusLook
{
    public static string Of(HeadlessHost host, Selectable element)
    {
        var frame = host.LastFrame;
        var area = ((RectTransform)element.Transform).Rect;
        var look = new StringBuilder();
        foreach (var c in frame.Commands)
        {
            var bounds = Bounds(frame, c);
            if (!area.Contains(bounds.Center)) continue;
            look.Append(c.Kind).Append(' ').Append(c.Color);
            if (c.Kind is not (DrawCommandKind.Text or DrawCommandKind.Triangles))
            {
                look.Append(' ').Append(c.Thickness.ToString("0", CultureInfo.InvariantCulture))
                    .Append(' ').Append(Round(bounds.X - area.X)).Append(',').Append(Round(bounds.Y - area.Y))
                    .Append(' ').Append(Round(bounds.Width)).Append('x').Append(Round(bounds.Height));
            }
            look.Append(';');
        }
        return look.ToString();
    }

    /// <summary>
    /// The element has the focus and shows it: its look differs once the key <paramref name="away"/> has moved the
    /// focus off it, and <paramref name="back"/> brings the focus back to it.
    /// </summary>
    public static void AssertShown(HeadlessHost host, Selectable element, Engine.Input.Key away, Engine.Input.Key back)
    {
        var events = EventSystem.Current!;
        Assert.Same(element.GameObject, events.CurrentSelectedGameObject);
        var focused = Settled(host, element);
        host.TapKey(away);
        Assert.NotSame(element.GameObject, events.CurrentSelectedGameObject);
        var plain = Settled(host, element);
        Assert.True(focused != plain, element.Transform.FullPath + " looks the same with the focus and without it");
        Assert.True(Gold(focused) > Gold(plain), element.Transform.FullPath + " shows no gold with the focus");
        host.TapKey(back);
        Assert.Same(element.GameObject, events.CurrentSelectedGameObject);
        host.RunFrames(20);
    }

    /// <summary>
    /// How many places of the look are drawn in the gold the game marks the focus with: a gold rim on a gold fill of
    /// the same bounds does not show, so the two count as one.
    /// </summary>
    private static int Gold(string look)
    {
        var gold = Rodidu.GUI.Templates.RodiduSprites.Gold.ToString();
        var places = new HashSet<string>();
        foreach (var shape in look.Split(';'))
        {
            if (!shape.Contains(gold, StringComparison.Ordinal)) continue;
            var parts = shape.Split(' ');
            places.Add(parts.Length >= 2 ? parts[^2] + " " + parts[^1] : shape);
        }
        return places.Count;
    }

    /// <summary>Runs a few frames so that the look has settled, and takes it.</summary>
    public static string Settled(HeadlessHost host, Selectable element)
    {
        host.RunFrames(20);
        return Of(host, element);
    }

    private static Engine.Core.Rect Bounds(DrawList frame, in DrawCommand c)
    {
        var points = frame.PointsOf(c);
        if (c.Rect.Width > 0f || c.Rect.Height > 0f || points.Length == 0) return c.Rect;
        System.Numerics.Vector2 min = points[0], max = points[0];
        foreach (var p in points)
        {
            min = System.Numerics.Vector2.Min(min, p);
            max = System.Numerics.Vector2.Max(max, p);
        }
        return Engine.Core.Rect.FromMinMax(min, max);
    }

    private static int Round(float value) => (int)MathF.Round(value);
}
