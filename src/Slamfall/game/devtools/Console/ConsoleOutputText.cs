using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Rodidu.Debug.Console;

/// <summary>
/// The console's output area: literal text drawn line by line, long lines wrapped at spaces (a word longer than a row
/// is cut), clipped to the rectangle. Only
/// the lines that fit are laid out, counted back from the end (or from <see cref="ScrollLines"/> above it), so a long
/// output costs no more to show than a short one; the layout is redone only when the text, the scroll or the size
/// changes. The font is proportional, so a run of two or more spaces (the padding of the help list) puts the text
/// after it at its character column, which keeps padded columns lined up.
/// </summary>
public class ConsoleOutputText : Graphic
{
    // Width of one character column as a share of the font size: about the body font's average advance.
    private const float GlyphWidthFactor = 0.5f;

    private readonly List<string> _visible = new();
    private readonly List<(int Row, int Column, string Text)> _segments = new();
    private readonly List<(int From, int Length)> _rows = new();
    private string _text = "";
    private int _scrollLines;
    private bool _dirty = true;
    private Rect _laidOutRect;

    public float FontSize { get; set; } = 24f;
    public float LineSpacing { get; set; } = 1.3f;

    public string Text
    {
        get => _text;
        set
        {
            _text = value ?? "";
            _dirty = true;
        }
    }

    /// <summary>How many lines the view is scrolled up from the end; 0 shows the newest lines.</summary>
    public int ScrollLines
    {
        get => _scrollLines;
        set
        {
            var clamped = Math.Max(0, value);
            if (clamped == _scrollLines) return;
            _scrollLines = clamped;
            _dirty = true;
        }
    }

    /// <summary>The lines shown now, top to bottom (laid out on demand).</summary>
    public IReadOnlyList<string> VisibleLines
    {
        get
        {
            LayOut(Rect);
            return _visible;
        }
    }

    public void ScrollToBottom() => ScrollLines = 0;

    protected override void Render(DrawList list, Rect rect, float alpha)
    {
        LayOut(rect);
        if (_visible.Count == 0) return;
        var lineHeight = FontSize * LineSpacing;
        var column = FontSize * GlyphWidthFactor;
        var color = Color.WithAlpha(Color.A * alpha);
        list.BeginScissor(rect);
        var top = rect.YMax - _visible.Count * lineHeight;
        foreach (var (row, col, text) in _segments)
            list.Text(text, new Vector2(rect.XMin + col * column, top + row * lineHeight), FontSize, color);
        list.EndScissor();
    }

    private void LayOut(Rect rect)
    {
        if (!_dirty && rect == _laidOutRect) return;
        _dirty = false;
        _laidOutRect = rect;
        _visible.Clear();
        var rows = Math.Max(1, (int)(rect.Height / (FontSize * LineSpacing)));
        var columns = Math.Max(8, (int)(rect.Width / (FontSize * GlyphWidthFactor)));
        var skip = _scrollLines;
        // Walk the source lines from the end; each is cut into rows of at most `columns` characters.
        var end = _text.Length;
        while (end >= 0 && _visible.Count < rows)
        {
            var start = end == 0 ? -1 : _text.LastIndexOf('\n', end - 1);
            var line = _text.AsSpan(start + 1, end - start - 1);
            var indent = WrapRows(line, columns, _rows);
            for (var piece = _rows.Count - 1; piece >= 0 && _visible.Count < rows; piece--)
            {
                if (skip > 0)
                {
                    skip--;
                    continue;
                }
                var (from, length) = _rows[piece];
                // The spaces put a hanging row's text at its column (a run of two or more is a column jump).
                var row = line.Slice(from, length);
                _visible.Insert(0, piece > 0 && indent >= 2 ? string.Concat(new string(' ', indent), row) : row.ToString());
            }
            if (start < 0) break;
            end = start;
        }
        // Scrolled past the top: show the top page instead of nothing.
        if (_visible.Count == 0 && _scrollLines > 0 && _text.Length > 0)
        {
            _scrollLines = Math.Max(0, _scrollLines - rows);
            _dirty = true;
            LayOut(rect);
            return;
        }
        _segments.Clear();
        for (var row = 0; row < _visible.Count; row++) AddSegments(row, _visible[row]);
    }

    /// <summary>
    /// Cuts a line into rows of at most <paramref name="columns"/> characters, each ending before the last space that
    /// fits (the spaces at a break are dropped); an empty line is one empty row. Rows after the first hang under the
    /// line's last padded column in its first row (a help line's description), narrower by that indent, which is
    /// returned (0 for a line without one).
    /// </summary>
    internal static int WrapRows(ReadOnlySpan<char> line, int columns, List<(int From, int Length)> rows)
    {
        rows.Clear();
        var indent = 0;
        var from = 0;
        while (line.Length - from > columns - indent)
        {
            var width = columns - indent;
            var cut = line.Slice(from, width + 1).LastIndexOf(' ');
            var length = cut > 0 ? cut : width;
            // A padded column's leading spaces are kept; only the spaces at the break go.
            var rowEnd = from + length;
            while (rowEnd > from && line[rowEnd - 1] == ' ') rowEnd--;
            if (rows.Count == 0) indent = HangingIndent(line[..rowEnd], columns);
            rows.Add((from, rowEnd > from ? rowEnd - from : length));
            from += length;
            while (from < line.Length && line[from] == ' ') from++;
        }
        if (from < line.Length || rows.Count == 0) rows.Add((from, line.Length - from));
        return indent;
    }

    // The column after the last run of two or more spaces, kept to the left half so hanging rows stay wide enough.
    private static int HangingIndent(ReadOnlySpan<char> firstRow, int columns)
    {
        var gap = firstRow.LastIndexOf("  ");
        if (gap < 0) return 0;
        var column = gap + 2;
        return column <= columns / 2 ? column : 0;
    }

    private void AddSegments(int row, string line)
    {
        var start = 0;
        while (start < line.Length)
        {
            var gap = line.IndexOf("  ", start, StringComparison.Ordinal);
            var end = gap < 0 ? line.Length : gap;
            if (end > start) _segments.Add((row, start, line[start..end]));
            if (gap < 0) break;
            start = gap;
            while (start < line.Length && line[start] == ' ') start++;
        }
    }
}
