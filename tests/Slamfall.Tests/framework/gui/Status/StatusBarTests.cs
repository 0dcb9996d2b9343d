/*
 * Checks the status bar's fill, its trailing background fill and its flashes over simulated time.
 * The constructor builds one bar on a canvas and lets it settle for 0.1 seconds; xUnit repeats
 * that for each test case. Tests start a change, advance time with Step and read fill amounts or
 * colour alpha from the bar's images. Set animates and returns how long the change takes, while
 * assigning Value jumps straight to the result, so tests use Value to fix a starting point.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Rodidu.GUI;
using Rodidu.GUI.Status;
using Rodidu.GUI.Templates;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Framework.Gui.Status;

public sealed class StatusBarTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly RodiduStatusBar _bar;

    public StatusBarTests()
    {
        var canvas = UIObject.Create("Canvas");
        canvas.AddComponent<Canvas>();
        _bar = RodiduStatusBarTemplate.Create<RodiduStatusBar>("bar", canvas.Transform, Vector2.Zero, new Vector2(600, 60), Color.Green, Color.Red);
        Step(0.1f);
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Time is counted in whole frames at 60 per second: 0.1 seconds becomes 6 frames and 1/60
    /// becomes one. Anything under half a frame rounds to none.
    /// </summary>
    private void Step(float seconds) => _world.Host.RunFrames((int)MathF.Round(seconds * 60f));

    private static float Fill(RodiduImageReference image) => image.fillAmount;

    [Fact]
    public void A_looping_flash_and_a_pulse_end_with_the_bar_that_plays_them()
    {
        _bar.Flash(loop: true);
        _bar.FlashAndPulse(Color.Red);
        // The image is fetched while the bar still exists, because it serves as the key for
        // looking up tweens after the destruction.
        var flash = _bar.FillFlashImage;
        Step(0.5f);
        EngineObject.Destroy(_bar.GameObject);
        Step(0.1f);
        // Clearing the log after the destruction has settled means the check below sees just the
        // warnings of the following two seconds.
        _world.Log.Clear();
        Step(2f);
        // A flash left running would look its images up on the destroyed bar every loop.
        Assert.Empty(_world.Lines(LogKind.Warning));
        // Kill answers how many tweens it stopped, so 0 shows that none was still running on the
        // image.
        Assert.Equal(0, Engine.Tweening.Tweens.Kill(flash));
    }

    [Fact]
    public void Setting_the_same_value_again_answers_zero_and_starts_nothing()
    {
        // Set answers 0.4 here, the change of 0.2 from a full bar divided by the rate of 0.5.
        Assert.Equal(0.6f, _bar.Set(0.8f, 0.5f) + 0.2f, 4);
        Step(2f);
        Assert.Equal(0f, _bar.Set(0.8f, 0.5f));
        Assert.Equal(0.8f, Fill(_bar.FillImage), 4);
    }

    [Fact]
    public void A_drop_answers_the_change_over_the_rate_and_the_trailing_fill_holds_the_old_value_for_its_delay()
    {
        _bar.Value = 0.8f;
        // The duration is the distance over the rate: (0.8 - 0.3) / 0.5 = 1 second.
        Assert.Equal(1f, _bar.Set(0.3f, 0.5f), 4);
        Step(0.3f);
        Assert.True(Fill(_bar.FillImage) < 0.8f);
        // After 0.3 seconds the main fill is already falling while the trailing one has not left
        // 0.8. At 1.6 seconds in all both have arrived.
        Assert.Equal(0.8f, Fill(_bar.BgFadeImage), 4);
        Step(1.3f);
        Assert.Equal(0.3f, Fill(_bar.FillImage), 4);
        Assert.Equal(0.3f, Fill(_bar.BgFadeImage), 4);
    }

    /// <summary>
    /// Values strictly between the ends are held within 0.005 to 0.995, so a nearly empty bar never
    /// looks empty nor a nearly full one full. Exactly 0 and 1 pass unchanged.
    /// </summary>
    [Theory]
    [InlineData(0.001f, 0.005f)]
    [InlineData(0.999f, 0.995f)]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    public void Values_near_the_ends_render_a_hair_inside_and_the_ends_render_exactly(float value, float rendered)
    {
        _bar.Value = value;
        Assert.Equal(rendered, _bar.RenderedValue, 5);
        Assert.Equal(rendered, Fill(_bar.FillImage), 5);
    }

    [Theory]
    [InlineData(0.6f, false)]
    [InlineData(0.5f, true)]
    public void A_drop_flashes_the_fill_only_at_or_below_the_flash_limit(float to, bool flashes)
    {
        var bar = _bar.GameObject.AddComponent<HalfFlashBar>();
        bar.Value = 1f;
        bar.Set(to, 0.5f);
        // The limit is inclusive: a drop to 0.5 flashes and a drop to 0.6 does not. The alpha is
        // read straight after Set, without a step, and is already slightly below 1.
        Assert.Equal(flashes ? 14f / 15f : 0f, bar.FillFlashImage.color.A, 4);
        Step(0.2f);
        Assert.Equal(0f, bar.FillFlashImage.color.A, 4);
    }

    [Fact]
    public void The_value_setter_never_animates_and_never_flashes()
    {
        _bar.Value = 0.2f;
        Assert.Equal(0.2f, Fill(_bar.FillImage), 4);
        Assert.Equal(0.2f, Fill(_bar.BgFadeImage), 4);
        Assert.Equal(0f, _bar.FillFlashImage.color.A);
    }

    [Fact]
    public void A_flash_lights_the_fill_white_then_fades_it_and_stopping_leaves_it_clear()
    {
        _bar.Value = 0.4f;
        _bar.Flash();
        Step(1f / 60f);
        Assert.Equal(0.933f, _bar.FillFlashImage.color.A, 3);
        // The flash image takes the same fill amount as the bar, so the light covers the filled
        // part and not the whole width.
        Assert.Equal(0.4f, Fill(_bar.FillFlashImage), 4);
        Step(0.3f);
        Assert.Equal(0f, _bar.FillFlashImage.color.A, 3);
        _bar.Flash(loop: true);
        Step(0.3f);
        // The loop would go on by itself; StopFlash must clear the alpha at once, as no frame
        // follows before the assert.
        _bar.StopFlash();
        Assert.Equal(0f, _bar.FillFlashImage.color.A);
    }

    [Fact]
    public void Flash_and_pulse_restarts_from_the_new_colour_and_stopping_leaves_the_background_flash_clear()
    {
        _bar.FlashAndPulse(Color.Red);
        Step(0.05f);
        _bar.FlashAndPulse(Color.Blue);
        Assert.Equal(Color.Blue, _bar.BgFlashImage.color);
        Step(0.1f);
        Assert.True(_bar.BgFlashImage.color.A < 1f);
        _bar.StopFlashAndPulse();
        Assert.Equal(0f, _bar.BgFlashImage.color.A);
        // Stopping resets the alpha alone; the blue channel is still 1.
        Assert.Equal(0f, _bar.BgFlashImage.color.B - 1f, 4);
    }

    [Fact]
    public void Pausing_freezes_the_fill_and_resuming_lets_it_finish()
    {
        _bar.Value = 1f;
        _bar.Set(0.5f, 0.5f);
        Step(0.2f);
        // The whole change lasts 1 second and 0.2 of it has run. The 1.5 seconds after resuming
        // therefore cover the remaining 0.8.
        _bar.Pause();
        var frozen = Fill(_bar.FillImage);
        Step(0.5f);
        Assert.Equal(frozen, Fill(_bar.FillImage));
        _bar.Resume();
        Step(1.5f);
        Assert.Equal(0.5f, Fill(_bar.FillImage), 4);
    }

    [Fact]
    public void Enabling_a_hidden_bar_shows_its_value_at_once()
    {
        _bar.Value = 1f;
        _bar.Enabled = false;
        _bar.ForceSet(0.25f);
        // Spoils the picture on purpose while the bar is hidden. Enabling must draw the stored
        // 0.25 again, without a frame in between.
        _bar.FillImage.fillAmount = 0.9f;
        _bar.Enabled = true;
        Assert.Equal(0.25f, Fill(_bar.FillImage), 4);
    }

    /// <summary>
    /// Sets the flash limit to a known 0.5, so the test above can try a value at the limit and one
    /// above it.
    /// </summary>
    private sealed class HalfFlashBar : RodiduStatusBar
    {
        public HalfFlashBar() => FlashMaxFill = 0.5f;
    }
}
