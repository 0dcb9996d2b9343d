/*
 * Plays whole fights against Zazeduzizi in a MatchHarness and checks who wins. Fight opens the
 * match and hands it over once fighting has begun; each test then calls RunUntil with a condition
 * that also acts as the player, by doing nothing, jabbing on a timer or stepping a CounterPuncher.
 * Player input is sent as dispatched control events, and her attacks reach the CounterPuncher
 * through the PunchStarted and SpecialStarted events. Each test ends by checking that the fight
 * met no missing clip or unknown event.
 */
using Slamfall.Characters.Events;
using Slamfall.Characters.Opponents;
using Slamfall.GameStory;
using Slamfall.Inputs.Events;
using Slamfall.Match.States;
using Slamfall.Tests.Support.Match;
using Slamfall.Utils;
using Slamfall.Utils.Extensions;

namespace Slamfall.Tests.Game.Opponents.Zazeduzizi;

/// <summary>Her fight through the real game scene and controller, from the roster's scenes, against scripted players.</summary>
public sealed class ZazeduziziMatchTests
{
    [Fact]
    public void Against_a_player_who_never_moves_she_taunts_combos_and_wins_by_knock_out()
    {
        using var match = Fight(0);
        var her = (CharacterZazeduzizi)match.Opponent!;
        Assert.True(match.RunUntil(() => her.IsTaunting, 2f));

        // The 400 s limit bounds a fight that never finishes; the states passed through are then
        // printed as the failure message.
        Assert.True(match.RunUntil(() => match.Results != null, 400f), string.Join(" > ", match.States));
        Assert.Equal(MatchEndResult.FirstLoss, match.Results!.Result);
        AssertEveryClipAndEventKnown(match);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    public void A_player_who_counters_her_tells_and_dodges_the_rest_knocks_her_out(int prestige)
    {
        using var match = Fight(prestige);
        var her = (CharacterZazeduzizi)match.Opponent!;
        // Confirms that the level reached her unchanged, the negative one included, before the
        // fight is judged.
        Assert.Equal(prestige, her.PrestigeLevel);
        var player = new CounterPuncher(her);

        // The result is tested first, so the player takes no step once the match is decided. Step
        // returns false in every case, which leaves the result as the only way to end the run.
        Assert.True(match.RunUntil(() => match.Results != null || player.Step(match), 400f), string.Join(" > ", match.States));
        Assert.Equal(MatchEndResult.FirstVictory, match.Results!.Result);
        Assert.True(her.IsKnockedOut);
        AssertEveryClipAndEventKnown(match);
    }

    [Fact]
    public void A_player_who_only_jabs_loses()
    {
        using var match = Fight(0);
        var wait = 0f;
        Assert.True(match.RunUntil(() =>
        {
            if (match.Results != null) return true;
            // The countdown runs on each poll, fighting or not. It starts at 0, so the first jab
            // goes out on the first poll that finds the fight open, and later ones wait 0.3 s.
            if ((wait -= MatchHarness.Step) > 0f || !match.Controller!.IsFighting) return false;
            new ControlPunch(EventPosition.upperLeft).Dispatch();
            wait = 0.3f;
            return false;
        }, 400f), string.Join(" > ", match.States));
        Assert.Equal(MatchEndResult.FirstLoss, match.Results!.Result);
        AssertEveryClipAndEventKnown(match);
    }

    /// <summary>
    /// Returns only after the opening has played out and punches count, so callers need no wait of
    /// their own. The caller owns the harness and must dispose it.
    /// </summary>
    private static MatchHarness Fight(int prestige)
    {
        var match = new MatchHarness(CharacterType.Zazeduzizi, prestige);
        Assert.True(match.Started);
        Assert.True(match.RunUntil(() => match.Controller!.IsFighting, 15f));
        Assert.IsType<CharacterZazeduzizi>(match.Opponent);
        return match;
    }

    private static void AssertEveryClipAndEventKnown(MatchHarness match)
    {
        Assert.Empty(match.MissingClips);
        Assert.Empty(match.UnknownEvents);
    }

    /// <summary>
    /// A player who reads her: a punch into every tell on its side (and at the smash or the toss), the follow-up from
    /// the other side while she is open, blows while she is dazed or taunting, and a dodge to the side of anything else.
    /// </summary>
    private sealed class CounterPuncher
    {
        private readonly CharacterZazeduzizi _her;
        /// <summary>
        /// Play time in seconds, summed from the steps since this player was made; _dodgeAt is a
        /// moment on the same clock.
        /// </summary>
        private float _now;
        private float _cooldown;
        /// <summary>
        /// The moment of the planned dodge; a negative value means that none is planned.
        /// </summary>
        private float _dodgeAt = -1f;
        private HorizontalPosition _dodgeSide;

        public CounterPuncher(CharacterZazeduzizi her)
        {
            _her = her;
            PunchStarted.AddListener(e => Incoming(e.Character, e.Position, e.TimeToEvent));
            SpecialStarted.AddListener(e => Incoming(e.Character, e.Position, e.TimeToEvent));
        }

        /// <summary>One frame of play; never ends the run.</summary>
        public bool Step(MatchHarness match)
        {
            _now += MatchHarness.Step;
            _cooldown -= MatchHarness.Step;
            if (!match.Controller!.IsFighting) return false;
            var her = _her;
            // Tested before the cooldown, so a recent punch cannot hold up a dodge. During a tell
            // the plan is kept, not dropped: the punch below may answer the attack, and otherwise
            // the dodge goes out on the first fighting frame after the tell.
            if (_dodgeAt >= 0f && _now >= _dodgeAt && !her.InTellState)
            {
                new ControlDodge(_dodgeSide).Dispatch();
                _dodgeAt = -1f;
                _cooldown = 0.5f;
                return false;
            }
            if (_cooldown > 0f) return false;
            EventPosition? punch = null;
            // The order sets the priority: a dazed or taunting fighter is hit upper left whatever
            // her last punch was. When she is open after a left punch, the follow-up goes to the
            // upper right.
            if (her.IsDazed || her.IsTaunting) punch = EventPosition.upperLeft;
            else if (her.IsOpen) punch = new EventPosition(VerticalPosition.UPPER, her.LastPunchPosition.horizontalPosition.Invert());
            else if (her.IsPunching && her.InTellState) punch = new EventPosition(VerticalPosition.UPPER, her.LastPunchPosition.horizontalPosition);
            else if (her.IsSpecialing && her.InTellState && her.SpecialingIndex > 0) punch = her.SpecialingPosition;
            if (punch is not { } at) return false;
            new ControlPunch(at).Dispatch();
            _cooldown = 0.3f;
            // The punch replaces the planned dodge; her next attack plans a new one.
            _dodgeAt = -1f;
            return false;
        }

        // Her attack on its way: dodge to its side a little before it lands.
        private void Incoming(Slamfall.Characters.ACharacter attacker, EventPosition at, float timeToHit)
        {
            // The events are not tied to one fighter, so attacks by anybody else are filtered out
            // here.
            if (attacker != _her) return;
            // With _now at 10 and a hit due in 0.5 s, the dodge is planned for 10.32. A hit due in
            // less than 0.18 s gives a dodge on the next possible frame, and a later attack
            // overwrites the plan.
            _dodgeAt = _now + MathF.Max(0f, timeToHit - 0.18f);
            _dodgeSide = at.horizontalPosition == HorizontalPosition.NEUTRAL ? HorizontalPosition.LEFT : at.horizontalPosition;
        }
    }
}
