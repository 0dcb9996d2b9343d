using Engine.Core;
using Engine.UI;

namespace Engine.Tweening;

/// <summary>Tweens of a UI <see cref="Graphic"/>'s colour; each has the graphic as its target.</summary>
public static class GraphicTweens
{
    public static Tweener<Color> TweenColor(this Graphic graphic, Color endValue, float duration) =>
        Tweens.To(graphic, static g => g.Color, static (g, c) => g.Color = c, endValue, duration).SetTarget(graphic);

    private static readonly Func<Graphic, float> s_alpha = static g => g.Color.A;
    private static readonly Action<Graphic, float> s_setAlpha = static (g, a) => g.Color = g.Color.WithAlpha(a);

    /// <summary>Fades the colour's alpha, leaving red, green and blue as they are at each step.</summary>
    public static Tweener<float> TweenAlpha(this Graphic graphic, float endValue, float duration) =>
        Tweens.To(graphic, s_alpha, s_setAlpha, endValue, duration).SetTarget(graphic);

    /// <summary>Alpha fades as <see cref="TweenAlpha"/> makes them, from a slot that reuses the ended ones; the caller sets the target.</summary>
    public static TweenSlot<Graphic, float> AlphaSlot(this Graphic graphic) => Tweens.Slot(graphic, s_alpha, s_setAlpha);
}
