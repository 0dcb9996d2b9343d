using System.Runtime;
using BenchmarkDotNet.Attributes;
using Slamfall.Inputs.Events;
using Slamfall.Match.Constants;
using Slamfall.Tests.Game.Match.Controller;
using Slamfall.Tests.Support.Match;
using Slamfall.Utils;

namespace Slamfall.Bench;

/// <summary>
/// Whole matches through the game controller on the headless host at 1/60 s a frame, logs off. <see cref="ThreeRoundMatch"/>
/// plays a three-round match against the ring boxer to its decision (rounds by the clock, the rests, the end label,
/// the results): one operation is one frame, so the real-time multiple is (1/60 s) / (time per operation).
/// <see cref="FightFrames"/> is the fight itself, the boxer attacking and the player punching back, for the
/// bytes allocated per frame: the clock is wound back so that the round never ends (a rest loads its scene).
/// </summary>
[MemoryDiagnoser]
public class WholeMatchBenchmarks
{
    // Three rounds of 60 s, two rests with their wipes, the intros and the decision label: 220 s in frames, the results dialog open at the end.
    internal const int MatchFrames = 13200;

    private MatchHarness? _match;
    private MatchHarness? _fight;
    private int _cooldown;
    // The player's punch button, one event as a pressed key sends it.
    private readonly ControlPunch _punch = new(EventPosition.upperLeft);

    /// <summary>
    /// A match is now over before the runtime has compiled its code at every tier, so a few warm-up iterations measure
    /// code still compiling: matches are played until one compiles no new method (40 at most), then measured.
    /// </summary>
    [GlobalSetup(Target = nameof(ThreeRoundMatch))]
    public void WarmUpMatches()
    {
        for (var i = 0; i < 40; i++)
        {
            var compiled = JitInfo.GetCompiledMethodCount();
            SetupMatch();
            ThreeRoundMatch();
            CleanupMatch();
            if (JitInfo.GetCompiledMethodCount() == compiled) return;
        }
    }

    [IterationSetup(Target = nameof(ThreeRoundMatch))]
    public void SetupMatch()
    {
        _match = TestRing.Start(TestRing.Rules(rounds: 3), attackDelay: 1000f, printLogs: false);
    }

    [IterationCleanup(Target = nameof(ThreeRoundMatch))]
    public void CleanupMatch()
    {
        if (_match is not null && _match.Results is null) throw new InvalidOperationException("the match did not reach its results: " + _match.StateName);
        _match?.Dispose();
    }

    [Benchmark(OperationsPerInvoke = MatchFrames)]
    public void ThreeRoundMatch()
    {
        for (var i = 0; i < MatchFrames; i++) _match!.Frame();
    }

    [GlobalSetup(Target = nameof(FightFrames))]
    public void SetupFight()
    {
        _fight = TestRing.Start(TestRing.Rules(rounds: 99, knockdowns: 1000, technical: 0), attackDelay: 0.5f, printLogs: false);
        _fight.RunUntil(() => _fight.Controller!.IsFighting, 10f);
        // The harness's record of the game's analytics (a line per knock-down) is no garbage of the game's either.
        _fight.Analytics.KeepsGameEvents = false;
        _fight.Player!.MaxHealthStat!.Base = 1e9f;
        _fight.Player.Health = _fight.Player.MaxHealth;
        _fight.Run(5f);
    }

    [GlobalCleanup(Target = nameof(FightFrames))]
    public void CleanupFight() => _fight?.Dispose();

    [Benchmark(OperationsPerInvoke = 1000)]
    public void FightFrames()
    {
        var fight = _fight!;
        fight.Controller!.MatchTime = MatchConstants.DefaultRoundTime;
        // The harness's own records of states and achievements are no garbage of the game's.
        fight.States.Clear();
        fight.Achievements.Awarded.Clear();
        for (var i = 0; i < 1000; i++)
        {
            fight.Frame();
            if (--_cooldown > 0) continue;
            _cooldown = 20;
            _punch.ShowGui = true;
            _punch.Dispatch();
        }
    }
}
