using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Templates;

namespace Slamfall.GUI;

/// <summary>
/// The fighters' portrait pictures by resource path ("Images/Characters/Portraits/" + asset prefix + "portrait"):
/// drawn by code as a head-and-gloves badge in the fighter's own colours, made once per path and kept.
/// </summary>
public static class CharacterPortraitSprites
{
    public const string PortraitFolder = "Images/Characters/Portraits/";
    public const string PortraitSuffix = "portrait";

    private static readonly Dictionary<string, Sprite> s_cache = new(StringComparer.Ordinal);

    // Backdrop, skin, hair or hat, gloves: one line per asset prefix.
    private static readonly Dictionary<string, (Color Back, Color Skin, Color Hair, Color Gloves)> s_palettes = new(StringComparer.Ordinal)
    {
        ["tutorial_"] = (Color.FromBytes(120, 180, 230), Color.FromBytes(196, 144, 96), Color.FromBytes(150, 104, 64), Color.FromBytes(232, 64, 56)),
        ["training_dummy_"] = (Color.FromBytes(120, 180, 230), Color.FromBytes(196, 144, 96), Color.FromBytes(150, 104, 64), Color.FromBytes(232, 64, 56)),
        ["scam_caller_"] = (Color.FromBytes(80, 168, 200), Color.FromBytes(140, 200, 120), Color.FromBytes(40, 96, 160), Color.FromBytes(250, 190, 40)),
        ["zelvra_"] = (Color.FromBytes(236, 120, 160), Color.FromBytes(250, 210, 180), Color.FromBytes(120, 40, 140), Color.FromBytes(60, 200, 160)),
        ["dazudevo_"] = (Color.FromBytes(236, 150, 60), Color.FromBytes(230, 170, 120), Color.FromBytes(60, 40, 30), Color.FromBytes(40, 120, 220)),
        ["cat_lady_"] = (Color.FromBytes(150, 110, 210), Color.FromBytes(240, 220, 190), Color.FromBytes(250, 250, 250), Color.FromBytes(240, 90, 140)),
        ["florida_man_"] = (Color.FromBytes(110, 150, 70), Color.FromBytes(210, 150, 110), Color.FromBytes(170, 60, 30), Color.FromBytes(120, 80, 40)),
        ["zazeduzizi_"] = (Color.FromBytes(250, 200, 90), Color.FromBytes(250, 220, 200), Color.FromBytes(230, 80, 120), Color.FromBytes(250, 250, 250)),
        ["the_zirovez_"] = (Color.FromBytes(70, 60, 110), Color.FromBytes(200, 180, 230), Color.FromBytes(240, 200, 60), Color.FromBytes(200, 50, 60)),
        ["krazelvra_"] = (Color.FromBytes(30, 80, 110), Color.FromBytes(90, 170, 150), Color.FromBytes(30, 120, 100), Color.FromBytes(160, 220, 200)),
    };

    private static readonly (Color Back, Color Skin, Color Hair, Color Gloves) DefaultPalette =
        (Color.FromBytes(200, 200, 210), Color.FromBytes(220, 170, 130), Color.FromBytes(60, 50, 50), Color.FromBytes(220, 60, 60));

    /// <summary>The portrait of the fighter whose asset prefix is <paramref name="assetPrefix"/>.</summary>
    public static Sprite ForPrefix(string assetPrefix) => Load(PortraitFolder + assetPrefix + PortraitSuffix)!;

    /// <summary>The portrait at <paramref name="resourcePath"/>; none for a path outside the portrait folder.</summary>
    public static Sprite? Load(string resourcePath)
    {
        if (!resourcePath.StartsWith(PortraitFolder, StringComparison.Ordinal) || !resourcePath.EndsWith(PortraitSuffix, StringComparison.Ordinal))
            return null;
        if (s_cache.TryGetValue(resourcePath, out var cached)) return cached;
        var prefix = resourcePath[PortraitFolder.Length..^PortraitSuffix.Length];
        var (back, skin, hair, gloves) = s_palettes.GetValueOrDefault(prefix, DefaultPalette);
        var ink = RodiduSprites.Ink;
        var sprite = new Sprite(resourcePath,
            new SpriteShape(SpriteShapeKind.RoundedRectangle, SpriteShape.Whole, back) { Roundness = 0.18f, Outline = ink, OutlineWidth = 8f },
            new SpriteShape(SpriteShapeKind.Ellipse, new Rect(0.08f, 0.12f, 0.84f, 0.84f), Color.White.WithAlpha(0.18f)),
            new SpriteShape(SpriteShapeKind.RoundedRectangle, new Rect(0.24f, 0.72f, 0.52f, 0.3f), hair.WithAlpha(0.9f)) { Roundness = 0.5f, Outline = ink, OutlineWidth = 6f },
            new SpriteShape(SpriteShapeKind.Ellipse, new Rect(0.27f, 0.16f, 0.46f, 0.56f), skin) { Outline = ink, OutlineWidth = 7f },
            new SpriteShape(SpriteShapeKind.RoundedRectangle, new Rect(0.25f, 0.12f, 0.5f, 0.16f), hair) { Roundness = 0.8f, Outline = ink, OutlineWidth = 6f },
            new SpriteShape(SpriteShapeKind.Ellipse, new Rect(0.37f, 0.36f, 0.08f, 0.1f), ink),
            new SpriteShape(SpriteShapeKind.Ellipse, new Rect(0.55f, 0.36f, 0.08f, 0.1f), ink),
            new SpriteShape(SpriteShapeKind.Polyline, new Rect(0.4f, 0.54f, 0.2f, 0.08f), Color.Clear) { Points = [new(0f, 0f), new(0.5f, 1f), new(1f, 0f)], Outline = ink, OutlineWidth = 5f },
            new SpriteShape(SpriteShapeKind.Ellipse, new Rect(0.04f, 0.6f, 0.3f, 0.32f), gloves) { Outline = ink, OutlineWidth = 7f },
            new SpriteShape(SpriteShapeKind.Ellipse, new Rect(0.66f, 0.6f, 0.3f, 0.32f), gloves) { Outline = ink, OutlineWidth = 7f },
            new SpriteShape(SpriteShapeKind.Ellipse, new Rect(0.1f, 0.64f, 0.1f, 0.08f), Color.White.WithAlpha(0.5f)),
            new SpriteShape(SpriteShapeKind.Ellipse, new Rect(0.72f, 0.64f, 0.1f, 0.08f), Color.White.WithAlpha(0.5f)));
        s_cache[resourcePath] = sprite;
        return sprite;
    }
}
