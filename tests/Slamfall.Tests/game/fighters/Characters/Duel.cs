using Engine.Core;
using Engine.Skeleton;
using Rodidu.Events;
using Rodidu.States;
using Slamfall.Characters;
using Slamfall.Characters.Events;
using Slamfall.Characters.Opponents;
using Slamfall.GameStory;
using Slamfall.Match;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Game.Fighters.Characters;

/// <summary>A fighter whose checks answer what the test says, and which records the clips it is told are about to start.</summary>
public sealed class ScriptedFighter : CharacterOpponent
{
    // Its blows come from the script, never from an attack timer.
    public override void Attack() { }

    public AttackCheckResult PunchAnswer = AttackCheckResult.Miss;
    public float PunchDamage;
    public readonly List<string> Starts = new();

    public override CharacterType Type => CharacterType.VodaZivore;

    public static ScriptedFighter Create(string name, SkeletonData? data = null)
    {
        var go = new GameObject(name);
        var skeleton = go.AddComponent<SkeletonAnimation>();
        if (data is not null) skeleton.SkeletonData = data;
        return go.AddComponent<ScriptedFighter>();
    }

    public override AttackCheckResult BasePunchCheck(PunchHitCheck gameEvent)
    {
        if (PunchDamage > 0f) TakeDamage(PunchDamage, gameEvent);
        return PunchAnswer;
    }

    public override void OnSpineStart(TrackEntry trackEntry)
    {
        Starts.Add(trackEntry.AnimationName);
        base.OnSpineStart(trackEntry);
    }

}

/// <summary>The least of a running match: who plays whom, and whether the round is ending.</summary>
public sealed class TestMatch : IMatchController
{
    public ACharacter? Player { get; set; }

    public ACharacter? Opponent { get; set; }

    public int RoundCount { get; set; } = 1;

    public bool IsEnding { get; set; }
}

/// <summary>Two started fighters of one match in a fresh headless world, and a journal of the fighter events.</summary>
public sealed class Duel : IDisposable
{
    public readonly GameWorld World = new();
    public readonly ScriptedFighter Attacker;
    public readonly ScriptedFighter Defender;
    public readonly TestMatch Match = new();
    public readonly List<string> Events = new();

    public Duel(SkeletonData? data = null)
    {
        Attacker = ScriptedFighter.Create("Attacker", data);
        Defender = ScriptedFighter.Create("Defender", data);
        Match.Player = Attacker;
        Match.Opponent = Defender;
        Attacker.GameController = Match;
        Defender.GameController = Match;
        Attacker.SetStopped(false);
        Defender.SetStopped(false);
        Hear<PunchStarted>(); Hear<PunchHit>(e => e.HitType.ToString()); Hear<PunchBlocked>(e => e.PerfectBlocked ? "perfect" : "");
        Hear<PunchMissed>(); Hear<PunchEnded>(); Hear<HealthChanged>(e => $"{e.PreviousValue}>{e.CurrentValue} {e.Source}");
        Hear<FallingDown>(); Hear<KnockedDown>(); Hear<GettingBackUp>(); Hear<GotBackUp>(); Hear<KnockedOut>(e => e.TechnicalSlamfall ? "tqx" : "");
        Hear<BlockStarted>(); Hear<BlockPositionChanged>(); Hear<BlockEnded>(); Hear<DodgeStarted>(); Hear<DodgeEnded>();
        Hear<SpecialStarted>(); Hear<SpecialEnded>();
    }

    /// <summary>The attacker's punch reaches its hit moment.</summary>
    public void Punch() => new PunchHitCheck(Attacker, null, Slamfall.Utils.EventPosition.upperLeft, 2).Dispatch();

    /// <summary>Ticks both state machines (their deferred requests apply).</summary>
    public void Tick() => World.Host.Step();

    public void Dispose() => World.Dispose();

    private void Hear<T>(Func<T, string>? detail = null) where T : ACharacterEvent<T> =>
        AGameEvent<T>.AddListener(e =>
        {
            var more = detail?.Invoke(e);
            Events.Add($"{typeof(T).Name}({e.Character.GameObject.Name}{(string.IsNullOrEmpty(more) ? "" : " " + more)})");
        }, 10);
}
