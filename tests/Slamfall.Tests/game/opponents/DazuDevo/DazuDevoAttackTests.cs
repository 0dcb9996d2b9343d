/*
 * Checks DazuDevo's offence: the order of his combo, the strength and defence class of his blows,
 * which counters land, how the bicep curl is queued and what follows a daze. The fight tests each
 * build a DazuDevoRing, put him in a state through his own methods or his bravado, run the host
 * until a condition holds, then land a blow or read the result. Bravado matters because it decides
 * whether he stands open or guarded. The last test needs no ring and checks his text tables and
 * sound clips.
 */
using Engine.Audio;
using Rodidu.Audio;
using Rodidu.Utils.Strings;
using Slamfall.Audio;
using Slamfall.Characters.Challenges;
using Slamfall.Characters.Opponents;
using Slamfall.GameStory;
using Slamfall.Utils;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Tests.Game.Opponents.DazuDevo;

/// <summary>His combo and the counters against it, the bicep curl, and how a daze ends.</summary>
public sealed class DazuDevoAttackTests
{
    [Theory]
    [InlineData(0, 4)]
    [InlineData(1, 4)]
    [InlineData(2, 8)]
    public void The_combo_runs_low_hammer_on_the_same_side_low_on_the_other_side_and_so_on(int prestige, int punches)
    {
        using var ring = new DazuDevoRing(prestige);
        var dz = ring.DazuDevo;
        var thrown = new List<(EventPosition Position, int Index)>();
        // From prestige 2 a round opens with the clean press; the combo comes after it.
        Assert.Equal(prestige >= 2 ? -1 : 0, dz.AttackLoopIndex);
        // At prestige 2 the index is still -1 here, so without the reset Attack() would begin with
        // the clean press instead of a punch.
        dz.ResetAttackLoop();
        dz.Attack();
        // The first punch is recorded by hand. After that AttackComboEndCheck does two jobs: false
        // means it has moved him on to the next punch, which is recorded in turn, and true ends
        // both the combo and the loop.
        thrown.Add((dz.LastPunchPosition, dz.StateMachine!.Punching.AttackIndex));
        while (!dz.AttackComboEndCheck()) thrown.Add((dz.LastPunchPosition, dz.StateMachine!.Punching.AttackIndex));

        Assert.Equal(punches, thrown.Count);
        // The opening side is not fixed by the test, so the expected sides are worked out from
        // whichever one he chose.
        var first = thrown[0].Position.horizontalPosition;
        for (var i = 0; i < thrown.Count; i++)
        {
            // Integer division pairs the punches: i = 0 and 1 give the first side, 2 and 3 the
            // other, 4 and 5 the first again. The odd one in a pair is the hammer, so punch 3 is
            // expected UPPER on the other side.
            var side = (i / 2) % 2 == 0 ? first : first == HorizontalPosition.LEFT ? HorizontalPosition.RIGHT : HorizontalPosition.LEFT;
            var hammer = i % 2 == 1;
            Assert.True(thrown[i].Position.ExactlyEquals(new EventPosition(hammer ? VerticalPosition.UPPER : VerticalPosition.LOWER, side)), $"punch {i}: {thrown[i].Position}");
            Assert.Equal(hammer ? CharacterDazuDevo.HammerPunchIndex : CharacterDazuDevo.DefaultPunchIndex, thrown[i].Index);
        }
    }

    [Fact]
    public void His_hammer_hits_harder_and_must_be_blocked_in_time_and_his_clean_press_can_only_be_dodged()
    {
        using var ring = new DazuDevoRing();
        var dz = ring.DazuDevo;
        Assert.Equal(new System.Numerics.Vector3(-18f, 0f, 0f), dz.GetPunchStatChanges(CharacterDazuDevo.DefaultPunchIndex));
        Assert.Equal(new System.Numerics.Vector3(-30f, 0f, 0f), dz.GetPunchStatChanges(CharacterDazuDevo.HammerPunchIndex));
        // Index 0 is the low punch and 1 the hammer, so the expected list reads in that order: a
        // plain block stops the low punch, while the hammer takes a perfect one.
        Assert.Equal([CharacterOpponent.BlockableLevel.Blockable, CharacterOpponent.BlockableLevel.PerfectBlockable],
            new[] { dz.GetPunchBlockability(0), dz.GetPunchBlockability(1) });
        Assert.Equal([CharacterOpponent.DodgeableLevel.DirectionDodgeable, CharacterOpponent.DodgeableLevel.Dodgeable],
            new[] { dz.GetPunchDodgeability(0), dz.GetPunchDodgeability(1) });
        Assert.Equal(new System.Numerics.Vector3(-22f, 0f, 0f), dz.GetSpecialStatChanges(CharacterDazuDevo.BicepCurlSpecialIndex));
        Assert.Equal(new System.Numerics.Vector3(-60f, 0f, 0f), dz.GetSpecialStatChanges(CharacterDazuDevo.CleanPressSpecialIndex));
        Assert.Equal([CharacterOpponent.BlockableLevel.PerfectBlockable, CharacterOpponent.BlockableLevel.Unblockable],
            new[] { dz.GetSpecialBlockability(0), dz.GetSpecialBlockability(1) });
        Assert.Equal(CharacterOpponent.DodgeableLevel.Dodgeable, dz.GetSpecialDodgeability(1));
    }

    /// <summary>
    /// Each row holds his punch, the player's blow and whether it counters. The positions are
    /// spelled as the names of EventPosition's static fields, which At looks up.
    /// </summary>
    public static TheoryData<string, string, bool> Counters => new()
    {
        // His low punch: only low on its side counters it.
        { "lowerLeft", "lowerLeft", true }, { "lowerLeft", "upperLeft", false }, { "lowerLeft", "lowerRight", false },
        // His hammer: any height on its side.
        { "upperRight", "upperRight", true }, { "upperRight", "lowerRight", true }, { "upperRight", "upperLeft", false },
    };

    /// <summary>
    /// Reads a public static field by reflection. A name that matches no field makes GetField
    /// return null, so a misspelt row fails with a NullReferenceException instead of a failed
    /// assertion.
    /// </summary>
    private static EventPosition At(string name) => (EventPosition)typeof(EventPosition).GetField(name)!.GetValue(null)!;

    [Theory]
    [MemberData(nameof(Counters))]
    public void A_counter_in_his_tell_must_meet_the_punch_at_its_side_and_against_the_low_punch_low(string his, string blow, bool counters)
    {
        using var ring = new DazuDevoRing();
        var dz = ring.DazuDevo;
        var position = At(his);
        // Setting the state directly skips the combo, so the row decides side and height; an upper
        // position is paired with the hammer's index 1, a lower one with 0.
        dz.StateMachine!.SetPunchingState(position, position.verticalPosition == VerticalPosition.UPPER ? 1 : 0);
        Assert.True(ring.Host.RunUntil(() => dz.IsPunching && dz.InTellState, 0.5f));
        var bravado = dz.BravadoValue;

        var result = ring.Punch(At(blow));

        Assert.Equal(counters ? AttackCheckResult.CounterHit : AttackCheckResult.Miss, result);
        Assert.Equal(counters ? bravado + CharacterDazuDevo.BasicAttackCounterPunchBravadoAmount : bravado, dz.BravadoValue);
        if (counters) Assert.True(dz.IsOpen);
    }

    [Theory]
    [InlineData(true, ChallengeCompletion.NewlyCompleted)]
    [InlineData(false, ChallengeCompletion.Incomplete)]
    public void Countering_the_bicep_curl_dazes_him_and_only_a_special_completes_its_challenge(bool special, ChallengeCompletion completion)
    {
        using var ring = new DazuDevoRing();
        var dz = ring.DazuDevo;
        // 400 lies below the 600 he needs to stand open, which makes the curl his next attack
        // without the test calling for it.
        ring.SetBravado(400);
        Assert.True(ring.Host.RunUntil(() => dz.IsSpecialing && dz.InTellState, 2f), "guarded, he curls");

        var result = special ? ring.Special(EventPosition.upperLeft) : ring.Punch(EventPosition.upperLeft);

        Assert.Equal(AttackCheckResult.CounterHit, result);
        Assert.True(dz.IsDazed);
        Assert.Equal(special ? CharacterDazuDevo.BICEP_CURL_COUNTER_SPECIAL_DAZE_TIMER : CharacterDazuDevo.BICEP_CURL_COUNTER_PUNCH_DAZE_TIMER,
            dz.StateMachine!.Dazed.Duration);
        Assert.Equal(400 + CharacterDazuDevo.BicepCurlCounteredBravadoAmount, dz.BravadoValue);
        Assert.Equal(completion,
            CharacterChallengeController.Instance.GetChallengeCompletion(CharacterType.Dazudevo, CharacterDazuDevo.BicepCurlSpecialChallenge, 0));
    }

    [Theory]
    [InlineData(0, "special_bicep_curl_punch_{0}_windup_slower -> special_bicep_curl_punch_{0}_throw -> ")]
    [InlineData(1, "special_bicep_curl_punch_{0}_windup -> special_bicep_curl_punch_{0}_throw -> ")]
    [InlineData(2, "special_bicep_curl_punch_{0}_windup -> special_bicep_curl_punch_{0}_throw_a -> special_bicep_curl_punch_{0}_throw_b -> special_bicep_curl_punch_{0}_throw_c -> ")]
    public void The_first_curl_is_slower_at_prestige_0_and_throws_three_times_from_prestige_2_before_the_switch_curl_and_the_pose(int prestige, string first)
    {
        using var ring = new DazuDevoRing(prestige);
        var dz = ring.DazuDevo;
        ring.SetBravado(300);
        dz.BicepCurlSpecial();
        var queue = GetCurrentAndQueuedAnimationNames(dz.CurrentTrackEntry);
        // Only the opening clip can contain punch_l_windup: the switch clip reads
        // punch_r_to_l_windup, with to_ before the letter, so it cannot be mistaken for a left
        // start.
        var side = queue.Contains("punch_l_windup") ? "l" : "r";
        var other = side == "l" ? "r" : "l";
        Assert.Equal(string.Format(first, side) + $"special_bicep_curl_punch_{side}_to_{other}_windup -> special_bicep_curl_punch_{side}_to_{other}_throw"
            + $" -> special_bicep_curl_punch_{other}_to_pose", queue);
    }

    [Theory]
    [InlineData(0, 800, false, DazuDevoClips.DazedRecover)]
    [InlineData(1, 800, false, DazuDevoClips.DazedToDeadlift)]
    [InlineData(0, 450, false, DazuDevoClips.DazedToDeadlift)]
    [InlineData(1, 450, true, DazuDevoClips.DazedRecover)]
    public void A_daze_ends_in_plain_recovery_when_open_at_prestige_0_or_after_a_clean_press_counter_and_otherwise_in_the_clean_press(
        int prestige, int bravado, bool afterCleanPressCounter, string clip)
    {
        using var ring = new DazuDevoRing(prestige);
        var dz = ring.DazuDevo;
        if (afterCleanPressCounter)
        {
            dz.CleanPressSpecial();
            // Blows count towards breaking the press once set index 1 is reached; in its tell a
            // low punch is enough to raise CleanPressCountered.
            Assert.True(ring.Host.RunUntil(() => dz.CleanPressSetIndex == 1 && dz.InTellState, 2f));
            Assert.Equal(AttackCheckResult.Hit, ring.Punch(EventPosition.lowerLeft));
            Assert.True(dz.CleanPressCountered);
        }
        // Set after the press, because blows landed in it feed his meter and would shift the value
        // the row asks for.
        ring.SetBravado(bravado);
        dz.StateMachine!.SetDazedState(0.2f);
        Assert.True(dz.IsDazed);
        // Waiting for either outcome lets a wrong choice show up as a clip mismatch below rather
        // than as a timeout.
        Assert.True(ring.Host.RunUntil(() => dz.IsDazeRecovering || dz.IsSpecialing, 1f));
        Assert.Equal(clip, dz.CurrentAnimationName);
        // In the last row the flag was true before the daze, so this shows that leaving the daze
        // uses it up.
        Assert.False(dz.CleanPressCountered);
        // A plain recovery is an ordinary event: logged at the ordinary level, never as an error.
        const string line = "CharacterDazuDevo.OnEnterDazedRecoveryState(): Return to Idle";
        // Compares two booleans, so the line must be logged on a plain recovery and must be absent
        // when the daze turns into the press.
        Assert.Equal(clip == DazuDevoClips.DazedRecover, ring.World.Log.Messages(Engine.Core.LogKind.Log).Any(l => l.Contains(line)));
        Assert.DoesNotContain(ring.World.Errors, l => l.Contains("OnEnterDazedRecoveryState"));
    }

    [Fact]
    public void Every_line_he_says_is_in_the_four_tables_and_every_sound_he_plays_has_its_clips()
    {
        string[] lines =
        [
            "counter_punched", "gloat", "knocks_down_player", "knocked_down", "knocked_out", "tqx_knocked_out", "recovery", "taunt",
            "taunt_losing", "taunt_winning", CharacterDazuDevo.GuardedPunchedLine, CharacterDazuDevo.OpenPunchedLine,
            CharacterDazuDevo.CleanPressCounterPunchedLine, CharacterDazuDevo.CleanPressCounterSpecialedLine, "rest_winning", "rest_losing", "tip", "prestige_1_tip",
        ];
        foreach (var table in new[] { "strings", "strings-es", "strings-pt", "strings-fr" })
        {
            var path = Path.Combine(AppContext.BaseDirectory, "assets", "Strings", table + ".json");
            var keys = System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path))!;
            // Only the _0 variant of each line is looked up; further numbered variants are not
            // checked.
            Assert.All(lines, l => Assert.True(keys.ContainsKey(CharacterDazuDevo.CharacterAssetPrefix + l + "_0"), $"{table} lacks {l}"));
            Assert.True(keys.ContainsKey("dazudevo_story_message") && keys.ContainsKey("dazudevo_prestige_1_story_message"));
        }

        GameSounds.RegisterAll();
        var prefix = SoundController.SoundsPrefix + CharacterDazuDevo.CharacterAssetDirectory + "/" + CharacterDazuDevo.CharacterAssetPrefix;
        (string Name, int Count)[] sounds =
        [
            ("dialogue_short", 5), ("dialogue_long", 15), ("humming", CharacterDazuDevo.HumSfxCount), ("humming_scared", CharacterDazuDevo.ScaredHumSfxCount),
        ];
        // Clip numbers start at 0, so a count of 5 asks for dialogue_short_0 to dialogue_short_4.
        foreach (var (name, count) in sounds)
            for (var i = 0; i < count; i++) Assert.True(AudioResources.IsRegistered(prefix + name + "_" + i), $"no clip for {name}_{i}");
    }
}
