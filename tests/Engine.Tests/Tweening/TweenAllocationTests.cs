using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class TweenAllocationTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Running_tweens_and_sequences_allocate_nothing_per_frame()
    {
        var box = new Box();
        var position = Vector3.Zero;
        var colour = Color.Clear;
        box.Tween(10f, 100f).SetLoops(-1, LoopType.Yoyo);
        Tweens.To(() => position, v => position = v, Vector3.One, 100f).SetEase(Ease.OutBounce);
        Tweens.To(() => colour, c => colour = c, Color.White, 100f).SetRealTime();
        Tweens.Sequence().Append(new Box().Tween(1f, 0.5f)).AppendCallback(() => { }).Append(new Box().Tween(1f, 50f)).SetLoops(-1);
        _host.RunFrames(30);
        var runner = _host.World.GetSystem<TweenRunner>()!;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++) runner.Advance(_host.World);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
