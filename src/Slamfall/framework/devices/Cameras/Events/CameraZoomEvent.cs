namespace Rodidu.Cameras.Events;

/// <summary>Callbacks handed a <see cref="ZoomCamera"/>.</summary>
public class CameraZoomEvent : CameraEventCallbacks<ZoomCamera>
{
}
