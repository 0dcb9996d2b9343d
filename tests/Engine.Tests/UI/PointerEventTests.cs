/*
 * Checks which pointer events reach an object, in which order, and how often the canvases are
 * searched for it. The constructor places a 200x200 target in the middle of the screen with a
 * recorder on it that logs each event as a string. Tests then feed mouse states frame by frame and
 * compare the log. Events come from the difference between one frame and the next, so the sequence
 * of calls in a test is itself the gesture being tested.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class PointerEventTests : IDisposable
{
    private static readonly Vector2 Middle = new(960f, 540f);
    private readonly HeadlessHost _host = new();
    private readonly EventSystem _events = new GameObject("EventSystem").AddComponent<EventSystem>();
    private readonly Recorder _recorder;

    public PointerEventTests()
    {
        var canvas = UIObject.Create("Canvas");
        ((RectTransform)canvas.Transform).Stretch();
        canvas.AddComponent<Canvas>();
        var target = UIObject.CreateAt("Target", canvas.Transform, new Vector2(0.5f, 0.5f), new Vector2(200f, 200f));
        target.AddComponent<Image>();
        _recorder = target.AddComponent<Recorder>();
        // Starts the pointer outside the target and runs a frame, so the first move onto the
        // target counts as entering.
        _host.SetMouse(new Vector2(10f, 10f));
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Sets the state of one button and runs a frame; the other buttons keep theirs. Leaving out
    /// down therefore means a release if that button was held.
    /// </summary>
    private void Mouse(Vector2 at, bool down = false, MouseButton button = MouseButton.Left)
    {
        _host.Input.MousePosition = at;
        _host.Input.MouseButtons[(int)button] = down;
        _host.Step();
    }

    [Fact]
    public void A_tap_sends_enter_down_up_and_click_in_order_and_leaving_sends_exit()
    {
        Mouse(Middle);
        Mouse(Middle, down: true);
        Mouse(Middle);
        Mouse(new Vector2(10f, 10f));

        // Up comes before click, and both come from the one frame in which the button was released
        // over the target.
        Assert.Equal(new[] { "enter", "down Left", "up Left", "click Left", "exit" }, _recorder.Calls);
    }

    [Fact]
    public void A_release_elsewhere_is_no_click_and_a_drag_passes_the_threshold_before_it_begins()
    {
        Mouse(Middle, down: true);
        Mouse(Middle + new Vector2(4f, 0f), down: true);
        Mouse(Middle + new Vector2(40f, 0f), down: true);
        Mouse(new Vector2(10f, 10f), down: true);
        Mouse(new Vector2(10f, 10f));

        // The move of 4 pixels logs nothing. At 40 the pointer is still on the target, and begin
        // drag and the first drag come in the same frame. Outside, exit precedes the next drag,
        // which still goes to the pressed object. The release there gives up and end drag, but no
        // click.
        Assert.Equal(new[] { "enter", "down Left", "begin drag", "drag", "exit", "drag", "up Left", "end drag" }, _recorder.Calls);
    }

    // Every canvas was cast every frame, a still pointer or none at all included.
    [Fact]
    public void The_canvases_are_cast_only_when_the_pointer_moves_a_button_changes_or_its_target_goes()
    {
        // Sits on the same canvas as the target, so it is asked whenever that canvas is cast.
        var counter = UIObject.CreateAt("Counter", _recorder.Transform.Parent!, new Vector2(0.5f, 0.5f), new Vector2(10f, 10f)).AddComponent<CastCounter>();
        Mouse(Middle);
        // A baseline, as only the casts added from here on matter: none for ten still frames, then
        // one each for press and release.
        var afterMove = counter.Casts;
        for (var i = 0; i < 10; i++) _host.Step();
        Assert.Equal(afterMove, counter.Casts);

        Mouse(Middle, down: true);
        Assert.Equal(afterMove + 1, counter.Casts);
        Mouse(Middle);
        Assert.Equal(afterMove + 2, counter.Casts);

        // What the pointer is over went away: cast again, so the next press finds what is there now.
        _recorder.GameObject.SetActive(false);
        // Neither pointer nor button changes in this frame; the vanished target alone must cause
        // the cast.
        _host.Step();
        Assert.Equal(afterMove + 3, counter.Casts);
    }

    /// <summary>
    /// Counts casts without disturbing them: since it never reports a hit, the target stays the
    /// object under the pointer.
    /// </summary>
    private sealed class CastCounter : Graphic
    {
        public int Casts { get; private set; }

        // Asked at every cast, never hit.
        public override bool Raycast(Vector2 canvasPoint)
        {
            Casts++;
            return false;
        }

        protected override void Render(DrawList list, Rect rect, float alpha) { }
    }

    [Fact]
    public void The_wheel_scrolls_what_is_under_the_pointer()
    {
        Mouse(Middle);
        // The pointer already rests on the target, so this frame brings the wheel alone.
        _host.Input.MouseWheel = 2f;
        _host.Step();
        _host.Input.MouseWheel = 0f;

        Assert.Contains("scroll 2", _recorder.Calls);
    }

    [Fact]
    public void A_press_elsewhere_clears_a_keyboard_selection_and_a_press_on_it_keeps_it()
    {
        var selected = _recorder.GameObject.AddComponent<Selectable>();
        selected.Select();
        Mouse(Middle, down: true);
        Mouse(Middle);
        Assert.Same(selected.GameObject, _events.CurrentSelectedGameObject);

        Mouse(new Vector2(10f, 10f), down: true);
        // Checked with the button still down: the press clears the selection, not the release.
        Assert.Null(_events.CurrentSelectedGameObject);
    }

    /// <summary>
    /// Logs the button with presses, releases and clicks, and the vertical amount with scrolls, so
    /// a wrong value fails the comparison as well as a wrong order.
    /// </summary>
    private sealed class Recorder : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
        IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
    {
        public List<string> Calls { get; } = new();
        public void OnPointerEnter(PointerEventData eventData) => Calls.Add("enter");
        public void OnPointerExit(PointerEventData eventData) => Calls.Add("exit");
        public void OnPointerDown(PointerEventData eventData) => Calls.Add("down " + eventData.Button);
        public void OnPointerUp(PointerEventData eventData) => Calls.Add("up " + eventData.Button);
        public void OnPointerClick(PointerEventData eventData) => Calls.Add("click " + eventData.Button);
        public void OnBeginDrag(PointerEventData eventData) => Calls.Add("begin drag");
        public void OnDrag(PointerEventData eventData) => Calls.Add("drag");
        public void OnEndDrag(PointerEventData eventData) => Calls.Add("end drag");
        public void OnScroll(PointerEventData eventData) => Calls.Add("scroll " + eventData.ScrollDelta.Y);
    }
}
