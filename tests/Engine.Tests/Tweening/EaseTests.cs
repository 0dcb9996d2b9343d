/*
 * Checks `EaseCurves.Evaluate` against worked values, then runs one tween in a headless host to
 * see what a custom ease function receives. The direct checks need no host, since time and
 * duration are passed in. The last test makes its host before the tween and steps it by hand, so
 * the elapsed time is known.
 */
using Engine.Hosting;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class EaseTests
{
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.InOutBounce, 0.5f, 0.5f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InOutCirc, 0.25f, 0.0669873f)]
    [InlineData(Ease.InOutCirc, 0.75f, 0.9330127f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    public void Eases_shape_the_way_between_start_and_end(Ease ease, float progress, float expected)
    {
        // A duration of 2 shows that the curve works on time over duration: InOutQuad at progress
        // 0.25 gets time 0.5 and gives 2 × 0.25² = 0.125.
        Assert.Equal(expected, EaseCurves.Evaluate(ease, progress * 2f, 2f), 4);
        Assert.Equal(0f, EaseCurves.Evaluate(ease, 0f, 2f), 4);
        Assert.Equal(1f, EaseCurves.Evaluate(ease, 2f, 2f), 4);
    }

    [Theory]
    [InlineData(1f / 3f, 1f)]
    [InlineData(2f / 3f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 1f)]
    public void A_flash_blinks_the_given_number_of_times_and_ends_on_the_end_value(float progress, float expected)
    {
        // With an overshoot of 2 the values trace three legs, up, down and up: 1 at a third, 0 at
        // two thirds, and 0.5 halfway down the middle one.
        Assert.Equal(expected, EaseCurves.Evaluate(Ease.Flash, progress, 1f, overshoot: 2f), 4);
    }

    [Fact]
    public void A_custom_ease_gets_the_time_duration_overshoot_and_period()
    {
        using var host = new HeadlessHost();
        var box = new Box();
        var calls = new List<(float, float, float, float)>();
        // The second `SetEase` replaces the curve but keeps the overshoot 3 and period 0.5 of the
        // first. After four frames t is 1 of 2, so the function gives 0.25 and the box stands at
        // 2.5.
        box.Tween(10f, 2f).SetEase(Ease.Linear, 3f, 0.5f).SetEase((t, d, o, p) =>
        {
            calls.Add((t, d, o, p));
            return t / d * (t / d);
        });

        host.RunFrames(4, 0.25f);

        Assert.Equal((1f, 2f, 3f, 0.5f), calls[^1]);
        Assert.Equal(2.5f, box.Value, 3);
    }
}
