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
        random ??= Random.Shared;
        var origin = transform.Position;
        var segments = Math.Max(2, (int)MathF.Round(Math.Max(1, vibrato) * Math.Max(0f, duration)));
        var points = new Vector2[segments + 1];
        var angle = random.NextSingle() * 360f;
        var spread = Math.Clamp(randomness, 0f, 180f);
        for (var i = 1; i < segments; i++)
        {
            angle += 180f + (random.NextSingle() * 2f - 1f) * spread;
            var reach = fadeOut ? strength * (1f - (float)i / segments) : strength;
            var radians = angle * MathF.PI / 180f;
            points[i] = new Vector2(MathF.Cos(radians), MathF.Sin(radians)) * reach;
        }
        var progress = 0f;
        return Tweens.To(() => progress, p =>
            {
                progress = p;
                var at = Math.Clamp(p, 0f, 1f) * segments;
                var i = Math.Min((int)at, segments - 1);
                var offset = Vector2.Lerp(points[i], points[i + 1], at - i);
                transform.Position = new Vector3(origin.X + offset.X, origin.Y + offset.Y, transform.Position.Z);
            }, 1f, duration)
            .SetEase(Ease.Linear)
            .SetTarget(transform);
    }
}
