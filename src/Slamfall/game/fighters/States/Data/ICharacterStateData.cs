/*
 * Sets out the match values that fighter code reads and writes, so a fighter can bring its own
 * implementation in place of ACharacterStateData. Character and the two vulnerability tests have
 * no setter; the rest can be changed by whoever holds the interface. The static helpers at the end
 * use no instance: each passes the flags it is given to the extension method of the same name.
 */
using Slamfall.Characters.Events;
using Slamfall.Utils;

namespace Slamfall.Characters.States;

/// <summary>A fighter's values for the running match, owned by its state machine and built again with it.</summary>
public interface ICharacterStateData
{
    ACharacter Character { get; }

    float Health { get; set; }

    float TotalDamageTaken { get; set; }

    float OpponentTotalDamageTaken { get; set; }

    int TotalPunchesThrown { get; set; }

    int TotalSpecialsThrown { get; set; }

    int TotalPunchesDealt { get; set; }

    int TotalSpecialsDealt { get; set; }

    int TotalBlocksDone { get; set; }

    int TotalDodgesDone { get; set; }

    int TotalKnockdowns { get; set; }

    int RoundKnockdowns { get; set; }

    int GetUpCountdownTime { get; set; }

    EventPosition LastPunchPosition { get; set; }

    EventPosition LastSpecialPosition { get; set; }

    EventPosition LastBlockPosition { get; set; }

    EventPosition LastDodgePosition { get; set; }

    EventPosition LastDamagedPosition { get; set; }

    EventPosition OpponentLastAttackPosition { get; set; }

    StatModifySource KnockdownDamageSource { get; set; }

    CharacterMatchStatus Status { get; set; }

    VulnerabilityStates Vulnerability { get; set; }

    bool DidPunchHit { get; set; }

    bool DidSpecialHit { get; set; }

    float StartBlockTime { get; set; }

    bool WasInstantSlamfall { get; set; }

    bool WasTechnicalSlamfall { get; set; }

    bool IsUnhealthy { get; set; }

    bool SetIdleAnimation { get; set; }

    bool OpponentDazed { get; set; }

    bool OpponentOpen { get; set; }

    bool OpponentKnockedDown { get; set; }

    bool DebugScreenshotTimeScale { get; set; }

    /// <summary>
    /// Cannot be set directly; in ACharacterStateData the answer changes when Vulnerability does.
    /// </summary>
    bool InVulnerableState { get; }

    bool InTellState { get; }

    /// <summary>
    /// The flags are passed by value and the result is returned, so the caller must assign it back,
    /// as in data.Vulnerability = ICharacterStateData.SetFlag(data.Vulnerability, flag, true).
    /// </summary>
    static VulnerabilityStates SetFlag(VulnerabilityStates flags, VulnerabilityStates flagValue, bool set) => flags.SetFlag(flagValue, set);

    /// <summary>
    /// Like the other static members here, it is called on the interface's own name, not through an
    /// instance or an implementing class.
    /// </summary>
    static bool IsFlagVulnerable(VulnerabilityStates flags) => flags.IsFlagVulnerable();

    static bool IsFlagTell(VulnerabilityStates flags) => flags.IsFlagTell();

    static bool IsFlagHidden(VulnerabilityStates flags) => flags.IsFlagHidden();

    static bool IsFlagHiddenVulnerable(VulnerabilityStates flags) => flags.IsFlagHiddenVulnerable();

    static bool IsFlagHiddenTell(VulnerabilityStates flags) => flags.IsFlagHiddenTell();
}
