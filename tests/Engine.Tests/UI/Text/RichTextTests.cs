/*
 * Checks how a RichText label turns marked-up text into laid-out characters, mesh vertices and
 * draw commands. The constructor puts a stretched canvas into a headless host, and most tests
 * build a label on it through Label, which forces a layout so that TextInfo can be read at once. A
 * later property change shows up only after another ForceMeshUpdate or a stepped frame, so tests
 * do one of these before they read again. Expected sizes are computed from the body font's own
 * metrics through Width and Body rather than written down as numbers.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI.Text;

public sealed class RichTextTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test case, so no label or canvas carries
    /// over. As a field initialiser this runs before the constructor body, so the host exists by
    /// the time the canvas is created.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly Transform _canvas;

    public RichTextTests()
    {
        var canvas = UIObject.Create("Canvas");
        ((RectTransform)canvas.Transform).Stretch();
        canvas.AddComponent<Canvas>();
        _canvas = canvas.Transform;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Labels are measured against this face although no test sets a font, so the tests depend on
    /// it being the one a label uses by default.
    /// </summary>
    private FontFace Body => _host.World.Fonts.Face(FontKind.Body);

    /// <summary>
    /// The label sits at the middle of the canvas, so with the default size its local rectangle
    /// runs from -400 to 400 across and from -100 to 100 up. Font size and text are set before the
    /// one forced update, which leaves a finished mesh without stepping a frame.
    /// </summary>
    private RichText Label(string text, float width = 800f, float height = 200f, float fontSize = 40f)
    {
        var label = UIObject.CreateAt("Label", _canvas, new Vector2(0.5f, 0.5f), new Vector2(width, height)).AddComponent<RichText>();
        label.FontSize = fontSize;
        label.Text = text;
        label.ForceMeshUpdate();
        return label;
    }

    /// <summary>
    /// Cuts the array to CharacterCount, so entries beyond the current text are not read. The range
    /// makes a new array, so take it again after each rebuild.
    /// </summary>
    private static RichTextCharacter[] Characters(RichText label) => label.TextInfo.CharacterInfo[..label.TextInfo.CharacterCount];

    [Fact]
    public void Markup_is_read_out_of_the_characters_but_counts_in_the_length()
    {
        // Covers nested colours, a tag in capitals, an eight-digit colour with its own alpha, and
        // a tag that is not understood: the italic one stays in the text as plain characters.
        var label = Label("<b>Hi</b> <color=#FF0000>r<COLOR=#00FF0080>g</color>r</color> <i>x</i>");
        // The label's alpha multiplies that of the tags: 255 becomes 127, and the 0x80 (128) of
        // the inner colour becomes 64.
        label.Color = Color.White.WithAlpha(0.5f);
        label.ForceMeshUpdate();

        var chars = Characters(label);
        // Length counts the source text with its tags, unlike CharacterCount.
        Assert.Equal(label.Text.Length, label.Length);
        Assert.Equal("Hi rgr <i>x</i>", new string(chars.Select(c => c.Character).ToArray()));
        Assert.Equal(new[] { true, true, false, false }, chars.Take(4).Select(c => c.IsBold));
        Assert.Equal(new Color32(255, 0, 0, 127), chars[3].Color);
        Assert.Equal(new Color32(0, 255, 0, 64), chars[4].Color);
        // Closing the inner colour returns to the outer red, so colours behave as a stack.
        // Character 7 is the opening bracket of the italic tag, back in the label's own white.
        Assert.Equal(new Color32(255, 0, 0, 127), chars[5].Color);
        Assert.Equal(new Color32(255, 255, 255, 127), chars[7].Color);
        // Index points into the source text, tags included: ten characters up to the first space
        // and fifteen of colour tag put this r at 25, though it is character 3 of the output.
        Assert.Equal(label.Text.IndexOf(">r") + 1, chars[3].Index);
        Assert.Equal(9, Label("<b>Hi</b>").Length);

        // An unknown colour name leaves its opening tag visible, yet the closing tag after it is
        // still taken out.
        var named = Label("<color=black>k</color><color=nope>n</color>");
        named.ForceMeshUpdate();
        Assert.Equal("k<color=nope>n", new string(Characters(named).Select(c => c.Character).ToArray()));
        Assert.Equal(new Color32(0, 0, 0, 255), Characters(named)[0].Color);
    }

    [Fact]
    public void Each_visible_character_owns_four_vertices_bottom_left_top_left_top_right_bottom_right()
    {
        var label = Label("Ab c");
        var chars = Characters(label);
        var mesh = label.TextInfo.MeshInfo[0];

        // Three visible characters at four vertices each. The space keeps its entry among the
        // characters but has no vertices, hence its index of -1 and the c starting at 8, directly
        // after the b.
        Assert.Equal(12, mesh.VertexCount);
        Assert.Equal(new[] { 0, 4, -1, 8 }, chars.Select(c => c.VertexIndex));
        Assert.False(chars[2].IsVisible);
        foreach (var ch in chars.Where(c => c.IsVisible))
        {
            Assert.Equal(new[] { ch.BottomLeft, ch.TopLeft, ch.TopRight, ch.BottomRight }, mesh.Vertices[ch.VertexIndex..(ch.VertexIndex + 4)]);
            // A quad is as tall as the font size and as wide as the character's advance, whatever
            // the glyph's shape, so neighbouring quads touch without a gap.
            Assert.Equal(40f, ch.TopLeft.Y - ch.BottomLeft.Y, 3);
            Assert.Equal(Body.Advance(ch.Character) * 40f, ch.TopRight.X - ch.TopLeft.X, 3);
            Assert.Equal(ch.BottomLeft.Y - Body.Descender * 40f, ch.Baseline, 3);
        }
        Assert.Equal(chars[0].TopRight.X, chars[1].TopLeft.X, 3);
    }

    [Theory]
    [InlineData(TextAlign.Left, TextVerticalAlign.Top)]
    [InlineData(TextAlign.Center, TextVerticalAlign.Middle)]
    [InlineData(TextAlign.Right, TextVerticalAlign.Bottom)]
    public void Lines_align_in_the_rectangle_around_its_pivot_with_y_up(TextAlign align, TextVerticalAlign vertical)
    {
        var label = Label("");
        label.Align = align;
        label.VerticalAlign = vertical;
        label.Text = "Mmm";
        label.ForceMeshUpdate();

        var b = label.Bounds;
        // Local coordinates start at the pivot in the centre of the 800 by 200 rectangle. Left
        // alignment therefore starts at -400, and right alignment starts one text width before
        // 400.
        var expectedX = align switch { TextAlign.Left => -400f, TextAlign.Right => 400f - b.Size.X, _ => -b.Size.X / 2f };
        // The single line is 40 high: its top is at 100 when aligned to the top, at -60 when
        // aligned to the bottom, and at 20, half its height, when in the middle.
        var expectedTop = vertical switch { TextVerticalAlign.Top => 100f, TextVerticalAlign.Bottom => -100f + 40f, _ => 20f };
        Assert.Equal(expectedX, b.Min.X, 2);
        Assert.Equal(expectedTop, b.Max.Y, 2);
    }

    [Fact]
    public void Wrapping_breaks_at_spaces_moves_whole_words_and_obeys_line_breaks()
    {
        var label = Label("one two three four five six seven eight nine ten", width: 300f);
        var chars = Characters(label);

        Assert.True(label.TextInfo.LineCount > 2);
        // The rectangle is 300 wide around its centre, so its right edge is at 150; the extra
        // hundredth absorbs rounding.
        Assert.All(chars.Where(c => c.IsVisible), c => Assert.True(c.TopRight.X <= 150.01f, $"'{c.Character}' overflows"));
        Assert.All(chars.GroupBy(c => c.LineNumber), line => Assert.NotEqual(' ', line.First().Character));
        // Joins the trimmed lines with a bar and then turns the bars into spaces. A word cut in
        // two would gain a space in the middle and no longer match the sentence.
        var words = string.Join("|", chars.GroupBy(c => c.LineNumber).Select(g => new string(g.Select(c => c.Character).ToArray()).Trim()));
        Assert.Equal("one two three four five six seven eight nine ten", words.Replace("|", " "));

        label.Text = "Supercalifragilistic hi\nyo";
        label.ForceMeshUpdate();
        // The text before the line break takes exactly two lines at this width, and the break puts
        // the last word on a third.
        Assert.Equal(new[] { 0, 1, 2 }, Characters(label).Where(c => c.IsVisible).Select(c => c.LineNumber).Distinct());

        // Typographic spaces break like the plain one: no word is cut in two at them.
        label.Text = "one\u2008two\u2008three\u2008four\u2008five\u2008six\u2008seven";
        label.ForceMeshUpdate();
        var lines = Characters(label).GroupBy(c => c.LineNumber).Select(g => new string(g.Select(c => c.Character).ToArray()).Trim('\u2008')).ToList();
        Assert.True(lines.Count > 1);
        // Each piece must be a whole word of the list, so a word split across lines fails here.
        Assert.All(lines, line => Assert.All(line.Split('\u2008'), word => Assert.Contains(word, "one two three four five six seven".Split(' '))));

        label.WordWrap = false;
        label.Text = "one two three four five six seven eight nine ten";
        label.ForceMeshUpdate();
        // Without wrapping the same sentence stays on one line, even though it is wider than the
        // rectangle.
        Assert.Equal(1, label.TextInfo.LineCount);
    }

    [Theory]
    [InlineData("Hi", 1, 72f)]
    [InlineData("A much longer line of text that cannot fit at the largest size", 1, 0f)]
    [InlineData("far", 150, 18f)]
    public void Auto_size_takes_the_largest_size_that_fits_between_its_limits(string words, int repeat, float expected)
    {
        var label = Label("", width: 600f, height: 120f);
        label.AutoSize = true;
        label.Text = string.Join(' ', Enumerable.Repeat(words, repeat));
        label.ForceMeshUpdate();

        if (expected > 0f) Assert.Equal(expected, label.FontSizeUsed);
        else
        {
            Assert.InRange(label.FontSizeUsed, 18.1f, 71.9f);
            var b = label.Bounds;
            Assert.True(b.Size.X <= 600.01f && b.Size.Y <= 120.01f, "the text fits");
            // Fixes the size one unit above the chosen one and lays out again. The text must now
            // overflow in at least one direction, which shows that the chosen size was within one
            // unit of the largest that fits.
            label.FontSize = label.FontSizeUsed + 1f;
            label.AutoSize = false;
            label.ForceMeshUpdate();
            Assert.True(label.Bounds.Size.Y > 120f || label.Bounds.Size.X > 600f, "a size larger still would not fit");
        }
    }

    [Fact]
    public void The_mesh_is_regenerated_with_a_notice_only_when_something_changed()
    {
        var label = Label("Punch!");
        var notices = new List<RichText>();
        void Listen(RichText t) => notices.Add(t);
        // Subscribing after Label has returned keeps the notice of its first layout out of the
        // list.
        RichText.TextChanged += Listen;
        try
        {
            var version = label.MeshVersion;
            _host.RunFrames(3);
            // Assigning an equal text is not a change: neither it nor the idle frames may raise
            // the version.
            label.Text = "Punch!";
            _host.Step();
            Assert.Equal(version, label.MeshVersion);
            Assert.Empty(notices);

            label.Text = "Block!";
            Assert.True(label.HavePropertiesChanged);
            _host.Step();
            label.Color = Color.Red;
            _host.Step();
            // Nothing has changed since the last step, yet a forced update still regenerates and
            // notifies. With the text and the colour that makes three notices and three versions.
            label.ForceMeshUpdate();

            Assert.Equal(new[] { label, label, label }, notices);
            Assert.Equal(version + 3, label.MeshVersion);
            Assert.False(label.HavePropertiesChanged);
        }
        finally
        {
            // The event is static and would outlive this test, so the listener has to come off
            // even when an assertion fails.
            RichText.TextChanged -= Listen;
        }
    }

    [Fact]
    public void The_draw_sends_the_edited_vertices_as_one_glyph_quad_per_visible_character()
    {
        var label = Label("<b>K</b> O");
        var mesh = label.TextInfo.MeshInfo[0];
        // Edits the mesh in place, as a text effect would. No property changes, so the step below
        // does not regenerate the mesh and the edits reach the draw.
        mesh.Vertices[0] += new Vector3(0f, 30f, 0f);
        // Vertices 4 to 7 belong to the O, since the space has none; 5 is its top left corner.
        mesh.Colors32[5] = new Color32(1, 2, 3, 200);

        _host.Step();

        var command = Assert.Single(_host.LastFrame.Commands.ToArray(), c => c.Kind == DrawCommandKind.Triangles);
        var points = _host.LastFrame.PointsOf(command);
        // Bold travels as a flag combined with the character code, and the space sends no glyph.
        Assert.Equal(new[] { 'K' | DrawList.BoldGlyph, 'O' }, _host.LastFrame.GlyphsOf(command).ToArray());
        Assert.Equal(8, points.Length);
        // Local y up about the pivot at the screen's middle; the canvas runs y down.
        Assert.Equal(new Vector2(960f + mesh.Vertices[0].X, 540f - mesh.Vertices[0].Y), points[0]);
        Assert.Equal(new Color32(1, 2, 3, 200), _host.LastFrame.VertexColorsOf(command)[5]);
    }

    [Fact]
    public void An_unchanged_label_allocates_nothing_to_draw()
    {
        Label("A label of the game that stays the same from frame to frame, as most do.");
        // The first frames may still allocate while buffers grow and code is compiled, so they run
        // before the count is taken.
        _host.RunFrames(5);

        // Counts this thread only, which is the one that steps the frames.
        var before = GC.GetAllocatedBytesForCurrentThread();
        _host.RunFrames(20);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// The width of text on a single line: the sum of its advances times the size. Pass it text
    /// without tags, because it would count their characters too.
    /// </summary>
    private float Width(string text, float size) => text.Sum(c => Body.Advance(c)) * size;

    [Fact]
    public void Layout_groups_size_to_their_text_and_follow_a_changed_text()
    {
        var row = UIObject.CreateAt("Row", _canvas, new Vector2(0.5f, 0.5f), new Vector2(10f, 10f));
        var group = row.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 20f;
        group.Padding = new RectOffset(10, 10, 5, 5);
        group.ChildControlWidth = true;
        group.ChildControlHeight = true;
        // Without forced expansion a label gets just its preferred width, which is what the
        // assertions compare.
        group.ChildForceExpandWidth = false;
        var fitter = row.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = ContentSizeFitter.FitMode.PreferredSize;
        fitter.VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var a = Label("RETRY", 10f, 10f);
        // The empty bold pair must add nothing to the measured width.
        var b = Label("<b></b>NEXT FIGHT", 10f, 10f);
        a.Transform.SetParent(row.Transform, false);
        b.Transform.SetParent(row.Transform, false);
        _host.Step();

        var rowRect = (RectTransform)row.Transform;
        Assert.Equal(Width("RETRY", 40f), a.RectTransform!.Rect.Width, 2);
        Assert.Equal(Width("NEXT FIGHT", 40f), b.RectTransform!.Rect.Width, 2);
        Assert.Equal(40f, a.RectTransform.Rect.Height, 2);
        // The extra 40 is the spacing of 20 plus 10 of padding on each side; the height of 50
        // below is one line of 40 plus 5 above and 5 below.
        Assert.Equal(Width("RETRY", 40f) + Width("NEXT FIGHT", 40f) + 40f, rowRect.Rect.Width, 2);
        Assert.Equal(50f, rowRect.Rect.Height, 2);

        a.Text = "RETRY AGAIN";
        // The test asks for the rebuild itself before the step that is to show the new widths.
        LayoutRebuilder.MarkLayoutForRebuild(a.RectTransform);
        _host.Step();
        Assert.Equal(Width("RETRY AGAIN", 40f), a.RectTransform.Rect.Width, 2);
        Assert.Equal(Width("RETRY AGAIN", 40f) + Width("NEXT FIGHT", 40f) + 40f, rowRect.Rect.Width, 2);
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 1)]
    public void Preferred_height_counts_the_lines_wrapped_at_the_width_it_has(bool wrap, int lines)
    {
        var words = "one two three";
        // Only one unit wider than the longest word, so no two words share a line and wrapping
        // gives three.
        var label = Label(words, Width("three", 40f) + 1f, 10f);
        label.WordWrap = wrap;

        var lineHeight = 40f * (1f + Body.LineGap);
        // Each line but the last adds the line gap, so three lines are two full line heights plus
        // 40, and one line is just 40.
        Assert.Equal((lines - 1) * lineHeight + 40f, label.PreferredHeight, 2);
        // Preferred width is that of the whole text on one line, whether or not it wraps.
        Assert.Equal(Width(words, 40f), label.PreferredWidth, 2);
        Assert.Equal(-1f, label.FlexibleWidth);
        // Measuring leaves the drawn layout (laid out wrapped, before the switch) alone.
        Assert.Equal(3, label.TextInfo.LineCount);
    }

    // A label under a scaled or turned parent (a zoomed board, a tilted photo, a popping bubble) keeps the lines it
    // has at rest; only the draw is scaled.
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, 0f)]
    [InlineData(0.35f, 0f)]
    [InlineData(1.3f, 0f)]
    [InlineData(1f, 12f)]
    [InlineData(0.5f, -8f)]
    public void A_scaled_or_turned_label_wraps_as_it_does_at_rest(float scale, float turn)
    {
        var holder = UIObject.CreateAt("Holder", _canvas, new Vector2(0.5f, 0.5f), new Vector2(400f, 200f));
        holder.Transform.LocalScale = new Vector3(scale, scale, 1f);
        holder.Transform.LocalRotation = turn;
        var words = "Dazudevo knows";
        // The first word fits with two units to spare and the second cannot join it. A layout that
        // measured at the holder's scale could easily break elsewhere.
        var width = Width("Dazudevo", 40f) + 2f;
        var label = UIObject.CreateAt("Label", holder.Transform, new Vector2(0.5f, 0.5f), new Vector2(width, 120f)).AddComponent<RichText>();
        label.FontSize = 40f;
        label.Text = words;

        // Drawn as the canvas draws it, then laid out on request: both wrap at the word, never inside it.
        _canvas.GetComponent<Canvas>()!.Draw(new DrawList());
        Assert.Equal(new[] { "Dazudevo", "knows" }, Lines(label));
        label.ForceMeshUpdate();
        Assert.Equal(new[] { "Dazudevo", "knows" }, Lines(label));
        Assert.Equal(40f * (1f + Body.LineGap) + 40f, label.PreferredHeight, 2);

        // The drawn word spans its width times the scale.
        var chars = Characters(label);
        var first = label.LocalToCanvas(chars[0].BottomLeft);
        // Character 7 is the last of the eight letters of the first word.
        var last = label.LocalToCanvas(chars[7].BottomRight);
        Assert.Equal(Width("Dazudevo", 40f) * scale, last.X - first.X, 1);
    }

    /// <summary>
    /// Returns the text line by line, in the order the lines first appear, without the space a wrap
    /// leaves at a line's edge.
    /// </summary>
    private static string[] Lines(RichText label) =>
        Characters(label).GroupBy(c => c.LineNumber).Select(g => new string(g.Select(c => c.Character).ToArray()).Trim()).ToArray();
}
