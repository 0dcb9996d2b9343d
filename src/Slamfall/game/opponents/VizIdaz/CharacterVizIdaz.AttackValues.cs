using System.Numerics;

namespace Slamfall.Characters.Opponents;

// What each of his attacks costs the player, and how it may be blocked or dodged.
public partial class CharacterVizIdaz
{
    public override Vector3 GetPunchStatChanges(int attackIdx = 0) => new(DEFAULT_PUNCH_DAMAGE, 0f, 0f);

    /// <summary>The combo punches may be blocked any time below prestige 1; from there only a perfect block stops them.</summary>
    public override BlockableLevel GetPunchBlockability(int attackIdx = 0) =>
        PrestigeLevel >= 1 ? BlockableLevel.PerfectBlockable : BlockableLevel.Blockable;

    public override DodgeableLevel GetPunchDodgeability(int attackIdx = 0) => DodgeableLevel.DirectionDodgeable;

    public override Vector3 GetSpecialStatChanges(int attackIdx = 0) => attackIdx switch
    {
        ThrowCatSpecialIndex => new(CAT_THROW_SPECIAL_DAMAGE, 0f, 0f),
        ThrowCatLitterSpecialIndex => new(LITTER_THROW_SPECIAL_DAMAGE, LITTER_THROW_SPECIAL_STAMINA_DAMAGE, 0f),
        CommandCatsSpecialIndex => new(CAT_COMMAND_SPECIAL_DAMAGE, 0f, 0f),
        _ => new(DEFAULT_SPECIAL_DAMAGE, 0f, 0f),
    };

    public override DodgeableLevel GetSpecialDodgeability(int attackIdx = 0) => DodgeableLevel.DirectionDodgeable;
}
