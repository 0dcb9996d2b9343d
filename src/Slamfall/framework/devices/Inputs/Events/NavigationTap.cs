/*
 * Takes its control and release state from an input callback or from direct arguments, where the
 * control may be null.
 */
using Engine.Input;

namespace Rodidu.Inputs.Events;

/// <summary>The UI click action.</summary>
public sealed class NavigationTap : InputEvent<NavigationTap>
{
    public NavigationTap(CallbackContext context) : base(context) { }

    public NavigationTap(InputControl? control, bool didRelease = false) : base(control, didRelease) { }

    public override string Name => "NavigationTap";
}
