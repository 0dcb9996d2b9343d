using System.Numerics;
using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Dialogs;
using Rodidu.GUI.Inputs.Rebinding;
using Rodidu.GUI.Templates;
using Rodidu.Inputs;
using Rodidu.Inputs.Events;
using Rodidu.Scenes.States;
using Rodidu.Storage;
using Rodidu.Storage.Settings;
using Rodidu.Utils.Strings;
using Slamfall.Inputs;
using Slamfall.Inputs.Events;
using Slamfall.Inputs.Rebinding;
using Slamfall.Inputs.Touch;

namespace Slamfall.VisualTests.Scenes;

/// <summary>
/// The keyboard rebinding screen until the settings dialog hosts it: one row per match action with its two keys.
/// Enter (or a click) on a key asks for a new one, a key that is taken is refused, Escape cancels, R resets all; the
/// bindings are saved at once and come back at the next start. The last control event shows at the bottom.
/// </summary>
public sealed class RebindingScene : VisualTestScene
{
    private static readonly (string Action, string Main, string Alternative)[] Rows = Slamfall.GUI.Dialogs.ControlRemapDialogTemplate.KeyboardRows;

    public override string Name => "Rebinding";

    public override string Description =>
        "the keyboard rebinding rows: Down then Enter on the low-left punch, press a key; a taken key is refused; Escape cancels, R resets; saved at once";

    public override void Build(Scene scene) => new GameObject(nameof(RebindingScreen)).AddComponent<RebindingScreen>();

    private sealed class RebindingScreen : Behaviour
    {
        private readonly List<RodiduRebinderRow> _rows = new();
        private RodiduInputRebinderOverlay? _overlay;
        private Label? _status;
        private string _lastControl = "";

        protected override void Start()
        {
            _ = SceneStateController.Instance;
            _ = RodiduStorageController.Instance;
            _ = RodiduSettingsController.Instance;
            _ = StringLoader.Instance;
            // One selection for the whole GUI: the dialogs' event system, which the UI input drives.
            _ = RodiduDialogController.Instance;
            _ = EventSystemHandler.Instance;
            RodiduControlsManager.Instance.LastUsedControlType = ControlType.Keyboard;
            // The match input loads the saved bindings first, so the rows show them.
            var input = new GameObject("MatchInput");
            input.AddComponent<SlamfallControlsHandler>();
            input.AddComponent<ControllerInputManager>();
            ControlPunch.AddListener(e => _lastControl = "punch " + e.Position.verticalPosition + " " + e.Position.horizontalPosition);
            ControlDodge.AddListener(e => _lastControl = "dodge " + e.HorizontalPosition);
            ControlBlock.AddListener(e => _lastControl = "block " + e.VerticalPosition + (e.DidRelease ? " (let go)" : ""));
            ControlSpecial.AddListener(_ => _lastControl = "special");

            // The rows live in a dialog, as the settings' control-remap dialog will host them.
            var canvas = UIObject.Create("ControlRemapDialog");
            ((RectTransform)canvas.Transform).Stretch();
            canvas.AddComponent<Canvas>();
            var backdrop = UIObject.CreateStretched("Backdrop", canvas.Transform).AddComponent<Image>();
            backdrop.Color = Color.FromBytes(46, 88, 150);
            backdrop.RaycastTarget = false;
            var title = UIObject.CreateAt("Title", canvas.Transform, new Vector2(0.5f, 0f), new Vector2(1600f, 90f), new Vector2(0f, 60f)).AddComponent<Label>();
            title.FontSize = 56f;
            title.Font = Engine.Rendering.FontKind.Display;
            title.Color = Rodidu.GUI.Templates.RodiduSprites.Paper;
            title.OutlineColor = Rodidu.GUI.Templates.RodiduSprites.Ink;
            title.OutlineWidth = 4f;
            title.Text = "KEYBOARD CONTROLS";
            var actions = SlamfallControlsHandler.Controls.Asset;
            for (var i = 0; i < Rows.Length; i++)
            {
                var (action, primary, alternative) = Rows[i];
                var y = -400f + 96f * i + 40f;
                _rows.Add(RodiduRebindingTemplates.Row<SlamfallInputRebinder>("Row" + action, canvas.Transform, new Vector2(0f, y),
                    actions.FindAction(action)!, primary, alternative, null));
            }
            LinkRows();
            _status = UIObject.CreateAt("Status", canvas.Transform, new Vector2(0.5f, 1f), new Vector2(1700f, 70f), new Vector2(0f, -50f)).AddComponent<Label>();
            _status.FontSize = 36f;
            _status.Color = Rodidu.GUI.Templates.RodiduSprites.Paper;
            // Drawn last, above the rows.
            _overlay = RodiduRebindingTemplates.Overlay(canvas.Transform);
            foreach (var row in _rows)
            {
                row.RebinderButton!.InputRebinder!.RebinderOverlay = _overlay;
                row.RebinderAltButton!.InputRebinder!.RebinderOverlay = _overlay;
            }
            var dialog = canvas.AddComponent<ControlRemapDialog>();
            dialog.Overlay = _overlay;
            // The low-left punch takes the first focus: it is the binding this scene is about.
            dialog.FirstFocusItem = _rows[2].RebinderButton;
            dialog.Setup();
            dialog.OpenDialog();
        }

        protected override void Update()
        {
            if (_overlay != null && !_overlay!.IsRebinding && World.Current.Input.WasKeyPressed(Engine.Input.Key.R))
                foreach (var row in _rows) row.ResetBindings();
            if (_status == null) return;
var text = "last control: " + (_lastControl.Length == 0 ? "none" : _lastControl) + "   |   Enter: rebind   Escape: cancel   R: reset all";
            if (text != _status!.Text) _status.Text = text;
        }


        // Up and down between rows, left and right between a row's two keys.
        private void LinkRows()
        {
            for (var i = 0; i < _rows.Count; i++)
            {
                var primary = _rows[i].RebinderButton!;
                var alternative = _rows[i].RebinderAltButton!;
                primary.SetButtonNavigation(i > 0 ? _rows[i - 1].RebinderButton : null, i + 1 < _rows.Count ? _rows[i + 1].RebinderButton : null, null, alternative);
                alternative.SetButtonNavigation(i > 0 ? _rows[i - 1].RebinderAltButton : null, i + 1 < _rows.Count ? _rows[i + 1].RebinderAltButton : null,
                    primary, null);
            }
        }

    }

    /// <summary>The screen's dialog: the back key cancels a rebind under way and never closes the screen.</summary>
    private sealed class ControlRemapDialog : RodiduDialog
    {
        public RodiduInputRebinderOverlay? Overlay { get; set; }

        public override void OnBackButton(BackButtonPressed gameEvent)
        {
            if (gameEvent.DidRelease || Overlay == null || !Overlay!.IsRebinding) return;
            Overlay.CancelRebinding();
        }
}
}
