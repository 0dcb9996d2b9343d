using Engine.Core;
using Slamfall.Characters.Opponents;
using Slamfall.Characters.Players;
using Slamfall.GameStory;
using Slamfall.Tests.Support.Match;

namespace Slamfall.Tests.Support.Bot;

/// <summary>How a bot-played match ended.</summary>
public enum BotOutcome
{
    /// <summary>The clock ran out before anyone was knocked out.</summary>
    Undecided,
    PlayerWon,
    OpponentWon,
}

/// <summary>The end of a bot-played match, and what went wrong on the way: clips the code asked for that the skeleton lacks, events nothing knew.</summary>
public sealed record BotMatchResult(BotOutcome Outcome, int PrestigeLevel, float Seconds, int OpponentKnockdowns, int PlayerKnockdowns, IReadOnlyList<string> MissingClips,
    IReadOnlyList<string> UnknownEvents, IReadOnlyList<string> Controls, IReadOnlyList<string> Achievements)
{
    public bool PlayerWonByKnockout => Outcome == BotOutcome.PlayerWon;

    /// <summary>How many sounds the match played.</summary>
    public int SoundsPlayed { get; init; }

    /// <summary>Sounds the match played that have no clip.</summary>
    public IReadOnlyList<string> MissingSounds { get; init; } = [];

    /// <summary>Where both fighters stood at the end ("player IdleState, opponent GloatingState").</summary>
    public string FinalStates { get; init; } = "";

    public override string ToString() =>
        $"{FinalStates}: {Outcome} at prestige {PrestigeLevel} after {Seconds:0.0} s, knock-downs {OpponentKnockdowns} (opponent) / {PlayerKnockdowns} (player), " +
        $"{Controls.Count} controls, {SoundsPlayed} sounds, missing clips [{string.Join(", ", MissingClips)}], missing sounds [{string.Join(", ", MissingSounds)}], unknown events [{string.Join(", ", UnknownEvents)}]";
}

/// <summary>
/// A whole match of the bot against an opponent of the roster, through the real game controller on the headless
/// host at a fixed 60 steps a second (the game's match harness: the fight's scenes from the roster, rounds, rest,
/// count and results), at the given prestige level. <see cref="Play"/> is the entry point; <see cref="Open"/> gives
/// the same match, fighting, to step by hand.
/// </summary>
public static class BotMatch
{
    public const float Step = MatchHarness.Step;

    /// <summary>Plays a match until its results show (or <paramref name="maxSeconds"/> of match time pass), then sums it up.</summary>
    public static BotMatchResult Play(CharacterType opponentType, int prestige, BotSkill skill, float maxSeconds = 900f)
    {
        using var session = Open(opponentType, prestige, skill);
        session.RunUntil(() => session.Harness.Results != null, maxSeconds);
        return session.Finish();
    }

    /// <summary>
    /// The match set up and running until the first "FIGHT!", for a test to step and drive (a passive bot only gets
    /// up); with <paramref name="coachLessons"/>, the coach teaches as in a first campaign.
    /// </summary>
    public static BotMatchSession Open(CharacterType opponentType, int prestige, BotSkill skill, bool coachLessons = false) =>
        new(opponentType, prestige, skill, coachLessons);
}

/// <summary>One bot match in its own world: step it, read its fighters, and finish it into a result.</summary>
public sealed class BotMatchSession : IDisposable
{
    private SoundRecorder _sounds = null!;

    internal BotMatchSession(CharacterType opponentType, int prestige, BotSkill skill, bool coachLessons = false)
    {
        // The opponent's dice and the game's shared ones follow the bot's seed too, so a match replays alike whatever
        // ran before it in the process. The fight's seed is set once the harness's world is current: making a world
        // current resets the game's statics, that seed among them.
        Rodidu.Utils.Random.RodiduRandom.SetSeed((ulong)skill.Seed);
        // The recorder is made before the game's controllers wake, so it is the sound controller they find.
        Harness = new MatchHarness(opponentType, prestige, printLogs: true, coachLessons: coachLessons, registerScenes: () =>
        {
            Slamfall.Characters.Opponents.CharacterOpponent.FightSeed = () => (ulong)skill.Seed;
            _sounds = new GameObject("Sounds").AddComponent<SoundRecorder>();
        });
        if (!Harness.Started) throw new InvalidOperationException("the fight against " + opponentType + " did not start");
        if (!Harness.RunUntil(() => Harness.Controller.IsAlive() && Harness.Controller.IsFighting, 15f)) throw new InvalidOperationException("the fight never began: " + Harness.StateName);
        Bot = new PlayerBot(Player, Opponent, skill);
        Harness.EveryFrame = () =>
        {
            Bot.Tick(BotMatch.Step);
            Seconds += BotMatch.Step;
        };
    }

    public MatchHarness Harness { get; }

    public PlayerBot Bot { get; }

    public CharacterPlayer Player => Harness.Player!;

    public CharacterOpponent Opponent => Harness.Opponent!;

    /// <summary>Match seconds stepped since the first "FIGHT!".</summary>
    public float Seconds { get; private set; }

    public List<string> Achievements => Harness.Achievements.Awarded;

    public void Run(float seconds) => Harness.Run(seconds);

    /// <summary>Steps until the condition holds or the time is up; true when it held.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds) => condition() || Harness.RunUntil(condition, maxSeconds);

    /// <summary>Sums the match up: who was knocked out, and what went missing on the way.</summary>
    public BotMatchResult Finish()
    {
        var player = Player;
        var opponent = Opponent;
        var outcome = opponent.IsKnockedOut ? BotOutcome.PlayerWon : player.IsKnockedOut ? BotOutcome.OpponentWon : BotOutcome.Undecided;
        return new BotMatchResult(outcome, opponent.PrestigeLevel, Seconds, opponent.TotalKnockdowns, player.TotalKnockdowns, MissingClips, UnknownEvents,
            Bot.Controls, Achievements.ToList())
        {
            MissingSounds = MissingSounds,
            SoundsPlayed = _sounds.Played.Count,
            FinalStates = "player " + player.CurrentStateName + ", opponent " + opponent.CurrentStateName + ", match " + Harness.StateName
                          + (Harness.Results is { } results ? ", results " + results.Result : ""),
        };
    }

    /// <summary>The log lines of clips the code asked for that a skeleton lacks.</summary>
    public List<string> MissingClips => Harness.MissingClips.Distinct().ToList();

    /// <summary>The log lines of timeline events nothing handled.</summary>
    public List<string> UnknownEvents => Harness.UnknownEvents.Distinct().ToList();

    /// <summary>The sounds played so far that have no clip of the game's sound table.</summary>
    public List<string> MissingSounds =>
        _sounds.Played.Where(n => !Engine.Audio.AudioResources.IsRegistered(Rodidu.Audio.SoundController.SoundsPrefix + n)).Distinct().ToList();

    public void Dispose() => Harness.Dispose();
}

/// <summary>The sound controller of a bot match: it plays as usual and notes every name it is asked for.</summary>
public sealed class SoundRecorder : Rodidu.Audio.SoundController
{
    public List<string> Played { get; } = new();

    public override (string, int) PlaySound(string soundName, float volume = 1f, float pitch = 1f, bool loop = false, int priority = 256,
        float spatialBlend = 0f, Transform? target = null)
    {
        Played.Add(soundName);
        return base.PlaySound(soundName, volume, pitch, loop, priority, spatialBlend, target);
    }
}
