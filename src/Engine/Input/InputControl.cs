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
    public bool IsConsumed
    {
        get => _consumed;
        internal set
        {
            if (_consumed == value) return;
            _consumed = value;
            NotifyWatchers();
        }
    }

    private bool _consumed;

    // The actions bound to this control: told when it changes, so the others need no evaluation.
    private readonly List<InputAction> _watchers = new();

    public bool HasUsage(string usage)
    {
        foreach (var u in Usages)
            if (string.Equals(u, usage, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    /// <summary>The frame's value; a control that held its value for two frames running is left as it is.</summary>
    internal void Set(float value)
    {
        if (value == Value && value == PreviousValue) return;
        PreviousValue = Value;
        Value = value;
        if (_consumed && value < PressPoint) _consumed = false;
        Changed();
    }

    internal void SetVector(Vector2 vector)
    {
        if (vector == Vector && Value == PreviousValue) return;
        PreviousValue = Value;
        Vector = vector;
        Value = vector.Length();
        Changed();
    }

    /// <summary>Whether the value differs from the last frame's: such a control changes again in the next frame, even when held.</summary>
    internal bool IsSettling => Value != PreviousValue;

    internal void Watch(InputAction action)
    {
        if (!_watchers.Contains(action)) _watchers.Add(action);
    }

    internal void Unwatch(InputAction action) => _watchers.Remove(action);

    private void Changed()
    {
        if (IsButton && WasPressedThisFrame) Device.ButtonPressedThisFrame = true;
        NotifyWatchers();
    }

    private void NotifyWatchers()
    {
        for (var i = 0; i < _watchers.Count; i++) _watchers[i].MarkInputChanged();
    }

    public override string ToString() => Path;
}
