/*
 * Connects the button actions of the shared match controls to handlers that dispatch punch, dodge,
 * block and special events. OnEnable builds the handlers once and Attach subscribes them;
 * OnDisable runs the same Attach list to remove them, so both directions stay in step. The actions
 * are only subscribed to here: SlamfallControlsHandler enables and disables the map itself. A
 * punch, dodge or special is one event per performed press, while a block is a start event and an
 * end event around the time its keys are held.
 */
using Engine.Input;
using Rodidu.Debug;
using Rodidu.Utils.Singleton;
using Slamfall.Inputs.Events;
using Slamfall.Scenes;
using Slamfall.Utils;

namespace Slamfall.Inputs.Touch;

/// <summary>
/// Turns the button actions of the match controls (gamepads, joysticks, keyboard) into control events, and lets
/// the pause button open and close the pause menu.
/// </summary>
public class ControllerInputManager : RodiduSingleton<ControllerInputManager>
{
    private GameController? _gameController;
    /// <summary>
    /// Kept in fields because removing a handler needs a delegate equal to the one added; a lambda
    /// written anew at removal would not match.
    /// </summary>
    private Action<CallbackContext>? _punchTL, _punchTR, _punchBL, _punchBR, _dodgeL, _dodgeR;
    private Action<CallbackContext>? _blockTStart, _blockTEnd, _blockBStart, _blockBEnd, _special;
    /// <summary>
    /// True while the handlers are subscribed; it keeps a repeated enable from adding them twice,
    /// which would double each event.
    /// </summary>
    private bool _attached;

    /// <summary>
    /// A handler assigned before the first enable is kept in place of OnPausePressed. Change it
    /// only while detached, since Attach removes whichever delegate the field holds at that moment.
    /// </summary>
    public Action<CallbackContext>? PauseHandler;

    public GameController GameController
    {
        get
        {
            // Looked up on first use and again whenever the cached one compares equal to null.
            // Callers take the result as present.
            if (_gameController == null) _gameController = GameController.Instance;
            return _gameController!;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_attached) return;
        CreateHandlers();
        Attach(true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_attached) Attach(false);
    }

    private void CreateHandlers()
    {
        // One field stands for the whole set, as they are filled together; enabling again reuses
        // the same delegates.
        if (_punchTL is not null) return;
        _punchTL = c => OnPunchPressStarted(c, EventPosition.upperLeft);
        _punchTR = c => OnPunchPressStarted(c, EventPosition.upperRight);
        _punchBL = c => OnPunchPressStarted(c, EventPosition.lowerLeft);
        _punchBR = c => OnPunchPressStarted(c, EventPosition.lowerRight);
        _dodgeL = _ => new ControlDodge(HorizontalPosition.LEFT).Dispatch();
        _dodgeR = _ => new ControlDodge(HorizontalPosition.RIGHT).Dispatch();
        _blockTStart = _ => new ControlBlock(VerticalPosition.UPPER, false).Dispatch();
        _blockTEnd = _ => OnBlockEnded(VerticalPosition.UPPER);
        _blockBStart = _ => new ControlBlock(VerticalPosition.LOWER, false).Dispatch();
        _blockBEnd = _ => OnBlockEnded(VerticalPosition.LOWER);
        _special = _ => new ControlSpecial(EventPosition.defaultSpecial).Dispatch();
        PauseHandler ??= OnPausePressed;
    }

    private void Attach(bool add)
    {
        var c = SlamfallControlsHandler.Controls.GameControls;
        _attached = add;
        Bind(add, c.PunchTL, _punchTL!, Phase.Performed);
        Bind(add, c.PunchTR, _punchTR!, Phase.Performed);
        Bind(add, c.PunchBL, _punchBL!, Phase.Performed);
        Bind(add, c.PunchBR, _punchBR!, Phase.Performed);
        Bind(add, c.DodgeL, _dodgeL!, Phase.Performed);
        Bind(add, c.DodgeR, _dodgeR!, Phase.Performed);
        // A block needs both ends of the press: Started raises it and Canceled may lower it. The
        // other actions need Performed alone.
        Bind(add, c.BlockT, _blockTStart!, Phase.Started);
        Bind(add, c.BlockT, _blockTEnd!, Phase.Canceled);
        Bind(add, c.BlockB, _blockBStart!, Phase.Started);
        Bind(add, c.BlockB, _blockBEnd!, Phase.Canceled);
        Bind(add, c.Special, _special!, Phase.Performed);
        Bind(add, c.PauseMatch, PauseHandler!, Phase.Performed);
    }

    private enum Phase { Started, Performed, Canceled }

    private static void Bind(bool add, InputAction action, Action<CallbackContext> handler, Phase phase)
    {
        switch (phase, add)
        {
            case (Phase.Started, true): action.started += handler; break;
            case (Phase.Started, false): action.started -= handler; break;
            case (Phase.Performed, true): action.performed += handler; break;
            case (Phase.Performed, false): action.performed -= handler; break;
            case (Phase.Canceled, true): action.canceled += handler; break;
            // Only Canceled with removal is left to reach this arm.
            default: action.canceled -= handler; break;
        }
    }

    private static void OnPunchPressStarted(CallbackContext context, EventPosition position)
    {
        // Built only when printed: a punch makes no garbage in play.
        if (RodiduDebug.IsLogging)
            RodiduDebug.Log(string.Format("ControllerInputManager.OnPunchPressStarted({0}, {1}): {2} {3} {4} {5} {6} {7} {8} {9} {10} {11}",
                context, position, context.Action, context.Control, context.Interaction, context.ValueType, context.Started,
                context.Performed, context.Canceled, context.Phase, context.Duration, context.StartTime));
        // Raise reuses spare instances, so a receiver must copy a punch it wants to keep.
        if (context.Performed) ControlPunch.Raise(position);
    }

    /// <summary>Letting go of one block key while the other is held keeps the block up.</summary>
    private static void OnBlockEnded(VerticalPosition height)
    {
        var c = SlamfallControlsHandler.Controls.GameControls;
        // Example: hold BlockT, then BlockB, and let go of BlockT: BlockB is still pressed, so
        // nothing is sent. Letting go of BlockB then sends the end with LOWER, the height of the
        // last key released.
        if (c.BlockT.IsPressed() || c.BlockB.IsPressed()) return;
        new ControlBlock(height, true).Dispatch();
    }

    private void OnPausePressed(CallbackContext context)
    {
        if (context.Performed || !context.Canceled) GameController.OnControllerPausePressed();
    }
}
