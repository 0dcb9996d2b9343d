namespace Rodidu.GUI.Utils;

/// <summary>The space a vertex path lives in.</summary>
public enum PathSpace
{
    XYZ = 0,
    XY = 1,
    XZ = 2,
}
