using Engine.Core;
using Engine.UI;

namespace Slamfall.Scenes;

/// <summary>
/// A list that scrolls vertically inside this element's rectangle: <see cref="Content"/> moves up by
/// <see cref="Scroll"/>; the mouse wheel over the list scrolls it, and a focused row is kept in view.
/// </summary>
public class DebugStatsScrollList : Behaviour
{
    public const float WheelStep = 90f;

    private float _scroll;

    public RectTransform? Content { get; set; }

    /// <summary>Height of everything in the list, in canvas pixels.</summary>
    public float ContentHeight { get; set; }

    public float Scroll
    {
        get => _scroll;
        set
        {
            var viewport = Viewport;
            var max = viewport == null ? 0f : MathF.Max(0f, ContentHeight - viewport.Rect.Height);
            _scroll = Math.Clamp(value, 0f, max);
            if (Content != null) Content.AnchoredPosition = new System.Numerics.Vector2(0f, -_scroll);
        }
    }

    public RectTransform? Viewport => Transform as RectTransform;

    public void ScrollToTop() => Scroll = 0f;

    /// <summary>Scrolls just enough that <paramref name="row"/> lies inside the list.</summary>
    public void KeepInView(RectTransform row)
    {
        var viewport = Viewport;
        if (viewport == null) return;
        var view = viewport.Rect;
        var rect = row.Rect;
        if (rect.Y < view.Y) Scroll -= view.Y - rect.Y;
        else if (rect.YMax > view.YMax) Scroll += rect.YMax - view.YMax;
    }

    public bool Contains(System.Numerics.Vector2 point)
    {
        var viewport = Viewport;
        return viewport != null && viewport.Rect.Contains(point);
    }

    protected override void Update()
    {
        var input = World.Current.Input;
        if (input.MouseWheel != 0f && Contains(input.MousePosition)) Scroll -= input.MouseWheel * WheelStep;
    }
}
