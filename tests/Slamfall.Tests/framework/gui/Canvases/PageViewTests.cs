/*
 * Tests a page view that is dragged sideways and settles on a page. The constructor builds the
 * panel and runs one frame so that the view has started and measured its pages before a test
 * begins. Drag plays a whole mouse gesture and waits for the view to settle; the tests then
 * compare the page index and the position of the view, whose own transform is what moves. Moving
 * one page on shifts it 400 px to the left.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Rodidu.GUI;
using Slamfall.Tests.Framework.Gui;

namespace Slamfall.Tests.Framework.Gui.Canvases;

/// <summary>Four 400 px pages with no gaps in a panel centred on the screen (x 160 to 1760), dragged with the mouse.</summary>
public sealed class PageViewTests : IDisposable
{
    private readonly WidgetWorld _w = new();
    private readonly PageView _view;

    public PageViewTests()
    {
        var panel = UIObject.CreateAt("Pages", _w.Root, new Vector2(0.5f, 0.5f), new Vector2(1600f, 600f));
        panel.AddComponent<Image>().Color = Color.Gray;
        for (var i = 0; i < 4; i++) UIObject.Create("Page" + i, panel.Transform);
        _view = panel.AddComponent<PageView>();
        _w.Step();
    }

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Hovers, presses, moves in six equal steps with the button held, releases, then runs 40
    /// frames for the view to come to rest. From 1300 to 700 each step is 100 px. The height 540 is
    /// the middle of the panel.
    /// </summary>
    private void Drag(float fromX, float toX)
    {
        var y = 540f;
        _w.Mouse(new Vector2(fromX, y));
        _w.Mouse(new Vector2(fromX, y), left: true);
        for (var i = 1; i <= 6; i++) _w.Mouse(new Vector2(fromX + (toX - fromX) * i / 6f, y), left: true);
        _w.Mouse(new Vector2(toX, y));
        _w.Step(40);
    }

    [Fact]
    public void Starting_asks_the_scene_states_for_61_frames_a_second_and_measures_the_pages()
    {
        Assert.Equal(61, Time.TargetFrameRate);
        Assert.Equal(400f, _view.width);
        Assert.Equal(1, _w.World.Lines(LogKind.Log).Count(l => l.Contains("frame rate 61")));
    }

    [Fact]
    public void A_drag_of_one_and_a_half_pages_to_the_left_goes_two_pages_on()
    {
        var start = _view.Transform.Position.X;
        // 600 px are 1.5 pages of 400 px; the view settles on page 2, which is 800 px to the left
        // of its start.
        Drag(1300f, 700f);
        Assert.Equal(2, _view.pageIdx);
        Assert.Equal(start - 800f, _view.Transform.Position.X, 2);
    }

    /// <summary>
    /// 40 px are only a tenth of a page, too little to turn it. Dragging 600 px to the right from
    /// page 0 would lead to a negative page, so the index is held at 0.
    /// </summary>
    [Theory]
    [InlineData(1000f, 960f)]
    [InlineData(700f, 1300f)]
    public void A_short_drag_or_one_before_the_first_page_springs_back(float fromX, float toX)
    {
        var start = _view.Transform.Position;
        Drag(fromX, toX);
        Assert.Equal(0, _view.pageIdx);
        Assert.Equal(start.X, _view.Transform.Position.X, 2);
    }

    [Fact]
    public void On_the_last_page_a_further_drag_left_springs_back()
    {
        // 1400 px are 3.5 pages, but the index stops at 3, the last of the four.
        Drag(1700f, 300f);
        Assert.Equal(3, _view.pageIdx);
        var there = _view.Transform.Position.X;
        // The last page now lies at x 160 to 560.
        Drag(540f, 100f);
        Assert.Equal(3, _view.pageIdx);
        Assert.Equal(there, _view.Transform.Position.X, 2);
    }
}
