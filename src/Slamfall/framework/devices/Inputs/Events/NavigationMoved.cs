using System.Numerics;
using Engine.Input;

namespace Rodidu.Inputs.Events;

/// <summary>The UI navigate action, with its direction at the time of the callback ((0, 1) is up).</summary>
public sealed class NavigationMoved : InputEvent<NavigationMoved>
{
    public NavigationMoved(CallbackContext context) : base(context) => Direction = context.ReadValue<Vector2>();

    public NavigationMoved(InputControl? control, Vector2 direction, bool didRelease = false) : base(control, didRelease) => Direction = direction;

    public override string Name => "NavigationMoved";

    public Vector2 Direction { get; }
}
