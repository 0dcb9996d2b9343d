/*
 * Tests the order in which open dialogs are stacked and how they leave the stack. Open makes a
 * notice at a given priority, and the tests read its sorting order, its depth in z and the
 * controller's top and bottom dialogs. Priority decides first, and among equals the one that got
 * its priority last is on top. A dialog leaves in two ways: CloseDialog waits for a short time
 * before the removal, while RemoveDialog takes it off at once.
 */
using Engine.Core;
using Rodidu.GUI.Dialogs;

namespace Slamfall.Tests.Framework.Dialogs;

public sealed class DialogStackTests : IDisposable
{
    private readonly DialogWorld _w = new();

    public void Dispose() => _w.Dispose();

    private static RodiduDialogController Controller => DialogWorld.Controller;

    private static RodiduConfirmationDialog Open(int priority) =>
        DialogWorld.Factory.CreateConfirmationDialog("okay", null, priority: priority)!;

    /// <summary>
    /// The sorting order is 100 + 21 * priority + the number of dialogs already open at that
    /// priority. The third row gives 100 + 21 + 0 = 121, and in the fourth the second dialog of
    /// priority 0 gets 101. The z position is the part above 100 divided by 1000, so 121 gives
    /// 0.021.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, new[] { 100 }, 0, 0)]
    [InlineData(new[] { 0, 0 }, new[] { 100, 101 }, 1, 0)]
    [InlineData(new[] { 0, 1 }, new[] { 100, 121 }, 1, 0)]
    [InlineData(new[] { 1, 0, 0 }, new[] { 121, 100, 101 }, 0, 1)]
    [InlineData(new[] { 0, 100 }, new[] { 100, 2200 }, 1, 0)]
    public void Each_dialog_draws_above_those_of_lower_priority_and_earlier_ones_of_its_own(int[] priorities, int[] sortingOrders, int top, int bottom)
    {
        // ToList opens the dialogs here, once and in the order of the array; without it each pass
        // over the query would open more.
        var dialogs = priorities.Select(Open).ToList();

        for (var i = 0; i < dialogs.Count; i++)
        {
            Assert.Equal(sortingOrders[i], dialogs[i].CanvasComponent!.SortingOrder);
            Assert.Equal((sortingOrders[i] - 100) / 1000f, dialogs[i].Transform.LocalPosition.Z, 5);
        }
        Assert.Same(dialogs[top], Controller.TopDialog);
        Assert.Same(dialogs[bottom], Controller.BottomDialog);
    }

    [Fact]
    public void Giving_an_open_dialog_its_priority_again_sets_its_depth_from_its_first_z_and_makes_it_the_latest()
    {
        var first = Open(0);
        var second = Open(0);

        first.SetPriority(0);
        // Repeated on purpose: the depth must be worked out from the starting z again, not added
        // to the last result.
        first.SetPriority(0);

        Assert.Same(first, Controller.TopDialog);
        // It counts itself and the second: 0 + 2 steps, never more however often it is given.
        Assert.Equal(102, first.CanvasComponent!.SortingOrder);
        Assert.Equal(0.002f, first.Transform.LocalPosition.Z, 5);
        Assert.Equal(0.001f, second.Transform.LocalPosition.Z, 5);
    }

    [Fact]
    public void The_adjusted_priority_counts_the_depth_of_every_dialog_at_that_priority_closing_ones_included()
    {
        Assert.Null(Controller.TopDialog);
        Assert.Null(Controller.BottomDialog);
        var closing = Open(0);
        Open(0);
        Open(1);
        // Two steps for this dialog and one for the other of priority 0 give 0 + 3 = 3. At
        // priority 1 the sum is 1 + 1 = 2. Once the closing dialog is removed, only 0 + 1 is left.
        closing.PriorityDepth = 2;
        closing.CloseDialog();

        Assert.Equal(3, Controller.GetAdjustedPriority(0));
        Assert.Equal(2, Controller.GetAdjustedPriority(1));
        _w.RunPastRemoval();
        Assert.Equal(1, Controller.GetAdjustedPriority(0));
    }

    [Fact]
    public void A_dialog_of_higher_priority_stays_on_top_of_later_ones()
    {
        // Opened first, but its priority of 1 outranks the later dialogs of priority 0.
        var high = Open(1);
        Open(0);
        Open(0);

        Assert.Same(high, Controller.TopDialog);
        Assert.Equal(3, Controller.GetOpenedDialogs().Count);
    }

    [Fact]
    public void The_removal_waits_one_frame_time_of_scaled_time()
    {
        var dialog = Open(0);
        Time.TimeScale = 0.5f;

        dialog.CloseDialog();
        // One frame time at 10 frames a second is 0.1 s of game time: 0.2 s of real time at half speed.
        _w.World.Host.RunFrames(9);
        Assert.Same(dialog, Controller.TopDialog);
        Assert.False(dialog.IsOpen);
        // At 60 frames a second the 0.2 s are 12 frames. After 9 the dialog is closed but still on
        // the stack; after 13 in all it is gone.
        _w.World.Host.RunFrames(4);
        Assert.Null(Controller.TopDialog);
        Time.TimeScale = 1f;
    }

    /// <summary>
    /// Either flag is enough to destroy the dialog; with both off it is only hidden.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void Removing_a_dialog_takes_it_off_at_once_and_silently(bool destroyOnClose, bool forceDestroy)
    {
        var dialog = Open(0);
        dialog.DestroyOnClose = destroyOnClose;
        var closed = 0;
        dialog.AddCloseListener(() => closed++);

        Controller.RemoveDialog(dialog, forceDestroy);
        _w.World.Host.Step();

        Assert.Null(Controller.TopDialog);
        // Unlike closing, removal runs no close listener and plays no sound, but it is still
        // reported to analytics under an event of its own.
        Assert.Equal(0, closed);
        Assert.Equal(0, _w.Count("UI/navigation_back"));
        Assert.Contains("remove_dialog RodiduConfirmationDialog", _w.Analytics.DialogEvents);
        if (destroyOnClose || forceDestroy) Assert.True(dialog == null);
        else Assert.False(dialog.GameObject.ActiveSelf);
    }

    [Fact]
    public void Open_dialogs_live_under_the_stack_object_of_the_controller()
    {
        var dialog = Open(0);

        Assert.Same(Controller.DialogStack, dialog.Transform.Parent);
        Assert.Equal(RodiduDialogController.DialogStackName, Controller.DialogStack.GameObject.Name);
    }
}
