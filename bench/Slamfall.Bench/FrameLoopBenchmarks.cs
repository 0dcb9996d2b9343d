/*
 * Measures headless engine frames with no behaviours and with 200 small ones that update and draw.
 * Setup fills the scene and runs ten frames first, so first-frame work stays out of the figures.
 */
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;

namespace Slamfall.Bench;

/// <summary>What a frame of the engine costs headless: updates, routines, tweens and the draw list of a small scene.</summary>
[MemoryDiagnoser]
public class FrameLoopBenchmarks
{
    private HeadlessHost? _host;

    [Params(0, 200)]
    public int Behaviours { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        // Orders repeat 0 to 6, so creation order isn't drawing order: object 6 has order 6 and
        // object 7 is back at 0.
        for (var i = 0; i < Behaviours; i++) new GameObject("B" + i).AddComponent<Busy>().Order = i % 7;
        _host.RunFrames(10);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(OperationsPerInvoke = 1000)]
    public void ThousandFrames() => _host!.RunFrames(1000);

    private sealed class Busy : Behaviour, IDrawable
    {
        private float _t;

        public int Order { get; set; }
        public int SortingOrder => Order;

        /// <summary>
        /// The growing time is the rectangle's x in Draw, so its position moves as frames pass.
        /// </summary>
        protected override void Update() => _t += Time.DeltaTime;

        public void Draw(DrawList list) => list.Rectangle(new Rect(_t, 0, 10, 10), Color.White);
    }
}
