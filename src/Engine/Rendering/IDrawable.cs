namespace Engine.Rendering;

/// <summary>
/// A behaviour that shows something. Every frame the engine asks each active and enabled drawable,
/// in ascending <see cref="SortingOrder"/> (ties in the order they were enabled), to add its commands.
/// </summary>
public interface IDrawable
{
    int SortingOrder { get; }
    void Draw(DrawList list);
}
