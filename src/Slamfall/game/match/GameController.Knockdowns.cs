/*
 * Carries a match through a knock-down and out of it. Fighter events ask the state machine for a
 * state, and the machine calls the OnEnter hooks here, which handle sound, slow motion, camera and
 * HUD and often ask for the next state. A fall leads either to the count, getting up and a round
 * restart, or to the cutscene and EndCutscene. Pausing, blocking tutorials, restarting and
 * quitting work through the same machine and share the kept pause dialog and _hardStopTutorial.
 * The hooks learn which fighter is down from the machine's IsPlayerKnockedDown mark, so it has to
 * be right before they run.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Rodidu.Cameras;
using Rodidu.Cameras.Events;
using Rodidu.GameServices.Achievements;
using Rodidu.GUI;
using Rodidu.GUI.Buttons;
using Rodidu.GUI.Dialogs;
using Rodidu.Inputs;
using Rodidu.Scenes.Transitions;
using Rodidu.States;
using Rodidu.Utils.Extensions;
using Rodidu.Utils.TimeManagement;
using Rodidu.Utils.TimeManagement.Events;
using Slamfall.Analytics;
using Slamfall.Characters;
using Slamfall.Characters.Events;
using Slamfall.GameStory;
using Slamfall.GameStory.Dialogue;
using Slamfall.GUI.Dialogs;
using Slamfall.GUI.Events;
using Slamfall.Match.Events;
using Slamfall.Match.States;
using Slamfall.Storage.Settings;
using Slamfall.Utils;
using Slamfall.Utils.Tutorials;
using Slamfall.Utils.Tutorials.Events;

namespace Slamfall.Scenes;

/// <summary>The game-scene controller while a fighter goes down and gets up, during a knock-out cutscene, a pause, a restart and a quit.</summary>
public partial class GameController
{
    /// <summary>
    /// Distance the player's body sinks when the opponent falls and rises once the opponent is up
    /// again. One constant serves both moves, so a finished drop from y = 0 to -300 is undone
    /// exactly by the rise back to 0.
    /// </summary>
    public const float PlayerBodyDrop = 300f;
    public const float DownZoom = 1.125f;
    /// <summary>
    /// Sent with PunchHit when a count number is punched below full health. At full health
    /// NumberPunchCharge goes out instead, so one punch does not give both.
    /// </summary>
    public static readonly Vector3 NumberPunchHealing = new(0.95f, 0f, 0f);
    public static readonly Vector3 NumberPunchCharge = new(0f, 0f, 1.25f);

    // The player's body drops and rises through reused tweens.
    private TweenSlot<Transform, Vector3>? _playerBodyMoves;
    /// <summary>
    /// Handed by ref to DynamicString.Reuse at each round restart, so the ready call can keep one
    /// string object between knock-downs.
    /// </summary>
    private Rodidu.Utils.Strings.DynamicString? _readyString;

    // ---- fighter events to states -------------------------------------------------------------------------------

    private bool IsPlayerSide(ACharacter character)
    {
        // Without an opponent a fighter counts as the player's side, so the falling, getting-up
        // and got-up states still receive a definite answer.
        var opponent = Opponent;
        return opponent.IsNull() || character != opponent;
    }

    /// <summary>
    /// Turns the fighter's event into a state request; the work is done in
    /// OnEnterCharacterFallingState once the machine enters that state. Before Initialize has made
    /// the machine the event is dropped, as in the four handlers below.
    /// </summary>
    public virtual void OnFallingDown(FallingDown gameEvent)
    {
        if (_stateMachine != null) _stateMachine.SetCharacterFallingState(IsPlayerSide(gameEvent.Character));
    }

    /// <summary>
    /// No side is passed on here. OnEnterMatchCountdownState asks the machine's IsPlayerKnockedDown
    /// which fighter to stop and count.
    /// </summary>
    public virtual void OnKnockedDown(KnockedDown gameEvent)
    {
        if (_stateMachine != null) _stateMachine.SetCountdownState();
    }

    public virtual void OnGettingBackUp(GettingBackUp gameEvent)
    {
        if (_stateMachine != null) _stateMachine.SetCharacterGettingUpState(IsPlayerSide(gameEvent.Character));
    }

    public virtual void OnGotBackUp(GotBackUp gameEvent)
    {
        if (_stateMachine != null) _stateMachine.SetCharacterGotUpState(IsPlayerSide(gameEvent.Character));
    }

    public virtual void OnKnockedOut(KnockedOut gameEvent)
    {
        if (_stateMachine != null) _stateMachine.SetMatchEndingState();
    }

    /// <summary>The fighter who is down: the player while the machine marks it, else the opponent.</summary>
    private ACharacter? DownFighter => _stateMachine != null && _stateMachine.IsPlayerKnockedDown ? Player : Opponent;

    /// <summary>
    /// True for three endings: a knock-out, an instant slamfall or a technical one. The falling
    /// hook uses it to choose the ending over an ordinary knock-down, the countdown hook to keep
    /// the slow motion of a final fall. A missing fighter is not out.
    /// </summary>
    private static bool IsOut(ACharacter? fighter) =>
        fighter.IsAlive() && (fighter.IsKnockedOut || fighter.WasInstantSlamfall || fighter.WasTechnicalSlamfall);

    /// <summary>
    /// Narrower than IsOut: a plain knock-out gives false here. Because of that difference a
    /// knocked-out fighter still gets count ticks, while an instant or technical slamfall starts
    /// none.
    /// </summary>
    private static bool WasInstantOrTechnical(ACharacter? fighter) => fighter.IsAlive() && (fighter.WasInstantSlamfall || fighter.WasTechnicalSlamfall);

    // ---- falling, the count, getting up -------------------------------------------------------------------------

    public virtual void OnEnterCharacterFallingState(IState? previousState)
    {
        if (RodiduDebug.IsHeard) RodiduDebug.Log("GameController.OnEnterCharacterFallingState prev = " + StateName(previousState));
        var down = DownFighter;
        // The side is read once into a local, so music, camera, HUD and the delayed cutscene
        // request work from the same answer.
        var downIsPlayer = _stateMachine!.IsPlayerKnockedDown;
        float reverb;
        if (IsOut(down))
        {
            Music.StopMusic();
            Sounds.PlaySound("Generic/impact_tqx", 1f);
            Timescale.Raise(this, 3, 0.03f, Timescale.HIGH_TIMESCALE_PRIORITY, true);
            // Kept in a field because the results come later: EndCutscene hands this same value to
            // SetMatchEnd when the overlay has finished.
            _cutsceneMatchResult = GetMatchEndResult();
            var opponent = Opponent;
            var key = FightKey;
            // Unlocking looks at both fighters and does not ask whether cutscenes are switched on.
            // A player who has them off still unlocks the scene; marking it as displayed needs the
            // further tests below.
            if (WasInstantOrTechnical(Player) || WasInstantOrTechnical(opponent))
                Cutscenes.SetQXCutsceneUnlocked(key, _cutsceneMatchResult, downIsPlayer);
            if (opponent.IsAlive())
            {
                var animations = opponent.GetCutsceneAnimations(_cutsceneMatchResult, downIsPlayer);
                var view = CutsceneView;
                var settings = Rodidu.Storage.Settings.RodiduSettingsController.Instance as SlamfallSettingsController;
                // The cutscene runs when the settings allow it, the opponent has a view, and the
                // view accepts this result and side. If one test fails, no cutscene state is
                // requested from here and the scene stays unlocked without being marked as
                // displayed.
                if (settings.IsAlive() && settings.CutscenesEnabled && view.IsAlive() && view.ShouldPlayAnimation(_cutsceneMatchResult, downIsPlayer))
                {
                    Cutscenes.SetQXCutsceneDisplayed(key, _cutsceneMatchResult, downIsPlayer);
                    PlayCutsceneNext(animations, _cutsceneMatchResult, downIsPlayer);
                }
            }
            reverb = 1.45f;
        }
        else
        {
            Music.DuckMusic(true, 1f, downIsPlayer);
            Sounds.PlaySound("Generic/impact_knockdown", 1f);
            // On an ordinary knock-down the slow motion belongs to the player's own fall; this
            // hook adds none when the opponent goes down.
            if (downIsPlayer) Timescale.Raise(this, 2, 0.06f, Timescale.HIGH_TIMESCALE_PRIORITY, true);
            reverb = 1f;
        }
        SlideGUI.Raise(true, downIsPlayer, true);
        // The player's fall is told through sound, with reverb at 1.45 for a final fall and 1 for
        // a knock-down. The opponent's fall moves the view instead: the camera zooms to 1.125 and
        // the player's body sinks.
        if (downIsPlayer) Sounds.Reverb(true, reverb);
        else
        {
            ZoomCamera.Raise(DownZoom, 0.3f, Ease.OutQuad);
            MovePlayerBody(-PlayerBodyDrop, 0.3f);
        }
    }

    /// <summary>
    /// What the fall changed is undone in the getting-up and got-up hooks, not here, since the
    /// count in between still needs it.
    /// </summary>
    public virtual void OnExitCharacterFallingState(IState? nextState) { }

    // Apart, so that an ordinary knock-down makes no closure.
    private void PlayCutsceneNext(List<StoryDialogueEntry.AnimationData> animations, MatchEndResult result, bool playerDown) =>
        this.Invoke(() => _stateMachine!.SetCharacterCutsceneState(animations, result, playerDown), 0f);

    /// <summary>
    /// Slides the body by a distance measured from where it is at the moment of the call, not from
    /// a fixed home position. The rise therefore brings it back exactly when the drop has finished:
    /// 0 to -300 in 0.3 seconds, later -300 to 0. Without a player nothing moves.
    /// </summary>
    private void MovePlayerBody(float by, float seconds)
    {
        var player = Player;
        if (player.IsNull()) return;
        var body = player.Transform;
        var target = body.LocalPosition + new Vector3(0f, by, 0f);
        // The slot is tied to one transform. A new one is made at first use or when the player's
        // transform is another object; otherwise the old slot serves again.
        if (!ReferenceEquals(_playerBodyMoves?.State, body)) _playerBodyMoves = body.LocalPositionSlot();
        _playerBodyMoves.To(target, seconds).SetEase(Ease.OutCirc).SetTarget(body).Play();
    }

    /// <summary>
    /// Stops the fighter who is down and starts the ticks with that fighter's own factor, which is
    /// the number of seconds between two counts. An instant or technical slamfall gets the state
    /// and its event but no ticks.
    /// </summary>
    public virtual void OnEnterMatchCountdownState(IState? previousState)
    {
        if (RodiduDebug.IsHeard) RodiduDebug.Log("GameController.OnEnterMatchCountdownState prev = " + StateName(previousState));
        EnterMatchCountdown.Raise(this);
        var machine = _stateMachine!;
        if (machine.IsPlayerKnockedDown)
        {
            var player = Player;
            if (player.IsAlive())
            {
                player.SetStopped(true);
                if (!WasInstantOrTechnical(player)) StartCountdownTicks(PlayerCountdownFactor);
            }
        }
        else
        {
            var opponent = Opponent;
            if (opponent.IsAlive())
            {
                opponent.SetStopped(true);
                if (!WasInstantOrTechnical(opponent)) StartCountdownTicks(CharacterCountdownFactor);
            }
            ZoomCamera.Raise(DownZoom, 0.3f, Ease.OutQuad);
        }
        // A fighter who can still get up is counted at normal speed, so the slow motion of the
        // fall ends here. After a final fall it is left running.
        if (!IsOut(DownFighter)) ClearTimescales(false);
    }

    public virtual void OnExitMatchCountdownState(IState? nextState)
    {
        ExitMatchCountdown.Raise(this);
        // Ends the ticks whichever way the count was left. The sequence loops without end and
        // would go on counting in the next state.
        KillCountdownSequence();
    }

    public virtual void OnEnterCharacterGettingUpState(IState? previousState)
    {
        if (RodiduDebug.IsHeard) RodiduDebug.Log("GameController.OnEnterCharacterGettingUpState prev = " + StateName(previousState));
        // The player's fall is undone while the player rises: reverb, music and HUD. For the
        // opponent just the zoom goes back here; music, HUD and the player's body wait for the
        // got-up hook.
        if (_stateMachine!.IsPlayerKnockedDown)
        {
            Sounds.Reverb(false, 2f);
            Music.DuckMusic(false, 2f, false);
            SlideGUI.Raise(false, true, true);
        }
        else ZoomCamera.Raise(1f, 0.2f, Ease.OutQuad);
        ClearTimescales(false);
    }

    public virtual void OnExitCharacterGettingUpState(IState? nextState) { }

    public virtual void OnEnterCharacterGotUpState(IState? previousState)
    {
        if (RodiduDebug.IsHeard) RodiduDebug.Log("GameController.OnEnterCharacterGotUpState prev = " + StateName(previousState));
        var machine = _stateMachine!;
        ClearTimescales(false);
        // Cleared so that the next knock-down counts from 1 again: CountdownTick adds one before
        // it shows the number.
        CountdownTime = 0;
        if (!machine.IsPlayerKnockedDown)
        {
            Music.DuckMusic(false, 1f, false);
            // During the count just the opponent was stopped. Now both are held through the ready
            // call, until OnEnterMatchFightState releases them.
            SetFightersStopped(true);
            MovePlayerBody(PlayerBodyDrop, 1.15f);
            SlideGUI.Raise(false, true, true);
        }
        // Asked for last, because the restarting hook begins the ready call, and the count and
        // timescales should be cleared by then.
        machine.SetRestartingState();
    }

    public virtual void OnExitCharacterGotUpState(IState? nextState) { }

    /// <summary>
    /// The way back into the same round. When the ready call is over, OnIntroFinished sees the
    /// restarting state and asks for the restart state, which goes straight on to the fight. The
    /// round clock is not refilled on this path.
    /// </summary>
    public virtual void OnEnterRoundRestartingState(IState? previousState)
    {
        if (RodiduDebug.IsHeard) RodiduDebug.Log("GameController.OnEnterRoundRestartingState prev = " + StateName(previousState));
        RoundRestarting.Raise(this, RoundCount);
        Sounds.PlayRandomSound("Match/ready", 21, RoundSoundVolume);
        PlayIntroAnimation(Rodidu.Utils.Strings.DynamicString.Reuse(ref _readyString, ReadyAnnounceStringKey, true), false);
    }

    public virtual void OnExitRoundRestartingState(IState? nextState) { }

    public virtual void OnEnterRoundRestartState(IState? previousState)
    {
        if (RodiduDebug.IsHeard) RodiduDebug.Log("GameController.OnEnterRoundRestartState prev = " + StateName(previousState));
        RoundRestart.Raise(this, RoundCount);
        _stateMachine!.SetFightState();
    }

    public virtual void OnExitRoundRestartState(IState? nextState) { }

    // ---- punching the count numbers -----------------------------------------------------------------------------

    /// <summary>While the opponent is down or getting up, the player's punches go at the count numbers.</summary>
    public virtual void OnPunchHitCheck(PunchHitCheck gameEvent)
    {
        var opponent = Opponent;
        var player = Player;
        if (opponent.IsNull() || player.IsNull() || gameEvent.Character != player) return;
        // With the opponent on their feet the punch is not a number punch, so it is ignored
        // without raising a miss.
        if (!(opponent.IsKnockedDown || opponent.IsGettingUp || opponent.IsFakeGettingUp)) return;
        var label = CountdownText;
        // Hitting a number takes an upper punch while the label is on screen. A low punch, or one
        // thrown when no number is showing, is answered with PunchMissed and a zero vector.
        if (!gameEvent.Position.Equals(VerticalPosition.UPPER) || label.IsNull() || !label.GameObject.ActiveSelf)
        {
            PunchMissed.Raise(gameEvent, Vector3.Zero);
            return;
        }
        _numbersPunched++;
        label.PlayNumberPunchedAnimation();
        var achievements = RodiduAchievementController.Instance;
        // Health decides the reward. At 40 of 100 the punch sends the healing vector and awards
        // one achievement; at 100 of 100 it sends the charge vector and awards the other.
        if (player.Health < player.MaxHealth)
        {
            PunchHit.Raise(gameEvent, AttackHitType.Numbers, NumberPunchHealing);
            achievements.AwardAchievement("qx2_achievement_9");
        }
        else
        {
            PunchHit.Raise(gameEvent, AttackHitType.Numbers, NumberPunchCharge);
            achievements.AwardAchievement("qx2_achievement_10");
        }
    }

    // ---- the knock-out cutscene ------------------------------------------------------------------------------

    public virtual void OnEnterCharacterCutsceneState(IState? previousState)
    {
        RodiduDebug.Log(string.Format("GameController.OnEnterCharacterCutsceneState(IState): HERE! previousState: {0}", StateName(previousState)));
        // Paused with forceSet and before the event is dispatched, so listeners of the cutscene
        // event already find the fighters paused.
        SetFightersPaused(true, true);
        new MatchSlamfallCutscene(this).Dispatch();
        var player = Player;
        if (player.IsAlive() && player.ParticleController != null)
        {
            var particles = player.ParticleController.GetComponent<Slamfall.Match.Effects.PlayerParticleController>();
            if (particles.IsAlive()) particles.HideAllParticles();
            player.ParticleController.SetActive(false);
        }
        var opponent = Opponent;
        if (opponent.IsAlive()) opponent.HideSpeechBubbles();
        var vignette = RodiduVignetteController.GetInstanceAllowNull();
        if (vignette.IsAlive()) vignette.EndVignette();
        var camera = RodiduCamera.GetInstanceAllowNull();
        if (camera.IsAlive()) camera.ResetCamera();
        // Removes the slow motion the final fall may have left, so that it does not carry over
        // into the cutscene.
        ClearTimescales(true);
        // The cutscene's shade lets the ring show through, not the HUD and its calls.
        new SlideGUI(true, true, false).Dispatch();
        HideCountdownText();
        var view = CutsceneView;
        // The state carries the animations, result and side the falling hook asked for; the view
        // takes them from there.
        var state = _stateMachine!.CharacterCutscene;
        if (view.IsAlive()) view.PlayAnimationIfNeeded(state.Animations, state.MatchResult, state.IsPlayer);
    }

    public virtual void OnExitCharacterCutsceneState(IState? nextState) =>
        RodiduDebug.Log(string.Format("GameController.OnExitCharacterCutsceneState(IState): HERE! nextState: {0}", StateName(nextState)));

    /// <summary>The cutscene overlay reached its end: the results, entered again even when already there.</summary>
    public virtual void EndCutscene()
    {
        SetMatchEnd(_cutsceneMatchResult, true, true, false);
    }

    // ---- pause ---------------------------------------------------------------------------------------------------

    public virtual void OnPause(bool showPauseMenu = true)
    {
        // Does nothing without a machine, while navigation events are not handled, or in a state
        // that cannot pause. Otherwise the flag is set, then touches, fighters and tweens are
        // held, then the menu opens, and the event goes out last, when the pause is complete.
        // Passing false pauses without the menu, as a blocking tutorial does.
        var machine = _stateMachine;
        if (machine == null || !CanHandleNavigationEvents() || !machine.CanPause) return;
        IsPaused = true;
        ResetTouches();
        SetFightersPaused(true);
        SetMatchTweensPaused(true);
        if (showPauseMenu)
        {
            if (_pauseDialog.IsAlive()) _pauseDialog.OpenDialog(0);
            else StorePauseDialog(CreatePauseDialog(true));
        }
        new OnMatchPauseChanged(true, false).Dispatch();
    }

    public virtual void OnUnpause()
    {
        var machine = _stateMachine;
        // A blocking tutorial keeps the match paused: while one is recorded, a call from
        // elsewhere, such as a closing pause menu, does not resume.
        if (machine == null || IsSceneTransitioning || !machine.CanPause || _hardStopTutorial != null) return;
        IsPaused = false;
        SetFightersPaused(false);
        SetMatchTweensPaused(false);
        new OnMatchPauseChanged(false, false).Dispatch();
    }

    /// <summary>
    /// Holds or releases what runs on its own time beside the fighters: tweens that target this
    /// controller or the overlay, the count, its label, the camera, the timescaler and the dialogue
    /// view. Something new with a clock of its own needs a line here, or it runs on during a pause.
    /// </summary>
    private void SetMatchTweensPaused(bool paused)
    {
        var overlay = ScreenOverlay;
        if (paused)
        {
            Tweens.Pause(this);
            if (overlay != null) Tweens.Pause(overlay);
            if (_countdownSequence is not null) _countdownSequence.Pause();
        }
        else
        {
            Tweens.Play(this);
            if (overlay != null) Tweens.Play(overlay);
            if (_countdownSequence is not null) _countdownSequence.Play();
        }
        var label = CountdownText;
        if (label.IsAlive()) label.Paused = paused;
        var camera = RodiduCamera.GetInstanceAllowNull();
        if (camera.IsAlive()) camera.Paused = paused;
        var scaler = RodiduTimescaler.GetInstanceAllowNull();
        if (scaler.IsAlive()) scaler.Paused = paused;
        var view = DialogueView;
        if (view.IsAlive()) view.Paused = paused;
    }

    public virtual void OnPausePressed(RodiduButton? button)
    {
        if (!IsButtonUntappable(button)) OnPause(true);
    }

    /// <summary>The pause action: closes the pause menu when it is on top (which resumes), else pauses with it.</summary>
    public virtual void OnControllerPausePressed()
    {
        var dialogs = RodiduDialogController.GetInstanceAllowNull();
        if (_pauseDialog.IsAlive() && dialogs.IsAlive() && dialogs.TopDialog == _pauseDialog) _pauseDialog.CloseDialog();
        else OnPause(true);
    }

    public virtual void OnPauseMatchEvent(PauseMatch gameEvent)
    {
        if (gameEvent.Pause) OnPause(true);
        else if (_pauseDialog.IsAlive()) _pauseDialog.CloseDialog();
        else OnUnpause();
    }

    protected override void OnApplicationFocus(bool focused)
    {
        // Losing focus pauses the match unless it is already paused, ending or changing scenes;
        // the training dummy's fight is left running. Regaining focus does not resume it.
        if (focused || _stateMachine == null || IsPaused || IsSceneTransitioning || _stateMachine.IsMatchEnding) return;
        var opponent = Opponent;
        if (opponent.IsAlive() && opponent.Type != CharacterType.TrainingDummy) OnPause(true);
    }

    private RodiduDialog? CreatePauseDialog(bool open)
    {
        var factory = SlamfallDialogFactory.Instance;
        return factory.IsNull() ? null : factory.CreatePauseDialog(this, Opponent, open, 0);
    }

    /// <summary>
    /// DestroyOnClose is switched off because OnPause opens the same dialog again. This controller
    /// owns it from here on and removes it in OnDestroy.
    /// </summary>
    private void StorePauseDialog(RodiduDialog? dialog)
    {
        _pauseDialog = dialog;
        if (dialog.IsAlive()) dialog.DestroyOnClose = false;
    }

    // ---- blocking tutorial prompts ------------------------------------------------------------------------------

    public virtual void CheckForHardStopTutorial(TutorialEvent gameEvent)
    {
        if (gameEvent.TutorialFlag == TutorialCompletions.None || gameEvent.PromptType != TutorialPromptType.HardStop) return;
        var player = Player;
        // A prompt for a move is accepted when the player could make that move: a special needs
        // its cost in charge, and both specials and dodges need a player who is neither exhausted
        // nor down. With a cost of 3, a charge of 2 is turned down and 3 passes. Other prompts
        // pass at once.
        var ready = gameEvent.TutorialFlag switch
        {
            TutorialCompletions.HasSpecialed => player.IsAlive() && player.SpecialCharge >= player.SpecialChargeCost && !player.IsExhausted && !player.IsKnockedDown,
            TutorialCompletions.HasDodged or TutorialCompletions.HasDirectionalDodged => player.IsAlive() && !player.IsExhausted && !player.IsKnockedDown,
            _ => true,
        };
        if (!ready) return;
        _hardStopTutorial = gameEvent;
        OnPause(false);
    }

    public virtual void DismissHardStopTutorial(TutorialDismissedEvent gameEvent)
    {
        if (_hardStopTutorial is null || _hardStopTutorial.TutorialFlag != gameEvent.TutorialFlag) return;
        // Cleared before the call, since OnUnpause returns early while a prompt is recorded.
        _hardStopTutorial = null;
        OnUnpause();
    }

    public TutorialEvent? HardStopTutorial => _hardStopTutorial;

    // ---- restart -----------------------------------------------------------------------------------------------

    public virtual void OnRestart() => OnRestart(GetQuitFightMatchEndResult());

    /// <summary>
    /// A restart runs in steps, each begun by the end of the last: restarting state, unlock dialog,
    /// scene transition, restart state with ResetState, starting state. Nothing is reset here, so
    /// the first steps still see the match that is being left.
    /// </summary>
    public virtual void OnRestart(MatchEndResult matchResult)
    {
        _ownMatchResult = matchResult;
        if (_stateMachine != null) _stateMachine.SetMatchRestartingState(matchResult);
    }

    public virtual void OnEnterMatchRestartingState(IState? previousState)
    {
        if (RodiduDebug.IsHeard) RodiduDebug.Log("GameController.OnEnterMatchRestartingState prev = " + StateName(previousState));
        var opponent = Opponent;
        // The attempt number sent is the stored one plus one: 3 stored gives 4, the same sum
        // OnEnterMatchStartingState makes for the match to come.
        if (opponent.IsAlive())
            SlamfallAnalytics.SendMatchRestartEvent(opponent.TypeWithPrestige, Progression.GetCharacterAttempts(opponent.Type, opponent.PrestigeLevel) + 1);
        SendNumbersPunchedAnalytics();
        new MatchRestarting(this).Dispatch();
        BeforeEndMatch(true, EffectiveMatchResult(_stateMachine!.MatchRestarting.MatchResult));
        CreateUnlockDialog(OnRestartUnlocksShown);
        var view = DialogueView;
        if (view.IsAlive()) view.EndDialogue();
    }

    private void OnRestartUnlocksShown()
    {
        // With the scene flow the machine moves on when RestartGameScene calls back. Without it
        // there is no transition to wait for, so the state is asked for directly.
        var flow = SceneStates;
        if (flow.IsNull())
        {
            if (_stateMachine != null) _stateMachine.SetMatchRestartState();
            return;
        }
        flow.RestartGameScene(this, () =>
        {
            if (_stateMachine != null) _stateMachine.SetMatchRestartState();
        });
    }

    public virtual void OnExitMatchRestartingState(IState? nextState) { }

    public virtual void OnEnterMatchRestartState(IState? previousState)
    {
        if (RodiduDebug.IsHeard) RodiduDebug.Log("GameController.OnEnterMatchRestartState prev = " + StateName(previousState));
        new MatchRestart(this).Dispatch();
        // The reset comes before the transition is ended, and the starting state after it, so the
        // new match is in place first and its intro waits for the transition's callback.
        ResetState();
        SceneTransitionController.Instance.EndTransition(TransitionType.WipeInZipper, () =>
        {
            if (_stateMachine != null) _stateMachine.SetStartingState();
        });
    }

    public virtual void OnExitMatchRestartState(IState? nextState) { }

    // ---- quit --------------------------------------------------------------------------------------------------

    /// <summary>What a quit counts as: early after the fight was first beaten, else an early loss.</summary>
    public virtual MatchEndResult GetQuitFightMatchEndResult()
    {
        var opponent = Opponent;
        if (Player == null || opponent.IsNull()) return MatchEndResult.Unknown;
        return Progression.GetCharacterCompletion(opponent.Type).IsBeaten() ? MatchEndResult.QuitEarly : MatchEndResult.QuitEarlyLoss;
    }

    public virtual void OnQuit() => OnQuit(GetQuitFightMatchEndResult());

    public virtual void OnQuit(MatchEndResult matchResult)
    {
        // Runs before SetMatchEnd, so the level's end is already marked as sent when the match
        // ends.
        OnQuitAnalytics();
        SetMatchEnd(matchResult, false, false, false);
    }

    /// <summary>The level's end and failure, unless the match-ending state sent them for this match already; then the numbers punched.</summary>
    public virtual void OnQuitAnalytics()
    {
        var opponent = Opponent;
        if (opponent.IsAlive() && !_levelEndSent)
        {
            _levelEndSent = true;
            var record = Progression.GetProgressionInfo(opponent.TypeWithPrestige);
            var attempts = record != null ? record.Attempts : 0;
            SlamfallAnalytics.SendMatchEndEvent(opponent.TypeWithPrestige, attempts);
            // A fight without a record counts as unbeaten with 0 attempts, so both events go out.
            // A beaten fight sends the end event alone.
            if (record == null || !record.IsBeaten) SlamfallAnalytics.SendMatchFailedEvent(opponent.TypeWithPrestige, attempts);
        }
        SendNumbersPunchedAnalytics();
    }
}
