/*
 * Builds the missions screen in one pass of code and wires it to a MissionsRoomController. Build
 * creates the canvas, lays the backdrop, the two list boards and the sleeping row templates, then
 * adds the controller to the canvas root. BuildDetails and BuildBar hang their widgets under the
 * same gui transform and store them on that controller, which is how later steps get at them. That
 * makes the order binding: BuildBar and the click wiring read MinusButton and PlusButton, which
 * BuildDetails sets. Positions are offsets from the parent's centre with y growing downwards, so
 * negative y is higher up.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Rodidu.GUI.Buttons;
using Rodidu.GUI.Layouts;
using Rodidu.GUI.Templates;
using Rodidu.GUI.Text;
using Slamfall.GUI.MissionsScene.Buttons;
using Slamfall.GUI.Status;
using Slamfall.GUI.TitleScene.Buttons;
using static Slamfall.GUI.Dialogs.GameDialogLook;

namespace Slamfall.Scenes;

/// <summary>
/// Builds "MissionsRoomScene": the gym's briefing room, a chalkboard wall with the day's missions pinned up. Down the
/// left the event-missions entry and the opponents, beside them the chosen list (missions, or clear-all and the
/// modifiers), and on the right a clipboard with the portrait, the description, the modifier's level row, the stat
/// values, the rewards and the countdown; the prestige drop-down and Fight sit under the clipboard.
/// </summary>
public static class MissionsRoomSceneBuilder
{
    public const int SortingOrder = 10;

    /// <summary>The stat values' grid and its cells: two columns of cells fill the width, one column keeps its cells as wide.</summary>
    public const float ValuesGridWidth = 660f;
    public const float ValuesSpacing = 16f;
    /// <summary>
    /// Half of what remains after the gap: (660 - 16) / 2 = 322, so two cells and one gap fill the
    /// grid's 660 exactly. Derived so that changing the width or the spacing keeps both columns
    /// inside the grid.
    /// </summary>
    public const float ValueCellWidth = (ValuesGridWidth - ValuesSpacing) / 2f;

    private static readonly Color Wall = Color.FromBytes(34, 62, 66);
    private static readonly Color WallStripe = Color.FromBytes(44, 78, 82);
    private static readonly Color Chalkboard = Color.FromBytes(38, 52, 44);
    private static readonly Color Frame = Color.FromBytes(142, 96, 58);
    private static readonly Color Floor = Color.FromBytes(96, 64, 44);
    private static readonly Color Chalk = Color.FromBytes(236, 240, 226);
    /// <summary>
    /// One size for each list entry, including the two fixed ones above the lists. The badge, arrow
    /// and checkmark offsets and the layout's preferred size are worked out from it, so a change
    /// here moves them along.
    /// </summary>
    private static readonly Vector2 EntrySize = new(470f, 82f);
    /// <summary>
    /// Fits inside a board's felt, which is 510 wide (540 less 30). The 14 of padding on both sides
    /// in List leaves 472 across, just enough for a 470 wide entry.
    /// </summary>
    private static readonly Vector2 ListSize = new(500f, 640f);
    // The clipboard, centred at x 560 of the 1920 wide screen: its shadow stays clear of the right edge.
    public static readonly Vector2 DetailsSize = new(720f, 760f);

    /// <summary>
    /// The order of the calls matters: the backdrop goes in first so that everything else draws
    /// over it, and the controller must exist before BuildDetails and BuildBar, which fill it. The
    /// listeners come last because they need the buttons those two make.
    /// </summary>
    public static void Build(Scene scene)
    {
        // The root carries the controller, while gui is the parent that the widgets are placed
        // under.
        var root = ScreenCanvas("MissionsRoomCanvas", "MissionsRoomGUI", SortingOrder, out var gui);
        Backdrop(gui);
        var title = Title("lbl_title", gui, new Vector2(900f, 110f), new Vector2(60f, -472f), 84f, "missions_room_title", Gold);
        title.Transform.LocalRotation = -1.5f;
        var back = Button("btn_back", gui, new Vector2(-790f, -462f), new Vector2(240f, 100f), "back", Grey);
        // Holds the three sample entries, built asleep, apart from the lists. They reach the
        // controller as template prefabs, so the lists themselves start out empty.
        var templates = Place("templates", gui, Vector2.One);

        // The left list: the event missions, then the opponents.
        var left = Board("img_list_board", gui, new Vector2(540f, 850f), new Vector2(-640f, 40f));
        // The entry sits above its list on the same board: it spans -391 to -309 in the board's
        // space, and the list starts at -260.
        var events = Entry<EventMissionsButton>("btn_daily_missions", left.Transform, new Vector2(0f, -350f), "event_missions", Gold);
        // On the entry's top corner, clear of its label as it slides along when highlighted.
        var badge = Place("img_mission_badge", events.Transform, new Vector2(52f, 52f), new Vector2(EntrySize.X / 2f - 4f, -EntrySize.Y / 2f - 8f)).AddComponent<Image>();
        badge.Color = Red;
        badge.Roundness = 1f;
        badge.OutlineColor = Ink;
        badge.OutlineWidth = 5f;
        // The badge overlaps the entry's corner, so it must not take pointer hits meant for the
        // button beneath it.
        badge.RaycastTarget = false;
        var count = Text("notif_lbl", badge.Transform, new Vector2(52f, 52f), new Vector2(0f, -2f), 30f, Color.White, "0", isKey: false);
        count.OutlineColor = Ink;
        count.OutlineWidth = 4f;
        // The list keeps 640 of the board's 850 height: centred at 60 it runs from -260 to 380,
        // leaving the top for the fixed entry.
        var characters = List("CharacterTypesList", left.Transform, new Vector2(0f, 60f), ListSize);

        // The right list: the missions, or clear-all and the modifiers.
        var middle = Board("img_sub_list_board", gui, new Vector2(540f, 850f), new Vector2(-80f, 40f));
        // Same entry type as the modifier template, so it looks like the rows below it, but it
        // lives on the board and does not scroll with them. Only the template gets a checkmark.
        var clearAll = Entry<MissionModifierButton>("btn_clear_all_modifiers", middle.Transform, new Vector2(0f, -350f), "clear_all_modifiers", Grey);
        var stats = List("CharacterStatsList", middle.Transform, new Vector2(0f, 60f), ListSize);

        // The fighters' list shares one size not under 28: an unknown fighter's long name takes its shorter text instead of shrinking them all.
        var characterTemplate = Entry<CustomMissionsButton>("btn_character_type", templates.Transform, Vector2.Zero, "", Red, asleep: true, minSize: 28f);
        var missionTemplate = Entry<EventMissionButton>("btn_event_mission", templates.Transform, Vector2.Zero, "", Blue, asleep: true);
        var modifierTemplate = Entry<MissionModifierButton>("btn_mission_modifier", templates.Transform, Vector2.Zero, "", Green, asleep: true);
        // Added to the template rather than to single rows, so a copy of the template brings its
        // own checkmark along.
        Checkmark(modifierTemplate.Transform);

        var controller = root.AddComponent<MissionsRoomController>();
        // Must run before BuildBar, which links the drop-down and Fight to the minus and plus
        // buttons stored here.
        BuildDetails(controller, gui);
        BuildBar(controller, gui);
        controller.BackButton = back;
        controller.ListContent = characters;
        controller.SubListContent = stats;
        controller.EventMissionsButton = events;
        controller.ClearAllModifiersButton = clearAll;
        controller.CharacterTypeButtonTemplatePrefab = characterTemplate;
        controller.DailyMissionButtonTemplatePrefab = missionTemplate;
        controller.MissionModifierButtonTemplatePrefab = modifierTemplate;
        controller.MissionCountLabel = count;
        // The event-missions entry is there as soon as the scene is built, unlike the list rows,
        // so focus has a place to start.
        controller.FirstFocusItem = events;

        // Explicit links both ways between the back button and the first entry; setting only one
        // would let the focus go one way without a set way back.
        back.SelectOnDown = events;
        events.SelectOnUp = back;
        back.AddClickListener(() => controller.OnBackPressed(back));
        events.AddClickListener(() => controller.OnEventMissionsPressed(events));
        clearAll.AddClickListener(() => controller.OnClearAllModifiersPressed(clearAll));
        // The null-forgiving reads hold because BuildDetails has set minus and plus, and BuildBar
        // has set Fight. Moving these lines above those calls would hook listeners onto null.
        var minus = controller.MinusButton!;
        var plus = controller.PlusButton!;
        var fight = controller.FightButton!;
        minus.AddClickListener(() => controller.OnMinusPressed(minus));
        plus.AddClickListener(() => controller.OnPlusPressed(plus));
        fight.AddClickListener(() => controller.OnFightPressed(fight));
    }

    /// <summary>
    /// Lays wall, floor and chalkboard in back-to-front order. None of them takes raycasts, so the
    /// scenery never catches a pointer. Sprite shapes are given in fractions of their image: the
    /// floor's dark top edge of 0.08 is 16 units of its 200 height.
    /// </summary>
    private static void Backdrop(Transform parent)
    {
        var wall = UIObject.CreateStretched("bg_wall", parent).AddComponent<Image>();
        wall.Sprite = new Sprite("missions_wall", Stripes());
        wall.RaycastTarget = false;
        var floor = Place("bg_floor", parent, new Vector2(1920f, 200f), new Vector2(0f, 440f)).AddComponent<Image>();
        floor.Sprite = new Sprite("missions_floor",
            new SpriteShape(SpriteShapeKind.RoundedRectangle, SpriteShape.Whole, Floor),
            new SpriteShape(SpriteShapeKind.RoundedRectangle, new Rect(0f, 0f, 1f, 0.08f), Ink.WithAlpha(0.5f)));
        floor.RaycastTarget = false;
        // The chalkboard behind the clipboard, with the chalk plays of the week.
        var board = Place("bg_chalkboard", parent, new Vector2(780f, 780f), new Vector2(560f, 20f)).AddComponent<Image>();
        // The frame shape fills the whole image and the green board covers its middle 94 percent,
        // so the wood shows as a rim of 0.03 × 780, about 23 units. The last two polylines share
        // one rectangle and run along opposite diagonals, which makes a chalk cross.
        board.Sprite = new Sprite("missions_chalkboard",
            new SpriteShape(SpriteShapeKind.RoundedRectangle, SpriteShape.Whole, Frame) { Roundness = 0.04f, Outline = Ink, OutlineWidth = 10f },
            new SpriteShape(SpriteShapeKind.RoundedRectangle, new Rect(0.03f, 0.03f, 0.94f, 0.94f), Chalkboard) { Roundness = 0.02f },
            new SpriteShape(SpriteShapeKind.Polyline, new Rect(0.08f, 0.08f, 0.3f, 0.2f), Color.Clear) { Points = [new(0f, 1f), new(0.4f, 0.2f), new(0.7f, 0.7f), new(1f, 0f)], Outline = Chalk.WithAlpha(0.35f), OutlineWidth = 5f },
            new SpriteShape(SpriteShapeKind.Ellipse, new Rect(0.8f, 0.84f, 0.08f, 0.08f), Color.Clear) { Outline = Chalk.WithAlpha(0.35f), OutlineWidth = 5f },
            new SpriteShape(SpriteShapeKind.Polyline, new Rect(0.72f, 0.86f, 0.07f, 0.05f), Color.Clear) { Points = [new(0f, 0f), new(1f, 1f)], Outline = Chalk.WithAlpha(0.35f), OutlineWidth = 5f },
            new SpriteShape(SpriteShapeKind.Polyline, new Rect(0.72f, 0.86f, 0.07f, 0.05f), Color.Clear) { Points = [new(1f, 0f), new(0f, 1f)], Outline = Chalk.WithAlpha(0.35f), OutlineWidth = 5f });
        board.RaycastTarget = false;
    }

    /// <summary>
    /// Paints the wall colour first and twelve lighter bands over it. Band i starts at i / 12 and
    /// is 1 / 24 wide, so bands and gaps are equal: on a 1920 wide wall each is 80 units, and the
    /// last band ends at 23 / 24, leaving a gap at the right edge.
    /// </summary>
    private static SpriteShape[] Stripes()
    {
        var shapes = new List<SpriteShape> { new(SpriteShapeKind.RoundedRectangle, SpriteShape.Whole, Wall) };
        for (var i = 0; i < 12; i++) shapes.Add(new SpriteShape(SpriteShapeKind.RoundedRectangle, new Rect(i / 12f, 0f, 1f / 24f, 1f), WallStripe));
        return [.. shapes];
    }

    /// <summary>A dark felt board behind a list, framed in wood.</summary>
    private static Image Board(string name, Transform parent, Vector2 size, Vector2 offset)
    {
        var board = Card(name, parent, size, offset, Color.FromBytes(54, 40, 70), 0.04f);
        // The felt is 30 smaller than the card both ways and centred, which leaves a 15 unit rim
        // of the card visible as the frame.
        var felt = Place(name + "_felt", board.Transform, size - new Vector2(30f, 30f)).AddComponent<Image>();
        felt.Color = Color.FromBytes(70, 52, 92);
        felt.Roundness = 0.03f;
        felt.RaycastTarget = false;
        return board;
    }

    /// <summary>
    /// Shared by the fixed entries and the sleeping templates, so they match in size, label fitting
    /// and markers. An empty key makes the key.Length &gt; 0 argument false, as for the templates,
    /// whose text is not known here. The label may shrink down to minSize: 18 by default, 28 for
    /// the fighters.
    /// </summary>
    private static T Entry<T>(string name, Transform parent, Vector2 offset, string key, Color accent, bool asleep = false, float minSize = 18f)
        where T : TitleSceneButton, new()
    {
        var button = TitleSceneButtonTemplate.Build<T>(name, parent, Centre, EntrySize, offset, key, accent, 40f, key.Length > 0, asleep);
        button.HighlightTranslation = 30;
        // The label, slid in by the highlight, stops short of the glow's gold wedge, and a long name shrinks to fit.
        TitleSceneButtonTemplate.EndLabelShortOf(button, EntrySize.X * TitleSceneButtonTemplate.GlowWedgeShare + 10f);
        button.Text!.FitOneLine(minSize);
        // Just past the entry's right rim, pointing at the list it shows, clear of the sliding label.
        var carrot = Place(MissionsListEntry.ActiveCarrotPath, button.Transform, new Vector2(40f, 40f), new Vector2(EntrySize.X / 2f + 14f, 0f)).AddComponent<Image>();
        carrot.Sprite = RodiduSprites.Arrow;
        carrot.Color = Gold;
        carrot.RaycastTarget = false;
        carrot.Transform.LocalRotation = -90f;
        // Hidden from the start; only the image is disabled, so the object stays in place to be
        // found by its path.
        carrot.Enabled = false;
        // The list's vertical layout controls its children's height, so the entry has to state its
        // preferred one, or the row would not keep its 82 units.
        var layout = button.GameObject.AddComponent<LayoutElement>();
        layout.PreferredHeight = EntrySize.Y;
        layout.PreferredWidth = EntrySize.X;
        return button;
    }

    private static void Checkmark(Transform entry)
    {
        // Centred at 235 - 86 = 149, so the mark spans 126 to 172 and stays well inside the right
        // rim at 235. Like the arrow it is named by a MissionsListEntry constant and starts
        // disabled.
        var check = Place(MissionsListEntry.ActiveCheckmarkPath, entry, new Vector2(46f, 46f), new Vector2(EntrySize.X / 2f - 86f, 0f)).AddComponent<Image>();
        check.Sprite = RodiduSprites.Check;
        check.RaycastTarget = false;
        check.Enabled = false;
    }

    /// <summary>
    /// Nests scroll rect, masked viewport and content, and returns the scroll rect. The content's
    /// height comes from its rows: n entries take 88n + 6 units (82 each, 6 between, 12 padding).
    /// Seven make 622 and fit the 640 viewport, eight make 710 and need scrolling.
    /// </summary>
    private static RodiduScrollRect List(string name, Transform parent, Vector2 offset, Vector2 size)
    {
        var go = Place(name, parent, size, offset);
        var scroll = go.AddComponent<RodiduScrollRect>();
        var viewport = UIObject.CreateStretched("Viewport", go.Transform);
        viewport.AddComponent<RectMask>();
        var content = UIObject.Create("Content", viewport.Transform);
        var rt = (RectTransform)content.Transform;
        // Both anchors lie on the viewport's top edge, as y grows downwards, and the pivot is
        // there too. The content therefore hangs from the top and grows down as rows arrive.
        // Stretched anchors with a zero SizeDelta give it the viewport's width.
        rt.AnchorMin = new Vector2(0f, 0f);
        rt.AnchorMax = new Vector2(1f, 0f);
        rt.Pivot = new Vector2(0.5f, 0f);
        rt.SizeDelta = Vector2.Zero;
        var layout = content.AddComponent<VerticalLayoutGroup>();
        layout.Padding = new RectOffset(14, 14, 6, 6);
        layout.Spacing = 6f;
        layout.ChildControlHeight = true;
        layout.ChildForceExpandHeight = false;
        // Sets the content's height from the layout group above; without it the content would stay
        // at zero height and the scroll rect would have nothing to scroll.
        content.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        content.AddComponent<OneSizeList>();
        scroll.Content = rt;
        scroll.Viewport = (RectTransform)viewport.Transform;
        scroll.Horizontal = false;
        return scroll;
    }

    /// <summary>The clipboard: portrait, name, description, the level row, the values, the rewards and the countdown.</summary>
    private static void BuildDetails(MissionsRoomController controller, Transform gui)
    {
        var details = Card("DetailsBounds", gui, DetailsSize, new Vector2(560f, 0f), Paper, 0.03f, 0.8f);
        var clip = Place("img_clip", details.Transform, new Vector2(220f, 60f), new Vector2(0f, -385f)).AddComponent<Image>();
        clip.Sprite = new Sprite("missions_clip",
            new SpriteShape(SpriteShapeKind.RoundedRectangle, SpriteShape.Whole, Color.FromBytes(180, 186, 196)) { Roundness = 0.4f, Outline = Ink, OutlineWidth = 6f },
            new SpriteShape(SpriteShapeKind.Ellipse, new Rect(0.42f, 0.2f, 0.16f, 0.5f), Ink));
        clip.RaycastTarget = false;
        // The portrait is a child of this frame, so it tilts with it by the same -3 degrees. It is
        // 20 smaller both ways, leaving a white border of 10.
        var frame = Card("img_portrait_frame", details.Transform, new Vector2(220f, 260f), new Vector2(-230f, -220f), Color.White, 0.04f, -3f);
        frame.RaycastTarget = false;
        var portrait = Place("img_portrait", frame.Transform, new Vector2(200f, 240f)).AddComponent<Image>();
        portrait.RaycastTarget = false;
        controller.CharacterPortrait = portrait;
        controller.DetailsBackground = details;

        // Name and description start clear of the tilted portrait frame and its shadow.
        var name = Text("lbl_name", details.Transform, new Vector2(410f, 70f), new Vector2(135f, -300f), 46f, Ink, "");
        name.UpperCase = true;
        name.Text!.Align = TextAlign.Left;
        var desc = Text("lbl_desc", details.Transform, new Vector2(410f, 170f), new Vector2(135f, -180f), 28f, Ink, "", font: FontKind.Body);
        desc.Text!.Align = TextAlign.Left;
        controller.NameLabel = name;
        controller.ModifierDescLabel = desc;

        // The level row: minus, the pips, plus, and what the level does.
        var modifierLabel = Text("lbl_modifier", details.Transform, new Vector2(660f, 50f), new Vector2(0f, -40f), 32f, Red, "");
        controller.ModifierLabel = modifierLabel;
        // The row is filled exactly: the two 90 wide buttons at -285 and 285 end at -240 and 240,
        // and the 480 wide pip area lies between them.
        var pips = Place("ValuePipBounds", details.Transform, new Vector2(660f, 80f), new Vector2(0f, 30f));
        var minus = Button("btn_minus", pips.Transform, new Vector2(-285f, 0f), new Vector2(90f, 80f), "", Red);
        Sign(minus.Transform, plus: false);
        var plus = Button("btn_plus", pips.Transform, new Vector2(285f, 0f), new Vector2(90f, 80f), "", Green);
        Sign(plus.Transform, plus: true);
        var row = Place("lay_pips", pips.Transform, new Vector2(480f, 60f));
        var rowLayout = row.AddComponent<HorizontalLayoutGroup>();
        rowLayout.Spacing = 14f;
        rowLayout.ChildAlignment = TextAnchor.MiddleCenter;
        // The layout only positions the pips and leaves their size alone, so each keeps its own 50
        // by 50. With 14 between them, n pips take 64n - 14 units: seven need 434 and fit into
        // 480, eight need 498 and do not.
        rowLayout.ChildControlWidth = rowLayout.ChildControlHeight = false;
        var pip = Place("Pip0", row.Transform, new Vector2(50f, 50f));
        pip.AddComponent<Image>().RaycastTarget = false;
        var pipComponent = pip.AddComponent<CharacterKnockdownPip>();
        pipComponent.InactiveSprites = [RodiduSprites.Badge("mission_pip_off", Color.FromBytes(200, 194, 184))];
        pipComponent.ActiveSprites = [RodiduSprites.Badge("mission_pip_on", Gold)];
        controller.MinusButton = minus;
        controller.PlusButton = plus;
        controller.ValuePipBounds = pips;
        // The one pip built here is the first in the controller's list, with its on and off
        // sprites already set.
        controller.ModifierLevelPips.Add(pipComponent);
        minus.SelectOnRight = plus;
        plus.SelectOnLeft = minus;

        // The stat values.
        var grid = Place("lay_values", details.Transform, new Vector2(ValuesGridWidth, 260f), new Vector2(0f, 210f));
        var gridLayout = grid.AddComponent<GridLayoutGroup>();
        gridLayout.Spacing = new Vector2(ValuesSpacing, 4f);
        // The cell height is taken from the controller's constant, so the grid, the label made
        // below and the controller agree on one value.
        gridLayout.CellSize = new Vector2(ValueCellWidth, MissionsRoomController.ValueCellHeight);
        var value = Text("lbl_value", grid.Transform, new Vector2(ValueCellWidth, MissionsRoomController.ValueCellHeight), Vector2.Zero, 24f, Ink, "", font: FontKind.Body);
        value.Text!.Align = TextAlign.Left;
        controller.ValuesGrid = gridLayout;
        controller.ValueLabels.Add(value);

        // Rewards and the countdown of an event mission.
        var rewards = Place("RewardsTimeBounds", details.Transform, new Vector2(660f, 150f), new Vector2(0f, -5f));
        var rewardsLabel = Text("lbl_rewards", rewards.Transform, new Vector2(320f, 150f), new Vector2(-165f, 0f), 28f, Ink, "", font: FontKind.Body);
        rewardsLabel.Text!.Align = TextAlign.Left;
        var time = Text("lbl_time", rewards.Transform, new Vector2(320f, 80f), new Vector2(165f, -20f), 28f, Blue, "", font: FontKind.Body);
        time.Text!.Align = TextAlign.Right;
        var completed = Title("lbl_completed", rewards.Transform, new Vector2(300f, 70f), new Vector2(165f, 50f), 48f, "mission_completed", Green);
        completed.Transform.LocalRotation = -6f;
        controller.RewardsTimeBounds = rewards;
        controller.RewardsLabel = rewardsLabel;
        controller.TimeRemainingLabel = time;
        controller.MissionCompletedLabel = completed;

        // The veil over the values of a fight that is not open yet, below the rewards so they still read.
        var locked = Place("LockedDetailsBounds", details.Transform, new Vector2(680f, 300f), new Vector2(0f, 222f)).AddComponent<Image>();
        locked.Color = Ink.WithAlpha(0.82f);
        locked.Roundness = 0.05f;
        var lockSign = Card("img_locked_stamp", locked.Transform, new Vector2(420f, 100f), new Vector2(0f, -80f), Red, 0.1f, -5f);
        lockSign.RaycastTarget = false;
        Title("lbl_locked", lockSign.Transform, new Vector2(400f, 90f), Vector2.Zero, 60f, "locked");
        var lockedText = Text("lbl_locked_desc", locked.Transform, new Vector2(620f, 140f), new Vector2(0f, 72f), 32f, Color.White, "", font: FontKind.Body);
        controller.LockedDetailsBackground = locked;
        controller.LockedDetailsLabel = lockedText;
    }

    /// <summary>
    /// Needs BuildDetails to have run, since it dereferences the controller's minus and plus
    /// buttons. It places the drop-down and Fight at the same height and joins them to the level
    /// row as a square of focus links: minus above the drop-down, plus above Fight, each pair
    /// linked both ways.
    /// </summary>
    private static void BuildBar(MissionsRoomController controller, Transform gui)
    {
        var dropdown = RodiduWidgetTemplates.Dropdown("dd_prestige", gui, new Vector2(370f, 455f), []);
        var option = RodiduWidgetTemplates.Option("btn_prestige_selector", dropdown.ContentTransform!, "");
        // The sample option lives in the drop-down's own content, so it is switched off to keep a
        // blank row from showing among the choices.
        option.GameObject.SetActive(false);
        var fight = Button("btn_fight", gui, new Vector2(790f, 455f), new Vector2(300f, 120f), "fight", Red);
        controller.PrestigeDropdown = dropdown;
        controller.PrestigeDropdownSelectorTemplate = option;
        controller.FightButton = fight;
        dropdown.SelectOnRight = fight;
        fight.SelectOnLeft = dropdown;
        controller.MinusButton!.SelectOnDown = dropdown;
        controller.PlusButton!.SelectOnDown = fight;
        dropdown.SelectOnUp = controller.MinusButton;
        fight.SelectOnUp = controller.PlusButton;
    }

    /// <summary>
    /// Draws the sign from shapes instead of a text label. Each bar is centred: 0.38 + 0.24 / 2 =
    /// 0.5, and about 10.6 units thick on the 44 unit icon. The plus is the minus with an upright
    /// bar added. The icon ignores raycasts so that presses reach the button under it.
    /// </summary>
    private static void Sign(Transform button, bool plus)
    {
        var icon = Place("btn_icn", button, new Vector2(44f, 44f)).AddComponent<Image>();
        var shapes = new List<SpriteShape> { new(SpriteShapeKind.RoundedRectangle, new Rect(0f, 0.38f, 1f, 0.24f), Color.White) { Roundness = 0.5f, Outline = Ink, OutlineWidth = 4f } };
        if (plus) shapes.Add(new SpriteShape(SpriteShapeKind.RoundedRectangle, new Rect(0.38f, 0f, 0.24f, 1f), Color.White) { Roundness = 0.5f, Outline = Ink, OutlineWidth = 4f });
        icon.Sprite = new Sprite(plus ? "missions_plus" : "missions_minus", [.. shapes]);
        icon.RaycastTarget = false;
    }
}
