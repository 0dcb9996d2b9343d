using System.Numerics;
using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Text;
using Slamfall.GUI.Speech;

namespace Slamfall.Tests.Game.Match.Scenes;

/// <summary>Where the fight's HUD pieces stand on the reference screen, and the check that two stand apart.</summary>
internal static class HudRects
{
    /// <summary>Rims and outlines reach a little past the boxes: what only just misses still reads as touching.</summary>
    public const float Gap = 6f;

    public static Rect Of(Transform piece) => ((RectTransform)piece).Rect;

    public static Rect Of(Component piece) => Of(piece.Transform);

    /// <summary>The box the label's characters fill.</summary>
    public static Rect TextOf(RodiduText label)
    {
        label.Text!.ForceMeshUpdate();
        return Slamfall.Tests.Frontend.Dialogs.LayoutFaultTests.TextRect(label.Text);
    }

    public static Rect Union(Rect a, Rect b) =>
        Rect.FromMinMax(Vector2.Min(a.Position, b.Position), Vector2.Max(new Vector2(a.XMax, a.YMax), new Vector2(b.XMax, b.YMax)));

    public static Rect Intersection(Rect a, Rect b) =>
        Rect.FromMinMax(Vector2.Max(a.Position, b.Position), Vector2.Min(new Vector2(a.XMax, a.YMax), new Vector2(b.XMax, b.YMax)));

    /// <summary>A bubble with its tail, which hangs below it.</summary>
    public static Rect WithTail(SpeechBubble bubble) => Union(Of(bubble), Of(bubble.Transform.Find("img_tail")!));

    /// <summary>Whether the two are closer than <see cref="Gap"/>.</summary>
    public static bool Meet(Rect a, Rect b) => new Rect(a.X - Gap, a.Y - Gap, a.Width + 2f * Gap, a.Height + 2f * Gap).Overlaps(b);

    public static void AssertClear(string what, Rect rect, IEnumerable<(string Name, Rect Rect)> pieces) =>
        Assert.All(pieces, piece => Assert.False(Meet(rect, piece.Rect), what + " " + rect + " meets the " + piece.Name + " " + piece.Rect));
}
