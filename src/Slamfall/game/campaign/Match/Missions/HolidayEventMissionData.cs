using System.Text.Json.Serialization;
using Slamfall.GameStory;

namespace Slamfall.Match.Missions;

/// <summary>
/// A holiday mission's row: the day it celebrates, how many days around it the mission runs, its fight (a generic key
/// means any campaign fighter) and the range of its description texts.
/// </summary>
public class HolidayEventMissionData
{
    public string MissionIdPrefix { get; set; } = "";

    public int Month { get; set; } = 1;

    public int Day { get; set; } = 1;

    /// <summary>Days, split evenly before and after the holiday.</summary>
    public int EventDuration { get; set; } = 14;

    public CharacterTypeWithPrestige Character { get; set; } = CharacterTypeWithPrestige.invalid;

    public int InfoIndexMin { get; set; } = -1;

    public int InfoIndexMax { get; set; } = -1;

    /// <summary>Midnight of the holiday in the current UTC year.</summary>
    [JsonIgnore]
    public DateTime HolidayDate => GetHolidayDate(MissionClock.UtcNow().Year);

    /// <summary>The fault that keeps the row from ever taking place, or none.</summary>
    public string? Validate()
    {
        if (Month is < 1 or > 12) return "month " + Month + " does not exist";
        if (Day < 1 || Day > DateTime.DaysInMonth(2024, Month)) return "day " + Day + " does not exist in month " + Month;
        return EventDuration < 0 ? "a holiday cannot last less than 0 days" : null;
    }

    /// <summary>Midnight of the holiday in <paramref name="year"/>; a day the month lacks that year (29 February) falls on its last day.</summary>
    public DateTime GetHolidayDate(int year)
    {
        var month = Math.Clamp(Month, 1, 12);
        return new DateTime(year, month, Math.Clamp(Day, 1, DateTime.DaysInMonth(year, month)));
    }

    /// <summary>
    /// The holiday whose window holds <paramref name="pacificNow"/>, looked for in the year before, the year of and the
    /// year after it, so a window across New Year is found from both sides. The window runs from midnight half the
    /// duration before the holiday to midnight half the duration after it, both included.
    /// </summary>
    public bool TryGetActiveWindow(DateTime pacificNow, out DateTime holidayDate, out DateTime start, out DateTime end)
    {
        var half = EventDuration * 0.5f;
        for (var year = pacificNow.Year - 1; year <= pacificNow.Year + 1; year++)
        {
            if (year is < 1 or > 9998) continue;
            holidayDate = GetHolidayDate(year);
            start = holidayDate.Date.AddDays(-half);
            end = holidayDate.Date.AddDays(half);
            if (pacificNow >= start && pacificNow <= end) return true;
        }
        holidayDate = start = end = default;
        return false;
    }
}
