namespace Slamfall.PlayerCustomization.Customizers;

/// <summary>
/// One aspect of a skeleton's look, as the wardrobe's catalogue sets it. The text form keys the skin cache, so it
/// must stay the same for the whole run: here it is the object's name and kind; the subclasses write what they change.
/// </summary>
public class PlayerCustomizer
{
    /// <summary>The data object's own name (the catalogue's entry name).</summary>
    public string Name { get; set; } = "";

    public PlayerCustomizerType Type { get; set; }

    public string CustomizerName { get; set; } = "";

    public string Description { get; set; } = "";

    public override string ToString() => Name + " (" + GetType().Name + ")";

    /// <summary>The wake hook of the data object: called once its fields are set.</summary>
    public virtual void Awake() => SetupInternal();

    public virtual void SetupInternal()
    {
    }

    public static PlayerCustomizer BuildPlayerCustomizer(string customizerName, PlayerCustomizerType type, string description = "") =>
        BuildPlayerCustomizer(null, customizerName, type, description);

    public static PlayerCustomizer BuildPlayerCustomizer(PlayerCustomizer? customizer, string customizerName, PlayerCustomizerType type, string description = "") =>
        Fill(customizer ?? new PlayerCustomizer(), customizerName, type, description);

    /// <summary>Sets the three base fields; a nameless object takes the customizer's name, so its text form says what it is.</summary>
    protected static T Fill<T>(T customizer, string customizerName, PlayerCustomizerType type, string description) where T : PlayerCustomizer
    {
        customizer.CustomizerName = customizerName;
        customizer.Type = type;
        customizer.Description = description;
        if (string.IsNullOrEmpty(customizer.Name)) customizer.Name = customizerName;
        return customizer;
    }
}
