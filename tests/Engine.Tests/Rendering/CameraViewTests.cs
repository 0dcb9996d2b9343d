/*
 * Checks how a camera maps world drawing and points to the screen, and that canvases ignore it.
 * The tests place a Ball in the world and a Backdrop on a canvas, both with fixed coordinates, and
 * read the commands of the last frame. The scale is 540 / OrthographicSize, and the camera's
 * position lands on the screen centre, (960, 540).
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.Rendering;

public sealed class CameraViewTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Draws at fixed world coordinates and ignores its own transform, so any difference in the
    /// recorded commands comes from the camera.
    /// </summary>
    private sealed class Ball : Behaviour, IDrawable
    {
        public int SortingOrder => 0;

        public void Draw(DrawList list)
        {
            list.Circle(new Vector2(1000, 600), 20, Color.White);
            list.Line(new Vector2(1000, 600), new Vector2(1100, 600), Color.White, 4);
        }
    }

    private sealed class Backdrop : Graphic
    {
        /// <summary>
        /// Ignores the rect it is given, so the recorded rectangle shows directly whether a camera
        /// moved it.
        /// </summary>
        protected override void Render(DrawList list, Rect rect, float alpha) => list.Rectangle(new Rect(10, 10, 100, 50), Color.Black);
    }

    private static Camera MakeCamera(float x, float y, float size)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(x, y, -10);
        camera.OrthographicSize = size;
        return camera;
    }

    /// <summary>
    /// Runs a frame and reads back what the ball drew. Single fails when a shape is missing or
    /// drawn twice, so a test may hold only one Ball.
    /// </summary>
    private (Rect Circle, Vector2 LineEnd, float Thickness) DrawnBall()
    {
        _host.RunFrames(1);
        var list = _host.LastFrame;
        var commands = list.Commands.ToArray();
        var circle = commands.Single(c => c.Kind == DrawCommandKind.Circle);
        var line = commands.Single(c => c.Kind == DrawCommandKind.Line);
        return (circle.Rect, list.PointsOf(line)[1], line.Thickness);
    }

    [Fact]
    public void Without_a_camera_or_with_the_default_one_world_space_is_the_reference_frame()
    {
        new GameObject("Ball").AddComponent<Ball>();
        // Must be taken before the camera is made, as it is the picture without one.
        var before = DrawnBall();

        MakeCamera(960, 540, Camera.DefaultOrthographicSize);

        // A circle at (1000, 600) with radius 20 has its corner at (980, 580) and sides of 40.
        Assert.Equal(new Rect(980, 580, 40, 40), before.Circle);
        Assert.Equal(before, DrawnBall());
    }

    [Fact]
    public void World_drawables_follow_the_camera_and_canvases_stay_put()
    {
        new GameObject("Ball").AddComponent<Ball>();
        var canvas = UIObject.Create("Hud");
        canvas.AddComponent<Canvas>();
        UIObject.Create("Backdrop", canvas.Transform).AddComponent<Backdrop>();
        MakeCamera(1060, 540, 270);

        var (circle, lineEnd, thickness) = DrawnBall();

        // Twice the zoom about a centre 100 px to the right: (1000 - 1060) x 2 + 960 = 840.
        Assert.Equal(new Rect(800, 620, 80, 80), circle);
        // The line's end follows the same rule: (1100 - 1060) x 2 + 960 = 1040 and (600 - 540) x 2
        // + 540 = 660. Thickness scales too, from 4 to 8.
        Assert.Equal(new Vector2(1040, 660), lineEnd);
        Assert.Equal(8f, thickness);
        Assert.Equal(new Rect(10, 10, 100, 50), _host.LastFrame.Commands.ToArray().Single(c => c.Kind == DrawCommandKind.Rectangle).Rect);
    }

    /// <summary>
    /// With the camera at (0, 0) and size 300 the scale is 1.8, so x 123 goes to 123 x 1.8 + 960 =
    /// 1181.4 and has to come back as 123. Size 900 covers zooming out.
    /// </summary>
    [Theory]
    [InlineData(960f, 540f, 540f)]
    [InlineData(0f, 0f, 300f)]
    [InlineData(-250f, 80f, 900f)]
    public void Screen_and_world_points_convert_both_ways(float x, float y, float size)
    {
        var camera = MakeCamera(x, y, size);
        var world = new Vector3(123f, -45f, -10f);

        var back = camera.ScreenToWorldPoint(camera.WorldToScreenPoint(world));

        // Compared to three decimals, since scaling there and back loses some float precision.
        Assert.Equal(world.X, back.X, 3);
        Assert.Equal(world.Y, back.Y, 3);
        // The camera's own position must land on the screen centre, whatever its size.
        Assert.Equal(camera.WorldToScreenPoint(new Vector3(x, y, 0)), new Vector2(960, 540));
    }
}
