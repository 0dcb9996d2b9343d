using System.Diagnostics.CodeAnalysis;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Rodidu.Utils.Properties;

namespace Rodidu.GUI;

/// <summary>
/// One UI graphic, a plain image or a sliced-filled image, behind one face: colour, opacity, fill amount, image type
/// and the fade and fill tweens. Its equality is that of the graphic, so tweens killed, paused or played through the
/// reference reach the graphic's own. A reference whose graphic is missing or destroyed equals null when it stands on
/// the left of <c>==</c>; <c>null == reference</c> stays false for any reference (kept as callers rely on it).
/// </summary>
[Serializable]
public class RodiduImageReference : IEquatable<RodiduImageReference>
{
    private const string Unsupported = "Unsupported Graphic type";

    private Graphic? _graphic;
    private TweenSlot<Graphic, float>? _fades;

    public RodiduImageReference() { }

    public RodiduImageReference(Graphic? graphic) => _graphic = graphic;

    public Graphic? Graphic { get => _graphic; set => _graphic = value; }

    [MemberNotNullWhen(false, nameof(_graphic))]
    private bool IsMissing => _graphic.IsNull();

    public Transform? transform => GetTransform();

    public Color color { get => GetColor(); set => SetColor(value); }

    public float fillAmount { get => GetFillAmount(); set => SetFillAmount(value); }

    public ImageType type => GetImageType();

    public Transform? GetTransform()
    {
        if (IsMissing) return null;
        if (_graphic is Image or RodiduSlicedFilledImage) return _graphic.Transform;
        RodiduDebug.LogWarning(Unsupported);
        return null;
    }

    public Color GetColor()
    {
        if (IsMissing) return Color.White;
        if (_graphic is Image or RodiduSlicedFilledImage) return _graphic.Color;
        RodiduDebug.LogWarning(Unsupported);
        return Color.White;
    }

    public void SetColor(Color value)
    {
        if (IsMissing) return;
        if (_graphic is Image or RodiduSlicedFilledImage) _graphic.Color = value;
        else RodiduDebug.LogWarning(Unsupported);
    }

    public void SetOpacity(float opacity)
    {
        if (IsMissing) return;
        if (_graphic is Image or RodiduSlicedFilledImage) _graphic.Color = _graphic.Color.WithAlpha(Math.Clamp(opacity, 0f, 1f));
        else RodiduDebug.LogWarning(Unsupported);
    }

    public float GetFillAmount()
    {
        switch (_graphic)
        {
            case var _ when IsMissing: return 0f;
            case Image image: return image.FillAmount;
            case RodiduSlicedFilledImage sliced: return sliced.fillAmount;
        }
        RodiduDebug.LogWarning(Unsupported);
        return 0f;
    }

    public void SetFillAmount(float amount)
    {
        switch (_graphic)
        {
            case var _ when IsMissing: return;
            case Image image: image.FillAmount = amount; return;
            case RodiduSlicedFilledImage sliced: sliced.fillAmount = amount; return;
        }
        RodiduDebug.LogWarning(Unsupported);
    }

    public ImageType GetImageType()
    {
        switch (_graphic)
        {
            case var _ when IsMissing: return ImageType.Simple;
            case Image image: return image.Type;
            case RodiduSlicedFilledImage: return ImageType.Filled;
        }
        RodiduDebug.LogWarning(Unsupported);
        return ImageType.Simple;
    }

    /// <summary>An alpha tween of the graphic (of any kind); null without one.</summary>
    public Tweener<float>? DOFade(float endValue, float duration) => IsMissing ? null : _graphic.TweenAlpha(endValue, duration);

    /// <summary>
    /// As <see cref="DOFade"/> and <see cref="DOFillAmount"/>, for a value changed again and again (a bar's): ended
    /// tweens are reused, so keep the tween no longer than it runs and put it in no sequence.
    /// </summary>
    public Tweener<float>? DOFadeReused(float endValue, float duration)
    {
        if (IsMissing) return null;
        if (!ReferenceEquals(_fades?.State, _graphic)) _fades = _graphic.AlphaSlot();
        return _fades.To(endValue, duration).SetTarget(_graphic);
    }

    public Tweener<float>? DOFillAmountReused(float endValue, float duration) =>
        _graphic is RodiduSlicedFilledImage sliced && !IsMissing ? sliced.DOFillAmountReused(endValue, duration) : DOFillAmount(endValue, duration);

    public Tweener<float>? DOFillAmount(float endValue, float duration)
    {
        switch (_graphic)
        {
            case var _ when IsMissing: return null;
            case Image image:
                return Tweens.To(image, static r => r.FillAmount, static (r, v) => r.FillAmount = v, endValue, duration).SetTarget(image);
            case RodiduSlicedFilledImage sliced: return sliced.DOFillAmount(endValue, duration);
        }
        RodiduDebug.LogWarning(Unsupported);
        return null;
    }

    /// <summary>
    /// Makes <paramref name="reference"/> a fresh reference when it is null or its graphic is gone, then, while its
    /// graphic is missing, takes the graphic of <paramref name="parent"/>'s child at <paramref name="name"/>.
    /// </summary>
    public static RodiduImageReference FindGraphicSetIfNull(ref RodiduImageReference? reference, Component parent, string name)
    {
        if (reference is null || reference == null) reference = new RodiduImageReference();
        if (reference.IsMissing) SetProperty.FindChildSetIfNull(parent, ref reference._graphic, name);
        return reference;
    }

    public virtual bool Equals(RodiduImageReference? other) => SameGraphic(other is null ? null : other._graphic);

    public virtual bool Equals(Graphic? graphic) => SameGraphic(graphic);

    public override bool Equals(object? obj)
    {
        if (ReferenceEquals(obj, this)) return true;
        if (obj is not null && ReferenceEquals(obj, _graphic)) return true;
        return obj switch
        {
            null => false,
            RodiduImageReference reference => Equals(reference),
            Graphic graphic => Equals(graphic),
            _ => false,
        };
    }

    public override int GetHashCode() => IsMissing ? System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(this) : _graphic.GetHashCode();

    public static bool operator ==(RodiduImageReference? a, RodiduImageReference? b)
    {
        if (ReferenceEquals(a, b)) return true;
        if (a is null) return false;
        return a.Equals(b);
    }

    public static bool operator !=(RodiduImageReference? a, RodiduImageReference? b)
    {
        if (ReferenceEquals(a, b)) return false;
        if (a is null) return true;
        return !a.Equals(b);
    }

    // Engine equality: a destroyed or unset graphic equals null, and two missing graphics are equal.
    private bool SameGraphic(Graphic? other) => _graphic == other;

    public override string ToString() => IsMissing ? "RodiduImageReference(none)" : "RodiduImageReference(" + _graphic.Name + ")";
}
