/*
 * Checks what the text effects write into a label's mesh: alphas for typewriter and fade, colours
 * for the gradient, and positions for the curve. Each test creates a label in LabelWorld, attaches
 * an effect through the label or its animator, runs some time and compares the vertices. Four
 * vertices belong to each character, in the order bottom left, top left, top right, bottom right,
 * and the index arithmetic in the gradient and curve tests depends on that order.
 */
using Engine.Core;
using Rodidu.GUI.Animators.Text;
using Rodidu.GUI.Text;
using Slamfall.Tests.Framework.Text;

namespace Slamfall.Tests.Framework.Animators.Text;

public sealed class TextVertexEffectTests : IDisposable
{
    private static readonly Gradient RedToBlue = new(
        new[] { new GradientColorKey(Color.Red, 0f), new GradientColorKey(Color.Blue, 1f) },
        new[] { new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 1f) });

    private readonly LabelWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Compares alphas with a tolerance of one step, since fractions such as 127.5 may round either
    /// way. An expected -1 stands for a space, which has no alpha of its own.
    /// </summary>
    private static void AssertAlphas(int[] expected, RodiduText label)
    {
        var actual = LabelWorld.Alphas(label);
        Assert.Equal(expected.Length, actual.Length);
        for (var i = 0; i < expected.Length; i++) Assert.True(Math.Abs(expected[i] - actual[i]) <= 1, $"character {i}: {actual[i]}, not {expected[i]}");
    }

    /// <summary>
    /// The reached place is progress times the last index, here 10. At 0.9 s of 2 s it is 4.5, so
    /// characters 0 to 4 are full and character 5 is half shown; at 1 s it is 5, so character 5 is
    /// full too.
    /// </summary>
    [Theory]
    [InlineData(0.9f, new[] { 255, 255, 255, 255, 255, 127, 0, 0, 0, 0, 0 })]
    [InlineData(1.0f, new[] { 255, 255, 255, 255, 255, 255, 0, 0, 0, 0, 0 })]
    [InlineData(2.0f, new[] { 255, 255, 255, 255, 255, 255, 255, 255, 255, 255, 255 })]
    public void A_typewriter_shows_every_character_up_to_its_reached_place(float seconds, int[] alphas)
    {
        var label = _world.Literal("abcdefghijk");
        label.PlayTypewriterAnimation(2f, 0f);

        _world.Run(seconds);

        AssertAlphas(alphas, label);
    }

    [Fact]
    public void A_delayed_typewriter_shows_only_its_first_character_until_the_delay_is_over()
    {
        var label = _world.Literal("Go go!");
        label.PlayTypewriterAnimation(1f, 0.5f);
        var animator = LabelWorld.Animator(label);

        _world.Run(0.4f);
        // During the delay the reached place stays at 0, which already shows the character at
        // index 0.
        AssertAlphas(new[] { 255, 0, -1, 0, 0, 0 }, label);
        _world.Run(1f);
        // 1.4 s have passed, just short of the 0.5 s delay plus the 1 s reveal; the next 0.1 s
        // completes it and the effect is dropped.
        Assert.NotEmpty(animator.VertexEffects);
        _world.Run(0.1f);
        Assert.Empty(animator.VertexEffects);
    }

    /// <summary>
    /// A zero duration jumps straight to the target 0.5, giving 127, and leaves no effect behind.
    /// The 1 s fade to 0 has covered a quarter after 0.25 s, so 0.75 of 255 gives 191 and the
    /// effect is still listed.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.1f, 127)]
    [InlineData(1f, 0.25f, 191)]
    public void A_fade_moves_each_visible_character_from_its_alpha_to_the_target(float duration, float after, int alpha)
    {
        var label = _world.Literal("a b");
        _world.Run(0.1f);
        label.FadeAllCharactersTo(duration == 0f ? 0.5f : 0f, duration);

        _world.Strings.Host.Step(after);

        AssertAlphas(new[] { alpha, -1, alpha }, label);
        Assert.Equal(duration == 0f, LabelWorld.Animator(label).VertexEffects.Count == 0);
    }

    [Fact]
    public void Characters_that_a_text_change_adds_after_a_fade_began_keep_their_own_alpha()
    {
        var label = _world.Literal("Hi");
        label.FadeAllCharactersTo(0f, 1f);
        _world.Run(0.5f);
        AssertAlphas(new[] { 127, 127 }, label);

        label.SetStringKey("Hi there", false);
        _world.Run(0.1f);

        // At 0.6 s the two old characters are at 0.4 of 255, which is 102. The added ones were not
        // there when the fade began and stay at 255.
        AssertAlphas(new[] { 102, 102, -1, 255, 255, 255, 255, 255 }, label);
    }

    [Theory]
    [InlineData(0f, true, 0f, 1f)]
    [InlineData(0f, false, 0f, 1f)]
    [InlineData(0.5f, true, 0.5f, 0.5f)]
    public void A_gradient_across_the_text_colours_its_edges_with_the_gradient_ends(float offset, bool looping, float left, float right)
    {
        var label = _world.Literal("abcd");
        var animator = LabelWorld.Animator(label);
        animator.GradientVertexEffect = new TextGradientEffect(animator, RedToBlue, 0f, offset, looping);
        animator.UseGradientColor = true;

        _world.Run(0.1f);

        // Four characters give vertices 0 to 15: 0 and 1 are the left edge of the first, 14 and 15
        // the right edge of the last, and 7 is the bottom right of the second, the middle of the
        // text.
        var colors = label.TextInfo!.MeshInfo[0].Colors32;
        Assert.Equal((Color32)RedToBlue.Evaluate(left), colors[0]);
        Assert.Equal((Color32)RedToBlue.Evaluate(left), colors[1]);
        Assert.Equal((Color32)RedToBlue.Evaluate(right), colors[14]);
        Assert.Equal((Color32)RedToBlue.Evaluate(right), colors[15]);
        // Half an offset puts the middle of the gradient at both text edges, and wrapping brings
        // the red start to the middle of the text.
        Assert.Equal(offset == 0.5f ? (Color32)Color.Red : (Color32)RedToBlue.Evaluate(0.5f), colors[7]);
    }

    [Fact]
    public void A_gradient_at_ninety_degrees_on_one_line_changes_with_height_only()
    {
        var label = _world.Literal("abcd");
        var animator = LabelWorld.Animator(label);
        animator.GradientVertexEffect = new TextGradientEffect(animator, RedToBlue, 90f);
        animator.UseGradientColor = true;

        _world.Run(0.1f);

        // The first 16 entries are the quads of the four characters; anything beyond them in the
        // array is left out of the comparison.
        var colors = label.TextInfo!.MeshInfo[0].Colors32[..16];
        // Within each quad, vertices 0 and 3 are the bottom corners and 1 and 2 the top ones, so
        // one distinct colour per group means no change from left to right.
        var bottoms = colors.Where((_, v) => v % 4 is 0 or 3).Distinct();
        var tops = colors.Where((_, v) => v % 4 is 1 or 2).Distinct();
        Assert.Single(bottoms);
        Assert.Single(tops);
        Assert.NotEqual(bottoms.Single(), tops.Single());
    }

    [Fact]
    public void A_flat_curve_lifts_every_character_without_turning_it_and_is_redone_once_after_the_text_changes()
    {
        var label = _world.Literal("ab");
        var animator = LabelWorld.Animator(label);
        // Both keys hold 2, so the curve is level and the lift is 2 times the multiplier 10, which
        // is 20 at each character.
        animator.CurveVertexEffect = new TextCurveEffect(animator, new AnimationCurve(new Keyframe(0f, 2f), new Keyframe(1f, 2f)), 10f);
        animator.UseTextCurve = true;
        _world.Run(0.1f);
        AssertLiftedBy(20f, label);

        label.SetStringKey("abc", false);
        AssertLiftedBy(20f, label);
        // Switching the animator off and on must not bend text that is already lifted; a second
        // pass over the lifted vertices would show 40.
        animator.Enabled = false;
        animator.Enabled = true;
        _world.Run(0.2f);

        AssertLiftedBy(20f, label);
    }

    /// <summary>
    /// Measures the drawn vertices against the corners kept in the character info, which do not
    /// contain the lift. Unchanged X values together with an equal Y shift on all four corners show
    /// that no character was turned.
    /// </summary>
    private static void AssertLiftedBy(float lift, RodiduText label)
    {
        var info = label.TextInfo!;
        var vertices = LabelWorld.Vertices(label);
        for (var i = 0; i < info.CharacterCount; i++)
        {
            var ch = info.CharacterInfo[i];
            var corners = new[] { ch.BottomLeft, ch.TopLeft, ch.TopRight, ch.BottomRight };
            for (var k = 0; k < 4; k++)
            {
                Assert.Equal(corners[k].X, vertices[ch.VertexIndex + k].X, 3);
                Assert.Equal(corners[k].Y + lift, vertices[ch.VertexIndex + k].Y, 3);
            }
        }
    }
}
