using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;

namespace Slamfall.Bench;

/// <summary>
/// What one drawable costs a frame, headless, as the scene grows: each invocation draws 100,000 drawable-frames, so
/// the figures are per drawable per frame and stay flat when nothing grows faster than the number of objects. With
/// <see cref="Reorder"/> one drawable changes its sorting order every frame, which forces a sort.
/// </summary>
[MemoryDiagnoser]
public class DrawableBenchmarks
{
    private const int DrawableFrames = 100_000;
    private HeadlessHost? _host;
    private Square[] _squares = [];

    [Params(100, 1_000, 10_000)]
    public int Objects { get; set; }

    [Params(false, true)]
    public bool Reorder { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _squares = new Square[Objects];
        for (var i = 0; i < Objects; i++)
        {
            _squares[i] = new GameObject("D" + i).AddComponent<Square>();
            _squares[i].Order = (i * 7919) % 101;
        }
        _host.RunFrames(2);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(OperationsPerInvoke = DrawableFrames)]
    public void DrawableFrame()
    {
        var frames = DrawableFrames / Objects;
        for (var f = 0; f < frames; f++)
        {
            if (Reorder) _squares[f % Objects].Order ^= 1;
            _host!.Step();
        }
    }

    private sealed class Square : Behaviour, IDrawable
    {
        public int Order { get; set; }
        public int SortingOrder => Order;

        public void Draw(DrawList list) => list.Rectangle(new Rect(Order, 0, 10, 10), Color.White);
    }
}
