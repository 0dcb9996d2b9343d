using Engine.UI;

namespace Rodidu.GUI.Utils;

/// <summary>A component that takes part in the canvas update's stages (a dialog calls it at post-layout when it has opened).</summary>
public interface IRodiduLayoutRebuildable
{
    void Rebuild(CanvasUpdate stage);
}
