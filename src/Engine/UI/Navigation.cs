/*
 * Holds a selectable's navigation settings as a copyable value, with equality by content.
 */
namespace Engine.UI;

/// <summary>A selectable's navigation as one value: the mode and the four explicit links.</summary>
public struct Navigation : IEquatable<Navigation>
{
    public NavigationMode Mode { get; set; }
    public bool WrapAround { get; set; }
    public Selectable? SelectOnUp { get; set; }
    public Selectable? SelectOnDown { get; set; }
    public Selectable? SelectOnLeft { get; set; }
    public Selectable? SelectOnRight { get; set; }

    /// <summary>
    /// A plain default value has mode None, which leads nowhere, so the working default names
    /// Automatic.
    /// </summary>
    public static Navigation DefaultNavigation => new() { Mode = NavigationMode.Automatic };

    /// <summary>
    /// Links match only when they are the same object.
    /// </summary>
    public readonly bool Equals(Navigation other) =>
        Mode == other.Mode && WrapAround == other.WrapAround && ReferenceEquals(SelectOnUp, other.SelectOnUp)
        && ReferenceEquals(SelectOnDown, other.SelectOnDown) && ReferenceEquals(SelectOnLeft, other.SelectOnLeft)
        && ReferenceEquals(SelectOnRight, other.SelectOnRight);

    public override readonly bool Equals(object? obj) => obj is Navigation n && Equals(n);

    /// <summary>
    /// WrapAround is left out: values differing only there share a hash, while equal values still
    /// hash alike.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(Mode, SelectOnUp, SelectOnDown, SelectOnLeft, SelectOnRight);
}
