/*
 * Turns the rows of a data table into ready PlayerEquippable objects and picks out the default
 * ones. Load reads the table, has each row judged by Check, passes the accepted rows to Build, and
 * then looks up the default ids among the built items. Build creates the customizers, stats and
 * requirements, and calls Awake last, once the fields are set. Build and its helpers rely on what
 * Check has refused, such as a blank id or an unknown customizer kind.
 */
using System.Text.Json;
using Engine.Core;
using Rodidu.Unlockables.Requirements;
using Slamfall.Characters.Stats;
using Slamfall.Data;
using Slamfall.GameStory;
using Slamfall.PlayerCustomization.Customizers;
using Slamfall.Unlockables.Requirements;

namespace Slamfall.PlayerCustomization.Equippables;

/// <summary>
/// The wardrobe's catalogue, read from the data table "equippables": "items" (each with its customizers, stat
/// modifiers on the player, price and prestige level) and "defaults" (the ids worn before any choice). Bad rows are
/// logged and skipped; a default that names no item is logged and left out.
/// </summary>
public static class PlayerEquippableCatalogue
{
    public const string TableName = "equippables";

    public sealed record Catalogue(List<PlayerEquippable> All, List<PlayerEquippable> Defaults);

    /// <summary>One item as the table writes it.</summary>
    public sealed class ItemRow
    {
        public string? id;
        public PlayerEquippableType type;
        public int rarity;
        public bool displayHidden;
        public bool forceHidden;
        public List<CustomizerRow?>? customizers;
        public List<StatRow?>? stats;
        public long price;
        /// <summary>
        /// A row that names no currency keeps this one, the same that GetCost asks for by default.
        /// </summary>
        public string currency = PlayerEquippable.DefaultCurrency;
        public int prestigeLevel;
        /// <summary>
        /// Takes effect only together with a prestigeLevel above 0, since Build passes it to that
        /// requirement alone.
        /// </summary>
        public bool hideIfNotMet;
    }

    /// <summary>A customizer: "kind" is "skin" (with "skin"), "exclude" or "color" (with "match" and "color"), or "palette" (with "colors").</summary>
    public sealed class CustomizerRow
    {
        public string? kind;
        public string? name;
        public PlayerCustomizerType type;
        public string? description;
        public string? skin;
        public string? match;
        public string? color;
        /// <summary>
        /// Only one level deep: Palette takes the name, match and color of these rows and ignores
        /// their own kind, type and colors.
        /// </summary>
        public List<CustomizerRow?>? colors;
    }

    /// <summary>A modifier of one of the player's stats: added to its base and bonus, its factor carrying 1 plus the change.</summary>
    public sealed class StatRow
    {
        public string? stat;
        /// <summary>
        /// The @ only lets a C# keyword serve as an identifier; the field's name is "base".
        /// </summary>
        public float @base;
        public float bonus;
        /// <summary>
        /// A row without a factor keeps 1, a change of zero; 1.25 stands for a change of plus 0.25.
        /// </summary>
        public float factor = 1f;
    }

    public static Catalogue Load(string tableName = TableName)
    {
        var root = GameDataTable.LoadRoot(tableName);
        var all = new List<PlayerEquippable>();
        // Shared by the Check calls of one load, so that an id can be taken only once; ordinal
        // comparison makes "Cap" and "cap" different ids.
        var ids = new HashSet<string>(StringComparer.Ordinal);
        foreach (var row in GameDataTable.ReadRows<ItemRow>(root, tableName, "items", row => Check(row, ids)))
            all.Add(Build(row));
        var defaults = new List<PlayerEquippable>();
        foreach (var id in ReadDefaults(root, tableName))
        {
            // Defaults holds the same objects as All, in the order of the table's id list, so a
            // change to one is seen through both.
            var item = all.Find(e => e.EquippableId == id);
            if (item is not null) defaults.Add(item);
            else RodiduDebug.LogWarning(nameof(PlayerEquippableCatalogue) + ".Load(" + tableName + "): WARNING! The default '" + id + "' is no item of the catalogue!");
        }
        return new Catalogue(all, defaults);
    }

    /// <summary>
    /// Expects a row that Check would accept: the id is used as non-null without another test.
    /// </summary>
    public static PlayerEquippable Build(ItemRow row)
    {
        var customizers = new List<PlayerCustomizer>();
        var index = 0;
        // Null rows use up no number, but named rows do: for the item "cap", a named row followed
        // by an unnamed one gives the second the name "cap_1".
        foreach (var c in row.customizers ?? [])
            if (c is not null) customizers.Add(BuildCustomizer(c, row.id + "_" + index++));
        var stats = new List<CharacterStat>();
        foreach (var s in row.stats ?? [])
            if (s?.stat is not null) stats.Add(new CharacterStat(CharacterType.Player, s.stat, s.@base, s.bonus, s.factor));
        var requirements = new List<AUnlockableRequirement?>();
        // Zero means no such requirement: an item with neither a price nor a prestige level ends
        // up with an empty list.
        if (row.prestigeLevel > 0) requirements.Add(new PrestigeLevelRequirement(row.prestigeLevel, hideIfNotMet: row.hideIfNotMet));
        if (row.price > 0) requirements.Add(new UnlockablePurchaseRequirement(row.id!, row.price, row.currency));
        var item = PlayerEquippable.BuildPlayerEquippable(row.id!, row.type, row.rarity, row.displayHidden, customizers, stats, requirements);
        item.ForceHidden = row.forceHidden;
        item.Awake();
        return item;
    }

    private static PlayerCustomizer BuildCustomizer(CustomizerRow row, string fallbackName)
    {
        var name = row.name ?? fallbackName;
        var description = row.description ?? "";
        // The last arm builds the palette; it can serve as the default because Check refuses kinds
        // other than the four.
        PlayerCustomizer customizer = row.kind switch
        {
            "skin" => new PlayerSkinCustomizer { SkinName = row.skin ?? "" },
            "exclude" => new PlayerExcludeSkinCustomizer { MatchString = row.match ?? "" },
            "color" => new PlayerAttachmentColorCustomizer { MatchString = row.match ?? "", AttachmentColor = Colour(row.color) },
            _ => new PlayerClothesPaletteCustomizer { PaletteColors = Palette(row, name) },
        };
        customizer.Name = name;
        customizer.CustomizerName = name;
        customizer.Type = row.type;
        customizer.Description = description;
        // Runs after the switch has set MatchString, from which the set-up derives the match;
        // without this call, "exclude" and "color" customizers would match nothing.
        customizer.Awake();
        return customizer;
    }

    private static List<PlayerAttachmentColorCustomizer?> Palette(CustomizerRow row, string name)
    {
        var colours = new List<PlayerAttachmentColorCustomizer?>();
        var index = 0;
        // The number is used only when a colour has no name: in the palette "kit", the colours
        // "trim", unnamed, unnamed become "trim", "kit_0", "kit_1". The cast holds because the
        // kind is always set to "color" here.
        foreach (var c in row.colors ?? [])
            if (c is not null) colours.Add((PlayerAttachmentColorCustomizer)BuildCustomizer(new CustomizerRow
            {
                kind = "color", name = c.name ?? name + "_" + index++, type = row.type, match = c.match, color = c.color,
            }, name));
        return colours;
    }

    /// <summary>
    /// Check refuses an unreadable colour beforehand, so white is the fallback only for rows built
    /// without it.
    /// </summary>
    private static Color Colour(string? hex) => Color.TryParseHex(hex, out var c) ? c : Color.White;

    /// <summary>
    /// Returns the reason for refusing a row, or null to accept it.
    /// </summary>
    private static string? Check(ItemRow row, HashSet<string> ids)
    {
        if (string.IsNullOrWhiteSpace(row.id)) return "an item needs an id";
        // An enum variable can hold any number, so a value such as 13, beyond the last defined
        // type, has to be refused here.
        if (!Enum.IsDefined(row.type)) return "unknown type " + (int)row.type;
        // Add returns false when the id is already in the set, so one call both tests and reserves
        // it.
        if (!ids.Add(row.id)) return "the id '" + row.id + "' is already taken";
        foreach (var c in row.customizers ?? [])
        {
            if (c is null) continue;
            if (c.kind is not ("skin" or "exclude" or "color" or "palette")) return "unknown customizer kind '" + c.kind + "'";
            if (c.kind == "skin" && string.IsNullOrEmpty(c.skin)) return "a skin customizer needs a skin";
            if (c.kind == "color" && !Color.TryParseHex(c.color, out _)) return "the colour '" + c.color + "' is no \"#RRGGBB\"";
            foreach (var p in c.colors ?? [])
                if (p is not null && !Color.TryParseHex(p.color, out _)) return "the colour '" + p.color + "' is no \"#RRGGBB\"";
        }
        if (row.price < 0) return "a price cannot be negative";
        return null;
    }

    private static List<string> ReadDefaults(JsonElement? root, string tableName)
    {
        var ids = new List<string>();
        // A table without a root gives an empty list with no message from here.
        if (root is not { } element) return ids;
        if (!element.TryGetProperty("defaults", out var array) || array.ValueKind != JsonValueKind.Array)
        {
            RodiduDebug.LogError(nameof(PlayerEquippableCatalogue) + ".Load(" + tableName + "): ERROR! No array 'defaults' in the table!");
            return ids;
        }
        // Entries that are not strings are passed over without a message.
        foreach (var id in array.EnumerateArray())
            if (id.ValueKind == JsonValueKind.String) ids.Add(id.GetString()!);
        return ids;
    }
}
