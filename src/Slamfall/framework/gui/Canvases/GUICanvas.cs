using Engine.Core;
using Engine.UI;
using Rodidu.Cameras;
using Rodidu.Utils.Properties;

namespace Rodidu.GUI;

/// <summary>Binds the canvas of its object to the game camera when it wakes.</summary>
public class GUICanvas : Behaviour
{
    private Canvas? _canvas;

    public Canvas? Canvas => SetProperty.GetComponentSetIfNull(this, ref _canvas);

    /// <summary>The wake routine; the tutorial and control canvases run it again when they initialise.</summary>
    public virtual void Wake()
    {
        var canvas = GetComponent<Canvas>();
        if (canvas == null) return;
        _canvas = canvas;
        canvas.WorldCamera = RodiduCamera.Camera;
    }

    protected override void Awake() => Wake();
}
