using System.Globalization;
using Engine.Core;
using Rodidu.Analytics;
using Rodidu.GameServices.Achievements;
using Rodidu.GUI.Dialogs;
using Rodidu.Scenes.Transitions;
using Rodidu.States;
using Rodidu.Utils.Extensions;
using Rodidu.Utils.Strings;
using Rodidu.Utils.TimeManagement;
using Slamfall.Analytics;
using Slamfall.Characters;
using Slamfall.Characters.Opponents;
using Slamfall.GameServices.Stats;
using Slamfall.GameStory;
using Slamfall.GUI.Dialogs;
using Slamfall.GUI.Events;
using Slamfall.GUI.GameScene;
using Slamfall.Match;
using Slamfall.Match.Constants;
using Slamfall.Match.Events;
using Slamfall.Match.Missions;
using Slamfall.Match.States;
using Slamfall.Storage.Settings;
using Slamfall.Utils.Tutorials;
using Slamfall.Utils.Tutorials.Events;

namespace Slamfall.Scenes;

/// <summary>The game-scene controller at the end of a match: who lost, the labels, the results, the closing work and the way out.</summary>
public partial class GameController
{
    public const string NumbersPunchedAction = "punched_number";
    public const string TutorialGoodJobStringKey = "good_job";
    public const string TutorialCompleteStringKey = "tutorial_complete";
    public const int TutorialMatchGrade = 3;

    // The result this scene's last match ended with, before the merge with the kept one.
    private MatchEndResult _ownMatchResult;
    private bool _levelEndSent;
    // Computed as the match ends, before the defeat handling marks the fight beaten: a first win stays a first win.
    private MatchEndResult _endingMatchResult;
    // Whether the fight was beaten before this match, read before its defeat handling marks it.
    private bool _wasBeatenBeforeMatch;

    /// <summary>
    /// The result to act on: the merged one after a win, but the match's own after a loss or a quit, so a victory
    /// kept from an earlier match of the scene never turns this one into a win.
    /// </summary>
    public MatchEndResult EffectiveMatchResult(MatchEndResult merged) =>
        _ownMatchResult == MatchEndResult.Unknown || _ownMatchResult.IsVictory() ? merged : _ownMatchResult;

    // ---- the result ---------------------------------------------------------------------------------------------

    /// <summary>The result of the match at this moment.</summary>
    public virtual MatchEndResult GetMatchEndResult()
    {
        var player = Player;
        var opponent = Opponent;
        if (player.IsNull() || opponent.IsNull()) return MatchEndResult.Unknown;
        var key = opponent.TypeWithPrestige;
        var record = Progression.GetProgressionInfo(key);
        var attempts = record != null ? record.Attempts : 0;
        var beaten = record != null && record.IsBeaten;
        var won = IsStanding(player) && (!IsStanding(opponent) || opponent.CheckForDecisionWin(player!) == ACharacter.DecisionResult.CharacterLost);
        if (won)
        {
            TutorialUrlController.Instance.RemoveCachedVideo(key);
            return beaten ? MatchEndResult.RepeatedVictory : MatchEndResult.FirstVictory;
        }
        if (beaten) return MatchEndResult.LossAfterVictory;
        TutorialUrlController.Instance.GetTutorialUrl(key, true);
        return attempts > 1 ? MatchEndResult.RepeatedLoss : MatchEndResult.FirstLoss;
    }

    private static bool IsStanding(ACharacter? fighter) => fighter != null && !IsOut(fighter);

    public bool WasOpponentTqx()
    {
        var opponent = Opponent;
        return opponent.IsAlive() && opponent.WasTechnicalSlamfall;
    }

    // ---- match ending -----------------------------------------------------------------------------------------

    public virtual void OnEnterMatchEndingState(IState? previousState)
    {
        if (RodiduDebug.IsHeard) RodiduDebug.Log("GameController.OnEnterMatchEndingState prev = " + StateName(previousState));
        var player = Player;
        var opponent = Opponent;
        var key = FightKey;
        var record = Progression.GetProgressionInfo(key);
        var attempts = record != null ? record.Attempts : 0;
        var wasBeaten = record != null && record.IsBeaten;
        _wasBeatenBeforeMatch = wasBeaten;
        SlamfallAnalytics.SendMatchEndEvent(key, attempts);
        _levelEndSent = true;
        _endingMatchResult = GetMatchEndResult();
        new MatchEnding(this).Dispatch();
        if (opponent.IsAlive() && player.IsAlive())
        {
            var lastRound = RoundCount >= opponent.MaxRounds;
            var decision = lastRound ? opponent.CheckForDecisionWin(player!) : ACharacter.DecisionResult.Invalid;
            if (opponent.IsKnockedOut || (lastRound && decision == ACharacter.DecisionResult.CharacterLost))
            {
                if (!wasBeaten)
                {
                    if (IsTutorialFight) SlamfallAnalytics.SendTutorialCompleteEvent();
                    SlamfallAnalytics.SendLevelUpEvent(key, attempts);
                }
                opponent.AwardDefeat(player!, _endingMatchResult);
            }
            else if (player.IsKnockedOut || (lastRound && decision != ACharacter.DecisionResult.CharacterLost))
                SlamfallAnalytics.SendMatchFailedEvent(key, attempts);
        }
        SendNumbersPunchedAnalytics();
        SetFightersStopped(true);
        if (player.IsAlive() && !player.IsKnockedDown && !player.WasInstantSlamfall) player.AddIdleAnimation();
        if ((player.IsAlive() && player.IsKnockedOut) || (opponent.IsAlive() && opponent.IsKnockedOut)) PlayKnockedOutAnimation();
        else PlayDecisionAnimation();
    }

    public virtual void OnExitMatchEndingState(IState? nextState) { }

    public virtual void PlayKnockedOutAnimation()
    {
        var label = CountdownText;
        if (label.IsNull())
        {
            RodiduDebug.LogError("GameController.PlayKnockedOutAnimation(): ERROR! CountdownText is null!");
            return;
        }
        var player = Player;
        var technical = WasOpponentTqx() || (player.IsAlive() && player.WasTechnicalSlamfall);
        var key = technical ? GameSceneCountdownLabel.TechnicalSlamfallStringKey : GameSceneCountdownLabel.SlamfallStringKey;
        if (IsTutorialFight)
        {
            // A first win completes the tutorial; a repeated one is just good work.
            Progression.SetCharacterCompleted(FightKey, TutorialMatchGrade);
            key = _wasBeatenBeforeMatch ? TutorialGoodJobStringKey : TutorialCompleteStringKey;
        }
        // The cutscene is the call while it shows, and its end brings the results.
        var cutscene = CutsceneView;
        if (cutscene.IsAlive() && cutscene.GameObject.ActiveSelf) return;
        HideOpponentLines();
        label.PlayKnockedOutAnimation(new DynamicString(key), technical, OnEndLabelFinished);
    }

    public virtual void PlayDecisionAnimation()
    {
        var label = CountdownText;
        if (label.IsNull())
        {
            RodiduDebug.LogError("GameController.PlayDecisionAnimation(): ERROR! CountdownText is null!");
            return;
        }
        var player = Player;
        var opponent = Opponent;
        var decision = opponent.IsAlive() && player.IsAlive() ? opponent.CheckForDecisionWin(player!) : ACharacter.DecisionResult.Invalid;
        HideOpponentLines();
        label.PlayDecisionAnimation(decision, OnEndLabelFinished);
    }

    private void OnEndLabelFinished() => SetMatchEnd(_endingMatchResult, false, true, true);

    /// <summary>Keeps the match's own result, then hands it to the match-end state, which merges it with the kept one.</summary>
    private void SetMatchEnd(MatchEndResult matchResult, bool fromCutscene, bool showMatchResults, bool onlySetStateIfDifferent)
    {
        _ownMatchResult = matchResult;
        if (_stateMachine != null) _stateMachine.SetMatchEndState(matchResult, fromCutscene, showMatchResults, true, true, onlySetStateIfDifferent);
    }

    // ---- match end: the results pass and the closing pass ------------------------------------------------------

    public virtual void OnEnterMatchEndState(IState? previousState)
    {
        if (RodiduDebug.IsHeard) RodiduDebug.Log("GameController.OnEnterMatchEndState prev = " + StateName(previousState));
        var state = _stateMachine!.MatchEnd;
        var result = EffectiveMatchResult(state.MatchResult);
        if (!state.ShowMatchResults)
        {
            new MatchEnd(this).Dispatch();
            BeforeEndMatch(false, result);
            CreateUnlockDialog(() => LeaveGameScene(result));
            return;
        }
        if (IsTutorialFight)
        {
            BeforeEndMatch(false, result);
            var flow = SceneStates;
            if (flow.IsAlive()) flow.SwitchToGameScene(ProgressionController.Instance.TargettedCharacter, false);
            return;
        }
        var player = Player;
        if (!state.FromCutscene && result.IsVictory() && player.IsAlive())
        {
            player.SetEnabled(true);
            var entry = player.PlayWinAnimation();
            this.Invoke(() => ShowMatchResults(result), player.GetRealTimeTrackDuration(entry));
            return;
        }
        ShowMatchResults(result);
    }

    public virtual void OnExitMatchEndState(IState? nextState) { }

    private void ShowMatchResults(MatchEndResult result)
    {
        // The whole HUD leaves: the card is narrower than the bars and their texts.
        new SlideGUI(true, true, true).Dispatch();
        if (_matchResultsDialog.IsNull())
        {
            var factory = SlamfallDialogFactory.Instance;
            _matchResultsDialog = factory.IsNull() ? null : factory.CreateMatchResultsDialog(this, result, true, 0);
            if (_matchResultsDialog.IsAlive()) return;
            // Without a results dialog the match still ends: as if its continue had been pressed.
            RodiduDebug.LogError("GameController.ShowMatchResults(MatchEndResult): ERROR! No match results dialog; continuing without one.");
            OnQuit(result);
            return;
        }
        if (!_matchResultsDialog.AnimationIsDone) return;
        if (_matchResultsDialog is IMatchResultsDialog results) results.Setup(this, result);
        _matchResultsDialog.OpenDialog(0);
    }

    // ---- the way out -----------------------------------------------------------------------------------------

    private void CreateUnlockDialog(Action onFinished)
    {
        var factory = SlamfallDialogFactory.Instance;
        var opponent = Opponent;
        if (factory.IsNull() || opponent.IsNull())
        {
            onFinished();
            return;
        }
        factory.CreateUnlockDialog(opponent.Type, onFinished, true, 0);
    }

    /// <summary>After the unlock dialog: the modifiers end, then the news scene when one is due, else the previous screen.</summary>
    public virtual void LeaveGameScene(MatchEndResult result)
    {
        // A changed fight skipped its pre-fight dialogue, so it gets no news either; the modifiers say so only until reset.
        var modifiedFight = AreMissionModifiersActive();
        MissionModifiersController.Instance.ResetAllModifiers();
        var flow = SceneStates;
        var opponent = Opponent;
        if (opponent.IsAlive())
        {
            var key = opponent.TypeWithPrestige;
            var news = NewsDialogues.GetNewsDialogueDataForCharacter(key, result);
            if (news.IsValid)
            {
                var settings = Rodidu.Storage.Settings.RodiduSettingsController.Instance as SlamfallSettingsController;
                var due = !modifiedFight && settings.IsAlive() && settings.CutscenesEnabled && !Cutscenes.GetNewsCutsceneDisplayed(key, news.matchResults)
                          && opponent.PrestigeLevel >= 0;
                Cutscenes.SetNewsCutsceneUnlocked(key, news.matchResults);
                if (due)
                {
                    Cutscenes.SetNewsCutsceneDisplayed(key, news.matchResults);
                    if (flow.IsAlive()) flow.SwitchToNewsScene(news.dialogue);
                    return;
                }
            }
        }
        if (flow.IsNull()) return;
        var machine = flow.TypedStateMachine;
        if (machine != null && machine.PreviousSceneCollectionState == null) machine.SetPreviousSceneState(machine.MatchSelectScene);
        flow.SwitchToPreviousScene(TransitionType.WipeOutFightEnd, TransitionType.FadeIn);
    }

    // ---- closing work ------------------------------------------------------------------------------------------

    /// <summary>The closing work of a match, also run by a restart.</summary>
    public virtual void BeforeEndMatch(bool isRestarting, MatchEndResult matchResult)
    {
        new TutorialDismissedEvent(TutorialCompletions.None).Dispatch();
        new OnMatchPauseChanged(false, true).Dispatch();
        ClearTimescales(true);
        Sounds.Reverb(false, 0.45f);
        Music.DuckMusic(false, 0.45f);
        Music.FadeMusicTo(0f, 0.5f);
        if (!isRestarting) RemoveDialog(ref _pauseDialog);
        var player = Player;
        var opponent = Opponent;
        var stats = SlamfallStats.Instance;
        if (opponent.IsAlive()) stats.AddTotalDamageDealt(opponent.TotalDamageTaken, true);
        if (player.IsAlive()) stats.AddTotalDamageTaken(player.TotalDamageTaken, true);
        if (matchResult.IsVictory())
        {
            if (opponent.IsAlive() && opponent.TypeWithPrestige.PrestigeLevel == -1)
            {
                var trials = TimeTrialController.Instance;
                trials.SetClockTimeForCharacter(opponent.Type, MatchConstants.DefaultRoundTime * RoundCount - MatchTime);
                trials.SetRealTimeForCharacter(opponent.Type, TotalMatchTime);
            }
            if (player.IsAlive() && player.AttackMoney >= 1) RodiduAchievementController.Instance.AwardAchievement("qx2_achievement_16");
        }
        else if (matchResult.IsLossNotQuit() && opponent.IsAlive() && opponent.Type == CharacterType.VodaZivore)
            RodiduAchievementController.Instance.AwardAchievement("qx2_achievement_22");
    }

    public virtual void SendNumbersPunchedAnalytics()
    {
        var player = Player;
        var label = string.Format(CultureInfo.InvariantCulture, "Numbers Punched: {0} End Health: {1} End Stamina: {2} End Special: {3}", _numbersPunched,
            player.IsAlive() ? player.Health : 0f, player.IsAlive() ? player.Stamina : 0f, player.IsAlive() ? player.SpecialCharge : 0f);
        SlamfallAnalytics.SendEvent(AnalyticsCategories.Game, NumbersPunchedAction, label);
    }
}
