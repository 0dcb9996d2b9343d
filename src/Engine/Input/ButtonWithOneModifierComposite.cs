namespace Engine.Input;

/// <summary>
/// A button that counts only while its modifier is held, and only when the modifier was already down when the
/// button went down: the button held first and the modifier added later does not fire the chord.
/// </summary>
public sealed class ButtonWithOneModifierComposite : InputBindingComposite
{
    public int modifier;
    public int button;
    private bool _armed;

    public override int ChordButtonPart => button;

    public override float ReadValue(in InputBindingCompositeContext context)
    {
        if (context.WasPressedThisFrame(button)) _armed = context.ReadValueAsButton(modifier);
        if (!context.ReadValueAsButton(button)) _armed = false;
        return _armed && context.ReadValueAsButton(modifier) ? context.ReadValue(button) : 0f;
    }
}
