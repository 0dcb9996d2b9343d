namespace Engine.Core;

/// <summary>An engine service advanced once per frame after the routines (tweens, skeleton animation).</summary>
public interface IFrameSystem
{
    void Advance(World world);
}
