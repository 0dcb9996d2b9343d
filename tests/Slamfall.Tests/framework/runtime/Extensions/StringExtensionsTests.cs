/*
 * Exercises the text helpers behind identifiers, console input, variant names and amounts on
 * screen. Most tests are tables of input and expected output, with null and empty rows where the
 * helper must accept them. Tests of number text hold a CultureScope while they run, since the
 * result may depend on the current culture. Tests of random names seed the shared RodiduRandom
 * first, which makes their draws repeatable.
 */
using System.Globalization;
using Rodidu.Debug;
using Rodidu.Utils.Extensions;
using Rodidu.Utils.Random;

namespace Slamfall.Tests.Framework.Extensions;

public sealed class StringExtensionsTests
{
    /// <summary>
    /// A run of capitals stays together up to the one that begins a word, so HPBar gives hp_bar.
    /// Spaces, however many, become one underscore, leading ones vanish, and a capital after a
    /// digit starts a word. In "iOS Device" the S before the space is split off as well, giving
    /// i_o_s.
    /// </summary>
    [Theory]
    [InlineData("MaxHealth", "max_health")]
    [InlineData("HPBar", "hp_bar")]
    [InlineData("Max Health", "max_health")]
    [InlineData("Max   Health", "max_health")]
    [InlineData(" MaxHealth", "max_health")]
    [InlineData("ABC", "abc")]
    [InlineData("MAX_HP", "max_hp")]
    [InlineData("Foo_Bar", "foo_bar")]
    [InlineData("Stat2Max", "stat2_max")]
    [InlineData("iOS Device", "i_o_s_device")]
    [InlineData("already_snake", "already_snake")]
    [InlineData("TheZirovez", "the_zirovez")]
    [InlineData("", "")]
    [InlineData(null, null)]
    public void Identifiers_turn_into_snake_case(string? input, string? expected) =>
        Assert.Equal(expected, input.ToSnakeCase());

    /// <summary>
    /// A no-break space separates words just as a tab or newline does. Input without any word gives
    /// null, not an empty array, so callers must check for null.
    /// </summary>
    [Theory]
    [InlineData("x y", new[] { "x", "y" })]
    [InlineData("a  bc d ", new[] { "a", "bc", "d" })]
    [InlineData("\tset\u00a0volume\n0.5", new[] { "set", "volume", "0.5" })]
    [InlineData("single", new[] { "single" })]
    [InlineData("  ", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void Console_input_splits_into_words_at_any_white_space(string? input, string[]? words) =>
        Assert.Equal(words, input.SplitWords());

    /// <summary>
    /// The number returned is the trailing one plus one: punch_2 means variants 0 to 2, hence 3.
    /// That is why 2147483647 is refused, as adding one would overflow, while 2147483646 still
    /// passes. One underscore at most is removed (a__5 leaves a_), and digits outside ASCII do not
    /// count. On failure the text comes back unchanged with 0.
    /// </summary>
    [Theory]
    [InlineData("punch_2", true, "punch", 3)]
    [InlineData("step10", true, "step", 11)]
    [InlineData("42", true, "", 43)]
    [InlineData("_0", true, "", 1)]
    [InlineData("a__5", true, "a_", 6)]
    [InlineData("hit_007", true, "hit", 8)]
    [InlineData("punch", false, "punch", 0)]
    [InlineData("", false, "", 0)]
    [InlineData(null, false, null, 0)]
    [InlineData("x_2147483648", false, "x_2147483648", 0)]
    [InlineData("x_2147483647", false, "x_2147483647", 0)]
    [InlineData("x_2147483646", true, "x", 2147483647)]
    [InlineData("hit_\u0663", false, "hit_\u0663", 0)]
    public void A_trailing_number_splits_off_as_a_variant_count(string? input, bool result, string? rest, int number)
    {
        Assert.Equal(result, input.ExtractTrailingNumber(out var afterExtraction, out var trailingNumber));
        Assert.Equal((rest, number), (afterExtraction, trailingNumber));
        Assert.Equal(result, input.ExtractTrailingNumber(out var shortForm));
        Assert.Equal(rest, shortForm);
    }

    /// <summary>
    /// Decimals are cut, not rounded: 1239 gives 1.23 and 999999 stays 999.99 thousand instead of
    /// becoming 1000. Trillions are the largest unit, so 5000000000000000 shows as 5000 of them.
    /// The suffix is a key, kept apart from the number.
    /// </summary>
    [Theory]
    [InlineData(0L, "0", "")]
    [InlineData(999L, "999", "")]
    [InlineData(1000L, "1", "thousands_suffix")]
    [InlineData(1239L, "1.23", "thousands_suffix")]
    [InlineData(1500L, "1.5", "thousands_suffix")]
    [InlineData(999999L, "999.99", "thousands_suffix")]
    [InlineData(1000000L, "1", "millions_suffix")]
    [InlineData(12345678L, "12.34", "millions_suffix")]
    [InlineData(2000000000L, "2", "billions_suffix")]
    [InlineData(-2500L, "-2.5", "thousands_suffix")]
    [InlineData(5000000000000000L, "5000", "trillions_suffix")]
    [InlineData(long.MaxValue, "9223372.8", "trillions_suffix")]
    [InlineData(long.MinValue, "-9223372.8", "trillions_suffix")]
    public void Amounts_show_compactly_with_a_magnitude_suffix(long value, string number, string suffix)
    {
        using var culture = new CultureScope(System.Globalization.CultureInfo.InvariantCulture);

        Assert.Equal((number, suffix), value.ToCompactNumber());
    }

    /// <summary>
    /// Flooring goes towards negative infinity, so -0.5 becomes -1, not 0; 1500.75 becomes 1500 and
    /// then 1.5 thousand.
    /// </summary>
    [Theory]
    [InlineData(999.9f, "999", "")]
    [InlineData(-0.5f, "-1", "")]
    [InlineData(1500.75f, "1.5", "thousands_suffix")]
    public void Fractional_amounts_are_floored_first(float value, string number, string suffix)
    {
        using var culture = new CultureScope(System.Globalization.CultureInfo.InvariantCulture);

        Assert.Equal((number, suffix), value.ToCompactNumber());
    }

    [Fact]
    public void Compact_amounts_use_the_players_number_format()
    {
        using var culture = new CultureScope("fr-FR");

        Assert.Equal(("1,5", "thousands_suffix"), 1500L.ToCompactNumber());
    }

    /// <summary>
    /// Without an asterisk the whole text must be equal, and case counts throughout. A pattern of
    /// blanks matches the empty text, yet an empty pattern does not match "x".
    /// </summary>
    [Theory]
    [InlineData("glove_left", "*left*", true)]
    [InlineData("glove_left", "*_left", true)]
    [InlineData("glove_left", "glove*", true)]
    [InlineData("glove_left", "glove_left", true)]
    [InlineData("glove_left", "Glove*", false)]
    [InlineData("glove_left", "*right", false)]
    [InlineData("glove_left", "glove", false)]
    [InlineData("anything", "**", true)]
    [InlineData("anything", "*", true)]
    [InlineData("", "  ", true)]
    [InlineData("x", "", false)]
    public void Wildcard_patterns_match_prefixes_suffixes_and_inner_text(string text, string pattern, bool matches) =>
        Assert.Equal(matches, text.Matches(pattern));

    /// <summary>
    /// The French culture uses a decimal comma, so "0.5" parses here only if the current culture is
    /// ignored.
    /// </summary>
    [Theory]
    [InlineData("0.5", typeof(float), 0.5f)]
    [InlineData("true", typeof(bool), true)]
    [InlineData("-12", typeof(int), -12)]
    [InlineData("Forced", typeof(LogLevel), LogLevel.Forced)]
    [InlineData("hello", typeof(string), "hello")]
    public void Console_values_parse_by_invariant_rules(string text, Type type, object expected)
    {
        using var culture = new CultureScope("fr-FR");

        Assert.Equal(expected, text.Parse(type));
    }

    [Fact]
    public void Console_values_that_do_not_convert_fail_to_the_caller()
    {
        Assert.ThrowsAny<Exception>(() => "fast".Parse(typeof(float)));
        Assert.ThrowsAny<Exception>(() => "Loud".Parse(typeof(LogLevel)));
    }

    /// <summary>
    /// The last maxLength characters survive, and a shorter text comes back whole.
    /// </summary>
    [Theory]
    [InlineData("abcdef", 2, "ef")]
    [InlineData("ab", 5, "ab")]
    [InlineData("ab", 0, "")]
    public void Long_texts_keep_their_end(string text, int maxLength, string expected) =>
        Assert.Equal(expected, text.LeftTruncation(maxLength));

    [Fact]
    public void Keys_take_a_numbered_or_a_random_index()
    {
        // The index is appended unchecked, so -1 gives key_-1. WithRandomIndex takes a count, not
        // a highest index: 4 yields 0 to 3, and zero or less falls back to index 0.
        Assert.Equal("taunt_2", "taunt".WithIndex(2));
        Assert.Equal("key_-1", "key".WithIndex(-1));
        Assert.Equal("hit_0", "hit".WithRandomIndex(0));
        Assert.Equal("hit_0", "hit".WithRandomIndex(-3));

        RodiduRandom.SetSeed(11);
        var drawn = Enumerable.Range(0, 200).Select(_ => "hit".WithRandomIndex(4)).ToHashSet();
        Assert.Equal(["hit_0", "hit_1", "hit_2", "hit_3"], drawn.Order());
    }

    [Fact]
    public void Random_variants_make_no_string_once_their_family_was_asked_for()
    {
        RodiduRandom.SetSeed(5);
        var drawn = new string[200];
        // The same draws of another family first, so that only the family's own strings can count.
        Draw("garbage_probe_warm", drawn);
        // This first request creates the family's names, so it must stay outside the measured
        // span.
        var first = "garbage_probe_line".WithRandomIndex(21);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Draw("garbage_probe_line", drawn);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(21, drawn.Append(first).Distinct().Count());
        // Same compares references: a random draw and WithIndex must hand out the very same string
        // object.
        Assert.All(drawn, name => Assert.Same(name, "garbage_probe_line".WithIndex(int.Parse(name[(name.LastIndexOf('_') + 1)..], CultureInfo.InvariantCulture))));

        static void Draw(string family, string[] into)
        {
            for (var i = 0; i < into.Length; i++) into[i] = family.WithRandomIndex(21);
        }
    }

    [Fact]
    public void Blank_texts_are_null_empty_or_white_space()
    {
        Assert.True(((string?)null).IsNullOrWhiteSpace());
        Assert.True(" \t\u2003".IsNullOrWhiteSpace());
        Assert.False(" a ".IsNullOrWhiteSpace());
    }
}
