using Engine.Core;

namespace Engine.UI;

/// <summary>A graphic under a screen point, as found by <see cref="EventSystem.RaycastAll"/>.</summary>
public readonly struct RaycastResult
{
    internal RaycastResult(Graphic graphic, int sortingOrder, int canvasIndex, int depth)
    {
        Graphic = graphic;
        SortingOrder = sortingOrder;
        CanvasIndex = canvasIndex;
        Depth = depth;
    }

    public Graphic Graphic { get; }

    public GameObject GameObject => Graphic.GameObject;

    /// <summary>The sorting order of the canvas that draws the graphic.</summary>
    public int SortingOrder { get; }

    /// <summary>Place in its canvas's drawing order; higher is drawn later, in front.</summary>
    public int Depth { get; }

    /// <summary>Place of its canvas in enabling order; of two canvases with one sorting order the later is drawn in front.</summary>
    internal int CanvasIndex { get; }

    public override string ToString() => $"{GameObject.Name} (order {SortingOrder}, depth {Depth})";
}
