using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Slamfall.GUI.Tutorials;

/// <summary>
/// The glow around a control that a lesson lifts above the darkened screen. Its look follows the control: the
/// highlighted look while the pointer is over it, else selected, else pressed, else the default; a control that is
/// not active or not interactable shows the disabled look whatever the pointer does. Each look is a sprite when one
/// is given and always a glow colour.
/// </summary>
public class TutorialButtonHighlighter : Behaviour, ISelectHandler, IDeselectHandler, IPointerEnterHandler, IPointerExitHandler,
    IPointerDownHandler, IPointerUpHandler
{
    public const string GlowChildName = "img_highlight_glow";

    public enum GlowLook
    {
        Default,
        Highlighted,
        Pressed,
        Selected,
        Disabled,
    }

    private Selectable? _parentSelectable;
    private bool _parentLooked;
    private Image? _highlightImage;
    private GlowLook? _currentLook;
    private bool _isPointerInside;
    private bool _isPointerDown;
    private bool _isSelected;

    public Sprite? DefaultSprite { get; set; }
    public Sprite? HighlightedSprite { get; set; }
    public Sprite? PressedSprite { get; set; }
    public Sprite? SelectedSprite { get; set; }
    public Sprite? DisabledSprite { get; set; }

    public Color DefaultColor { get; set; } = Color.FromBytes(255, 214, 64, 200);
    public Color HighlightedColor { get; set; } = Color.FromBytes(255, 240, 140, 255);
    public Color PressedColor { get; set; } = Color.FromBytes(255, 170, 40, 255);
    public Color SelectedColor { get; set; } = Color.FromBytes(255, 230, 110, 240);
    public Color DisabledColor { get; set; } = Color.FromBytes(150, 150, 160, 120);

    public GlowLook? CurrentLook => _currentLook;

    /// <summary>
    /// Puts a switched-off glow on <paramref name="control"/>: a rounded ring <paramref name="margin"/> wider than
    /// <paramref name="size"/> on every side, behind the control's own parts, tinted by the look.
    /// </summary>
    public static TutorialButtonHighlighter AddTo(GameObject control, Vector2 size, float margin = 12f)
    {
        var glowGo = UIObject.CreateAt(GlowChildName, control.Transform, new Vector2(0.5f, 0.5f), size + new Vector2(margin * 2f, margin * 2f));
        glowGo.Transform.SiblingIndex = 0;
        var glow = glowGo.AddComponent<Image>();
        glow.RaycastTarget = false;
        glowGo.SetActive(false);
        var ring = new Sprite("tutorial_glow_" + control.Name,
            new SpriteShape(SpriteShapeKind.RoundedRectangle, SpriteShape.Whole, Color.White.WithAlpha(0.3f)) { Roundness = 0.3f, Outline = Color.White, OutlineWidth = 9f });
        var highlighter = control.AddComponent<TutorialButtonHighlighter>();
        highlighter.DefaultSprite = highlighter.HighlightedSprite = highlighter.PressedSprite = highlighter.SelectedSprite = highlighter.DisabledSprite = ring;
        highlighter.Enabled = false;
        return highlighter;
    }

    /// <summary>The nearest selectable control among the parents, looked up once.</summary>
    public Selectable? ParentSelectable
    {
        get
        {
            if (_parentLooked) return _parentSelectable;
            _parentLooked = true;
            _parentSelectable = GetComponentInParent<Selectable>(true);
            return _parentSelectable;
        }
    }

    public Image? HighlightImage
    {
        get
        {
            if (_highlightImage != null) return _highlightImage;
            var child = Transform.Find(GlowChildName);
            _highlightImage = child == null ? null : child.GameObject.GetComponent<Image>();
            return _highlightImage;
        }
    }

    protected override void Awake() => SetSprite(true);

    protected override void OnEnable()
    {
        var glow = HighlightImage;
        if (glow != null) glow.GameObject.SetActive(true);
        SetSprite(true);
    }

    protected override void OnDisable()
    {
        var glow = HighlightImage;
        if (glow != null) glow.GameObject.SetActive(false);
        _isPointerInside = _isPointerDown = _isSelected = false;
    }

    public void OnSelect(BaseEventData eventData) => Flag(ref _isSelected, true);

    public void OnDeselect(BaseEventData eventData) => Flag(ref _isSelected, false);

    public void OnPointerEnter(PointerEventData eventData) => Flag(ref _isPointerInside, true);

    public void OnPointerExit(PointerEventData eventData)
    {
        _isPointerDown = false;
        Flag(ref _isPointerInside, false);
    }

    public void OnPointerDown(PointerEventData eventData) => Flag(ref _isPointerDown, true);

    public void OnPointerUp(PointerEventData eventData) => Flag(ref _isPointerDown, false);

    /// <summary>The default look, or the disabled one when the control is not interactable.</summary>
    public GlowLook GetBaseLook()
    {
        var selectable = ParentSelectable;
        return selectable != null && !selectable.IsInteractable() ? GlowLook.Disabled : GlowLook.Default;
    }

    public GlowLook GetLook()
    {
        var selectable = ParentSelectable;
        if (selectable == null) return GlowLook.Default;
        if (!selectable.IsActiveAndEnabled || !selectable.IsInteractable()) return GlowLook.Disabled;
        if (_isPointerInside) return GlowLook.Highlighted;
        if (_isSelected) return GlowLook.Selected;
        return _isPointerDown ? GlowLook.Pressed : GlowLook.Default;
    }

    public Sprite? GetSprite() => SpriteOf(GetLook());

    /// <summary>Applies the look to the glow when forced or when it changed.</summary>
    public void SetSprite(bool force = false)
    {
        var look = GetLook();
        if (!force && _currentLook == look) return;
        _currentLook = look;
        var glow = HighlightImage;
        if (glow == null) return;
        glow.Sprite = SpriteOf(look);
        glow.Color = look switch
        {
            GlowLook.Highlighted => HighlightedColor,
            GlowLook.Pressed => PressedColor,
            GlowLook.Selected => SelectedColor,
            GlowLook.Disabled => DisabledColor,
            _ => DefaultColor,
        };
    }

    private Sprite? SpriteOf(GlowLook look) => look switch
    {
        GlowLook.Highlighted => HighlightedSprite,
        GlowLook.Pressed => PressedSprite,
        GlowLook.Selected => SelectedSprite,
        GlowLook.Disabled => DisabledSprite,
        _ => DefaultSprite,
    };

    private void Flag(ref bool flag, bool value)
    {
        flag = value;
        SetSprite();
    }
}
