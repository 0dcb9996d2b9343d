using System.Globalization;

namespace SlamfallDebug.Console.Commands;

/// <summary>How the game's commands read their parameters: enumeration members by exact name or by a value the enumeration defines, whole numbers as 32-bit integers.</summary>
public static class DevCommandParameters
{
    public static bool TryParseInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    /// <summary>
    /// A member of <typeparamref name="T"/> named exactly (case-sensitive), or a whole number that is one of its
    /// values. Undefined numbers and lists of names are refused, so a command never stores a value the game lacks.
    /// </summary>
    public static bool TryParseMember<T>(string text, out T value) where T : struct, Enum
    {
        value = default;
        if (Array.IndexOf(Enum.GetNames<T>(), text) >= 0)
        {
            value = Enum.Parse<T>(text);
            return true;
        }
        if (!TryParseInt(text, out var number)) return false;
        var member = (T)Enum.ToObject(typeof(T), number);
        if (!Enum.IsDefined(member)) return false;
        value = member;
        return true;
    }

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static bool TryParseIntInRange(string text, int min, int max, out int value) =>
        TryParseInt(text, out value) && value >= min && value <= max;
}
