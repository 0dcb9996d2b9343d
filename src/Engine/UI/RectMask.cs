using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Clips what its children draw to its element's rectangle (the backend's scissor) and keeps pointers outside
/// that rectangle from reaching them. A turned element clips to its bounds.
/// </summary>
public class RectMask : Behaviour
{
    /// <summary>The clipping rectangle in canvas pixels.</summary>
    public Rect ClipRect => Transform is RectTransform rt ? rt.Rect : new Rect(0, 0, 0, 0);

    /// <summary>The enabled mask on <paramref name="go"/> itself, or null.</summary>
    internal static RectMask? EnabledOn(GameObject go)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is RectMask { Enabled: true, IsDestroyed: false } mask) return mask;
        return null;
    }
}
