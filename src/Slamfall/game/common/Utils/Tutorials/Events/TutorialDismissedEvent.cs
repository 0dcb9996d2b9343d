using Rodidu.Events;

namespace Slamfall.Utils.Tutorials.Events;

/// <summary>The player did what a lesson's prompt asked, or the prompt's text is to advance; see <see cref="TutorialEvent.DequeueIndices"/>.</summary>
public class TutorialDismissedEvent : AGameEvent<TutorialDismissedEvent>
{
    public TutorialDismissedEvent(TutorialCompletions flag) : this(flag, [0]) { }

    public TutorialDismissedEvent(TutorialCompletions flag, int[]? indices) : this(TutorialController.Instance, flag, indices) { }

    public TutorialDismissedEvent(TutorialController controller, TutorialCompletions flag, int[]? indices)
    {
        Name = "TutorialDismissedEvent";
        Controller = controller;
        TutorialFlag = flag;
        DismissIndices = indices;
    }

    public TutorialController Controller { get; }

    public TutorialCompletions TutorialFlag { get; }

    public int[]? DismissIndices { get; }
}
