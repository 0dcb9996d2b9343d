/*
 * Checks how a star pattern is classified and applied to a name, both through an object that keeps
 * its parsed pattern and through the static call that takes the pattern each time. The theory
 * sends every case down both ways and expects the same answer. The second test measures that the
 * static way allocates nothing on the calling thread.
 */
using Rodidu.Utils.Strings;

namespace Slamfall.Tests.Framework.Strings;

public sealed class StringMatcherTests
{
    private sealed class Matcher : IStringMatcher
    {
        public Matcher(string pattern)
        {
            // Set before the parse: GetMatchType takes no argument, so the pattern can reach it
            // only through this property.
            MatchString = pattern;
            (MatchType, MatchSubstring) = ((IStringMatcher)this).GetMatchType();
        }

        public string MatchString { get; }

        public string MatchSubstring { get; }

        public IStringMatcher.StringMatchType MatchType { get; }
    }

    /// <summary>
    /// Case counts, so "*_left" misses "Glove_Left". A lone star acts as Contains with an empty
    /// substring and matches, while an empty pattern is Exact and does not match "x".
    /// </summary>
    [Theory]
    [InlineData("*punch*", IStringMatcher.StringMatchType.Contains, "punch", "big_punch_left", true)]
    [InlineData("glove*", IStringMatcher.StringMatchType.StartsWith, "glove", "gloves_red", true)]
    [InlineData("*_left", IStringMatcher.StringMatchType.EndsWith, "_left", "glove_left", true)]
    [InlineData("*_left", IStringMatcher.StringMatchType.EndsWith, "_left", "Glove_Left", false)]
    [InlineData("**", IStringMatcher.StringMatchType.Contains, "", "anything", true)]
    [InlineData("*", IStringMatcher.StringMatchType.Contains, "", "anything", true)]
    [InlineData("", IStringMatcher.StringMatchType.Exact, "", "x", false)]
    [InlineData("hair", IStringMatcher.StringMatchType.Exact, "hair", "hair", true)]
    public void A_customiser_pattern_matches_names_by_its_stars(string pattern, IStringMatcher.StringMatchType type, string substring, string name, bool matches)
    {
        IStringMatcher matcher = new Matcher(pattern);

        Assert.Equal((type, substring), (matcher.MatchType, matcher.MatchSubstring));
        Assert.Equal(matches, matcher.IsMatch(name));
        Assert.Equal(matches, IStringMatcher.IsMatch(name, pattern));
    }

    [Fact]
    public void Matching_a_name_against_a_pattern_read_afresh_copies_nothing()
    {
        var patterns = new[] { "*punch*", "jab*", "*_left", "hair", "*", "" };
        // A first pass outside the measurement takes the one-time costs, such as JIT compilation.
        foreach (var p in patterns) IStringMatcher.IsMatch("jab_left", p);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var matched = 0;
        for (var i = 0; i < 100; i++)
            foreach (var p in patterns)
                if (IStringMatcher.IsMatch("jab_left", p)) matched++;

        // Of the six patterns, "jab*", "*_left" and "*" match "jab_left": 3 matches in each of 100
        // rounds give 300.
        Assert.Equal((0L, 300), (GC.GetAllocatedBytesForCurrentThread() - before, matched));
    }
}
