using Engine.Core;
using Engine.UI;
using Rodidu.Analytics;
using Rodidu.Audio;
using Rodidu.GUI.Text;
using Rodidu.Inputs;
using Rodidu.Scenes.States;
using Rodidu.Utils.Strings;

namespace Rodidu.GUI.Buttons;

/// <summary>
/// Base of every button: a selectable whose look and tap rules come from its image, with a label child, a click
/// event that sounds before any listener added in code, and highlight and press hooks for subclasses to animate.
/// </summary>
public class RodiduButton : Selectable
{
    public const string IgnoreButtonTapTag = "IgnoreButtonTaps";

    private readonly List<Action> _onClick = new();
    private Image? _image;
    private RodiduText? _text;
    private bool _isPressed;
    private bool _isHighlighted;

    /// <summary>When set, the button stays tappable however faint it is drawn.</summary>
    public bool IgnoreButtonAlpha { get; set; }

    /// <summary>A disabled button can still be reached and selected by navigation.</summary>
    public bool NavigationWhileDisabled { get; set; }

    public bool Clickable => Interactable;

    public bool Navigable => Interactable || NavigationWhileDisabled;

    public bool IsPressed => _isPressed;

    public bool IsHighlighted => _isHighlighted;

    protected virtual string _textObjectPath => "btn_lbl";

    /// <summary>The label on the child named by <see cref="_textObjectPath"/>, or none.</summary>
    public RodiduText? Text
    {
        get
        {
            if (_text == null)
            {
                var child = Transform.Find(_textObjectPath);
                if (child != null) _text = child.GameObject.GetComponent<RodiduText>();
            }
            return _text;
        }
    }

    /// <summary>The alpha of the button's image (1 without one).</summary>
    public virtual float Alpha
    {
        get
        {
            var image = Image;
            return image == null ? 1f : image!.Color.A;
        }
        set
        {
            var image = Image;
            if (image != null) image!.Color = image.Color.WithAlpha(value);
        }
    }

    public virtual SoundController Sounds => SoundController.Instance;

    protected Image? Image
    {
        get
        {
            if (_image == null) _image = GetComponent<Image>();
            return _image;
        }
    }

    public override bool IsInteractable() => NavigationWhileDisabled || base.IsInteractable();

    /// <summary>Shows <paramref name="dynamicString"/> on the label; without one answers its key.</summary>
    public virtual string SetString(DynamicString dynamicString)
    {
        var text = Text;
        return text == null ? dynamicString.StringKey : text!.SetString(dynamicString);
    }

    /// <summary>Shows the key on the label; without one answers the key.</summary>
    public virtual string SetStringKey(string stringKey, bool stringIsKey = true)
    {
        var text = Text;
        return text == null ? stringKey : text!.SetStringKey(stringKey, stringIsKey);
    }

    public virtual void AddClickListener(Action call) => _onClick.Add(call);

    public virtual void RemoveClickListener(Action call) => _onClick.Remove(call);

    /// <summary>Selects the button when it is enabled and navigable and the current control type navigates, or always with <paramref name="ignoreControlTypes"/>.</summary>
    public virtual void SetSelectedButton(bool ignoreControlTypes = false)
    {
        if (!Enabled || !Navigable) return;
        if (!ignoreControlTypes && !RodiduControlsManager.Instance.CurrentControlTypeNeedsNavigation()) return;
        Select();
    }

    public virtual bool WillSubmit() => Interactable;

    public virtual bool WillPress() => Interactable;

    public virtual bool WillUnpress() => Interactable;

    public virtual bool WillHighlight() => Interactable && !_isHighlighted;

    public virtual bool WillUnhighlight() => _isHighlighted && !_isPressed;

    /// <summary>Runs the click listeners when the button is interactable, active and enabled.</summary>
    public virtual bool TryClickButton()
    {
        if (!Interactable || !IsActiveAndEnabled) return false;
        SendAnalytics();
        PlayClickSound();
        // A listener may close the dialog and so change the list; a copy keeps the walk sound.
        var listeners = _onClick.ToArray();
        foreach (var listener in listeners) listener();
        return true;
    }

    /// <summary>Keyboard or gamepad confirm on the selected button.</summary>
    public virtual void OnSubmit()
    {
        if (!WillSubmit()) return;
        PlaySubmissionAnimation();
        TryClickButton();
    }

    /// <summary>The primary pointer went down on the button.</summary>
    public virtual void OnPointerDown()
    {
        if (!Interactable || !WillPress()) return;
        _isPressed = true;
        PlayPressedAnimation();
    }

    /// <summary>The primary pointer came up again, over the button or not.</summary>
    public virtual void OnPointerUp()
    {
        var wasPressed = _isPressed;
        _isPressed = false;
        if (wasPressed && Interactable && WillUnpress()) PlayUnpressedAnimation(true);
    }

    /// <summary>A press and release on the button; ignored when the pressed object carries <see cref="IgnoreButtonTapTag"/>.</summary>
    public virtual bool OnPointerClick(GameObject? pressed)
    {
        if (pressed != null && pressed!.Tag == IgnoreButtonTapTag) return false;
        return TryClickButton();
    }

    /// <summary>Reports the click under the label's key, else "unknown".</summary>
    public virtual void SendAnalytics()
    {
        var text = Text;
        var label = text != null && text!.GameObject.ActiveInHierarchy ? text.String.StringKey : "unknown";
        RodiduAnalyticsController.Instance.SendEvent(AnalyticsCategories.UI, "button_pressed", label);
    }

    public virtual void PlayClickSound() => Sounds.PlaySound("UI/click");

    public virtual void PlaySubmissionAnimation() { }
    public virtual void PlayPressedAnimation() { }
    public virtual void PlayUnpressedAnimation(bool shouldClick = true) { }
    public virtual void PlayHighlightAnimation() { }
    public virtual void PlayUnhighlightAnimation() { }

    // The engine's selection has no select or deselect events, so the highlight follows it here.
    protected override void LateUpdate()
    {
        if (SceneStateController.isQuitting) return;
        var selected = this.IsSelected();
        if (selected && WillHighlight())
        {
            _isHighlighted = true;
            PlayHighlightAnimation();
        }
        else if (!selected && WillUnhighlight())
        {
            _isHighlighted = false;
            PlayUnhighlightAnimation();
        }
    }
}
