using Engine.Input;

namespace Rodidu.Inputs.Events;

/// <summary>A control with the back usage (Escape, the east face button) went down, or with <see cref="InputEvent{T}.DidRelease"/> came up.</summary>
public sealed class BackButtonPressed : InputEvent<BackButtonPressed>
{
    public BackButtonPressed(CallbackContext context) : base(context) { }

    public BackButtonPressed(InputControl? control, bool didRelease = false) : base(control, didRelease) { }

    public override string Name => "BackButtonPressed";
}
