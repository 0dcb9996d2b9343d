/*
 * Checks SkeletonGraphic, which shows a skeleton as an element on a UI canvas. Graphic builds a
 * canvas with a figure on it, the headless host steps frames, and the tests read the drawn points
 * or the clips that completed.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Skeleton;
using Engine.UI;

namespace Engine.Tests.Skeleton;

public sealed class SkeletonGraphicTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The canvas is stretched over the screen so that the anchor, a fraction of its size, decides
    /// where the figure stands.
    /// </summary>
    private static SkeletonGraphic Graphic(Vector2 anchor, float meshScale)
    {
        var canvas = UIObject.Create("Canvas");
        ((RectTransform)canvas.Transform).Stretch();
        canvas.AddComponent<Canvas>();
        var go = UIObject.CreateAt("Figure", canvas.Transform, anchor, new Vector2(200f, 100f));
        var graphic = go.AddComponent<SkeletonGraphic>();
        graphic.SkeletonData = TestFigures.WithPlainClips(("wave", 1f));
        graphic.MeshScale = meshScale;
        return graphic;
    }

    [Fact]
    public void The_figure_is_drawn_on_its_canvas_from_the_rects_pivot_at_its_mesh_scale_and_tint()
    {
        // On a canvas of 1920 by 1080 the anchor (0.25, 0.5) lies at (480, 540), which is where
        // the skeleton's root belongs.
        var graphic = Graphic(new Vector2(0.25f, 0.5f), 2f);
        graphic.Color = Color.White.WithAlpha(0.5f);

        _host.Step();

        var glove = _host.LastFrame.Commands.ToArray()[0];
        var points = _host.LastFrame.PointsOf(glove).ToArray();
        var center = points.Aggregate(Vector2.Zero, (a, p) => a + p) / points.Length;
        // The glove rides 30 skeleton pixels right of the root: 60 canvas pixels at mesh scale 2.
        Assert.True(Vector2.Distance(new Vector2(480f + 60f, 540f), center) < 0.01f, center.ToString());
        // The graphic's tint must reach the draw command, here as its half alpha.
        Assert.Equal(0.5f, glove.Color.A, 3);
    }

    [Fact]
    public void The_engine_advances_its_animations_each_frame_unless_it_is_updated_by_hand()
    {
        var graphic = Graphic(new Vector2(0.5f, 0.5f), 1f);
        var manual = Graphic(new Vector2(0.5f, 0.5f), 1f);
        manual.ManualUpdate = true;
        var completed = new List<string>();
        graphic.AnimationState!.SetAnimation(0, "wave", false)!.Complete += _ => completed.Add("auto");
        manual.AnimationState!.SetAnimation(0, "wave", false)!.Complete += _ => completed.Add("manual");

        // Seventy frames outlast the one-second clip, so the automatic figure completes it once.
        // It does not loop, and a second "auto" would fail the comparison, as would a "manual"
        // entry.
        _host.RunFrames(70);

        Assert.Equal(new[] { "auto" }, completed);
    }

    [Fact]
    public void Without_data_it_stays_quiet()
    {
        var canvas = UIObject.Create("Canvas");
        canvas.AddComponent<Canvas>();
        var graphic = UIObject.Create("Empty", canvas.Transform).AddComponent<SkeletonGraphic>();

        _host.Step();

        // An empty graphic is allowed: it reports itself invalid and adds no draw command.
        Assert.False(graphic.Valid);
        Assert.Equal(0, _host.LastFrame.Count);
    }
}
