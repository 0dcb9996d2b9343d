/*
 * Feeds raw touch, wheel and click input into a headless widget world and checks what the pinch,
 * wheel and click listeners report. Each test attaches a listener, records its callbacks in a
 * local list or counter, changes the input and steps frames so the listener can see the change.
 * The input state persists between frames, so a test has to release or reset what it set.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Listeners;
using Slamfall.Tests.Framework.Gui;

namespace Slamfall.Tests.Framework.Listeners;

public sealed class ListenerTests : IDisposable
{
    private readonly WidgetWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void A_pinch_reports_the_finger_distance_as_a_share_of_the_first_and_ends_when_a_finger_lifts()
    {
        var input = _w.World.Host.Input;
        var pinch = new GameObject("Pinch").AddComponent<PinchZoomListener>();
        // Passing null lifts the finger but leaves its last position in place; only the down flag
        // tells the listener that it is gone.
        void Touch(int finger, Vector2? at)
        {
            input.TouchDown[finger] = at.HasValue;
            if (at.HasValue) input.TouchPositions[finger] = at.Value;
        }
        var calls = new List<string>();
        pinch.OnBeginPinchZoom.Add(() => calls.Add("begin"));
        pinch.OnPinchZoom.Add(f => calls.Add($"zoom {f:0.##}"));
        pinch.OnEndPinchZoom.Add(() => calls.Add("end"));

        Touch(0, new Vector2(100f, 100f));
        Touch(1, new Vector2(200f, 100f));
        _w.Step();
        // The fingers start 100 apart, which becomes the base of the pinch. Moving one to 250
        // makes the distance 150, reported as 150 / 100 = 1.5. The first frame yields "begin"
        // without a zoom.
        Touch(1, new Vector2(250f, 100f));
        _w.Step();
        Touch(1, null);
        _w.Step();

        Assert.Equal(new[] { "begin", "zoom 1.5", "end" }, calls);
    }

    [Fact]
    public void The_wheel_reaches_the_scroll_listener_scaled_by_its_sensitivity()
    {
        var go = UIObject.CreateStretched("Wheel", _w.Root);
        go.AddComponent<Image>();
        var wheel = go.AddComponent<ScrollWheelListener>();
        wheel.ScrollSensitivity = new Vector2(0f, 3f);
        var deltas = new List<Vector2>();
        wheel.OnMouseScroll.Add(e => deltas.Add(e.ScrollDelta));

        _w.World.Host.Input.MouseWheel = 2f;
        _w.Step();
        _w.World.Host.Input.MouseWheel = 0f;

        // The wheel value 2 times the vertical sensitivity 3 gives 6, and the horizontal 0 keeps X
        // at 0. Assert.Single also proves that one wheel frame raises one event.
        Assert.Equal(new Vector2(0f, 6f), Assert.Single(deltas));
    }

    [Fact]
    public void A_click_listener_answers_only_while_interactable()
    {
        var go = UIObject.CreateStretched("Layout", _w.Root);
        go.AddComponent<Image>();
        var listener = go.AddComponent<LayoutClickListener>();
        var clicks = 0;
        listener.OnClick.Add(() => clicks++);

        _w.Click(new Vector2(500f, 500f));
        listener.Interactable = false;
        _w.Click(new Vector2(500f, 500f));

        Assert.Equal(1, clicks);
    }
}
