using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;

namespace Slamfall.Scenes;

/// <summary>The arithmetic the pin board and the article viewer share for zooming by quarter steps, keeping a picture over the screen and flinging it.</summary>
public static class ZoomPanMath
{
    /// <summary>A last drag step at least this long (squared, pixels) flings the picture on.</summary>
    public const float MinimumFlingSquared = 100f;

    /// <summary>A fling slower than this (squared, pixels per frame) stops.</summary>
    public const float InertiaStopSquared = 1f;

    /// <summary>The next quarter step from <paramref name="target"/>: a quarter up or down, to the nearest quarter (half-way to the even one).</summary>
    public static float NextZoomStep(float target, float direction) => MathF.Round(target * 4f + direction, MidpointRounding.ToEven) / 4f;

    /// <summary>
    /// The zoom step the keys ask for this frame: +1 for "=", "+" or keypad "+" below the largest zoom, -1 for "-" or
    /// keypad "-" above the smallest, else 0.
    /// </summary>
    public static float ZoomKeyDirection(Engine.Input.InputState input, float zoom, Vector2 bounds)
    {
        if ((input.WasKeyPressed(Engine.Input.Key.Equals) || input.WasKeyPressed(Engine.Input.Key.Plus) || input.WasKeyPressed(Engine.Input.Key.KeypadPlus))
            && zoom < bounds.Y)
            return 1f;
        if ((input.WasKeyPressed(Engine.Input.Key.Minus) || input.WasKeyPressed(Engine.Input.Key.KeypadMinus)) && zoom > bounds.X) return -1f;
        return 0f;
    }

    public static float ClampZoom(float zoom, Vector2 bounds) => Math.Clamp(float.IsFinite(zoom) ? zoom : 1f, bounds.X, bounds.Y);

    /// <summary>
    /// Keeps a picture centred on the screen over the part of the screen it is seen in, the screen less
    /// <paramref name="leftInset"/> at its left edge: one wider (taller) than that stays within its edges, a narrower
    /// one stays centred in it.
    /// </summary>
    public static Vector2 ClampToScreenBounds(RectTransform? picture, Vector2 position, float leftInset = 0f)
    {
        if (picture.IsNull()) return position;
        var size = picture.Size * picture.LocalScale.X;
        return new Vector2(ClampAxis(position.X - leftInset / 2f, size.X, ReferenceResolution.Width - leftInset) + leftInset / 2f,
            ClampAxis(position.Y, size.Y, ReferenceResolution.Height));
    }

    /// <summary>The fling a drag leaves: its last step when long enough, else none.</summary>
    public static Vector2 FlingOf(Vector2 lastDelta) => lastDelta.LengthSquared() >= MinimumFlingSquared ? lastDelta : Vector2.Zero;

    /// <summary>One frame of a fling: false (and no fling left) once it is too slow; else the step to move, the fling slowed by <paramref name="damping"/>.</summary>
    public static bool StepInertia(ref Vector2 inertia, float damping, out Vector2 step)
    {
        step = inertia;
        if (inertia.LengthSquared() < InertiaStopSquared)
        {
            inertia = Vector2.Zero;
            return false;
        }
        inertia *= 1f - damping;
        return true;
    }

    private static float ClampAxis(float value, float size, float screen)
    {
        if (size <= screen) return 0f;
        var reach = (size - screen) / 2f;
        return Math.Clamp(value, -reach, reach);
    }
}
