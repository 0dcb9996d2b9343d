using Slamfall.Characters.Challenges;
using Slamfall.Characters.Opponents;
using Slamfall.GameStory;
using Slamfall.Utils;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Tests.Game.Opponents.DazuDevo;

/// <summary>
/// The clean press played through his real clips: six lifting phases (set indexes 1, 2, 3, 4, 1, 2) and the throw,
/// each opening its tell and then its vulnerable window; counters are counted per phase and three in a row break it.
/// </summary>
public sealed class DazuDevoCleanPressTests : IDisposable
{
    private readonly DazuDevoRing _ring = new();
    private bool _secondPass;

    private CharacterDazuDevo Dz => _ring.DazuDevo;

    public void Dispose() => _ring.Dispose();

    private void StartPress()
    {
        Dz.CleanPressSpecial();
        _ring.Step();
        Assert.True(Dz.IsSpecialing);
        Assert.Equal(DazuDevoClips.DazedToDeadlift, Dz.CurrentAnimationName);
    }

    /// <summary>Runs to the tell (or the vulnerable part after it) of the phase with this set index; the second pass once phase 4 is over.</summary>
    private void RunTo(int setIndex, bool tell, bool secondPass = false)
    {
        if (secondPass && !_secondPass)
        {
            Assert.True(_ring.Host.RunUntil(() => Dz.CleanPressSetIndex == 4, 4f), "phase 4 never came");
            _secondPass = true;
        }
        Assert.True(_ring.Host.RunUntil(() => Dz.CleanPressSetIndex == setIndex && (tell ? Dz.InTellState : !Dz.InTellState && Dz.InVulnerableState), 4f),
            $"no {(tell ? "tell" : "vulnerable window")} in phase {setIndex}");
    }

    private ChallengeCompletion Challenge(int id) => CharacterChallengeController.Instance.GetChallengeCompletion(CharacterType.Dazudevo, id, 0);

    [Fact]
    public void Countering_phases_one_two_and_three_breaks_the_press_with_an_upper_punch_outside_the_tell_of_phase_three()
    {
        StartPress();
        Assert.Equal(AttackCheckResult.Miss, _ring.Punch(EventPosition.upperLeft)); // set index 0: nothing counts yet
        var bravado = Dz.BravadoValue;

        RunTo(1, tell: false);
        Assert.Equal(AttackCheckResult.Hit, _ring.Punch(EventPosition.upperLeft));
        Assert.Equal(AttackCheckResult.Hit, _ring.Punch(EventPosition.upperRight));
        Assert.Equal(1, Dz.CleanPressCounterCount); // a phase counts once
        Assert.Equal(DazuDevoClips.HeadDeadliftPunchedHigh, Dz.GetCurrentAnimationName(CharacterDazuDevo.HeadTrackIndex));
        RunTo(2, tell: true);
        Assert.Equal(AttackCheckResult.Hit, _ring.Punch(EventPosition.upperLeft)); // in the tell any height counts
        RunTo(3, tell: true);
        Assert.Equal(AttackCheckResult.Hit, _ring.Punch(EventPosition.lowerLeft)); // three, but in phase 3's tell: no break
        Assert.Equal(3, Dz.CleanPressCounterCount);
        Assert.Equal(bravado + 4 * CharacterDazuDevo.CleanPressDamagedBravadoAmount, Dz.BravadoValue); // the blows feed him
        var health = Dz.Health;

        RunTo(3, tell: false);
        Assert.Equal(AttackCheckResult.CounterHit, _ring.Punch(EventPosition.upperRight));

        Assert.True(Dz.IsDazed);
        Assert.Equal(CharacterDazuDevo.CLEAN_PRESS_COUNTER_PUNCH_DAZE_TIMER, Dz.StateMachine!.Dazed.Duration);
        Assert.Equal(DazuDevoClips.DeadliftCountered, Dz.CurrentAnimationName);
        Assert.Equal(health - CharacterDazuDevo.PLAYER_CLEAN_PRESS_END_COUNTER_PUNCH_DAMAGE, Dz.Health, 3);
        // The countered flag survives the daze, which therefore ends in plain recovery and not in a new press.
        Assert.True(_ring.Host.RunUntil(() => Dz.IsDazeRecovering, 4f));
        Assert.Equal(DazuDevoClips.DazedRecover, Dz.CurrentAnimationName);
    }

    [Fact]
    public void A_phase_without_a_counted_punch_resets_the_count_and_the_press_breaks_later_in_the_tell_of_the_second_phase_two()
    {
        StartPress();
        RunTo(1, tell: true);
        Assert.Equal(AttackCheckResult.Hit, _ring.Punch(EventPosition.lowerLeft));
        RunTo(1, tell: false);
        // Outside the tell phase 1 wants a high blow: a low one only clanks on his guard, flashing the blocked layer.
        Assert.Equal(AttackCheckResult.Blocked, _ring.Punch(EventPosition.lowerRight));
        Assert.Equal(DazuDevoClips.DeadliftLayerBlocked, Dz.GetCurrentAnimationName(CharacterDazuDevo.BlockedLayerTrackIndex));
        RunTo(2, tell: false);
        Assert.Equal(AttackCheckResult.Hit, _ring.Punch(EventPosition.lowerLeft));
        Assert.Equal(2, Dz.CleanPressCounterCount);

        // Phase 3 passes without a blow: the count starts again.
        RunTo(4, tell: false);
        Assert.Equal(0, Dz.CleanPressCounterCount);
        Assert.Equal(AttackCheckResult.Hit, _ring.Punch(EventPosition.lowerLeft)); // phase 4 outside its tell: anything counts
        RunTo(1, tell: true, secondPass: true);
        Assert.Equal(AttackCheckResult.Hit, _ring.Punch(EventPosition.lowerLeft));
        RunTo(2, tell: true, secondPass: true);
        Assert.Equal(AttackCheckResult.CounterHit, _ring.Punch(EventPosition.upperLeft));
        Assert.True(Dz.IsDazed);
        Assert.Equal(CharacterDazuDevo.CLEAN_PRESS_COUNTER_PUNCH_DAZE_TIMER, Dz.StateMachine!.Dazed.Duration);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_special_that_breaks_the_press_floors_him_at_once_or_without_instant_knockdowns_dazes_him_long(bool allowInstant)
    {
        Dz.TotalKnockdowns = 4; // his next knock-down ends the match
        if (!allowInstant) Dz.AllowInstantKnockdowns!.Base = 0f;
        StartPress();
        RunTo(1, tell: false);
        _ring.Punch(EventPosition.upperLeft);
        RunTo(2, tell: false);
        _ring.Punch(EventPosition.lowerLeft);
        RunTo(3, tell: true);
        _ring.Punch(EventPosition.lowerLeft);
        RunTo(3, tell: false);
        var health = Dz.Health;

        Assert.Equal(AttackCheckResult.CounterHit, _ring.Special(EventPosition.lowerRight));

        var achievements = _ring.World.Achievements.Awarded;
        if (allowInstant)
        {
            Assert.True(Dz.IsKnockedDown);
            Assert.True(Dz.WasInstantSlamfall);
            Assert.Equal(DazuDevoClips.DeadliftInstantKnockdown, Dz.CurrentAnimationName);
            Assert.Equal(ChallengeCompletion.NewlyCompleted, Challenge(CharacterDazuDevo.CleanPressKnockoutChallenge));
            Assert.Contains(CharacterDazuDevo.CleanPressBrokenAchievement, achievements);
            Assert.True(_ring.Host.RunUntil(() => Dz.IsKnockedOut, 2f));
        }
        else
        {
            Assert.True(Dz.IsDazed);
            Assert.Equal(CharacterDazuDevo.CLEAN_PRESS_COUNTER_SPECIAL_DAZE_TIMER, Dz.StateMachine!.Dazed.Duration);
            Assert.Equal(health - CharacterDazuDevo.PLAYER_CLEAN_PRESS_END_COUNTER_SPECIAL_DAMAGE, Dz.Health, 3);
            Assert.Equal(ChallengeCompletion.Incomplete, Challenge(CharacterDazuDevo.CleanPressKnockoutChallenge));
            Assert.DoesNotContain(CharacterDazuDevo.CleanPressBrokenAchievement, achievements);
        }
    }

    [Fact]
    public void The_throw_is_punished_in_its_tell_by_the_players_side()
    {
        StartPress();
        Assert.True(_ring.Host.RunUntil(() => Dz.CleanPressSetIndex == CharacterDazuDevo.CleanPressThrowSetIndex && Dz.InTellState, 8f));
        Assert.Equal(AttackCheckResult.CounterHit, _ring.Punch(EventPosition.upperRight));
        Assert.True(Dz.IsDazed);
        Assert.Equal(CharacterDazuDevo.CLEAN_PRESS_PUNISH_PUNCH_DAZE_TIMER, Dz.StateMachine!.Dazed.Duration);
        Assert.StartsWith("special_deadlift_throw_", Dz.CurrentAnimationName);
        Assert.EndsWith("_punished_r", Dz.CurrentAnimationName);
    }
}
