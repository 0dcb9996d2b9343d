/*
 * Turns stat changes, given as a vector of health, stamina and special charge, into clamped
 * values, state switches and events. ChangeStats scales a change and hands its parts on; the two
 * resource methods clamp, store and report the result. Stamina reaching zero asks the state
 * machine for the exhausted state, whose entry starts a timer; when that runs out the recovery
 * state follows and leads straight to idle, after which regeneration refills the bar. Current
 * values live in the player's state machine and limits and factors in its stats, so Initialize
 * must have run before the values are read.
 */
using System.Numerics;
using Engine.Core;
using Engine.Skeleton;
using Rodidu.Audio;
using Rodidu.GameServices.Achievements;
using Rodidu.States;
using Rodidu.Utils.Random;
using Slamfall.Characters.Events;
using Slamfall.Characters.Players.States;
using Slamfall.Characters.Stats;
using Slamfall.Match.Events;
using Slamfall.PlayerCustomization;
using Slamfall.Utils;

namespace Slamfall.Characters.Players;

// Stamina and special charge: how each change is factored and applied, the regeneration with its pauses, and the
// exhaustion cycle (exhausted, then catching breath) with the dazed event the HUD darkens the match on.
public partial class CharacterPlayer
{
    /// <summary>
    /// Name and id of the winded sound started on entering exhaustion, kept so that entering
    /// recovery can stop that sound. Null until the first one has been played.
    /// </summary>
    private string? _exhaustedSoundName;
    private int _exhaustedSoundId = -1;

    /// <summary>
    /// Like the other stat properties here, it reads null while there is no player stat set, and a
    /// write is then dropped silently.
    /// </summary>
    public virtual CharacterStat? MaxStaminaStat { get => PlayerStats?.MaxStaminaStat; set => SetPlayerStat(s => s.MaxStaminaStat = value); }

    public virtual CharacterStat? StartingStaminaFactorStat { get => PlayerStats?.StartingStaminaFactorStat; set => SetPlayerStat(s => s.StartingStaminaFactorStat = value); }

    public virtual CharacterStat? StaminaUseFactorStat { get => PlayerStats?.StaminaUseFactorStat; set => SetPlayerStat(s => s.StaminaUseFactorStat = value); }

    public virtual CharacterStat? StaminaGainFactorStat { get => PlayerStats?.StaminaGainFactorStat; set => SetPlayerStat(s => s.StaminaGainFactorStat = value); }

    public virtual float MaxStamina => StatValue(MaxStaminaStat);

    public virtual float StartingStaminaFactor => StatValue(StartingStaminaFactorStat);

    public virtual float StaminaUseFactor => StatValue(StaminaUseFactorStat);

    public virtual float StaminaGainFactor => StatValue(StaminaGainFactorStat);

    public virtual CharacterStat? MaxSpecialChargeStat { get => PlayerStats?.MaxSpecialChargeStat; set => SetPlayerStat(s => s.MaxSpecialChargeStat = value); }

    public virtual CharacterStat? StartingSpecialChargeFactorStat
    {
        get => PlayerStats?.StartingSpecialChargeFactorStat;
        set => SetPlayerStat(s => s.StartingSpecialChargeFactorStat = value);
    }

    public virtual CharacterStat? SpecialChargeCostStat { get => PlayerStats?.SpecialChargeCostStat; set => SetPlayerStat(s => s.SpecialChargeCostStat = value); }

    public virtual CharacterStat? SpecialGainFactorStat { get => PlayerStats?.SpecialChargeGainFactorStat; set => SetPlayerStat(s => s.SpecialChargeGainFactorStat = value); }

    public virtual float MaxSpecialCharge => StatValue(MaxSpecialChargeStat);

    public virtual float StartingSpecialChargeFactor => StatValue(StartingSpecialChargeFactorStat);

    public virtual float SpecialChargeCost => StatValue(SpecialChargeCostStat);

    public virtual float SpecialGainFactor => StatValue(SpecialGainFactorStat);

    public virtual CharacterStat? ExhaustedDurationStat { get => PlayerStats?.ExhaustedDurationStat; set => SetPlayerStat(s => s.ExhaustedDurationStat = value); }

    public virtual CharacterStat? ExhaustedDurationFactorStat { get => PlayerStats?.ExhaustedDurationFactorStat; set => SetPlayerStat(s => s.ExhaustedDurationFactorStat = value); }

    public virtual float ExhaustedDuration => StatValue(ExhaustedDurationStat);

    public virtual float ExhaustedDurationFactor => StatValue(ExhaustedDurationFactorStat);

    public virtual CharacterStat? AttackMoneyStat { get => PlayerStats?.AttackMoneyStat; set => SetPlayerStat(s => s.AttackMoneyStat = value); }

    public virtual int AttackMoney => WholeValue(AttackMoneyStat);

    /// <summary>
    /// Stored in the state machine, so access throws before initialisation. The setter neither
    /// clamps nor raises an event; gameplay changes belong in ModifyStamina, which does both.
    /// </summary>
    public virtual float Stamina { get => PlayerMachine.Stamina; set => PlayerMachine.Stamina = value; }

    public virtual float TotalStaminaUsed { get => PlayerMachine.TotalStaminaUsed; set => PlayerMachine.TotalStaminaUsed = value; }

    public virtual float SpecialCharge { get => PlayerMachine.SpecialCharge; set => PlayerMachine.SpecialCharge = value; }

    public virtual float TotalSpecialChargeUsed { get => PlayerMachine.TotalSpecialChargeUsed; set => PlayerMachine.TotalSpecialChargeUsed = value; }

    /// <summary>Whether the player's actions spend stamina and charge (not while the opponent is down).</summary>
    public virtual bool UseResources { get => PlayerMachine.UseResources; set => PlayerMachine.UseResources = value; }

    /// <summary>Exhausted or its timer still running; never while down.</summary>
    public virtual bool IsExhausted =>
        !IsKnockedDown && (PlayerMachine.IsExhausted || (_exhaustedTimeout is not null && !_exhaustedTimeout.IsFinished));

    public virtual bool IsExhaustedRecovery => PlayerMachine.IsExhaustedRecovery;

    public virtual int BlockBreakLayerAnimationTrackIndex => 1;

    // ---- factoring and applying ----------------------------------------------------------------------------

    /// <summary>
    /// Health as the base factors it; stamina and charge by the gain factors when they grow, else by the use factor
    /// and the dealer's deal factor; a taken punch's or special's losses also by the matching take and deal factors.
    /// </summary>
    public override Vector3 CalculateStatChanges(Vector3 damage, ACharacter? character, StatModifySource source)
    {
        // A change the player causes itself has no dealer, so no deal factor applies to it.
        var other = character != null && character != this ? character : null;
        var dealFactor = other.IsAlive() ? other.DamageDealFactor : 1f;
        // The base gets the whole vector, but only its health result is kept; stamina and charge
        // are worked out below.
        var h = base.CalculateStatChanges(damage, character, source).X;
        // With a use factor of 0.5 and a deal factor of 1.2, a loss of 10 becomes 6; with a gain
        // factor of 2, a gain of 10 becomes 20. The dealer has no influence on gains.
        var y = damage.Y > 0f ? damage.Y * StaminaGainFactor : damage.Y * StaminaUseFactor * dealFactor;
        // Charge has no use factor of its own: a loss is scaled by the dealer alone.
        var z = damage.Z > 0f ? damage.Z * SpecialGainFactor : damage.Z * dealFactor;
        var takenFactor = source switch
        {
            StatModifySource.Punched => PunchDamageTakeFactor * (other.IsAlive() ? other.PunchDamageDealFactor : 1f),
            StatModifySource.Specialed => SpecialDamageTakeFactor * (other.IsAlive() ? other.SpecialDamageDealFactor : 1f),
            _ => 1f,
        };
        // Gains skip the take factors, so stamina won through a hit is not changed by how hard the
        // player takes punches.
        if (y <= 0f) y *= takenFactor;
        if (z <= 0f) z *= takenFactor;
        return new Vector3(h, y, z);
    }

    public override void ChangeStats(Vector3 statChanges, ACharacter? character, EventPosition position, int attackIndex, StatModifySource source,
        bool ignoreFactors = false)
    {
        var c = ignoreFactors ? statChanges : CalculateStatChanges(statChanges, character, source);
        // Health goes first, so the stamina step already sees any state the health change has set.
        // Parts that are practically zero are skipped and cause no event.
        if (!FloatComparison.Approximately(c.X, 0f)) ModifyHealth(c.X, character, position, attackIndex, source);
        if (!FloatComparison.Approximately(c.Y, 0f)) ModifyStamina(c.Y, character, position, attackIndex, source);
        if (!FloatComparison.Approximately(c.Z, 0f)) ModifySpecialCharge(c.Z, character, position, attackIndex, source);
    }

    /// <summary>
    /// Expects an amount that is already factored, negative for a loss.
    /// </summary>
    public virtual void ModifyStamina(float amount, ACharacter? character, EventPosition position, int attackIndex, StatModifySource source)
    {
        // Only the sign is tested, so with UseResources off a drain from any source is ignored
        // while gains still count.
        if (amount < 0f && !UseResources) return;
        // Counts what can really be taken: a loss of 25 with 10 left adds 10. It must run before
        // Stamina is overwritten.
        if (amount < 0f) TotalStaminaUsed += Math.Min(Stamina, -amount);
        var previous = Stamina;
        // Math.Clamp throws when its upper bound is below the lower one, so a negative maximum is
        // raised to zero first.
        var current = Math.Clamp(previous + amount, 0f, Math.Max(0f, MaxStamina));
        Stamina = current;
        if (!FloatComparison.Approximately(current, previous)) OnStaminaChanged(previous, current, character, position, attackIndex, source);
        // The award needs a Special change that starts at 15 stamina or less and ends with a full
        // bar.
        if (previous <= LOW_STAMINA_AMOUNT && source == StatModifySource.Special && FloatComparison.Approximately(Stamina, MaxStamina))
            RodiduAchievementController.Instance.AwardAchievement("qx2_achievement_4");
    }

    /// <summary>
    /// Stamina is already stored when this runs. It either ends a daze or, when the bar has just
    /// reached zero and the duration factor is above zero, starts exhaustion; the event is raised
    /// last, after those state calls.
    /// </summary>
    public virtual void OnStaminaChanged(float previousValue, float currentValue, ACharacter? character, EventPosition position, int attackIndex,
        StatModifySource source)
    {
        if (currentValue < previousValue && source.IsTakeHit()) Machine.SetLastDamagedPosition(position);
        // These sources can lift exhaustion. The test looks at the source and at what is left, not
        // at whether stamina rose.
        var restoring = source is StatModifySource.Punched or StatModifySource.Specialed or StatModifySource.Healing or StatModifySource.Reset;
        if (restoring && currentValue > 0f && (IsExhausted || IsKnockedDown))
        {
            // A blocking or downed player keeps its state and only loses the daze. The event is
            // forced because IsExhausted is false while down, so SetDazed would otherwise take the
            // player for calm and stay silent.
            if (IsBlocking || IsKnockedDown) SetDazed(0f, true);
            else PlayerMachine.SetExhaustedRecoveryState(true, true, false);
        }
        else if (FloatComparison.Approximately(currentValue, 0f) && !FloatComparison.Approximately(previousValue, 0f) && ExhaustedDurationFactor > 0f)
            PlayerMachine.SetExhaustedState(ExhaustedDuration * ExhaustedDurationFactor, true, true, false);
        StaminaChanged.Raise(this, previousValue, currentValue, source);
    }

    /// <summary>
    /// Same rules as ModifyStamina for ignored losses, the running total and the clamp, but an
    /// empty charge bar triggers no state change.
    /// </summary>
    public virtual void ModifySpecialCharge(float amount, ACharacter? character, EventPosition position, int attackIndex, StatModifySource source)
    {
        if (amount < 0f && !UseResources) return;
        if (amount < 0f) TotalSpecialChargeUsed += Math.Min(SpecialCharge, -amount);
        var previous = SpecialCharge;
        var current = Math.Clamp(previous + amount, 0f, Math.Max(0f, MaxSpecialCharge));
        SpecialCharge = current;
        if (!FloatComparison.Approximately(current, previous)) OnSpecialChargeChanged(previous, current, character, position, attackIndex, source);
    }

    public virtual void OnSpecialChargeChanged(float previousValue, float currentValue, ACharacter? character, EventPosition position, int attackIndex,
        StatModifySource source)
    {
        if (currentValue < previousValue && source.IsTakeHit()) Machine.SetLastDamagedPosition(position);
        SpecialChargeChanged.Raise(this, previousValue, currentValue, source);
    }

    // ---- exhaustion ------------------------------------------------------------------------------------------

    /// <summary>Starts (duration above 0) or ends the dazed look; the HUD hears the change.</summary>
    public virtual void SetDazed(float duration, bool forceStateChange = false)
    {
        if (_exhaustedTimeout is null) return;
        // Read before the timer is touched, since the answer depends on it. The recovery test
        // covers a timer that ran out by itself: it is finished, yet the end of the daze has still
        // to be announced.
        var wasCalm = (_exhaustedTimeout.IsFinished || !IsExhausted) && !IsExhaustedRecovery;
        if (duration > 0f)
        {
            // Pass the unfactored duration, because the factor is applied here: 3 seconds at a
            // factor of 0.5 run for 1.5. A call during a running daze restarts the timer without a
            // second event, unless forced.
            _exhaustedTimeout.Reset(ExhaustedDurationFactor * duration);
            if (wasCalm || forceStateChange) DazedStateChanged.Raise(this, true);
        }
        else
        {
            _exhaustedTimeout.FinishEarly(true);
            if (!wasCalm || forceStateChange) DazedStateChanged.Raise(this, false);
        }
    }

    /// <summary>
    /// Callback of the exhaustion timer. A player who is down or out of health is left alone; a
    /// blocking one keeps its block and only has the daze ended, forced because a finished timer
    /// already counts as calm.
    /// </summary>
    public virtual void OnExhaustedTimeout()
    {
        if (Health <= 0f || IsKnockedDown) return;
        if (IsBlocking) SetDazed(0f, true);
        else if (IsExhausted) PlayerMachine.SetExhaustedRecoveryState(true, true, false);
    }

    public virtual void OnEnterExhaustedState(IState? previousState)
    {
        // The stamina check tests the factor alone, so a base duration of zero can still get here.
        // Going idle at once avoids a sound and a daze of no length.
        if (ExhaustedDuration * ExhaustedDurationFactor <= 0f)
        {
            PlayerMachine.SetIdleState();
            return;
        }
        var sound = PlayerCustomizationController.Instance.IsFemaleBodyType() ? "Player/winded_female_start" : "Player/winded_male_start";
        (_exhaustedSoundName, _exhaustedSoundId) = PlayGenericSound(sound, RodiduRandom.SubtleVolume(), RodiduRandom.SubtlePitch());
        SetDazed(ExhaustedDuration, false);
        // Ends any regeneration pause still running. RegenerateStamina waits for exhaustion
        // anyway, so refilling can begin as soon as that is over.
        _staminaRegenTimeout?.FinishEarly(true);
    }

    public virtual void OnExitExhaustedState(IState? nextState) { }

    public virtual AttackCheckResult OnExhaustedStatePunchHitCheck(PunchHitCheck gameEvent) => BasePunchCheck(gameEvent);

    public virtual AttackCheckResult OnExhaustedStateSpecialHitCheck(SpecialHitCheck gameEvent) => BaseSpecialCheck(gameEvent);

    public virtual bool OnExhaustedStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) => false;

    /// <summary>
    /// A passing state: it cleans up after exhaustion and moves on to idle within its own entry.
    /// </summary>
    public virtual void OnEnterExhaustedRecoveryState(IState? previousState)
    {
        if (_exhaustedSoundName is { } name) SoundController.Instance.StopSoundNoPrefix(name, _exhaustedSoundId);
        // Must come before the switch to idle, because SetDazed reads IsExhaustedRecovery to
        // decide whether to announce the end.
        SetDazed(0f, false);
        PlayerMachine.SetIdleState();
        PlayIdleAnimation();
    }

    public virtual void OnExitExhaustedRecoveryState(IState? nextState) { }

    public virtual AttackCheckResult OnExhaustedRecoveryStatePunchHitCheck(PunchHitCheck gameEvent) => BasePunchCheck(gameEvent);

    public virtual AttackCheckResult OnExhaustedRecoveryStateSpecialHitCheck(SpecialHitCheck gameEvent) => BaseSpecialCheck(gameEvent);

    public virtual bool OnExhaustedRecoveryStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) => false;

    // ---- the opponent down, the next round -------------------------------------------------------------------

    /// <summary>While the opponent is down the player's actions spend nothing and do not pause the regeneration.</summary>
    public override void OnOpponentFallingDown(FallingDown gameEvent)
    {
        base.OnOpponentFallingDown(gameEvent);
        UseResources = false;
    }

    public override void OnOpponentGotBackUp(GotBackUp gameEvent)
    {
        base.OnOpponentGotBackUp(gameEvent);
        UseResources = true;
    }

    /// <summary>The next round: the round's knock-downs forgotten, every track emptied, the idle and full stamina.</summary>
    public override void OnRestEnding(MatchRestEnding gameEvent)
    {
        RoundKnockdowns = 0;
        SetEmptyAnimations();
        // Has to follow the emptying of the tracks, which would otherwise clear the idle as well.
        PlayIdleAnimation();
        // Adding the full maximum fills the bar from any level, as the clamp cuts the excess: 40
        // plus 100 stops at 100. The Reset source also lifts a remaining exhaustion when stamina
        // changes.
        ModifyStamina(MaxStamina, this, EventPosition.neutral, -1, StatModifySource.Reset);
    }

    /// <summary>
    /// Called from ManualUpdate while the player is not paused.
    /// </summary>
    private void RegenerateStamina(float deltaTime)
    {
        // The null test must stay first, since reading Stamina without a state machine throws.
        if (StateMachine is null || Stamina >= MaxStamina || IsExhausted) return;
        if (_staminaRegenTimeout is not null && !_staminaRegenTimeout.IsFinished) return;
        // At 70 per second, a step of 0.02 seconds gives 1.4. Calling ModifyStamina directly
        // leaves the stamina gain factor out of regeneration.
        ModifyStamina(deltaTime * STAMINA_REGEN_AMOUNT, this, EventPosition.neutral, -1, StatModifySource.Healing);
    }

    private PlayerCharacterStateMachine PlayerMachine =>
        PlayerStateMachine ?? throw new InvalidOperationException("CharacterPlayer: the player's values are read before the fighter initialised.");

    /// <summary>
    /// Takes the assignment as a delegate so that the null check on the stat set is written once
    /// for the setters above.
    /// </summary>
    private void SetPlayerStat(Action<PlayerCharacterStats> store)
    {
        if (PlayerStats is { } stats) store(stats);
    }
}
