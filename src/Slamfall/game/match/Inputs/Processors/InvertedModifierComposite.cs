using Engine.Input;

namespace Slamfall.Inputs.Processors;

/// <summary>
/// A button that counts only when the modifier was up at the last evaluation that gave 0: modifier first, then the
/// button, gives 0; the button first, then the modifier, stays 1 until the button is let go.
/// </summary>
public sealed class InvertedModifierComposite : InputBindingComposite
{
    public const string effectivePath = "InvertedModifier";

    public int modifier;
    public int button;

    /// <summary>Kept for the binding editor; it changes nothing.</summary>
    public bool unusedFlag;

    private bool _modifierPressedLastFrame;

    public override float ReadValue(in InputBindingCompositeContext context)
    {
        if (context.ReadValueAsButton(button) && !_modifierPressedLastFrame) return 1f;
        _modifierPressedLastFrame = context.ReadValueAsButton(modifier);
        return 0f;
    }
}
