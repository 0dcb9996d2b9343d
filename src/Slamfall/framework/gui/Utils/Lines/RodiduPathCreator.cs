using Engine.Core;

namespace Rodidu.GUI.Utils;

/// <summary>Holds a vertex path and tells the widgets that follow it when it changes.</summary>
public class RodiduPathCreator : Behaviour
{
    private RodiduVertexPath? _path;

    public RodiduVertexPath? path
    {
        get => _path;
        set
        {
            _path = value;
            PathUpdated?.Invoke();
        }
    }

    /// <summary>Raised after <see cref="path"/> was replaced.</summary>
    public event Action? PathUpdated;
}
