using Engine.Input;

namespace Rodidu.Inputs.Events;

/// <summary>The UI context action (north or west face button).</summary>
public sealed class NavigationContext : InputEvent<NavigationContext>
{
    public NavigationContext(CallbackContext context) : base(context) { }

    public NavigationContext(InputControl? control, bool didRelease = false) : base(control, didRelease) { }

    public override string Name => "NavigationContext";
}
