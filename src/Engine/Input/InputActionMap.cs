namespace Engine.Input;

/// <summary>A named group of actions ("GameControls") enabled and disabled together.</summary>
public sealed class InputActionMap
{
    private readonly List<InputAction> _actions = new();
    private readonly List<InputBinding> _bindings = new();

    internal InputActionMap(InputActionAsset asset, string name, Guid id)
    {
        Asset = asset;
        Name = name;
        Id = id;
    }

    public InputActionAsset Asset { get; }
    public string Name { get; }
    public Guid Id { get; }
    public IReadOnlyList<InputAction> Actions => _actions;

    /// <summary>Every binding of the map, in the order of the asset text.</summary>
    public IReadOnlyList<InputBinding> Bindings => _bindings;

    /// <summary>True while every action of the map is enabled.</summary>
    public bool Enabled
    {
        get
        {
            foreach (var a in _actions)
                if (!a.Enabled) return false;
            return _actions.Count > 0;
        }
    }

    public void Enable()
    {
        foreach (var a in _actions) a.Enable();
    }

    public void Disable()
    {
        foreach (var a in _actions) a.Disable();
    }

    /// <summary>The action with the name (any case) or id, or null.</summary>
    public InputAction? FindAction(string nameOrId)
    {
        var isId = Guid.TryParse(nameOrId.Trim('{', '}'), out var id);
        foreach (var a in _actions)
            if (string.Equals(a.Name, nameOrId, StringComparison.OrdinalIgnoreCase) || (isId && a.Id == id)) return a;
        return null;
    }

    internal void AddAction(InputAction action) => _actions.Add(action);

    internal void AddBinding(InputBinding binding) => _bindings.Add(binding);
}
