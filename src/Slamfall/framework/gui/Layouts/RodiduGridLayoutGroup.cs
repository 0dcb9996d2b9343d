/*
 * Fits a grid to its rectangle: from the count of children whose own flag is on,
 * CalculateCellLayout settles rows, columns, the constraint and the cell size. Each of the four
 * layout overrides runs it again before reporting a size or setting cells, so a change in children
 * or room between passes is picked up. ReportSize turns the outcome into the size asked for, and
 * SetCellsAlongAxis sizes the children in the axis 0 pass and positions them in the axis 1 pass.
 * The fields for rows, columns and expansion hold settings and results alike, since fit types
 * overwrite some of them.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Rodidu.GUI.Layouts;

/// <summary>
/// A grid that picks its own rows, columns and cell size from the number of children it shows and the room it has.
/// Rows and columns are at least one: a grid asked for none uses one.
/// </summary>
public class RodiduGridLayoutGroup : GridLayoutGroup
{
    private FitType _fitType = FitType.Uniform;
    /// <summary>
    /// A setting for FitType.FixedRows, as _columns is for FixedColumns; the other fits named in
    /// CalculateCellLayout overwrite it with a count worked out from the children.
    /// </summary>
    private int _rows = 1;
    private int _columns = 1;
    /// <summary>
    /// Uniform switches both expansion flags on, Width this one and Height the other; the forced
    /// value stays when the fit type changes later.
    /// </summary>
    private bool _expandCellWidth = true;
    private bool _expandCellHeight = true;
    private RectTransform? _rectTransform;

    public FitType FitType { get => _fitType; set { _fitType = value; SetDirty(); } }
    public int Rows { get => _rows; set { _rows = Math.Max(1, value); SetDirty(); } }
    public int Columns { get => _columns; set { _columns = Math.Max(1, value); SetDirty(); } }
    public bool ExpandCellWidth { get => _expandCellWidth; set { _expandCellWidth = value; SetDirty(); } }
    public bool ExpandCellHeight { get => _expandCellHeight; set { _expandCellHeight = value; SetDirty(); } }

    public RectTransform RectTransformCached
    {
        get
        {
            if (_rectTransform == null) _rectTransform = (RectTransform)Transform;
            return _rectTransform!;
        }
    }

    /// <summary>The laid-out children whose own active flag is set, as a new list.</summary>
    public List<RectTransform> ActiveRectChildren => GetActiveChildren();

    public int ActiveRectChildrenCount => GetActiveChildrenCount();

    public virtual List<RectTransform> GetActiveChildren()
    {
        var list = new List<RectTransform>();
        var children = RectChildren;
        for (var i = 0; i < children.Count; i++)
            if (children[i].GameObject.ActiveSelf) list.Add(children[i]);
        return list;
    }

    /// <summary>
    /// Counts by the same test as GetActiveChildren but builds no list, as each layout pass asks
    /// for it. An override that changes the count must be matched in SetCellsAlongAxis, which
    /// filters the children itself.
    /// </summary>
    public virtual int GetActiveChildrenCount()
    {
        var count = 0;
        var children = RectChildren;
        for (var i = 0; i < children.Count; i++)
            if (children[i].GameObject.ActiveSelf) count++;
        return count;
    }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        CalculateCellLayout(0);
        ReportSize(0);
    }

    public override void CalculateLayoutInputVertical()
    {
        CalculateCellLayout(1);
        ReportSize(1);
    }

    public override void SetLayoutHorizontal()
    {
        CalculateCellLayout(0);
        SetCellsAlongAxis(0);
    }

    public override void SetLayoutVertical()
    {
        CalculateCellLayout(1);
        SetCellsAlongAxis(1);
    }

    /// <summary>Settles rows, columns, the constraint and the cell size for the children shown now.</summary>
    public void CalculateCellLayout(int axis)
    {
        var n = GetActiveChildrenCount();
        _rows = Math.Max(1, _rows);
        _columns = Math.Max(1, _columns);
        switch (_fitType)
        {
            case FitType.Uniform:
            case FitType.Width:
            case FitType.Height:
                // The side of the smallest square that holds the children: 5 give ceil(2.24) = 3;
                // none gives 0, lifted to 1 so that the divisions below never meet zero.
                var a = Math.Max(1, (int)MathF.Ceiling(MathF.Sqrt(n)));
                _rows = _columns = a;
                ConstraintCount = a;
                if (_fitType == FitType.Uniform)
                {
                    _expandCellWidth = _expandCellHeight = true;
                    ConstraintKind = Constraint.Flexible;
                }
                else if (_fitType == FitType.Width)
                {
                    _expandCellWidth = true;
                    // With 5 children and 3 columns, an expanding height needs ceil(5 / 3) = 2
                    // rows to share it; otherwise the rows stay at the square's 3, which
                    // ReportSize then uses.
                    if (_expandCellHeight) _rows = Math.Max(1, (int)MathF.Ceiling(n / (float)_columns));
                    ConstraintCount = _columns;
                    ConstraintKind = Constraint.FixedColumnCount;
                }
                else
                {
                    _expandCellHeight = true;
                    if (_expandCellWidth) _columns = Math.Max(1, (int)MathF.Ceiling(n / (float)_rows));
                    ConstraintCount = _rows;
                    ConstraintKind = Constraint.FixedRowCount;
                }
                break;
            case FitType.FixedRows:
                ConstraintCount = _rows;
                // Dividing as float keeps the remainder: 7 children in 2 rows give ceil(3.5) = 4
                // columns, where whole-number division would give 3 and leave one child without a
                // cell.
                _columns = Math.Max(1, (int)MathF.Ceiling(n / (float)_rows));
                ConstraintKind = Constraint.FixedRowCount;
                break;
            case FitType.FixedColumns:
                ConstraintCount = _columns;
                _rows = Math.Max(1, (int)MathF.Ceiling(n / (float)_columns));
                ConstraintKind = Constraint.FixedColumnCount;
                break;
            default:
                // Other fit types leave before the sizing below, so the cell size stays as it was
                // set.
                ConstraintKind = Constraint.Flexible;
                return;
        }
        var size = RectTransformCached.Size;
        var cell = CellSize;
        // Spacing lies between cells, so there is one less than the columns: width 330, 3 columns,
        // spacing 10 and padding 5 on each side give (330 - 20 - 10) / 3 = 100.
        if (_expandCellWidth) cell.X = (size.X - Spacing.X * (_columns - 1) - Padding.Left - Padding.Right) / _columns;
        if (_expandCellHeight) cell.Y = (size.Y - Spacing.Y * (_rows - 1) - Padding.Top - Padding.Bottom) / _rows;
        CellSize = cell;
        _ = axis;
    }

    protected override void SetCellsAlongAxis(int axis)
    {
        var children = RectChildren;
        if (axis == 0)
        {
            // Inactive children get the size and anchors too, unlike the placement in the axis 1
            // pass.
            for (var i = 0; i < children.Count; i++)
            {
                children[i].AnchorMin = Vector2.Zero;
                children[i].AnchorMax = Vector2.Zero;
                children[i].SizeDelta = CellSize;
            }
            return;
        }
        // Placement counts only the children whose own flag is on, in their order.
        _active.Clear();
        for (var i = 0; i < children.Count; i++)
            if (children[i].GameObject.ActiveSelf) _active.Add(children[i]);
        PlaceCells(_active, _columns, _rows, CellSize, Spacing);
    }

    /// <summary>
    /// Scratch list refilled in each axis 1 pass, so that placing the cells allocates no new list.
    /// </summary>
    private readonly List<RectTransform> _active = new();

    private void ReportSize(int axis)
    {
        var count = axis == 0 ? _columns : _rows;
        var cell = CellSize[axis];
        var spacing = Spacing[axis];
        var padding = axis == 0 ? Padding.Left + Padding.Right : Padding.Top + Padding.Bottom;
        // Counts one spacing too many and takes it off at the end: 3 columns of 100, spacing 10
        // and padding 10 in all give 110 * 3 + 10 - 10 = 330. For an expanded cell this gives back
        // the rectangle's own size.
        var size = (cell + spacing) * count + padding - spacing;
        SetLayoutInputForAxis(size, size, -1f, axis);
    }
}
