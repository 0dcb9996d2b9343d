using Engine.Skeleton;

namespace Engine.Tests.Skeleton;

/// <summary>Writes what an animation state raises into one list, as "clip.start", "clip.hit", "clip.complete" ...</summary>
internal sealed class StateJournal
{
    public List<string> Lines { get; } = new();

    /// <summary>Every notification of the entry, prefixed with <paramref name="tag"/> (entry handlers).</summary>
    public TrackEntry Watch(TrackEntry entry, string tag = "")
    {
        entry.Start += e => Lines.Add($"{tag}{e.AnimationName}.start");
        entry.Event += (e, ev) => Lines.Add($"{tag}{e.AnimationName}.{ev.Name}");
        entry.Complete += e => Lines.Add($"{tag}{e.AnimationName}.complete");
        entry.End += e => Lines.Add($"{tag}{e.AnimationName}.end");
        return entry;
    }

    /// <summary>The state's listeners, prefixed "global:".</summary>
    public void WatchState(AnimationState state)
    {
        state.Start += e => Lines.Add($"global:{e.AnimationName}.start");
        state.Event += (e, ev) => Lines.Add($"global:{e.AnimationName}.{ev.Name}");
        state.Complete += e => Lines.Add($"global:{e.AnimationName}.complete");
        state.End += e => Lines.Add($"global:{e.AnimationName}.end");
    }

    /// <summary>Steps the state in <paramref name="step"/> pieces for <paramref name="seconds"/>.</summary>
    public static void Run(AnimationState state, float seconds, float step = 0.01f)
    {
        for (var t = 0f; t < seconds - step / 2f; t += step) state.Update(step);
    }
}
