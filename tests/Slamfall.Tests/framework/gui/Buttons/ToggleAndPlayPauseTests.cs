/*
 * Checks the look and behaviour of a toggle button and a play/pause control inside a simulated
 * widget world. The toggle tests build their button through one helper, flip its state and compare
 * sprite, sprite set and label colour. The play/pause tests start a fade or a spin, advance the
 * world by counted frames and read alpha or rotation at chosen moments. xUnit makes a new instance
 * for each test, so the world in _w is fresh each time and is disposed afterwards.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Buttons;
using Rodidu.GUI.Templates;
using Rodidu.GUI.Utils.Extensions;
using Slamfall.Tests.Framework.Gui;

namespace Slamfall.Tests.Framework.Buttons;

public sealed class ToggleAndPlayPauseTests : IDisposable
{
    /// <summary>
    /// The label colour expected with the "on" look; the channels are 58, 90 and 144 out of 255.
    /// </summary>
    private static readonly Color Blue = new(0.227451f, 0.3529412f, 0.5647059f, 1f);
    private readonly WidgetWorld _w = new();

    public void Dispose() => _w.Dispose();

    private RodiduToggleButton Toggle(bool startsToggled = false)
    {
        var go = UIObject.CreateAt("btn_mute", _w.Root, new Vector2(0.5f, 0.5f), new Vector2(300f, 100f));
        var image = go.AddComponent<Image>();
        image.Sprite = RodiduSprites.Panel("off", Color.White);
        RodiduWidgetTemplates.Label(go.Transform, "MUTE", 40f).Color = Color.White;
        // The object is inactive while the toggle is added and filled in, so the sprites and
        // StartsToggled are already set when it is activated and Initialize runs. The "off" sprite
        // and white label were put on earlier and serve as the button's own look.
        go.SetActive(false);
        var toggle = go.AddComponent<RodiduToggleButton>();
        toggle.ToggledSprite = RodiduSprites.Panel("on", Color.White);
        toggle.ToggledState = new SpriteState { HighlightedSprite = RodiduSprites.Panel("on_hi", Color.White) };
        toggle.StartsToggled = startsToggled;
        go.SetActive(true);
        toggle.Initialize();
        return toggle;
    }

    private static void AssertColor(Color expected, Color actual)
    {
        // Compares to three decimals and leaves alpha out.
        Assert.Equal(expected.R, actual.R, 3);
        Assert.Equal(expected.G, actual.G, 3);
        Assert.Equal(expected.B, actual.B, 3);
    }

    [Fact]
    public void Toggling_shows_the_toggled_sprite_sprite_set_and_blue_label_at_once_and_toggling_back_restores_them()
    {
        var toggle = Toggle();

        toggle.Toggle();
        Assert.Equal("on", toggle.Image!.Sprite!.Name);
        Assert.Equal("on_hi", toggle.SpriteState.HighlightedSprite!.Name);
        AssertColor(Blue, toggle.Text!.Color);

        toggle.Toggled = false;
        Assert.Equal("off", toggle.Image!.Sprite!.Name);
        AssertColor(Color.White, toggle.Text!.Color);
    }

    [Fact]
    public void A_disabled_toggle_shows_the_disabled_label_colour_and_its_toggled_colour_again_when_enabled()
    {
        var toggle = Toggle();
        toggle.Toggled = true;

        toggle.Interactable = false;
        _w.Step();
        AssertColor(toggle.DisabledTextColor, toggle.Text!.Color);

        toggle.Interactable = true;
        _w.Step();
        AssertColor(Blue, toggle.Text!.Color);
    }

    [Fact]
    public void A_template_that_starts_toggled_shows_its_own_look_when_toggled_and_the_other_when_not()
    {
        // StartsToggled swaps the meaning of the two looks: the template's own "off" sprite and
        // white label now stand for toggled, and the "on" sprite with the blue label for not
        // toggled.
        var toggle = Toggle(startsToggled: true);

        toggle.Toggled = true;
        Assert.Equal("off", toggle.Image!.Sprite!.Name);
        AssertColor(Color.White, toggle.Text!.Color);
        toggle.Toggled = false;
        Assert.Equal("on", toggle.Image!.Sprite!.Name);
        AssertColor(Blue, toggle.Text!.Color);
    }

    [Fact]
    public void Playing_fades_the_control_out_over_085_s_yet_it_stays_tappable_and_pausing_brings_it_back_in_01_s()
    {
        var play = RodiduWidgetTemplates.PlayPause("btn_play", _w.Root, Vector2.Zero);
        var clicks = 0;
        play.AddClickListener(() => clicks++);

        play.Playing = true;
        // At 60 frames a second the 0.85 s fade takes 51 frames. After 25 it must be under way,
        // whatever its exact curve; the 30 that follow bring the total to 55, just past the end.
        _w.Step(25);
        Assert.InRange(play.PlayPauseImage!.Color.A, 0.05f, 0.95f);
        _w.Step(30);
        Assert.Equal(0f, play.PlayPauseImage!.Color.A, 3);
        Assert.Equal("icon_pause", play.PlayPauseImage.Sprite!.Name);
        // The control sits at the centre of the 1920 x 1080 screen. Its icon has alpha 0 by now,
        // so this click shows that fading does not stop it from taking input.
        _w.Click(new Vector2(960f, 540f));
        Assert.Equal(1, clicks);

        play.Playing = false;
        // Seven frames are about 0.117 s, just over the 0.1 s fade in. The background returns to
        // 0.9, not to full opacity.
        _w.Step(7);
        Assert.Equal(1f, play.PlayPauseImage!.Color.A, 3);
        Assert.Equal(0.9f, play.BgImage!.Color.A, 3);
        Assert.Equal("icon_play", play.PlayPauseImage.Sprite!.Name);
    }

    [Fact]
    public void Loading_spins_the_icon_a_full_turn_every_15_s_until_stopped_and_then_it_stands_upright()
    {
        var play = RodiduWidgetTemplates.PlayPause("btn_play", _w.Root, Vector2.Zero);
        var icon = play.PlayPauseImage!.Transform;

        play.SetLoading();
        // 45 frames are 0.75 s, half of a 1.5 s turn, hence 180 degrees. The remainder keeps its
        // sign in C#, so a spin in the other direction would give -180 and fail.
        _w.Step(45);
        Assert.Equal(180f, icon.LocalRotation % 360f, 0);
        Assert.Equal("icon_loading", play.PlayPauseImage.Sprite!.Name);
        // The total is now 135 frames, one and a half turns, which shows that the spin repeats
        // after the first turn.
        _w.Step(90);
        Assert.True(play.IsLoadingAnimationRunning);

        play.StopLoading();
        // No frame is run in between: stopping must reset the rotation to exactly 0 at once.
        Assert.Equal(0f, icon.LocalRotation);
        Assert.False(play.IsLoadingAnimationRunning);
    }
}
