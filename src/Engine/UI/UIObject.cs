using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>Shorthands for building UI objects in code.</summary>
public static class UIObject
{
    /// <summary>A new object with a <see cref="RectTransform"/>, under <paramref name="parent"/> when given.</summary>
    public static GameObject Create(string name, Transform? parent = null)
    {
        var go = new GameObject(name, typeof(RectTransform));
        if (parent != null) go.Transform.SetParent(parent, keepWorldPosition: false);
        return go;
    }

    /// <summary>A new UI object filling its parent.</summary>
    public static GameObject CreateStretched(string name, Transform parent)
    {
        var go = Create(name, parent);
        ((RectTransform)go.Transform).Stretch();
        return go;
    }

    /// <summary>A new UI object of the given size, centred on an anchor point of its parent.</summary>
    public static GameObject CreateAt(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var go = Create(name, parent);
        var rt = (RectTransform)go.Transform;
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.SizeDelta = size;
        rt.AnchoredPosition = offset;
        return go;
    }
}
