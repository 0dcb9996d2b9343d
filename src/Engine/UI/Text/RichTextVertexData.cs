namespace Engine.UI;

/// <summary>Which parts of a text mesh a push hands to the renderer.</summary>
[Flags]
public enum RichTextVertexData : byte
{
    Colors = 1,
    Positions = 2,
    All = Colors | Positions,
}
