/*
 * Exercises the string loader on small tables written to a world of each test's own: bracketed
 * references, numbered variants, and what is shown and reported when a key or a table is missing.
 * A table must be written before the loader starts or changes language, because that is when the
 * file is read. Load does the writing and starting, then clears what was reported so far; tests
 * that check warnings raised while a table loads call the world directly instead.
 */
using Rodidu.Analytics;
using Rodidu.Utils.Random;
using Rodidu.Utils.Strings;

namespace Slamfall.Tests.Framework.Strings;

public sealed class StringTableTests : IDisposable
{
    private readonly LocalizedWorld _world = new();

    public void Dispose() => _world.Dispose();

    private StringLoader Load(params (string Key, string Text)[] entries)
    {
        _world.WriteTable("strings", entries);
        var strings = _world.StartStrings();
        // Reports from starting up are dropped, so that a later Assert.Single counts only what the
        // test's own calls raise.
        _world.Log.Clear();
        _world.Analytics.Reports.Clear();
        return strings;
    }

    /// <summary>
    /// Filtered by text, so other warnings logged while the loader starts cannot upset the counts.
    /// </summary>
    private IEnumerable<string> CycleWarnings => _world.Warnings.Where(w => w.Contains("Circular string replacement", StringComparison.Ordinal));

    [Fact]
    public void References_resolve_through_chains_whatever_the_order_of_the_entries()
    {
        // "a" stands before the "b" it needs, and "b" before "c", so one pass in table order would
        // not do: "c" gives z, "b" gives yz, "a" gives xyz.
        _world.WriteTable("strings", ("a", "x[b]"), ("hello", "Hello [name]!"), ("b", "y[c]"), ("c", "z"), ("name", "World"));
        var strings = _world.StartStrings();

        Assert.Equal("xyz", strings.GetStringInternal("a", true));
        Assert.Equal("Hello World!", strings.GetStringInternal("hello", true));
        Assert.Empty(CycleWarnings);
    }

    [Fact]
    public void A_text_that_refers_to_itself_is_reported_once_and_left_as_written()
    {
        _world.WriteTable("strings", ("a", "[a]"));
        var strings = _world.StartStrings();

        Assert.Equal("[a]", strings.GetStringInternal("a", true));
        var warning = Assert.Single(CycleWarnings);
        Assert.EndsWith("detected: a!", warning);
    }

    [Fact]
    public void A_two_key_cycle_leaves_its_keys_and_every_text_leading_to_them_unresolved()
    {
        // "a" and "b" form the cycle. "c" leads into it and stays whole, even its harmless [d];
        // "e" touches only "d" and resolves to "x!".
        _world.WriteTable("strings", ("a", "[b]"), ("b", "[a]"), ("c", "[a] and [d]"), ("d", "x"), ("e", "[d]!"));
        var strings = _world.StartStrings();

        Assert.EndsWith("detected: a -> b!", Assert.Single(CycleWarnings));
        Assert.Equal("[b]", strings.GetStringInternal("a", true));
        Assert.Equal("[a] and [d]", strings.GetStringInternal("c", true));
        Assert.Equal("x", strings.GetStringInternal("d", true));
        Assert.Equal("x!", strings.GetStringInternal("e", true));
    }

    [Theory]
    [InlineData("[missing]")]
    [InlineData("[some key]")]
    [InlineData("[key-1]")]
    public void Brackets_that_name_no_entry_stay_as_written(string text)
    {
        // "some" and "key" are real entries, so a loader that matched only part of the bracketed
        // name would change "[some key]" or "[key-1]" and fail here.
        var strings = Load(("e", text), ("some", "S"), ("key", "K"));

        Assert.Equal(text, strings.GetStringInternal("e", true));
    }

    [Fact]
    public void Numbered_variants_count_the_unbroken_run_from_zero()
    {
        var family = Enumerable.Range(0, 300).Select(i => ("x_" + i, "x"));
        // The gap at line_3 ends the run, so line_4 is not counted. step_1 and step_2 have no
        // step_0 before them, which leaves only the plain "step" as a single variant. The 300
        // entries of "x" show the count stopping at 255.
        var strings = Load([("line_0", "a"), ("line_1", "b"), ("line_2", "c"), ("line_4", "e"), ("step_1", "s"), ("step_2", "s"), ("step", "s"), .. family]);
        RodiduRandom.SetSeed(3);

        Assert.Equal(3, strings.GetStringVariantCount("line"));
        Assert.Equal(1, strings.GetStringVariantCount("line_1"));
        Assert.Equal(0, strings.GetStringVariantCount("absent"));
        Assert.Equal(1, strings.GetStringVariantCount("step"));
        Assert.Equal(255, strings.GetStringVariantCount("x"));
        // With the seed fixed above the draws repeat from run to run; sixty of them must reach all
        // three variants and never line_4.
        var drawn = Enumerable.Range(0, 60).Select(_ => strings.GetRandomStringKey("line")).ToHashSet();
        Assert.Equal(new HashSet<string> { "line_0", "line_1", "line_2" }, drawn);
        Assert.Equal("step", strings.GetRandomStringKey("step"));
    }

    [Fact]
    public void A_missing_key_shows_as_itself_and_is_reported_at_each_lookup_with_warnings()
    {
        var strings = Load(("known", "Known"));

        Assert.Equal("lost_key", strings.GetStringInternal("lost_key", true));
        Assert.Equal("lost_key", strings.GetStringInternal("lost_key", false));
        Assert.Equal("", strings.GetStringInternal("", true));

        // Three lookups leave one report: the second asked for no warning, and an empty key gives
        // an empty text without one.
        var report = Assert.Single(_world.Analytics.Of(AnalyticsCategories.Error));
        Assert.Equal(("string_not_found", "lost_key"), (report.Action, report.Label));
        Assert.Equal("StringLoader.GetStringInternal(stringKey, withWarning): ERROR: String not found for key: lost_key", Assert.Single(_world.Errors));

        strings.DisplayStringWarnings = false;
        Assert.Equal("lost_key", strings.GetStringInternal("lost_key", true));
        // Still the single report from the first lookup, so the switch silences even a call that
        // asks for warnings.
        Assert.Single(_world.Analytics.Of(AnalyticsCategories.Error));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("[\"not\", \"a table\"]")]
    [InlineData("{\"count\": 3}")]
    [InlineData("{\"broken\": ")]
    public void A_table_that_is_missing_or_unreadable_is_reported_and_the_previous_one_stays(string? spanish)
    {
        var strings = Load(("greeting", "Hello"));
        // Null writes no file at all. The other cases are an array, a value that is not a string,
        // and JSON that breaks off; all four must end in the same report.
        if (spanish is not null) _world.WriteTableText("strings-es", spanish);

        strings.LoadStringsForLanguage(Rodidu.Utils.Strings.Localization.LanguageSetting.Spanish);

        Assert.Equal("Hello", strings.GetStringInternal("greeting", true));
        var report = Assert.Single(_world.Analytics.Of(AnalyticsCategories.Error));
        Assert.Equal(("string_load_failed", "Strings/strings-es"), (report.Action, report.Label));
        Assert.Contains("StringLoader.LoadStrings, failed to load file: Strings/strings-es", _world.Errors);
    }

    [Fact]
    public void Asking_for_the_table_already_in_place_reads_no_file_but_a_change_of_table_reads_afresh()
    {
        var strings = Load(("greeting", "Hello"));
        // The file changes on disk after it was loaded, so the text that comes back tells whether
        // it was read again.
        _world.WriteTable("strings", ("greeting", "Hello again"));
        _world.WriteTable("strings-es", ("greeting", "Hola"));

        // Unset leads to the table already in place, so the old "Hello" remains.
        strings.LoadStringsForLanguage(Rodidu.Utils.Strings.Localization.LanguageSetting.Unset);
        Assert.Equal("Hello", strings.GetStringInternal("greeting", true));

        strings.LoadStringsForLanguage(Rodidu.Utils.Strings.Localization.LanguageSetting.Spanish);
        Assert.Equal("Hola", strings.GetStringInternal("greeting", true));
        // Going to Spanish replaced the English table, so coming back reads the file and finds
        // "Hello again".
        strings.LoadStringsForLanguage(Rodidu.Utils.Strings.Localization.LanguageSetting.English);
        Assert.Equal("Hello again", strings.GetStringInternal("greeting", true));
        Assert.Empty(_world.Errors);
    }

    [Fact]
    public void With_no_table_ever_loaded_every_lookup_gives_its_key()
    {
        // No table was written, so starting finds none to load, and the log is not cleared; hence
        // Contains below instead of a count.
        var strings = _world.StartStrings();

        Assert.Equal("greeting", strings.GetStringInternal("greeting", true));
        Assert.Contains("StringLoader.GetStringInternal(stringKey, withWarning): ERROR: Strings aren't currently loaded!", _world.Errors);
    }
}
