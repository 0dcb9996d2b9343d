using Slamfall.Match;
using Slamfall.Match.States;

namespace Slamfall.Scenes;

/// <summary>
/// What the pause and results dialogs ask of the match they sit over: its clocks and totals to show, and the ways
/// out of it (resume, quit, restart), each with the match's own result when the results dialog hands it back.
/// </summary>
public interface IGameSceneController : IMatchController
{
    /// <summary>Round-clock seconds left, from 180 down.</summary>
    float MatchTime { get; }

    /// <summary>Real seconds the match has run.</summary>
    float TotalMatchTime { get; }

    void OnQuit();

    void OnQuit(MatchEndResult matchResult);

    void OnRestart();

    void OnRestart(MatchEndResult matchResult);

    void OnUnpause();
}
