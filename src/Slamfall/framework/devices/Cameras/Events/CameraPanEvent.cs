namespace Rodidu.Cameras.Events;

/// <summary>Callbacks handed a <see cref="PanCamera"/>.</summary>
public class CameraPanEvent : CameraEventCallbacks<PanCamera>
{
}
