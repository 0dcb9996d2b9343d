/*
 * Checks how many leading commands UnchangedPrefix finds equal to those of the frame before. Frame
 * fills one reused DrawList twice, the second time with a single named change, and Measure is
 * called after each fill. The order matters, since each Measure compares with the frame given to
 * the previous call. The last test also passes the count to BackdropPlan and checks that a steady
 * frame allocates nothing.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Raylib.Tests;

public sealed class UnchangedPrefixTests
{
    private static readonly PixelTexture Picture = PixelTexture.Generate("picture", 2, 2, (_, _) => new Color32(200, 100, 50));
    private static readonly RenderTexture Target = new("target", 64, 64);

    // A frame of five commands; the second frame of each case changes one thing (or nothing).
    private static void Frame(DrawList list, string change, bool second)
    {
        // The first frame is built with no change at all, so the two differ only in the named
        // spot.
        var changed = second ? change : "";
        list.Clear();
        if (changed == "clear colour") list.ClearColor = Color.White;
        list.Rectangle(new Rect(0, 0, 1920, 1080), Color.Black);
        list.Polygon([new(0, 0), new(changed == "polygon point" ? 11 : 10, 0), new(0, 10)], Color.White);
        // The choice goes by change, not changed, so both frames record the same kinds of command
        // and only their content can differ.
        switch (change)
        {
            case "in the scissor" or "scissor closed, nothing changed":
                list.BeginScissor(new Rect(0, 0, 100, 100));
                list.Rectangle(new Rect(5, 5, 10, 10), changed == "in the scissor" ? Color.White : Color.Black);
                list.EndScissor();
                break;
            case "render texture": list.Image(Target, new Rect(0, 0, 64, 64), Color.White); break;
            case "pixels given again":
                // Apply runs without any pixel being altered; giving the pixels again is enough to
                // end the run at this image.
                if (second) Picture.Apply();
                list.Image(Picture, new Rect(0, 0, 64, 64), Color.White);
                break;
            default:
                list.Text(changed == "text" ? "Round 2" : "Round 1", new Vector2(50, 50), 40f, Color.White);
                break;
        }
        list.Triangles(1, FontKind.Body, out var quad, out var colors, out var glyphs);
        quad[2] = new Vector2(20, 20);
        colors.Fill(new Color32(255, 255, 255));
        glyphs[0] = changed == "glyph" ? 'B' : 'A';
        list.Mesh(null, 3, 3, out var points, out var uvs, out var tints, out var indices);
        points[1] = new Vector2(30, 0);
        points[2] = new Vector2(0, 30);
        uvs[2] = new Vector2(0, changed == "mesh uv" ? 0.5f : 1f);
        tints.Fill(new Color32(255, 255, 255));
        // Swapping two indices keeps the same three corners but reverses their order, which must
        // count as a change.
        indices[1] = changed == "mesh index" ? 2 : 1;
        indices[2] = changed == "mesh index" ? 1 : 2;
        list.Rectangle(new Rect(100, 100, 10, 10), changed == "last colour" ? Color.White : Color.Black);
    }

    /// <summary>
    /// The number is how many commands come before the first difference: the polygon is second, so
    /// 1, and the mesh fifth, so 4. An unchanged frame gives its full length, 6, or 8 with the
    /// scissor's three commands in place of the text. The clear colour lies under everything, so it
    /// gives 0.
    /// </summary>
    public static TheoryData<string, int> Cases => new()
    {
        { "nothing", 6 },
        { "last colour", 5 },
        { "polygon point", 1 },
        { "text", 2 },
        { "glyph", 3 },
        { "mesh uv", 4 },
        { "mesh index", 4 },
        { "clear colour", 0 },
        // The frame can be copied only where no clip is open: a change inside one ends the run before it opened.
        { "in the scissor", 2 },
        { "scissor closed, nothing changed", 8 },
        // Their pixels can change while the command stays the same.
        { "render texture", 2 },
        { "pixels given again", 2 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_run_ends_at_the_first_change_where_the_frame_can_be_copied(string change, int unchanged)
    {
        var prefix = new UnchangedPrefix();
        var list = new DrawList();
        Frame(list, change, second: false);
        // The first frame has nothing before it to match.
        Assert.Equal(0, prefix.Measure(list));

        // The list is cleared and filled again, so the comparison depends on what UnchangedPrefix
        // itself kept from the first frame.
        Frame(list, change, second: true);

        Assert.Equal(unchanged, prefix.Measure(list));
    }

    [Fact]
    public void Each_frame_is_compared_with_the_one_just_before()
    {
        var prefix = new UnchangedPrefix();
        var list = new DrawList();
        Frame(list, "last colour", second: false);
        prefix.Measure(list);
        Frame(list, "last colour", second: true);
        prefix.Measure(list);

        Frame(list, "last colour", second: true);

        // The third frame equals the second in all 6 commands; measured against the first it would
        // give 5.
        Assert.Equal(6, prefix.Measure(list));
    }

    [Fact]
    public void A_steady_frame_is_measured_and_planned_without_garbage()
    {
        var prefix = new UnchangedPrefix();
        var plan = new BackdropPlan();
        var list = new DrawList();
        Frame(list, "nothing", second: false);
        plan.For(prefix.Measure(list));
        // The first call has no earlier frame and the second is the first to find a match. Both
        // run before counting starts, so one-time allocations are not charged to the steady frame.
        plan.For(prefix.Measure(list));

        // The counter covers this thread only, so tests running in parallel do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        plan.For(prefix.Measure(list));

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
