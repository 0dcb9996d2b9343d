using System.Globalization;
using System.Text.Json;
using Engine.Core;
using Rodidu.Utils.Extensions;

namespace Slamfall.Data;

/// <summary>
/// Reads the rows of a data table shipped under the assets' "Data/" folder with the shared serializer. A table is a
/// JSON object whose named member holds an array of rows; a row that cannot be read or that the caller rejects is
/// logged and skipped, and a missing or broken file gives no rows. Nothing here ever throws.
/// </summary>
public static class GameDataTable
{
    public const string DataFolder = "Data/";

    /// <summary>The table's root object, or none after a warning.</summary>
    public static JsonElement? LoadRoot(string tableName)
    {
        var asset = Resources.LoadText(DataFolder + tableName);
        if (asset is null)
        {
            RodiduDebug.LogWarning("GameDataTable.LoadRoot(" + tableName + "): WARNING! No data table found!");
            return null;
        }
        try
        {
            using var document = JsonDocument.Parse(asset.Text);
            if (document.RootElement.ValueKind == JsonValueKind.Object) return document.RootElement.Clone();
        }
        catch (JsonException e)
        {
            RodiduDebug.LogError("GameDataTable.LoadRoot(" + tableName + "): ERROR! The table is not valid JSON: " + e.Message);
            return null;
        }
        RodiduDebug.LogError("GameDataTable.LoadRoot(" + tableName + "): ERROR! The table is not a JSON object!");
        return null;
    }

    /// <summary>Every readable row of the array member <paramref name="member"/> that <paramref name="reject"/> finds no fault in (it names the fault), in file order.</summary>
    public static List<T> ReadRows<T>(JsonElement? root, string tableName, string member, Func<T, string?> reject)
    {
        var rows = new List<T>();
        if (root is not { } element) return rows;
        if (!element.TryGetProperty(member, out var array) || array.ValueKind != JsonValueKind.Array)
        {
            RodiduDebug.LogError(string.Format("GameDataTable.ReadRows({0}): ERROR! No array '{1}' in the table!", tableName, member));
            return rows;
        }
        var index = 0;
        foreach (var item in array.EnumerateArray())
        {
            string? problem;
            T? row = default;
            try
            {
                row = item.Deserialize<T>(RodiduSystemExtensions.JsonSerializer);
                problem = row is null ? "the row is empty" : reject(row);
            }
            catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
            {
                problem = e.Message;
            }
            if (problem is null) rows.Add(row!);
            else RodiduDebug.LogWarning(string.Format(CultureInfo.InvariantCulture, "GameDataTable.ReadRows({0}): WARNING! Skipping {1} row {2}: {3}",
                tableName, member, index, problem));
            index++;
        }
        return rows;
    }
}
