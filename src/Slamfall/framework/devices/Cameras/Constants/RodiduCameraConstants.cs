namespace Rodidu.Cameras.Constants;

/// <summary>Whether tweens of one kind may run together; they may not, so each new one replaces the running one.</summary>
public static class RodiduCameraConstants
{
    public static bool AllowPanActionStacking = false;
    public static bool AllowZoomActionStacking = false;
    public static bool AllowShakeActionStacking = false;
}
