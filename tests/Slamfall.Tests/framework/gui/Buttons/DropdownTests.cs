/*
 * Tests the dropdown from its opening and closing through option choice, placement, sorting and
 * navigation. The Dropdown helper builds one in a WidgetWorld and lets it settle, and Open clicks
 * it and waits for the list to unfold. Tests that need no pointer set Toggled instead. Offsets
 * count from the screen centre with Y growing downwards, so a dropdown at -300 has more room below
 * it. The sorting counter LastSortingOrder is static and shared between dropdowns.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Buttons;
using Rodidu.GUI.Templates;
using Slamfall.Tests.Framework.Gui;

namespace Slamfall.Tests.Framework.Buttons;

public sealed class DropdownTests : IDisposable
{
    private static readonly string[] Four = ["English", "Español", "Português", "Français"];
    private readonly WidgetWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Null options mean the four languages, while an empty list stays empty. The two frames let
    /// the new dropdown settle before it is measured or clicked.
    /// </summary>
    private RodiduDropdown Dropdown(Vector2 offset, IReadOnlyList<string>? options = null, float maxHeight = 470f)
    {
        var dropdown = RodiduWidgetTemplates.Dropdown("dd", _w.Root, offset, options ?? Four, maxHeight);
        _w.Step(2);
        return dropdown;
    }

    /// <summary>
    /// Clicks the centre, which toggles, so the dropdown must be closed beforehand; the 45 frames
    /// give the opening animation time to finish.
    /// </summary>
    private void Open(RodiduDropdown dropdown)
    {
        _w.Click(WidgetWorld.CenterOf(dropdown));
        _w.Step(45);
    }

    [Fact]
    public void Clicking_opens_the_list_to_its_content_height_with_the_arrow_flipped_and_clicking_again_closes_it()
    {
        var dropdown = Dropdown(new Vector2(0f, -300f));
        var carot = dropdown.DropCarot!.Transform;

        Open(dropdown);
        Assert.True(dropdown.Toggled);
        Assert.Equal(DropdownDirection.Down, dropdown.DropDirection);
        Assert.Equal(dropdown.ContentPreferredHeight, dropdown.DropdownTransform!.Height, 1);
        // A Y scale of -1 is the flipped arrow; it returns to 1 after closing.
        Assert.Equal(-1f, carot.LocalScale.Y);
        Assert.Equal("dropdown_opened", _w.Analytics.Last("dropdown_opened").Action);

        _w.Click(WidgetWorld.CenterOf(dropdown));
        _w.Step(25);
        Assert.False(dropdown.Toggled);
        Assert.Equal(0f, dropdown.DropdownTransform!.Height, 1);
        Assert.False(dropdown.DropdownRoot!.GameObject.ActiveSelf);
        Assert.Equal(1f, carot.LocalScale.Y);
        Assert.Contains(_w.Analytics.Reports, r => r.Action == "dropdown_closed");
    }

    [Fact]
    public void Only_the_chosen_option_shows_its_check_mark()
    {
        var dropdown = Dropdown(new Vector2(0f, -300f));
        Open(dropdown);

        Assert.Equal(new[] { true, false, false, false }, dropdown.OrderedButtons.Select(o => o.ActiveToggleImage!.GameObject.ActiveSelf));
    }

    [Fact]
    public void After_another_option_is_picked_only_it_shows_the_chosen_look_and_the_check_mark()
    {
        var dropdown = Dropdown(new Vector2(0f, -300f));
        Open(dropdown);
        _w.Click(WidgetWorld.CenterOf(dropdown.OrderedButtons[2]));
        _w.Step(30);
        Open(dropdown);

        var options = dropdown.OrderedButtons;
        Assert.Equal(new[] { false, false, true, false }, options.Select(o => o.ActiveToggleImage!.GameObject.ActiveSelf));
        // Cuts the option's own name off the front of its sprite name, which leaves the suffix
        // that tells the chosen look from the plain one.
        Assert.Equal(new[] { "_panel", "_panel", "_on", "_panel" }, options.Select(o => o.Image!.Sprite!.Name[o.Name.Length..]));
    }

    [Fact]
    public void A_tap_inside_the_list_keeps_it_open_and_a_tap_outside_both_closes_it()
    {
        var dropdown = Dropdown(new Vector2(0f, -300f));
        Open(dropdown);
        var list = dropdown.DropdownTransform!.Rect;

        // A point 6 in from the left and 4 up from the bottom edge still lies in the list's
        // rectangle.
        _w.Click(new Vector2(list.XMin + 6f, list.YMax - 4f));
        Assert.True(dropdown.Toggled);
        // The dropdown sits near (960, 240), so this point at the lower left misses both it and
        // its list.
        _w.Click(new Vector2(100f, 1000f));
        Assert.False(dropdown.Toggled);
    }

    /// <summary>
    /// At 300 there is too little room below for 470, so the list goes up; at -300 it fits below.
    /// With a wish of 2000 neither side is enough, and the list opens down, cut to 490.
    /// </summary>
    [Theory]
    [InlineData(300f, 6, 470f, DropdownDirection.Up, 470f)]
    [InlineData(-300f, 6, 470f, DropdownDirection.Down, 470f)]
    [InlineData(0f, 12, 2000f, DropdownDirection.Down, 490f)]
    public void The_list_opens_where_there_is_room_and_shrinks_to_the_room_below_when_neither_side_has_it(float y, int options, float maxHeight, DropdownDirection direction, float max)
    {
        var dropdown = Dropdown(new Vector2(0f, y), Enumerable.Range(1, options).Select(i => $"Option {i}").ToList(), maxHeight);

        Open(dropdown);

        Assert.Equal(direction, dropdown.DropDirection);
        Assert.Equal(max, dropdown.MaxDropdownHeight, 0);
    }

    [Fact]
    public void The_maximum_height_is_taken_again_from_the_template_at_every_opening()
    {
        var dropdown = Dropdown(new Vector2(0f, 0f), Enumerable.Range(1, 12).Select(i => $"Option {i}").ToList(), 2000f);
        Open(dropdown);
        Assert.Equal(490f, dropdown.MaxDropdownHeight, 0);
        // Closes the list and waits, so that the Open below is a real second opening.
        _w.Click(WidgetWorld.CenterOf(dropdown));
        _w.Step(30);

        ((RectTransform)dropdown.Transform).AnchoredPosition = new Vector2(0f, -400f);
        Open(dropdown);

        // Moving up by 400 adds that much room below, 490 plus 400. Had the first opening's 490
        // replaced the wished 2000, the limit would still be 490 here.
        Assert.Equal(890f, dropdown.MaxDropdownHeight, 0);
    }

    [Fact]
    public void The_shared_sorting_counter_rises_on_opening_and_is_given_back_by_a_close_a_disable_or_a_destroy()
    {
        var first = Dropdown(new Vector2(-500f, -300f));
        var second = Dropdown(new Vector2(500f, -300f));
        Assert.Equal(1, RodiduDropdown.LastSortingOrder);

        // Opened through Toggled, because a click on the second dropdown would fall outside the
        // first and close it.
        first.Toggled = true;
        second.Toggled = true;
        // Starting from 1, each opening adds one, and the list opened later is drawn above the
        // earlier one.
        Assert.Equal(3, RodiduDropdown.LastSortingOrder);
        Assert.True(second.DropdownCanvas!.SortingOrder > first.DropdownCanvas!.SortingOrder);

        first.Enabled = false;
        Assert.Equal(2, RodiduDropdown.LastSortingOrder);
        EngineObject.Destroy(second.GameObject);
        // The destroyed dropdown gives its place back by the end of this frame, so the counter is
        // read after the step.
        _w.Step();
        Assert.Equal(1, RodiduDropdown.LastSortingOrder);
    }

    [Fact]
    public void A_gamepad_walks_from_an_open_downward_dropdown_into_its_active_options_skipping_disabled_ones_and_back()
    {
        WidgetWorld.UseKeyboard();
        var above = RodiduWidgetTemplates.Button<RodiduButton>("above", _w.Root, new Vector2(0f, -450f), new Vector2(200f, 80f), "UP", Color.White);
        var dropdown = Dropdown(new Vector2(0f, -300f));
        dropdown.SetButtonUpNavigation(above);
        // Disabled before the opening, so the links seen afterwards must run from option 0
        // straight to option 2.
        dropdown.OrderedButtons[1].Interactable = false;
        dropdown.Select();
        Open(dropdown);

        Assert.Same(dropdown.OrderedButtons[0], dropdown.FindSelectableOn(MoveDirection.Down));
        Assert.Same(above, dropdown.FindSelectableOn(MoveDirection.Up));
        Assert.Same(dropdown.OrderedButtons[2], dropdown.OrderedButtons[0].FindSelectableOn(MoveDirection.Down));
        Assert.Same(dropdown, dropdown.OrderedButtons[0].FindSelectableOn(MoveDirection.Up));
        // The last option has no link downwards, so the walk ends there and does not wrap round.
        Assert.Null(dropdown.OrderedButtons[3].FindSelectableOn(MoveDirection.Down));

        _w.Events.Move(MoveDirection.Down);
        Assert.Same(dropdown.OrderedButtons[0].GameObject, _w.Events.CurrentSelectedGameObject);
    }

    [Fact]
    public void Without_options_the_open_dropdown_keeps_its_closed_navigation()
    {
        var dropdown = Dropdown(new Vector2(0f, -300f), []);
        // Taken while closed, to be compared after opening: with no option to lead into, the links
        // must stay as they were.
        var closed = dropdown.NavigationSettings;

        dropdown.Toggled = true;

        Assert.Equal(closed, dropdown.NavigationSettings);
    }

    [Fact]
    public void Keyboard_focus_leaving_the_dropdown_closes_it()
    {
        WidgetWorld.UseKeyboard();
        var other = RodiduWidgetTemplates.Button<RodiduButton>("other", _w.Root, new Vector2(600f, -300f), new Vector2(200f, 80f), "X", Color.White);
        var dropdown = Dropdown(new Vector2(0f, -300f));
        dropdown.Select();
        dropdown.Toggled = true;

        // Moves the focus without any click, so the closing cannot come from a tap outside the
        // list.
        other.Select();
        _w.Step(2);

        Assert.False(dropdown.Toggled);
    }
}
