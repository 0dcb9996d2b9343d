using Engine.Core;
using Engine.Skeleton;
using Slamfall.Characters;
using Slamfall.Characters.Opponents;
using Slamfall.Characters.Players;
using Slamfall.GameStory;
using Slamfall.Match;
using Slamfall.Match.Events;
using Slamfall.Match.States;
using Slamfall.Tests.Game.Campaign;
using Slamfall.Tests.Game.Fighters.Players;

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
/// A whole match of the bot against an opponent of the roster, on the headless host at a fixed 60 steps a second:
/// the real player fighter on its skeleton, the opponent on its own, in a fresh campaign world at the given
/// prestige level. <see cref="Play"/> is the entry point; <see cref="Open"/> gives the same match to step by hand.
/// </summary>
public static class BotMatch
{
    public const float Step = 1f / 60f;

    /// <summary>
    /// Plays a match until one side is knocked out or <paramref name="maxSeconds"/> of match time have passed. The
    /// opponent's skeleton is the lower-case name of its type unless <paramref name="skeletonName"/> says otherwise.
    /// </summary>
    public static BotMatchResult Play(CharacterType opponentType, int prestige, BotSkill skill, float maxSeconds = 600f, string? skeletonName = null)
    {
        using var session = Open(opponentType, prestige, skill, skeletonName);
        session.RunUntil(() => session.Ring.IsEnding, maxSeconds);
        return session.Finish();
    }

    /// <summary>The match set up and its first frame run, for a test to step and drive (a passive bot only gets up).</summary>
    public static BotMatchSession Open(CharacterType opponentType, int prestige, BotSkill skill, string? skeletonName = null) =>
        new(opponentType, prestige, skill, skeletonName ?? opponentType.ToString().ToLowerInvariant());
}

/// <summary>One bot match in its own world: step it, read its fighters, and finish it into a result.</summary>
public sealed class BotMatchSession : IDisposable
{
    private readonly CampaignWorld _world = new();
    private float _seconds;

    private readonly SoundRecorder _sounds;

    internal BotMatchSession(CharacterType opponentType, int prestige, BotSkill skill, string skeletonName)
    {
        _sounds = new GameObject("Sounds").AddComponent<SoundRecorder>();
        Rodidu.Scenes.SlamfallLaunchSceneController.WakeGameControllers();
        ProgressionController.Instance.SetCurrentPrestigeLevel(prestige);
        Ring = BotMatchRing.Open(opponentType, skeletonName, skill);
        _world.Host.Step(BotMatch.Step);
    }

    public CampaignWorld World => _world;

    public BotMatchRing Ring { get; }

    public CharacterPlayer Player => (CharacterPlayer)Ring.Player!;

    public CharacterOpponent Opponent => Ring.OpponentFighter;

    /// <summary>Match seconds stepped so far.</summary>
    public float Seconds => _seconds;

    public void Run(float seconds)
    {
        for (var t = 0f; t < seconds; t += BotMatch.Step) StepOnce();
    }

    /// <summary>Steps until the condition holds or the time is up; true when it held.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        for (var t = 0f; t < maxSeconds; t += BotMatch.Step)
        {
            if (condition()) return true;
            StepOnce();
        }
        return condition();
    }

    /// <summary>Lets the last animations play out, reports a won match to the opponent's defeat handling and sums it up.</summary>
    public BotMatchResult Finish()
    {
        _world.Host.RunFrames(90, BotMatch.Step);
        var player = Ring.Player!;
        var opponent = Ring.OpponentFighter;
        var outcome = opponent.IsKnockedOut ? BotOutcome.PlayerWon : player.IsKnockedOut ? BotOutcome.OpponentWon : BotOutcome.Undecided;
        if (outcome == BotOutcome.PlayerWon) opponent.OnCharacterDefeated(player, MatchEndResult.FirstVictory);
        return new BotMatchResult(outcome, opponent.PrestigeLevel, _seconds, opponent.TotalKnockdowns, player.TotalKnockdowns, MissingClips, UnknownEvents,
            Ring.Bot.Controls, _world.Achievements.Awarded.ToList())
        {
            MissingSounds = MissingSounds,
            SoundsPlayed = _sounds.Played.Count,
            FinalStates = "player " + player.CurrentStateName + ", opponent " + opponent.CurrentStateName,
        };
    }

    /// <summary>The log lines of clips the code asked for that a skeleton lacks.</summary>
    public List<string> MissingClips => _world.Errors.Where(m => m.Contains("no clip", StringComparison.Ordinal)).Distinct().ToList();

    /// <summary>The log lines of timeline events nothing handled.</summary>
    public List<string> UnknownEvents => _world.Warnings.Where(m => m.Contains("Unknown event", StringComparison.Ordinal)).Distinct().ToList();

    /// <summary>The sounds played so far that have no clip of the game's sound table.</summary>
    public List<string> MissingSounds
    {
        get
        {
            Slamfall.Audio.GameSounds.RegisterAll();
            return _sounds.Played.Where(n => !Engine.Audio.AudioResources.IsRegistered(Rodidu.Audio.SoundController.SoundsPrefix + n)).Distinct().ToList();
        }
    }

    public void Dispose() => _world.Dispose();

    private void StepOnce()
    {
        _world.Host.Step(BotMatch.Step);
        _seconds += BotMatch.Step;
    }
}

/// <summary>
/// The match the bot plays: one round with no clock, the count over a fighter that is down (the opponent gets up
/// at its own count, the player through the bot), the round restarting after each get-up, and the end at the first knock-out. Each
/// frame the bot plays first, as input comes before the fighters, then the opponent and the player update.
/// </summary>
public sealed class BotMatchRing : Behaviour, IMatchController
{
    // The count's pace: a second a number over the player, three quarters over the opponent.
    private const float PlayerCountStep = 1f;
    private const float OpponentCountStep = 0.75f;

    private ACharacter? _counted;
    private float _countClock;
    private byte _count;

    public ACharacter? Player { get; private set; }

    public ACharacter? Opponent { get; private set; }

    public CharacterOpponent OpponentFighter { get; private set; } = null!;

    public PlayerBot Bot { get; private set; } = null!;

    public int RoundCount => 1;

    public bool IsEnding { get; private set; }

    public bool IsFighting => !IsEnding && _counted == null;

    public int CountdownTime => _count;

    public static BotMatchRing Open(CharacterType opponentType, string skeletonName, BotSkill skill)
    {
        if (!OpponentRoster.Classes.TryGetValue(opponentType, out var opponentClass))
            throw new ArgumentException("no opponent class for " + opponentType, nameof(opponentType));
        var body = new GameObject(opponentType.ToString());
        body.Transform.Position = new System.Numerics.Vector3(960f, 760f, 0f);
        body.AddComponent<SkeletonAnimation>().SkeletonDataName = skeletonName;
        var opponent = (CharacterOpponent)body.AddComponent(opponentClass);
        var player = PlayerRing.CreatePlayer();
        var ring = new GameObject("BotMatch").AddComponent<BotMatchRing>();
        ring.Player = player;
        ring.Opponent = opponent;
        ring.OpponentFighter = opponent;
        ring.Bot = new PlayerBot(player, opponent, skill);
        player.GameController = ring;
        opponent.GameController = ring;
        return ring;
    }

    // Once both fighters have woken: the match and its only round start.
    protected override void Start()
    {
        Opponent!.SetStopped(false);
        Player!.SetStopped(false);
        new MatchStart(this).Dispatch();
        new RoundStart(this, 1).Dispatch();
    }

    protected override void Update()
    {
        if (IsEnding) return;
        var dt = Time.DeltaTime;
        Bot.Tick(dt);
        Opponent!.ManualUpdate(dt);
        Player!.ManualUpdate(dt);
        Count(dt);
        if (Opponent.IsKnockedOut || Player.IsKnockedOut) IsEnding = true;
    }

    // A number every second over the fighter that went down, until it stands again.
    private void Count(float dt)
    {
        if (_counted == null)
        {
            _counted = Opponent!.IsKnockedDown && !Opponent.IsKnockedOut ? Opponent : Player!.IsKnockedDown && !Player.IsKnockedOut ? Player : null;
            _count = 0;
            _countClock = 0f;
            // A downed opponent is stopped for its count, as the game scene does: its timers wait.
            if (_counted == Opponent) Opponent!.SetStopped(true);
            return;
        }
        var down = _counted!.IsKnockedDown || (_counted is CharacterOpponent o && o.IsFakeGettingUp);
        if (!down || _counted.IsKnockedOut)
        {
            if (_counted.IsGettingUp || _counted.IsKnockedOut) return;
            // Up again: the round restarts, as after every get-up.
            _counted = null;
            Opponent!.SetStopped(false);
            new RoundRestart(this, RoundCount).Dispatch();
            return;
        }
        var step = _counted == Player ? PlayerCountStep : OpponentCountStep;
        _countClock += dt;
        if (_countClock < step || _count >= 10) return;
        _countClock -= step;
        _count++;
        new MatchCountdownTick(_count).Dispatch();
    }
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
