using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Slamfall.Tests.Game.Opponents;

namespace Slamfall.Bench;

/// <summary>
/// A headless frame of the ring opponent's attack loop against a player who only takes the blows: the attack timer,
/// the wind-up with its tell, the throw's hit check and vulnerable window, their events and the tint. The player has
/// so much health that nobody falls. Per operation: one frame.
/// </summary>
[MemoryDiagnoser]
public class OpponentLoopBenchmarks
{
    private HeadlessHost? _host;
    private RingBoxer? _boxer;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _boxer = RingBoxer.Create();
        _boxer.AttackDelay = 0.3f;
        var player = RingPlayer.Create();
        player.MaxHealthStat!.Base = 1e9f;
        player.Health = player.MaxHealth;
        RingMatch.Create(player, _boxer);
        _host.RunFrames(600);
    }

    /// <summary>Attacks thrown so far: proof that the frames measured are frames of the loop.</summary>
    public int Attacks => _boxer is null ? 0 : _boxer.TotalPunchesThrown;

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(OperationsPerInvoke = 1000)]
    public void ThousandAttackLoopFrames() => _host!.RunFrames(1000);
}
