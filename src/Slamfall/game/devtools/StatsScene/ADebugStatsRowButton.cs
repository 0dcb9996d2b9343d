using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Buttons;

namespace Slamfall.GUI.WardrobeScene.Buttons;

/// <summary>
/// A row of the debug stats screen's lists: a label, a marker ("btn_carrot") shown on the chosen row, and a move to
/// the right that acts on the row before the focus moves on. The row fades as the base button does.
/// </summary>
public abstract class ADebugStatsRowButton : RodiduButton
{
    public const string CarrotObjectName = "btn_carrot";

    private Image? _activeCarrot;
    private bool _isActiveType;

    public bool IsActiveType => _isActiveType;

    /// <summary>The chosen-row marker, found on first use.</summary>
    public Image? ActiveCarrot
    {
        get
        {
            if (_activeCarrot == null)
            {
                var child = Transform.Find(CarrotObjectName);
                if (child != null) _activeCarrot = child.GameObject.GetComponent<Image>();
            }
            return _activeCarrot;
        }
    }

    public Color NormalColor { get; set; } = Color.White;
    public Color HighlightedColor { get; set; } = Color.White;

    public override void PlayHighlightAnimation() => ApplyLook();
    public override void PlayUnhighlightAnimation() => ApplyLook();

    /// <summary>Colours the row for its highlight.</summary>
    public void ApplyLook()
    {
        var image = Image;
        if (image != null) image.Color = (IsHighlighted ? HighlightedColor : NormalColor).WithAlpha(image.Color.A);
    }

    public virtual void SetActiveType(bool active)
    {
        _isActiveType = active;
        var carrot = ActiveCarrot;
        if (carrot != null) carrot.Enabled = active;
    }

    /// <summary>A navigation move: to the right the row acts first; then the focus moves to the neighbour in that direction.</summary>
    public override void OnMove(AxisEventData eventData)
    {
        if (eventData.MoveDir == MoveDirection.Right) OnMoveRight();
        base.OnMove(eventData);
    }

    protected abstract void OnMoveRight();
}
