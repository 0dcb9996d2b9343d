/*
 * Checks the component extensions inside a simulated game world: pointer hit queries, delayed
 * calls, filling a missing component field and copying pool templates. The constructor builds a
 * stretched canvas, under which the UI tests place their elements, and Dispose ends the world
 * after each test. Time and input move only when a test steps the host, so an action has to be
 * followed by a step or a run of frames before its effect can be asserted.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Rodidu.Utils.Extensions;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Runtime.Extensions;

public sealed class ComponentExtensionsTests : IDisposable
{
    private static readonly Vector2 OnButton = new(960f, 540f);
    /// <summary>
    /// Same x as the point on the button but 440 away in y, far outside a button 100 high, while
    /// the stretched panel still covers it.
    /// </summary>
    private static readonly Vector2 OnPanelOnly = new(960f, 100f);
    private readonly GameWorld _world = new();
    private readonly Transform _canvas;

    public ComponentExtensionsTests()
    {
        var canvas = UIObject.Create("Canvas");
        ((RectTransform)canvas.Transform).Stretch();
        canvas.AddComponent<Canvas>();
        _canvas = canvas.Transform;
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_pointer_is_over_an_element_or_over_another_one_in_front_or_behind()
    {
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var panel = UIObject.CreateStretched("Panel", _canvas).AddComponent<Image>();
        var button = UIObject.CreateAt("Button", panel.Transform, new Vector2(0.5f, 0.5f), new Vector2(200f, 100f)).AddComponent<Image>();

        Point(OnButton);
        Assert.True(button.IsPointerOver());
        // The panel lies behind the button at this point and counts as another element.
        Assert.True(button.IsPointerOverOther());
        Assert.True(panel.Transform.IsPointerOver());
        // Hits are logged by object name at error level. Point clears the log first, so these
        // lines come from the three queries above alone.
        Assert.Equal(["Button", "Button", "Panel"], _world.Lines(LogKind.Error));

        Point(OnPanelOnly);
        Assert.False(button.IsPointerOver());
        Assert.True(button.IsPointerOverOther());
        Assert.False(panel.IsPointerOverOther());
    }

    [Fact]
    public void Nothing_under_the_pointer_or_no_event_system_answers_false_and_logs_nothing()
    {
        var button = UIObject.CreateAt("Button", _canvas, new Vector2(0.5f, 0.5f), new Vector2(200f, 100f)).AddComponent<Image>();
        // The pointer is on the button, but no event system exists yet, so the query has to answer
        // false.
        Point(OnButton);
        Assert.False(button.IsPointerOver());

        new GameObject("EventSystem").AddComponent<EventSystem>();
        Point(OnPanelOnly);
        Assert.False(button.IsPointerOverOther());
        Assert.False(((Component?)null).IsPointerOver());
        Assert.Empty(_world.Lines(LogKind.Error));
    }

    [Fact]
    public void A_delayed_call_waits_game_time_and_dies_with_its_object()
    {
        var owner = OwnerBehaviour.Create();
        var calls = 0;
        // With game time frozen, 30 frames pass without the call being made, so the wait depends
        // on scaled time and not on frames run.
        Time.TimeScale = 0f;
        owner.InvokeAfterOneFrame(() => calls++);
        _world.Host.RunFrames(30);
        Assert.Equal(0, calls);

        Time.TimeScale = 1f;
        _world.Host.Step(1f / 60f);
        Assert.Equal(1, calls);

        RodiduComponentExtensions.Invoke(owner, () => calls++, 0.5f);
        // Deactivated before the half second has passed. Reactivating does not resume the wait, so
        // the count stays at the 1 reached earlier.
        owner.GameObject.SetActive(false);
        _world.Host.RunFrames(60);
        owner.GameObject.SetActive(true);
        _world.Host.RunFrames(60);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_delayed_call_can_be_stopped_through_its_handle()
    {
        var owner = OwnerBehaviour.Create();
        var calls = 0;

        var handle = RodiduComponentExtensions.Invoke(owner, () => calls++, 0.1f);
        owner.StopRoutine(handle);
        _world.Host.RunFrames(20);

        Assert.Equal(0, calls);
        // Without an owner nothing is scheduled, and the handle is null.
        Assert.Null(RodiduComponentExtensions.Invoke(null, () => calls++, 0f));
    }

    [Fact]
    public void A_missing_component_field_is_found_or_added_and_stored()
    {
        var go = new GameObject("Holder");
        Image? field = null;

        var added = go.AddComponentIfNull(ref field);
        Assert.Same(added, field);
        Assert.Same(added, go.GetComponent<Image>());
        Assert.Same(added, go.AddComponentIfNull(ref field));

        var other = new GameObject("Other").AddComponent<Image>();
        field = other;
        // A field that already holds a live component is left alone, even when that component sits
        // on another object.
        Assert.Same(other, go.AddComponentIfNull(ref field));

        EngineObject.DestroyImmediate(other.GameObject);
        // The field still refers to the destroyed image, which is treated as missing. The search
        // then finds the image already on the holder, so no second one is added, as the count
        // below confirms.
        Assert.Same(added, go.AddComponentIfNull(ref field));
        Assert.Single(go.GetComponents<Image>());
    }

    /// <summary>
    /// Null, empty and blank names fall back to the template's own name, "Row".
    /// </summary>
    [Theory]
    [InlineData(null, "Row")]
    [InlineData("", "Row")]
    [InlineData("   ", "Row")]
    [InlineData("Row3", "Row3")]
    public void A_pool_element_is_an_active_copy_under_the_parent_named_as_asked(string? name, string expected)
    {
        var list = UIObject.CreateStretched("List", _canvas).Transform;
        var template = UIObject.CreateAt("Row", _canvas, Vector2.Zero, new Vector2(300f, 40f), new Vector2(5f, 7f)).AddComponent<Image>();
        // An inactive template shows that the copy is activated by the call, and that the
        // template's own state is left as it was.
        template.GameObject.SetActive(false);
        Image? reported = null;

        var copy = template.InstantiatePoolElement(list, name, c => reported = c);

        Assert.NotNull(copy);
        Assert.Same(copy, reported);
        Assert.Same(list, copy.Transform.Parent);
        Assert.True(copy.GameObject.ActiveSelf);
        Assert.Equal(expected, copy.GameObject.Name);
        Assert.Equal(new Vector2(5f, 7f), ((RectTransform)copy.Transform).AnchoredPosition);
        Assert.False(template.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_missing_pool_template_is_reported_and_gives_nothing()
    {
        var template = new GameObject("Card").AddComponent<Image>();
        // Destroying the object leaves a C# reference that is not null, so this covers a destroyed
        // template, whose name can still appear in the message.
        EngineObject.DestroyImmediate(template.GameObject);

        Assert.Null(template.InstantiatePoolElement(_canvas, "Card1"));

        Assert.Contains(
            "RodiduComponentExtensions.InstantiatePoolElement(Card (Image), Canvas (RectTransform), Card1, ): ERROR: Failed to instantiate SceneObject for 'Card (Image)'!",
            _world.Lines(LogKind.Warning));
    }

    /// <summary>
    /// The step lets the world take in the new mouse position before a query. Clearing the log
    /// afterwards keeps setup output out of the assertions.
    /// </summary>
    private void Point(Vector2 at)
    {
        _world.Host.SetMouse(at);
        _world.Host.Step();
        _world.Log.Clear();
    }
}
