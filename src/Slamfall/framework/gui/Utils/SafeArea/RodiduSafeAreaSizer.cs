/*
 * Pushes the chosen edges of an element outwards by the safe insets, so that it covers the border
 * which the safe area leaves free. It reads the current offsets, changes those of the chosen sides
 * and writes them all back.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Rodidu.Utils.Properties;

namespace Rodidu.GUI.Utils;

/// <summary>Stretches an element out over the unsafe border on the chosen sides, once when it starts.</summary>
public class RodiduSafeAreaSizer : Behaviour
{
    private RectTransform? _rectTransform;
    private Canvas? _parentCanvas;

    public RectTransform? RectTransform { get => SetProperty.GetCachedRectTransform(this, ref _rectTransform); set => _rectTransform = value; }
    public Canvas? ParentCanvas
    {
        get
        {
            if (_parentCanvas == null) _parentCanvas = SafeAreaCanvas.RootAbove(this);
            return _parentCanvas;
        }
        set => _parentCanvas = value;
    }
    public SizerSide Sides { get; set; } = SizerSide.Left;
    /// <summary>
    /// Set replaces an edge's offset and Add extends it, so each further SetSafeSize call in Add
    /// mode grows the element again.
    /// </summary>
    public SizerMode Mode { get; set; } = SizerMode.Set;

    protected override void Start() => SetSafeSize();

    public virtual void SetSafeSize()
    {
        var rt = RectTransform;
        if (rt == null) return;
        var c = RodiduSafeAreaController.Instance;
        var s = SafeAreaCanvas.Scale(ParentCanvas);
        var (min, max) = SafeAreaCanvas.GetOffsets(rt);
        var add = Mode == SizerMode.Add;
        // With an inset of 90, scale 1.5 and an offset of 10, Add gives -50 and Set gives -60.
        // With no inset, Add changes nothing while Set puts the edge on its anchor.
        if (Sides.HasFlag(SizerSide.Left)) min.X = add ? min.X - c.SafeLeft / s : -c.SafeLeft / s;
        if (Sides.HasFlag(SizerSide.Right)) max.X = add ? max.X + c.SafeRight / s : c.SafeRight / s;
        if (Sides.HasFlag(SizerSide.Bottom)) min.Y = add ? min.Y - c.SafeBottom / s : -c.SafeBottom / s;
        if (Sides.HasFlag(SizerSide.Top)) max.Y = add ? max.Y + c.SafeTop / s : c.SafeTop / s;
        SafeAreaCanvas.SetOffsets(rt, min, max);
        LayoutRebuilder.ForceRebuildLayoutImmediate(rt);
    }
}
