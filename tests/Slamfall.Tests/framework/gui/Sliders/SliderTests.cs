/*
 * Drives the volume slider with keyboard-style events and with the mouse, and checks when its
 * adjusting mode starts and ends. In that mode left and right change the value instead of moving
 * the focus. The Slider helper returns both the wrapper, which knows the mode, and the inner
 * slider, which holds value and selection. A slider must be selected before Submit or Move is
 * sent, because those events go to the current selection.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Buttons;
using Rodidu.GUI.Sliders;
using Rodidu.GUI.Templates;
using Slamfall.Tests.Framework.Gui;

namespace Slamfall.Tests.Framework.Sliders;

public sealed class SliderTests : IDisposable
{
    private readonly WidgetWorld _w = new();

    public void Dispose() => _w.Dispose();

    private (RodiduSlider Rodidu, Slider Slider) Slider()
    {
        var rodidu = RodiduWidgetTemplates.Slider("sld_volume", _w.Root, Vector2.Zero);
        _w.Step();
        return (rodidu, rodidu.Slider!);
    }

    [Fact]
    public void The_confirm_enters_the_adjusting_mode_where_left_and_right_change_the_value_with_a_tick_each()
    {
        WidgetWorld.UseKeyboard();
        var (rodidu, slider) = Slider();
        slider.Select();

        // Submit works as a toggle: this one enters the mode, with sprite, sound, analytics and
        // haptic feedback, and the one at the end of the test leaves it.
        _w.Events.Submit();
        Assert.True(rodidu.IsSliderActive);
        Assert.Equal(rodidu.ActiveSliderSprite, slider.GetComponent<Image>()!.Sprite);
        Assert.Equal("UI/click", Assert.Single(_w.Sounds.Played));
        Assert.Equal("sld_volume", _w.Analytics.Last("slider_pressed").Label);
        Assert.Equal("ImpactOccurred(0)", _w.Haptics.Calls[0]);

        _w.Events.Move(MoveDirection.Right);
        _w.Events.Move(MoveDirection.Right);
        _w.Events.Move(MoveDirection.Left);
        // Two steps right and one left leave one net step, ending at 0.6, whereas the haptic ticks
        // count every step and so reach 3.
        Assert.Equal(0.6f, slider.Value, 3);
        Assert.Equal(3, _w.Haptics.Calls.Count(c => c == "SelectionOccurred"));

        _w.Events.Submit();
        Assert.False(rodidu.IsSliderActive);
    }

    [Fact]
    public void A_press_toward_the_edge_enters_the_mode_a_neighbour_takes_the_focus_and_up_never_enters()
    {
        WidgetWorld.UseKeyboard();
        var neighbour = RodiduWidgetTemplates.Button<RodiduButton>("btn_next", _w.Root, new Vector2(600f, 0f), new Vector2(200f, 80f), "NEXT", Color.White);
        var (rodidu, slider) = Slider();
        slider.Select();

        _w.Events.Move(MoveDirection.Up);
        Assert.False(rodidu.IsSliderActive);
        // Nothing can take the focus on the left, so the press starts adjusting. Up has no
        // neighbour either but lies across the slider's axis, so it does not.
        _w.Events.Move(MoveDirection.Left);
        Assert.True(rodidu.IsSliderActive);
        _w.Events.Submit();

        // The mode was ended by the Submit above. With an explicit right-hand neighbour the same
        // kind of press now hands over the focus and leaves the mode off.
        slider.Navigation = NavigationMode.Explicit;
        slider.SelectOnRight = neighbour;
        _w.Events.Move(MoveDirection.Right);
        Assert.False(rodidu.IsSliderActive);
        Assert.Same(neighbour.GameObject, _w.Events.CurrentSelectedGameObject);
    }

    [Fact]
    public void Moving_the_focus_away_ends_the_adjusting_mode()
    {
        WidgetWorld.UseKeyboard();
        var other = RodiduWidgetTemplates.Button<RodiduButton>("btn_other", _w.Root, new Vector2(0f, 300f), new Vector2(200f, 80f), "X", Color.White);
        var (rodidu, slider) = Slider();
        slider.Select();
        _w.Events.Submit();

        // No frame is stepped after this, so the mode has to end during the selection change
        // itself.
        other.Select();

        Assert.False(rodidu.IsSliderActive);
    }

    [Fact]
    public void Touching_the_slider_moves_the_value_but_leaves_nothing_selected_after_the_frame()
    {
        var (_, slider) = Slider();
        // The rectangle is valid here because the helper has already stepped a frame; the pointer
        // positions are taken as shares of its width.
        var rect = ((RectTransform)slider.Transform).Rect;

        _w.Mouse(new Vector2(rect.XMin + rect.Width * 0.8f, rect.Center.Y));
        _w.Mouse(new Vector2(rect.XMin + rect.Width * 0.8f, rect.Center.Y), left: true);
        // Selecting while the button is held gives the slider the focus on purpose, so that the
        // null check at the end proves it was dropped.
        slider.Select();
        _w.Step();
        // The button stays down while the pointer moves from 80 to 90 percent, so this is a drag,
        // and the value follows it to 0.9.
        _w.Mouse(new Vector2(rect.XMin + rect.Width * 0.9f, rect.Center.Y), left: true);
        _w.Mouse(new Vector2(rect.XMin + rect.Width * 0.9f, rect.Center.Y));

        Assert.Null(_w.Events.CurrentSelectedGameObject);
        Assert.Equal(0.9f, slider.Value, 2);
        Assert.Contains("SelectionOccurred", _w.Haptics.Calls);
    }
}
