namespace Engine.UI;

/// <summary>
/// A picture drawn by code rather than loaded from a file: layers of shapes (rounded panels, badges, icon strokes)
/// laid into whatever rectangle an <see cref="Image"/> gives it, so it stays sharp at any size.
/// </summary>
public sealed class Sprite
{
    private readonly SpriteShape[] _shapes;

    public Sprite(string name, params SpriteShape[] shapes)
    {
        Name = name;
        _shapes = shapes;
    }

    public string Name { get; }

    public IReadOnlyList<SpriteShape> Shapes => _shapes;

    public override string ToString() => Name;
}
