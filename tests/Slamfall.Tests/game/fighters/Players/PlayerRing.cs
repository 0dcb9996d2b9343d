using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Skeleton;
using Rodidu.Events;
using Rodidu.GameServices.Achievements;
using Rodidu.Scenes.States;
using Slamfall.Characters;
using Slamfall.Characters.Events;
using Slamfall.Characters.Opponents;
using Slamfall.Characters.Players;
using Slamfall.GameStory;
using Slamfall.Inputs;
using Slamfall.Match;
using Slamfall.Tests.Support;
using Slamfall.Utils;

namespace Slamfall.Tests.Game.Fighters.Players;

/// <summary>An opponent whose every attack has the levels and change vectors the test sets, and which answers the player's checks as told.</summary>
public sealed class ScriptedOpponent : CharacterOpponent
{
    public BlockableLevel Blockability = BlockableLevel.Blockable;
    public DodgeableLevel Dodgeability = DodgeableLevel.Dodgeable;
    public float PerfectWindow = DefaultPerfectBlockMaxTime;
    public Vector3 Landed = new(-10f, 0f, 0f);
    public Vector3 Blocked = new(0f, 10f, -5f);
    public Vector3 PerfectBlocked = new(0f, 20f, 5f);

    /// <summary>How the opponent answers the player's punches and specials: a hit, a block or a miss.</summary>
    public AttackCheckResult Answer = AttackCheckResult.Hit;

    /// <summary>A hit of this type (the count's <see cref="AttackHitType.Numbers"/>, say) replaces the ordinary answer.</summary>
    public AttackHitType? HitType;

    /// <summary>The change the answer hands the player; none: the answer's default.</summary>
    public Vector3? AnswerChanges;

    public override CharacterType Type => CharacterType.VodaZivore;

    public override BlockableLevel GetPunchBlockability(int attackIdx = 0) => Blockability;
    public override BlockableLevel GetSpecialBlockability(int attackIdx = 0) => Blockability;
    public override DodgeableLevel GetPunchDodgeability(int attackIdx = 0) => Dodgeability;
    public override DodgeableLevel GetSpecialDodgeability(int attackIdx = 0) => Dodgeability;
    public override float GetPunchPerfectBlockMaxTime(int attackIdx = 0) => PerfectWindow;
    public override float GetSpecialPerfectBlockMaxTime(int attackIdx = 0) => PerfectWindow;
    public override Vector3 GetPunchStatChanges(int attackIdx = 0) => Landed;
    public override Vector3 GetSpecialStatChanges(int attackIdx = 0) => Landed;
    public override Vector3 GetPunchBlockedStatChanges(int attackIdx = 0) => Blocked;
    public override Vector3 GetPunchPerfectBlockedStatChanges(int attackIdx = 0) => PerfectBlocked;
    public override Vector3 GetSpecialBlockedStatChanges(int attackIdx = 0) => Blocked;
    public override Vector3 GetSpecialPerfectBlockedStatChanges(int attackIdx = 0) => PerfectBlocked;
    public override void Attack() { }

    public override void OnOpponentPunchHitCheck(PunchHitCheck gameEvent)
    {
        gameEvent.StatChanges = AnswerChanges;
        if (HitType is { } type) new PunchHit(gameEvent, type).Dispatch();
        else base.OnOpponentPunchHitCheck(gameEvent);
    }

    public override void OnOpponentSpecialHitCheck(SpecialHitCheck gameEvent)
    {
        gameEvent.StatChanges = AnswerChanges;
        if (HitType is { } type) new SpecialHit(gameEvent, type).Dispatch();
        else base.OnOpponentSpecialHitCheck(gameEvent);
    }

    public override AttackCheckResult BasePunchCheck(PunchHitCheck gameEvent) => Answer;

    public override AttackCheckResult BaseSpecialCheck(SpecialHitCheck gameEvent) => Answer;

    /// <summary>The opponent's punch reaches its hit moment.</summary>
    public void Punch(EventPosition position, int index = 0) => new PunchHitCheck(this, null, position, index).Dispatch();

    public void Special(EventPosition position, int index = 0) => new SpecialHitCheck(this, null, position, index).Dispatch();
}

/// <summary>Records the achievements awarded while it is the controller.</summary>
public sealed class RecordingAchievements : RodiduAchievementController
{
    public readonly List<string> Awarded = new();

    public override void AwardAchievement(string achievementKey) => Awarded.Add(achievementKey);
}

/// <summary>
/// The player on its real skeleton against a scripted opponent in a fresh headless world: a match controller that the
/// test tells whether it fights, the match's controls handler fed by the keyboard, and a log of the answers.
/// Keys: U/I high punch left/right, J/K low punch left/right, A/D dodge, Space high block, L low block, H special.
/// </summary>
public sealed class PlayerRing : Behaviour, IMatchController, IDisposable
{
    private GameWorld _world = null!;

    public CharacterPlayer Fighter = null!;
    public ScriptedOpponent Foe = null!;
    public RecordingAchievements Achievements = null!;
    public readonly List<string> Answers = new();

    public ACharacter? Player { get; set; }
    public ACharacter? Opponent { get; set; }
    public int RoundCount => 1;
    public bool IsEnding { get; set; }
    public bool IsFighting { get; set; } = true;
    public bool IsCountdown { get; set; }
    public int CountdownTime { get; set; }

    public Engine.Hosting.HeadlessHost Host => _world.Host;
    public GameWorld World => _world;

    public static PlayerRing Open(bool printLogs = false)
    {
        var world = new GameWorld(printLogs);
        _ = SceneStateController.Instance;
        var achievements = new GameObject("Achievements").AddComponent<RecordingAchievements>();
        var ring = new GameObject("Ring").AddComponent<PlayerRing>();
        ring._world = world;
        ring.Achievements = achievements;
        var input = new GameObject("MatchInput");
        input.AddComponent<SlamfallControlsHandler>();
        input.AddComponent<Slamfall.Inputs.Touch.ControllerInputManager>();
        ring.Foe = new GameObject("Opponent").AddComponent<SkeletonAnimation>().GameObject.AddComponent<ScriptedOpponent>();
        ring.Fighter = CreatePlayer();
        ring.Player = ring.Fighter;
        ring.Opponent = ring.Foe;
        ring.Fighter.GameController = ring;
        ring.Foe.GameController = ring;
        ring.Foe.SetStopped(false);
        ring.Fighter.SetStopped(false);
        ring.Foe.StateMachine!.SetIdleState();
        ring.Hear<PunchHit>(e => "hit " + e.HitType);
        ring.Hear<PunchBlocked>(e => e.PerfectBlocked ? "perfect" : "blocked");
        ring.Hear<PunchMissed>(_ => "missed");
        ring.Hear<SpecialHit>(e => "special hit " + e.HitType);
        ring.Hear<SpecialBlocked>(e => e.PerfectBlocked ? "special perfect" : "special blocked");
        ring.Hear<SpecialMissed>(_ => "special missed");
        world.Host.Step();
        return ring;
    }

    /// <summary>The player on the "player" skeleton, woken stopped.</summary>
    public static CharacterPlayer CreatePlayer(string name = "Player")
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(960f, 1080f, 0f);
        go.AddComponent<SkeletonAnimation>().SkeletonDataName = "player";
        go.AddComponent<SkeletonRenderTexture>();
        go.AddComponent<Slamfall.PlayerCustomization.SpineUtils.SkeletonAnimationCustomizationController>().IsPlayerSkeleton = true;
        return go.AddComponent<CharacterPlayer>();
    }

    /// <summary>Presses and lets go of a key over two frames.</summary>
    public void Tap(Key key)
    {
        Host.SetKey(key, true);
        Host.Step();
        Host.SetKey(key, false);
        Host.Step();
    }

    public void Hold(Key key, bool down)
    {
        Host.SetKey(key, down);
        Host.Step();
    }

    public void Wait(float seconds) => Host.RunFrames((int)MathF.Round(seconds * 60f));

    /// <summary>The answers to checks the opponent threw, as "hit Normal", "blocked", "perfect", "missed".</summary>
    public List<string> AnswersTo(ACharacter attacker) => Answers.Where(a => a.StartsWith(attacker.GameObject.Name + ":", StringComparison.Ordinal))
        .Select(a => a[(attacker.GameObject.Name.Length + 2)..]).ToList();

    public string State => Fighter.CurrentStateName ?? "";

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (Opponent != null) Opponent!.ManualUpdate(dt);
        if (Fighter != null) Fighter.ManualUpdate(dt);
    }

    public void Dispose() => _world.Dispose();

    private void Hear<T>(Func<T, string> text) where T : ACharacterEvent<T> =>
        AGameEvent<T>.AddListener(e => Answers.Add(e.Character.GameObject.Name + ": " + text(e)), 10);
}
