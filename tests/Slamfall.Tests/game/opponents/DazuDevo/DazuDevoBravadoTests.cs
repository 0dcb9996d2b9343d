/*
 * Follows DazuDevo's bravado meter through the things that move it: round starts, falls on either
 * side, blows landed and direct changes. The tests set or nudge the value, or dispatch a match
 * event he reacts to, then read back what the value drives: his stance, his bubbles and his next
 * attack. At or above a mark that starts at 600 he is open, below it guarded. The mark falls with
 * his knockdowns, so the expected stance and bubbles depend on both numbers.
 */
using Slamfall.Characters.Challenges;
using Slamfall.Characters.Events;
using Slamfall.Characters.Opponents;
using Slamfall.GameStory;
using Slamfall.Match.Events;
using Slamfall.Utils;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Tests.Game.Opponents.DazuDevo;

/// <summary>His bravado meter: where it starts, what moves it and by how much, the stance it decides and the bubbles that show it.</summary>
public sealed class DazuDevoBravadoTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case starts from a
    /// fresh ring with the meter at 810, and Dispose closes it afterwards.
    /// </summary>
    private readonly DazuDevoRing _ring = new();

    private CharacterDazuDevo Dz => _ring.DazuDevo;

    public void Dispose() => _ring.Dispose();

    private ChallengeCompletion GuardedChallenge =>
        CharacterChallengeController.Instance.GetChallengeCompletion(CharacterType.Dazudevo, CharacterDazuDevo.GuardedChallenge, 0);

    [Fact]
    public void The_meter_starts_open_at_750_and_each_round_start_adds_60_and_shows_the_bubbles_it_reached()
    {
        // The match start was the start of round 1.
        Assert.Equal(810, Dz.BravadoValue);
        Assert.True(Dz.IsHighBravado());
        Assert.Equal("idle", Dz.CurrentAnimationName);
        // 600, 700 and 800 reached: three bubbles pop in, each on its own track above the trail of puffs.
        Assert.Equal(2, Dz.HighestActiveBubble);
        Assert.Equal(DazuDevoClips.BravadoBase, Dz.GetCurrentAnimationName(CharacterDazuDevo.BravadoBubbleLayerTrackBaseIndex));
        // Bubble n plays on track 5 + n, so the four tracks read are 5 to 8 and the last one
        // belongs to bubble 3, which 810 has not reached.
        Assert.Equal([DazuDevoClips.BubbleOnIdle(0), DazuDevoClips.BubbleOnIdle(1), DazuDevoClips.BubbleOnIdle(2), ""],
            Enumerable.Range(5, 4).Select(Dz.GetCurrentAnimationName));

        // A round end forgets the bubbles; the next update (RoundStarting again) adds 60 and shows them from the first.
        new RoundEnd(null, 1).Dispatch();
        Assert.Equal(-1, Dz.HighestActiveBubble);
        _ring.Step();
        Assert.Equal(870, Dz.BravadoValue);
        Assert.Equal(2, Dz.HighestActiveBubble);
        new RoundStart(2).Dispatch();
        _ring.Step();
        Assert.Equal(930, Dz.BravadoValue);
        // 870 + 60 = 930 passes 900, the mark of bubble 3, so it is seen appearing on track 8.
        Assert.Equal(3, Dz.HighestActiveBubble);
        Assert.Equal(DazuDevoClips.BubbleOnAppear(3), Dz.GetCurrentAnimationName(8));
    }

    /// <summary>
    /// The rows bracket a mark that does not fall evenly: 600 at first, 550 after one knockdown,
    /// above 449 and at most 460 after two. After seven it is 100, where 99 is still guarded.
    /// </summary>
    [Theory]
    [InlineData(0, 599, false)]
    [InlineData(0, 600, true)]
    [InlineData(1, 549, false)]
    [InlineData(1, 560, true)]
    [InlineData(2, 449, false)]
    [InlineData(2, 460, true)]
    [InlineData(3, 300, true)]
    [InlineData(4, 100, true)]
    [InlineData(7, 99, false)]
    [InlineData(7, 100, true)]
    public void Each_of_his_knockdowns_lowers_the_meter_he_needs_to_stand_open(int knockdowns, int bravado, bool open)
    {
        Dz.TotalKnockdowns = knockdowns;
        Assert.Equal(open, Dz.IsHighBravado(bravado));
    }

    /// <summary>
    /// Each case starts at 810. A rise uses only the gain factor, 810 + 10 * 1.5 = 825, and a drop
    /// only the loss factor; the rows of 2000 either way stop at the ends, 0 and 1300.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f, 10, 825)]
    [InlineData(1f, 0.5f, -15, 802)] // -7.5 rounds half to even: -8
    [InlineData(1f, 0.5f, -5, 808)] // -2.5: -2
    [InlineData(1f, 1f, -2000, 0)]
    [InlineData(1f, 1f, 2000, 1300)]
    [InlineData(2f, 0.25f, 0, 810)] // no change scales by the loss factor: still none
    public void A_change_is_scaled_by_the_gain_or_loss_factor_rounded_half_to_even_and_kept_within_the_meter(float gain, float loss, int amount, int expected)
    {
        Dz.BravadoGainFactorStat!.Base = gain;
        Dz.BravadoLossFactorStat!.Base = loss;
        Dz.ModifyBravado(amount);
        Assert.Equal(expected, Dz.BravadoValue);
    }

    [Fact]
    public void Ending_guarded_completes_his_challenge_at_once_and_a_full_meter_earns_the_achievement_every_time()
    {
        _ring.SetBravado(610);
        Assert.Equal(ChallengeCompletion.Incomplete, GuardedChallenge);
        _ring.SetBravado(590);
        Assert.Equal(ChallengeCompletion.NewlyCompleted, GuardedChallenge);

        _ring.SetBravado(1300);
        Dz.ModifyBravado(10);
        Dz.ModifyBravado(-10);
        // SetBravado fills the meter once and the +10, held at 1300, counts as full again; the -10
        // leaves 1290 and earns nothing, hence two awards.
        Assert.Equal(2, _ring.World.Achievements.Awarded.Count(a => a == CharacterDazuDevo.FullBravadoAchievement));
    }

    [Fact]
    public void Crossing_the_threshold_while_idle_plays_the_stance_change_and_he_attacks_when_it_ends()
    {
        _ring.SetBravado(500);
        Assert.Equal(DazuDevoClips.IdleToGuarded, Dz.CurrentAnimationName);
        // The stance change has already ended the wait between attacks, so the attack follows the
        // clip and not the timer.
        Assert.True(Dz.AttackTimeout!.IsFinished);
        Assert.True(_ring.Host.RunUntil(() => Dz.IsSpecialing, 1f), "guarded, his attack is the bicep curl");
        Assert.StartsWith("special_bicep_curl_punch_", Dz.CurrentAnimationName);
    }

    [Fact]
    public void His_fall_drains_the_meter_and_pops_every_bubble_and_they_come_back_against_his_lower_threshold()
    {
        _ring.SetBravado(900);
        Assert.Equal(3, Dz.HighestActiveBubble);

        // Damage equal to his whole health forces the fall in one blow, and its upper right
        // position picks the RIGHT fall and get-up clips below.
        Dz.TakeDamage(Dz.MaxHealth, _ring.Player, EventPosition.upperRight, 0, StatModifySource.Punched);

        Assert.True(Dz.IsKnockedDown);
        Assert.Equal(820, Dz.BravadoValue);
        Assert.Equal(-1, Dz.HighestActiveBubble);
        Assert.Equal(DazuDevoClips.BubbleOffDisappear(3), Dz.GetCurrentAnimationName(8));
        Assert.Equal(DazuDevoClips.FallDown(HorizontalPosition.RIGHT), Dz.CurrentAnimationName);
        Assert.True(_ring.Host.RunUntil(() => Dz.CurrentStateName == "KnockedDownState", 2f));
        for (byte count = 1; count <= 4; count++) RingMatch.Count(count);
        Assert.True(Dz.IsGettingUp);
        Assert.Equal(DazuDevoClips.GetUp(HorizontalPosition.RIGHT), Dz.CurrentAnimationName);

        // One knock-down: the bubbles need 50 less each, so 820 shows three again once the player is back up.
        new GotBackUp(_ring.Player).Dispatch();
        Assert.Equal(2, Dz.HighestActiveBubble);
        Assert.Equal(550, Dz.HighBravado());
    }

    /// <summary>
    /// The result is the larger of before + 150 and 600: 500 gives 650, but 300 gives only 450 and
    /// is lifted to the 600 he needs to be open.
    /// </summary>
    [Theory]
    [InlineData(700, 850)]
    [InlineData(500, 650)]
    [InlineData(300, 600)]
    public void Flooring_the_player_swells_him_to_open_by_at_least_150(int before, int after)
    {
        _ring.SetBravado(before);
        new FallingDown(_ring.Player).Dispatch();
        Assert.Equal(after, Dz.BravadoValue);
        Assert.True(Dz.IsHighBravado());
    }

    [Fact]
    public void Blows_on_his_open_idle_barely_hurt_and_feed_his_bravado()
    {
        var health = Dz.Health;
        Assert.Equal(AttackCheckResult.Hit, _ring.Punch(EventPosition.upperLeft));
        Assert.Equal(AttackCheckResult.Hit, _ring.Punch(EventPosition.lowerRight));
        Assert.Equal(830, Dz.BravadoValue);
        Assert.Equal(health - 1f, Dz.Health, 3);
        // The head layer takes the blow; the body keeps its idle.
        Assert.Equal("layer_head_idle_punched_br", Dz.GetCurrentAnimationName(CharacterDazuDevo.HeadTrackIndex));
        Assert.Equal("idle", Dz.CurrentAnimationName);

        Assert.Equal(AttackCheckResult.Hit, _ring.Special(EventPosition.upperRight));
        // The special adds 45, from 830 to 875, and unlike the punches it takes over the body's
        // clip.
        Assert.Equal(875, Dz.BravadoValue);
        Assert.Equal(DazuDevoClips.Specialed(HorizontalPosition.RIGHT), Dz.CurrentAnimationName);
    }

    [Fact]
    public void Guarded_he_blocks_every_blow_and_each_block_holds_his_guard_a_little_longer()
    {
        _ring.SetBravado(500);
        _ring.Host.RunUntil(() => Dz.IsSpecialing, 1f);
        // Guarded, he goes straight into the curl, so it is cut short here to put him back in his
        // guarded idle, where he can block.
        Dz.StateMachine!.SetIdleState();
        _ring.Step();
        Dz.AttackTimeout!.FinishEarly(silently: true);

        Assert.Equal(AttackCheckResult.Blocked, _ring.Punch(EventPosition.upperLeft));
        _ring.Step();
        Assert.True(Dz.IsBlocking);
        Assert.Equal(AttackCheckResult.Blocked, _ring.Punch(EventPosition.lowerLeft));
        Assert.Equal(DazuDevoClips.BlockAdditionalHit, Dz.GetCurrentAnimationName(CharacterDazuDevo.BlockedLayerTrackIndex));
        Assert.True(_ring.Host.RunUntil(() => !Dz.IsBlocking, 1.5f));
        Assert.Equal(DazuDevoClips.BlockToIdleGuarded, Dz.CurrentAnimationName);
        // Blocked blows neither feed nor drain the meter.
        Assert.Equal(500, Dz.BravadoValue);
    }
}
