using System.Diagnostics;
using System.Globalization;
using Engine.Hosting;
using Engine.Rendering;
using Slamfall.VisualTests;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Slamfall.WindowBench;

/// <summary>
/// Keeps copies of the draw lists of frame <paramref name="recordFrame"/> and the one before and, when the game's run is
/// over, draws in the same window two ways, <paramref name="frames"/> frames each and alternating in short turns so
/// both see the same load: the two recorded frames drawn again in turn with nothing updated (so the renderer sees the
/// same changes from frame to frame as in the game), and the last frame's picture blitted as one texture by a bare
/// Raylib-cs loop. Each side's median frame time goes to <paramref name="output"/>.
/// </summary>
internal sealed class RawSidesBackend(IBackend inner, int recordFrame, int frames, string pictureFolder, TextWriter output) : WrappedBackend(inner)
{
    private const int Turn = 30;
    private readonly DrawList _before = new();
    private readonly DrawList _recorded = new();
    private int _frames;
    private bool _hasRecord;

    public override void Present(DrawList list)
    {
        Inner.Present(list);
        if (++_frames == recordFrame - 1) DrawListCopy.Into(list, _before);
        if (_frames != recordFrame) return;
        DrawListCopy.Into(list, _recorded);
        _hasRecord = true;
    }

    public override void Dispose()
    {
        if (_hasRecord) Measure();
        Inner.Dispose();
    }

    private void Measure()
    {
        Inner.Present(_recorded);
        var picture = Path.Combine(pictureFolder, "recorded-frame.png");
        if (!Inner.SaveScreenshot(picture))
        {
            output.WriteLine("The recorded frame's picture could not be written.");
            return;
        }
        var texture = Rl.LoadTexture(picture);
        var replay = new List<double>(frames);
        var blit = new List<double>(frames);
        var clock = new Stopwatch();
        while (replay.Count < frames)
        {
            for (var i = 0; i < Turn && replay.Count < frames; i++)
            {
                clock.Restart();
                Inner.Wait(0.0);
                Inner.Present(replay.Count % 2 == 0 ? _before : _recorded);
                replay.Add(clock.Elapsed.TotalMilliseconds);
            }
            for (var i = 0; i < Turn && blit.Count < frames; i++)
            {
                clock.Restart();
                Rl.BeginDrawing();
                Rl.ClearBackground(RlColor.Black);
                Rl.DrawTexture(texture, 0, 0, RlColor.White);
                Rl.EndDrawing();
                blit.Add(clock.Elapsed.TotalMilliseconds);
            }
        }
        Rl.UnloadTexture(texture);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Replay frame time over {frames} frames: median {Median(replay):F2} ms"));
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Picture frame time over {frames} frames: median {Median(blit):F2} ms"));
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        var n = values.Count;
        return n % 2 == 1 ? values[n / 2] : (values[n / 2 - 1] + values[n / 2]) / 2.0;
    }
}
