/*
 * Carries replacement text keys for one lesson's prompt, together with the controller and the
 * lesson flag. The short constructor wraps its single key in a new list and takes the running
 * TutorialController.
 */
using Rodidu.Events;

namespace Slamfall.Utils.Tutorials.Events;

/// <summary>New texts for a lesson prompt that stays on.</summary>
public class TutorialChangeTextEvent : AGameEvent<TutorialChangeTextEvent>
{
    public TutorialChangeTextEvent(string key, TutorialCompletions flag) : this(TutorialController.Instance, new List<string> { key }, flag) { }

    public TutorialChangeTextEvent(TutorialController controller, List<string>? keys, TutorialCompletions flag)
    {
        Name = "TutorialChangeTextEvent";
        Controller = controller;
        TutorialKeys = keys;
        TutorialFlag = flag;
    }

    public TutorialController Controller { get; }

    /// <summary>
    /// The caller's list itself, not a copy; null is accepted.
    /// </summary>
    public List<string>? TutorialKeys { get; }

    public TutorialCompletions TutorialFlag { get; }
}
