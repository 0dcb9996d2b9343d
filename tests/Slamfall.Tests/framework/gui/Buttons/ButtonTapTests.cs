/*
 * Checks when a button refuses taps, judged by its alpha and by a running scene transition,
 * calling IsButtonUntappable directly without pointer input.
 */
using Engine.UI;
using Rodidu.GUI.Buttons;
using Rodidu.Scenes.Transitions;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Framework.Buttons;

public sealed class ButtonTapTests : IDisposable
{
    private readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    private static RodiduButton Button(float alpha, bool ignoreAlpha)
    {
        var go = UIObject.Create("Button");
        go.AddComponent<Image>();
        var button = go.AddComponent<RodiduButton>();
        button.Alpha = alpha;
        button.IgnoreButtonAlpha = ignoreAlpha;
        return button;
    }

    /// <summary>
    /// The limit is inclusive: 0.5 is refused and 0.51 accepted. At 0.2 a button is still tappable
    /// once it ignores its alpha.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false, true)]
    [InlineData(0.51f, false, false)]
    [InlineData(0.2f, true, false)]
    [InlineData(1f, false, false)]
    public void A_faint_button_is_untappable_unless_it_ignores_its_alpha(float alpha, bool ignoreAlpha, bool untappable) =>
        Assert.Equal(untappable, Button(alpha, ignoreAlpha).IsButtonUntappable());

    [Fact]
    public void Every_button_is_untappable_while_a_scene_transition_runs_and_a_missing_one_always()
    {
        // Full alpha that is also ignored rules out faintness, so the transition is the one
        // remaining reason for a refusal.
        var button = Button(1f, true);
        SceneTransitionController.IsSceneTransitioning = true;

        Assert.True(button.IsButtonUntappable());
        // Calling this on null works only because it is an extension method.
        Assert.True(((RodiduButton?)null).IsButtonUntappable());
    }
}
