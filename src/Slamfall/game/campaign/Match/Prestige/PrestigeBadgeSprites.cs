/*
 * Builds the badge sprites from vector shapes in code, so no image files are read here. One table
 * row per rank feeds both public lists, which run it through the same drawing method and differ
 * only in the sprite names. A row's position is its rank, its list index and the number in its
 * name.
 */
using Engine.Core;
using Engine.UI;

namespace Slamfall.Match.Prestige;

/// <summary>The prestige ranks' badges, drawn by code: rank 0 a bronze glove medal, rank 1 a golden crown medal, rank 2 a platinum crown medal with a ruby.</summary>
public static class PrestigeBadgeSprites
{
    private static readonly Color Ink = Color.FromBytes(28, 22, 38);

    /// <summary>
    /// Order matters: the row index becomes the rank. Emblem values build on each other, 1 adding
    /// the crown and 2 the crown plus the gem.
    /// </summary>
    private static readonly (Color Metal, int Emblem)[] Ranks =
        [(Color.FromBytes(205, 127, 50), 0), (Color.FromBytes(255, 196, 48), 1), (Color.FromBytes(214, 222, 240), 2)];

    public static List<Sprite?> Small() => [.. Ranks.Select((r, i) => (Sprite?)Medal("prestige_" + i, r.Metal, r.Emblem))];

    /// <summary>
    /// Same shapes as the small set; only the name differs, for example prestige_1_large beside
    /// prestige_1.
    /// </summary>
    public static List<Sprite?> Large() => [.. Ranks.Select((r, i) => (Sprite?)Medal("prestige_" + i + "_large", r.Metal, r.Emblem))];

    private static Sprite Medal(string name, Color metal, int emblem)
    {
        var crown = emblem >= 1;
        // The two ribbon tails come before the disc because they overlap it: they start at 0.52
        // while the disc reaches down to 0.74.
        var shapes = new List<SpriteShape>
        {
            new(SpriteShapeKind.Polygon, new Rect(0.22f, 0.52f, 0.22f, 0.46f), Color.FromBytes(74, 150, 236)) { Points = [new(0f, 0f), new(1f, 0f), new(0.7f, 1f), new(0f, 0.8f)], Outline = Ink, OutlineWidth = 5f },
            new(SpriteShapeKind.Polygon, new Rect(0.56f, 0.52f, 0.22f, 0.46f), Color.FromBytes(236, 84, 74)) { Points = [new(0f, 0f), new(1f, 0f), new(1f, 0.8f), new(0.3f, 1f)], Outline = Ink, OutlineWidth = 5f },
            new(SpriteShapeKind.Ellipse, new Rect(0.08f, 0.04f, 0.84f, 0.7f), metal) { Outline = Ink, OutlineWidth = 8f },
            new(SpriteShapeKind.Ellipse, new Rect(0.2f, 0.14f, 0.6f, 0.5f), metal * new Color(0.85f, 0.85f, 0.85f)) { Outline = Ink.WithAlpha(0.6f), OutlineWidth = 4f },
        };
        // The crown is an open line with a clear fill, so its last point repeats the first to
        // close the outline.
        if (crown)
            shapes.Add(new SpriteShape(SpriteShapeKind.Polyline, new Rect(0.3f, 0.24f, 0.4f, 0.26f), Color.Clear)
            {
                Points = [new(0f, 1f), new(0f, 0.1f), new(0.28f, 0.55f), new(0.5f, 0f), new(0.72f, 0.55f), new(1f, 0.1f), new(1f, 1f), new(0f, 1f)],
                Outline = Color.White,
                OutlineWidth = 8f,
            });
        else
            shapes.Add(new SpriteShape(SpriteShapeKind.Ellipse, new Rect(0.36f, 0.24f, 0.28f, 0.28f), Color.FromBytes(236, 84, 74)) { Outline = Color.White, OutlineWidth = 6f });
        if (emblem >= 2)
            shapes.Add(new SpriteShape(SpriteShapeKind.Polygon, new Rect(0.42f, 0.4f, 0.16f, 0.16f), Color.FromBytes(220, 40, 80))
                { Points = [new(0.5f, 0f), new(1f, 0.5f), new(0.5f, 1f), new(0f, 0.5f)], Outline = Color.White, OutlineWidth = 4f });
        shapes.Add(new SpriteShape(SpriteShapeKind.Ellipse, new Rect(0.22f, 0.1f, 0.24f, 0.12f), Color.White.WithAlpha(0.5f)));
        return new Sprite(name, [.. shapes]);
    }
}
