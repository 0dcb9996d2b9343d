using System.Globalization;
using System.Text;

namespace Slamfall.Scenes;

/// <summary>
/// The missions room's countdown: which duration format a time left takes, and that format written out. A format's
/// fields are {d} days, {h} hours, {hh} hours with two digits, {mm} minutes and {ss} seconds; a time already run out
/// reads as zero.
/// </summary>
public static class MissionTimeFormat
{
    public const string LongerKey = "event_mission_time_format_longer";
    public const string LongKey = "event_mission_time_format_long";
    public const string ShortKey = "event_mission_time_format_short";

    /// <summary>Two whole days or more: "longer"; exactly one whole day: "long"; under a day: "short".</summary>
    public static string KeyFor(TimeSpan remaining)
    {
        var days = remaining <= TimeSpan.Zero ? 0 : remaining.Days;
        return days > 1 ? LongerKey : days == 1 ? LongKey : ShortKey;
    }

    public static string Write(TimeSpan remaining, string format)
    {
        if (remaining < TimeSpan.Zero) remaining = TimeSpan.Zero;
        var text = new StringBuilder(format);
        text.Replace("{d}", remaining.Days.ToString(CultureInfo.InvariantCulture));
        text.Replace("{hh}", remaining.Hours.ToString("00", CultureInfo.InvariantCulture));
        text.Replace("{h}", remaining.Hours.ToString(CultureInfo.InvariantCulture));
        text.Replace("{mm}", remaining.Minutes.ToString("00", CultureInfo.InvariantCulture));
        text.Replace("{ss}", remaining.Seconds.ToString("00", CultureInfo.InvariantCulture));
        return text.ToString();
    }
}
