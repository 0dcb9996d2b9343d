/*
 * Sizes and positions children as equal cells in two passes. The calculate methods turn the child
 * count, constraint, spacing and padding into the width and height the grid asks for. Both set
 * methods go through SetCellsAlongAxis, which only sizes the children on axis 0, then derives
 * columns and rows on axis 1 and hands them to PlaceCells. A flexible grid reads its own width in
 * the vertical steps, so the horizontal pass has to settle that width first.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Places its children in a grid of equal cells, filling lines along the start axis from the start corner. The
/// constraint fixes the number of columns or rows (at least one); a flexible grid fits as many columns as its width
/// holds.
/// </summary>
public class GridLayoutGroup : LayoutGroup
{
    /// <summary>
    /// PlaceCells decodes these numbers: the remainder by 2 selects right and the quotient by 2
    /// selects lower, so LowerRight (3) gives both. Renumbering them would change the placement.
    /// </summary>
    public enum Corner { UpperLeft = 0, UpperRight = 1, LowerLeft = 2, LowerRight = 3 }

    public enum Axis { Horizontal = 0, Vertical = 1 }

    public enum Constraint { Flexible = 0, FixedColumnCount = 1, FixedRowCount = 2 }

    private Corner _startCorner;
    private Axis _startAxis;
    private Vector2 _cellSize = new(100f, 100f);
    private Vector2 _spacing;
    private Constraint _constraint;
    /// <summary>
    /// Read only under a fixed constraint. The setter keeps it at one or more, so dividing by it
    /// never meets zero.
    /// </summary>
    private int _constraintCount = 2;

    public Corner StartCorner { get => _startCorner; set { _startCorner = value; SetDirty(); } }
    public Axis StartAxis { get => _startAxis; set { _startAxis = value; SetDirty(); } }
    public Vector2 CellSize { get => _cellSize; set { if (_cellSize == value) return; _cellSize = value; SetDirty(); } }
    public Vector2 Spacing { get => _spacing; set { if (_spacing == value) return; _spacing = value; SetDirty(); } }
    public Constraint ConstraintKind { get => _constraint; set { _constraint = value; SetDirty(); } }

    /// <summary>The fixed number of columns or rows; at least one.</summary>
    public int ConstraintCount { get => _constraintCount; set { var v = Math.Max(1, value); if (_constraintCount == v) return; _constraintCount = v; SetDirty(); } }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        int minColumns, preferredColumns;
        var n = RectChildren.Count;
        // Seven children in three fixed rows give 2.333, rounded up to 3 columns. The 0.001 keeps
        // a quotient that lands a hair above a whole number from adding an empty column.
        if (_constraint == Constraint.FixedColumnCount) minColumns = preferredColumns = _constraintCount;
        else if (_constraint == Constraint.FixedRowCount) minColumns = preferredColumns = (int)MathF.Ceiling(n / (float)_constraintCount - 0.001f);
        else
        {
            // A flexible grid can shrink to one column but prefers a roughly square shape: ten
            // children have a root of 3.16, so it prefers 4 columns.
            minColumns = 1;
            preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(n));
        }
        // Each column is counted with a gap and the last gap is taken off again: three 100-wide
        // cells with spacing 10 need 3 * 110 - 10 = 320 plus padding. The flexible size of -1 asks
        // for nothing.
        SetLayoutInputForAxis(
            Padding.Left + Padding.Right + (_cellSize.X + _spacing.X) * minColumns - _spacing.X,
            Padding.Left + Padding.Right + (_cellSize.X + _spacing.X) * preferredColumns - _spacing.X,
            -1f, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        int minRows;
        var n = RectChildren.Count;
        if (_constraint == Constraint.FixedColumnCount) minRows = (int)MathF.Ceiling(n / (float)_constraintCount - 0.001f);
        else if (_constraint == Constraint.FixedRowCount) minRows = _constraintCount;
        else
        {
            var width = RectTransform.Size.X;
            // One spacing is added to the width because the last column has no gap after it: 320
            // without padding, with cells of 100 and spacing 10, gives 330 / 110 = 3 columns. The
            // 0.001 stops rounding from losing a column that fits exactly.
            var cellCountX = Math.Max(1, (int)MathF.Floor((width - Padding.Left - Padding.Right + _spacing.X + 0.001f) / (_cellSize.X + _spacing.X)));
            minRows = (int)MathF.Ceiling(n / (float)cellCountX);
        }
        var minSpace = Padding.Top + Padding.Bottom + (_cellSize.Y + _spacing.Y) * minRows - _spacing.Y;
        // Minimum and preferred height are the same, as the row count is already settled here.
        SetLayoutInputForAxis(minSpace, minSpace, -1f, 1);
    }

    public override void SetLayoutHorizontal() => SetCellsAlongAxis(0);

    public override void SetLayoutVertical() => SetCellsAlongAxis(1);

    /// <summary>
    /// The horizontal pass sizes every child to a cell; the vertical pass places them all on both axes.
    /// </summary>
    protected virtual void SetCellsAlongAxis(int axis)
    {
        var children = RectChildren;
        if (axis == 0)
        {
            for (var i = 0; i < children.Count; i++)
            {
                var child = children[i];
                // With both anchors on one point nothing stretches with the parent, so SizeDelta
                // alone gives the cell size.
                child.AnchorMin = Vector2.Zero;
                child.AnchorMax = Vector2.Zero;
                child.SizeDelta = _cellSize;
            }
            // Positions wait for the vertical pass, because the flexible row count also needs the
            // height.
            return;
        }
        var size = RectTransform.Size;
        var n = children.Count;
        int cellCountX, cellCountY;
        if (_constraint == Constraint.FixedColumnCount)
        {
            cellCountX = _constraintCount;
            // Whole-number rounding up: seven children in three columns give 2 full rows plus 1
            // for the remainder. Children that fit in one line give 1.
            cellCountY = n > cellCountX ? n / cellCountX + (n % cellCountX > 0 ? 1 : 0) : 1;
        }
        else if (_constraint == Constraint.FixedRowCount)
        {
            cellCountY = _constraintCount;
            cellCountX = n > cellCountY ? n / cellCountY + (n % cellCountY > 0 ? 1 : 0) : 1;
        }
        else
        {
            // When cell plus spacing is not positive the division would be meaningless, so the
            // count is unlimited and PlaceCells cuts it down to the child count.
            cellCountX = _cellSize.X + _spacing.X <= 0 ? int.MaxValue : Math.Max(1, (int)MathF.Floor((size.X - Padding.Left - Padding.Right + _spacing.X + 0.001f) / (_cellSize.X + _spacing.X)));
            cellCountY = _cellSize.Y + _spacing.Y <= 0 ? int.MaxValue : Math.Max(1, (int)MathF.Floor((size.Y - Padding.Top - Padding.Bottom + _spacing.Y + 0.001f) / (_cellSize.Y + _spacing.Y)));
        }
        PlaceCells(children, cellCountX, cellCountY, _cellSize, _spacing);
    }

    /// <summary>Places the children in cells: <paramref name="columns"/> by <paramref name="rows"/> at most, by the start corner and axis.</summary>
    protected void PlaceCells(List<RectTransform> children, int columns, int rows, Vector2 cellSize, Vector2 spacing)
    {
        var n = children.Count;
        // Without this return the upper limit of the clamps below would be 0, under their lower
        // limit of 1, and Math.Clamp would throw.
        if (n == 0) return;
        columns = Math.Max(1, columns);
        rows = Math.Max(1, rows);
        // The line length decides where a line wraps; the used counts cover only occupied cells
        // and serve alignment and mirroring. Five children in 3 columns by 4 rows use 3 by 2.
        int perLine, usedX, usedY;
        if (_startAxis == Axis.Horizontal)
        {
            perLine = columns;
            usedX = Math.Clamp(columns, 1, n);
            usedY = Math.Clamp(rows, 1, (int)MathF.Ceiling(n / (float)perLine));
        }
        else
        {
            perLine = rows;
            usedY = Math.Clamp(rows, 1, n);
            usedX = Math.Clamp(columns, 1, (int)MathF.Ceiling(n / (float)perLine));
        }
        var required = new Vector2(usedX * cellSize.X + (usedX - 1) * spacing.X, usedY * cellSize.Y + (usedY - 1) * spacing.Y);
        // The required size leaves out padding, and the offset aligns the occupied block, not the
        // full grid.
        var start = new Vector2(GetStartOffset(0, required.X), GetStartOffset(1, required.Y));
        var right = (int)_startCorner % 2 == 1;
        var bottom = (int)_startCorner / 2 == 1;
        for (var i = 0; i < n; i++)
        {
            int x, y;
            if (_startAxis == Axis.Horizontal)
            {
                x = i % perLine;
                y = i / perLine;
            }
            else
            {
                x = i / perLine;
                y = i % perLine;
            }
            // Mirrors the index within the used cells: of three used columns, index 0 becomes 2,
            // so filling starts at the right edge.
            if (right) x = usedX - 1 - x;
            if (bottom) y = usedY - 1 - y;
            SetChildAlongAxis(children[i], 0, start.X + (cellSize.X + spacing.X) * x, cellSize.X);
            SetChildAlongAxis(children[i], 1, start.Y + (cellSize.Y + spacing.Y) * y, cellSize.Y);
        }
    }
}
