using Rodidu.Utils.Extensions;

namespace Rodidu.Stats;

/// <summary>
/// A named balance number kept as base, bonus and factor so that modifiers can be added and taken off again
/// without losing the base. The value is (Base + Bonus) × Factor, computed on every read and rounded half to
/// even to <see cref="MaxDecimals"/> decimals (at most 6; negative means no rounding). Stats are equal when
/// their names are.
/// </summary>
public abstract class AStat
{
    private const int MaxRoundedDecimals = 6;
    private const float EquivalenceTolerance = 0.001f;

    protected AStat(string name) : this(name, 0f) { }

    protected AStat(string name, float baseValue, float bonus = 0f, float factor = 1f, sbyte maxDecimals = -1, bool biggerIsBetter = true)
    {
        Name = name;
        Base = baseValue;
        Bonus = bonus;
        Factor = factor;
        MaxDecimals = maxDecimals;
        BiggerIsBetter = biggerIsBetter;
    }

    protected AStat(AStat? clone)
    {
        if (clone is null)
        {
            // An empty name rather than none: equality, hashing and text forms all read the name.
            Name = "";
            RodiduDebug.LogError("AStat(AStat): ERROR: Cloned AStat cannot be null!");
            return;
        }
        Name = clone.Name;
        Base = clone.Base;
        Bonus = clone.Bonus;
        Factor = clone.Factor;
        MaxDecimals = clone.MaxDecimals;
        BiggerIsBetter = clone.BiggerIsBetter;
    }

    public string Name { get; private set; }

    public float Base { get; set; }

    public float Bonus { get; set; }

    public float Factor { get; set; }

    public sbyte MaxDecimals { get; private set; }

    public bool BiggerIsBetter { get; set; }

    public float ValueF
    {
        get
        {
            var value = (Base + Bonus) * Factor;
            if (MaxDecimals < 0) return value;
            if (MaxDecimals == 0) return MathF.Round(value, MidpointRounding.ToEven);
            var scale = MathF.Pow(10f, Math.Min((int)MaxDecimals, MaxRoundedDecimals));
            return MathF.Round(value * scale, MidpointRounding.ToEven) / scale;
        }
    }

    public int ValueI => (int)Math.Round((double)ValueF, MidpointRounding.ToEven);

    public void ModifyBase(float amount) => Base += amount;

    public void ModifyBonus(float amount) => Bonus += amount;

    public void ModifyFactor(float amount) => Factor += amount;

    /// <summary>Adds another stat used as a modifier; its factor carries 1 plus the change.</summary>
    public void Modify(AStat other)
    {
        Base += other.Base;
        Bonus += other.Bonus;
        Factor += other.Factor - 1f;
    }

    public void Modify(StatModifierData modifier)
    {
        Bonus += modifier.bonusValue;
        Factor += modifier.factorValue;
    }

    public float SafeDivide(float divisor) => RodiduSystemExtensions.SafeDivide(ValueF, divisor);

    public virtual bool Equals(AStat? other) => other is not null && string.Equals(Name, other.Name, StringComparison.Ordinal);

    public override bool Equals(object? obj) => obj is AStat other && Equals(other);

    public override int GetHashCode() => Name.GetHashCode();

    /// <summary>Same name and parts within 0.001; how the stat model finds the modifier to take off.</summary>
    public bool Equivalent(AStat? other) =>
        other is not null
        && string.Equals(Name, other.Name, StringComparison.Ordinal)
        && Math.Abs(Base - other.Base) <= EquivalenceTolerance
        && Math.Abs(Bonus - other.Bonus) <= EquivalenceTolerance
        && Math.Abs(Factor - other.Factor) <= EquivalenceTolerance;

    /// <summary>Binds the stat "MaxHealth" to a property named "MaxHealth" or "MaxHealthStat".</summary>
    public bool MatchesName(string? name) =>
        string.Equals(name, Name, StringComparison.Ordinal) || string.Equals(name, Name + "Stat", StringComparison.Ordinal);

    public string ToShortString() => ToShortString(IsPercentageName());

    public string ToShortString(bool isPercentage) => StatText.Format(this, isPercentage);

    public override string ToString() => ToString(IsPercentageName());

    public string ToString(bool isPercentage) => Name + ": " + ToShortString(isPercentage);

    public static bool operator ==(AStat? left, AStat? right) => left is null ? right is null : left.Equals(right);

    public static bool operator !=(AStat? left, AStat? right) => !(left == right);

    public static float operator *(AStat left, AStat right) => left.ValueF * right.ValueF;

    public static float operator *(AStat left, float right) => left.ValueF * right;

    public static float operator /(AStat left, float right) => left.SafeDivide(right);

    public static implicit operator float(AStat? stat) => stat is null ? float.NaN : stat.ValueF;

    public static implicit operator int(AStat? stat) => stat is null ? 0 : stat.ValueI;

    private bool IsPercentageName() => Name.EndsWith("Factor", StringComparison.Ordinal);
}
