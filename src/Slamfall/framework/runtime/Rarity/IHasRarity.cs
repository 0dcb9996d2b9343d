namespace Rodidu.Utils.Rarity;

/// <summary>Anything bought or equipped that carries a rarity tier by number.</summary>
public interface IHasRarity
{
    int RarityId { get; }
}
