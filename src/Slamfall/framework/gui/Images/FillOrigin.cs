namespace Rodidu.GUI;

/// <summary>The side a <see cref="RodiduSlicedFilledImage"/> fills from.</summary>
public enum FillOrigin
{
    /// <summary>Grows rightwards from the left edge.</summary>
    Left = 0,

    /// <summary>Grows leftwards from the right edge.</summary>
    Right = 1,

    /// <summary>Grows downwards from the top edge.</summary>
    Up = 2,

    /// <summary>Grows upwards from the bottom edge.</summary>
    Down = 3,
}
