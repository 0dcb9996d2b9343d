/*
 * Slides a HUD rect between its starting position and that position plus SlideVector. Awake
 * records the start and subscribes to the slide and pause events, which stay connected until
 * OnDestroy even while the component is disabled; subclasses add listeners tied to enabling
 * through OnEnable and OnDisable. A SlideGUI event either animates the move or sets the position
 * at once. IsSlidOut holds the side last asked for and makes repeated animated requests do
 * nothing.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Slamfall.GUI.Events;
using Slamfall.Match.Events;

namespace Slamfall.GUI.GameScene;

/// <summary>A HUD piece that slides off-screen by <see cref="SlideVector"/> and back when the game asks with <see cref="SlideGUI"/>.</summary>
public class SlideGUIHandler : Behaviour
{
    public const float SlideDuration = 1f;

    private RectTransform? _rectTransform;
    private Tween? _slideOutTween;
    private Tween? _slideInTween;

    // The slides of the rect's position, made again at every slide without garbage.
    private TweenSlot<RectTransform, Vector2>? _slides;

    /// <summary>
    /// Offset from the resting place to the hidden one, in the rect's anchored units: a start of
    /// (10, 20) with an offset of (0, -200) hides the piece at (10, -180).
    /// </summary>
    public Vector2 SlideVector;

    /// <summary>
    /// Changes as a slide begins, not as it ends. If already set before Awake, the piece starts
    /// off-screen.
    /// </summary>
    public bool IsSlidOut;

    public bool IsPlayerGui;

    public RectTransform? RectTransform
    {
        get
        {
            // Stays null when the object's transform is not a RectTransform; the slide code checks
            // for that and leaves the position alone.
            if (_rectTransform == null) _rectTransform = Transform as RectTransform;
            return _rectTransform;
        }
    }

    public Vector3 StartingPosition { get; private set; }

    private Vector2 Start2 => new(StartingPosition.X, StartingPosition.Y);

    public virtual bool Initialize()
    {
        var rect = RectTransform;
        if (rect == null) return false;
        // The start must be stored before the offset is applied. Running this again while the
        // piece is away from its start would record the wrong resting place.
        StartingPosition = new Vector3(rect.AnchoredPosition, 0f);
        if (IsSlidOut) rect.AnchoredPosition = Start2 + SlideVector;
        return true;
    }

    protected override void Awake()
    {
        Initialize();
        SetEventListeners();
    }

    protected override void OnDestroy()
    {
        Tweens.Kill(this);
        // Slides are targeted at the rect, not at this component, so killing by component alone
        // would miss them.
        if (RectTransform != null) Tweens.Kill(RectTransform);
        ClearEventListeners();
    }

    protected override void OnEnable() => SetDisableableEventListeners();

    protected override void OnDisable() => ClearDisableableEventListeners();

    protected virtual void SetEventListeners()
    {
        Slamfall.Match.Events.OnMatchPauseChanged.AddListener(OnMatchPauseChanged);
        SlideGUI.AddListener(OnSlideGUI);
    }

    protected virtual void ClearEventListeners()
    {
        Slamfall.Match.Events.OnMatchPauseChanged.RemoveListener(OnMatchPauseChanged, 0);
        SlideGUI.RemoveListener(OnSlideGUI, 0);
    }

    protected virtual void SetDisableableEventListeners() { }

    protected virtual void ClearDisableableEventListeners() { }

    /// <summary>Slides follow every unpause, the match end's included: the HUD must come back for the results.</summary>
    public virtual void OnMatchPauseChanged(OnMatchPauseChanged gameEvent)
    {
        if (RectTransform == null) return;
        if (gameEvent.Paused) Tweens.Pause(RectTransform);
        else Tweens.Play(RectTransform);
    }

    public virtual void OnSlideGUI(SlideGUI gameEvent)
    {
        // A piece marked as the player's ignores events raised with WithPlayerGui false, in both
        // directions.
        if (IsPlayerGui && !gameEvent.WithPlayerGui) return;
        if (gameEvent.WithAnimation)
        {
            if (gameEvent.SlideOut) PlaySlideOutAnimation();
            else PlaySlideInAnimation();
            return;
        }
        IsSlidOut = gameEvent.SlideOut;
        // A slide still running would overwrite the position set on the next line.
        KillSlides();
        if (RectTransform != null) RectTransform.AnchoredPosition = IsSlidOut ? Start2 + SlideVector : Start2;
    }

    public virtual void PlaySlideOutAnimation()
    {
        // Keeps a second request from jumping the piece back to its start and playing the slide
        // again.
        if (IsSlidOut) return;
        IsSlidOut = true;
        _slideOutTween = Slide(Start2, Start2 + SlideVector);
    }

    public virtual void PlaySlideInAnimation()
    {
        if (!IsSlidOut) return;
        IsSlidOut = false;
        _slideInTween = Slide(Start2 + SlideVector, Start2);
    }

    private Tween? Slide(Vector2 from, Vector2 to)
    {
        KillSlides();
        var rect = RectTransform;
        if (rect == null) return null;
        // Each slide begins at its full starting point, so one reversed halfway jumps to the far
        // end first and still takes the whole SlideDuration.
        rect.AnchoredPosition = from;
        // A copied handler starts with its original's slot, of the original's rect.
        if (!ReferenceEquals(_slides?.State, rect)) _slides = Tweens.Slot(rect, static r => r.AnchoredPosition, static (r, v) => r.AnchoredPosition = v);
        // The rect as target is what lets the pause handler and OnDestroy find this slide.
        return _slides.To(to, SlideDuration).SetEase(Ease.InOutQuad).SetTarget(rect);
    }

    private void KillSlides()
    {
        _slideOutTween?.Kill();
        _slideInTween?.Kill();
        _slideOutTween = null;
        _slideInTween = null;
    }
}
