using System.Numerics;

namespace Slamfall.Characters.Opponents;

// What the player's defence asks of each attack: how it can be blocked or dodged, the perfect-block window and
// what it changes of the player's values. Every opponent tunes these per attack index.
public abstract partial class CharacterOpponent
{
    public enum BlockableLevel
    {
        Blockable = 0,
        PerfectBlockable = 1,
        DirectionBlockable = 2,
        DirectionalPerfectBlockable = 3,
        Unblockable = 4,
    }

    public enum DodgeableLevel
    {
        Dodgeable = 0,
        DirectionDodgeable = 1,
        Undodgeable = 2,
    }

    public const float DefaultPerfectBlockMaxTime = 0.1333f;

    public virtual BlockableLevel GetPunchBlockability(int attackIdx = 0) => BlockableLevel.Blockable;

    public virtual BlockableLevel GetSpecialBlockability(int attackIdx = 0) => BlockableLevel.Blockable;

    public virtual DodgeableLevel GetPunchDodgeability(int attackIdx = 0) => DodgeableLevel.Dodgeable;

    public virtual DodgeableLevel GetSpecialDodgeability(int attackIdx = 0) => DodgeableLevel.Dodgeable;

    /// <summary>Seconds after the block began within which a block is perfect.</summary>
    public virtual float GetPunchPerfectBlockMaxTime(int attackIdx = 0) => DefaultPerfectBlockMaxTime;

    public virtual float GetSpecialPerfectBlockMaxTime(int attackIdx = 0) => DefaultPerfectBlockMaxTime;

    /// <summary>The player's (health, stamina, charge) change when the punch lands.</summary>
    public virtual Vector3 GetPunchStatChanges(int attackIdx = 0) => Vector3.Zero;

    public virtual Vector3 GetSpecialStatChanges(int attackIdx = 0) => Vector3.Zero;

    /// <summary>The player's change when the punch is blocked, perfectly or not.</summary>
    public virtual Vector3 GetPunchBlockedStatChanges(bool perfectBlocked, int attackIdx = 0) => Vector3.Zero;

    public virtual Vector3 GetSpecialBlockedStatChanges(bool perfectBlocked, int attackIdx = 0) => Vector3.Zero;
}
