namespace Engine.Core;

/// <summary>Window size and display mode, refreshed by the host every frame.</summary>
public sealed class ScreenState
{
    public int Width { get; internal set; } = 1920;
    public int Height { get; internal set; } = 1080;
    public Resolution CurrentResolution { get; internal set; } = new(1920, 1080, 60);

    /// <summary>On the desktop the safe area is the whole window.</summary>
    public Rect SafeArea => new(0, 0, Width, Height);

    internal void Set(int width, int height, Resolution resolution)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        CurrentResolution = resolution;
    }
}
