namespace Slamfall.Characters.Events;

/// <summary>What changed a fighter's values. 0 and 1 are the side taking an attack, 2 and 3 the side throwing it; the aliases share a value.</summary>
public enum StatModifySource
{
    Invalid = -1,
    Punched = 0,
    PunchedBlock = 0,
    Specialed = 1,
    SpecialedBlock = 1,
    Punch = 2,
    PunchHit = 2,
    PunchBlocked = 2,
    PunchMissed = 2,
    Special = 3,
    SpecialHit = 3,
    SpecialBlocked = 3,
    SpecialMissed = 3,
    Healing = 10,
    Draining = 11,
    Recoil = 12,
    Reset = 20,
    Unknown = 255,
}
