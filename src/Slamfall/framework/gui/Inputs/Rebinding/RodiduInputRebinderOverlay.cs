using Engine.Core;
using Rodidu.GUI.Text;
using Rodidu.Inputs.Rebinding;
using Rodidu.Utils.Strings;

namespace Rodidu.GUI.Inputs.Rebinding;

/// <summary>
/// The rebinding screen's prompt: it asks for the new control of the active rebinder and reports a control that is
/// already taken. A refused binding shows the already-bound message together with the prompt of the rebind that
/// starts again.
/// </summary>
public class RodiduInputRebinderOverlay : Behaviour
{
    private RodiduText? _promptMessage;
    private RodiduText? _alreadyBoundMessage;

    /// <summary>The text on the child "PromptMessage".</summary>
    public RodiduText? PromptMessage => Child(ref _promptMessage, "PromptMessage");

    /// <summary>The text on the child "AlreadyBoundMessage".</summary>
    public RodiduText? AlreadyBoundMessage => Child(ref _alreadyBoundMessage, "AlreadyBoundMessage");

    /// <summary>The rebinder whose prompt is on screen, or none.</summary>
    public RodiduInputRebinder? ActiveRebinder { get; private set; }

    public bool IsRebinding => ActiveRebinder != null && GameObject.ActiveSelf;

    public virtual void DisplayPrompt(RodiduInputRebinder activeRebinder, DynamicString message)
    {
        ActiveRebinder = activeRebinder;
        var prompt = PromptMessage;
        if (prompt.IsAlive()) prompt.SetString(message);
        GameObject.SetActive(true);
    }

    public virtual void HidePrompt()
    {
        ActiveRebinder = null;
        GameObject.SetActive(false);
        var bound = AlreadyBoundMessage;
        if (bound.IsAlive()) bound.GameObject.SetActive(false);
    }

    public virtual void DisplayAlreadyBound(DynamicString message)
    {
        var bound = AlreadyBoundMessage;
        if (bound.IsNull()) return;
        bound.GameObject.SetActive(true);
        bound.SetString(message);
    }

    /// <summary>Cancels the active rebinder's rebind, if there is one, then hides.</summary>
    public virtual void CancelRebinding()
    {
        var rebinder = ActiveRebinder;
        if (rebinder.IsAlive()) rebinder.CancelRebind();
        HidePrompt();
    }

    private RodiduText? Child(ref RodiduText? cache, string name)
    {
        if (cache != null) return cache;
        var child = Transform.Find(name);
        if (child.IsAlive()) cache = child.GameObject.GetComponent<RodiduText>();
        return cache;
    }
}
