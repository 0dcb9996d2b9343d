using Engine.Core;
using Rodidu.Events;
using Rodidu.Rewards;
using Slamfall.Characters.Challenges;
using Slamfall.Characters.Events;
using Slamfall.GameStory;
using Slamfall.Match.Events;
using Slamfall.Match.Missions;
using Slamfall.Match.States;
using Slamfall.Scenes;
using Slamfall.Tests.Game.Campaign;
using Slamfall.Utils;

namespace Slamfall.Tests.Game.Opponents;

/// <summary>A whole fight against the ring opponent: its timer attacks, a counter in its tell dazes it, it falls three times and loses.</summary>
public sealed class OpponentFightTests : IDisposable
{
    private readonly CampaignWorld _world = new();
    private readonly List<string> _trace = new();

    public OpponentFightTests() => Rodidu.Scenes.SlamfallLaunchSceneController.WakeGameControllers();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_opponent_attacks_on_its_timer_is_countered_in_its_tell_gets_up_fakes_a_get_up_and_its_defeat_updates_the_campaign()
    {
        var host = _world.Host;
        var boxer = RingBoxer.Create();
        var player = RingPlayer.Create();
        Follow();
        RingMatch.Create(player, boxer);
        MissionModifiersController.Instance.ApplyCustomModifiers([new SetMissionModifier()], true);
        var currencyBefore = RodiduRewardsController.Instance.GetCurrency("fedcred");

        // The first attack comes off the idle timer and lands: the tell opens with the wind-up and tints the boxer yellow.
        Assert.True(host.RunUntil(() => boxer.InTellState, 3f));
        Assert.Equal(Slamfall.Characters.Opponents.CharacterOpponent.TellColor, boxer.Skeleton!.Skeleton!.Color);
        Assert.True(host.RunUntil(() => player.Health < 100f, 2f));
        Assert.Equal(90f, player.Health, 0.01f);

        // Three times: wait for the tell, counter (dazed), then punch it down while dazed; count, get up or fake it.
        for (var knockdown = 1; knockdown <= 3; knockdown++)
        {
            Assert.True(host.RunUntil(() => boxer.InTellState && boxer.IsPunching, 4f), $"no tell before knock-down {knockdown}");
            player.Punch(EventPosition.upperLeft);
            Assert.True(boxer.IsDazed);
            while (!boxer.IsKnockedDown) player.Punch(EventPosition.upperLeft);
            Assert.True(host.RunUntil(() => boxer.CurrentStateName is "KnockedDownState" or "KnockedOutState", 3f));
            if (knockdown == 3) break;

            for (byte count = 1; count <= 4; count++) RingMatch.Count(count);
            if (knockdown == 2)
            {
                Assert.True(boxer.IsFakeGettingUp);
                Assert.True(host.RunUntil(() => boxer.CurrentStateName == "KnockedDownState", 2f));
                Assert.True(host.RunUntil(() => boxer.IsGettingUp, 2.5f), "the real get-up follows the fake one");
            }
            Assert.True(boxer.IsGettingUp);
            Assert.True(host.RunUntil(() => boxer.IsIdle, 2f));
            Assert.Equal(knockdown == 1 ? 80f : 60f, boxer.Health, 0.01f);
        }

        Assert.True(boxer.IsKnockedOut);
        Assert.True(boxer.WasTechnicalSlamfall);
        boxer.OnCharacterDefeated(player, MatchEndResult.FirstVictory);

        var campaign = ProgressionController.Instance;
        Assert.Equal(ProgressionCompletion.NewlyBeaten, campaign.GetCharacterCompletion(CharacterType.VodaZivore, 0));
        // A knock-out in round 1 with the player hurt: two stars.
        Assert.Equal(2, campaign.GetCharacterMatchGrade(CharacterType.VodaZivore, 0));
        Assert.True(RodiduRewardsController.Instance.GetCurrency("fedcred") > currencyBefore);
        var challenges = CharacterChallengeController.Instance;
        Assert.Equal(ChallengeCompletion.NewlyCompleted, challenges.GetChallengeCompletion(CharacterType.VodaZivore, 0, 0));
        Assert.Equal(ChallengeCompletion.NewlyCompleted, challenges.GetChallengeCompletion(CharacterType.VodaZivore, 1, 0));
        Assert.Contains(MissionModifiersController.CustomFightAchievement, _world.Achievements.Awarded);

        // The daze starts inside the check, before its answer; the last hit while dazed ends it with the fall.
        string[] down = ["dazed on", "counter", "dazed off", "FallingDown", "MatImpact", "KnockedDown"];
        Assert.Equal(
        [
            "tell on", "hit Normal", "tell on", .. down, "GettingBackUp", "GotBackUp",
            "tell on", .. down, "GettingBackUp", "KnockedDown", "GettingBackUp", "GotBackUp",
            "tell on", .. down, "KnockedOut",
        ], Condensed());
    }

    // The trace without repeats of a window already open, the closing of windows and the player's own hits while dazed.
    private List<string> Condensed()
    {
        var lines = new List<string>();
        foreach (var line in _trace)
        {
            if (line is "tell off" or "vulnerable on" or "vulnerable off" or "hit opponent") continue;
            if (line == "tell on" && lines.Count > 0 && lines[^1] == "tell on") continue;
            lines.Add(line);
        }
        return lines;
    }

    private void Follow()
    {
        VulnerabilityStateChanged.AddListener(e => _trace.Add((e.IsTell ? "tell " : "vulnerable ") + (e.Enabled ? "on" : "off")));
        DazedStateChanged.AddListener(e => _trace.Add("dazed " + (e.Enabled ? "on" : "off")));
        PunchHit.AddListener(e => _trace.Add(e.Character is RingBoxer ? "hit " + e.HitType : e.HitType == AttackHitType.Counter ? "counter" : "hit opponent"));
        FallingDown.AddListener(_ => _trace.Add("FallingDown"));
        KnockedDown.AddListener(_ => _trace.Add("KnockedDown"));
        GettingBackUp.AddListener(_ => _trace.Add("GettingBackUp"));
        GotBackUp.AddListener(_ => _trace.Add("GotBackUp"));
        KnockedOut.AddListener(_ => _trace.Add("KnockedOut"));
        MatImpact.AddListener(_ => _trace.Add("MatImpact"));
    }
}
