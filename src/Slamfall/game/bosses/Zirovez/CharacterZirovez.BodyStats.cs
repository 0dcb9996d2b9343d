/*
 * Gives each of the three bodies its own named stat properties, all built on the same pattern. A
 * getter reads one slot of Stats and yields null when there is no stat set; a setter wraps the
 * assignment to that same slot in a lambda and hands it to SetZirovezStat, so no property writes
 * to Stats directly. The properties hold no data themselves. They come in three groups with the
 * same stats in the same order, for Dazezu, Rarari and Zelvranomicon, so a stat added to one group
 * needs its counterpart in the other two to keep them parallel.
 */
using Slamfall.Characters.Stats;

namespace Slamfall.Characters.Opponents;

/// <summary>Each body's own stats by name ("DazezuMaxHealthStat"): the stat set's object, replaced through the setter.</summary>
public partial class CharacterZirovez
{
    /// <summary>
    /// The value is the CharacterStat object, not a number, and it can be null either because Stats
    /// is null or because the slot is empty. Callers need a null check before using it.
    /// </summary>
    public CharacterStat? DazezuMaxHealthStat { get => Stats?.DazezuMaxHealth; set => SetZirovezStat(s => s.DazezuMaxHealth = value); }

    /// <summary>
    /// The lambda captures the assigned value, null included, and the slot changes only when
    /// SetZirovezStat runs it.
    /// </summary>
    public CharacterStat? DazezuStartingHealthFactorStat { get => Stats?.DazezuStartingHealthFactor; set => SetZirovezStat(s => s.DazezuStartingHealthFactor = value); }

    /// <summary>
    /// The take and gain factors are separate slots, so replacing one leaves the other as it was.
    /// </summary>
    public CharacterStat? DazezuHealthTakeFactorStat { get => Stats?.DazezuHealthTakeFactor; set => SetZirovezStat(s => s.DazezuHealthTakeFactor = value); }

    public CharacterStat? DazezuHealthGainFactorStat { get => Stats?.DazezuHealthGainFactor; set => SetZirovezStat(s => s.DazezuHealthGainFactor = value); }

    /// <summary>
    /// This is one body's own stat object; OnRoundStart multiplies its delay by IdleDurationFactor,
    /// which carries no body's name.
    /// </summary>
    public CharacterStat? DazezuIdleDurationFactorStat { get => Stats?.DazezuIdleDurationFactor; set => SetZirovezStat(s => s.DazezuIdleDurationFactor = value); }

    public CharacterStat? DazezuOpenDurationFactorStat { get => Stats?.DazezuOpenDurationFactor; set => SetZirovezStat(s => s.DazezuOpenDurationFactor = value); }

    public CharacterStat? DazezuDazedDurationFactorStat { get => Stats?.DazezuDazedDurationFactor; set => SetZirovezStat(s => s.DazezuDazedDurationFactor = value); }

    /// <summary>
    /// This name and DazezuVulnerableStateHidden differ by only a few letters but are different
    /// slots. Getter and setter must name the same one, or a write would not show up in the next
    /// read.
    /// </summary>
    public CharacterStat? DazezuVulnerabilityStatesHiddenStat { get => Stats?.DazezuVulnerabilityStatesHidden; set => SetZirovezStat(s => s.DazezuVulnerabilityStatesHidden = value); }

    public CharacterStat? DazezuVulnerableStateHiddenStat { get => Stats?.DazezuVulnerableStateHidden; set => SetZirovezStat(s => s.DazezuVulnerableStateHidden = value); }

    public CharacterStat? DazezuTellStateHiddenStat { get => Stats?.DazezuTellStateHidden; set => SetZirovezStat(s => s.DazezuTellStateHidden = value); }

    /// <summary>
    /// Damage dealt has a general factor as well as one each for punches and specials; damage taken
    /// has only the punch and special factors.
    /// </summary>
    public CharacterStat? DazezuDamageDealFactorStat { get => Stats?.DazezuDamageDealFactor; set => SetZirovezStat(s => s.DazezuDamageDealFactor = value); }

    public CharacterStat? DazezuPunchDamageDealFactorStat { get => Stats?.DazezuPunchDamageDealFactor; set => SetZirovezStat(s => s.DazezuPunchDamageDealFactor = value); }

    public CharacterStat? DazezuPunchDamageTakeFactorStat { get => Stats?.DazezuPunchDamageTakeFactor; set => SetZirovezStat(s => s.DazezuPunchDamageTakeFactor = value); }

    public CharacterStat? DazezuSpecialDamageDealFactorStat { get => Stats?.DazezuSpecialDamageDealFactor; set => SetZirovezStat(s => s.DazezuSpecialDamageDealFactor = value); }

    public CharacterStat? DazezuSpecialDamageTakeFactorStat { get => Stats?.DazezuSpecialDamageTakeFactor; set => SetZirovezStat(s => s.DazezuSpecialDamageTakeFactor = value); }

    /// <summary>
    /// MarkRecovering asks BodyValue for a body's AnimationSpeedFactor to set the length of its
    /// recovery timer, so a low factor there means a long recovery.
    /// </summary>
    public CharacterStat? DazezuAnimationSpeedFactorStat { get => Stats?.DazezuAnimationSpeedFactor; set => SetZirovezStat(s => s.DazezuAnimationSpeedFactor = value); }

    /// <summary>
    /// Throw and windup speeds are separate, for punches as for specials, so slowing a windup does
    /// not by itself slow the throw that follows.
    /// </summary>
    public CharacterStat? DazezuPunchThrowSpeedFactorStat { get => Stats?.DazezuPunchThrowSpeedFactor; set => SetZirovezStat(s => s.DazezuPunchThrowSpeedFactor = value); }

    public CharacterStat? DazezuPunchWindupSpeedFactorStat { get => Stats?.DazezuPunchWindupSpeedFactor; set => SetZirovezStat(s => s.DazezuPunchWindupSpeedFactor = value); }

    public CharacterStat? DazezuSpecialThrowSpeedFactorStat { get => Stats?.DazezuSpecialThrowSpeedFactor; set => SetZirovezStat(s => s.DazezuSpecialThrowSpeedFactor = value); }

    public CharacterStat? DazezuSpecialWindupSpeedFactorStat { get => Stats?.DazezuSpecialWindupSpeedFactor; set => SetZirovezStat(s => s.DazezuSpecialWindupSpeedFactor = value); }

    /// <summary>
    /// Combo checks compare ComboAttacksThrown with ActiveComboAttacksCount: for a count of 2, the
    /// combo is complete once two attacks are thrown.
    /// </summary>
    public CharacterStat? DazezuComboAttacksCountStat { get => Stats?.DazezuComboAttacksCount; set => SetZirovezStat(s => s.DazezuComboAttacksCount = value); }

    /// <summary>
    /// Rarari's group starts here. Replacing this object assigns only s.RarariMaxHealth, so Dazezu
    /// and Zelvranomicon keep their own maximum.
    /// </summary>
    public CharacterStat? RarariMaxHealthStat { get => Stats?.RarariMaxHealth; set => SetZirovezStat(s => s.RarariMaxHealth = value); }

    public CharacterStat? RarariStartingHealthFactorStat { get => Stats?.RarariStartingHealthFactor; set => SetZirovezStat(s => s.RarariStartingHealthFactor = value); }

    /// <summary>
    /// Because the three groups differ only in the prefix, a copied line must have it changed in
    /// the property name, the getter and the setter alike; a missed one would still compile but tie
    /// two bodies together.
    /// </summary>
    public CharacterStat? RarariHealthTakeFactorStat { get => Stats?.RarariHealthTakeFactor; set => SetZirovezStat(s => s.RarariHealthTakeFactor = value); }

    public CharacterStat? RarariHealthGainFactorStat { get => Stats?.RarariHealthGainFactor; set => SetZirovezStat(s => s.RarariHealthGainFactor = value); }

    public CharacterStat? RarariIdleDurationFactorStat { get => Stats?.RarariIdleDurationFactor; set => SetZirovezStat(s => s.RarariIdleDurationFactor = value); }

    public CharacterStat? RarariOpenDurationFactorStat { get => Stats?.RarariOpenDurationFactor; set => SetZirovezStat(s => s.RarariOpenDurationFactor = value); }

    public CharacterStat? RarariDazedDurationFactorStat { get => Stats?.RarariDazedDurationFactor; set => SetZirovezStat(s => s.RarariDazedDurationFactor = value); }

    public CharacterStat? RarariVulnerabilityStatesHiddenStat { get => Stats?.RarariVulnerabilityStatesHidden; set => SetZirovezStat(s => s.RarariVulnerabilityStatesHidden = value); }

    /// <summary>
    /// As in Dazezu's group, the hidden settings are three independent slots; setting this one
    /// changes neither the tell setting nor the one for all vulnerability states.
    /// </summary>
    public CharacterStat? RarariVulnerableStateHiddenStat { get => Stats?.RarariVulnerableStateHidden; set => SetZirovezStat(s => s.RarariVulnerableStateHidden = value); }

    public CharacterStat? RarariTellStateHiddenStat { get => Stats?.RarariTellStateHidden; set => SetZirovezStat(s => s.RarariTellStateHidden = value); }

    public CharacterStat? RarariDamageDealFactorStat { get => Stats?.RarariDamageDealFactor; set => SetZirovezStat(s => s.RarariDamageDealFactor = value); }

    public CharacterStat? RarariPunchDamageDealFactorStat { get => Stats?.RarariPunchDamageDealFactor; set => SetZirovezStat(s => s.RarariPunchDamageDealFactor = value); }

    public CharacterStat? RarariPunchDamageTakeFactorStat { get => Stats?.RarariPunchDamageTakeFactor; set => SetZirovezStat(s => s.RarariPunchDamageTakeFactor = value); }

    public CharacterStat? RarariSpecialDamageDealFactorStat { get => Stats?.RarariSpecialDamageDealFactor; set => SetZirovezStat(s => s.RarariSpecialDamageDealFactor = value); }

    public CharacterStat? RarariSpecialDamageTakeFactorStat { get => Stats?.RarariSpecialDamageTakeFactor; set => SetZirovezStat(s => s.RarariSpecialDamageTakeFactor = value); }

    /// <summary>
    /// The factor is kept per body, so the two partners can recover at different speeds: by the
    /// formula in MarkRecovering, a factor of 0.5 doubles the threshold and 2 halves it.
    /// </summary>
    public CharacterStat? RarariAnimationSpeedFactorStat { get => Stats?.RarariAnimationSpeedFactor; set => SetZirovezStat(s => s.RarariAnimationSpeedFactor = value); }

    public CharacterStat? RarariPunchThrowSpeedFactorStat { get => Stats?.RarariPunchThrowSpeedFactor; set => SetZirovezStat(s => s.RarariPunchThrowSpeedFactor = value); }

    public CharacterStat? RarariPunchWindupSpeedFactorStat { get => Stats?.RarariPunchWindupSpeedFactor; set => SetZirovezStat(s => s.RarariPunchWindupSpeedFactor = value); }

    public CharacterStat? RarariSpecialThrowSpeedFactorStat { get => Stats?.RarariSpecialThrowSpeedFactor; set => SetZirovezStat(s => s.RarariSpecialThrowSpeedFactor = value); }

    public CharacterStat? RarariSpecialWindupSpeedFactorStat { get => Stats?.RarariSpecialWindupSpeedFactor; set => SetZirovezStat(s => s.RarariSpecialWindupSpeedFactor = value); }

    /// <summary>
    /// For Dazezu and Rarari, Attack does not look at the combo count before punching;
    /// ComboAttackEndCheck uses it afterwards to decide whether to return to idle.
    /// </summary>
    public CharacterStat? RarariComboAttacksCountStat { get => Stats?.RarariComboAttacksCount; set => SetZirovezStat(s => s.RarariComboAttacksCount = value); }

    /// <summary>
    /// Zelvranomicon has a full set of its own rather than values worked out from the other two
    /// bodies, so changing their stats here leaves its stats as they are.
    /// </summary>
    public CharacterStat? ZelvranomiconMaxHealthStat { get => Stats?.ZelvranomiconMaxHealth; set => SetZirovezStat(s => s.ZelvranomiconMaxHealth = value); }

    public CharacterStat? ZelvranomiconStartingHealthFactorStat { get => Stats?.ZelvranomiconStartingHealthFactor; set => SetZirovezStat(s => s.ZelvranomiconStartingHealthFactor = value); }

    public CharacterStat? ZelvranomiconHealthTakeFactorStat { get => Stats?.ZelvranomiconHealthTakeFactor; set => SetZirovezStat(s => s.ZelvranomiconHealthTakeFactor = value); }

    public CharacterStat? ZelvranomiconHealthGainFactorStat { get => Stats?.ZelvranomiconHealthGainFactor; set => SetZirovezStat(s => s.ZelvranomiconHealthGainFactor = value); }

    /// <summary>
    /// Zelvranomicon also has a different base delay at round start, ZELVRANOMICON_ATTACK_DELAY, so
    /// equal idle factors need not give equal waits.
    /// </summary>
    public CharacterStat? ZelvranomiconIdleDurationFactorStat { get => Stats?.ZelvranomiconIdleDurationFactor; set => SetZirovezStat(s => s.ZelvranomiconIdleDurationFactor = value); }

    public CharacterStat? ZelvranomiconOpenDurationFactorStat { get => Stats?.ZelvranomiconOpenDurationFactor; set => SetZirovezStat(s => s.ZelvranomiconOpenDurationFactor = value); }

    public CharacterStat? ZelvranomiconDazedDurationFactorStat { get => Stats?.ZelvranomiconDazedDurationFactor; set => SetZirovezStat(s => s.ZelvranomiconDazedDurationFactor = value); }

    public CharacterStat? ZelvranomiconVulnerabilityStatesHiddenStat { get => Stats?.ZelvranomiconVulnerabilityStatesHidden; set => SetZirovezStat(s => s.ZelvranomiconVulnerabilityStatesHidden = value); }

    public CharacterStat? ZelvranomiconVulnerableStateHiddenStat { get => Stats?.ZelvranomiconVulnerableStateHidden; set => SetZirovezStat(s => s.ZelvranomiconVulnerableStateHidden = value); }

    public CharacterStat? ZelvranomiconTellStateHiddenStat { get => Stats?.ZelvranomiconTellStateHidden; set => SetZirovezStat(s => s.ZelvranomiconTellStateHidden = value); }

    public CharacterStat? ZelvranomiconDamageDealFactorStat { get => Stats?.ZelvranomiconDamageDealFactor; set => SetZirovezStat(s => s.ZelvranomiconDamageDealFactor = value); }

    public CharacterStat? ZelvranomiconPunchDamageDealFactorStat { get => Stats?.ZelvranomiconPunchDamageDealFactor; set => SetZirovezStat(s => s.ZelvranomiconPunchDamageDealFactor = value); }

    public CharacterStat? ZelvranomiconPunchDamageTakeFactorStat { get => Stats?.ZelvranomiconPunchDamageTakeFactor; set => SetZirovezStat(s => s.ZelvranomiconPunchDamageTakeFactor = value); }

    public CharacterStat? ZelvranomiconSpecialDamageDealFactorStat { get => Stats?.ZelvranomiconSpecialDamageDealFactor; set => SetZirovezStat(s => s.ZelvranomiconSpecialDamageDealFactor = value); }

    public CharacterStat? ZelvranomiconSpecialDamageTakeFactorStat { get => Stats?.ZelvranomiconSpecialDamageTakeFactor; set => SetZirovezStat(s => s.ZelvranomiconSpecialDamageTakeFactor = value); }

    /// <summary>
    /// While Zelvranomicon is in front, EndBodyDaze takes the tentacle path and does not call
    /// MarkRecovering, so the recovery there lasts as long as its animation and not a timer.
    /// </summary>
    public CharacterStat? ZelvranomiconAnimationSpeedFactorStat { get => Stats?.ZelvranomiconAnimationSpeedFactor; set => SetZirovezStat(s => s.ZelvranomiconAnimationSpeedFactor = value); }

    public CharacterStat? ZelvranomiconPunchThrowSpeedFactorStat { get => Stats?.ZelvranomiconPunchThrowSpeedFactor; set => SetZirovezStat(s => s.ZelvranomiconPunchThrowSpeedFactor = value); }

    public CharacterStat? ZelvranomiconPunchWindupSpeedFactorStat { get => Stats?.ZelvranomiconPunchWindupSpeedFactor; set => SetZirovezStat(s => s.ZelvranomiconPunchWindupSpeedFactor = value); }

    public CharacterStat? ZelvranomiconSpecialThrowSpeedFactorStat { get => Stats?.ZelvranomiconSpecialThrowSpeedFactor; set => SetZirovezStat(s => s.ZelvranomiconSpecialThrowSpeedFactor = value); }

    public CharacterStat? ZelvranomiconSpecialWindupSpeedFactorStat { get => Stats?.ZelvranomiconSpecialWindupSpeedFactor; set => SetZirovezStat(s => s.ZelvranomiconSpecialWindupSpeedFactor = value); }

    /// <summary>
    /// With Zelvranomicon in front, Attack itself tests the count. If it were 0, a counter of 0
    /// would already meet it, and each attack with an Active tentacle would become a taunt.
    /// </summary>
    public CharacterStat? ZelvranomiconComboAttacksCountStat { get => Stats?.ZelvranomiconComboAttacksCount; set => SetZirovezStat(s => s.ZelvranomiconComboAttacksCount = value); }
}
