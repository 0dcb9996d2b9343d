/*
 * Lays out the wardrobe scene in code and wires it to its controller. Build works from back to
 * front: backdrop, title and back button, the column of kinds, then ItemList, Mirror and Details,
 * which hand back the parts the controller needs. Only when these exist is the controller added to
 * the canvas root, given its references and connected to the buttons. Most positions are offsets
 * from the parent's centre, with y growing downwards, so the title at -470 is at the top and the
 * floor at 370 at the bottom.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Skeleton;
using Engine.UI;
using Rodidu.GUI.Buttons;
using Rodidu.GUI.Layouts;
using Rodidu.GUI.Templates;
using Rodidu.GUI.Text;
using Slamfall.GUI.Dialogs;
using Slamfall.GUI.Wardrobe;
using Slamfall.PlayerCustomization.Equippables;
using static Slamfall.GUI.Dialogs.GameDialogLook;

namespace Slamfall.Scenes;

/// <summary>
/// Builds "WardrobeScene": a locker room (lockers along the back wall, a bench, a mirror on a stand), the kinds of
/// items down the left, the chosen kind's items beside them, the player's figure in the mirror wearing the chosen
/// item, and the details tag on the right with the equip or unlock button. The controller goes on last, wired.
/// </summary>
public static class WardrobeSceneBuilder
{
    public const int SortingOrder = 10;
    /// <summary>
    /// Joined with the kind's name in lower case to make the label's key: SkinColor gives
    /// wardrobe_type_skincolor.
    /// </summary>
    public const string TypeKeyPrefix = "wardrobe_type_";

    /// <summary>The kinds in the column, top to bottom.</summary>
    public static readonly PlayerEquippableType[] Types =
    [
        PlayerEquippableType.BodyType, PlayerEquippableType.SkinColor, PlayerEquippableType.HairColor, PlayerEquippableType.Gloves,
        PlayerEquippableType.Shirts, PlayerEquippableType.Pants, PlayerEquippableType.Shoes, PlayerEquippableType.ClothingColors,
        PlayerEquippableType.Misc, PlayerEquippableType.Character,
    ];

    private static readonly Color Wall = Color.FromBytes(58, 74, 96);
    private static readonly Color Locker = Color.FromBytes(94, 134, 170);
    private static readonly Color LockerDark = Color.FromBytes(70, 104, 138);
    private static readonly Color Floor = Color.FromBytes(150, 104, 70);
    private static readonly Vector2 TypeSize = new(420f, 80f);
    private static readonly Vector2 CarrotSize = new(40f, 48f);
    /// <summary>
    /// 420 / 2 - 10 = 200, so the 40 wide marker spans 180 to 220 and sticks out 10 past the
    /// button's edge at 210. Static fields are set in the order written, so TypeSize has to stay
    /// above this one.
    /// </summary>
    private static readonly float CarrotX = TypeSize.X / 2f - 10f;
    private static readonly Vector2 ItemSize = new(470f, 84f);
    /// <summary>
    /// Kind buttons are placed from the column's top left corner, where ItemButton passes Centre
    /// instead.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 0f);

    public static void Build(Scene scene)
    {
        var root = ScreenCanvas("WardrobeCanvas", "WardrobeSceneGUI", SortingOrder, out var gui);
        Backdrop(gui);
        var safe = UIObject.CreateStretched("SafeArea", gui).Transform;

        Title("lbl_wardrobe_title", safe, new Vector2(700f, 100f), new Vector2(-380f, -470f), 80f, "wardrobe", Gold);
        var back = Button("btn_back", safe, new Vector2(-800f, -470f), new Vector2(240f, 96f), "back", Red);
        // The wallet stands over the price tag, where the prices are read.
        FedcredWalletTemplate.Build(safe, new Vector2(780f, -470f), tagged: true);

        var typeButtons = new List<WardrobeEquippableTypeButton>();
        var column = Card("bg_types", safe, new Vector2(460f, 880f), new Vector2(-690f, 60f), Paper.WithAlpha(0.15f), 0.04f);
        for (var i = 0; i < Types.Length; i++)
        {
            // Row i is centred at x 230, the middle of the 460 wide column, and y 70 + 84 * i. The
            // tenth row is at 826 and ends at 866, just inside the height of 880, so another kind
            // needs a taller column or smaller rows.
            var type = TitleSceneButtonTemplate.Build<WardrobeEquippableTypeButton>("btn_type_" + Types[i], column.Transform, TopLeft, TypeSize,
                new Vector2(20f + TypeSize.X / 2f, 30f + TypeSize.Y / 2f + i * (TypeSize.Y + 4f)), TypeKeyPrefix + Types[i].ToString().ToLowerInvariant(), Accent(i), 44f);
            type.EquippableType = Types[i];
            var carrot = Place("btn_carrot", type.Transform, CarrotSize, new Vector2(CarrotX, 0f)).AddComponent<Image>();
            carrot.Sprite = Carrot;
            // Decoration takes no raycasts here and below, so a press on it reaches the button
            // underneath.
            carrot.RaycastTarget = false;
            // The name, slid in by the highlight, ends short of the marker and of the glow's wedge; a long one shrinks to one line.
            type.HighlightTranslation = 30;
            // Room to keep free at the right end: the marker needs 210 - (200 - 20) = 30, the glow
            // needs its share of the width, and the larger wins. The next line adds a gap of 10.
            var clear = Math.Max(TypeSize.X / 2f - (CarrotX - CarrotSize.X / 2f), TypeSize.X * TitleSceneButtonTemplate.GlowWedgeShare);
            TitleSceneButtonTemplate.EndLabelShortOf(type, clear + 10f);
            // The label is reached by its path, so these names must match what
            // TitleSceneButtonTemplate builds.
            FitOneLine(type.Transform.Find(TitleSceneButtonTemplate.LabelLayoutName + "/btn_lbl")!.GetComponent<RodiduText>()!);
            typeButtons.Add(type);
        }
        column.GameObject.AddComponent<OneSizeList>();
        // Linked in a second pass because each button needs the one after it. The first leads up
        // to the back button and the last has no down link; the right links stay empty until the
        // controller fills a list.
        for (var i = 0; i < typeButtons.Count; i++)
            typeButtons[i].SetButtonNavigation(i > 0 ? typeButtons[i - 1] : back, i + 1 < typeButtons.Count ? typeButtons[i + 1] : null, null, null);
        back.SelectOnDown = typeButtons[0];

        var (content, unequip, template) = ItemList(safe);
        var figure = Mirror(safe);
        var details = Details(safe, out var description, out var stats, out var statLabel, out var priceBackground, out var inset, out var price, out var unlock);

        var controller = root.AddComponent<WardrobeController>();
        controller.PlayerSkeleton = figure;
        controller.SubListContent = content;
        controller.CustomizerButtonTemplatePrefab = template;
        controller.UnequipButton = unequip;
        controller.EquipUnlockButton = unlock;
        controller.EquippableDescLabel = description;
        controller.StatValueBounds = stats;
        // A single label is enough, since the controller copies it when an item has more stats.
        controller.ValueLabels = [statLabel];
        controller.PriceLabelBackground = priceBackground;
        controller.PriceInset = inset;
        controller.PriceLabel = price;
        controller.DetailsBounds = details;
        controller.CustomizerTypeButtons = typeButtons;
        controller.FirstFocusItem = typeButtons[0];
        foreach (var type in typeButtons)
        {
            var pressed = type;
            type.AddClickListener(() => controller.OnEquippableTypePressed(pressed));
        }
        // Wired here because the unequip button gets no WardrobeItemHook; that goes on the
        // template alone.
        unequip.AddClickListener(() => controller.OnUnequipPressed(unequip));
        // This is the overload without a parameter, which looks up the row of the item on show.
        unlock.AddClickListener(controller.OnEquipUnlockPressed);
        back.AddClickListener(() => controller.OnBackPressed(back));
        // Each pooled copy of the template wires itself when it wakes; the template sleeps.
        template.GameObject.AddComponent<WardrobeItemHook>();
    }

    /// <summary>
    /// The four colours repeat down the column, so the fifth kind, i = 4, is red again.
    /// </summary>
    private static Color Accent(int i) => (i % 4) switch { 0 => GameDialogLook.Red, 1 => Gold, 2 => Green, _ => Blue };

    private static (RectTransform Content, WardrobeEquippableButton Unequip, WardrobeEquippableButton Template) ItemList(Transform parent)
    {
        var panel = Card("bg_items", parent, new Vector2(520f, 880f), new Vector2(-180f, 60f), Paper, 0.04f);
        RodiduWidgetTemplates.VerticalScrollView(panel.GameObject, new Vector2(30f, 30f), out var content);
        var contentObject = content.GameObject;
        var layout = contentObject.AddComponent<VerticalLayoutGroup>();
        layout.Padding = new RectOffset(0, 0, 6, 6);
        layout.Spacing = 8f;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        // With expanding and size control off, rows keep their ItemSize and only their positions
        // are set by the layout.
        layout.ChildForceExpandHeight = false;
        layout.ChildControlHeight = false;
        layout.ChildControlWidth = false;
        // The content grows with its rows, which gives the scroll view something to scroll: ten
        // rows need 12 of padding, 840 of rows and 72 of gaps, 924 in all.
        contentObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        contentObject.AddComponent<OneSizeList>();
        // Added before the template, so it is the first child and stands above the items.
        var unequip = ItemButton("btn_unequip_equippable", content, "unequip");
        // Each copy takes its item's name when it is set up.
        var template = ItemButton("btn_equippable_template", content, "");
        return (content, unequip, template);
    }

    /// <summary>
    /// Builds both the unequip button and the item template, so the two look alike; only the
    /// template's name makes it start asleep.
    /// </summary>
    private static WardrobeEquippableButton ItemButton(string name, Transform parent, string key)
    {
        // The template sleeps, so each pooled copy wakes as itself.
        var asleep = name == "btn_equippable_template";
        var button = TitleSceneButtonTemplate.Build<WardrobeEquippableButton>(name, parent, Centre, ItemSize, Vector2.Zero, key, Blue, 32f, asleep: asleep);
        // The name slides a little when highlighted; a long one takes two lines, broken at a space, and shrinks until
        // it fits beside the swatches.
        button.HighlightTranslation = 20;
        var label = button.Transform.Find(TitleSceneButtonTemplate.LabelLayoutName + "/btn_lbl")!.GetComponent<RodiduText>()!.Text!;
        label.WordWrap = true;
        // The size is fitted between the two limits below, so a long name shrinks from 32 to no
        // less than 18.
        label.AutoSize = true;
        label.FontSizeMin = 18f;
        label.FontSizeMax = 32f;
        var plate = Place("img_plate", button.Transform, ItemSize - new Vector2(6f, 6f)).AddComponent<Image>();
        plate.Color = Color.FromBytes(52, 62, 96);
        plate.Roundness = 0.3f;
        plate.OutlineColor = Ink.WithAlpha(0.6f);
        plate.OutlineWidth = 4f;
        plate.RaycastTarget = false;
        // The plate is added after the label, so it is moved to the front of the child order to be
        // drawn behind it.
        plate.Transform.SiblingIndex = 0;
        var check = Place("btn_checkmark", button.Transform, new Vector2(56f, 56f), new Vector2(ItemSize.X / 2f - 44f, 0f)).AddComponent<Image>();
        check.Sprite = Checkmark;
        check.RaycastTarget = false;
        // SetEquipped switches Enabled, not the object, so the mark keeps its place while unseen.
        check.Enabled = false;
        var swatches = new List<Image>();
        for (var i = 0; i < 3; i++)
        {
            // The centres are at 125, 81 and 37, so swatches fill from right to left, 38 wide with
            // 6 between. The first ends at 144, clear of the check mark, which begins at 163.
            var swatch = Place("img_swatch_" + i, button.Transform, new Vector2(38f, 38f), new Vector2(ItemSize.X / 2f - 110f - 44f * i, 0f)).AddComponent<Image>();
            swatch.Roundness = 1f;
            swatch.OutlineColor = Ink;
            swatch.OutlineWidth = 4f;
            swatch.RaycastTarget = false;
            // Hidden until SetColors needs it; the label's room is measured from the active
            // swatches only.
            swatch.GameObject.SetActive(false);
            swatches.Add(swatch);
        }
        // The length of this list caps the colours shown: with three images, a fourth colour is
        // dropped.
        button.ColorImages = swatches;
        button.GameObject.AddComponent<LayoutElement>().PreferredHeight = ItemSize.Y;
        return button;
    }

    private static Slamfall.PlayerCustomization.SpineUtils.SkeletonGraphicCustomizationController Mirror(Transform parent)
    {
        // Built before the mirror so that the mirror covers its top: the stand runs from y 320 to
        // 520 and the mirror ends at 420, leaving 100 in view.
        var stand = Place("img_mirror_stand", parent, new Vector2(60f, 200f), new Vector2(300f, 420f)).AddComponent<Image>();
        stand.Color = Color.FromBytes(120, 80, 50);
        stand.OutlineColor = Ink;
        stand.OutlineWidth = 6f;
        stand.RaycastTarget = false;
        var frame = Card("img_mirror", parent, new Vector2(460f, 760f), new Vector2(300f, 40f), Color.FromBytes(196, 226, 240), 0.5f);
        frame.OutlineColor = Gold;
        frame.OutlineWidth = 16f;
        frame.RaycastTarget = false;
        // Clips the shine and the figure to the mirror's rectangle.
        frame.GameObject.AddComponent<RectMask>();
        var shine = Place("img_mirror_shine", frame.Transform, new Vector2(60f, 500f), new Vector2(-120f, -40f)).AddComponent<Image>();
        shine.Color = Color.White.WithAlpha(0.35f);
        shine.Roundness = 1f;
        shine.Transform.LocalRotation = 18f;
        shine.RaycastTarget = false;
        // The figure's point lies 330 below the mirror's centre, 50 above its lower edge at 380.
        var figureObject = Place("PlayerCharacter", frame.Transform, new Vector2(10f, 10f), new Vector2(0f, 330f));
        var graphic = figureObject.AddComponent<SkeletonGraphic>();
        graphic.SkeletonDataName = "player";
        graphic.MeshScale = 0.6f;
        graphic.RaycastTarget = false;
        // AnimationState may be null, and then the figure simply gets no idle loop.
        if (graphic.AnimationState is { } state) state.SetAnimation(0, "idle", true);
        return figureObject.AddComponent<Slamfall.PlayerCustomization.SpineUtils.SkeletonGraphicCustomizationController>();
    }

    private static GameObject Details(Transform parent, out RodiduText description, out GridLayoutGroup stats, out RodiduText statLabel,
        out Image priceBackground, out Image inset, out RodiduText price, out RodiduToggleButton unlock)
    {
        // The tag, texts, price and unlock button all hang under this object, so the controller
        // hides the whole panel by switching it off.
        var details = Place("DetailsBounds", parent, new Vector2(420f, 760f), new Vector2(730f, 40f));
        var tag = Card("bg_details_tag", details.Transform, new Vector2(420f, 760f), Vector2.Zero, Paper, 0.06f, 2f);
        tag.RaycastTarget = false;
        var hole = Place("img_tag_hole", tag.Transform, new Vector2(50f, 50f), new Vector2(0f, -330f)).AddComponent<Image>();
        // Painted in the wall's colour, so it looks like a hole punched through the tag.
        hole.Color = Wall;
        hole.Roundness = 1f;
        hole.OutlineColor = Ink;
        hole.OutlineWidth = 5f;
        description = Text("lbl_equip_description", details.Transform, new Vector2(360f, 220f), new Vector2(0f, -170f), 34f, Ink, "", font: FontKind.Body);
        var statsObject = Place("StatValuesBounds", details.Transform, new Vector2(370f, 160f), new Vector2(0f, 40f));
        stats = statsObject.AddComponent<GridLayoutGroup>();
        // Two cells and the gap make 180 + 8 + 180 = 368, which fits the 370 wide box when the
        // controller switches to two columns.
        stats.CellSize = new Vector2(180f, 44f);
        stats.Spacing = new Vector2(8f, 6f);
        stats.ConstraintKind = GridLayoutGroup.Constraint.FixedColumnCount;
        stats.ConstraintCount = 1;
        stats.ChildAlignment = TextAnchor.UpperCenter;
        // A child of the grid, because the controller puts the copies under this label's parent.
        statLabel = Text("lbl_stat_value", statsObject.Transform, new Vector2(180f, 44f), Vector2.Zero, 28f, Ink, "", font: FontKind.Body);
        priceBackground = Place("bg_item_cost", details.Transform, new Vector2(340f, 80f), new Vector2(0f, 180f)).AddComponent<Image>();
        priceBackground.Color = Gold;
        priceBackground.Roundness = 0.5f;
        priceBackground.OutlineColor = Ink;
        priceBackground.OutlineWidth = 6f;
        priceBackground.RaycastTarget = false;
        // Text and coin are children of the tag and vanish with it. The coin spans -148 to -92 and
        // the text -80 to 140, so they do not overlap.
        price = Text("lbl_price", priceBackground.Transform, new Vector2(220f, 70f), new Vector2(30f, 0f), 44f, Ink, "");
        inset = Place("img_fedcred_inset", priceBackground.Transform, new Vector2(56f, 56f), new Vector2(-120f, 0f)).AddComponent<Image>();
        inset.Sprite = RevealIcons.Load(PlayerCurrencyDisplayItem.FedcredIconPath);
        inset.RaycastTarget = false;
        var unlockBounds = Place("UnlockButtonBounds", details.Transform, new Vector2(360f, 120f), new Vector2(0f, 300f));
        unlock = Button<RodiduToggleButton>("btn_equip_unlock", unlockBounds.Transform, Vector2.Zero, new Vector2(340f, 110f), "equip", Grey);
        // Green shows while Toggled is true, when there is something to equip or unlock; grey
        // otherwise.
        unlock.ToggledSprite = RodiduSprites.Panel("btn_equip_unlock_on", Green);
        return details;
    }

    private static void Backdrop(Transform parent)
    {
        var wall = UIObject.CreateStretched("bg_wall", parent).AddComponent<Image>();
        wall.Color = Wall;
        wall.RaycastTarget = false;
        var lockers = Place("bg_lockers", parent, new Vector2(1920f, 760f), new Vector2(0f, -120f)).AddComponent<Image>();
        var shapes = new List<SpriteShape>();
        for (var i = 0; i < 12; i++)
        {
            // Shapes use fractions of the sprite: each locker takes a twelfth, 160 of the 1920
            // width, and the 0.008 taken off its door leaves a gap of about 15.
            var x = i / 12f;
            shapes.Add(new SpriteShape(SpriteShapeKind.RoundedRectangle, new Rect(x + 0.004f, 0.02f, 1f / 12f - 0.008f, 0.96f), i % 2 == 0 ? Locker : LockerDark)
            { Roundness = 0.04f, Outline = Ink, OutlineWidth = 5f });
            for (var v = 0; v < 3; v++)
                shapes.Add(new SpriteShape(SpriteShapeKind.RoundedRectangle, new Rect(x + 0.02f, 0.08f + v * 0.03f, 0.045f, 0.012f), Ink.WithAlpha(0.45f)) { Roundness = 1f });
            shapes.Add(new SpriteShape(SpriteShapeKind.RoundedRectangle, new Rect(x + 0.066f, 0.45f, 0.008f, 0.08f), Color.FromBytes(220, 220, 230)) { Roundness = 1f });
        }
        // One sprite holds the whole row: a door, three slits and a handle for each of twelve
        // lockers, 60 shapes in one image.
        lockers.Sprite = new Sprite("wardrobe_lockers", [.. shapes]);
        lockers.RaycastTarget = false;
        // Runs from y 200 to 540 and is added after the lockers, so it covers their lowest 60.
        var floor = Place("bg_floor", parent, new Vector2(1920f, 340f), new Vector2(0f, 370f)).AddComponent<Image>();
        floor.Color = Floor;
        floor.RaycastTarget = false;
        var bench = Place("bg_bench", parent, new Vector2(1500f, 60f), new Vector2(0f, 330f)).AddComponent<Image>();
        bench.Color = Color.FromBytes(196, 140, 86);
        bench.Roundness = 0.4f;
        bench.OutlineColor = Ink;
        bench.OutlineWidth = 6f;
        bench.RaycastTarget = false;
    }

    /// <summary>
    /// A triangle with its tip at the middle of the right edge, pointing from the kind towards the
    /// item list.
    /// </summary>
    private static readonly Sprite Carrot = new("wardrobe_carrot",
        new SpriteShape(SpriteShapeKind.Polygon, SpriteShape.Whole, Gold) { Points = [new(0f, 0f), new(1f, 0.5f), new(0f, 1f)], Outline = Ink, OutlineWidth = 5f });

    /// <summary>
    /// The tick's points are fractions of the inner rectangle: from the left middle down to the
    /// bottom at 0.38, then up to the top right corner.
    /// </summary>
    private static readonly Sprite Checkmark = new("wardrobe_check",
        new SpriteShape(SpriteShapeKind.Ellipse, SpriteShape.Whole, Green) { Outline = Ink, OutlineWidth = 5f },
        new SpriteShape(SpriteShapeKind.Polyline, new Rect(0.22f, 0.28f, 0.56f, 0.44f), Color.Clear)
        { Points = [new(0f, 0.5f), new(0.38f, 1f), new(1f, 0f)], Outline = Color.White, OutlineWidth = 8f });
}
