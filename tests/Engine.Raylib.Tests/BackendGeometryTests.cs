/*
 * Checks the letterbox fit, the polygon winding and the nesting of clip rectangles against numbers
 * worked out by hand. Sizes and points are in a 1920x1080 reference frame, which Letterbox scales
 * into the window. Each test stands alone and shares no state.
 */
using System.Numerics;
using Engine.Core;

namespace Engine.Raylib.Tests;

// Only the window-free maths of the backend: nothing here may call into the native library.
public sealed class BackendGeometryTests
{
    [Theory]
    [InlineData(1920, 1080, 0f, 0f, 1920f)]
    [InlineData(1280, 720, 0f, 0f, 1280f)]
    [InlineData(1000, 800, 0f, 118.75f, 1000f)]
    [InlineData(2000, 1000, 111.1111f, 0f, 1777.7778f)]
    public void The_reference_frame_is_fitted_and_centred_with_bars(int w, int h, float x, float y, float width)
    {
        // A 1000x800 window scales by 1000/1920, so the frame is 562.5 high and the remaining
        // 237.5 is split into bars of 118.75.
        var box = Letterbox.Fit(w, h);
        Assert.Equal(x, box.X, 3);
        Assert.Equal(y, box.Y, 3);
        Assert.Equal(width, box.Width, 3);
        Assert.Equal(width * 1080f / 1920f, box.Height, 3);
    }

    [Fact]
    public void Window_points_map_into_reference_pixels_and_a_minimised_window_stays_finite()
    {
        Assert.Equal(new Vector2(960, 540), Letterbox.Fit(1000, 800).ToReference(new Vector2(500, 400)));
        var minimised = Letterbox.Fit(0, 0);
        // A 0x0 window would give a scale of zero; the point must come back unchanged instead of
        // infinite.
        Assert.Equal(new Vector2(10, 10), minimised.ToReference(new Vector2(10, 10)));
    }

    [Fact]
    public void Polygons_of_either_winding_come_out_counter_clockwise_on_screen()
    {
        Vector2[] clockwise = [new(0, 0), new(10, 0), new(10, 10)];
        var target = new Vector2[3];
        Geometry.CopyCounterClockwise(clockwise, target);
        Assert.True(Geometry.IsCounterClockwise(target[0], target[1], target[2]));
        var again = new Vector2[3];
        Geometry.CopyCounterClockwise(target, again);
        Assert.Equal(target, again);
    }

    [Fact]
    public void Nested_clips_intersect_with_their_parent_and_an_unbalanced_end_is_ignored()
    {
        var stack = new ScissorStack();
        stack.Push(new Rect(100, 100, 400, 300));
        var inner = stack.Push(new Rect(50, 200, 200, 500));
        // The parent spans x 100 to 500 and y 100 to 400, the child x 50 to 250 and y 200 to 700;
        // they share 150x200.
        Assert.Equal(new PixelRect(100, 200, 150, 200), inner);
        Assert.True(stack.Pop());
        Assert.True(stack.Pop());
        Assert.False(stack.Pop());
        // With the stack empty again, the frame itself is the limit: x 1820 to 2120 is cut at
        // 1920.
        Assert.Equal(new PixelRect(1820, 0, 100, 1080), stack.Push(new Rect(1820, -40, 300, 2000)));
    }
}
