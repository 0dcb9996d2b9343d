using Engine.Core;

namespace Rodidu.Cameras.Events;

/// <summary>Holds one callback list per camera event for other components to wire up; it does nothing by itself.</summary>
public class RodiduCameraEventsListener : Behaviour
{
    public CameraPanEvent OnPan { get; } = new();

    public CameraShakeEvent OnShake { get; } = new();

    public CameraZoomEvent OnZoom { get; } = new();
}
