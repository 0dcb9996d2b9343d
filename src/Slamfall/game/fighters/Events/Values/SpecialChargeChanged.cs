namespace Slamfall.Characters.Events;

/// <summary>The player's special charge changed; with <see cref="SetInstantly"/> displays jump to the new value.</summary>
public class SpecialChargeChanged : AStatChangedEvent<SpecialChargeChanged>
{
    public SpecialChargeChanged(ACharacter character, float previousValue, float currentValue, StatModifySource source, bool setInstantly = false)
        : base(character, "SpecialCharge", previousValue, currentValue, source)
    {
        Name = "ACharacterEventSpecialChargeChanged";
        SetInstantly = setInstantly;
    }

    public bool SetInstantly { get; }
}
