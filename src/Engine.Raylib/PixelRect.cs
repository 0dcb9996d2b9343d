namespace Engine.Raylib;

/// <summary>A rectangle in whole render-target pixels.</summary>
internal readonly record struct PixelRect(int X, int Y, int Width, int Height);
