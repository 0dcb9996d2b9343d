using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Templates;
using Rodidu.Inputs.Controllers;

namespace Rodidu.GUI.Inputs.Rebinding;

/// <summary>
/// Draws a gamepad button picture as a badge of its face colour. A d-pad mark is a cross with the pressed arm lit; a
/// face-button mark is the diamond of four buttons with the pressed one lit at its place. One sprite per picture.
/// </summary>
public static class GamepadPictureSprites
{
    private static readonly Dictionary<GamepadButtonPicture, Sprite> s_sprites = new();

    // The badge's face is centred at (0.48, 0.47) of the sprite.
    private static readonly Rect s_crossUpright = new(0.36f, 0.15f, 0.24f, 0.64f);
    private static readonly Rect s_crossAcross = new(0.16f, 0.35f, 0.64f, 0.24f);
    private const float DotSize = 0.25f;

    public static Sprite Of(GamepadButtonPicture picture)
    {
        if (s_sprites.TryGetValue(picture, out var sprite)) return sprite;
        var name = "pad_" + (picture.Mark == GamepadPictureMark.None ? picture.Label : picture.Mark.ToString());
        return s_sprites[picture] = RodiduSprites.Badge(name, picture.Face, Marks(picture.Mark, picture.Ink));
    }

    private static SpriteShape[] Marks(GamepadPictureMark mark, Color lit) => mark switch
    {
        GamepadPictureMark.Dpad => [Cross(lit, s_crossUpright), Cross(lit, s_crossAcross)],
        GamepadPictureMark.DpadUp => DpadWith(lit, new Rect(0.36f, 0.15f, 0.24f, 0.27f)),
        GamepadPictureMark.DpadDown => DpadWith(lit, new Rect(0.36f, 0.52f, 0.24f, 0.27f)),
        GamepadPictureMark.DpadLeft => DpadWith(lit, new Rect(0.16f, 0.35f, 0.27f, 0.24f)),
        GamepadPictureMark.DpadRight => DpadWith(lit, new Rect(0.53f, 0.35f, 0.27f, 0.24f)),
        GamepadPictureMark.FaceSouth => FaceWith(lit, 0),
        GamepadPictureMark.FaceNorth => FaceWith(lit, 1),
        GamepadPictureMark.FaceEast => FaceWith(lit, 2),
        GamepadPictureMark.FaceWest => FaceWith(lit, 3),
        _ => [],
    };

    private static SpriteShape[] DpadWith(Color lit, Rect arm) =>
        [Cross(Unlit, s_crossUpright), Cross(Unlit, s_crossAcross), Cross(lit, arm)];

    private static SpriteShape Cross(Color fill, Rect bar) => new(SpriteShapeKind.RoundedRectangle, bar, fill) { Roundness = 0.3f };

    // South, north, east, west: the four buttons' centres.
    private static readonly (float X, float Y)[] s_places = [(0.48f, 0.71f), (0.48f, 0.23f), (0.72f, 0.47f), (0.24f, 0.47f)];

    private static SpriteShape[] FaceWith(Color lit, int pressed)
    {
        var dots = new SpriteShape[s_places.Length];
        for (var i = 0; i < dots.Length; i++)
        {
            var (x, y) = s_places[i];
            var area = new Rect(x - DotSize / 2f, y - DotSize / 2f, DotSize, DotSize);
            dots[i] = i == pressed
                ? new SpriteShape(SpriteShapeKind.Ellipse, area, lit)
                : new SpriteShape(SpriteShapeKind.Ellipse, area, Unlit);
        }
        return dots;
    }

    // The other arms and buttons, faint on the face so that the lit one stands out.
    private static Color Unlit => Color.White.WithAlpha(0.28f);
}
