using System.Globalization;

namespace Slamfall.GUI.GameScene;

/// <summary>
/// The round clock as text: whole minutes, a colon and two-digit seconds, fractions dropped (179.9 s reads 2:59).
/// The clock is drawn every frame, so the texts of the first hour are made once and handed out again.
/// </summary>
public static class MatchClockText
{
    private const int CachedSeconds = 3600;
    private static readonly string?[] s_texts = new string?[CachedSeconds];

    /// <summary>The text of <paramref name="secondsLeft"/>; a clock run slightly below zero reads 0:00.</summary>
    public static string Format(float secondsLeft)
    {
        var whole = secondsLeft >= 1f ? (long)MathF.Floor(MathF.Min(secondsLeft, 1e9f)) : 0L;
        if (whole >= CachedSeconds) return Build(whole);
        var index = (int)whole;
        return s_texts[index] ??= Build(whole);
    }

    private static string Build(long whole) => string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", whole / 60, whole % 60);
}
