using Engine.Core;

namespace Rodidu.Scenes;

/// <summary>
/// One step of the launch's waking order: a persistent controller brought to life, or a plain call. A controller that
/// already exists is left as it is (it woke when it was made; waking it again would add its listeners twice).
/// A new one is made on an inactive object, handed its data, kept across scene loads and then activated, so it
/// wakes with its data and never empty.
/// </summary>
public sealed class LaunchStep
{
    private readonly Action _run;

    private LaunchStep(string name, Type? controller, Action run)
    {
        Name = name;
        Controller = controller;
        _run = run;
    }

    public string Name { get; }

    /// <summary>The controller class the step wakes; none for a plain call.</summary>
    public Type? Controller { get; }

    public static LaunchStep Call(string name, Action run) => new(name, null, run);

    public static LaunchStep Wake<T>(Action<T>? giveData = null) where T : Behaviour => new(typeof(T).Name, typeof(T), () => WakeController(giveData));

    public void Run() => _run();

    public override string ToString() => Name;

    private static void WakeController<T>(Action<T>? giveData) where T : Behaviour
    {
        if (EngineObject.FindFirst<T>(includeInactive: true) != null) return;
        var holder = new GameObject(typeof(T).Name);
        holder.SetActive(false);
        var controller = (T)holder.AddComponent(typeof(T));
        giveData?.Invoke(controller);
        EngineObject.KeepAcrossSceneLoads(holder);
        holder.SetActive(true);
    }
}
