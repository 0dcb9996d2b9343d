using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Buttons;
using Rodidu.Inputs;
using Rodidu.Inputs.Controllers;
using Rodidu.Inputs.Rebinding;
using Rodidu.Utils.Strings;

namespace Rodidu.GUI.Inputs.Rebinding.Buttons;

/// <summary>
/// A binding's button on the rebinding screen: a keyboard binding shows its key as text, a controller binding the
/// pictures of its buttons (a two-control binding the modifier's and the button's, with a plus sign between).
/// </summary>
public class RodiduRebinderButton : RodiduButton
{
    public const string PlusStringKey = "plus_symbol";
    public const string PictureLabelName = "lbl_picture";

    private static readonly string[] s_controllerLayouts = ["xbox", "playstation", "dualshock", "switch", "gamepad", "controller"];

    private RodiduInputRebinder? _inputRebinder;
    private Image? _modifierIcon;

    /// <summary>The rebinder on the same object.</summary>
    public RodiduInputRebinder? InputRebinder
    {
        get
        {
            if (_inputRebinder == null) _inputRebinder = GetComponent<RodiduInputRebinder>();
            return _inputRebinder;
        }
    }

    /// <summary>The button's main control picture.</summary>
    public Image? ButtonIcon => Icon;

    /// <summary>The modifier's picture of a two-control binding, child "btn_icn_modifier".</summary>
    public Image? ModifierIcon
    {
        get
        {
            if (_modifierIcon == null)
            {
                var child = Transform.Find("btn_icn_modifier");
                if (child.IsAlive()) _modifierIcon = child.GameObject.GetComponent<Image>();
            }
            return _modifierIcon;
        }
    }

    public override bool Initialize()
    {
        if (!base.Initialize()) return false;
        var rebinder = InputRebinder;
        if (rebinder.IsAlive()) rebinder.UpdateBindingDisplay();
        return true;
    }

    /// <summary>The rebinder's display event: text for the keyboard, pictures for a controller, nothing when unbound.</summary>
    public virtual void OnUpdateBindingUI(RodiduInputRebinder rebinder, DynamicString? label, string deviceLayoutName, string controlPath)
    {
        if (label is null)
        {
            HideBinding();
            return;
        }
        var layout = (deviceLayoutName ?? "").ToLowerInvariant();
        foreach (var name in s_controllerLayouts)
        {
            if (!layout.Contains(name)) continue;
            DisplayControllerBinding(RodiduControlsManager.Instance.LastUsedController, controlPath);
            return;
        }
        DisplayBindingString(label);
    }

    public virtual void HideBinding()
    {
        SetShown(Text, false);
        SetShown(ModifierIcon, false);
        SetShown(ButtonIcon, false);
    }

    public virtual void DisplayControllerBinding(ControlType gamepadType, string controlPath)
    {
        if (controlPath.Contains(';')) DisplayBindingImages(gamepadType, controlPath);
        else DisplayBindingImage(gamepadType, controlPath);
    }

    public virtual void DisplayKeyboardBinding(DynamicString label) => DisplayBindingString(label);

    public virtual void DisplayBindingString(DynamicString label)
    {
        SetShown(ModifierIcon, false);
        SetShown(ButtonIcon, false);
        var text = Text;
        if (text.IsNull()) return;
        text.GameObject.SetActive(true);
        text.SetStringNoLog(label);
    }

    /// <summary>Both pictures of a two-control binding ("dpad/up;buttonWest"), with the plus sign between them.</summary>
    public virtual void DisplayBindingImages(ControlType gamepadType, string controlPath)
    {
        var pieces = controlPath.Split(';');
        var modifierPath = pieces.Length >= 2 ? pieces[0] : "";
        var buttonPath = pieces.Length >= 2 ? pieces[1] : controlPath;
        var modifierShown = ShowPicture(ModifierIcon, Picture(gamepadType, modifierPath));
        ShowPicture(ButtonIcon, Picture(gamepadType, buttonPath));
        var text = Text;
        if (text.IsNull()) return;
        text.GameObject.SetActive(modifierShown);
        text.SetStringKey(PlusStringKey);
    }

    public virtual void DisplayBindingImage(ControlType gamepadType, string controlPath)
    {
        SetShown(Text, false);
        SetShown(ModifierIcon, false);
        ShowPicture(ButtonIcon, Picture(gamepadType, controlPath));
    }

    private static GamepadButtonPicture? Picture(ControlType gamepadType, string controlPath) =>
        string.IsNullOrWhiteSpace(controlPath) ? null : RodiduGamepadIconController.Instance.GetGamepadIcon(gamepadType, controlPath);

    /// <summary>Puts the picture on the image (a face of its colour with its printed label or drawn mark); the image shows exactly when there is one.</summary>
    private static bool ShowPicture(Image? icon, GamepadButtonPicture? picture)
    {
        if (icon.IsNull()) return false;
        icon.GameObject.SetActive(picture is not null);
        if (picture is null) return false;
        icon.Sprite = GamepadPictureSprites.Of(picture);
        var label = icon.Transform.Find(PictureLabelName);
        if (label.IsNull()) return true;
        var text = label.GameObject.GetComponent<Label>();
        if (text.IsAlive())
        {
            text.Text = picture.Label;
            text.Color = picture.Ink;
        }
        return true;
    }

    private static void SetShown(Component? component, bool shown)
    {
        if (component.IsAlive()) component.GameObject.SetActive(shown);
    }
}
