using Engine.Core;

namespace Engine.Skeleton;

public abstract partial class ShapeAttachment
{
    /// <summary>
    /// Colour multiplied into the fill (white leaves it as drawn). The outline keeps its ink, so a tinted shirt or
    /// skin keeps the figure's dark cartoon edge. Tint copies (<see cref="Attachment.Copy"/>) rather than the data's own.
    /// </summary>
    public Color Tint { get; set; } = Color.White;
}
