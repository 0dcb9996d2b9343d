/*
 * Checks the meshes that the line and spline widgets build from points and paths, and the offset
 * that the float animation gives a transform. Each test gets its own world and canvas, since xUnit
 * makes a new instance per test; Line and Spline then put a configured widget under that canvas.
 * Line meshes are read directly, while Spline and the animation test step the host first.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Animators;
using Rodidu.GUI.Utils;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Framework.Gui.Utils;

public sealed class LineAndSplineTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly Transform _canvas;

    public LineAndSplineTests()
    {
        var go = UIObject.Create("Canvas");
        ((RectTransform)go.Transform).Stretch();
        go.AddComponent<Canvas>();
        _canvas = go.Transform;
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Turns centring off so that vertex positions can be compared with the raw points; the
    /// thickness stays at its default, which the tests see as 5 units either side of the line.
    /// </summary>
    private RodiduLineRendererWidget Line(params Vector2[] points)
    {
        var line = UIObject.Create("line", _canvas).AddComponent<RodiduLineRendererWidget>();
        line.points = points;
        line.center = false;
        return line;
    }

    [Fact]
    public void A_two_point_line_is_one_quad_with_its_end_centre()
    {
        var mesh = Line(new Vector2(0, 0), new Vector2(100, 0)).Mesh;
        // Positions 0 to 3 are the corners, start pair first; position 4 is the end point itself,
        // which the quad's indices skip but a joint needs.
        Assert.Equal([new(0, -5), new(0, 5), new(100, -5), new(100, 5), new(100, 0)], mesh.Positions.ToArray().Select(Round));
        Assert.Equal([0, 1, 3, 3, 2, 0], mesh.Indices.ToArray());
    }

    [Fact]
    public void A_right_angle_adds_two_joint_triangles_that_meet_at_the_shared_point()
    {
        var mesh = Line(new Vector2(0, 0), new Vector2(100, 0), new Vector2(100, 100)).Mesh;
        Assert.Equal(10, mesh.CurrentVertCount);
        Assert.Equal(6, mesh.TriangleCount);
        // Two quads take 2 * 6 = 12 indices, so the joints start at 12. Each segment owns five
        // vertices: 4 is the first segment's end centre, 2 and 3 are its end corners, and 5 and 6
        // are the second segment's start corners.
        var joints = mesh.Indices[12..].ToArray();
        Assert.Equal([5, 4, 2, 6, 4, 3], joints);
        Assert.Equal(new Vector2(100, 0), Round(mesh.Positions[4]));
    }

    [Fact]
    public void Fewer_than_two_points_draw_nothing_and_a_centred_line_is_shifted_by_half_the_size_delta()
    {
        Assert.Equal(0, Line(new Vector2(5, 5)).Mesh.CurrentVertCount);
        var line = Line(new Vector2(0, 0), new Vector2(100, 0));
        ((RectTransform)line.Transform).SizeDelta = new Vector2(200, 40);
        line.center = true;
        line.SetVerticesDirty();
        // Half of 200 x 40 is taken off the first corner (0, -5): 0 - 100 = -100 and -5 - 20 =
        // -25.
        Assert.Equal(new Vector2(-100, -25), Round(line.Mesh.Positions[0]));
    }

    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));

    private (RodiduSplineRendererWidget Widget, RodiduPathCreator Path) Spline(bool closed)
    {
        var go = UIObject.CreateAt("spline", _canvas, new Vector2(0.5f, 0.5f), new Vector2(400, 400));
        var path = go.AddComponent<RodiduPathCreator>();
        // Closed: two cubic curves sharing (1160, 540), with the last control repeating the first.
        // Open: one cubic of four controls.
        Vector2[] controls = closed
            ? [new(760, 540), new(760, 340), new(1160, 340), new(1160, 540), new(1160, 740), new(760, 740), new(760, 540)]
            : [new(760, 540), new(860, 340), new(1060, 740), new(1160, 540)];
        path.path = RodiduVertexPath.FromBezier(controls, closed, 40f);
        var widget = go.AddComponent<RodiduSplineRendererWidget>();
        widget.pathCreator = path;
        _world.Host.Step();
        return (widget, path);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_band_has_two_vertices_per_point_and_two_triangles_per_span_the_closed_one_joining_its_ends(bool closed)
    {
        var (widget, path) = Spline(closed);
        var n = path.path!.NumPoints;
        var band = widget.MeshHolder!.GetComponent<SplineBandGraphic>()!;
        Assert.Equal("SpineRenderer", widget.MeshHolder.Name);
        Assert.Equal(2 * n, band.Mesh.CurrentVertCount);
        // An open path has n - 1 spans of two triangles, a closed one n; for n = 5 that is 8 and
        // 10, and the closing span's indices are 8, 0, 9, 9, 0, 1.
        Assert.Equal(closed ? 2 * n : 2 * n - 2, band.Mesh.TriangleCount);
        if (closed) Assert.Equal([2 * n - 2, 0, 2 * n - 1, 2 * n - 1, 0, 1], band.Mesh.Indices[^6..].ToArray());
        // Each pair straddles its point by the half-width.
        var a = band.Mesh.Positions[0];
        var b = band.Mesh.Positions[1];
        Assert.Equal(10f, Vector2.Distance(a, b), 3);
    }

    [Fact]
    public void Moving_or_scaling_the_element_rebuilds_the_band_before_the_next_draw_and_leaving_it_costs_nothing()
    {
        var (widget, _) = Spline(false);
        var built = widget.BuildCount;
        _world.Host.RunFrames(3);
        Assert.Equal(built, widget.BuildCount);
        ((RectTransform)widget.Transform).AnchoredPosition = new Vector2(50, 0);
        _world.Host.Step();
        Assert.Equal(built + 1, widget.BuildCount);
        widget.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        _world.Host.Step();
        Assert.Equal(built + 2, widget.BuildCount);
    }

    [Fact]
    public void Without_a_path_or_when_disabled_the_band_is_removed()
    {
        var (widget, path) = Spline(false);
        widget.Enabled = false;
        // No frame is run between a change and its check, so the band has to go and come back at
        // once.
        Assert.True(widget.MeshHolder == null);
        widget.Enabled = true;
        Assert.True(widget.MeshHolder != null);
        path.path = null;
        Assert.True(widget.MeshHolder == null);
    }

    [Fact]
    public void A_float_moves_down_by_the_magnitude_over_the_duration_then_back_and_repeats_and_asking_again_does_nothing()
    {
        var go = UIObject.Create("badge", _canvas);
        var animator = go.AddComponent<RectTransformAnimator>();
        animator.PlayAnimation(RectTransformAnimator.AnimationType.Float, 2f, 10f);
        _world.Host.RunFrames(60);
        Assert.Equal(5f, go.Transform.LocalPosition.Y, 2);
        _world.Host.RunFrames(60);
        Assert.Equal(10f, go.Transform.LocalPosition.Y, 2);
        // Asked at the lowest point, 120 frames or 2 seconds in. Had the call restarted the float
        // from here, the offset would not be back at 0 after the next 120 frames.
        animator.PlayAnimation(RectTransformAnimator.AnimationType.Float, 2f, 10f);
        _world.Host.RunFrames(120);
        Assert.Equal(0f, go.Transform.LocalPosition.Y, 2);
        _world.Host.RunFrames(120);
        Assert.Equal(10f, go.Transform.LocalPosition.Y, 2);
    }
}
