/*
 * Fades a HUD piece in or out as the player's dazed state changes, adding a canvas-group fade to
 * the slide inherited from SlideGUIHandler. OnCharacterDazed picks the direction by comparing the
 * event with ShowOnExhausted, while a round ending, a match restart or any fall goes to
 * ResetDisplay. IsFadedOut guards both fades, so a repeated request does nothing. Fades are
 * targeted at the canvas group and slides at the rect, which lets each be paused or killed
 * separately.
 */
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Rodidu.Events;
using Slamfall.Characters.Events;
using Slamfall.Characters.Players;
using Slamfall.Match.Events;

namespace Slamfall.GUI.GameScene;

/// <summary>
/// A HUD piece that follows the player's exhaustion: with <see cref="ShowOnExhausted"/> it fades and slides in while
/// the player is exhausted; without, it fades out then.
/// </summary>
public class ExhaustedGUIHandler : SlideGUIHandler
{
    private CanvasGroup? _canvasGroup;
    private Tween? _fadeInTween;
    private Tween? _fadeOutTween;
    // The group's fades, reused once ended: the player is winded again and again in a fight.
    private TweenSlot<CanvasGroup, float>? _fades;
    private static readonly Func<CanvasGroup, float> s_alpha = static g => g.Alpha;
    private static readonly Action<CanvasGroup, float> s_setAlpha = static (g, a) => g.Alpha = a;

    public bool ShowOnExhausted;

    /// <summary>
    /// Set when a fade starts, not when it ends, so it names the state the group is heading for.
    /// </summary>
    public bool IsFadedOut;

    public CanvasGroup? CanvasGroup
    {
        get
        {
            if (_canvasGroup == null) _canvasGroup = GetComponent<CanvasGroup>();
            return _canvasGroup;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        if (!ShowOnExhausted) return;
        if (CanvasGroup != null) CanvasGroup.Alpha = 0f;
        // Has to agree with the alpha of zero, because PlayFadeInAnimation returns at once unless
        // this is set.
        IsFadedOut = true;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (CanvasGroup != null) Tweens.Kill(CanvasGroup);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        DazedStateChanged.AddListener(OnCharacterDazed);
        RoundEnding.AddListener(OnRoundEnding);
        MatchRestarting.AddListener(OnMatchRestarting);
        FallingDown.AddListener(OnFallingDown);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        DazedStateChanged.RemoveListener(OnCharacterDazed, 0);
        RoundEnding.RemoveListener(OnRoundEnding, 0);
        MatchRestarting.RemoveListener(OnMatchRestarting, 0);
        FallingDown.RemoveListener(OnFallingDown, 0);
    }

    public override void OnMatchPauseChanged(OnMatchPauseChanged gameEvent)
    {
        // The base call handles the slide on the rect; the fade has the canvas group as its target
        // and needs its own pause and resume.
        base.OnMatchPauseChanged(gameEvent);
        if (CanvasGroup == null) return;
        if (gameEvent.Paused) Tweens.Pause(CanvasGroup);
        else Tweens.Play(CanvasGroup);
    }

    public virtual void OnCharacterDazed(DazedStateChanged gameEvent)
    {
        if (gameEvent.Character is not CharacterPlayer player) return;
        // Equal values mean the piece should show. With ShowOnExhausted true, a daze starting
        // (true) fades it in and one ending (false) fades it out; with it false, the same two
        // events do the reverse.
        if (gameEvent.Enabled == ShowOnExhausted)
        {
            PlayFadeInAnimation();
            // A player who is down gets the fade alone, without the slide.
            if (player.IsKnockedDown) return;
            // Claims the piece is off-screen so that PlaySlideInAnimation does not return early;
            // the slide then jumps to the offset position and runs in from there.
            IsSlidOut = true;
            PlaySlideInAnimation();
        }
        else
        {
            PlayFadeOutAnimation();
        }
    }

    public virtual void ResetDisplay(IGameEvent gameEvent)
    {
        if (RectTransform != null) Tweens.Pause(RectTransform);
        if (CanvasGroup != null) Tweens.Pause(CanvasGroup);
        // At rest the exhaustion piece is hidden and its counterpart shown, whichever character or
        // event caused the reset.
        if (ShowOnExhausted) PlayFadeOutAnimation();
        else PlayFadeInAnimation();
    }

    public virtual void PlayFadeInAnimation()
    {
        if (!IsFadedOut) return;
        IsFadedOut = false;
        _fadeInTween = Fade(0f, 1f, 0.05f);
    }

    public virtual void PlayFadeOutAnimation()
    {
        if (IsFadedOut) return;
        IsFadedOut = true;
        _fadeOutTween = Fade(1f, 0f, 0.15f);
    }

    private Tween? Fade(float from, float to, float duration)
    {
        // Both directions write the same alpha, so whichever fade is running must go before the
        // new one starts.
        _fadeInTween?.Kill();
        _fadeOutTween?.Kill();
        var group = CanvasGroup;
        if (group == null) return null;
        group.Alpha = from;
        // The slot is bound to one group and is made again only if it is missing or belongs to
        // another.
        if (!ReferenceEquals(_fades?.State, group)) _fades = Tweens.Slot(group, s_alpha, s_setAlpha);
        return _fades.To(to, duration).SetEase(Ease.Flash).SetTarget(group);
    }

    private void OnRoundEnding(RoundEnding gameEvent) => ResetDisplay(gameEvent);

    private void OnMatchRestarting(MatchRestarting gameEvent) => ResetDisplay(gameEvent);

    private void OnFallingDown(FallingDown gameEvent) => ResetDisplay(gameEvent);
}
