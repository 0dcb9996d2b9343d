using System.Numerics;
using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Constants;
using Rodidu.Utils.Properties;

namespace Rodidu.GUI.Text;

/// <summary>
/// Keeps its UI element pinned to a point of one character of a parent label (a marker on a letter), placed again
/// just before every frame is drawn, so it follows the label's text as it changes.
/// </summary>
public class RodiduTextCharacterFollower : Behaviour
{
    private RodiduText? _text;
    private int _characterIndex;
    private GuiConstants.PositionSide _anchoredPosition = GuiConstants.PositionSide.None;
    private Vector3 _offset;

    /// <summary>The label followed: on this object or, failing that, a parent (inactive ones included).</summary>
    public RodiduText? Text
    {
        get => SetProperty.GetParentComponentSetIfNull(this, ref _text);
        set => _text = value;
    }

    public RectTransform? RectTransform => Transform as RectTransform;

    public int CharacterIndex { get => _characterIndex; set => _characterIndex = value; }

    public GuiConstants.PositionSide AnchoredPosition { get => _anchoredPosition; set => _anchoredPosition = value; }

    /// <summary>Added to the point, in canvas pixels with y up.</summary>
    public Vector3 Offset { get => _offset; set => _offset = value; }

    public void SetTransformPosition()
    {
        var label = Text;
        var element = RectTransform;
        if (label == null || label.Length == 0 || element == null) return;
        var rich = label.Text;
        var info = label.TextInfo;
        if (rich == null || info == null || info.CharacterCount == 0 || info.CharacterInfo.Length == 0) return;
        var length = label.Length;
        var i = _characterIndex >= 0 && _characterIndex < length - 1 ? _characterIndex : length - 1;
        // The string length counts markup, the character list does not: never read past its end.
        i = Math.Min(i, info.CharacterCount - 1);
        var point = GetAnchorPoint(info.CharacterInfo[i], _anchoredPosition);
        var target = rich.LocalToCanvas(point) + new Vector2(_offset.X, -_offset.Y);
        var rect = element.Rect;
        var pivot = rect.Position + rect.Size * element.Pivot;
        element.AnchoredPosition += target - pivot;
    }

    public Vector3 GetAnchorPoint(RichTextCharacter charInfo, GuiConstants.PositionSide anchoredPosition) => anchoredPosition switch
    {
        GuiConstants.PositionSide.Left => (charInfo.TopLeft + charInfo.BottomLeft) / 2f,
        GuiConstants.PositionSide.Right => (charInfo.TopRight + charInfo.BottomRight) / 2f,
        GuiConstants.PositionSide.Bottom => (charInfo.BottomLeft + charInfo.BottomRight) / 2f,
        GuiConstants.PositionSide.Top => (charInfo.TopLeft + charInfo.TopRight) / 2f,
        GuiConstants.PositionSide.BottomLeft => charInfo.BottomLeft,
        GuiConstants.PositionSide.TopLeft => charInfo.TopLeft,
        GuiConstants.PositionSide.TopRight => charInfo.TopRight,
        GuiConstants.PositionSide.BottomRight => charInfo.BottomRight,
        _ => (charInfo.BottomLeft + charInfo.TopRight) / 2f,
    };

    public void OnCanvasWillRender() => SetTransformPosition();

    protected override void Awake() => SetTransformPosition();

    protected override void OnEnable()
    {
        World.Current.WillDraw += OnCanvasWillRender;
        SetTransformPosition();
    }

    protected override void OnDisable() => World.Current.WillDraw -= OnCanvasWillRender;
}
