using System.Collections;

namespace Engine.Core;

/// <summary>
/// Steps the routines of all behaviours. A routine's first step runs inside <see cref="Start"/>; later steps run
/// in <see cref="Resume"/> once per frame (or in <see cref="ResumeEndOfFrame"/> after a
/// <see cref="WaitForEndOfFrame"/>). Routines started during a resume pass are first checked on the next frame, and
/// a timed wait never ends in the frame it began, so a delay of 0 made in an update runs on a later frame.
/// </summary>
internal sealed class RoutineScheduler
{
    private static readonly Predicate<RoutineHandle> s_finished = static r =>
    {
        if (r.IsRunning) return false;
        r.Listed = false;
        return true;
    };
    private readonly List<RoutineHandle> _routines = new();
    private readonly List<RoutineHandle> _snapshot = new();
    private readonly GameClock _clock;

    public RoutineScheduler(GameClock clock) => _clock = clock;

    public int Count => _routines.Count;

    /// <summary>
    /// Starts <paramref name="routine"/>, in <paramref name="reuse"/> when that is a finished handle of the same owner
    /// that the list no longer holds (the caller must be its only holder); a new routine always runs last in the pass.
    /// </summary>
    public RoutineHandle? Start(Behaviour owner, IEnumerator? routine, RoutineHandle? reuse = null)
    {
        if (routine is null) return null;
        if (!owner || !owner.GameObject.ActiveInHierarchy)
        {
            EngineLog.LogWarning($"Routine '{routine.GetType().Name}' could not start because {owner.Name} is inactive or destroyed.", owner);
            return null;
        }
        var handle = reuse is { IsRunning: false, Listed: false } && ReferenceEquals(reuse.Owner, owner)
            ? reuse.Rearm()
            : new RoutineHandle(owner);
        handle.PushFrame(routine);
        handle.Listed = true;
        _routines.Add(handle);
        Step(handle, _clock.FrameCount);
        return handle;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var r in _routines)
            if (ReferenceEquals(r.Owner, owner)) r.IsRunning = false;
    }

    public void StopAllOn(GameObject go)
    {
        foreach (var r in _routines)
            if (ReferenceEquals(r.Owner.GameObject, go)) r.IsRunning = false;
    }

    public void Resume() => Pass(endOfFrame: false);

    public void ResumeEndOfFrame() => Pass(endOfFrame: true);

    private void Pass(bool endOfFrame)
    {
        _snapshot.Clear();
        _snapshot.AddRange(_routines);
        foreach (var r in _snapshot)
        {
            if (!r.IsRunning) continue;
            if (!r.Owner || !r.Owner.GameObject.ActiveInHierarchy)
            {
                r.IsRunning = false;
                continue;
            }
            if (endOfFrame != r.Wait is WaitForEndOfFrame) continue;
            if (Ready(r)) Step(r, _clock.FrameCount);
        }
        _snapshot.Clear();
        _routines.RemoveAll(s_finished);
    }

    private bool Ready(RoutineHandle r)
    {
        switch (r.Wait)
        {
            case WaitForSeconds or WaitForRealSeconds when r.WaitFrame == _clock.FrameCount:
                return false;
            case WaitForSeconds w:
                r.Elapsed += _clock.DeltaTime;
                return r.Elapsed >= w.Seconds;
            case WaitForRealSeconds w:
                r.Elapsed += _clock.UnscaledDeltaTime;
                return r.Elapsed >= w.Seconds;
            case WaitUntil w:
                return Guard(r, w.Condition);
            case RoutineHandle other:
                return !other.IsRunning;
            default:
                return true;
        }
    }

    private static bool Guard(RoutineHandle r, Func<bool> condition)
    {
        try
        {
            return condition();
        }
        catch (Exception e)
        {
            EngineLog.LogException(e, r.Owner);
            r.IsRunning = false;
            return false;
        }
    }

    private static void Step(RoutineHandle r, int frame)
    {
        while (r.IsRunning)
        {
            if (r.FrameCount == 0)
            {
                r.IsRunning = false;
                return;
            }
            var top = r.PeekFrame();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                EngineLog.LogException(e, r.Owner);
                r.IsRunning = false;
                return;
            }
            if (!moved)
            {
                r.PopFrame();
                continue;
            }
            var yielded = top.Current;
            r.Elapsed = 0;
            if (yielded is IEnumerator nested)
            {
                r.PushFrame(nested);
                continue;
            }
            r.Wait = yielded;
            r.WaitFrame = frame;
            return;
        }
    }
}
