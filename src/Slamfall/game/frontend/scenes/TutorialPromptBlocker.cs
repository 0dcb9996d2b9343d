using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Buttons;
using Rodidu.Utils.Extensions;
using Slamfall.GUI.Tutorials;
using Slamfall.Utils.Tutorials.Events;
using Slamfall.Utils.Tutorials;

namespace Slamfall.Scenes;

/// <summary>
/// A screen's view of the coach's prompt: which lesson blocks the screen (none without a prompt), the start of a
/// lesson that points at one button, and the dismissal of a blocking lesson's last pages by any input (an unfinished
/// text is finished first).
/// </summary>
public readonly struct TutorialPromptBlocker
{
    public TutorialPromptController? Prompt => TutorialPromptController.GetInstanceAllowNull();

    public TutorialCompletions StayOnFlag
    {
        get
        {
            var prompt = Prompt;
            return prompt.IsNull() ? TutorialCompletions.None : prompt.StayOnFlag;
        }
    }

    /// <summary>
    /// The button the blocking menu lesson points at (the missions, shop or wardrobe lesson); none without one of
    /// them. While it is set, it is the only button that responds and the one the keys' focus comes back to.
    /// </summary>
    public RodiduButton? LessonButton(RodiduButton? missions, RodiduButton? shop, RodiduButton? wardrobe) => StayOnFlag switch
    {
        TutorialCompletions.HasStartedMission => missions,
        TutorialCompletions.HasBoughtShopItem => shop,
        TutorialCompletions.HasEquippedItemFromWardrobe => wardrobe,
        _ => null,
    };

    /// <summary>The lesson's button while it is on screen, the one the keys' focus comes back to; none otherwise.</summary>
    public RodiduButton? FocusedLessonButton(RodiduButton? missions, RodiduButton? shop, RodiduButton? wardrobe)
    {
        var button = LessonButton(missions, shop, wardrobe);
        return button.IsAlive() && button.GameObject.ActiveInHierarchy ? button : null;
    }

    /// <summary>
    /// True when <paramref name="flag"/> is the blocking lesson and the input was used on it: an unfinished text is
    /// finished, else a page among <paramref name="dismissableIndices"/> is turned. A press of the lesson's own button
    /// still acts on its own.
    /// </summary>
    public bool TryDismiss(TutorialCompletions flag, int[] dismissableIndices)
    {
        var prompt = Prompt;
        if (prompt.IsNull() || prompt.StayOnFlag != flag) return false;
        if (!prompt.IsAnimationDone)
        {
            prompt.FinishTypewriterAnimation();
            return true;
        }
        if (Array.IndexOf(dismissableIndices, prompt.StayOnIndex) < 0) return false;
        new TutorialDismissedEvent(flag, dismissableIndices).Dispatch();
        return true;
    }

    /// <summary>
    /// Raises a lesson and lifts <paramref name="button"/> above the veil, which then swallows every other touch; the
    /// button takes the focus (a frame later when asked) and keys and pads cannot move it off until it is pressed.
    /// </summary>
    public void StartLesson(Behaviour screen, Action display, RodiduButton? button, bool afterOneFrame)
    {
        display();
        var prompt = Prompt;
        if (prompt.IsAlive() && button.IsAlive())
        {
            prompt.SetScreenVeilBlockRaycasts(true);
            prompt.HighlightTarget((RectTransform)button.Transform);
        }
        if (button.IsNull()) return;
        void Focus()
        {
            if (button.IsNull()) return;
            button.SetSelectedButton(true);
            button.SetButtonNavigationMode(NavigationMode.None);
        }
        if (afterOneFrame) screen.InvokeAfterOneFrame(Focus);
        else Focus();
    }
}
