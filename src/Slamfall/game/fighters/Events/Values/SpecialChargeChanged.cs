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

    public bool SetInstantly { get; private set; }

    /// <summary>Dispatches the change from the class's spare instances: its listeners keep none past the dispatch.</summary>
    public static void Raise(ACharacter character, float previousValue, float currentValue, StatModifySource source, bool setInstantly = false)
    {
        var e = TakeSpare() ?? new SpecialChargeChanged(character, previousValue, currentValue, source, setInstantly);
        e.Fill(character, previousValue, currentValue, source);
        e.SetInstantly = setInstantly;
        e.DispatchAsSpare();
    }
}
