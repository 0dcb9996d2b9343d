using Engine.Core;
using Engine.Hosting;

namespace Engine.Raylib;

/// <summary>
/// Nested clip rectangles in render-target pixels: each begin clips to its parent, each end restores the parent.
/// An end without a begin is ignored, so one unbalanced component cannot unclip the rest of the frame.
/// </summary>
internal sealed class ScissorStack
{
    private readonly List<PixelRect> _stack = new();

    public bool IsActive => _stack.Count > 0;
    public PixelRect Current => _stack[^1];

    public PixelRect Push(Rect rect)
    {
        var x0 = Math.Clamp((int)MathF.Floor(rect.XMin), 0, ReferenceResolution.Width);
        var y0 = Math.Clamp((int)MathF.Floor(rect.YMin), 0, ReferenceResolution.Height);
        var x1 = Math.Clamp((int)MathF.Ceiling(rect.XMax), 0, ReferenceResolution.Width);
        var y1 = Math.Clamp((int)MathF.Ceiling(rect.YMax), 0, ReferenceResolution.Height);
        if (IsActive)
        {
            var parent = Current;
            x0 = Math.Max(x0, parent.X);
            y0 = Math.Max(y0, parent.Y);
            x1 = Math.Min(x1, parent.X + parent.Width);
            y1 = Math.Min(y1, parent.Y + parent.Height);
        }
        var clipped = new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        _stack.Add(clipped);
        return clipped;
    }

    /// <summary>Removes the innermost clip; false when there was none.</summary>
    public bool Pop()
    {
        if (_stack.Count == 0) return false;
        _stack.RemoveAt(_stack.Count - 1);
        return true;
    }

    public void Clear() => _stack.Clear();
}
