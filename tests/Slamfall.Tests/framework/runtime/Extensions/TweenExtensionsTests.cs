/*
 * Checks that KillIfNotNull freezes a running tween and accepts null, using a GameWorld whose
 * frames are advanced by hand.
 */
using Engine.Tweening;
using Rodidu.Utils.Extensions;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Runtime.Extensions;

public sealed class TweenExtensionsTests : IDisposable
{
    private readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Killing_a_present_tween_stops_it_where_it_is_without_completing()
    {
        var value = 0f;
        var completed = false;
        var tween = Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).OnComplete(() => completed = true);
        _world.Host.RunFrames(2, 0.25f);

        tween.KillIfNotNull();
        ((Tween?)null).KillIfNotNull();
        // Two quarter-second frames brought the linear tween to 5 of 10; these two further seconds
        // would finish it if it were still alive.
        _world.Host.RunFrames(8, 0.25f);

        Assert.False(tween.IsActive);
        Assert.False(completed);
        Assert.Equal(5f, value, 3);
    }
}
