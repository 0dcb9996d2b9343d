using Engine.Core;
using Engine.UI;

namespace Rodidu.GUI.Text;

/// <summary>
/// On a list's content: the shrinking labels of its entries all take one size, the smallest any shown entry needs,
/// so that one long name does not leave its entry in smaller letters than the rest. Sized again when an entry is
/// added, shown or hidden, or its text or width changes.
/// </summary>
public sealed class OneSizeList : Behaviour
{
    /// <summary>The name of the entries' labels; other shrinking texts of an entry (a count, a badge) keep their own size.</summary>
    public string LabelName { get; set; } = "btn_lbl";

    private List<RichText> _labels = new();
    private readonly List<(string Text, float Width, bool Shown)> _seen = new();
    private int _childCount = -1;

    protected override void LateUpdate()
    {
        if (Transform.ChildCount != _childCount) Collect();
        if (Changed()) Resize();
    }

    private void Collect()
    {
        _childCount = Transform.ChildCount;
        _labels = GetComponentsInChildren<RichText>(true);
        _labels.RemoveAll(l => !l.AutoSize || l.GameObject.Name != LabelName);
        _seen.Clear();
        for (var i = 0; i < _labels.Count; i++) _seen.Add(default);
    }

    private static (string Text, float Width, bool Shown) State(RichText label) =>
        (label.Text, label.RectTransform != null ? label.RectTransform!.Size.X : 0f, label.GameObject.ActiveInHierarchy);

    private bool Changed()
    {
        for (var i = 0; i < _labels.Count; i++)
        {
            var (text, width, shown) = State(_labels[i]);
            var seen = _seen[i];
            if (!ReferenceEquals(text, seen.Text) || width != seen.Width || shown != seen.Shown) return true;
        }
        return false;
    }

    /// <summary>Each shown label is fitted at its own largest size, then all take the smallest of those.</summary>
    public void Resize()
    {
        var size = float.MaxValue;
        foreach (var label in _labels)
        {
            if (!label.GameObject.ActiveInHierarchy || label.Text.Length == 0) continue;
            label.FontSizeMax = label.FontSize;
            label.ForceMeshUpdate();
            size = MathF.Min(size, label.FontSizeUsed);
        }
        for (var i = 0; i < _labels.Count; i++)
        {
            var label = _labels[i];
            if (size < float.MaxValue && label.GameObject.ActiveInHierarchy)
            {
                label.FontSizeMax = MathF.Max(label.FontSizeMin, MathF.Min(size, label.FontSize));
                label.ForceMeshUpdate();
            }
            _seen[i] = State(label);
        }
    }
}
