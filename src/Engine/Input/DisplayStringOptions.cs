namespace Engine.Input;

/// <summary>How a binding's display string is written.</summary>
[Flags]
public enum DisplayStringOptions
{
    None = 0,

    /// <summary>Names the device too ("Keyboard Z" rather than "Z").</summary>
    DontOmitDevice = 1,
}
