using Engine.Core;
using Engine.UI;

namespace Slamfall.GUI.NewsScene;

/// <summary>
/// Runs the headlines through the broadcast's ticker band: its label drifts left at a steady speed and comes back
/// in from the band's right edge once it has left on the other side. The band clips it.
/// </summary>
public class NewsTicker : Behaviour
{
    /// <summary>Reference pixels per second.</summary>
    public float Speed = 150f;

    public RectTransform? Band { get; set; }

    public RichText? Label { get; set; }

    protected override void Update()
    {
        var band = Band;
        var label = Label;
        if (band == null || label == null) return;
        var rect = label.RectTransform!;
        var position = rect.AnchoredPosition;
        position.X -= Speed * Time.UnscaledDeltaTime;
        if (position.X < -label.PreferredWidth) position.X = band.Size.X;
        rect.AnchoredPosition = position;
    }
}
