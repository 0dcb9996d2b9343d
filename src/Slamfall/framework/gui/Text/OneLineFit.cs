using System.Numerics;
using Engine.Core;
using Engine.UI;
using Rodidu.Utils.Strings;

namespace Rodidu.GUI.Text;

/// <summary>
/// The last step of a one-line label's fit: when its text, shrunk to the smallest size, is still wider than its box,
/// the label shows the shorter text of its key (the key with <see cref="ShortKeySuffix"/>) where the table has one;
/// when the box changes, the full text is tried again. Checked after the frame's layout, only when the box or the
/// laid-out text changed.
/// </summary>
public sealed class OneLineFit : Behaviour
{
    /// <summary>The suffix of a key's shorter text, kept beside the key in every string table.</summary>
    public const string ShortKeySuffix = "_short";

    private RodiduText? _label;
    private readonly DynamicString _short = new("", true, null);
    private string _keyOfShort = "";
    private string? _shownShort;
    private Vector2 _size = new(-1f, -1f);
    private int _checkedVersion = -1;

    /// <summary>Whether the label shows its shorter text now.</summary>
    public bool ShowsShortText => _label != null && _shownShort != null && ReferenceEquals(_label!.BuiltText, _shownShort);

    internal void Watch(RodiduText label) => _label = label;

    protected override void LateUpdate() => Check();

    /// <summary>Lays the label out if its box changed and picks the full or the shorter text.</summary>
    public void Check()
    {
        if (_label == null) return;
        var label = _label!;
        var text = label.Text;
        var box = label.RectTransform;
        if (text == null || box == null) return;
        var size = box!.Size;
        if (size != _size)
        {
            // A wider box may take the full text again.
            var grew = size.X > _size.X && _size.X >= 0f;
            _size = size;
            if (grew && ShowsShortText) label.ResetString();
            text!.ForceMeshUpdate();
        }
        if (text!.MeshVersion == _checkedVersion) return;
        _checkedVersion = text.MeshVersion;
        if (!text.Overflows || ShowsShortText) return;
        var full = label.String;
        if (!full.StringIsFromKey || full.StringKey.Length == 0) return;
        if (!ReferenceEquals(_keyOfShort, full.StringKey))
        {
            _keyOfShort = full.StringKey;
            _short.StringKey = full.StringKey + ShortKeySuffix;
        }
        if (!StringLoader.Instance.HasString(_short.StringKey)) return;
        _short.StringSwaps = full.StringSwaps;
        _shownShort = label.BuildDynamicString(_short, label.DisplayWarnings);
        _checkedVersion = text.MeshVersion;
    }
}
