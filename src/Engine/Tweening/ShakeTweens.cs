using System.Numerics;
using Engine.Core;

namespace Engine.Tweening;

/// <summary>A shake of a transform's position as a tween: the transform is its target, so it pauses and dies like any other.</summary>
public static class ShakeTweens
{
    /// <summary>
    /// Shakes the world position about where it is now through <paramref name="vibrato"/> random points a second,
    /// <paramref name="strength"/> world units out; each point turns from the opposite of the last by up to
    /// <paramref name="randomness"/> degrees (180 or more: any direction). With <paramref name="fadeOut"/> the
    /// points close in towards the end. The shake ends back at the starting position; z is left alone.
    /// </summary>
    public static Tweener<float> TweenShakePosition(this Transform transform, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true, Random? random = null)
    {
        var origin = transform.Position;
        var segments = Segments(duration, vibrato);
        var points = new Vector2[segments + 1];
        FillPoints(points, segments, strength, randomness, fadeOut, random);
        var progress = 0f;
        return Tweens.To(() => progress, p =>
            {
                progress = p;
                Place(transform, origin, points, segments, p);
            }, 1f, duration)
            .SetEase(Ease.Linear)
            .SetTarget(transform);
    }

    /// <summary>Shakes of one transform, made again and again without garbage (see <see cref="ShakeSlot"/>).</summary>
    public static ShakeSlot ShakeSlot(this Transform transform) => new(transform);

    internal static int Segments(float duration, int vibrato) => Math.Max(2, (int)MathF.Round(Math.Max(1, vibrato) * Math.Max(0f, duration)));

    // The shake's turning points; the first and the last stay at the origin.
    internal static void FillPoints(Span<Vector2> points, int segments, float strength, float randomness, bool fadeOut, Random? random)
    {
        random ??= Random.Shared;
        points[0] = Vector2.Zero;
        points[segments] = Vector2.Zero;
        var angle = random.NextSingle() * 360f;
        var spread = Math.Clamp(randomness, 0f, 180f);
        for (var i = 1; i < segments; i++)
        {
            angle += 180f + (random.NextSingle() * 2f - 1f) * spread;
            var reach = fadeOut ? strength * (1f - (float)i / segments) : strength;
            var radians = angle * MathF.PI / 180f;
            points[i] = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * reach;
        }
    }

    internal static void Place(Transform transform, Vector3 origin, ReadOnlySpan<Vector2> points, int segments, float progress)
    {
        var at = Math.Clamp(progress, 0f, 1f) * segments;
        var i = Math.Min((int)at, segments - 1);
        var offset = Vector2.Lerp(points[i], points[i + 1], at - i);
        transform.Position = new Vector3(origin.X + offset.X, origin.Y + offset.Y, transform.Position.Z);
    }
}

/// <summary>
/// The shakes of one transform, one at a time: <see cref="Shake"/> gives a tween as
/// <see cref="ShakeTweens.TweenShakePosition"/> makes one, stopping the slot's last shake where it stands (without its
/// completion), and reusing its points and ended tweens, so that shake after shake makes no garbage.
/// </summary>
public sealed class ShakeSlot
{
    private readonly TweenSlot<ShakeSlot, float> _tweens;
    private Vector2[] _points = [];
    private int _segments;
    private Vector3 _origin;
    private float _progress;
    private Tween? _last;

    internal ShakeSlot(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        Transform = transform;
        _tweens = Tweens.Slot(this, static s => s._progress, static (s, p) => s.Move(p));
    }

    public Transform Transform { get; }

    public Tweener<float> Shake(float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true, Random? random = null)
    {
        _last?.Kill();
        _origin = Transform.Position;
        _segments = ShakeTweens.Segments(duration, vibrato);
        if (_points.Length < _segments + 1) _points = new Vector2[_segments + 1];
        ShakeTweens.FillPoints(_points, _segments, strength, randomness, fadeOut, random);
        _progress = 0f;
        var tween = _tweens.To(1f, duration).SetEase(Ease.Linear).SetTarget(Transform);
        _last = tween;
        return tween;
    }

    private void Move(float progress)
    {
        _progress = progress;
        ShakeTweens.Place(Transform, _origin, _points, _segments, progress);
    }
}
