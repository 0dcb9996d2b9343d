namespace Rodidu.Analytics.Adapters;

/// <summary>Turns event parameters into the name-to-value table that the social network and the game-analytics service take.</summary>
internal static class AnalyticsParameterTable
{
    /// <summary>
    /// The parameters that hold a value, in order. An event without parameters gives an empty table. A missing
    /// element or a name given twice cannot go into the table and throws; the adapter logs that event as failed.
    /// </summary>
    public static Dictionary<string, object> Build(RodiduAnalyticsParameter[]? parameters)
    {
        var table = new Dictionary<string, object>(parameters?.Length ?? 0, StringComparer.Ordinal);
        if (parameters is null) return table;
        foreach (var parameter in parameters)
        {
            ArgumentNullException.ThrowIfNull(parameter, nameof(parameters));
            if (parameter.Type == RodiduAnalyticsParameter.ValueType.Null || parameter.Value is not { } value) continue;
            table.Add(parameter.Name, value);
        }
        return table;
    }
}
