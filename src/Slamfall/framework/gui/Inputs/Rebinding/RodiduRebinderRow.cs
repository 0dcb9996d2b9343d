using Engine.Core;
using Engine.Input;
using Rodidu.GUI.Inputs.Rebinding.Buttons;
using Rodidu.GUI.Text;

namespace Rodidu.GUI.Inputs.Rebinding;

/// <summary>One row of the rebinding screen: the action's title and its primary and alternative binding buttons.</summary>
public class RodiduRebinderRow : Behaviour
{
    private RodiduText? _actionHeader;
    private RodiduRebinderButton? _rebinderButton;
    private RodiduRebinderButton? _rebinderAltButton;
    private InputAction? _actionReference;

    /// <summary>The title on the child "lbl_action_header".</summary>
    public RodiduText? ActionHeader => Child(ref _actionHeader, "lbl_action_header");

    /// <summary>The primary binding's button, child "btn_binding".</summary>
    public RodiduRebinderButton? RebinderButton => Child(ref _rebinderButton, "btn_binding");

    /// <summary>The alternative binding's button, child "btn_alt_binding".</summary>
    public RodiduRebinderButton? RebinderAltButton => Child(ref _rebinderAltButton, "btn_alt_binding");

    /// <summary>The row's action; setting it hands it to both buttons' rebinders at once.</summary>
    public InputAction? ActionReference
    {
        get => _actionReference;
        set
        {
            _actionReference = value;
            UpdateAction();
        }
    }

    public void UpdateAction()
    {
        Hand(RebinderButton);
        Hand(RebinderAltButton);
    }

    /// <summary>Resets both bindings to their defaults; each reset saves the match overrides.</summary>
    public void ResetBindings()
    {
        var primary = RebinderButton;
        if (primary.IsAlive() && primary.InputRebinder != null) primary.InputRebinder.ResetToDefault();
        var alternative = RebinderAltButton;
        if (alternative.IsAlive() && alternative.InputRebinder != null) alternative.InputRebinder.ResetToDefault();
    }

    protected override void Awake() => UpdateAction();

    private void Hand(RodiduRebinderButton? button)
    {
        if (button.IsNull()) return;
        var rebinder = button.InputRebinder;
        if (rebinder.IsAlive()) rebinder.ActionReference = _actionReference;
    }

    private T? Child<T>(ref T? cache, string name) where T : Component
    {
        if (cache != null) return cache;
        var child = Transform.Find(name);
        if (child.IsAlive()) cache = child.GameObject.GetComponent<T>();
        return cache;
    }
}
