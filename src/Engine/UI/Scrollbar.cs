using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>A vertical bar whose handle shows how much of a scroll view's content is in view, and where (0 top, 1 bottom).</summary>
public class Scrollbar : Selectable
{
    private float _value;
    private float _size = 1f;

    public RectTransform? HandleRect { get; set; }

    public float Value { get => _value; set => SetValueWithoutNotify(value); }

    /// <summary>The handle's share of the bar, 0..1.</summary>
    public float Size { get => _size; set { _size = Math.Clamp(value, 0f, 1f); UpdateVisuals(); } }

    public void SetValueWithoutNotify(float value)
    {
        _value = Math.Clamp(value, 0f, 1f);
        UpdateVisuals();
    }

    private void UpdateVisuals()
    {
        var handle = HandleRect;
        if (handle == null) return;
        var top = (1f - _size) * _value;
        handle.AnchorMin = new Vector2(0f, top);
        handle.AnchorMax = new Vector2(1f, top + _size);
    }
}
