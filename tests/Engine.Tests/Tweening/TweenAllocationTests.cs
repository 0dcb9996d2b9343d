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
    [Fact]
    public void A_tween_through_static_accessors_reads_at_its_start_writes_its_object_and_makes_no_closure()
    {
        var box = new Box { Value = 1f };
        // The runner's list grown beforehand, so that only the tweens themselves are counted.
        static Tweener<float> Make(Box b, float end) => Tweens.To(b, static b => b.Value, static (b, v) => b.Value = v, end, 1f);
        for (var i = 0; i < 64; i++) Make(box, 0f).SetTarget(box);
        Tweens.Kill(box);
        _host.RunFrames(1);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var tween = Make(box, 2f);
        var made = GC.GetAllocatedBytesForCurrentThread() - before;
        tween.SetRelative().SetEase(Ease.Linear).SetDelay(0.5f);
        box.Value = 4f;

        tween.JumpTo(1f);
        Assert.Equal(new[] { 4f, 6f, 5f }, new[] { tween.StartValue, tween.EndValue, box.Value });
        tween.ChangeEndValue(10f, snapStartValue: true);
        Assert.Equal(7.5f, box.Value);

        // The tween is all it allocates: a closure-based one of the same value costs more.
        before = GC.GetAllocatedBytesForCurrentThread();
        Tweens.To(() => box.Value, v => box.Value = v, 2f, 1f);
        var closureMade = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(made < closureMade, $"{made} vs {closureMade}");
    }
}
