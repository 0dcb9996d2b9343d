using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Text that lays out its own glyphs from the world's font metrics (<see cref="World.Fonts"/>), with "&lt;b&gt;" and
/// "&lt;color=#RRGGBB&gt;" markup, word wrapping, alignment and an optional auto-size between two font sizes. The
/// layout is kept as a mesh of four vertices per visible character (<see cref="TextInfo"/>) whose positions and
/// colours effects may edit in place; the draw sends them as they stand. The mesh is regenerated, and
/// <see cref="TextChanged"/> raised, when <see cref="ForceMeshUpdate"/> is called or, at the next draw, after a
/// property, the rectangle's size or the colour changed. An unchanged text allocates nothing to lay out or draw.
/// Mesh positions are local: origin at the rectangle's pivot, y up. As a layout element it asks for the width of its
/// longest unbroken line and the height of its lines wrapped at the width it has.
/// </summary>
public class RichText : Graphic, ILayoutElement
{
    // A bold glyph is drawn twice, this share of the size apart, and advances that much further.
    private const float BoldWeight = 0.04f;

    private RichTextInfo _info = new();
    private Color32[] _colorStack = new Color32[4];
    private float[] _lineWidths = new float[8];
    private string _text = "";
    private float _fontSize = 36f;
    private FontKind _font = FontKind.Body;
    private TextAlign _align = TextAlign.Center;
    private TextVerticalAlign _verticalAlign = TextVerticalAlign.Middle;
    private bool _wordWrap = true;
    private bool _autoSize;
    private float _fontSizeMin = 18f;
    private float _fontSizeMax = 72f;
    private float _lineSpacing = 1f;
    private bool _hasLayout;
    private Vector2 _laidOutSize;
    private Vector2 _laidOutPivot;
    private Color _laidOutColor;
    private Bounds _bounds;
    // Sizes for layouts are measured in a copy of the character list, so the drawn mesh and its edits stay as they are.
    private RichTextInfo? _measure;
    private bool _widthStale = true;
    private float _preferredWidth;
    private float _preferredHeight;
    private float _preferredHeightFor = float.NaN;

    // A list, not a combined delegate: labels subscribe and drop out every time they show or hide.
    private static readonly List<Action<RichText>> s_textChanged = new();

    /// <summary>Raised after any text regenerated its mesh, with that text, to the listeners in the order they came.</summary>
    public static event Action<RichText>? TextChanged
    {
        add
        {
            if (value is null) return;
            lock (s_textChanged) s_textChanged.Add(value);
        }
        remove
        {
            if (value is null) return;
            lock (s_textChanged)
            {
                var i = s_textChanged.LastIndexOf(value);
                if (i >= 0) s_textChanged.RemoveAt(i);
            }
        }
    }

    /// <summary>The text with its markup.</summary>
    public string Text { get => _text; set => Set(ref _text, value ?? ""); }

    public float FontSize { get => _fontSize; set => Set(ref _fontSize, value); }
    public FontKind Font { get => _font; set => Set(ref _font, value); }
    public TextAlign Align { get => _align; set => Set(ref _align, value); }
    public TextVerticalAlign VerticalAlign { get => _verticalAlign; set => Set(ref _verticalAlign, value); }
    public bool WordWrap { get => _wordWrap; set => Set(ref _wordWrap, value); }

    /// <summary>Picks the largest size between <see cref="FontSizeMin"/> and <see cref="FontSizeMax"/> at which the text fits the rectangle.</summary>
    public bool AutoSize { get => _autoSize; set => Set(ref _autoSize, value); }

    public float FontSizeMin { get => _fontSizeMin; set => Set(ref _fontSizeMin, value); }
    public float FontSizeMax { get => _fontSizeMax; set => Set(ref _fontSizeMax, value); }

    /// <summary>Distance between baselines as a multiple of the face's line height.</summary>
    public float LineSpacing { get => _lineSpacing; set => Set(ref _lineSpacing, value); }

    /// <summary>The size of the last layout: <see cref="FontSize"/>, or the one auto-size chose.</summary>
    public float FontSizeUsed { get; private set; }

    /// <summary>With <see cref="AutoSize"/>: even at <see cref="FontSizeMin"/> the text runs out of its rectangle (as of the last layout).</summary>
    public bool Overflows { get; private set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Width in reference pixels of an outline drawn around every glyph; 0 for none.</summary>
    public float OutlineWidth { get; set; }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Set by every property change, cleared by a regeneration; others may set it to ask for one.</summary>
    public bool HavePropertiesChanged { get; set; } = true;

    /// <summary>Counts regenerations, so that an effect can tell a fresh, unedited mesh from the one it edited.</summary>
    public int MeshVersion { get; private set; }

    public RichTextInfo TextInfo => _info;

    /// <summary>Bounds of the visible characters' cells in local space; zero for a text with none.</summary>
    public Bounds Bounds => _bounds;

    /// <summary>Length of the text in 16-bit units, markup included.</summary>
    public int Length => _text.Length;

    public float MinWidth => 0f;
    public float MinHeight => 0f;
    public float FlexibleWidth => -1f;
    public float FlexibleHeight => -1f;
    public int LayoutPriority => 0;

    /// <summary>The longest line with breaks only at line breaks, at <see cref="FontSize"/> (auto-size: the largest size).</summary>
    public float PreferredWidth
    {
        get
        {
            if (_widthStale) CalculateLayoutInputHorizontal();
            return _preferredWidth;
        }
    }

    /// <summary>The height of the lines wrapped at the rectangle's current width.</summary>
    public float PreferredHeight
    {
        get
        {
            if (_preferredHeightFor != LayoutSize.X) CalculateLayoutInputVertical();
            return _preferredHeight;
        }
    }

    public void CalculateLayoutInputHorizontal()
    {
        _preferredWidth = Measure(float.PositiveInfinity).X;
        _widthStale = false;
    }

    public void CalculateLayoutInputVertical()
    {
        var width = LayoutSize.X;
        _preferredHeight = Measure(width).Y;
        _preferredHeightFor = width;
    }

    /// <summary>Lays the text out now, so that <see cref="TextInfo"/> describes it when the call returns.</summary>
    public void ForceMeshUpdate() => Generate();

    /// <summary>
    /// Hands edited vertex data to the renderer. The draw reads the arrays every frame, so there is nothing to copy;
    /// the call marks where an effect's edits are meant to show.
    /// </summary>
    public void UpdateVertexData(RichTextVertexData parts = RichTextVertexData.All)
    {
    }

    /// <summary>A local mesh point in canvas pixels (y down), with the object's scale applied about the pivot.</summary>
    public Vector2 LocalToCanvas(Vector3 local) => LocalToCanvas(local, Rect, PivotPoint(Rect), LossyScale2D());

    protected override void Render(DrawList list, Rect rect, float alpha)
    {
        if (NeedsLayout()) Generate();
        var mesh = _info.MeshInfo[0];
        var quads = mesh.VertexCount / 4;
        if (quads == 0) return;
        var pivot = PivotPoint(rect);
        var scale = LossyScale2D();
        if (OutlineWidth > 0f)
        {
            for (var k = 0; k < 8; k++)
            {
                var (s, c) = MathF.SinCos(k * MathF.PI / 4f);
                AddQuads(list, rect, pivot + new Vector2(c, s) * OutlineWidth, scale, alpha, OutlineColor, outline: true);
            }
        }
        AddQuads(list, rect, pivot, scale, alpha, Color.White, outline: false);
    }

    private void AddQuads(DrawList list, Rect rect, Vector2 pivot, Vector2 scale, float alpha, Color tint, bool outline)
    {
        var mesh = _info.MeshInfo[0];
        var quads = mesh.VertexCount / 4;
        list.Triangles(quads, _font, out var positions, out var colors, out var glyphs);
        var tintA = tint.A * alpha;
        Color32 flat = tint;
        for (var v = 0; v < mesh.VertexCount; v++)
        {
            positions[v] = LocalToCanvas(mesh.Vertices[v], rect, pivot, scale);
            var c = outline ? flat : mesh.Colors32[v];
            c.A = (byte)(mesh.Colors32[v].A * tintA);
            colors[v] = c;
        }
        var q = 0;
        for (var i = 0; i < _info.CharacterCount && q < quads; i++)
        {
            ref readonly var ch = ref _info.CharacterInfo[i];
            if (!ch.IsVisible) continue;
            glyphs[q++] = ch.Character | (ch.IsBold ? DrawList.BoldGlyph : 0);
        }
    }

    // A copy lays its text out into arrays of its own.
    internal override Component CloneFor(GameObject owner)
    {
        var copy = (RichText)base.CloneFor(owner);
        copy._info = new RichTextInfo();
        copy._measure = null;
        copy._widthStale = true;
        copy._preferredHeightFor = float.NaN;
        copy._hasLayout = false;
        copy.HavePropertiesChanged = true;
        return copy;
    }

    private static Vector2 LocalToCanvas(Vector3 local, Rect rect, Vector2 pivot, Vector2 scale) =>
        new(pivot.X + local.X * scale.X, pivot.Y - local.Y * scale.Y);

    private Vector2 PivotPoint(Rect rect) => rect.Position + rect.Size * PivotOf();

    private Vector2 PivotOf()
    {
        var rt = RectTransform;
        return rt != null ? rt.Pivot : new Vector2(0.5f, 0.5f);
    }

    private Vector2 LossyScale2D()
    {
        var s = Transform.LossyScale;
        return new Vector2(s.X, s.Y);
    }

    /// <summary>
    /// The size the text is laid out in: the element's own rectangle, before its scale and turn. The mesh is in these
    /// units and the draw scales it, so a scaled label (a zoomed board, a popping bubble) wraps as it does at rest.
    /// </summary>
    private Vector2 LayoutSize
    {
        get
        {
            var rt = RectTransform;
            return rt != null ? rt.Size : Vector2.Zero;
        }
    }

    private bool NeedsLayout() =>
        HavePropertiesChanged || !_hasLayout || LayoutSize != _laidOutSize || PivotOf() != _laidOutPivot || Color != _laidOutColor;

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        HavePropertiesChanged = true;
        _widthStale = true;
        _preferredHeightFor = float.NaN;
    }

    // Width of the widest line and height of the block when wrapped at the width.
    private Vector2 Measure(float width)
    {
        var face = World.Current.Fonts.Face(_font);
        var size = _autoSize ? Math.Max(_fontSizeMin, _fontSizeMax) : _fontSize;
        var info = _measure ??= new RichTextInfo();
        Parse(info);
        LayOutLines(info, face, size, _wordWrap ? width : float.PositiveInfinity);
        var widest = 0f;
        var chars = info.CharacterInfo;
        for (var i = 0; i < info.CharacterCount; i++)
        {
            ref readonly var ch = ref chars[i];
            if (!IsBlank(ch.Character)) widest = MathF.Max(widest, ch.BottomLeft.X + ch.TopRight.X);
        }
        return new Vector2(widest, BlockHeight(face, size, info.LineCount));
    }

    private float BlockHeight(FontFace face, float size, int lines) =>
        lines == 0 ? 0f : (lines - 1) * size * (1f + face.LineGap) * _lineSpacing + size;

    private void Generate()
    {
        var face = World.Current.Fonts.Face(_font);
        var box = LayoutSize;
        var size = _autoSize ? FitFontSize(face, box) : _fontSize;
        FontSizeUsed = size;
        Parse(_info);
        LayOutLines(_info, face, size, box.X);
        Overflows = _autoSize && RunsWide(_info, box.X);
        Place(face, size, box);
        _hasLayout = true;
        _laidOutSize = box;
        _laidOutPivot = PivotOf();
        _laidOutColor = Color;
        HavePropertiesChanged = false;
        MeshVersion++;
        RaiseTextChanged();
    }

    private void RaiseTextChanged()
    {
        PooledSnapshot<Action<RichText>> listeners;
        lock (s_textChanged)
        {
            if (s_textChanged.Count == 0) return;
            listeners = new PooledSnapshot<Action<RichText>>(s_textChanged);
        }
        using (listeners)
            foreach (var listener in listeners.Items) listener(this);
    }

    /// <summary>Fills the character list from the text: markup read and dropped, styles and colours recorded.</summary>
    private void Parse(RichTextInfo info)
    {
        info.EnsureCharacters(_text.Length);
        var chars = info.CharacterInfo;
        var count = 0;
        var bold = 0;
        var colorDepth = 0;
        Color32 baseColor = Color.WithAlpha(1f);
        var span = _text.AsSpan();
        for (var i = 0; i < span.Length; i++)
        {
            if (span[i] == '<')
            {
                var tag = RichTextMarkup.Read(span, i, out var length, out var tagColor);
                if (tag != RichTextMarkup.Tag.None)
                {
                    switch (tag)
                    {
                        case RichTextMarkup.Tag.BoldOn: bold++; break;
                        case RichTextMarkup.Tag.BoldOff: bold = Math.Max(0, bold - 1); break;
                        case RichTextMarkup.Tag.ColorOn:
                            if (colorDepth == _colorStack.Length) Array.Resize(ref _colorStack, colorDepth * 2);
                            _colorStack[colorDepth++] = tagColor;
                            break;
                        case RichTextMarkup.Tag.ColorOff: colorDepth = Math.Max(0, colorDepth - 1); break;
                    }
                    i += length - 1;
                    continue;
                }
            }
            var c = colorDepth > 0 ? _colorStack[colorDepth - 1] : baseColor;
            c.A = (byte)(c.A * Math.Clamp(Color.A, 0f, 1f));
            chars[count++] = new RichTextCharacter
            {
                Character = span[i],
                Index = i,
                IsBold = bold > 0,
                Color = c,
                MaterialReferenceIndex = 0,
                VertexIndex = -1,
            };
        }
        info.CharacterCount = count;
    }

    /// <summary>Breaks the characters into lines (at line breaks, and at spaces when wrapping) and records each one's x in its line.</summary>
    private void LayOutLines(RichTextInfo info, FontFace face, float size, float width)
    {
        var chars = info.CharacterInfo;
        var count = info.CharacterCount;
        var line = 0;
        var x = 0f;
        var lineStart = 0;
        var lastSpace = -1;
        for (var i = 0; i < count; i++)
        {
            ref var ch = ref chars[i];
            if (ch.Character == '\n')
            {
                Put(ref ch, line, x, 0f);
                line++;
                x = 0f;
                lineStart = i + 1;
                lastSpace = -1;
                continue;
            }
            var advance = Advance(face, ch, size);
            if (_wordWrap && !IsBreakingSpace(ch.Character) && x + advance > width && i > lineStart)
            {
                if (lastSpace >= lineStart)
                {
                    // The word moves down whole; the space it follows ends the line above.
                    var shift = lastSpace + 1 < i ? chars[lastSpace + 1].BottomLeft.X : x;
                    line++;
                    for (var j = lastSpace + 1; j < i; j++)
                    {
                        chars[j].LineNumber = line;
                        chars[j].BottomLeft.X -= shift;
                    }
                    x -= shift;
                    lineStart = lastSpace + 1;
                }
                else
                {
                    line++;
                    x = 0f;
                    lineStart = i;
                }
                lastSpace = -1;
            }
            Put(ref ch, line, x, advance);
            x += advance;
            if (IsBreakingSpace(ch.Character)) lastSpace = i;
        }
        info.LineCount = count == 0 ? 0 : line + 1;
    }

    /// <summary>Spaces a line may break at: the plain space and the typographic ones but the figure space, which keeps digits together.</summary>
    public static bool IsBreakingSpace(char c) => c == ' ' || (c >= '\u2000' && c <= '\u200A' && c != '\u2007');

    // During line breaking BottomLeft.X holds the x in the line and TopRight.X the advance; Place makes them corners.
    private static void Put(ref RichTextCharacter ch, int line, float x, float advance)
    {
        ch.LineNumber = line;
        ch.BottomLeft.X = x;
        ch.TopRight.X = advance;
    }

    private static float Advance(FontFace face, in RichTextCharacter ch, float size) =>
        face.Advance(ch.Character) * size + (ch.IsBold ? BoldWeight * size : 0f);

    /// <summary>Aligns the lines in the rectangle and writes corners, baselines and the four vertices of each visible character.</summary>
    private void Place(FontFace face, float size, Vector2 rectSize)
    {
        var chars = _info.CharacterInfo;
        var count = _info.CharacterCount;
        var lines = _info.LineCount;
        if (_lineWidths.Length < lines) Array.Resize(ref _lineWidths, Math.Max(lines, _lineWidths.Length * 2));
        Array.Clear(_lineWidths, 0, lines);
        for (var i = 0; i < count; i++)
        {
            ref readonly var ch = ref chars[i];
            if (IsBlank(ch.Character)) continue;
            var right = ch.BottomLeft.X + ch.TopRight.X;
            if (right > _lineWidths[ch.LineNumber]) _lineWidths[ch.LineNumber] = right;
        }

        var pivot = PivotOf();
        var left = -pivot.X * rectSize.X;
        var top = pivot.Y * rectSize.Y;
        var lineHeight = size * (1f + face.LineGap) * _lineSpacing;
        var blockHeight = BlockHeight(face, size, lines);
        var blockTop = _verticalAlign switch
        {
            TextVerticalAlign.Top => top,
            TextVerticalAlign.Bottom => top - rectSize.Y + blockHeight,
            _ => top - (rectSize.Y - blockHeight) / 2f,
        };

        var mesh = _info.MeshInfo[0];
        mesh.EnsureCapacity(count * 4);
        var vertex = 0;
        var min = new Vector3(float.MaxValue, float.MaxValue, 0f);
        var max = new Vector3(float.MinValue, float.MinValue, 0f);
        for (var i = 0; i < count; i++)
        {
            ref var ch = ref chars[i];
            var lineWidth = _lineWidths[ch.LineNumber];
            var lineLeft = _align switch
            {
                TextAlign.Left => left,
                TextAlign.Right => left + rectSize.X - lineWidth,
                _ => left + (rectSize.X - lineWidth) / 2f,
            };
            var baseline = blockTop - ch.LineNumber * lineHeight - face.Ascender * size;
            var x0 = lineLeft + ch.BottomLeft.X;
            // The cell spans the face's own advance; a bold glyph's extra weight is spacing after it.
            var x1 = x0 + face.Advance(ch.Character) * size;
            var y0 = baseline + face.Descender * size;
            var y1 = baseline + face.Ascender * size;
            ch.Baseline = baseline;
            ch.BottomLeft = new Vector3(x0, y0, 0f);
            ch.TopLeft = new Vector3(x0, y1, 0f);
            ch.TopRight = new Vector3(x1, y1, 0f);
            ch.BottomRight = new Vector3(x1, y0, 0f);
            ch.IsVisible = !IsBlank(ch.Character) && face.HasGlyph(ch.Character);
            if (!ch.IsVisible)
            {
                ch.VertexIndex = -1;
                continue;
            }
            ch.VertexIndex = vertex;
            mesh.Vertices[vertex] = ch.BottomLeft;
            mesh.Vertices[vertex + 1] = ch.TopLeft;
            mesh.Vertices[vertex + 2] = ch.TopRight;
            mesh.Vertices[vertex + 3] = ch.BottomRight;
            for (var k = 0; k < 4; k++) mesh.Colors32[vertex + k] = ch.Color;
            vertex += 4;
            min = Vector3.Min(min, ch.BottomLeft);
            max = Vector3.Max(max, ch.TopRight);
        }
        mesh.VertexCount = vertex;
        _bounds = vertex == 0 ? default : Bounds.FromMinMax(min, max);
    }

    private static bool IsBlank(char c) => char.IsWhiteSpace(c) || char.IsControl(c);

    /// <summary>The largest size, to a quarter pixel, at which the lines fit the rectangle; the minimum when none does.</summary>
    private float FitFontSize(FontFace face, Vector2 rectSize)
    {
        var lo = Math.Min(_fontSizeMin, _fontSizeMax);
        var hi = Math.Max(_fontSizeMin, _fontSizeMax);
        Parse(_info);
        if (Fits(face, hi, rectSize)) return hi;
        while (hi - lo > 0.25f)
        {
            var mid = (lo + hi) / 2f;
            if (Fits(face, mid, rectSize)) lo = mid;
            else hi = mid;
        }
        return lo;
    }

    private bool Fits(FontFace face, float size, Vector2 rectSize)
    {
        LayOutLines(_info, face, size, rectSize.X);
        return BlockHeight(face, size, _info.LineCount) <= rectSize.Y && !RunsWide(_info, rectSize.X);
    }

    // Before Place: a letter of a line reaches past the width.
    private static bool RunsWide(RichTextInfo info, float width)
    {
        var chars = info.CharacterInfo;
        for (var i = 0; i < info.CharacterCount; i++)
        {
            ref readonly var ch = ref chars[i];
            if (!IsBlank(ch.Character) && ch.BottomLeft.X + ch.TopRight.X > width + 0.01f) return true;
        }
        return false;
    }
}
