/*
 * Checks the vignette's fades, pulse, flash and pause by running frames and reading the colour,
 * scale and enabled state of the image it drives. The constructor puts the image and the
 * controller on one stretched object under a canvas and steps once, so the tests start from a
 * controller that has already run a frame.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Rodidu.GUI;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Framework.Gui.Effects;

public sealed class VignetteTests : IDisposable
{
    private static readonly Color Red = new(1f, 0f, 0f, 0.6f);
    private static readonly Color Amber = new(1f, 0.6f, 0f, 0.4f);
    private readonly GameWorld _world = new();
    private readonly RodiduVignetteController _vignette;
    private readonly Image _image;

    public VignetteTests()
    {
        var canvas = UIObject.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var go = UIObject.CreateStretched("Vignette", canvas.Transform);
        _image = go.AddComponent<Image>();
        _vignette = go.AddComponent<RodiduVignetteController>();
        _world.Host.Step();
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Turns seconds into whole frames at 60 a second, rounding to the nearest: 0.32 s is 19.2
    /// frames and runs 19.
    /// </summary>
    private void Seconds(float s) => _world.Host.RunFrames((int)MathF.Round(s * 60f));

    private float Scale => _image.Transform.LocalScale.X;

    [Fact]
    public void Toggling_on_fades_to_the_colour_in_the_fade_time_then_pulses_and_toggling_off_fades_out_and_disables()
    {
        Assert.Equal(Color.Clear, _image.Color);
        _vignette.ToggleVignette(true, Red, true, 0.2f);
        Assert.Equal(0f, _image.Color.A);
        Seconds(0.1f);
        Assert.InRange(_image.Color.A, 0.1f, 0.5f);
        Seconds(0.15f);
        Assert.Equal(Red.A, _image.Color.A, 3);
        Seconds(0.3f);
        Assert.True(Scale > 1.02f);
        // By now 1.2 s have run, of which the fade took 0.2 s, so the pulse is 1 s old and back at
        // its resting scale.
        Seconds(0.65f);
        Assert.Equal(1f, Scale, 2);

        _vignette.ToggleVignette(false, Red, true, 0.8f);
        Seconds(0.4f);
        Assert.True(_image.Enabled);
        Assert.InRange(_image.Color.A, 0.1f, 0.5f);
        Seconds(0.45f);
        Assert.False(_image.Enabled);
        Assert.Equal(0f, _image.Color.A, 3);
    }

    [Fact]
    public void A_flash_returns_to_the_toggled_colour_after_four_tenths_of_a_second()
    {
        // Not animated, so the colour the flash must return to holds still.
        _vignette.ToggleVignette(true, Amber, animated: false);
        _vignette.FlashVignette(Red);
        Seconds(0.1f);
        Assert.Equal(Red.A, _image.Color.A, 2);
        // 6 + 19 frames make about 0.417 s, just past the end of the flash.
        Seconds(0.32f);
        Assert.Equal(Amber, _image.Color);
        Assert.True(_image.Enabled);
    }

    [Fact]
    public void A_flash_with_nothing_toggled_returns_to_clear_and_disables_the_image()
    {
        _vignette.FlashVignette(Red);
        Seconds(0.45f);
        Assert.False(_image.Enabled);
        Assert.Equal(0f, _image.Color.A, 3);
    }

    [Fact]
    public void Ending_stops_the_pulse_and_a_later_toggle_restarts_it_from_its_beginning()
    {
        _vignette.ToggleVignette(true, Red, true, 0.2f);
        Seconds(0.5f);
        _vignette.EndVignette();
        Assert.Equal(Color.Clear, _image.Color);
        Assert.True(_image.Enabled);
        // The scale is kept wherever the pulse stopped; ending does not have to bring it back to
        // 1.
        var held = Scale;
        Seconds(0.5f);
        Assert.Equal(held, Scale);
        _vignette.ToggleVignette(true, Red, true, 0.2f);
        // 14 frames: 12 for the fade and 2 of the pulse. A pulse resumed from its middle could
        // already be above 1.02.
        Seconds(0.2f + 2f / 60f);
        Assert.InRange(Scale, 1f, 1.02f);
    }

    [Fact]
    public void Pause_freezes_the_fade_and_resume_finishes_it()
    {
        _vignette.ToggleVignette(true, Red, true, 0.2f);
        Seconds(0.1f);
        _vignette.Pause();
        var alpha = _image.Color.A;
        Seconds(0.5f);
        Assert.Equal(alpha, _image.Color.A);
        _vignette.Resume();
        Seconds(0.2f);
        Assert.Equal(Red.A, _image.Color.A, 3);
    }
}
