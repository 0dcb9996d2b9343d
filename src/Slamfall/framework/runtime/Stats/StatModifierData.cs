namespace Rodidu.Stats;

/// <summary>A bonus and a factor change for the stat named <see cref="statKey"/>, as the editor's configurations hold them.</summary>
public class StatModifierData
{
    public string? statKey;
    public float bonusValue;

    /// <summary>A change of the factor: 0 leaves it, 0.1 is ten percent more.</summary>
    public float factorValue;

    public StatModifierData() { }

    public StatModifierData(string? statKey, float bonusValue, float factorValue)
    {
        this.statKey = statKey;
        this.bonusValue = bonusValue;
        this.factorValue = factorValue;
    }

    /// <summary>The modifier that takes this one off again.</summary>
    public StatModifierData ToCounterModifier() => new(statKey, -bonusValue, -factorValue);
}
