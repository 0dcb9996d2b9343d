using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Base of what a <see cref="Canvas"/> shows: a colour and a way to draw into the element's rectangle.</summary>
public abstract class Graphic : Behaviour
{
    public Color Color { get; set; } = Color.White;

    /// <summary>A multiplier a selectable's colour tint sets to show its state; white leaves the colour as it is.</summary>
    public Color StateTint { get; set; } = Color.White;

    /// <summary>Whether pointer hit tests see this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The rectangle the graphic draws in, in canvas pixels (the bounds, when turned).</summary>
    public Rect Rect
    {
        get
        {
            var rect = RectTransform;
            return rect != null ? rect.Rect : new Rect(0, 0, 0, 0);
        }
    }

    /// <summary>Whether a pointer at the canvas point hits the graphic: its (turned, scaled) rectangle contains it.</summary>
    public virtual bool Raycast(Vector2 canvasPoint)
    {
        var rt = RectTransform;
        return rt != null && rt.ContainsCanvasPoint(canvasPoint);
    }

    /// <summary>Adds the graphic's commands; <paramref name="alpha"/> is the combined alpha of its groups.</summary>
    protected abstract void Render(DrawList list, Rect rect, float alpha);

    /// <summary>
    /// Adds the graphic's commands for its local rectangle under the placement <paramref name="toCanvas"/>. By
    /// default the graphic draws straight into its placed bounds; graphics that can turn override this.
    /// </summary>
    protected virtual void Render(DrawList list, Rect local, in Matrix3x2 toCanvas, float alpha) =>
        Render(list, RectTransform.Bounds(local, toCanvas), alpha);

    internal void RenderInto(DrawList list, float alpha)
    {
        var rt = RectTransform;
        if (rt == null)
        {
            Render(list, new Rect(0, 0, 0, 0), alpha);
            return;
        }
        Render(list, rt.LocalRect, rt.LocalToCanvas, alpha);
    }
}
