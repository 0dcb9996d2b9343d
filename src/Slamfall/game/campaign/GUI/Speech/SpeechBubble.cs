using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Rodidu.GUI.Text;
using Rodidu.Utils.Properties;
using Rodidu.Utils.Strings;
using Slamfall.Match.Missions;
using Slamfall.Utils;
using Slamfall.Utils.Tutorials;
using Slamfall.Utils.Tutorials.Events;

namespace Slamfall.GUI.Speech;

/// <summary>
/// A floating bubble of an opponent's remark or the coach's prompt: it fades in, types its text out, stays for a time
/// that grows with the text (3 to 11 s) and fades out, bobbing all the while. A fully shown bubble is never
/// interrupted by another remark. <see cref="Visible"/> is the bubble's "enabled" state, its group's alpha at 1.
/// </summary>
public class SpeechBubble : Behaviour
{
    public const string TextChildName = "SpeechBubbleLbl";

    public static readonly Vector3 DefaultScale = new(1f, 1f, 1f);
    public static readonly Vector3 FlippedScale = new(-1f, 1f, 1f);
    public const float MinShowTime = 3f;
    public const float MaxShowTime = 11f;
    public const float ShowTimePerCharacter = 0.05f;
    public const float FadeInTime = 0.25f;
    public const float FadeOutTime = 0.5f;
    public const float FastFadeOutDelay = 0.3f;
    public const float FastFadeOutTime = 0.2f;
    public const float TypewriterCharacterDelay = 0.032f;

    /// <summary>The prompt text shown instead of a coach prompt while the fun mode is on.</summary>
    public const string FunModeStringKey = "arrrr";

    private Image? _bgImage;
    private RodiduText? _text;
    private CanvasGroup? _canvasGroup;
    private LayoutGroup? _layoutGroup;
    private Sequence? _showSequence;
    private Sequence? _floatSequence;
    private DynamicString? _line;

    // Shows and their fades, built again at every line without garbage, and their callbacks.
    private SequenceSlot? _showSequences;
    private TweenSlot<SpeechBubble, float>? _fadeIns;
    private TweenSlot<SpeechBubble, float>? _fadeOuts;
    private Action? _startTypewriter;
    private Action? _forgetShow;
    private Action? _typewriterDone;
    private float _showTypewriterDuration;
    private Action? _showTypewriterComplete;
    private Action? _typewriterComplete;

    public Image? BgImage => SetProperty.GetComponentSetIfNull(this, ref _bgImage);

    public RodiduText? Text => SetProperty.FindChildSetIfNull(this, ref _text, TextChildName);

    public CanvasGroup? CanvasGroup => SetProperty.GetComponentSetIfNull(this, ref _canvasGroup);

    /// <summary>Aligns the text to the side the bubble points from.</summary>
    public LayoutGroup? LayoutGroup => SetProperty.GetComponentSetIfNull(this, ref _layoutGroup);

    public bool Flipped { get; set; }

    /// <summary>The first half of the bob; the second half goes back up by the same height.</summary>
    public Vector2 FloatDownDelta { get; set; }

    public Vector2 FloatUpDelta => new(FloatDownDelta.X, -FloatDownDelta.Y);

    public float FloatDuration { get; set; } = 3.5f;

    /// <summary>False from the start of a show until its typing has finished.</summary>
    public bool IsAnimationDone { get; private set; } = true;

    /// <summary>The key of the line the last <see cref="ShowString"/> put up.</summary>
    public string? ShownStringKey { get; private set; }

    public bool IsPaused
    {
        get => _isPaused;
        set
        {
            _isPaused = value;
            SetPaused(value);
        }
    }

    private bool _isPaused;

    /// <summary>Fully shown: the group's alpha is 1. Setting it shows or hides at once.</summary>
    public bool Visible
    {
        get
        {
            var alpha = Alpha;
            return MathF.Abs(1f - alpha) < MathF.Max(0.000001f * MathF.Max(MathF.Abs(alpha), 1f), 8f * float.Epsilon);
        }
        set => SetAlpha(value ? 1f : 0f);
    }

    public virtual float GetShowTime(string messageText) => Math.Clamp(ShowTimePerCharacter * messageText.Length, MinShowTime, MaxShowTime);

    /// <summary>The time <see cref="ShowString"/> would hold the text, less the fade-in; -1 on a fully shown bubble.</summary>
    public virtual float GetShowStringTime(DynamicString dynamicString, float stringShowTime = -1f)
    {
        if (Visible) return -1f;
        var text = dynamicString.BuildString(true);
        if (string.IsNullOrEmpty(text)) text = dynamicString.StringKey;
        return (stringShowTime <= 0f ? GetShowTime(text) : stringShowTime) - FadeInTime;
    }

    /// <summary>
    /// Shows a copy of <paramref name="line"/> under <paramref name="key"/>, kept by the bubble and refilled at its next
    /// line, so a remark makes no new text object.
    /// </summary>
    public void ShowLine(DynamicString line, string key)
    {
        if (Visible) return;
        ShowString(DynamicString.ReuseAsCopy(ref _line, line, key));
    }

    public virtual void ShowString(DynamicString dynamicString, float stringShowTime = -1f, float delay = 0f, Action? onTypewriterComplete = null)
    {
        if (Visible) return;
        ShownStringKey = dynamicString.StringKey;
        var label = Text;
        var text = label != null ? label.SetString(dynamicString) : null;
        if (string.IsNullOrEmpty(text)) text = dynamicString.StringKey;
        if (stringShowTime <= 0f) stringShowTime = GetShowTime(text);
        PlayShowAnimation(stringShowTime, TypewriterCharacterDelay * text.Length, delay, onTypewriterComplete);
        PlayFloatAnimation(FloatDuration);
    }

    public virtual float GetShowTutorialTime(TutorialEvent tutorialEvent) =>
        tutorialEvent.PromptType != TutorialPromptType.Normal ? -1f : GetShowStringTime(tutorialEvent.TutorialKey ?? "", tutorialEvent.ForcedTime);

    /// <summary>
    /// A normal prompt is shown as a timed remark. A prompt that stays names the required direction: "{vert}" and
    /// "{side}" become the texts of "upper"/"lower" and "left"/"right", their "_space" partners a literal space;
    /// without that part of the direction all four are left empty. It stays until hidden. Either takes
    /// <paramref name="controlSwaps"/> too (the coach's name for the control the lesson asks for).
    /// </summary>
    public virtual void ShowTutorialPrompt(TutorialEvent tutorialEvent, float delay, Action? onTypewriterComplete = null,
        IReadOnlyList<DynamicStringSwap>? controlSwaps = null)
    {
        var key = tutorialEvent.TutorialKey ?? "";
        if (tutorialEvent.PromptType == TutorialPromptType.Normal)
        {
            ShowString(new DynamicString(key, controlSwaps is null ? null : new List<DynamicStringSwap>(controlSwaps)), tutorialEvent.ForcedTime);
            return;
        }
        var direction = tutorialEvent.RequiredDirection;
        var vertical = direction.verticalPosition != VerticalPosition.NEUTRAL;
        var horizontal = direction.horizontalPosition != HorizontalPosition.NEUTRAL;
        var prompt = new DynamicString(key, new List<DynamicStringSwap>
        {
            DynamicStringSwap.SwapStrings("{vert_space}", vertical ? " " : ""),
            vertical ? DynamicStringSwap.SwapStringForKey("{vert}", direction.verticalPosition == VerticalPosition.UPPER ? UpperStringKey : LowerStringKey)
                : DynamicStringSwap.SwapStrings("{vert}", ""),
            DynamicStringSwap.SwapStrings("{side_space}", horizontal ? " " : ""),
            horizontal ? DynamicStringSwap.SwapStringForKey("{side}", direction.horizontalPosition == HorizontalPosition.LEFT ? LeftStringKey : RightStringKey)
                : DynamicStringSwap.SwapStrings("{side}", ""),
        });
        if (controlSwaps is not null) prompt.AddStringSwaps(new List<DynamicStringSwap>(controlSwaps));
        var label = Text;
        var text = "";
        var missions = MissionModifiersController.GetInstanceAllowNull();
        if (label != null) text = missions != null && missions.FunModeActive ? label.SetStringKey(FunModeStringKey) : label.SetString(prompt);
        PlayShowAnimation(-1f, TypewriterCharacterDelay * text.Length, delay, onTypewriterComplete);
        PlayFloatAnimation(FloatDuration);
    }

    private const string UpperStringKey = "upper";
    private const string LowerStringKey = "lower";
    private const string LeftStringKey = "left";
    private const string RightStringKey = "right";

    public virtual void HideBubble() => PlayHideAnimation();

    /// <summary>Mirrors the background and the text, and aligns the text to the side the bubble points from.</summary>
    public virtual void SetFlipped(bool flipped)
    {
        Flipped = flipped;
        var scale = flipped ? FlippedScale : DefaultScale;
        if (BgImage != null) _bgImage!.Transform.LocalScale = scale;
        if (Text != null) _text!.LocalScale = scale;
        if (LayoutGroup != null) _layoutGroup!.ChildAlignment = flipped ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight;
    }

    /// <summary>Builds and starts a show: fade in after the delay while the text types, hold, fade out (when a duration is given).</summary>
    public virtual void PlayShowAnimation(float duration, float typewriterDuration, float delay, Action? onTypewriterComplete = null)
    {
        IsAnimationDone = false;
        RewindShow();
        KeepOwn();
        // Only the show made here runs: what its typing needs waits here until its callback starts the typing.
        _showTypewriterDuration = typewriterDuration;
        _showTypewriterComplete = onTypewriterComplete;
        var sequence = _showSequences!.Next().SetTarget(this);
        sequence.Insert(delay, _fadeIns!.To(1f, FadeInTime).SetTarget(this));
        sequence.InsertCallback(delay, _startTypewriter!);
        if (duration > 0f) sequence.Insert(delay + FadeInTime + duration, _fadeOuts!.To(0f, FadeOutTime).SetTarget(this));
        sequence.OnComplete(_forgetShow);
        _showSequence = sequence;
    }

    public virtual void PlayHideAnimation()
    {
        RewindShow();
        KeepOwn();
        var sequence = _showSequences!.Next().SetTarget(this);
        sequence.AppendInterval(FastFadeOutDelay);
        sequence.Append(_fadeOuts!.To(0f, FastFadeOutTime).SetTarget(this));
        sequence.OnComplete(_forgetShow);
        _showSequence = sequence;
    }

    /// <summary>Shows the whole text at once; the running show reports its typing as done.</summary>
    public virtual void FinishTypewriterAnimation()
    {
        var label = Text;
        if (label == null) return;
        var animator = label.TextAnimator;
        if (animator == null) return;
        var typing = animator.VertexEffects.Find(e => e is Rodidu.GUI.Animators.Text.TextTypewriterEffect);
        if (typing == null) return;
        typing.InvokeEffectFinished();
        Tweens.Kill(animator);
        animator.RemoveAllVertexEffects();
        animator.FadeAllCharactersTo(1f);
    }

    public virtual void PlayFloatAnimation(float duration)
    {
        if (_floatSequence is { IsActive: true })
        {
            _floatSequence.Restart();
            return;
        }
        var sequence = Tweens.Sequence().SetTarget(this);
        sequence.Append(MoveBy(FloatDownDelta, duration));
        sequence.Append(MoveBy(FloatUpDelta, duration));
        sequence.SetEase(Ease.Linear).SetLoops(-1).SetAutoKill(false);
        _floatSequence = sequence;
    }

    public virtual void SetPaused(bool paused)
    {
        if (paused)
        {
            _floatSequence?.Pause();
            _showSequence?.Pause();
        }
        else
        {
            _floatSequence?.Play();
            _showSequence?.Play();
        }
        var label = Text;
        if (label != null && label.TextAnimator != null) label.SetTextAnimationsPaused(paused);
    }

    protected override void Awake()
    {
        SetFlipped(Flipped);
        if (Application.IsPlaying) Visible = false;
    }

    protected override void OnDestroy()
    {
        Tweens.Kill(this);
        Tweens.Kill(Transform);
        if (_canvasGroup.IsAlive()) Tweens.Kill(_canvasGroup);
        _showSequence?.Kill();
        _floatSequence?.Kill();
    }

    private void StartTypewriter()
    {
        var label = Text;
        if (label == null || label.TextAnimator == null) return;
        label.RemoveAllVertexEffects();
        _typewriterComplete = _showTypewriterComplete;
        label.PlayTypewriterAnimation(_showTypewriterDuration, 0f, _typewriterDone);
    }

    private void TypewriterDone()
    {
        IsAnimationDone = true;
        _typewriterComplete?.Invoke();
    }

    private void RewindShow()
    {
        if (_showSequence is { IsActive: true })
        {
            _showSequence.Restart();
            _showSequence.Kill();
            _showSequence = null;
        }
        else
        {
            SetAlpha(0f);
        }
    }

    // Only a show that ran to its end completes: a rewound one is killed first.
    private void ForgetShow()
    {
        if (_showSequence is { IsComplete: true }) _showSequence = null;
    }

    // Made at the first show; a copied bubble, which starts with its original's, makes its own.
    private void KeepOwn()
    {
        if (ReferenceEquals(_fadeIns?.State, this)) return;
        _showSequences = new SequenceSlot();
        _fadeIns = Tweens.Slot(this, s_alpha, s_setAlpha);
        _fadeOuts = Tweens.Slot(this, s_alpha, s_setAlpha);
        _startTypewriter = StartTypewriter;
        _forgetShow = ForgetShow;
        _typewriterDone = TypewriterDone;
    }

    private static readonly Func<SpeechBubble, float> s_alpha = static b => b.Alpha;
    private static readonly Action<SpeechBubble, float> s_setAlpha = static (b, a) => b.SetAlpha(a);

    private float Alpha
    {
        get
        {
            var group = CanvasGroup;
            return group.IsAlive() ? group.Alpha : 0f;
        }
    }

    private void SetAlpha(float alpha)
    {
        var group = CanvasGroup;
        if (group.IsAlive()) group.Alpha = alpha;
    }

    /// <summary>Puts the bubble at <paramref name="anchoredPosition"/>, bobbing from there as it did from its last place.</summary>
    public void PlaceAt(Vector2 anchoredPosition)
    {
        if (Transform is RectTransform rect) rect.AnchoredPosition = anchoredPosition + _bob;
    }

    // How far the bob has moved the bubble from its place.
    private Vector2 _bob;

    /// <summary>
    /// A relative move of the anchored position that adds to any other movement; going back (a restart, a loop) takes
    /// back what it moved, so the bob never wanders off its place.
    /// </summary>
    private Tweener<float> MoveBy(Vector2 delta, float duration)
    {
        var done = 0f;
        return Tweens.To(() => 0f, share =>
        {
            var step = delta * (share - done);
            done = share;
            if (Transform is not RectTransform rect) return;
            rect.AnchoredPosition += step;
            _bob += step;
        }, 1f, duration).SetEase(Ease.Linear).SetTarget(this);
    }
}
