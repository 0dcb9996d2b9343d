namespace Engine.UI;

/// <summary>The sprites a selectable's image swaps to in each state; a missing one keeps the image's own sprite.</summary>
public struct SpriteState : IEquatable<SpriteState>
{
    public Sprite? HighlightedSprite { get; set; }
    public Sprite? PressedSprite { get; set; }
    public Sprite? SelectedSprite { get; set; }
    public Sprite? DisabledSprite { get; set; }

    public readonly bool Equals(SpriteState other) =>
        ReferenceEquals(HighlightedSprite, other.HighlightedSprite) && ReferenceEquals(PressedSprite, other.PressedSprite)
        && ReferenceEquals(SelectedSprite, other.SelectedSprite) && ReferenceEquals(DisabledSprite, other.DisabledSprite);

    public override readonly bool Equals(object? obj) => obj is SpriteState s && Equals(s);

    public override readonly int GetHashCode() => HashCode.Combine(HighlightedSprite, PressedSprite, SelectedSprite, DisabledSprite);
}
