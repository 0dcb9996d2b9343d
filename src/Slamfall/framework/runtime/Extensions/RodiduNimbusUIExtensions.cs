using Engine.Core;
using Engine.UI;

namespace Rodidu.Utils.Extensions;

/// <summary>Navigation that skips non-interactable selectables, move-direction inversion, rectangle-offset copies and graphic opacity.</summary>
public static class RodiduNimbusUIExtensions
{
    private const int MaxSteps = 255;

    public static Selectable? FindSelectable(this Selectable? selectable, MoveDirection direction) =>
        selectable.FindSelectable(selectable, direction, 0);

    /// <summary>
    /// The first selectable with its interactable flag set, other than <paramref name="startingSelectable"/>,
    /// along the navigation chain from <paramref name="selectable"/> in <paramref name="direction"/>; null where the
    /// chain ends. At most 255 - <paramref name="count"/> steps are taken; when they run out the selectable reached
    /// is returned as it is, interactable or not (so a chain that loops back cannot run forever).
    /// </summary>
    public static Selectable? FindSelectable(this Selectable? selectable, Selectable? startingSelectable, MoveDirection direction, int count)
    {
        var steps = count <= MaxSteps ? MaxSteps - count : 0;
        var current = selectable;
        for (; steps > 0; steps--)
        {
            if (current == null) return null;
            if (current.Interactable && current != startingSelectable) return current;
            if (direction is not (MoveDirection.Left or MoveDirection.Up or MoveDirection.Right or MoveDirection.Down)) return startingSelectable;
            current = current.FindSelectableOn(direction);
        }
        return current;
    }

    public static Selectable? FindInverseSelectable(this Selectable? selectable, MoveDirection direction) =>
        selectable.FindSelectable(direction.Invert());

    /// <summary>Left and right swapped, up and down swapped; anything else unchanged.</summary>
    public static MoveDirection Invert(this MoveDirection direction) => direction switch
    {
        MoveDirection.Left => MoveDirection.Right,
        MoveDirection.Right => MoveDirection.Left,
        MoveDirection.Up => MoveDirection.Down,
        MoveDirection.Down => MoveDirection.Up,
        _ => direction,
    };

    public static RectOffset Clone(this RectOffset rectOffset) =>
        new(rectOffset.Left, rectOffset.Right, rectOffset.Top, rectOffset.Bottom);

    /// <summary>Sets the alpha of the graphic's colour, keeping red, green and blue; nothing for a missing graphic.</summary>
    public static void SetOpacity(this Graphic? graphic, float opacity)
    {
        if (graphic == null) return;
        graphic.Color = graphic.Color.WithAlpha(opacity);
    }

    /// <summary>The alpha of the graphic's colour; 0 for a missing graphic.</summary>
    public static float GetOpacity(this Graphic? graphic) => graphic == null ? 0f : graphic.Color.A;
}
