/*
 * Plays the countdown label's animations frame by frame and checks the text shown, the moment a
 * tick is raised and the moment a callback runs. The constructor puts one GameSceneCountdownLabel
 * on a text object, binds it to a HudMatch that counts flashes, and records ticks in `_ticks`. Run
 * and RunUntil step the host and move `_time` by the same amount, so a test that stepped the host
 * itself would put the two clocks out of step. Expected times are seconds from the start of an
 * animation, with a tolerance of a frame or so.
 */
using System.Numerics;
using Engine.Core;
using Rodidu.Utils.Strings;
using Rodidu.Utils.Strings.Localization;
using Slamfall.Characters;
using Slamfall.GUI.GameScene;
using Slamfall.Match.Events;
using Slamfall.Tests.Framework.Text;

namespace Slamfall.Tests.Game.Match.UI;

public sealed class GameSceneCountdownLabelTests : IDisposable
{
    /// <summary>
    /// One step is 0.01 s, so an event due at 0.5625 s is first seen after the 57th step, at 0.57
    /// s.
    /// </summary>
    private const float Frame = 1f / 100f;

    private readonly LabelWorld _world = new(
        ("fight_exclam", "FIGHT!!", "PELEEN!!"),
        ("round_count_announce", "Round {count}", "Asalto {count}"),
        ("match_over", "MATCH OVER", "FIN"),
        ("decision_prefix", "YOU {decision}!", "¡{decision}!"),
        ("win", "WIN", "GANAS"),
        ("lose", "LOSE", "PIERDES"));

    private readonly HudMatch _match = HudMatch.Create();
    private readonly GameSceneCountdownLabel _label;
    /// <summary>
    /// The time is the value of `_time` before the current step is added, because the listener runs
    /// inside the host's step.
    /// </summary>
    private readonly List<(int Number, float At)> _ticks = new();
    private float _time;

    public GameSceneCountdownLabelTests()
    {
        // The label goes on the object that already carries a text; without one it refuses to
        // count, as the bare label below shows.
        _label = _world.Literal("").GameObject.AddComponent<GameSceneCountdownLabel>();
        _label.Initialize(_match);
        MatchCountdownTick.AddListener(e => _ticks.Add((e.CountdownTime, _time)), 0);
    }

    public void Dispose() => _world.Dispose();

    private string Shown => _label.Text!.BuiltText;

    private bool Visible => _label.GameObject.ActiveSelf;

    private void Run(float seconds)
    {
        // Half a frame is taken off so that rounding in the summed `_time` cannot add a step: from
        // zero, 0.5 s gives an end of 0.495 and exactly 50 steps.
        var end = _time + seconds - Frame / 2f;
        while (_time < end)
        {
            _world.Strings.Host.Step(Frame);
            _time += Frame;
        }
    }

    /// <summary>Runs until <paramref name="happened"/> holds and answers when, in seconds from now.</summary>
    private float RunUntil(Func<bool> happened, float maxSeconds = 10f)
    {
        // The condition is tested before the first step, so one that already holds gives 0. A
        // timeout does not fail here; it returns about `maxSeconds`, which then falls outside the
        // caller's expected range.
        var start = _time;
        while (!happened() && _time - start < maxSeconds)
        {
            _world.Strings.Host.Step(Frame);
            _time += Frame;
        }
        return _time - start;
    }

    [Fact]
    public void It_sets_itself_up_once_and_hides_until_an_animation_plays()
    {
        Assert.False(Visible);
        // A second Initialize is refused and leaves the first controller in place.
        Assert.False(_label.Initialize(HudMatch.Create()));
        Assert.Same(_match, _label.Controller);
    }

    /// <summary>
    /// The factor is the length of the step in seconds: 0.75 × 0.75 = 0.5625 for the tick, and 0.1
    /// later, at 0.6625, the number is gone.
    /// </summary>
    [Theory]
    [InlineData(0.75f, 0.5625f, 0.6625f)]
    [InlineData(1f, 0.75f, 0.85f)]
    public void A_count_number_raises_its_tick_three_quarters_into_the_step_and_is_gone_a_tenth_later(float factor, float tickAt, float goneAt)
    {
        Assert.True(_label.PlayCountdownAnimation(4, factor));
        Assert.True(Visible);
        Assert.Equal("4", Shown);

        var tick = RunUntil(() => _ticks.Count > 0);
        // The upper bound is wider because a moment between two frames is noticed at the end of
        // the later one.
        Assert.InRange(tick, tickAt - Frame / 2, tickAt + Frame * 1.5f);
        Assert.Equal(4, _ticks[0].Number);
        Assert.True(Visible);

        // RunUntil counts from its own start, so the time up to the tick is added back.
        var gone = tick + RunUntil(() => !Visible);
        Assert.InRange(gone, goneAt - Frame / 2, goneAt + Frame * 1.5f);
        Assert.Single(_ticks);
    }

    [Fact]
    public void A_label_without_text_says_it_cannot_count_so_the_caller_raises_the_tick_itself_and_its_intro_still_ends()
    {
        var bare = new GameObject("Bare").AddComponent<GameSceneCountdownLabel>();
        bare.Initialize(_match);
        var intro = 0;

        // The false result is the caller's signal to raise the tick itself; CountdownTickDelay,
        // checked below, gives it the same 0.5625 s that a working label would use.
        Assert.False(bare.PlayCountdownAnimation(3, 0.75f));
        bare.PlayIntroAnimation(new DynamicString("round_count_announce"), true, () => intro++);
        Run(4f);

        Assert.Empty(_ticks);
        // Nothing shows, but the round goes on when the intro would have called the fight.
        Assert.Equal(1, intro);
        Assert.Contains(_world.Errors, e => e == "GameSceneCountdownLabel.PlayCountdownAnimation(byte, float): ERROR! Text is null!");
        Assert.Equal(0.5625f, GameSceneCountdownLabel.CountdownTickDelay(0.75f), 5);
    }

    [Fact]
    public void A_paused_count_holds_its_tick_until_the_match_resumes()
    {
        _label.PlayCountdownAnimation(2, 1f);
        Run(0.5f);
        _label.Paused = true;
        Run(3f);
        Assert.Empty(_ticks);

        // Half a second of the 0.75 s was used before the pause, so 0.25 s must remain however
        // long the pause lasted.
        _label.Paused = false;
        Assert.InRange(RunUntil(() => _ticks.Count > 0), 0.25f - Frame, 0.25f + Frame * 1.5f);
    }

    [Fact]
    public void A_new_animation_cuts_off_the_running_one_with_its_pending_tick_and_callback()
    {
        var finished = 0;
        _label.PlayIntroAnimation(new DynamicString("round_count_announce"), true, () => finished++);
        // Each cut comes before the pending event: the intro would call back at 2.5 s and is cut
        // at 1 s, the count would tick at 0.5625 s and is cut at 0.3 s. The 5 s at the end outlast
        // both.
        Run(1f);
        _label.PlayCountdownAnimation(1, 0.75f);
        Run(0.3f);
        _label.PlayKnockedOutAnimation(new DynamicString("K.O.", false, (DynamicStringSwap[]?)null), false, null);
        Run(5f);

        Assert.Equal(0, finished);
        Assert.Empty(_ticks);
        Assert.Equal("K.O.", Shown);
    }

    [Theory]
    [InlineData(LanguageSetting.English, 200f)]
    [InlineData(LanguageSetting.Spanish, 150f)]
    public void The_round_intro_ends_in_the_fight_call_and_hands_on_with_its_fade(LanguageSetting language, float fightFontSize)
    {
        _world.SetLanguage(language);
        var finished = 0;
        _label.PlayIntroAnimation(new DynamicString("round_count_announce", [new DynamicStringSwap("{count}", "2", false)]), true, () => finished++);
        Assert.Equal(language == LanguageSetting.English ? "Round 2" : "Asalto 2", Shown);

        // The flash must fall between 2.2 s and 2.35 s; by the later moment the fight call has
        // replaced the round text with its own font size for the language.
        Run(2.2f);
        Assert.Equal(0, _match.Flashes);
        Run(0.15f);
        Assert.Equal(1, _match.Flashes);
        Assert.Equal(fightFontSize, _label.Text!.FontSize);
        Assert.Equal(language == LanguageSetting.English ? "FIGHT!!" : "PELEEN!!", Shown);

        // 2.35 s have already run. The callback comes at 2.5 s while the label is still visible,
        // and the label hides 0.4 s later, so the next phase overlaps the fade.
        var handedOn = 2.35f + RunUntil(() => finished > 0);
        Assert.InRange(handedOn, 2.5f - Frame, 2.5f + Frame * 1.5f);
        Assert.True(Visible);
        var gone = handedOn + RunUntil(() => !Visible);
        Assert.InRange(gone, 2.9f - Frame, 2.9f + Frame * 1.5f);
        Assert.Equal(1, finished);
    }

    /// <summary>
    /// The two rows sit on either side of the limit: 25 characters keep the large font, 26 get the
    /// small one.
    /// </summary>
    [Theory]
    [InlineData(25, 200f)]
    [InlineData(26, 150f)]
    public void The_knock_out_call_shrinks_its_font_for_long_texts_and_stays_on_transparent(int length, float fontSize)
    {
        var finished = 0;
        _label.PlayKnockedOutAnimation(new DynamicString(new string('K', length), false, (DynamicStringSwap[]?)null), true, () => finished++);
        Assert.Equal(fontSize, _label.Text!.FontSize);

        Assert.InRange(RunUntil(() => finished > 0), 2.6f - Frame, 2.6f + Frame * 1.5f);
        // Unlike the round intro, this call leaves its object active after the callback, with an
        // alpha of zero.
        Run(1f);
        Assert.True(Visible);
        Assert.Equal(0f, _label.Text!.Alpha, 3);
        Assert.Equal(1, finished);
    }

    /// <summary>
    /// The argument is the opponent's result, so the player wins when the opponent lost. Any other
    /// value tested, Invalid included, reads as a loss.
    /// </summary>
    [Theory]
    [InlineData(ACharacter.DecisionResult.CharacterLost, "YOU WIN!")]
    [InlineData(ACharacter.DecisionResult.CharacterWon, "YOU LOSE!")]
    [InlineData(ACharacter.DecisionResult.Invalid, "YOU LOSE!")]
    public void The_decision_shows_the_bell_then_the_verdict_for_the_player(ACharacter.DecisionResult opponent, string verdict)
    {
        var finished = 0;
        _label.PlayDecisionAnimation(opponent, () => finished++);
        Assert.Equal("MATCH OVER", Shown);
        Run(2.35f);
        Assert.Equal(verdict, Shown);
        Assert.Equal(1, _match.Flashes);

        // The callback comes at 4.35 s, counted from the start of the animation, and the verdict
        // stays visible after it.
        Assert.InRange(2.35f + RunUntil(() => finished > 0), 4.35f - Frame, 4.35f + Frame * 1.5f);
        Assert.True(Visible);
    }

    [Fact]
    public void A_punched_number_jumps_up_and_lands_back_and_each_punch_starts_the_jump_over()
    {
        var rect = _label.RectTransform!;
        var rest = rect.AnchoredPosition;
        _label.PlayCountdownAnimation(5, 0.75f);

        _label.PlayNumberPunchedAnimation();
        Run(0.09f);
        // Precision 0 compares whole units, since the frame at 0.09 s need not fall exactly on the
        // peak.
        Assert.Equal(rest.Y - GameSceneCountdownLabel.NumberPunchedHeight, rect.AnchoredPosition.Y, 0);
        Run(0.1f);
        // The second punch must peak at the same height above the same resting place, so its
        // offset is not added to what the first one left.
        _label.PlayNumberPunchedAnimation();
        Run(0.09f);
        Assert.Equal(rest.Y - GameSceneCountdownLabel.NumberPunchedHeight, rect.AnchoredPosition.Y, 0);
        Run(0.3f);
        // Exact equality: any leftover offset would make the number creep with every punch.
        Assert.Equal(rest, rect.AnchoredPosition);
    }
}
