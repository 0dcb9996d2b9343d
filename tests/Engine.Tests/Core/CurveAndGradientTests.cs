/*
 * Pins down how animation curves and colour gradients are read at, between and beyond their keys,
 * and that a copied curve has keys of its own.
 */
using Engine.Core;

namespace Engine.Tests.Core;

public sealed class CurveAndGradientTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 2f)]
    [InlineData(1f, 0f)]
    [InlineData(0.25f, 1f)]
    [InlineData(-3f, 0f)]
    [InlineData(7f, 0f)]
    public void A_curve_passes_through_its_keys_eases_between_them_and_holds_its_ends(float time, float expected)
    {
        // The keys are given out of time order, yet 2 is expected at 0.5 and 0 at 1, so the curve
        // has to order them by time. Half-way up the first slope, at 0.25, easing gives 1.
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(1f, 0f), new Keyframe(0.5f, 2f));

        Assert.Equal(expected, curve.Evaluate(time), 4);
    }

    [Fact]
    public void A_copied_curve_keeps_its_keys_when_the_original_changes()
    {
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 2f), new Keyframe(1f, 0f));
        var copy = curve.Copy();

        curve.MoveKey(1, new Keyframe(0.5f, 5f));

        Assert.Equal(2f, copy[1].Value);
        Assert.Equal(5f, curve[1].Value);
    }

    [Fact]
    public void A_gradient_blends_colour_and_alpha_keys_apart_and_holds_its_ends()
    {
        // The alpha keys start only at 0.5, so before that alpha holds at 1 while the colour
        // already blends. At 0.75 alpha is half-way from 1 to 0.
        var gradient = new Gradient(
            new[] { new GradientColorKey(Color.Red, 0f), new GradientColorKey(Color.Blue, 1f) },
            new[] { new GradientAlphaKey(1f, 0.5f), new GradientAlphaKey(0f, 1f) });

        Assert.Equal(Color.Red, gradient.Evaluate(-1f));
        Assert.Equal(new Color(0.5f, 0f, 0.5f, 1f), gradient.Evaluate(0.5f));
        Assert.Equal(0.5f, gradient.Evaluate(0.75f).A, 4);
        Assert.Equal(Color.Blue.WithAlpha(0f), gradient.Evaluate(2f));
    }
}
