using System.Globalization;
using Rodidu.Utils.Strings;

namespace Slamfall.Characters.Stats;

/// <summary>
/// A stat value written with the string table's format text: a numeric pattern of the current culture (signs,
/// decimals, literal text in quotes), or one of three markers that pick a key instead ("{toggle_value}",
/// "{invert_toggle_value}", "{visibility_value}"). A pattern a translation got wrong falls back to the plain
/// invariant number, with one warning per pattern.
/// </summary>
internal static class StatValueText
{
    public const string ToggleMarker = "{toggle_value}";
    public const string InvertToggleMarker = "{invert_toggle_value}";
    public const string VisibilityMarker = "{visibility_value}";
    public const string OnStringKey = "on";
    public const string OffStringKey = "off";
    public const string DefaultStringKey = "default";
    public const string VisibleStringKey = "visible";
    public const string HiddenStringKey = "hidden";

    private static readonly HashSet<string> s_warnedPatterns = new(StringComparer.Ordinal);

    /// <summary>The value's text: a key for a marker, else the formatted number as a literal.</summary>
    public static DynamicString Build(float value, string format) => format switch
    {
        ToggleMarker => new DynamicString(value > 0f ? OnStringKey : OffStringKey),
        InvertToggleMarker => new DynamicString(value > 0f ? OffStringKey : OnStringKey),
        VisibilityMarker => new DynamicString(VisibilityKey(value)),
        _ => DynamicString.FromString(Number(value, format)),
    };

    public static string VisibilityKey(float value) => value == 0f ? DefaultStringKey : value > 0f ? VisibleStringKey : HiddenStringKey;

    public static string Number(float value, string format)
    {
        try
        {
            return value.ToString(format, CultureInfo.CurrentCulture);
        }
        catch (FormatException)
        {
            bool first;
            lock (s_warnedPatterns) first = s_warnedPatterns.Add(format);
            if (first) RodiduDebug.LogWarning(nameof(StatValueText) + ".Number(float, string): WARNING! The format \"" + format + "\" is no numeric pattern; the plain number is shown.");
            return value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
