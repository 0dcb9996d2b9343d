/*
 * Checks the UI extensions: directional search between selectables, direction inversion, copying
 * of offsets and opacity of graphics. Navigation tests link buttons by hand through their
 * neighbour properties and then ask where a search ends. A world is created for each test and
 * disposed after it.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Rodidu.Utils.Extensions;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Runtime.Extensions;

public sealed class NimbusUIExtensionsTests : IDisposable
{
    private readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Navigation_skips_disabled_neighbours_and_ends_where_the_chain_ends()
    {
        var (play, locked, shop) = (Button("Play"), Button("Locked"), Button("Shop"));
        play.SelectOnRight = locked;
        locked.SelectOnRight = shop;
        // The link through the disabled button stays in place, so the search passes over it and
        // reaches the shop.
        locked.Interactable = false;

        Assert.Same(shop, play.FindSelectable(MoveDirection.Right));
        Assert.Null(shop.FindSelectable(MoveDirection.Right));
        // With no direction there is nowhere to move, and the starting button itself is the
        // answer.
        Assert.Same(play, play.FindSelectable(MoveDirection.None));
    }

    [Fact]
    public void The_inverse_search_goes_the_opposite_way()
    {
        var (left, middle) = (Button("Left"), Button("Middle"));
        middle.SelectOnLeft = left;

        // Asking for the inverse of right follows the left link.
        Assert.Same(left, middle.FindInverseSelectable(MoveDirection.Right));
        Assert.Null(middle.FindInverseSelectable(MoveDirection.Left));
    }

    [Fact]
    public void The_step_budget_bounds_the_search()
    {
        var (start, stuck) = (Button("Start"), Button("Stuck"));
        start.SelectOnDown = stuck;
        // The two buttons form a loop, so following links alone would never run out. The
        // assertions pin the button at which the search gives up, which may be the disabled one.
        stuck.SelectOnDown = start;
        stuck.Interactable = false;

        Assert.Same(stuck, start.FindSelectable(MoveDirection.Down));
        Assert.Same(stuck, stuck.FindSelectable(start, MoveDirection.Down, 300));
        Assert.Same(start, start.FindSelectable(stuck, MoveDirection.Down, 254));
    }

    /// <summary>
    /// None and the undefined value 9 have no opposite and come back unchanged.
    /// </summary>
    [Theory]
    [InlineData(MoveDirection.Left, MoveDirection.Right)]
    [InlineData(MoveDirection.Right, MoveDirection.Left)]
    [InlineData(MoveDirection.Up, MoveDirection.Down)]
    [InlineData(MoveDirection.Down, MoveDirection.Up)]
    [InlineData(MoveDirection.None, MoveDirection.None)]
    [InlineData((MoveDirection)9, (MoveDirection)9)]
    public void Inverting_swaps_left_with_right_and_up_with_down(MoveDirection direction, MoveDirection expected)
    {
        Assert.Equal(expected, direction.Invert());
    }

    [Fact]
    public void A_cloned_offset_is_a_separate_copy()
    {
        var padding = new RectOffset(1, 2, 3, 4);

        var copy = padding.Clone();
        // Only the copy is written to; a shared object would show 10 in the original too.
        copy.Left = 10;

        Assert.Equal((1, 2, 3, 4), (padding.Left, padding.Right, padding.Top, padding.Bottom));
        Assert.Equal((10, 2, 3, 4), (copy.Left, copy.Right, copy.Top, copy.Bottom));
    }

    [Fact]
    public void Opacity_is_the_alpha_of_the_graphic_colour()
    {
        var image = UIObject.Create("Veil").AddComponent<Image>();
        image.Color = new Color(0.2f, 0.4f, 0.6f, 1f);

        image.SetOpacity(0.25f);

        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.25f), image.Color);
        Assert.Equal(0.25f, image.GetOpacity());
        // After destruction, setting has no effect and reading gives 0, while the stored colour
        // keeps its earlier alpha of 0.25.
        EngineObject.DestroyImmediate(image.GameObject);
        image.SetOpacity(1f);
        Assert.Equal(0f, image.GetOpacity());
        Assert.Equal(0.25f, image.Color.A);
    }

    private static Selectable Button(string name)
    {
        var button = UIObject.Create(name).AddComponent<Selectable>();
        // Explicit mode makes the links assigned in each test decide the neighbours.
        button.Navigation = NavigationMode.Explicit;
        return button;
    }
}
