using Engine.Core;
using Engine.Skeleton;
using Engine.UI;
using Rodidu.GUI.Templates;

namespace Slamfall.GUI;

/// <summary>
/// The fighters' portrait pictures by resource path ("Images/Characters/Portraits/" + asset prefix + "portrait"): the
/// fighter's portrait skeleton (the parts its dialogue, cut-scene and ring figures share) on a badge in the fighter's
/// backdrop colour, made once per path and kept. A prestige form wears its portrait's "prestige" skin where it has one.
/// </summary>
public static class CharacterPortraitSprites
{
    public const string PortraitFolder = "Images/Characters/Portraits/";
    public const string PortraitSuffix = "portrait";
    public const string PrestigeSkin = "prestige";
    public const string PlayerPrefix = "player_";

    /// <summary>The part of portrait space (pixels, y down, origin at the bottom centre) a badge shows: the head and shoulders.</summary>
    public static readonly Rect PortraitFrame = new(-330f, -620f, 660f, 620f);

    // The picture inside the badge's outline.
    private static readonly Rect Inset = new(0.05f, 0.04f, 0.9f, 0.92f);

    private static readonly Dictionary<string, Sprite> s_cache = new(StringComparer.Ordinal);

    private static readonly Color ZirovezBackdrop = Color.FromBytes(70, 60, 110);

    // The badge's backdrop, one per asset prefix.
    private static readonly Dictionary<string, Color> s_backdrops = new(StringComparer.Ordinal)
    {
        ["tutorial_"] = Color.FromBytes(120, 180, 230),
        ["training_dummy_"] = Color.FromBytes(120, 180, 230),
        ["scam_caller_"] = Color.FromBytes(80, 168, 200),
        ["zelvra_"] = Color.FromBytes(236, 120, 160),
        ["dazudevo_"] = Color.FromBytes(236, 150, 60),
        ["cat_lady_"] = Color.FromBytes(150, 110, 210),
        ["florida_man_"] = Color.FromBytes(110, 150, 70),
        ["zazeduzizi_"] = Color.FromBytes(250, 200, 90),
        ["the_zirovez_"] = ZirovezBackdrop,
        [CharacterPhotoSprites.BookPrefix] = ZirovezBackdrop,
        ["krazelvra_"] = Color.FromBytes(30, 80, 110),
    };

    private static readonly Color DefaultBackdrop = Color.FromBytes(200, 200, 210);

    /// <summary>The portrait of the fighter whose asset prefix is <paramref name="assetPrefix"/>.</summary>
    public static Sprite ForPrefix(string assetPrefix) => Load(PortraitFolder + assetPrefix + PortraitSuffix)!;

    /// <summary>The portrait at <paramref name="resourcePath"/> of a prestige form: the "prestige" skin where its portrait has one.</summary>
    public static Sprite? ForPrestige(string resourcePath, int prestigeLevel) => Load(resourcePath, prestigeLevel > 0);

    /// <summary>The portrait at <paramref name="resourcePath"/>; none for a path outside the portrait folder.</summary>
    public static Sprite? Load(string resourcePath) => Load(resourcePath, false);

    private static Sprite? Load(string resourcePath, bool prestige)
    {
        if (!resourcePath.StartsWith(PortraitFolder, StringComparison.Ordinal) || !resourcePath.EndsWith(PortraitSuffix, StringComparison.Ordinal))
            return null;
        var key = prestige ? resourcePath + "#" + PrestigeSkin : resourcePath;
        if (s_cache.TryGetValue(key, out var cached)) return cached;
        var prefix = resourcePath[PortraitFolder.Length..^PortraitSuffix.Length];
        var shapes = Badge(prefix);
        var figure = Figure(prefix, prestige);
        if (figure is not null) shapes.Add(new SpriteShape(SpriteShapeKind.Art, Inset, Color.White) { Art = figure });
        var sprite = new Sprite(resourcePath, [.. shapes]);
        // A portrait that could not be read this time is not kept: the next request tries it again.
        if (figure is not null || CharacterPortraitSkeletons.ForPrefix(prefix) is null) s_cache[key] = sprite;
        return sprite;
    }

    /// <summary>The player's portrait badge in <paramref name="look"/> (the wardrobe's skin of the portrait skeleton), made anew.</summary>
    public static Sprite? ForPlayer(Skin look)
    {
        var data = SkeletonDataCache.Get(CharacterPortraitSkeletons.PlayerPortrait);
        if (data is null) return null;
        var shapes = Badge(PlayerPrefix);
        shapes.Add(new SpriteShape(SpriteShapeKind.Art, Inset, Color.White) { Art = new SkeletonSpriteArt(data, PortraitFrame, look) });
        return new Sprite(PortraitFolder + PlayerPrefix + PortraitSuffix, [.. shapes]);
    }

    // The badge behind the portrait: its backdrop and a soft light.
    private static List<SpriteShape> Badge(string prefix) =>
    [
        new(SpriteShapeKind.RoundedRectangle, SpriteShape.Whole, s_backdrops.GetValueOrDefault(prefix, DefaultBackdrop)) { Roundness = 0.18f, Outline = RodiduSprites.Ink, OutlineWidth = 8f },
        new(SpriteShapeKind.Ellipse, new Rect(0.08f, 0.12f, 0.84f, 0.84f), Color.White.WithAlpha(0.18f)),
    ];

    /// <summary>The portrait skeleton's setup pose as a sprite layer; none for a prefix without a portrait skeleton.</summary>
    public static SkeletonSpriteArt? Figure(string assetPrefix, bool prestige = false)
    {
        var data = SkeletonDataCache.Get(CharacterPortraitSkeletons.ForPrefix(assetPrefix));
        if (data is null) return null;
        return prestige && data.FindSkin(PrestigeSkin) is not null ? new SkeletonSpriteArt(data, PortraitFrame, PrestigeSkin) : new SkeletonSpriteArt(data, PortraitFrame);
    }
}
