using System.Numerics;

namespace Engine.Input;

/// <summary>
/// Changes a binding's value before the action sees it ("AxisDeadzone"). Parameters are public fields, set from
/// the binding's text ("AxisDeadzone(min=0.2)") when the binding is resolved, never per frame.
/// </summary>
public abstract class InputProcessor
{
    public virtual float Process(float value) => value;

    public virtual Vector2 Process(Vector2 value) => value;
}
