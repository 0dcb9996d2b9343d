namespace Engine.Core;

/// <summary>The window's size in pixels, its orientation and the part of it that is sure to be visible.</summary>
public sealed class ScreenState
{
    private Rect? _safeArea;

    public int Width { get; internal set; } = 1920;
    public int Height { get; internal set; } = 1080;
    public Resolution CurrentResolution { get; internal set; } = new(1920, 1080, 60);

    /// <summary>On the desktop the safe area is the whole window (origin bottom-left); a platform with insets sets its own.</summary>
    public Rect SafeArea => _safeArea ?? new Rect(0, 0, Width, Height);

    /// <summary>Landscape while the window is at least as wide as it is high.</summary>
    public ScreenOrientation Orientation => _orientation ?? (Width >= Height ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait);

    private ScreenOrientation? _orientation;

    /// <summary>Raised when the window's size changed, with the previous width and height.</summary>
    public event Action<int, int>? Resized;

    internal void Set(int width, int height, Resolution resolution)
    {
        var previousWidth = Width;
        var previousHeight = Height;
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        CurrentResolution = resolution;
        if (previousWidth != Width || previousHeight != Height) Resized?.Invoke(previousWidth, previousHeight);
    }

    /// <summary>Sets the safe rectangle (null: the whole window), as a device with a notch reports it.</summary>
    internal void SetSafeArea(Rect? safeArea) => _safeArea = safeArea;

    /// <summary>Sets the orientation a device reports (null: from the size).</summary>
    internal void SetOrientation(ScreenOrientation? orientation) => _orientation = orientation;
}
