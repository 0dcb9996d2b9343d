/*
 * Builds Raylib colours from the engine colour's byte channels, keeping its alpha or forcing 255.
 */
using RlColor = Raylib_cs.Color;

namespace Engine.Raylib;

internal static class ColorConversion
{
    public static RlColor ToRaylib(this Core.Color color) => new(color.R8, color.G8, color.B8, color.A8);

    public static RlColor ToOpaqueRaylib(this Core.Color color) => new(color.R8, color.G8, color.B8, (byte)255);
}
