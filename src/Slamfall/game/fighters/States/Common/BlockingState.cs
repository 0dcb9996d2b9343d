using Slamfall.Utils;

namespace Slamfall.Characters.States;

/// <summary>The fighter blocks. <see cref="JustStartedBlock"/> tells whether the latest request came from outside this state.</summary>
public class BlockingState : ACharacterState
{
    public BlockingState(ACharacter character) : base(character)
    {
        Name = "BlockingState";
        Routes = new(entered: Character.OnEnterBlockingState, exited: Character.OnExitBlockingState,
            punchHitChecked: Character.OnBlockingStatePunchHitCheck,
            specialHitChecked: Character.OnBlockingStateSpecialHitCheck,
            spineEventChecked: Character.OnBlockingStateSpineEventCheck);
    }

    public EventPosition Position { get; set; } = EventPosition.neutral;

    /// <summary>The block position before the latest blocking request.</summary>
    public EventPosition PreviousPosition { get; set; } = EventPosition.neutral;

    public bool JustStartedBlock { get; set; }
}
