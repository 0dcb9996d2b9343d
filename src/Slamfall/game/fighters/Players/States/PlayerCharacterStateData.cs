using Slamfall.Characters.States;
using Slamfall.Characters.Stats;

namespace Slamfall.Characters.Players.States;

/// <summary>The player's per-match values: the common ones plus stamina and special charge, which start from the player's stats.</summary>
public class PlayerCharacterStateData : ACharacterStateData, ICharacterPlayerStateData
{
    public PlayerCharacterStateData(ACharacter character) : base(character)
    {
        var stats = character.Stats as IPlayerStats;
        Stamina = ACharacter.StatValue(stats?.MaxStaminaStat, 0f) * ACharacter.StatValue(stats?.StartingStaminaFactorStat, 1f);
        SpecialCharge = ACharacter.StatValue(stats?.MaxSpecialChargeStat, 0f) * ACharacter.StatValue(stats?.StartingSpecialChargeFactorStat, 0f);
    }

    public virtual CharacterPlayer? PlayerCharacter => Character as CharacterPlayer;

    public float Stamina { get; set; }

    public float TotalStaminaUsed { get; set; }

    public float SpecialCharge { get; set; }

    public float TotalSpecialChargeUsed { get; set; }

    /// <summary>Kept false: the player never fakes a get-up.</summary>
    public bool HasDoneGetUpFakeOut { get; set; }

    /// <summary>Whether the player's actions spend stamina and special charge (not while the opponent is down).</summary>
    public bool UseResources { get; set; } = true;
}
