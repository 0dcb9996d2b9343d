/*
 * Plays a whole fight in which the test sends the player no input, so the opponent has to win by
 * himself. The harness starts the match at the given prestige and steps it first to fighting, then
 * to a result. Clips and events that could not be resolved on the way are read from the harness at
 * the end.
 */
using Slamfall.Characters.Opponents;
using Slamfall.GameStory;
using Slamfall.Match.States;
using Slamfall.Tests.Support.Match;

namespace Slamfall.Tests.Game.Opponents.DazuDevo;

/// <summary>His fight through the real game scene and controller, loaded from his own scene by the game's scene flow.</summary>
public sealed class DazuDevoMatchTests
{
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    public void A_player_who_never_fights_back_is_knocked_out_and_his_fight_plays_no_missing_clip_or_unknown_event(int prestige)
    {
        using var match = new MatchHarness(CharacterType.Dazudevo, prestige);
        Assert.True(match.Started);
        Assert.All(CharacterDazuDevo.OpponentCharacterScenes.Concat(CharacterDazuDevo.OpponentRestScenes), s => Assert.True(Engine.Core.SceneManager.IsRegistered(s), s));
        Assert.True(match.RunUntil(() => match.Controller!.IsFighting, 10f));
        var dazudevo = Assert.IsType<CharacterDazuDevo>(match.Opponent);
        Assert.Equal(prestige, dazudevo.PrestigeLevel);
        Assert.True(dazudevo.HighestActiveBubble >= 0, "his bubbles show his bravado");

        // The wait is capped at 240, and the visited states are joined into the failure message to
        // show where a stalled match stopped.
        Assert.True(match.RunUntil(() => match.Results != null, 240f), string.Join(" > ", match.States));

        Assert.False(match.Results!.Result.IsVictory());
        Assert.True(dazudevo.TotalPunchesThrown > 0);
        Assert.Empty(match.MissingClips);
        Assert.Empty(match.UnknownEvents);
    }
}
