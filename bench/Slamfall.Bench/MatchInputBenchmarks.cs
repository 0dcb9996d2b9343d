using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Rodidu.Scenes.States;
using Slamfall.Inputs;
using Slamfall.Inputs.Events;
using Slamfall.Inputs.Touch;

namespace Slamfall.Bench;

/// <summary>
/// A match's input each frame: the devices sampled, the 25 match actions evaluated and the keys, a chord, a pad and
/// the mouse played. With <see cref="Managers"/> off only the action callbacks run (they count): that must read
/// 0 B. With the managers on, control events are dispatched too; each is an event object of its own (about 40
/// bytes per punch or block, not per frame).
/// </summary>
[MemoryDiagnoser]
public class MatchInputBenchmarks
{
    private HeadlessHost? _host;
    private int _frame;
    private int _count;

    [Params(false, true)]
    public bool Managers { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _ = SceneStateController.Instance;
        var match = new GameObject("MatchInput");
        match.AddComponent<SlamfallControlsHandler>();
        if (Managers)
        {
            match.AddComponent<TouchInputManager>();
            match.AddComponent<ControllerInputManager>();
            ControlPunch.AddListener(_ => _count++);
            ControlBlock.AddListener(_ => _count++);
        }
        else
        {
            foreach (var action in SlamfallControlsHandler.Controls.GameControls.Map.Actions)
                action.performed += _ => _count++;
        }
        _host.SetGamepadConnected(0, true);
        for (var i = 0; i < 200; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(OperationsPerInvoke = 1000)]
    public int ThousandFrames()
    {
        for (var i = 0; i < 1000; i++) Frame();
        return _count;
    }

    private void Frame()
    {
        var f = _frame++;
        var host = _host!;
        host.SetKey(Key.Z, f % 6 < 3);
        host.SetKey(Key.Up, f % 12 < 6);
        host.SetKey(Key.Space, f % 20 < 10);
        host.SetGamepadButton(0, GamepadButton.FaceWest, f % 8 < 4);
        host.SetMouse(new System.Numerics.Vector2(f % 1920, 540), leftDown: f % 30 < 15);
        host.Step();
    }
}
