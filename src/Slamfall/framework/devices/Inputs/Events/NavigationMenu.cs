/*
 * Wraps the menu action's control and press state for listeners; built without a callback, it
 * counts as a press by default.
 */
using Engine.Input;

namespace Rodidu.Inputs.Events;

/// <summary>The UI menu action (start).</summary>
public sealed class NavigationMenu : InputEvent<NavigationMenu>
{
    public NavigationMenu(CallbackContext context) : base(context) { }

    public NavigationMenu(InputControl? control, bool didRelease = false) : base(control, didRelease) { }

    public override string Name => "NavigationMenu";
}
