using System.Numerics;
using System.Runtime.CompilerServices;

namespace Engine.Input;

/// <summary>What an action callback is told: the action, the control that acted, the phase, times and the value then.</summary>
public readonly struct CallbackContext
{
    private readonly float _value;
    private readonly Vector2 _vector;

    internal CallbackContext(InputAction action, InputControl? control, InputActionPhase phase, double time, double startTime,
        float value, Vector2 vector)
    {
        Action = action;
        Control = control;
        Phase = phase;
        Time = time;
        StartTime = startTime;
        _value = value;
        _vector = vector;
    }

    public InputAction Action { get; }
    public InputControl? Control { get; }
    public InputActionPhase Phase { get; }

    /// <summary>Real time since start-up, in seconds, of this callback.</summary>
    public double Time { get; }

    /// <summary>When the current press or actuation began.</summary>
    public double StartTime { get; }

    public double Duration => Time - StartTime;
    public bool Started => Phase == InputActionPhase.Started;
    public bool Performed => Phase == InputActionPhase.Performed;
    public bool Canceled => Phase == InputActionPhase.Canceled;

    /// <summary>The interaction that drives the phases ("Press"), or null.</summary>
    public string? Interaction => Action.HasPressInteraction ? "Press" : null;

    public Type ValueType => Action.IsVectorAction ? typeof(Vector2) : typeof(float);

    public bool ReadValueAsButton() => _value >= InputControl.PressPoint;

    /// <summary>The value as a float, a 2-vector or a bool; other types read as their default.</summary>
    public T ReadValue<T>() where T : struct
    {
        if (typeof(T) == typeof(float))
        {
            var v = _value;
            return Unsafe.As<float, T>(ref v);
        }
        if (typeof(T) == typeof(Vector2))
        {
            var v = _vector;
            return Unsafe.As<Vector2, T>(ref v);
        }
        if (typeof(T) == typeof(bool))
        {
            var v = _value >= InputControl.PressPoint;
            return Unsafe.As<bool, T>(ref v);
        }
        return default;
    }

    public override string ToString() => Action.Name + " " + Phase;
}
