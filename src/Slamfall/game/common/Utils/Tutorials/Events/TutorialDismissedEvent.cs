using Rodidu.Events;

namespace Slamfall.Utils.Tutorials.Events;

/// <summary>The player did what a lesson's prompt asked, or the prompt's text is to advance; see <see cref="TutorialEvent.DequeueIndices"/>.</summary>
public class TutorialDismissedEvent : AGameEvent<TutorialDismissedEvent>
{
    private static readonly int[] s_lastText = [0];
    private static readonly Dictionary<TutorialCompletions, TutorialDismissedEvent> s_lastTexts = new();

    internal static void ResetStatics() => s_lastTexts.Clear();

    public TutorialDismissedEvent(TutorialCompletions flag) : this(flag, [0]) { }

    public TutorialDismissedEvent(TutorialCompletions flag, int[]? indices) : this(TutorialController.Instance, flag, indices) { }

    public TutorialDismissedEvent(TutorialController controller, TutorialCompletions flag, int[]? indices)
    {
        Name = "TutorialDismissedEvent";
        Controller = controller;
        TutorialFlag = flag;
        DismissIndices = indices;
    }

    /// <summary>
    /// The dismissal of a lesson's last text for the running tutorial controller, made once: the event never changes,
    /// so the fighter's every punch and dodge dispatches the same one.
    /// </summary>
    public static TutorialDismissedEvent OfLastText(TutorialCompletions flag)
    {
        var controller = TutorialController.Instance;
        if (s_lastTexts.TryGetValue(flag, out var known) && ReferenceEquals(known.Controller, controller)) return known;
        return s_lastTexts[flag] = new TutorialDismissedEvent(controller, flag, s_lastText);
    }

    public TutorialController Controller { get; }

    public TutorialCompletions TutorialFlag { get; }

    public int[]? DismissIndices { get; }
}
