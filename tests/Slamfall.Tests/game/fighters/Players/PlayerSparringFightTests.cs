using System.Numerics;
using Engine.Core;
using Engine.Input;
using Slamfall.Characters.Events;
using Slamfall.Characters.Stats;
using Slamfall.GameStory;
using Slamfall.Inputs.Events;
using Slamfall.Tests.Game.Fighters.Sparring;

namespace Slamfall.Tests.Game.Fighters.Players;

/// <summary>The player, driven by the keyboard, against the sparring boxer on the real skeletons and the real hit-check exchange.</summary>
public sealed class PlayerSparringFightTests : IDisposable
{
    private readonly PlayerRing _ring = PlayerRing.Open();

    public void Dispose() => _ring.Dispose();

    [Fact]
    public void The_player_punches_blocks_perfectly_dodges_specials_runs_dry_goes_down_and_gets_up()
    {
        var player = _ring.Fighter;
        _ring.Foe.GameObject.SetActive(false);
        var boxer = SparringBoxer.Create("Boxer", new Vector3(960f, 760f, 0f));
        boxer.PunchInterval = 0.8f;
        boxer.FirstPunchDelay = 5f;
        _ring.Foe = null!;
        _ring.Opponent = boxer;
        boxer.GameController = _ring;
        boxer.SetStopped(false);
        boxer.StateMachine!.SetIdleState();
        var journal = FighterEventJournal.Follow();
        var hitIn = 0f;
        PunchStarted.AddListener(e => { if (e.Character == boxer) hitIn = e.TimeToEvent; }, 10);
        player.SpecialChargeCostStat = new CharacterStat(CharacterType.Player, "SpecialChargeCost", 20f);
        _ring.Host.Step();

        // Two punches land (the second charges the special), the boxer blocks the third.
        foreach (var key in new[] { Key.U, Key.K, Key.I })
        {
            _ring.Tap(key);
            _ring.Wait(0.35f);
        }
        Assert.Equal(["hit Normal", "hit Normal", "blocked"], _ring.AnswersTo(player));
        _ring.Tap(Key.H);
        _ring.Wait(0.9f);
        Assert.Equal("special hit Normal", _ring.AnswersTo(player)[^1]);

        boxer.FirstPunchDelay = 0.5f;
        // The boxer's punches: blocked early, blocked just in time, dodged, then taken.
        NextBoxerPunch(boxer, lead: 0.5f, Key.Space, hold: true);
        NextBoxerPunch(boxer, lead: 0.06f, Key.Space, hold: true);
        NextBoxerPunch(boxer, lead: 0.15f, Key.A, hold: false);
        Assert.Equal(["blocked", "perfect", "missed"], _ring.AnswersTo(boxer));

        // Punching without a pause runs the stamina dry: the player is exhausted and can only block.
        player.StaminaUseFactorStat = new CharacterStat(CharacterType.Player, "StaminaUseFactor", 8f);
        boxer.FirstPunchDelay = boxer.PunchInterval = 30f;
        for (var i = 0; i < 4 && !player.IsExhausted; i++)
        {
            _ring.Tap(Key.U);
            _ring.Wait(0.35f);
        }
        Assert.True(player.IsExhausted);
        _ring.Wait(0.2f);
        Assert.Equal("exhausted", player.CurrentAnimationName);
        Assert.True(_ring.Host.RunUntil(() => !player.IsExhausted, 6f));

        // Four clean hits knock the player down; the get-up control stands it up with 80 % of its health.
        boxer.FirstPunchDelay = boxer.PunchInterval = 0.3f;
        Assert.True(_ring.Host.RunUntil(() => player.CurrentStateName == "KnockedDownState", 20f), string.Join("\n", journal.Lines.TakeLast(20)));
        Assert.Equal(["hit Normal", "hit Normal", "hit Normal", "hit Normal"], _ring.AnswersTo(boxer).Skip(3));
        new ControlGetBackUp().Dispatch();
        Assert.True(_ring.Host.RunUntil(() => player.IsIdle, 4f));

        Assert.Equal(80f, player.Health, 3);
        Assert.Equal(new Vector3(960f, 1080f, 0f), player.Transform.Position);
        Assert.Equal(["FallingDown(Player)", "KnockedDown(Player)", "GettingBackUp(Player)", "GotBackUp(Player)"],
            journal.Of("Player").Where(l => l.Contains("Down") || l.Contains("Up")));
        Assert.DoesNotContain(_ring.World.Lines(LogKind.Warning), l => l.Contains("Unknown event", StringComparison.Ordinal));
        Assert.Empty(_ring.World.Lines(LogKind.Error));
    }

    // Waits for the boxer's next punch and answers it with the key, pressed the lead's seconds before the blow.
    private void NextBoxerPunch(SparringBoxer boxer, float lead, Key key, bool hold)
    {
        Assert.True(_ring.Host.RunUntil(() => boxer.IsPunching, 5f), boxer.CurrentStateName + " " + boxer.IsOpponentKnockedDown + " " + boxer.Health);
        _ring.Wait(MathF.Max(0f, boxer.GetTimeToEventMatching("jab*") - lead));
        if (hold) _ring.Hold(key, true);
        else _ring.Tap(key);
        Assert.True(_ring.Host.RunUntil(() => !boxer.IsPunching, 3f), boxer.CurrentStateName + " " + boxer.GetAllCurrentAnimationNames() + " " + string.Join(",", _ring.Answers));
        if (hold) _ring.Hold(key, false);
        _ring.Wait(0.2f);
    }
}
