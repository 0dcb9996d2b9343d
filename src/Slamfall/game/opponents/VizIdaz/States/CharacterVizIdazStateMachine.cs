/*
 * Extends the opponent state machine with the start, run and end of the cat command. Both
 * constructors end in SetupStates, which builds one state object per phase, and each Set method
 * reuses its object: it writes the new run's data, if any, into it and then hands it to
 * InternalSetState. The handlers themselves live on the character, where the states' routes point.
 * IsCommandState tells whether one of the three is current, by comparing state names.
 */
using Rodidu.States;
using Slamfall.Characters.States;
using Slamfall.Utils;

namespace Slamfall.Characters.Opponents.States;

/// <summary>VizIdaz's machine: the opponent states plus the three states of the cat command.</summary>
public class CharacterVizIdazStateMachine : CharacterOpponentStateMachine
{
    public CharacterVizIdazStateMachine(CharacterVizIdaz character) : base(character) => SetupStates(character);

    /// <summary>
    /// The base constructor gets startingState before SetupStates runs, so the three state
    /// properties are still null during that call.
    /// </summary>
    public CharacterVizIdazStateMachine(CharacterVizIdaz character, IState? startingState, bool withOnEntering = false)
        : base(character, startingState, withOnEntering) => SetupStates(character);

    public CharacterVizIdazStates.StartCommandCatsState StartCommandCats { get; set; } = null!;

    public CharacterVizIdazStates.CommandCatsState CommandCats { get; set; } = null!;

    public CharacterVizIdazStates.EndCommandCatsState EndCommandCats { get; set; } = null!;

    /// <summary>The fighter who punched the thrown cat back at her.</summary>
    public ACharacter? SpecialThrowCounterCharacter { get; set; }

    public virtual CharacterVizIdaz? TypedCharacter => Character as CharacterVizIdaz;

    public virtual bool IsCommandState => IsStateCommandState(CurrentState);

    /// <summary>
    /// The three names form one pattern after the null test, so a null state gives false and any of
    /// the three gives true.
    /// </summary>
    public virtual bool IsStateCommandState(IState? state) =>
        state is not null && state.Name is CharacterVizIdazStates.StartCommandCats or CharacterVizIdazStates.CommandCats or CharacterVizIdazStates.EndCommandCats;

    public virtual void SetupStates(CharacterVizIdaz character)
    {
        StartCommandCats = new CharacterVizIdazStates.StartCommandCatsState(character);
        CommandCats = new CharacterVizIdazStates.CommandCatsState(character);
        EndCommandCats = new CharacterVizIdazStates.EndCommandCatsState(character);
    }

    public virtual void SetStartCommandCatsState(EventPosition position, bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = false)
    {
        // Written before the switch, so whatever the switch runs reads the new position.
        StartCommandCats.Position = position;
        InternalSetState(StartCommandCats, withOnExiting, withOnEntering, onlySetStateIfDifferent);
    }

    /// <summary>The cats go: a fresh command with no cat out of play and no counter streak.</summary>
    public virtual void SetCommandCatsState(EventPosition position, int attackIndex, bool withOnExiting = true, bool withOnEntering = true,
        bool onlySetStateIfDifferent = false)
    {
        CommandCats.Position = position;
        CommandCats.AttackIndex = attackIndex;
        // The state object is reused, so leftovers of the last command are cleared before the
        // switch.
        CommandCats.CatIndex = 0;
        CommandCats.CatCounteredCount = 0;
        CommandCats.CatCounterCharacter = null;
        ((ACharacterStateMachine)this).StateData.LastSpecialPosition = position;
        ResetAttackHitsChecks();
        InternalSetState(CommandCats, withOnExiting, withOnEntering, onlySetStateIfDifferent);
    }

    public virtual void SetEndCommandCatsState(bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = false) =>
        InternalSetState(EndCommandCats, withOnExiting, withOnEntering, onlySetStateIfDifferent);
}
