using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Slamfall.Tests.Game.Fighters.Sparring;

namespace Slamfall.Bench;

/// <summary>
/// A headless frame of two boxers trading punches through the hit-check exchange: state machines, skeletons on the
/// real file, timeline events, hit checks, damage and their events. Both have so much health that nobody falls,
/// so every frame is one of the steady exchange. Per operation: one frame.
/// </summary>
[MemoryDiagnoser]
public class FighterExchangeBenchmarks
{
    private HeadlessHost? _host;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var ace = SparringBoxer.Create("Ace", new Vector3(640f, 900f, 0f));
        var bruiser = SparringBoxer.Create("Bruiser", new Vector3(1280f, 900f, 0f));
        bruiser.FirstPunchDelay = 0.9f;
        bruiser.PunchInterval = 1.3f;
        foreach (var boxer in new[] { ace, bruiser })
        {
            boxer.MaxHealthStat!.Base = 1e9f;
            boxer.Health = boxer.MaxHealth;
        }
        SparringMatch.Create(ace, bruiser);
        _host.RunFrames(600);
        Punches = ace.TotalPunchesThrown + bruiser.TotalPunchesThrown;
    }

    /// <summary>Punches thrown in the warm-up: proof that the frames measured are frames of an exchange.</summary>
    public int Punches { get; private set; }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(OperationsPerInvoke = 1000)]
    public void ThousandExchangeFrames() => _host!.RunFrames(1000);
}
