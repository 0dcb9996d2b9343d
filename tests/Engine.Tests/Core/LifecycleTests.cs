/*
 * Pins down when behaviours wake, start, update, get disabled and are destroyed, by comparing the
 * exact order of their callbacks. Probe writes each callback to a static journal under its label,
 * "p" unless a test sets another. A headless host runs frames on demand, so a test can look at the
 * journal between frames. Since the journal is shared by all tests that use it, both classes clear
 * it before each test.
 */
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public LifecycleTests() => Probe.Journal.Clear();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_behaviour_added_at_run_time_wakes_inside_the_add_and_starts_before_its_first_update()
    {
        var go = new GameObject("Thing");
        var probe = go.AddComponent<Probe>();

        // No frame has run yet, so both entries must come from inside AddComponent.
        Assert.Equal(new[] { "p.Awake", "p.OnEnable" }, Probe.Journal);
        Assert.Same(probe, probe.FoundInAwake);

        _host.Step();
        _host.Step();
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.LateUpdate", "p.Update", "p.LateUpdate" }, Probe.Journal);
    }

    [Fact]
    public void A_scene_wakes_its_objects_after_the_builder_in_creation_order_with_the_values_it_set()
    {
        SceneManager.Register("Arena", _ =>
        {
            // The label is set after AddComponent returns. It shows up in the Awake entries below
            // only because waking waits until the builder is done.
            new GameObject("A").AddComponent<Probe>().Label = "a";
            new GameObject("B").AddComponent<Probe>().Label = "b";
            Assert.Empty(Probe.Journal);
        });

        SceneManager.LoadScene("Arena");

        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "b.Awake", "b.OnEnable" }, Probe.Journal);
        _host.Step();
        // Skips the four waking entries. Each stage finishes for both objects before the next
        // begins: starts, then updates, then late updates.
        Assert.Equal(new[] { "a.Start", "b.Start", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate" }, Probe.Journal.Skip(4));
    }

    [Fact]
    public void A_behaviour_on_an_inactive_object_wakes_when_the_object_is_first_activated()
    {
        var parent = new GameObject("Parent");
        // The parent has to be inactive before the probe is added to its child, or the probe would
        // wake inside the add.
        parent.SetActive(false);
        var child = new GameObject("Child");
        child.Transform.SetParent(parent.Transform);
        var probe = child.AddComponent<Probe>();
        _host.RunFrames(2);
        Assert.Empty(Probe.Journal);
        Assert.False(probe.IsActiveAndEnabled);

        parent.SetActive(true);
        Assert.Equal(new[] { "p.Awake", "p.OnEnable" }, Probe.Journal);
        _host.Step();
        Assert.Equal("p.Start", Probe.Journal[2]);

        parent.SetActive(false);
        parent.SetActive(true);
        // The second activation brings only OnEnable: Awake belongs to the first one.
        Assert.Equal(new[] { "p.OnDisable", "p.OnEnable" }, Probe.Journal.TakeLast(2));
    }

    [Fact]
    public void Disabling_a_behaviour_stops_its_updates_and_enabling_sends_enable_again()
    {
        var probe = new GameObject("G").AddComponent<Probe>();
        _host.Step();
        probe.Enabled = false;
        _host.RunFrames(3);
        // Still one, from the frame before it was disabled; the three frames since added nothing.
        Assert.Equal(1, probe.Updates);
        probe.Enabled = true;
        _host.Step();
        Assert.Equal(2, probe.Updates);
        // OnEnable is followed directly by Update, so Start is not sent a second time.
        Assert.Equal(new[] { "p.OnDisable", "p.OnEnable", "p.Update", "p.LateUpdate" }, Probe.Journal.TakeLast(4));
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_the_object_then_equals_null()
    {
        var go = new GameObject("Doomed");
        var probe = go.AddComponent<Probe>();
        var killer = new GameObject("Killer").AddComponent<ActionBehaviour>();
        // The doomed probe woke before the killer, so its Update is already over when this runs.
        // Its LateUpdate still lies ahead, and its presence in the journal shows that Destroy
        // waits.
        killer.OnUpdate = () => EngineObject.Destroy(go);
        _host.Step();

        Assert.True(go == null);
        Assert.True(probe == null);
        Assert.False(go);
        // Through a plain object reference the overloaded equality is not chosen, so IsNull does
        // the test there.
        Assert.True(((object?)probe).IsNull());
        // The probe still got its update and late update in the frame it was destroyed.
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.LateUpdate", "p.OnDisable", "p.OnDestroy" }, Probe.Journal);
        Assert.Null(GameObject.Find("Doomed"));
    }

    // A behaviour that subscribed while its object was inactive never woke, so it was never told it was destroyed.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_behaviour_destroyed_before_it_woke_has_what_it_subscribed_dropped_once_a_woken_one_is_told_instead(bool woke)
    {
        var go = new GameObject("Listener");
        // Must come before AddComponent: on an active object the probe would wake during the add,
        // and both rows would test the same case.
        go.SetActive(woke);
        var probe = go.AddComponent<Probe>();
        var released = new List<Behaviour>();
        // Kept in one variable so that both registrations below pass the same delegate. The
        // released list may then hold the probe just once.
        Action<Behaviour> release = released.Add;
        probe.ReleaseOnDestroy(release);
        probe.ReleaseOnDestroy(release);

        EngineObject.Destroy(go);
        _host.Step();

        // A woken behaviour hears of its end through OnDestroy and nothing is released for it. One
        // that never woke gets no OnDestroy, so the release runs instead.
        Assert.Equal(woke ? [] : [probe], released);
        Assert.Equal(woke, Probe.Journal.Contains("p.OnDestroy"));
    }

    [Fact]
    public void Destroy_immediate_runs_the_callbacks_inside_the_call()
    {
        var go = new GameObject("Now");
        go.AddComponent<Probe>();
        EngineObject.DestroyImmediate(go);
        // No frame is stepped, so there is no Start and all four callbacks happen within the two
        // calls.
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.OnDisable", "p.OnDestroy" }, Probe.Journal);
        Assert.True(go == null);
    }

    [Fact]
    public void Quit_sets_the_flag_then_sends_quit_then_disables_and_destroys()
    {
        var go = new GameObject("Q");
        var probe = go.AddComponent<Probe>();
        var sawQuitting = false;
        // Reads the flag inside the quit callback, because a look afterwards could not tell
        // whether it was set before the notice or after it.
        go.AddComponent<ActionBehaviour>().OnQuit = () => sawQuitting = Application.IsQuitting;
        _host.Step();
        Application.Quit();
        _host.Step();

        Assert.True(_host.HasQuit);
        Assert.True(sawQuitting);
        Assert.Equal(new[] { "p.Quit", "p.OnDisable", "p.OnDestroy" }, Probe.Journal.TakeLast(3));
        Assert.True(probe == null);
    }

    [Fact]
    public void Focus_and_pause_notices_reach_every_behaviour_once_per_change()
    {
        new GameObject("F").AddComponent<Probe>();
        _host.SetFocus(false);
        // A repeat of the state already set, which must add no entry to the journal.
        _host.SetFocus(false);
        _host.SetPaused(true);
        _host.SetFocus(true);
        // Skips Awake and OnEnable. There is no Start among the entries, as no frame ran.
        Assert.Equal(new[] { "p.Focus(False)", "p.Pause(True)", "p.Focus(True)" }, Probe.Journal.Skip(2));
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_the_others_still_run()
    {
        using var log = new LogCapture();
        // Created before the good one, so it throws earlier in the same update pass and could cut
        // the pass short.
        new GameObject("Bad").AddComponent<ActionBehaviour>().OnUpdate = () => throw new InvalidOperationException("boom");
        var probe = new GameObject("Good").AddComponent<Probe>();
        _host.Step();
        Assert.Equal(1, probe.Updates);
        Assert.Contains(log.Entries, e => e.Kind == LogKind.Exception && e.Message.Contains("boom"));
    }
}

/// <summary>
/// Checks which behaviours each update pass calls. The nested types differ only in how they come by
/// Update or LateUpdate, and the journal shows which of them were reached and in what order.
/// </summary>
public sealed class UpdatePassTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public UpdatePassTests() => Probe.Journal.Clear();

    public void Dispose() => _host.Dispose();

    // Only Update, inherited from a base; only LateUpdate; neither (a hiding method is no override).
    private class Walker : Behaviour
    {
        /// <summary>
        /// Uses the type at run time, so the inherited method writes "Runner.Update" for a Runner.
        /// </summary>
        protected override void Update() => Probe.Journal.Add(GetType().Name + ".Update");
    }

    /// <summary>
    /// Declares no Update of its own, so a search for overrides on the type alone would miss it.
    /// </summary>
    private sealed class Runner : Walker;

    private sealed class Watcher : Behaviour
    {
        protected override void LateUpdate() => Probe.Journal.Add("Watcher.LateUpdate");
    }

    private sealed class Idler : Behaviour
    {
        /// <summary>
        /// Hides the base method without overriding it, so a call through Behaviour does not get
        /// here. An "Idler.Update" entry would mean it was found by name.
        /// </summary>
        public new void Update() => Probe.Journal.Add("Idler.Update");
    }

    [Fact]
    public void Each_pass_calls_the_behaviours_whose_type_overrides_it_in_the_order_they_woke()
    {
        var go = new GameObject("Crew");
        go.AddComponent<Watcher>();
        go.AddComponent<Idler>();
        go.AddComponent<Runner>();
        go.AddComponent<Walker>();

        _host.Step();

        // The watcher was added first but comes last, because the whole Update pass precedes
        // LateUpdate.
        Assert.Equal(new[] { "Runner.Update", "Walker.Update", "Watcher.LateUpdate" }, Probe.Journal);
    }
}
