namespace Engine.Core;

/// <summary>An engine service advanced once per frame after the routines (tweens, skeleton animation).</summary>
public interface IFrameSystem
{
    /// <summary>Place in the frame: systems advance in ascending order, equal ones in registration order (<see cref="FrameSystemOrder"/>).</summary>
    int Order => FrameSystemOrder.Default;

    void Advance(World world);
}
