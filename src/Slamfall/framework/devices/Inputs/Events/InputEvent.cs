using Engine.Input;
using Rodidu.Events;

namespace Rodidu.Inputs.Events;

/// <summary>An input notice for screens and dialogs: the control that acted and whether it was let go.</summary>
public abstract class InputEvent<T> : AGameEvent<T> where T : class
{
    protected InputEvent(CallbackContext context)
    {
        Control = context.Control;
        DidRelease = !context.Performed && context.Canceled;
    }

    protected InputEvent(InputControl? control, bool didRelease)
    {
        Control = control;
        DidRelease = didRelease;
    }

    public override string Name => "Generic";

    public InputControl? Control { get; }

    public bool DidRelease { get; }
}
