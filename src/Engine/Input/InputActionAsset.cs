using System.Text.Json;

namespace Engine.Input;

/// <summary>
/// Action maps, their actions and bindings, and the control schemes, built from one JSON text. Binding overrides
/// are saved and loaded as JSON keyed by binding id, so they survive a reordering of the asset.
/// </summary>
public sealed class InputActionAsset
{

    private readonly List<InputActionMap> _maps = new();
    private readonly List<InputControlScheme> _schemes = new();
    private InputBinding? _bindingMask;

    private InputActionAsset(string name) => Name = name;

    public string Name { get; }
    public IReadOnlyList<InputActionMap> ActionMaps => _maps;
    public IReadOnlyList<InputControlScheme> ControlSchemes => _schemes;
    public bool IsDisposed { get; private set; }

    /// <summary>When set, only bindings that match it are live (by group, path or id).</summary>
    public InputBinding? BindingMask
    {
        get => _bindingMask;
        set
        {
            _bindingMask = value;
            InputSystem.Current.MarkBindingsChanged();
        }
    }

    /// <summary>The devices the actions may use; null means every connected device.</summary>
    public IReadOnlyList<InputDevice>? Devices { get; set; }

    /// <summary>Every binding of every map.</summary>
    public IEnumerable<InputBinding> Bindings
    {
        get
        {
            foreach (var map in _maps)
                foreach (var b in map.Bindings) yield return b;
        }
    }

    /// <summary>Builds an asset from its text; a malformed text or a binding of an unknown action throws.</summary>
    public static InputActionAsset FromJson(string json)
    {
        var data = JsonSerializer.Deserialize(json, InputActionAssetReadJson.Default.Asset)
                   ?? throw new FormatException("The action asset text is empty.");
        var asset = new InputActionAsset(data.Name);
        foreach (var s in data.ControlSchemes)
            asset._schemes.Add(new InputControlScheme(s.Name, s.BindingGroup, s.Devices.Select(d => d.DevicePath).ToArray()));
        foreach (var m in data.Maps)
        {
            var map = new InputActionMap(asset, m.Name, m.Id);
            foreach (var a in m.Actions)
            {
                if (!Enum.TryParse<InputActionType>(a.Type, true, out var type))
                    throw new FormatException($"Action '{a.Name}' has the unknown type '{a.Type}'.");
                map.AddAction(new InputAction(map, a.Name, a.Id, type, a.ExpectedControlType, a.Interactions, a.Processors));
            }
            foreach (var b in m.Bindings)
            {
                var action = map.FindAction(b.Action) ?? throw new FormatException($"A binding names the unknown action '{b.Action}'.");
                var binding = new InputBinding
                {
                    Id = b.Id, Name = b.Name, Path = b.Path, Interactions = b.Interactions, Processors = b.Processors,
                    Groups = b.Groups, Action = action.Name, IsComposite = b.IsComposite, IsPartOfComposite = b.IsPartOfComposite,
                };
                action.AddBinding(binding);
                map.AddBinding(binding);
            }
            asset._maps.Add(map);
        }
        return asset;
    }

    internal static InputActionAsset Empty(string name) => new(name);

    internal InputActionMap AddMap(string name)
    {
        var map = new InputActionMap(this, name, Guid.NewGuid());
        _maps.Add(map);
        return map;
    }

    public InputActionMap? FindActionMap(string nameOrId, bool throwIfNotFound = false)
    {
        var isId = Guid.TryParse(nameOrId.Trim('{', '}'), out var id);
        foreach (var m in _maps)
            if (string.Equals(m.Name, nameOrId, StringComparison.OrdinalIgnoreCase) || (isId && m.Id == id)) return m;
        return throwIfNotFound ? throw new ArgumentException($"No action map '{nameOrId}' in '{Name}'.") : null;
    }

    /// <summary>The action by "Map/Action", plain name (first map that has it) or id.</summary>
    public InputAction? FindAction(string actionNameOrId, bool throwIfNotFound = false)
    {
        var slash = actionNameOrId.IndexOf('/');
        if (slash > 0)
        {
            var inMap = FindActionMap(actionNameOrId[..slash])?.FindAction(actionNameOrId[(slash + 1)..]);
            if (inMap is not null) return inMap;
        }
        else
        {
            foreach (var m in _maps)
            {
                var a = m.FindAction(actionNameOrId);
                if (a is not null) return a;
            }
        }
        return throwIfNotFound ? throw new ArgumentException($"No action '{actionNameOrId}' in '{Name}'.") : null;
    }

    /// <summary>The index (within its action) of the first binding that matches the mask, and its action; -1 when none.</summary>
    public int FindBinding(InputBinding bindingMask, out InputAction? action)
    {
        foreach (var m in _maps)
            foreach (var a in m.Actions)
                for (var i = 0; i < a.Bindings.Count; i++)
                {
                    if (!a.Bindings[i].Matches(bindingMask)) continue;
                    action = a;
                    return i;
                }
        action = null;
        return -1;
    }

    public IEnumerable<InputAction> Actions
    {
        get
        {
            foreach (var m in _maps)
                foreach (var a in m.Actions) yield return a;
        }
    }

    public bool Enabled => _maps.Count > 0 && _maps.TrueForAll(m => m.Enabled);

    public void Enable()
    {
        if (IsDisposed) return;
        foreach (var m in _maps) m.Enable();
    }

    public void Disable()
    {
        foreach (var m in _maps) m.Disable();
    }

    public void Dispose()
    {
        Disable();
        IsDisposed = true;
    }

    /// <summary>The overridden bindings as JSON: action, binding id, path, interactions and processors of each.</summary>
    public string SaveBindingOverridesAsJson()
    {
        var data = new InputActionAssetJson.Overrides();
        foreach (var m in _maps)
            foreach (var a in m.Actions)
                foreach (var b in a.Bindings)
                {
                    if (!b.HasOverrides) continue;
                    data.Bindings.Add(new InputActionAssetJson.Override
                    {
                        Action = m.Name + "/" + a.Name, Id = b.Id.ToString(), Path = b.OverridePath,
                        Interactions = b.OverrideInteractions, Processors = b.OverrideProcessors,
                    });
                }
        return JsonSerializer.Serialize(data, InputActionAssetWriteJson.Default.Overrides);
    }

    /// <summary>
    /// Applies saved overrides, matched by binding id (entries whose binding no longer exists are skipped). Empty text
    /// loads nothing; a text that is not override JSON throws <see cref="JsonException"/> before anything changes.
    /// </summary>
    public void LoadBindingOverridesFromJson(string? json, bool removeExisting = true)
    {
        var data = string.IsNullOrWhiteSpace(json) ? null
            : JsonSerializer.Deserialize(json, InputActionAssetReadJson.Default.Overrides) ?? throw new JsonException("The override text is null.");
        // A null list or entry is unreadable text, refused before anything changes.
        if (data is not null && (data.Bindings is null || data.Bindings.Contains(null!)))
            throw new JsonException("The override text holds a null binding list or entry.");
        if (removeExisting) RemoveAllBindingOverrides();
        if (data is null) return;
        foreach (var o in data.Bindings)
        {
            if (!Guid.TryParse(o.Id, out var id)) continue;
            var binding = FindBindingById(id);
            if (binding is null) continue;
            binding.OverridePath = o.Path;
            binding.OverrideInteractions = o.Interactions;
            binding.OverrideProcessors = o.Processors;
        }
        InputSystem.Current.MarkBindingsChanged();
        InputSystem.Current.NotifyActionChange(this, InputActionChange.BoundControlsChanged);
    }

    public void RemoveAllBindingOverrides()
    {
        foreach (var b in Bindings)
        {
            b.OverridePath = null;
            b.OverrideInteractions = null;
            b.OverrideProcessors = null;
        }
        InputSystem.Current.MarkBindingsChanged();
        InputSystem.Current.NotifyActionChange(this, InputActionChange.BoundControlsChanged);
    }

    public InputBinding? FindBindingById(Guid id)
    {
        foreach (var b in Bindings)
            if (b.Id == id) return b;
        return null;
    }
}
