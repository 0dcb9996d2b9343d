using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Templates;

namespace Slamfall.GUI;

/// <summary>
/// The pinned photos of the campaign's fighters by resource path ("Images/Characters/Portraits/" + asset prefix +
/// "photo"): an instant photo, its white frame around the fighter's portrait, so a photo always shows the same look
/// as the portrait; and "locked_photo", a mystery silhouette with a question mark. Made once per path and kept.
/// </summary>
public static class CharacterPhotoSprites
{
    public const string PhotoSuffix = "photo";
    public const string LockedPhotoName = "locked_photo";
    public const string LockedPhotoPath = CharacterPortraitSprites.PortraitFolder + LockedPhotoName;

    /// <summary>The book the two-body boss becomes: its photo is the boss's portrait under the book's cover.</summary>
    public const string BookPrefix = "zelvranomicon_";
    private const string BookPortraitPrefix = "the_zirovez_";

    // The picture window inside the frame; the bottom strip is left for the caption.
    private static readonly Rect Window = new(0.07f, 0.06f, 0.86f, 0.74f);

    private static readonly Dictionary<string, Sprite> s_cache = new(StringComparer.Ordinal);

    /// <summary>The photo of the fighter whose asset prefix is <paramref name="assetPrefix"/>.</summary>
    public static string PathFor(string assetPrefix) => CharacterPortraitSprites.PortraitFolder + assetPrefix + PhotoSuffix;

    /// <summary>The photo at <paramref name="resourcePath"/>; none for a path that names no photo.</summary>
    public static Sprite? Load(string resourcePath)
    {
        if (s_cache.TryGetValue(resourcePath, out var cached)) return cached;
        var folder = CharacterPortraitSprites.PortraitFolder;
        if (!resourcePath.StartsWith(folder, StringComparison.Ordinal)) return null;
        Sprite? sprite;
        if (resourcePath == LockedPhotoPath) sprite = Locked();
        else if (resourcePath.EndsWith(PhotoSuffix, StringComparison.Ordinal) && resourcePath.Length > folder.Length + PhotoSuffix.Length)
            sprite = Framed(resourcePath, resourcePath[folder.Length..^PhotoSuffix.Length]);
        else sprite = null;
        // A photo whose portrait could not be read this time is not kept: the next request tries it again.
        if (sprite != null && (sprite.Shapes.Any(l => l.Kind == SpriteShapeKind.Art) || resourcePath == LockedPhotoPath)) s_cache[resourcePath] = sprite;
        return sprite;
    }

    private static Sprite Framed(string name, string prefix)
    {
        var book = prefix == BookPrefix;
        var portrait = CharacterPortraitSprites.ForPrefix(book ? BookPortraitPrefix : prefix);
        var shapes = Frame();
        foreach (var shape in portrait.Shapes) shapes.Add(Inside(shape));
        if (book) shapes.AddRange(BookCover());
        shapes.Add(Gloss());
        return new Sprite(name, [.. shapes]);
    }

    private static Sprite Locked()
    {
        var ink = RodiduSprites.Ink;
        var shadow = Color.FromBytes(52, 48, 64);
        var shapes = Frame(Color.FromBytes(86, 84, 98));
        shapes.Add(Inside(new SpriteShape(SpriteShapeKind.Ellipse, new Rect(0.3f, 0.16f, 0.4f, 0.46f), shadow)));
        // The shoulders end at the picture's edge: the rim below carries the caption.
        shapes.Add(Inside(new SpriteShape(SpriteShapeKind.RoundedRectangle, new Rect(0.14f, 0.6f, 0.72f, 0.4f), shadow) { Roundness = 0.6f }));
        shapes.Add(Inside(new SpriteShape(SpriteShapeKind.Polyline, new Rect(0.38f, 0.2f, 0.24f, 0.36f), Color.Clear)
        {
            Points = [new(0f, 0.28f), new(0.1f, 0.08f), new(0.5f, 0f), new(0.9f, 0.1f), new(1f, 0.3f), new(0.8f, 0.5f), new(0.5f, 0.62f), new(0.5f, 0.8f)],
            Outline = RodiduSprites.Gold,
            OutlineWidth = 12f,
        }));
        shapes.Add(Inside(new SpriteShape(SpriteShapeKind.Ellipse, new Rect(0.46f, 0.6f, 0.08f, 0.08f), RodiduSprites.Gold)));
        shapes.Add(new SpriteShape(SpriteShapeKind.RoundedRectangle, new Rect(0.2f, 0.84f, 0.6f, 0.06f), ink.WithAlpha(0.25f)) { Roundness = 1f });
        shapes.Add(Gloss());
        return new Sprite(LockedPhotoPath, [.. shapes]);
    }

    private static List<SpriteShape> Frame(Color? window = null)
    {
        var ink = RodiduSprites.Ink;
        return
        [
            new SpriteShape(SpriteShapeKind.RoundedRectangle, SpriteShape.Whole, Color.FromBytes(252, 250, 244)) { Roundness = 0.04f, Outline = ink, OutlineWidth = 5f },
            new SpriteShape(SpriteShapeKind.RoundedRectangle, Window, window ?? Color.FromBytes(40, 36, 48)) { Roundness = 0.02f, Outline = ink.WithAlpha(0.7f), OutlineWidth = 3f },
        ];
    }

    // A book cover over the lower half of the boss's portrait, with its eye on the front.
    private static IEnumerable<SpriteShape> BookCover()
    {
        var ink = RodiduSprites.Ink;
        yield return Inside(new SpriteShape(SpriteShapeKind.RoundedRectangle, new Rect(0.16f, 0.5f, 0.68f, 0.46f), Color.FromBytes(96, 40, 120))
            { Roundness = 0.1f, Outline = ink, OutlineWidth = 6f });
        yield return Inside(new SpriteShape(SpriteShapeKind.Ellipse, new Rect(0.38f, 0.6f, 0.24f, 0.2f), Color.FromBytes(240, 220, 90)) { Outline = ink, OutlineWidth = 4f });
        yield return Inside(new SpriteShape(SpriteShapeKind.Ellipse, new Rect(0.46f, 0.64f, 0.08f, 0.12f), ink));
    }

    private static SpriteShape Gloss() =>
        new(SpriteShapeKind.Polygon, new Rect(Window.X, Window.Y, Window.Width * 0.5f, Window.Height * 0.5f), Color.White.WithAlpha(0.12f))
        {
            Points = [new(0f, 0f), new(1f, 0f), new(0f, 1f)],
        };

    // A portrait layer moved from the whole picture into the photo's window.
    private static SpriteShape Inside(SpriteShape shape)
    {
        var a = shape.Area;
        return shape with { Area = new Rect(Window.X + a.X * Window.Width, Window.Y + a.Y * Window.Height, a.Width * Window.Width, a.Height * Window.Height) };
    }
}
