using Slamfall.Match.States;
using Slamfall.Scenes;

namespace Slamfall.Match;

/// <summary>What the game-scene controller needs of the results dialog it keeps: a new set-up for a later match of the scene.</summary>
public interface IMatchResultsDialog
{
    void Setup(GameController gameController, MatchEndResult matchResult);
}
