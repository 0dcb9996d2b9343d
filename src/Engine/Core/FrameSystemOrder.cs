namespace Engine.Core;

/// <summary>
/// Where each engine frame system advances within the frame. The order is fixed, whatever system a run happens to
/// use first: tweens move first, so skeletons posed after them see this frame's tweened values; sound comes last.
/// </summary>
public static class FrameSystemOrder
{
    public const int Tweens = 100;
    public const int Skeletons = 200;
    public const int Default = 500;
    public const int Audio = 900;
}
