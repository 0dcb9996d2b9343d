/*
 * Keeps one element's opacity and active state in step with the last used control type. Waking and
 * starting apply the state at once, without a fade; after that, a ControlTypeChanged event goes
 * through CheckControlTypeVisibility and SetVisibility to one of two tweens. Both tweens drive the
 * same group's Alpha, so playing one first pauses the other, and both are kept for reuse until
 * OnDestroy kills them.
 */
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Rodidu.Inputs;
using Rodidu.Inputs.Events;
using Rodidu.Utils.Properties;

namespace Rodidu.GUI;

/// <summary>
/// Fades its element in while the last used control type is one of <see cref="VisibleControlTypes"/> and out
/// otherwise: touch hints only for touch, key prompts only for keyboards. It listens from waking to destruction, so a
/// hidden element still fades back in.
/// </summary>
public class ControlTypeVisibilityListener : Behaviour
{
    /// <summary>
    /// An empty list matches no control type, so the element then stays hidden.
    /// </summary>
    public List<ControlType> VisibleControlTypes = new();

    private CanvasGroup? _canvasGroup;
    private Tween? _fadeInTween;
    private Tween? _fadeOutTween;

    public CanvasGroup? CanvasGroup => SetProperty.GetComponentSetIfNull(this, ref _canvasGroup);

    protected override void Awake()
    {
        ApplyAtOnce();
        ControlTypeChanged.AddListener(OnControlTypeChanged);
    }

    protected override void Start() => ApplyAtOnce();

    protected override void OnDestroy()
    {
        Tweens.Kill(this);
        Tweens.Kill(Transform);
        _fadeInTween?.Kill();
        _fadeOutTween?.Kill();
        if (CanvasGroup != null) Tweens.Kill(CanvasGroup);
        // The listener list is static and outlives this object, so the handler has to be taken out
        // here.
        ControlTypeChanged.Listeners -= OnControlTypeChanged;
    }

    public virtual void SetVisibility(bool visible)
    {
        if (visible) PlayFadeInAnimation();
        else PlayFadeOutAnimation();
    }

    public virtual bool CheckControlTypeVisibility(ControlType controlType) => VisibleControlTypes.Contains(controlType);

    public virtual void PlayFadeInAnimation()
    {
        _fadeOutTween?.Pause();
        // SetAutoKill(false) keeps a finished tween alive, so a later fade restarts it instead of
        // building another.
        if (_fadeInTween != null && _fadeInTween.IsActive)
        {
            _fadeInTween.Restart();
            return;
        }
        var group = CanvasGroup;
        if (group == null) return;
        // The object is activated as the fade begins; an inactive one would not show its Alpha
        // rising.
        _fadeInTween = Tweens.To(() => group.Alpha, a => group.Alpha = a, 1f, 0.35f).SetTarget(group)
            .OnPlay(() => GameObject.SetActive(true)).SetAutoKill(false);
        _fadeInTween.Play();
    }

    public virtual void PlayFadeOutAnimation()
    {
        _fadeInTween?.Pause();
        if (_fadeOutTween != null && _fadeOutTween.IsActive)
        {
            _fadeOutTween.Restart();
            return;
        }
        var group = CanvasGroup;
        if (group == null) return;
        // Deactivation waits for the end of the 0.6 second fade, as doing it earlier would cut the
        // fade short.
        _fadeOutTween = Tweens.To(() => group.Alpha, a => group.Alpha = a, 0f, 0.6f).SetTarget(group)
            .OnComplete(() => GameObject.SetActive(false)).SetAutoKill(false);
        _fadeOutTween.Play();
    }

    public virtual void OnControlTypeChanged(ControlTypeChanged gameEvent) =>
        SetVisibility(CheckControlTypeVisibility(gameEvent.CurrentControlType));

    private void ApplyAtOnce()
    {
        var visible = CheckControlTypeVisibility(RodiduControlsManager.Instance.LastUsedControlType);
        var group = CanvasGroup;
        if (group != null) group.Alpha = visible ? 1f : 0f;
        GameObject.SetActive(visible);
    }
}
