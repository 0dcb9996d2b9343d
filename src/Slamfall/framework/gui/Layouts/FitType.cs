namespace Rodidu.GUI.Layouts;

/// <summary>How a <see cref="RodiduGridLayoutGroup"/> picks its rows and columns.</summary>
public enum FitType
{
    Uniform = 0,
    Width = 1,
    Height = 2,
    FixedRows = 10,
    FixedColumns = 11,
}
