/*
 * Reaches the engine canvas through the GUICanvas on the same object, reruns that component's wake
 * routine on initialising so the canvas gets the current game camera, and lets callers change the
 * render mode and set it back to screen-space camera.
 */
using Engine.UI;
using Rodidu.Utils.Properties;
using Rodidu.Utils.Singleton;

namespace Rodidu.GUI;

/// <summary>The persistent canvas of tutorial overlays; the coach's prompts switch its render mode.</summary>
public class TutorialCanvas : RodiduSingletonPersistent<TutorialCanvas>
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

    public virtual void SetCanvasRenderMode(RenderMode renderMode)
    {
        var guiCanvas = Canvas;
        var canvas = guiCanvas != null ? guiCanvas.Canvas : null;
        if (canvas == null) return;
        canvas.RenderMode = renderMode;
        // The full name is needed because the Canvas property hides the engine type here.
        Engine.UI.Canvas.ForceUpdateCanvases();
    }

    public virtual void ResetCanvasRenderMode() => SetCanvasRenderMode(RenderMode.ScreenSpaceCamera);
}
