/*
 * Measures the match HUD by itself, with BenchMatch standing in for the match behind the clock,
 * the round counter and the centre label. Setup builds the three texts on one canvas and runs 30
 * frames before measuring. HundredFrames then changes the match time and triggers the count by
 * hand before stepping the host, so the HUD sees new values in that same frame.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.UI;
using Rodidu.GUI.Text;
using Rodidu.Utils.Strings;
using Slamfall.GUI.GameScene;

namespace Slamfall.Bench;

/// <summary>
/// Headless frames of the match HUD while the round clock runs at fight speed (its text changes every third of a
/// second) and the centre label counts a knock-down, one number every 0.75 s: the HUD's share of a fight frame.
/// </summary>
[MemoryDiagnoser]
public class MatchHudBenchmarks
{
    private HeadlessHost? _host;
    private GameSceneCountdownLabel? _label;
    private BenchMatch? _match;
    private int _frame;
    private byte _count;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        // Read only for the effect of creating or fetching the instance, ahead of the texts that
        // are built below.
        _ = StringLoader.Instance;
        var canvas = UIObject.Create("Hud");
        ((RectTransform)canvas.Transform).Stretch();
        canvas.AddComponent<Canvas>();
        _match = new GameObject("GameController").AddComponent<BenchMatch>();
        var clock = UIObject.CreateAt("Clock", canvas.Transform, new Vector2(0.5f, 0.08f), new Vector2(230, 96)).AddComponent<RodiduText>();
        clock.GameObject.AddComponent<GameSceneTimer>().Controller = _match;
        var round = UIObject.CreateAt("Round", canvas.Transform, new Vector2(0.1f, 0.08f), new Vector2(300, 80)).AddComponent<RodiduText>();
        round.String = new DynamicString(GameSceneRoundCounter.RoundCounterStringKey);
        round.GameObject.AddComponent<GameSceneRoundCounter>().Controller = _match;
        var centre = UIObject.CreateAt("lbl_countdown_text", canvas.Transform, new Vector2(0.5f, 0.5f), new Vector2(1600, 320)).AddComponent<RodiduText>();
        centre.FontSize = 160f;
        _label = centre.GameObject.AddComponent<GameSceneCountdownLabel>();
        _label.Initialize(_match);
        _host.RunFrames(30);
    }

    [GlobalCleanup]
    public void Cleanup() => _host?.Dispose();

    [Benchmark(OperationsPerInvoke = 100)]
    public void HundredFrames()
    {
        for (var i = 0; i < 100; i++)
        {
            // 45 frames at 60 Hz are 0.75 s, the duration passed on. The frame counter outlives
            // the invocation because 100 is not a multiple of 45. The count is raised first, so
            // the numbers run 2, 3, up to 10, then 1; the byte wraps from 255 to 0, which jumps
            // once from 6 to 1.
            if (++_frame % 45 == 0) _label!.PlayCountdownAnimation((byte)(++_count % 10 + 1), 0.75f);
            // Takes 0.05 s a frame, three times real time at 60 Hz, so 180 s last about 3600
            // frames before the clock starts over.
            _match!.MatchTime = _match.MatchTime <= 0f ? 180f : _match.MatchTime - 3f / 60f;
            _host!.Step();
        }
    }

    private sealed class BenchMatch : Behaviour, IMatchHud
    {
        public float MatchTime { get; set; } = 180f;

        public int RoundCount => 1;

        public string GetGameTimeString() => MatchClockText.Format(MatchTime);

        /// <summary>
        /// Does nothing, so a flash asked for by the HUD adds no drawing to the figures.
        /// </summary>
        public void PlayOverlayFlash()
        {
        }
    }
}
