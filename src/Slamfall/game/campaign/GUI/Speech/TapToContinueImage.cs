using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Rodidu.Utils.Properties;

namespace Slamfall.GUI.Speech;

/// <summary>The little glove in the corner of a dialogue box: it fades in and blinks while the player may tap on.</summary>
public class TapToContinueImage : Behaviour
{
    private Image? _imageInset;
    private Sequence? _loopAnimation;

    public Image? ImageInset => SetProperty.GetComponentSetIfNull(this, ref _imageInset);

    /// <summary>True pauses, false resumes the glove's fades and blinking.</summary>
    public bool Paused
    {
        set
        {
            if (value) OnPause();
            else OnUnpause();
        }
    }

    public virtual void HideImmediate()
    {
        GameObject.SetActive(false);
        var image = ImageInset;
        if (image != null) image.Color = image.Color.WithAlpha(0f);
        _loopAnimation?.Pause();
    }

    public virtual void PlayFadeInAnimation(float duration = 0.5f)
    {
        var image = ImageInset;
        if (image == null) return;
        image.GameObject.SetActive(true);
        image.Color = image.Color.WithAlpha(0f);
        image.TweenAlpha(1f, duration).SetEase(Ease.InOutCirc).SetTarget(this).OnComplete(PlayLoopAnimation);
    }

    /// <summary>Blinks between full and 0.6 opacity for ever; a second call starts the blinking from its beginning.</summary>
    public virtual void PlayLoopAnimation()
    {
        var image = ImageInset;
        if (image == null) return;
        if (_loopAnimation is { IsActive: true })
        {
            _loopAnimation.Pause();
            _loopAnimation.Restart();
            return;
        }
        _loopAnimation = Tweens.Sequence().SetTarget(this);
        _loopAnimation.Insert(0f, image.TweenAlpha(0.6f, 0.4f).SetEase(Ease.InOutQuad));
        _loopAnimation.Insert(0.4f, image.TweenAlpha(1f, 0.4f).SetEase(Ease.InOutQuad));
        _loopAnimation.SetLoops(-1).SetAutoKill(false);
    }

    protected virtual void OnPause()
    {
        Tweens.Pause(this);
        if (ImageInset != null) Tweens.Pause(_imageInset);
    }

    protected virtual void OnUnpause()
    {
        Tweens.Play(this);
        if (ImageInset != null) Tweens.Play(_imageInset);
    }

    protected override void OnDestroy()
    {
        Tweens.Kill(this);
        if (_imageInset != null) Tweens.Kill(_imageInset);
        _loopAnimation?.Kill();
        _loopAnimation = null;
    }
}
