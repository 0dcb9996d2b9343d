/*
 * Builds a dropdown on a bare canvas in a GameWorld, opens it through Toggled and checks that the
 * first option alone carries a visible check mark.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Buttons;
using Rodidu.GUI.Templates;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Framework.Buttons;

/// <summary>A dropdown on a screen built before the launch has woken the scene states, when buttons skip their set-up.</summary>
public sealed class DropdownBeforeLaunchTests : IDisposable
{
    private readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void An_open_dropdown_shows_the_check_mark_of_the_chosen_option_only()
    {
        // The event system and canvas are made by hand here, ahead of the dropdown that is placed
        // on the canvas.
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvas = UIObject.Create("Canvas");
        ((RectTransform)canvas.Transform).Stretch();
        canvas.AddComponent<Canvas>();
        var dropdown = RodiduWidgetTemplates.Dropdown("dd", canvas.Transform, new Vector2(0f, -300f), ["Rookie", "Contender", "Champion"]);
        _world.Host.RunFrames(2);

        dropdown.Toggled = true;
        _world.Host.RunFrames(45);

        Assert.True(dropdown.DropdownRoot!.GameObject.ActiveInHierarchy);
        // ActiveInHierarchy also requires active parents, so a true here means the mark can be
        // seen in the open list.
        Assert.Equal(new[] { true, false, false }, dropdown.OrderedButtons.Select(o => o.ActiveToggleImage!.GameObject.ActiveInHierarchy));
    }
}
