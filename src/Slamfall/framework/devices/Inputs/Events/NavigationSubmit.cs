/*
 * Carries submit presses and releases alike, so a listener such as EventSystemHandler must check
 * DidRelease to act on presses only.
 */
using Engine.Input;

namespace Rodidu.Inputs.Events;

/// <summary>The UI submit action.</summary>
public sealed class NavigationSubmit : InputEvent<NavigationSubmit>
{
    public NavigationSubmit(CallbackContext context) : base(context) { }

    public NavigationSubmit(InputControl? control, bool didRelease = false) : base(control, didRelease) { }

    public override string Name => "NavigationSubmit";
}
