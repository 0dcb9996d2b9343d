/*
 * Creates one object per match phase and one MatchStateData record, then moves between the phases
 * through named setters. A setter updates the flags, counters or results that belong to its phase
 * and goes through Switch, which leaves the actual change to the base machine; the phase then
 * calls the controller's hooks. The queries compare the current phase with the stored phase
 * objects, while the value properties read and write the record. HasMatchStarted links the calls:
 * SetStartState sets it, and it decides whether the next start belongs to the match or to a later
 * round.
 */
using Engine.Core;
using Rodidu.States;
using Slamfall.GameStory.Dialogue;
using Slamfall.Utils;

namespace Slamfall.Match.States;

/// <summary>
/// The phase of the one match of a game scene and its per-match numbers. The phases do nothing themselves; the
/// setters keep the match flags and merge results before they switch, and the queries tell the controller, the
/// fighters and the scene flow where the match stands. With no phase current (before the first arrival) every query
/// is false and pausing is allowed.
/// </summary>
public class MatchStateMachine : AStateMachine
{
    /// <param name="owner">Carries the machine's update pump.</param>
    /// <param name="controller">Does the work of every phase.</param>
    public MatchStateMachine(Behaviour owner, IMatchStateHooks controller) : base(owner) => SetupStates(controller);

    /// <summary>
    /// The null! initialisers here and on the phases hold only until SetupStates runs, which the
    /// constructor calls, so callers of a built machine don't meet null.
    /// </summary>
    public IMatchStateHooks Controller { get; private set; } = null!;

    public PreFightDialogueState PreFightDialogue { get; private set; } = null!;
    public MatchOpeningState MatchOpening { get; private set; } = null!;
    public MatchStartingState MatchStarting { get; private set; } = null!;
    public MatchStartState MatchStart { get; private set; } = null!;
    public RoundStartingState RoundStarting { get; private set; } = null!;
    public RoundStartState RoundStart { get; private set; } = null!;
    public MatchRestartingState MatchRestarting { get; private set; } = null!;
    public MatchRestartState MatchRestart { get; private set; } = null!;
    public RoundRestartingState RoundRestarting { get; private set; } = null!;
    public RoundRestartState RoundRestart { get; private set; } = null!;
    public MatchEndingState MatchEnding { get; private set; } = null!;
    public MatchEndState MatchEnd { get; private set; } = null!;
    public RoundEndingState RoundEnding { get; private set; } = null!;
    public RoundEndState RoundEnd { get; private set; } = null!;
    public MatchFightState MatchFight { get; private set; } = null!;
    public MatchCountdownState MatchCountdown { get; private set; } = null!;
    public CharacterFallingState CharacterFalling { get; private set; } = null!;
    public CharacterGettingUpState CharacterGettingUp { get; private set; } = null!;
    public CharacterGotUpState CharacterGotUp { get; private set; } = null!;
    public CharacterCutsceneState CharacterCutscene { get; private set; } = null!;
    public MatchRestStartingState MatchRestStarting { get; private set; } = null!;
    public MatchRestEndingState MatchRestEnding { get; private set; } = null!;
    public MatchRestState MatchRest { get; private set; } = null!;

    /// <summary>
    /// May be null, which is why the members below supply a fallback or test it first. Replacing it
    /// swaps all match numbers at once but leaves the phases and their results alone.
    /// </summary>
    public virtual MatchStateData? StateData { get; set; }

    // ---- values of the match ----

    public virtual bool CanPause => !(IsCurrent(MatchRestarting) || IsMatchEnding || IsCutScene || IsResting);

    /// <summary>
    /// Stores the flag only and does not consult CanPause, so a caller has to check that before
    /// setting it. The static lambdas capture nothing; the new value travels as an argument.
    /// </summary>
    public virtual bool Paused
    {
        get => OptionalData.Read(StateData, static data => data.Paused, false);
        set => OptionalData.Write(StateData, static (data, v) => data.Paused = v, value);
    }

    public virtual float CharacterCountdownFactor
    {
        get => OptionalData.Read(StateData, static data => data.CharacterCountdownFactor, 0f);
        set => OptionalData.Write(StateData, static (data, v) => data.CharacterCountdownFactor = v, value);
    }

    public virtual float PlayerCountdownFactor
    {
        get => OptionalData.Read(StateData, static data => data.PlayerCountdownFactor, 0f);
        set => OptionalData.Write(StateData, static (data, v) => data.PlayerCountdownFactor = v, value);
    }

    public virtual float MatchTime
    {
        get => OptionalData.Read(StateData, static data => data.MatchTime, 0f);
        set => OptionalData.Write(StateData, static (data, v) => data.MatchTime = v, value);
    }

    public virtual float MatchTimeFactor
    {
        get => OptionalData.Read(StateData, static data => data.MatchTimeFactor, 0f);
        set => OptionalData.Write(StateData, static (data, v) => data.MatchTimeFactor = v, value);
    }

    public virtual float TotalMatchTime
    {
        get => OptionalData.Read(StateData, static data => data.TotalMatchTime, 0f);
        set => OptionalData.Write(StateData, static (data, v) => data.TotalMatchTime = v, value);
    }

    /// <summary>
    /// The cast makes the fallback a byte like the property; a plain 0 would be an int literal.
    /// </summary>
    public virtual byte CountdownTime
    {
        get => OptionalData.Read(StateData, static data => data.CountdownTime, (byte)0);
        set => OptionalData.Write(StateData, static (data, v) => data.CountdownTime = v, value);
    }

    /// <summary>
    /// A reset record starts at 1, so the fallback of 0 differs from any fresh match. SetRestState
    /// raises the number by one.
    /// </summary>
    public virtual int RoundCount
    {
        get => OptionalData.Read(StateData, static data => data.RoundCount, 0);
        set => OptionalData.Write(StateData, static (data, v) => data.RoundCount = v, value);
    }

    public virtual int MaxRoundCount
    {
        get => OptionalData.Read(StateData, static data => data.MaxRoundCount, 0);
        set => OptionalData.Write(StateData, static (data, v) => data.MaxRoundCount = v, value);
    }

    /// <summary>
    /// Read-only here: the mark changes through the falling, getting-up and got-up setters, or
    /// through a reset of the record.
    /// </summary>
    public virtual bool IsPlayerKnockedDown => StateData is { } data && data.IsPlayerKnockedDown;

    public bool HasMatchStarted => StateData is { } data && data.HasMatchStarted;

    public bool HasRoundStarted => StateData is { } data && data.HasRoundStarted;

    // ---- where the match stands ----

    public bool IsPreFightDialogue => IsCurrent(PreFightDialogue);

    /// <summary>
    /// Covers only the lead-in phase, not MatchRestart, whereas the round query below covers both
    /// of its phases.
    /// </summary>
    public bool IsMatchRestarting => IsCurrent(MatchRestarting);

    public bool IsRoundRestarting => IsCurrent(RoundRestarting) || IsCurrent(RoundRestart);

    /// <summary>
    /// Wider than IsMatchEnding, since it also counts the end of a round; CanPause uses the
    /// narrower one, so the end of a round does not block pausing.
    /// </summary>
    public bool IsEnding => IsMatchEnding || IsCurrent(RoundEnding) || IsCurrent(RoundEnd);

    public bool IsMatchEnding => IsCurrent(MatchEnding) || IsCurrent(MatchEnd);

    public bool IsFighting => IsCurrent(MatchFight);

    public bool IsCountdown => IsCurrent(MatchCountdown);

    /// <summary>
    /// Spans the fall, the count and the rise. It turns false in CharacterGotUp, even though the
    /// player's mark may still be set while that phase is being entered.
    /// </summary>
    public bool IsCharacterDown => IsCurrent(CharacterFalling) || IsCurrent(MatchCountdown) || IsCurrent(CharacterGettingUp);

    public bool IsCutScene => IsCurrent(CharacterCutscene);

    /// <summary>
    /// MatchRestEnding is left out, so CanPause becomes true again once that phase is current.
    /// </summary>
    public bool IsResting => IsCurrent(MatchRest) || IsCurrent(MatchRestStarting);

    /// <summary>Resets the match's numbers; the current phase and the phases' stored results stay.</summary>
    public virtual void ResetState()
    {
        // Resets the record in place, so references to it stay valid. HasMatchStarted becomes
        // false and RoundCount 1, which makes the next SetStartingState choose MatchStarting
        // again.
        if (StateData is { } data) data.ResetState();
    }

    /// <summary>Creates the phases, once for the scene's life, and a reset record of the match.</summary>
    public virtual void SetupStates(IMatchStateHooks controller)
    {
        // Another call would replace the phase objects and the record, dropping stored results,
        // while CurrentState would still refer to an old phase that the queries compare against
        // the new ones.
        Controller = controller;
        PreFightDialogue = new PreFightDialogueState(controller);
        MatchOpening = new MatchOpeningState(controller);
        MatchStarting = new MatchStartingState(controller);
        MatchStart = new MatchStartState(controller);
        RoundStarting = new RoundStartingState(controller);
        RoundStart = new RoundStartState(controller);
        MatchRestarting = new MatchRestartingState(controller);
        MatchRestart = new MatchRestartState(controller);
        RoundRestarting = new RoundRestartingState(controller);
        RoundRestart = new RoundRestartState(controller);
        MatchEnding = new MatchEndingState(controller);
        MatchEnd = new MatchEndState(controller);
        RoundEnding = new RoundEndingState(controller);
        RoundEnd = new RoundEndState(controller);
        MatchFight = new MatchFightState(controller);
        MatchCountdown = new MatchCountdownState(controller);
        CharacterFalling = new CharacterFallingState(controller);
        CharacterGettingUp = new CharacterGettingUpState(controller);
        CharacterGotUp = new CharacterGotUpState(controller);
        CharacterCutscene = new CharacterCutsceneState(controller);
        MatchRestStarting = new MatchRestStartingState(controller);
        MatchRestEnding = new MatchRestEndingState(controller);
        MatchRest = new MatchRestState(controller);
        // The record's constructor resets it, so the match numbers have their defaults from here
        // on.
        StateData = new MatchStateData(controller);
    }

    // ---- setters: each keeps its flags even when the switch does not happen ----

    public bool SetPreFightDialogueState(bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = true) =>
        Switch(PreFightDialogue, withOnExiting, withOnEntering, onlySetStateIfDifferent);

    public bool SetMatchOpeningState(bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = true) =>
        Switch(MatchOpening, withOnExiting, withOnEntering, onlySetStateIfDifferent);

    /// <summary>The intro of round 1 before the match has started, else the intro of a later round.</summary>
    public bool SetStartingState(bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = true) =>
        Switch(HasMatchStarted ? RoundStarting : MatchStarting, withOnExiting, withOnEntering, onlySetStateIfDifferent);

    /// <summary>The start of round 1 the first time, of a later round after that.</summary>
    public bool SetStartState(bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = true)
    {
        // RoundStart is also the choice when there is no record, because then nothing can tell
        // whether the match has begun.
        AMatchState target = RoundStart;
        if (StateData is { } data)
        {
            // Both flags are written before the switch so that the hooks see them. The first call
            // on a reset record finds HasMatchStarted false and goes to MatchStart; the next finds
            // it true and goes to RoundStart, unless a match restart or a reset cleared it in
            // between.
            data.HasRoundStarted = true;
            if (!data.HasMatchStarted)
            {
                data.HasMatchStarted = true;
                target = MatchStart;
            }
        }
        return Switch(target, withOnExiting, withOnEntering, onlySetStateIfDifferent);
    }

    public bool SetMatchRestartingState(MatchEndResult matchResult, bool withOnExiting = true, bool withOnEntering = true,
        bool onlySetStateIfDifferent = true)
    {
        // The result is merged before the switch so the entry hook reads the final one. A kept
        // FirstLoss followed by RepeatedLoss stays FirstLoss, and followed by FirstVictory becomes
        // FirstVictory. This phase keeps its result separately from MatchEnd.
        MatchRestarting.MatchResult = MatchRestarting.MatchResult.GetModifiedMatchResult(matchResult);
        return Switch(MatchRestarting, withOnExiting, withOnEntering, onlySetStateIfDifferent);
    }

    public bool SetMatchRestartState(bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = true)
    {
        // Sends the next SetStartingState and SetStartState back to the match's own phases. The
        // round number and the clock are not touched here; ResetState does that.
        if (StateData is { } data) data.HasMatchStarted = false;
        return Switch(MatchRestart, withOnExiting, withOnEntering, onlySetStateIfDifferent);
    }

    /// <summary>
    /// Concerns the round, not the match. HasMatchStarted stays as it is, so a restarted round of a
    /// running match gets the round intro and not the match intro.
    /// </summary>
    public bool SetRestartingState(bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = true) =>
        Switch(RoundRestarting, withOnExiting, withOnEntering, onlySetStateIfDifferent);

    public bool SetRestartState(bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = true) =>
        Switch(RoundRestart, withOnExiting, withOnEntering, onlySetStateIfDifferent);

    public bool SetMatchEndingState(bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = true)
    {
        // Only the round counts as over; HasMatchStarted remains set until a match restart or a
        // reset clears it.
        if (StateData is { } data) data.HasRoundStarted = false;
        return Switch(MatchEnding, withOnExiting, withOnEntering, onlySetStateIfDifferent);
    }

    /// <summary>The results pass (<paramref name="showMatchResults"/>) or the closing pass, with the result merged into the kept one.</summary>
    public bool SetMatchEndState(MatchEndResult matchResult, bool fromCutscene = false, bool showMatchResults = true, bool withOnExiting = true,
        bool withOnEntering = true, bool onlySetStateIfDifferent = true)
    {
        // These three are written before the switch for the entry hook to read, and they change
        // even when MatchEnd is already current.
        MatchEnd.FromCutscene = fromCutscene;
        MatchEnd.ShowMatchResults = showMatchResults;
        // Merging lets the results pass and the closing pass both report a result without the
        // second spoiling the first: a kept FirstVictory stays whatever comes in, while a kept
        // RepeatedVictory gives way to the new value.
        MatchEnd.MatchResult = MatchEnd.MatchResult.GetModifiedMatchResult(matchResult);
        return Switch(MatchEnd, withOnExiting, withOnEntering, onlySetStateIfDifferent);
    }

    public bool SetRoundEndingState(bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = true)
    {
        // Cleared before the switch, so the hooks already see no round running; SetStartState sets
        // it again for the following round.
        if (StateData is { } data) data.HasRoundStarted = false;
        return Switch(RoundEnding, withOnExiting, withOnEntering, onlySetStateIfDifferent);
    }

    public bool SetRoundEndState(bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = true) =>
        Switch(RoundEnd, withOnExiting, withOnEntering, onlySetStateIfDifferent);

    public bool SetFightState(bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = true) =>
        Switch(MatchFight, withOnExiting, withOnEntering, onlySetStateIfDifferent);

    /// <summary>
    /// Neither resets CountdownTime nor touches the player's mark, which has to be set by the fall
    /// that came before.
    /// </summary>
    public bool SetCountdownState(bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = true) =>
        Switch(MatchCountdown, withOnExiting, withOnEntering, onlySetStateIfDifferent);

    /// <summary>Marks the player as the one down when <paramref name="wasPlayer"/>; an opponent's fall never clears the mark.</summary>
    public bool SetCharacterFallingState(bool wasPlayer, bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = true)
    {
        // Set ahead of the switch so the entry hook can tell who fell. With wasPlayer false an
        // earlier mark survives until the player gets up or the record is reset.
        if (wasPlayer && StateData is { } data) data.IsPlayerKnockedDown = true;
        return Switch(CharacterFalling, withOnExiting, withOnEntering, onlySetStateIfDifferent);
    }

    public bool SetCharacterGettingUpState(bool wasPlayer, bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = true)
    {
        // Repeats the mark from the fall, so it also holds when this phase is entered without a
        // preceding falling phase.
        if (wasPlayer && StateData is { } data) data.IsPlayerKnockedDown = true;
        return Switch(CharacterGettingUp, withOnExiting, withOnEntering, onlySetStateIfDifferent);
    }

    /// <summary>Clears the player's mark after the switch, so the entry hook still knows who got up.</summary>
    public bool SetCharacterGotUpState(bool wasPlayer, bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = true)
    {
        var switched = Switch(CharacterGotUp, withOnExiting, withOnEntering, onlySetStateIfDifferent);
        // Runs whether or not the switch took place. For an opponent the mark is left alone, and
        // the returned value still tells only about the switch.
        if (wasPlayer && StateData is { } data) data.IsPlayerKnockedDown = false;
        return switched;
    }

    /// <summary>Stores the cutscene as given: its result is the knock-out's own, not merged.</summary>
    public bool SetCharacterCutsceneState(List<StoryDialogueEntry.AnimationData> animations, MatchEndResult matchResult, bool isPlayer,
        bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = true)
    {
        // Keeps the caller's list itself, not a copy, so later changes to that list show in the
        // phase. All three values must be in place before the switch, because the entry hook gets
        // only the previous phase as its argument.
        CharacterCutscene.Animations = animations;
        CharacterCutscene.MatchResult = matchResult;
        CharacterCutscene.IsPlayer = isPlayer;
        return Switch(CharacterCutscene, withOnExiting, withOnEntering, onlySetStateIfDifferent);
    }

    public bool SetRestStartingState(bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = true) =>
        Switch(MatchRestStarting, withOnExiting, withOnEntering, onlySetStateIfDifferent);

    public bool SetRestEndingState(bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = true) =>
        Switch(MatchRestEnding, withOnExiting, withOnEntering, onlySetStateIfDifferent);

    /// <summary>Counts the next round, even when the rest is already current.</summary>
    public bool SetRestState(bool withOnExiting = true, bool withOnEntering = true, bool onlySetStateIfDifferent = true)
    {
        // Raised before the switch, so the entry hook sees the coming round: 1 becomes 2 at the
        // first rest. A repeated call counts again, and MaxRoundCount is not checked here, so
        // callers decide whether another round is due.
        if (StateData is { } data) data.RoundCount++;
        return Switch(MatchRest, withOnExiting, withOnEntering, onlySetStateIfDifferent);
    }

    /// <summary>
    /// With no current phase the pattern fails and the answer is false, which is what makes the
    /// queries false before the first phase.
    /// </summary>
    private bool IsCurrent(AMatchState state) => CurrentState is { } current && current.Equals(state);

    /// <summary>
    /// The single route from the setters to the base machine. With onlySetStateIfDifferent false it
    /// uses SetState, which allows asking for the phase that is already current.
    /// </summary>
    private bool Switch(AMatchState state, bool withOnExiting, bool withOnEntering, bool onlySetStateIfDifferent) =>
        onlySetStateIfDifferent ? SetStateIfDifferent(state, withOnExiting, withOnEntering) : SetState(state, withOnExiting, withOnEntering);
}
