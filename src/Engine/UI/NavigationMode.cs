namespace Engine.UI;

/// <summary>How a <see cref="Selectable"/> finds its neighbour for a move.</summary>
public enum NavigationMode
{
    /// <summary>No moves lead away from it, and geometric searches of others skip it.</summary>
    None,

    /// <summary>Left and right by geometry; up and down lead nowhere.</summary>
    Horizontal,

    /// <summary>Up and down by geometry; left and right lead nowhere.</summary>
    Vertical,

    /// <summary>All four directions by geometry.</summary>
    Automatic,

    /// <summary>The four links set on the selectable.</summary>
    Explicit,
}
