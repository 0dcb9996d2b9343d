using System.Numerics;
using Engine.Core;
using Rodidu.Analytics;
using Rodidu.Utils.Extensions;
using Slamfall.Characters.Events;
using Slamfall.Characters.Stats;
using Slamfall.Characters.Stats.Constants;
using Slamfall.Utils;
using Slamfall.Utils.Extensions;

namespace Slamfall.Characters;

// Health, damage, knock-downs and knock-outs. A change vector is (health, stamina, special charge); the base fighter
// applies only health and passes the rest through for fighters that have them.
public abstract partial class ACharacter
{
    private const float ZeroHealthTolerance = 0.5f;
    private const int InstantKnockdownThreshold = (int)CharacterStatConstants.StatNames.InstantKnockdownThreshold;
    private const int InstantSlamfallThreshold = (int)CharacterStatConstants.StatNames.InstantSlamfallThreshold;

    /// <summary>After the last round: this fighter wins when it took no more damage than <paramref name="opponent"/> (a tie goes to the one asked).</summary>
    public virtual DecisionResult CheckForDecisionWin(ACharacter opponent) =>
        TotalDamageTaken <= opponent.TotalDamageTaken ? DecisionResult.CharacterWon : DecisionResult.CharacterLost;

    /// <summary>Health below, or within half a point of, the share <paramref name="factor"/> of the maximum health stat.</summary>
    public virtual bool IsLowHealth(float factor)
    {
        var threshold = StatValue(MaxHealthStat) * factor;
        return Health < threshold || Math.Abs(Health - threshold) <= ZeroHealthTolerance;
    }

    /// <summary>
    /// The damage an instant knock-down deals instead of the regular one: the special formula for a special given or
    /// taken, the recoil formula for recoil, the punch formula for everything else.
    /// </summary>
    public virtual Vector3 GetSourceDamageForInstantKD(Vector3 regularStatChange, StatModifySource source) => source switch
    {
        StatModifySource.Special or StatModifySource.Specialed => GetSpecialDamageForInstantKD(regularStatChange),
        StatModifySource.Recoil => GetRecoilDamageForInstantKD(regularStatChange),
        _ => GetPunchDamageForInstantKD(regularStatChange),
    };

    public virtual Vector3 GetRecoilDamageForInstantKD(Vector3 regularDamage) =>
        new(FullHealthThrough(HealthTakeFactor, DealerProduct(static o => o.DamageDealFactor)), 0f, 0f);

    public virtual Vector3 GetPunchDamageForInstantKD(Vector3 regularDamage) =>
        new(FullHealthThrough(HealthTakeFactor * PunchDamageTakeFactor, DealerProduct(static o => o.DamageDealFactor * o.PunchDamageDealFactor)), 0f, 0f);

    public virtual Vector3 GetSpecialDamageForInstantKD(Vector3 regularDamage) =>
        new(FullHealthThrough(HealthTakeFactor * SpecialDamageTakeFactor, DealerProduct(static o => o.DamageDealFactor * o.SpecialDamageDealFactor)), 0f, 0f);

    /// <summary>
    /// The change after the stat factors: a gain by this fighter's gain factor, a loss by its take factor and the
    /// dealer's deal factor; then, for a taken punch or special, the matching take and deal factors.
    /// </summary>
    public virtual Vector3 CalculateStatChanges(Vector3 damage, ACharacter? character, StatModifySource source)
    {
        var dealer = character != null && character != this ? character : null;
        var h = damage.X;
        if (h > 0f) h *= HealthGainFactor;
        else
        {
            h *= HealthTakeFactor;
            h *= dealer.IsAlive() ? dealer.DamageDealFactor : 1f;
        }
        if (source == StatModifySource.Specialed)
        {
            h *= SpecialDamageTakeFactor;
            h *= dealer.IsAlive() ? dealer.SpecialDamageDealFactor : 1f;
        }
        else if (source == StatModifySource.Punched)
        {
            h *= PunchDamageTakeFactor;
            h *= dealer.IsAlive() ? dealer.PunchDamageDealFactor : 1f;
        }
        return new Vector3(h, damage.Y, damage.Z);
    }

    public float CalculateDamage(float damage, ACharacter? character, StatModifySource source) =>
        CalculateStatChanges(new Vector3(-damage, 0f, 0f), character, source).X;

    public float CalculateDamage(float damage, IAttackEvent attackEvent) => CalculateDamage(damage, attackEvent.Character, attackEvent.AttackSource);

    /// <summary>Takes <paramref name="damage"/> (positive amounts to lose); a hit that must knock down takes the whole health instead.</summary>
    public virtual void TakeDamage(Vector3 damage, ACharacter? character, EventPosition position, int attackIndex, StatModifySource source)
    {
        if (IsInstantKnockdown(character, source)) damage.X = GetSourceDamageForInstantKD(damage, source).X;
        ChangeStats(-damage, character, position, attackIndex, source);
    }

    public void TakeDamage(Vector3 damage, ACharacter? character, int attackIndex, StatModifySource source) =>
        TakeDamage(damage, character, OpponentLastAttackPosition, attackIndex, source);

    public void TakeDamage(float damage, ACharacter? character, EventPosition position, int attackIndex, StatModifySource source) =>
        TakeDamage(new Vector3(damage, 0f, 0f), character, position, attackIndex, source);

    public void TakeDamage(float damage, ACharacter? character, int attackIndex, StatModifySource source) =>
        TakeDamage(new Vector3(damage, 0f, 0f), character, OpponentLastAttackPosition, attackIndex, source);

    public void TakeDamage(float damage, IAttackEvent attackEvent) =>
        TakeDamage(new Vector3(damage, 0f, 0f), attackEvent.Character, attackEvent.Position, attackEvent.AttackIndex, attackEvent.AttackSource);

    public void TakeDamage<T>(T hitEvent) where T : IAttackHitEvent, IAttackEvent =>
        TakeDamage(hitEvent.StatChanges, hitEvent.Character, hitEvent.Position, hitEvent.AttackIndex, hitEvent.AttackSource);

    /// <summary>Applies a change vector: its health through the factors (or as it is), the rest left to fighters that have them.</summary>
    public virtual void ChangeStats(Vector3 statChanges, ACharacter? character, EventPosition position, int attackIndex, StatModifySource source,
        bool ignoreFactors = false)
    {
        var h = ignoreFactors ? statChanges.X : CalculateStatChanges(statChanges, character, source).X;
        if (h != 0f) ModifyHealth(h, character, position, attackIndex, source);
    }

    public void ChangeStats(Vector3 statChanges, IAttackEvent attackEvent, StatModifySource source) =>
        ChangeStats(statChanges, attackEvent.Character, attackEvent.Position, attackEvent.AttackIndex, source);

    public void ChangeStats(Vector3 statChanges, IAttackEvent attackEvent) => ChangeStats(statChanges, attackEvent, attackEvent.AttackSource);

    public void ChangeStats<T>(T hitEvent, StatModifySource source) where T : IAttackHitEvent, IAttackEvent =>
        ChangeStats(hitEvent.StatChanges, hitEvent, source);

    public void ChangeStats<T>(T hitEvent) where T : IAttackHitEvent, IAttackEvent => ChangeStats(hitEvent.StatChanges, hitEvent, hitEvent.AttackSource);

    /// <summary>Moves the health by <paramref name="amount"/> within 0 and the maximum, without factors; a loss counts as damage taken up to the health left.</summary>
    public virtual void ModifyHealth(float amount, ACharacter? character, EventPosition position, int attackIndex, StatModifySource source)
    {
        if (amount < 0f) TotalDamageTaken += Math.Min(Health, -amount);
        var previous = Health;
        var health = previous + amount;
        var max = MaxHealth;
        if (health > max) health = max;
        if (health < 0f) health = 0f;
        Health = health;
        if (!Engine.Core.FloatComparison.Approximately(Health, previous)) OnHealthChanged(previous, Health, character, position, attackIndex, source);
    }

    public void ModifyHealth<T>(T hitEvent) where T : IAttackHitEvent, IAttackEvent =>
        ModifyHealth(hitEvent.StatChanges.X, hitEvent.Character, hitEvent.Position, hitEvent.AttackIndex, hitEvent.AttackSource);

    public void ModifyHealth(float healthChange, IAttackEvent attackEvent) =>
        ModifyHealth(healthChange, attackEvent.Character, attackEvent.Position, attackEvent.AttackIndex, attackEvent.AttackSource);

    /// <summary>
    /// Records where a taken hit landed, knocks the fighter down when a loss left it without health (never when it is
    /// already falling, down or out), then announces the change; the fall's own event therefore comes first.
    /// </summary>
    public virtual void OnHealthChanged(float previousValue, float currentValue, ACharacter? character, EventPosition position, int attackIndex,
        StatModifySource source)
    {
        var loss = previousValue > currentValue;
        if (loss && source.IsTakeHit()) StateMachine!.SetLastDamagedPosition(position);
        if (loss && !IsKnockedDown && Math.Abs(Health) <= ZeroHealthTolerance) Knockdown(character, position, attackIndex, source);
        HealthChanged.Raise(this, previousValue, currentValue, source);
    }

    /// <summary>The health a fighter gets back on its feet: a share less per knock-down, never below a tenth.</summary>
    public virtual float GetAdjustedMaxHealth(int knockdowns)
    {
        var max = MaxKnockdowns;
        var share = max >= 2 ? 1f / max : 0.2f;
        return Math.Max((1f - share * knockdowns) * MaxHealth, 0.1f * MaxHealth);
    }

    /// <summary>Counts the knock-down, decides whether it is an instant or a technical knock-out, and makes the fighter fall at once.</summary>
    public virtual void Knockdown(ACharacter? character, EventPosition position, int attackIndex, StatModifySource source)
    {
        if (RodiduDebug.IsHeard) RodiduDebug.Log(nameof(ACharacter) + ".Knockdown(ACharacter, EventPosition, int, StatModifySource): HERE!");
        TotalKnockdowns += 1;
        RoundKnockdowns += 1;
        var instant = WasInstantSlamfall || MaxKnockdowns < 2 || IsInstantSlamfall(character, source);
        var technical = WasTechnicalSlamfall || (MaxKnockdownsTQX > 0 && RoundKnockdowns >= MaxKnockdownsTQX);
        StateMachine!.SetFallingDownState(character, position, attackIndex, source, instant, technical);
        var action = instant ? "character_iqx"
            : TotalKnockdowns >= MaxKnockdowns ? "character_qx"
            : technical ? "character_tqx"
            : "character_kd";
        RodiduAnalyticsController.Instance.SendEvent(AnalyticsCategories.Game, action, Type.Name());
    }

    public void Knockdown(IAttackEvent attackEvent) =>
        Knockdown(attackEvent.Character, attackEvent.Position, attackEvent.AttackIndex, attackEvent.AttackSource);

    /// <summary>True when this fighter takes, or its opponent deals, such huge damage that every hit knocks down.</summary>
    public virtual bool AllHitsAreInstantKnockdowns() => AllHitsReach(InstantKnockdownThreshold);

    /// <summary>True when every knock-down is an instant knock-out.</summary>
    public virtual bool AllHitsAreInstantSlamfalls() => AllHitsReach(InstantSlamfallThreshold);

    /// <summary>The decision on entering the knocked-down state: out at once by the round's or the match's limit, else down for the count.</summary>
    protected void DecideKnockout()
    {
        var machine = StateMachine!;
        if (WasTechnicalSlamfall || (MaxKnockdownsTQX > 0 && RoundKnockdowns >= MaxKnockdownsTQX))
        {
            if (RodiduDebug.IsHeard) RodiduDebug.Log(nameof(ACharacter) + ".Knockdown TQX " + CurrentStateName + " " + RoundKnockdowns + " / " + MaxKnockdownsTQX);
            machine.WasTechnicalSlamfall = true;
        }
        else if (WasInstantSlamfall || (MaxKnockdowns > 0 && TotalKnockdowns >= MaxKnockdowns))
        {
            if (RodiduDebug.IsHeard) RodiduDebug.Log(nameof(ACharacter) + ".Knockdown Slamfall " + CurrentStateName + " " + TotalKnockdowns + " / " + MaxKnockdowns);
        }
        else return;
        machine.SetKnockedOutState();
    }

    private bool IsInstantKnockdown(ACharacter? character, StatModifySource source) =>
        AllHitsAreInstantKnockdowns() || HitReaches(character, source, InstantKnockdownThreshold);

    private bool IsInstantSlamfall(ACharacter? character, StatModifySource source) =>
        AllHitsAreInstantSlamfalls() || HitReaches(character, source, InstantSlamfallThreshold);

    /// <summary>Whether this fighter's take factor, or the dealer's deal factor, for the hit's kind reaches the threshold.</summary>
    private bool HitReaches(ACharacter? character, StatModifySource source, int threshold)
    {
        if (source.IsPunch() && Reaches(PunchDamageTakeFactorStat, threshold)) return true;
        if (source.IsSpecial() && Reaches(SpecialDamageTakeFactorStat, threshold)) return true;
        if (character.IsNull()) return false;
        return (source.IsPunch() && Reaches(character.PunchDamageDealFactorStat, threshold))
            || (source.IsSpecial() && Reaches(character.SpecialDamageDealFactorStat, threshold));
    }

    private bool AllHitsReach(int threshold)
    {
        var take = HealthTakeFactorStat;
        var opponent = Opponent;
        if (take is null || opponent.IsNull()) return false;
        var deal = opponent.DamageDealFactorStat;
        if (deal is null) return false;
        return take.ValueI >= threshold || deal.ValueI >= threshold;
    }

    private static bool Reaches(CharacterStat? stat, int threshold) => stat is not null && stat.ValueI >= threshold;

    /// <summary>The loss that, through these take factors and the dealer's deal factors, costs the whole maximum health.</summary>
    private float FullHealthThrough(float takeFactors, float dealerFactors) =>
        RodiduSystemExtensions.SafeDivide(RodiduSystemExtensions.SafeDivide(MaxHealth, takeFactors), dealerFactors);

    private float DealerProduct(Func<ACharacter, float> factors)
    {
        var opponent = Opponent;
        return opponent == null ? 1f : factors(opponent!);
    }
}
