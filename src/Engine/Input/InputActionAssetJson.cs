/*
 * Carries input actions and binding overrides between JSON text and objects through two
 * source-generated contexts. The reading context takes both Asset and Overrides, matches property
 * names in any case, and tolerates comments and trailing commas; the writing context covers only
 * Overrides and leaves out null properties. A property missing from the text keeps its
 * initializer, so lists start empty rather than null, but an explicit JSON null replaces that
 * default.
 */
using System.Text.Json.Serialization;

namespace Engine.Input;

/// <summary>The shapes of the action asset text and of the override text, as System.Text.Json reads and writes them.</summary>
internal static class InputActionAssetJson
{
    internal sealed class Asset
    {
        [JsonPropertyName("name")] public string Name { get; set; } = "";
        [JsonPropertyName("version")] public int Version { get; set; }
        [JsonPropertyName("maps")] public List<Map> Maps { get; set; } = new();
        [JsonPropertyName("controlSchemes")] public List<Scheme> ControlSchemes { get; set; } = new();
    }

    /// <summary>
    /// Actions and bindings are sibling lists, so a binding refers to its action through its own
    /// action text rather than by nesting.
    /// </summary>
    internal sealed class Map
    {
        [JsonPropertyName("name")] public string Name { get; set; } = "";
        /// <summary>
        /// System.Text.Json accepts only the hyphenated 36-character form here; braces or other
        /// text make the whole read throw JsonException.
        /// </summary>
        [JsonPropertyName("id")] public Guid Id { get; set; }
        [JsonPropertyName("actions")] public List<Action> Actions { get; set; } = new();
        [JsonPropertyName("bindings")] public List<Binding> Bindings { get; set; } = new();
    }

    internal sealed class Action
    {
        [JsonPropertyName("name")] public string Name { get; set; } = "";
        /// <summary>
        /// An action whose text has no type reads as "Button", not as an empty string.
        /// </summary>
        [JsonPropertyName("type")] public string Type { get; set; } = "Button";
        [JsonPropertyName("id")] public Guid Id { get; set; }
        [JsonPropertyName("expectedControlType")] public string ExpectedControlType { get; set; } = "";
        [JsonPropertyName("processors")] public string Processors { get; set; } = "";
        [JsonPropertyName("interactions")] public string Interactions { get; set; } = "";
        [JsonPropertyName("initialStateCheck")] public bool InitialStateCheck { get; set; }
    }

    /// <summary>
    /// Composites are flat: an entry with isComposite set is followed by its isPartOfComposite
    /// entries, so list order carries the grouping and must be kept.
    /// </summary>
    internal sealed class Binding
    {
        [JsonPropertyName("name")] public string Name { get; set; } = "";
        [JsonPropertyName("id")] public Guid Id { get; set; }
        [JsonPropertyName("path")] public string Path { get; set; } = "";
        [JsonPropertyName("interactions")] public string Interactions { get; set; } = "";
        [JsonPropertyName("processors")] public string Processors { get; set; } = "";
        /// <summary>
        /// Several groups share one string, separated by ';', as in "Gamepad;Joystick".
        /// </summary>
        [JsonPropertyName("groups")] public string Groups { get; set; } = "";
        [JsonPropertyName("action")] public string Action { get; set; } = "";
        [JsonPropertyName("isComposite")] public bool IsComposite { get; set; }
        [JsonPropertyName("isPartOfComposite")] public bool IsPartOfComposite { get; set; }
    }

    internal sealed class Scheme
    {
        [JsonPropertyName("name")] public string Name { get; set; } = "";
        [JsonPropertyName("bindingGroup")] public string BindingGroup { get; set; } = "";
        [JsonPropertyName("devices")] public List<SchemeDevice> Devices { get; set; } = new();
    }

    internal sealed class SchemeDevice
    {
        [JsonPropertyName("devicePath")] public string DevicePath { get; set; } = "";
        [JsonPropertyName("isOptional")] public bool IsOptional { get; set; }
    }

    internal sealed class Overrides
    {
        [JsonPropertyName("bindings")] public List<Override> Bindings { get; set; } = new();
    }

    internal sealed class Override
    {
        [JsonPropertyName("action")] public string Action { get; set; } = "";
        /// <summary>
        /// Held as a string, unlike the Guid of a binding, so a malformed id does not by itself
        /// fail the read of the other overrides.
        /// </summary>
        [JsonPropertyName("id")] public string Id { get; set; } = "";
        /// <summary>
        /// Null means not overridden, while an empty string turns the binding off. Null is omitted
        /// on writing and reads back as null; "" is written as "" and survives, so the two must not
        /// be merged.
        /// </summary>
        [JsonPropertyName("path")] public string? Path { get; set; }
        [JsonPropertyName("interactions")] public string? Interactions { get; set; }
        [JsonPropertyName("processors")] public string? Processors { get; set; }
    }
}

/// <summary>The readers of the asset and override texts, made at build time so a start reflects over none of these types.</summary>
[JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true, ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip, AllowTrailingCommas = true)]
[JsonSerializable(typeof(InputActionAssetJson.Asset))]
[JsonSerializable(typeof(InputActionAssetJson.Overrides))]
internal sealed partial class InputActionAssetReadJson : JsonSerializerContext;

/// <summary>The writer of the override text.</summary>
[JsonSourceGenerationOptions(DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(InputActionAssetJson.Overrides))]
internal sealed partial class InputActionAssetWriteJson : JsonSerializerContext;
