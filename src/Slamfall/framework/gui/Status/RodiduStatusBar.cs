using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Rodidu.Utils.Properties;

namespace Rodidu.GUI.Status;

/// <summary>
/// A value between 0 and 1 shown with up to five images: a background, a fill, a trailing fill that follows the
/// fill after a delay (so a loss stays visible for a moment), a background flash and a fill flash. Changes animate at
/// a rate; the fill flashes on demand; the background can flash and pulse in a colour.
/// </summary>
public class RodiduStatusBar : Behaviour
{
    public const float DEFAULT_FLASH_DELAY = 0.09f;
    public const float DEFAULT_FLASH_DURATION = 0.09f;
    public const float DEFAULT_FLASH_FADE_DURATION = 0.04f;

    private const float FlashAlpha = 14f / 15f;

    private float _value = 1f;
    private RodiduImageReference? _bgImage;
    private RodiduImageReference? _fillImage;
    private RodiduImageReference? _bgFadeImage;
    private RodiduImageReference? _bgFlashImage;
    private RodiduImageReference? _fillFlashImage;
    protected bool m_DelayedUpdateVisuals;
    private Sequence? _flashSequence;
    private Sequence? _flashAndPulseSequence;
    private Sequence? _keptFlashAndPulse;
    private RodiduStatusBar? _keptFlashAndPulseOwner;
    private Action? _flashFaded;

    /// <summary>The value at or below which a change flashes the fill.</summary>
    public float FlashMaxFill { get; protected set; } = 1f;

    public RodiduImageReference BgImage
    {
        get => RodiduImageReference.FindGraphicSetIfNull(ref _bgImage, this, "Background");
        set => SetProperty.SetClass(ref _bgImage, value);
    }

    public RodiduImageReference FillImage
    {
        get => RodiduImageReference.FindGraphicSetIfNull(ref _fillImage, this, "Fill Area/Fill");
        set
        {
            if (SetProperty.SetClass(ref _fillImage, value)) UpdateVisuals(_value);
        }
    }

    public RodiduImageReference BgFadeImage
    {
        get => RodiduImageReference.FindGraphicSetIfNull(ref _bgFadeImage, this, "Fill Area/Bg Fade");
        set => SetProperty.SetClass(ref _bgFadeImage, value);
    }

    public RodiduImageReference BgFlashImage
    {
        get => RodiduImageReference.FindGraphicSetIfNull(ref _bgFlashImage, this, "Fill Area/Bg Flash");
        set => SetProperty.SetClass(ref _bgFlashImage, value);
    }

    public RodiduImageReference FillFlashImage
    {
        get => RodiduImageReference.FindGraphicSetIfNull(ref _fillFlashImage, this, "Fill Area/Fill Flash");
        set => SetProperty.SetClass(ref _fillFlashImage, value);
    }

    /// <summary>The value; setting it never animates and never flashes.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, 0f, 0.4f);
    }

    /// <summary>The value drawn: kept a hair away from the ends so that a nearly empty or full bar still looks it.</summary>
    public virtual float RenderedValue => _value <= 0f || _value >= 1f ? _value : Math.Clamp(_value, 0.005f, 0.995f);

    /// <summary>Sets the value, animating at <paramref name="changePerSecond"/> when above 0; answers the animation's seconds.</summary>
    public float Set(float value, float changePerSecond = 0.5f, float fadedForegroundDelay = 0.4f)
    {
        value = ClampValue(value);
        if (value == _value) return 0f;
        if (changePerSecond > 0f) return OnValueChanged(_value, value, changePerSecond, fadedForegroundDelay);
        _value = value;
        UpdateVisuals(RenderedValue);
        return 0f;
    }

    /// <summary>Applies the value even when it is unchanged.</summary>
    public float ForceSet(float value, float changePerSecond = 0f, float fadedForegroundDelay = 0f)
    {
        _value = -1f;
        return Set(value, changePerSecond, fadedForegroundDelay);
    }

    /// <summary>Records a value an override of <see cref="OnValueChanged"/> animates to itself.</summary>
    protected void StoreValue(float value) => _value = value;

    public static float ClampValue(float value, float min = 0f, float max = 1f) => Math.Clamp(value, min, max);

    public virtual float OnValueChanged(float oldValue, float newValue, float changePerSecond = 0.5f, float fadedForegroundDelay = 0.4f)
    {
        _value = newValue;
        var duration = 0f;
        var r = RenderedValue;
        var fill = FillImage;
        var fade = BgFadeImage;
        var flash = FillFlashImage;
        var f0 = fill.fillAmount;
        if (IsFilled(fill))
        {
            Tweens.Kill(fill);
            duration = MathF.Abs(r - f0) / changePerSecond;
            fill.DOFillAmountReused(r, duration)?.SetEase(Ease.OutQuad).Play();
        }
        if (IsFilled(fade))
        {
            Tweens.Kill(fade);
            duration = MathF.Abs(r - fade.fillAmount) / changePerSecond;
            fade.DOFillAmountReused(r, duration)?.SetDelay(fadedForegroundDelay).SetEase(Ease.OutQuad);
        }
        if (IsFilled(flash) && (r <= FlashMaxFill || MathF.Abs(r - FlashMaxFill) < 0.0001f))
        {
            if (IsFilled(fade)) flash.fillAmount = fade.fillAmount;
            flash.SetOpacity(FlashAlpha);
            Tweens.Kill(flash);
            var flashTime = MathF.Abs(r - f0) / changePerSecond;
            flash.DOFillAmountReused(r, flashTime)?.SetEase(Ease.OutQuad);
            flash.DOFadeReused(0f, DEFAULT_FLASH_FADE_DURATION)?.SetDelay(DEFAULT_FLASH_DELAY).OnComplete(FlashFaded);
            return flashTime;
        }
        return duration;
    }

    /// <summary>Puts the flash's fill on the value once it has faded out; made once per bar, a copied bar makes its own.</summary>
    protected Action FlashFaded
    {
        get
        {
            if (!ReferenceEquals(_flashFaded?.Target, this)) _flashFaded = () => FillFlashImage.fillAmount = RenderedValue;
            return _flashFaded;
        }
    }

    /// <summary>Shows <paramref name="value"/> at once, without animation.</summary>
    public virtual void UpdateVisuals(float value)
    {
        var a = ClampValue(value);
        var fill = FillImage;
        var fade = BgFadeImage;
        var flash = FillFlashImage;
        var bgFlash = BgFlashImage;
        if (IsFilled(fill)) fill.fillAmount = a;
        if (IsFilled(fade)) fade.fillAmount = a;
        if (IsFilled(flash))
        {
            flash.fillAmount = IsFilled(fade) ? fade.fillAmount : a;
            flash.SetOpacity(0f);
        }
        if (IsFilled(bgFlash)) bgFlash.fillAmount = 1f;
    }

    /// <summary>Flashes the fill white, once or for ever.</summary>
    public virtual void Flash(bool loop = false, float flashDelay = DEFAULT_FLASH_DELAY, float flashDuration = DEFAULT_FLASH_DURATION)
    {
        StopFlash();
        var flash = FillFlashImage;
        if (flash == null) return;
        Tweens.Kill(flash);
        var sequence = Tweens.Sequence().SetTarget(flash).SetLink(GameObject);
        sequence.InsertCallback(0f, () =>
        {
            FillFlashImage.color = Color.White.WithAlpha(0.933f);
            FillFlashImage.fillAmount = FillImage.fillAmount;
        });
        var fade = flash.DOFade(0f, flashDuration);
        if (fade != null) sequence.Insert(flashDelay, fade);
        if (loop) sequence.SetLoops(-1);
        sequence.OnKill(() => _flashSequence = null);
        _flashSequence = sequence;
    }

    public virtual void StopFlash()
    {
        _flashSequence?.Kill();
        _flashSequence = null;
        var flash = FillFlashImage;
        if (flash != null) flash.SetOpacity(0f);
    }

    /// <summary>Flashes the background in <paramref name="color"/> quickly ten times, then pulses it slowly for half a minute.</summary>
    public virtual void FlashAndPulse(Color color)
    {
        StopFlashAndPulse();
        var bgFlash = BgFlashImage;
        if (bgFlash == null) return;
        bgFlash.color = color;
        // The sequence fades whatever colour the image has: once ended, it plays again (a copied bar builds its own).
        if (ReferenceEquals(_keptFlashAndPulseOwner, this) && _keptFlashAndPulse.ReplayFor(bgFlash)) _flashAndPulseSequence = _keptFlashAndPulse;
        else BuildFlashAndPulse(bgFlash);
    }

    private void BuildFlashAndPulse(RodiduImageReference bgFlash)
    {
        var sequence = Tweens.Sequence().SetTarget(bgFlash).SetLink(GameObject);
        var quick = bgFlash.DOFade(0f, 0.1f);
        var slow = bgFlash.DOFade(0f, 0.5f);
        if (quick != null) sequence.Append(quick.SetLoops(10, LoopType.Yoyo));
        if (slow != null) sequence.Append(slow.SetLoops(60, LoopType.Yoyo));
        sequence.OnKill(() => _flashAndPulseSequence = null);
        _flashAndPulseSequence = sequence;
        _keptFlashAndPulse = sequence;
        _keptFlashAndPulseOwner = this;
    }

    public virtual void StopFlashAndPulse()
    {
        _flashAndPulseSequence?.Kill();
        _flashAndPulseSequence = null;
        var bgFlash = BgFlashImage;
        if (bgFlash != null) bgFlash.SetOpacity(0f);
    }

    public virtual void Pause() => ForEachAnimated(static t => Tweens.Pause(t));

    public virtual void Resume() => ForEachAnimated(static t => Tweens.Play(t));

    public void SetOpacity(float opacity)
    {
        foreach (var image in Images()) image.SetOpacity(opacity);
    }

    /// <summary>A sequence fading every image to <paramref name="endValue"/> together.</summary>
    public Sequence DOFade(float endValue, float duration)
    {
        var sequence = Tweens.Sequence().SetTarget(this).SetLink(GameObject);
        foreach (var image in new[] { BgImage, FillImage, BgFlashImage, BgFadeImage, FillFlashImage })
        {
            var fade = image.DOFade(endValue, duration);
            if (fade != null) sequence.Insert(0f, fade);
        }
        return sequence;
    }

    /// <summary>(time / duration) to the power 1 / <paramref name="overshootOrAmplitude"/>.</summary>
    public static float EaseOut(float time, float duration, float overshootOrAmplitude = 2f, float period = 0f) =>
        MathF.Pow(time / duration, 1f / overshootOrAmplitude);

    public virtual void Rebuild(CanvasUpdate executing) { }
    public virtual void LayoutComplete() { }
    public virtual void GraphicUpdateComplete() { }

    protected override void OnEnable()
    {
        var stored = _value;
        _value = -1f;
        Set(stored, 0f, 0f);
    }

    protected override void Update()
    {
        if (!m_DelayedUpdateVisuals) return;
        m_DelayedUpdateVisuals = false;
        var stored = _value;
        _value = -1f;
        Set(stored, 0f, 0f);
    }

    protected override void OnDestroy() => ForEachAnimated(static t => Tweens.Kill(t));

    private static bool IsFilled(RodiduImageReference image) => image != null && image.type == ImageType.Filled;

    private IEnumerable<RodiduImageReference> Images()
    {
        foreach (var image in new[] { BgImage, FillImage, BgFadeImage, BgFlashImage, FillFlashImage })
            if (image != null) yield return image;
    }

    private void ForEachAnimated(Action<object> control)
    {
        control(this);
        control(Transform);
        foreach (var image in new[] { FillImage, BgFadeImage, BgFlashImage, FillFlashImage })
        {
            if (image == null) continue;
            control(image);
            var t = image.transform;
            if (t != null) control(t);
        }
    }
}
