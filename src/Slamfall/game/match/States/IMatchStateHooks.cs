/*
 * Lets the phases hand their work to one controller. MatchStateMachine passes the controller to
 * each phase it creates, and a phase's OnEnter or OnExit forwards to the matching pair here. The
 * machine writes most flags and results before it switches, so an entry hook can read them; a
 * hook's state argument may be null when there is no neighbouring phase.
 */
using Rodidu.States;

namespace Slamfall.Match.States;

/// <summary>
/// The work of every match phase, done by the game-scene controller: the states carry none, entering a state calls
/// its entry hook with the state left, leaving it calls its exit hook with the state that follows.
/// </summary>
public interface IMatchStateHooks
{
    void OnEnterPreFightDialogueState(IState? previousState);
    void OnExitPreFightDialogueState(IState? nextState);

    void OnEnterMatchOpeningState(IState? previousState);
    void OnExitMatchOpeningState(IState? nextState);

    void OnEnterMatchStartingState(IState? previousState);
    void OnExitMatchStartingState(IState? nextState);

    /// <summary>
    /// Reached through SetStartState, which has already set HasMatchStarted and HasRoundStarted by
    /// then.
    /// </summary>
    void OnEnterMatchStartState(IState? previousState);
    void OnExitMatchStartState(IState? nextState);

    void OnEnterRoundStartingState(IState? previousState);
    void OnExitRoundStartingState(IState? nextState);

    void OnEnterRoundStartState(IState? previousState);
    void OnExitRoundStartState(IState? nextState);

    void OnEnterMatchRestartingState(IState? previousState);
    void OnExitMatchRestartingState(IState? nextState);

    void OnEnterMatchRestartState(IState? previousState);
    void OnExitMatchRestartState(IState? nextState);

    void OnEnterRoundRestartingState(IState? previousState);
    void OnExitRoundRestartingState(IState? nextState);

    void OnEnterRoundRestartState(IState? previousState);
    void OnExitRoundRestartState(IState? nextState);

    void OnEnterMatchEndingState(IState? previousState);
    void OnExitMatchEndingState(IState? nextState);

    /// <summary>
    /// The merged result, FromCutscene and ShowMatchResults are already on the MatchEnd phase at
    /// this point.
    /// </summary>
    void OnEnterMatchEndState(IState? previousState);
    void OnExitMatchEndState(IState? nextState);

    void OnEnterRoundEndingState(IState? previousState);
    void OnExitRoundEndingState(IState? nextState);

    void OnEnterRoundEndState(IState? previousState);
    void OnExitRoundEndState(IState? nextState);

    void OnEnterMatchFightState(IState? previousState);
    void OnExitMatchFightState(IState? nextState);

    void OnEnterMatchCountdownState(IState? previousState);
    void OnExitMatchCountdownState(IState? nextState);

    void OnEnterCharacterFallingState(IState? previousState);
    void OnExitCharacterFallingState(IState? nextState);

    void OnEnterCharacterGettingUpState(IState? previousState);
    void OnExitCharacterGettingUpState(IState? nextState);

    /// <summary>
    /// IsPlayerKnockedDown is still set here after a player's fall; the machine clears it once the
    /// switch returns.
    /// </summary>
    void OnEnterCharacterGotUpState(IState? previousState);
    void OnExitCharacterGotUpState(IState? nextState);

    void OnEnterCharacterCutsceneState(IState? previousState);
    void OnExitCharacterCutsceneState(IState? nextState);

    void OnEnterMatchRestStartingState(IState? previousState);
    void OnExitMatchRestStartingState(IState? nextState);

    void OnEnterMatchRestEndingState(IState? previousState);
    void OnExitMatchRestEndingState(IState? nextState);

    /// <summary>
    /// RoundCount already holds the coming round, for example 2 during the rest after round 1.
    /// </summary>
    void OnEnterMatchRestState(IState? previousState);
    void OnExitMatchRestState(IState? nextState);
}
