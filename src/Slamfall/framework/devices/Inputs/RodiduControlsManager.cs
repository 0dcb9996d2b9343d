/*
 * Turns raw input into one current control type and a set of game events. OnEnable attaches the UI
 * actions, two standalone actions, the any-button callback and the device changes; OnDisable
 * detaches them. Most handlers first work out the control type from the device and pass it to
 * SetLastUsedControlType, then dispatch their own event, so listeners hear of a new type before
 * the input that caused it. Initialize chooses the starting type from the touch setting without
 * announcing a change.
 */
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Rodidu.Debug;
using Rodidu.Inputs.Events;
using Rodidu.Scenes;
using Rodidu.Storage.Settings;
using Rodidu.Utils.Extensions;
using Rodidu.Utils.Singleton;
using Slamfall.Match.Events;
using Rodidu.Utils.Reflection;

namespace Rodidu.Inputs;

/// <summary>
/// Knows which kind of device the player used last and makes the game follow it: a UI focus for devices that
/// navigate, the pointer shown only for the mouse, per-device text suffixes, and the UI actions turned into
/// navigation events. It also reports devices coming and going, and pauses a match when a controller goes away.
/// </summary>
public class RodiduControlsManager : RodiduSingletonPersistent<RodiduControlsManager>
{
    /// <summary>
    /// Begins as a generic controller, so there is a usable answer before any controller has been
    /// touched.
    /// </summary>
    private ControlType _lastUsedController = ControlType.GenericController;
    private InputAction? _touchPress;
    private InputAction? _back;
    private IDisposable? _anyButton;
    private bool _listening;
    /// <summary>
    /// Set by the first input from a touchscreen and not reset afterwards; it decides the text
    /// suffix of the touch type.
    /// </summary>
    private bool _touchSeen;
    /// <summary>
    /// No frame has the number -1, so FocusBroughtInThisFrame is false until a focus has been
    /// brought in.
    /// </summary>
    private int _focusBroughtInFrame = -1;

    /// <summary>
    /// Automatic lets the last used device decide. Any other value fixes the choice:
    /// SetLastUsedControlType then returns at once and Initialize picks no starting type.
    /// </summary>
    public ControlType CurrentControlType { get; set; } = ControlType.Automatic;

    /// <summary>The control type of the last device used; it follows a change one frame after <see cref="ControlTypeChanged"/>.</summary>
    public ControlType LastUsedControlType { get; set; } = ControlType.Automatic;

    public ControlType LastUsedController
    {
        get => _lastUsedController;
        set
        {
            // Other types are ignored, so the last real controller is remembered while the player
            // is on mouse, keyboard or touch.
            if (value.IsControllerType() || value == ControlType.TVRemote) _lastUsedController = value;
        }
    }

    /// <summary>
    /// Filled by OnDeviceAdded only while it is empty and cleared when that very device goes away;
    /// button presses do not change it.
    /// </summary>
    public InputDevice? LastUsedInputDevice { get; private set; }

    /// <summary>
    /// Counts every device the input system lists, keyboards and mice included, not only gamepads.
    /// </summary>
    public int ControllerCount => InputSystem.Current.Devices.Count;
    public bool IsOnTV => false;
    public bool TouchWasLastUsedControl => LastUsedControlType == ControlType.Touch;
    public bool KeyboardMouseWasLastUsedControl => LastUsedControlType is ControlType.Keyboard or ControlType.Mouse;
    public bool KeyboardWasLastUsedControl => LastUsedControlType == ControlType.Keyboard;
    public bool MouseWasLastUsedControl => LastUsedControlType == ControlType.Mouse;
    public bool ControllerWasLastUsedControl => LastUsedControlType.IsControllerType();
    public bool XboxControllerWasLastUsedControl => LastUsedControlType == ControlType.XboxController;
    public bool PSControllerWasLastUsedControl => LastUsedControlType == ControlType.PSController;
    public bool GenericControllerWasLastUsedControl => LastUsedControlType == ControlType.GenericController;
    public bool TVRemoteWasLastUsedControl => LastUsedControlType == ControlType.TVRemote;
    public string ControllerTypeSuffix => GetControllerTypeSuffix(LastUsedControlType);
    public RodiduUIControls uiControls => EventSystemHandler.Controls;
    public RodiduSettingsController Settings => RodiduSettingsController.Instance;

    /// <summary>
    /// Whether a device press has just brought the focus in: the press that did it has had its effect, so its own
    /// navigation move does not move the focus on as well.
    /// </summary>
    public bool FocusBroughtInThisFrame => _focusBroughtInFrame == Time.FrameCount;

    public bool CurrentControlTypeNeedsNavigation() => LastUsedControlType.ControlTypeNeedsNavigation();

    /// <summary>
    /// The text suffix of a control type. Touch reads as the keyboard and mouse until a touch is actually seen: the
    /// game begins in touch control wherever touches count, a desktop without a touch screen included.
    /// </summary>
    public string GetControllerTypeSuffix(ControlType type)
    {
        // Automatic stands for the last used type. If that is still Automatic too, no case matches
        // and the suffix is empty, as it is for touch once a touch has been seen.
        if (type == ControlType.Automatic) type = LastUsedControlType;
        return type switch
        {
            ControlType.Keyboard or ControlType.Mouse => "_kb",
            ControlType.Touch when !_touchSeen => "_kb",
            ControlType.GenericController or ControlType.XboxController => "_controller",
            ControlType.PSController => "_ps_controller",
            ControlType.TVRemote => "_tv_remote",
            _ => "",
        };
    }

    public static ControlType GetInputDeviceControlType(InputDevice? device)
    {
        // An unknown source counts as touch, and so does a device kind that has no case below.
        if (device is null) return ControlType.Touch;
        return device.Kind switch
        {
            InputDeviceKind.Gamepad => device.Family switch
            {
                GamepadFamily.PlayStation => ControlType.PSController,
                GamepadFamily.Xbox => ControlType.XboxController,
                _ => ControlType.GenericController,
            },
            InputDeviceKind.Mouse => ControlType.Mouse,
            InputDeviceKind.Keyboard => ControlType.Keyboard,
            _ => ControlType.Touch,
        };
    }

    public override bool Initialize()
    {
        if (!base.Initialize()) return false;
        var devices = InputSystem.Current.Devices;
        RodiduDebug.Log(string.Format("RodiduControlsManager.Initialize Count: {0}", ControllerCount));
        foreach (var device in devices) RodiduDebug.Log(string.Format("Found {0}", device.Name));
        if (CurrentControlType != ControlType.Automatic) return true;
        if (Settings.TouchEnabled)
        {
            RodiduDebug.Log("Begin game with controller: TOUCH");
            // Set directly rather than through SetLastUsedControlType, so the start raises no
            // ControlTypeChanged and moves no focus.
            LastUsedControlType = ControlType.Touch;
        }
        else
        {
            RodiduDebug.Log("Begin game with controller: KEYBOARD_MOUSE");
            LastUsedControlType = ControlType.Mouse;
        }
        return true;
    }

    /// <summary>
    /// The one way the control type changes: the event goes out at once, <see cref="LastUsedControlType"/> follows a
    /// frame later. Touch is ignored while touch is off in the settings; TV remotes always.
    /// </summary>
    public void SetLastUsedControlType(ControlType type)
    {
        if (CurrentControlType != ControlType.Automatic) return;
        if (type == ControlType.Touch && !Settings.TouchEnabled) return;
        if (type == ControlType.TVRemote) return;
        var events = EventSystemHandler.System;
        var previous = LastUsedControlType;
        if (type == previous)
        {
            // The type stays the same, but a press on a device that navigates with nothing
            // selected would lead nowhere, so the first focus item is selected. The mouse needs no
            // focus and is left out.
            if ((type == ControlType.Keyboard || type.IsControllerType()) && events != null && events.CurrentSelectedGameObject == null)
            {
                var first = ISceneController.GetFirstFocusItem();
                if (first != null) BringFocusIn(first);
            }
            return;
        }
        RodiduDebug.Log(string.Format("RodiduControlsManager.SetLastUsedControlType Control type changed from {0} to {1}", previous, type));
        // Goes out while LastUsedControlType still holds the previous type, so listeners should
        // take the new one from the event.
        new ControlTypeChanged(previous, type).Dispatch();
        // Asked for after the event, so it reflects whatever the listeners have changed. The focus
        // is brought in only when touch is left and nothing is selected; an existing selection is
        // kept.
        var focus = ISceneController.GetFirstFocusItem();
        var selectFocus = previous == ControlType.Touch && events != null && events.CurrentSelectedGameObject == null && focus.IsAlive();
        // Shown for the mouse and hidden otherwise; never locked, so the pointer stays the player's.
        if (previous == ControlType.Mouse || type == ControlType.Mouse) Cursor.Visible = type == ControlType.Mouse;
        // Until this runs, further calls in the same frame still compare against the previous
        // type.
        this.InvokeAfterOneFrame(() =>
        {
            LastUsedControlType = type;
            LastUsedController = type;
        });
        if (selectFocus) BringFocusIn(focus!);
        else if (type == ControlType.Touch && events != null) events.SetSelectedGameObject(null);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Keeps a second call from attaching the handlers twice, which would dispatch every
        // navigation event twice.
        if (_listening) return;
        _listening = true;
        var input = InputSystem.Current;
        input.DeviceChange += InputDeviceChanged;
        var ui = uiControls.UI;
        ui.Cancel.performed += OnNavigationCancel;
        ui.Navigate.performed += OnNavigationMoved;
        ui.Submit.performed += OnNavigationSubmit;
        ui.Context.performed += OnNavigationContext;
        ui.Menu.performed += OnNavigationMenu;
        ui.Click.performed += OnNavigationTap;
        // Created once and reused on later enables. Both started and canceled are attached, so the
        // press and the release of the first touch each reach OnTouchPress.
        _touchPress ??= InputAction.Standalone("TouchPress", InputActionType.Value, "<Touchscreen>/touch0/press");
        _touchPress.started += OnTouchPress;
        _touchPress.canceled += OnTouchPress;
        _touchPress.Enable();
        _back ??= InputAction.Standalone("Back", InputActionType.Value, "/*/{Back}");
        _back.performed += OnBack;
        _back.Enable();
        _anyButton?.Dispose();
        _anyButton = input.OnAnyButtonPress(OnAnyButton);
    }

    /// <summary>
    /// Detaches exactly what OnEnable attached, so a handler added there has to be removed here as
    /// well. The standalone actions are only disabled and kept for the next enable, while the
    /// any-button subscription is disposed and made anew.
    /// </summary>
    protected override void OnDisable()
    {
        base.OnDisable();
        if (!_listening) return;
        _listening = false;
        InputSystem.Current.DeviceChange -= InputDeviceChanged;
        var ui = uiControls.UI;
        ui.Cancel.performed -= OnNavigationCancel;
        ui.Navigate.performed -= OnNavigationMoved;
        ui.Submit.performed -= OnNavigationSubmit;
        ui.Context.performed -= OnNavigationContext;
        ui.Menu.performed -= OnNavigationMenu;
        ui.Click.performed -= OnNavigationTap;
        if (_touchPress is not null)
        {
            _touchPress.started -= OnTouchPress;
            _touchPress.canceled -= OnTouchPress;
            _touchPress.Disable();
        }
        if (_back is not null)
        {
            _back.performed -= OnBack;
            _back.Disable();
        }
        _anyButton?.Dispose();
        _anyButton = null;
    }

    public virtual void OnNavigationCancel(CallbackContext context)
    {
        SetFrom(context);
        new NavigationCanceled(context).Dispatch();
    }

    public virtual void OnNavigationMoved(CallbackContext context)
    {
        // Comes before the event on purpose: a press that brings the focus in has then already
        // marked this frame, and a listener of NavigationMoved can check FocusBroughtInThisFrame
        // to avoid moving on by one more item.
        SetFrom(context);
        new NavigationMoved(context).Dispatch();
    }

    public virtual void OnNavigationSubmit(CallbackContext context)
    {
        SetFrom(context);
        new NavigationSubmit(context).Dispatch();
    }

    public virtual void OnNavigationContext(CallbackContext context)
    {
        SetFrom(context);
        new NavigationContext(context).Dispatch();
    }

    public virtual void OnNavigationMenu(CallbackContext context)
    {
        SetFrom(context);
        new NavigationMenu(context).Dispatch();
    }

    public virtual void OnNavigationTap(CallbackContext context)
    {
        SetFrom(context);
        new NavigationTap(context).Dispatch();
    }

    public virtual void OnDeviceAdded(InputDevice? device, ControlType type)
    {
        if (device is null) return;
        RodiduDebug.Log("RodiduControlsManager.OnDeviceAdded Controller Connected: " + device.Name);
        RodiduDebug.Log(string.Format("RodiduControlsManager.OnDeviceAdded Number of controllers = {0}", ControllerCount));
        SetLastUsedControlType(type);
        // Compared before the device is remembered below, so the first device to arrive reports
        // false.
        new ControllerConnected(ControllerCount, device == LastUsedInputDevice).Dispatch();
        LastUsedInputDevice ??= device;
    }

    [CallsGame("a lost controller pauses a running match")]
    public virtual void OnDeviceRemoved(InputDevice? device, ControlType type)
    {
        if (device is null) return;
        // Falls back to touch whichever device has gone; with touch off in the settings the call
        // does nothing and the type stays as it was.
        SetLastUsedControlType(ControlType.Touch);
        // Dispatched before the remembered device is cleared, since the comparison would otherwise
        // be false for the very device that was lost.
        new ControllerDisconnected(ControllerCount, device == LastUsedInputDevice).Dispatch();
        if (device == LastUsedInputDevice) LastUsedInputDevice = null;
        // Only a controller pauses the match; unplugging a keyboard or mouse does not.
        if (type.IsControllerType()) new PauseMatch(true).Dispatch();
    }

    private void InputDeviceChanged(InputDevice device, InputDeviceChange change)
    {
        // A reconnected device is handled like a new one, and changes without a case here are
        // ignored.
        switch (change)
        {
            case InputDeviceChange.Added:
                RodiduDebug.Log("RodiduControlsManager.InputDeviceChanged New device added");
                OnDeviceAdded(device, GetInputDeviceControlType(device));
                break;
            case InputDeviceChange.Reconnected:
                RodiduDebug.Log("RodiduControlsManager.InputDeviceChanged Device reconnected");
                OnDeviceAdded(device, GetInputDeviceControlType(device));
                break;
            case InputDeviceChange.Disconnected:
                RodiduDebug.Log("RodiduControlsManager.InputDeviceChanged Device removed");
                OnDeviceRemoved(device, GetInputDeviceControlType(device));
                break;
        }
    }

    private void BringFocusIn(Selectable focus)
    {
        focus.Select();
        // Marks the frame so that FocusBroughtInThisFrame holds for the rest of it and lapses by
        // itself in the next.
        _focusBroughtInFrame = Time.FrameCount;
    }

    private void OnTouchPress(CallbackContext context)
    {
        SetFrom(context);
        new AnyInputGiven(context).Dispatch();
    }

    private void OnAnyButton(InputControl control)
    {
        // Set before the type changes, so a listener of ControlTypeChanged that asks for the touch
        // suffix already gets "" instead of "_kb".
        if (control.Device.Kind == InputDeviceKind.Touchscreen) _touchSeen = true;
        SetLastUsedControlType(GetInputDeviceControlType(control.Device));
        new AnyInputGiven(control, false).Dispatch();
    }

    /// <summary>
    /// Only passes the press on; it does not touch the control type.
    /// </summary>
    private static void OnBack(CallbackContext context) => new BackButtonPressed(context).Dispatch();

    private void SetFrom(CallbackContext context)
    {
        // A context without a control gives no device, which GetInputDeviceControlType counts as
        // touch.
        var device = context.Control?.Device;
        if (device?.Kind == InputDeviceKind.Touchscreen) _touchSeen = true;
        SetLastUsedControlType(GetInputDeviceControlType(device));
    }
}
