namespace Rodidu.Cameras.Constants;

/// <summary>Whether tweens of one kind may run together; they may not, so each new one replaces the running one.</summary>
public static class RodiduCameraConstants
{
    public static readonly bool AllowPanActionStacking = false;
    public static readonly bool AllowZoomActionStacking = false;
    public static readonly bool AllowShakeActionStacking = false;
}
