using Slamfall.Characters.States;

namespace Slamfall.Characters.Opponents.States;

/// <summary>The opponent is dazed for a while and can be punished.</summary>
public class DazedState : ACharacterOpponentState
{
    public DazedState(CharacterOpponent character) : base(character)
    {
        Name = CharacterOpponentStateConstants.Dazed;
        Routes = new(entered: Opponent.OnEnterDazedState, exited: Opponent.OnExitDazedState,
            punchHitChecked: Opponent.OnDazedStatePunchHitCheck, specialHitChecked: Opponent.OnDazedStateSpecialHitCheck,
            spineEventChecked: Opponent.OnDazedStateSpineEventCheck);
    }

    /// <summary>Seconds the window lasts, before the duration factor.</summary>
    public float Duration { get; set; } = 1f;
}
