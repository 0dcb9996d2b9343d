/*
 * Measures the bytes that tweens, slots and sequences allocate, and checks that reused objects
 * behave like new ones. The measuring tests first warm up, so that lists and slots have grown,
 * then read the current thread's allocation counter before and after the work. A slot can hand out
 * an object again only after it has ended and a runner pass has dropped it from its list. The
 * frames run between kill and reuse therefore decide which object comes back.
 */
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
        // Lets the tweens start and do their first-time work before the measurement begins.
        _host.RunFrames(30);
        var runner = _host.World.GetSystem<TweenRunner>()!;

        var before = GC.GetAllocatedBytesForCurrentThread();
        // The runner is advanced directly, so that what the rest of a host frame allocates is not
        // counted.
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
        // Set after the tween was made but before it starts. The start is therefore 4, not 1, and
        // the relative end is 4 + 2 = 6.
        box.Value = 4f;

        // The position counts the delay: 1 second less 0.5 leaves half of the tween, so the box is
        // at 5.
        tween.JumpTo(1f);
        Assert.Equal(new[] { 4f, 6f, 5f }, new[] { tween.StartValue, tween.EndValue, box.Value });
        // Snapping takes the current 5 as the new start; halfway from there to 10 is 7.5.
        tween.ChangeEndValue(10f, snapStartValue: true);
        Assert.Equal(7.5f, box.Value);

        // The tween is all it allocates: a closure-based one of the same value costs more.
        before = GC.GetAllocatedBytesForCurrentThread();
        Tweens.To(() => box.Value, v => box.Value = v, 2f, 1f);
        var closureMade = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(made < closureMade, $"{made} vs {closureMade}");
    }

    [Fact]
    public void A_slot_reuses_only_tweens_the_engine_let_go_of_and_gives_them_back_as_new()
    {
        var box = new Box { Value = 0f };
        var slot = Tweens.Slot(box, static b => b.Value, static (b, v) => b.Value = v);
        var completes = 0;
        // Delay, loops, ease, callback and target are all set away from their defaults, so that
        // anything left over would show up when the tween is reused.
        var first = slot.To(1f, 0.1f).SetDelay(0.5f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo).OnComplete(() => completes++).SetTarget(box);
        // Killed by the next change, but listed until the pass ends: not reused yet.
        Tweens.Kill(box);
        var second = slot.To(2f, 1f);
        Assert.NotSame(first, second);
        var nested = slot.To(3f, 1f);
        // A tween inside a sequence is held by it, so the slot may not hand `nested` out again
        // while the sequence lives.
        var sequence = Tweens.Sequence().Append(nested);
        _host.RunFrames(2);
        second.Kill();
        _host.RunFrames(1);

        var again = slot.To(4f, 0.5f);
        Assert.Same(first, again);
        // A freshly made tween serves as the measure for the reused one, so the test need not name
        // the defaults itself.
        var made = Tweens.To(box, static b => b.Value, static (b, v) => b.Value = v, 4f, 0.5f);
        Assert.Equal((made.Delay, made.Loops, made.Elapsed, made.IsActive, made.IsPlaying, made.Target),
            (again.Delay, again.Loops, again.Elapsed, again.IsActive, again.IsPlaying, again.Target));
        // Both of these would write to the same box; killing them leaves `again` as its only
        // driver.
        made.Kill();
        sequence.Kill();
        // The reused tween must read its start anew when it begins: 2, not a value from its first
        // life. The old completion callback must stay silent, so `completes` remains 0.
        box.Value = 2f;
        _host.RunFrames(40);
        Assert.Equal((4f, 2f, 0), (box.Value, again.StartValue, completes));
    }

    [Fact]
    public void A_value_tweened_again_at_every_change_through_a_slot_makes_no_garbage()
    {
        var box = new Box();
        var slot = Tweens.Slot(box, static b => b.Value, static (b, v) => b.Value = v);
        void Change(int i)
        {
            Tweens.Kill(box);
            slot.To(i % 2, 0.05f).SetEase(Ease.OutQuad).SetTarget(box);
            // Runs 0 to 4 frames. With 0 the next change comes while the killed tween is still
            // listed, so the slot needs a spare; the warm-up rounds let it make enough of them.
            _host.RunFrames(i % 5);
        }
        for (var i = 0; i < 50; i++) Change(i);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 500; i++) Change(i);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Shakes_from_a_slot_move_as_made_ones_replace_each_other_and_make_no_garbage()
    {
        var made = new GameObject("made").Transform;
        var slotted = new GameObject("slotted").Transform;
        made.Position = slotted.Position = new Vector3(3f, 4f, 5f);
        var slot = slotted.ShakeSlot();
        // Two generators with the same seed give both shakes the same random numbers. Sharing one
        // would split its numbers between them, and the positions would differ.
        made.TweenShakePosition(0.5f, 2f, 20, 90f, fadeOut: true, new Random(7));
        slot.Shake(0.5f, 2f, 20, 90f, fadeOut: true, new Random(7));
        var moved = false;
        for (var i = 0; i < 40; i++)
        {
            _host.Step();
            Assert.Equal(made.Position, slotted.Position);
            // Guards against both standing still, which would also pass the comparison above.
            moved |= slotted.Position != new Vector3(3f, 4f, 5f);
        }
        Assert.True(moved);
        Assert.Equal(new Vector3(3f, 4f, 5f), slotted.Position);

        // A new shake stops the last where it stands and shakes about that point; shake after shake makes no garbage.
        var dice = new Random(3);
        void ShakeAgain(int i)
        {
            // Durations of 0.1, 0.3 and 0.5 meet 0 to 6 frames, so shakes are replaced both before
            // and after their first frame. `dice` is shared because a new `Random` for each shake
            // would itself allocate.
            slot.Shake(0.1f + i % 3 * 0.2f, 1f, 30, 180f, fadeOut: i % 2 == 0, dice);
            _host.RunFrames(i % 7);
        }
        for (var i = 0; i < 30; i++) ShakeAgain(i);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++) ShakeAgain(i);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_sequence_slot_reuses_an_ended_sequence_as_new_and_gives_its_tweens_back_to_their_slot()
    {
        var box = new Box();
        var slot = new SequenceSlot();
        var fades = Tweens.Slot(box, static b => b.Value, static (b, v) => b.Value = v);
        var calls = new List<string>();
        var first = slot.Next().SetTarget(box);
        var firstFade = fades.To(1f, 0.2f).SetEase(Ease.Linear);
        first.Insert(0.1f, firstFade).InsertCallback(0.1f, () => calls.Add("first")).OnComplete(() => calls.Add("first done"));
        // A show killed by the next one is still listed in this frame: the next is another sequence.
        first.Kill();
        var second = slot.Next();
        Assert.NotSame(first, second);
        second.Kill();
        _host.RunFrames(1);

        // `Next` has to come before `fades.To`: taking the ended sequence again is what releases
        // `firstFade` to its own slot.
        var again = slot.Next().SetTarget(box);
        Assert.Same(first, again);
        Assert.Equal((0f, true, false, 0f), (again.Duration, again.IsActive, again.IsComplete, again.Elapsed));
        var fade = fades.To(2f, 0.5f).SetEase(Ease.Linear);
        Assert.Same(firstFade, fade);
        // The interval fills 0 to 0.25 and the fade 0.25 to 0.75, so the callback stands at 0.75,
        // the whole duration.
        again.AppendInterval(0.25f).Append(fade).AppendCallback(() => calls.Add("again"));
        box.Value = 1f;
        _host.RunFrames(60);

        // Only what was put in it the second time ran, read from where the box stood then.
        Assert.Equal(new[] { "again" }, calls);
        Assert.Equal((2f, 1f, 0.75f), (box.Value, fade.StartValue, again.Duration));
    }

    [Fact]
    public void A_prepared_sequence_slot_gives_its_first_sequence_without_garbage_and_it_plays_as_a_made_one()
    {
        var slot = new SequenceSlot();
        slot.Prepare(2);
        var calls = 0;
        // The delegate is made before the measurement, so its allocation is not charged to the
        // sequence.
        Action call = () => calls++;
        // The engine's own lists, grown by a sequence before.
        Tweens.Sequence().AppendInterval(0.05f).AppendCallback(call);
        _host.RunFrames(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var first = slot.Next();
        first.AppendInterval(0.1f).AppendCallback(call);
        var made = GC.GetAllocatedBytesForCurrentThread() - before;
        _host.RunFrames(30);

        // Two calls: one from the warm-up sequence, one from the prepared one.
        Assert.Equal((0L, 2, 0.1f), (made, calls, first.Duration));
    }

    [Fact]
    public void Shows_built_again_and_again_from_slots_make_no_garbage()
    {
        var box = new Box();
        var slot = new SequenceSlot();
        // One slot for each place in the show: a show holds its tweens until the slot reuses it.
        var fadeIns = Tweens.Slot(box, static b => b.Value, static (b, v) => b.Value = v);
        var fadeOuts = Tweens.Slot(box, static b => b.Value, static (b, v) => b.Value = v);
        var typed = 0;
        Action type = () => typed++;
        void Show(int i)
        {
            // Each show kills the last, which may still be running.
            Tweens.Kill(box);
            // The sequence is taken before the fades, because reusing it frees the tweens of the
            // earlier show for their slots.
            var show = slot.Next().SetTarget(box);
            show.Insert(i % 3 * 0.05f, fadeIns.To(1f, 0.1f)).InsertCallback(0.05f, type);
            show.Insert(0.3f + i % 4 * 0.1f, fadeOuts.To(0f, 0.1f));
            // Runs 0 to 64 frames, so some shows are cut off before they start and others while
            // running.
            _host.RunFrames(i % 9 * 8);
        }
        // Start offsets, fade-out times and frame counts repeat together every 36 shows (3, 4 and
        // 9), so the warm-up covers each combination twice.
        for (var i = 0; i < 72; i++) Show(i);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 300; i++) Show(i);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Proves that the shows really played. Those given 0 frames are killed before their
        // callback at 0.05, so the count stays below the number of shows.
        Assert.True(typed > 200, typed.ToString());
    }
}
