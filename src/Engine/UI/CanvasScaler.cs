using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Scales a canvas with the screen: the <see cref="ScaleFactor"/> (screen pixels per canvas unit) follows the screen's
/// width against <see cref="ReferenceResolution"/> at a match of 0, its height at 1, and blends the two (on a log
/// scale) between. The picture itself stays the letterboxed reference frame; the factor converts screen pixels, such
/// as the safe insets, into canvas units.
/// </summary>
public class CanvasScaler : Behaviour
{
    public Vector2 ReferenceResolution { get; set; } = new(Hosting.ReferenceResolution.Width, Hosting.ReferenceResolution.Height);

    /// <summary>0 follows the width, 1 the height.</summary>
    public float MatchWidthOrHeight { get; set; }

    public float ScaleFactor
    {
        get
        {
            var w = MathF.Log2(Screen.Width / MathF.Max(1f, ReferenceResolution.X));
            var h = MathF.Log2(Screen.Height / MathF.Max(1f, ReferenceResolution.Y));
            return MathF.Pow(2f, w + (h - w) * Math.Clamp(MatchWidthOrHeight, 0f, 1f));
        }
    }
}
