/*
 * Fits a panel into the safe area by turning the controller's pixel insets into offsets from the
 * panel's anchors. The first fit comes from Start, and later ones from the orientation and
 * resolution events, which are heard only while the component is enabled. The controller measures
 * again before it raises them, so the handlers read fresh insets. The anchors are left alone, so
 * they must already stretch over the parent.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Rodidu.Utils.Properties;
using Rodidu.GUI.Events;

namespace Rodidu.GUI.Utils;

/// <summary>Keeps a panel that stretches over its parent inside the safe area, with least margins; refits on every screen change.</summary>
public class RodiduSafeAreaFiller : Behaviour
{
    private RectTransform? _rectTransform;
    private Canvas? _parentCanvas;
    private Vector2 _screenResolution;
    private ScreenOrientation _screenOrientation;

    public RectTransform? RectTransform { get => SetProperty.GetCachedRectTransform(this, ref _rectTransform); set => _rectTransform = value; }
    public Canvas? ParentCanvas
    {
        get
        {
            // Looked up again as long as none is found, then kept until the setter replaces it.
            if (_parentCanvas == null) _parentCanvas = SafeAreaCanvas.RootAbove(this);
            return _parentCanvas;
        }
        set => _parentCanvas = value;
    }

    /// <summary>The least left inset in x and the least bottom inset in y.</summary>
    public Vector2 MinimumMargins { get; set; }

    /// <summary>The least right inset in x and the least top inset in y.</summary>
    public Vector2 MaximumMargins { get; set; }

    protected virtual void SetDisableableEventListeners()
    {
        ScreenOrientationChanged.AddListener(OnScreenOrientationChanged);
        ScreenResolutionChanged.AddListener(OnScreenResolutionChanged);
    }

    /// <summary>
    /// Must mirror SetDisableableEventListeners, or the events would go on calling a disabled
    /// panel.
    /// </summary>
    protected virtual void ClearDisableableEventListeners()
    {
        ScreenOrientationChanged.Listeners -= OnScreenOrientationChanged;
        ScreenResolutionChanged.Listeners -= OnScreenResolutionChanged;
    }

    protected override void Start() => SetSafeArea();

    protected override void OnEnable() => SetDisableableEventListeners();

    protected override void OnDisable() => ClearDisableableEventListeners();

    public virtual void SetSafeArea()
    {
        if (!Enabled) return;
        var rt = RectTransform;
        if (rt == null) return;
        var controller = RodiduSafeAreaController.Instance;
        var s = SafeAreaCanvas.Scale(ParentCanvas);
        _screenResolution = new Vector2(Screen.Width, Screen.Height);
        _screenOrientation = Screen.Orientation;
        // The larger of inset and margin wins, in screen pixels, and is then divided into canvas
        // units: an inset of 0 with a margin of 30 at scale 1.5 gives 20.
        var min = new Vector2(MathF.Max(controller.SafeLeft, MinimumMargins.X), MathF.Max(controller.SafeBottom, MinimumMargins.Y)) / s;
        // Right and top offsets point inwards when negative, hence the signs. The offsets are
        // replaced and not added to, so a second run for the same screen change gives the same
        // result.
        var max = new Vector2(-MathF.Max(controller.SafeRight, MaximumMargins.X), -MathF.Max(controller.SafeTop, MaximumMargins.Y)) / s;
        SafeAreaCanvas.SetOffsets(rt, min, max);
    }

    private void OnScreenOrientationChanged(ScreenOrientationChanged e) => SetSafeArea();

    private void OnScreenResolutionChanged(ScreenResolutionChanged e) => SetSafeArea();
}
