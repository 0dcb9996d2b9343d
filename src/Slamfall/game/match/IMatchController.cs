using Slamfall.Characters;

namespace Slamfall.Match;

/// <summary>What a fighter reads of the game-scene controller of the running match.</summary>
public interface IMatchController
{
    ACharacter? Player { get; }

    ACharacter? Opponent { get; }

    int RoundCount { get; }

    /// <summary>True while the match's own state machine ends the match or a round (the end states); false without one.</summary>
    bool IsEnding { get; }
}
