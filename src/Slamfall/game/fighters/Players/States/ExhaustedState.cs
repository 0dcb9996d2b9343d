using Slamfall.Characters.States;

namespace Slamfall.Characters.Players.States;

/// <summary>The player ran out of stamina. <see cref="Duration"/> keeps the seconds given with the last request.</summary>
public class ExhaustedState : ACharacterPlayerState
{
    public ExhaustedState(CharacterPlayer character) : base(character)
    {
        Name = "ExhaustedState";
        Routes = new(entered: Player.OnEnterExhaustedState, exited: Player.OnExitExhaustedState,
            punchHitChecked: Player.OnExhaustedStatePunchHitCheck,
            specialHitChecked: Player.OnExhaustedStateSpecialHitCheck,
            spineEventChecked: Player.OnExhaustedStateSpineEventCheck);
    }

    public float Duration { get; set; } = 1f;
}
