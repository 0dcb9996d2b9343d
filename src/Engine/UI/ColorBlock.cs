/*
 * Keeps one tint per selection state in a struct, so a copy can be changed without touching the
 * block it came from, and a block left at default holds zeroed colours, not those of Default.
 */
using Engine.Core;

namespace Engine.UI;

/// <summary>The tints a <see cref="Selectable"/> multiplies its target graphic's colour by, per state.</summary>
public struct ColorBlock
{
    public Color NormalColor { get; set; }
    public Color HighlightedColor { get; set; }
    public Color PressedColor { get; set; }
    public Color SelectedColor { get; set; }
    public Color DisabledColor { get; set; }

    public static ColorBlock Default => new()
    {
        NormalColor = Color.White,
        HighlightedColor = new Color(0.96f, 0.96f, 0.96f),
        PressedColor = new Color(0.78f, 0.78f, 0.78f),
        SelectedColor = new Color(0.96f, 0.96f, 0.96f),
        DisabledColor = new Color(0.78f, 0.78f, 0.78f, 0.5f),
    };

    /// <summary>
    /// A state with no arm here gets NormalColor instead of an exception, so a new state needs its
    /// own arm to look different.
    /// </summary>
    public readonly Color For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => HighlightedColor,
        SelectionState.Pressed => PressedColor,
        SelectionState.Selected => SelectedColor,
        SelectionState.Disabled => DisabledColor,
        _ => NormalColor,
    };
}
