/*
 * Checks the event system built on AGameEvent, where an event class keeps its own static list of
 * listeners. Tests add listeners with priorities, dispatch an event and compare the order of the
 * names collected in _calls. They cover changes to the list during a dispatch, nested dispatches,
 * throwing listeners and the grouped handling by GameEventListenerSet. Because the lists are
 * static, they have to be cleared between worlds, which one test does through WorldStatics.Reset.
 */
using Engine.Core;
using Rodidu.Events;
using Slamfall;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Framework.Events;

public sealed class GameEventTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly List<string> _calls = new();

    public void Dispose() => _world.Dispose();

    private sealed class Ping : AGameEvent<Ping>
    {
        public Ping() => Name = "Ping";
    }

    /// <summary>
    /// It sets no Name, so it shows the default "UnknownEvent".
    /// </summary>
    private sealed class Pong : AGameEvent<Pong>
    {
    }

    /// <summary>
    /// Two calls give two unequal delegates, even for the same name, so a test that removes a
    /// listener must keep the delegate in a variable.
    /// </summary>
    private AGameEvent<Ping>.Dispatcher Record(string name) => _ => _calls.Add(name);

    [Fact]
    public void Listeners_run_by_descending_priority_and_in_adding_order_among_equals()
    {
        Ping.AddListener(Record("first 0"), 0);
        Ping.AddListener(Record("ten"), 10);
        Ping.AddListener(Record("second 0"), 0);
        Ping.AddListener(Record("minus five"), -5);

        new Ping().Dispatch();

        Assert.Equal(new[] { "ten", "first 0", "second 0", "minus five" }, _calls);
    }

    [Fact]
    public void Removal_needs_the_priority_the_listener_was_added_with_and_takes_the_latest_entry()
    {
        var once = Record("once");
        var high = Record("high");
        Ping.AddListener(once, 0);
        Ping.AddListener(Record("other"), 0);
        Ping.AddListener(once, 0);
        Ping.AddListener(high, 5);

        // "high" was added with priority 5, so neither removal with 0 nor the -= operator finds
        // it.
        Ping.RemoveListener(high, 0);
        Ping.Listeners -= high;
        // "once" is registered on both sides of "other". Removal takes the later entry, so the
        // remaining one still runs before "other".
        Ping.RemoveListener(once, 0);
        new Ping().Dispatch();

        Assert.Equal(new[] { "high", "once", "other" }, _calls);
    }

    [Fact]
    public void A_throwing_listener_is_logged_with_the_fixed_text_and_the_others_still_run()
    {
        Ping.AddListener(Record("before"), 2);
        Ping.AddListener(Explode, 1);
        Ping.AddListener(Record("after"), 0);
        var ping = new Ping();

        var returned = ping.Dispatch();

        Assert.Same(ping, returned);
        Assert.Equal(new[] { "before", "after" }, _calls);
        var error = Assert.Single(_world.Lines(LogKind.Error));
        Assert.StartsWith("AGameEvent.Dispatch(): ERROR! Exception Caught: punch bag burst\n\n", error);
        // The logged text carries the stack trace after the blank line, so the name of the
        // throwing method appears in it.
        Assert.Contains(nameof(Explode), error);
    }

    [Fact]
    public void A_listener_added_during_a_dispatch_waits_for_the_next_one_and_a_removed_one_is_still_called()
    {
        var late = Record("late");
        var removed = Record("removed");
        Ping.AddListener(_ =>
        {
            _calls.Add("adder");
            Ping.AddListener(late, 0);
            // The running dispatch works from the listeners present at its start, so "removed" is
            // still called and "late" is not.
            Ping.RemoveListener(removed, -1);
        }, 1);
        Ping.AddListener(removed, -1);

        new Ping().Dispatch();
        Assert.Equal(new[] { "adder", "removed" }, _calls);

        _calls.Clear();
        // The first dispatch left "late" registered. It is taken out here so that the second
        // dispatch, in which "adder" adds it again, once more shows that it has to wait.
        Ping.RemoveListener(late, 0);
        new Ping().Dispatch();
        Assert.Equal(new[] { "adder" }, _calls);
    }

    [Fact]
    public void A_listener_that_dispatches_the_same_class_again_gets_a_complete_inner_dispatch_first()
    {
        var depth = 0;
        Ping.AddListener(_ =>
        {
            _calls.Add("outer first " + depth);
            // The counter lets only the first call dispatch again. The inner dispatch runs both
            // listeners to the end, giving "outer first 1" and "second", before the outer one
            // reaches its own "second".
            if (depth++ == 0) new Ping().Dispatch();
        }, 1);
        Ping.AddListener(Record("second"), 0);

        new Ping().Dispatch();

        Assert.Equal(new[] { "outer first 0", "outer first 1", "second", "second" }, _calls);
    }

    [Fact]
    public void Each_event_class_has_its_own_listeners_and_the_reset_clears_them()
    {
        Ping.AddListener(Record("ping"));
        var pong = new Pong();

        Assert.Same(pong, pong.Dispatch());
        Assert.Equal("UnknownEvent", pong.Name);
        Assert.Empty(_calls);

        WorldStatics.Reset();
        new Ping().Dispatch();
        Assert.Empty(_calls);
    }

    [Fact]
    public void A_listener_set_adds_and_removes_its_listeners_together_with_their_priorities_and_no_new_delegates()
    {
        var ping = Record("ping");
        // On only collects listeners; nothing is registered before AddAll. "ping" then runs ahead
        // of "plain", although added later, because its priority 5 is kept.
        var set = new GameEventListenerSet(this).On(ping, 5).On<Pong>(_ => _calls.Add("pong"));
        Ping.AddListener(Record("plain"));

        set.AddAll();
        new Ping().Dispatch();
        new Pong().Dispatch();
        set.RemoveAll();
        new Ping().Dispatch();
        new Pong().Dispatch();

        Assert.Equal(new[] { "ping", "plain", "pong", "plain" }, _calls);
        // One AddAll runs before measuring, and the methods have been used above, so first-use
        // costs stay out of the count. The remove and add that follow must reuse the stored
        // delegates and allocate zero bytes on this thread.
        set.AddAll();
        var before = GC.GetAllocatedBytesForCurrentThread();
        set.RemoveAll();
        set.AddAll();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static void Explode(Ping ping) => throw new InvalidOperationException("punch bag burst");
}
