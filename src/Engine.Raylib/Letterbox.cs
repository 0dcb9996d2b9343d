using System.Numerics;
using Engine.Hosting;

namespace Engine.Raylib;

/// <summary>Where the reference frame lands in the window: scaled to fit, aspect kept, centred.</summary>
internal readonly record struct Letterbox(float X, float Y, float Width, float Height)
{
    /// <summary>A minimised window reports 0x0; the identity box keeps the maths finite.</summary>
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
            return new Letterbox(0, 0, ReferenceResolution.Width, ReferenceResolution.Height);
        var scale = MathF.Min(windowWidth / (float)ReferenceResolution.Width, windowHeight / (float)ReferenceResolution.Height);
        var width = ReferenceResolution.Width * scale;
        var height = ReferenceResolution.Height * scale;
        return new Letterbox((windowWidth - width) / 2f, (windowHeight - height) / 2f, width, height);
    }

    /// <summary>Maps a window pixel into reference coordinates; points on the bars fall outside 0..1920 x 0..1080.</summary>
    public Vector2 ToReference(Vector2 windowPoint) =>
        new((windowPoint.X - X) * ReferenceResolution.Width / Width, (windowPoint.Y - Y) * ReferenceResolution.Height / Height);
}
