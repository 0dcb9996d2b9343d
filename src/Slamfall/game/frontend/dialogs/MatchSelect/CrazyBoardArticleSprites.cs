using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Templates;

namespace Slamfall.GUI.Dialogs;

/// <summary>
/// The newspaper pages of the board's clippings, drawn by code: yellowed paper with a masthead rule, a photo of what
/// the story is about and columns of grey print around where the clipping's own headline and story are set. A page is
/// named after its clipping ("article_" + id), which names the clipping's texts too.
/// </summary>
public static class CrazyBoardArticleSprites
{
    public const string NamePrefix = "article_";
    public const string BeatenSuffix = "beaten";

    // The photo box at the foot of the right column, below where a clipping's headline runs.
    private static readonly Rect PhotoBox = new(0.6f, 0.55f, 0.34f, 0.34f);

    // The coach who signed the newcomer is the intro's photo.
    private const string IntroId = "intro";
    private const string IntroPortrait = "coach_";

    private static readonly Dictionary<string, Sprite> s_cache = new(StringComparer.Ordinal);

    public static Sprite ForArticle(string id) => Page(NamePrefix + id);

    public static Sprite Page(string name)
    {
        if (s_cache.TryGetValue(name, out var cached)) return cached;
        var ink = RodiduSprites.Ink;
        var paper = Color.FromBytes(240, 228, 196);
        var print = ink.WithAlpha(0.18f);
        var shapes = new List<SpriteShape>
        {
            new(SpriteShapeKind.Polygon, SpriteShape.Whole, paper)
            {
                Points = [new(0.01f, 0.02f), new(0.3f, 0f), new(0.62f, 0.015f), new(0.99f, 0f), new(1f, 0.5f), new(0.985f, 1f), new(0.5f, 0.985f), new(0f, 1f), new(0.015f, 0.5f)],
                Outline = ink.WithAlpha(0.6f),
                OutlineWidth = 4f,
            },
            new(SpriteShapeKind.RoundedRectangle, new Rect(0.06f, 0.04f, 0.88f, 0.012f), ink.WithAlpha(0.8f)),
            new(SpriteShapeKind.RoundedRectangle, new Rect(0.06f, 0.245f, 0.88f, 0.006f), ink.WithAlpha(0.6f)),
        };
        var picture = Picture(name);
        shapes.AddRange(picture);
        shapes.Add(new SpriteShape(SpriteShapeKind.RoundedRectangle, PhotoBox, Color.Clear) { Outline = ink.WithAlpha(0.6f), OutlineWidth = 3f });
        // Columns of print over and under the photo, the story's own column is left clear for its text.
        for (var i = 0; i < 10; i++)
        {
            var width = i % 5 == 4 ? 0.2f : 0.34f;
            var top = i < 8 ? 0.29f + i * 0.027f : PhotoBox.YMax + 0.02f + (i - 8) * 0.027f;
            shapes.Add(new SpriteShape(SpriteShapeKind.RoundedRectangle, new Rect(0.6f, top, width, 0.011f), print) { Roundness = 1f });
        }
        for (var i = 0; i < 3; i++)
            shapes.Add(new SpriteShape(SpriteShapeKind.RoundedRectangle, new Rect(0.06f + i * 0.3f, 0.955f, 0.26f, 0.01f), print) { Roundness = 1f });
        var sprite = new Sprite(name, [.. shapes]);
        // A page whose portrait could not be read this time is not kept: the next request tries it again.
        if (PortraitPrefix(name) is null || picture.Any(static l => l.Kind == SpriteShapeKind.Art)) s_cache[name] = sprite;
        return sprite;
    }

    /// <summary>The asset prefix of the fighter a clipping's photo shows; none for a clipping without a fighter.</summary>
    public static string? PortraitPrefix(string name)
    {
        if (!name.StartsWith(NamePrefix, StringComparison.Ordinal)) return null;
        var id = name[NamePrefix.Length..];
        if (id.EndsWith(BeatenSuffix, StringComparison.Ordinal) && id.Length > BeatenSuffix.Length) return id[..^BeatenSuffix.Length];
        return id == IntroId ? IntroPortrait : null;
    }

    // The fighter's portrait badge in the photo box; the champion's clipping shows the crown, the spotless record a
    // gold star; a blank page an empty box.
    private static List<SpriteShape> Picture(string name)
    {
        var prefix = PortraitPrefix(name);
        if (prefix != null) return [.. CharacterPortraitSprites.ForPrefix(prefix).Shapes.Select(static l => Inside(l))];
        if (name == NamePrefix + "perfect_record")
        {
            return
            [
                new SpriteShape(SpriteShapeKind.RoundedRectangle, PhotoBox, Color.FromBytes(80, 168, 200)),
                Inside(new SpriteShape(SpriteShapeKind.Polygon, new Rect(0.12f, 0.1f, 0.76f, 0.8f), RodiduSprites.Gold)
                {
                    Points = [new(0.500f, 0.030f), new(0.623f, 0.360f), new(0.976f, 0.375f), new(0.700f, 0.595f), new(0.794f, 0.935f), new(0.500f, 0.740f), new(0.206f, 0.935f), new(0.300f, 0.595f), new(0.024f, 0.375f), new(0.377f, 0.360f)],
                    Outline = RodiduSprites.Ink,
                    OutlineWidth = 4f,
                }),
            ];
        }
        if (name != NamePrefix + "champion") return [new SpriteShape(SpriteShapeKind.RoundedRectangle, PhotoBox, RodiduSprites.Ink.WithAlpha(0.12f))];
        return
        [
            new SpriteShape(SpriteShapeKind.RoundedRectangle, PhotoBox, Color.FromBytes(40, 60, 120)),
            Inside(new SpriteShape(SpriteShapeKind.Polygon, new Rect(0.15f, 0.25f, 0.7f, 0.5f), RodiduSprites.Gold)
            {
                Points = [new(0f, 1f), new(0f, 0.2f), new(0.25f, 0.55f), new(0.5f, 0f), new(0.75f, 0.55f), new(1f, 0.2f), new(1f, 1f)],
                Outline = RodiduSprites.Ink,
                OutlineWidth = 4f,
            }),
            Inside(new SpriteShape(SpriteShapeKind.Ellipse, new Rect(0.43f, 0.5f, 0.14f, 0.14f), Color.FromBytes(220, 50, 60)) { Outline = RodiduSprites.Ink, OutlineWidth = 3f }),
        ];
    }

    // A layer moved from the whole picture into the photo box.
    private static SpriteShape Inside(SpriteShape shape)
    {
        var a = shape.Area;
        return shape with { Area = new Rect(PhotoBox.X + a.X * PhotoBox.Width, PhotoBox.Y + a.Y * PhotoBox.Height, a.Width * PhotoBox.Width, a.Height * PhotoBox.Height) };
    }
}
