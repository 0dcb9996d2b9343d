using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Rodidu.Utils.Strings;
using Rodidu.Utils.Strings.Events;

namespace Rodidu.GUI.Text;

/// <summary>
/// Shows a <see cref="DynamicString"/> in the element's rectangle. The engine's label draws one line, so the text is
/// broken at spaces into lines of child labels, stacked and centred; the line length is estimated from the rectangle
/// width and the font size. Rebuilds when the language changes.
/// </summary>
public class RodiduText : Behaviour
{
    // Average glyph advance as a share of the font size, a little generous so that lines never overflow.
    private const float GlyphWidthFactor = 0.56f;

    private readonly List<Label> _lines = new();
    private readonly List<string> _wrapped = new();
    private DynamicString _string = new("");
    private string _builtText = "";
    private float _fontSize = 40f;
    private FontKind _font = FontKind.Body;
    private Color _color = Color.White;
    private Color _outlineColor = Color.Black;
    private float _outlineWidth;

    /// <summary>The source of the shown text.</summary>
    public DynamicString String => _string;

    /// <summary>The text as last built and shown.</summary>
    public string BuiltText => _builtText;

    /// <summary>Shows the text in capitals.</summary>
    public bool UpperCase { get; set; }

    /// <summary>Line height as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1.25f;

    public float FontSize { get => _fontSize; set { _fontSize = value; Rewrap(); } }
    public FontKind Font { get => _font; set { _font = value; Rewrap(); } }
    public Color Color { get => _color; set { _color = value; ApplyStyle(); } }
    public Color OutlineColor { get => _outlineColor; set { _outlineColor = value; ApplyStyle(); } }
    public float OutlineWidth { get => _outlineWidth; set { _outlineWidth = value; ApplyStyle(); } }

    /// <summary>The labels the text is laid out on, one per line, in order.</summary>
    public IReadOnlyList<Label> Lines => _lines;

    /// <summary>Shows <paramref name="dynamicString"/> and answers the built text.</summary>
    public virtual string SetString(DynamicString dynamicString)
    {
        _string = dynamicString;
        return Refresh();
    }

    /// <summary>Shows the string-table key (or, with <paramref name="stringIsKey"/> false, the literal) and answers the built text.</summary>
    public virtual string SetStringKey(string stringKey, bool stringIsKey = true) =>
        SetString(new DynamicString(stringKey, stringIsKey, null));

    /// <summary>Builds the text again, for example after the language changed.</summary>
    public virtual string ResetString() => Refresh();

    /// <summary>Breaks <paramref name="text"/> at spaces into lines of at most <paramref name="maxChars"/> characters; a longer word keeps a line of its own.</summary>
    public static void Wrap(string text, int maxChars, List<string> lines)
    {
        lines.Clear();
        foreach (var paragraph in text.Split('\n'))
        {
            var start = 0;
            while (start < paragraph.Length)
            {
                while (start < paragraph.Length && paragraph[start] == ' ') start++;
                if (start >= paragraph.Length) break;
                var end = Math.Min(start + maxChars, paragraph.Length);
                if (end < paragraph.Length)
                {
                    var space = paragraph.LastIndexOf(' ', end, end - start);
                    if (space > start) end = space;
                    else
                    {
                        var next = paragraph.IndexOf(' ', end);
                        end = next < 0 ? paragraph.Length : next;
                    }
                }
                lines.Add(paragraph[start..end].TrimEnd());
                start = end;
            }
        }
    }

    protected override void OnEnable() => LanguageSettingChanged.AddListener(OnLanguageChanged);

    protected override void OnDisable() => LanguageSettingChanged.RemoveListener(OnLanguageChanged, 0);

    private void OnLanguageChanged(LanguageSettingChanged gameEvent) => Refresh();

    private string Refresh()
    {
        var text = _string.BuildString();
        if (UpperCase) text = text.ToUpperInvariant();
        _builtText = text;
        Rewrap();
        return text;
    }

    private void Rewrap()
    {
        var rt = Transform as RectTransform;
        var maxChars = rt == null ? 100_000 : Math.Clamp((int)(rt.Rect.Width / (_fontSize * GlyphWidthFactor)), 1, 100_000);
        Wrap(_builtText, maxChars, _wrapped);
        LayOut();
    }

    private void LayOut()
    {
        while (_lines.Count < _wrapped.Count)
        {
            var go = UIObject.Create("line_" + _lines.Count, Transform);
            var label = go.AddComponent<Label>();
            label.RaycastTarget = false;
            _lines.Add(label);
        }
        var step = _fontSize * LineSpacing;
        var top = -step * (_wrapped.Count - 1) / 2f;
        for (var i = 0; i < _lines.Count; i++)
        {
            var label = _lines[i];
            var shown = i < _wrapped.Count;
            label.GameObject.SetActive(shown);
            if (!shown) continue;
            label.Text = _wrapped[i];
            var rt = (RectTransform)label.Transform;
            rt.AnchorMin = new Vector2(0f, 0.5f);
            rt.AnchorMax = new Vector2(1f, 0.5f);
            rt.SizeDelta = new Vector2(0f, step);
            rt.AnchoredPosition = new Vector2(0f, top + step * i);
        }
        ApplyStyle();
    }

    private void ApplyStyle()
    {
        for (var i = 0; i < _lines.Count; i++)
        {
            var label = _lines[i];
            label.FontSize = _fontSize;
            label.Font = _font;
            label.Color = _color;
            label.OutlineColor = _outlineColor;
            label.OutlineWidth = _outlineWidth;
        }
    }
}
