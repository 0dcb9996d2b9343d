using Engine.Core;
using Engine.Rendering;
using Rodidu.Utils.Rarity;

namespace Slamfall.Data;

/// <summary>
/// The rarity tiers read from the data table "rarities", lowest first: id, weight and colour, with a material of
/// that colour for the price plates that blend with it. Rows with an id already taken or a bad colour are skipped.
/// </summary>
public static class RarityTable
{
    public const string TableName = "rarities";

    public sealed class RarityRow
    {
        public int id = RodiduRarity.InvalidRarityId;
        public float weight = -1f;
        public string? color;
    }

    public static List<RodiduRarity> Load(string tableName = TableName)
    {
        var ids = new HashSet<int>();
        var rarities = new List<RodiduRarity>();
        foreach (var row in GameDataTable.ReadRows<RarityRow>(GameDataTable.LoadRoot(tableName), tableName, "rarities", row => Check(row, ids)))
        {
            Color.TryParseHex(row.color, out var colour);
            rarities.Add(new RodiduRarity(row.id, row.weight)
            {
                BaseColor = colour,
                BlendBaseMaterial = new Material(Shader.Default, "rarity_" + row.id) { Color = colour },
            });
        }
        return rarities;
    }

    private static string? Check(RarityRow row, HashSet<int> ids)
    {
        if (row.id < 0) return "a tier needs an id of 0 or more";
        if (!Color.TryParseHex(row.color, out _)) return "the colour '" + row.color + "' is no \"#RRGGBB\"";
        return ids.Add(row.id) ? null : "the id " + row.id + " is already taken";
    }
}
