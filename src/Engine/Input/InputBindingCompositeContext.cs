namespace Engine.Input;

/// <summary>Reads the parts of a composite binding this frame.</summary>
public readonly struct InputBindingCompositeContext
{
    private readonly ResolvedComposite _composite;

    internal InputBindingCompositeContext(ResolvedComposite composite) => _composite = composite;

    /// <summary>The largest value of the part's controls after their processors.</summary>
    public float ReadValue(int part) => _composite.PartValue(part);

    public bool ReadValueAsButton(int part) => _composite.PartValue(part) >= InputControl.PressPoint;

    public bool WasPressedThisFrame(int part) => _composite.PartPressedThisFrame(part);
}
