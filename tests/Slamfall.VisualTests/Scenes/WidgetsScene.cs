/*
 * Lays out the GUI widgets for trying by hand and feeds them keyboard input. Build only adds
 * WidgetBoard, whose Start touches the scene state controller and then calls BuildBoard. That
 * method creates the event system, the canvas and the widgets, and most click listeners report
 * through the local function Say, which writes to the status label. WidgetKeys then runs every
 * frame, turning arrows into moves and Enter or Space into a submit on the current event system,
 * and recording whether mouse or keyboard was used last.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Rodidu.GUI.Buttons;
using Rodidu.GUI.Templates;
using Rodidu.GUI.Text;
using Rodidu.Inputs;
using Rodidu.Scenes.States;

namespace Slamfall.VisualTests.Scenes;

/// <summary>The GUI widgets on one board: buttons, a toggle, the play-pause control, two dropdowns, a slider and a scroll list.</summary>
public sealed class WidgetsScene : VisualTestScene
{
    public override string Name => "Widgets";

    public override string Description => "buttons, toggle, play-pause, a dropdown opening down and one opening up, a slider and a scroll list; mouse, wheel, arrows and Enter";

    public override void Build(Scene scene) => new GameObject(nameof(WidgetBoard)).AddComponent<WidgetBoard>();

    /// <summary>Builds the board once the scene has woken, as the game's screens do: the buttons need the scene states.</summary>
    private sealed class WidgetBoard : Behaviour
    {
        protected override void Start()
        {
            _ = SceneStateController.Instance;
            BuildBoard();
        }
    }

    private static void BuildBoard()
    {
        // Kept in a local because the first selected object can only be set further down, once the
        // fight button exists.
        var events = new GameObject("EventSystem").AddComponent<EventSystem>();
        var root = UIObject.Create("WidgetsCanvas");
        ((RectTransform)root.Transform).Stretch();
        root.AddComponent<Canvas>();
        var backdrop = UIObject.CreateStretched("Backdrop", root.Transform).AddComponent<Image>();
        backdrop.Color = Color.FromBytes(64, 52, 96);
        backdrop.RaycastTarget = false;
        var title = RodiduWidgetTemplates.Label(root.Transform, "WIDGET WORKOUT", 72f, "Title");
        title.Color = Color.FromBytes(255, 214, 64);
        title.OutlineColor = RodiduSprites.Ink;
        title.OutlineWidth = 5f;
        var titleRt = (RectTransform)title.Transform;
        // The anchors span the full width, so a SizeDelta of 0 in x means as wide as the canvas.
        // Both share y = 0, so the height is exactly 110, and the pivot on that edge with an
        // offset of 30 leaves a gap of 30.
        titleRt.AnchorMin = new Vector2(0f, 0f);
        titleRt.AnchorMax = new Vector2(1f, 0f);
        titleRt.Pivot = new Vector2(0.5f, 0f);
        titleRt.SizeDelta = new Vector2(0f, 110f);
        titleRt.AnchoredPosition = new Vector2(0f, 30f);

        var status = RodiduWidgetTemplates.Label(root.Transform, "Click something!", 40f, "Status");
        status.Color = Color.White;
        var statusRt = (RectTransform)status.Transform;
        // The title's layout mirrored to the opposite edge: anchors and pivot at y = 1, with the
        // offset negative to move the label inwards by 30.
        statusRt.AnchorMin = new Vector2(0f, 1f);
        statusRt.AnchorMax = new Vector2(1f, 1f);
        statusRt.Pivot = new Vector2(0.5f, 1f);
        statusRt.SizeDelta = new Vector2(0f, 80f);
        statusRt.AnchoredPosition = new Vector2(0f, -30f);
        // The messages are literal text, so they must not be looked up as localisation keys.
        void Say(string text) => status.SetStringKey(text, stringIsKey: false);

        // The five controls of this column are 150 apart, from -260 to 340; at a height of 120 the
        // buttons keep a gap of 30.
        var fight = RodiduWidgetTemplates.Button<RodiduButton>("btn_fight", root.Transform, new Vector2(-600f, -260f), new Vector2(380f, 120f), "FIGHT!", Color.FromBytes(236, 84, 74));
        fight.AddClickListener(() => Say("Ding ding! Fight pressed."));
        var train = RodiduWidgetTemplates.Button<RodiduButton>("btn_train", root.Transform, new Vector2(-600f, -110f), new Vector2(380f, 120f), "TRAIN", Color.FromBytes(88, 196, 92));
        train.AddClickListener(() => Say("Skipping rope..."));
        var locked = RodiduWidgetTemplates.Button<RodiduButton>("btn_locked", root.Transform, new Vector2(-600f, 40f), new Vector2(380f, 120f), "LOCKED", Color.FromBytes(120, 196, 255));
        // Shows the disabled look; it has no listener but still takes part in the navigation set
        // below.
        locked.Interactable = false;
        var toggle = RodiduWidgetTemplates.Toggle("btn_mute", root.Transform, new Vector2(-600f, 190f), "MUSIC");
        // The listener flips the state itself and only then reads it, so the message describes the
        // new state. The play-pause control below is flipped by its listener too.
        toggle.AddClickListener(() => { toggle.Toggled = !toggle.Toggled; Say(toggle.Toggled ? "Music on the blue side." : "Music back to normal."); });
        var play = RodiduWidgetTemplates.PlayPause("btn_playpause", root.Transform, new Vector2(-600f, 340f));
        play.AddClickListener(() => play.Playing = !play.Playing);

        var down = RodiduWidgetTemplates.Dropdown("dd_language", root.Transform, new Vector2(0f, -300f), ["English", "Español", "Português", "Français"]);
        var up = RodiduWidgetTemplates.Dropdown("dd_level", root.Transform, new Vector2(0f, 380f), ["Rookie", "Contender", "Champion", "Legend", "Mythic", "Cosmic"], maxHeight: 380f);
        var slider = RodiduWidgetTemplates.Slider("sld_volume", root.Transform, new Vector2(0f, 60f));
        // The callback's index counts from zero, so picking the first row reports "Round 1
        // picked."
        var list = RodiduWidgetTemplates.ScrollList("lst_rounds", root.Transform, new Vector2(600f, 20f), new Vector2(440f, 560f), 12, i => Say($"Round {i + 1} picked."));

        fight.Navigation = train.Navigation = locked.Navigation = toggle.Navigation = play.Navigation = NavigationMode.Automatic;
        events.FirstSelectedGameObject = fight.GameObject;
        // The discards only mark the locals as used; the widgets were created under the canvas and
        // need no reference from here.
        _ = down;
        _ = up;
        _ = slider;
        _ = list;
        new GameObject(nameof(WidgetKeys)).AddComponent<WidgetKeys>().First = fight.GameObject;
    }

    /// <summary>The keyboard and mouse as the player's control type, arrows as moves, Enter as the confirm.</summary>
    private sealed class WidgetKeys : Behaviour
    {
        /// <summary>
        /// The object that gets the first focus, handed on to a current event system that has none
        /// of its own.
        /// </summary>
        public GameObject? First;

        protected override void Update()
        {
            var input = World.Current.Input;
            var events = EventSystem.Current;
            // With no current event system the whole frame is skipped, including the record of the
            // last used control type.
            if (events == null) return;
            // The dialogs' event system may become the current one later; the first focus goes with it.
            if (events!.FirstSelectedGameObject == null) events.FirstSelectedGameObject = First;
            // Mere movement counts as using the mouse. The key checks come afterwards, so a key
            // pressed in the same frame wins and leaves the type at Keyboard.
            if (input.WasMousePressed(MouseButton.Left) || input.MouseDelta != Vector2.Zero) RodiduControlsManager.Instance.LastUsedControlType = ControlType.Mouse;
            // At most one move is made per frame, and the order decides between keys: Left and Up
            // pressed together give Left.
            var direction = input.WasKeyPressed(Key.Left) ? MoveDirection.Left
                : input.WasKeyPressed(Key.Right) ? MoveDirection.Right
                : input.WasKeyPressed(Key.Up) ? MoveDirection.Up
                : input.WasKeyPressed(Key.Down) ? MoveDirection.Down
                : MoveDirection.None;
            if (direction != MoveDirection.None)
            {
                RodiduControlsManager.Instance.LastUsedControlType = ControlType.Keyboard;
                events!.Move(direction);
            }
            // Both keys are tested in one condition, so pressing them in the same frame submits
            // once.
            if (input.WasKeyPressed(Key.Enter) || input.WasKeyPressed(Key.Space))
            {
                RodiduControlsManager.Instance.LastUsedControlType = ControlType.Keyboard;
                events!.Submit();
            }
        }
    }
}
