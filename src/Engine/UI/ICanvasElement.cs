using Engine.Core;

namespace Engine.UI;

/// <summary>Something that wants a call at the stages of the next canvas update (<see cref="CanvasUpdateRegistry"/>).</summary>
public interface ICanvasElement
{
    void Rebuild(CanvasUpdate executing);

    Transform Transform { get; }

    void LayoutComplete();

    void GraphicUpdateComplete();

    /// <summary>Whether the element is gone (destroyed); such an element is dropped unasked.</summary>
    bool IsDestroyed { get; }
}
