using Slamfall.Characters.Opponents;
using Slamfall.GameStory;
using Slamfall.Inputs.Events;
using Slamfall.Tests.Game.Match.Controller;
using Slamfall.Utils;
using Slamfall.Utils.Tutorials;

namespace Slamfall.Tests.Support.Match;

/// <summary>
/// A roster opponent's fight that goes on: the game's own scenes (HUD, bubbles, camera, coach lessons), the opponent
/// attacking as it does and going down again and again (no knock-out, no technical one), the player punching every
/// <see cref="PunchEvery"/> frames, winded often, never losing; the clock is wound back before it runs out, since a
/// rest loads its scene and is no fight frame. <see cref="Frames"/> steps it.
/// </summary>
public sealed class SteadyFight : IDisposable
{
    public const int PunchEvery = 20;

    private const TutorialCompletions FightLessons = TutorialCompletions.HasPunched | TutorialCompletions.HasDodged | TutorialCompletions.HasBlocked
        | TutorialCompletions.HasSpecialed | TutorialCompletions.HasGotUp | TutorialCompletions.HasPerfectBlocked | TutorialCompletions.HasDirectionalDodged
        | TutorialCompletions.HasLowStamina | TutorialCompletions.HasDirectionalCounterPunched;

    // Seconds left on the clock when it is wound back to the round's start.
    private const float WindBackBelow = 10f;

    private readonly float _roundTime;
    private int _cooldown;

    public SteadyFight(CharacterType opponent, ulong seed = 1)
    {
        // The opponent's dice follow the seed, so the fight replays alike whatever ran before it.
        Rodidu.Utils.Random.RodiduRandom.SetSeed(seed);
        Match = new MatchHarness(opponent, 0, prepare: TestRing.Rules(rounds: 99, knockdowns: 1000, technical: 0, opponent), printLogs: false,
            registerScenes: () => CharacterOpponent.FightSeed = () => seed, coachLessons: true, allSounds: true);
        if (!Match.RunUntil(() => Match.Controller != null && Match.Controller.IsFighting, 20f))
            throw new InvalidOperationException("the fight against " + opponent + " never began: " + Match.StateName);
        // A player past the tutorial fight: the coach's lessons hold a match until their control is used (a block), and
        // prompt one who never did it again and again; those are the tutorial's, not a fight's.
        TutorialController.Instance.SetCompletionFlag(FightLessons);
        // The harness's record of the game's analytics (a line per knock-down) is no garbage of the game's.
        Match.Analytics.KeepsGameEvents = false;
        // Down again and again but never out, whatever the opponent's own stats say.
        var fighter = Match.Opponent!;
        if (fighter.MaxKnockdownsStat is { } knockdowns) knockdowns.Base = 1000f;
        if (fighter.MaxKnockdownsTQXStat is { } technical) technical.Base = 0f;
        Match.Player!.MaxHealthStat!.Base = 1e9f;
        Match.Player.Health = Match.Player.MaxHealth;
        _roundTime = Match.Controller!.MatchTime;
        Match.EveryFrame = AfterFrame;
    }

    public MatchHarness Match { get; }

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Match.Frame();
    }

    private void AfterFrame()
    {
        var match = Match;
        if (match.Controller!.MatchTime < WindBackBelow) match.Controller.MatchTime = _roundTime;
        // The harness's own records of states and achievements are no garbage of the game's.
        match.States.Clear();
        match.Achievements.Awarded.Clear();
        if (--_cooldown > 0) return;
        _cooldown = PunchEvery;
        ControlPunch.Raise(EventPosition.upperLeft);
    }

    /// <summary>Where the fight stands: the match state, both fighters' states and the knock-downs so far.</summary>
    public string Describe() =>
        Match.StateName + ", player " + Match.Player!.CurrentStateName + " (" + Match.Player.TotalKnockdowns + " down), opponent " + Match.Opponent!.CurrentStateName
        + " (" + Match.Opponent.TotalKnockdowns + " down)";

    public void Dispose() => Match.Dispose();
}
