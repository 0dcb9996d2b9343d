/*
 * Lets code read the window's size, safe area and orientation without holding a state object.
 */
namespace Engine.Core;

/// <summary>The running world's <see cref="ScreenState"/>.</summary>
public static class Screen
{
    /// <summary>
    /// Evaluated on each read, so results follow World.Current.
    /// </summary>
    private static ScreenState State => World.Current.Screen;

    public static int Width => State.Width;
    public static int Height => State.Height;
    public static Resolution CurrentResolution => State.CurrentResolution;
    public static Rect SafeArea => State.SafeArea;
    public static ScreenOrientation Orientation => State.Orientation;
}
