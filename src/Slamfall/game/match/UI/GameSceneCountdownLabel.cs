using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using Rodidu.Audio;
using Rodidu.Cameras;
using Rodidu.Cameras.Events;
using Rodidu.GUI.Text;
using Rodidu.Utils.Singleton;
using Rodidu.Utils.Strings;
using Slamfall.Characters;
using Slamfall.Match.Events;

namespace Slamfall.GUI.GameScene;

/// <summary>
/// The big text in the middle of the match: the round intro with its fight call, the count numbers of a knock-down,
/// the knock-out call, the decision and the bounce of a punched number. Each count number raises
/// <see cref="MatchCountdownTick"/> as it fades, so the count keeps the label's pace. A new animation cuts off the
/// running one with its pending callbacks. The object is inactive except while an animation runs; the knock-out and
/// the decision leave it active and transparent until the controller resets it.
/// </summary>
public class GameSceneCountdownLabel : RodiduSingleton<GameSceneCountdownLabel>
{
    /// <summary>Scale of the text at rest; the calls fly in from ten times that, both times the camera's zoom.</summary>
    public const float RestScale = 1f;
    public const float BigScale = 10f;

    // The label's own texts.
    public const string FightStringKey = "fight_exclam";
    public const string MatchOverStringKey = "match_over";
    public const string DecisionPrefixStringKey = "decision_prefix";
    public const string WinStringKey = "win";
    public const string LoseStringKey = "lose";

    // The texts the game-scene controller hands to the label: the intros ("{count}" = the round), the knock-out calls.
    public const string RoundCountAnnounceStringKey = "round_count_announce";
    public const string ReadyAnnounceStringKey = "ready_announce";
    public const string SlamfallStringKey = "qx";
    public const string TechnicalSlamfallStringKey = "tqx";
    public const string GoodJobStringKey = "good_job";
    public const string TutorialCompleteStringKey = "tutorial_complete";

    /// <summary>Upward jump of a punched number, in canvas units.</summary>
    public const float NumberPunchedHeight = 175f;

    private IMatchHud? _gameController;
    private RodiduText? _text;
    private RodiduCameraPanFollower? _panFollower;
    private bool _paused;
    private bool _showsCall;
    private Vector2 _countdownTextPosition;
    private Sequence? _countdownHitSequence;
    private bool _initialized;

    // The count's texts and callbacks, made once: a knock-down shows a number a second.
    private static readonly string?[] s_numberTexts = new string?[byte.MaxValue + 1];
    private byte _tickNumber;
    private Action? _tick;
    private Action? _hide;
    private Sequence? _countSequence;
    private float _countSpeed;
    private float _countScale;
    private DynamicString? _numberString;

    // The intro, played again from one knock-down to the next; its callbacks read the call's arguments from here.
    private Sequence? _introSequence;
    private float _introScale;
    private bool _introRoundStart;
    private Action? _introFinished;
    private Action? _fightCall;
    private Action? _introCalled;
    private DynamicString? _fightString;

    /// <summary>The controller given to <see cref="Initialize"/>, else the running one.</summary>
    public IMatchHud? Controller => MatchHudLookup.Resolve(ref _gameController);

    public RodiduText? Text
    {
        get
        {
            if (_text == null && !IsDestroyed) _text = GetComponent<RodiduText>();
            return _text;
        }
    }

    public RodiduCameraPanFollower? PanFollower
    {
        get
        {
            if (_panFollower == null && !IsDestroyed) _panFollower = GetComponent<RodiduCameraPanFollower>();
            return _panFollower;
        }
    }

    public RectTransform? RectTransform
    {
        get
        {
            var text = Text;
            return text == null ? null : text.RectTransform;
        }
    }

    public virtual SoundController Sounds => SoundController.Instance;

    /// <summary>
    /// Whether a call stands in the middle of the ring (the round, "Ready?", the fight, the knock-out, the verdict), as
    /// opposed to a count number: too wide for the speech bubbles beside it, which give way while it shows.
    /// </summary>
    public bool ShowsCall => _showsCall && GameObject.ActiveSelf;

    public bool Paused
    {
        get => _paused;
        set
        {
            if (value) Pause();
            else Unpause();
        }
    }

    /// <summary>Seconds from the start of a count number to its tick, for a count interval of <paramref name="countdownSpeedFactor"/>.</summary>
    public static float CountdownTickDelay(float countdownSpeedFactor) => countdownSpeedFactor * 0.75f;

    /// <summary>Runs once: keeps the controller and the text's resting place, then hides the label.</summary>
    public virtual bool Initialize(IMatchHud gameController)
    {
        if (_initialized) return false;
        _initialized = true;
        SetSelfInstance(this);
        _gameController = gameController;
        var rect = RectTransform;
        if (rect != null) _countdownTextPosition = rect.AnchoredPosition;
        // The follower keeps following pans while the label's object is inactive, so it has to hear them from now on.
        _ = PanFollower;
        GameObject.SetActive(false);
        return true;
    }

    public virtual void Pause()
    {
        _paused = true;
        Tweens.Pause(this);
        Tweens.Pause(Transform);
        var text = Text;
        if (text != null) Tweens.Pause(text);
    }

    public virtual void Unpause()
    {
        _paused = false;
        Tweens.Play(this);
        Tweens.Play(Transform);
        var text = Text;
        if (text != null) Tweens.Play(text);
    }

    public virtual void KillTweens()
    {
        Tweens.Kill(this);
        var text = Text;
        if (text != null) text.KillTweens();
        if (_countdownHitSequence is not null) _countdownHitSequence.Kill();
        _countdownHitSequence = null;
    }

    /// <summary>The round or "ready" intro ending in the fight call; <paramref name="onAnimationFinished"/> comes with the fade-out, 2.5 s in.</summary>
    public void PlayIntroAnimation(DynamicString dynamicString, bool roundStart, Action? onAnimationFinished)
    {
        var text = BeginAnimation("GameSceneCountdownLabel.PlayIntroAnimation()");
        if (text == null)
        {
            CallAfterIntro(GameObject, onAnimationFinished);
            return;
        }
        text.SetString(dynamicString);
        Prepare(text);
        _showsCall = true;
        // The text's tweens die with the next animation, so only this intro's callbacks can still read the fields.
        _introRoundStart = roundStart;
        _introFinished = onAnimationFinished;
        var scale = ScaleFactor;
        if (_introScale == scale && _introSequence.ReplayFor(text)) return;
        MakeCallbacks();
        var sequence = NewSequence(text)
            .AppendInterval(0.3f)
            .Append(text.DOScale(RestScale * scale, 0.65f))
            .Join(text.DOFade(1f, 0.65f))
            .AppendInterval(1.35f)
            .AppendCallback(_fightCall!)
            .Append(text.DOScale(RestScale * scale, 0.2f))
            .AppendCallback(_introCalled!)
            .Append(text.DOFade(0f, 0.4f))
            .AppendCallback(_hide!);
        _introSequence = sequence;
        _introScale = scale;
        sequence.Play();
    }

    // The callbacks of the replayed sequences, made once (a copied label makes its own).
    private void MakeCallbacks()
    {
        if (ReferenceEquals(_tick?.Target, this)) return;
        _tick = Tick;
        _hide = Hide;
        _fightCall = FightCall;
        _introCalled = IntroCalled;
    }

    private void FightCall()
    {
        var text = Text;
        if (text != null) FightCall(text);
    }

    private void IntroCalled()
    {
        var text = Text;
        if (_introRoundStart && text != null) text.PlayImpactAnimation(0.4f, 3);
        _introFinished?.Invoke();
    }

    /// <summary>The knock-out call; <paramref name="onAnimationFinished"/> comes 2.6 s in, with the label left transparent.</summary>
    public void PlayKnockedOutAnimation(DynamicString slamfallString, bool wasTqx, Action? onAnimationFinished)
    {
        var text = BeginAnimation("GameSceneCountdownLabel.PlayKnockedOutAnimation()");
        if (text == null) return;
        Sounds.Reverb(true, 2f);
        _showsCall = true;
        text.SetString(slamfallString);
        text.FontSize = text.BuiltText.Length <= 25 ? 200f : 150f;
        Prepare(text);
        var sequence = NewSequence(text)
            .AppendInterval(0.3f)
            .Append(text.DOScale(RestScale * ScaleFactor, 0.65f))
            .Join(text.DOFade(1f, 0.65f))
            .AppendCallback(() => Sounds.PlayRandomSound(wasTqx ? "Match/tqx" : "Match/slamfall", 10))
            .AppendInterval(1.35f)
            .Append(text.DOFade(0f, 0.3f))
            .AppendCallback(() =>
            {
                _showsCall = false;
                onAnimationFinished?.Invoke();
            });
        sequence.Play();
        Sounds.PlaySound("Match/end_match");
    }

    /// <summary>"Match over", then the verdict; the player won only when the opponent's answer is that it lost. Ends 4.35 s in.</summary>
    public void PlayDecisionAnimation(ACharacter.DecisionResult opponentDecision, Action? onAnimationFinished)
    {
        var text = BeginAnimation("GameSceneCountdownLabel.PlayDecisionAnimation()");
        if (text == null) return;
        var playerWon = opponentDecision == ACharacter.DecisionResult.CharacterLost;
        _showsCall = true;
        text.SetString(new DynamicString(MatchOverStringKey));
        Prepare(text);
        var sequence = NewSequence(text)
            .AppendInterval(0.3f)
            .AppendCallback(() => Sounds.PlayRandomSound("Match/decision", 10))
            .Append(text.DOScale(RestScale * ScaleFactor, 0.65f))
            .Join(text.DOFade(1f, 0.65f))
            .AppendInterval(1.35f)
            .AppendCallback(() => Verdict(text, playerWon))
            .Append(text.DOScale(RestScale * ScaleFactor, 0.35f))
            .Join(text.DOFade(1f, 0.35f))
            .AppendInterval(1f)
            .Append(text.DOScale(BigScale * ScaleFactor, 0.45f))
            .Join(text.DOFade(0f, 0.45f))
            .AppendInterval(0.25f)
            .AppendCallback(() =>
            {
                _showsCall = false;
                onAnimationFinished?.Invoke();
            });
        sequence.Play();
        Sounds.PlaySound("Match/end_match");
    }

    /// <summary>
    /// Shows a count number and raises its tick <see cref="CountdownTickDelay"/> seconds later. False when the label
    /// cannot show it: then no tick comes from here, and the caller raises the tick itself so the count goes on.
    /// </summary>
    public bool PlayCountdownAnimation(byte countdownTime, float countdownSpeedFactor)
    {
        var text = BeginAnimation("GameSceneCountdownLabel.PlayCountdownAnimation(byte, float)");
        if (text == null) return false;
        _showsCall = false;
        var number = s_numberTexts[countdownTime] ??= countdownTime.ToString(CultureInfo.InvariantCulture);
        text.SetString(DynamicString.Reuse(ref _numberString, number, false));
        Prepare(text);
        var f = countdownSpeedFactor;
        var scale = ScaleFactor;
        // The text's tweens die with the next animation, so only this number's tick can still read the field.
        _tickNumber = countdownTime;
        // One number's animation is played again for the next, while its pace and the camera's scale stay.
        var sequence = _countSequence;
        if (_countSpeed != f || _countScale != scale || !sequence.ReplayFor(text))
        {
            MakeCallbacks();
            sequence = NewSequence(text)
                .Append(text.DOScale(RestScale * scale, f * 0.25f))
                .Join(text.DOFade(1f, f * 0.25f))
                .AppendInterval(f * 0.5f)
                .AppendCallback(_tick!)
                .Append(text.DOFade(0f, 0.1f))
                .AppendCallback(_hide!);
            _countSequence = sequence;
            _countSpeed = f;
            _countScale = scale;
            sequence.Play();
        }
        return true;
    }

    /// <summary>The jump of a number the player punched; built once, restarted on every punch.</summary>
    public void PlayNumberPunchedAnimation()
    {
        if (_countdownHitSequence is not null)
        {
            _countdownHitSequence.Restart();
            return;
        }
        var rect = RectTransform;
        if (rect == null) return;
        _countdownHitSequence = NumberPunchedSequence(rect);
        _countdownHitSequence.Play();
    }

    private Sequence NumberPunchedSequence(RectTransform rect)
    {
        var rest = _countdownTextPosition;
        // The canvas counts down the screen: up is negative.
        var top = rest - new Vector2(0f, NumberPunchedHeight);
        return Tweens.Sequence()
            .Append(Tweens.To(rect, static r => r.AnchoredPosition, static (r, v) => r.AnchoredPosition = v, top, 0.09f).SetEase(Ease.OutQuart))
            .Append(Tweens.To(rect, static r => r.AnchoredPosition, static (r, v) => r.AnchoredPosition = v, rest, 0.24f).SetEase(Ease.OutBounce))
            .SetTarget(this)
            .SetLink(GameObject)
            .SetAutoKill(false);
    }

    protected override void OnDestroy()
    {
        KillTweens();
        base.OnDestroy();
    }

    private static float ScaleFactor
    {
        get
        {
            var camera = RodiduCamera.GetInstanceAllowNull();
            return camera == null ? 1f : camera.CameraScaleFactor;
        }
    }

    // Every animation starts from a clean label: whatever ran on the text is cut off, callbacks included.
    private RodiduText? BeginAnimation(string operation)
    {
        var text = Text;
        if (text == null)
        {
            RodiduDebug.LogError(operation + ": ERROR! Text is null!");
            return null;
        }
        text.KillTweens();
        GameObject.SetActive(true);
        return text;
    }

    private static void Prepare(RodiduText text)
    {
        text.LocalScale = Vector3.One * (BigScale * ScaleFactor);
        text.Color = Color.White.WithAlpha(0f);
    }

    /// <summary>Seconds from the start of the intro to its "FIGHT!" call, when the round goes on.</summary>
    public const float IntroCallSeconds = 2.5f;

    /// <summary>
    /// The intro's end without its label: nothing shows, but <paramref name="finished"/> comes when the intro would
    /// have called the fight, so a round never hangs on a missing label.
    /// </summary>
    public static void CallAfterIntro(GameObject link, Action? finished) =>
        Tweens.Sequence().SetLink(link).AppendInterval(IntroCallSeconds).AppendCallback(() => finished?.Invoke()).Play();

    private Sequence NewSequence(RodiduText text) => Tweens.Sequence().SetTarget(text).SetLink(GameObject);

    private void FightCall(RodiduText text)
    {
        Sounds.PlayRandomSound("Match/fight", 10, 0.7f);
        Sounds.PlaySound("Match/start_round");
        text.SetString(DynamicString.Reuse(ref _fightString, FightStringKey, true));
        text.FontSize = text.BuiltText.Length >= 8 ? 150f : 200f;
        text.LocalScale = Vector3.One * (BigScale * ScaleFactor);
        FlashOverlay();
    }

    private void Verdict(RodiduText text, bool playerWon)
    {
        text.SetString(new DynamicString(DecisionPrefixStringKey, [new DynamicStringSwap("{decision}", playerWon ? WinStringKey : LoseStringKey)]));
        Prepare(text);
        Sounds.PlayRandomSound(playerWon ? "Match/decision_win" : "Match/decision_lose", 1);
        FlashOverlay();
    }

    private void FlashOverlay()
    {
        if (!MatchHudLookup.IsMissing(_gameController)) _gameController.PlayOverlayFlash();
    }

    private void Hide() => GameObject.SetActive(false);

    private void Tick()
    {
        var number = _tickNumber;
        if (RodiduDebug.IsHeard) RodiduDebug.Log(nameof(GameSceneCountdownLabel) + ".OnCountdownTick HERE " + number.ToString(CultureInfo.InvariantCulture));
        MatchCountdownTick.Raise(number);
    }
}
