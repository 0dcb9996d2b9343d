/*
 * Assembles ready-to-use widgets from plain UI objects: a builder creates the root, adds its
 * pictures and labels, then adds the interactive component, sets its sprites for each state and
 * returns it. Toggle and ScrollList build on Button, and Dropdown makes its rows with Option;
 * Dropdown and ScrollList both get their scrolling part from VerticalScrollView.
 * GoldRimWhenFocused gives buttons, dropdowns and options the same focus look. Order matters most
 * in Dropdown, which is switched off while its component is added and wired, and switched on again
 * at the end. Nothing is kept between calls, so the caller owns what it gets back.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Rodidu.GUI.Buttons;
using Rodidu.GUI.Layouts;
using Rodidu.GUI.Sliders;
using Rodidu.GUI.Text;

namespace Rodidu.GUI.Templates;

/// <summary>
/// Builds the widgets' object trees in code, as templates would: paper buttons with a label, toggles, the
/// play-pause control, dropdowns with their list, sliders and scroll lists. Positions are offsets from the centre of
/// the parent, sizes in reference pixels.
/// </summary>
public static class RodiduWidgetTemplates
{
    private static readonly Color Cream = Color.FromBytes(255, 226, 140);
    private static readonly Color Sky = Color.FromBytes(120, 196, 255);

    /// <summary>
    /// The label's font size follows the height: a button 110 tall gets 46.2, which Label lets
    /// shrink to 23.1. The name also prefixes the generated sprites' names.
    /// </summary>
    public static T Button<T>(string name, Transform parent, Vector2 offset, Vector2 size, string label, Color fill) where T : RodiduButton, new()
    {
        var go = UIObject.CreateAt(name, parent, new Vector2(0.5f, 0.5f), size, offset);
        var image = go.AddComponent<Image>();
        image.Sprite = RodiduSprites.Panel(name + "_panel", fill);
        Label(go.Transform, label, size.Y * 0.42f);
        var button = go.AddComponent<T>();
        GoldRimWhenFocused(button, name, fill);
        // The same grey panel fills all four slots, so a disabled button looks the same whether
        // pointed at, pressed or selected.
        var off = RodiduSprites.Panel(name + "_off", Color.FromBytes(170, 160, 150));
        button.DisabledSpriteState = new SpriteState { HighlightedSprite = off, PressedSprite = off, SelectedSprite = off, DisabledSprite = off };
        return button;
    }

    /// <summary>
    /// Pointed at or selected, the panel's rim turns gold; pressed, the paper darkens. A gold panel, on which a gold
    /// rim would not show, stands in a gold ring instead.
    /// </summary>
    public static void GoldRimWhenFocused(Selectable selectable, string name, Color fill, float roundness = 0.35f, float rim = 10f)
    {
        // Multiplies channel by channel, so gold (255, 214, 64) darkens to about (204, 171, 51).
        var down = fill * new Color(0.8f, 0.8f, 0.8f);
        // Only an exact match counts: ScrollList's yellow (255, 214, 102) is not gold and gets the
        // gold rim. The choice is made on the undarkened fill, so both the lit and the pressed
        // sprite are ringed. The rim width has no effect on a ringed panel.
        var gold = fill == RodiduSprites.Gold;
        var lit = gold ? RodiduSprites.RingedPanel(name + "_lit", fill, roundness) : RodiduSprites.Panel(name + "_lit", fill, roundness, rim, RodiduSprites.Gold);
        var pressed = gold ? RodiduSprites.RingedPanel(name + "_down", down, roundness) : RodiduSprites.Panel(name + "_down", down, roundness, rim, RodiduSprites.Gold);
        selectable.Transition = SelectableTransition.SpriteSwap;
        selectable.SpriteState = new SpriteState { HighlightedSprite = lit, SelectedSprite = lit, PressedSprite = pressed };
    }

    /// <summary>
    /// The label stretches over its parent, so a caller that needs room for an icon must narrow the
    /// box afterwards, as Dropdown and Option do.
    /// </summary>
    public static RodiduText Label(Transform parent, string text, float fontSize, string name = "btn_lbl")
    {
        var label = UIObject.CreateStretched(name, parent).AddComponent<RodiduText>();
        label.FontSize = fontSize;
        label.Font = FontKind.Display;
        label.Color = RodiduSprites.Ink;
        // The text is passed as literal words, not as a key to look up.
        label.SetStringKey(text, stringIsKey: false);
        // A widget's label is one line: a long one shrinks, then takes its shorter text.
        label.FitOneLine(fontSize / 2f);
        return label;
    }

    /// <summary>
    /// An ordinary button of fixed size with a second, blue panel for its on state; focus and
    /// disabled looks come from Button.
    /// </summary>
    public static RodiduToggleButton Toggle(string name, Transform parent, Vector2 offset, string label)
    {
        var toggle = Button<RodiduToggleButton>(name, parent, offset, new Vector2(360f, 110f), label, Color.FromBytes(236, 230, 214));
        toggle.ToggledSprite = RodiduSprites.Panel(name + "_on", Sky);
        return toggle;
    }

    public static RodiduPlayPauseButton PlayPause(string name, Transform parent, Vector2 offset)
    {
        var go = UIObject.CreateAt(name, parent, new Vector2(0.5f, 0.5f), new Vector2(150f, 150f), offset);
        // The root's image is invisible, but it is the only one here left as a raycast target: the
        // badge and the icon above it both opt out, so the pointer is not caught by them.
        go.AddComponent<Image>().Color = Color.Clear;
        var bg = UIObject.CreateStretched("img_background", go.Transform).AddComponent<Image>();
        bg.Sprite = RodiduSprites.Badge("play_bg", Color.FromBytes(236, 84, 74));
        bg.Color = Color.White.WithAlpha(0.9f);
        bg.RaycastTarget = false;
        var icon = UIObject.CreateStretched("img_playpause", go.Transform).AddComponent<Image>();
        icon.RaycastTarget = false;
        // The button is added once both pictures exist and is handed sprites only, not the images
        // themselves. Check how it finds them before renaming or moving the children.
        var button = go.AddComponent<RodiduPlayPauseButton>();
        button.PlayingSprite = RodiduSprites.Pause;
        button.PausedSprite = RodiduSprites.Play;
        button.ReplaySprite = RodiduSprites.Replay;
        button.LoadingSprite = RodiduSprites.Loading;
        // The same picture as PausedSprite, so the control starts out looking paused.
        icon.Sprite = RodiduSprites.Play;
        return button;
    }

    /// <summary>A dropdown with <paramref name="options"/> labels; the list is at most <paramref name="maxHeight"/> tall.</summary>
    public static RodiduDropdown Dropdown(string name, Transform parent, Vector2 offset, IReadOnlyList<string> options, float maxHeight = 470f)
    {
        var size = new Vector2(420f, 100f);
        var go = UIObject.CreateAt(name, parent, new Vector2(0.5f, 0.5f), size, offset);
        go.AddComponent<Canvas>();
        go.AddComponent<Image>().Sprite = RodiduSprites.Panel(name + "_panel", Cream);
        // With no options the label is empty. The next two lines narrow its box to 340 of the 420
        // and shift it 30 left, so it spans 10 to 350; the arrow, centred 44 from the right edge,
        // begins at 354.
        var label = Label(go.Transform, options.Count > 0 ? options[0] : "", 40f);
        ((RectTransform)label.Transform).SizeDelta = new Vector2(-80f, 0f);
        ((RectTransform)label.Transform).AnchoredPosition = new Vector2(-30f, 0f);
        var carot = UIObject.CreateAt("btn_carot", go.Transform, new Vector2(1f, 0.5f), new Vector2(44f, 44f), new Vector2(-44f, 0f)).AddComponent<Image>();
        carot.Sprite = RodiduSprites.Arrow;
        carot.RaycastTarget = false;

        // With y running down, anchor (0.5, 1) is the middle of the button's bottom edge. Together
        // with the pivot on the list's own top edge, set below, this hangs the list 10 under the
        // button, and a change of height moves only its bottom.
        var listGo = UIObject.CreateAt("Scroll View", go.Transform, new Vector2(0.5f, 1f), new Vector2(size.X - 20f, maxHeight), new Vector2(0f, 10f));
        var list = (RectTransform)listGo.Transform;
        list.Pivot = new Vector2(0.5f, 0f);
        var bg = listGo.AddComponent<Image>();
        bg.Sprite = RodiduSprites.Panel(name + "_list", RodiduSprites.Paper, roundness: 0.12f, rim: 6f);
        var scroll = VerticalScrollView(listGo, new Vector2(12f, 16f), out var contentRt);
        var content = contentRt.GameObject;
        var layout = content.AddComponent<VerticalLayoutGroup>();
        layout.Padding = new RectOffset(8, 8, 8, 8);
        layout.Spacing = 6f;
        // Rows keep their preferred height instead of being stretched to fill. At the default
        // height the viewport is 470 - 16 = 454 tall: four rows need 8 + 4 * 84 + 3 * 6 + 8 = 370
        // and fit, five need 460 and scroll.
        layout.ChildForceExpandHeight = false;
        // Gives the content the height its rows add up to; it starts at zero, and without this the
        // scroll view would have no extent to scroll.
        content.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        scroll.Movement = ScrollRect.MovementType.Clamped;

        var barGo = UIObject.Create("Scrollbar", listGo.Transform);
        var barRt = (RectTransform)barGo.Transform;
        // Anchored along the whole right edge, so the bar follows the list's height, staying 30
        // shorter than it.
        barRt.AnchorMin = new Vector2(1f, 0f);
        barRt.AnchorMax = new Vector2(1f, 1f);
        barRt.SizeDelta = new Vector2(14f, -30f);
        barRt.AnchoredPosition = new Vector2(-14f, 0f);
        barGo.AddComponent<Image>().Color = RodiduSprites.Ink.WithAlpha(0.15f);
        var handle = UIObject.Create("Handle", barGo.Transform);
        ((RectTransform)handle.Transform).SizeDelta = Vector2.Zero;
        var handleImage = handle.AddComponent<Image>();
        handleImage.Color = RodiduSprites.Ink.WithAlpha(0.6f);
        handleImage.Roundness = 1f;
        var bar = barGo.AddComponent<Scrollbar>();
        bar.HandleRect = (RectTransform)handle.Transform;
        scroll.VerticalScrollbar = bar;
        scroll.VerticalScrollbarSpacing = -4f;

        // The dropdown wakes on activation, after its parts are wired, as a template's would.
        go.SetActive(false);
        // Added while the object is inactive, so the root, background and layout assigned below
        // are in place before the dropdown first wakes.
        var dropdown = go.AddComponent<RodiduDropdown>();
        GoldRimWhenFocused(dropdown, name, Cream);
        dropdown.DropdownRoot = scroll;
        dropdown.BackgroundTransform = list;
        dropdown.ContentLayout = layout;
        dropdown.Navigation = NavigationMode.Explicit;
        for (var i = 0; i < options.Count; i++)
        {
            var option = Option($"{name}_option_{i}", contentRt, options[i]);
            dropdown.AddButton(option);
            // A for loop's variable is shared by all the closures made in it. Without this copy, a
            // click would read options[options.Count] and throw; the option variable is already
            // new on each pass.
            var index = i;
            option.AddClickListener(() =>
            {
                // Makes the options exclusive: the clicked one is turned on and the others off.
                // Then the button takes the option's text and the list closes. The options list is
                // read at click time, so a caller that changes it later would get labels that no
                // longer match the rows.
                foreach (var other in dropdown.OrderedButtons) other.Toggled = other == option;
                dropdown.SetStringKey(options[index], stringIsKey: false);
                dropdown.Toggled = false;
            });
        }
        go.SetActive(true);
        // Marks the first option, to agree with the label, which started as options[0]. The guard
        // covers an empty list.
        if (dropdown.OrderedButtons.Count > 0) dropdown.OrderedButtons[0].Toggled = true;
        return dropdown;
    }

    // The option's check mark: centred this far from the left edge, 44 wide; the label keeps clear of it.
    private const float OptionCheckX = 42f;
    /// <summary>
    /// 22 is half the mark's width of 44 and 8 is the gap after it: the mark spans 20 to 64 and the
    /// label starts at 72.
    /// </summary>
    private const float OptionCheckClearance = OptionCheckX + 22f + 8f;
    private const float OptionRightMargin = 12f;

    /// <summary>
    /// Builds only the row. Registering it with a dropdown and giving it a click listener are left
    /// to the caller, and the content must have a layout group to place it.
    /// </summary>
    public static RodiduDropdownSelectorButton Option(string name, Transform content, string label)
    {
        var go = UIObject.Create(name, content);
        ((RectTransform)go.Transform).SizeDelta = new Vector2(0f, 84f);
        // The layout group sizes rows by this preferred height, so it must be kept equal to the
        // height set just above.
        go.AddComponent<LayoutElement>().PreferredHeight = 84f;
        go.AddComponent<Image>().Sprite = RodiduSprites.Panel(name + "_panel", Color.White, roundness: 0.3f, rim: 4f);
        var text = Label(go.Transform, label, 34f);
        text.Font = FontKind.Body;
        // The label's box starts right of the check mark (and ends short of the right edge); a long one shrinks.
        var box = (RectTransform)text.Transform;
        // The box stretches with the row, so it loses both margins in width (72 + 12 = 84) and its
        // centre shifts by half their difference (30). In a row 372 wide the label then spans 72
        // to 360.
        box.SizeDelta = new Vector2(-(OptionCheckClearance + OptionRightMargin), 0f);
        box.AnchoredPosition = new Vector2((OptionCheckClearance - OptionRightMargin) / 2f, 0f);
        // Raises the smallest size from the 17 that Label set (half of 34) to 22.
        text.FitOneLine(22f);
        var check = UIObject.CreateAt("btn_checkmark", go.Transform, new Vector2(0f, 0.5f), new Vector2(44f, 44f), new Vector2(OptionCheckX, 0f)).AddComponent<Image>();
        check.Sprite = RodiduSprites.Check;
        check.RaycastTarget = false;
        // Hidden until the option is chosen: an option that has not woken yet shows no check.
        check.GameObject.SetActive(false);
        var option = go.AddComponent<RodiduDropdownSelectorButton>();
        var chosen = Color.FromBytes(210, 236, 255);
        option.ToggledSprite = RodiduSprites.Panel(name + "_on", chosen, roundness: 0.3f, rim: 4f);
        GoldRimWhenFocused(option, name, Color.White, 0.3f, 8f);
        // The chosen language keeps its blue with the focus, rimmed in gold as the others are.
        var chosenLit = RodiduSprites.Panel(name + "_on_lit", chosen, 0.3f, 8f, RodiduSprites.Gold);
        // Used in place of the plain state while the option is on. Pressed has the lit sprite too,
        // so a chosen option does not darken under a press.
        option.ToggledState = new SpriteState { HighlightedSprite = chosenLit, SelectedSprite = chosenLit, PressedSprite = chosenLit };
        return option;
    }

    /// <summary>
    /// Two components share the root: the engine's Slider, which holds the value and moves the fill
    /// and the knob, and RodiduSlider, which is returned.
    /// </summary>
    public static RodiduSlider Slider(string name, Transform parent, Vector2 offset, float width = 560f)
    {
        var go = UIObject.CreateAt(name, parent, new Vector2(0.5f, 0.5f), new Vector2(width, 60f), offset);
        go.AddComponent<Image>().Sprite = RodiduSprites.Panel(name + "_track", Color.FromBytes(236, 230, 214), roundness: 1f, rim: 6f);
        // The size change is split between both sides, so the fill sits 8 inside the track all
        // round.
        var fillArea = UIObject.CreateStretched("Fill Area", go.Transform);
        ((RectTransform)fillArea.Transform).SizeDelta = new Vector2(-16f, -16f);
        var fill = UIObject.CreateStretched("Fill", fillArea.Transform);
        var fillImage = fill.AddComponent<Image>();
        fillImage.Color = Color.FromBytes(88, 196, 92);
        fillImage.Roundness = 1f;
        fillImage.RaycastTarget = false;
        // Keeps the knob's centre 20 from each end: at the default width it travels from 20 to
        // 540. The knob is 84 wide, so at the extremes it reaches 22 past the track.
        var handleArea = UIObject.CreateStretched("Handle Slide Area", go.Transform);
        ((RectTransform)handleArea.Transform).SizeDelta = new Vector2(-40f, 0f);
        var handle = UIObject.CreateAt("Handle", handleArea.Transform, new Vector2(0f, 0.5f), new Vector2(84f, 84f));
        var handleImage = handle.AddComponent<Image>();
        handleImage.Sprite = RodiduSprites.Badge(name + "_knob", Cream);
        handleImage.RaycastTarget = false;
        var slider = go.AddComponent<Slider>();
        slider.FillRect = (RectTransform)fill.Transform;
        slider.HandleRect = (RectTransform)handle.Transform;
        slider.TargetGraphic = handleImage;
        // Set before RodiduSlider is added, so that component finds a wired slider already at its
        // starting value.
        slider.Value = 0.5f;
        var rodidu = go.AddComponent<RodiduSlider>();
        rodidu.ActiveSliderSprite = RodiduSprites.Panel(name + "_active", Color.FromBytes(255, 214, 64), roundness: 1f, rim: 6f);
        return rodidu;
    }

    /// <summary>
    /// Makes <paramref name="host"/> a vertical scroll view: a masked viewport <paramref name="inset"/> smaller than
    /// the host, and a content that hangs from the viewport's top (y runs down) for the caller's layout to fill.
    /// </summary>
    public static RodiduScrollRect VerticalScrollView(GameObject host, Vector2 inset, out RectTransform content)
    {
        var scroll = host.AddComponent<RodiduScrollRect>();
        scroll.Horizontal = false;
        // The inset is the total taken off each axis, half on each side: (24, 28) leaves 12 left
        // and right and 14 above and below. The mask clips whatever scrolls out of this area.
        var viewport = UIObject.CreateStretched("Viewport", host.Transform);
        ((RectTransform)viewport.Transform).SizeDelta = -inset;
        viewport.AddComponent<RectMask>();
        content = (RectTransform)UIObject.Create("Content", viewport.Transform).Transform;
        // Both anchors and the pivot lie on y = 0, the viewport's top, so the content takes the
        // viewport's width and grows downwards as rows are added.
        content.AnchorMin = new Vector2(0f, 0f);
        content.AnchorMax = new Vector2(1f, 0f);
        content.Pivot = new Vector2(0.5f, 0f);
        content.SizeDelta = Vector2.Zero;
        scroll.Content = content;
        scroll.Viewport = (RectTransform)viewport.Transform;
        return scroll;
    }

    /// <summary>A vertical scroll list of <paramref name="count"/> buttons, each clicking <paramref name="onClick"/> with its index.</summary>
    public static RodiduScrollRect ScrollList(string name, Transform parent, Vector2 offset, Vector2 size, int count, Action<int>? onClick = null)
    {
        var go = UIObject.CreateAt(name, parent, new Vector2(0.5f, 0.5f), size, offset);
        go.AddComponent<Image>().Sprite = RodiduSprites.Panel(name + "_panel", RodiduSprites.Paper, roundness: 0.08f, rim: 8f);
        var scroll = VerticalScrollView(go, new Vector2(24f, 28f), out var rt);
        var content = rt.GameObject;
        var layout = content.AddComponent<VerticalLayoutGroup>();
        layout.Padding = new RectOffset(6, 6, 6, 6);
        layout.Spacing = 12f;
        layout.ChildForceExpandHeight = false;
        content.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        // The button made on the pass before, to which the next one is linked; null on the first
        // pass and when count is zero, which gives an empty list.
        Selectable? previous = null;
        for (var i = 0; i < count; i++)
        {
            // The three colours repeat by index: 0, 3 and 6 share the first.
            var hue = i % 3 == 0 ? Color.FromBytes(255, 160, 122) : i % 3 == 1 ? Color.FromBytes(255, 214, 102) : Color.FromBytes(140, 214, 160);
            // Labels count from one while clicks report from zero, so "Round 1" passes 0 to
            // onClick. The zero width is only a placeholder, replaced below from the list's width.
            var button = Button<RodiduButton>($"{name}_item_{i}", rt, Vector2.Zero, new Vector2(0f, 96f), $"Round {i + 1}", hue);
            button.GameObject.AddComponent<LayoutElement>().PreferredHeight = 96f;
            ((RectTransform)button.Transform).SizeDelta = new Vector2(size.X - 40f, 96f);
            button.Text!.ResetString();
            button.Navigation = NavigationMode.Explicit;
            // Links neighbours in both directions. The first button gets no upward link and the
            // last no downward one, so focus does not wrap round at the ends.
            if (previous.IsAlive())
            {
                button.SelectOnUp = previous;
                previous.SelectOnDown = button;
            }
            // A copy for each pass; the shared loop variable would make every button report count.
            // With no onClick, no listener is added.
            var index = i;
            if (onClick != null) button.AddClickListener(() => onClick(index));
            previous = button;
        }
        return scroll;
    }
}
