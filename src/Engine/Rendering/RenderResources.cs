namespace Engine.Rendering;

/// <summary>
/// Textures released since the backend last looked. The backend drains the queue on the main thread before it
/// draws a frame and frees its copies.
/// </summary>
public static class RenderResources
{
    private static readonly Queue<int> s_released = new();
    private static readonly Lock s_lock = new();

    internal static void QueueRelease(int textureId)
    {
        lock (s_lock) s_released.Enqueue(textureId);
    }

    /// <summary>Takes the next released texture id; false when none is waiting.</summary>
    public static bool TryTakeReleased(out int textureId)
    {
        lock (s_lock) return s_released.TryDequeue(out textureId);
    }
}
