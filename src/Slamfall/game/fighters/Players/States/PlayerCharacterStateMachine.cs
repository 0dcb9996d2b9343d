using Rodidu.States;
using Slamfall.Characters.States;
using Slamfall.Utils;

namespace Slamfall.Characters.Players.States;

/// <summary>
/// The player's machine: the common states plus exhaustion and its recovery, and the player's resources. Every
/// request, also those that wait for the next tick on an opponent's machine, is applied before it returns.
/// </summary>
public class PlayerCharacterStateMachine : ACharacterStateMachine
{
    private PlayerCharacterStateData? _playerStateData;

    public PlayerCharacterStateMachine(CharacterPlayer character) : base(character) => SetupStates(character);

    public PlayerCharacterStateMachine(CharacterPlayer character, IState? startingState, bool withOnEntering = false)
        : base(character, startingState, withOnEntering) => SetupStates(character);

    public virtual ExhaustedState Exhausted { get; private set; } = null!;

    public virtual ExhaustedRecoveryState ExhaustedRecovery { get; private set; } = null!;

    /// <summary>The machine's data seen as the player's, kept after the first read; none when it is not the player's.</summary>
    public new PlayerCharacterStateData? StateData
    {
        get => _playerStateData ??= base.StateData as PlayerCharacterStateData;
        set
        {
            base.StateData = value!;
            _playerStateData = value;
        }
    }

    public virtual float Stamina
    {
        get => OptionalData.Read(StateData, static data => data.Stamina, 0f);
        set => OptionalData.Write(StateData, static (data, v) => data.Stamina = v, value);
    }

    public virtual float TotalStaminaUsed
    {
        get => OptionalData.Read(StateData, static data => data.TotalStaminaUsed, 0f);
        set => OptionalData.Write(StateData, static (data, v) => data.TotalStaminaUsed = v, value);
    }

    public virtual float SpecialCharge
    {
        get => OptionalData.Read(StateData, static data => data.SpecialCharge, 0f);
        set => OptionalData.Write(StateData, static (data, v) => data.SpecialCharge = v, value);
    }

    public virtual float TotalSpecialChargeUsed
    {
        get => OptionalData.Read(StateData, static data => data.TotalSpecialChargeUsed, 0f);
        set => OptionalData.Write(StateData, static (data, v) => data.TotalSpecialChargeUsed = v, value);
    }

    public virtual bool IsExhausted => IsCurrent(Exhausted);

    public virtual bool IsExhaustedRecovery => IsCurrent(ExhaustedRecovery);

    public virtual bool UseResources
    {
        get => OptionalData.Read(StateData, static data => data.UseResources, false);
        set => OptionalData.Write(StateData, static (data, v) => data.UseResources = v, value);
    }

    public virtual void SetupStates(CharacterPlayer character)
    {
        Exhausted = new ExhaustedState(character);
        ExhaustedRecovery = new ExhaustedRecoveryState(character);
    }

    public virtual void SetExhaustedState(float duration, bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = false)
    {
        Exhausted.Duration = duration;
        InternalSetStateInstant(Exhausted, withOnExiting, withOnEntering, onlySetStateIfDifferent);
    }

    public virtual void SetExhaustedRecoveryState(bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = false) =>
        InternalSetState(ExhaustedRecovery, withOnExiting, withOnEntering, onlySetStateIfDifferent);

    /// <summary>No by-name test first: with only-if-different the state objects' identity decides, which for this machine's own states agrees.</summary>
    public override void InternalSetState(IState state, bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = false)
    {
        InternalSetStateInstant(state, withOnExiting, withOnEntering, onlySetStateIfDifferent);
    }
}
