/*
 * Checks the value semantics of RodiduEnum: equality and hash code rest on the concrete class and
 * the id, while sorting looks at the id alone. Two small private classes supply the values.
 */
using Rodidu.Utils.Enums;

namespace Slamfall.Tests.Framework.Enums;

public sealed class RodiduEnumTests
{
    private sealed class Track : RodiduEnum
    {
        public static readonly Track Title = new(0, "Title");
        public static readonly Track News = new(100, "News");

        public Track(int id, string name) : base(id, name) { }
    }

    private sealed class Mood : RodiduEnum
    {
        public Mood(int id, string name) : base(id, name) { }
    }

    [Fact]
    public void Values_are_equal_by_class_and_id_whatever_their_names()
    {
        // It shares id 0 with Title but not its name, so equality, hash code and set lookup must
        // all ignore the name.
        var renamed = new Track(0, "Renamed");

        Assert.True(Track.Title == renamed);
        Assert.Equal(Track.Title.GetHashCode(), renamed.GetHashCode());
        Assert.Contains(renamed, new HashSet<RodiduEnum> { Track.Title });
        // Id and name both match here, so only the class can make the two differ.
        Assert.False(Track.Title == new Mood(0, "Title"));
        Assert.Equal("News", Track.News.ToString());
    }

    [Fact]
    public void Null_equals_only_null()
    {
        // The variable has the base type, so the comparisons below use the overloaded operator
        // with null on either side.
        RodiduEnum? none = null;

        Assert.False(none == Track.Title);
        Assert.False(Track.Title == none);
        Assert.True(none == null);
    }

    [Fact]
    public void Values_sort_by_id()
    {
        // The list mixes two classes: Mood 7 sorts between Track 0 and Track 100.
        var values = new List<RodiduEnum> { Track.News, new Mood(7, "Calm"), Track.Title };

        values.Sort();

        Assert.Equal(new[] { 0, 7, 100 }, values.Select(v => v.Id));
    }
}
