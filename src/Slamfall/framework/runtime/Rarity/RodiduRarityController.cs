using Rodidu.Utils.Singleton;

namespace Rodidu.Utils.Rarity;

/// <summary>The configured rarity tiers, lowest first. With no tiers configured every id counts as both the lowest and the highest.</summary>
public class RodiduRarityController : RodiduSingletonPersistent<RodiduRarityController>
{
    private List<RodiduRarity>? _rarities = new();

    public List<RodiduRarity>? Rarities
    {
        get => _rarities;
        set => _rarities = value;
    }

    /// <summary>The first tier with the id; <see cref="RodiduRarity.Invalid"/> when none has it.</summary>
    public RodiduRarity GetRarity(int id)
    {
        if (_rarities is null) return RodiduRarity.Invalid;
        foreach (var rarity in _rarities)
            if (rarity.Id == id) return rarity;
        return RodiduRarity.Invalid;
    }

    public RodiduRarity GetRarity(IHasRarity entity) => GetRarity(entity.RarityId);

    public bool IsLowestRarity(int id) => _rarities is not { Count: > 0 } || _rarities[0].Id == id;

    public bool IsLowestRarity(IHasRarity entity) => IsLowestRarity(entity.RarityId);

    public bool IsHighestRarity(int id) => _rarities is not { Count: > 0 } || _rarities[^1].Id == id;

    public bool IsHighestRarity(IHasRarity entity) => IsHighestRarity(entity.RarityId);
}
