/*
 * Gives the input tests a world without a window, a fixed set of actions and a record of what
 * those actions do. The constructor creates the host, parses Json, hooks the three callbacks of
 * each action to Calls and enables the asset last. Tests then set device state on Host and step
 * it; callbacks add to Calls, and Of narrows that list to one action. The indexer reaches an
 * action for direct work such as overrides. Disposing the rig disposes the host.
 */
using Engine.Hosting;
using Engine.Input;

namespace Engine.Tests.Input;

/// <summary>A headless host with a small action asset, and a log of every callback as "Action:Phase".</summary>
internal sealed class InputRig : IDisposable
{
    /// <summary>
    /// Tests rely on the order and the exact text. High has indexes 0 to 5: a keyboard composite
    /// with two parts, then a gamepad one. Low has z at 0 and buttonWest at 1, the same buttons
    /// that end High's chords, so the two actions compete. The override test also searches for
    /// Low's two binding lines character by character, so even a change of spacing there breaks it.
    /// </summary>
    public const string Json = """
    {
      "name": "Test", "version": 1,
      "maps": [ { "name": "Fight", "id": "7d2c0f9e-1d4b-4c64-9e54-5b0b7f6d0001",
        "actions": [
          { "name": "High", "type": "Button", "id": "7d2c0f9e-1d4b-4c64-9e54-5b0b7f6d0002" },
          { "name": "Low", "type": "Button", "id": "7d2c0f9e-1d4b-4c64-9e54-5b0b7f6d0003" },
          { "name": "Back", "type": "Button", "id": "7d2c0f9e-1d4b-4c64-9e54-5b0b7f6d0004" },
          { "name": "Lean", "type": "Button", "id": "7d2c0f9e-1d4b-4c64-9e54-5b0b7f6d0005" },
          { "name": "Move", "type": "PassThrough", "id": "7d2c0f9e-1d4b-4c64-9e54-5b0b7f6d0006", "expectedControlType": "Vector2" },
          { "name": "Contact", "type": "PassThrough", "id": "7d2c0f9e-1d4b-4c64-9e54-5b0b7f6d0007", "expectedControlType": "Touch", "interactions": "Press" }
        ],
        "bindings": [
          { "id": "00000000-0000-0000-0000-000000000001", "path": "ButtonWithOneModifier", "action": "High", "isComposite": true },
          { "id": "00000000-0000-0000-0000-000000000002", "name": "modifier", "path": "<Keyboard>/upArrow", "action": "High", "isPartOfComposite": true, "groups": "Keyboard&Mouse" },
          { "id": "00000000-0000-0000-0000-000000000003", "name": "button", "path": "<Keyboard>/z", "action": "High", "isPartOfComposite": true, "groups": "Keyboard&Mouse" },
          { "id": "00000000-0000-0000-0000-000000000004", "path": "ButtonWithOneModifier", "action": "High", "isComposite": true },
          { "id": "00000000-0000-0000-0000-000000000005", "name": "modifier", "path": "<Gamepad>/dpad/up", "action": "High", "isPartOfComposite": true, "groups": "Gamepad" },
          { "id": "00000000-0000-0000-0000-000000000006", "name": "button", "path": "<Gamepad>/buttonWest", "action": "High", "isPartOfComposite": true, "groups": "Gamepad" },
          { "id": "00000000-0000-0000-0000-000000000007", "path": "<Keyboard>/z", "action": "Low", "groups": "Keyboard&Mouse" },
          { "id": "00000000-0000-0000-0000-000000000008", "path": "<Gamepad>/buttonWest", "action": "Low", "groups": "Gamepad" },
          { "id": "00000000-0000-0000-0000-000000000009", "path": "/*/{Back}", "action": "Back" },
          { "id": "00000000-0000-0000-0000-00000000000a", "path": "<Gamepad>/leftStick/left", "processors": "AxisDeadzone(min=0.3)", "action": "Lean", "interactions": "Press" },
          { "id": "00000000-0000-0000-0000-00000000000b", "path": "<Mouse>/position", "action": "Move" },
          { "id": "00000000-0000-0000-0000-00000000000c", "path": "<Mouse>/press", "action": "Contact" },
          { "id": "00000000-0000-0000-0000-00000000000d", "path": "<Touchscreen>/primaryTouch/press", "action": "Contact" }
        ] } ],
      "controlSchemes": [ { "name": "Keyboard&Mouse", "bindingGroup": "Keyboard&Mouse", "devices": [ { "devicePath": "<Keyboard>" } ] } ]
    }
    """;

    public InputRig()
    {
        Host = new HeadlessHost();
        Asset = InputActionAsset.FromJson(Json);
        foreach (var action in Asset.Actions)
        {
            // Declared inside the loop, so each action's three lambdas capture their own name.
            var name = action.Name;
            action.started += c => Calls.Add(name + ":Started");
            action.performed += c => Calls.Add(name + ":Performed");
            action.canceled += c => Calls.Add(name + ":Canceled");
        }
        // Enabled after the callbacks are attached, so no phase can be missed.
        Asset.Enable();
    }

    /// <summary>
    /// Input set here reaches the actions only when a frame is run.
    /// </summary>
    public HeadlessHost Host { get; }
    public InputActionAsset Asset { get; }
    /// <summary>
    /// Holds all actions in one list, so the order between different actions can be checked too. It
    /// only grows; tests compare the whole history.
    /// </summary>
    public List<string> Calls { get; } = new();

    /// <summary>
    /// Throws on an unknown name, so a misspelt action fails at once rather than as a null further
    /// on.
    /// </summary>
    public InputAction this[string name] => Asset.FindAction(name, throwIfNotFound: true)!;

    /// <summary>The callbacks of one action, in order.</summary>
    public List<string> Of(string action) => Calls.Where(c => c.StartsWith(action + ":", StringComparison.Ordinal)).ToList();

    /// <summary>
    /// The host is the only thing disposed; tests that need the actions silent while the host lives
    /// must disable the asset themselves.
    /// </summary>
    public void Dispose() => Host.Dispose();
}
