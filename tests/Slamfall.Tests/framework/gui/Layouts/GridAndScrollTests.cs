/*
 * Checks how the grid layout picks rows, columns and cell sizes, and where a scroll rect leaves
 * its content after scrolling to an item. xUnit builds a new instance of the class for each test
 * case, so the widget world in _w starts fresh and is disposed afterwards. The helpers Grid, List
 * and View build a widget under the world's root and step two frames, so layout has run before a
 * test reads a rectangle. The tests then act on the widget and compare positions with numbers
 * worked out from item size, spacing and view size, or read the log.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Layouts;
using Rodidu.GUI.Templates;
using Slamfall.Tests.Framework.Gui;

namespace Slamfall.Tests.Framework.Layouts;

public sealed class GridAndScrollTests : IDisposable
{
    private readonly WidgetWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Runs configure before the cells are added, then steps two frames, so the rows, columns and
    /// cell size read from the returned grid are results of the layout rather than the values
    /// configured.
    /// </summary>
    private RodiduGridLayoutGroup Grid(int children, Vector2 size, Action<RodiduGridLayoutGroup> configure)
    {
        var go = UIObject.CreateAt("Grid", _w.Root, new Vector2(0.5f, 0.5f), size);
        var grid = go.AddComponent<RodiduGridLayoutGroup>();
        configure(grid);
        for (var i = 0; i < children; i++) UIObject.Create("Cell" + i, go.Transform).AddComponent<Image>();
        _w.Step(2);
        return grid;
    }

    /// <summary>
    /// Expected cells share out 620 less the gaps of 10. Seven children in Uniform make 3 by 3, so
    /// (620 - 20) / 3 = 200. Four fixed columns give (620 - 30) / 4 = 147.5 and three rows. Width
    /// turns 10 children into 4 by 4, and with expandHeight off the height stays at the configured
    /// 80. The last row passes 0 columns and expects 1, with five rows of (620 - 40) / 5 = 116.
    /// </summary>
    [Theory]
    [InlineData(FitType.Uniform, 7, 0, 0, true, 3, 3, 200f, 200f)]
    [InlineData(FitType.FixedColumns, 10, 0, 4, true, 3, 4, 147.5f, 200f)]
    [InlineData(FitType.FixedRows, 10, 2, 0, true, 2, 5, 116f, 305f)]
    [InlineData(FitType.Width, 10, 0, 0, false, 4, 4, 147.5f, 80f)]
    [InlineData(FitType.FixedColumns, 5, 0, 0, true, 5, 1, 620f, 116f)]
    public void The_grid_picks_rows_columns_and_cells_for_its_children(FitType fit, int children, int rows, int columns, bool expandHeight,
        int expectedRows, int expectedColumns, float cellWidth, float cellHeight)
    {
        var grid = Grid(children, new Vector2(620f, 620f), g =>
        {
            g.FitType = fit;
            g.Rows = rows;
            g.Columns = columns;
            g.Spacing = new Vector2(10f, 10f);
            g.CellSize = new Vector2(100f, 80f);
            g.ExpandCellHeight = expandHeight;
        });

        // Rows and Columns are both input and result: a count passed in as 0 is read back here as
        // the number the layout worked out.
        Assert.Equal((expectedRows, expectedColumns), (grid.Rows, grid.Columns));
        Assert.Equal(cellWidth, grid.CellSize.X, 1);
        Assert.Equal(cellHeight, grid.CellSize.Y, 1);
    }

    [Fact]
    public void Cells_are_placed_line_by_line_from_the_start_corner_and_only_active_children_count()
    {
        var grid = Grid(5, new Vector2(620f, 620f), g =>
        {
            g.FitType = FitType.FixedColumns;
            g.Columns = 3;
            g.Spacing = new Vector2(10f, 10f);
            g.StartCorner = GridLayoutGroup.Corner.UpperRight;
        });
        // The child is switched off after a first layout has included it, so the further steps are
        // needed for the remaining cells to close up before their positions are read.
        grid.Transform.GetChild(1).GameObject.SetActive(false);
        _w.Step(2);

        var origin = ((RectTransform)grid.Transform).Rect.Position;
        var first = ((RectTransform)grid.Transform.GetChild(0)).Rect;
        var third = ((RectTransform)grid.Transform.GetChild(2)).Rect;
        // Three columns in 620 give cells 200 wide at a pitch of 210. From the upper right corner
        // the first cell starts at 2 * 210 = 420. Child 2 takes the second place at 210, because
        // the inactive child 1 leaves no hole.
        Assert.Equal(origin.X + 420f, first.X, 1);
        Assert.Equal(origin.X + 210f, third.X, 1);
        // Four active children in three columns still need a second row.
        Assert.Equal(2, grid.Rows);
        Assert.Equal(4, grid.ActiveRectChildrenCount);
    }

    /// <summary>
    /// At the default height twelve items overflow the view and two do not; the scrolling tests
    /// depend on both.
    /// </summary>
    private RodiduScrollRect List(int items, float height = 500f)
    {
        var list = RodiduWidgetTemplates.ScrollList("lst", _w.Root, Vector2.Zero, new Vector2(400f, height), items);
        _w.Step(2);
        return list;
    }

    [Fact]
    public void Scrolling_to_an_item_centres_it_and_clamps_at_the_ends_and_short_content_never_scrolls()
    {
        var list = List(12);
        var content = list.Content!;
        var items = content.Children;

        // With 0 as the second argument the content is in place when ScrollTo returns, so no frame
        // is stepped before the asserts.
        list.ScrollTo(items[0].GetComponent<Engine.UI.Image>(), 0f);
        Assert.Equal(0f, content.AnchoredPosition.Y);
        list.ScrollTo(items[5].GetComponent<Engine.UI.Image>(), 0f);
        var view = list.ViewRect.Rect;
        // Precision 0 compares rounded whole units, which leaves room for fractions in the layout.
        Assert.Equal(view.Center.Y, ((RectTransform)items[5]).Rect.Center.Y, 0);
        // The last item cannot be centred without showing space past the end, so the content stops
        // where its far edge meets the edge of the view.
        list.ScrollTo(items[11].GetComponent<Engine.UI.Image>(), 0f);
        Assert.Equal(view.YMax, content.Rect.YMax, 0);

        var shortList = List(2);
        shortList.ScrollTo(shortList.Content!.GetChild(1).GetComponent<Engine.UI.Image>(), 0f);
        Assert.Equal(0f, shortList.Content!.AnchoredPosition.Y);
    }

    [Fact]
    public void The_wheel_over_a_list_glides_it_down_and_the_elastic_end_springs_back()
    {
        var list = List(12);
        var content = list.Content!;
        // The pointer has to be over the list before the wheel turns, since the wheel acts on what
        // lies under it.
        _w.Mouse(WidgetWorld.CenterOf(list));

        // The wheel is held for a single frame and then reset; left at -1 it would count as
        // another notch on each of the 20 frames that let the glide finish.
        _w.World.Host.Input.MouseWheel = -1f;
        _w.Step();
        _w.World.Host.Input.MouseWheel = 0f;
        _w.Step(20);
        Assert.Equal(-list.ScrollSensitivity, content.AnchoredPosition.Y, 0);

        // Scrolling down makes Y negative, so +150 pulls the content past its start, and the
        // elastic movement has 60 frames to bring it back to 0.
        content.AnchoredPosition = new Vector2(0f, 150f);
        _w.Step(60);
        Assert.Equal(0f, content.AnchoredPosition.Y, 0);
    }

    /// <summary>
    /// Builds a scroll view by hand around whatever layout group the callback adds to the content.
    /// The fitters grow the content to the size its layout prefers, which gives the scroll rect
    /// something larger than the view to move. Horizontal scrolling is switched on here, so a test
    /// that wants vertical movement alone must turn it off.
    /// </summary>
    private (RodiduScrollRect Scroll, RectTransform Content) View(Vector2 size, Action<GameObject> layout, int items, Vector2 itemSize)
    {
        var go = UIObject.CreateAt("View", _w.Root, new Vector2(0.5f, 0.5f), size);
        go.AddComponent<Image>();
        var scroll = go.AddComponent<RodiduScrollRect>();
        var content = UIObject.Create("Content", go.Transform);
        var rt = (RectTransform)content.Transform;
        // With anchors and pivot at zero, AnchoredPosition is the plain offset of the content from
        // the view's origin, so the tests can compare it with item offsets directly.
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.Pivot = Vector2.Zero;
        layout(content);
        content.AddComponent<ContentSizeFitter>().HorizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        content.GetComponent<ContentSizeFitter>()!.VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        for (var i = 0; i < items; i++)
        {
            var item = UIObject.Create("Item" + i, content.Transform);
            ((RectTransform)item.Transform).SizeDelta = itemSize;
            item.AddComponent<Image>();
        }
        scroll.Content = rt;
        scroll.Horizontal = true;
        _w.Step(2);
        return (scroll, rt);
    }

    [Fact]
    public void Scrolling_a_row_puts_the_start_of_the_item_in_the_middle_of_the_view()
    {
        var (scroll, content) = View(new Vector2(500f, 120f), go =>
        {
            var row = go.AddComponent<HorizontalLayoutGroup>();
            row.Spacing = 10f;
            row.ChildControlWidth = row.ChildControlHeight = false;
        }, 10, new Vector2(100f, 100f));

        scroll.ScrollTo(content.GetChild(4).GetComponent<Image>(), 0f);
        // Items sit at a pitch of 100 + 10 = 110, so item 4 starts at 440. Bringing that start to
        // the middle of a 500 wide view, at 250, moves the content by -190.
        Assert.Equal(-(4 * 110f - 250f), content.AnchoredPosition.X, 0);
        scroll.ScrollTo(content.GetChild(9).GetComponent<Image>(), 0f);
        // Item 9 would ask for 990 - 250 = 740, but the row is 1090 wide (no gap after the last
        // item) and can move just 1090 - 500 = 590, so the clamp decides.
        Assert.Equal(-(10 * 110f - 10f - 500f), content.AnchoredPosition.X, 0);
    }

    [Fact]
    public void Scrolling_a_grid_centres_the_row_of_the_item()
    {
        var (scroll, content) = View(new Vector2(440f, 300f), go =>
        {
            var grid = go.AddComponent<GridLayoutGroup>();
            grid.ConstraintKind = GridLayoutGroup.Constraint.FixedColumnCount;
            grid.ConstraintCount = 4;
            grid.CellSize = new Vector2(100f, 100f);
            grid.Spacing = new Vector2(10f, 10f);
        }, 20, new Vector2(100f, 100f));
        scroll.Horizontal = false;

        scroll.ScrollTo(content.GetChild(9).GetComponent<Image>(), 0f);

        // Item 9 in four columns lies in row 2, counted from 0, which starts at 220. Centring a
        // 100 high row in a 300 high view leaves 100 above it, so the content moves by -120. Five
        // rows are 540 high and allow 240, so no clamp is involved.
        Assert.Equal(-(2 * 110f - 100f), content.AnchoredPosition.Y, 0);
        Assert.DoesNotContain(_w.World.Lines(LogKind.Warning), l => l.Contains("ScrollToGrid"));
    }

    /// <summary>
    /// ScrollTo depends on the layout group of the content to work out an offset. Without one it
    /// reports an error in the log and does not throw.
    /// </summary>
    [Fact]
    public void A_content_without_a_layout_group_logs_that_it_cannot_scroll_to_it()
    {
        var go = UIObject.CreateAt("Bare", _w.Root, new Vector2(0.5f, 0.5f), new Vector2(300f, 300f));
        var scroll = go.AddComponent<RodiduScrollRect>();
        scroll.Content = (RectTransform)UIObject.Create("Content", go.Transform).Transform;
        var target = UIObject.Create("Target", scroll.Content.Transform).AddComponent<Image>();

        scroll.ScrollTo(target, 0f);

        Assert.Contains(_w.World.Lines(LogKind.Error), l => l.Contains("ScrollTo not yet implemented"));
    }
}
