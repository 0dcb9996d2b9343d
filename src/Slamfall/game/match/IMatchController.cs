using Slamfall.Characters;
using Slamfall.GameStory;

namespace Slamfall.Match;

/// <summary>What a fighter reads of the game-scene controller of the running match.</summary>
public interface IMatchController
{
    ACharacter? Player { get; }

    ACharacter? Opponent { get; }

    int RoundCount { get; }

    /// <summary>True while the match's own state machine ends the match or a round (the end states); false without one.</summary>
    bool IsEnding { get; }

    /// <summary>Not paused and the match's machine is in its fight state; false while the controller has no machine.</summary>
    bool IsFighting => !IsEnding;

    /// <summary>Not paused and the match's machine counts down before a round.</summary>
    bool IsCountdown => false;

    /// <summary>The count shown over a knocked-down fighter (0 while none runs).</summary>
    int CountdownTime => 0;

    /// <summary>The opponent's opener animation is over (its fight key).</summary>
    void OnOpenerFinished(CharacterTypeWithPrestige characterKey) { }
}
