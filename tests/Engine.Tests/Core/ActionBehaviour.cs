using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>A behaviour whose callbacks are set by the test.</summary>
public class ActionBehaviour : Behaviour
{
    public Action? OnUpdate { get; set; }
    public Action? OnQuit { get; set; }
    public Action? OnAwake { get; set; }

    protected override void Awake() => OnAwake?.Invoke();
    protected override void Update() => OnUpdate?.Invoke();
    protected override void OnApplicationQuit() => OnQuit?.Invoke();
}
