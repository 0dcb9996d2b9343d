/*
 * Checks how a pool of copied entries is grown, shrunk and hidden. MakePool fills a list from an
 * inactive template, then a test asks for another count and records the entry and index passed to
 * the callback. The template and parent are built per test, after the world field.
 */
using Engine.Core;
using Rodidu.Utils.Extensions;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Framework.Extensions;

public sealed class PoolTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly Transform _parent = new GameObject("List").Transform;
    private readonly PoolEntry _template;

    public PoolTests()
    {
        _template = new GameObject("MissionButton").AddComponent<PoolEntry>();
        // Copies come from an inactive template, so active entries prove that the pool switches
        // them on.
        _template.GameObject.SetActive(false);
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_smaller_count_hides_the_surplus_and_reports_every_entry()
    {
        var pool = MakePool(5);
        var seen = new List<int>();

        // The callback also runs for the two entries being hidden, so indexes reach 4 although
        // only 3 are wanted.
        pool.EnsurePoolCapacity(_template, _parent, 3, (_, i) => seen.Add(i));

        Assert.Equal([true, true, true, false, false], pool.Select(e => e.GameObject.ActiveSelf));
        Assert.Equal([0, 1, 2, 3, 4], seen);
    }

    [Fact]
    public void A_larger_count_creates_entries_named_after_the_template_and_its_index()
    {
        var pool = MakePool(5);
        var seen = new List<(string, int)>();

        pool.EnsurePoolCapacity(_template, _parent, 7, (e, i) => seen.Add((e.Name, i)));

        Assert.Equal(7, pool.Count);
        Assert.All(pool, e => Assert.True(e.GameObject.ActiveSelf));
        // The numbers continue from the pool's size: five entries exist, so the new ones get 5 and
        // 6.
        Assert.Equal(["MissionButton5", "MissionButton6"], pool.Skip(5).Select(e => e.Name));
        Assert.All(pool.Skip(5), e => Assert.Same(_parent, e.Transform.Parent));
        Assert.Equal(("MissionButton6", 6), seen[^1]);
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], seen.Select(s => s.Item2));
    }

    [Fact]
    public void A_destroyed_entry_is_skipped_with_a_warning_and_takes_no_index()
    {
        var pool = MakePool(3);
        EngineObject.DestroyImmediate(pool[1].GameObject);
        var seen = new List<(PoolEntry, int)>();
        // Clears output from the setup so that the single warning below belongs to the resize.
        _world.Log.Clear();

        pool.EnsurePoolCapacity(_template, _parent, 2, (e, i) => seen.Add((e, i)));

        Assert.Equal(3, pool.Count);
        // The destroyed slot stays in the list but uses up no index: the entry at position 2 is
        // reported as 1. Two live entries meet the count, so no replacement is made.
        Assert.Equal([(pool[0], 0), (pool[2], 1)], seen);
        Assert.True(pool[2].GameObject.ActiveSelf);
        var warning = Assert.Single(_world.Lines(LogKind.Warning));
        Assert.EndsWith("WARNING: Null entity found for pool at index '1'!", warning);
    }

    [Fact]
    public void Setting_a_pool_inactive_hides_every_entry_without_creating_any()
    {
        var pool = MakePool(3);
        var seen = new List<int>();

        pool.SetPoolInactive((_, i) => seen.Add(i));

        Assert.All(pool, e => Assert.False(e.GameObject.ActiveSelf));
        Assert.Equal([0, 1, 2], seen);
    }

    private List<PoolEntry> MakePool(int count) => new List<PoolEntry>().EnsurePoolCapacity(_template, _parent, count);

    public sealed class PoolEntry : Behaviour;
}
