using System.Globalization;
using Engine.Core;
using Engine.Rendering;
using Rodidu.Utils.Strings;

namespace Rodidu.Utils.Rarity;

/// <summary>One rarity tier. Two tiers are the same tier when their ids are equal, whatever else they hold.</summary>
public readonly struct RodiduRarity : IEquatable<RodiduRarity>, IEquatable<int>
{
    public const int InvalidRarityId = -1;
    private const string NameKeyFormat = "rarity_{0}";

    public static readonly RodiduRarity Invalid = new(InvalidRarityId, -1f);

    public RodiduRarity(int id, float weight = -1f)
    {
        Id = id;
        Weight = weight;
        BaseColor = Color.White;
    }

    public int Id { get; init; }

    public float Weight { get; init; }

    public Color BaseColor { get; init; }

    /// <summary>The material the tier's price backgrounds blend with; none from the constructor.</summary>
    public Material? BlendBaseMaterial { get; init; }

    /// <summary>The tier's localised name, key "rarity_" and the id.</summary>
    public DynamicString RarityName => new(string.Format(CultureInfo.InvariantCulture, NameKeyFormat, Id));

    public bool IsInvalid => Id == InvalidRarityId;

    public bool Equals(RodiduRarity other) => Id == other.Id;

    public bool Equals(int other) => Id == other;

    public override bool Equals(object? obj) => obj switch
    {
        RodiduRarity rarity => Equals(rarity),
        int id => Equals(id),
        _ => false,
    };

    public override int GetHashCode() => Id.GetHashCode();

    public override string ToString() => RarityName.StringKey;

    public static bool operator ==(RodiduRarity left, RodiduRarity right) => left.Equals(right);

    public static bool operator !=(RodiduRarity left, RodiduRarity right) => !left.Equals(right);

    public static bool operator ==(RodiduRarity left, int right) => left.Equals(right);

    public static bool operator !=(RodiduRarity left, int right) => !left.Equals(right);
}
