/*
 * Plays the get-up minigame through the events it listens to: KnockedDown opens it, ControlPunch
 * is a tap, and ControlGetBackUp, counted in `_getUps`, is its success. The pointer runs from the
 * left end of the bar to the right while PassCount is even and back while it is odd, with X = 0 in
 * the middle. The helpers rely on this to step the host until the pointer reaches a chosen place
 * and then tap. Other tests close, pause or restart an open game and check whether it still takes
 * taps.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Slamfall.Characters.Events;
using Slamfall.GUI.GameScene;
using Slamfall.Inputs.Events;
using Slamfall.Match.Events;
using Slamfall.Tests.Framework.Text;
using Slamfall.Tests.Framework.TimeManagement;
using Slamfall.Tests.Game.Fighters;
using Slamfall.Utils;

namespace Slamfall.Tests.Game.Match.UI.GetUp;

public sealed class PlayerGetUpMinigameTests : IDisposable
{
    /// <summary>
    /// Half a hundredth of a second keeps the pointer's travel per frame small, so a tap aimed at
    /// the middle still lands in the narrowest window, 5% of the bar.
    /// </summary>
    private const float Frame = 1f / 200f;
    /// <summary>
    /// Places are given as fractions of the bar's width; the pointer travels from -W/2 to W/2.
    /// </summary>
    private static readonly float W = PlayerGetUpMinigameLayout.BarSize.X;

    private readonly LabelWorld _world = new(
        ("too_soon", "TOO SOON!", "¡PRONTO!"),
        ("too_late", "TOO LATE!", "¡TARDE!"),
        ("get_up_punch", "PUNCH!", "¡GOLPEA!"));

    private readonly RecordingSoundController _sounds = new GameObject("Sounds").AddComponent<RecordingSoundController>();
    private readonly TestPlayer _player = TestPlayer.Create();
    private readonly Transform _canvas;
    /// <summary>
    /// Kept for the knock-out test, which sets WasInstantSlamfall on it.
    /// </summary>
    private readonly Slamfall.Characters.Players.States.PlayerCharacterStateMachine _machine;
    private readonly PlayerGetUpMinigame _game;
    private int _getUps;

    public PlayerGetUpMinigameTests()
    {
        _machine = _player.Build();
        // The empty label is made just to get at the canvas it is placed under.
        _canvas = _world.Literal("").Transform.Parent!;
        _game = PlayerGetUpMinigameLayout.Build(_canvas);
        ControlGetBackUp.AddListener(_ => _getUps++);
    }

    public void Dispose() => _world.Dispose();

    private float PointerX => _game.HitPointer!.AnchoredPosition.X;

    /// <summary>
    /// Filtering by prefix keeps the comparisons of exact sequences free of other sounds the
    /// recorder may hold.
    /// </summary>
    private IEnumerable<string> GetUpSounds => _sounds.Played.Where(s => s.StartsWith("Player/get_back_up", StringComparison.Ordinal));

    private void KnockDown(int knockdowns)
    {
        // The total is set before the event goes out, because a listener that reads it on
        // KnockedDown would otherwise see the previous count.
        _player.TotalKnockdowns = knockdowns;
        new KnockedDown(_player).Dispatch();
    }

    private static void Tap() => new ControlPunch(EventPosition.neutral).Dispatch();

    private float RunUntil(Func<bool> happened, float maxSeconds = 5f)
    {
        var t = 0f;
        while (!happened() && t < maxSeconds)
        {
            _world.Strings.Host.Step(Frame);
            t += Frame;
        }
        // A timeout fails here, so a test cannot go on to tap with the pointer in the wrong place.
        Assert.True(happened(), "the awaited moment never came");
        return t;
    }

    private void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame) _world.Strings.Host.Step(Frame);
    }

    // Taps with the pointer at the bar's middle of sweep number `sweep` (0-based from now on).
    private void TapAtMiddle()
    {
        // The direction is fixed before stepping. If the pointer is already past the middle the
        // tap comes at once, so a test that wants a hit calls this early in the sweep.
        var rightwards = _game.PassCount % 2 == 0;
        RunUntil(() => rightwards ? PointerX >= 0f : PointerX <= 0f);
        Tap();
    }

    private void NextSweep()
    {
        var pass = _game.PassCount;
        // Stops on the first frame of the new sweep, when the game can take a tap again.
        RunUntil(() => _game.PassCount > pass);
    }

    /// <summary>
    /// The window shrinks to 5% of the bar by the fourth knockdown and stays there. The sweep then
    /// shortens from 0.85 s to 0.85 / 1.5, about 0.57 s, and to 0.425 s, half the first time; the
    /// rows for 6 and 9 show that it goes no lower.
    /// </summary>
    [Theory]
    [InlineData(1, 0.85f, 0.5f)]
    [InlineData(2, 0.85f, 1f / 6f)]
    [InlineData(3, 0.85f, 0.1f)]
    [InlineData(4, 0.85f, 0.05f)]
    [InlineData(5, 0.85f / 1.5f, 0.05f)]
    [InlineData(6, 0.425f, 0.05f)]
    [InlineData(9, 0.425f, 0.05f)]
    public void Each_knockdown_narrows_the_window_and_from_the_fifth_speeds_up_the_sweep(int knockdowns, float sweep, float window)
    {
        Assert.False(_game.GameObject.ActiveSelf);
        KnockDown(knockdowns);

        Assert.True(_game.GameObject.ActiveSelf);
        Assert.True(_game.TouchEnabled);
        Assert.Equal(window * W, _game.HitWindowStencil!.Width, 2);
        Assert.Equal(-W / 2f, PointerX, 2);
        // The tolerance of 0.011 s is just over two frames.
        Assert.Equal(sweep, RunUntil(() => _game.PassCount == 1), 0.011f);
        // The frame that completes a pass may already have turned back a little, hence the 12
        // units of slack inside the end.
        Assert.InRange(PointerX, W / 2f - 12f, W / 2f);
        Assert.Equal(sweep, RunUntil(() => _game.PassCount == 2), 0.011f);
        Assert.InRange(PointerX, -W / 2f, -W / 2f + 12f);
    }

    [Fact]
    public void A_sweep_takes_one_tap_hit_or_miss_and_the_next_sweep_takes_another()
    {
        KnockDown(1);
        TapAtMiddle();
        // This tap comes in the same sweep as the hit, so it must count neither as a hit nor as a
        // miss.
        Tap();
        Assert.Equal(1, _game.HitCount);

        NextSweep();
        RunUntil(() => PointerX <= W / 2f - 120f);
        Tap(); // right of the half-bar window on the way back: a miss
        // The pointer is in the window now, but the miss has used up this sweep's tap: the hit
        // count stays at 1 and no further sound is recorded.
        TapAtMiddle();
        Assert.Equal(1, _game.HitCount);
        Assert.Equal(["Player/get_back_up_0", "Player/get_back_up_miss"], GetUpSounds);

        NextSweep();
        TapAtMiddle();
        Assert.Equal(2, _game.HitCount);
    }

    /// <summary>
    /// The side picks the label and the direction picks the text. At -0.3 of the bar the pointer is
    /// still before the window on the way right, so too soon, and already past it on the way back,
    /// so too late.
    /// </summary>
    [Theory]
    [InlineData(0, -0.3f, "lbl_left", "TOO SOON!")]
    [InlineData(1, -0.3f, "lbl_left", "TOO LATE!")]
    [InlineData(0, 0.3f, "lbl_right", "TOO LATE!")]
    [InlineData(1, 0.3f, "lbl_right", "TOO SOON!")]
    public void A_miss_says_early_or_late_by_the_sweep_direction_and_dims_the_game_for_that_sweep(int sweep, float atFraction, string label, string text)
    {
        // With four knockdowns the window reaches 0.025 of the bar to each side of the middle, so
        // a tap at 0.3 is a clear miss.
        KnockDown(4);
        for (var i = 0; i < sweep; i++) NextSweep();
        var at = atFraction * W;
        RunUntil(() => sweep == 0 ? PointerX >= at : PointerX <= at);
        Tap();

        var hint = _game.Transform.Find(label)!.GameObject.GetComponent<Rodidu.GUI.Text.RodiduText>()!;
        Assert.True(hint.GameObject.ActiveSelf);
        Assert.Equal(text, hint.BuiltText);
        Assert.Equal(PlayerGetUpMinigame.MissedAlpha, _game.Canvas!.Alpha);
        Assert.Equal(["Player/get_back_up_miss"], GetUpSounds);
        Assert.Equal(0, _game.HitCount);

        // The dimming ends with the missed sweep: full alpha is back 0.1 s into the next one, and
        // the hint is gone by about 0.5 s.
        NextSweep();
        Run(0.1f);
        Assert.Equal(1f, _game.Canvas.Alpha);
        Run(0.4f);
        Assert.False(hint.GameObject.ActiveSelf);
    }

    [Fact]
    public void Five_hits_light_the_pips_with_rising_sounds_and_raise_one_get_up_then_the_game_hides()
    {
        KnockDown(2);
        for (var i = 0; i < 5; i++)
        {
            TapAtMiddle();
            Assert.Equal(i + 1, _game.Pips.Count(p => p.Toggled));
            Assert.Contains(_game.Pips[i].Sprite!, _game.Pips[i].ActiveSprites);
            // This waits for another pass after the fifth hit too, so the pointer must still be
            // moving then.
            NextSweep();
        }
        // A sixth tap in the middle must bring neither a second get-up nor another sound.
        TapAtMiddle();

        Assert.Equal(1, _getUps);
        Assert.False(_game.TouchEnabled);
        Assert.Equal(Enumerable.Range(0, 5).Select(i => "Player/get_back_up_" + i), GetUpSounds);
        // Hiding takes some time. Once hidden, the hits are cleared and the pips are back on their
        // inactive sprites, ready for the next knock-down.
        Run(1.2f);
        Assert.False(_game.GameObject.ActiveSelf);
        Assert.Equal(0, _game.HitCount);
        Assert.All(_game.Pips, p => Assert.Contains(p.Sprite!, p.InactiveSprites));
        Assert.Equal(Enumerable.Range(0, 5).Select(i => "Pip" + i), _game.Pips.Select(p => p.GameObject.Name));

        KnockDown(3); // the next knock-down starts from nothing
        Assert.True(_game.TouchEnabled);
        Assert.Equal(0, _game.PassCount);
    }

    [Fact]
    public void Without_pips_or_labels_five_hits_still_raise_the_player()
    {
        // The constructor's game must go first: it hears the same events, and its own get-up would
        // also be counted in `_getUps`.
        EngineObject.DestroyImmediate(_game.GameObject);
        var bare = UIObject.CreateAt("Bare", _canvas, new Vector2(0.5f, 1f), new Vector2(900f, 200f));
        bare.AddComponent<CanvasGroup>();
        var bar = UIObject.CreateAt("bar", bare.Transform, new Vector2(0.5f, 0.5f), new Vector2(W, 50f));
        var window = UIObject.Create("window", bar.Transform);
        var pointer = UIObject.CreateAt("pointer", bare.Transform, new Vector2(0.5f, 0.5f), new Vector2(20f, 60f));
        var game = bare.AddComponent<PlayerGetUpMinigame>();
        game.HitWindowBG = (RectTransform)bar.Transform;
        game.HitWindowStencil = (RectTransform)window.Transform;
        game.HitPointer = (RectTransform)pointer.Transform;
        // Setup is called by hand once the bar, window and pointer are assigned; these are enough
        // for it to succeed, without pips or hint labels.
        Assert.True(game.Setup());

        KnockDown(1);
        for (var i = 0; i < 5; i++)
        {
            // TapAtMiddle and NextSweep read `_game`, which is destroyed here, so their steps are
            // repeated for the new game.
            var rightwards = game.PassCount % 2 == 0;
            RunUntil(() => rightwards ? game.HitPointer.AnchoredPosition.X >= 0f : game.HitPointer.AnchoredPosition.X <= 0f);
            Tap();
            var pass = game.PassCount;
            RunUntil(() => game.PassCount > pass);
        }

        Assert.Empty(game.Pips);
        Assert.Equal(1, _getUps);
    }

    /// <summary>
    /// Of the three cases, a plain knock-out closes the game; a technical one or an instant
    /// Slamfall leaves it open and taking taps.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void Only_being_counted_out_closes_the_game_with_a_wiggle(bool technical, bool instant, bool closes)
    {
        KnockDown(1);
        Run(0.2f);
        // Set before the event, so that it is in place when the knock-out is heard.
        _machine.WasInstantSlamfall = instant;
        new KnockedOut(_player, technical).Dispatch();
        Run(0.3f);

        Assert.Equal(!closes, _game.TouchEnabled);
        // A rotation other than zero, 0.3 s after the knock-out, is the wiggle caught in motion.
        Assert.Equal(closes, _game.RectTransform.LocalRotation != 0f);
        Run(1.2f);
        Assert.Equal(!closes, _game.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_pause_freezes_the_pointer_and_deafens_taps_until_any_unpause()
    {
        KnockDown(1);
        RunUntil(() => PointerX >= 0f);
        new OnMatchPauseChanged(true).Dispatch();
        var frozen = PointerX;
        Run(0.5f);
        Tap();

        Assert.Equal(frozen, PointerX);
        Assert.Equal(0, _game.HitCount);

        // An unpause that comes from the match end counts here as well, unlike for the status
        // bars, which stay frozen after it.
        new OnMatchPauseChanged(false, fromMatchEnd: true).Dispatch();
        // No frame has run since the unpause, so the pointer is still in the window. The hit also
        // shows that the tap made during the pause did not use up the sweep.
        Tap();
        Assert.Equal(1, _game.HitCount);
        Run(0.1f);
        Assert.NotEqual(frozen, PointerX);
    }

    [Theory]
    [InlineData("got back up")]
    [InlineData("round over")]
    public void Up_by_any_other_way_the_open_game_closes_and_stays_deaf(string how)
    {
        KnockDown(1);
        // One hit is on the count before the game is closed from outside, and closing must not
        // turn it into a get-up.
        TapAtMiddle();
        if (how == "round over") new RoundEnd(null, 1).Dispatch();
        else new GotBackUp(_player).Dispatch();

        Assert.False(_game.TouchEnabled);
        Run(1.2f);
        Assert.False(_game.GameObject.ActiveSelf);
        Assert.Equal(0, _getUps);
    }

    [Fact]
    public void A_restart_hides_the_game_at_once()
    {
        KnockDown(1);
        TapAtMiddle();
        new MatchRestart().Dispatch();

        // No frame is stepped after the restart, so hiding cannot depend on a fade.
        Assert.False(_game.GameObject.ActiveSelf);
        Assert.Equal(0, _game.HitCount);
        Assert.False(_game.TouchEnabled);
    }

    [Fact]
    public void Missing_parts_leave_it_disabled_and_deaf()
    {
        var go = UIObject.Create("Broken", _canvas);
        var broken = go.AddComponent<PlayerGetUpMinigame>();

        // Setup fails for want of parts and disables the component. The object stays active,
        // whereas a working game is hidden until a knock-down, and no pass is counted.
        Assert.False(broken.Setup());
        Assert.False(broken.Enabled);
        Assert.Contains(_world.Strings.Warnings, w => w.EndsWith("one or more properties are null", StringComparison.Ordinal));
        KnockDown(1);
        Assert.True(go.ActiveSelf);
        Assert.Equal(0, broken.PassCount);
    }
}
