/*
 * Fills one map with a hundred entries of mixed value types before any timing starts, then derives
 * a text from its JSON. One benchmark hashes that text and the other serialises the map again.
 * Both work on the fields that Setup filled, so building the data is not part of their times.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using Rodidu.Utils.Extensions;

namespace Slamfall.Bench;

/// <summary>What one save costs: the checksum over the file text and the serialising of its entries.</summary>
[MemoryDiagnoser]
public class SaveFileBenchmarks
{
    private string _text = "";
    private Dictionary<string, object?> _saveMap = new();

    [GlobalSetup]
    public void Setup()
    {
        _saveMap = BuildSaveMap(100);
        var text = new StringBuilder();
        while (text.Length < 4096) text.Append(RodiduSystemExtensions.ToJsonString(_saveMap));
        // The loop appends whole JSON copies until at least 4096 characters exist, so this cut
        // stays in range.
        _text = text.ToString(0, 4096);
    }

    [Benchmark]
    public long StableHashOf4KbText() => _text.GetStableHashCode();

    [Benchmark]
    public string JsonOf100EntrySaveMap() => RodiduSystemExtensions.ToJsonString(_saveMap);

    private static Dictionary<string, object?> BuildSaveMap(int count)
    {
        var map = new Dictionary<string, object?>();
        for (var i = 0; i < count; i++)
        {
            // The arms have no common type, so each value is boxed with its own: 7 gives the long
            // 7000, 8 gives true.
            map["entry_" + i] = (i % 6) switch
            {
                0 => i * 1.5f,
                1 => (long)i * 1000,
                2 => i % 4 == 0,
                3 => "text value " + i,
                4 => DayOfWeek.Friday,
                _ => new DateTime(2024, 5, 1, 8, i % 60, 0, DateTimeKind.Utc),
            };
        }
        return map;
    }
}
