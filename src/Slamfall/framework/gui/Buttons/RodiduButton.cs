using Engine.UI;
using Rodidu.Inputs;

namespace Rodidu.GUI.Buttons;

/// <summary>
/// Base of every button: a selectable whose look and tap rules come from its image. So far it carries what the
/// scene framework asks of a button: its alpha, whether it ignores that alpha, and selection for navigation.
/// </summary>
public class RodiduButton : Selectable
{
    private Image? _image;

    /// <summary>When set, the button stays tappable however faint it is drawn.</summary>
    public bool IgnoreButtonAlpha { get; set; }

    /// <summary>A disabled button can still be reached and selected by navigation.</summary>
    public bool NavigationWhileDisabled { get; set; }

    public bool Clickable => Interactable;

    public bool Navigable => Interactable || NavigationWhileDisabled;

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

    private Image? Image
    {
        get
        {
            if (_image == null) _image = GetComponent<Image>();
            return _image;
        }
    }

    /// <summary>Selects the button when it is enabled and navigable and the current control type navigates, or always with <paramref name="ignoreControlTypes"/>.</summary>
    public virtual void SetSelectedButton(bool ignoreControlTypes = false)
    {
        if (!Enabled || !Navigable) return;
        if (!ignoreControlTypes && !RodiduControlsManager.Instance.CurrentControlTypeNeedsNavigation()) return;
        Select();
    }
}
