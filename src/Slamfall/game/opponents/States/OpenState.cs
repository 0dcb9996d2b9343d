using Slamfall.Characters.States;

namespace Slamfall.Characters.Opponents.States;

/// <summary>The opponent is left open after a missed or perfectly blocked attack.</summary>
public class OpenState : ACharacterOpponentState
{
    public OpenState(CharacterOpponent character) : base(character)
    {
        Name = CharacterOpponentStateConstants.Open;
        Routes = new(entered: Opponent.OnEnterOpenState, exited: Opponent.OnExitOpenState,
            punchHitChecked: Opponent.OnOpenStatePunchHitCheck, specialHitChecked: Opponent.OnOpenStateSpecialHitCheck,
            spineEventChecked: Opponent.OnOpenStateSpineEventCheck);
    }

    /// <summary>Seconds the window lasts, before the duration factor.</summary>
    public float Duration { get; set; } = 1f;
}
