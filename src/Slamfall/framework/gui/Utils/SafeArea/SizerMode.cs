namespace Rodidu.GUI.Utils;

/// <summary>Whether a sizer's edge is set to the inset (<see cref="Set"/>) or moved out by it (<see cref="Add"/>).</summary>
public enum SizerMode
{
    Set = 0,
    Add = 1,
}
