/*
 * Checks the frame loop through HeadlessHost: time, input edges, awaits, drawing order and
 * allocations, together with how EngineOptions reads the command line and the data folder. A frame
 * test creates a host, adds objects, steps it and then reads Time, World.Input or LastFrame.
 * Square links the two sides of the drawing tests: it draws a rectangle whose X is its own
 * SortingOrder, so the X values in LastFrame spell out the drawing order. Where orders tie, its
 * Journal records which instance was drawn.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Tests.Core;

namespace Engine.Tests.Hosting;

public sealed class HeadlessHostTests
{
    [Fact]
    public void Ten_thousand_frames_of_a_busy_scene_allocate_nothing_per_frame()
    {
        using var host = new HeadlessHost();
        for (var i = 0; i < 20; i++) new GameObject("G" + i).AddComponent<Spinner>();
        for (var i = 0; i < 5; i++) new GameObject("D" + i).AddComponent<Square>().SortingOrder = 5 - i;
        // Runs a few frames first, so that one-time allocations such as growing buffers fall
        // outside the measurement.
        host.RunFrames(10);

        // Counts this thread only, so work on other threads does not disturb the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(10_000);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 10_000.0;

        Assert.Equal(10_010, Time.FrameCount);
        // An average is used, so a rare allocation is tolerated: 8 bytes over 10,000 frames allows
        // just under 80,000 in total. One small object per frame would already exceed it on a
        // 64-bit runtime.
        Assert.True(perFrame < 8, $"{perFrame} bytes a frame");
    }

    [Fact]
    public void The_frame_shown_notice_follows_the_frame_that_drew_its_picture()
    {
        using var host = new HeadlessHost();
        new GameObject("D").AddComponent<Square>();
        var seen = new List<(int Frame, int Commands)>();
        // LastFrame is read inside the notice, so the pair (1, 1) shows that frame 1 and its
        // single command were complete by then.
        host.World.FrameShown += () => seen.Add((Time.FrameCount, host.LastFrame.Commands.Length));

        host.RunFrames(2);

        Assert.Equal([(1, 1), (2, 1)], seen);
    }

    [Fact]
    public void An_await_in_game_code_continues_on_the_next_frame()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        async Task Work()
        {
            journal.Add("before");
            // Task.Yield does not continue at once but queues the rest of the method, so
            // "returned" is logged first. One frame has already run, hence the continuation
            // reports frame 2.
            await Task.Yield();
            journal.Add($"after at frame {Time.FrameCount}");
        }

        host.Step();
        _ = Work();
        journal.Add("returned");
        host.Step();

        Assert.Equal(new[] { "before", "returned", "after at frame 2" }, journal);
    }

    [Fact]
    public void Injected_keys_give_press_and_release_edges()
    {
        using var host = new HeadlessHost();
        var input = host.World.Input;
        // The injected state becomes visible to game code with the next Step, not at this call.
        host.SetKey(Key.Space, true);
        host.Step();
        Assert.True(input.WasKeyPressed(Key.Space));
        host.Step();
        Assert.True(input.IsKeyDown(Key.Space));
        // The press edge lasts a single frame, while the key itself stays down until it is
        // released.
        Assert.False(input.WasKeyPressed(Key.Space));
        host.SetKey(Key.Space, false);
        host.Step();
        Assert.True(input.WasKeyReleased(Key.Space));
    }

    [Fact]
    public void Frame_time_is_capped_and_scaled_while_unscaled_time_is_not()
    {
        using var host = new HeadlessHost();
        Time.TimeScale = 0.5f;
        host.Step(1f);
        // The step of 1 second is first capped to a third and then scaled by 0.5, giving about
        // 0.1667. The unscaled delta and the real time keep the full second.
        Assert.Equal(1f / 3f * 0.5f, Time.DeltaTime, 5);
        Assert.Equal(1f, Time.UnscaledDeltaTime);
        Assert.Equal(1.0, Time.RealtimeSinceStartup, 5);
    }

    /// <summary>
    /// A null second value means the line is expected to parse; otherwise it is the option that the
    /// error has to name.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--data-dir", "/tmp/x", "--frames", "12", "--screenshot", "/tmp/s.png" }, null)]
    [InlineData(new[] { "--frames", "zero" }, "--frames")]
    [InlineData(new[] { "--data-dir" }, "--data-dir")]
    [InlineData(new[] { "--fly" }, "--fly")]
    public void Command_line_options_are_read_and_bad_ones_named(string[] args, string? errorMentions)
    {
        var options = EngineOptions.FromCommandLine("Slamfall", "1", args, out var error);
        if (errorMentions is null)
        {
            Assert.Null(error);
            Assert.Equal("/tmp/x", options.DataPath);
            Assert.Equal(12, options.MaxFrames);
            Assert.Equal("/tmp/s.png", options.ScreenshotPath);
        }
        else
        {
            Assert.Contains(errorMentions, error);
        }
    }

    [Fact]
    public void The_data_folder_follows_the_environment_variable_unless_the_option_is_given()
    {
        // Environment variables belong to the whole process, so the value is removed in the
        // finally block even when a check fails.
        Environment.SetEnvironmentVariable("SLAMFALL_DATA_DIR", "/tmp/from-env");
        try
        {
            Assert.Equal("/tmp/from-env", EngineOptions.FromCommandLine("Slamfall", "1", [], out _).DataPath);
            // The variable is still set here, which shows that the option takes precedence over
            // it.
            Assert.Equal("/tmp/opt", EngineOptions.FromCommandLine("Slamfall", "1", ["--data-dir", "/tmp/opt"], out _).DataPath);
        }
        finally
        {
            Environment.SetEnvironmentVariable("SLAMFALL_DATA_DIR", null);
        }
        Assert.EndsWith(Path.Combine("Slamfall"), ApplicationState.DefaultDataPath("Slamfall"));
    }

    [Fact]
    public void Drawables_are_drawn_in_sorting_order_each_frame()
    {
        using var host = new HeadlessHost();
        // Created before the lower one, so drawing in order of creation would give 5, -1 and fail.
        new GameObject("Top").AddComponent<Square>().SortingOrder = 5;
        new GameObject("Bottom").AddComponent<Square>().SortingOrder = -1;
        host.Step();
        var rects = host.LastFrame.Commands.ToArray().Select(c => c.Rect.X).ToArray();
        Assert.Equal(new float[] { -1, 5 }, rects);
    }

    [Fact]
    public void The_draw_order_follows_changes_between_frames_and_is_sorted_only_then()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("A").AddComponent<Square>();
        a.SortingOrder = 3;
        var b = new GameObject("B").AddComponent<Square>();
        b.SortingOrder = 1;
        var c = new GameObject("C").AddComponent<Square>();
        c.SortingOrder = 2;
        float[] Frame()
        {
            host.Step();
            return host.LastFrame.Commands.ToArray().Select(cmd => cmd.Rect.X).ToArray();
        }

        Assert.Equal(new float[] { 1, 2, 3 }, Frame());
        // The baseline is taken after the first frame has sorted; ten frames without a change must
        // not raise it.
        var sorts = host.World.Drawables.SortCount;
        host.RunFrames(10);
        Assert.Equal(sorts, host.World.Drawables.SortCount);

        a.SortingOrder = 0;
        Assert.Equal(new float[] { 0, 1, 2 }, Frame());
        // Disabling takes the square out of the drawing, but it keeps its order value of 1.
        b.Enabled = false;
        Assert.Equal(new float[] { 0, 2 }, Frame());
        var d = new GameObject("D").AddComponent<Square>();
        d.SortingOrder = 2;
        b.Enabled = true;
        // Ties keep the order of enabling: C before D, both before the re-enabled B at its new place.
        b.SortingOrder = 2;
        // Three squares now share the value 2, so the rectangles cannot tell them apart and the
        // instances are recorded instead.
        var drawn = new List<Square>();
        foreach (var square in new[] { a, b, c, d }) square.Journal = drawn;
        Assert.Equal(new float[] { 0, 2, 2, 2 }, Frame());
        Assert.Equal(new[] { a, c, d, b }, drawn);
        // One sort for each of the three frames that followed a change. The last had four changes
        // before it, a new square, its order, a re-enabling and another order, and still cost only
        // one sort.
        Assert.Equal(sorts + 3, host.World.Drawables.SortCount);
    }

    [Fact]
    public void A_background_colour_lasts_only_while_its_drawable_is_drawn()
    {
        using var host = new HeadlessHost();
        var page = new GameObject("Page").AddComponent<Square>();
        page.Background = Color.White;
        host.Step();
        Assert.Equal(Color.White, host.LastFrame.ClearColor);
        page.GameObject.SetActive(false);
        host.Step();
        // Nothing sets the colour back by hand, so a frame has to begin from black rather than
        // from the previous frame's colour.
        Assert.Equal(Color.Black, host.LastFrame.ClearColor);
    }

    private sealed class Spinner : Behaviour
    {
        private float _angle;

        /// <summary>
        /// Gives the allocation test some real work in Update without allocating anything itself.
        /// </summary>
        protected override void Update() => _angle += Time.DeltaTime;
    }

    private sealed class Square : Behaviour, Engine.Rendering.IDrawable
    {
        /// <summary>
        /// A plain property that notifies nobody, so a change is noticed only when the host reads
        /// the value again.
        /// </summary>
        public int SortingOrder { get; set; }
        public Color? Background { get; set; }
        public List<Square>? Journal { get; set; }

        public void Draw(Engine.Rendering.DrawList list)
        {
            // Recording is off while Journal is null, which also keeps growing lists out of the
            // allocation test.
            Journal?.Add(this);
            // Without a background of its own, a square leaves the frame's clear colour as it
            // finds it.
            if (Background is { } background) list.ClearColor = background;
            list.Rectangle(new Rect(SortingOrder, 0, 1, 1), Color.White);
        }
    }
}
