/*
 * Draws the reveal's three icons from vector shapes instead of reading image files. Load maps a
 * known path to Badge or Coin, with Star or Chevron supplying the badge's mark, and keeps the
 * result in a static cache. Shapes are listed from back to front, so their order within a sprite
 * matters.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Templates;

namespace Slamfall.GUI.Dialogs;

/// <summary>The reveal's icons by resource path, drawn by code: the achievement star, the fedcred coin, the experience badge.</summary>
public static class RevealIcons
{
    /// <summary>
    /// Keys compare ordinally, as the switch in Load does, so a path that differs in letter case
    /// counts as unknown.
    /// </summary>
    private static readonly Dictionary<string, Sprite> s_cache = new(StringComparer.Ordinal);

    public static Sprite? Load(string path)
    {
        if (s_cache.TryGetValue(path, out var cached)) return cached;
        Sprite? sprite = path switch
        {
            UnlockDialogDisplayItem.AchievementIconPath => Badge(path, Color.FromBytes(255, 196, 48), Color.FromBytes(236, 84, 74), Star()),
            PlayerCurrencyDisplayItem.FedcredIconPath => Coin(path),
            PlayerExperienceDisplayItem.ExperienceIconPath => Badge(path, Color.FromBytes(120, 210, 255), Color.FromBytes(60, 110, 220), Chevron()),
            _ => null,
        };
        // A miss is not stored, so an unknown path goes through the switch again on each call and
        // again gives null.
        if (sprite is not null) s_cache[path] = sprite;
        return sprite;
    }

    /// <summary>
    /// Shadow, outlined ring, inner disc, mark, gloss: the mark sits above the disc, and the pale
    /// gloss goes over the mark.
    /// </summary>
    private static Sprite Badge(string name, Color fill, Color ring, SpriteShape mark) => new(name,
        new SpriteShape(SpriteShapeKind.Ellipse, new Rect(0.04f, 0.08f, 0.94f, 0.94f), RodiduSprites.Ink.WithAlpha(0.7f)),
        new SpriteShape(SpriteShapeKind.Ellipse, new Rect(0f, 0f, 0.94f, 0.94f), ring) { Outline = RodiduSprites.Ink, OutlineWidth = 8f },
        new SpriteShape(SpriteShapeKind.Ellipse, new Rect(0.1f, 0.1f, 0.74f, 0.74f), fill) { Outline = RodiduSprites.Ink, OutlineWidth = 5f },
        mark,
        new SpriteShape(SpriteShapeKind.Ellipse, new Rect(0.2f, 0.14f, 0.3f, 0.16f), Color.White.WithAlpha(0.45f)));

    private static Sprite Coin(string name) => new(name,
        new SpriteShape(SpriteShapeKind.Ellipse, new Rect(0.04f, 0.08f, 0.94f, 0.94f), RodiduSprites.Ink.WithAlpha(0.7f)),
        new SpriteShape(SpriteShapeKind.Ellipse, new Rect(0f, 0f, 0.94f, 0.94f), Color.FromBytes(232, 170, 40)) { Outline = RodiduSprites.Ink, OutlineWidth = 8f },
        new SpriteShape(SpriteShapeKind.Ellipse, new Rect(0.12f, 0.12f, 0.7f, 0.7f), Color.FromBytes(255, 214, 80)) { Outline = Color.FromBytes(190, 120, 20), OutlineWidth = 5f },
        new SpriteShape(SpriteShapeKind.RoundedRectangle, new Rect(0.36f, 0.26f, 0.22f, 0.42f), Color.FromBytes(190, 120, 20)) { Roundness = 0.3f },
        new SpriteShape(SpriteShapeKind.RoundedRectangle, new Rect(0.36f, 0.26f, 0.3f, 0.1f), Color.FromBytes(190, 120, 20)) { Roundness = 0.3f },
        new SpriteShape(SpriteShapeKind.RoundedRectangle, new Rect(0.36f, 0.42f, 0.24f, 0.09f), Color.FromBytes(190, 120, 20)) { Roundness = 0.3f },
        new SpriteShape(SpriteShapeKind.Ellipse, new Rect(0.2f, 0.14f, 0.3f, 0.16f), Color.White.WithAlpha(0.5f)));

    private static SpriteShape Star()
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Ten corners lie 36 degrees apart, starting at -90. Even ones take the outer radius
            // 0.5, odd ones 0.22: i = 0 gives (0.5, 0.03), and i = 5, at 90 degrees, gives (0.5,
            // 0.75).
            var a = -MathF.PI / 2f + i * MathF.PI / 5f;
            var r = i % 2 == 0 ? 0.5f : 0.22f;
            points[i] = new Vector2(0.5f + MathF.Cos(a) * r, 0.53f + MathF.Sin(a) * r);
        }
        // A convex fan cannot draw a star: the five points as one polyline outline over a filled disc.
        return new SpriteShape(SpriteShapeKind.Polyline, new Rect(0.17f, 0.15f, 0.6f, 0.6f), Color.Clear) { Points = [.. points, points[0]], Outline = Color.White, OutlineWidth = 9f };
    }

    /// <summary>
    /// An open line of three points, left, middle and right, so no point is repeated as in Star.
    /// </summary>
    private static SpriteShape Chevron() => new(SpriteShapeKind.Polyline, new Rect(0.22f, 0.24f, 0.5f, 0.44f), Color.Clear)
    {
        Points = [new(0f, 0.75f), new(0.5f, 0.15f), new(1f, 0.75f)],
        Outline = Color.White,
        OutlineWidth = 14f,
    };
}
