using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Core;
using Engine.Skeleton;
using Rodidu.States;
using Slamfall.Characters;
using Slamfall.Characters.Events;
using Slamfall.Characters.Opponents;
using Slamfall.Characters.Players;
using Slamfall.GameStory;
using Slamfall.Match;
using Slamfall.Match.Events;
using Slamfall.Utils;

namespace Slamfall.Tests.Game.Opponents;

/// <summary>
/// A small opponent on the test boxer's body with its own clips: a wind-up whose tell covers the whole wind-up,
/// a throw whose "jab" event sends the hit check and which leaves it vulnerable just after, a daze, a fall with the
/// mat impact, a get-up and a fake one. It attacks on its attack timer from idle; a blow in its tell is a counter
/// that dazes it, one in the vulnerable window or while dazed a hit, anything else it blocks.
/// </summary>
public sealed class RingBoxer : CharacterOpponent
{
    public static readonly CharacterType OpponentType = CharacterType.VodaZivore;

    public float AttackDelay = 0.8f;
    public float CounterDamage = 40f;
    public float HitDamage = 20f;
    public float DazeSeconds = 1.5f;

    public override CharacterType Type => OpponentType;

    public static RingBoxer Create(string name = "Ring", Vector3 position = default) => RingBody.Make(name, position).AddComponent<RingBoxer>();

    public override void Attack() => StateMachine!.SetPunchingState(EventPosition.upperLeft, 1);

    /// <summary>The knock-downs to a knock-out whatever the fight type's own; none: the fight type's stats decide.</summary>
    public float? KnockdownLimit = 5f;

    public override bool Initialize()
    {
        base.Initialize();
        if (KnockdownLimit is { } knockdowns && MaxKnockdownsStat is { } limit) limit.Base = knockdowns;
        return true;
    }

    public override void OnEnterIdleState(IState? previousState)
    {
        base.OnEnterIdleState(previousState);
        ResetAttackTimer(AttackDelay * IdleDurationFactor);
    }

    public override void OnEnterPunchingState(IState? previousState)
    {
        SetPunchWindupAnimation("windup_l");
        AddPunchThrowAnimation("jab_l");
        base.OnEnterPunchingState(previousState);
    }

    public override AttackCheckResult BasePunchCheck(PunchHitCheck gameEvent)
    {
        if (InvulnerableCheck()) return AttackCheckResult.Miss;
        if (InTellState)
        {
            TakeDamage(CounterDamage, gameEvent);
            if (IsKnockedDown) return AttackCheckResult.CounterHit;
            SetAnimation("hit_l");
            StateMachine!.SetDazedState(DazeSeconds);
            return AttackCheckResult.CounterHit;
        }
        if (InVulnerableState) return TakeHit(gameEvent);
        return AttackCheckResult.Blocked;
    }

    public override AttackCheckResult OnDazedStatePunchHitCheck(PunchHitCheck gameEvent) => TakeHit(gameEvent);

    public override void OnEnterDazedState(IState? previousState)
    {
        base.OnEnterDazedState(previousState);
        AddAnimation("dazed", true);
    }

    public override void OnEnterDazedRecoveryState(IState? previousState) => StateMachine!.SetIdleState();

    public override void OnEnterFallingDownState(IState? previousState)
    {
        SetAnimation("fall");
        base.OnEnterFallingDownState(previousState);
    }

    public override void OnEnterGettingUpState(IState? previousState)
    {
        base.OnEnterGettingUpState(previousState);
        SetAnimation("get_up");
    }

    public override void OnEnterFakeGetUpState(IState? previousState)
    {
        base.OnEnterFakeGetUpState(previousState);
        HasDoneGetUpFakeOut = true;
        SetAnimation("fake_get_up");
    }

    public override void OnSpineComplete(TrackEntry trackEntry)
    {
        switch (trackEntry.AnimationName)
        {
            case "jab_l" when IsPunching: StateMachine!.SetIdleState(); break;
            case "fall" when IsCurrent(StateMachine!.FallingDown): StateMachine.SetKnockedDownState(); break;
            case "get_up" when IsGettingUp: GetBackUp(trackEntry); break;
            case "fake_get_up" when IsFakeGettingUp: OnFakeGetBackUp(trackEntry); break;
        }
    }

    private AttackCheckResult TakeHit(PunchHitCheck gameEvent)
    {
        TakeDamage(HitDamage, gameEvent);
        return AttackCheckResult.Hit;
    }

    private bool IsCurrent(IState state) => CurrentStateName == state.Name;
}

/// <summary>The player as a script: it punches when told, and every opponent punch that reaches it lands for the opponent's stated damage.</summary>
public sealed class RingPlayer : CharacterPlayer
{
    public static RingPlayer Create(Vector3 position = default)
    {
        // The player fighter draws through its render texture and refuses to wake without one.
        var body = RingBody.Make("Player", position);
        body.AddComponent<SkeletonRenderTexture>();
        return body.AddComponent<RingPlayer>();
    }

    public void Punch(EventPosition position)
    {
        StateMachine!.SetPunchingState(position, 0);
        new PunchHitCheck(this, null, position, 0).Dispatch();
    }

    public override AttackCheckResult BasePunchCheck(PunchHitCheck gameEvent)
    {
        if (gameEvent.Character is CharacterOpponent opponent) TakeDamage(-opponent.GetPunchStatChanges(gameEvent.AttackIndex).X, gameEvent);
        return AttackCheckResult.Hit;
    }

    public override void OnCharacterPunchHit(PunchHit gameEvent)
    {
        base.OnCharacterPunchHit(gameEvent);
        StateMachine!.SetIdleState();
    }

    public override void OnCharacterPunchBlocked(PunchBlocked gameEvent)
    {
        base.OnCharacterPunchBlocked(gameEvent);
        StateMachine!.SetIdleState();
    }

    public override void OnCharacterPunchMissed(PunchMissed gameEvent)
    {
        base.OnCharacterPunchMissed(gameEvent);
        StateMachine!.SetIdleState();
    }
}

/// <summary>
/// The read-only state of a running match that the fighters read, and its frame: the opponent's manual update
/// first, then the player's. <see cref="Count"/> stands for the count label's ticks. It starts the match on its first frame.
/// </summary>
public sealed class RingMatch : Behaviour, IMatchController
{
    public ACharacter? Player { get; private set; }

    public ACharacter? Opponent { get; private set; }

    public int RoundCount { get; set; } = 1;

    public bool IsEnding { get; set; }

    public static RingMatch Create(ACharacter player, ACharacter opponent, bool start = true)
    {
        var match = new GameObject("RingMatch").AddComponent<RingMatch>();
        match.Player = player;
        match.Opponent = opponent;
        player.GameController = match;
        opponent.GameController = match;
        match._start = start;
        return match;
    }

    private bool _start;

    // On the first frame, once both fighters have woken (stopped, as every fighter wakes).
    protected override void Start()
    {
        if (!_start) return;
        Opponent!.SetStopped(false);
        Player!.SetStopped(false);
        new MatchStart(this).Dispatch();
    }

    public static void Count(byte number) => new MatchCountdownTick(number).Dispatch();

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        if (Opponent != null) Opponent!.ManualUpdate(dt);
        if (Player != null) Player!.ManualUpdate(dt);
    }
}

/// <summary>The ring's skeleton: the test boxer's bones, slots and skins with the ring opponent's clips.</summary>
public static class RingBody
{
    private static SkeletonData? s_data;

    // Times: the tell covers the 0.6 s wind-up; the throw checks at 0.1 s and is vulnerable from 0.12 s to 0.3 s.
    private const string Clips = """
    {
      "idle": { "template": "idle", "duration": 1.0 },
      "windup_l": { "template": "windup", "side": "left", "height": "upper", "duration": 0.6, "tellStart": "tell_on", "tellEnd": "tell_off" },
      "jab_l": { "template": "throw", "side": "left", "height": "upper", "duration": 0.32,
                 "events": [ { "name": "jab", "time": 0.1, "int": 1 }, { "name": "vulnerable_on", "time": 0.12 }, { "name": "vulnerable_off", "time": 0.3 } ] },
      "hit_l": { "template": "hitReaction", "side": "left", "height": "upper", "duration": 0.4 },
      "dazed": { "template": "dazed", "side": "left", "duration": 1.2 },
      "layer_dazed": { "template": "dazed", "side": "right", "duration": 1.2 },
      "fall": { "template": "fall", "side": "left", "duration": 0.8, "impactTime": 0.6, "impactEvent": "mat_impact" },
      "get_up": { "template": "getUp", "side": "left", "duration": 0.8 },
      "fake_get_up": { "template": "getUp", "side": "right", "duration": 0.5 },
      "taunt": { "template": "taunt", "side": "right", "duration": 1.2 }
    }
    """;

    public static SkeletonData Data => s_data ??= Build();

    public static GameObject Make(string name, Vector3 position = default)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        go.AddComponent<SkeletonAnimation>().SkeletonData = Data;
        return go;
    }

    private static SkeletonData Build()
    {
        // Read from the shipped assets beside the build, so a test with assets of its own still has the body.
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "Skeletons", "test_boxer.json"));
        var root = JsonNode.Parse(text, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip })!.AsObject();
        root.Remove("timing");
        root["clips"] = JsonNode.Parse(Clips);
        return SkeletonDataLoader.Parse(root.ToJsonString(), "ring_boxer") ?? throw new InvalidOperationException("the ring's clips do not load");
    }
}
