/*
 * Drives a MatchStateMachine through its setters and checks three outputs: the current state, the
 * flags and numbers it exposes, and the enter and exit hooks it calls. RecordingMatchHooks.Create
 * supplies the machine together with the component that logs those hooks, so a test compares the
 * log with an expected order of transitions. The engine world must exist before that component is
 * created and is disposed after each test. The query test enters phases directly through SetState,
 * while the others go through the named setters, which also choose between match and round
 * variants and update stored results and counters.
 */
using Engine.Core;
using Rodidu.Analytics;
using Slamfall.GameStory.Dialogue;
using Slamfall.Match.States;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Game.Match.States;

public sealed class MatchStateMachineTests : IDisposable
{
    private readonly GameWorld _world = new(printLogs: false);
    private readonly RecordingMatchHooks _hooks;
    private readonly MatchStateMachine _machine;

    /// <summary>
    /// The field initializer for the world runs before this body, so the GameObject made by Create
    /// has a world to live in. xUnit builds a new instance for each test, so no state or hook log
    /// carries over between tests.
    /// </summary>
    public MatchStateMachineTests() => (_hooks, _machine) = RecordingMatchHooks.Create();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Before_the_first_arrival_no_query_holds_and_pausing_is_allowed()
    {
        // A new machine has no state at all, so the queries have to cope with null: the phase
        // queries answer false, while CanPause answers true.
        Assert.Null(_machine.CurrentState);
        Assert.False(_machine.IsPreFightDialogue || _machine.IsMatchRestarting || _machine.IsRoundRestarting || _machine.IsEnding
            || _machine.IsMatchEnding || _machine.IsFighting || _machine.IsCountdown || _machine.IsCharacterDown || _machine.IsCutScene
            || _machine.IsResting || _machine.HasMatchStarted || _machine.IsPlayerKnockedDown);
        Assert.True(_machine.CanPause);
        // These starting values are what ResetState must bring back; the reset test checks 180 and
        // 5 again after changing them.
        Assert.Equal((180f, 3f, 0.75f, 1f, 1, 5), (_machine.MatchTime, _machine.MatchTimeFactor, _machine.CharacterCountdownFactor,
            _machine.PlayerCountdownFactor, _machine.RoundCount, _machine.MaxRoundCount));
    }

    [Fact]
    public void Round_one_starts_the_match_and_every_later_start_is_a_round_start()
    {
        // The same two setters give different states depending on whether the match has started.
        // Before the first SetStartState they lead to MatchStarting and MatchStart; afterwards
        // they lead to RoundStart and RoundStarting.
        _machine.SetMatchOpeningState();
        _machine.SetStartingState();
        Assert.Same(_machine.MatchStarting, _machine.CurrentState);
        _machine.SetStartState();
        Assert.Same(_machine.MatchStart, _machine.CurrentState);
        Assert.True(_machine.HasMatchStarted && _machine.HasRoundStarted);
        _machine.SetStartState();
        Assert.Same(_machine.RoundStart, _machine.CurrentState);
        _machine.SetStartingState();
        Assert.Same(_machine.RoundStarting, _machine.CurrentState);

        // The old state's exit is logged before the new state's enter, and each names the other
        // side of the change. The first entry has empty brackets and no exit before it, because
        // there was no earlier state.
        Assert.Equal(new[]
        {
            "OnEnterMatchOpeningState()",
            "OnExitMatchOpeningState(MatchStartingState)", "OnEnterMatchStartingState(MatchOpeningState)",
            "OnExitMatchStartingState(MatchStartState)", "OnEnterMatchStartState(MatchStartingState)",
            "OnExitMatchStartState(RoundStartState)", "OnEnterRoundStartState(MatchStartState)",
            "OnExitRoundStartState(RoundStartingState)", "OnEnterRoundStartingState(RoundStartState)",
        }, _hooks.Calls);
    }

    [Fact]
    public void A_restart_starts_the_match_over_from_the_round_one_intro()
    {
        // Starting directly, without the intro, is enough to set HasMatchStarted, which the
        // restart then has to clear.
        _machine.SetStartState();
        _machine.SetMatchRestartingState(MatchEndResult.QuitEarlyLoss);
        _machine.SetMatchRestartState();
        Assert.False(_machine.HasMatchStarted);
        // With the flag cleared, this picks MatchStarting; had it stayed set, the machine would
        // have gone to RoundStarting.
        _machine.SetStartingState();
        Assert.Same(_machine.MatchStarting, _machine.CurrentState);
    }

    [Fact]
    public void The_end_of_a_round_or_the_match_closes_the_round()
    {
        _machine.SetStartState();
        _machine.SetRoundEndingState();
        Assert.False(_machine.HasRoundStarted);
        Assert.True(_machine.HasMatchStarted);
        // Without a new start here, the last assertion would already hold from the round's end and
        // would say nothing about the match ending.
        _machine.SetStartState();
        _machine.SetMatchEndingState();
        Assert.False(_machine.HasRoundStarted);
    }

    [Fact]
    public void The_rest_counts_the_next_round_even_when_it_is_already_current()
    {
        _machine.SetRestStartingState();
        _machine.SetRestState();
        _machine.SetRestState();
        // RoundCount begins at 1, so two SetRestState calls give 3. The second call still counts
        // although the machine is already resting.
        Assert.Equal(3, _machine.RoundCount);
        Assert.Single(_hooks.Calls, "OnEnterMatchRestState(MatchRestStartingState)");
    }

    [Fact]
    public void The_got_up_hook_still_knows_the_player_was_down_and_an_opponents_fall_never_clears_it()
    {
        var seenInHook = new List<bool>();
        // The callback runs while the machine is still inside its transition, so it samples the
        // knocked-down flag as a hook would see it. Reading the flag only after the setter returns
        // would miss the order being tested: hook first, then clear.
        _hooks.During = hook =>
        {
            if (hook == nameof(IMatchStateHooks.OnEnterCharacterGotUpState)) seenInHook.Add(_machine.IsPlayerKnockedDown);
        };

        _machine.SetCharacterFallingState(wasPlayer: true);
        _machine.SetCharacterFallingState(wasPlayer: false);
        Assert.True(_machine.IsPlayerKnockedDown);
        // The countdown and an opponent getting up both come between the player's fall and rise,
        // and neither may clear the player's flag.
        _machine.SetCountdownState();
        _machine.SetCharacterGettingUpState(wasPlayer: false);
        Assert.True(_machine.IsPlayerKnockedDown);
        _machine.SetCharacterGotUpState(wasPlayer: true);

        Assert.Equal([true], seenInHook);
        Assert.False(_machine.IsPlayerKnockedDown);

        // The opposite direction: an opponent's fall and rise must not set the flag when the
        // player was never down.
        _machine.SetCharacterFallingState(wasPlayer: false);
        _machine.SetCharacterGotUpState(wasPlayer: false);
        Assert.False(_machine.IsPlayerKnockedDown);
    }

    /// <summary>
    /// Neither "first wins" nor "last wins" fits these rows. Rows one and three keep the earlier
    /// result, for example FirstVictory over a later RepeatedLoss, while rows two and four end with
    /// the last one.
    /// </summary>
    [Theory]
    [InlineData(new[] { MatchEndResult.FirstLoss, MatchEndResult.RepeatedLoss }, MatchEndResult.FirstLoss)]
    [InlineData(new[] { MatchEndResult.FirstLoss, MatchEndResult.QuitEarlyLoss, MatchEndResult.RepeatedVictory }, MatchEndResult.RepeatedVictory)]
    [InlineData(new[] { MatchEndResult.FirstVictory, MatchEndResult.RepeatedLoss }, MatchEndResult.FirstVictory)]
    [InlineData(new[] { MatchEndResult.RepeatedVictory, MatchEndResult.FirstLoss }, MatchEndResult.FirstLoss)]
    public void Results_stored_by_the_end_and_the_retry_merge_across_matches_of_the_scene(MatchEndResult[] results, MatchEndResult kept)
    {
        // Each pass is one match on the same machine: end, retry, restart, reset. The stored
        // result has to survive ResetState, or there would be nothing for the next match's result
        // to merge with.
        foreach (var result in results)
        {
            _machine.SetMatchEndState(result);
            _machine.SetMatchRestartingState(result);
            _machine.SetMatchRestartState();
            _machine.ResetState();
        }

        Assert.Equal(kept, _machine.MatchEnd.MatchResult);
        Assert.Equal(kept, _machine.MatchRestarting.MatchResult);
    }

    [Fact]
    public void The_cutscene_keeps_its_own_result_and_the_end_stores_its_passes_even_without_switching()
    {
        List<StoryDialogueEntry.AnimationData> cues = [new() { animationName = "qx_down" }];
        // Storing FirstLoss first makes the next check meaningful: merging RepeatedLoss into it
        // would keep FirstLoss, as the merge test shows, yet the cutscene must report
        // RepeatedLoss.
        _machine.SetMatchEndState(MatchEndResult.FirstLoss);
        _machine.SetCharacterCutsceneState(cues, MatchEndResult.RepeatedLoss, isPlayer: true);
        Assert.Equal((MatchEndResult.RepeatedLoss, true), (_machine.CharacterCutscene.MatchResult, _machine.CharacterCutscene.IsPlayer));
        Assert.Same(cues, _machine.CharacterCutscene.Animations);

        _machine.SetMatchEndState(MatchEndResult.FirstLoss, fromCutscene: true);
        Assert.True(_machine.MatchEnd.FromCutscene);
        // The machine is already in MatchEnd, so this call does not switch state, but it must
        // still store its arguments. Leaving out fromCutscene also resets it to false rather than
        // keeping the earlier true.
        _machine.SetMatchEndState(MatchEndResult.FirstLoss, showMatchResults: false);
        Assert.Equal((false, false), (_machine.MatchEnd.FromCutscene, _machine.MatchEnd.ShowMatchResults));
    }

    [Fact]
    public void Only_if_different_leaves_a_current_state_alone_otherwise_it_is_left_and_entered_again()
    {
        _machine.SetMatchEndState(MatchEndResult.FirstVictory);
        _machine.SetMatchEndState(MatchEndResult.FirstVictory);
        // The second call above adds nothing to the log, because a current state is left alone by
        // default. This third call turns that off, so MatchEnd is exited and entered again, naming
        // itself as both previous and next state.
        _machine.SetMatchEndState(MatchEndResult.FirstVictory, showMatchResults: false, onlySetStateIfDifferent: false);

        Assert.Equal(["OnEnterMatchEndState()", "OnExitMatchEndState(MatchEndState)", "OnEnterMatchEndState(MatchEndState)"], _hooks.Calls);
    }

    /// <summary>
    /// Each row pairs a state property's name with the queries that must hold in it, separated by
    /// spaces. The words must follow the order of the Add calls in the test, since the joined text
    /// is compared as a whole.
    /// </summary>
    public static TheoryData<string, string> Queries => new()
    {
        { nameof(MatchStateMachine.PreFightDialogue), "PreFightDialogue Pause" },
        { nameof(MatchStateMachine.MatchOpening), "Pause" },
        { nameof(MatchStateMachine.MatchStarting), "Pause" },
        { nameof(MatchStateMachine.RoundStarting), "Pause" },
        { nameof(MatchStateMachine.MatchRestarting), "MatchRestarting" },
        { nameof(MatchStateMachine.RoundRestarting), "RoundRestarting Pause" },
        { nameof(MatchStateMachine.RoundRestart), "RoundRestarting Pause" },
        { nameof(MatchStateMachine.MatchEnding), "Ending MatchEnding" },
        { nameof(MatchStateMachine.MatchEnd), "Ending MatchEnding" },
        { nameof(MatchStateMachine.RoundEnding), "Ending Pause" },
        { nameof(MatchStateMachine.RoundEnd), "Ending Pause" },
        { nameof(MatchStateMachine.MatchFight), "Fighting Pause" },
        { nameof(MatchStateMachine.MatchCountdown), "Countdown CharacterDown Pause" },
        { nameof(MatchStateMachine.CharacterFalling), "CharacterDown Pause" },
        { nameof(MatchStateMachine.CharacterGettingUp), "CharacterDown Pause" },
        { nameof(MatchStateMachine.CharacterGotUp), "Pause" },
        { nameof(MatchStateMachine.CharacterCutscene), "CutScene" },
        { nameof(MatchStateMachine.MatchRestStarting), "Resting" },
        { nameof(MatchStateMachine.MatchRest), "Resting" },
        { nameof(MatchStateMachine.MatchRestEnding), "Pause" },
    };

    [Theory]
    [MemberData(nameof(Queries))]
    public void Each_phase_answers_its_queries(string state, string expected)
    {
        // The state is fetched by property name through reflection, and the nameof entries in the
        // table keep those names checked by the compiler. SetState enters it directly, without the
        // named setters and the choices they make.
        _machine.SetState((Rodidu.States.IState)typeof(MatchStateMachine).GetProperty(state)!.GetValue(_machine)!);

        var holding = new List<string>();
        void Add(bool holds, string name)
        {
            if (holds) holding.Add(name);
        }
        Add(_machine.IsPreFightDialogue, "PreFightDialogue");
        Add(_machine.IsMatchRestarting, "MatchRestarting");
        Add(_machine.IsRoundRestarting, "RoundRestarting");
        Add(_machine.IsEnding, "Ending");
        Add(_machine.IsMatchEnding, "MatchEnding");
        Add(_machine.IsFighting, "Fighting");
        Add(_machine.IsCountdown, "Countdown");
        Add(_machine.IsCharacterDown, "CharacterDown");
        Add(_machine.IsCutScene, "CutScene");
        Add(_machine.IsResting, "Resting");
        Add(_machine.CanPause, "Pause");
        // An exact match fails for an unexpected query as well as a missing one; MatchCountdown,
        // for instance, must give "Countdown CharacterDown Pause" and nothing more.
        Assert.Equal(expected, string.Join(" ", holding));
    }

    [Fact]
    public void A_reset_restores_the_numbers_and_keeps_the_phase_and_the_stored_results()
    {
        _machine.SetMatchEndState(MatchEndResult.FirstLoss);
        _machine.MatchTime = 12f;
        _machine.MaxRoundCount = 3;
        _machine.CountdownTime = 7;
        _machine.Paused = true;

        // Only the numbers and the pause flag go back. The machine stays in MatchEnd and keeps
        // FirstLoss, which is what lets results merge across retries.
        _machine.ResetState();

        Assert.Equal((180f, 5, (byte)0, false), (_machine.MatchTime, _machine.MaxRoundCount, _machine.CountdownTime, _machine.Paused));
        Assert.Same(_machine.MatchEnd, _machine.CurrentState);
        Assert.Equal(MatchEndResult.FirstLoss, _machine.MatchEnd.MatchResult);
    }

    [Fact]
    public void Every_entry_and_exit_is_reported_to_analytics_under_the_phase_name()
    {
        // Nothing hands this component to the machine, which was built earlier in the constructor.
        // It has to exist before the first transition for that entry to be captured.
        var analytics = new GameObject("Analytics").AddComponent<StateAnalytics>();
        _machine.SetStartingState();
        _machine.SetStartState();

        Assert.Equal(["enter_state MatchStartingState", "exit_state MatchStartingState", "enter_state MatchStartState"], analytics.States);
    }

    private sealed class StateAnalytics : RodiduAnalyticsController
    {
        public List<string> States { get; } = new();

        public override void SendEvent(AnalyticsCategories category, string action, string label)
        {
            // Other categories are left out of the list, so unrelated events cannot upset the
            // comparison, but every event still goes on to the base controller.
            if (category == AnalyticsCategories.States) States.Add(action + " " + label);
            base.SendEvent(category, action, label);
        }
    }
}
