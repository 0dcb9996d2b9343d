/*
 * Checks how the selection moves between UI elements and how an element becomes the selected one.
 * Elements are placed by their offset from the middle of a full-screen canvas, and the tests ask
 * one of them for its neighbour in a direction. No event system is set up by the constructor, so
 * the selection test has to create its own.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class SelectableTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Transform _canvas;

    public SelectableTests()
    {
        var go = UIObject.Create("Canvas");
        ((RectTransform)go.Transform).Stretch();
        go.AddComponent<Canvas>();
        _canvas = go.Transform;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Automatic_navigation_finds_the_nearest_interactable_element_in_each_direction()
    {
        var centre = Button("Centre", 0f, 0f);
        var right = Button("Right", 300f, 0f);
        Button("FarRight", 600f, 0f);
        var below = Button("Below", 20f, 200f);
        Button("BelowAside", 400f, 220f);
        Button("Above", 0f, -200f).Interactable = false;
        Button("AboveAside", 300f, -300f).Navigation = NavigationMode.None;

        Assert.Same(right, centre.FindSelectableOn(MoveDirection.Right));
        Assert.Same(below, centre.FindSelectableOn(MoveDirection.Down));
        // Both elements above are ruled out: one is not interactable, the other has navigation
        // switched off, which also stops it from being found.
        Assert.Null(centre.FindSelectableOn(MoveDirection.Up));
        Assert.Null(centre.FindSelectableOn(MoveDirection.Left));
        Assert.Null(centre.FindSelectableOn(MoveDirection.None));
    }

    [Theory]
    [InlineData(NavigationMode.Horizontal, "Right", null)]
    [InlineData(NavigationMode.Vertical, null, "Below")]
    [InlineData(NavigationMode.None, null, null)]
    [InlineData(NavigationMode.Explicit, "Linked", null)]
    public void The_navigation_mode_decides_which_moves_lead_anywhere(NavigationMode mode, string? onRight, string? onDown)
    {
        var centre = Button("Centre", 0f, 0f);
        Button("Right", 300f, 0f);
        Button("Below", 0f, 200f);
        centre.Navigation = mode;
        // Lies to the left and below, so a move to the right can reach it only through this link.
        // The horizontal case still expects "Right", so the link counts in explicit mode alone.
        centre.SelectOnRight = Button("Linked", -500f, 400f);

        Assert.Equal(onRight, NameOf(centre.FindSelectableOn(MoveDirection.Right)));
        Assert.Equal(onDown, NameOf(centre.FindSelectableOn(MoveDirection.Down)));
    }

    [Fact]
    public void Selecting_makes_the_element_the_current_selection()
    {
        var button = Button("Play", 0f, 0f);
        // There is no event system yet; the call must pass without throwing.
        button.Select();

        var events = new GameObject("EventSystem").AddComponent<EventSystem>();
        // The earlier call is not caught up on, so the button is selected again once an event
        // system exists.
        button.Select();

        Assert.Same(button.GameObject, events.CurrentSelectedGameObject);
    }

    /// <summary>
    /// Turns elements into names, since attribute data can hold strings but no objects; null stands
    /// for a move that leads nowhere.
    /// </summary>
    private static string? NameOf(Selectable? s) => s == null ? null : s.GameObject.Name;

    /// <summary>
    /// Positive y lies below the middle: "Below" is placed at y 200 and found by moving down.
    /// </summary>
    private Selectable Button(string name, float x, float y) =>
        UIObject.CreateAt(name, _canvas, new Vector2(0.5f, 0.5f), new Vector2(160f, 80f), new Vector2(x, y)).AddComponent<Selectable>();
}
