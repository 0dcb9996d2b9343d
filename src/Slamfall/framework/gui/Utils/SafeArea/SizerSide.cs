namespace Rodidu.GUI.Utils;

/// <summary>The edges a <see cref="RodiduSafeAreaSizer"/> stretches over the unsafe border.</summary>
[Flags]
public enum SizerSide
{
    Left = 1,
    Right = 2,
    Bottom = 4,
    Top = 8,
}
