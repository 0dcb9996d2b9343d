/*
 * Exercises buttons through simulated pointer, drag and navigation input in a WidgetWorld, which
 * also records sounds, haptics and analytics. The Button helper makes a labelled button that logs
 * its name in _clicks, so the order and number of clicks can be compared. Mouse passes the state
 * of the mouse buttons with each call, so a press is a call with a button down and a release is a
 * later call without it. Screen positions are based on a centre of (960, 540), with Y growing
 * downwards. The flag RodiduButton.IsDraggingAny is static and therefore shared by all buttons.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Buttons;
using Rodidu.GUI.Layouts;
using Rodidu.GUI.Templates;
using Rodidu.Scenes.Events;
using Rodidu.Utils.Strings;
using Slamfall.Tests.Framework.Gui;

namespace Slamfall.Tests.Framework.Buttons;

public sealed class ButtonPointerTests : IDisposable
{
    private readonly WidgetWorld _w = new();
    private readonly List<string> _clicks = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Places a 300 by 100 button at an offset from the root unless another parent is given. Its
    /// logging listener is added first, so it runs ahead of listeners that a test adds later.
    /// </summary>
    private RodiduButton Button(string name, Vector2 offset, Transform? parent = null)
    {
        var button = RodiduWidgetTemplates.Button<RodiduButton>(name, parent != null ? parent! : _w.Root, offset, new Vector2(300f, 100f), name, Color.White);
        button.AddClickListener(() => _clicks.Add(name));
        return button;
    }

    [Fact]
    public void A_left_click_reports_and_sounds_before_the_listeners_and_vibrates_on_press_and_release()
    {
        var button = Button("btn_play", Vector2.Zero);
        // Captures the sound count at the moment the listener runs; a count of 1 proves the click
        // sound came before it.
        button.AddClickListener(() => _clicks.Add($"sounds so far: {_w.Sounds.Played.Count}"));

        _w.Click(WidgetWorld.CenterOf(button));

        Assert.Equal(new[] { "btn_play", "sounds so far: 1" }, _clicks);
        Assert.Equal("UI/click", Assert.Single(_w.Sounds.Played));
        Assert.Equal("btn_play", _w.Analytics.Last("button_pressed").Label);
        Assert.Equal(new[] { "ImpactOccurred(1)", "ImpactOccurred(0)" }, _w.Haptics.Calls);
    }

    [Fact]
    public void The_secondary_mouse_button_neither_presses_vibrates_nor_clicks()
    {
        var button = Button("btn_play", Vector2.Zero);
        _w.Mouse(WidgetWorld.CenterOf(button));
        _w.Mouse(WidgetWorld.CenterOf(button), right: true);
        // Checked while the right button is still held, because after the release IsPressed would
        // be false anyway.
        Assert.False(button.IsPressed);
        _w.Mouse(WidgetWorld.CenterOf(button));

        Assert.Empty(_clicks);
        Assert.Empty(_w.Haptics.Calls);
    }

    [Fact]
    public void Pointing_at_a_button_highlights_it_without_selecting_it_and_leaving_ends_the_highlight()
    {
        var button = Button("btn_play", Vector2.Zero);

        _w.Mouse(WidgetWorld.CenterOf(button));
        Assert.True(button.IsHighlighted);
        Assert.Equal(SelectionState.Highlighted, button.CurrentSelectionState);
        _w.Click(WidgetWorld.CenterOf(button));
        // The click leaves nothing selected, so pointer use gives the highlight without moving the
        // navigation focus.
        Assert.Null(_w.Events.CurrentSelectedGameObject);

        _w.Mouse(new Vector2(5f, 5f));
        Assert.False(button.IsHighlighted);
    }

    [Fact]
    public void A_turned_and_grown_button_is_hit_where_it_is_drawn()
    {
        var button = Button("btn_play", Vector2.Zero);
        // Turned by 90 degrees and scaled by 1.5, the 300 by 100 button covers 150 across and 450
        // down, so it reaches 75 sideways and 225 up and down from its centre.
        button.Transform.LocalRotation = 90f;
        button.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1f);

        // 200 below the centre is inside the drawn 225 but far outside the reach of the unturned
        // shape.
        _w.Click(new Vector2(960f, 540f + 200f));
        Assert.Equal(new[] { "btn_play" }, _clicks);
        // 120 to the side is outside the drawn 75, though the unturned button would reach 150
        // there, so the click count must stay at one.
        _w.Click(new Vector2(960f + 120f, 540f));
        Assert.Single(_clicks);
    }

    [Theory]
    [InlineData(true, "unknown")]
    [InlineData(false, "icon_play")]
    public void The_analytics_label_falls_back_to_the_icon_sprite_then_to_unknown(bool iconWithoutSprite, string label)
    {
        var go = UIObject.CreateAt("btn_icon", _w.Root, new Vector2(0.5f, 0.5f), new Vector2(100f, 100f));
        go.AddComponent<Image>();
        // The button has no text label, so its name for analytics has to come from this child
        // icon, or be "unknown" when the icon has no sprite.
        var icon = UIObject.CreateStretched("btn_icn", go.Transform).AddComponent<Image>();
        if (!iconWithoutSprite) icon.Sprite = RodiduSprites.Play;
        go.AddComponent<RodiduButton>();

        _w.Click(new Vector2(960f, 540f));

        Assert.Equal(label, _w.Analytics.Last("button_pressed").Label);
    }

    [Fact]
    public void A_button_faded_through_its_tween_fades_its_label_by_the_state_alpha()
    {
        var button = Button("btn_play", Vector2.Zero);
        button.NormalTextAlpha = 0.8f;
        button.DOFade(0.3f, 0.2f);
        _w.Step(20);

        Assert.Equal(0.3f, button.Alpha, 3);
        // The label alpha is the product of both values: 0.8 times 0.3 is 0.24.
        Assert.Equal(0.24f, button.Text!.Color.A, 3);
        Assert.True(button.IsButtonUntappable());
    }

    [Fact]
    public void A_buttons_swaps_go_to_its_labels_own_string_keeping_a_literal_and_replacing_by_placeholder()
    {
        var button = Button("btn_score", Vector2.Zero);
        button.Text!.SetString(new DynamicString("{a} and {b}", false, (DynamicStringSwap[]?)null));
        // Reads the swaps anew at each call, in their stored order, so the final comparison covers
        // order as well as content.
        string Swaps() => string.Join(", ", button.Text.String.StringSwaps!.Select(w => w.ReplaceStringKey + "=" + w.WithStringKey));

        button.SetStringSwaps(new DynamicStringSwap("{a}", "1", false));
        Assert.Equal(("{a} and {b}", false), (button.Text.String.StringKey, button.Text.String.StringIsFromKey));
        // {b} has no swap yet and is appended, while {a} in the next call already has one, which
        // is overwritten in its place.
        button.ReplaceStringSwaps(new DynamicStringSwap("{b}", "2", false));
        button.ReplaceStringSwaps(new DynamicStringSwap("{a}", "3", false));
        Assert.Equal("{a}=3, {b}=2", Swaps());
    }

    [Fact]
    public void Without_a_label_the_text_operations_answer_their_fallbacks()
    {
        var go = UIObject.CreateAt("bare", _w.Root, new Vector2(0.5f, 0.5f), new Vector2(100f, 100f));
        go.AddComponent<Image>();
        var button = go.AddComponent<RodiduButton>();

        // With no label to write to, SetString hands back the key it was given and SetStringSwaps
        // an empty string.
        Assert.Equal("menu_play", button.SetString(new DynamicString("menu_play")));
        Assert.Equal("", button.SetStringSwaps());
    }

    [Fact]
    public void A_click_while_a_list_button_is_dragged_does_nothing_and_the_drag_flag_clears_when_that_drag_ends()
    {
        var list = RodiduWidgetTemplates.ScrollList("lst", _w.Root, new Vector2(-400f, 0f), new Vector2(400f, 500f), 10, i => _clicks.Add("item " + i));
        var other = Button("btn_other", new Vector2(400f, 0f));
        // Lets the list run two frames before one of its rows is fetched and its centre measured.
        _w.Step(2);
        var item = list.Content!.GetChild(1).GetComponent<RodiduButton>()!;
        var start = WidgetWorld.CenterOf(item);

        // Moves onto the row, presses, then drags upwards in two steps with the button held; the
        // press alone does not make a drag.
        _w.Mouse(start);
        _w.Mouse(start, left: true);
        _w.Mouse(start + new Vector2(0f, -30f), left: true);
        _w.Mouse(start + new Vector2(0f, -80f), left: true);
        Assert.True(RodiduButton.IsDraggingAny);
        Assert.True(list.IsDragging);
        // The other button is not part of the list, so the refusal comes from the shared flag and
        // not from its own state.
        Assert.False(other.TryClickButton());

        _w.Mouse(start + new Vector2(0f, -80f));
        Assert.False(RodiduButton.IsDraggingAny);
        // Releasing over the list after a drag must not count as a click on a row. This is read
        // before TryClickButton succeeds on the other button below.
        Assert.Empty(_clicks);
        Assert.True(other.TryClickButton());
    }

    [Fact]
    public void The_drag_flag_clears_when_the_dragging_button_is_disabled_or_a_screen_transition_starts()
    {
        var list = RodiduWidgetTemplates.ScrollList("lst", _w.Root, Vector2.Zero, new Vector2(400f, 500f), 10);
        _w.Step(2);
        var item = list.Content!.GetChild(1).GetComponent<RodiduButton>()!;
        var start = WidgetWorld.CenterOf(item);
        // Starts a drag and leaves the mouse button down, so whatever clears the flag afterwards
        // is not a release.
        void StartDrag()
        {
            _w.Mouse(start);
            _w.Mouse(start, left: true);
            _w.Mouse(start + new Vector2(0f, -40f), left: true);
            Assert.True(RodiduButton.IsDraggingAny);
        }

        StartDrag();
        item.Enabled = false;
        Assert.False(RodiduButton.IsDraggingAny);
        item.Enabled = true;
        // Ends the first drag and brings the content back to its start position, because the
        // second StartDrag presses at the same point and needs the row to be there again.
        _w.Mouse(start + new Vector2(0f, -40f));
        _w.Step(120);
        list.Content!.AnchoredPosition = Vector2.Zero;
        _w.Step();

        StartDrag();
        new SceneTransitionStarted().Dispatch();
        Assert.False(RodiduButton.IsDraggingAny);
    }

    /// <summary>
    /// The move reaches the locked button, which prefers its down link, then tries its up link, and
    /// keeps the selection itself when it has neither.
    /// </summary>
    [Theory]
    [InlineData(true, true, "below")]
    [InlineData(false, true, "above")]
    [InlineData(false, false, "locked")]
    public void A_disabled_button_reached_by_a_move_down_passes_the_selection_on(bool below, bool above, string expected)
    {
        WidgetWorld.UseKeyboard();
        var start = Button("start", new Vector2(0f, -150f));
        var locked = Button("locked", Vector2.Zero);
        locked.Interactable = false;
        var next = below ? Button("below", new Vector2(0f, 150f)) : null;
        start.Navigation = NavigationMode.Explicit;
        start.SelectOnDown = locked;
        locked.Navigation = NavigationMode.Explicit;
        locked.SelectOnDown = next;
        locked.SelectOnUp = above ? start : null;
        start.Select();

        _w.Events.Move(MoveDirection.Down);
        // The selection is passed on by the time one more frame has run, so it is read after this
        // step.
        _w.Step();

        var selected = _w.Events.CurrentSelectedGameObject!.Name;
        // In the "above" case the neighbour above is the start button itself, so the selection
        // returns to where it began.
        Assert.Equal(expected == "above" ? "start" : expected, selected);
    }

    [Fact]
    public void Forwarding_a_link_lets_navigation_pass_over_a_button()
    {
        var top = Button("top", new Vector2(0f, -150f));
        var middle = Button("middle", Vector2.Zero);
        var bottom = Button("bottom", new Vector2(0f, 150f));
        foreach (var b in new[] { top, middle, bottom }) b.Navigation = NavigationMode.Explicit;
        top.SelectOnDown = middle;
        middle.SetButtonNavigation(top, bottom, null, null);
        bottom.SelectOnUp = middle;

        // Copies the middle button's own links to its neighbours: top takes its down link, which
        // is bottom, and bottom takes its up link, which is top.
        top.SetButtonDownNavigation(middle.SelectOnDown);
        bottom.SetButtonUpNavigation(middle.SelectOnUp);

        Assert.Same(bottom, top.FindSelectableOn(MoveDirection.Down));
        Assert.Same(top, bottom.FindSelectableOn(MoveDirection.Up));
        Assert.Equal(NavigationMode.Explicit, top.Navigation);
    }
}
