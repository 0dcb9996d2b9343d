namespace Engine.Rendering;

/// <summary>How an image or mesh mixes with what is below it.</summary>
public enum BlendMode : byte
{
    /// <summary>Covers by its alpha.</summary>
    Alpha,

    /// <summary>Adds its colour, weighted by its alpha: glows and flashes.</summary>
    Additive,

    /// <summary>Multiplies what is below: shadows and tints.</summary>
    Multiply,
}
