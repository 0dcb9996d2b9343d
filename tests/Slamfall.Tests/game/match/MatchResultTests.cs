/*
 * Pins down the rules for match results and the data that match events carry. The first two tests
 * are tables over extension methods on MatchEndResult and need no game world. The event tests
 * build events directly and read their properties; only the round start test opens a GameWorld,
 * because its event looks for a running GameController.
 */
using Engine.Core;
using Slamfall.Match.Events;
using Slamfall.Match.States;
using Slamfall.Scenes;
using Slamfall.Tests.Support;
using static Slamfall.Match.States.MatchEndResult;

namespace Slamfall.Tests.Game.Match;

public sealed class MatchResultTests
{
    /// <summary>
    /// Each row reads kept, next, merged. A first loss survives further losses but gives way to a
    /// victory, while a first victory survives a repeated loss and a quit. The rows with cast
    /// numbers come back unchanged.
    /// </summary>
    [Theory]
    [InlineData(Unknown, RepeatedLoss, RepeatedLoss)]
    [InlineData(Unknown, FirstVictory, FirstVictory)]
    [InlineData(FirstLoss, RepeatedLoss, FirstLoss)]
    [InlineData(FirstLoss, QuitEarlyLoss, FirstLoss)]
    [InlineData(FirstLoss, RepeatedVictory, RepeatedVictory)]
    [InlineData(RepeatedLoss, LossAfterVictory, RepeatedLoss)]
    [InlineData(RepeatedLoss, FirstVictory, FirstVictory)]
    [InlineData(FirstVictory, RepeatedLoss, FirstVictory)]
    [InlineData(FirstVictory, QuitEarly, FirstVictory)]
    [InlineData(RepeatedVictory, FirstLoss, FirstLoss)]
    [InlineData(LossAfterVictory, QuitEarly, QuitEarly)]
    [InlineData(QuitEarlyLoss, RepeatedLoss, RepeatedLoss)]
    [InlineData(QuitEarly, FirstLoss, FirstLoss)]
    [InlineData((MatchEndResult)5, FirstVictory, (MatchEndResult)5)]
    [InlineData((MatchEndResult)17, RepeatedLoss, (MatchEndResult)17)]
    [InlineData((MatchEndResult)25, Unknown, (MatchEndResult)25)]
    public void A_kept_result_merges_with_a_new_one(MatchEndResult kept, MatchEndResult next, MatchEndResult merged) =>
        Assert.Equal(merged, kept.GetModifiedMatchResult(next));

    /// <summary>
    /// LossAfterVictory counts as a loss, but QuitEarlyLoss does not, in spite of its name. Unknown
    /// and both quits are neither victory nor loss.
    /// </summary>
    [Theory]
    [InlineData(Unknown, false, false)]
    [InlineData(FirstLoss, false, true)]
    [InlineData(RepeatedLoss, false, true)]
    [InlineData(QuitEarlyLoss, false, false)]
    [InlineData(FirstVictory, true, false)]
    [InlineData(RepeatedVictory, true, false)]
    [InlineData(LossAfterVictory, false, true)]
    [InlineData(QuitEarly, false, false)]
    public void Victories_and_losses_leave_quits_out(MatchEndResult result, bool victory, bool loss)
    {
        Assert.Equal(victory, result.IsVictory());
        Assert.Equal(loss, result.IsLossNotQuit());
    }

    /// <summary>
    /// The expected text stands on the left. Several names differ from their type, such as
    /// "CountdownTick" for MatchCountdownTick, so renaming a type must not change its string.
    /// </summary>
    public static TheoryData<string, string> Names => new()
    {
        { "RestCharacterDialogueEnd", new RestOpponentDialogueEnd().Name },
        { "RestPlayerDialogueEnd", new RestPlayerDialogueEnd().Name },
        { "MatchPausedChanged", new OnMatchPauseChanged(true).Name },
        { "CountdownTick", new MatchCountdownTick(3).Name },
        { "MatImpact", new MatImpact(false).Name },
        { "RoundEnding", new RoundEnding(null, 2).Name },
        { "EnterMatchCountdown", new EnterMatchCountdown().Name },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public void Events_carry_the_names_listeners_know(string expected, string name) => Assert.Equal(expected, name);

    [Fact]
    public void A_round_start_without_a_controller_carries_the_running_game_controller_or_none()
    {
        using var world = new GameWorld(printLogs: false);
        // No GameController exists in the new world yet, so the lookup finds none and leaves null.
        Assert.Null(new RoundStart(2).Controller);

        var controller = new GameObject("Game").AddComponent<GameController>();
        var start = new RoundStart(3);

        Assert.Same(controller, start.Controller);
        Assert.Equal(3, start.Round);
        // The one-argument constructor must leave FromMatchEnd false.
        Assert.False(new OnMatchPauseChanged(false).FromMatchEnd);
    }
}
