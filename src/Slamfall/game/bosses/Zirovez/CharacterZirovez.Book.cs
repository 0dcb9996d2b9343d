using Engine.Core;
using Rodidu.GameServices.Achievements;
using System.Numerics;
using Slamfall.Characters.Events;
using Slamfall.Characters.Stats;
using Slamfall.Match.Events;
using Slamfall.Utils;

namespace Slamfall.Characters.Opponents;

/// <summary>
/// The second phase: the book fights with two tentacles in the brawlers' slots. The player wears the tentacles
/// down (each chips the book a little, never below 1 health nor once the book is low); with both down at once the
/// book is dazed and can be hit, and it falls, knocking the boss out, when its own health is gone.
/// </summary>
public partial class CharacterZirovez
{
    /// <summary>The tentacle on the position's side (LEFT, else the right one) loses health, the book a tenth of the blow.</summary>
    public ZelvranomiconTentacleState TakeTentacleDamage(float damage, ACharacter? character, EventPosition position, int attackIndex, StatModifySource source)
    {
        var change = CalculateDamage(damage, character, source);
        var left = position.horizontalPosition == HorizontalPosition.LEFT;
        var health = Math.Clamp((left ? DazezuHealth : RarariHealth) + change, 0f, Math.Max(ZelvranomiconHealth, 0f));
        if (left) DazezuHealth = health;
        else RarariHealth = health;
        TakeProtectedDamage(ZELVRANOMICON_TENTACLE_DAMAGE_HEALTH_TAKE_FACTOR * damage, character, position, attackIndex, source);
        return HandleTentacleKnockdown(source, position);
    }

    public ZelvranomiconTentacleState TakeTentacleDamage(float damage, IAttackEvent e) =>
        TakeTentacleDamage(damage, e.Character, e.Position, e.AttackIndex, e.AttackSource);

    /// <summary>Damage to the book that never takes it below 1 health, and none while it is at a tenth of its health or less.</summary>
    public void TakeProtectedDamage(float damage, ACharacter? character, EventPosition position, int attackIndex, StatModifySource source)
    {
        if (IsLowHealth(ZELVRANOMICON_TENTACLE_DAMAGE_HEALTH_TAKE_MIN_HEALTH_FACTOR)) return;
        var change = Math.Clamp(CalculateDamage(damage, character, source), 1f - Health, 0f);
        if (change != 0f) ModifyHealth(change, character, position, attackIndex, source);
    }

    public void TakeProtectedDamage(float damage, IAttackEvent e) => TakeProtectedDamage(damage, e.Character, e.Position, e.AttackIndex, e.AttackSource);

    public KnockdownCheckResult CheckTentacleKnockdown(StatModifySource source, EventPosition position)
    {
        var side = position.horizontalPosition;
        if (side is not (HorizontalPosition.LEFT or HorizontalPosition.RIGHT)) return KnockdownCheckResult.Standing;
        return IsNearZero(side == HorizontalPosition.LEFT ? DazezuHealth : RarariHealth) ? KnockdownCheckResult.Knockdown : KnockdownCheckResult.Standing;
    }

    /// <summary>A tentacle without health sinks into its portal; with both down the book is dazed, longer the first times.</summary>
    public ZelvranomiconTentacleState HandleTentacleKnockdown(StatModifySource source, EventPosition position)
    {
        if (CheckTentacleKnockdown(source, position) == KnockdownCheckResult.Standing) return ZelvranomiconTentacleState.Active;
        var lying = (source == StatModifySource.Specialed ? TENTACLE_LONG_KNOCKDOWN_TIMER : TENTACLE_KNOCKDOWN_TIMER)
                    + (BodyValue(2, ZirovezBodyStat.MaxHealth, 100f) - ZelvranomiconHealth) / 50f;
        var left = position.horizontalPosition == HorizontalPosition.LEFT;
        var side = left ? HorizontalPosition.LEFT : HorizontalPosition.RIGHT;
        SetTentacleState(side, ZelvranomiconTentacleState.KnockedDown);
        var fall = PlayZelvranomiconTentacleFallingAnimation(side);
        AddZelvranomiconTentacleKnockedDownIdleAnimation(side);
        if (left) DazezuTotalKnockdowns += 1;
        else RarariTotalKnockdowns += 1;
        (left ? _dazezuDazedTimer : _rarariDazedTimer)?.FinishEarly(silently: true);
        if ((left ? _dazezuKnockdownTimer : _rarariKnockdownTimer) is { } timer)
        {
            timer.IsPaused = false;
            timer.Reset(lying);
        }
        ResetTentacleVulnerabilities(side);
        SetEmptyAnimation(left ? DazezuDazedLayerTrackIndex : RarariDazedLayerTrackIndex);
        // The standing tentacle strikes back once the fallen one is down.
        if (left) EndPunchComboCheck(ZelvranomiconSwipeIndex, EventPosition.upperRight, fall);
        else EndPunchComboCheck(ZelvranomiconSlamIndex, EventPosition.upperLeft, fall);
        if (DazezuTentacleState == ZelvranomiconTentacleState.KnockedDown && RarariTentacleState == ZelvranomiconTentacleState.KnockedDown)
        {
            var h = (DazezuTotalKnockdowns + RarariTotalKnockdowns) / 2;
            StateMachine?.SetDazedState(ZELVRANOMICON_DAZE_TIMER + ZELVRANOMICON_MAX_BONUS_DAZE_TIMER / Math.Max(h, 1));
        }
        else if (!AnyTentacleActive) StateMachine?.SetIdleState(setAnimation: true, withOnExiting: true, withOnEntering: false);
        return ZelvranomiconTentacleState.KnockedDown;
    }

    public void DazeZelvranomiconTentacle(EventPosition position, float dazeDuration)
    {
        var side = position.horizontalPosition;
        if (side is HorizontalPosition.LEFT or HorizontalPosition.RIGHT)
        {
            var left = side == HorizontalPosition.LEFT;
            SetTentacleState(side, ZelvranomiconTentacleState.Dazed);
            if ((left ? _dazezuDazedTimer : _rarariDazedTimer) is { } timer)
            {
                timer.IsPaused = false;
                timer.Reset(dazeDuration);
            }
            SetAnimation(left ? DazezuDazedLayerAnimationName : RarariDazedLayerAnimationName, true, left ? DazezuDazedLayerTrackIndex : RarariDazedLayerTrackIndex);
        }
        if (!AnyTentacleActive) StateMachine?.SetIdleState(setAnimation: true, withOnExiting: true, withOnEntering: false);
    }

    /// <summary>A tentacle rises again with three quarters of the book's health.</summary>
    private void TentacleGetBackUp(HorizontalPosition side)
    {
        if (TentacleState(side) != ZelvranomiconTentacleState.KnockedDown) return;
        var health = Math.Clamp(ZELVRANOMICON_TENTACLE_HEALTH_RECOVERY_FACTOR * ZelvranomiconHealth, 0f, BodyValue(2, ZirovezBodyStat.MaxHealth, 100f));
        if (side == HorizontalPosition.LEFT) DazezuHealth = health;
        else RarariHealth = health;
        SetTentacleState(side, ZelvranomiconTentacleState.Recovering);
        var up = PlayZelvranomiconTentacleGetBackUpAnimation(side);
        AddZelvranomiconTentacleIdleAnimation(side);
        WhenComplete(up, () =>
        {
            SetTentacleState(side, ZelvranomiconTentacleState.Active);
            var other = side == HorizontalPosition.LEFT ? RarariTentacleState : DazezuTentacleState;
            if (other != ZelvranomiconTentacleState.Active || (!IsPunching && !IsDazed)) ResetAttackTimer(SHORT_ATTACK_DELAY);
        });
    }

    /// <summary>A missed strike lands on the other tentacle: its owner complains, it loses health and is dazed or falls.</summary>
    public void TentacleFriendlyFire(int attackIndex, EventPosition position)
    {
        var side = position.horizontalPosition == HorizontalPosition.LEFT ? HorizontalPosition.LEFT : HorizontalPosition.RIGHT;
        SayLine(side == HorizontalPosition.LEFT ? "dazezu_friendly_fire" : "rarari_friendly_fire");
        ResetAttackFlags(true);
        var state = TakeTentacleDamage(TENTACLE_FRIENDLY_FIRE_DAMAGE, Opponent, position, attackIndex, StatModifySource.Recoil);
        if (state != ZelvranomiconTentacleState.KnockedDown)
        {
            DazeZelvranomiconTentacle(position, TENTACLE_FRIENDLY_FIRE_DAZE_TIMER);
            PlayZelvranomiconTentacleFriendlyFireAnimation(side, attackIndex);
            AddZelvranomiconTentacleDazedAnimation(side);
        }
        else if (side == HorizontalPosition.LEFT) CompleteChallenge(4);
    }

    /// <summary>The blow that takes a full tentacle to none, through the book's take factors and the player's deal factors.</summary>
    public Vector3 GetPunchDamageForInstantZelvranomiconTentacleKD(Vector3 regularStatChange)
    {
        if (!DoesAllowInstantKnockdowns) return regularStatChange;
        var take = StatValue(HealthTakeFactorStat, 1f) * StatValue(PunchDamageTakeFactorStat, 1f)
                   * BodyValue(2, ZirovezBodyStat.HealthTakeFactor) * BodyValue(2, ZirovezBodyStat.SpecialDamageTakeFactor);
        var player = Opponent;
        var deal = player.IsNull() ? 1f : player.DamageDealFactor * player.PunchDamageDealFactor;
        return new Vector3(SafeDivide(SafeDivide(BodyValue(2, ZirovezBodyStat.MaxHealth, 100f), take), deal), 0f, 0f);
    }

    /// <summary>Between rounds the book heals, its tentacles stand again at three quarters of its health.</summary>
    private void RestEndingWithBook()
    {
        RodiduAchievementController.Instance.AwardAchievement(SecondPhaseAchievement);
        ModifyHealth(ZELVRANOMICON_ROUND_HEAL_AMOUNT, this, EventPosition.neutral, -1, StatModifySource.Healing);
        SetEmptyAnimations();
        PlayZelvranomiconBackIdleAnimation();
        PlayZelvranomiconDazezuIdleAnimation();
        PlayZelvranomiconRarariIdleAnimation();
        PlayZelvranomiconPortalLayers();
        var health = Math.Clamp(ZELVRANOMICON_TENTACLE_HEALTH_RECOVERY_FACTOR * ZelvranomiconHealth, 0f, BodyValue(2, ZirovezBodyStat.MaxHealth, 100f));
        DazezuHealth = RarariHealth = health;
        DazezuTentacleState = RarariTentacleState = ZelvranomiconTentacleState.Active;
        foreach (var timer in new[] { _dazezuDazedTimer, _dazezuKnockdownTimer, _rarariDazedTimer, _rarariKnockdownTimer }) timer?.FinishEarly(silently: true);
    }
}
