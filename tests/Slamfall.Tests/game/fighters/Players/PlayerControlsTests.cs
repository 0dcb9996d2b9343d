using System.Numerics;
using Engine.Input;
using Rodidu.Inputs;
using Rodidu.Rewards;
using Rodidu.Utils.TimeManagement.Events;
using Engine.Skeleton;
using Slamfall.Characters;
using Slamfall.Characters.Events;
using Slamfall.Characters.Stats;
using Slamfall.GameStory;
using Slamfall.Inputs.Events;
using Slamfall.Utils;
using static Slamfall.Characters.ACharacter;

namespace Slamfall.Tests.Game.Fighters.Players;

/// <summary>The player's controls through the keyboard: the input buffer and its age limit, the dodge cancel, the special's charge and the attack money.</summary>
public sealed class PlayerControlsTests : IDisposable
{
    private readonly PlayerRing _ring = PlayerRing.Open();

    public void Dispose() => _ring.Dispose();

    [Fact]
    public void A_punch_pressed_during_a_jab_is_thrown_when_the_jab_lock_ends()
    {
        var started = new List<string>();
        PunchStarted.AddListener(e => started.Add(e.Position.verticalPosition + " " + e.Position.horizontalPosition), 10);

        _ring.Tap(Key.U);
        _ring.Wait(0.1f);
        _ring.Tap(Key.K); // refused: 0.13 s into the jab
        Assert.Equal(["UPPER LEFT"], started);
        _ring.Wait(0.2f);

        Assert.Equal(["UPPER LEFT", "LOWER RIGHT"], started);
        Assert.Null(_ring.Fighter.BufferedControl);
    }

    [Fact]
    public void A_newer_refused_input_replaces_the_waiting_one()
    {
        var started = new List<string>();
        PunchStarted.AddListener(e => started.Add(e.Position.verticalPosition + " " + e.Position.horizontalPosition), 10);

        _ring.Tap(Key.U);
        _ring.Tap(Key.K);
        _ring.Tap(Key.I);
        _ring.Wait(0.4f);

        Assert.Equal(["UPPER LEFT", "UPPER RIGHT"], started);
    }

    [Theory]
    [InlineData(0.1f, true)]
    [InlineData(0.4f, false)] // older than 0.25 s when the block ends: dropped
    public void A_punch_pressed_while_blocking_is_thrown_on_release_only_while_it_is_fresh(float heldAfterPress, bool thrown)
    {
        _ring.Hold(Key.Space, true);
        Assert.Equal("BlockingState", _ring.State);
        _ring.Tap(Key.U);
        Assert.Equal("BlockingState", _ring.State);
        _ring.Wait(heldAfterPress);
        _ring.Hold(Key.Space, false);

        Assert.Equal(thrown ? "PunchingState" : "IdleState", _ring.State);
    }

    [Theory]
    [InlineData(0.1f, false)] // a quick opposite input only speeds up the running dodge
    [InlineData(0.35f, true)] // a late one also becomes the next dodge, to the other side
    public void An_opposite_dodge_cancels_the_running_one_and_only_a_late_one_dodges_again(float after, bool dodgesAgain)
    {
        var dodges = new List<string>();
        DodgeStarted.AddListener(e => dodges.Add(e.Character.LastDodgePosition.horizontalPosition.ToString()), 10);

        _ring.Tap(Key.A);
        _ring.Wait(after - 2f / 60f);
        _ring.Host.SetKey(Key.D, true);
        _ring.Host.Step();
        Assert.Equal(2.5f, _ring.Fighter.CurrentTrackEntry!.TimeScale);
        _ring.Host.SetKey(Key.D, false);
        _ring.Wait(1f);

        Assert.Equal(dodgesAgain ? ["LEFT", "RIGHT"] : ["LEFT"], dodges);
        Assert.Equal("IdleState", _ring.State);
    }

    [Theory]
    [InlineData(99.995f, ControlType.Keyboard, "SpecialingState")] // within the 0.01 tolerance of the cost
    [InlineData(99.9f, ControlType.Touch, "PunchingState")] // a tap on the special zone without the charge punches
    [InlineData(99.9f, ControlType.GenericController, "IdleState")]
    public void The_special_needs_its_cost_in_charge_and_a_touch_without_it_punches(float charge, ControlType control, string state)
    {
        _ring.Fighter.SpecialCharge = charge;
        RodiduControlsManager.Instance.LastUsedControlType = control;

        // The control event as the input layer raises it for the last used device.
        new ControlSpecial(EventPosition.defaultSpecial).Dispatch();

        Assert.Equal(state, _ring.State);
    }

    [Fact]
    public void Blocking_needs_no_stamina_but_every_other_control_does()
    {
        var player = _ring.Fighter;
        player.SpecialCharge = 100f;
        player.ModifyStamina(-player.MaxStamina, player, EventPosition.neutral, -1, StatModifySource.Punch);
        Assert.True(player.IsExhausted);

        foreach (var key in new[] { Key.U, Key.J, Key.A, Key.H })
        {
            _ring.Tap(key);
            Assert.Equal("ExhaustedState", _ring.State);
        }
        _ring.Hold(Key.L, true);
        Assert.Equal("BlockingState", _ring.State);
        _ring.Hold(Key.L, false);
        // The block ends into the exhaustion still running, not into a fresh one.
        Assert.Equal("ExhaustedState", _ring.State);
        Assert.False(player.CanHandleStaminaControl());
    }

    public static TheoryData<string, AttackCheckResult, AttackHitType?, long> MoneyCases => new()
    {
        { "punch", AttackCheckResult.Hit, null, 3 },
        { "special", AttackCheckResult.Hit, null, 3 },
        { "punch", AttackCheckResult.Blocked, null, 0 },
        { "special", AttackCheckResult.Blocked, null, 0 },
        { "punch", AttackCheckResult.Miss, null, 0 },
        { "punch", AttackCheckResult.Hit, AttackHitType.Numbers, 0 }, // punches on the count earn nothing
        { "special", AttackCheckResult.Hit, AttackHitType.Numbers, 0 },
    };

    [Theory]
    [MemberData(nameof(MoneyCases))]
    public void Only_a_landed_attack_earns_the_attack_money(string attack, AttackCheckResult answer, AttackHitType? hitType, long earned)
    {
        var player = _ring.Fighter;
        player.AttackMoneyStat = new CharacterStat(CharacterType.Player, "AttackMoney", 3f);
        player.SpecialCharge = 100f;
        _ring.Foe.Answer = answer;
        _ring.Foe.HitType = hitType;
        var before = RodiduRewardsController.Instance.GetCurrency("fedcred");

        _ring.Tap(attack == "punch" ? Key.U : Key.H);
        _ring.Wait(0.6f);

        Assert.Single(_ring.AnswersTo(player));
        Assert.Equal(earned, RodiduRewardsController.Instance.GetCurrency("fedcred") - before);
    }

    [Fact]
    public void A_landed_special_refills_stamina_whatever_its_answer_carried_and_leaves_the_answer_as_it_was()
    {
        var player = _ring.Fighter;
        player.SpecialCharge = 100f;
        // Not even a weak gain factor keeps the bar from filling.
        player.StaminaGainFactorStat = new CharacterStat(CharacterType.Player, "StaminaGainFactor", 0.5f);
        player.ModifyStamina(-60f, player, EventPosition.neutral, -1, StatModifySource.Punch);
        _ring.Foe.AnswerChanges = new Vector3(0f, -30f, 0f);
        SpecialHit? answer = null;
        SpecialHit.AddListener(e => answer = e, 10);

        _ring.Tap(Key.H);
        _ring.Wait(0.6f);

        Assert.NotNull(answer);
        Assert.Equal(player.MaxStamina, player.Stamina);
        Assert.Equal(Slamfall.Characters.Stats.Constants.CharacterStatConstants.SpecialHitStatChanges.Y - 30f, answer!.StatChanges.Y);
        Assert.Equal(0f, player.SpecialCharge);
    }

    [Theory]
    [InlineData("onHit", false, false, false)] // a missed punch: no slow motion
    [InlineData("onHit", true, true, false)] // a landed one: slow motion without the sound
    [InlineData("", false, true, true)]
    public void The_timescale_event_slows_time_on_a_landed_hit_or_always_without_text(string text, bool landed, bool slows, bool sound)
    {
        // Requests are reused from one dispatch to the next: what is heard is copied.
        var requests = new List<(float Factor, bool Sound)>();
        Timescale.AddListener(e => requests.Add((e.TimescaleFactor, e.PlaySound)), 10);
        _ring.Foe.Answer = landed ? AttackCheckResult.Hit : AttackCheckResult.Miss;
        _ring.Tap(Key.U);
        _ring.Wait(0.15f);
        requests.Clear();

        _ring.Fighter.OnSpineEvent(_ring.Fighter.CurrentTrackEntry, new TimelineEvent("timescale", 0.1f) { Int = 30, Float = 3f, String = text });

        Assert.Equal(slows, requests.Count == 1);
        if (slows) Assert.Equal((0.3f, sound), requests[0]);
    }
}
