using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Buttons;

namespace Slamfall.GUI.WardrobeScene.Buttons;

/// <summary>
/// A row of the debug stats screen's lists: a label, a marker ("btn_carrot") shown on the chosen row, and a move to
/// the right that acts on the row before the focus moves on.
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

    /// <summary>The label's alpha; setting it fades the label, dimmer while the row cannot be clicked.</summary>
    public override float Alpha
    {
        get
        {
            var text = Text;
            return text == null ? 1f : text.Alpha;
        }
        set
        {
            var text = Text;
            if (text != null) text.Alpha = value * (Clickable ? 1f : DisabledTextAlpha);
        }
    }

    /// <summary>Share of the normal text alpha a row that cannot be clicked is drawn with.</summary>
    public float DisabledTextAlpha { get; set; } = 0.5f;

    public Color NormalColor { get; set; } = Color.White;
    public Color HighlightedColor { get; set; } = Color.White;

    public override void PlayHighlightAnimation() => ApplyLook();
    public override void PlayUnhighlightAnimation() => ApplyLook();

    /// <summary>Colours the row for its highlight.</summary>
    public void ApplyLook()
    {
        var image = Image;
        if (image != null) image.Color = IsHighlighted ? HighlightedColor : NormalColor;
    }

    public virtual void SetActiveType(bool active)
    {
        _isActiveType = active;
        var carrot = ActiveCarrot;
        if (carrot != null) carrot.Enabled = active;
    }

    /// <summary>A navigation move: to the right the row acts first; then the focus moves to the neighbour in that direction.</summary>
    public virtual void OnMove(MoveDirection direction)
    {
        if (direction == MoveDirection.Right) OnMoveRight();
        var next = FindSelectableOn(direction);
        if (next != null && next.IsActiveAndEnabled) next.Select();
    }

    protected abstract void OnMoveRight();
}
