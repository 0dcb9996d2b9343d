/*
 * Checks how the player's stamina and special charge move, by setting stats and bars directly,
 * then either calling the calculation or pressing keys and stepping frames until the blow has
 * landed. Listeners are added before the action they observe, since they hear only later events.
 * Waits are chosen around known durations, so changing a clip's timing, an attack's cost or the
 * regeneration rate can break them. Each case, theory rows included, runs in its own ring, so
 * stats changed in one do not reach another.
 */
using System.Numerics;
using Engine.Input;
using Slamfall.Characters.Events;
using Slamfall.Characters.Stats;
using Slamfall.GameStory;
using Slamfall.Utils;

namespace Slamfall.Tests.Game.Fighters.Players;

/// <summary>Stamina and special charge: factoring, spending, exhaustion and its length, regeneration.</summary>
public sealed class PlayerStaminaTests : IDisposable
{
    private readonly PlayerRing _ring = PlayerRing.Open();

    public void Dispose() => _ring.Dispose();

    /// <summary>
    /// Y is the stamina change and Z the charge change; X is zero throughout and is not compared.
    /// In the second row 25 x 2 = 50 and -15 x 1.5 x 2 x 0.5 = -22.5; in the third -10 x 1.5 = -15.
    /// </summary>
    public static TheoryData<Vector3, StatModifySource, Vector3> Factorings => new()
    {
        // the player's landed punch: use factor 1 on the cost, gain factor 1.5 on the charge
        { new Vector3(0f, -5f, 10f), StatModifySource.Punch, new Vector3(0f, -5f, 15f) },
        // a blocked opponent punch: the gain by the gain factor 2 only; the loss by deal 1.5 x take 2 x punch deal 0.5
        { new Vector3(0f, 25f, -15f), StatModifySource.Punched, new Vector3(0f, 50f, -22.5f) },
        // a drain: the use factor and the dealer's deal factor only
        { new Vector3(0f, -10f, 0f), StatModifySource.Draining, new Vector3(0f, -15f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Factorings))]
    public void Stamina_and_charge_changes_are_factored_by_their_own_rules(Vector3 change, StatModifySource source, Vector3 expected)
    {
        var player = _ring.Fighter;
        // Raised to 1.5 only for the player's own punch, where 10 becomes 15. The other rows keep
        // it at 1.
        player.SpecialGainFactorStat = Stat("SpecialChargeGainFactor", source == StatModifySource.Punch ? 1.5f : 1f);
        player.StaminaGainFactorStat = Stat("StaminaGainFactor", 2f);
        player.PunchDamageTakeFactorStat = Stat("PunchDamageTakeFactor", 2f);
        var foe = _ring.Foe;
        foe.DamageDealFactorStat = new CharacterStat(foe.Type, "DamageDealFactor", 1.5f);
        foe.PunchDamageDealFactorStat = new CharacterStat(foe.Type, "PunchDamageDealFactor", 0.5f);

        // The dealer decides whose deal factors count: the player pays for its own punch, while
        // the foe's factors apply to the other sources.
        var dealer = source == StatModifySource.Punch ? player : (Slamfall.Characters.ACharacter)foe;
        var c = player.CalculateStatChanges(change, dealer, source);

        Assert.Equal(expected.Y, c.Y, 3);
        Assert.Equal(expected.Z, c.Z, 3);
    }

    [Theory]
    [InlineData(1f, 4f)]
    [InlineData(0.5f, 2f)]
    [InlineData(0f, 0f)] // never exhausted
    public void Running_dry_exhausts_for_the_duration_times_its_factor(float factor, float seconds)
    {
        var player = _ring.Fighter;
        player.ExhaustedDurationFactorStat = Stat("ExhaustedDurationFactor", factor);
        // Leaves exactly 3 in the bar, less than the punch below costs, so that landing it empties
        // the bar.
        player.ModifyStamina(3f - player.MaxStamina, player, EventPosition.neutral, -1, StatModifySource.Punch);
        // Read after the setup drain, so that only the punch counts towards the difference.
        var used = player.TotalStaminaUsed;
        var dazed = new List<bool>();
        DazedStateChanged.AddListener(e => dazed.Add(e.Enabled), 10);

        _ring.Tap(Key.U); // costs 5 when it lands

        Assert.True(_ring.Host.RunUntil(() => player.Stamina == 0f, 1f));
        // The punch costs 5 but only 3 were left, and the total counts what was really taken.
        Assert.Equal(used + 3f, player.TotalStaminaUsed, 3);
        Assert.Equal(seconds > 0f, player.IsExhausted);
        // With a factor of 0 the bar still empties but no exhaustion begins, so there is nothing
        // further to time.
        if (seconds == 0f) return;
        // Brackets the end of the exhaustion: for 4 seconds it is still on at 3.7 and over by 4.1.
        // The bar stays at 0 until then, and regeneration resumes only afterwards.
        _ring.Wait(seconds - 0.3f);
        Assert.True(player.IsExhausted);
        Assert.Equal(0f, player.Stamina);
        Assert.Equal("exhausted", player.CurrentAnimationName);
        _ring.Wait(0.4f);
        Assert.False(player.IsExhausted);
        Assert.Equal("IdleState", _ring.State);
        Assert.Equal([true, false], dazed);
        Assert.True(player.Stamina > 0f);
    }

    [Fact]
    public void While_the_opponent_is_down_attacks_spend_nothing_but_punches_still_charge()
    {
        var player = _ring.Fighter;
        // Only the event is sent, which is enough for the player to treat the foe as down.
        new FallingDown(_ring.Foe).Dispatch();
        // Leaves room for 10, so the landed punch can be seen filling the bar to 100.
        player.SpecialCharge = 90f;

        _ring.Tap(Key.U);
        _ring.Wait(0.4f);
        Assert.Equal((100f, 100f), (player.Stamina, player.SpecialCharge));
        _ring.Tap(Key.H);
        _ring.Wait(0.9f);

        // The special leaves the charge full and adds nothing to the total used.
        Assert.Equal((100f, 100f, 0f), (player.Stamina, player.SpecialCharge, player.TotalSpecialChargeUsed));
    }

    [Theory]
    [InlineData(10f, true)]
    [InlineData(20f, false)]
    public void A_special_that_refills_a_nearly_empty_bar_is_an_achievement(float stamina, bool awarded)
    {
        var player = _ring.Fighter;
        player.Stamina = stamina;
        player.SpecialCharge = 100f;

        _ring.Tap(Key.H);
        _ring.Wait(0.6f);

        // The refill comes from the special: at 70 a second, the roughly 0.63 seconds waited could
        // add only about 44. Both rows fill up; only the starting stamina decides the award.
        Assert.Equal(player.MaxStamina, player.Stamina);
        Assert.Equal(awarded, _ring.Achievements.Awarded.Contains("qx2_achievement_4"));
    }

    [Fact]
    public void A_change_that_leaves_the_value_where_it_was_says_nothing_and_regeneration_refills_at_seventy_a_second()
    {
        var player = _ring.Fighter;
        var changes = new List<float>();
        StaminaChanged.AddListener(e => changes.Add(e.CurrentValue), 10);
        // The bar is already full, so the 10 are cut off at the maximum, and an unchanged value
        // raises no event.
        player.ModifyStamina(10f, player, EventPosition.neutral, -1, StatModifySource.Healing);
        Assert.Empty(changes);

        player.Stamina = 0f;
        var frames = 0;
        // The limit of 200 frames ends the loop if the bar stops filling, and the range check then
        // fails.
        while (player.Stamina < player.MaxStamina && frames < 200)
        {
            _ring.Host.Step();
            frames++;
        }

        // That is about 1.43 seconds or 85.7 frames, so 86 with one either way. The range leaves
        // no room for an exhaustion pause after setting the bar to 0.
        Assert.InRange(frames, 85, 87); // 100 / 70 s at 60 frames a second
    }

    /// <summary>
    /// Builds stats for the player only; the foe's are made with its own character type.
    /// </summary>
    private static CharacterStat Stat(string name, float value) => new(CharacterType.Player, name, value);
}
