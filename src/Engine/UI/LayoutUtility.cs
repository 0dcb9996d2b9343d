using Engine.Core;

namespace Engine.UI;

/// <summary>The minimum, preferred and flexible sizes that the layout elements on an object report, per axis.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis) => axis == 0 ? GetMinWidth(rect) : GetMinHeight(rect);

    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);

    public static float GetFlexibleSize(RectTransform rect, int axis) => axis == 0 ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);

    public static float GetMinWidth(RectTransform rect) => Property(rect, static e => e.MinWidth, 0f);

    public static float GetMinHeight(RectTransform rect) => Property(rect, static e => e.MinHeight, 0f);

    public static float GetPreferredWidth(RectTransform rect) =>
        MathF.Max(Property(rect, static e => e.MinWidth, 0f), Property(rect, static e => e.PreferredWidth, 0f));

    public static float GetPreferredHeight(RectTransform rect) =>
        MathF.Max(Property(rect, static e => e.MinHeight, 0f), Property(rect, static e => e.PreferredHeight, 0f));

    public static float GetFlexibleWidth(RectTransform rect) => Property(rect, static e => e.FlexibleWidth, 0f);

    public static float GetFlexibleHeight(RectTransform rect) => Property(rect, static e => e.FlexibleHeight, 0f);

    /// <summary>
    /// The value of the enabled elements with the highest priority that answer (a negative value does not); of equal
    /// priorities the largest; <paramref name="fallback"/> when none answers.
    /// </summary>
    public static float Property(RectTransform rect, Func<ILayoutElement, float> read, float fallback)
    {
        if (rect == null) return fallback;
        var value = fallback;
        var priority = int.MinValue;
        var components = rect.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement element) continue;
            if (components[i] is Behaviour { Enabled: false }) continue;
            var v = read(element);
            if (v < 0f) continue;
            var p = element.LayoutPriority;
            if (p > priority)
            {
                priority = p;
                value = v;
            }
            else if (p == priority && v > value)
            {
                value = v;
            }
        }
        return value;
    }
}
