using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Skeleton;
using Slamfall.Match;
using Slamfall.Match.Effects;

namespace Slamfall.Bench;

/// <summary>
/// A headless frame of the arena's effects: the crowd skeleton (posed and drawn) and the twelve player particle
/// effects with every one of them bursting at once, replayed every half second, the busiest the fight gets.
/// </summary>
[MemoryDiagnoser]
public class CrowdAndParticleBenchmarks
{
    private HeadlessHost? _host;
    private Engine.Rendering.ParticleSystem[] _systems = [];
    private int _frame;

    [Params(false, true)]
    public bool Crowd { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        if (Crowd)
        {
            var go = new GameObject("Crowd");
            go.AddComponent<SkeletonAnimation>().SkeletonDataName = "crowd";
            go.AddComponent<MatchCrowd>().SetExcitement(1.2f);
        }
        var c = new GameObject("PlayerParticles").AddComponent<PlayerParticleController>();
        PlayerParticleLooks.Build(c);
        _systems =
        [
            c.PunchHitParticlesUpperLeft!, c.PunchHitParticlesUpperRight!, c.PunchHitParticlesLowerLeft!, c.PunchHitParticlesLowerRight!,
            c.SpecialWindupParticles!, c.SpecialHitParticles!, c.PerfectBlockParticlesUpperLeft!, c.PerfectBlockParticlesUpperRight!,
            c.PerfectBlockParticlesLowerLeft!, c.PerfectBlockParticlesLowerRight!, c.OnHitParticlesLeft!, c.OnHitParticlesRight!,
        ];
        _host.RunFrames(2);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark]
    public void Frame()
    {
        if (_frame++ % 30 == 0)
            foreach (var system in _systems) system.Play();
        _host!.Step();
    }
}
