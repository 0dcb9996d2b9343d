/*
 * Drives one icon image and one backdrop image through three sequences: fade-in, fade-out and
 * loading spin. Starting one kills or pauses the other two, so they don't write the same alphas at
 * once. Setting Playing stores the value and calls UpdateToggleGUI, which picks the sprite and
 * then fades out for playing or in for paused. SetReplay and SetLoading change only what is shown
 * and leave the stored play state alone. The state methods do nothing before initialisation or
 * while quitting, so Initialize has to succeed first.
 */
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Rodidu.GUI.Utils;
using Rodidu.Scenes.States;
using Rodidu.Utils.Properties;

namespace Rodidu.GUI.Buttons;

/// <summary>
/// The video control: a pause or play icon over a backdrop that fades away while the video plays (and stays
/// tappable when faded), a replay icon, and a loading icon that spins clockwise until stopped.
/// </summary>
public class RodiduPlayPauseButton : RodiduButton, IRodiduToggleable
{
    private bool _playing = true;
    private Image? _playPauseImage;
    private Image? _bgImage;
    /// <summary>
    /// The backdrop's own alpha, read once in Initialize, is the level every fade returns to. A
    /// backdrop drawn at 0.6 goes from 0.6 to 0 and back to 0.6, not to 1.
    /// </summary>
    private float _bgStartOpacity = 1f;
    private Sequence? _fadeInAnimation, _fadeOutAnimation, _loadingAnimation;

    public Image? PlayPauseImage => SetProperty.FindChildSetIfNull(this, ref _playPauseImage, "img_playpause");
    public Image? BgImage => SetProperty.FindChildSetIfNull(this, ref _bgImage, "img_background");
    public Sprite? PlayingSprite { get; set; }
    public Sprite? PausedSprite { get; set; }
    public Sprite? ReplaySprite { get; set; }
    public Sprite? LoadingSprite { get; set; }
    public float BgStartOpacity => _bgStartOpacity;
    public bool IsLoadingAnimationRunning => _loadingAnimation is { IsActive: true };

    public bool Playing
    {
        get => _playing;
        set
        {
            // A value assigned before initialisation or while quitting is dropped, not kept for
            // later, so Playing still reads as before.
            if (SceneStateController.isQuitting || !Initialized) return;
            _playing = value;
            UpdateToggleGUI(true);
        }
    }

    public virtual bool Toggled { get => Playing; set => Playing = value; }

    public virtual void SetReplay()
    {
        if (SceneStateController.isQuitting || !Initialized) return;
        SetIcon(ReplaySprite);
        PlayFadeInAnimation();
    }

    public virtual void SetLoading()
    {
        if (SceneStateController.isQuitting || !Initialized) return;
        SetIcon(LoadingSprite);
        PlayLoadingAnimation();
    }

    public virtual void StopLoading()
    {
        if (SceneStateController.isQuitting || !Initialized) return;
        // The kill callback turns the icon upright and clears the field; the loading sprite stays
        // until another state sets its own.
        _loadingAnimation?.Kill();
    }

    public virtual void UpdateToggleGUI(bool animated = false)
    {
        if (SceneStateController.isQuitting || !Initialized) return;
        SetIcon(_playing ? PlayingSprite : PausedSprite);
        if (_playing) PlayFadeOutAnimation();
        else PlayFadeInAnimation();
    }

    public override bool Initialize()
    {
        if (!base.Initialize() || SceneStateController.isQuitting) return false;
        IgnoreButtonAlpha = true;
        var bg = BgImage;
        // Without a backdrop the level is 0, which goes unused because each fade checks the
        // backdrop first.
        _bgStartOpacity = bg.IsNull() ? 0f : bg.Color.A;
        return true;
    }

    public virtual void PlayFadeInAnimation()
    {
        // Paused, not killed: the fade-out sequence is kept between uses, and PlayFadeOutAnimation
        // restarts it.
        _fadeOutAnimation?.Pause();
        _fadeInAnimation?.Kill();
        _loadingAnimation?.Kill();
        var sequence = Tweens.Sequence().SetTarget(this);
        var icon = PlayPauseImage;
        var bg = BgImage;
        if (icon.IsAlive()) sequence.Join(icon.TweenAlpha(1f, 0.1f).SetEase(Ease.InQuad));
        if (bg.IsAlive()) sequence.Join(bg.TweenAlpha(_bgStartOpacity, 0.1f).SetEase(Ease.InQuad));
        // The callback clears the same field that is assigned here, so the previous fade-in must
        // be killed before this line; otherwise its callback could erase the reference to the new
        // sequence.
        _fadeInAnimation = sequence.SetEase(Ease.Linear).OnKill(() => _fadeInAnimation = null);
    }

    public virtual void PlayFadeOutAnimation()
    {
        _fadeInAnimation?.Kill();
        _loadingAnimation?.Kill();
        var icon = PlayPauseImage;
        var bg = BgImage;
        // Both images go back to their visible alphas first, so the fade-out begins from the full
        // look even when a fade-in was cut off halfway.
        if (icon.IsAlive()) icon.Color = icon.Color.WithAlpha(1f);
        if (bg.IsAlive()) bg.Color = bg.Color.WithAlpha(_bgStartOpacity);
        if (_fadeOutAnimation is { IsActive: true })
        {
            _fadeOutAnimation.Restart();
            return;
        }
        var sequence = Tweens.Sequence().SetTarget(this);
        if (icon.IsAlive()) sequence.Join(icon.TweenAlpha(0f, 0.85f).SetEase(Ease.InQuad));
        if (bg.IsAlive()) sequence.Join(bg.TweenAlpha(0f, 0.85f).SetEase(Ease.InQuad));
        // Without auto-kill the finished sequence stays active, which lets the next call take the
        // restart branch above instead of building another.
        _fadeOutAnimation = sequence.SetEase(Ease.Linear).SetAutoKill(false);
    }

    public virtual void PlayLoadingAnimation()
    {
        _fadeInAnimation?.Kill();
        _fadeOutAnimation?.Pause();
        _loadingAnimation?.Kill();
        var icon = PlayPauseImage;
        var bg = BgImage;
        if (icon.IsAlive()) icon.Color = icon.Color.WithAlpha(1f);
        if (bg.IsAlive()) bg.Color = bg.Color.WithAlpha(_bgStartOpacity);
        var sequence = Tweens.Sequence().SetTarget(this);
        if (icon.IsAlive())
        {
            var t = icon.Transform;
            // Read after the old spin was killed, and so reset to 0. One loop then runs from 0 to
            // 360 degrees in 1.5 seconds and ends where it began, so the repeat shows no jump.
            var start = t.LocalRotation;
            // Positive degrees turn clockwise on screen (y points down).
            sequence.Append(Tweens.To(() => t.LocalRotation, r => t.LocalRotation = r, start + 360f, 1.5f).SetEase(Ease.Linear));
        }
        // The same image shows the play, pause and replay icons, so ending the spin at any angle
        // must set the rotation back to 0 or the next icon would appear tilted.
        _loadingAnimation = sequence.SetLoops(-1).SetAutoKill(false).OnKill(() =>
        {
            _loadingAnimation = null;
            var image = PlayPauseImage;
            if (image.IsAlive()) image.Transform.LocalRotation = 0f;
        });
    }

    private void SetIcon(Sprite? sprite)
    {
        var icon = PlayPauseImage;
        if (icon.IsAlive()) icon.Sprite = sprite;
    }
}
