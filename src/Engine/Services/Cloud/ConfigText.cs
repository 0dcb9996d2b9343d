/*
 * Converts loosely typed configuration values to culture-independent text, which ConfigValue later
 * parses back with the invariant culture.
 */
using System.Globalization;

namespace Engine.Services.Cloud;

/// <summary>Turns the values handed to remote configuration into the text it keeps.</summary>
internal static class ConfigText
{
    /// <summary>
    /// Booleans need their own arm: bool is not IFormattable and would otherwise end up as "True".
    /// The invariant culture keeps 1.5 as "1.5" where the system writes a decimal comma.
    /// </summary>
    public static string From(object value) => value switch
    {
        string s => s,
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    public static Dictionary<string, string> FromTable(IEnumerable<KeyValuePair<string, object>> table)
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        // Entries with a null value are left out, so such a key reads as having no default.
        foreach (var (key, value) in table)
            if (key is not null && value is not null) texts[key] = From(value);
        return texts;
    }
}
