/*
 * Follows two contacts from press to release and decides which control event each becomes. A
 * contact's start leads to StartTouch, Update passes the touch to MoveStep for the jab and swipe
 * tests, and its cancel runs EndTouch, which settles what is still open. IsHandled in the shared
 * TouchInputData records is the gate: once set, the jab and swipe tests leave the touch alone
 * until a new press. Two open touches on opposite halves become a block in BlockBeganTest;
 * BlockMoveTest follows it, and either BlockMoveTest or BlockEndTest ends it.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Rodidu.Debug;
using Rodidu.GUI.Utils;
using Rodidu.Storage.Settings;
using Rodidu.Inputs.Haptics;
using Rodidu.Utils.Singleton;
using Slamfall.Inputs.Events;
using Slamfall.Utils;

namespace Slamfall.Inputs.Touch;

/// <summary>
/// Turns the two contacts of the match controls into control events: a short press is a jab, a quick swipe a
/// special (up) or a dodge (sideways, or down toward the touch's side), two thumbs landing together on opposite
/// halves hold a block. With a mouse the left button is the first contact and the right button the second.
/// Zones are split by the screen centre; distances are in world units of the main camera from it (y up), so a zoom
/// changes how far a finger travels for the same distance while pans and shakes move nothing.
/// </summary>
public class TouchInputManager : RodiduSingleton<TouchInputManager>
{
    private const float ReferenceWidth = 1920f;
    private const float ReferenceHeight = 1080f;

    private static readonly HapticPatternEvent[] s_specialPattern = [new(1f, 0.1f, 0f), new(0.6f, 0.1f, 0.05f)];
    private static readonly HapticPatternEvent[] s_dodgePattern = [new(0.6f, 0.1f, 0f), new(0.6f, 0.1f, 0.05f), new(1f, 0.2f, 0.05f)];

    /// <summary>
    /// Index 0 is the primary contact and 1 the secondary. GetTouch fills the slots, while the
    /// block tests read them directly and so check for null.
    /// </summary>
    private readonly TouchInputData?[] _touches = new TouchInputData?[2];
    /// <summary>
    /// Kept so that the delegate removed is the one that was added. Each slot first holds the
    /// deferring handler and, after the first press, the direct one.
    /// </summary>
    private readonly Action<CallbackContext>?[] _startHandlers = new Action<CallbackContext>?[2];
    private readonly Action<CallbackContext>?[] _endHandlers = new Action<CallbackContext>?[2];
    /// <summary>
    /// Reused by each raycast to avoid a new list per press; TouchOnGUI leaves it empty.
    /// </summary>
    private readonly List<RaycastResult> _hits = new();
    private bool _attached;
    private float _minSwipeMoveDistance;
    private float _maxJabMoveDistance;

    public float DirectionThreshold = 0.7f;
    /// <summary>
    /// Seconds a still finger waits before its jab fires. The wait also gives a second thumb time
    /// to land: once the first touch has become a jab, the two can no longer form a block.
    /// </summary>
    public float MinimumTimeBeforeJab = 0.08f;
    /// <summary>
    /// Limits each open touch, not dodges alone: MoveStep closes a touch at this age, and Direction
    /// finds no swipe beyond it.
    /// </summary>
    public float MaximumTimeForDodge = 0.5f;
    public float MaximumTimeBeforeInvalid = 0.5f;

    /// <summary>Copied for every traced touch while a debug mode is on; hidden itself. Null draws no traces.</summary>
    public RodiduLineRendererWidget? DebugLineTemplate;

    private static readonly Color s_traceMove = new(1f, 0f, 1f);
    private static readonly Color s_tracePunch = Color.Blue;
    private static readonly Color s_traceDodge = Color.Green;
    private static readonly Color s_traceInvalid = Color.Red;
    private static readonly Color s_traceUndecided = Color.Gray;

    public TouchInputManager()
    {
        // Goes through the setters so the squared limits are filled too; Awake replaces the swipe
        // distance once the screen width can be read.
        MinSwipeMoveDistance = 135f;
        MaxJabMoveDistance = 7.5f;
    }

    public delegate void TouchNotification(TouchInputData touch);

    public event TouchNotification? OnStartTouch;
    public event TouchNotification? OnEndTouch;

    public float MinSwipeMoveDistance
    {
        get => _minSwipeMoveDistance;
        protected set
        {
            _minSwipeMoveDistance = value;
            // The square is kept in step here because the movement tests compare squared lengths
            // and so need no square root: 150 becomes 22500, and 7.5 becomes 56.25.
            MinSwipeMoveDistanceSquared = value * value;
        }
    }

    public float MaxJabMoveDistance
    {
        get => _maxJabMoveDistance;
        protected set
        {
            _maxJabMoveDistance = value;
            MaxJabMoveDistanceSquared = value * value;
        }
    }

    public float MinSwipeMoveDistanceSquared { get; private set; }
    public float MaxJabMoveDistanceSquared { get; private set; }

    /// <summary>The record of a contact (0 or 1), made on first use.</summary>
    public TouchInputData GetTouch(int index) => _touches[index] ??= new TouchInputData(index);

    /// <summary>
    /// Drops both touches without sending events, so a block being held gets no end event from
    /// here. Reset marks them handled, so a finger still down does nothing more until it lands
    /// again.
    /// </summary>
    public virtual void ResetTouches()
    {
        GetTouch(0).Reset();
        GetTouch(1).Reset();
    }

    public bool TouchOnGUI(TouchInputData touch)
    {
        var events = EventSystem.Current;
        // Without an event system nothing can be hit, and the touch counts as play.
        if (events == null) return false;
        events.RaycastAll(TouchPosition(touch), _hits);
        var hit = _hits.Count > 0;
        _hits.Clear();
        return hit;
    }

    public Vector2 TouchPosition(TouchInputData touch)
    {
        var c = SlamfallControlsHandler.Controls.GameControls;
        return (touch.Index == 0 ? c.PrimaryPosition : c.SecondaryPosition).ReadValue<Vector2>();
    }

    /// <summary>The world point under the touch less the main camera's position, y up: the offset from the screen centre.</summary>
    public Vector2 TouchWorldPosition(TouchInputData touch)
    {
        var screen = TouchPosition(touch);
        var camera = Camera.Main;
        // Without a camera, one pixel counts as one unit around the centre of the reference
        // screen. Example: (1160, 340) gives (1160 - 960, 540 - 340) = (200, 200), right of and
        // above the centre.
        if (camera == null) return new Vector2(screen.X - ReferenceWidth / 2f, ReferenceHeight / 2f - screen.Y);
        var world = camera.ScreenToWorldPoint(screen);
        var position = camera.Transform.Position;
        // World y grows downward here, so the subtraction is turned round to make upward movement
        // positive, as Direction expects.
        return new Vector2(world.X - position.X, position.Y - world.Y);
    }

    public Vector2 TouchDelta(int index)
    {
        var c = SlamfallControlsHandler.Controls.GameControls;
        return (index == 0 ? c.PrimaryDelta : c.SecondaryDelta).ReadValue<Vector2>();
    }

    protected override void Awake()
    {
        base.Awake();
        SetSelfInstance(this);
        // Scales the swipe distance down on narrow screens and caps it at 150: a width of 1280
        // gives 150 * 1280 / 1920 = 100, and a width of 3840 still gives 150.
        MinSwipeMoveDistance = MathF.Min(150f * Engine.Core.Screen.Width / ReferenceWidth, 150f);
        MaxJabMoveDistance = 7.5f;
        if (DebugLineTemplate != null) DebugLineTemplate.GameObject.SetActive(false);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_attached) return;
        for (var i = 0; i < 2; i++)
        {
            // A copy per pass, because the lambdas would otherwise share the loop variable and
            // read 2 after the loop.
            var index = i;
            // Filled only when empty, so a later enable keeps the direct handler that a first
            // press has put there.
            _startHandlers[i] ??= c => DeferFirstStart(index, c);
            _endHandlers[i] ??= c => EndTouch(index, c);
        }
        Attach(true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_attached) Attach(false);
    }

    private void Attach(bool add)
    {
        _attached = add;
        for (var i = 0; i < 2; i++)
        {
            var contact = Contact(i);
            if (add)
            {
                contact.started += _startHandlers[i];
                contact.canceled += _endHandlers[i];
            }
            else
            {
                contact.started -= _startHandlers[i];
                contact.canceled -= _endHandlers[i];
            }
        }
    }

    private static InputAction Contact(int index)
    {
        var c = SlamfallControlsHandler.Controls.GameControls;
        return index == 0 ? c.PrimaryContact : c.SecondaryContact;
    }

    // The first start of each contact waits for the end of its frame, once per life of the component.
    private void DeferFirstStart(int index, CallbackContext context)
    {
        GetTouch(index).IsFirstTouch = false;
        StartRoutine(FirstStartAtEndOfFrame(index, context));
    }

    private IEnumerator FirstStartAtEndOfFrame(int index, CallbackContext context)
    {
        yield return WaitForEndOfFrame.Instance;
        var contact = Contact(index);
        // The old delegate must come off before the slot is overwritten, or it could no longer be
        // removed. If the component was disabled during the wait, only the slot changes and the
        // next Attach subscribes the new handler.
        if (_attached) contact.started -= _startHandlers[index];
        _startHandlers[index] = c => StartTouch(index, c);
        if (_attached) contact.started += _startHandlers[index];
        // The press that was held back is still processed. Its position is read now, at the end of
        // the frame, while its start time comes from the context passed in.
        StartTouch(index, context);
    }

    private void StartTouch(int index, CallbackContext context)
    {
        var touch = GetTouch(index);
        // Clears what the previous press left, above all the handled and block flags, before the
        // new values go in.
        touch.Reset();
        touch.CurrentContext = context;
        var p = TouchWorldPosition(touch);
        var zone = new EventPosition(p);
        touch.EventPosition = zone;
        touch.StartEventPosition = zone;
        touch.Position = p;
        touch.StartPosition = p;
        touch.Time = (float)context.StartTime;
        touch.StartTime = (float)context.StartTime;
        touch.Pressed = true;
        touch.IsValidJab = true;
        var onGui = TouchOnGUI(touch);
        touch.IsHoveringGUI = onGui;
        // A press on the GUI starts out handled, so it can never become a gesture, even if the
        // finger slides off. Its release still reaches OnEndTouch and ScreenTapped.
        touch.IsHandled = onGui;
        if (onGui) return;
        OnStartTouch?.Invoke(touch);
        // Runs after the record is filled, since it compares the zones of both touches.
        // ScreenTapped comes later, so its receivers may see the touch already claimed by a block.
        BlockBeganTest();
        RodiduHapticsController.Instance.MediumFeedback();
        new ScreenTapped(touch, false).Dispatch();
    }

    protected override void Update()
    {
        var dt = Engine.Core.Time.DeltaTime;
        for (var i = 0; i < 2; i++)
        {
            var touch = GetTouch(i);
            // Advanced before MoveStep so that the age limits are tested against this frame's
            // time.
            touch.Time += dt;
            MoveStep(touch);
        }
        var first = GetTouch(0);
        var second = GetTouch(1);
        // Only BlockBeganTest sets IsValidBlock, so this holds just for a pair that is blocking.
        // MoveStep skips such touches because they are handled, and their movement is followed
        // here instead.
        if (first.Pressed && second.Pressed && first.IsValidBlock && second.IsValidBlock && first.IsHandled && second.IsHandled)
            BlockMoveTest();
    }

    private void MoveStep(TouchInputData touch)
    {
        if (touch.IsHandled) return;
        // The GUI check is repeated only when the finger moved; a resting finger keeps its last
        // answer.
        if (TouchDelta(touch.Index) != Vector2.Zero)
        {
            var events = EventSystem.Current;
            touch.IsHoveringGUI = events != null && events.IsPointerOverGameObject();
        }
        if (touch.Pressed && !touch.IsHoveringGUI)
        {
            touch.Position = TouchWorldPosition(touch);
            touch.EventPosition = new EventPosition(touch.Position);
            DebugLine(touch.StartPosition, touch.Position, s_traceMove, 0.5f);
            // The jab test goes first and may handle the touch; SwipeMovedTest checks for that and
            // then does nothing, so one touch does not send both.
            JabMovedTest(touch);
            SwipeMovedTest(touch);
        }
        else
        {
            DebugLine(touch.StartPosition, touch.Position, s_traceMove, 0.5f);
        }
        // Comes after the tests, so a gesture recognised in this frame still counts. A touch left
        // open at 0.5 seconds is closed here, and its release then sends no punch or dodge.
        if (!touch.IsHandled && touch.Age >= MaximumTimeForDodge)
        {
            touch.IsHandled = true;
            touch.SwipeDirection = SwipeDirection.INVALID;
        }
    }

    private void JabMovedTest(TouchInputData touch)
    {
        if (!touch.IsValidJab)
        {
            Log("InputManager: JabMovedTest Invalid Jab, Return Early.");
            return;
        }
        if (RodiduDebug.IsLogging)
            RodiduDebug.Log(string.Format("InputManager: JabMovedTest handled: {0} hoveringGUI: {1} validJab: {2} timeout: {3} >= {4}",
                touch.IsHandled, touch.IsHoveringGUI, touch.IsValidJab, touch.Age, MinimumTimeBeforeJab));
        var moved = Vector2.DistanceSquared(TouchWorldPosition(touch), touch.StartPosition);
        // Once a finger has strayed this far the touch cannot be a still jab again, even if it
        // returns. Example: a move of (3, 4) gives 25, below 56.25, and stays a jab; (6, 8) gives
        // 100 and does not.
        if (moved >= MaxJabMoveDistanceSquared)
        {
            if (RodiduDebug.IsLogging)
                RodiduDebug.Log(string.Format("InputManager: JabMovedTest Moved Touch Past Max Delta! {0} >= {1}", moved, MaxJabMoveDistanceSquared));
            touch.IsValidJab = false;
        }
        else if (!touch.IsHandled && !touch.IsHoveringGUI && touch.IsValidJab && touch.Age >= MinimumTimeBeforeJab)
        {
            Log("InputManager: JabMovedTest Send Punch Event!!");
            // The jab fires while the finger is still down, and marking it handled keeps the
            // release from sending a second punch. A finger lifted sooner gets its jab from
            // JabEndTest.
            touch.IsHandled = true;
            ControlPunch.Raise(touch.EventPosition);
            DebugLine(touch.StartPosition, touch.Position, s_tracePunch);
        }
        else if (RodiduDebug.IsLogging)
        {
            var p = TouchWorldPosition(touch);
            RodiduDebug.Log(string.Format("InputManager: JabMovedTest Ignore Test. x: {0} y: {1}", p.X, p.Y));
        }
    }

    private void SwipeMovedTest(TouchInputData touch)
    {
        if (touch.IsHandled || touch.IsHoveringGUI || touch.SwipeDirection == SwipeDirection.INVALID) return;
        if (Vector2.DistanceSquared(touch.Position, touch.StartPosition) < MinSwipeMoveDistanceSquared) return;
        // Decided as soon as the distance is reached, without waiting for the release.
        // SwipeEndTest then sends the event and closes the touch.
        touch.SwipeDirection = DetectSwipe(touch);
        touch.Position = TouchWorldPosition(touch);
        SwipeEndTest(touch);
    }

    /// <summary>The first axis within the threshold of the swipe, tested left, right, down, up; 45 degrees counts as sideways.</summary>
    public SwipeDirection DetectSwipe(TouchInputData touch)
    {
        var direction = Direction(touch);
        DebugLine(touch.StartPosition, touch.Position, direction switch
        {
            SwipeDirection.UP => s_tracePunch,
            SwipeDirection.INVALID => s_traceInvalid,
            SwipeDirection.NONE => s_traceUndecided,
            _ => s_traceDodge,
        });
        return direction;
    }

    private SwipeDirection Direction(TouchInputData touch)
    {
        var delta = touch.Position - touch.StartPosition;
        // Too short or too late gives NONE, which SwipeEndTest treats as a punch and not as a
        // dropped touch.
        if (delta.LengthSquared() < MinSwipeMoveDistanceSquared || touch.Age > MaximumTimeForDodge) return SwipeDirection.NONE;
        var d = delta.Length() > 0.00001f ? Vector2.Normalize(delta) : Vector2.Zero;
        // The dot product with a unit axis is the cosine of the angle to it. A swipe of (150,
        // -150) gives about 0.707 for both right and down, above 0.7, and the earlier test makes
        // it RIGHT.
        if (Vector2.Dot(d, new Vector2(-1f, 0f)) > DirectionThreshold) return SwipeDirection.LEFT;
        if (Vector2.Dot(d, new Vector2(1f, 0f)) > DirectionThreshold) return SwipeDirection.RIGHT;
        if (Vector2.Dot(d, new Vector2(0f, -1f)) > DirectionThreshold) return SwipeDirection.DOWN;
        if (Vector2.Dot(d, new Vector2(0f, 1f)) > DirectionThreshold) return SwipeDirection.UP;
        // The larger part of a unit vector is at least about 0.707, so with the default threshold
        // a moving finger matches some axis. A higher threshold opens diagonal gaps that end here.
        return SwipeDirection.INVALID;
    }

    private void SwipeEndTest(TouchInputData touch)
    {
        if (touch.IsHandled || touch.IsHoveringGUI) return;
        // Set before the dispatch, so the touch is already closed when receivers run.
        touch.IsHandled = true;
        var haptics = RodiduHapticsController.Instance;
        switch (touch.SwipeDirection)
        {
            case SwipeDirection.UP:
                new ControlSpecial(touch.EventPosition).Dispatch();
                haptics.CustomHapticPattern(s_specialPattern);
                break;
            case SwipeDirection.DOWN:
                // A downward swipe names no side itself, so the half of the screen where the
                // finger now is decides it.
                new ControlDodge(touch.EventPosition.horizontalPosition).Dispatch();
                haptics.CustomHapticPattern(s_dodgePattern);
                break;
            case SwipeDirection.LEFT:
                new ControlDodge(HorizontalPosition.LEFT).Dispatch();
                haptics.CustomHapticPattern(s_dodgePattern);
                break;
            case SwipeDirection.RIGHT:
                new ControlDodge(HorizontalPosition.RIGHT).Dispatch();
                haptics.CustomHapticPattern(s_dodgePattern);
                break;
            default:
                // Also reached on release, when a drag was too long for a jab but too short for a
                // swipe. Example: with a minimum of 150, a finger lifted after 40 units and 0.2
                // seconds still has NONE and punches at its last tracked zone.
                ControlPunch.Raise(touch.EventPosition);
                haptics.LightFeedback();
                DebugLine(touch.StartPosition, touch.Position, s_tracePunch);
                break;
        }
    }

    private void EndTouch(int index, CallbackContext context)
    {
        var touch = GetTouch(index);
        touch.CurrentContext = context;
        touch.Position = TouchWorldPosition(touch);
        touch.Pressed = false;
        // Replaces the summed frame times with the release time, so Age is the real length of the
        // press for OnEndTouch listeners.
        touch.Time = (float)context.Time;
        OnEndTouch?.Invoke(touch);
        if (!touch.IsHandled)
        {
            JabEndTest(touch);
            // Does nothing if JabEndTest has just handled the touch; otherwise it settles a drag
            // that never became a swipe.
            SwipeEndTest(touch);
        }
        else if (touch.IsValidBlock)
        {
            // Must run before the Reset below, which clears the flag that marks this touch as half
            // of a block.
            BlockEndTest();
        }
        touch.Reset();
        // The record is already reset, so receivers find a neutral zone and zero times. Code that
        // needs the final values must listen to OnEndTouch.
        new ScreenTapped(touch, true).Dispatch();
    }

    private void JabEndTest(TouchInputData touch)
    {
        if (touch.IsHandled || !touch.IsValidJab || touch.IsHoveringGUI) return;
        touch.IsHandled = true;
        ControlPunch.Raise(touch.EventPosition);
        RodiduHapticsController.Instance.LightFeedback();
        DebugLine(touch.StartPosition, touch.Position, s_tracePunch);
    }

    /// <summary>
    /// Traces a touch from its start to a point with a copy of the line template for <paramref name="seconds"/>, while
    /// a debug mode is on. Points are world offsets; the copy draws them under the finger.
    /// </summary>
    private void DebugLine(Vector2 from, Vector2 to, Color color, float seconds = 3f)
    {
        var template = DebugLineTemplate;
        if (template == null) return;
        var settings = RodiduSettingsController.GetInstanceAllowNull();
        if (settings == null || settings.DebugMode == DebugSetting.None) return;
        var camera = Camera.Main;
        var scale = camera != null ? camera.ViewScale : 1f;
        var line = Instantiate(template, template.Transform.Parent);
        // The stored offsets are in world units, so they are multiplied by the camera's view scale
        // before the line draws them.
        line.points = [from * scale, to * scale];
        line.Color = color;
        line.SetVerticesDirty();
        line.GameObject.SetActive(true);
        Destroy(line.GameObject, seconds);
    }

    private void BlockBeganTest()
    {
        var first = _touches[0];
        var second = _touches[1];
        if (first is null || second is null)
        {
            Log("InputManager.BlockBeganTest Not Two Touches");
            return;
        }
        // An idle record counts as handled, so a single finger stops here. So does a thumb left
        // over from an ended block: it must be lifted and land again before it can join another.
        if (first.IsHandled || second.IsHandled)
        {
            if (RodiduDebug.IsLogging)
                RodiduDebug.Log(string.Format(nameof(TouchInputManager) + ".BlockBeganTest Touches already handled: {0} {1}", first.IsHandled, second.IsHandled));
            return;
        }
        if (first.EventPosition.Equals(second.EventPosition.horizontalPosition))
        {
            Log("InputManager.BlockBeganTest Horizontal Positions Equal");
            return;
        }
        // Thumbs at different heights still block, and both zones are set to UPPER. The real zones
        // come back in the next BlockMoveTest, so the start zones set below are what remembers the
        // height that was sent.
        if (!first.EventPosition.Equals(second.EventPosition.verticalPosition))
        {
            Log("InputManager.BlockBeganTest Vertical Positions Not Equal: defaulting to High block");
            first.EventPosition = new EventPosition(VerticalPosition.UPPER, first.EventPosition.horizontalPosition);
            second.EventPosition = new EventPosition(VerticalPosition.UPPER, second.EventPosition.horizontalPosition);
        }
        first.StartEventPosition = first.EventPosition;
        second.StartEventPosition = second.EventPosition;
        if (RodiduDebug.IsLogging)
            RodiduDebug.Log(string.Format(nameof(TouchInputManager) + ".BlockBeganTest Touch Position 1: {0} Touch Position 2: {1}", first.EventPosition, second.EventPosition));
        foreach (var touch in _touches)
        {
            // Takes both touches out of the jab and swipe tests before the event goes out, so
            // neither thumb can also punch or dodge.
            touch!.SwipeDirection = SwipeDirection.INVALID;
            touch.IsValidJab = false;
            touch.IsValidBlock = true;
            touch.IsHandled = true;
        }
        new ControlBlock(first.EventPosition.verticalPosition, false).Dispatch();
        Log("InputManager.BlockBeganTest Control Block Sent, Both Touches Valid!");
    }

    private void BlockMoveTest()
    {
        var first = _touches[0];
        var second = _touches[1];
        if (first is null || second is null)
        {
            Log("InputManager.BlockMoveTest Not Two Touches");
            return;
        }
        if (!first.IsValidBlock || !second.IsValidBlock)
        {
            Log("InputManager.BlockMoveTest Invalid Blocks");
            return;
        }
        first.Position = TouchWorldPosition(first);
        first.EventPosition = new EventPosition(first.Position);
        second.Position = TouchWorldPosition(second);
        second.EventPosition = new EventPosition(second.Position);
        if (first.EventPosition.Equals(second.EventPosition.horizontalPosition))
        {
            Log("InputManager.BlockMoveTest Detect Same Position Blocks");
            // Both thumbs on one half end the block. The touches stay handled but are no longer
            // valid blocks, so lifting them sends no second end event.
            first.IsValidBlock = false;
            second.IsValidBlock = false;
            new ControlBlock(first.EventPosition.verticalPosition, true).Dispatch();
            RodiduHapticsController.Instance.LightFeedback();
            return;
        }
        // The block changes height only when both thumbs agree. Example: a block set to UPPER with
        // one thumb low stays as it is until the other thumb is low too; then LOWER differs from
        // the start height and is sent.
        if (first.EventPosition.verticalPosition != second.EventPosition.verticalPosition) return;
        if (second.EventPosition.verticalPosition == second.StartEventPosition.verticalPosition) return;
        Log("InputManager.BlockMoveTest Detect Moved Blocks");
        // Stores the new height as the start, so the change is sent once and not again in each
        // later frame.
        first.StartEventPosition = second.EventPosition;
        second.StartEventPosition = second.EventPosition;
        new ControlBlock(first.EventPosition.verticalPosition, false).Dispatch();
        RodiduHapticsController.Instance.HapticSelection();
    }

    private void BlockEndTest()
    {
        Log("Test Block end");
        var first = _touches[0];
        var second = _touches[1];
        if (first is null || second is null) return;
        // The first thumb lifted ends the block and has its record reset. When the second is
        // lifted, that record is no longer valid and the test stops here, so the end is sent once.
        if (!first.IsValidBlock || !second.IsValidBlock)
        {
            Log("Not Valid Block ended!");
            return;
        }
        first.StartEventPosition = first.EventPosition;
        second.StartEventPosition = second.EventPosition;
        new ControlBlock(first.EventPosition.verticalPosition, true).Dispatch();
        RodiduHapticsController.Instance.LightFeedback();
    }

    /// <summary>
    /// For fixed messages. Callers that format values check IsLogging themselves, since their
    /// arguments would be built before this check.
    /// </summary>
    private static void Log(string message)
    {
        if (RodiduDebug.IsLogging) RodiduDebug.Log(message);
    }
}
