namespace Engine.Raylib.Tests;

public sealed class BackdropPlanTests
{
    [Fact]
    public void A_steady_run_is_kept_once_shown_while_unchanged_and_drawn_again_when_it_changes()
    {
        // Each frame's unchanged run, and what the plan answers: commands taken from the kept picture, where to keep one.
        (int Unchanged, int Reuse, int KeepAt)[] frames =
        [
            (0, 0, -1),
            (5, 0, -1), // new: not yet steady
            (5, 0, 5), // steady: kept after its fifth command
            (5, 5, -1),
            (7, 5, -1), // it grew: shown as kept, the rest drawn
            (7, 5, 7), // and the longer run is kept
            (3, 0, -1), // a kept command changed: everything is drawn again
            (4, 0, -1),
            (4, 0, 4),
            (4, 4, -1),
        ];
        var plan = new BackdropPlan();
        foreach (var (unchanged, reuse, keepAt) in frames)
        {
            Assert.Equal((reuse, keepAt), plan.For(unchanged));
            if (keepAt >= 0) plan.Keep(keepAt);
        }
    }
}
