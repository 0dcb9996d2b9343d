namespace Engine.UI;

/// <summary>How a <see cref="Selectable"/> shows its state on its target graphic.</summary>
public enum SelectableTransition
{
    None = 0,
    ColorTint = 1,
    SpriteSwap = 2,
}
