using Rodidu.Utils.Properties;
using Rodidu.Utils.Singleton;

namespace Rodidu.GUI;

/// <summary>The persistent canvas that carries screen-wide GUI (the launch's splash screen among it) across scene changes.</summary>
public class ControlCanvas : RodiduSingletonPersistent<ControlCanvas>
{
    private GUICanvas? _canvas;

    public GUICanvas? Canvas => SetProperty.GetComponentSetIfNull(this, ref _canvas);

    public override bool Initialize()
    {
        if (!base.Initialize()) return false;
        var canvas = GetComponent<GUICanvas>();
        if (canvas != null) canvas.Wake();
        return true;
    }
}
