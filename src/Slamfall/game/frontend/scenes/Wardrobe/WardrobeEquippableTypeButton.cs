/*
 * Stands for one kind in the column: the controller reads EquippableType to choose the list, then
 * calls SetActiveType on the kind buttons so that only the pressed one shows its marker.
 */
using Engine.Core;
using Engine.UI;
using Rodidu.Utils.Properties;
using Slamfall.GUI.TitleScene.Buttons;
using Slamfall.PlayerCustomization.Equippables;

namespace Slamfall.GUI.Wardrobe;

/// <summary>One kind of item in the wardrobe's column, with a marker while its list shows.</summary>
public class WardrobeEquippableTypeButton : TitleSceneButton
{
    private Image? _activeCarrot;
    private bool _isActiveType;

    /// <summary>
    /// Found by child name, so the scene builder has to call the marker image btn_carrot.
    /// </summary>
    public Image? ActiveCarrot => SetProperty.FindChildSetIfNull(this, ref _activeCarrot, "btn_carrot");

    public PlayerEquippableType EquippableType { get; set; }

    public bool IsActiveType => _isActiveType;

    public override bool Initialize()
    {
        if (!base.Initialize()) return false;
        // Hidden until the controller fills a list for this kind.
        if (ActiveCarrot.IsAlive()) ActiveCarrot.Enabled = false;
        return true;
    }

    public virtual void SetActiveType(bool isActiveType)
    {
        _isActiveType = isActiveType;
        if (ActiveCarrot.IsAlive()) ActiveCarrot.Enabled = isActiveType;
    }

    public override void OnMove(AxisEventData eventData) => WardrobeButtonMoves.Move(this, eventData, base.OnMove);

    public override float Alpha
    {
        get => WardrobeButtonMoves.GetAlpha(this);
        set => WardrobeButtonMoves.SetAlpha(this, value);
    }
}
