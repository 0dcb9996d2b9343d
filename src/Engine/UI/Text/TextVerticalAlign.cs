namespace Engine.UI;

/// <summary>Where the lines of a <see cref="RichText"/> sit in its rectangle's height.</summary>
public enum TextVerticalAlign : byte
{
    Top,
    Middle,
    Bottom,
}
