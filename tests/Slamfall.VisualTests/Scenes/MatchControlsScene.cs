/*
 * Shows which control events the match input produces, with no fight running. Build lays out a
 * board of four zones and a list of lines, then adds the handlers for controls, touch and
 * controllers. The board listens for the control events while enabled: punches and specials light
 * a zone, and most events are added to the list and the log. Update fades the zones and shows the
 * device last used.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Rodidu.Inputs;
using Rodidu.Inputs.Events;
using Rodidu.Scenes.States;
using Rodidu.Storage;
using Rodidu.Storage.Settings;
using Slamfall.Inputs;
using Slamfall.Inputs.Events;
using Slamfall.Inputs.Touch;
using Slamfall.Match.Events;
using Slamfall.Utils;

namespace Slamfall.VisualTests.Scenes;

/// <summary>The match controls alone: the four punch zones light up and every control event is listed (and logged).</summary>
public sealed class MatchControlsScene : VisualTestScene
{
    public override string Name => "MatchControls";

    public override string Description =>
        "the match controls: keys (Z X, Up+Z, Space, arrows, C, Escape), mouse taps and swipes and a pad light the zones and list the control events";

    public override void Build(Scene scene)
    {
        var canvas = UIObject.Create("ControlsCanvas");
        ((RectTransform)canvas.Transform).Stretch();
        canvas.AddComponent<Canvas>().SortingOrder = 10;
        var backdrop = UIObject.CreateStretched("Backdrop", canvas.Transform).AddComponent<Image>();
        backdrop.Color = new Color(0.09f, 0.1f, 0.18f);
        backdrop.RaycastTarget = false;
        var board = new GameObject("MatchControlsBoard").AddComponent<Board>();
        // Has to run before the board's first Update, which uses the zones and the device label
        // without null checks. It also wakes the controllers before the input components are
        // added.
        board.Build(canvas.Transform);
        var input = new GameObject("MatchInput");
        input.AddComponent<SlamfallControlsHandler>();
        input.AddComponent<TouchInputManager>();
        input.AddComponent<ControllerInputManager>();
    }

    private sealed class Board : Behaviour
    {
        private const int Lines = 9;
        private static readonly Color ZoneColor = new(0.2f, 0.24f, 0.4f);
        private static readonly Color Glow = new(1f, 0.72f, 0.2f);

        /// <summary>
        /// Indexed as upper left, upper right, lower left, lower right; Light computes the same
        /// order, so the two must change together.
        /// </summary>
        private readonly Image?[] _zones = new Image?[4];
        /// <summary>
        /// Brightness per zone, from 1 just after an event down to 0 at rest.
        /// </summary>
        private readonly float[] _glow = new float[4];
        private readonly Label?[] _lines = new Label?[Lines];
        /// <summary>
        /// Newest first, and never longer than Lines once Add returns.
        /// </summary>
        private readonly List<string> _events = new();
        private Label? _controlType;

        public void Build(Transform canvas)
        {
            // These accesses are made for their effect alone, to have the controllers in place
            // before any input arrives.
            _ = SceneStateController.Instance;
            _ = RodiduStorageController.Instance;
            _ = RodiduSettingsController.Instance;
            _ = EventSystemHandler.Instance;
            _ = RodiduControlsManager.Instance;
            string[] names = ["UpperLeft", "UpperRight", "LowerLeft", "LowerRight"];
            for (var i = 0; i < 4; i++)
            {
                // The column comes from the index's parity and the row from its half: index 1
                // gives (0.75, 0.25), upper right, and index 2 gives (0.25, 0.75), lower left.
                var anchor = new Vector2(i % 2 == 0 ? 0.25f : 0.75f, i < 2 ? 0.25f : 0.75f);
                var zone = UIObject.CreateAt(names[i], canvas, anchor, new Vector2(900, 500)).AddComponent<Image>();
                zone.Roundness = 0.12f;
                zone.Color = ZoneColor;
                zone.OutlineColor = new Color(0.45f, 0.5f, 0.8f);
                zone.OutlineWidth = 4f;
                zone.RaycastTarget = false;
                _zones[i] = zone;
            }
            var title = UIObject.CreateAt("Title", canvas, new Vector2(0.5f, 0.5f), new Vector2(1200, 80), new Vector2(0, -380)).AddComponent<Label>();
            title.Text = "MATCH CONTROLS";
            title.FontSize = 64f;
            title.Font = Engine.Rendering.FontKind.Display;
            title.Color = Glow;
            title.OutlineWidth = 4f;
            title.RaycastTarget = false;
            _controlType = Line(canvas, new Vector2(0, -300), 34f, new Color(0.75f, 0.8f, 1f));
            // Rows are 52 apart downwards from -200, so the ninth sits at 216.
            for (var i = 0; i < Lines; i++) _lines[i] = Line(canvas, new Vector2(0, -200 + i * 52), 40f, Color.White);
        }

        private static Label Line(Transform canvas, Vector2 offset, float size, Color color)
        {
            var label = UIObject.CreateAt("Line", canvas, new Vector2(0.5f, 0.5f), new Vector2(1400, 50), offset).AddComponent<Label>();
            label.FontSize = size;
            label.Color = color;
            label.OutlineWidth = 3f;
            label.RaycastTarget = false;
            return label;
        }

        protected override void OnEnable() => Listen(true);

        protected override void OnDisable() => Listen(false);

        /// <summary>
        /// Adding and removing share this one list, so an event put here is both subscribed on
        /// enable and dropped on disable.
        /// </summary>
        private void Listen(bool on)
        {
            Toggle<ControlPunch>(on, OnPunch);
            Toggle<ControlBlock>(on, OnBlock);
            Toggle<ControlDodge>(on, OnDodge);
            Toggle<ControlSpecial>(on, OnSpecial);
            Toggle<PauseMatch>(on, OnPause);
            Toggle<BackButtonPressed>(on, OnBack);
            Toggle<ControlTypeChanged>(on, OnControlType);
        }

        /// <summary>
        /// T is given explicitly because each event type has its own listeners. The method passed
        /// on removal makes a new delegate, but one equal to the delegate that was added.
        /// </summary>
        private static void Toggle<T>(bool on, Rodidu.Events.AGameEvent<T>.Dispatcher listener) where T : class
        {
            if (on) Rodidu.Events.AGameEvent<T>.AddListener(listener);
            else Rodidu.Events.AGameEvent<T>.RemoveListener(listener, 0);
        }

        protected override void Update()
        {
            for (var i = 0; i < 4; i++)
            {
                // Fades by 2.5 a second, so a lit zone is back to its resting colour after 0.4
                // seconds; the floor at 0 keeps the blend in range.
                _glow[i] = MathF.Max(0f, _glow[i] - Time.DeltaTime * 2.5f);
                _zones[i]!.Color = Color.Lerp(ZoneColor, Glow, _glow[i]);
            }
            // Asks for the manager in the form that may return null, and leaves the label as it
            // was when there is none.
            var manager = RodiduControlsManager.GetInstanceAllowNull();
            if (manager != null) _controlType!.Text = "device: " + manager.LastUsedControlType;
        }

        private void OnPunch(ControlPunch e)
        {
            Light(e.Position);
            Add("PUNCH " + Describe(e.Position));
        }

        /// <summary>
        /// A block reports both its start and its release, and the suffix tells the two apart in
        /// the list.
        /// </summary>
        private void OnBlock(ControlBlock e) => Add("BLOCK " + e.VerticalPosition + (e.DidRelease ? " let go" : ""));

        private void OnDodge(ControlDodge e) => Add("DODGE " + e.HorizontalPosition);

        private void OnSpecial(ControlSpecial e)
        {
            Light(e.Position);
            Add("SPECIAL " + Describe(e.Position));
        }

        private void OnPause(PauseMatch e) => Add(e.Pause ? "PAUSE" : "RESUME");

        private void OnBack(BackButtonPressed e) => Add("BACK");

        /// <summary>
        /// Only logged, not listed, since the label above already shows the current device.
        /// </summary>
        private void OnControlType(ControlTypeChanged e) => EngineLog.Log("Control type: " + e.PreviousControlType + " -> " + e.CurrentControlType);

        private static string Describe(EventPosition p) => p.verticalPosition + " " + p.horizontalPosition;

        private void Light(EventPosition p)
        {
            // The row adds 2 and the column adds 1, so lower right is 3. A position that is
            // neither LOWER nor RIGHT falls to index 0, the upper left zone.
            var index = (p.verticalPosition == VerticalPosition.LOWER ? 2 : 0) + (p.horizontalPosition == HorizontalPosition.RIGHT ? 1 : 0);
            _glow[index] = 1f;
        }

        /// <summary>
        /// Puts the new text on top and rewrites every row, because each older entry moves down
        /// one.
        /// </summary>
        private void Add(string text)
        {
            EngineLog.Log("Control event: " + text);
            _events.Insert(0, text);
            // One entry is added per call, so removing the one at index 9 is enough to keep nine.
            if (_events.Count > Lines) _events.RemoveAt(Lines);
            for (var i = 0; i < Lines; i++)
            {
                _lines[i]!.Text = i < _events.Count ? _events[i] : "";
                // Older rows fade: the top one is fully opaque and the ninth has an alpha of 0.28.
                _lines[i]!.Color = Color.White.WithAlpha(1f - i * 0.09f);
            }
        }
    }
}
