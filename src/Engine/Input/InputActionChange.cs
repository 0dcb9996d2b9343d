namespace Engine.Input;

/// <summary>What changed about an action, a map or an asset.</summary>
public enum InputActionChange
{
    /// <summary>Its bindings now lead to other controls (an override applied or removed, overrides loaded).</summary>
    BoundControlsChanged,
}
