namespace Rodidu.Stats;

/// <summary>The concrete stat; the fighters' stats derive from it and add their own identity.</summary>
public class RodiduStat : AStat
{
    public static readonly RodiduStat invalidStat = new("Invalid");

    public RodiduStat(string name) : base(name) { }

    public RodiduStat(string name, float baseValue, float bonus = 0f, float factor = 1f, sbyte maxDecimals = -1, bool biggerIsBetter = true)
        : base(name, baseValue, bonus, factor, maxDecimals, biggerIsBetter) { }

    public RodiduStat(AStat? clone) : base(clone) { }

    public virtual bool Equals(RodiduStat? other) => Equals((AStat?)other);
}
