using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;

namespace Rodidu.GUI.Animators;

/// <summary>An idle animation of a UI element, looping without end: floating, rocking, breathing or sliding.</summary>
public class RectTransformAnimator : Behaviour
{
    public enum AnimationType
    {
        None = 0,
        Float = 1,
        Rotate = 2,
        Scale = 3,
        Slide = 4,
    }

    private RectTransform? _rectTransform;
    private AnimationType _currentAnimation = AnimationType.None;
    private float _animationDuration = 5f;
    private float _animationMagnitude = 1f;
    private Sequence? _animationSequence;

    public AnimationType CurrentAnimation { get => _currentAnimation; set => _currentAnimation = value; }

    public RectTransform? RectTransform
    {
        get
        {
            if (_rectTransform == null) _rectTransform = Transform as RectTransform;
            return _rectTransform;
        }
    }

    protected override void Start()
    {
        if (_currentAnimation == AnimationType.None) return;
        var animation = _currentAnimation;
        var duration = _animationDuration;
        var magnitude = _animationMagnitude;
        _currentAnimation = AnimationType.None;
        PlayAnimation(animation, duration, magnitude);
    }

    protected override void OnDestroy()
    {
        _animationSequence?.Kill();
        if (RectTransform != null) Tweens.Kill(RectTransform);
    }

    public void PlayAnimation(AnimationType animation, float duration = 5f, float magnitude = 1f)
    {
        if (animation == _currentAnimation) return;
        _currentAnimation = animation;
        _animationDuration = duration;
        _animationMagnitude = magnitude;
        switch (animation)
        {
            case AnimationType.Float: PlayFloatAnimation(); break;
            case AnimationType.Rotate: PlayRotateAnimation(); break;
            case AnimationType.Scale: PlayScaleAnimation(); break;
            case AnimationType.Slide: PlaySlideAnimation(); break;
        }
    }

    // Y up as the animation is described: a float goes down first, which on screen is +y.
    public void PlayFloatAnimation() => Play(new Vector3(0f, _animationMagnitude, 0f), static (t, d) => t.LocalPosition += d);

    // Counter-clockwise first; the engine turns clockwise for positive degrees.
    public void PlayRotateAnimation() => Play(new Vector3(0f, 0f, -_animationMagnitude), static (t, d) => t.LocalRotation += d.Z);

    public void PlayScaleAnimation() => Play(new Vector3(_animationMagnitude), static (t, d) => t.LocalScale += d);

    public void PlaySlideAnimation() => Play(new Vector3(-_animationMagnitude, 0f, 0f), static (t, d) => t.LocalPosition += d);

    /// <summary>
    /// Two relative halves, by <paramref name="by"/> then back, each in-out quadratic. They add what they move on each
    /// step, so they blend with other relative movements of the element.
    /// </summary>
    private void Play(Vector3 by, Action<Transform, Vector3> apply)
    {
        var rt = RectTransform;
        if (rt == null) return;
        _animationSequence?.Kill();
        var sequence = Tweens.Sequence().SetTarget(this);
        sequence.Append(Relative(rt, by, apply));
        sequence.Append(Relative(rt, -by, apply));
        sequence.SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
        _animationSequence = sequence;
    }

    private Tween Relative(RectTransform rt, Vector3 by, Action<Transform, Vector3> apply)
    {
        var progress = 0f;
        var applied = 0f;
        return Tweens.To(() => progress, p =>
        {
            // A restarted loop puts the progress back to 0 without moving the element.
            if (p < applied) applied = 0f;
            apply(rt, by * (p - applied));
            applied = p;
            progress = p;
        }, 1f, _animationDuration).SetEase(Ease.InOutQuad).SetTarget(rt);
    }
}
