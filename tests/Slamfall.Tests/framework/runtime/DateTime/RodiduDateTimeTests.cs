/*
 * Checks that RodiduDateTime survives a JSON round trip as text under different cultures, and that
 * unreadable text gives a fallback date instead of an exception.
 */
using System.Globalization;
using System.Text.Json;
using Rodidu.Utils.TimeManagement;

namespace Slamfall.Tests.Framework.TimeManagement;

public sealed class RodiduDateTimeTests : IDisposable
{
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    /// <summary>
    /// The tests change the current culture, so the one found at construction is put back.
    /// </summary>
    public void Dispose() => CultureInfo.CurrentCulture = _culture;

    [Theory]
    [InlineData("en-US")]
    [InlineData("fr-FR")]
    public void A_date_travels_as_text_and_comes_back_to_the_second(string culture)
    {
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        // Day 29 cannot be taken for a month, so a mix-up of day and month order between cultures
        // would show. The 750 milliseconds are there to be lost, as the text keeps whole seconds
        // only.
        var when = new RodiduDateTime { dateTime = new DateTime(2024, 2, 29, 21, 5, 9, 750) };

        var json = JsonSerializer.Serialize(when);
        var back = JsonSerializer.Deserialize<RodiduDateTime>(json)!;

        Assert.StartsWith("{\"_dateTime\":\"", json);
        Assert.Equal(new DateTime(2024, 2, 29, 21, 5, 9), (DateTime)back);
    }

    [Fact]
    public void Text_that_is_no_date_reads_as_the_smallest_date()
    {
        var back = JsonSerializer.Deserialize<RodiduDateTime>("{\"_dateTime\":\"after the bell\"}")!;

        Assert.Equal(DateTime.MinValue, back.dateTime);
    }
}
