using Engine.Core;
using Engine.Input;

namespace Rodidu.Inputs;

/// <summary>
/// An input action asset built from its JSON text, with the calls its users make forwarded to the asset. The UI
/// controls and the match controls each add their own maps on top.
/// </summary>
public abstract class ARodiduActionAssetWrapper : IDisposable
{
    protected ARodiduActionAssetWrapper(string json) => Asset = InputActionAsset.FromJson(json);

    public InputActionAsset Asset { get; }

    public InputBinding? BindingMask { get => Asset.BindingMask; set => Asset.BindingMask = value; }
    public IReadOnlyList<InputDevice>? Devices { get => Asset.Devices; set => Asset.Devices = value; }
    public IReadOnlyList<InputControlScheme> ControlSchemes => Asset.ControlSchemes;
    public IEnumerable<InputBinding> Bindings => Asset.Bindings;

    public void Enable() => Asset.Enable();
    public void Disable() => Asset.Disable();
    public void Dispose() => Asset.Dispose();
    public InputAction? FindAction(string actionNameOrId, bool throwIfNotFound = false) => Asset.FindAction(actionNameOrId, throwIfNotFound);
    public int FindBinding(InputBinding bindingMask, out InputAction? action) => Asset.FindBinding(bindingMask, out action);
    public IEnumerable<InputAction> GetEnumerator() => Asset.Actions;

    /// <summary>The asset's text from the resources; a missing one is an error naming <paramref name="what"/>.</summary>
    protected static string LoadText(string path, string what) =>
        Resources.LoadText(path)?.Text ?? throw new InvalidOperationException("The " + what + " '" + path + "' is missing.");
}
