using Slamfall.GUI.Tutorials;
using Slamfall.Utils.Tutorials.Events;
using Slamfall.Utils.Tutorials;

namespace Slamfall.Scenes;

/// <summary>
/// A screen's view of the coach's prompt: which lesson blocks the screen (none without a prompt), and the dismissal
/// of a blocking lesson's last pages by any input (an unfinished text is finished first).
/// </summary>
public readonly struct TutorialPromptBlocker
{
    public TutorialPromptController? Prompt => TutorialPromptController.GetInstanceAllowNull();

    public TutorialCompletions StayOnFlag
    {
        get
        {
            var prompt = Prompt;
            return prompt == null ? TutorialCompletions.None : prompt!.StayOnFlag;
        }
    }

    /// <summary>True when <paramref name="flag"/> is the blocking lesson and the input was used on it.</summary>
    public bool TryDismiss(TutorialCompletions flag, int[] dismissableIndices)
    {
        var prompt = Prompt;
        if (prompt == null || prompt!.StayOnFlag != flag) return false;
        if (!prompt.IsAnimationDone)
        {
            prompt.FinishTypewriterAnimation();
            return true;
        }
        if (Array.IndexOf(dismissableIndices, prompt.StayOnIndex) < 0) return false;
        new TutorialDismissedEvent(flag, dismissableIndices).Dispatch();
        return true;
    }
}
