using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Buttons;
using Rodidu.Utils.Properties;
using Slamfall.GUI.TitleScene.Buttons;
using Slamfall.PlayerCustomization.Customizers;
using Slamfall.Scenes;
using Slamfall.PlayerCustomization.Equippables;

namespace Slamfall.GUI.Wardrobe;

/// <summary>One item of the wardrobe's list: its name, its colour swatches, a check mark while worn, greyed while not owned.</summary>
public class WardrobeEquippableButton : TitleSceneButton
{
    private Image? _equippedCheckmark;
    private Color _cachedNormalTextColor;
    private bool _isEquipped;

    public Image? EquippedCheckmark => SetProperty.FindChildSetIfNull(this, ref _equippedCheckmark, "btn_checkmark");

    public PlayerEquippable? Equippable { get; private set; }

    public List<Image> ColorImages { get; set; } = new();

    public bool IsEquipped => _isEquipped;

    public override bool Initialize()
    {
        if (!base.Initialize()) return false;
        _cachedNormalTextColor = NormalTextColor;
        return true;
    }

    public virtual void SetEquippable(PlayerEquippable? equippable)
    {
        if (equippable is null)
        {
            SetColors(null);
            return;
        }
        SetStringKey(equippable.NameKey);
        SetColors(equippable.EquippedCustomizers);
        Equippable = equippable;
    }

    /// <summary>One swatch per colour the item paints: each colour of a palette but its "_lc" shades, or the one colour of a colour item.</summary>
    public virtual void SetColors(List<PlayerCustomizer>? customizers)
    {
        var used = 0;
        foreach (var customizer in customizers ?? [])
        {
            if (customizer is PlayerClothesPaletteCustomizer palette)
            {
                foreach (var colour in palette.PaletteColors)
                    if (colour is not null && !colour.CustomizerName.Contains("_lc", StringComparison.Ordinal) && !Fill(ref used, colour.AttachmentColor)) return;
            }
            else if (customizer is PlayerAttachmentColorCustomizer colour && !Fill(ref used, colour.AttachmentColor)) return;
        }
        for (var i = used; i < ColorImages.Count; i++)
            if (ColorImages[i] != null) ColorImages[i].GameObject.SetActive(false);
        KeepLabelClear();
    }

    // The name's box runs from the accent stripe to short of the swatches shown and the check mark, with room
    // for the highlight's slide (a long name wraps at a space and shrinks to fit the box).
    private void KeepLabelClear()
    {
        if (Transform is not RectTransform own) return;
        var half = own.SizeDelta.X / 2f;
        var edge = EquippedCheckmark.IsAlive() ? LeftEdge(EquippedCheckmark) : half;
        foreach (var swatch in ColorImages)
            if (swatch.IsAlive() && swatch.GameObject.ActiveSelf) edge = Math.Min(edge, LeftEdge(swatch));
        TitleSceneButtonTemplate.EndLabelShortOf(this, half - edge + LabelGap, LabelLeftInset);
    }

    // Right of the accent stripe.
    private const float LabelLeftInset = 84f;
    private const float LabelGap = 10f;

    private static float LeftEdge(Image image) => image.Transform is RectTransform rect ? rect.AnchoredPosition.X - rect.SizeDelta.X / 2f : 0f;

    public virtual void SetEquipped(bool isEquipped)
    {
        _isEquipped = isEquipped;
        if (EquippedCheckmark.IsAlive()) EquippedCheckmark.Enabled = isEquipped;
    }

    /// <summary>
    /// Owned items read in the normal colour, the rest greyed; the highlight is rebuilt with the new colour, and shown
    /// again at once on the item that has the focus (the list is filled in just after a move has focused its first item).
    /// </summary>
    public virtual void SetOwned(bool isOwned)
    {
        NormalTextColor = isOwned ? _cachedNormalTextColor : DisabledTextColor;
        DropHighlightSequences();
        if (Text.IsAlive()) Text.Color = NormalTextColor;
        if (this.IsSelected()) PlayHighlightAnimation();
    }

    public override void OnMove(AxisEventData eventData) => WardrobeButtonMoves.Move(this, eventData, base.OnMove);

    public override float Alpha
    {
        get => WardrobeButtonMoves.GetAlpha(this);
        set => WardrobeButtonMoves.SetAlpha(this, value);
    }

    /// <summary>False once the swatches run out.</summary>
    private bool Fill(ref int used, Color colour)
    {
        if (used >= ColorImages.Count) return false;
        var swatch = ColorImages[used++];
        if (swatch.IsNull()) return true;
        swatch.GameObject.SetActive(true);
        swatch.Color = colour;
        return true;
    }
}
