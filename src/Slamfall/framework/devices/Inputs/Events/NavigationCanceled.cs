/*
 * Tells listeners of the UI cancel action; built from a callback, a canceled phase without a
 * performed one counts as a release.
 */
using Engine.Input;

namespace Rodidu.Inputs.Events;

/// <summary>The UI cancel action.</summary>
public sealed class NavigationCanceled : InputEvent<NavigationCanceled>
{
    public NavigationCanceled(CallbackContext context) : base(context) { }

    public NavigationCanceled(InputControl? control, bool didRelease = false) : base(control, didRelease) { }

    public override string Name => "NavigationCanceled";
}
