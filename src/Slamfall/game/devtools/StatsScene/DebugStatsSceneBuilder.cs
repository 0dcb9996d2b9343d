/*
 * Creates the widgets of the stats screen in code and hands them to a DebugStatsController through
 * its properties. Build makes the root canvas, adds the controller, then calls one helper for each
 * area: the back button, the stat list, the two row templates and the details card. Nearly all
 * positions go through Place, which takes pixels from the parent's top-left corner. Fighter and
 * stat rows are not made here: the controller copies the inactive templates once it knows what to
 * list. DebugStatsInput goes on the same root and drives the controller from the keyboard.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Rodidu.GUI.Buttons;
using Rodidu.GUI.Dialogs;
using Rodidu.GUI.Text;
using Slamfall.GUI.WardrobeScene.Buttons;

namespace Slamfall.Scenes;

/// <summary>
/// Builds "DebugStatsScene": a lab-bench screen with the fighters on the left, the chosen fighter's stats in a
/// scrolling list beside them and the chosen stat's card on the right, with a back badge in the corner.
/// </summary>
public static class DebugStatsSceneBuilder
{
    public const string TitleStringKey = "debug_stats_title";
    public const string HintStringKey = "debug_stats_hint";
    public const string BackStringKey = "debug_stats_back";
    public const string BaseStringKey = "debug_stats_base";
    public const string BonusStringKey = "debug_stats_bonus";
    public const string FactorStringKey = "debug_stats_factor";
    /// <summary>
    /// The controller's ShowValue fills the {header} and {value} swaps in this key's text, so a
    /// translation has to keep both.
    /// </summary>
    public const string ValueStringKey = "debug_stats_value";

    private static readonly Color Backdrop = Color.FromBytes(28, 22, 48);
    private static readonly Color Panel = Color.FromBytes(44, 36, 74);
    private static readonly Color Row = Color.FromBytes(62, 52, 102);
    /// <summary>
    /// Colours the chosen-row marker, not a highlighted row, whose colour is set in RowTemplate.
    /// </summary>
    private static readonly Color RowLit = Color.FromBytes(255, 196, 64);
    private static readonly Color Ink = Color.FromBytes(26, 18, 38);
    private static readonly Color Paper = Color.FromBytes(255, 244, 214);
    private static readonly Color Accent = Color.FromBytes(255, 196, 64);

    /// <summary>
    /// The controller's Initialize reads the widget properties, so it has to run after this method
    /// has filled them.
    /// </summary>
    public static void Build(Scene scene)
    {
        var root = UIObject.Create(nameof(DebugStatsController));
        ((RectTransform)root.Transform).Stretch();
        root.AddComponent<Canvas>().SortingOrder = 10;
        // One selection for the whole GUI: the dialogs' event system serves this screen too.
        _ = RodiduDialogController.Instance;
        var backdrop = root.AddComponent<Image>();
        backdrop.Color = Backdrop;
        // The backdrop covers the whole canvas, so it must not catch the pointer.
        backdrop.RaycastTarget = false;

        var title = Text("Title", root.Transform, 60, 36, 900, 80, 64f, Accent, FontKind.Display);
        title.Text!.Align = TextAlign.Left;
        title.SetStringKey(TitleStringKey);
        title.OutlineColor = Ink;
        title.OutlineWidth = 4f;
        var hint = Text("Hint", root.Transform, 62, 112, 1200, 40, 28f, Paper.WithAlpha(0.7f));
        hint.Text!.Align = TextAlign.Left;
        hint.SetStringKey(HintStringKey);

        var controller = root.AddComponent<DebugStatsController>();
        controller.BackButton = BackButton(root.Transform);
        var fighters = Place("CharacterTypesList", root.Transform, 60, 180, 420, 760);
        controller.ListContent = (RectTransform)fighters.Transform;
        controller.SubListContent = StatList(root.Transform);
        // The sizes go with the controller's row distances: 62 within 72 for fighters and 40
        // within 46 for stats. A template taller than its distance would make rows overlap.
        controller.CharacterTypeButtonTemplate = RowTemplate<DebugStatsCharacterButton>(root.Transform, 420, 62, 34f);
        controller.StatTypeButtonTemplate = RowTemplate<DebugStatsButton>(root.Transform, 560, 40, 26f);
        BuildDetails(root.Transform, controller);
        root.AddComponent<DebugStatsInput>();
    }

    /// <summary>
    /// The viewport carries the panel, the mask and the scroll component, and the content is its
    /// child, so rows beyond its 760 pixels are clipped.
    /// </summary>
    private static ScrollRect StatList(Transform root)
    {
        var viewport = Place("CharacterStatsList", root, 520, 180, 560, 760);
        var panel = viewport.AddComponent<Image>();
        panel.Color = Panel;
        panel.Roundness = 0.04f;
        viewport.AddComponent<RectMask>();
        // Starts with no height; FillStatRows sets it to the stat count times the row distance
        // each time a fighter is chosen.
        var content = Place("Content", viewport.Transform, 0, 0, 560, 0);
        var list = viewport.AddComponent<ScrollRect>();
        list.Content = (RectTransform)content.Transform;
        list.Viewport = (RectTransform)viewport.Transform;
        list.Movement = ScrollRect.MovementType.Clamped;
        list.Inertia = false;
        return list;
    }

    /// <summary>
    /// Everything is placed on the root in canvas pixels, not inside the card: the portrait's x of
    /// 1150 lies 30 right of the card's edge at 1120. Moving the card therefore means moving each
    /// widget with it, and hiding it hides none of them.
    /// </summary>
    private static void BuildDetails(Transform root, DebugStatsController controller)
    {
        var details = Place("DetailsBounds", root, 1120, 180, 740, 760).AddComponent<Image>();
        details.Color = Paper;
        details.Roundness = 0.06f;
        details.OutlineColor = Accent;
        details.OutlineWidth = 6f;
        details.RaycastTarget = false;
        controller.DetailsBackground = details;

        // The fighter's portrait badge, drawn from its portrait skeleton.
        var portrait = Place("CharacterPortrait", root, 1150, 210, 150, 150).AddComponent<Image>();
        portrait.RaycastTarget = false;
        controller.CharacterPortrait = portrait;

        controller.NameLabel = Text("NameLabel", root, 1330, 220, 500, 70, 46f, Ink, FontKind.Display);
        var value = Text("ValueLabel", root, 1330, 296, 500, 56, 30f, Ink);
        // Set once here, since the controller only replaces the swaps. The name and description
        // labels get no key, because theirs changes with the stat.
        value.SetStringKey(ValueStringKey);
        controller.ValueLabel = value;
        var description = Text("DescLabel", root, 1160, 390, 660, 220, 30f, Ink.WithAlpha(0.85f));
        description.Text!.WordWrap = true;
        description.Text.Align = TextAlign.Left;
        description.Text.VerticalAlign = TextVerticalAlign.Top;
        controller.EquippableDescLabel = description;

        // Each header shares its y with its field. The rows are 70 high and 90 apart, and the last
        // ends at 820 + 70 = 890, inside the card's lower edge at 940.
        controller.BaseInputFieldHeaderLabel = Header("BaseHeader", root, 640, BaseStringKey);
        controller.BonusInputFieldHeaderLabel = Header("BonusHeader", root, 730, BonusStringKey);
        controller.FactorInputFieldHeaderLabel = Header("FactorHeader", root, 820, FactorStringKey);
        var baseField = Field("BaseInputField", root, 640);
        var bonusField = Field("BonusInputField", root, 730);
        var factorField = Field("FactorInputField", root, 820);
        // Up and down run through the three fields. The base field's way left is set at run time
        // by the controller, as it depends on the stat row last used.
        baseField.SelectOnDown = bonusField;
        bonusField.SelectOnUp = baseField;
        bonusField.SelectOnDown = factorField;
        factorField.SelectOnUp = bonusField;
        controller.BaseInputField = baseField;
        controller.BonusInputField = bonusField;
        controller.FactorInputField = factorField;
    }

    private static RodiduBadgeButton BackButton(Transform root)
    {
        var go = Place("btn_back", root, 60, 970, 260, 80);
        var image = go.AddComponent<Image>();
        image.Roundness = 0.6f;
        image.OutlineWidth = 6f;
        var button = go.AddComponent<RodiduBadgeButton>();
        // With explicit navigation the button leads only where it is linked; LoadAllCharacterTypes
        // links it down to the first fighter.
        button.Navigation = NavigationMode.Explicit;
        button.NormalColor = Color.FromBytes(236, 84, 74);
        button.HighlightedColor = Color.FromBytes(255, 122, 106);
        button.NormalOutlineColor = Ink;
        button.HighlightedOutlineColor = Accent;
        var label = UIObject.CreateStretched("btn_lbl", go.Transform).AddComponent<RodiduText>();
        label.UpperCase = true;
        label.FontSize = 40f;
        label.Font = FontKind.Display;
        label.Color = Color.White;
        label.OutlineColor = Ink;
        label.OutlineWidth = 4f;
        label.SetStringKey(BackStringKey);
        // Comes after the colours are set, so that the first look already uses them.
        button.ApplyLook();
        return button;
    }

    /// <summary>
    /// Makes a hidden pattern row that the controller's MakeRow copies. Listeners, text and links
    /// are added to each copy, not here.
    /// </summary>
    private static T RowTemplate<T>(Transform root, float width, float height, float fontSize) where T : ADebugStatsRowButton, new()
    {
        var go = Place(typeof(T).Name + "Template", root, 0, 0, width, height);
        var image = go.AddComponent<Image>();
        image.Color = Row;
        image.Roundness = 0.35f;
        var row = go.AddComponent<T>();
        // The same colour as the image above: ApplyLook paints this one whenever the row is not
        // highlighted, so a different value would show after the first change of highlight.
        row.NormalColor = Row;
        row.HighlightedColor = Color.FromBytes(98, 84, 156);
        // ActiveCarrot finds the marker by this name, so it has to be a direct child called that.
        // Half the height less 9 centres the 18 pixel marker: y is 22 in a row of 62 and 11 in a
        // row of 40.
        var carrot = Place(ADebugStatsRowButton.CarrotObjectName, go.Transform, 10, height / 2 - 9, 18, 18).AddComponent<Image>();
        carrot.Color = RowLit;
        carrot.Roundness = 1f;
        carrot.RaycastTarget = false;
        // Only the image is disabled and its object stays active, because SetActiveType switches
        // Enabled.
        carrot.Enabled = false;
        // The label starts at 40, clear of the marker that ends at 28, and stops 12 short of the
        // right edge: 420 - 52 = 368 wide for a fighter row.
        var label = Text("btn_lbl", go.Transform, 40, 0, width - 52, height, fontSize, Paper);
        label.Text!.Align = TextAlign.Left;
        go.SetActive(false);
        return row;
    }

    private static RodiduText Header(string name, Transform root, float y, string key)
    {
        var header = Text(name, root, 1160, y, 260, 70, 32f, Ink, FontKind.Display);
        header.Text!.Align = TextAlign.Left;
        header.SetStringKey(key);
        return header;
    }

    /// <summary>
    /// The input field sits on the white box and shows what is typed through a child label. Its
    /// ValueChanged event is attached later, in the controller's Initialize.
    /// </summary>
    private static InputField Field(string name, Transform root, float y)
    {
        var go = Place(name, root, 1430, y, 400, 70);
        var image = go.AddComponent<Image>();
        image.Color = Color.White;
        image.Roundness = 0.4f;
        image.OutlineColor = Ink;
        image.OutlineWidth = 4f;
        var field = go.AddComponent<InputField>();
        field.Navigation = NavigationMode.Explicit;
        field.CharacterLimit = 16;
        // Stretched to the field, then made 40 narrower, so the text has 360 of the 400 pixels and
        // stays off the rounded ends.
        var text = UIObject.CreateStretched("Text", go.Transform);
        ((RectTransform)text.Transform).SizeDelta = new Vector2(-40f, 0f);
        var label = text.AddComponent<Label>();
        label.FontSize = 36f;
        label.Align = TextAlign.Left;
        label.Color = Ink;
        // Lets the pointer through to the field's own image behind the text.
        label.RaycastTarget = false;
        field.TextComponent = label;
        return field;
    }

    /// <summary>
    /// Sets only the look; callers add a string key or alignment where they need one.
    /// </summary>
    private static RodiduText Text(string name, Transform parent, float x, float y, float width, float height, float size, Color color,
        FontKind font = FontKind.Body)
    {
        var label = Place(name, parent, x, y, width, height).AddComponent<RodiduText>();
        label.FontSize = size;
        label.Font = font;
        label.Color = color;
        return label;
    }

    /// <summary>A UI object at a top-left position and size in its parent, in canvas pixels.</summary>
    private static GameObject Place(string name, Transform parent, float x, float y, float width, float height)
    {
        // With both anchors on one point, SizeDelta is the full size, and with the pivot at zero
        // the position is the object's own top-left corner: 1430, 640 with 400 by 70 covers x 1430
        // to 1830 and y 640 to 710.
        var go = UIObject.Create(name, parent);
        var rect = (RectTransform)go.Transform;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, y);
        return go;
    }
}
