using System.ComponentModel;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Rodidu.Utils.Random;
using Rodidu.Utils.Strings;

namespace Rodidu.Utils.Extensions;

/// <summary>
/// Text operations shared by the whole game: numbered keys, snake case, wildcard matching, typed parsing of
/// console input, compact amounts and the stable 64-bit text hash that protects every save file.
/// </summary>
public static class RodiduStringExtensions
{
    private const char IndexSeparator = '_';
    private const long CompactStep = 100000;

    /// <summary>String-table keys of the amount suffixes; index i stands for 1000 to the power i.</summary>
    public static readonly string[] MagnitudeSuffixes = ["", "thousands_suffix", "millions_suffix", "billions_suffix", "trillions_suffix"];

    public static readonly SnakeCaseFormatter SnakeCaseFormatter = new();

    /// <summary>"taunt" and 2 give "taunt_2".</summary>
    public static string WithIndex(this string s, int i) => JoinedNames.Indexed(s, IndexSeparator, i);

    /// <summary><see cref="WithIndex"/> with an index below <paramref name="a"/> from the shared random source (0 for a count of 0 or less).</summary>
    public static string WithRandomIndex(this string s, int a) => JoinedNames.IndexedAmong(s, IndexSeparator, RodiduRandom.Range(0, a), a);

    /// <summary><see cref="WithRandomIndex(string, int)"/> of a sound, whose variants are played under <paramref name="pathPrefix"/>.</summary>
    internal static string WithRandomIndex(this string s, int a, string pathPrefix) =>
        JoinedNames.IndexedAmong(s, IndexSeparator, RodiduRandom.Range(0, a), a, pathPrefix);

    [return: NotNullIfNotNull(nameof(s))]
    public static string? ToSnakeCase(this string? s) => SnakeCaseFormatter.Format(s);

    /// <summary>Wildcard match of <paramref name="s"/> against a pattern such as "*punch*", "glove*" or "*_left".</summary>
    public static bool Matches(this string? s, string? matchSubstring) => IStringMatcher.IsMatch(s, matchSubstring);

    /// <summary>The value of type <paramref name="t"/> written in <paramref name="s"/>, by invariant rules; a text that does not convert throws.</summary>
    public static object? Parse(this string s, Type t) => TypeDescriptor.GetConverter(t).ConvertFromInvariantString(s);

    public static bool IsNullOrWhiteSpace(this string? s) => string.IsNullOrWhiteSpace(s);

    /// <summary>The runs of non-white-space characters of <paramref name="s"/>, or null for a blank text.</summary>
    public static List<string>? SplitWords(this string? s)
    {
        if (string.IsNullOrWhiteSpace(s)) return null;
        return [.. s.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries)];
    }

    /// <summary>The last <paramref name="maxLength"/> code units of a longer text, else the text itself.</summary>
    public static string LeftTruncation(this string s, int maxLength) => s.Length > maxLength ? s[^maxLength..] : s;

    public static bool ExtractTrailingNumber(this string? s, out string? afterExtraction) =>
        s.ExtractTrailingNumber(out afterExtraction, out _);

    /// <summary>
    /// Splits "punch_2" into "punch" and 3: the number is the variant count of a key that names its highest
    /// variant index. One underscore before the digits is dropped. False, with the text unchanged and 0, when
    /// there is no trailing number or it does not fit.
    /// </summary>
    public static bool ExtractTrailingNumber(this string? s, out string? afterExtraction, out int trailingNumber)
    {
        afterExtraction = s;
        if (!s.AsSpan().ExtractTrailingNumber(out var before, out trailingNumber)) return false;
        afterExtraction = s![..before.Length];
        return true;
    }

    /// <summary>
    /// <see cref="ExtractTrailingNumber(string?, out string?, out int)"/> as a slice of <paramref name="s"/>, making
    /// no text: for names read as often as sounds are played.
    /// </summary>
    public static bool ExtractTrailingNumber(this ReadOnlySpan<char> s, out ReadOnlySpan<char> afterExtraction, out int trailingNumber)
    {
        afterExtraction = s;
        trailingNumber = 0;
        var start = s.Length;
        while (start > 0 && char.IsDigit(s[start - 1])) start--;
        if (start == s.Length) return false;
        if (!int.TryParse(s[start..], NumberStyles.None, CultureInfo.InvariantCulture, out var number)) return false;
        // The count is the index plus one; an index of int.MaxValue has no count.
        if (number == int.MaxValue) return false;
        var end = start > 0 && s[start - 1] == IndexSeparator ? start - 1 : start;
        afterExtraction = s[..end];
        trailingNumber = number + 1;
        return true;
    }

    /// <summary>An amount as a number text of at most two decimals (digits dropped, never carried) and the string-table key of its magnitude suffix.</summary>
    public static (string Number, string SuffixKey) ToCompactNumber(this long value)
    {
        // |long.MinValue| does not exist; the amount is saturated first, then scaled in 128 bits so the
        // hundredths of the largest amounts fit.
        var saturated = value == long.MinValue ? -long.MaxValue : value;
        var hundredths = (Int128)Math.Abs(saturated) * 100;
        var magnitude = 0;
        while (hundredths >= CompactStep && magnitude < MagnitudeSuffixes.Length - 1)
        {
            hundredths = (Int128)MathF.Floor((float)hundredths / 1000f);
            magnitude++;
        }
        var number = ((double)hundredths / 100d).ToString("0.##", CultureInfo.CurrentCulture);
        return (value < 0 ? "-" + number : number, MagnitudeSuffixes[magnitude]);
    }

    /// <summary>The compact form of the floor of <paramref name="value"/>.</summary>
    public static (string Number, string SuffixKey) ToCompactNumber(this float value) => ((long)MathF.Floor(value)).ToCompactNumber();

    /// <summary>
    /// A 64-bit hash of the text that is the same on every device and in every run (it is stored in save files).
    /// Two multiply-xor lanes take the even and odd code units; the walk stops at the first zero code unit.
    /// </summary>
    public static long GetStableHashCode(this string s)
    {
        unchecked
        {
            long even = StableHashConstants.Seed;
            long odd = StableHashConstants.Seed;
            for (var i = 0; i < s.Length; i++)
            {
                var unit = s[i];
                if (unit == '\0') break;
                if ((i & 1) == 0) even = (even * StableHashConstants.StepMultiplier) ^ unit;
                else odd = (odd * StableHashConstants.StepMultiplier) ^ unit;
            }
            return even + odd * StableHashConstants.FinalMultiplier;
        }
    }
}
