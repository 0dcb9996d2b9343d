/*
 * Checks how the event system finds the graphics under a point, and which event system and
 * selection are current. The ray cast tests build canvases with images in the middle of the screen
 * and compare the hit list, whose order matters, with the expected one. Asking whether the pointer
 * is over something goes through the mouse state and a frame instead. An event system is created
 * before every test, so a second one made inside a test is the later of the two.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class EventSystemTests : IDisposable
{
    private static readonly Vector2 Middle = new(960f, 540f);
    private readonly HeadlessHost _host = new();
    private readonly EventSystem _events = new GameObject("EventSystem").AddComponent<EventSystem>();
    private readonly List<RaycastResult> _hits = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_ray_cast_lists_the_graphics_under_a_point_front_to_back()
    {
        var back = Canvas("Back", order: 0);
        var panel = Box("Panel", back);
        var panelIcon = Box("PanelIcon", panel.Transform);
        var cover = Box("Cover", back);
        var front = Canvas("Front", order: 5);
        var popup = Box("Popup", front);
        var nested = Canvas("Nested", order: -1, parent: popup.Transform);
        var nestedBox = Box("NestedBox", nested);

        _events.RaycastAll(Middle, _hits);

        // Canvas order decides first: 5, then 0, then -1. The nested canvas is sorted by its own
        // order, so its box comes last although it sits inside the popup. Within a canvas later
        // siblings lie in front of earlier ones, and children in front of their parent.
        Assert.Equal(new[] { popup, cover, panelIcon, panel, nestedBox }, _hits.Select(h => h.Graphic));
        Assert.Equal("Popup", _hits[0].GameObject.Name);
    }

    [Fact]
    public void Ray_casts_skip_what_is_not_a_target_hidden_disabled_or_elsewhere()
    {
        var canvas = Canvas("Canvas", order: 0);
        Box("Ignored", canvas).RaycastTarget = false;
        Box("Hidden", canvas).GameObject.SetActive(false);
        Box("Off", canvas).Enabled = false;
        // The one valid target, placed away from the middle: it must be missed there and found at
        // (10, 10).
        var corner = UIObject.CreateAt("Corner", canvas, Vector2.Zero, new Vector2(100f, 100f)).AddComponent<Image>();
        // Order 9 would put this canvas in front, so its image would show up in the list if an
        // inactive canvas were still cast.
        var hiddenCanvas = Canvas("HiddenCanvas", order: 9);
        Box("UnderHiddenCanvas", hiddenCanvas);
        hiddenCanvas.GameObject.SetActive(false);

        _events.RaycastAll(Middle, _hits);
        Assert.Empty(_hits);
        _events.RaycastAll(new Vector2(10f, 10f), _hits);
        Assert.Equal(new Graphic[] { corner }, _hits.Select(h => h.Graphic));
    }

    [Fact]
    public void The_pointer_is_over_a_graphic_when_the_mouse_is_on_it()
    {
        Box("Button", Canvas("Canvas", order: 0));

        _host.SetMouse(new Vector2(10f, 10f));
        // The mouse is read during a frame, so each move needs a step before the answer can
        // change.
        _host.Step();
        Assert.False(_events.IsPointerOverGameObject());

        _host.SetMouse(Middle);
        _host.Step();
        Assert.True(_events.IsPointerOverGameObject());
    }

    [Fact]
    public void The_current_event_system_is_the_one_enabled_last_and_keeps_the_selection()
    {
        var second = new GameObject("Second").AddComponent<EventSystem>();
        Assert.Same(second, EventSystem.Current);
        // Disabling the newest hands the role back to the one enabled before it.
        second.Enabled = false;
        Assert.Same(_events, EventSystem.Current);

        var chosen = new GameObject("Chosen");
        _events.SetSelectedGameObject(chosen);
        Assert.Same(chosen, _events.CurrentSelectedGameObject);
        _events.ClearSelection();
        Assert.Null(_events.CurrentSelectedGameObject);

        _events.SetSelectedGameObject(chosen);
        // The selection is not cleared by hand here: a destroyed object must no longer be reported
        // as selected.
        EngineObject.DestroyImmediate(chosen);
        Assert.Null(_events.CurrentSelectedGameObject);
        _events.GameObject.SetActive(false);
        Assert.Null(EventSystem.Current);
    }

    /// <summary>
    /// A canvas without a parent is stretched over the screen, one with a parent over that parent,
    /// so boxes centred in either end up under the same point.
    /// </summary>
    private static Transform Canvas(string name, int order, Transform? parent = null)
    {
        var go = parent == null ? UIObject.Create(name) : UIObject.CreateStretched(name, parent);
        if (parent == null) ((RectTransform)go.Transform).Stretch();
        go.AddComponent<Canvas>().SortingOrder = order;
        return go.Transform;
    }

    /// <summary>A 200x200 image in the middle of the screen.</summary>
    private static Image Box(string name, Transform parent) =>
        UIObject.CreateAt(name, parent, new Vector2(0.5f, 0.5f), new Vector2(200f, 200f)).AddComponent<Image>();
}
