using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Rodidu.Utils.Properties;

namespace Rodidu.GUI.Buttons;

/// <summary>An option of a <see cref="RodiduDropdown"/>: a toggle button with a check mark, its label bold while chosen.</summary>
public class RodiduDropdownSelectorButton : RodiduToggleButton
{
    private RodiduDropdown? _parentDropdown;
    private Image? _activeToggleImage;

    public RodiduDropdown? ParentDropdown
    {
        get
        {
            if (_parentDropdown == null) _parentDropdown = GetComponentInParent<RodiduDropdown>();
            return _parentDropdown;
        }
    }

    public bool BoldTextOnToggled { get; set; } = true;

    public Image? ActiveToggleImage => SetProperty.FindChildSetIfNull(this, ref _activeToggleImage, "btn_checkmark");

    public void SetParentDropdown(RodiduDropdown? parentDropdown)
    {
        if (_parentDropdown != parentDropdown) _parentDropdown = parentDropdown;
    }

    public override bool Initialize()
    {
        if (!base.Initialize()) return false;
        ShowToggleLook();
        return true;
    }

    /// <summary>The check mark and the bold label follow the state even before the option has woken.</summary>
    public override void UpdateToggleGUI(bool animated = false)
    {
        base.UpdateToggleGUI(false);
        ShowToggleLook();
    }

    private void ShowToggleLook()
    {
        var check = ActiveToggleImage;
        if (check.IsAlive()) check.GameObject.SetActive(Toggled);
        var text = Text;
        if (BoldTextOnToggled && text.IsAlive()) text.Font = Toggled ? FontKind.Display : FontKind.Body;
    }
}
