using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Rodidu.GUI.Buttons;
using Rodidu.GUI.Layouts;
using Rodidu.GUI.Templates;
using Rodidu.Scenes.States;

namespace Slamfall.Bench;

/// <summary>
/// The widget screen (buttons, toggle, play-pause, two dropdowns, a slider and a twelve-item scroll list): frames with
/// the pointer resting on the list, and frames whose list is laid out again every time (so the item under the
/// pointer changes too).
/// </summary>
[MemoryDiagnoser]
public class WidgetCanvasBenchmarks
{
    private HeadlessHost? _host;
    private RodiduScrollRect? _list;
    private float _grow;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _ = SceneStateController.Instance;
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var root = UIObject.Create("Canvas");
        ((RectTransform)root.Transform).Stretch();
        root.AddComponent<Canvas>();
        for (var i = 0; i < 3; i++)
            RodiduWidgetTemplates.Button<RodiduButton>("btn_" + i, root.Transform, new Vector2(-600f, -260f + 150f * i), new Vector2(380f, 120f), "FIGHT!", Color.White);
        RodiduWidgetTemplates.Toggle("btn_mute", root.Transform, new Vector2(-600f, 190f), "MUSIC");
        RodiduWidgetTemplates.PlayPause("btn_play", root.Transform, new Vector2(-600f, 340f));
        RodiduWidgetTemplates.Dropdown("dd_down", root.Transform, new Vector2(0f, -300f), ["English", "Español", "Português", "Français"]);
        RodiduWidgetTemplates.Dropdown("dd_up", root.Transform, new Vector2(0f, 380f), ["Rookie", "Contender", "Champion", "Legend"]).Toggled = true;
        RodiduWidgetTemplates.Slider("sld", root.Transform, new Vector2(0f, 60f));
        _list = RodiduWidgetTemplates.ScrollList("lst", root.Transform, new Vector2(600f, 20f), new Vector2(440f, 560f), 12);
        _host.SetMouse(new Vector2(1500f, 400f));
        _host.RunFrames(120);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(OperationsPerInvoke = 100)]
    public void HundredFrames() => _host!.RunFrames(100);

    [Benchmark(OperationsPerInvoke = 100)]
    public void HundredFramesLaidOutAgain()
    {
        var first = (RectTransform)_list!.Content!.GetChild(0);
        for (var i = 0; i < 100; i++)
        {
            // A size change marks the list's layout; the next frame rebuilds it before drawing.
            _grow = _grow > 20f ? 0f : _grow + 1f;
            first.SizeDelta = new Vector2(first.SizeDelta.X, 96f + _grow);
            _host!.Step();
        }
    }
}
