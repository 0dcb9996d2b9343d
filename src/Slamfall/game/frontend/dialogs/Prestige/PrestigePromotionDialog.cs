using System.Globalization;
using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Buttons;
using Rodidu.GUI.Dialogs;
using Rodidu.Utils.Extensions;
using Rodidu.GUI.Text;
using Rodidu.Utils.Properties;
using Slamfall.Match.Prestige;

namespace Slamfall.GUI.Dialogs;

/// <summary>The new prestige rank after the last boss: its badge, name, subtitle and quip. Closing it lets the reveal finish.</summary>
public class PrestigePromotionDialog : RodiduDialog
{
    private Image? _prestigeLevelInset;
    private RodiduText? _prestigeLevelName;
    private RodiduText? _prestigeLevelSubtitle;
    private RodiduText? _prestigeLevelQuip;

    public Image? PrestigeLevelInset => SetProperty.FindChildSetIfNull(this, ref _prestigeLevelInset, "img_promotion_badge");
    public RodiduText? PrestigeLevelName => SetProperty.FindChildSetIfNull(this, ref _prestigeLevelName, "lbl_promotion_name");
    public RodiduText? PrestigeLevelSubtitle => SetProperty.FindChildSetIfNull(this, ref _prestigeLevelSubtitle, "lbl_promotion_subtitle");
    public RodiduText? PrestigeLevelQuip => SetProperty.FindChildSetIfNull(this, ref _prestigeLevelQuip, "lbl_promotion_quip");

    public virtual bool Setup(int prestigeLevel)
    {
        if (!SetupDialog(this)) return false;
        var inset = PrestigeLevelInset;
        if (inset.IsAlive()) inset.Sprite = PrestigeController.Instance.GetPrestigeLevelSprite(prestigeLevel);
        SetKey(PrestigeLevelName, "prestige_level_{0}", prestigeLevel);
        SetKey(PrestigeLevelSubtitle, "prestige_award_subtitle_{0}", prestigeLevel);
        SetKey(PrestigeLevelQuip, "prestige_award_quip_{0}", prestigeLevel);
        return true;
    }

    /// <summary>The close badge, focused one frame after opening (the press that opened the dialog must not also close it).</summary>
    public RodiduButton? CloseButton { get; set; }

    private bool _focusReady;

    /// <summary>The close badge once a frame has passed, so a key or pad press brings a lost focus back to it.</summary>
    public override Selectable? FirstFocusItem
    {
        get => _focusReady ? CloseButton : null;
        set { }
    }

    public override void OpenDialog(int priority = 0)
    {
        _focusReady = false;
        base.OpenDialog(priority);
        this.InvokeAfterOneFrame(() =>
        {
            _focusReady = true;
            if (CloseButton.IsAlive()) CloseButton.SetSelectedButton();
        });
    }

    public override void CloseDialog() => base.CloseDialog();

    private static void SetKey(RodiduText? label, string pattern, int level)
    {
        if (label.IsAlive()) label.SetStringKey(string.Format(CultureInfo.InvariantCulture, pattern, level));
    }
}
