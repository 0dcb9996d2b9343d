namespace Rodidu.GUI.Utils;

/// <summary>A GUI element with an on/off state.</summary>
public interface IRodiduToggleable
{
    bool Toggled { get; set; }
}
