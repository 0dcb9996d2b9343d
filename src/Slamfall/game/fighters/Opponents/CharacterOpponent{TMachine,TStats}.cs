using Slamfall.Characters.States;
using Slamfall.Characters.Stats;

namespace Slamfall.Characters.Opponents;

/// <summary>
/// An opponent with its own state machine and stats: the fighter's machine and stats seen as those types (none when
/// they are of another kind). The views are not virtual: setting one sets the fighter's own. The statics that
/// reflection reads (<c>OpponentType</c>, scenes, <c>StatKeys</c>, <c>PopulateDefaultStats</c>) stay on each
/// concrete class.
/// </summary>
public abstract class CharacterOpponent<TMachine, TStats> : CharacterOpponent
    where TMachine : CharacterOpponentStateMachine
    where TStats : OpponentCharacterStats
{
    private TypedView<TMachine> _machine;
    private TypedView<TStats> _stats;

    public new TMachine? StateMachine { get => _machine.Of(base.StateMachine); set => base.StateMachine = value; }

    public new TStats? Stats { get => _stats.Of(base.Stats); set => base.Stats = value; }
}
