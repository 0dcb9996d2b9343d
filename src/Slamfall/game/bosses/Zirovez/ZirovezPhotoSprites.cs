/*
 * Draws the boss's portraits in code from layered flat shapes and returns each as a sprite named
 * after the path asked for. Load is the one way in: it answers from a static cache, and on a miss
 * picks one of two drawings by a marker in the path, stores it and returns it. Rectangles are
 * fractions of the picture, with y growing downward. The shapes are listed from back to front, so
 * moving one in the list changes what covers what.
 */
using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Templates;

namespace Slamfall.GUI;

/// <summary>
/// The two-body boss's board photos by resource path ("Images/Characters/Portraits/" + prefix + "photo"): the two
/// hooded brawlers side by side, or, once the player has met it, their monster book with its eye and teeth.
/// </summary>
public static class ZirovezPhotoSprites
{
    /// <summary>
    /// Load checks neither this folder nor the suffix below; it accepts a path of another form too,
    /// and only the book's marker changes which drawing comes back.
    /// </summary>
    public const string PhotoFolder = "Images/Characters/Portraits/";
    public const string PhotoSuffix = "photo";

    /// <summary>
    /// Keyed by the whole path with ordinal comparison, so two paths differing only in case get a
    /// sprite each. Entries stay for the life of the process.
    /// </summary>
    private static readonly Dictionary<string, Sprite> s_cache = new(StringComparer.Ordinal);

    public static Sprite Load(string resourcePath)
    {
        // A repeated path returns the very same Sprite object, so its callers share one instance.
        // A null path throws here, before anything is drawn.
        if (s_cache.TryGetValue(resourcePath, out var cached)) return cached;
        // The match is case-sensitive and may sit anywhere in the path:
        // "Images/Characters/Portraits/zelvranomicon_photo" gives the book, and a path without the
        // marker falls through to the brawlers.
        var sprite = resourcePath.Contains("zelvranomicon_", StringComparison.Ordinal) ? Book(resourcePath) : Brawlers(resourcePath);
        s_cache[resourcePath] = sprite;
        return sprite;
    }

    /// <summary>
    /// The right hood spans x 0.48 to 0.92 and the left one 0.06 to 0.56, so the left, listed
    /// later, covers the strip they share. Polyline points are fractions of their own rectangle:
    /// the hood's tip (0.5, 0) lands at x 0.06 + 0.5 * 0.5 = 0.31, which is also the centre of the
    /// gem. The gloves come last to lie over both bodies, and mirror each other about x 0.5.
    /// </summary>
    private static Sprite Brawlers(string path)
    {
        var ink = RodiduSprites.Ink;
        var back = Color.FromBytes(70, 60, 110);
        var purple = Color.FromBytes(91, 44, 143);
        var green = Color.FromBytes(31, 122, 92);
        var dazezuSkin = Color.FromBytes(201, 139, 94);
        var rarariSkin = Color.FromBytes(143, 180, 106);
        var gold = Color.FromBytes(232, 193, 74);
        return new Sprite(path,
            new SpriteShape(SpriteShapeKind.RoundedRectangle, SpriteShape.Whole, back) { Roundness = 0.18f, Outline = ink, OutlineWidth = 8f },
            new SpriteShape(SpriteShapeKind.Ellipse, new Rect(0.1f, 0.1f, 0.8f, 0.8f), Color.FromBytes(154, 91, 255).WithAlpha(0.25f)),
            // Rarari behind, on the right: round green hood.
            new SpriteShape(SpriteShapeKind.Ellipse, new Rect(0.48f, 0.12f, 0.44f, 0.5f), green) { Outline = ink, OutlineWidth = 6f },
            new SpriteShape(SpriteShapeKind.Ellipse, new Rect(0.55f, 0.24f, 0.3f, 0.34f), rarariSkin) { Outline = ink, OutlineWidth = 5f },
            new SpriteShape(SpriteShapeKind.Ellipse, new Rect(0.61f, 0.33f, 0.06f, 0.07f), ink),
            new SpriteShape(SpriteShapeKind.Ellipse, new Rect(0.73f, 0.33f, 0.06f, 0.07f), ink),
            new SpriteShape(SpriteShapeKind.Ellipse, new Rect(0.6f, 0.47f, 0.2f, 0.1f), Color.FromBytes(122, 62, 20)) { Outline = ink, OutlineWidth = 4f },
            // Dazezu in front, on the left: pointed purple hood with its gem.
            new SpriteShape(SpriteShapeKind.Polyline, new Rect(0.06f, 0.04f, 0.5f, 0.66f), purple)
                { Points = [new(0f, 1f), new(0.12f, 0.35f), new(0.5f, 0f), new(0.88f, 0.35f), new(1f, 1f)], Outline = ink, OutlineWidth = 6f },
            new SpriteShape(SpriteShapeKind.Ellipse, new Rect(0.14f, 0.3f, 0.34f, 0.38f), dazezuSkin) { Outline = ink, OutlineWidth = 5f },
            new SpriteShape(SpriteShapeKind.Ellipse, new Rect(0.28f, 0.18f, 0.06f, 0.06f), gold) { Outline = ink, OutlineWidth = 3f },
            new SpriteShape(SpriteShapeKind.Ellipse, new Rect(0.21f, 0.41f, 0.07f, 0.08f), Color.FromBytes(255, 243, 107)) { Outline = ink, OutlineWidth = 3f },
            new SpriteShape(SpriteShapeKind.Ellipse, new Rect(0.35f, 0.41f, 0.07f, 0.08f), Color.FromBytes(255, 243, 107)) { Outline = ink, OutlineWidth = 3f },
            // Their gloves, red and yellow.
            new SpriteShape(SpriteShapeKind.Ellipse, new Rect(0.04f, 0.64f, 0.28f, 0.3f), Color.FromBytes(217, 52, 43)) { Outline = ink, OutlineWidth = 7f },
            new SpriteShape(SpriteShapeKind.Ellipse, new Rect(0.68f, 0.64f, 0.28f, 0.3f), Color.FromBytes(242, 194, 48)) { Outline = ink, OutlineWidth = 7f });
    }

    /// <summary>
    /// The cover (x 0.16 to 0.84) is listed after the two side ellipses, so it hides their inner
    /// edges. The teeth are one zigzag of nine points in steps of 0.125, giving four tips pointing
    /// down; at y 0.53 to 0.59 they stay inside the mouth, which runs from 0.52 to 0.64, and must
    /// follow it in the list.
    /// </summary>
    private static Sprite Book(string path)
    {
        // Fills the pupil as well as outlining the parts; the wide ellipse at the bottom has a
        // violet outline instead.
        var ink = RodiduSprites.Ink;
        return new Sprite(path,
            new SpriteShape(SpriteShapeKind.RoundedRectangle, SpriteShape.Whole, Color.FromBytes(42, 15, 74)) { Roundness = 0.18f, Outline = ink, OutlineWidth = 8f },
            new SpriteShape(SpriteShapeKind.Ellipse, new Rect(0.1f, 0.78f, 0.8f, 0.16f), Color.FromBytes(122, 63, 208)) { Outline = Color.FromBytes(176, 124, 255), OutlineWidth = 5f },
            new SpriteShape(SpriteShapeKind.Ellipse, new Rect(0.02f, 0.34f, 0.18f, 0.5f), Color.FromBytes(107, 63, 160)) { Outline = ink, OutlineWidth = 5f },
            new SpriteShape(SpriteShapeKind.Ellipse, new Rect(0.8f, 0.34f, 0.18f, 0.5f), Color.FromBytes(46, 140, 106)) { Outline = ink, OutlineWidth = 5f },
            new SpriteShape(SpriteShapeKind.RoundedRectangle, new Rect(0.16f, 0.14f, 0.68f, 0.6f), Color.FromBytes(122, 62, 30)) { Roundness = 0.2f, Outline = ink, OutlineWidth = 7f },
            new SpriteShape(SpriteShapeKind.RoundedRectangle, new Rect(0.78f, 0.36f, 0.08f, 0.16f), Color.FromBytes(232, 193, 74)) { Roundness = 0.3f, Outline = ink, OutlineWidth = 4f },
            new SpriteShape(SpriteShapeKind.Ellipse, new Rect(0.34f, 0.22f, 0.32f, 0.22f), Color.FromBytes(255, 243, 107)) { Outline = ink, OutlineWidth = 5f },
            new SpriteShape(SpriteShapeKind.Ellipse, new Rect(0.47f, 0.24f, 0.06f, 0.18f), ink),
            new SpriteShape(SpriteShapeKind.RoundedRectangle, new Rect(0.28f, 0.52f, 0.44f, 0.12f), Color.FromBytes(74, 14, 26)) { Roundness = 0.4f, Outline = ink, OutlineWidth = 5f },
            new SpriteShape(SpriteShapeKind.Polyline, new Rect(0.3f, 0.53f, 0.4f, 0.06f), Color.FromBytes(255, 246, 222))
                { Points = [new(0f, 0f), new(0.125f, 1f), new(0.25f, 0f), new(0.375f, 1f), new(0.5f, 0f), new(0.625f, 1f), new(0.75f, 0f), new(0.875f, 1f), new(1f, 0f)], Outline = ink, OutlineWidth = 3f });
    }
}
