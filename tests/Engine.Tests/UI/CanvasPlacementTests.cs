/*
 * Checks that the placement of UI elements means the same for drawing and for pointer hits. Each
 * test builds elements under one canvas that fills the screen, then either casts a point through
 * the event system or runs a frame and reads the draw commands it left. Transforms, canvas groups
 * and masks are covered this way, and the expected numbers follow from a screen middle of (960,
 * 540). Draw commands are read after a step, while hits are asked for directly.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class CanvasPlacementTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly EventSystem _events = new GameObject("EventSystem").AddComponent<EventSystem>();
    private readonly List<RaycastResult> _hits = new();
    private readonly GameObject _canvas;

    public CanvasPlacementTests()
    {
        _canvas = UIObject.Create("Canvas");
        ((RectTransform)_canvas.Transform).Stretch();
        _canvas.AddComponent<Canvas>();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Anchored to the middle of its parent, so an offset of zero centres it there.
    /// </summary>
    private Image Box(string name, Transform parent, Vector2 size, Vector2 offset = default) =>
        UIObject.CreateAt(name, parent, new Vector2(0.5f, 0.5f), size, offset).AddComponent<Image>();

    private bool Hits(Vector2 point, Graphic graphic)
    {
        // The list is shared by all calls in a test, so RaycastAll has to drop the earlier hits:
        // the canvas group test expects a miss right after a hit.
        _events.RaycastAll(point, _hits);
        return _hits.Any(h => h.Graphic == graphic);
    }

    [Theory]
    [InlineData(0f, 1f, 1f, 1200f, 540f, false)]
    [InlineData(0f, 3f, 1f, 1200f, 540f, true)]
    [InlineData(90f, 1f, 1f, 960f, 720f, true)]
    [InlineData(90f, 1f, 1f, 1100f, 540f, false)]
    [InlineData(0f, 1f, 201f, 1300f, 540f, true)]
    [InlineData(0f, 1f, 201f, 800f, 540f, false)]
    public void Hit_tests_follow_rotation_scale_and_local_position(float rotation, float scaleX, float localX, float x, float y, bool hit)
    {
        // Untouched, the bar covers x 760 to 1160 and y 520 to 560. Tripled in width it reaches x
        // 1560 and takes in 1200; turned by 90 degrees it covers y 340 to 740 and takes in 720,
        // but no longer x 1100.
        var bar = Box("Bar", _canvas.Transform, new Vector2(400f, 40f));
        bar.Transform.LocalRotation = rotation;
        bar.Transform.LocalScale = new Vector3(scaleX, 1f, 1f);
        // The data is one too high, so 1 means no shift and 201 moves the bar 200 to the right, to
        // x 960 to 1360.
        bar.Transform.LocalPosition = new Vector3(localX - 1f, 0f, 0f);

        Assert.Equal(hit, Hits(new Vector2(x, y), bar));
    }

    [Fact]
    public void Children_follow_a_scaled_parent_and_a_local_offset_moves_the_drawing()
    {
        var parent = Box("Parent", _canvas.Transform, new Vector2(200f, 200f));
        var child = Box("Child", parent.Transform, new Vector2(50f, 50f), new Vector2(50f, 0f));
        parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        parent.Transform.LocalPosition = new Vector3(100f, 0f, 0f);

        // The parent's centre moves to 960 + 100 = 1060. Its scale doubles both the child's offset
        // and its size, which puts the child's centre at 1160 and its left edge at 1160 - 50 =
        // 1110.
        Assert.Equal(new Rect(1110f, 490f, 100f, 100f), child.Rect);
        Assert.True(Hits(new Vector2(1160f, 540f), child));
    }

    [Fact]
    public void A_turned_image_is_drawn_as_a_polygon_and_a_straight_one_as_a_rectangle()
    {
        var straight = Box("Straight", _canvas.Transform, new Vector2(100f, 100f));
        var turned = Box("Turned", _canvas.Transform, new Vector2(100f, 100f));
        turned.Transform.LocalRotation = 45f;
        _host.Step();

        var kinds = _host.LastFrame.Commands.ToArray().Select(c => c.Kind).ToList();
        // The commands come in the order the siblings were created, so the turned image is second.
        Assert.Equal(new[] { DrawCommandKind.Rectangle, DrawCommandKind.Polygon }, kinds);
        _ = straight;
    }

    [Fact]
    public void Canvas_groups_fade_what_they_hold_and_can_let_the_pointer_through()
    {
        var panel = UIObject.CreateStretched("Panel", _canvas.Transform);
        var group = panel.AddComponent<CanvasGroup>();
        var inner = panel.AddComponent<CanvasGroup>();
        // Two groups share one object; with this one disabled, the results below have to come from
        // the other.
        inner.Enabled = false;
        var box = Box("Box", panel.Transform, new Vector2(100f, 100f));
        box.Color = Color.White.WithAlpha(0.8f);
        group.Alpha = 0.5f;
        _host.Step();

        // The image's own alpha times the group's: 0.8 * 0.5 = 0.4.
        Assert.Equal(0.4f, _host.LastFrame.Commands[0].Color.A, 3);
        Assert.True(Hits(new Vector2(960f, 540f), box));
        group.BlocksRaycasts = false;
        Assert.False(Hits(new Vector2(960f, 540f), box));
    }

    [Fact]
    public void A_canvas_group_that_is_not_interactable_turns_the_selectables_below_it_off()
    {
        var panel = UIObject.CreateStretched("Panel", _canvas.Transform);
        var group = panel.AddComponent<CanvasGroup>();
        var button = UIObject.CreateAt("Button", panel.Transform, new Vector2(0.5f, 0.5f), new Vector2(100f, 100f)).AddComponent<Selectable>();
        button.GameObject.AddComponent<Image>();

        // Set on the parent's group only; the button has to work out its own state from what is
        // above it.
        group.Interactable = false;
        _host.Step();

        Assert.False(button.IsInteractable());
        Assert.Equal(SelectionState.Disabled, button.CurrentSelectionState);
    }

    [Fact]
    public void A_mask_clips_its_children_in_drawing_and_in_hit_tests()
    {
        var view = Box("View", _canvas.Transform, new Vector2(200f, 200f));
        view.GameObject.AddComponent<RectMask>();
        var inside = Box("Inside", view.Transform, new Vector2(100f, 400f));
        _host.Step();

        var kinds = _host.LastFrame.Commands.ToArray().Select(c => c.Kind).ToList();
        // The view's own rectangle comes before the scissor starts, so a mask clips its children
        // and not itself.
        Assert.Equal(new[] { DrawCommandKind.Rectangle, DrawCommandKind.ScissorBegin, DrawCommandKind.Rectangle, DrawCommandKind.ScissorEnd }, kinds);
        Assert.True(Hits(new Vector2(960f, 600f), inside));
        // The child reaches down to y 740, but the view ends at 640: 700 is inside the child and
        // still no hit.
        Assert.False(Hits(new Vector2(960f, 700f), inside));
    }
}
