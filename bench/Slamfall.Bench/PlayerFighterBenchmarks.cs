using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Skeleton;
using Slamfall.Characters.Players;
using Slamfall.Tests.Game.Fighters.Sparring;

namespace Slamfall.Bench;

/// <summary>
/// Headless frames of the player's fighter on its real skeleton against the sparring boxer: the boxer's punches land
/// (the player has so much health that it never falls) and the player's stamina refills. Per operation: one frame.
/// </summary>
[MemoryDiagnoser]
public class PlayerFighterBenchmarks
{
    private HeadlessHost? _host;
    private CharacterPlayer? _player;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var go = new GameObject("Player");
        go.Transform.Position = new Vector3(960f, 1400f, 0f);
        go.AddComponent<SkeletonAnimation>().SkeletonDataName = "player";
        go.AddComponent<SkeletonRenderTexture>();
        _player = go.AddComponent<CharacterPlayer>();
        _player.MaxHealthStat!.Base = 1e9f;
        _player.Health = _player.MaxHealth;
        var boxer = SparringBoxer.Create("Boxer", new Vector3(960f, 820f, 0f));
        boxer.FirstPunchDelay = 0.3f;
        boxer.PunchInterval = 0.9f;
        SparringMatch.Create(_player, boxer);
        _host.RunFrames(600);
        Hits = (int)_player.TotalDamageTaken;
    }

    /// <summary>Damage taken in the warm-up: proof that the frames measured are frames of an exchange.</summary>
    public int Hits { get; private set; }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(OperationsPerInvoke = 1000)]
    public void ThousandFramesUnderAttack() => _host!.RunFrames(1000);

    /// <summary>Frames in which the stamina bar refills (one change and its event each frame).</summary>
    [Benchmark(OperationsPerInvoke = 60)]
    public void SixtyRegeneratingFrames()
    {
        _player!.Stamina = 1f;
        _host!.RunFrames(60);
    }
}
