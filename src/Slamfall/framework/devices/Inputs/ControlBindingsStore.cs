using System.Text.Json;
using Engine.Input;
using Rodidu.Debug;
using Rodidu.Storage;

namespace Rodidu.Inputs;

/// <summary>Binding overrides of an action asset kept as JSON text under a key of the save file "controls".</summary>
public static class ControlBindingsStore
{
    public const string FileName = "controls";

    /// <summary>
    /// Loads the saved overrides, removing all others first. Missing or empty text keeps the default bindings;
    /// text that cannot be read is logged once, cleared from the save and replaced by the defaults, so a damaged
    /// entry never stops the controls from working.
    /// </summary>
    public static void Load(string key, InputActionAsset controls)
    {
        var text = RodiduStorageController.Instance.GetString(FileName, key, "");
        controls.RemoveAllBindingOverrides();
        if (string.IsNullOrWhiteSpace(text)) return;
        try
        {
            controls.LoadBindingOverridesFromJson(text);
        }
        catch (Exception e) when (e is JsonException or FormatException or NotSupportedException)
        {
            RodiduDebug.LogError("ControlBindingsStore.Load(" + key + "): ERROR: saved bindings could not be read, using the defaults: " + e.Message,
                LogLevel.Forced, LogLevel.Default);
            controls.RemoveAllBindingOverrides();
            RodiduStorageController.Instance.SetString(FileName, key, "");
        }
    }

    public static void Save(string key, InputActionAsset controls) =>
        RodiduStorageController.Instance.SetString(FileName, key, controls.SaveBindingOverridesAsJson());
}
