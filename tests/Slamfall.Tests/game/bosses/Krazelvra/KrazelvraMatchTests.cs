/*
 * Runs whole boss fights through MatchHarness and checks what they leave behind: loops still
 * playing, log lines, the seen flag and a decision's result. Each test builds its own harness,
 * runs it until a condition holds or a time limit passes, then reads the opponent and the audio
 * controller. The sound helpers count playing sources by full sound key, so a loop that leaks or
 * is started twice shows as a wrong number. HasSeenKrazelvra is static and outlives a harness, so
 * a test that checks it must set it before building the match.
 */
using Rodidu.Audio;
using Slamfall.Characters.Opponents;
using Slamfall.Characters.Opponents.Backgrounds;
using Slamfall.GameStory;
using Slamfall.Match.States;
using Slamfall.Tests.Support.Match;

namespace Slamfall.Tests.Game.Bosses.Krazelvra;

/// <summary>Her fight through the real game controller: the opener once per boss object, restarts and quits, and her sea's loops.</summary>
public sealed class KrazelvraMatchTests
{
    private static readonly string Prefix = CharacterKrazelvra.CharacterAssetDirectory + "/" + CharacterKrazelvra.CharacterAssetPrefix;

    private static int Playing(string sound) =>
        AudioController.Instance.GetAllAudioSources(SoundController.SoundsPrefix + Prefix + sound).Count(s => s != null && s.IsPlaying);

    // Every playing source of the sea's sound is on the ambience group, under the effects.
    private static bool OnAmbience(string sound) =>
        AudioController.Instance.GetAllAudioSources(SoundController.SoundsPrefix + Prefix + sound)
            .Where(s => s != null && s.IsPlaying).All(s => s.OutputAudioMixerGroup == SoundController.Instance.AmbienceGroup);

    /// <summary>
    /// Counts the error-level log lines that hold this text, so the check for a single opener
    /// depends on that message staying as it is.
    /// </summary>
    private static int OpenersPlayed(MatchHarness match) => match.Log.Messages(Engine.Core.LogKind.Error).Count(l => l.Contains("Visible Confusion???", StringComparison.Ordinal));

    [Fact]
    public void The_opener_plays_once_and_she_is_seen_and_ten_restarts_leave_one_storm_loop_and_no_calm_one()
    {
        // A value left true by an earlier match would make the check for false during the opener
        // fail.
        CharacterKrazelvra.HasSeenKrazelvra = false;
        using var match = new MatchHarness(CharacterType.Krazelvra);
        Assert.True(match.RunUntil(() => match.Opponent is CharacterKrazelvra { IsOpenerRunning: true }, 10f));
        var monster = (CharacterKrazelvra)match.Opponent!;
        Assert.False(CharacterKrazelvra.HasSeenKrazelvra);
        Assert.Equal(1, Playing(KrazelvraBackgroundController.WoodCreakingSound));
        Assert.Equal(1, Playing(KrazelvraBackgroundController.WaveAmbienceSound));
        // OnAmbience also holds when nothing plays, so the two counts before it are what prove
        // that the loops exist.
        Assert.True(OnAmbience(KrazelvraBackgroundController.WoodCreakingSound) && OnAmbience(KrazelvraBackgroundController.WaveAmbienceSound));
        Assert.True(match.RunUntil(() => match.Controller!.IsFighting, 20f));
        Assert.True(CharacterKrazelvra.HasSeenKrazelvra);
        Assert.False(monster.HasOpenerAnimation);

        // A loop started on a restart while the old one still plays would give a count of 2.
        for (var i = 0; i < 10; i++)
        {
            match.Controller!.OnRestart();
            Assert.True(match.RunUntil(() => match.Controller!.IsFighting, 20f), string.Join(" > ", match.States.TakeLast(8)));
            Assert.Equal(1, Playing(KrazelvraBackgroundController.StormWavesAmbienceSound));
            Assert.True(OnAmbience(KrazelvraBackgroundController.StormWavesAmbienceSound));
            Assert.Equal(0, Playing(KrazelvraBackgroundController.WaveAmbienceSound));
            Assert.Equal(0, Playing(KrazelvraBackgroundController.WoodCreakingSound));
        }
        Assert.Equal(1, OpenersPlayed(match));
        Assert.True(match.Opponent is CharacterKrazelvra { IsOpenerRunning: false });
    }

    [Fact]
    public void A_quit_during_the_opener_stops_every_loop_of_the_sea()
    {
        using var match = new MatchHarness(CharacterType.Krazelvra);
        Assert.True(match.RunUntil(() => match.Opponent is CharacterKrazelvra { IsOpenerRunning: true }, 10f));
        // Past the storm's thunder: the calm loops fade while the storm's swells.
        match.Run(5.2f);
        match.Controller!.OnQuit();
        // Gives the loops time to end, since a source that is still fading out counts as playing.
        match.Run(2f);
        Assert.All(KrazelvraBackgroundController.Sounds, s => Assert.Equal(0, Playing(s)));
        Assert.Equal(0, Playing(CharacterKrazelvra.BubblesSound));
    }

    [Fact]
    public void A_decision_always_goes_to_her()
    {
        using var match = new MatchHarness(CharacterType.Krazelvra);
        Assert.True(match.RunUntil(() => match.Controller!.IsFighting, 20f));
        var monster = (CharacterKrazelvra)match.Opponent!;
        // Puts her 60 points down by the player's punch first, so a decision that followed lost
        // health would go against her.
        monster.ModifyHealth(-60f, match.Player, Slamfall.Utils.EventPosition.neutral, -1, Slamfall.Characters.Events.StatModifySource.Punched);
        Assert.Equal(Slamfall.Characters.ACharacter.DecisionResult.CharacterWon, monster.CheckForDecisionWin(match.Player!));
    }
}
