/*
 * Checks the geometry of an image that is both nine-sliced and partly filled, by reading the
 * vertices of its mesh. Image builds an object from a sprite, a fill origin and a fill amount, and
 * Quads turns the mesh into rectangles that can be compared with hand-computed grid lines. The
 * later tests cover the property limits, when the mesh is rebuilt, and hit testing against the
 * fill and the sprite's alpha.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Rodidu.GUI;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Framework.Gui.Images;

/// <summary>
/// A 200 x 40 image (pivot at its centre, so its y-up rect is -100..100 by -20..20) over a 40 x 40 sprite with 10 px
/// borders at 100 pixels per unit: grid lines at x -100, -90, 90, 100 and y -20, -10, 10, 20.
/// </summary>
public sealed class SlicedFilledImageTests : IDisposable
{
    private readonly GameWorld _world = new();
    /// <summary>
    /// Must stay above the two sprites: static initialisers run in the order they are written, and
    /// both sprites take this texture.
    /// </summary>
    private static readonly PixelTexture Texture = PixelTexture.Generate("t", 40, 40, (_, _) => new Color32(255, 255, 255));
    private static readonly Sprite Bordered = Sprite.FromTexture("bordered", Texture, new Vector4(10, 10, 10, 10));
    private static readonly Sprite Plain = Sprite.FromTexture("plain", Texture);

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Without a size the image is 200 x 40, which the expected coordinates in most tests rely on.
    /// </summary>
    private static RodiduSlicedFilledImage Image(Sprite? sprite, FillOrigin origin, float fill, Vector2? size = null)
    {
        var go = UIObject.Create("img");
        ((RectTransform)go.Transform).SizeDelta = size ?? new Vector2(200, 40);
        var image = go.AddComponent<RodiduSlicedFilledImage>();
        image.sprite = sprite;
        image.fillOrigin = origin;
        image.fillAmount = fill;
        return image;
    }

    /// <summary>Each quad's (xmin, ymin, xmax, ymax) in emission order.</summary>
    private static List<Vector4> Quads(RodiduSlicedFilledImage image)
    {
        var p = image.Mesh.Positions;
        var quads = new List<Vector4>();
        // A quad takes four vertices, the first at its lower left and the third at its upper
        // right, so those two give the whole rectangle.
        for (var i = 0; i < p.Length; i += 4)
            quads.Add(new Vector4(p[i].X, p[i].Y, p[i + 2].X, p[i + 2].Y));
        return quads;
    }

    /// <summary>
    /// A fill of 0.001 over a width of 200 is 0.2, so the sliver ends at -99.8, inside the range
    /// checked below.
    /// </summary>
    [Theory]
    [InlineData(0.0005f, 0)]
    [InlineData(0.001f, 1)]
    public void A_fill_below_a_thousandth_draws_nothing_and_a_thousandth_draws_a_sliver(float fill, int minimumQuads)
    {
        var quads = Quads(Image(Bordered, FillOrigin.Left, fill));
        if (minimumQuads == 0) Assert.Empty(quads);
        else Assert.All(quads, q => Assert.InRange(q.Z, -100f, -99.7f));
        Assert.True(quads.Count >= minimumQuads);
    }

    /// <summary>
    /// Half of 200 from the left cuts at -100 + 100 = 0, which leaves the left and middle columns
    /// of three cells. A quarter of 40 from the bottom cuts at -20 + 10 = -10, exactly on a grid
    /// line, so just the bottom row of three remains.
    /// </summary>
    [Theory]
    // origin, fill, the cut edge's coordinate, cells emitted
    [InlineData(FillOrigin.Left, 0.5f, 0f, 6)]
    [InlineData(FillOrigin.Right, 0.5f, 0f, 6)]
    [InlineData(FillOrigin.Down, 0.25f, -10f, 3)]
    [InlineData(FillOrigin.Up, 0.25f, 10f, 3)]
    public void Every_emitted_cell_is_cut_at_the_same_place_and_cells_beyond_the_fill_are_left_out(FillOrigin origin, float fill, float cut, int cells)
    {
        var quads = Quads(Image(Bordered, origin, fill));
        Assert.Equal(cells, quads.Count);
        foreach (var q in quads)
        {
            switch (origin)
            {
                case FillOrigin.Left: Assert.True(q.Z <= cut + 1e-4f); break;
                case FillOrigin.Right: Assert.True(q.X >= cut - 1e-4f); break;
                // A vertical fill covers one row here, so the cells also have to start at the edge
                // the fill grows from.
                case FillOrigin.Down: Assert.Equal(-20f, q.Y, 3); Assert.True(q.W <= cut + 1e-4f); break;
                case FillOrigin.Up: Assert.Equal(20f, q.W, 3); Assert.True(q.Y >= cut - 1e-4f); break;
            }
        }
        // The cells the fill ends in are cut on one line; the ones before it are whole.
        var edge = origin switch
        {
            FillOrigin.Left => quads.Max(q => q.Z),
            FillOrigin.Right => quads.Min(q => q.X),
            FillOrigin.Down => quads.Max(q => q.W),
            _ => quads.Min(q => q.Y),
        };
        Assert.Equal(cut, edge, 3);
        // Three cells end on the cut: the three rows of the middle column for a sideways fill, the
        // three columns of one row for a vertical fill.
        Assert.Equal(3, quads.Count(q => MathF.Abs((origin is FillOrigin.Left ? q.Z : origin is FillOrigin.Right ? q.X : origin is FillOrigin.Down ? q.W : q.Y) - cut) < 1e-3f));
        // Column by column, bottom to top.
        Assert.True(quads[0].X <= quads[^1].X);
    }

    [Fact]
    public void Without_borders_an_up_fill_of_a_quarter_draws_the_top_quarter_as_one_quad_with_the_uvs_cut_alike()
    {
        var image = Image(Plain, FillOrigin.Up, 0.25f);
        var q = Assert.Single(Quads(image));
        Assert.Equal(new Vector4(-100, 10, 100, 20), q);
        // A quarter filled from the top starts at 1 - 0.25 = 0.75 of the texture's height. Vertex
        // 0 is at the bottom of the quad and vertex 1 at its top.
        Assert.Equal(0.75f, image.Mesh.UVs[0].Y, 4);
        Assert.Equal(1f, image.Mesh.UVs[1].Y, 4);
    }

    [Fact]
    public void Without_the_centre_the_middle_cell_is_never_drawn()
    {
        var image = Image(Bordered, FillOrigin.Left, 1f);
        image.fillCenter = false;
        var quads = Quads(image);
        Assert.Equal(8, quads.Count);
        Assert.DoesNotContain(new Vector4(-90, -10, 90, 10), quads);
        // Eight cells of two triangles.
        Assert.Equal(16, image.Mesh.TriangleCount);
    }

    [Fact]
    public void Borders_wider_than_the_rect_shrink_in_proportion_until_they_meet_in_the_middle()
    {
        var image = Image(Sprite.FromTexture("wide", Texture, new Vector4(30, 10, 10, 10)), FillOrigin.Left, 1f, new Vector2(20, 40));
        // Neighbouring cells share edges, so duplicates are dropped. Three values remain instead
        // of four because the middle column has no width left.
        var xs = Quads(image).SelectMany(q => new[] { q.X, q.Z }).Distinct().Order().ToArray();
        // 30:10 over a 20 wide rect: 15 and 5, so the left column ends at -10 + 15 = 5 and the right starts there.
        Assert.Equal(new[] { -10f, 5f, 10f }, xs);
    }

    [Fact]
    public void The_multiplier_has_a_floor_the_type_is_filled_and_the_preferred_size_comes_from_the_borders()
    {
        var image = Image(Bordered, FillOrigin.Right, 1f);
        image.pixelsPerUnitMultiplier = 0f;
        Assert.Equal(0.01f, image.pixelsPerUnitMultiplier);
        image.pixelsPerUnitMultiplier = 2f;
        Assert.Equal(ImageType.Filled, image.type);
        // The left and right borders add up to 20 pixels, and the multiplier of 2 halves that to
        // 10.
        Assert.Equal(10f, image.PreferredWidth);
        image.fillAmount = 3f;
        Assert.Equal(1f, image.fillAmount);
    }

    [Fact]
    public void The_mesh_is_rebuilt_only_when_something_it_shows_changed()
    {
        var image = Image(Bordered, FillOrigin.Left, 0.5f);
        // Reading the mesh builds it, so the count is taken after a first read; the second read
        // must find nothing to do.
        _ = image.Mesh;
        var built = image.RebuildCount;
        _ = image.Mesh;
        image.fillAmount = 0.5f;
        Assert.Equal(built, image.RebuildCount);
        image.fillAmount = 0.6f;
        _ = image.Mesh;
        Assert.Equal(built + 1, image.RebuildCount);
    }

    [Fact]
    public void A_positive_alpha_threshold_misses_beyond_the_fill_and_on_clear_pixels()
    {
        // Opaque in the left 20 columns and fully clear in the right 20.
        var half = PixelTexture.Generate("half", 40, 40, (x, _) => new Color32(255, 255, 255, (byte)(x < 20 ? 255 : 0)));
        var image = Image(Sprite.FromTexture("half", half), FillOrigin.Left, 1f, new Vector2(40, 40));
        image.alphaHitTestMinimumThreshold = 0.5f;
        // The middle of the 1920 x 1080 view, where the 40 x 40 image is centred, so it spans x
        // 940 to 980.
        var centre = new Vector2(960, 540);
        Assert.True(image.Raycast(centre + new Vector2(-10, 0)));
        Assert.False(image.Raycast(centre + new Vector2(10, 0)));
        // The fill is now 4 wide and ends at 944, so the point at 950 misses although its pixel is
        // opaque.
        image.fillAmount = 0.1f;
        Assert.False(image.Raycast(centre + new Vector2(-10, 0)));
    }
}
