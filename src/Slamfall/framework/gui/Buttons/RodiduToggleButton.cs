using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Utils;
using Rodidu.Scenes.States;

namespace Rodidu.GUI.Buttons;

/// <summary>A button with an on/off state that swaps its sprite, its sprite set and its label colour with the state.</summary>
public class RodiduToggleButton : RodiduButton, IRodiduToggleable
{
    private bool _toggled;
    private bool _startsToggled;
    private bool _showsToggledState;
    private Color _toggledTextColor = new(0.227451f, 0.3529412f, 0.5647059f, 1f);

    public Sprite? ToggledSprite { get; set; }
    public SpriteState ToggledState { get; set; }
    public Sprite? DefaultSprite { get; set; }
    public SpriteState DefaultState { get; set; }
    public Color ToggledTextColor { get => _toggledTextColor; set => _toggledTextColor = value; }

    /// <summary>
    /// Whether the template starts toggled, showing the toggled looks; read once, when the button initialises. A
    /// button merely toggled before it initialises keeps its template's looks as the untoggled ones.
    /// </summary>
    public bool StartsToggled
    {
        get => _startsToggled;
        set
        {
            _startsToggled = value;
            _toggled = value;
        }
    }

    public virtual bool Toggled
    {
        get => _toggled;
        set
        {
            _toggled = value;
            UpdateToggleGUI(false);
        }
    }

    public virtual void UpdateToggleGUI(bool animated = false)
    {
        if (SceneStateController.isQuitting || !Initialized) return;
        var image = Image;
        if (image.IsAlive()) image.Sprite = _toggled ? ToggledSprite : DefaultSprite;
        if (_showsToggledState != _toggled)
        {
            // SpriteState holds the shown state's looks, set by the template also after the button woke: it is
            // kept as that state's before the other state's take its place, and the focus is shown in the new ones.
            if (_showsToggledState) ToggledState = SpriteState;
            else DefaultState = SpriteState;
            SpriteState = _toggled ? ToggledState : DefaultState;
            _showsToggledState = _toggled;
            base.DoStateTransition(CurrentSelectionState, true);
        }
        TextColor = !InteractableInGroups ? DisabledTextColor : _toggled ? _toggledTextColor : NormalTextColor;
    }

    public override bool Initialize()
    {
        if (!base.Initialize() || SceneStateController.isQuitting) return false;
        var image = Image;
        var currentSprite = image.IsNull() ? null : image.Sprite;
        if (_startsToggled)
        {
            // The template shows the toggled look, so the two looks trade places.
            DefaultState = ToggledState;
            DefaultSprite = ToggledSprite;
            ToggledState = SpriteState;
            ToggledSprite = currentSprite;
            (NormalTextColor, _toggledTextColor) = (_toggledTextColor, NormalTextColor);
            _showsToggledState = true;
        }
        else
        {
            DefaultSprite = currentSprite;
            DefaultState = SpriteState;
            _showsToggledState = false;
        }
        UpdateToggleGUI(false);
        return true;
    }

    protected override void DoStateTransition(SelectionState state, bool instant)
    {
        base.DoStateTransition(state, instant);
        UpdateToggleGUI(false);
    }
}
