using System.Numerics;

namespace Engine.Input;

/// <summary>
/// One readable part of a device ("z", "buttonSouth", "leftStick/left", "position"): its value this frame and the
/// last, and the usages it answers to ("Submit", "Back"...). Vector controls carry <see cref="Vector"/>; every
/// control has a float <see cref="Value"/> (a vector's length).
/// </summary>
public sealed class InputControl
{
    public const float PressPoint = 0.5f;

    internal InputControl(InputDevice device, string name, bool isButton, bool isVector, string[] usages)
    {
        Device = device;
        Name = name;
        IsButton = isButton;
        IsVector = isVector;
        Usages = usages;
        Path = "/" + device.Layout + "/" + name;
    }

    public InputDevice Device { get; }
    public string Name { get; }

    /// <summary>"/Keyboard/z", the control's place in the device tree.</summary>
    public string Path { get; }

    public bool IsButton { get; }
    public bool IsVector { get; }
    public IReadOnlyList<string> Usages { get; }

    public float Value { get; private set; }
    public float PreviousValue { get; private set; }
    public Vector2 Vector { get; private set; }

    public bool IsPressed => Value >= PressPoint;
    public bool WasPressedThisFrame => Value >= PressPoint && PreviousValue < PressPoint;
    public bool WasReleasedThisFrame => Value < PressPoint && PreviousValue >= PressPoint;

    /// <summary>
    /// Set when a chord (a binding with a modifier) has taken this button's press: plain bindings of the same
    /// button read it as up until it is let go, so one chord never also fires the lone key's action.
    /// </summary>
    public bool IsConsumed { get; internal set; }

    public bool HasUsage(string usage)
    {
        foreach (var u in Usages)
            if (string.Equals(u, usage, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    internal void Set(float value)
    {
        PreviousValue = Value;
        Value = value;
        if (IsConsumed && value < PressPoint) IsConsumed = false;
    }

    internal void SetVector(Vector2 vector)
    {
        PreviousValue = Value;
        Vector = vector;
        Value = vector.Length();
    }

    public override string ToString() => Path;
}
