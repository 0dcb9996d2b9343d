using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Base of what a <see cref="Canvas"/> shows: a colour and a way to draw into the element's rectangle.</summary>
public abstract class Graphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether pointer hit tests see this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The rectangle the graphic draws in, in canvas pixels.</summary>
    public Rect Rect
    {
        get
        {
            var rect = RectTransform;
            return rect != null ? rect.Rect : new Rect(0, 0, 0, 0);
        }
    }

    /// <summary>Adds the graphic's commands; <paramref name="alpha"/> is the combined alpha of its groups.</summary>
    protected abstract void Render(DrawList list, Rect rect, float alpha);

    internal void RenderInto(DrawList list, float alpha) => Render(list, Rect, alpha);
}
