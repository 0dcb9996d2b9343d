/*
 * Checks the rules of a boss made of two bodies, Dazezu and Rarari, of which one fights in front
 * while the other waits behind. In the second phase the Zelvranomicon is the active one, and the
 * Dazezu and Rarari members then serve its left and right tentacles. Most tests set the active
 * body, health and knock-down counts directly, call one rule and read the result; those about the
 * second phase call EnterPhaseTwo first. The seen flag, the random seed, the challenges and the
 * campaign's progress are reached through static members, so a test that depends on them sets them
 * itself.
 */
using System.Numerics;
using Rodidu.Utils.Random;
using Slamfall.Characters.Challenges;
using Slamfall.Characters.Events;
using Slamfall.Characters.Opponents;
using Slamfall.Characters.Stats;
using Slamfall.GameStory;
using Slamfall.GUI.Status;
using Slamfall.Match.Events;
using Slamfall.Match.Scenes;
using Slamfall.Utils;
using static Slamfall.Characters.ACharacter;
using static Slamfall.Characters.Opponents.CharacterZirovez;
using static Slamfall.Characters.Opponents.States.CharacterZirovezStates;

namespace Slamfall.Tests.Game.Bosses.Zirovez;

/// <summary>The boss's rules on its shipped skeleton: the bodies in front and behind, their falls, and the book's phase.</summary>
public sealed class CharacterZirovezRulesTests
{
    [Fact]
    public void Dazezu_opens_about_seven_matches_in_ten_and_a_fresh_machine_always_starts_with_him_and_full_bodies()
    {
        using var ring = new ZirovezRing();
        var boss = ring.Boss;
        // Changes the ring's own boss first, to show that new state data starts from its defaults
        // and does not take over what the boss holds.
        boss.DazezuIsRecovering = true;
        var fresh = new Slamfall.Characters.Opponents.States.CharacterZirovezStateData(boss);
        Assert.Equal(ActiveCharacter.Dazezu, fresh.ActiveCharacter);
        Assert.Equal((100f, 100f, 100f), (fresh.DazezuHealth, fresh.RarariHealth, fresh.ZelvranomiconHealth));
        Assert.False(fresh.DazezuIsRecoverying || fresh.RarariIsRecoverying);
        // The fixed seed gives the same draws on each run. Seven in ten of 400 is 280, the middle
        // of the accepted range from 250 to 310.
        RodiduRandom.SetSeed(11);
        var dazezu = 0;
        for (var i = 0; i < 400; i++)
        {
            // Each entry into the match's starting state draws the opening body anew, so the loop
            // can sample it without building 400 matches.
            boss.OnEnterMatchStartingState(null);
            if (boss.IsDazezuActive) dazezu++;
        }
        Assert.InRange(dazezu, 250, 310);
    }

    [Fact]
    public void The_active_body_is_the_fighter_and_the_inactive_value_is_the_partners_or_in_the_second_phase_the_books()
    {
        using var ring = new ZirovezRing();
        var boss = ring.Boss;
        boss.ActiveCharacter = ActiveCharacter.Rarari;
        // The arguments stand for Dazezu, Rarari and the book in that order. With Rarari in front
        // the one behind is Dazezu, so the first comes back.
        Assert.Equal("D", boss.GetInactiveValue("D", "R", "K"));
        Assert.Equal(RarariTrackIndex, boss.DefaultAnimationTrackIndex);
        Assert.EndsWith(" [Rarari]", boss.CurrentStateName);
        // Health belongs to whichever body is active, so this write lands in Rarari's own health.
        boss.Health = 42f;
        Assert.Equal(42f, boss.RarariHealth);
        boss.ActiveCharacter = ActiveCharacter.Zelvranomicon;
        // The book has no partner behind it, so the inactive value is its own.
        Assert.Equal("K", boss.GetInactiveValue("D", "R", "K"));
        Assert.Equal(ZelvranomiconAssetPrefix, boss.AssetPrefix);
        // The asset prefix has changed to the book's, but sounds are still looked up under the
        // character's own directory and prefix.
        Assert.Equal(CharacterAssetDirectory + "/" + CharacterAssetPrefix, boss.SfxPrefix);
    }

    [Fact]
    public void Damage_behind_moves_only_the_back_bodys_bar_and_health()
    {
        using var ring = new ZirovezRing();
        var boss = ring.Boss;
        var bars = new[] { NewBar(), NewBar(), NewBar() };
        // The bars are passed in the order Dazezu, Rarari, book; the book's stays hidden while one
        // of the two bodies is active.
        boss.SetHealthBars(bars[0], bars[1], bars[2]);
        boss.ActiveCharacter = ActiveCharacter.Dazezu;
        Assert.True(bars[0].GameObject.ActiveSelf && bars[1].GameObject.ActiveSelf && !bars[2].GameObject.ActiveSelf);

        boss.TakeInactiveDamage(30f, ring.Player, EventPosition.upperRight, 0, StatModifySource.Punched);

        // The blow goes past the active body: Dazezu in front keeps 100 and Rarari drops to 70.
        Assert.Equal((100f, 70f), (boss.DazezuHealth, boss.RarariHealth));
        Assert.Equal(1f, bars[0].Value);
        // A bar shows the share of full health, so 70 of 100 reads 0.7.
        Assert.Equal(0.7f, bars[1].Value, 3);
        Assert.Equal(ActiveCharacter.Dazezu, boss.ActiveCharacter);
    }

    [Theory]
    [InlineData(0.4f, true)]
    [InlineData(0.6f, false)]
    public void A_body_left_within_half_a_point_of_nothing_falls_and_its_partner_tags_in(float left, bool falls)
    {
        using var ring = new ZirovezRing();
        var boss = ring.Boss;
        boss.ActiveCharacter = ActiveCharacter.Dazezu;
        // Takes 99.6 or 99.4 of the 100 points. The first leaves 0.4, which counts as nothing and
        // fells the body; the second leaves 0.6, and it stands.
        boss.TakeDamage(100f - left, ring.Player, EventPosition.upperLeft, 0, StatModifySource.Unknown);
        Assert.Equal(falls, boss.DazezuIsKnockedDown);
        Assert.Equal(falls ? ActiveCharacter.Rarari : ActiveCharacter.Dazezu, boss.ActiveCharacter);
        // The partner does not come in idle: it is already throwing its tag-in punch when the
        // damage call returns.
        if (falls) Assert.Equal(RarariTagInPunchIndex, boss.PunchingIndex);
    }

    [Fact]
    public void A_third_knock_down_keeps_the_body_down_eight_seconds_and_it_gets_up_with_forty_percent()
    {
        using var ring = new ZirovezRing();
        var boss = ring.Boss;
        boss.ActiveCharacter = ActiveCharacter.Rarari;
        // Two earlier falls are set here, and the check below counts the third, which the length
        // of the timer depends on.
        boss.DazezuTotalKnockdowns = 2;
        // Setting the health to zero is not yet a fall; CheckInactiveKnockdown is what finds it
        // and counts it.
        boss.DazezuHealth = 0f;
        boss.CheckInactiveKnockdown(ring.Player, EventPosition.upperLeft, 0, StatModifySource.Punched);
        var timer = boss.StartInactiveGetUpTimer(null)!;
        Assert.Equal(3, boss.DazezuTotalKnockdowns);
        Near(8f, timer.TimeRemaining);

        // The timer has to end with its callback, because that is where the body gets up; ending
        // it silently would leave Dazezu down.
        timer.FinishEarly(silently: false);

        Assert.False(boss.DazezuIsKnockedDown);
        // Forty percent of a full health of 100.
        Assert.Equal(40f, boss.DazezuHealth, 2);
    }

    [Fact]
    public void A_combo_goes_from_upper_left_to_lower_right_then_upper_right_the_second_punch_without_windup()
    {
        using var ring = new ZirovezRing();
        var boss = ring.Boss;
        boss.ActiveCharacter = ActiveCharacter.Dazezu;
        // Three strikes in the combo leave room for both follow-ups sent below.
        boss.DazezuComboAttacksCountStat!.Base = 3;
        ring.Machine.SetPunchingStateInstant(EventPosition.upperLeft, DazezuPunchIndex);
        Assert.Equal("H_attack_tl_windup", boss.CurrentAnimationName);
        // This event is what moves a combo to its next strike. It is sent by hand, so the test
        // does not depend on when the clip would raise it.
        var followup = new Engine.Skeleton.TimelineEvent("followup", 0f);
        // Cleared so that the traces looked for below can come from this follow-up alone.
        ring.World.Log.Clear();

        boss.OnSpineEvent(boss.CurrentTrackEntry, followup);
        Assert.Equal(EventPosition.lowerRight, boss.PunchingPosition);
        // The clip has no windup suffix: the second strike starts directly, while the first and
        // third begin with their windup.
        Assert.Equal("H_attack_br", boss.CurrentAnimationName);
        // Every event is traced, and a follow-up once more with the strikes thrown, both at error level.
        var errors = ring.World.Log.Messages(Engine.Core.LogKind.Error).ToList();
        Assert.Contains("CharacterZirovez.OnSpineEvent(trackEntry, spineEvent): Here!", errors);
        Assert.Contains("CharacterZirovez.OnSpineEvent(trackEntry, spineEvent): Here! 1", errors);

        boss.OnSpineEvent(boss.CurrentTrackEntry, followup);
        Assert.Equal(EventPosition.upperRight, boss.PunchingPosition);
        Assert.Equal("H_attack_tr_windup", boss.CurrentAnimationName);
    }

    // The prayer at a round's start strengthens the body behind with the front body's knock-downs, capped; the front
    // body keeps its own values, and the cue still goes on to the base's handling (here: the sound it carries).
    [Theory]
    [InlineData(ActiveCharacter.Rarari, 12, 1f, -0.5f)]
    [InlineData(ActiveCharacter.Dazezu, 3, 0.3f, -0.15f)]
    public void The_prayer_boosts_the_body_behind_by_the_front_bodys_knock_downs(ActiveCharacter front, int knockdowns, float deal, float take)
    {
        using var ring = new ZirovezRing();
        var boss = ring.Boss;
        boss.ActiveCharacter = front;
        // Both counts start from zero, so a bonus found later can come from the front body's
        // knock-downs alone.
        boss.DazezuTotalKnockdowns = boss.RarariTotalKnockdowns = 0;
        if (front == ActiveCharacter.Dazezu) boss.DazezuTotalKnockdowns = knockdowns;
        else boss.RarariTotalKnockdowns = knockdowns;

        // The sounds are registered first, so that the one the cue carries can be found and
        // played.
        Slamfall.Audio.GameSounds.RegisterAll();
        var cue = new Engine.Skeleton.TimelineEvent("buff", 0f) { Audio = "Generic/throw_punch_0.wav", Int = -1 };
        boss.OnSpineEvent(boss.CurrentTrackEntry, cue);

        Assert.Equal(1, Rodidu.Audio.AudioController.Instance.GetAllAudioSources(Rodidu.Audio.SoundController.SoundsPrefix + "Generic/throw_punch_0")
            .Count(s => s != null && s.IsPlaying));

        // Sorts the four stats into the body behind and the body in front, so the same checks
        // serve both rows.
        var (behindDeal, behindTake, frontDeal, frontTake) = front == ActiveCharacter.Dazezu
            ? (boss.RarariDamageDealFactorStat!, boss.RarariHealthTakeFactorStat!, boss.DazezuDamageDealFactorStat!, boss.DazezuHealthTakeFactorStat!)
            : (boss.DazezuDamageDealFactorStat!, boss.DazezuHealthTakeFactorStat!, boss.RarariDamageDealFactorStat!, boss.RarariHealthTakeFactorStat!);
        // Each knock-down is worth 0.1 more damage dealt and 0.05 less taken: 3 give 0.3 and
        // -0.15. Twelve would give 1.2 and -0.6 but stop at the caps of 1 and -0.5.
        Assert.Equal(deal, behindDeal.Bonus, 4);
        Assert.Equal(take, behindTake.Bonus, 4);
        Assert.Equal((0f, 0f), (frontDeal.Bonus, frontTake.Bonus));
    }

    [Fact]
    public void A_countered_front_body_is_tagged_out_to_a_daze_behind_while_a_downed_partner_leaves_it_dazed_in_front()
    {
        using var ring = new ZirovezRing();
        var boss = ring.Boss;
        boss.ActiveCharacter = ActiveCharacter.Dazezu;
        ring.Machine.SetPunchingStateInstant(EventPosition.upperLeft, DazezuPunchIndex);
        // The tell is opened by hand, since the windup clip has not run; without it the punch
        // below would not be a counter.
        boss.VulnerabilityStateChanged(Slamfall.Characters.States.VulnerabilityStates.Tell, true);

        Assert.Equal(AttackCheckResult.CounterHit, ring.Punch(EventPosition.upperLeft));
        Assert.Equal(ActiveCharacter.Rarari, boss.ActiveCharacter);
        // The daze goes on behind on Dazezu's own timer, apart from the state of the body now in
        // front.
        Near(BACKGROUNDED_DAZE_TIMER, boss.DazezuDazedTimer!.TimeRemaining);
        Assert.Equal(100f - DEFAULT_PLAYER_COUNTER_JAB_DAMAGE, boss.DazezuHealth, 2);
        Assert.Equal(RarariTagInPunchIndex, boss.PunchingIndex);

        // Dazezu is still dazed behind: a counter on Rarari's tag-in punch dazes Rarari in front.
        boss.VulnerabilityStateChanged(Slamfall.Characters.States.VulnerabilityStates.Tell, true);
        Assert.Equal(AttackCheckResult.CounterHit, ring.Punch(EventPosition.upperRight));
        Assert.Equal(ActiveCharacter.Rarari, boss.ActiveCharacter);
        Assert.True(boss.IsDazed);
        // A counter against a tag-in punch has its own damage value, separate from the one taken
        // off Dazezu above.
        Assert.Equal(100f - DEFAULT_PLAYER_TAG_IN_COUNTER_JAB_DAMAGE, boss.RarariHealth, 2);
    }

    [Fact]
    public void A_special_at_an_idle_front_body_is_answered_with_a_counter_punch_from_the_other_side()
    {
        using var ring = new ZirovezRing();
        var boss = ring.Boss;
        boss.ActiveCharacter = ActiveCharacter.Dazezu;
        ring.Machine.SetIdleState();
        // The idle request takes effect with this update, so the special really meets an idle
        // body.
        ring.Settle();
        Assert.Equal(AttackCheckResult.Blocked, ring.Special(EventPosition.upperLeft));
        // The block only asks for the counter punch; this update starts it. The special came from
        // the left, so the answer comes from the right.
        ring.Settle();
        Assert.Equal(DazezuCounterPunchIndex, boss.PunchingIndex);
        Assert.Equal(HorizontalPosition.RIGHT, boss.PunchingPosition.horizontalPosition);
    }

    [Fact]
    public void In_the_second_phase_a_tentacle_never_has_more_than_the_book_and_its_damage_chips_the_book_by_a_tenth_down_to_the_floor()
    {
        using var ring = new ZirovezRing();
        var boss = ring.Boss;
        ring.EnterPhaseTwo();
        boss.TakeTentacleDamage(20f, ring.Player, EventPosition.upperLeft, 0, StatModifySource.Unknown);
        // A tentacle enters the phase with 75 health, three quarters of the book's 100. The blow
        // takes 20 from it, leaving 55, and a tenth of that, 2, from the book.
        Assert.Equal((55f, 98f), (boss.DazezuHealth, boss.ZelvranomiconHealth));

        // At a tenth of its health or below the book takes nothing from tentacle blows.
        boss.ZelvranomiconHealth = 10f;
        // Set above the book's 10 on purpose: 50 less 30 would be 20, which is still more than the
        // book has, so the tentacle must be cut down further.
        boss.RarariHealth = 50f;
        boss.TakeTentacleDamage(30f, ring.Player, EventPosition.upperRight, 0, StatModifySource.Unknown);
        Assert.Equal(10f, boss.ZelvranomiconHealth);
        Assert.True(boss.RarariHealth <= boss.ZelvranomiconHealth);

        // A tentacle that gets up has three quarters of the book's health.
        boss.RarariTentacleState = ZelvranomiconTentacleState.KnockedDown;
        boss.RarariGetBackUp();
        // Three quarters of the book's 10, not of the tentacle's own former health.
        Assert.Equal(7.5f, boss.RarariHealth, 3);
    }

    [Theory]
    [InlineData(1, 1, 7f)]
    [InlineData(2, 2, 5.5f)]
    [InlineData(3, 3, 5f)]
    public void Both_tentacles_down_daze_the_book_longer_the_first_times(int left, int right, float seconds)
    {
        using var ring = new ZirovezRing();
        var boss = ring.Boss;
        ring.EnterPhaseTwo();
        // One less than the row says, because the fall handled below adds the left tentacle's next
        // knock-down itself.
        boss.DazezuTotalKnockdowns = left - 1;
        boss.RarariTotalKnockdowns = right;
        // The right tentacle is already down, so the left one's fall is what makes it both and
        // dazes the book.
        boss.RarariTentacleState = ZelvranomiconTentacleState.KnockedDown;
        boss.DazezuHealth = 0f;
        Assert.Equal(ZelvranomiconTentacleState.KnockedDown, boss.HandleTentacleKnockdown(StatModifySource.Punched, EventPosition.upperLeft));
        Assert.True(boss.IsDazed);
        // The seconds in the rows are before scaling: 7 after the first falls, 5.5 after the
        // second, 5 after the third. The factor is applied here because the timer has it applied
        // too.
        Near(seconds * boss.DazedDurationFactor, boss.DazedTimeout!.TimeRemaining);
    }

    [Theory]
    [InlineData(StatModifySource.Specialed, 8.5f)]
    [InlineData(StatModifySource.Punched, 4f)]
    public void A_tentacle_lies_longer_after_a_special_and_the_more_the_book_has_lost(StatModifySource source, float seconds)
    {
        using var ring = new ZirovezRing();
        var boss = ring.Boss;
        ring.EnterPhaseTwo();
        // With the book at half health, the part of the lying time that depends on its losses is
        // not zero.
        boss.ZelvranomiconHealth = 50f;
        boss.DazezuHealth = 0f;
        boss.HandleTentacleKnockdown(source, EventPosition.upperLeft);
        // The book's lost half adds one second to either row, so the timer starts at 9.5 seconds
        // after a special and at 5 after a punch.
        Near(seconds + 1f, boss.DazezuKnockdownTimer!.TimeRemaining);
    }

    [Fact]
    public void Friendly_fire_that_drops_the_left_tentacle_completes_challenge_four_and_on_the_right_it_does_not()
    {
        using var ring = new ZirovezRing();
        var boss = ring.Boss;
        ring.EnterPhaseTwo();
        boss.RarariHealth = 10f;
        // The right tentacle is tried first, because once the left one has completed the challenge
        // this check for false could no longer tell the two apart.
        boss.TentacleFriendlyFire(ZelvranomiconSlamIndex, EventPosition.right);
        Assert.Equal(ZelvranomiconTentacleState.KnockedDown, boss.RarariTentacleState);
        Assert.False(Challenge(boss, 4).IsCompleted);

        // At 40 health the swipe only dazes the tentacle; at 10, below, the same swipe brings it
        // down.
        boss.DazezuHealth = 40f;
        boss.TentacleFriendlyFire(ZelvranomiconSwipeIndex, EventPosition.left);
        Assert.Equal(ZelvranomiconTentacleState.Dazed, boss.DazezuTentacleState);
        Near(TENTACLE_FRIENDLY_FIRE_DAZE_TIMER, boss.DazezuDazedTimer!.TimeRemaining);
        boss.DazezuHealth = 10f;
        boss.TentacleFriendlyFire(ZelvranomiconSwipeIndex, EventPosition.left);
        Assert.True(Challenge(boss, 4).IsCompleted);
    }

    [Fact]
    public void A_tentacle_countered_with_a_punch_gives_the_player_less_charge_at_prestige()
    {
        // The same counter is worth 15 charge without prestige and 5 with it. Each pass needs its
        // own ring, because the prestige level is given when the ring is built.
        foreach (var (prestige, charge) in new[] { (0, 15f), (1, 5f) })
        {
            using var ring = new ZirovezRing(prestige);
            var boss = ring.Boss;
            ring.EnterPhaseTwo();
            ring.Machine.SetPunchingStateInstant(EventPosition.upperLeft, ZelvranomiconSlamIndex);
            // A tentacle's strike can be countered while its own tell and the boss's window are
            // both open, so both are set by hand.
            boss.DazezuTentacleTell = true;
            boss.VulnerabilityStateChanged(Slamfall.Characters.States.VulnerabilityStates.Tell, true);
            // The check is built here and kept, because the reward is written into its
            // StatChanges, whose third part is the special charge.
            var check = new PunchHitCheck(ring.Player, null, EventPosition.upperLeft, 0);
            Assert.Equal(AttackCheckResult.CounterHit, ring.Machine.PunchHitCheck(check));
            Assert.Equal(new Vector3(0f, 0f, charge), check.StatChanges);
        }
    }

    // The left tentacle's strike countered with a punch. The combo's last strike ends in the tentacle's idle and a taunt.
    // Mid-combo, once the right tentacle's strike has begun, that strike carries the combo on and nothing more is done;
    // a countered strike still the boss's current one, or any strike when a tentacle is out, is followed by the
    // countered tentacle's next strike: a slam after a swipe, a swipe after a slam.
    [Theory]
    [InlineData(HorizontalPosition.LEFT, ZelvranomiconSlamIndex, 3, true, true, -1, HorizontalPosition.NEUTRAL)]
    [InlineData(HorizontalPosition.RIGHT, ZelvranomiconSwipeIndex, 1, true, false, ZelvranomiconSwipeIndex, HorizontalPosition.RIGHT)]
    [InlineData(HorizontalPosition.LEFT, ZelvranomiconSlamIndex, 1, true, false, ZelvranomiconSwipeFollowupIndex, HorizontalPosition.LEFT)]
    [InlineData(HorizontalPosition.LEFT, ZelvranomiconSlamIndex, 1, false, false, ZelvranomiconSwipeFollowupIndex, HorizontalPosition.LEFT)]
    [InlineData(HorizontalPosition.LEFT, ZelvranomiconSwipeIndex, 1, false, false, ZelvranomiconSlamFollowupIndex, HorizontalPosition.LEFT)]
    public void A_countered_tentacle_strike_taunts_at_the_combos_end_and_otherwise_the_combo_goes_on_once(HorizontalPosition current, int strike, int thrown,
        bool bothUp, bool idleQueued, int nextIndex, HorizontalPosition nextSide)
    {
        using var ring = new ZirovezRing();
        var boss = ring.Boss;
        ring.EnterPhaseTwo();
        boss.ZelvranomiconComboAttacksCountStat!.Base = 4;
        if (!bothUp) boss.RarariTentacleState = ZelvranomiconTentacleState.Dazed;
        // The boss's current strike is from the left or the right depending on the row, while the
        // punch below is always at the left tentacle.
        ring.Machine.SetPunchingStateInstant(new EventPosition(VerticalPosition.UPPER, current), strike);
        // Written after the punching state is entered, so that entering it cannot change the count
        // the row asks for. Of the combo's 4 strikes, 3 thrown marks its end and 1 its middle.
        boss.ComboAttacksThrown = thrown;
        boss.DazezuTentacleTell = true;
        boss.VulnerabilityStateChanged(Slamfall.Characters.States.VulnerabilityStates.Tell, true);

        Assert.Equal(AttackCheckResult.CounterHit, ring.Machine.PunchHitCheck(new PunchHitCheck(ring.Player, null, EventPosition.upperLeft, 0)));
        // The entry is taken now, because its length sets the run below and another clip may be on
        // the track afterwards.
        var countered = boss.GetCurrentTrackEntry(DazezuTrackIndex)!;
        Assert.EndsWith("_countered", countered.AnimationName);
        // An idle clip is queued behind the countered one just at the combo's end; in the other
        // rows something else decides what follows.
        Assert.Equal(idleQueued, countered.Next is { AnimationName: var next } && next.EndsWith("_idle", StringComparison.Ordinal));

        // Just past the countered clip: the right tentacle's own strike has not reached its follow-up yet.
        ring.Run(boss.GetRealTimeTrackDuration(countered) + 0.1f);

        // An index of -1 in a row stands for no next strike, so a taunt is expected instead.
        if (nextIndex < 0) Assert.StartsWith("TauntingState", boss.CurrentStateName);
        else
        {
            Assert.StartsWith("PunchingState", boss.CurrentStateName);
            Assert.Equal((nextIndex, nextSide), (boss.PunchingIndex, boss.PunchingPosition.horizontalPosition));
        }
    }

    [Fact]
    public void Between_rounds_the_book_heals_twenty_and_both_tentacles_stand_again()
    {
        using var ring = new ZirovezRing();
        var boss = ring.Boss;
        ring.EnterPhaseTwo();
        boss.ZelvranomiconHealth = 40f;
        boss.DazezuTentacleState = ZelvranomiconTentacleState.KnockedDown;
        boss.RarariTentacleState = ZelvranomiconTentacleState.Dazed;
        // The end of the rest raises the book from 40 to 60, and each tentacle then gets three
        // quarters of that, 45. The healing has to come first, or they would stand up with 30.
        boss.OnRestEnding(new MatchRestEnding(null!));
        Assert.Equal(60f, boss.ZelvranomiconHealth, 2);
        Assert.Equal((45f, 45f), (boss.DazezuHealth, boss.RarariHealth));
        Assert.Equal((ZelvranomiconTentacleState.Active, ZelvranomiconTentacleState.Active), (boss.DazezuTentacleState, boss.RarariTentacleState));
        Assert.Equal("K_B_back_idle", boss.GetCurrentAnimationName(ZelvranomiconTrackIndex));
    }

    [Fact]
    public void An_eruption_countered_into_both_falls_begins_the_second_phase_once_and_the_book_takes_no_share()
    {
        using var ring = new ZirovezRing();
        var boss = ring.Boss;
        boss.ActiveCharacter = ActiveCharacter.Dazezu;
        // Rarari is already down behind, so the countered eruption that fells Dazezu leaves both
        // bodies down.
        boss.RarariIsKnockedDown = true;
        boss.RarariHealth = 0f;
        ring.Machine.SetSpecialingStateInstant(EventPosition.left, DazezuTentacleEruptionSpecialIndex);

        Assert.Equal(AttackCheckResult.CounterHit, boss.TentacleEruptionSpecialCounter(new SpecialHitCheck(ring.Player, null, EventPosition.upperLeft, 0)));

        Assert.True(boss.IsZelvranomiconActive);
        // The phase change counts as one knock-down of the fighter as a whole, whatever the two
        // bodies have counted for themselves.
        Assert.Equal(1, boss.TotalKnockdowns);
        // The book begins the phase at full health, so no damage from the eruption is passed on to
        // it.
        Assert.Equal(100f, boss.ZelvranomiconHealth);
        Assert.True(Challenge(boss, 0).IsCompleted);
        // Each body has a track of its own, so the front fall and the back fall play side by side.
        Assert.Equal("H_falling_erupted", boss.GetCurrentAnimationName(DazezuTrackIndex));
        Assert.Equal("G_back_falling_erupted", boss.GetCurrentAnimationName(RarariTrackIndex));
    }

    [Fact]
    public void The_campaign_shows_the_book_once_it_has_been_seen()
    {
        using var ring = new ZirovezRing();
        // The flag is static and could have been left set, so it is cleared before the first
        // checks. It is still true when the test ends, so other tests that depend on it must set
        // it themselves.
        CharacterZirovez.HasSeenZelvranomicon = false;
        Assert.Equal(CharacterAssetPrefix, CharacterInfoPrefix);
        Assert.Equal(CharacterAssetPrefix, ProgressionController.GetInfoPrefixForCharacter(CharacterType.TheZirovez));
        CharacterZirovez.HasSeenZelvranomicon = true;
        Assert.Equal(ZelvranomiconAssetPrefix, ProgressionController.GetInfoPrefixForCharacter(CharacterType.TheZirovez));
        Assert.Equal("Images/Characters/Portraits/zelvranomicon_photo", CharacterPhoto!.Name);
        // The board asks the campaign for the fight's photo; an unlocked fight shows the book's.
        ProgressionController.Instance.SetCharacterCompletion(CharacterType.TheZirovez, ProgressionCompletion.Unlocked, 0, 0, false);
        Assert.Equal(CharacterPhoto.Name, ProgressionController.Instance.GetPhotoForCharacter(new CharacterTypeWithPrestige(CharacterType.TheZirovez, 0))!.Name);
    }

    [Fact]
    public void The_stats_keep_each_bodys_own_values_and_list_them_after_the_opponents()
    {
        using var ring = new ZirovezRing();
        // The book's combo count closes the list, so a stat added after it would break this check.
        Assert.Equal("ZelvranomiconComboAttacksCount", CharacterZirovez.StatKeys[^1]);
        Assert.True(CharacterZirovez.StatKeys.IndexOf("DazezuMaxHealth") < CharacterZirovez.StatKeys.IndexOf("RarariMaxHealth"));
        var combo = CharacterStatsController.Instance.GetCharacterStat(CharacterType.TheZirovez, "RarariComboAttacksCount", 2f, 0f, 1f, 0);
        Assert.Equal((2f, 0), (combo.Base, combo.MaxDecimals));
        // Raising one body's maximum must leave the other's at 100, which would fail if the two
        // shared a stat object.
        ring.Boss.DazezuMaxHealthStat!.Base = 150f;
        Assert.Equal(100f, ring.Boss.RarariMaxHealthStat!.ValueF);
    }

    // A timer set in a frame has run that frame's step once the check looks at it.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Both_bodies_down_lie_the_fighter_down_even_when_another_animation_cuts_their_fall_short(bool cut)
    {
        using var ring = new ZirovezRing(1);
        var boss = ring.Boss;
        boss.ActiveCharacter = ActiveCharacter.Rarari;
        // The flags are set directly, without the falls that would normally lead here, so the
        // check finds both bodies down at once.
        boss.DazezuIsKnockedDown = boss.RarariIsKnockedDown = true;
        Assert.True(boss.StartPhaseTwoCheck(ring.Player, EventPosition.upperLeft, 0, StatModifySource.Specialed, fromEruptionCounter: false));
        Assert.StartsWith("FallingDownState", boss.CurrentStateName);
        // A blow's reaction played on the front body's track replaces the fall before it completes.
        if (cut) boss.PlayFallDownAnimation();
        // Two seconds must be enough to leave the falling state either way. If leaving it hung
        // only on the fall clip's completion, the row that cuts the clip short would stay in it.
        ring.Run(2f);
        Assert.DoesNotContain("FallingDownState", boss.CurrentStateName);
    }

    /// <summary>
    /// The range is uneven because a timer only runs down: 8 seconds may read as low as 7.95, but
    /// just 0.001 above for rounding.
    /// </summary>
    private static void Near(float expected, float actual) => Assert.InRange(actual, expected - 0.05f, expected + 0.001f);

    /// <summary>
    /// Looks the challenge up at the boss's own prestige level. Single throws when the id is absent
    /// or listed twice, so a wrong id fails the test at once.
    /// </summary>
    private static CharacterChallenge Challenge(CharacterZirovez boss, int id) =>
        CharacterChallengeController.Instance.GetCharacterChallenges(CharacterType.TheZirovez, boss.PrestigeLevel).Single(c => c.ChallengeID == id);

    /// <summary>
    /// Builds the bar with the game's scene builder on a canvas of its own, so each call gives a
    /// separate object.
    /// </summary>
    private static CharacterHealthBar NewBar() =>
        GameSceneBuilder.HealthBar(Engine.UI.UIObject.Create("Canvas").Transform, "Bar", Vector2.Zero, Engine.Core.Color.White);
}
