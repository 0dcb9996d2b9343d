/*
 * Loads the UI action asset's text, hands it to the base wrapper, and looks up two action maps and
 * their actions once, at construction. The results are kept in get-only properties, so callers
 * reach actions through typed members instead of names. Player listeners register through a list
 * that PlayerActions keeps in step with the event subscriptions, while the UI side only exposes
 * its actions and has no listener handling. Each map is enabled and disabled separately, and
 * construction enables neither.
 */
using Engine.Core;
using Engine.Input;

namespace Rodidu.Inputs;

/// <summary>The UI action asset ("UIInputActions"): the "Player" map and the "UI" map with its navigation actions.</summary>
public sealed class RodiduUIControls : ARodiduActionAssetWrapper
{
    public const string AssetPath = "Input/UIInputActions";

    public RodiduUIControls() : this(LoadText(AssetPath, "UI action asset")) { }

    public RodiduUIControls(string json) : base(json)
    {
        // The base constructor has already run here, so Asset can be searched.
        Player = new PlayerActions(Asset.FindActionMap("Player", true)!);
        UI = new UIActions(Asset.FindActionMap("UI", true)!);
    }

    public PlayerActions Player { get; }
    public UIActions UI { get; }

    /// <summary>A listener of the "Player" map: one handler per action, for all three phases.</summary>
    public interface IPlayerActions
    {
        void OnMove(CallbackContext context);
        void OnLook(CallbackContext context);
        void OnFire(CallbackContext context);
    }

    public sealed class PlayerActions
    {
        /// <summary>
        /// Holds the listeners whose handlers are attached now; change it only together with
        /// Attach, or the guards in AddCallbacks and RemoveCallbacks misjudge.
        /// </summary>
        private readonly List<IPlayerActions> _listeners = new();

        internal PlayerActions(InputActionMap map)
        {
            Map = map;
            // A missing action stops construction with an ArgumentException, so these properties
            // are never null afterwards.
            Move = map.FindAction("Move") ?? throw new ArgumentException("Move");
            Look = map.FindAction("Look") ?? throw new ArgumentException("Look");
            Fire = map.FindAction("Fire") ?? throw new ArgumentException("Fire");
        }

        public InputActionMap Map { get; }
        public InputAction Move { get; }
        public InputAction Look { get; }
        public InputAction Fire { get; }
        public bool Enabled => Map.Enabled;

        public void Enable() => Map.Enable();
        public void Disable() => Map.Disable();

        public void AddCallbacks(IPlayerActions? listener)
        {
            // Adding a listener twice would run its handlers twice per phase, so a repeat is
            // ignored, as is null.
            if (listener is null || _listeners.Contains(listener)) return;
            _listeners.Add(listener);
            Attach(Move, listener.OnMove, true);
            Attach(Look, listener.OnLook, true);
            Attach(Fire, listener.OnFire, true);
        }

        public void RemoveCallbacks(IPlayerActions? listener)
        {
            // Remove both tests and takes out the entry, so an unknown listener leaves the events
            // untouched.
            if (listener is null || !_listeners.Remove(listener)) return;
            Attach(Move, listener.OnMove, false);
            Attach(Look, listener.OnLook, false);
            Attach(Fire, listener.OnFire, false);
        }

        public void UnregisterCallbacks(IPlayerActions? listener) => RemoveCallbacks(listener);

        public void SetCallbacks(IPlayerActions? listener)
        {
            // Iterates over a copy because RemoveCallbacks shrinks the list, which would break a
            // direct foreach. Passing null just detaches everyone.
            foreach (var old in _listeners.ToArray()) RemoveCallbacks(old);
            AddCallbacks(listener);
        }

        private static void Attach(InputAction action, Action<CallbackContext> handler, bool add)
        {
            if (add)
            {
                action.started += handler;
                action.performed += handler;
                action.canceled += handler;
            }
            else
            {
                // Delegates compare by target and method, so the new delegate made from
                // listener.OnMove still matches the one added earlier.
                action.started -= handler;
                action.performed -= handler;
                action.canceled -= handler;
            }
        }
    }

    public sealed class UIActions
    {
        internal UIActions(InputActionMap map)
        {
            // Must come first, since Find reads Map.
            Map = map;
            Navigate = Find("Navigate");
            Submit = Find("Submit");
            Context = Find("Context");
            Menu = Find("Menu");
            Cancel = Find("Cancel");
            Click = Find("Click");
            Point = Find("Point");
        }

        public InputActionMap Map { get; }
        public InputAction Navigate { get; }
        public InputAction Submit { get; }
        public InputAction Context { get; }
        public InputAction Menu { get; }
        public InputAction Cancel { get; }
        public InputAction Click { get; }
        public InputAction Point { get; }
        public bool Enabled => Map.Enabled;

        public void Enable() => Map.Enable();
        public void Disable() => Map.Disable();

        private InputAction Find(string name) => Map.FindAction(name) ?? throw new ArgumentException("The UI map has no action '" + name + "'.");
    }
}
