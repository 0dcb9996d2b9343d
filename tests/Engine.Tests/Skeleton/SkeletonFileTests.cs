/*
 * Loads skeleton files from the test assets through SkeletonDataCache and checks the resulting
 * data, from bones, slots and skins to clips and events. Each test starts with the clip templates
 * registered and an empty cache, then reads the data directly, poses a skeleton from it or draws
 * it through the headless host. One test covers figures that borrow parts from another file.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Skeleton;
using SkeletonPose = Engine.Skeleton.Skeleton;

namespace Engine.Tests.Skeleton;

public sealed class SkeletonFileTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host with its fixture asset root
    /// already exists when the constructor prepares the templates and the cache.
    /// </summary>
    private readonly HeadlessHost _host = new(new EngineOptions { AssetsRoot = TestFigures.FixtureAssets });

    public SkeletonFileTests()
    {
        // The figure's file calls clip templates, so they have to be registered before a test
        // first loads it.
        TestClipTemplates.Register();
        // The cache is static and outlives a test. Emptying it here and again in Dispose makes
        // each test load its files afresh and leaves nothing behind for other test classes.
        SkeletonDataCache.Clear();
    }

    public void Dispose()
    {
        SkeletonDataCache.Clear();
        _host.Dispose();
    }

    [Fact]
    public void The_test_figure_loads_once_without_errors_and_its_idle_raises_the_breath_with_its_payload()
    {
        using var log = new LogCapture();
        var data = SkeletonDataCache.Get("test_figure");
        Assert.NotNull(data);
        // The second request must return the very same object, which shows that the file was not
        // parsed again.
        Assert.Same(data, SkeletonDataCache.Get("test_figure"));
        Assert.Empty(log.Messages(LogKind.Error));
        Assert.Equal(new[] { "root", "body", "head", "glove_l", "glove_r" }, data!.Bones.Select(b => b.Name));

        var state = new AnimationState(data);
        var heard = new List<TimelineEvent>();
        state.SetAnimation(0, "idle", true)!.Event += (_, e) => heard.Add(e);
        // Advances in small steps of 0.05 up to 2.2 seconds, long enough for the looping idle to
        // raise its event twice.
        StateJournal.Run(state, 2.2f, 0.05f);

        Assert.Equal(2, heard.Count);
        var breath = heard[0];
        Assert.Equal(("breathe", 1, 0.5f, "in", "Generic/breath", 0.6f, -0.2f),
            (breath.Name, breath.Int, breath.Float, breath.String, breath.Audio, breath.Volume, breath.Balance));
    }

    [Fact]
    public void A_bust_borrows_the_figures_parts_under_its_own_bone_and_keeps_only_its_own_clips()
    {
        using var log = new LogCapture();
        var figure = SkeletonDataCache.Get("test_figure")!;
        var bust = SkeletonDataCache.Get("test_bust");

        Assert.NotNull(bust);
        Assert.Empty(log.Messages(LogKind.Error));
        Assert.Equal(new[] { "root", "bust", "body", "head", "mitt_l", "glove_r" }, bust!.Bones.Select(b => b.Name));
        // Its own slot first, then the figure's above the legs in their order, less the dropped one.
        Assert.Equal(new[] { "backdrop", "body", "hitbox", "head", "mouth", "glove_l", "glove_r" }, bust.Slots.Select(s => s.Name));
        // The slot keeps its name although the bone it hangs on is called "mitt_l" in the bust, so
        // slot and bone names have to be looked up separately.
        Assert.Equal("mitt_l", bust.FindSlot("glove_l")!.Bone.Name);
        // Bones, slots and skins are borrowed but clips are not: the figure's "idle" and "jab"
        // must be absent here.
        Assert.Equal(new[] { "nod" }, bust.Animations.Select(a => a.Name));
        // The same shapes in every skin.
        foreach (var skinName in new[] { "default", "blue_gloves" })
        {
            // Skins are keyed by slot index. The bust has a slot order of its own, so the index is
            // looked up in each data set and not reused.
            var from = figure.FindSkin(skinName)!.GetAttachment(figure.FindSlot("glove_l")!.Index, "glove") as ShapeAttachment;
            var into = bust.FindSkin(skinName)!.GetAttachment(bust.FindSlot("glove_l")!.Index, "glove") as ShapeAttachment;
            Assert.Equal(from!.Fill, into!.Fill);
            Assert.Equal(from.Points.ToArray(), into.Points.ToArray());
        }

        var skeleton = new SkeletonPose(bust);
        skeleton.UpdateWorldTransform();
        // The sum is -530: the head's offset of -115 counts double below a start of -300, so the
        // borrowed parts follow the scale and place of the bust.
        Assert.Equal(-300f + 2f * -115f, skeleton.FindBone("head")!.WorldY, 3);

        // Borrowed from its root, a figure comes whole and in place, with only the borrower's clips.
        var whole = SkeletonDataCache.Get("test_figure_rest")!;
        Assert.Equal(figure.Bones.Select(b => (b.Name, b.Parent?.Name, b.X, b.Y)), whole.Bones.Select(b => (b.Name, b.Parent?.Name, b.X, b.Y)));
        // The expected list sorts the figure's slots by draw order, because the borrower lists
        // them in the order they are drawn.
        Assert.Equal(figure.Slots.Select(s => (s.Name, s.DrawOrder)).OrderBy(s => s.DrawOrder).Select(s => s.Name), whole.Slots.Select(s => s.Name));
        Assert.Equal(new[] { "slump" }, whole.Animations.Select(a => a.Name));
        Assert.Empty(log.Messages(LogKind.Error));
    }

    [Fact]
    public void The_test_figure_poses_from_its_clips_and_swaps_gloves_with_its_skin()
    {
        var data = SkeletonDataCache.Get("test_figure")!;
        var skeleton = new SkeletonPose(data);
        var state = new AnimationState(data);
        state.SetAnimation(0, "idle", true);
        state.Update(0.5f);
        state.Apply(skeleton);
        skeleton.UpdateWorldTransform();
        Assert.Equal(-176f, skeleton.FindBone("body")!.WorldY, 3);

        // The slot is fetched once and read again after the skin change, so the swap has to show
        // on the existing slot object.
        var glove = skeleton.FindSlot("glove_l")!;
        Assert.Equal(Color.FromBytes(0xD6, 0x28, 0x28), ((ShapeAttachment)glove.Attachment!).Fill);
        Assert.True(skeleton.SetSkin("blue_gloves"));
        Assert.Equal(Color.FromBytes(0x2A, 0x6F, 0xDB), ((ShapeAttachment)glove.Attachment!).Fill);
        // Changing the skin for the gloves must leave the body's attachment in place.
        Assert.Equal("torso", skeleton.FindSlot("body")!.Attachment!.Name);

        var hitbox = Assert.IsType<BoundingBoxAttachment>(skeleton.FindSlot("hitbox")!.Attachment);
        // Eight floats hold four corners as x and y pairs.
        Span<float> corners = stackalloc float[8];
        hitbox.ComputeWorldVertices(skeleton.FindSlot("hitbox")!, corners);
        // The box is centred on y -176, the height just checked for the body: 75 above is -251 and
        // 75 below is -101. It therefore follows the animated pose.
        Assert.Equal(new[] { -65f, -251f, 65f, -251f, 65f, -101f, -65f, -101f }, corners.ToArray());
    }

    [Fact]
    public void Template_calls_in_the_file_become_plain_clips_with_their_timings_and_events()
    {
        var data = SkeletonDataCache.Get("test_figure")!;
        var windup = data.FindAnimation("jab_windup")!;
        var jab = data.FindAnimation("jab")!;
        Assert.Equal(0.5f, windup.Duration);
        Assert.Equal(new[] { ("tell_start", 0f), ("tell_end", 0.5f) }, windup.Events.Select(e => (e.Name, e.Time)));
        Assert.Equal(0.3f, jab.Duration);
        // Single also fails when the template adds a second event, so "hit" must be the only one.
        Assert.Equal(("hit", 0.1f), (jab.Events.Single().Name, jab.Events.Single().Time));

        var skeleton = new SkeletonPose(data);
        var state = new AnimationState(data);
        state.SetAnimation(0, "jab", false);
        // Stops at 0.1 seconds, the moment of the "hit" event, where the glove must stand at (-58,
        // -90).
        state.Update(0.1f);
        state.Apply(skeleton);
        var glove = skeleton.FindBone("glove_l")!;
        Assert.Equal((-88f + 30f, -20f - 70f), (glove.X, glove.Y));
    }

    [Fact]
    public void Every_shape_of_the_test_figure_is_drawn_where_its_transform_puts_it()
    {
        var go = new GameObject("Figure");
        go.Transform.LocalPosition = new System.Numerics.Vector3(960f, 900f, 0f);
        var figure = go.AddComponent<SkeletonAnimation>();
        figure.SkeletonDataName = "test_figure";
        // The state is used before any frame has run, so setting the data name must be enough for
        // the component to load its data on demand.
        figure.AnimationState!.SetAnimation(0, "idle", true);
        _host.Step();

        var frame = _host.LastFrame;
        Assert.Contains(frame.Commands.ToArray(), c => c.Kind == Engine.Rendering.DrawCommandKind.Polygon);
        Assert.Contains(frame.Commands.ToArray(), c => c.Kind == Engine.Rendering.DrawCommandKind.Line);
        // Relative to the transform at (960, 900), points may lie up to 140 to either side, 380
        // above and 10 below. A shape drawn at the origin or with a flipped y would fall outside.
        foreach (var p in frame.Points) Assert.InRange(p.X, 820f, 1100f);
        foreach (var p in frame.Points) Assert.InRange(p.Y, 520f, 910f);
    }
}
