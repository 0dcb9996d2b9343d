using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Slamfall.Scenes;

/// <summary>
/// Clips what the canvas draws between two of these: the one that begins sits before the clipped content among its
/// siblings and clips to its own rectangle, the one that ends sits after it.
/// </summary>
public class ScissorGraphic : Graphic
{
    public bool EndsClip { get; set; }

    protected override void Render(DrawList list, Rect rect, float alpha)
    {
        if (EndsClip) list.EndScissor();
        else list.BeginScissor(rect);
    }
}
