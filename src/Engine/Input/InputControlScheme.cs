namespace Engine.Input;

/// <summary>A named set of devices ("Keyboard&amp;Mouse") and the binding group its bindings carry.</summary>
public sealed record InputControlScheme(string Name, string BindingGroup, IReadOnlyList<string> Devices);
