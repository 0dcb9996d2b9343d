namespace Rodidu.GUI.Buttons;

/// <summary>Which way a <see cref="RodiduDropdown"/>'s list opens from its button.</summary>
public enum DropdownDirection
{
    Down = 0,
    Up = 1,
}
