namespace Engine.Rendering;

/// <summary>The shipped font faces: body text and big display labels.</summary>
public enum FontKind : byte
{
    Body,
    Display,
}
