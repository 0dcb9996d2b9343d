/*
 * Checks the collection extensions on lists, dictionaries and arrays: unique adds, range removal,
 * merging, comparison, random picks, popping and logging. Tests follow one pattern: build a small
 * collection, call the extension on it, then assert both the answer and what is left in the
 * collection. Tests that expect log output first create a GameWorld and read the captured lines
 * back by kind. Random picks come from seeded generators, so results repeat from run to run.
 */
using Engine.Core;
using Rodidu.Utils.Extensions;
using Rodidu.Utils.Random.Generators;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Framework.Extensions;

public sealed class CollectionExtensionsTests
{
    [Fact]
    public void Adding_uniquely_skips_present_elements_and_repeats()
    {
        var list = new List<int> { 1 };

        // Getting the same list back even though 1 was skipped is what allows calls to be chained.
        Assert.Same(list, list.AddUnique(1));
        // 1 is already there, the first 3 is appended, the second 3 then counts as present, and 2
        // follows, giving [1, 3, 2].
        list.AddUniqueRange([1, 3, 3, 2]);

        Assert.Equal([1, 3, 2], list);
    }

    [Fact]
    public void Adding_nothing_or_to_nothing_is_logged_and_changes_nothing()
    {
        using var world = new GameWorld();
        var list = new List<string> { "a" };

        list.AddUnique(null!);
        list.AddUniqueRange(null);
        List<string>? missing = null;
        // A null list is passed through as null; no new list is made to hold "b".
        Assert.Null(missing.AddUnique("b"));

        Assert.Equal(["a"], list);
        // The total covers the three rejected calls above: a null item, a null range and a null
        // list.
        Assert.Equal(3, world.Lines(LogKind.Error).Count());
        // The blank after the list type is the null item, because the message prints the arguments
        // of the call.
        Assert.Contains(world.Lines(LogKind.Error), e => e.StartsWith("RodiduCollectionExtensions.AddUnique(System.Collections.Generic.List`1[System.String], ): ERROR: source, and item parameters cannot be null!"));
    }

    [Fact]
    public void Removing_a_range_removes_one_equal_element_per_item()
    {
        var list = new List<int> { 1, 2, 1 };

        // Only the first 1 goes, so the later one survives behind the 2; 5 has no match and is
        // ignored.
        list.RemoveRange([1, 5]);

        Assert.Equal([2, 1], list);
    }

    [Fact]
    public void Merging_keeps_the_first_value_of_a_key_and_warns_about_the_repeat()
    {
        using var world = new GameWorld();
        var target = new Dictionary<string, int> { ["fedcred"] = 5 };

        target.AddRange([new("fedcred", 9), new("exp", 2)]);

        Assert.Equal(5, target["fedcred"]);
        Assert.Equal(2, target["exp"]);
        var warning = Assert.Single(world.Lines(LogKind.Warning));
        Assert.EndsWith("already contains an element with key 'fedcred'!", warning);
    }

    [Fact]
    public void Building_a_dictionary_keeps_the_last_value_of_a_key()
    {
        // "ko" appears twice so that the rule shows: here the later 3 replaces 1, whereas AddRange
        // keeps the earlier value.
        List<KeyValuePair<string, int>> pairs = [new("ko", 1), new("news", 2), new("ko", 3)];

        var dictionary = pairs.ToDictionary();

        Assert.Equal(3, dictionary["ko"]);
        Assert.Equal(2, dictionary.Count);
        // A bare null gives the compiler nothing to infer from, hence the explicit type arguments;
        // the result is an empty dictionary, not null.
        Assert.Empty(RodiduCollectionExtensions.ToDictionary<string, int>(null));
    }

    [Fact]
    public void Updating_a_value_starts_from_the_default_when_the_key_is_missing()
    {
        var shown = new Dictionary<string, int> { ["intro"] = 1 };
        Dictionary<string, int>? missing = null;

        Assert.True(shown.UpdateValue("intro", n => n + 1));
        // "outro" is absent, so the function receives 0 and stores 0 + 10 = 10; adding a key also
        // answers true.
        Assert.True(shown.UpdateValue("outro", n => n + 10));
        Assert.False(missing.UpdateValue("intro", n => n + 1));

        Assert.Equal(2, shown["intro"]);
        Assert.Equal(10, shown["outro"]);
    }

    /// <summary>
    /// With order ignored, repeats still count: [1, 2, 2] and [1, 1, 2] have equal lengths and the
    /// same distinct values, yet differ. Two nulls are equal, but null and a filled list are not.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 2 }, new[] { 2, 1, 2 }, true, false)]
    [InlineData(new[] { 1, 2, 2 }, new[] { 2, 1, 2 }, false, true)]
    [InlineData(new[] { 1, 2 }, new[] { 1, 2, 2 }, true, false)]
    [InlineData(new[] { 1, 2 }, new[] { 1, 2, 2 }, false, false)]
    [InlineData(new[] { 1, 2, 2 }, new[] { 1, 1, 2 }, false, false)]
    [InlineData(new[] { 3, 1 }, new[] { 3, 1 }, true, true)]
    [InlineData(new int[0], new int[0], false, true)]
    [InlineData(new[] { 1 }, null, true, false)]
    [InlineData(null, new[] { 1 }, false, false)]
    [InlineData(null, null, true, true)]
    public void Element_sets_compare_by_position_or_as_multisets(int[]? source, int[]? other, bool orderDependent, bool equal)
    {
        // The null-conditional call keeps a null source null, so the extension itself has to
        // handle it.
        var list = source?.ToList();

        Assert.Equal(equal, list.ElementsEquals(other?.ToList(), orderDependent));
    }

    [Fact]
    public void Finding_a_value_skips_nulls_and_answers_the_default_when_absent()
    {
        var list = new List<string?> { null, "jab", "hook" };

        Assert.True(list.TryGetValue<string?>("hook", out var found));
        Assert.Equal("hook", found);
        // The list does hold a null, yet searching for null answers false.
        Assert.False(list.TryGetValue<string?>(null, out var none));
        Assert.Null(none);
        Assert.False(list.TryGetValue<string?>("cross", out _));
    }

    [Fact]
    public void Empty_lists_give_defaults_and_stay_unchanged()
    {
        var empty = new List<int>();
        var rng = new RodiduTinyMTRandom(1);
        List<int>? missing = null;

        Assert.Equal(0, empty.GetRandomValue());
        Assert.Equal(0, empty.PopValue());
        Assert.Equal(0, missing.PopRandomValue(rng));
        // Comparing with a fresh generator of the same seed shows that popping from a missing list
        // draws no number.
        Assert.Equal(new RodiduTinyMTRandom(1).State0, rng.State0);
        Assert.Empty(empty);
        Assert.True(missing.IsNullOrEmpty());
        Assert.True(((int[]?)null).IsNullOrEmpty());
        Assert.True(new Dictionary<int, int>().IsNullOrEmpty());
        Assert.False(new[] { 0 }.IsNullOrEmpty());
    }

    [Fact]
    public void Popping_takes_the_last_or_a_drawn_element_and_keeps_the_others_in_order()
    {
        var stack = new List<int> { 1, 2, 3 };
        Assert.Equal(3, stack.PopValue());
        Assert.Equal([1, 2], stack);

        var single = new List<string> { "only" };
        Assert.Equal("only", single.PopRandomValue(new RodiduTinyMTRandom(4)));
        Assert.Empty(single);

        var missions = new List<int> { 10, 20, 30, 40, 50 };
        var popped = missions.PopRandomValue(new RodiduTinyMTRandom(4));
        // The expected list is derived from the popped value, so the test does not depend on which
        // element the seed selects. This works because the values are distinct.
        Assert.Equal(new[] { 10, 20, 30, 40, 50 }.Where(m => m != popped), missions);
    }

    [Fact]
    public void A_seeded_generator_gives_the_same_picks()
    {
        var missions = Enumerable.Range(0, 50).ToList();

        var first = Picks(missions, new RodiduTinyMTRandom(20240501));
        var second = Picks(missions, new RodiduTinyMTRandom(20240501));

        Assert.Equal(first, second);
        // Guards against a pick that is constant, which would satisfy the equality above without
        // being random.
        Assert.True(first.Distinct().Count() > 1);
    }

    [Fact]
    public void Each_element_is_visited_with_its_index()
    {
        var seen = new List<string>();

        new[] { "a", "b", "c" }.ForEach((s, i) => seen.Add(s + i));

        Assert.Equal(["a0", "b1", "c2"], seen);
    }

    [Fact]
    public void Logging_values_writes_one_line_per_element()
    {
        using var world = new GameWorld();

        Assert.NotNull(new[] { 4, 5 }.LogValues());
        Assert.Null(((int[]?)null).LogValues());

        Assert.Equal(2, world.Lines(LogKind.Log).Count(line => line.StartsWith("RodiduCollectionExtensions.LogValues(System.Int32[]): Value: ")));
        Assert.Contains("RodiduCollectionExtensions.PrintValues(): ERROR: 'source' parameter cannot be null!", world.Lines(LogKind.Error));
    }

    /// <summary>
    /// All 20 draws share one generator, so its state advances between them. ToArray runs them
    /// once; a lazy sequence would draw again on each enumeration.
    /// </summary>
    private static int[] Picks(List<int> source, RodiduTinyMTRandom rng) => Enumerable.Range(0, 20).Select(_ => source.GetRandomValue(rng)).ToArray();
}
