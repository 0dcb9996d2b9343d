using Rodidu.Events;

namespace Slamfall.Utils.Tutorials.Events;

/// <summary>A request to show a lesson prompt: its texts (string-table keys, shown in order), its lesson and how it is presented.</summary>
public class TutorialEvent : AGameEvent<TutorialEvent>
{
    public TutorialEvent() : this("", TutorialCompletions.None) { }

    public TutorialEvent(string key, TutorialCompletions flag, TutorialPromptType promptType = TutorialPromptType.Normal,
        EventPosition requiredDirection = default, float forcedTime = -1f, bool flipped = false)
        : this(new List<string> { key }, flag, promptType, requiredDirection, forcedTime, flipped) { }

    public TutorialEvent(List<string>? keys, TutorialCompletions flag, TutorialPromptType promptType = TutorialPromptType.Normal,
        EventPosition requiredDirection = default, float forcedTime = -1f, bool flipped = false)
        : this(TutorialController.Instance, keys, flag, promptType, requiredDirection, forcedTime, flipped) { }

    public TutorialEvent(TutorialController controller, List<string>? keys, TutorialCompletions flag, TutorialPromptType promptType = TutorialPromptType.Normal,
        EventPosition requiredDirection = default, float forcedTime = -1f, bool flipped = false)
    {
        Name = "TutorialEvent";
        Controller = controller;
        TutorialKeys = keys;
        TutorialFlag = flag;
        PromptType = promptType;
        RequiredDirection = requiredDirection;
        ForcedTime = forcedTime;
        Flipped = flipped;
    }

    public TutorialController Controller { get; }

    public List<string>? TutorialKeys { get; }

    public TutorialCompletions TutorialFlag { get; }

    public TutorialPromptType PromptType { get; }

    /// <summary>The direction the player must use; neutral when any will do.</summary>
    public EventPosition RequiredDirection { get; }

    /// <summary>-1: none.</summary>
    public float ForcedTime { get; }

    /// <summary>True: the prompt is shown mirrored.</summary>
    public bool Flipped { get; }

    public string? TutorialKey => TutorialKeys is { Count: > 0 } keys ? keys[0] : null;

    /// <summary>Takes the shown text off the front (when <paramref name="dequeue"/>); true once no text is left.</summary>
    public virtual bool IsFinished(bool dequeue = true)
    {
        if (dequeue && TutorialKeys is { Count: > 0 }) TutorialKeys.RemoveAt(0);
        return TutorialKeys is not { Count: > 0 };
    }

    /// <summary>
    /// Removes texts counted from the back: index 0 is the last text, 1 the one before it. No indices remove every
    /// text; an index outside the list is ignored.
    /// </summary>
    public virtual void DequeueIndices(int[]? indices)
    {
        if (TutorialKeys is not { Count: > 0 } keys) return;
        if (indices is not { Length: > 0 })
        {
            keys.Clear();
            return;
        }
        var count = keys.Count;
        var ascending = (int[])indices.Clone();
        Array.Sort(ascending);
        // Smallest index first removes from the back towards the front, so earlier removals leave later positions in place.
        foreach (var index in ascending)
        {
            var position = count - 1 - index;
            if (position >= 0 && position < keys.Count) keys.RemoveAt(position);
        }
    }
}
