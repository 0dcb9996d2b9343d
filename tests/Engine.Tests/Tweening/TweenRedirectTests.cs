/*
 * Checks how a tween behaves when it is redirected in mid-run: given a new end value, moved along
 * in time, or set to run by an amount instead of to a value. The tests step a headless host in
 * frames of 0.25 seconds and read the box that the tween writes to. Each test gets its own host
 * and box, since xUnit builds the class anew per test.
 */
using Engine.Hosting;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class TweenRedirectTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Box _box = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_running_tween_takes_a_new_end_and_jumps_to_the_same_share_of_its_way()
    {
        var tween = _box.Tween(10f, 1f).SetDelay(0.5f);
        _host.RunFrames(3, 0.25f);
        Assert.Equal(0.25f, tween.ElapsedShare, 3);
        Assert.Equal(2.5f, _box.Value, 3);

        var share = tween.ElapsedShare;
        tween.ChangeEndValue(20f);
        Assert.Equal(5f, _box.Value, 3);
        // Jump times include the delay: 0.5 + 0.25 * 1 = 0.75 s, the moment already reached, so
        // the value stays at 5.
        tween.JumpTo(tween.Delay + share * tween.Duration);
        Assert.Equal(5f, _box.Value, 3);

        _host.RunFrames(3, 0.25f);
        Assert.Equal(20f, _box.Value, 3);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_jump_to_the_end_completes_the_tween_and_a_killed_one_ignores_changes()
    {
        var completed = false;
        var tween = _box.Tween(10f, 1f).OnComplete(() => completed = true);
        _host.Step(0.25f);

        // 5 s lies past the 1 s length, so the value stops at 10.
        tween.JumpTo(5f);

        Assert.True(completed);
        Assert.Equal(10f, _box.Value, 3);
        tween.ChangeEndValue(99f);
        Assert.Equal(10f, _box.Value, 3);
    }

    [Fact]
    public void A_relative_tween_adds_its_amount_to_the_value_it_starts_from_and_yoyos_about_it()
    {
        _box.Value = -30f;
        var tween = _box.Tween(60f, 1f).SetRelative().SetLoops(-1, LoopType.Yoyo);
        _host.RunFrames(4, 0.25f);
        // One loop runs from -30 to -30 + 60 = 30.
        Assert.Equal(30f, _box.Value, 3);
        _host.RunFrames(4, 0.25f);
        Assert.Equal(-30f, _box.Value, 3);
        Assert.True(tween.IsRelative);
        Assert.Equal(0f, tween.ElapsedShare, 3);
    }
}
