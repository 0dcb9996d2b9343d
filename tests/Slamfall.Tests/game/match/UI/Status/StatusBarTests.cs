/*
 * Checks the health, special and stamina bars and the knockdown pips by dispatching stat events
 * and reading back fill amounts, colours and active flags. The constructor builds a player, an
 * opponent and a canvas; the builder methods create a bar, give it the player as its Character and
 * step the host once, which must come before the first event. The events carry the old and new
 * values themselves, so most tests leave the player's own stats alone. An assertion directly after
 * a dispatch checks what happens at once, and one after Seconds checks what takes time.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Rodidu.GUI.Templates;
using Rodidu.GUI.Text;
using Slamfall.Characters.Events;
using Slamfall.GUI.Status;
using Slamfall.Match.Events;
using Slamfall.Tests.Game.Fighters;
using Slamfall.Tests.Game.Match.Crowd;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Game.Match.UI.Status;

public sealed class StatusBarTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly VolumeRecordingSoundController _sounds;
    private readonly TestPlayer _player;
    private readonly TestOpponent _opponent;
    private readonly Transform _canvas;

    public StatusBarTests()
    {
        _world.StartSceneStates();
        _sounds = new GameObject("Sounds").AddComponent<VolumeRecordingSoundController>();
        _player = TestPlayer.Create();
        _player.Build();
        _opponent = TestOpponent.Create();
        _opponent.Build();
        var root = UIObject.Create("Hud");
        root.AddComponent<Canvas>();
        _canvas = root.Transform;
    }

    public void Dispose() => _world.Dispose();

    private float MaxHealth => _player.MaxHealth;

    private CharacterHealthBar HealthBar(bool withDanger = false)
    {
        var bar = RodiduStatusBarTemplate.Create<CharacterHealthBar>("Health", _canvas, Vector2.Zero, new Vector2(400f, 40f), Color.White, Color.White);
        bar.Character = _player;
        // The danger text is attached before the first step, so the bar has all its parts when it
        // starts.
        if (withDanger) bar.DangerText = RodiduWidgetTemplates.Label(bar.Transform, "DANGER", 30f, "Danger");
        _world.Host.Step();
        return bar;
    }

    /// <summary>
    /// Time is counted in frames at 60 a second, so 0.35 s is 21 frames and 0 s runs none.
    /// </summary>
    private void Seconds(float seconds) => _world.Host.RunFrames((int)MathF.Round(seconds * 60f));

    /// <summary>
    /// Takes fractions of full health. The event alone is sent and the player's Health stays as it
    /// was, which matters when a bar refreshes itself from the player.
    /// </summary>
    private void Health(float fromFraction, float toFraction, StatModifySource source = StatModifySource.Punch) =>
        new HealthChanged(_player, fromFraction * MaxHealth, toFraction * MaxHealth, source).Dispatch();

    [Fact]
    public void A_hit_drops_the_fill_at_once_and_the_trail_follows_after_its_delay()
    {
        var bar = HealthBar();

        Health(1f, 0.5f);

        Assert.Equal(0.5f, bar.FillImage.fillAmount, 3);
        // By now the flash has gone out while the trail still stands at full; it reaches the new
        // value within the next 1.1 s.
        Seconds(0.35f);
        Assert.Equal(1f, bar.BgFadeImage.fillAmount, 3);
        Assert.True(bar.FillFlashImage.color.A < 0.01f, "the flash overlay blinks out within 0.13 s");
        Seconds(1.1f);
        Assert.Equal(0.5f, bar.BgFadeImage.fillAmount, 3);
    }

    /// <summary>
    /// Healing half the bar is still under way after 0.1 s and done after 0.3 s, and it leaves the
    /// trail at 0.5. A reset moves fill and trail together without a single frame.
    /// </summary>
    [Theory]
    [InlineData(StatModifySource.Healing, 0.1f, false, 0.5f)]
    [InlineData(StatModifySource.Healing, 0.3f, true, 0.5f)]
    [InlineData(StatModifySource.Reset, 0f, true, 1f)]
    public void Healing_fills_at_its_rate_and_a_reset_snaps(StatModifySource source, float after, bool full, float trail)
    {
        var bar = HealthBar();
        Health(1f, 0.5f);
        // Lets the trail settle at 0.5 first, so that its later value comes from the second change
        // alone.
        Seconds(2f);

        Health(0.5f, 1f, source);
        Seconds(after);

        if (full) Assert.Equal(1f, bar.FillImage.fillAmount, 3);
        else Assert.InRange(bar.FillImage.fillAmount, 0.51f, 0.99f);
        Assert.Equal(trail, bar.BgFadeImage.fillAmount, 3);
    }

    [Fact]
    public void The_opponents_health_does_not_move_the_players_bar()
    {
        var bar = HealthBar();

        // The bar must compare the event's character with its own, since both fighters' changes
        // arrive through the same event.
        new HealthChanged(_opponent, MaxHealth, 0.2f * MaxHealth, StatModifySource.Punch).Dispatch();

        Assert.Equal(1f, bar.Value);
    }

    [Fact]
    public void The_danger_text_blinks_below_15_percent_and_fades_out_above()
    {
        var bar = HealthBar(withDanger: true);
        var text = bar.DangerText!;
        // A drop to 20% stays above the line, so the text keeps the active state it was created
        // with.
        Health(1f, 0.2f);
        Assert.True(text.GameObject.ActiveSelf, "untouched above the line");

        Health(0.2f, 0.1f);
        Assert.True(text.GameObject.ActiveSelf);
        var seen = new List<float>();
        for (var i = 0; i < 80; i++)
        {
            _world.Host.Step();
            seen.Add(text.Color.A);
        }
        Assert.InRange(seen.Max(), 0.95f, 1f);
        // The first 20 frames are left out so that the low point is that of the settled blinking,
        // about a quarter of full alpha, and not of its start.
        Assert.InRange(seen.Skip(20).Min(), 0.24f, 0.3f);

        Health(0.1f, 0.12f);
        Seconds(0.2f);
        Assert.True(text.GameObject.ActiveSelf, "moving within one side changes nothing");

        Health(0.12f, 0.2f);
        // Twelve frames are enough for the text to fade and be switched off.
        Seconds(0.2f);
        Assert.False(text.GameObject.ActiveSelf);

        // Again, with the fades and callbacks of the first time.
        Health(0.2f, 0.1f);
        Seconds(1f);
        Assert.True(text.GameObject.ActiveSelf);
        Assert.InRange(text.Color.A, 0.24f, 1f);
        Health(0.1f, 0.2f);
        Seconds(0.2f);
        Assert.False(text.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_reset_or_a_refill_missed_while_hidden_clears_the_danger_text_at_once()
    {
        var bar = HealthBar(withDanger: true);
        var text = bar.DangerText!;
        Health(1f, 0.1f);
        Seconds(0.5f);

        Health(0.1f, 1f, StatModifySource.Reset);
        // No frame has run since the reset, so the text must be switched off directly.
        Assert.False(text.GameObject.ActiveSelf, "a reset snaps, with no fade left running");

        Health(1f, 0.1f);
        Seconds(0.5f);
        // A restart whose reset the bar did not hear while switched off: the refresh on the next screen brings it in line.
        bar.GameObject.SetActive(false);
        // Here the player's real health is set as well, because the later refresh has no event
        // values to go by.
        _player.Health = _player.MaxHealth;
        Health(0.1f, 1f, StatModifySource.Reset);
        bar.GameObject.SetActive(true);
        // The end of a scene transition makes the bar refresh itself from the player, which also
        // clears the danger text it had missed clearing.
        new Rodidu.Scenes.Events.SceneTransitionEnding().Dispatch();
        _world.Host.Step();
        Assert.Equal(1f, bar.FillImage.fillAmount, 3);
        Assert.False(text.GameObject.ActiveSelf);
    }

    private CharacterHealthBar BarWithPips(int maxKnockdowns)
    {
        // The limit is set before the bar gets its character and its first step, because the row
        // is built from it then.
        _player.MaxKnockdownsTQXStat = new Slamfall.Characters.Stats.CharacterStat(Slamfall.GameStory.CharacterType.Player, "MaxKnockdownsTQX", maxKnockdowns);
        var bar = RodiduStatusBarTemplate.Create<CharacterHealthBar>("Health", _canvas, Vector2.Zero, new Vector2(400f, 40f), Color.White, Color.White);
        // The area carries the name the bar looks for. One pip is built here as the pattern; the
        // bar has to make the remaining ones itself.
        var area = UIObject.Create(CharacterHealthBar.PipBoundsName, bar.Transform);
        var pip = UIObject.Create("Pip0", area.Transform);
        pip.AddComponent<Image>();
        var pipComponent = pip.AddComponent<CharacterKnockdownPip>();
        pipComponent.InactiveSprites = [Sprite("off")];
        pipComponent.ActiveSprites = [Sprite("on_a"), Sprite("on_b")];
        bar.Character = _player;
        _world.Host.Step();
        return bar;
    }

    private static Sprite Sprite(string name) => RodiduSprites.Badge(name, Color.White);

    /// <summary>
    /// With a single knockdown allowed the pip still exists but the row is hidden. With three, the
    /// pips are named Pip0 to Pip2 in order.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(3, 3, true)]
    public void The_pip_row_shows_one_pip_per_allowed_knockdown(int maxKnockdowns, int pips, bool shown)
    {
        var bar = BarWithPips(maxKnockdowns);

        Assert.Equal(pips, bar.Pips.Count);
        Assert.Equal(shown, bar.PipBounds!.GameObject.ActiveSelf);
        Assert.Equal(Enumerable.Range(0, pips).Select(i => "Pip" + i), bar.Pips.Select(p => p.GameObject.Name));
    }

    [Fact]
    public void Knockdowns_light_pips_until_the_round_ends_or_the_match_restarts()
    {
        var bar = BarWithPips(3);
        // FallingDown says who fell, and the number of lit pips comes from the player's
        // RoundKnockdowns, so that is set first: 2 of 3 light the first two.
        _player.RoundKnockdowns = 2;
        new FallingDown(_player).Dispatch();
        Assert.Equal([true, true, false], bar.Pips.Select(p => p.Toggled));
        var lit = bar.Pips[0].Sprite;
        Assert.Contains(lit!, bar.Pips[0].ActiveSprites);

        new FallingDown(_opponent).Dispatch();
        // Switching on a pip that is already lit must keep its sprite; with two active sprites to
        // choose from, a new pick could visibly change it.
        bar.Pips[0].Toggled = true;
        Assert.Same(lit, bar.Pips[0].Sprite);

        new RoundEnd(null, 1).Dispatch();
        Assert.All(bar.Pips, p => Assert.False(p.Toggled));
        // One pip is lit again so that the restart has something to clear.
        _player.RoundKnockdowns = 1;
        new FallingDown(_player).Dispatch();
        new MatchRestart().Dispatch();
        Assert.All(bar.Pips, p => Assert.False(p.Toggled));
    }

    private PlayerSpecialBar SpecialBar(out GameObject maxText)
    {
        var bar = RodiduStatusBarTemplate.Create<PlayerSpecialBar>("Special", _canvas, Vector2.Zero, new Vector2(400f, 40f), Color.White, Color.White);
        maxText = UIObject.Create("Max", bar.Transform);
        // Starts switched off, so finding it active later proves that the bar turned it on.
        maxText.SetActive(false);
        bar.MaxSpecialText = maxText;
        bar.Bloom = UIObject.Create("Bloom", bar.Transform).AddComponent<Image>();
        bar.Character = _player;
        _world.Host.Step();
        return bar;
    }

    private void Charge(float from, float to, bool instantly = false) =>
        new SpecialChargeChanged(_player, from * _player.MaxSpecialCharge, to * _player.MaxSpecialCharge, StatModifySource.Unknown, instantly).Dispatch();

    /// <summary>
    /// The charge needed for one special, as a fraction of the full bar.
    /// </summary>
    private float Cost => _player.SpecialChargeCost / _player.MaxSpecialCharge;

    /// <summary>
    /// Looks for the brightest of 40 frames, since a single frame could fall in the dark part of a
    /// flash. It moves time on by about two thirds of a second.
    /// </summary>
    private bool Flashing(PlayerSpecialBar bar)
    {
        var seen = 0f;
        for (var i = 0; i < 40; i++)
        {
            _world.Host.Step();
            seen = MathF.Max(seen, bar.FillFlashImage.color.A);
        }
        return seen > 0.5f;
    }

    [Fact]
    public void Reaching_the_cost_flashes_for_ever_and_chimes_once_spending_ends_it()
    {
        var bar = SpecialBar(out var maxText);
        Charge(0f, Cost * 0.5f);
        Seconds(2f);
        Assert.Empty(_sounds.Played);

        Charge(Cost * 0.5f, Cost);
        // This rise starts at the cost, so it does not cross it and must not chime again. The cap
        // keeps the new value from passing the full charge.
        Charge(Cost, Math.Min(1f, Cost * 1.1f));
        Assert.Equal([(PlayerSpecialBar.FilledSound, 0.8f)], _sounds.Played);
        Assert.True(maxText.ActiveSelf);
        Assert.True(bar.Bloom!.Enabled);
        // After 2 s the bloom's ripple is over, yet the fill must still be flashing.
        Seconds(2f);
        Assert.True(Flashing(bar));
        Assert.False(bar.Bloom.Enabled, "the ripple ends with the bloom put away");

        Charge(Cost, 0f);
        Seconds(1f);
        Assert.False(maxText.ActiveSelf);
        Assert.False(Flashing(bar));
    }

    [Fact]
    public void A_reset_below_the_cost_snaps_the_bar_and_stops_the_ready_flash()
    {
        var bar = SpecialBar(out var maxText);
        Charge(0f, Cost);
        Seconds(2f);

        // The instant flag makes value, fill and text change before any frame runs, where ordinary
        // spending is given a second to settle.
        Charge(Cost, 0f, instantly: true);

        Assert.Equal(0f, bar.Value);
        Assert.Equal(0f, bar.FillImage.fillAmount, 3);
        Assert.False(maxText.ActiveSelf);
        Assert.False(Flashing(bar));
    }

    private PlayerStaminaBar StaminaBar()
    {
        var bar = RodiduStatusBarTemplate.Create<PlayerStaminaBar>("Stamina", _canvas, Vector2.Zero, new Vector2(400f, 40f), Color.White, Color.White);
        bar.LowStaminaText = UIObject.Create("Low", bar.Transform);
        bar.LowStaminaText.SetActive(false);
        bar.WindedText = RodiduWidgetTemplates.Label(bar.Transform, "WINDED", 30f, "Winded");
        bar.WindedText.GameObject.SetActive(false);
        bar.Character = _player;
        _world.Host.Step();
        return bar;
    }

    /// <summary>
    /// Takes the strongest alpha over 30 frames and the green of the last one. The nearly absent
    /// green tells the pulse from a white flash of the same image.
    /// </summary>
    private bool Pulsing(PlayerStaminaBar bar)
    {
        var seen = 0f;
        for (var i = 0; i < 30; i++)
        {
            _world.Host.Step();
            seen = MathF.Max(seen, bar.BgFlashImage.color.A);
        }
        return seen > 0.3f && bar.BgFlashImage.color.G < 0.01f;
    }

    /// <summary>
    /// The low text belongs to stamina under a line that lies between 0.1 and 0.2, but above zero;
    /// at zero the winded text takes its place, and a rise to 0.05 swaps them back. The pulse runs
    /// in both states.
    /// </summary>
    [Theory]
    // from, to, low text, winded text, pulsing
    [InlineData(0.2f, 0.1f, true, false, true)]
    [InlineData(0.1f, 0f, false, true, true)]
    [InlineData(0f, 0.05f, true, false, true)]
    [InlineData(0.1f, 0.2f, false, false, false)]
    [InlineData(0.5f, 0.3f, false, false, false)]
    public void Stamina_crossings_switch_the_pulse_and_the_texts(float from, float to, bool low, bool winded, bool pulsing)
    {
        var bar = StaminaBar();
        var max = _player.MaxStamina;
        // Arrive at the starting level the way a fight would.
        if (from < 1f) new StaminaChanged(_player, max, from * max, StatModifySource.Unknown).Dispatch();
        // Lets the effects of the first change finish, so that the checks see those of the tested
        // crossing.
        Seconds(1f);

        new StaminaChanged(_player, from * max, to * max, StatModifySource.Unknown).Dispatch();

        Assert.Equal(low, bar.LowStaminaText!.ActiveSelf);
        Assert.Equal(winded, bar.WindedText!.GameObject.ActiveSelf);
        Assert.Equal(pulsing, Pulsing(bar));
    }

    [Fact]
    public void Rising_stamina_is_drawn_at_once_falling_stamina_drains()
    {
        var bar = StaminaBar();
        var max = _player.MaxStamina;
        new StaminaChanged(_player, max, 0.5f * max, StatModifySource.Unknown).Dispatch();
        // No frame has run yet, so a falling value must still be drawn near the old level.
        Assert.True(bar.FillImage.fillAmount > 0.9f);
        Seconds(1f);
        Assert.Equal(0.5f, bar.FillImage.fillAmount, 3);

        new StaminaChanged(_player, 0.5f * max, 0.9f * max, StatModifySource.Unknown).Dispatch();

        // Also read without a frame in between: a rise skips the gradual drain.
        Assert.Equal(0.9f, bar.FillImage.fillAmount, 3);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_match_pause_freezes_the_bars_and_only_an_ordinary_unpause_resumes_them(bool fromMatchEnd, bool resumes)
    {
        var bar = HealthBar();
        Health(1f, 0.5f);
        // The pause comes while the trail is still waiting to move. The 2 s that follow would
        // bring it down to 0.5 if the bar kept running.
        new OnMatchPauseChanged(true).Dispatch();
        Seconds(2f);
        Assert.Equal(1f, bar.BgFadeImage.fillAmount, 3);

        // An unpause from the match end leaves the bar frozen, so the trail stays at 1 even after
        // another 2 s.
        new OnMatchPauseChanged(false, fromMatchEnd).Dispatch();
        Seconds(2f);

        Assert.Equal(resumes ? 0.5f : 1f, bar.BgFadeImage.fillAmount, 3);
    }
}
