/*
 * Checks the finished sentences the coach shows once the names of the controls are filled in. Text
 * asks TutorialControlNames for the swaps that fit a lesson, direction and device, reads the
 * bindings from the asset of this test's SlamfallControls, and lets StringLoader put them into the
 * text. The device is handed in as an argument, so no input has to be played to choose it. The rig
 * is set up before the controls and Dispose releases the two in the reverse order.
 */
using Rodidu.Inputs;
using Rodidu.Utils.Strings;
using Slamfall.GUI.Tutorials;
using Slamfall.Inputs;
using Slamfall.Tests.Game.Campaign.GUI;
using Slamfall.Utils;
using Lesson = Slamfall.Utils.Tutorials.TutorialCompletions;

namespace Slamfall.Tests.Game.Match.UI.Tutorial;

/// <summary>The coach names the control a lesson needs as the player has it: device used last, bindings as rebound.</summary>
public sealed class TutorialControlNamesTests : IDisposable
{
    private readonly DialogueRig _rig = new();
    private readonly SlamfallControls _controls = new();

    public void Dispose()
    {
        _controls.Dispose();
        _rig.Dispose();
    }

    private string Text(string key, Lesson lesson, ControlType device, EventPosition direction = default) =>
        StringLoader.Instance.GetString(new DynamicString(key, TutorialControlNames.Swaps(lesson, direction, device, _controls.Asset)));

    [Theory]
    [InlineData(Lesson.HasGotUp, ControlType.Keyboard, "You're down! Get up before the count: press Z or X each time the pointer is in the green!")]
    [InlineData(Lesson.HasGotUp, ControlType.XboxController, "You're down! Get up before the count: press West Button or South Button each time the pointer is in the green!")]
    [InlineData(Lesson.HasGotUp, ControlType.Touch, "You're down! Get up before the count: tap the screen each time the pointer is in the green!")]
    [InlineData(Lesson.HasGotUp, ControlType.Mouse, "You're down! Get up before the count: click the screen each time the pointer is in the green!")]
    [InlineData(Lesson.HasDodged, ControlType.Keyboard, "Here it comes! Dodge to either side: press Left Arrow or Right Arrow!")]
    [InlineData(Lesson.HasDodged, ControlType.Touch, "Here it comes! Dodge to either side: swipe left or right!")]
    [InlineData(Lesson.HasSpecialed, ControlType.PSController, "Your special is charged! Let it rip: press North Button!")]
    [InlineData(Lesson.HasSpecialed, ControlType.Mouse, "Your special is charged! Let it rip: drag up!")]
    // The mouse has no block: the keys are named.
    [InlineData(Lesson.HasBlocked, ControlType.Mouse, "Block! Put those gloves up: hold Space or Down Arrow, high or low, and soak it up.")]
    public void The_prompt_names_the_control_for_the_device_used_last(Lesson lesson, ControlType device, string expected)
    {
        // The last arm stands for HasBlocked. A row for another lesson needs its own arm here, or
        // it is compared with the block text.
        var key = lesson switch
        {
            Lesson.HasGotUp => "tutorial_getup_text",
            Lesson.HasDodged => "tutorial_dodge_text",
            Lesson.HasSpecialed => "tutorial_special_text",
            _ => "tutorial_block_text",
        };
        Assert.Equal(expected, Text(key, lesson, device));
    }

    [Fact]
    public void A_rebound_control_is_named_by_its_new_key_and_a_direction_picks_its_own_control()
    {
        // Index 0 is the first binding of the action. "Z or X" then becomes "Q or X" in the text
        // below, so the second name is untouched.
        _controls.Asset.FindAction("PunchBL")!.ApplyBindingOverride(0, "<Keyboard>/q");

        Assert.Equal("You're down! Get up before the count: press Q or X each time the pointer is in the green!",
            Text("tutorial_getup_text", Lesson.HasGotUp, ControlType.Keyboard));
        // The upper left punch still reads Z after the override on PunchBL, and its two keys are
        // joined with a plus because they are pressed together.
        Assert.Equal("It's wide open! Counter-punch on the side it left open: press Up Arrow + Z!",
            Text("tutorial_directional_counter_punch_hard_text", Lesson.HasDirectionalCounterPunched, ControlType.Keyboard, EventPosition.upperLeft));
        // With a direction a single control is named, where the undirected dodge text names both
        // sides.
        Assert.Equal("This one comes from the side! Only one way out: press D-Pad Right!",
            Text("tutorial_dodge_directional_hard_text", Lesson.HasDirectionalDodged, ControlType.GenericController, EventPosition.right));
        // A lesson that waits for no control yields no swaps at all.
        Assert.Empty(TutorialControlNames.Swaps(Lesson.HasWon, default, ControlType.Keyboard, _controls.Asset));
    }
}
