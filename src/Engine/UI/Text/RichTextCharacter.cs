using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Layout of one character of a <see cref="RichText"/>, markup left out. Positions are in the text's local space:
/// origin at the rectangle's pivot, x to the right, y up. The corners are those of the character cell (its advance
/// wide, from the descender to the ascender line); a visible character owns the four vertices from
/// <see cref="VertexIndex"/> on, in the order bottom-left, top-left, top-right, bottom-right.
/// </summary>
public struct RichTextCharacter
{
    public char Character;
    /// <summary>Index of the character in the text, markup counted.</summary>
    public int Index;
    public bool IsVisible;
    public bool IsBold;
    public int LineNumber;
    /// <summary>The sub-mesh holding the vertices; one face per text, so always 0.</summary>
    public int MaterialReferenceIndex;
    /// <summary>First of the four vertices; -1 for an invisible character.</summary>
    public int VertexIndex;
    public Vector3 BottomLeft;
    public Vector3 TopLeft;
    public Vector3 TopRight;
    public Vector3 BottomRight;
    /// <summary>Height of the baseline.</summary>
    public float Baseline;
    public Color32 Color;
}
