/*
 * Drives the touch manager on a headless host frame by frame and checks the control events, taps
 * and haptic calls that come out. xunit builds the class anew for each test case and disposes it
 * afterwards, so the logs start fresh. A test changes a contact on the host, then runs frames so
 * that the manager meets the change; Hold and Lift do both. Expectations read either the full log
 * in _rig.Events or _rig.Controls, which leaves out the taps, and in both the order counts.
 */
using System.Numerics;
using Engine.Input;

namespace Slamfall.Tests.Game.Match.Inputs;

public sealed class TouchInputManagerTests : IDisposable
{
    // Screen points in reference pixels; the centre (960, 540) splits the zones.
    private static readonly Vector2 LowerRight = new(1300, 800);
    private static readonly Vector2 LowerLeft = new(600, 800);
    private static readonly Vector2 UpperLeft = new(600, 300);
    private static readonly Vector2 UpperRight = new(1300, 300);

    private readonly MatchInputRig _rig = new(controller: false);

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Puts the contact down at the point and runs the frames. A second call without a Lift between
    /// them moves the same contact, which is how the tests build drifts and swipes. Six frames are
    /// 0.1 s, so one frame is 1/60 s.
    /// </summary>
    private void Hold(int touch, Vector2 at, int frames = 1)
    {
        _rig.Host.SetTouch(touch, at, true);
        _rig.Host.RunFrames(frames);
    }

    private void Lift(int touch)
    {
        // The contact lifts where it last stood, so letting go adds no movement that could turn a
        // tap into a swipe.
        _rig.Host.SetTouch(touch, _rig.Host.Input.TouchPositions[touch], false);
        _rig.Host.Step();
    }

    [Fact]
    public void A_quick_tap_punches_at_release_with_a_light_buzz()
    {
        // Two frames are about 0.03 s, too short for a punch while held, so the log has just the
        // tap until the lift.
        Hold(0, LowerRight, 2);
        Assert.Equal(["Tap"], _rig.Events);
        Lift(0);

        Assert.Equal(["Tap", "Punch LOWER RIGHT", "Tap release"], _rig.Events);
        // A punch made while held logs only the first of these calls, so the second is the buzz
        // that comes with a punch at release.
        Assert.Equal(["ImpactOccurred(1)", "ImpactOccurred(0)"], _rig.Haptics.Calls);
    }

    [Fact]
    public void A_still_touch_held_past_the_jab_time_punches_while_held_without_a_buzz()
    {
        Hold(0, UpperLeft, 6); // 0.1 s
        Assert.Equal(["Tap", "Punch UPPER LEFT"], _rig.Events);
        Lift(0);

        Assert.Equal(["Tap", "Punch UPPER LEFT", "Tap release"], _rig.Events);
        Assert.Equal(["ImpactOccurred(1)"], _rig.Haptics.Calls);
    }

    [Theory]
    [InlineData(10, true)] // released at 1/6 s: still a punch
    [InlineData(40, false)] // released after half a second: given up
    public void A_touch_that_drifts_but_never_swipes_punches_only_if_let_go_in_time(int framesHeld, bool punches)
    {
        Hold(0, LowerLeft);
        // A drift of 40 units is short of a swipe but too much for a still touch: a still one
        // would have punched after 6 frames, while this one has no punch even after 40.
        Hold(0, LowerLeft + new Vector2(40, 0), framesHeld);
        Lift(0);

        Assert.Equal(punches ? ["Punch LOWER LEFT"] : [], _rig.Controls);
    }

    [Theory]
    [InlineData(1280, 100f)]
    [InlineData(1920, 150f)]
    [InlineData(2560, 150f)]
    public void The_swipe_distance_follows_the_screen_width_up_to_150(int width, float expected)
    {
        // The size is set before a second manager is added, because the rig's own manager was made
        // under the earlier size. The expected values fit 5/64 of the width: 1280 gives 100 and
        // 1920 gives 150, while 2560 would give 200 and stays at 150.
        _rig.Host.SetScreenSize(width, width * 9 / 16);
        var manager = new Engine.Core.GameObject("Other").AddComponent<Slamfall.Inputs.Touch.TouchInputManager>();
        Assert.Equal(expected, manager.MinSwipeMoveDistance, 3);
        // One decimal is enough here: near 22500 neighbouring floats lie about 0.002 apart, too
        // coarse for the three places used above.
        Assert.Equal(expected * expected, manager.MinSwipeMoveDistanceSquared, 1);
    }

    [Theory]
    [InlineData(0, -200, "Special UPPER RIGHT")] // screen y grows downward: -200 is up, into the upper half
    [InlineData(0, 200, "Dodge RIGHT")] // down on the right half dodges right
    [InlineData(-200, 0, "Dodge LEFT")]
    [InlineData(200, 0, "Dodge RIGHT")]
    [InlineData(-160, 160, "Dodge LEFT")] // 45 degrees counts as sideways
    public void A_quick_swipe_is_a_special_upward_and_a_dodge_otherwise(float dx, float dy, string expected)
    {
        // The start lies in the lower right zone. A swipe of -200 ends at x 1000, still on the
        // right half, so "Dodge LEFT" must come from the direction and not from the zone.
        var start = new Vector2(1200, 700);
        Hold(0, start);
        // The halfway point is 100 to 113 units from the start, under the 150 of a full-width
        // screen, so the distance is reached in the next step.
        Hold(0, start + new Vector2(dx, dy) / 2);
        Hold(0, start + new Vector2(dx, dy));
        Lift(0);

        Assert.Equal([expected], _rig.Controls);
    }

    [Fact]
    public void A_swipe_that_comes_too_slowly_does_nothing()
    {
        Hold(0, LowerRight);
        // The thumb creeps 20 units and stays there for 2/3 s. That is enough movement to rule out
        // a held punch, and the jump to 300 units then comes too late for a dodge.
        Hold(0, LowerRight + new Vector2(20, 0), 40);
        Hold(0, LowerRight + new Vector2(300, 0));
        Lift(0);
        Assert.Empty(_rig.Controls);
    }

    [Theory]
    [InlineData(600, 800, 1300, 800, "Block LOWER", "Block LOWER release")]
    [InlineData(600, 300, 1300, 300, "Block UPPER", "Block UPPER release")]
    [InlineData(600, 800, 1300, 300, "Block UPPER", "Block LOWER release")] // different heights: a high block; the release names the first thumb's height
    public void Two_thumbs_on_opposite_halves_hold_one_block_until_lifted(float x0, float y0, float x1, float y1, string block, string release)
    {
        // Both contacts go down before a frame runs, so neither is seen alone first. The 20 frames
        // are well past the 6 after which a single still thumb punches, yet one block is all that
        // may be logged.
        _rig.Host.SetTouch(0, new(x0, y0), true);
        _rig.Host.SetTouch(1, new(x1, y1), true);
        _rig.Host.RunFrames(20);
        Lift(0);
        Lift(1);

        Assert.Equal([block, release], _rig.Controls);
    }

    [Fact]
    public void Two_thumbs_on_the_same_half_act_alone()
    {
        _rig.Host.SetTouch(0, LowerLeft, true);
        _rig.Host.SetTouch(1, UpperLeft, true);
        _rig.Host.RunFrames(6);
        Assert.Equal(["Punch LOWER LEFT", "Punch UPPER LEFT"], _rig.Controls);
    }

    [Fact]
    public void Sliding_both_thumbs_down_lowers_the_block_and_crossing_one_over_lets_it_go()
    {
        _rig.Host.SetTouch(0, UpperLeft, true);
        _rig.Host.SetTouch(1, UpperRight, true);
        _rig.Host.RunFrames(3);
        _rig.Host.SetTouch(0, LowerLeft, true);
        _rig.Host.Step();
        _rig.Host.SetTouch(1, LowerRight, true); // both low now
        _rig.Host.RunFrames(3);
        // The first thumb now stands at x 1350, beside the second on the right half. That ends the
        // block, and the lifts below must add neither a second release nor a punch.
        _rig.Host.SetTouch(0, LowerRight + new Vector2(50, 0), true); // the left thumb crosses to the right half
        _rig.Host.RunFrames(3);
        Lift(0);
        Lift(1);

        Assert.Equal(["Block UPPER", "Block LOWER", "Block LOWER release"], _rig.Controls);
        Assert.Contains("SelectionOccurred", _rig.Haptics.Calls);
    }

    [Fact]
    public void After_a_reset_a_held_thumb_ends_with_only_the_release_tap()
    {
        Hold(0, LowerLeft, 2);
        // Without the reset, a lift after two frames would punch, as in the quick tap test.
        _rig.Touch!.ResetTouches();
        Lift(0);
        Assert.Equal(["Tap", "Tap release"], _rig.Events);
    }

    [Fact]
    public void The_mouse_buttons_drive_the_two_contacts()
    {
        _rig.Host.SetMouse(LowerRight, leftDown: true);
        _rig.Host.Step();
        _rig.Host.SetMouse(LowerRight, leftDown: false);
        _rig.Host.Step();
        _rig.Host.SetMouseButton(MouseButton.Right, true);
        // The pointer moves before the next frame runs, so the right button's press is first seen
        // at the upper left and not where the left click ended.
        _rig.Host.SetMouse(UpperLeft);
        _rig.Host.RunFrames(6);
        _rig.Host.SetMouseButton(MouseButton.Right, false);
        _rig.Host.Step();

        Assert.Equal(["Tap", "Punch LOWER RIGHT", "Tap release", "Tap", "Punch UPPER LEFT", "Tap release"], _rig.Events);
    }

    [Theory]
    [InlineData(540f, 0f, 200f, "Dodge RIGHT")]
    [InlineData(540f, 300f, 200f, "Dodge RIGHT")] // a pan moves no zone and no distance
    [InlineData(270f, 0f, 200f, "Punch LOWER RIGHT")] // zoomed in twice: 200 pixels are 100 units, short of a swipe
    [InlineData(270f, 0f, 400f, "Dodge RIGHT")]
    public void Touches_are_measured_in_the_main_cameras_world(float orthographicSize, float pan, float dx, string expected)
    {
        var camera = new Engine.Core.GameObject("Camera").AddComponent<Engine.Rendering.Camera>();
        camera.OrthographicSize = orthographicSize;
        camera.Transform.Position = new Vector3(960f + pan, 540f - pan, 0f);
        var start = new Vector2(1060, 640);
        Hold(0, start);
        var touch = _rig.Touch!.GetTouch(0);
        // The start is 100 right of and 100 below the screen centre, and world y grows upward,
        // hence (100, -100). At size 270 it halves to (50, -50). The panned row expects the same
        // value, so the result is relative to the camera.
        Assert.Equal(new Vector2(100f, -100f) * (orthographicSize / 540f), _rig.Touch.TouchWorldPosition(touch));
        Hold(0, start + new Vector2(dx / 2, 0));
        Hold(0, start + new Vector2(dx, 0));
        Lift(0);

        Assert.Equal([expected], _rig.Controls);
    }

    [Theory]
    [InlineData(Rodidu.Storage.Settings.DebugSetting.Verbose, true)]
    [InlineData(Rodidu.Storage.Settings.DebugSetting.None, false)]
    public void Touches_are_traced_only_while_a_debug_mode_is_on(Rodidu.Storage.Settings.DebugSetting mode, bool traced)
    {
        var canvas = Engine.UI.UIObject.Create("Canvas");
        canvas.AddComponent<Engine.UI.Canvas>();
        var template = Engine.UI.UIObject.CreateAt("Trace", canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero)
            .AddComponent<Rodidu.GUI.Utils.RodiduLineRendererWidget>();
        _rig.Touch!.DebugLineTemplate = template;
        Rodidu.Storage.Settings.RodiduSettingsController.Instance.DebugMode = mode;
        // Counts the active children of the canvas besides the template, which is itself a child
        // and would otherwise be counted as a trace.
        int Traces() => canvas.Transform.Children.Count(c => c != template.Transform && c.GameObject.ActiveSelf);

        Hold(0, LowerRight);
        Lift(0);
        Assert.Equal(traced, Traces() > 0);
        if (!traced) return;
        var punch = canvas.Transform.Children.Select(c => c.GetComponent<Rodidu.GUI.Utils.RodiduLineRendererWidget>())
            .Last(l => l != template);
        Assert.Equal(Engine.Core.Color.Blue, punch!.Color);
        // Trace points are measured from the screen centre with y upward: (1300 - 960, 540 - 800)
        // is (340, -260).
        Assert.Equal(new Vector2(340f, -260f), punch.points[0]);
        // 200 frames are about 3.3 s, by which time no trace may still be active.
        _rig.Host.RunFrames(200);
        Assert.Equal(0, Traces());
    }
}
