/*
 * Pins down how EventPosition, a pair of a vertical and a horizontal value, compares, converts and
 * mirrors. Its == and Equals are loose: a neutral axis matches any value on that axis.
 * ExactlyEquals and EventPositionExactComparer demand the same pair. The tests therefore use
 * ExactlyEquals to check results, since a loose comparison would also pass for a position that had
 * wrongly become neutral.
 */
using System.Numerics;
using Rodidu.Utils.Random;
using Slamfall.Utils.Extensions;
using Slamfall.Utils;

namespace Slamfall.Tests.Common.Utils;

public sealed class EventPositionTests
{
    /// <summary>
    /// Each row gives two positions, then the loose and the exact result. Axes are judged one by
    /// one: upper and upperLeft match because the first has a neutral horizontal, but upper and
    /// lower differ vertically, and their shared neutral horizontal can't save them.
    /// </summary>
    public static TheoryData<EventPosition, EventPosition, bool, bool> Comparisons => new()
    {
        { EventPosition.neutral, EventPosition.lowerRight, true, false },
        { EventPosition.upper, EventPosition.upperLeft, true, false },
        { EventPosition.upper, EventPosition.upperRight, true, false },
        { EventPosition.upper, EventPosition.lower, false, false },
        { EventPosition.upper, EventPosition.lowerLeft, false, false },
        { EventPosition.upperLeft, EventPosition.left, true, false },
        { EventPosition.left, EventPosition.lowerLeft, true, false },
        { EventPosition.upperLeft, EventPosition.lowerLeft, false, false },
        { EventPosition.left, EventPosition.right, false, false },
        { EventPosition.defaultBlock, EventPosition.upperRight, true, false },
        { EventPosition.defaultSpecial, EventPosition.upperRight, true, true },
        { EventPosition.lowerRight, new EventPosition(VerticalPosition.LOWER, HorizontalPosition.RIGHT), true, true },
    };

    [Theory]
    [MemberData(nameof(Comparisons))]
    public void A_neutral_axis_matches_anything_but_exact_equality_is_strict(EventPosition a, EventPosition b, bool loose, bool exact)
    {
        Assert.Equal(loose, a == b);
        // Swapping the operands must change nothing, as the neutral axis may be on either side.
        Assert.Equal(loose, b == a);
        Assert.Equal(!loose, a != b);
        Assert.Equal(loose, a.Equals(b));
        Assert.Equal(loose, a.Equals((object)b));
        Assert.Equal(exact, a.ExactlyEquals(b));
    }

    [Fact]
    public void Loose_equality_is_not_transitive()
    {
        // Left has a neutral height, so it matches both the upper and the lower corner, which
        // don't match each other. Grouping or removing duplicates with == would therefore depend
        // on the order of the items.
        Assert.True(EventPosition.upperLeft == EventPosition.left);
        Assert.True(EventPosition.left == EventPosition.lowerLeft);
        Assert.False(EventPosition.upperLeft == EventPosition.lowerLeft);
    }

    [Fact]
    public void A_position_compares_with_a_single_axis_in_either_order()
    {
        var punch = EventPosition.upperLeft;

        Assert.True(punch == VerticalPosition.UPPER);
        Assert.True(VerticalPosition.NEUTRAL == punch);
        Assert.True(punch != HorizontalPosition.RIGHT);
        Assert.True(HorizontalPosition.LEFT == punch);
        // A neutral axis value is a wildcard here as well, so it matches LEFT loosely but not
        // exactly.
        Assert.True(punch.Equals(HorizontalPosition.NEUTRAL));
        Assert.False(punch.ExactlyEquals(HorizontalPosition.NEUTRAL));
        // Exact comparison with a single axis looks at that axis alone; the LEFT of the punch
        // plays no part.
        Assert.True(punch.ExactlyEquals(VerticalPosition.UPPER));
        // Boxed as an object, the axis value is no longer converted, so it is just a different
        // type and unequal.
        Assert.False(punch.Equals((object)VerticalPosition.UPPER));
    }

    [Fact]
    public void The_hash_follows_the_exact_pair_so_keys_need_the_exact_comparer()
    {
        Assert.Equal(EventPosition.upperLeft.GetHashCode(), new EventPosition(VerticalPosition.UPPER, HorizontalPosition.LEFT).GetHashCode());

        // All three keys are loosely equal to one another, so they can only be kept apart by the
        // exact comparer. LowerLeft loosely equals left, yet must not be found.
        var counts = new Dictionary<EventPosition, int>(EventPositionExactComparer.Instance)
        {
            [EventPosition.upperLeft] = 1,
            [EventPosition.left] = 2,
            [EventPosition.neutral] = 3,
        };

        Assert.Equal(3, counts.Count);
        Assert.Equal(2, counts[EventPosition.left]);
        Assert.False(counts.ContainsKey(EventPosition.lowerLeft));
    }

    /// <summary>
    /// Zero falls on the lower and left side on each axis, since only values above zero give UPPER
    /// or RIGHT. That leaves no point that gives a neutral axis.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, VerticalPosition.LOWER, HorizontalPosition.LEFT)]
    [InlineData(0.1f, 0.1f, VerticalPosition.UPPER, HorizontalPosition.RIGHT)]
    [InlineData(-3f, 2f, VerticalPosition.UPPER, HorizontalPosition.LEFT)]
    [InlineData(5f, -1f, VerticalPosition.LOWER, HorizontalPosition.RIGHT)]
    public void A_screen_point_picks_its_quadrant_never_neutral(float x, float y, VerticalPosition vertical, HorizontalPosition horizontal)
    {
        var position = new EventPosition(new Vector2(x, y));

        Assert.True(position.ExactlyEquals(new EventPosition(vertical, horizontal)));
    }

    [Fact]
    public void Inverting_mirrors_each_axis_and_keeps_neutral()
    {
        Assert.True(EventPosition.upperLeft.Invert().ExactlyEquals(EventPosition.lowerRight));
        Assert.True(EventPosition.neutral.Invert().ExactlyEquals(EventPosition.neutral));
        // Inverting one axis leaves the other alone, and lower has a neutral horizontal, so
        // nothing changes.
        Assert.True(EventPosition.lower.InvertHorizontal().ExactlyEquals(EventPosition.lower));
        Assert.True(EventPosition.upperRight.InvertVertical().ExactlyEquals(EventPosition.lowerRight));
        // A number outside the enum's named values inverts to NEUTRAL instead of throwing.
        Assert.Equal(VerticalPosition.NEUTRAL, ((VerticalPosition)7).Invert());
        Assert.Equal(HorizontalPosition.LEFT, HorizontalPosition.RIGHT.Invert());
    }

    [Fact]
    public void Setting_the_height_changes_the_position_itself()
    {
        // EventPosition is a value type, so this local is a copy and Set changes it without
        // touching EventPosition.lowerRight.
        var position = EventPosition.lowerRight;

        // Set both alters the position and returns the result, so code that wants the old value
        // must copy it first.
        var returned = position.Set(VerticalPosition.UPPER);

        Assert.True(position.ExactlyEquals(EventPosition.upperRight));
        Assert.True(returned.ExactlyEquals(EventPosition.upperRight));
    }

    [Fact]
    public void A_random_side_keeps_the_height_and_falls_on_both_sides()
    {
        // The fixed seed makes the 100 draws repeatable, so finding both sides among them doesn't
        // depend on luck.
        RodiduRandom.SetSeed(42);

        var sides = Enumerable.Range(0, 100).Select(_ => EventPosition.lower.RandomHorizontal()).ToList();

        Assert.All(sides, p => Assert.Equal(VerticalPosition.LOWER, p.verticalPosition));
        Assert.Contains(sides, p => p.horizontalPosition == HorizontalPosition.LEFT);
        Assert.Contains(sides, p => p.horizontalPosition == HorizontalPosition.RIGHT);
        Assert.DoesNotContain(sides, p => p.horizontalPosition == HorizontalPosition.NEUTRAL);
    }

    [Fact]
    public void Axes_convert_to_and_from_positions()
    {
        // Converting from one axis fills the other with NEUTRAL; converting to an axis drops the
        // other one without notice.
        EventPosition fromVertical = VerticalPosition.UPPER;
        EventPosition fromHorizontal = HorizontalPosition.RIGHT;
        VerticalPosition vertical = EventPosition.lowerLeft;
        HorizontalPosition horizontal = EventPosition.lowerLeft;

        Assert.True(fromVertical.ExactlyEquals(EventPosition.upper));
        Assert.True(fromHorizontal.ExactlyEquals(EventPosition.right));
        Assert.Equal((VerticalPosition.LOWER, HorizontalPosition.LEFT), (vertical, horizontal));
        // An unset field or array element therefore starts out neutral, and loosely matches every
        // position.
        Assert.True(default(EventPosition).ExactlyEquals(EventPosition.neutral));
    }

    [Fact]
    public void The_text_form_names_both_axes() =>
        Assert.Equal("EventPosition[UPPER, LEFT]", EventPosition.upperLeft.ToString());
}
