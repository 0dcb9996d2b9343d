using Engine.Core;

namespace Engine.Skeleton;

/// <summary>
/// Draws a world skeleton as one tinted figure: the tint (with its alpha, the figure's opacity) is multiplied into
/// every slot of the renderer's skeleton, so a fading figure fades as a whole.
/// </summary>
public class SkeletonRenderTexture : Behaviour
{
    private SkeletonAnimation? _renderer;
    private Color _color = Color.White;

    /// <summary>The skeleton drawn through this component.</summary>
    public SkeletonAnimation? Renderer
    {
        get => _renderer;
        set
        {
            _renderer = value;
            Apply();
        }
    }

    public Color Color
    {
        get => _color;
        set
        {
            _color = value;
            Apply();
        }
    }

    private void Apply()
    {
        if (_renderer.IsAlive() && _renderer.Skeleton is { } skeleton) skeleton.Color = _color;
    }
}
