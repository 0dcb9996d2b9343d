namespace Rodidu.Utils.Rarity;

public static class RarityExtensions
{
    /// <summary>The holder's tier as the rarity controller configures it.</summary>
    public static RodiduRarity GetRarity(this IHasRarity rarityHolder) => RodiduRarityController.Instance.GetRarity(rarityHolder);
}
