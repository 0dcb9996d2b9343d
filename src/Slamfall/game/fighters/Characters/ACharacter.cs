using Engine.Core;
using Slamfall.Characters.States;
using Slamfall.Characters.Stats;
using Slamfall.GameStory;

namespace Slamfall.Characters;

/// <summary>
/// A fighter of the match. Here: what its stats, per-match data and state machine are built from, and the hooks
/// its states call (one set of five per state, in the partial file of state hooks).
/// </summary>
public abstract partial class ACharacter : Behaviour
{
    /// <summary>A defender's answer to a hit check, from its current state.</summary>
    public enum AttackCheckResult
    {
        Invalid = -1,
        Miss = 0,
        Hit = 1,
        CounterHit = 2,
        Blocked = 3,
        PerfectBlocked = 4,
    }

    public abstract CharacterType Type { get; }

    /// <summary>The stats of this initialisation; none before the fighter first initialises.</summary>
    public ACharacterStats? Stats { get; protected set; }

    /// <summary>The state machine of this initialisation, which owns the per-match data.</summary>
    public ACharacterStateMachine? StateMachine { get; protected set; }

    public virtual float MaxHealth => StatValue(Stats?.MaxHealthStat, 0f);

    public abstract ACharacterStats GetCharacterStats();

    public virtual ACharacterStateMachine GetCharacterStateMachine() => new(this);

    public virtual ICharacterStateData GetCharacterStateData() => new ACharacterStateData(this);

    /// <summary>A stat's value, or the fallback when the set has no such stat.</summary>
    protected internal static float StatValue(CharacterStat? stat, float fallback) => stat is null ? fallback : stat.ValueF;
}
