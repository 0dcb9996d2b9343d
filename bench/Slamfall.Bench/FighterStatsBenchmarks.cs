/*
 * Times two costs of a single player fighter: reading its effective stats and taking its state
 * machine through one punch. Setup builds the fighter in a headless host and keeps its stats and
 * state machine, which the benchmarks then use directly without stepping the host. The state
 * machine is shared by successive invocations, so PunchRoundTrip has to leave it idle for the next
 * one.
 */
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Slamfall.Characters.Players;
using Slamfall.Characters.States;
using Slamfall.Characters.Stats;
using Slamfall.Utils;

namespace Slamfall.Bench;

/// <summary>What the match pays to read a fighter's effective stats and to drive its state machine, once both are built.</summary>
[MemoryDiagnoser]
public class FighterStatsBenchmarks
{
    private HeadlessHost? _host;
    private PlayerCharacterStats? _stats;
    private ACharacterStateMachine? _machine;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var player = new GameObject("Player").AddComponent<CharacterPlayer>();
        // The cast makes setup fail at once if the fighter has another kind of stats.
        // ReadEveryStat needs this type because it reads the same object through two interfaces.
        _stats = (PlayerCharacterStats)player.GetCharacterStats();
        _machine = player.GetCharacterStateMachine();
        // Paused before anything is measured, so PunchRoundTrip, its own Update call included,
        // runs on a paused machine.
        _machine.SetPaused(true);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    /// <summary>Every effective value a fighter reads during a match.</summary>
    [Benchmark]
    public float ReadEveryStat()
    {
        ICharacterStats s = _stats!;
        IPlayerStats p = _stats!;
        // The values are summed and returned so that the reads have a used result and can't be
        // optimised away.
        return s.MaxHealthStat!.ValueF + s.StartingHealthFactorStat!.ValueF + s.HealthGainFactorStat!.ValueF + s.HealthTakeFactorStat!.ValueF + s.DamageDealFactorStat!.ValueF
            + s.PunchDamageDealFactorStat!.ValueF + s.PunchDamageTakeFactorStat!.ValueF + s.SpecialDamageDealFactorStat!.ValueF + s.SpecialDamageTakeFactorStat!.ValueF
            + s.AnimationSpeedFactorStat!.ValueF + s.PunchThrowSpeedFactorStat!.ValueF + s.PunchWindupSpeedFactorStat!.ValueF + s.SpecialThrowSpeedFactorStat!.ValueF
            + s.SpecialWindupSpeedFactorStat!.ValueF + s.MaxKnockdownsStat!.ValueF + s.MaxKnockdownsTQXStat!.ValueF + s.MaxRoundsStat!.ValueF
            + p.MaxStaminaStat!.ValueF + p.StartingStaminaFactorStat!.ValueF + p.StaminaUseFactorStat!.ValueF + p.StaminaGainFactorStat!.ValueF
            + p.ExhaustedDurationStat!.ValueF + p.ExhaustedDurationFactorStat!.ValueF + p.MaxSpecialChargeStat!.ValueF + p.StartingSpecialChargeFactorStat!.ValueF
            + p.SpecialChargeCostStat!.ValueF + p.SpecialChargeGainFactorStat!.ValueF + p.AttackMoneyStat!.ValueF;
    }

    /// <summary>A punch, its outcome and the return to idle, with the queries the fighter asks on the way.</summary>
    [Benchmark]
    public bool PunchRoundTrip()
    {
        var m = _machine!;
        m.SetPunchingState(EventPosition.upperLeft, 1);
        m.SetPunchHitState(EventPosition.upperLeft, 1);
        m.SetIdleState();
        // One 60 Hz frame's time, about 0.0167 s, passed by hand because no host frame runs here.
        m.Update(1f / 60f);
        // The chain stops at the first false answer, so all the queries are paid for only when the
        // machine is idle, vulnerable and neutral.
        return m.IsIdle && !m.IsInvulnerable && m.Status == CharacterMatchStatus.Neutral && !m.IsUnhealthy;
    }
}
