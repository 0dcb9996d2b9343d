/*
 * Sorts stat sources by side and by attack kind, comparing values so that aliases follow along.
 */
namespace Slamfall.Characters.Events;

public static class StatModifySourceExtensions
{
    // Unsigned, so Invalid (-1) falls outside the range too.
    public static bool IsTakeHit(this StatModifySource source) => (uint)source < 2u;

    /// <summary>
    /// PunchHit and PunchMissed share Punch's value 2, so they match too; Recoil (12) does not.
    /// </summary>
    public static bool IsThrowHit(this StatModifySource source) => source is StatModifySource.Punch or StatModifySource.Special;

    /// <summary>
    /// Covers both sides of a punch, 0 and 2.
    /// </summary>
    public static bool IsPunch(this StatModifySource source) => source is StatModifySource.Punched or StatModifySource.Punch;

    public static bool IsSpecial(this StatModifySource source) => source is StatModifySource.Specialed or StatModifySource.Special;
}
