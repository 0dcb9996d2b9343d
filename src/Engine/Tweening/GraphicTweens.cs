using Engine.Core;
using Engine.UI;

namespace Engine.Tweening;

/// <summary>Tweens of a UI <see cref="Graphic"/>'s colour; each has the graphic as its target.</summary>
public static class GraphicTweens
{
    public static Tweener<Color> TweenColor(this Graphic graphic, Color endValue, float duration) =>
        Tweens.To(graphic, static g => g.Color, static (g, c) => g.Color = c, endValue, duration).SetTarget(graphic);

    /// <summary>Fades the colour's alpha, leaving red, green and blue as they are at each step.</summary>
    public static Tweener<float> TweenAlpha(this Graphic graphic, float endValue, float duration) =>
        Tweens.To(graphic, static g => g.Color.A, static (g, a) => g.Color = g.Color.WithAlpha(a), endValue, duration).SetTarget(graphic);
}
