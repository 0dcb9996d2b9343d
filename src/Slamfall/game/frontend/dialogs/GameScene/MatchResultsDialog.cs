/*
 * Fills the end-of-match folder from the match's controller and result, animates it in and out,
 * and passes the player's choice back. Setup stores the result before SetFightResults reads the
 * controller, and the opening animation reads that same result, so the data has to be in place
 * before the folder opens. PlayOpeningAnimation resets the pieces and builds one timed sequence;
 * PlayClosingAnimation kills that sequence and leaves the base's closing step until the folder is
 * gone. Buttons, the back key and the tutorial video's end lead to Continue or Retry, which close
 * the dialog and give the stored result to the controller.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Skeleton;
using Engine.Tweening;
using Engine.UI;
using Rodidu.Audio;
using Rodidu.GUI.Buttons;
using Rodidu.GUI.Dialogs;
using Rodidu.GUI.Text;
using Rodidu.Inputs.Events;
using Rodidu.Utils.Random;
using Rodidu.Utils.Spine.Extensions;
using Rodidu.Utils.Strings;
using Slamfall.Characters;
using Slamfall.Characters.Opponents;
using Slamfall.GameStory;
using Slamfall.Match;
using Slamfall.Match.Constants;
using Slamfall.Match.States;
using Slamfall.Scenes;

namespace Slamfall.GUI.Dialogs.GameScene;

/// <summary>
/// The case-closed folder that slides up when a match is decided: the result, the clock and real time taken, the
/// totals dealt and taken and a grade stamp, stamped in row by row. Retry (with the tutorial video offered after a
/// real defeat) and, after a victory, Continue hand the match back to its controller.
/// </summary>
public class MatchResultsDialog : RodiduDialog, IMatchResultsDialog
{
    public const string VictoryKey = "victory_exclam";
    public const string DefeatKey = "defeat";
    public const string ClockTimeFormatKey = "clock_time_taken_format";
    public const string RealTimeFormatKey = "real_time_taken_format";
    public const string TutorialVideoOfferKey = "tutorial_helper_video";
    public const string CaseClosedAnimation = "transition";
    public const string FolderSlideSound = "UI/transition_folder_slide";
    public const string StampSound = "UI/results_stamp";
    public const string FinalStampSound = "UI/results_stamp_final";
    /// <summary>
    /// The backslash makes the colon a literal, which TimeSpan patterns require. 75 seconds reads
    /// 1:15; hours are not shown.
    /// </summary>
    private const string FallbackDurationPattern = @"m\:ss";

    /// <summary>
    /// Null until SetFightResults accepts a controller; it also serves there to recognise one whose
    /// figures are already shown.
    /// </summary>
    private IGameSceneController? _gameController;
    private MatchEndResult _matchResult;
    private Sequence? _openingSequence;
    private Sequence? _closingSequence;
    /// <summary>
    /// Set once the event handler is attached. It stops a second subscription and tells OnDestroy
    /// where to unsubscribe.
    /// </summary>
    private AnimationState? _caseClosedState;

    public SkeletonGraphic? CaseClosedSpine { get; set; }
    public RodiduButton? RetryButton { get; set; }
    public RodiduButton? ContinueButton { get; set; }
    public CharacterMatchGradeWidget? MatchGradeWidget { get; set; }
    public GameObject? Row2 { get; set; }
    public RodiduText? ResultsLabel { get; set; }
    public GameObject? Row3 { get; set; }
    public RodiduText? ClockTimeTakenLabel { get; set; }
    public RodiduText? RealTimeTakenLabel { get; set; }
    public GameObject? Row4 { get; set; }
    public GameObject? Row5 { get; set; }
    public RodiduText? DamageDealtLabel { get; set; }
    public RodiduText? DamageTakenLabel { get; set; }
    public GameObject? Row6 { get; set; }
    public RodiduText? PunchesDealtLabel { get; set; }
    public RodiduText? PunchesTakenLabel { get; set; }
    public GameObject? Row7 { get; set; }
    public RodiduText? SpecialsDealtLabel { get; set; }
    public RodiduText? SpecialsTakenLabel { get; set; }
    public GameObject? Row8 { get; set; }
    public RectTransform? RootTransform { get; set; }

    public IGameSceneController? GameController => _gameController;
    public MatchEndResult MatchResult => _matchResult;

    /// <summary>
    /// Built afresh on each read, so it follows the properties as they are now. Entries may be
    /// null, and the loops over it check for that.
    /// </summary>
    private GameObject?[] Rows => [Row2, Row3, Row4, Row5, Row6, Row7, Row8];

    /// <summary>
    /// The base's Setup can refuse, and then nothing is stored. The result goes in first because
    /// SetFightResults picks victory or defeat from it; true comes back even if the controller was
    /// null and no label was filled.
    /// </summary>
    public virtual bool Setup(IGameSceneController? gameController, MatchEndResult matchResult)
    {
        if (!Setup()) return false;
        _matchResult = matchResult;
        SetFightResults(gameController);
        return true;
    }

    /// <summary>
    /// Lets callers that hold the concrete controller use the same path; the success flag is
    /// dropped here.
    /// </summary>
    void IMatchResultsDialog.Setup(GameController gameController, MatchEndResult matchResult) => Setup(gameController, matchResult);

    /// <summary>
    /// Writes the figures once per controller: a null one, or the one already held, returns before
    /// any label is touched.
    /// </summary>
    public void SetFightResults(IGameSceneController? gameController)
    {
        if (gameController.IsNull() || ReferenceEquals(gameController, _gameController)) return;
        _gameController = gameController;
        // A victory leaves the buttons and focus as the template set them, on Continue. A defeat
        // hides Continue, so the focus has to move to Retry or it would rest on a hidden button.
        if (_matchResult.IsVictory()) SetKey(ResultsLabel, VictoryKey);
        else
        {
            SetKey(ResultsLabel, DefeatKey);
            if (ContinueButton.IsAlive()) ContinueButton.SetActive(false);
            FirstFocusItem = RetryButton;
            if (RetryButton.IsAlive()) RetryButton.SetSelectedButton();
        }
        // The round clock counts down, so the time taken is the full round less what is left: with
        // a 180-second round and 45 seconds left, 135 seconds, or 2:15. The swaps fill the
        // placeholders inside the label's localised text.
        if (ClockTimeTakenLabel.IsAlive())
            ClockTimeTakenLabel.SetStringSwaps(new DynamicStringSwap[]
            {
                DynamicStringSwap.SwapStrings("{rounds}", gameController.RoundCount.ToString(CultureInfo.InvariantCulture)),
                DynamicStringSwap.SwapStrings("{time}", FormatDuration(ClockTimeFormatKey, MatchConstants.DefaultRoundTime - gameController.MatchTime)),
            });
        if (RealTimeTakenLabel.IsAlive())
            RealTimeTakenLabel.SetStringSwaps(new DynamicStringSwap[] {DynamicStringSwap.SwapStrings("{time}", FormatDuration(RealTimeFormatKey, gameController.TotalMatchTime))});
        var player = gameController.Player;
        var opponent = gameController.Opponent;
        // Damage dealt is read from the opponent's damage taken, while punches and specials come
        // from the fighter who threw them. A missing fighter counts as 0. The dealt labels are
        // replaced whole; the taken ones keep their text and only swap in the number.
        SetNumber(DamageDealtLabel, opponent.IsNull() ? 0f : opponent.TotalDamageTaken);
        SwapContent(DamageTakenLabel, Number(player.IsNull() ? 0f : player.TotalDamageTaken));
        SetNumber(PunchesDealtLabel, player.IsNull() ? 0 : player.TotalPunchesDealt);
        SwapContent(PunchesTakenLabel, Number(opponent.IsNull() ? 0 : opponent.TotalPunchesDealt));
        SetNumber(SpecialsDealtLabel, player.IsNull() ? 0 : player.TotalSpecialsDealt);
        SwapContent(SpecialsTakenLabel, Number(opponent.IsNull() ? 0 : opponent.TotalSpecialsDealt));
        // The order matters: SetStars picks the picture and enables the stamp, then HideStamp
        // switches it off again but keeps the picture. The stamp's own animation shows it later,
        // once the verdict has landed.
        SetStars();
        if (MatchGradeWidget.IsAlive()) MatchGradeWidget.HideStamp();
    }

    /// <summary>
    /// An opponent that is not a CharacterOpponent, or a missing fighter, gives grade 0. The grade
    /// must be set before UpdateGradeStamp, which chooses its set of pictures by it.
    /// </summary>
    public void SetStars()
    {
        if (_gameController.IsNull() || MatchGradeWidget.IsNull()) return;
        var opponent = _gameController.Opponent as CharacterOpponent;
        var player = _gameController.Player;
        MatchGradeWidget.MatchGrade = opponent.IsNull() || player.IsNull() ? 0 : opponent.CalculateMatchGrade(player!);
        MatchGradeWidget.UpdateGradeStamp();
    }

    /// <summary>A time in the pattern the string table gives under <paramref name="patternKey"/> (minutes and seconds).</summary>
    public static string FormatDuration(string patternKey, float seconds)
    {
        var strings = StringLoader.GetInstanceAllowNull();
        var pattern = strings.IsNull() ? FallbackDurationPattern : strings.GetString(new DynamicString(patternKey), false);
        // Custom TimeSpan patterns print no minus sign, so without the clamp -5 seconds would read
        // as 0:05.
        var span = TimeSpan.FromSeconds(Math.Max(0f, seconds));
        // A pattern from the string table can be malformed, for instance with an unescaped colon,
        // and ToString then throws. The fallback keeps the results readable instead of breaking
        // the dialog.
        try
        {
            return span.ToString(pattern, CultureInfo.CurrentCulture);
        }
        catch (FormatException)
        {
            return span.ToString(FallbackDurationPattern, CultureInfo.InvariantCulture);
        }
    }

    public virtual void OnContinuePressed(RodiduButton? button)
    {
        if (IsButtonUntappable(button)) return;
        Continue();
    }

    public virtual void OnRetryPressed(RodiduButton? button)
    {
        if (IsButtonUntappable(button)) return;
        // Names the fight for the video lookup and the completion check; it is invalid when the
        // controller is gone or the opponent has no such type.
        var fight = _gameController.IsAlive() && _gameController.Opponent is CharacterOpponent opponent ? opponent.TypeWithPrestige : CharacterTypeWithPrestige.invalid;
        if (!ShouldOfferTutorialVideo(fight, _matchResult))
        {
            Retry();
            return;
        }
        var factory = RodiduDialogFactory.GetInstanceAllowNull();
        // The two callbacks stand in the order of their labels: the video for "yes", a plain retry
        // for "no". If no question can be made the match restarts at once, so the press is not
        // lost.
        var question = factory.IsNull() ? null : factory.CreateConfirmationDialog(TutorialVideoOfferKey, () => OpenTutorialVideo(fight), Retry, "yes", "no", true, 0);
        if (question == null) Retry();
    }

    /// <summary>Only after a real defeat, against a fight not yet beaten, with its video's address and internet access.</summary>
    public static bool ShouldOfferTutorialVideo(CharacterTypeWithPrestige fight, MatchEndResult result)
    {
        // The cheap tests on the result and the connection come first; the controllers are only
        // looked up when both pass.
        if (!result.IsLossNotQuit()) return false;
        if (Application.InternetReachability == NetworkReachability.NotReachable) return false;
        var urls = Slamfall.Match.TutorialUrlController.GetInstanceAllowNull();
        if (urls.IsNull() || !urls.HasTutorialUrl(fight)) return false;
        // Missing progression counts as "not beaten" and still allows the offer, whereas a missing
        // address controller above rules it out, as there would be nothing to play.
        var progression = ProgressionController.GetInstanceAllowNull();
        return progression.IsNull() || !progression.GetCharacterCompletion(fight).IsBeaten();
    }

    public virtual void Continue()
    {
        CloseDialog();
        if (_gameController.IsAlive()) _gameController.OnQuit(_matchResult);
    }

    /// <summary>
    /// Also the way out when the video is declined, closed or cannot be opened, so it must not rely
    /// on a button having been pressed.
    /// </summary>
    public virtual void Retry()
    {
        CloseDialog();
        if (_gameController.IsAlive()) _gameController.OnRestart(_matchResult);
    }

    public override void CloseDialog() => base.CloseDialog();

    /// <summary>Continue when it shows, else Retry; the back button never just closes the folder nor offers the video.</summary>
    public override void OnBackButton(BackButtonPressed gameEvent)
    {
        // Release events are dropped, so that one press of the back button does not act twice.
        if (gameEvent.DidRelease || !CanHandleNavigationEvents()) return;
        if (ContinueButton.IsAlive() && ContinueButton.GameObject.ActiveSelf) Continue();
        else Retry();
    }

    /// <summary>
    /// Plays the sounds authored into the case-closed animation; without a sound controller the
    /// event passes silently.
    /// </summary>
    public void OnSpineEvent(TrackEntry trackEntry, TimelineEvent timelineEvent)
    {
        var sounds = SoundController.GetInstanceAllowNull();
        if (sounds.IsAlive()) sounds.HandleSpineAudioEvent(timelineEvent);
    }

    /// <summary>
    /// Puts the pieces in their starting state, then builds a single sequence whose times count
    /// from the end of its delay. AnimationIsDone stays false until the last row has landed.
    /// </summary>
    public override void PlayOpeningAnimation()
    {
        base.PlayOpeningAnimation();
        AnimationIsDone = false;
        var height = ScreenHeight();
        // With y running down, a positive height puts the folder one full screen below its resting
        // place at 0.
        if (RootTransform.IsAlive()) RootTransform.AnchoredPosition = new Vector2(RootTransform.AnchoredPosition.X, height);
        // Rows start hidden at ten times their size; InsertRow shows each at its moment and
        // shrinks it to 1, which gives the stamping effect.
        foreach (var row in Rows)
        {
            if (row.IsNull()) continue;
            row.SetActive(false);
            row.Transform.LocalScale = new Vector3(10f, 10f, 10f);
        }
        var shade = ScreenShade;
        if (shade.IsAlive()) shade.Color = shade.Color.WithAlpha(0f);
        // After a defeat the folder comes almost at once. After a victory this becomes the length
        // of the case-closed animation, so the folder waits for it to end; with no track entry the
        // short delay stands.
        var delay = 0.1f;
        var spine = CaseClosedSpine;
        if (spine.IsAlive())
        {
            spine.GameObject.SetActive(_matchResult.IsVictory());
            // Has to follow SetActive, which gives the skeleton its state, and precede
            // SetAnimation, so that the animation's sound events find a listener.
            HookCaseClosedEvents();
            if (_matchResult.IsVictory())
            {
                var entry = spine.SetAnimation(CaseClosedAnimation, false, 0);
                if (entry is not null) delay = entry.Animation.Duration;
            }
        }
        _openingSequence?.Kill();
        var sequence = Tweens.Sequence().SetTarget(this).SetEase(Ease.Linear).SetDelay(delay);
        sequence.InsertCallback(0.1f, () => Activate(Row2));
        if (RootTransform.IsAlive())
        {
            var root = RootTransform!;
            // OutBack overshoots a little before settling at 0. The case-closed picture is hidden
            // only when the folder has arrived. The tween's target is the root, which lets
            // OnDestroy kill it by that object.
            sequence.Insert(0.1f, Tweens.To(() => root.AnchoredPosition, p => root.AnchoredPosition = p, new Vector2(root.AnchoredPosition.X, 0f), 0.35f)
                .SetEase(Ease.OutBack).SetTarget(root)
                .OnPlay(() => Sounds.PlaySound(FolderSlideSound, 1f, 1f, false, 256))
                .OnComplete(() => { if (CaseClosedSpine.IsAlive()) CaseClosedSpine.GameObject.SetActive(false); }));
        }
        if (shade.IsAlive()) sequence.Insert(0.1f, shade.TweenAlpha(0.5f, 0.25f).SetEase(Ease.OutQuad));
        sequence.InsertCallback(0.3f, () => Activate(Row2));
        // The verdict starts at 0.3 s and lands 0.3 s later, at 0.6. Only then does the grade
        // stamp begin its own 0.15 s delay, so it starts at 0.75, together with the third row.
        InsertRow(sequence, 0.3f, Row2, () =>
        {
            Stamp();
            if (ResultsLabel.IsAlive()) ResultsLabel.PlayImpactAnimation(0.5f, 4);
            if (MatchGradeWidget.IsAlive()) MatchGradeWidget.PlayStarStampAnimation(0.15f);
        });
        InsertRow(sequence, 0.75f, Row3, Stamp);
        // The headings come in with the damage row at 0.9 s and pass no callback, so the pair
        // makes one stamp sound rather than two.
        InsertRow(sequence, 0.9f, Row4, null);
        InsertRow(sequence, 0.9f, Row5, Stamp);
        InsertRow(sequence, 1.05f, Row6, Stamp);
        InsertRow(sequence, 1.2f, Row7, Stamp);
        // The buttons come last, landing at 1.6 + 0.3 = 1.9 s with a sound of their own; that ends
        // the sequence and marks the opening as done.
        InsertRow(sequence, 1.6f, Row8, () => Sounds.PlaySound(FinalStampSound, 1f, 1f, false, 256));
        sequence.OnComplete(() => AnimationIsDone = true);
        _openingSequence = sequence;
    }

    public override void PlayClosingAnimation()
    {
        // An opening still under way would go on moving the same folder and shade against the
        // closing tweens.
        _openingSequence?.Kill();
        var sequence = Tweens.Sequence().SetTarget(this).SetEase(Ease.Linear);
        if (RootTransform.IsAlive())
        {
            var root = RootTransform!;
            // Up and off the screen, so nothing of the folder is left when it goes.
            sequence.Insert(0f, Tweens.To(() => root.AnchoredPosition, p => root.AnchoredPosition = p, new Vector2(root.AnchoredPosition.X, -ScreenHeight()), 0.45f)
                .SetEase(Ease.InBack).SetTarget(root));
        }
        var shade = ScreenShade;
        if (shade.IsAlive()) sequence.Insert(0f, shade.TweenAlpha(0f, 0.45f).SetEase(Ease.OutQuad));
        // The base's closing step waits for this callback at the end; called earlier, it would cut
        // the slide and the fade short.
        sequence.AppendCallback(() =>
        {
            AnimationIsDone = true;
            base.PlayClosingAnimation();
        });
        _closingSequence = sequence;
    }

    protected override void Awake()
    {
        base.Awake();
        // Does nothing while the spine or its state is missing; the opening animation tries again
        // after activating it.
        HookCaseClosedEvents();
    }

    // The skeleton's state exists once its object has been active; the template keeps it hidden until a win.
    private void HookCaseClosedEvents()
    {
        var spine = CaseClosedSpine;
        // Safe to call repeatedly: only the first call that finds a state subscribes, otherwise
        // sounds would play twice.
        if (_caseClosedState is not null || spine.IsNull() || spine.AnimationState is null) return;
        _caseClosedState = spine.AnimationState;
        _caseClosedState.Event += OnSpineEvent;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _openingSequence?.Kill();
        _closingSequence?.Kill();
        // Tweens with the root, shade or rows as their target are stopped by object as well, so
        // that none goes on writing to destroyed pieces.
        if (RootTransform.IsAlive()) Tweens.Kill(RootTransform);
        if (ScreenShade != null) Tweens.Kill(ScreenShade);
        foreach (var row in Rows)
            if (row.IsAlive()) Tweens.Kill(row.Transform);
        if (_caseClosedState is not null) _caseClosedState.Event -= OnSpineEvent;
    }

    private void OpenTutorialVideo(CharacterTypeWithPrestige fight)
    {
        var factory = SlamfallDialogFactory.Instance;
        // One priority step above this dialog, so that the video ranks over the folder. If it
        // cannot be made, the retry goes ahead without it.
        var video = factory.IsNull() ? null : factory.CreateTutorialVideoDialog(fight, true, Priority + 1);
        if (video.IsNull())
        {
            Retry();
            return;
        }
        // The television covers all of the folder but its edges, whose lettering ("CASE C", "RETR") read beside its
        // own under its shade: the folder steps aside until the retry closes it.
        if (RootTransform.IsAlive()) RootTransform.GameObject.SetActive(false);
        // The dialog itself stays alive behind the video, because closing the video is what
        // triggers the restart.
        video.AddCloseListener(Retry);
    }

    private float ScreenHeight()
    {
        // A root without a size yet would make the slide zero pixels long, so the canvas's
        // reference height of 1080 stands in.
        var root = RectTransform();
        return root.IsNull() || root.Size.Y <= 0f ? 1080f : root.Size.Y;
    }

    private RectTransform? RectTransform() => Transform as RectTransform;

    /// <summary>
    /// Shares the widget's variant count because both play the same sound name; a change to the
    /// number of recordings belongs there. The random factor keeps quick repeats from sounding
    /// identical.
    /// </summary>
    private void Stamp() => Sounds.PlayRandomSound(StampSound, CharacterMatchGradeWidget.StampSoundVariants, 1f, RodiduRandom.Range(0.95f, 1.05f), false, 256);

    private static void Activate(GameObject? row)
    {
        if (row.IsAlive()) row.SetActive(true);
    }

    /// <summary>
    /// A missing row is skipped together with its callback: without Row2, for example, neither the
    /// verdict's sound nor the grade stamp would play.
    /// </summary>
    private static void InsertRow(Sequence sequence, float at, GameObject? row, Action? onScaled)
    {
        if (row.IsNull()) return;
        sequence.InsertCallback(at, () => Activate(row));
        sequence.Insert(at, row.Transform.TweenLocalScale(1f, 0.3f).SetEase(Ease.OutQuad).OnComplete(onScaled));
    }

    private static void SetKey(RodiduText? label, string key)
    {
        if (label.IsAlive()) label.SetStringKey(key);
    }

    // Damage adds up in floats (199.99998 for 200): one decimal at most.
    private static string Number(float value) => MathF.Round(value, 1).ToString("0.#", CultureInfo.CurrentCulture);

    /// <summary>
    /// The argument's type picks the overload: damage, with its 0f default, is rounded above, while
    /// whole counts come here.
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The number is passed as literal text, so it is not looked up in the string table.
    /// </summary>
    private static void SetNumber(RodiduText? label, float value)
    {
        if (label.IsAlive()) label.SetStringKey(Number(value), stringIsKey: false);
    }

    private static void SetNumber(RodiduText? label, int value)
    {
        if (label.IsAlive()) label.SetStringKey(Number(value), stringIsKey: false);
    }

    /// <summary>
    /// Keeps the label's localised text and fills only its {content} placeholder, so the wording
    /// around the number stays translatable.
    /// </summary>
    private static void SwapContent(RodiduText? label, string value)
    {
        if (label.IsAlive()) label.SetStringSwaps(new DynamicStringSwap[] {DynamicStringSwap.SwapStrings("{content}", value)});
    }
}
