namespace Rodidu.GUI.Utils.Extensions;

public static class RodiduToggleableExtensions
{
    /// <summary>Sets the state to its opposite, through the setter.</summary>
    public static void Toggle(this IRodiduToggleable toggleable) => toggleable.Toggled = !toggleable.Toggled;
}
