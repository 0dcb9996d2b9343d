using Engine.Hosting;

namespace Slamfall.Tests.Support;

/// <summary>Stepping a whole game's world whose picture the test does not look at.</summary>
public static class SparseDrawing
{
    /// <summary>Frames drawn: one in this many, four a second, so every screen that shows for a moment is still drawn.</summary>
    public const int DrawnEvery = 15;

    /// <summary>
    /// <see cref="HeadlessHost.RunUntil"/> drawing only every <see cref="DrawnEvery"/>th frame, which runs the drawing's
    /// code all through at a fraction of its cost; every frame is drawn again afterwards.
    /// </summary>
    public static bool RunUntilSparselyDrawn(this HeadlessHost host, Func<bool> condition, float maxSeconds)
    {
        var frames = 0;
        try
        {
            return host.RunUntil(() =>
            {
                host.DrawFrames = ++frames % DrawnEvery == 0;
                return condition();
            }, maxSeconds);
        }
        finally
        {
            host.DrawFrames = true;
        }
    }
}
