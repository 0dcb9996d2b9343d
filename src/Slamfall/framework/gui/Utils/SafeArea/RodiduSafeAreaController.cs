using System.Numerics;
using Engine.Core;
using Rodidu.GUI.Events;
using Rodidu.Utils.Singleton;

namespace Rodidu.GUI.Utils;

/// <summary>
/// Measures the screen's safe insets in pixels and watches the screen four times a second, raising
/// <see cref="ScreenOrientationChanged"/> and <see cref="ScreenResolutionChanged"/> when it turns or changes size
/// (a window resize is checked at once). Holds the GUI's design size. On the desktop the safe area is the whole
/// window, so every inset is 0.
/// </summary>
public class RodiduSafeAreaController : RodiduSingletonPersistent<RodiduSafeAreaController>
{
    private bool _watchingResize;

    public float PollingFrequency { get; set; } = 0.25f;
    public float SafeLeft { get; set; }
    public float SafeRight { get; set; }
    public float SafeBottom { get; set; }
    public float SafeTop { get; set; }
    public Vector2 DesignSize { get; set; } = new(1920f, 1080f);
    public Vector2 ScreenResolution { get; set; }
    public ScreenOrientation ScreenOrientation { get; set; }

    public override bool Initialize()
    {
        if (!base.Initialize()) return false;
        CalculateSafeArea();
        InvokeRepeating(CheckForScreenChanges, PollingFrequency, PollingFrequency);
        World.Current.Screen.Resized += OnWindowResized;
        _watchingResize = true;
        return true;
    }

    /// <summary>Measures again and sends the events when the orientation or the size changed since the last look.</summary>
    public virtual void CheckForScreenChanges()
    {
        var previousOrientation = ScreenOrientation;
        var previousResolution = ScreenResolution;
        var orientation = Screen.Orientation;
        var resolution = new Vector2(Screen.Width, Screen.Height);
        var turned = orientation != previousOrientation;
        var resized = resolution != previousResolution;
        if (turned || resized) CalculateSafeArea();
        if (turned) new ScreenOrientationChanged(previousOrientation, orientation).Dispatch();
        if (resized) new ScreenResolutionChanged(previousResolution, resolution).Dispatch();
    }

    public virtual void CalculateSafeArea()
    {
        var safe = Screen.SafeArea;
        ScreenOrientation = Screen.Orientation;
        var w = Screen.Width;
        var h = Screen.Height;
        ScreenResolution = new Vector2(w, h);
        SafeLeft = safe.X;
        SafeRight = w - (safe.Width + safe.X);
        SafeBottom = safe.Y;
        SafeTop = h - (safe.Height + safe.Y);
    }

    protected override void OnDestroy()
    {
        if (_watchingResize) World.Current.Screen.Resized -= OnWindowResized;
        _watchingResize = false;
        base.OnDestroy();
    }

    private void OnWindowResized(int previousWidth, int previousHeight) => CheckForScreenChanges();
}
