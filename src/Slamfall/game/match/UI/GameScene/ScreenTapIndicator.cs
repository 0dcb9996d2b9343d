/*
 * Shows and hides an image for one screen zone in answer to ScreenTapped events, which are heard
 * only while the component is enabled. Awake builds the zone from the two position fields, and
 * OnScreenTapped compares it with each touch before starting a fade. The two fade tweens are built
 * once through Replay and restarted afterwards, so OnDestroy has to kill them.
 */
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Slamfall.Inputs.Events;
using Slamfall.Utils;

namespace Slamfall.GUI.GameScene;

/// <summary>Lights the screen zone the player touches: on at the press, off a moment after the release.</summary>
public class ScreenTapIndicator : Behaviour
{
    private Image? _image;
    protected Tween? _fadeInTween;
    protected Tween? _fadeOutTween;

    public HorizontalPosition HoriPosition;

    public VerticalPosition VertPosition;

    public EventPosition TapPosition { get; protected set; }

    public Image? Image
    {
        get
        {
            if (_image == null) _image = GetComponent<Image>();
            return _image;
        }
        set => _image = value;
    }

    protected override void Awake()
    {
        if (Image != null) Image.Enabled = false;
        // Built once here, so later changes to the two position fields do not move the zone.
        TapPosition = new EventPosition(VertPosition, HoriPosition);
    }

    protected override void OnDestroy()
    {
        Tweens.Kill(this);
        Tweens.Kill(Transform);
        if (Image != null) Tweens.Kill(Image);
        // The kept tweens are set not to kill themselves on completion, so they must be ended by
        // hand.
        _fadeInTween?.Kill();
        _fadeOutTween?.Kill();
    }

    protected override void OnEnable() => ScreenTapped.AddListener(OnScreenTapped);

    protected override void OnDisable() => ScreenTapped.RemoveListener(OnScreenTapped, 0);

    public virtual void PlayFadeInAnimation()
    {
        var image = Image;
        if (image == null) return;
        // A fade-out still waiting or running would switch the image off when it completes, even
        // with the zone pressed again.
        _fadeOutTween?.Pause();
        image.Enabled = true;
        image.Color = image.Color.WithAlpha(0f);
        _fadeInTween = Replay(_fadeInTween, image, static i => i.TweenAlpha(1f, 0.05f).SetEase(Ease.Flash));
    }

    public virtual void PlayFadeOutAnimation()
    {
        var image = Image;
        if (image == null) return;
        _fadeInTween?.Pause();
        image.Enabled = true;
        // Starts from full light even if the fade-in was cut short, so a very quick tap is still
        // seen; the image goes dark 0.05 + 0.1 = 0.15 s after the release.
        image.Color = image.Color.WithAlpha(1f);
        _fadeOutTween = Replay(_fadeOutTween, image, static i => i.TweenAlpha(0f, 0.1f).SetDelay(0.05f).SetEase(Ease.Flash).OnComplete(() => i.Enabled = false));
    }

    public virtual void OnScreenTapped(ScreenTapped gameEvent)
    {
        if (!gameEvent.Touch.EventPosition.Equals(TapPosition)) return;
        if (gameEvent.DidRelease) PlayFadeOutAnimation();
        else PlayFadeInAnimation();
    }

    /// <summary>Restarts a kept tween, or builds it once for the image and keeps it; a static builder keeps a replay free of garbage.</summary>
    protected static Tween Replay(Tween? kept, Image image, Func<Image, Tween> build)
    {
        // A killed tween is no longer active and is built anew. A live one is reused with the
        // image it was built for, and the image passed now is ignored.
        if (kept != null && kept.IsActive)
        {
            kept.Restart();
            kept.Play();
            return kept;
        }
        // Without this the tween would be killed on completion and there would be nothing to
        // restart.
        var tween = build(image).SetAutoKill(false);
        tween.Play();
        return tween;
    }
}
