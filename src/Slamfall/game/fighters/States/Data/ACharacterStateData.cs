/*
 * Stores one fighter's match values, with hardly any logic of its own. The constructor works out
 * the starting health from the fighter's stats, and the two tests at the end are worked out from
 * Vulnerability at each read. No setter clamps, counts or notifies, so the code that writes here
 * must keep health in range and related values in step.
 */
using Slamfall.Characters.Events;
using Slamfall.Characters.Stats;
using Slamfall.Utils;

namespace Slamfall.Characters.States;

/// <summary>
/// The plain per-match values of one fighter. Health starts at the fighter's maximum health times its starting
/// health factor; every direction starts neutral and the knock-down source as a punch.
/// </summary>
public class ACharacterStateData : ICharacterStateData
{
    public ACharacterStateData(ACharacter character)
    {
        Character = character;
        var stats = character.Stats;
        // Read once, so later changes to either stat do not move Health, and the fighter's stats
        // must be ready before this object is built. A maximum of 200 with a starting factor of
        // 0.5 gives 100.
        Health = character.MaxHealth * ACharacter.StatValue(stats?.StartingHealthFactorStat, 1f);
        // These setters are virtual, so an override in a subclass runs here before that subclass's
        // constructor body.
        LastPunchPosition = LastSpecialPosition = LastBlockPosition = LastDodgePosition = LastDamagedPosition = OpponentLastAttackPosition = EventPosition.neutral;
    }

    public virtual ACharacter Character { get; }

    public virtual float Health { get; set; }

    public virtual float TotalDamageTaken { get; set; }

    public virtual float OpponentTotalDamageTaken { get; set; }

    public virtual int TotalPunchesThrown { get; set; }

    public virtual int TotalSpecialsThrown { get; set; }

    public virtual int TotalPunchesDealt { get; set; }

    public virtual int TotalSpecialsDealt { get; set; }

    public virtual int TotalBlocksDone { get; set; }

    public virtual int TotalDodgesDone { get; set; }

    public virtual int TotalKnockdowns { get; set; }

    /// <summary>
    /// This class never sets it back, so a count per round depends on other code clearing it.
    /// </summary>
    public virtual int RoundKnockdowns { get; set; }

    public virtual int GetUpCountdownTime { get; set; } = 4;

    public virtual EventPosition LastPunchPosition { get; set; }

    public virtual EventPosition LastSpecialPosition { get; set; }

    public virtual EventPosition LastBlockPosition { get; set; }

    public virtual EventPosition LastDodgePosition { get; set; }

    public virtual EventPosition LastDamagedPosition { get; set; }

    public virtual EventPosition OpponentLastAttackPosition { get; set; }

    /// <summary>
    /// Holds a valid-looking source from the start, so its value alone does not prove that a
    /// knock-down happened.
    /// </summary>
    public virtual StatModifySource KnockdownDamageSource { get; set; }

    public virtual CharacterMatchStatus Status { get; set; }

    public virtual VulnerabilityStates Vulnerability { get; set; }

    public virtual bool DidPunchHit { get; set; }

    public virtual bool DidSpecialHit { get; set; }

    public virtual float StartBlockTime { get; set; }

    public virtual bool WasInstantSlamfall { get; set; }

    public virtual bool WasTechnicalSlamfall { get; set; }

    public virtual bool IsUnhealthy { get; set; }

    /// <summary>
    /// Starts true, unlike the other flags here.
    /// </summary>
    public virtual bool SetIdleAnimation { get; set; } = true;

    public virtual bool OpponentDazed { get; set; }

    public virtual bool OpponentOpen { get; set; }

    public virtual bool OpponentKnockedDown { get; set; }

    public virtual bool DebugScreenshotTimeScale { get; set; }

    public virtual bool InVulnerableState => Vulnerability.IsFlagVulnerable();

    public virtual bool InTellState => Vulnerability.IsFlagTell();
}
