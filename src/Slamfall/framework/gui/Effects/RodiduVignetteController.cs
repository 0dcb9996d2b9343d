using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Rodidu.Utils.Singleton;

namespace Rodidu.GUI;

/// <summary>
/// Drives a full-screen vignette image: a colour toggled on or off with a fade (and pulsing while on), a short flash
/// that returns to the toggled colour, pause and resume of all of it together.
/// </summary>
public class RodiduVignetteController : RodiduSingleton<RodiduVignetteController>
{
    private Image? _vignetteImage;
    private Color _toggledColor = Color.Clear;
    private Tween? _vignetteToggleFade;
    private Sequence? _vignettePulse;
    private Sequence? _vignetteFlash;
    private Color _flashColor;
    private Color _flashReturnColor;
    private TweenSlot<Graphic, float>? _toggleFades;
    private Action? _pulseAfterFade;
    private Action? _hideAfterFade;
    private Action? _hideAfterFlash;

    public Image? VignetteImage
    {
        get
        {
            if (_vignetteImage == null) _vignetteImage = GetComponent<Image>();
            return _vignetteImage;
        }
        set => _vignetteImage = value;
    }

    /// <summary>The colour the vignette rests at: the last toggled-on colour, or clear.</summary>
    public Color ToggledColor => _toggledColor;

    public bool VignetteVisible
    {
        get
        {
            var image = VignetteImage;
            return image != null && image.Enabled && image.Color.A > 0f;
        }
    }

    protected override void Start()
    {
        var image = VignetteImage;
        if (image == null)
        {
            RodiduDebug.LogError("RodiduVignetteController.Start: No Vignette Image was found!");
            return;
        }
        image.Color = Color.Clear;
    }

    protected override void OnDestroy()
    {
        var image = VignetteImage;
        if (image != null)
        {
            Tweens.Kill(image);
            Tweens.Kill(image.Transform);
        }
        base.OnDestroy();
    }

    public virtual void Pause()
    {
        var image = VignetteImage;
        if (image == null) return;
        Tweens.Pause(image);
        Tweens.Pause(image.Transform);
    }

    public virtual void Resume()
    {
        var image = VignetteImage;
        if (image == null) return;
        Tweens.Play(image);
        Tweens.Play(image.Transform);
    }

    /// <summary>Stops everything and leaves the vignette clear (the image stays enabled).</summary>
    public virtual void EndVignette()
    {
        _vignetteToggleFade?.Kill();
        _vignetteToggleFade = null;
        _vignettePulse?.Pause();
        _vignetteFlash?.Kill();
        _vignetteFlash = null;
        ToggleVignette(false, Color.Clear, false, 0.2f);
    }

    public virtual void ToggleVignette(bool visible, Color color, bool animated = true, float fadeDuration = 0.2f)
    {
        var image = VignetteImage;
        if (image == null)
        {
            RodiduDebug.LogError("RodiduVignetteController.ToggleVignette: No Vignette Image was found!");
            return;
        }
        _toggledColor = visible ? color : Color.Clear;
        if (!animated)
        {
            image.Color = color;
            image.Enabled = true;
            return;
        }
        var startAlpha = VignetteVisible || !visible ? image.Color.A : 0f;
        image.Color = new Color(color.R, color.G, color.B, startAlpha);
        image.Enabled = true;
        Tweens.Pause(image);
        _vignetteToggleFade?.Kill();
        if (!ReferenceEquals(_toggleFades?.State, image)) _toggleFades = image.AlphaSlot();
        _vignetteToggleFade = _toggleFades.To(visible ? color.A : 0f, fadeDuration).SetTarget(image).SetAutoKill(false)
            .OnComplete(visible ? PulseAfterFade : HideAfterFade);
        _vignetteToggleFade.Play();
    }

    // The fades' and the flash's ends, made once per controller (a copied one makes its own): toggles and flashes make no closure.
    private Action PulseAfterFade => ReferenceEquals(_pulseAfterFade?.Target, this) ? _pulseAfterFade! : _pulseAfterFade = PulseVignette;

    private Action HideAfterFade => ReferenceEquals(_hideAfterFade?.Target, this) ? _hideAfterFade! : _hideAfterFade = Hide;

    private Action HideAfterFlash => ReferenceEquals(_hideAfterFlash?.Target, this) ? _hideAfterFlash! : _hideAfterFlash = HideIfClear;

    private void Hide()
    {
        var image = VignetteImage;
        if (image != null) image.Enabled = false;
    }

    private void HideIfClear()
    {
        var image = VignetteImage;
        if (image != null && MathF.Abs(image.Color.A) <= 0.01f) image.Enabled = false;
    }

    /// <summary>Swells the vignette a tenth and back, for ever; a kept pulse restarts from its beginning.</summary>
    public virtual void PulseVignette()
    {
        var image = VignetteImage;
        if (image == null)
        {
            RodiduDebug.LogError("RodiduVignetteController.PulseVignette: No Vignette Image was found!");
            return;
        }
        if (_vignettePulse != null && _vignettePulse.IsActive)
        {
            _vignettePulse.Restart();
            _vignettePulse.Play();
            return;
        }
        var pulse = Tweens.Sequence().SetTarget(image);
        pulse.Append(image.Transform.TweenLocalScale(Vector3.One * 1.1f, 0.4f).SetEase(Ease.OutQuad));
        pulse.AppendInterval(0.5f);
        pulse.Append(image.Transform.TweenLocalScale(Vector3.One, 0.1f).SetEase(Ease.InQuad));
        pulse.SetLoops(-1).SetAutoKill(false);
        _vignettePulse = pulse;
        pulse.Play();
    }

    /// <summary>Flashes the vignette in <paramref name="color"/>, then returns to the toggled colour (or hides).</summary>
    public virtual void FlashVignette(Color color)
    {
        var image = VignetteImage;
        if (image == null)
        {
            RodiduDebug.LogError("RodiduVignetteController.ToggleVignette: No Vignette Image was found!");
            return;
        }
        image.Color = new Color(color.R, color.G, color.B, VignetteVisible ? image.Color.A : 0f);
        image.Enabled = true;
        _vignetteFlash?.Kill();
        // A flash to the same colours as the last one plays it again once it has ended.
        if (_flashColor == color && _flashReturnColor == _toggledColor && _vignetteFlash.ReplayFor(image)) return;
        BuildFlash(image, color);
    }

    private void BuildFlash(Image image, Color color)
    {
        var flash = Tweens.Sequence().SetTarget(image);
        flash.Append(image.Transform.TweenLocalScale(Vector3.One, 0.1f).SetEase(Ease.OutQuad));
        flash.Insert(0f, image.TweenColor(color, 0.1f).SetEase(Ease.OutQuad));
        flash.Append(image.TweenColor(_toggledColor, 0.3f).SetEase(Ease.Flash));
        flash.OnComplete(HideAfterFlash);
        _flashColor = color;
        _flashReturnColor = _toggledColor;
        _vignetteFlash = flash;
        flash.Play();
    }
}
