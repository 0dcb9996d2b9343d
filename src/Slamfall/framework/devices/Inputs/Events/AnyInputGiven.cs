using Engine.Input;

namespace Rodidu.Inputs.Events;

/// <summary>Any button of any device, or a touch starting or ending.</summary>
public sealed class AnyInputGiven : InputEvent<AnyInputGiven>
{
    public AnyInputGiven(CallbackContext context) : base(context) { }

    public AnyInputGiven(InputControl? control, bool didRelease = false) : base(control, didRelease) { }

    public override string Name => "AnyInputGiven";
}
