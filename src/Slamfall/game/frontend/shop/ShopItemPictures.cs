/*
 * Draws a small vector sprite for each wardrobe item from a handful of layered shapes instead of
 * loading an image. For is the main way in: it asks PaintOf for one colour, then picks a drawing
 * method by the item's type and hands it that colour. The drawing methods place their shapes with
 * Shape, Poly and Gloss, in coordinates that run from 0 to 1 with y growing downward. Shapes
 * listed later lie over earlier ones, so argument order matters. The class keeps only constant
 * colours, and the skeleton comes from a shared cache.
 */
using System.Numerics;
using Engine.Core;
using Engine.Skeleton;
using Engine.UI;
using Rodidu.GUI.Templates;
using Slamfall.PlayerCustomization.Customizers;
using Slamfall.PlayerCustomization.Equippables;

namespace Slamfall.Shop;

/// <summary>
/// The pictures on the shop's cards: an icon of the item's kind (glove, shirt, trunks, boot, headgear, build,
/// costume) in the paint the item puts on the player figure, read from the player skeleton's skin of the item.
/// </summary>
public static class ShopItemPictures
{
    /// <summary>
    /// PaintOf looks this skeleton up and searches it for skin names, so both must match the
    /// skeleton data.
    /// </summary>
    public const string PlayerSkeletonName = "player";

    private static readonly Color Ink = RodiduSprites.Ink;
    /// <summary>
    /// Translucent, so the paint still shows through the highlight.
    /// </summary>
    private static readonly Color Shine = Color.White.WithAlpha(0.45f);
    /// <summary>
    /// Serves twice: as PaintOf's fallback and as the head under a headband.
    /// </summary>
    private static readonly Color Skin = Color.FromBytes(214, 160, 112);

    public static Sprite For(PlayerEquippable equippable)
    {
        var paint = PaintOf(equippable);
        var name = "shop_" + equippable.EquippableId;
        // Misc items are split by id: one containing "crown" in lower case gets the crown, while
        // "Crown_1" would get the band because the match is case-sensitive. A type without its own
        // arm falls to the body figure.
        return equippable.Type switch
        {
            PlayerEquippableType.Gloves => Glove(name, paint),
            PlayerEquippableType.Shirts => Shirt(name, paint),
            PlayerEquippableType.Pants => Trunks(name, paint),
            PlayerEquippableType.Shoes => Boot(name, paint),
            PlayerEquippableType.Misc => equippable.EquippableId.Contains("crown", StringComparison.Ordinal) ? Crown(name, paint) : Band(name, paint),
            PlayerEquippableType.Character => Robot(name, paint),
            _ => Build(name, paint),
        };
    }

    /// <summary>The first own paint of the item's skin on the player figure (white shapes take the player's colours); a colour item's colour.</summary>
    public static Color PaintOf(PlayerEquippable equippable)
    {
        // With no skeleton data the skin case below never matches, yet colour and palette
        // customizers still give a paint.
        var data = SkeletonDataCache.Get(PlayerSkeletonName);
        // List order decides: the first customizer that yields a colour wins. Each break below
        // leaves only the switch, so a customizer without a usable colour passes the search on to
        // the next one.
        foreach (var customizer in equippable.EquippedCustomizers)
        {
            switch (customizer)
            {
                case PlayerAttachmentColorCustomizer colour:
                    return colour.AttachmentColor;
                case PlayerClothesPaletteCustomizer palette:
                    // Palette entries may be null; a palette of nothing but nulls yields no
                    // colour.
                    foreach (var c in palette.PaletteColors)
                        if (c is not null) return c.AttachmentColor;
                    break;
                case PlayerSkinCustomizer skin when data is not null:
                    var found = data.FindSkin(skin.SkinName);
                    if (found is null) break;
                    // Entry order picks the paint. Fills at or below half opacity are passed over,
                    // so a 0.45 highlight cannot become the item's colour.
                    foreach (var (_, _, attachment) in found.Entries())
                        if (attachment is ShapeAttachment shape && shape.Fill != Color.White && shape.Fill.A > 0.5f) return shape.Fill;
                    break;
            }
        }
        // Reached when no customizer gave a colour, including when the item has none.
        return Skin;
    }

    private static SpriteShape Shape(SpriteShapeKind kind, float x, float y, float w, float h, Color fill, float roundness = 0f, float outline = 6f) =>
        new(kind, new Rect(x, y, w, h), fill) { Roundness = roundness, Outline = Ink, OutlineWidth = outline };

    /// <summary>
    /// Points are fractions of the box, not of the whole picture: x 0.5 in a box at 0.14 with width
    /// 0.24 lands at 0.26.
    /// </summary>
    private static SpriteShape Poly(float x, float y, float w, float h, Color fill, params Vector2[] points) =>
        new(SpriteShapeKind.Polygon, new Rect(x, y, w, h), fill) { Points = points, Outline = Ink, OutlineWidth = 6f };

    /// <summary>
    /// Sets no outline, unlike the other helpers, and goes last in each drawing so that it lies
    /// over the paint.
    /// </summary>
    private static SpriteShape Gloss(float x, float y, float w, float h) => new(SpriteShapeKind.Ellipse, new Rect(x, y, w, h), Shine);

    /// <summary>
    /// Scales the three colour channels and keeps alpha: 0.5 becomes 0.36.
    /// </summary>
    private static Color Darker(Color c) => new(c.R * 0.72f, c.G * 0.72f, c.B * 0.72f, c.A);

    /// <summary>A boxing glove, fist up and cuff down, in <paramref name="paint"/>.</summary>
    public static Sprite Glove(string name, Color paint) => new(name,
        Shape(SpriteShapeKind.RoundedRectangle, 0.3f, 0.66f, 0.4f, 0.26f, Color.White, 0.4f),
        Shape(SpriteShapeKind.Ellipse, 0.2f, 0.08f, 0.6f, 0.66f, paint),
        Shape(SpriteShapeKind.Ellipse, 0.12f, 0.36f, 0.24f, 0.3f, paint),
        Shape(SpriteShapeKind.RoundedRectangle, 0.28f, 0.62f, 0.44f, 0.1f, Darker(paint), 0.5f, 5f),
        Gloss(0.3f, 0.16f, 0.22f, 0.14f));

    /// <summary>
    /// The sleeves are mirror images, each x becoming 1 - x, so change their points together. The
    /// body spans 0.26 to 0.74 and covers their inner ends at 0.4 and 0.6.
    /// </summary>
    private static Sprite Shirt(string name, Color paint) => new(name,
        Poly(0.06f, 0.14f, 0.34f, 0.34f, paint, new(1f, 0f), new(1f, 0.7f), new(0.3f, 1f), new(0f, 0.55f)),
        Poly(0.6f, 0.14f, 0.34f, 0.34f, paint, new(0f, 0f), new(1f, 0.55f), new(0.7f, 1f), new(0f, 0.7f)),
        Shape(SpriteShapeKind.RoundedRectangle, 0.26f, 0.14f, 0.48f, 0.74f, paint, 0.12f),
        Shape(SpriteShapeKind.Ellipse, 0.38f, 0.08f, 0.24f, 0.14f, Color.White, 0f, 5f),
        Gloss(0.32f, 0.24f, 0.16f, 0.1f));

    /// <summary>
    /// The legs meet at x 0.5, where their inner edges stop at 0.3 + 0.75 * 0.52 = 0.69, above the
    /// hems at 0.82; that step forms the crotch.
    /// </summary>
    private static Sprite Trunks(string name, Color paint) => new(name,
        Shape(SpriteShapeKind.RoundedRectangle, 0.14f, 0.18f, 0.72f, 0.16f, Color.White, 0.4f),
        Poly(0.14f, 0.3f, 0.36f, 0.52f, paint, new(0f, 0f), new(1f, 0f), new(1f, 0.75f), new(0.1f, 1f)),
        Poly(0.5f, 0.3f, 0.36f, 0.52f, paint, new(0f, 0f), new(1f, 0f), new(0.9f, 1f), new(0f, 0.75f)),
        Gloss(0.2f, 0.36f, 0.14f, 0.1f));

    /// <summary>
    /// Shaft, foot and sole overlap downward, which hides the joins: the foot starts at 0.56 inside
    /// a shaft ending at 0.7.
    /// </summary>
    private static Sprite Boot(string name, Color paint) => new(name,
        Shape(SpriteShapeKind.RoundedRectangle, 0.3f, 0.1f, 0.3f, 0.6f, paint, 0.25f),
        Shape(SpriteShapeKind.RoundedRectangle, 0.18f, 0.56f, 0.64f, 0.24f, paint, 0.6f),
        Shape(SpriteShapeKind.RoundedRectangle, 0.16f, 0.76f, 0.68f, 0.1f, Color.White, 0.6f, 5f),
        Shape(SpriteShapeKind.RoundedRectangle, 0.3f, 0.12f, 0.3f, 0.08f, Darker(paint), 0.4f, 4f),
        Gloss(0.36f, 0.24f, 0.1f, 0.18f));

    /// <summary>
    /// The three spikes share a base line at 0.6, and the band starts at 0.56 to cover it. Moving
    /// one spike's top means adjusting its height too.
    /// </summary>
    private static Sprite Crown(string name, Color paint) => new(name,
        Poly(0.14f, 0.2f, 0.24f, 0.4f, paint, new(0.5f, 0f), new(1f, 1f), new(0f, 1f)),
        Poly(0.38f, 0.12f, 0.24f, 0.48f, paint, new(0.5f, 0f), new(1f, 1f), new(0f, 1f)),
        Poly(0.62f, 0.2f, 0.24f, 0.4f, paint, new(0.5f, 0f), new(1f, 1f), new(0f, 1f)),
        Shape(SpriteShapeKind.RoundedRectangle, 0.12f, 0.56f, 0.76f, 0.24f, paint, 0.2f),
        Shape(SpriteShapeKind.Ellipse, 0.44f, 0.6f, 0.12f, 0.14f, Color.FromBytes(236, 84, 74), 0f, 4f),
        Gloss(0.18f, 0.6f, 0.2f, 0.08f));

    /// <summary>
    /// Only the band and its hanging tail take the paint; the head keeps the fixed skin tone.
    /// </summary>
    private static Sprite Band(string name, Color paint) => new(name,
        Shape(SpriteShapeKind.Ellipse, 0.16f, 0.16f, 0.68f, 0.6f, Skin),
        Shape(SpriteShapeKind.RoundedRectangle, 0.12f, 0.3f, 0.76f, 0.16f, paint, 0.5f),
        Poly(0.72f, 0.4f, 0.2f, 0.34f, paint, new(0f, 0f), new(1f, 0.7f), new(0.5f, 1f)),
        Gloss(0.26f, 0.22f, 0.2f, 0.1f));

    private static Sprite Build(string name, Color paint) => new(name,
        Shape(SpriteShapeKind.RoundedRectangle, 0.2f, 0.42f, 0.6f, 0.5f, paint, 0.45f),
        Shape(SpriteShapeKind.Ellipse, 0.33f, 0.08f, 0.34f, 0.36f, paint),
        Gloss(0.4f, 0.14f, 0.12f, 0.08f));

    /// <summary>
    /// The visor and eyes pass an outline width of 0, since an ink border would swallow these small
    /// shapes. Their colours are fixed, so only the head, antenna and neck follow the paint.
    /// </summary>
    private static Sprite Robot(string name, Color paint) => new(name,
        Shape(SpriteShapeKind.RoundedRectangle, 0.2f, 0.16f, 0.6f, 0.56f, paint, 0.2f),
        Shape(SpriteShapeKind.RoundedRectangle, 0.28f, 0.3f, 0.44f, 0.16f, Ink, 0.4f, 0f),
        Shape(SpriteShapeKind.Ellipse, 0.32f, 0.33f, 0.1f, 0.1f, Color.FromBytes(255, 90, 70), 0f, 0f),
        Shape(SpriteShapeKind.Ellipse, 0.58f, 0.33f, 0.1f, 0.1f, Color.FromBytes(255, 90, 70), 0f, 0f),
        Shape(SpriteShapeKind.RoundedRectangle, 0.47f, 0.04f, 0.06f, 0.14f, Darker(paint), 0.5f, 4f),
        Shape(SpriteShapeKind.RoundedRectangle, 0.32f, 0.72f, 0.36f, 0.18f, Darker(paint), 0.3f),
        Gloss(0.26f, 0.2f, 0.16f, 0.08f));
}
