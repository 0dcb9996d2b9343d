/*
 * Turns engine callbacks into text entries in one static list, so a test can check their order
 * across several objects. The list outlives a test, so a test that reads it has to clear it first,
 * as SceneTests does in its constructor.
 */
using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>A behaviour that writes each callback it receives into a shared journal.</summary>
public class Probe : Behaviour
{
    public static readonly List<string> Journal = new();

    /// <summary>
    /// Read again at every callback, so entries written before a test sets it begin with "p".
    /// </summary>
    public string Label { get; set; } = "p";
    public Probe? FoundInAwake { get; private set; }
    public int Updates { get; private set; }

    protected override void Awake()
    {
        // Searches from inside Awake, inactive objects included, to record what can be found at
        // that moment.
        FoundInAwake = EngineObject.FindFirst<Probe>(includeInactive: true);
        Journal.Add($"{Label}.Awake");
    }

    protected override void OnEnable() => Journal.Add($"{Label}.OnEnable");
    protected override void Start() => Journal.Add($"{Label}.Start");

    protected override void Update()
    {
        Updates++;
        Journal.Add($"{Label}.Update");
    }

    protected override void LateUpdate() => Journal.Add($"{Label}.LateUpdate");
    protected override void OnDisable() => Journal.Add($"{Label}.OnDisable");
    protected override void OnDestroy() => Journal.Add($"{Label}.OnDestroy");
    protected override void OnApplicationQuit() => Journal.Add($"{Label}.Quit");
    protected override void OnApplicationFocus(bool focused) => Journal.Add($"{Label}.Focus({focused})");
    protected override void OnApplicationPause(bool paused) => Journal.Add($"{Label}.Pause({paused})");
}
