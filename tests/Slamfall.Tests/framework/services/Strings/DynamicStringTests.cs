/*
 * Covers how a DynamicString becomes text: its key is looked up in the string table, or a literal
 * is taken as it is, and its swaps then run over the result in passes. The constructor writes a
 * small table, wakes the loader and clears the log, so each test starts from known entries and
 * counts only its own warnings. Failed lookups are read from the recorded analytics, the other
 * messages from the captured log.
 */
using System.Globalization;
using Engine.Core;
using Rodidu.Analytics;
using Rodidu.Utils.Strings;

namespace Slamfall.Tests.Framework.Strings;

public sealed class DynamicStringTests : IDisposable
{
    private readonly LocalizedWorld _world = new();

    public DynamicStringTests()
    {
        // The key "double" resolves to the bare placeholder {a}, which lets the swap tests start
        // from a lookup. The money format has two placeholders, and 1500 fills them with 1.5 and
        // K.
        _world.WriteTable("strings", ("round", "Round {rounds}"), ("double", "{a}"), ("money_string_format", "{value}{suffix}"),
            ("thousands_suffix", "K"), ("placeholder_key", "{n}"), ("digit_key", "7"));
        _world.StartStrings();
        // Messages logged while the table loads would otherwise count in the assertions on
        // warnings.
        _world.Log.Clear();
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The query is deferred, so each use reads the reports recorded up to that moment.
    /// </summary>
    private IEnumerable<RecordedAnalytics.Report> Misses => _world.Analytics.Of(AnalyticsCategories.Error).Where(r => r.Action == "string_not_found");

    [Fact]
    public void A_placeholder_is_swapped_into_the_looked_up_text()
    {
        var text = new DynamicString("round", [DynamicStringSwap.SwapStrings("{rounds}", "3")]);

        Assert.Equal("Round 3", text.BuildString());
        Assert.Equal("round", (string)text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Swaps_repeat_in_passes_until_nothing_changes_in_either_order(bool reversed)
    {
        DynamicStringSwap[] swaps = [DynamicStringSwap.SwapStrings("{a}", "{b}"), DynamicStringSwap.SwapStrings("{b}", "x")];
        if (reversed) Array.Reverse(swaps);

        // In the given order one pass is enough: {a} becomes {b}, then x. Reversed, the first pass
        // finds no {b} and only turns {a} into {b}, and the second pass reaches x.
        Assert.Equal("x", new DynamicString("double", swaps).BuildString());
        Assert.Empty(_world.Warnings);
    }

    [Fact]
    public void Placeholders_and_replacements_may_come_from_the_table()
    {
        var text = DynamicString.FromString("Lucky {n}!");
        // Both arguments are keys: they resolve to {n} and 7, so the swap replaces {n} by 7.
        text.AddStringSwap(DynamicStringSwap.SwapKeys("placeholder_key", "digit_key"));

        Assert.Equal("Lucky 7!", text.BuildString());
    }

    [Theory]
    [InlineData("{a}", "x{a}")]
    [InlineData("{a}", "{a}{a}")]
    public void Swaps_that_bring_back_their_own_placeholder_stop_after_a_bounded_number_of_passes(string placeholder, string replacement)
    {
        var text = new DynamicString("double", [DynamicStringSwap.SwapStrings(placeholder, replacement)]);

        var built = text.BuildString();

        // Only the surviving placeholder is checked, not the whole text. With {a}{a} the count
        // doubles in each full pass, so 16 of them would give 65,536 copies, which is why the
        // limit matters.
        Assert.Contains("{a}", built);
        var warning = Assert.Single(_world.Warnings);
        Assert.StartsWith("StringLoader.ApplyDynamicStringSwaps(): WARNING! Swaps did not settle after 16 passes", warning);
    }

    [Fact]
    public void Two_swaps_undoing_each_other_also_stop_with_a_warning()
    {
        var text = DynamicString.FromString("{a}");
        text.AddStringSwaps([DynamicStringSwap.SwapStrings("{a}", "{b}"), DynamicStringSwap.SwapStrings("{b}", "{a}")]);

        // A pass turns {a} into {b} and back, ending where it began. The expected warning means
        // that comparing the text before and after a pass is not enough to call it settled.
        Assert.Equal("{a}", text.BuildString());
        Assert.Single(_world.Warnings);
    }

    [Fact]
    public void A_swap_replacing_a_placeholder_by_itself_changes_nothing_and_ends_the_passes()
    {
        var text = new DynamicString("round", [DynamicStringSwap.SwapStrings("{rounds}", "{rounds}")]);

        // Here the swap finds its placeholder but alters nothing, and that has to count as
        // settled, without a warning.
        Assert.Equal("Round {rounds}", text.BuildString());
        Assert.Empty(_world.Warnings);
    }

    [Fact]
    public void A_literal_text_is_never_looked_up_while_a_missing_key_shows_itself_with_its_swaps()
    {
        var literal = DynamicString.FromString("Score: {n}");
        literal.AddStringSwap(DynamicStringSwap.SwapStrings("{n}", "12"));
        var missing = new DynamicString("hits_{n}", [DynamicStringSwap.SwapStrings("{n}", "5")]);

        Assert.Equal("Score: 12", literal.BuildString());
        Assert.Empty(Misses);
        Assert.Equal("hits_5", missing.BuildString());
        // The miss is reported under the raw key, before swaps, so hits_5 and hits_6 would share
        // one label.
        Assert.Equal("hits_{n}", Assert.Single(Misses).Label);
    }

    [Fact]
    public void Replacing_swaps_keeps_one_swap_per_placeholder_as_money_amounts_change()
    {
        // Amounts are formatted in the current culture, and one with a decimal comma would give
        // 1,5K. The world restores the former culture when disposed.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var money = DynamicString.BuildMoneyString(1500f);
        Assert.Equal("1.5K", money.BuildString());

        money.UpdateMoneyString(42f);
        money.UpdateMoneyString(2500f);

        Assert.Equal("2.5K", money.BuildString());
        // One swap for {value} and one for {suffix}: three amounts passed through, and adding
        // instead of replacing would have left more.
        Assert.Equal(2, money.StringSwaps!.Count);
        Assert.Empty(Misses);
    }

    [Fact]
    public void A_copy_shares_no_swap_with_its_source()
    {
        var source = new DynamicString("round", [DynamicStringSwap.SwapStrings("{rounds}", "3")]);
        var copy = source.Clone();

        // The replacement goes to the copy alone; a shared list or swap would turn the source into
        // Round 9 too.
        copy.ReplaceStringSwaps([DynamicStringSwap.SwapStrings("{rounds}", "9")]);

        Assert.Equal("Round 3", source.BuildString());
        Assert.Equal("Round 9", copy.BuildString());
        Assert.Single(copy.StringSwaps!);
    }

    [Fact]
    public void Special_forms_build_as_their_keys_say()
    {
        // The cast selects the copying overload. Copying null gives the literal NULL, which is not
        // looked up as a key.
        var copyOfNothing = new DynamicString((DynamicString?)null);

        Assert.Equal(("NULL", false), (copyOfNothing.StringKey, copyOfNothing.StringIsFromKey));
        Assert.Equal("NULL", copyOfNothing.BuildString());
        Assert.Equal("TODO", new DynamicString().BuildString());
        // Length counts the built text "Round {rounds}", 14 characters, not the 5 of its key.
        Assert.Equal(14, new DynamicString("round").Length);
    }

    [Fact]
    public void Texts_compare_by_their_built_text_and_refuse_other_objects()
    {
        // The conversion from string makes a key, not a literal, so this text builds as "Round
        // {rounds}" and equals the literal below.
        DynamicString round = "round";

        Assert.True(round.CompareTo(DynamicString.FromString("Round {rounds}")) == 0);
        Assert.True(round.CompareTo(DynamicString.FromString("Z")) < 0);
        Assert.Equal(-1, round.CompareTo((DynamicString?)null));
        // An object of another type gives -1 and a logged error rather than an exception, even
        // when it is a string equal to the key.
        Assert.Equal(-1, round.CompareTo((object)"round"));
        Assert.Contains("DynamicString.CompareTo(object): ERROR! Compared object must be of type DynamicString!", _world.Errors);
    }

    [Fact]
    public void Without_a_string_table_a_text_is_its_key()
    {
        // The loader is gone before the next line runs. With it, the same key would build as
        // "Round {rounds}".
        EngineObject.DestroyImmediate(StringLoader.Instance.GameObject);

        Assert.Equal("round", new DynamicString("round").BuildString());
    }
}
