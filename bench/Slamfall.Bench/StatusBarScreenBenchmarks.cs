using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.UI;
using Rodidu.GUI;
using Rodidu.GUI.Effects;
using Rodidu.GUI.Status;
using Rodidu.GUI.Templates;

namespace Slamfall.Bench;

/// <summary>
/// A headless frame of the status-bar screen (three bars animating, a pulsing vignette, a panel over a backdrop), with
/// the blurred backdrop and without it: the engine's share of the blur's cost. The window's cost, shaders included, is
/// measured by running the visual test scenes StatusBars and StatusBarsPlain with --frames.
/// </summary>
[MemoryDiagnoser]
public class StatusBarScreenBenchmarks
{
    private HeadlessHost? _host;
    private RodiduStatusBar[] _bars = [];
    private int _frame;

    [Params(false, true)]
    public bool Blurred { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var ring = UIObject.Create("Ring");
        ((RectTransform)ring.Transform).Stretch();
        ring.AddComponent<Canvas>().SortingOrder = -10;
        for (var i = 0; i < 14; i++)
            UIObject.CreateAt("Light" + i, ring.Transform, new Vector2((i + 0.5f) / 14f, 0.2f), new Vector2(150, 150)).AddComponent<Image>().Sprite = RodiduSprites.Badge("l" + i, Color.Yellow);
        if (Blurred) new GameObject("Camera").AddComponent<RodiduBlurBuffer>().SortingOrder = -5;
        var root = UIObject.Create("Panel");
        ((RectTransform)root.Transform).Stretch();
        root.AddComponent<Canvas>();
        var backdrop = UIObject.CreateAt("Backdrop", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(980, 560)).AddComponent<Image>();
        if (Blurred) backdrop.GlobalTextureName = RodiduBlurBuffer.BlurTextureName;
        _bars = new RodiduStatusBar[3];
        for (var i = 0; i < 3; i++)
            _bars[i] = RodiduStatusBarTemplate.Create<RodiduStatusBar>("Bar" + i, root.Transform, new Vector2(0, -100 + 120 * i), new Vector2(600, 64), Color.Green, Color.Red);
        var vignette = UIObject.CreateStretched("Vignette", root.Transform);
        vignette.AddComponent<Image>().Sprite = RodiduTextures.Vignette;
        var controller = vignette.AddComponent<RodiduVignetteController>();
        _host.RunFrames(2);
        controller.ToggleVignette(true, Color.Red.WithAlpha(0.7f), true, 0.2f);
        _host.RunFrames(30);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(OperationsPerInvoke = 100)]
    public void HundredFrames()
    {
        for (var i = 0; i < 100; i++)
        {
            if (++_frame % 30 == 0)
            {
                var bar = _bars[_frame / 30 % 3];
                bar.Set(bar.Value > 0.3f ? bar.Value - 0.2f : 1f, 0.5f);
            }
            _host!.Step();
        }
    }
}
