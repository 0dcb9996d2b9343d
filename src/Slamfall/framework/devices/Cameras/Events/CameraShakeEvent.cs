namespace Rodidu.Cameras.Events;

/// <summary>Callbacks handed a <see cref="ShakeCamera"/>.</summary>
public class CameraShakeEvent : CameraEventCallbacks<ShakeCamera>
{
}
