/*
 * Puts one opponent through a bot match with an idle player and checks its guard, combo, counters,
 * knock-downs and taunt. Each test starts with Open, which fills the shared _match field and hands
 * back the opponent once it stands idle. Punch and Special then put blows straight to its state
 * machine and return the verdict at once, while clips and timers move only when a test runs the
 * match. Dispose closes the session that Open made, so a test that skips Open would fail there.
 */
using System.Text.Json.Nodes;
using Engine.Skeleton;
using Slamfall.Characters.Challenges;
using Slamfall.Characters.Events;
using Slamfall.Characters.Opponents;
using Slamfall.GameStory;
using Slamfall.Inputs.Events;
using Slamfall.Match.Events;
using Slamfall.Tests.Support.Bot;
using Slamfall.Utils;
using static Slamfall.Characters.ACharacter;
using static Slamfall.Characters.Opponents.CharacterOpponent;

namespace Slamfall.Tests.Game.Opponents.VodaZivore;

/// <summary>The scam caller's rules, on its shipped skeleton against the real player fighter.</summary>
public sealed class CharacterVodaZivoreTests : IDisposable
{
    /// <summary>
    /// Stays null until Open runs. The test framework builds a new instance for each test case, so
    /// no session is carried from one case to the next.
    /// </summary>
    private BotMatchSession _match = null!;

    public void Dispose() => _match.Dispose();

    private CharacterVodaZivore Open(int prestige)
    {
        _match = BotMatch.Open(CharacterType.VodaZivore, prestige, BotSkill.Idle);
        // Waits up to 3 seconds of match time, because a blow thrown before the opponent stands
        // idle would be judged by the rules of another state.
        Assert.True(_match.RunUntil(() => _match.Opponent.IsIdle, 3f));
        // The tests strike the first blow: its attack timer waits.
        _match.Opponent.FinishTimeoutsEarly(silently: true, finishTaunt: true);
        return (CharacterVodaZivore)_match.Opponent;
    }

    /// <summary>
    /// Skips the player's own punch animation: the check names the player as attacker and goes
    /// directly to the opponent's state machine, so the result does not depend on reach or timing.
    /// </summary>
    private AttackCheckResult Punch(CharacterVodaZivore voda, EventPosition at) =>
        voda.StateMachine!.PunchHitCheck(new PunchHitCheck(_match.Player, null, at, 0));

    private AttackCheckResult Special(CharacterVodaZivore voda) =>
        voda.StateMachine!.SpecialHitCheck(new SpecialHitCheck(_match.Player, null, EventPosition.upperRight, 0));

    [Fact]
    public void At_prestige_0_two_idle_punches_land_then_its_guard_comes_up_and_it_grins_once_the_player_keeps_at_it()
    {
        var voda = Open(0);
        var results = new List<AttackCheckResult>();
        var clips = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            // Repeated on each pass because the waits below let match time go by, and an attack of
            // its own would take it out of the idle state this sequence needs.
            voda.FinishTimeoutsEarly(silently: true, finishTaunt: true);
            results.Add(Punch(voda, EventPosition.upperLeft));
            // One frame lets the reaction start, so that the clip name read next belongs to this
            // punch and not to the idle before it.
            _match.Run(1f / 60f);
            clips.Add(voda.CurrentAnimationName);
            // Back to idle: the reaction or the guard plays out.
            Assert.True(_match.RunUntil(() => voda.IsIdle, 1f));
        }

        Assert.Equal([AttackCheckResult.Hit, AttackCheckResult.Hit, AttackCheckResult.Blocked, AttackCheckResult.Blocked], results);
        Assert.Equal(["punched_l", "punched_l", "block_high_l", "block_high_l_happy"], clips);
        // Only the two landed punches cost health: 100 - 92 = 8 for the pair, and the two blocked
        // ones take nothing.
        Assert.Equal(92f, voda.Health, 0.01f);
    }

    [Fact]
    public void Above_prestige_0_its_guard_follows_each_punch_and_breaks_only_when_the_next_one_changes_height_and_side()
    {
        var voda = Open(1);
        // No idle punch lands: the guard comes at once and follows the punch it stopped.
        Assert.Equal(AttackCheckResult.Blocked, Punch(voda, EventPosition.upperLeft));
        _match.Run(1f / 60f);
        Assert.True(voda.IsBlocking);
        // The guard has moved to upper left. Upper right changes only the side and lower right
        // then changes only the height, so both are stopped and health stays at 100.
        Assert.Equal(AttackCheckResult.Blocked, Punch(voda, EventPosition.upperRight));
        Assert.Equal(AttackCheckResult.Blocked, Punch(voda, EventPosition.lowerRight));
        Assert.Equal(100f, voda.Health);

        // The guard now stands at lower right, so upper left differs in height and side together.
        // That breaks it and leaves the opponent dazed, at the cost of one default jab.
        Assert.Equal(AttackCheckResult.Hit, Punch(voda, EventPosition.upperLeft));
        Assert.True(voda.IsDazed);
        Assert.Equal(100f - CharacterVodaZivore.DEFAULT_PLAYER_JAB_DAMAGE, voda.Health, 0.01f);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void At_prestige_1_a_hurt_scammer_combos_and_each_punch_is_dodged_only_to_its_own_side(bool dodgeToItsSide, bool dodged)
    {
        var voda = Open(1);
        // One point of damage puts it below full health. The attack that follows then uses the
        // combo punch index asserted below.
        voda.TakeDamage(1f, _match.Player, EventPosition.upper, 0, StatModifySource.Punched);
        var answers = new List<string>();
        // Both listeners write to one list in the order the events come, so answers[0] is the
        // outcome of the combo's first punch even if more punches follow.
        PunchMissed.AddListener(e => { if (e.Character == voda) answers.Add("missed"); });
        PunchHit.AddListener(e => { if (e.Character == voda) answers.Add("hit"); });
        voda.Attack();
        _match.Run(1f / 60f);
        Assert.Equal(CharacterVodaZivore.Prestige1ComboPunchIndex, voda.PunchingIndex);
        var side = voda.PunchingPosition.horizontalPosition;

        // The dodge starts just before the combo's first punch lands.
        Assert.True(_match.RunUntil(() => voda.CurrentAnimationName.EndsWith("_windup", StringComparison.Ordinal)
                                          && voda.CurrentTrackEntry!.AnimationTime > voda.CurrentTrackEntry.Duration - 0.12f, 2f));
        // The dodge goes to the side read from the punch or to its opposite. Only the matching
        // side makes the punch miss; the other one costs the player one combo punch of health.
        new ControlDodge(dodgeToItsSide ? side : (side == HorizontalPosition.LEFT ? HorizontalPosition.RIGHT : HorizontalPosition.LEFT)).Dispatch();
        Assert.True(_match.RunUntil(() => answers.Count > 0, 1f));

        Assert.Equal(dodged ? "missed" : "hit", answers[0]);
        Assert.Equal(dodged ? 100f : 100f - CharacterVodaZivore.COMBO_PUNCH_DAMAGE, _match.Player.Health, 0.01f);
        Assert.Equal(DodgeableLevel.DirectionDodgeable, voda.GetPunchDodgeability(CharacterVodaZivore.Prestige1ComboPunchIndex));
        Assert.Equal(DodgeableLevel.Dodgeable, voda.GetPunchDodgeability(CharacterVodaZivore.DefaultPunchIndex));
    }

    /// <summary>
    /// With the stat at 1 the counter knocks it out, awards number 12 and completes the challenge.
    /// With 0 it is only knocked down, awards number 11 and leaves the challenge open.
    /// </summary>
    [Theory]
    [InlineData(1f, true, "qx2_achievement_12", true)]
    [InlineData(0f, false, "qx2_achievement_11", false)]
    public void A_special_into_its_jab_tell_fells_it_at_once(float instantSlamfalls, bool knockedOut, string achievement, bool challengeDone)
    {
        var voda = Open(0);
        voda.AllowInstantSlamfalls!.Base = instantSlamfalls;
        voda.Attack();
        // The special must arrive while the punch shows its tell, since the counter hit asserted
        // next depends on that window.
        Assert.True(_match.RunUntil(() => voda.InTellState && voda.IsPunching, 1f));

        Assert.Equal(AttackCheckResult.CounterHit, Special(voda));
        Assert.True(_match.RunUntil(() => voda.CurrentStateName is "KnockedDownState" or "KnockedOutState", 2f));

        Assert.Equal(knockedOut, voda.IsKnockedOut);
        Assert.Contains(achievement, _match.Achievements);
        var challenge = CharacterChallengeController.Instance.GetChallengeCompletion(CharacterType.VodaZivore, 4, 0);
        Assert.Equal(challengeDone, challenge == ChallengeCompletion.NewlyCompleted);
    }

    [Fact]
    public void A_special_while_it_is_open_dazes_it_and_completes_its_challenge()
    {
        var voda = Open(0);
        voda.StateMachine!.SetOpenState(CharacterVodaZivore.DEFAULT_OPEN_TIME);

        Assert.Equal(AttackCheckResult.Hit, Special(voda));

        Assert.True(voda.IsDazed);
        // The blow that opens the daze is already charged at the dazed special's damage, although
        // the opponent was open and not yet dazed when it landed.
        Assert.Equal(100f - CharacterVodaZivore.DAZED_PLAYER_SPECIAL_DAMAGE, voda.Health, 0.01f);
        Assert.Equal(ChallengeCompletion.NewlyCompleted, CharacterChallengeController.Instance.GetChallengeCompletion(CharacterType.VodaZivore, 2, 0));
    }

    [Fact]
    public void After_its_first_knock_down_it_will_rise_at_4_after_its_second_at_7_the_second_brings_a_fake_get_up_and_the_third_ends_the_match()
    {
        var voda = Open(0);
        var nextCounts = new List<int>();
        var fakes = 0;
        // Counts the get-ups that are fakes. The total runs across knock-downs, so the loop
        // expects 0 after the first and 1 after the second.
        GettingBackUp.AddListener(e =>
        {
            if (e.Character == voda && voda.IsFakeGettingUp) fakes++;
        });

        for (var knockdown = 1; knockdown <= 3; knockdown++)
        {
            // 500 is far above its 100 health, so one call makes one knock-down.
            voda.TakeDamage(500f, _match.Player, EventPosition.upper, 0, StatModifySource.Punched);
            Assert.Equal(knockdown, voda.TotalKnockdowns);
            // The third knock-down has no rise to wait for. The loop stops here and the knock-out
            // is checked after it.
            if (knockdown == 3) break;
            Assert.True(_match.RunUntil(() => voda.IsIdle, 20f), $"up after knock-down {knockdown}");
            // Read once it is standing again, so the list holds the value left after each of the
            // two rises: 4, then 7.
            nextCounts.Add(voda.GetUpCountdownTime);
            Assert.Equal(knockdown == 2 ? 1 : 0, fakes);
        }
        Assert.True(_match.RunUntil(() => voda.IsKnockedOut, 3f));

        Assert.Equal([4, 7], nextCounts);
        Assert.Equal(3, voda.MaxKnockdowns);
        Assert.Equal(4, voda.MaxRounds);
    }

    [Fact]
    public void Its_taunt_is_countered_by_a_punch_and_resets_its_counters()
    {
        var voda = Open(0);
        voda.StateMachine!.SetTauntingState();
        _match.Run(1f / 60f);
        Assert.True(voda.IsTaunting);

        Assert.Equal(AttackCheckResult.Hit, Punch(voda, EventPosition.lowerRight));

        Assert.True(voda.IsDazed);
        Assert.Equal("taunt_damaged_r", voda.CurrentAnimationName);
        // The counter has dazed it, so this second jab is charged at the dazed rate. The total
        // below is therefore one default jab plus one dazed jab.
        Assert.Equal(AttackCheckResult.Hit, Punch(voda, EventPosition.upperLeft));
        Assert.Equal(100f - CharacterVodaZivore.DEFAULT_PLAYER_JAB_DAMAGE - CharacterVodaZivore.DAZED_PLAYER_JAB_DAMAGE, voda.Health, 0.01f);
    }
}
