/*
 * Checks when CoroutineUpdater calls its listeners from the routine it runs on an owner. Tests
 * start and stop the pump, step the hosted world and count the calls. No frame runs in the
 * constructor, so a count holds only immediate calls and frames the test ran itself.
 */
using Rodidu.Utils.Updater;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Framework.Updater;

public sealed class CoroutineUpdaterTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly OwnerBehaviour _owner = OwnerBehaviour.Create();
    private int _calls;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Starting_calls_the_listeners_at_once_then_once_a_frame_and_a_second_start_adds_no_routine()
    {
        var pump = new CoroutineUpdater(_owner);
        pump.Listeners += _ => _calls++;

        pump.Start();
        Assert.Equal(1, _calls);
        pump.Start();
        _world.Host.RunFrames(3);

        // One immediate call plus three frames. A second routine would have added calls of its
        // own.
        Assert.Equal(4, _calls);
    }

    [Fact]
    public void Stopping_and_starting_again_restarts_with_an_immediate_call()
    {
        var pump = new CoroutineUpdater(_owner, start: true);
        // The pump started in its constructor, so its immediate call was over before this listener
        // joined. Only the next step counts.
        pump.Listeners += _ => _calls++;
        _world.Host.Step();
        pump.Stop();
        _world.Host.RunFrames(2);
        Assert.Equal(1, _calls);

        pump.Start();

        Assert.Equal(2, _calls);
    }

    [Fact]
    public void A_listener_that_starts_the_pump_from_its_first_call_adds_no_second_routine()
    {
        CoroutineUpdater? pump = null;
        var listened = new List<float>();
        pump = new CoroutineUpdater(_owner);
        pump.Listeners += dt =>
        {
            listened.Add(dt);
            // Runs inside the outer Start, so the pump must already count as started by then. The
            // list shows 0 for the immediate call and 0.25 for the one frame.
            pump.Start();
        };

        pump.Start();
        _world.Host.Step(0.25f);

        Assert.Equal(new[] { 0f, 0.25f }, listened);
    }

    [Fact]
    public void A_pump_ended_by_deactivating_its_owner_stays_started_until_stopped()
    {
        var pump = new CoroutineUpdater(_owner, start: true);
        pump.Listeners += _ => _calls++;
        _owner.GameObject.SetActive(false);
        _owner.GameObject.SetActive(true);

        // Has no effect: deactivating the owner ended the routine, but the pump still counts as
        // started. Stop has to clear that first.
        pump.Start();
        _world.Host.Step();
        Assert.Equal(0, _calls);

        pump.Stop();
        pump.Start();
        Assert.Equal(1, _calls);
    }

    [Fact]
    public void A_pump_without_owner_never_starts()
    {
        var pump = new CoroutineUpdater();
        pump.Listeners += _ => _calls++;

        pump.Start();
        _world.Host.Step();

        Assert.Equal(0, _calls);
    }
}
