using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Rodidu.GUI.Buttons;

/// <summary>
/// A big rounded badge: it grows and takes a bright rim while highlighted, and sinks a little while pressed.
/// </summary>
public class RodiduBadgeButton : RodiduButton
{
    private const float HighlightGrowth = 1.1f;
    private const float PressedShrink = 0.94f;

    private Vector2 _restSize;
    private bool _restSizeTaken;

    public Color NormalColor { get; set; } = Color.White;
    public Color HighlightedColor { get; set; } = Color.White;
    public Color NormalOutlineColor { get; set; } = Color.Black;
    public Color HighlightedOutlineColor { get; set; } = Color.White;

    public override void PlayHighlightAnimation() => ApplyLook();
    public override void PlayUnhighlightAnimation() => ApplyLook();
    public override void PlayPressedAnimation() => ApplyLook();
    public override void PlayUnpressedAnimation(bool shouldClick = true) => ApplyLook();

    /// <summary>Draws the button for its current highlight and press state.</summary>
    public void ApplyLook()
    {
        var rt = RectTransform;
        if (rt == null) return;
        if (!_restSizeTaken)
        {
            _restSize = rt.SizeDelta;
            _restSizeTaken = true;
        }
        var scale = (IsHighlighted ? HighlightGrowth : 1f) * (IsPressed ? PressedShrink : 1f);
        rt.SizeDelta = _restSize * scale;
        var image = Image;
        if (image.IsNull()) return;
        var alpha = image.Color.A;
        image.Color = (IsHighlighted ? HighlightedColor : NormalColor).WithAlpha(alpha);
        image.OutlineColor = IsHighlighted ? HighlightedOutlineColor : NormalOutlineColor;
    }
}
