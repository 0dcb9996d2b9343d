using Slamfall.Characters.Opponents;
using Slamfall.GameStory;
using Slamfall.Match.States;
using Slamfall.Tests.Support.Match;

namespace Slamfall.Tests.Game.Opponents.Zazeduzizi;

/// <summary>Her fight through the real game scene and controller, from the roster's scenes.</summary>
public sealed class ZazeduziziMatchTests
{
    [Fact]
    public void Against_a_player_who_never_moves_she_taunts_combos_and_wins_by_knock_out_with_every_clip_and_event_known()
    {
        using var match = new MatchHarness(CharacterType.Zazeduzizi);
        Assert.True(match.Started);
        Assert.True(match.RunUntil(() => match.Controller!.IsFighting, 15f));
        var her = Assert.IsType<CharacterZazeduzizi>(match.Opponent);
        Assert.True(match.RunUntil(() => her.IsTaunting, 2f));

        Assert.True(match.RunUntil(() => match.Results != null, 400f), string.Join(" > ", match.States));
        Assert.Equal(MatchEndResult.FirstLoss, match.Results!.Result);
        Assert.Empty(match.MissingClips);
        Assert.Empty(match.UnknownEvents);
    }
}
