using System.Numerics;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Game.Fighters.Sparring;

/// <summary>Two boxers on the real skeleton file trade punches through the real hit-check exchange until one is out.</summary>
public sealed class SparringExchangeTests : IDisposable
{
    private readonly GameWorld _world = new(printLogs: false);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Two_boxers_trade_punches_until_three_knock_downs_in_the_round_end_it_as_a_technical_knock_out()
    {
        var ace = SparringBoxer.Create("Ace", new Vector3(640f, 900f, 0f));
        ace.PunchDamage = 30f;
        ace.PunchInterval = 1.0f;
        ace.FirstPunchDelay = 0.3f;
        var bruiser = SparringBoxer.Create("Bruiser", new Vector3(1280f, 900f, 0f));
        bruiser.PunchDamage = 8f;
        bruiser.PunchInterval = 1.6f;
        bruiser.FirstPunchDelay = 0.9f;
        var journal = FighterEventJournal.Follow();
        SparringMatch.Create(ace, bruiser);

        Assert.True(_world.Host.RunUntil(() => bruiser.IsKnockedOut, maxSeconds: 120f), string.Join("\n", journal.Lines.TakeLast(30)));
        _world.Host.RunFrames(30);

        Assert.False(ace.IsKnockedOut);
        Assert.Equal(3, bruiser.TotalKnockdowns);
        Assert.True(bruiser.WasTechnicalSlamfall);
        Assert.InRange(bruiser.Health, 0f, 0.5f);
        // 4, 3 and 2 hits from 100, 80 and 60 health; the hit that drops the opponent does not count as dealt.
        Assert.Equal(3 + 2 + 1, ace.TotalPunchesDealt);
        Assert.Equal(100f + 80f + 60f, bruiser.TotalDamageTaken, 0.01f);
        Assert.Single(journal.Lines, "KnockedOut(Bruiser)");

        // Each punch: started, checked, answered (the fall and the health before the answer), ended.
        var firstDown = journal.Lines.IndexOf("FallingDown(Bruiser)");
        // The knock-down inside the check: the fall (a punch of the faller's own ends first) and its health, then the answer.
        var check = journal.Lines.LastIndexOf("PunchHitCheck(Ace)", firstDown);
        Assert.Equal(["PunchHitCheck(Ace)", "FallingDown(Bruiser)", "HealthChanged(Bruiser)", "PunchHit(Ace)"],
            journal.Lines.GetRange(check, firstDown - check + 3).Where(l => l != "PunchEnded(Bruiser)"));
        var downs = journal.Of("Bruiser").Where(l => !l.StartsWith("Health", StringComparison.Ordinal) && !l.StartsWith("Punch", StringComparison.Ordinal)).ToList();
        Assert.Equal(
        [
            "FallingDown(Bruiser)", "KnockedDown(Bruiser)", "GettingBackUp(Bruiser)", "GotBackUp(Bruiser)",
            "FallingDown(Bruiser)", "KnockedDown(Bruiser)", "GettingBackUp(Bruiser)", "GotBackUp(Bruiser)",
            "FallingDown(Bruiser)", "KnockedDown(Bruiser)", "KnockedOut(Bruiser)",
        ], downs);
        Assert.Contains("PunchBlocked(Ace)", journal.Lines);
        Assert.Contains("PunchHit(Bruiser)", journal.Lines);
        Assert.DoesNotContain(journal.Lines.Skip(journal.Lines.IndexOf("KnockedOut(Bruiser)")), l => l.StartsWith("PunchHitCheck", StringComparison.Ordinal));
    }
}
