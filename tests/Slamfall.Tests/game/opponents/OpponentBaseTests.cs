/*
 * Tests the opponent base class through RingBoxer, a ring opponent facing RingPlayer in a match
 * that has been started. The tests drive it directly: they request states on its machine, feed it
 * animation events by hand, or count over it, and then read its flags or the events it dispatched.
 * Time is run only where a timer itself is under test; elsewhere an update of zero seconds applies
 * a waiting state. A second class checks how block level and timing decide what a blocked attack
 * does, using an opponent without a match.
 */
using System.Numerics;
using Engine.Core;
using Engine.Skeleton;
using Rodidu.Utils.TimeManagement.Events;
using Slamfall.Characters;
using Slamfall.Characters.Events;
using Slamfall.Characters.Opponents;
using Slamfall.Characters.States;
using Slamfall.Characters.Stats;
using Slamfall.GameStory;
using Slamfall.Match.Events;
using Slamfall.Tests.Support;
using Slamfall.Utils;
using static Slamfall.Characters.ACharacter;
using static Slamfall.Characters.Opponents.CharacterOpponent;

namespace Slamfall.Tests.Game.Opponents;

/// <summary>The opponent base on the ring opponent in a started match: its machine, timers, windows, animation events, count and grade.</summary>
public sealed class OpponentBaseTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the world exists before the two fighters are
    /// created in it. Keep this field first.
    /// </summary>
    private readonly GameWorld _world = new(printLogs: false);
    private readonly RingBoxer _boxer = RingBoxer.Create();
    private readonly RingPlayer _player = RingPlayer.Create();
    private readonly RingMatch _match;

    public OpponentBaseTests()
    {
        // The long attack delay is set before the frames run, so the opponent does not attack by
        // itself in the middle of a test. The test of the attack timer lowers it again.
        _match = RingMatch.Create(_player, _boxer);
        _boxer.AttackDelay = 30f;
        _world.Host.RunFrames(2);
    }

    public void Dispose() => _world.Dispose();

    private CharacterOpponentStateMachine Machine => _boxer.StateMachine!;

    /// <summary>
    /// Builds an event at time zero. Arguments not given stay at zero or null, so a test names only
    /// the ones its case depends on.
    /// </summary>
    private static TimelineEvent Event(string name, int i = 0, float f = 0f, string? s = null) => new(name, 0f) { Int = i, Float = f, String = s };

    // ---- the opponent machine: at once or at the next update ------------------------------------------------------------

    [Fact]
    public void Daze_and_open_apply_inside_the_call_while_recoveries_and_taunts_wait_for_the_next_update_where_the_last_request_wins()
    {
        Assert.True(_boxer.IsIdle);
        // Two requests are made before any update. The opponent stays idle after both, and the
        // update then enters the open recovery, since the later request has replaced the taunt.
        Machine.SetTauntingState();
        Machine.SetOpenRecoveryState();
        Assert.True(_boxer.IsIdle);
        Machine.Update(0f);
        Assert.True(_boxer.IsOpenRecovering);

        // No update follows these two calls: the state has already changed when they return, and
        // the daze takes over from the open state in the same way.
        Machine.SetOpenState(2f);
        Assert.True(_boxer.IsOpen);
        Machine.SetDazedState(1f);
        Assert.True(_boxer.IsDazed);

        // A request while the fighter is stopped (its machine paused) applies at once.
        _boxer.SetStopped(true);
        Machine.SetTauntingState();
        Assert.True(_boxer.IsTaunting);
    }

    /// <summary>
    /// The second daze leaves the state and enters it again, which listeners see as on, off, on,
    /// and the timer takes the new length of 2 seconds. Gloating is the contrast: repeating it must
    /// not even leave a request waiting.
    /// </summary>
    [Fact]
    public void Dazing_a_dazed_opponent_restarts_the_daze_while_gloating_again_changes_nothing()
    {
        var dazed = new List<bool>();
        DazedStateChanged.AddListener(e => dazed.Add(e.Enabled));
        Machine.SetDazedState(1f);
        Machine.SetDazedState(2f);
        Assert.Equal([true, false, true], dazed);
        Assert.Equal(2f, _boxer.DazedTimeout!.Duration, 0.001f);

        Machine.SetGloatingState();
        Machine.Update(0f);
        Assert.True(_boxer.IsGloating);
        Machine.SetGloatingState();
        // The update above used up the first request, so a null here shows that the second one was
        // dropped and not queued.
        Assert.Null(Machine.NextFrameState.State);
    }

    [Fact]
    public void A_retaliation_remembers_its_attack_and_sets_the_special_direction_only_for_a_special()
    {
        var punchBefore = _boxer.LastPunchPosition;
        // The direction is stored during the request itself, while the state is entered only at
        // the update. The punch direction noted beforehand must stay as it was, because the flag
        // says that this attack is a special.
        Machine.SetDazedRetaliationState(EventPosition.lowerLeft, 2, isSpecialAttack: true);

        Assert.True(_boxer.LastSpecialPosition.ExactlyEquals(EventPosition.lowerLeft));
        Assert.True(_boxer.LastPunchPosition.ExactlyEquals(punchBefore));
        Assert.False(Machine.IsDazeRetaliating);
        Machine.Update(0f);
        Assert.True(Machine.IsDazeRetaliating);
        Assert.Equal(2, _boxer.DazedRetaliationIndex);

        // A "jab" fired in the retaliation takes the state's attack, not the event's.
        var checks = new List<(EventPosition, int)>();
        PunchHitCheck.AddListener(e => checks.Add((e.Position, e.AttackIndex)));
        _boxer.OnSpineEvent(null, Event("jab", i: 7));
        Assert.Equal((EventPosition.lowerLeft, 2), Assert.Single(checks));
    }

    // ---- timers ------------------------------------------------------------------------------------------------------------

    [Fact]
    public void The_attack_timer_has_a_floor_and_is_refused_while_the_opponent_is_dazed_or_the_player_is_down()
    {
        // A delay of zero is raised to 0.01 seconds, so the timer still has a length to run.
        _boxer.ResetAttackTimer(0f);
        Assert.Equal(0.01f, _boxer.AttackTimeout!.Duration, 0.0001f);

        // The timer is finished first, because only then does IsFinished tell a refused reset from
        // one that was accepted: an accepted reset would leave 3 seconds running.
        _boxer.FinishTimeoutsEarly();
        Machine.SetDazedState(1f);
        _boxer.ResetAttackTimer(3f);
        Assert.True(_boxer.AttackTimeout.IsFinished);

        // Leaves the daze and finishes the timer again, so that the downed player is the only
        // reason left for the next refusal.
        Machine.SetIdleState();
        Machine.Update(0f);
        _boxer.FinishTimeoutsEarly();
        _boxer.IsOpponentKnockedDown = true;
        _boxer.ResetAttackTimer(3f);
        Assert.True(_boxer.AttackTimeout.IsFinished);
    }

    [Fact]
    public void A_taunt_due_during_an_attack_is_tried_a_second_later_and_in_idle_the_next_one_is_due_after_the_taunt_delay()
    {
        // The timer is set to 2 seconds, and the taunt tried during the punch leaves about 3 on
        // it, one second more. The tolerance of 0.05 takes in the first frame.
        _boxer.ResetTaunt(2f);
        Machine.SetPunchingStateInstant(EventPosition.upperLeft, 1);
        _boxer.Taunt();
        // A started timer takes its first frame at once.
        Assert.Equal(3f, _boxer.TauntTimeout!.TimeRemaining, 0.05f);

        Machine.SetIdleState();
        Machine.Update(0f);
        // From idle the same call leaves about 5 seconds, which cannot be mistaken for the one
        // second postponement above.
        _boxer.Taunt();
        Assert.Equal(5f, _boxer.TauntTimeout.TimeRemaining, 0.05f);
    }

    [Fact]
    public void The_attack_timer_runs_in_game_time_and_calls_the_attack()
    {
        // The delay must be shortened before the idle state is requested, as the timer started for
        // idle uses it. The run stops at the first frame in which the opponent punches, so exactly
        // one punch has been counted.
        _boxer.AttackDelay = 0.5f;
        Machine.SetIdleState();
        Assert.True(_world.Host.RunUntil(() => _boxer.IsPunching, 2f));
        Assert.InRange(_boxer.TotalPunchesThrown, 1, 1);
    }

    // ---- windows -------------------------------------------------------------------------------------------------------------

    [Fact]
    public void A_new_body_animation_closes_the_windows_and_a_layer_animation_does_not()
    {
        _boxer.OnSpineEvent(null, Event("tell_on"));
        Assert.True(_boxer.InTellState);
        Assert.Equal(TellColor, _boxer.Skeleton!.Skeleton!.Color);

        // The layer clip plays on track 1. Its start is reported by hand, and the tell must
        // outlive it, since only a new clip on the body track ends a window.
        _boxer.OnSpineStart(_boxer.SetAnimation("layer_dazed", true, 1)!);
        Assert.True(_boxer.InTellState);

        // Opened while the tell is still on, the vulnerable window does not take over the colour.
        // The idle clip on track 0 then closes both windows and brings back white.
        _boxer.OnSpineEvent(null, Event("vulnerable_on"));
        Assert.Equal(TellColor, _boxer.Skeleton.Skeleton.Color);
        _boxer.OnSpineStart(_boxer.SetAnimation("idle", true, 0)!);
        Assert.False(_boxer.InTellState || _boxer.InVulnerableState);
        Assert.Equal(Color.White, _boxer.Skeleton.Skeleton.Color);
    }

    /// <summary>
    /// The same tell event is sent twice under different conditions. With the player down it is
    /// ignored; during a punch it opens the window and so lifts the protection that the attack
    /// gives.
    /// </summary>
    [Fact]
    public void No_window_opens_while_the_player_is_down_and_a_blow_lands_in_a_tell_even_mid_attack()
    {
        _boxer.IsOpponentKnockedDown = true;
        _boxer.OnSpineEvent(null, Event("tell_on"));
        Assert.False(_boxer.InTellState);
        _boxer.IsOpponentKnockedDown = false;

        Machine.SetPunchingStateInstant(EventPosition.upperLeft, 1);
        Assert.True(_boxer.InvulnerableCheck());
        _boxer.OnSpineEvent(null, Event("tell_on"));
        Assert.False(_boxer.InvulnerableCheck());
    }

    /// <summary>
    /// The stats are asked in order and the first one that is not zero decides: negative hides,
    /// positive shows. With -1 and 1 the tell is hidden, with 1 and -1 it is visible, although the
    /// event asks for the opposite. Only when both are zero does the event's own flag count, as in
    /// the first two rows.
    /// </summary>
    [Theory]
    // all windows stat, tell stat, the event's hidden flag -> hidden, tint
    [InlineData(0, 0, 0, false, true)]
    [InlineData(0, 0, 1, true, false)]
    [InlineData(-1, 0, 0, true, false)]
    [InlineData(-1, 1, 0, true, false)]
    [InlineData(0, 1, 1, false, true)]
    [InlineData(0, -1, 0, true, false)]
    [InlineData(1, -1, 1, false, true)]
    public void The_visibility_stats_turn_a_tell_hidden_or_visible(int allHidden, int tellHidden, int eventHidden, bool hidden, bool tinted)
    {
        _boxer.VulnerabilityStatesHidden = new CharacterStat(CharacterType.VodaZivore, "VulnerabilityStatesHidden", allHidden);
        _boxer.TellStateHidden = new CharacterStat(CharacterType.VodaZivore, "TellStateHidden", tellHidden);
        var reported = new List<bool>();
        VulnerabilityStateChanged.AddListener(e => reported.Add(e.Hidden));

        _boxer.OnSpineEvent(null, Event("tell_on", i: eventHidden));

        // A hidden tell is still a tell: the window opens in every row, and only the reported flag
        // and the tint differ.
        Assert.True(_boxer.InTellState);
        Assert.Equal(hidden, Assert.Single(reported));
        Assert.Equal(tinted ? TellColor : Color.White, _boxer.Skeleton!.Skeleton!.Color);
    }

    // ---- the animation-event dispatcher ------------------------------------------------------------------------------------

    [Theory]
    [InlineData("special_l", HorizontalPosition.RIGHT)]
    [InlineData("special_r", HorizontalPosition.LEFT)]
    [InlineData("special", HorizontalPosition.LEFT)]
    public void A_special_event_aims_at_the_side_its_name_gives(string name, HorizontalPosition side)
    {
        // The attack in progress is upper left with index 3. The event name can change the side,
        // and special_l gives the right, but the height and the index still come from this attack.
        // The plain name yields left, the side of the attack itself.
        Machine.SetSpecialingStateInstant(EventPosition.upperLeft, 3);
        var checks = new List<SpecialHitCheck>();
        SpecialHitCheck.AddListener(checks.Add);

        Assert.True(_boxer.OnSpineEvent(null, Event(name)));

        var check = Assert.Single(checks);
        Assert.Equal(side, check.Position.horizontalPosition);
        Assert.Equal(VerticalPosition.UPPER, check.Position.verticalPosition);
        Assert.Equal(3, check.AttackIndex);
    }

    [Fact]
    public void Only_an_event_that_neither_the_state_the_opponent_nor_the_sound_controller_knows_is_reported()
    {
        // The world was built with printLogs off, so logging is forced on before the warning lines
        // are read.
        Rodidu.Debug.Constants.DebugConstants.ForcePrintDebugLogs = true;
        Machine.SetPunchingStateInstant(EventPosition.upperLeft, 0);
        Assert.True(_boxer.OnSpineEvent(null, Event("jab")));
        Assert.True(_boxer.OnSpineEvent(null, Event("tell_on")));
        // The return value is false only for the unknown name. The jab, handled during the punch,
        // and the tell return true and leave no warning, so a single line is expected.
        Assert.False(_boxer.OnSpineEvent(null, Event("no_such_event")));

        var unknown = _world.Lines(LogKind.Warning).Where(l => l.Contains("Unknown event fired", StringComparison.Ordinal));
        Assert.Contains("no_such_event", Assert.Single(unknown));
    }

    [Fact]
    public void Time_slows_for_an_on_hit_event_only_after_a_hit_and_the_mat_impact_can_be_silent()
    {
        var slows = new List<float>();
        Timescale.AddListener(e => slows.Add(e.TimescaleFactor));
        var impacts = new List<bool>();
        MatImpact.AddListener(e => impacts.Add(e.IsSilent));

        // Marked onHit while no hit has happened, the event is dropped. The same event after the
        // punch hit state gives 0.3, its integer 30 read as hundredths.
        _boxer.OnSpineEvent(null, Event("timescale", i: 30, f: 4f, s: "onHit"));
        Assert.Empty(slows);
        Machine.SetPunchHitState(EventPosition.upperLeft, 0);
        _boxer.OnSpineEvent(null, Event("timescale", i: 30, f: 4f, s: "onHit"));
        // Without arguments the event needs no hit and slows time to 0.15, so an integer of zero
        // selects a default and does not stop time.
        _boxer.OnSpineEvent(null, Event("timescale"));
        Assert.Equal([0.3f, 0.15f], slows);

        // The integer 1 makes the impact silent; the event is still dispatched, so listeners have
        // to look at the flag.
        _boxer.OnSpineEvent(null, Event("mat_impact", i: 1));
        Assert.Equal([true], impacts);
    }

    // ---- the player's blows while the opponent is down ------------------------------------------------------------------------

    [Fact]
    public void While_the_opponent_is_down_or_rising_it_gives_no_answer_to_the_players_punch()
    {
        var answers = 0;
        PunchMissed.AddListener(_ => answers++);
        PunchHit.AddListener(_ => answers++);
        PunchBlocked.AddListener(_ => answers++);

        // A punch at the standing opponent must give one answer first. Without it the test would
        // also pass if the listeners heard nothing at all.
        _player.Punch(EventPosition.upperLeft);
        Assert.Equal(1, answers);

        // Down, fake rising and real rising follow one another, with a punch thrown in each. The
        // number of answers has to stay at the one from before.
        _boxer.TotalKnockdowns = 1;
        Machine.SetKnockedDownState();
        _player.Punch(EventPosition.upperLeft);
        Machine.SetFakeGetUpState();
        _player.Punch(EventPosition.upperLeft);
        Machine.SetGettingUpState();
        _player.Punch(EventPosition.upperLeft);
        Assert.Equal(1, answers);
    }

    // ---- count, get-up and grade ------------------------------------------------------------------------------------------------

    [Theory]
    [InlineData(0, 4)]
    [InlineData(1, 4)]
    [InlineData(2, 6)]
    [InlineData(3, 8)]
    [InlineData(6, 8)]
    public void The_get_up_count_grows_with_the_knock_downs(int knockdowns, int count) => Assert.Equal(count, _boxer.GetGetUpTime(knockdowns));

    /// <summary>
    /// The time is kept within its limits when the count is compared: 4 stays 4, 12 becomes 9, and
    /// both 0 and 1 become 2. An opponent that is not out is therefore up before ten.
    /// </summary>
    [Theory]
    [InlineData(4, 4)]
    [InlineData(12, 9)]
    [InlineData(0, 2)]
    [InlineData(1, 2)]
    public void A_downed_opponent_gets_up_at_its_count_kept_between_2_and_9(int getUpTime, byte expected)
    {
        _boxer.TotalKnockdowns = 1;
        Machine.SetKnockedDownState();
        // Set after the down state is entered, so that nothing done on entry can overwrite the
        // value under test.
        _boxer.GetUpCountdownTime = getUpTime;
        // Counts up to one short of the expected number and checks that the opponent is still
        // down; the next count must raise it. For an expected 4, the loop sends 1, 2 and 3.
        for (byte count = 1; count < expected; count++) RingMatch.Count(count);
        Assert.False(_boxer.IsGettingUp);
        RingMatch.Count(expected);
        Assert.True(_boxer.IsGettingUp);
        Assert.False(_boxer.IsFakeGettingUp);
    }

    [Fact]
    public void A_final_knock_down_is_announced_at_ten_and_a_standing_opponent_ignores_the_count()
    {
        var outs = new List<bool>();
        KnockedOut.AddListener(e => outs.Add(e.TechnicalSlamfall));
        // Sent to an opponent on its feet, this count must change nothing.
        RingMatch.Count(4);
        Assert.True(_boxer.IsIdle);

        // Once the opponent is out, nine is not enough to announce it. Ten dispatches the
        // knock-out once, with the technical flag off.
        Machine.SetKnockedOutState();
        RingMatch.Count(9);
        Assert.Empty(outs);
        RingMatch.Count(10);
        Assert.Equal([false], outs);
        Assert.True(_boxer.IsKnockedOut);
    }

    /// <summary>
    /// A player who is out gets 0 whatever damage was dealt. Knocking the opponent out is worth 3,
    /// less one for any round after the first and less one for any damage taken, so round 4 with 10
    /// damage gives 1. Without a knock-out the grade is 1 only if the player took less damage than
    /// the opponent; an equal 60 to 60 gives 0.
    /// </summary>
    [Theory]
    // player out, opponent out, round, player damage, opponent damage -> grade
    [InlineData(true, false, 1, 0f, 200f, 0)]
    [InlineData(false, true, 1, 0f, 100f, 3)]
    [InlineData(false, true, 2, 0f, 100f, 2)]
    [InlineData(false, true, 4, 0f, 100f, 2)]
    [InlineData(false, true, 1, 10f, 100f, 2)]
    [InlineData(false, true, 4, 10f, 100f, 1)]
    [InlineData(false, false, 5, 40f, 60f, 1)]
    [InlineData(false, false, 5, 60f, 60f, 0)]
    [InlineData(false, false, 5, 80f, 60f, 0)]
    public void The_match_grade_follows_the_knock_outs_the_round_and_the_damage(bool playerOut, bool opponentOut, int round, float playerDamage,
        float opponentDamage, int grade)
    {
        // Round and damage are written straight into the fighters and the match, so a row needs no
        // fight to be played. The knock-outs go through the state machines.
        _match.RoundCount = round;
        _player.TotalDamageTaken = playerDamage;
        _boxer.TotalDamageTaken = opponentDamage;
        if (playerOut) _player.StateMachine!.SetKnockedOutState();
        if (opponentOut) Machine.SetKnockedOutState();

        Assert.Equal(grade, _boxer.CalculateMatchGrade(_player));
    }

    // ---- the knock-out cutscene -----------------------------------------------------------------------------------------------

    [Theory]
    [InlineData(0, false, "animation", "animation")]
    [InlineData(2, false, "animation_2", "animation")]
    [InlineData(2, true, "player_animation_2", "player_animation")]
    public void The_cutscene_names_its_prestige_animation_and_falls_back_when_the_overlay_lacks_it(int prestige, bool wasPlayer, string alone, string withOverlay)
    {
        // With no overlay in the world there is nothing to check the name against, so the numbered
        // name is returned as built: prestige 2 adds _2, prestige 0 adds nothing.
        _boxer.PrestigeLevel = prestige;
        Assert.Equal(alone, Assert.Single(_boxer.GetCutsceneAnimations(Slamfall.Match.States.MatchEndResult.FirstVictory, wasPlayer)).animationName);

        // Builds an overlay whose body uses the ring skeleton, which lacks the numbered clip. The
        // view is added last, when its skeleton child is already in place.
        var overlay = new GameObject(Slamfall.GUI.GameScene.CutsceneOverlayView.ObjectName);
        var body = new GameObject(Slamfall.GUI.GameScene.CutsceneOverlayView.SkeletonChildName);
        body.Transform.SetParent(overlay.Transform);
        body.AddComponent<SkeletonAnimation>().SkeletonData = RingBody.Data;
        overlay.AddComponent<Slamfall.GUI.GameScene.CutsceneOverlayView>();

        // The same question now gets the name without its number. The player prefix is kept, so
        // player_animation_2 falls back to player_animation and not to animation.
        var names = _boxer.GetCutsceneAnimations(Slamfall.Match.States.MatchEndResult.FirstVictory, wasPlayer);
        Assert.Equal(withOverlay, Assert.Single(names).animationName);
        Assert.False(_boxer.SetCutsceneAnimation(_boxer.CutsceneSkeleton, names, Slamfall.Match.States.MatchEndResult.FirstVictory, wasPlayer));
    }

    // ---- rest lines -----------------------------------------------------------------------------------------------------------------

    [Fact]
    public void A_rest_bag_without_lines_gives_none_and_warns_once()
    {
        // Logging is forced on so that the warning can be counted. The missing lines give null and
        // one warning naming the bag, while the tip, asked for afterwards, still has its key.
        Rodidu.Debug.Constants.DebugConstants.ForcePrintDebugLogs = true;
        Assert.Null(_boxer.GetRestMessageKey());
        Assert.Single(_world.Lines(LogKind.Warning), l => l.Contains("rest_winning", StringComparison.Ordinal));
        Assert.Equal("tip_0", _boxer.GetTipMessageKey().StringKey);
    }
}

/// <summary>Blocking an opponent's attack at each block level, just inside and just outside the default perfect window.</summary>
public sealed class BlockTimingTests
{
    /// <summary>
    /// Each level is tried at 0.10 and 0.14 seconds, on either side of the limit for a perfect
    /// block. A late block is an ordinary one for the plain and direction levels, but a full hit
    /// for the two perfect levels. Unblockable is a hit at both times.
    /// </summary>
    public static TheoryData<BlockableLevel, float, AttackCheckResult> Blocks => new()
    {
        { BlockableLevel.Blockable, 0.10f, AttackCheckResult.PerfectBlocked },
        { BlockableLevel.Blockable, 0.14f, AttackCheckResult.Blocked },
        { BlockableLevel.PerfectBlockable, 0.10f, AttackCheckResult.PerfectBlocked },
        { BlockableLevel.PerfectBlockable, 0.14f, AttackCheckResult.Hit },
        { BlockableLevel.DirectionBlockable, 0.10f, AttackCheckResult.PerfectBlocked },
        { BlockableLevel.DirectionBlockable, 0.14f, AttackCheckResult.Blocked },
        { BlockableLevel.DirectionalPerfectBlockable, 0.10f, AttackCheckResult.PerfectBlocked },
        { BlockableLevel.DirectionalPerfectBlockable, 0.14f, AttackCheckResult.Hit },
        { BlockableLevel.Unblockable, 0.10f, AttackCheckResult.Hit },
        { BlockableLevel.Unblockable, 0.14f, AttackCheckResult.Hit },
    };

    [Theory]
    [MemberData(nameof(Blocks))]
    public void A_block_is_perfect_ordinary_or_broken_by_level_and_timing(BlockableLevel level, float elapsed, AttackCheckResult result)
    {
        using var world = new GameWorld(printLogs: false);
        var boxer = RingBoxer.Create();

        // The same result is expected with the punch limit and with the special limit, so both
        // must lie between 0.10 and 0.14. Moving either default out of that range breaks rows
        // here.
        Assert.Equal(result, level.ResolveBlock(elapsed, boxer.GetPunchPerfectBlockMaxTime()));
        Assert.Equal(result, level.ResolveBlock(elapsed, boxer.GetSpecialPerfectBlockMaxTime()));
        // What the player gets: the default vectors of a punch for each outcome.
        var punch = result switch
        {
            AttackCheckResult.PerfectBlocked => boxer.GetPunchBlockedStatChanges(true),
            AttackCheckResult.Blocked => boxer.GetPunchBlockedStatChanges(false),
            _ => boxer.GetPunchStatChanges(),
        };
        // Only the unblocked punch lowers the first component, by 10. A late block lowers the
        // third by 15, where a perfect block raises it by 20.
        Assert.Equal(result switch
        {
            AttackCheckResult.PerfectBlocked => new Vector3(0f, 15f, 20f),
            AttackCheckResult.Blocked => new Vector3(0f, 25f, -15f),
            _ => new Vector3(-10f, 0f, 0f),
        }, punch);
    }

    /// <summary>
    /// Both attacks are blocked at 0.14 seconds, just too late to be perfect. The punch is still
    /// blocked, while the special goes through as a hit, which shows the different default levels
    /// without naming them.
    /// </summary>
    [Fact]
    public void The_default_attacks_are_a_blockable_punch_and_a_special_that_only_a_perfect_block_stops()
    {
        using var world = new GameWorld(printLogs: false);
        var boxer = RingBoxer.Create();

        Assert.Equal(AttackCheckResult.Blocked, boxer.GetPunchBlockability().ResolveBlock(0.14f, boxer.GetPunchPerfectBlockMaxTime()));
        Assert.Equal(AttackCheckResult.Hit, boxer.GetSpecialBlockability().ResolveBlock(0.14f, boxer.GetSpecialPerfectBlockMaxTime()));
        Assert.Equal(new Vector3(0f, 20f, 25f), boxer.GetSpecialBlockedStatChanges(true));
        Assert.Equal(new Vector3(-25f, 0f, 0f), boxer.GetSpecialStatChanges());
    }
}
