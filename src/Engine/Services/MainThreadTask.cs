using Engine.Core;

namespace Engine.Services;

/// <summary>
/// Completes a stand-in's asynchronous call the way an outside service would: the work runs at the start of the next
/// frame, on the main thread, and continuations awaiting it run there too.
/// </summary>
internal static class MainThreadTask
{
    public static Task<T> Later<T>(Func<T> work)
    {
        // No RunContinuationsAsynchronously: an await continuation captured on the main-thread context then runs
        // inline in the same pump instead of waiting one more frame.
        var completion = new TaskCompletionSource<T>();
        World.Current.SyncContext.Post(_ =>
        {
            try
            {
                completion.SetResult(work());
            }
            catch (Exception e)
            {
                completion.SetException(e);
            }
        }, null);
        return completion.Task;
    }

    public static Task Later(Action work) => Later(() =>
    {
        work();
        return true;
    });

    /// <summary>Runs <paramref name="notice"/> at the start of the next frame (a service's notification).</summary>
    public static void Post(Action notice) => World.Current.SyncContext.Post(_ => notice(), null);
}
