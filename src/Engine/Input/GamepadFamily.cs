namespace Engine.Input;

/// <summary>The maker family of a gamepad, told from the name it reports; unknown pads are generic.</summary>
public enum GamepadFamily
{
    None,
    Generic,
    Xbox,
    PlayStation,
    Switch,
}
