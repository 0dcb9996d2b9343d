using System.Globalization;

namespace Slamfall.GUI.GameScene;

/// <summary>
/// The round clock as text: whole minutes, a colon and two-digit seconds, fractions dropped (179.9 s reads 2:59).
/// The clock is drawn every frame, so the texts of the first hour are made once and handed out again. A text not made
/// yet is made with every shorter one: the first a round shows is its full length, so its later seconds make none.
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
        if (s_texts[index] is { } text) return text;
        for (var i = index; i >= 0 && s_texts[i] is null; i--) s_texts[i] = Build(i);
        return s_texts[index]!;
    }

    private static string Build(long whole) => string.Create(CultureInfo.InvariantCulture, $"{whole / 60}:{whole % 60:00}");
}
