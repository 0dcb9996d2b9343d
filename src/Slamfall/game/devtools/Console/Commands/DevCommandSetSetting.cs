/*
 * Changes one game setting by reflection from two typed words, a name and a value. The name must
 * be in the fixed list and also be a public property of the live settings controller; the value is
 * then converted to that property's type, checked against the range if it is a float, and written
 * through the property's setter. Null means success, while a failed check returns a text starting
 * with "ERROR", to which the console adds its help hint.
 */
using System.Globalization;
using System.Reflection;
using Rodidu.Storage.Settings;

namespace Rodidu.Debug.Console.Commands;

/// <summary>
/// "settings.set": sets one of the game's settings through its property, which stores, applies and announces it.
/// Only the settings of <see cref="Settings"/> are reachable, and each value is checked: numbers within their
/// range, "true" or "false", enumeration members by their exact names.
/// </summary>
public class DevCommandSetSetting : ADevCommand
{
    /// <summary>The settings the console may change, in the order it lists them; the range is for numbers.</summary>
    public static readonly IReadOnlyList<(string Name, float Min, float Max)> Settings =
    [
        ("TouchEnabled", 0f, 0f),
        ("MusicVolume", 0f, 1f),
        ("MusicMuted", 0f, 0f),
        ("SfxVolume", 0f, 1f),
        ("SfxMuted", 0f, 0f),
        ("Difficulty", 0f, 0f),
        ("GraphicsQuality", 0f, 0f),
        ("VibrationsEnabled", 0f, 0f),
        ("TutorialsEnabled", 0f, 0f),
        ("LanguageSetting", 0f, 0f),
        ("AnalyticsEnabled", 0f, 0f),
        ("WindowMode", 0f, 0f),
        ("DebugMode", 0f, 0f),
        ("MatchSelectZoom", 0.35f, 2f),
        ("CutscenesEnabled", 0f, 0f),
    ];

    private static readonly string[] Alternates = ["setting", "setsetting", "config.set", "setconfig"];

    public DevCommandSetSetting(RodiduDevConsole? console) : base(console)
    {
    }

    public override string CommandName => "settings.set";
    public override string[]? AlternateNames => Alternates;
    public override int RequiredParameterCount => 2;
    public override string CommandHelpVerboseName => CommandName + " <setting> <value>";
    public override string CommandDescription => "sets a given setting to the given value";

    public override string CommandVerboseDescription =>
        "Sets a given setting to the given value, if found, otherwise a list of available settings will be displayed instead.\n    <setting>: exact name of the setting to set (e.g.: MusicVolume)\n    <value>: value the setting will be set to (format and type is based on the setting, e.g. 0.0, true, Normal, etc.)";

    public override string? ExecuteCommand(RodiduDevConsole console, string[] parameters)
    {
        var settings = RodiduSettingsController.GetInstanceAllowNull();
        if (settings == null) return "ERROR: no Settings found!";
        if (parameters.Length < 2) return "ERROR: missing parameters!";
        var (name, value) = (parameters[0], parameters[1]);
        var type = settings.GetType();
        foreach (var setting in Settings)
        {
            // The comparison is exact and case-sensitive: "musicvolume" matches nothing, so the
            // loop runs out and the answer lists the valid names.
            if (setting.Name != name) continue;
            var property = type.GetProperty(name, BindingFlags.Public | BindingFlags.Instance);
            // A listed name without a matching public property ends the search and gets the same
            // answer as an unknown name.
            if (property is null) break;
            if (!TryConvert(value, property.PropertyType, out var converted))
                return string.Format(CultureInfo.InvariantCulture, "ERROR: failed to parse '{0}' to type: {1}", value, property.PropertyType.Name);
            if (property.SetMethod is not { IsPublic: true }) return "ERROR: '" + name + "' setting is readonly!";
            // The test is negated so that NaN, which float parsing accepts and which fails both
            // comparisons, is rejected too. For MatchSelectZoom, 0.35 and 2 pass and 2.5 is
            // refused. Bool and enum values skip this, so their 0 to 0 range has no effect.
            if (converted is float number && !(number >= setting.Min && number <= setting.Max))
                return string.Format(CultureInfo.InvariantCulture, "ERROR: '{0}' must be between {1} and {2}, not '{3}'!", name, setting.Min, setting.Max, value);
            property.SetValue(settings, converted);
            return null;
        }
        return "ERROR: No '" + name + "' setting found! Valid settings are: '" + string.Join("', '", SettableNames(type)) + "'!";
    }

    /// <summary>
    /// Keeps the list's order and leaves out names that the write path would refuse for lack of a
    /// public setter.
    /// </summary>
    private static IEnumerable<string> SettableNames(Type type)
    {
        foreach (var (name, _, _) in Settings)
            if (type.GetProperty(name, BindingFlags.Public | BindingFlags.Instance)?.SetMethod is { IsPublic: true }) yield return name;
    }

    /// <summary>
    /// Handles bool, float and enum types; for another type the value stays null and the result is
    /// false, which the caller reports as a parse failure.
    /// </summary>
    private static bool TryConvert(string text, Type type, out object? value)
    {
        value = null;
        if (type == typeof(bool))
        {
            if (!bool.TryParse(text, out var flag)) return false;
            value = flag;
        }
        else if (type == typeof(float))
        {
            // The invariant culture makes the point the decimal sign on every machine: "0.5"
            // parses, "0,5" does not.
            if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)) return false;
            value = number;
        }
        else if (type.IsEnum)
        {
            // Members by their exact names only: a number or a list of names would store a value the game never offers.
            if (Array.IndexOf(Enum.GetNames(type), text) < 0) return false;
            value = Enum.Parse(type, text);
        }
        return value is not null;
    }
}
