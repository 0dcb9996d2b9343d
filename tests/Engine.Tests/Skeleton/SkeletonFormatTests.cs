/*
 * Parses small skeleton files written as text and checks what the loader makes of them. A shared
 * rig is joined with a test's own clips by Load, while the tests for faulty input parse a tiny
 * file of their own and look for the logged error. Further tests draw the gradient as a mesh and
 * try the bounding box, both for points inside it and for overlap between two boxes.
 */
using System.Numerics;
using Engine.Core;
using Engine.Skeleton;

namespace Engine.Tests.Skeleton;

/// <summary>The parts of the skeleton file format a fighter's file uses: loop flags, gradients and four-corner boxes.</summary>
public sealed class SkeletonFormatTests
{
    /// <summary>
    /// A fragment without the outer braces, which Load adds. The order of the slots matters because
    /// attachments are fetched by slot index: "body" is 0 and "box" is 1. Negative y points up.
    /// </summary>
    private const string Rig = """
        "bones": [ { "name": "root" }, { "name": "torso", "parent": "root", "y": -100 }, { "name": "head", "parent": "torso", "y": -80 },
                   { "name": "armL", "parent": "torso", "x": -40 }, { "name": "foreL", "parent": "armL" }, { "name": "gloveL", "parent": "foreL" },
                   { "name": "armR", "parent": "torso", "x": 40 }, { "name": "foreR", "parent": "armR" }, { "name": "gloveR", "parent": "foreR" },
                   { "name": "legL", "parent": "root" }, { "name": "legR", "parent": "root" } ],
        "slots": [ { "name": "body", "bone": "torso", "attachment": "body" }, { "name": "box", "bone": "torso", "attachment": "box" } ],
        "skins": { "default": {
            "body": { "body": { "type": "ellipse", "radius": 30, "fill": "#FF0000", "gradient": { "color": "#0000FF", "angle": 0 } } },
            "box": { "box": { "type": "boundingBox", "corners": [-10, -10, 10, -10, 10, 10, -10, 10] } } } }
        """;

    /// <summary>
    /// Puts the given text between the braces of "clips", so an empty string yields a valid file
    /// with no clips.
    /// </summary>
    private static SkeletonData Load(string clips) => SkeletonDataLoader.Parse("{" + Rig + ", \"clips\": {" + clips + "} }", "rig")!;

    [Fact]
    public void A_clip_keeps_its_loop_flag_and_an_unflagged_clip_does_not_loop()
    {
        var data = Load("""  "sway": { "duration": 1, "loop": true }, "jab": { "duration": 0.3 }  """);
        var state = new AnimationState(data);

        Assert.True(data.FindAnimation("sway")!.Loop);
        Assert.False(data.FindAnimation("jab")!.Loop);
        // No loop argument is passed, so the entry has to take the flag from the clip.
        Assert.True(state.SetAnimation(0, "sway")!.Loop);
    }

    [Fact]
    public void A_shape_reads_its_gradient_and_a_gradient_without_a_colour_is_reported_and_dropped()
    {
        var body = (ShapeAttachment)Load("").DefaultSkin.GetAttachment(0, "body")!;
        // The file's "#0000FF" must arrive as blue with components from 0 to 1.
        Assert.Equal(new Color(0f, 0f, 1f), body.Gradient);
        Assert.Equal(0f, body.GradientAngle);

        using var log = new LogCapture();
        var broken = SkeletonDataLoader.Parse(
            """{ "bones": [ { "name": "root" } ], "slots": [ { "name": "s", "bone": "root" } ], "skins": { "default": { "s": { "a": { "type": "ellipse", "gradient": { "angle": 10 } } } } } }""",
            "g")!;
        // Just the gradient is dropped. The ellipse itself still loads, so one bad entry does not
        // cost the figure its shape.
        Assert.Null(((ShapeAttachment)broken.DefaultSkin.GetAttachment(0, "a")!).Gradient);
        Assert.Contains(log.Messages(LogKind.Error), m => m.Contains("gradient: needs a \"color\""));
    }

    [Fact]
    public void A_gradient_fill_is_one_mesh_shading_from_the_fill_colour_to_the_gradient_colour()
    {
        var skeleton = new Engine.Skeleton.Skeleton(Load(""));
        skeleton.UpdateWorldTransform();
        var list = new Engine.Rendering.DrawList();
        // The figure is placed by an origin and two axis vectors instead of a transform. Unit axes
        // and a white tint leave size and colours unchanged.
        new SkeletonDrawer().Draw(skeleton, new Vector2(400f, 400f), Vector2.UnitX, Vector2.UnitY, Color.White, list);

        var mesh = Assert.Single(list.Commands.ToArray(), c => c.Kind == Engine.Rendering.DrawCommandKind.Mesh);
        // Pairs each mesh point with its vertex colour and sorts by x, so the first and last
        // entries are the outermost points on the left and right.
        var corners = list.PointsOf(mesh).ToArray().Zip(list.VertexColorsOf(mesh).ToArray()).OrderBy(c => c.First.X).ToList();
        // Angle 0 shades from left to right: red on the left edge, blue on the right one.
        Color left = corners[0].Second, right = corners[^1].Second;
        // The limits are loose because a vertex need not lie exactly at the end of the gradient.
        Assert.True(left.R > 0.8f && left.B < 0.2f, left.ToString());
        Assert.True(right.B > 0.8f && right.R < 0.2f, right.ToString());
    }

    private static float Average(ReadOnlySpan<Vector2> points)
    {
        var sum = 0f;
        foreach (var p in points) sum += p.X;
        return sum / points.Length;
    }

    [Theory]
    [InlineData("[0, 0, 10, 0, 10, 10]", "at least 8 values")]
    [InlineData("[0, 0, 10, 0, 10, 10, 0, 10, 5, 5]", "four corners (8 values), not 5")]
    public void A_bounding_box_needs_four_corners(string corners, string expected)
    {
        // Six values are too few for four corners, and ten values make five corners. Each case has
        // its own message, and in both the attachment is left out while the rest of the file
        // loads.
        using var log = new LogCapture();
        var data = SkeletonDataLoader.Parse("""{ "bones": [ { "name": "root" } ], "slots": [ { "name": "s", "bone": "root" } ], "skins": { "default": { "s": { "b": { "type": "boundingBox", "corners": """
            + corners + " } } } } }", "b")!;

        Assert.Null(data.DefaultSkin.GetAttachment(0, "b"));
        Assert.Contains(log.Messages(LogKind.Error), m => m.Contains(expected));
    }

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(10f, 10f, true)]
    [InlineData(10.5f, 0f, false)]
    [InlineData(0f, -11f, false)]
    public void A_bounding_box_contains_the_points_inside_it_and_on_its_edge(float x, float y, bool inside)
    {
        var skeleton = new Engine.Skeleton.Skeleton(Load(""));
        // The box is a square from -10 to 10 around its bone, so a quarter turn maps it onto
        // itself and the limits stay at 10 on both axes. World transforms are updated after the
        // rotation is written, since the test point is given in world space.
        skeleton.FindBone("torso")!.Rotation = 90f;
        skeleton.UpdateWorldTransform();
        var slot = skeleton.FindSlot("box")!;
        var box = (BoundingBoxAttachment)slot.Attachment!;

        // The box rides on the torso, 100 up from the root and turned a quarter.
        Assert.Equal(inside, box.ContainsPoint(slot, new Vector2(x, y - 100f)));
    }

    [Theory]
    [InlineData(new float[] { 15, 0, 35, 0, 35, 20, 15, 20 }, true)]
    [InlineData(new float[] { 20.5f, 0, 40, 0, 40, 20, 20.5f, 20 }, false)]
    [InlineData(new float[] { 0, 0, 40, 0, 40, 40, 0, 40 }, true)]
    [InlineData(new float[] { 24, -10, 34, 0, 24, 10, 14, 0 }, true)]
    [InlineData(new float[] { 25, -15, 40, 0, 25, 15, 10, 0 }, true)]
    [InlineData(new float[] { 32, -32, 47, -17, 32, -2, 17, -17 }, false)]
    public void Two_boxes_overlap_when_no_edge_separates_them(float[] other, bool overlap)
    {
        // Spans x 0 to 20 and y -10 to 10. A box starting at 20.5 is separated by a vertical edge.
        // In the last case the diamond around (32, -17) overlaps the square's range on both x and
        // y, and only its slanted edge separates them: the corner (20, -10) is 12 + 7 = 19 away
        // along the axes, beyond its reach of 15.
        float[] square = [0, -10, 20, -10, 20, 10, 0, 10];

        Assert.Equal(overlap, BoundingBoxAttachment.Overlaps(square, other));
        // Swapping the arguments must not matter, although the separating edge may belong to
        // either box.
        Assert.Equal(overlap, BoundingBoxAttachment.Overlaps(other, square));
    }
}
