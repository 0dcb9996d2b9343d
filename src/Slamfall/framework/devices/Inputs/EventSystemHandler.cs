using Engine.Core;
using Engine.Input;
using Engine.UI;
using Rodidu.GUI.Dialogs;
using Rodidu.Inputs.Events;
using Rodidu.Scenes;
using Rodidu.Utils.Singleton;

namespace Rodidu.Inputs;

/// <summary>
/// Owns the UI's event system and the UI action asset for the whole run, with the UI binding overrides saved
/// under "bindings" of the save file "controls". The UI actions are enabled exactly while the handler is, and
/// while a dialog is open it is the UI input module: navigation moves and submits reach the event system's
/// selection. Screens without a dialog still move their focus themselves.
/// </summary>
public class EventSystemHandler : RodiduSingletonPersistent<EventSystemHandler>
{
    public const float PollingFrequency = 120f;

    private static RodiduUIControls? s_controls;
    private EventSystem? _system;

    internal static void ResetStatics() => s_controls = null;

    public static string BindingsSaveKey { get; set; } = "bindings";

    /// <summary>The UI action asset, made on first use; its saved overrides load when the handler initialises.</summary>
    public static RodiduUIControls Controls => s_controls ??= new RodiduUIControls();

    public static EventSystem? System
    {
        get
        {
            var handler = Instance;
            return handler == null ? null : handler.SystemInstance;
        }
    }

    /// <summary>The UI input module is this handler's UI actions; no other module stands between them and the GUI.</summary>
    public static RodiduUIControls? UISystem => Instance == null ? null : Controls;

    public EventSystem? SystemInstance
    {
        get
        {
            // The dialogs' event system serves when this object carries none: one selection for the whole GUI.
            if (_system == null) _system = GetComponent<EventSystem>();
            return _system != null ? _system : EventSystem.Current;
        }
    }

    public RodiduUIControls UISystemInstance => Controls;

    public static void LoadControlBindings(string controlsSaveKey, RodiduUIControls controls) => ControlBindingsStore.Load(controlsSaveKey, controls.Asset);

    public static void SaveControlBindings(string controlsSaveKey, RodiduUIControls controls) => ControlBindingsStore.Save(controlsSaveKey, controls.Asset);

    public void LoadControlBindings() => LoadControlBindings(BindingsSaveKey, Controls);

    public void SaveControlBindings() => SaveControlBindings(BindingsSaveKey, Controls);

    public override bool Initialize()
    {
        if (!base.Initialize()) return false;
        LoadControlBindings();
        InputSystem.Current.PollingFrequency = PollingFrequency;
        return true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Controls.Enable();
        NavigationMoved.AddListener(OnNavigationMoved, 0);
        NavigationSubmit.AddListener(OnNavigationSubmit, 0);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Controls.Disable();
        NavigationMoved.RemoveListener(OnNavigationMoved, 0);
        NavigationSubmit.RemoveListener(OnNavigationSubmit, 0);
    }

    /// <summary>Moves the selection along its links; with nothing selected, the first move only brings the focus in.</summary>
    public virtual void OnNavigationMoved(NavigationMoved gameEvent)
    {
        var direction = ToMoveDirection(gameEvent.Direction);
        var events = SystemInstance;
        if (direction == MoveDirection.None || events.IsNull() || !IsDialogOpen) return;
        if (RodiduControlsManager.Instance.FocusBroughtInThisFrame) return;
        if (events.CurrentSelectedGameObject == null)
        {
            var first = ISceneController.GetFirstFocusItem();
            if (first.IsAlive() && first.IsActiveAndEnabled)
            {
                first.Select();
                return;
            }
        }
        // With nothing selected, the event system brings its own first selection in.
        events.Move(direction);
    }

    public virtual void OnNavigationSubmit(NavigationSubmit gameEvent)
    {
        var events = SystemInstance;
        if (gameEvent.DidRelease || events.IsNull() || !IsDialogOpen) return;
        events.Submit();
    }

    private static bool IsDialogOpen
    {
        get
        {
            var dialogs = RodiduDialogController.GetInstanceAllowNull();
            return dialogs.IsAlive() && dialogs.TopDialog != null;
        }
    }

    /// <summary>The main direction of a navigation vector ((0, 1) is up); none inside the dead zone.</summary>
    public static MoveDirection ToMoveDirection(System.Numerics.Vector2 direction)
    {
        const float deadZone = 0.6f;
        if (MathF.Abs(direction.X) >= MathF.Abs(direction.Y))
        {
            if (direction.X >= deadZone) return MoveDirection.Right;
            if (direction.X <= -deadZone) return MoveDirection.Left;
            return MoveDirection.None;
        }
        if (direction.Y >= deadZone) return MoveDirection.Up;
        return direction.Y <= -deadZone ? MoveDirection.Down : MoveDirection.None;
    }
}
