using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Templates;

namespace Slamfall.GUI.Dialogs;

/// <summary>
/// The newspaper pages of the board's clippings, drawn by code: yellowed paper with a masthead rule, a photo box and
/// columns of grey print around where the clipping's own headline and story are set. A page is named after its
/// clipping ("article_" + id), which names the clipping's texts too.
/// </summary>
public static class CrazyBoardArticleSprites
{
    public const string NamePrefix = "article_";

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
            // The photo box of the right column, with a halftone glove in it.
            new(SpriteShapeKind.RoundedRectangle, new Rect(0.6f, 0.28f, 0.34f, 0.28f), ink.WithAlpha(0.28f)) { Outline = ink.WithAlpha(0.5f), OutlineWidth = 3f },
            new(SpriteShapeKind.Ellipse, new Rect(0.66f, 0.32f, 0.22f, 0.18f), ink.WithAlpha(0.35f)),
            new(SpriteShapeKind.RoundedRectangle, new Rect(0.7f, 0.47f, 0.12f, 0.06f), ink.WithAlpha(0.35f)) { Roundness = 0.4f },
        };
        // Columns of print under the photo, the story's own column is left clear for its text.
        for (var i = 0; i < 14; i++)
        {
            var width = i % 5 == 4 ? 0.2f : 0.34f;
            shapes.Add(new SpriteShape(SpriteShapeKind.RoundedRectangle, new Rect(0.6f, 0.59f + i * 0.026f, width, 0.011f), print) { Roundness = 1f });
        }
        for (var i = 0; i < 3; i++)
            shapes.Add(new SpriteShape(SpriteShapeKind.RoundedRectangle, new Rect(0.06f + i * 0.3f, 0.955f, 0.26f, 0.01f), print) { Roundness = 1f });
        var sprite = new Sprite(name, [.. shapes]);
        s_cache[name] = sprite;
        return sprite;
    }
}
