/*
 * Checks how timescale requests, made directly or raised as events, combine into Time.TimeScale,
 * and which sounds and log lines mark the change. The constructor steps one frame after the scaler
 * and the sound recorder are created, before a test makes its requests. Tests then advance frames
 * of 1/60 s and read the scale, the active request, the recorded sounds and the log.
 */
using Engine.Core;
using Rodidu.Utils.TimeManagement;
using Rodidu.Utils.TimeManagement.Events;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Framework.TimeManagement;

public sealed class RodiduTimescalerTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly GameWorld _world = new();
    private readonly RodiduTimescaler _scaler = new GameObject("Timescaler").AddComponent<RodiduTimescaler>();
    private readonly RecordingSoundController _sound = new GameObject("Sound").AddComponent<RecordingSoundController>();

    public RodiduTimescalerTests() => _world.Host.Step(Frame);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Rounds to whole frames, so 0.5 s gives 30 and 0.2 s gives 12. Plain truncation could lose a
    /// frame to float error.
    /// </summary>
    private void RunSeconds(float seconds) => _world.Host.RunFrames((int)MathF.Round(seconds / Frame), Frame);

    [Fact]
    public void The_lowest_priority_value_among_running_requests_sets_the_time_scale()
    {
        _scaler.SetTimescale(null, numberOfFrames: 3, timescaleFactor: 0.15f, priority: 0);
        // Asks for a slower speed but has the higher priority number, so 0.15 holds while both
        // run.
        _scaler.SetTimescale(null, numberOfFrames: 6, timescaleFactor: 0.03f, priority: 10);
        Assert.Equal(0.15f, Time.TimeScale);

        // The 3-frame request ends within this half second while the 6-frame one goes on, so the
        // scale moves to 0.03.
        RunSeconds(0.5f);
        Assert.Equal(0.03f, Time.TimeScale);

        RunSeconds(3f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Null(_scaler.GetActiveTimescale());
    }

    [Fact]
    public void Raised_requests_are_kept_as_copies_so_the_reused_event_changes_none_of_them()
    {
        // Both raises go through the same reused event. Had the scaler kept that object, the
        // second raise would have overwritten this request, and 0.03 could not appear once the
        // first-priority request ends.
        Timescale.Raise(null, numberOfFrames: 6, timescaleFactor: 0.03f, priority: 10);
        Timescale.Raise(null, numberOfFrames: 3, timescaleFactor: 0.15f, priority: 0);
        Assert.Equal(0.15f, Time.TimeScale);

        RunSeconds(0.5f);
        Assert.Equal(0.03f, Time.TimeScale);
        RunSeconds(3.5f);
        Assert.Null(_scaler.GetActiveTimescale());

        // Ended requests serve the next ones, as new: aged by the one frame the timescaler counts at once.
        Timescale.Raise(null, numberOfFrames: 3, timescaleFactor: 0.2f);
        Assert.Equal(0.2f, _scaler.GetActiveTimescaleFactor());
        // A reused request that kept its old age would exceed one frame. The extra 1 % allows for
        // float rounding.
        Assert.InRange(_scaler.GetActiveTimescale()!.ElapsedTime, 0f, Frame * 1.01f);
    }

    [Fact]
    public void Leaving_and_regaining_normal_speed_play_their_sounds_and_log_the_time()
    {
        new Timescale(null, numberOfFrames: 3, timescaleFactor: 0.15f).Dispatch();
        // Joins while time is already slowed, so it brings no second slow-down sound and no second
        // start line in the log.
        _scaler.SetTimescale(null, numberOfFrames: 3, timescaleFactor: 0.03f, priority: 10);
        RunSeconds(0.5f);
        Assert.Equal(new[] { "Generic/time_slow_down" }, _sound.Played);
        Assert.Single(_world.Lines(LogKind.Log), l => l.StartsWith("Start Timescale: "));

        // Long enough for both requests to end. Normal speed returns once, with one speed-up sound
        // and one end line.
        RunSeconds(3f);

        Assert.Equal(new[] { "Generic/time_slow_down", "Generic/time_speed_up" }, _sound.Played);
        Assert.Single(_world.Lines(LogKind.Log), l => l.StartsWith("End Timescale: "));
    }

    [Fact]
    public void A_request_that_asks_for_silence_ends_without_the_speed_up_sound_but_still_logs()
    {
        // The flag concerns the return to normal speed only: the slow-down sound is still
        // recorded.
        _scaler.SetTimescale(null, numberOfFrames: 3, playSound: false);
        RunSeconds(1f);

        Assert.Equal(new[] { "Generic/time_slow_down" }, _sound.Played);
        Assert.Contains(_world.Lines(LogKind.Log), l => l.StartsWith("End Timescale: "));
    }

    [Fact]
    public void A_request_of_a_disabled_owner_is_skipped_but_expires_on_schedule()
    {
        var owner = OwnerBehaviour.Create();
        owner.Enabled = false;
        _scaler.SetTimescale(owner, numberOfFrames: 3, timescaleFactor: 0.15f);
        Assert.Equal(1f, Time.TimeScale);

        // Half a second outlasts the 3-frame request even though it never took effect, so enabling
        // the owner afterwards finds nothing left to apply.
        RunSeconds(0.5f);
        owner.Enabled = true;
        _world.Host.Step(Frame);

        Assert.Equal(1f, Time.TimeScale);
        Assert.Empty(_sound.Played);
    }

    [Fact]
    public void Pausing_holds_normal_speed_and_the_request_resumes_with_its_remaining_time()
    {
        _scaler.SetTimescale(null, numberOfFrames: 6, timescaleFactor: 0.1f);
        RunSeconds(0.5f);
        _scaler.Paused = true;
        _world.Host.Step(Frame);
        Assert.Equal(1f, Time.TimeScale);

        // Five seconds would end the request if it aged during the pause. It still sets 0.1
        // afterwards, so its time stood still.
        RunSeconds(5f);
        _scaler.Paused = false;
        _world.Host.Step(Frame);
        Assert.Equal(0.1f, Time.TimeScale);

        // The request had 0.5 s of running time before the pause, and these 0.6 s are enough to
        // use up the rest.
        RunSeconds(0.6f);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Clearing_returns_to_normal_speed_at_once_and_silently()
    {
        _scaler.SetTimescale(null, numberOfFrames: 30);
        // Drops the slow-down sound of the request above, so an empty list at the end speaks for
        // the clearing alone.
        _sound.Played.Clear();

        _scaler.ClearTimescales();
        RunSeconds(0.2f);

        Assert.Equal(1f, Time.TimeScale);
        Assert.Empty(_sound.Played);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    public void A_factor_of_zero_or_below_slows_to_the_minimum_instead_of_stopping_time(float factor)
    {
        _scaler.SetTimescale(null, numberOfFrames: 1, timescaleFactor: factor);

        Assert.Equal(Timescale.MIN_TIMESCALE_FACTOR, Time.TimeScale);
        Assert.Contains(_world.Lines(LogKind.Warning), l => l.StartsWith("Timescale: a factor of "));
        // The raised factor still belongs to an ordinary request, which ends by itself and gives
        // normal speed back.
        RunSeconds(2f);
        Assert.Equal(1f, Time.TimeScale);
    }
}
