using Slamfall.Characters.Opponents;
using Slamfall.GameStory;
using Slamfall.Match.States;
using Slamfall.Tests.Support.Match;

namespace Slamfall.Tests.Game.Opponents.VizIdaz;

/// <summary>Whole matches against him through the real game controller, on the shipped scenes.</summary>
public sealed class CharacterVizIdazMatchTests
{
    [Fact]
    public void A_player_who_never_moves_is_knocked_out_by_his_combos_with_no_clip_or_event_missing()
    {
        using var match = new MatchHarness(CharacterType.VizIdaz);
        Assert.True(match.Started);
        Assert.True(match.RunUntil(() => match.Controller!.IsFighting, 15f), string.Join(" > ", match.States));
        Assert.IsType<CharacterVizIdaz>(match.Opponent);

        Assert.True(match.RunUntil(() => match.Results != null, 300f), string.Join(" > ", match.States));
        Assert.Equal(MatchEndResult.FirstLoss, match.Results!.Result);
        Assert.Empty(match.MissingClips);
        Assert.Empty(UnknownToHim(match));
        Assert.DoesNotContain(match.Errors, static l => l.StartsWith("GameController", StringComparison.Ordinal));
    }

    /// <summary>
    /// The fighter base reports every event before the opponent's own handling looks at it; the events that are
    /// unknown to him are those his code does not act on and that play no sound.
    /// </summary>
    public static IEnumerable<string> UnknownToHim(MatchHarness match)
    {
        var acted = VizIdazClips.HandledEvents;
        var sounding = VizIdazSkeleton.Data.Animations.SelectMany(a => a.Events).Where(e => e.Audio is not null).Select(e => e.Name);
        var known = acted.Concat(sounding).ToHashSet();
        const string marker = "ACharacter.OnSpineEvent(trackEntry, spineEvent): WARNING! Unknown event fired: ";
        return match.UnknownEvents.Where(l => !l.StartsWith(marker, StringComparison.Ordinal) || !known.Contains(l[marker.Length..].Split(' ')[0]));
    }
}
