/*
 * Loads the action asset, resolves its one map and hands out the actions as typed properties, so
 * callers need no lookup by name. The parameterless constructor reads the text and passes it to
 * the other one, which registers the custom processors before the base class receives the text.
 * GameControlsActions then finds the actions once and keeps them. SlamfallControlsHandler holds a
 * shared instance and switches it on and off, ControllerInputManager subscribes to the button
 * actions, and TouchInputManager uses the contact, position and delta actions.
 */
using Engine.Core;
using Engine.Input;
using Rodidu.Inputs;
using Slamfall.Inputs.Processors;

namespace Slamfall.Inputs;

/// <summary>
/// The match controls ("SlamfallControls"): one map, "GameControls", with its keyboard, gamepad and touch bindings,
/// built from the asset text. A missing action is an error at construction.
/// </summary>
public sealed class SlamfallControls : ARodiduActionAssetWrapper
{
    public const string AssetPath = "Input/GameControls";

    public SlamfallControls() : this(LoadText(AssetPath, "match action asset")) { }

    /// <summary>
    /// The base argument is evaluated before the base constructor runs, which puts the registration
    /// ahead of the base class's work on the text. When the body runs, Asset can already be
    /// searched.
    /// </summary>
    public SlamfallControls(string json) : base(RegisteredFirst(json))
    {
        GameControls = new GameControlsActions(Asset.FindActionMap("GameControls", true)!);
    }

    public GameControlsActions GameControls { get; }

    /// <summary>Listeners registered through the map accessor; none by default.</summary>
    public List<object> CallbackListeners { get; } = new();

    public int KeyboardMouseSchemeIndex { get; } = -1;
    public int GamepadSchemeIndex { get; } = -1;
    public int TouchSchemeIndex { get; } = -1;
    public int JoystickSchemeIndex { get; } = -1;
    public int XRSchemeIndex { get; } = -1;

    // The asset's processors and composite must be known before its text is read.
    private static string RegisteredFirst(string json)
    {
        // Register returns at once after its first call, so building several instances registers
        // the types only once.
        SlamfallInputRegistration.Register();
        return json;
    }

    /// <summary>The actions of the "GameControls" map.</summary>
    public sealed class GameControlsActions
    {
        /// <summary>
        /// Resolves the names once, so later reads are plain property reads. A name here must match
        /// the asset's: renaming an action on one side only makes construction throw.
        /// </summary>
        internal GameControlsActions(InputActionMap map)
        {
            Map = map;
            PrimaryContact = Find(map, "PrimaryContact");
            PrimaryPosition = Find(map, "PrimaryPosition");
            PrimaryDelta = Find(map, "PrimaryDelta");
            SecondaryContact = Find(map, "SecondaryContact");
            SecondaryPosition = Find(map, "SecondaryPosition");
            SecondaryDelta = Find(map, "SecondaryDelta");
            PunchTL = Find(map, "PunchTL");
            PunchTR = Find(map, "PunchTR");
            PunchBL = Find(map, "PunchBL");
            PunchBR = Find(map, "PunchBR");
            DodgeL = Find(map, "DodgeL");
            DodgeR = Find(map, "DodgeR");
            BlockT = Find(map, "BlockT");
            BlockB = Find(map, "BlockB");
            Special = Find(map, "Special");
            PunchModifier = Find(map, "PunchModifier");
            PauseMatch = Find(map, "PauseMatch");
            LeftJoystickUp = Find(map, "LeftJoystickUp");
            LeftJoystickDown = Find(map, "LeftJoystickDown");
            LeftJoystickLeft = Find(map, "LeftJoystickLeft");
            LeftJoystickRight = Find(map, "LeftJoystickRight");
            RightJoystickUp = Find(map, "RightJoystickUp");
            RightJoystickDown = Find(map, "RightJoystickDown");
            RightJoystickLeft = Find(map, "RightJoystickLeft");
            RightJoystickRight = Find(map, "RightJoystickRight");
        }

        public InputActionMap Map { get; }
        public InputAction PrimaryContact { get; }
        public InputAction PrimaryPosition { get; }
        public InputAction PrimaryDelta { get; }
        public InputAction SecondaryContact { get; }
        public InputAction SecondaryPosition { get; }
        public InputAction SecondaryDelta { get; }
        public InputAction PunchTL { get; }
        public InputAction PunchTR { get; }
        public InputAction PunchBL { get; }
        public InputAction PunchBR { get; }
        public InputAction DodgeL { get; }
        public InputAction DodgeR { get; }
        public InputAction BlockT { get; }
        public InputAction BlockB { get; }
        public InputAction Special { get; }
        public InputAction PunchModifier { get; }
        public InputAction PauseMatch { get; }
        public InputAction LeftJoystickUp { get; }
        public InputAction LeftJoystickDown { get; }
        public InputAction LeftJoystickLeft { get; }
        public InputAction LeftJoystickRight { get; }
        public InputAction RightJoystickUp { get; }
        public InputAction RightJoystickDown { get; }
        public InputAction RightJoystickLeft { get; }
        public InputAction RightJoystickRight { get; }
        /// <summary>
        /// Read from the map on each call, so it stays right when something else switches the map.
        /// </summary>
        public bool Enabled => Map.Enabled;

        /// <summary>
        /// Switches the whole map, touch and button actions together; one input kind cannot be
        /// turned off alone here.
        /// </summary>
        public void Enable() => Map.Enable();
        public void Disable() => Map.Disable();

        /// <summary>
        /// Turns a null lookup into an exception that names the action, so a mismatch shows at
        /// start and not as a null reference at the first press.
        /// </summary>
        private static InputAction Find(InputActionMap map, string name) =>
            map.FindAction(name) ?? throw new ArgumentException("The match controls have no action '" + name + "'.");
    }
}
