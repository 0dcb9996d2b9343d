using System.Numerics;
using Engine.Core;
using Engine.Skeleton;
using Rodidu.States;
using Slamfall.Characters;
using Slamfall.Characters.Events;
using Slamfall.Characters.Opponents;
using Slamfall.GameStory;
using Slamfall.Utils;

namespace Slamfall.Tests.Game.Fighters.Sparring;

/// <summary>
/// A sparring partner on the generic test boxer's skeleton, with the least behaviour an exchange needs: it throws
/// a punch after each idle pause (windup, then a throw whose "jab" event sends the hit check), answers a check with a
/// hit that costs it the attacker's <see cref="PunchDamage"/> or, every <see cref="BlockEvery"/>th one, with a block;
/// it falls, is down on the mat impact, stays down for <see cref="DownSeconds"/> and gets up unless it is out.
/// Shared by the fighter tests, the visual test browser and the benchmarks.
/// </summary>
public sealed class SparringBoxer : CharacterOpponent
{
    // It throws on its own idle clock (see ManualUpdate), never from the attack timer.
    public override void Attack() { }

    public const string SkeletonName = "test_boxer";

    private static readonly EventPosition[] s_pattern = [EventPosition.upperRight, EventPosition.upperLeft, EventPosition.lowerRight, EventPosition.upperLeft];

    /// <summary>Raw damage each of this boxer's hits deals before the factors.</summary>
    public float PunchDamage = 30f;

    /// <summary>Idle seconds between two punches.</summary>
    public float PunchInterval = 1f;

    /// <summary>Idle seconds before the first punch.</summary>
    public float FirstPunchDelay = 0.5f;

    /// <summary>Every this many checks taken, the boxer blocks instead (0: never).</summary>
    public int BlockEvery = 3;

    public float DownSeconds = 1f;

    /// <summary>Raw damage a special taken deals before the factors.</summary>
    public float SpecialDamage = 25f;

    /// <summary>A named skin of the skeleton file to wear ("back": seen from behind); none: the default.</summary>
    public string? SkinName;

    /// <summary>Slots made invisible on this boxer only (slot colours belong to each skeleton).</summary>
    public string[] HiddenSlots = [];

    private float _idleTime;
    private float _downTime;
    private int _punches;
    private int _checksTaken;
    private bool _opponentPunching;

    public override CharacterType Type => CharacterType.TrainingDummy;

    /// <summary>A boxer at <paramref name="position"/> (reference pixels, feet), woken stopped as every fighter.</summary>
    public static SparringBoxer Create(string name, Vector3 position, SkeletonData? data = null)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var skeleton = go.AddComponent<SkeletonAnimation>();
        if (data is null) skeleton.SkeletonDataName = SkeletonName;
        else skeleton.SkeletonData = data;
        return go.AddComponent<SparringBoxer>();
    }

    public override void SetupSpine()
    {
        base.SetupSpine();
        var skeleton = Skeleton == null ? null : Skeleton!.Skeleton;
        if (skeleton is null) return;
        if (SkinName is not null) skeleton.SetSkin(SkinName);
        foreach (var name in HiddenSlots)
            if (skeleton.FindSlot(name) is { } slot) slot.Color = slot.Color.WithAlpha(0f);
    }

    public override void ManualUpdate(float deltaTime)
    {
        if (!IsPaused && !IsStopped && StateMachine is { } machine)
        {
            // Trading blows: a boxer waits for the other's punch to end before it throws its own.
            if (IsIdle && !_opponentPunching && !IsOpponentKnockedDown && !RoundEnded && Opponent != null)
            {
                _idleTime += deltaTime;
                if (_idleTime >= (_punches == 0 ? FirstPunchDelay : PunchInterval)) ThrowPunch(machine);
            }
            else if (machine.CurrentStateName == machine.KnockedDown.Name)
            {
                _downTime += deltaTime;
                if (_downTime >= DownSeconds) machine.SetGettingUpState();
            }
        }
        base.ManualUpdate(deltaTime);
    }

    public override void OnEnterIdleState(IState? previousState)
    {
        _idleTime = 0f;
        base.OnEnterIdleState(previousState);
    }

    public override void OnEnterPunchingState(IState? previousState)
    {
        var clip = ClipSuffix(PunchingPosition);
        SetPunchWindupAnimation("windup_" + clip);
        AddPunchThrowAnimation("jab_" + clip);
        base.OnEnterPunchingState(previousState);
    }

    public override bool OnPunchingStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent)
    {
        if (spineEvent is null) return false;
        if (spineEvent.Name.StartsWith("jab", StringComparison.Ordinal))
        {
            new PunchHitCheck(this, trackEntry, PunchingPosition, PunchingIndex).Dispatch();
            return true;
        }
        return spineEvent.Name.StartsWith("tell", StringComparison.Ordinal);
    }

    public override void OnSpineComplete(TrackEntry trackEntry)
    {
        // The throw played out: whatever its outcome, the boxer is ready again.
        if (trackEntry.AnimationName.StartsWith("jab_", StringComparison.Ordinal) && !IsKnockedDown && !IsGettingUp) StateMachine!.SetIdleState();
        else if (trackEntry.AnimationName == "get_up" && IsGettingUp)
        {
            ModifyHealth(GetAdjustedMaxHealth(TotalKnockdowns) - Health, this, EventPosition.neutral, 0, StatModifySource.Healing);
            StateMachine!.SetIdleState();
        }
    }

    public override AttackCheckResult BasePunchCheck(PunchHitCheck gameEvent)
    {
        _checksTaken++;
        _idleTime = 0f;
        if (BlockEvery > 0 && _checksTaken % BlockEvery == 0)
        {
            SetAnimation("block_" + ((VerticalPosition)gameEvent.Position == VerticalPosition.LOWER ? "lower" : "upper") + "_right");
            AddIdleAnimation();
            Interrupted();
            return AttackCheckResult.Blocked;
        }
        var opponent = gameEvent.Character as SparringBoxer;
        TakeDamage(opponent == null ? 10f : opponent!.PunchDamage, gameEvent);
        if (!IsKnockedDown)
        {
            SetAnimation("hit_" + ClipSuffix(gameEvent.Position));
            AddIdleAnimation();
            Interrupted();
        }
        return AttackCheckResult.Hit;
    }

    /// <summary>A special taken: as a punch, but never blocked.</summary>
    public override AttackCheckResult BaseSpecialCheck(SpecialHitCheck gameEvent)
    {
        _idleTime = 0f;
        TakeDamage(SpecialDamage, gameEvent);
        if (!IsKnockedDown)
        {
            SetAnimation("hit_upper_right");
            AddIdleAnimation();
            Interrupted();
        }
        return AttackCheckResult.Hit;
    }

    // What the player asks of this boxer's punches: the health a landed one costs, the stamina and charge a block gives.
    public override Vector3 GetPunchStatChanges(int attackIdx = 0) => new(-PunchDamage, 0f, 0f);

    public override Vector3 GetPunchBlockedStatChanges(int attackIdx = 0) => new(0f, 5f, 0f);

    public override Vector3 GetPunchPerfectBlockedStatChanges(int attackIdx = 0) => new(0f, 15f, 10f);

    public override void OnEnterFallingDownState(IState? previousState)
    {
        _downTime = 0f;
        SetAnimation("fall");
        base.OnEnterFallingDownState(previousState);
    }

    public override bool OnFallingDownStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent)
    {
        if (spineEvent?.Name != "mat_impact") return false;
        StateMachine!.SetKnockedDownState();
        return true;
    }

    public override void OnEnterGettingUpState(IState? previousState)
    {
        SetAnimation("get_up");
        base.OnEnterGettingUpState(previousState);
    }

    public override bool OnGettingUpStateSpineEventCheck(TrackEntry? trackEntry, TimelineEvent? spineEvent) => spineEvent?.Name == "got_up";

    /// <summary>Out: announced here when the count of knock-downs ended it (the base announces instant and technical ones).</summary>
    public override void OnEnterKnockedOutState(IState? previousState)
    {
        base.OnEnterKnockedOutState(previousState);
        if (!WasInstantSlamfall && !WasTechnicalSlamfall) new KnockedOut(this).Dispatch();
    }

    public override void OnOpponentPunchStarted(PunchStarted gameEvent)
    {
        _opponentPunching = true;
        base.OnOpponentPunchStarted(gameEvent);
    }

    public override void OnOpponentPunchEnded(PunchEnded gameEvent) => _opponentPunching = false;

    public override void OnOpponentKnockedOut(KnockedOut gameEvent)
    {
        SetAnimation("win", true);
    }

    // A reaction cuts the boxer's own punch short (its throw will not complete): back to the guard.
    private void Interrupted()
    {
        if (!IsIdle) StateMachine!.SetIdleState(setAnimation: false);
    }

    private void ThrowPunch(Slamfall.Characters.States.ACharacterStateMachine machine)
    {
        var position = s_pattern[_punches % s_pattern.Length];
        _punches++;
        machine.SetPunchingStateInstant(position, _punches);
    }

    private static string ClipSuffix(EventPosition position) =>
        ((VerticalPosition)position == VerticalPosition.LOWER ? "lower_" : "upper_") + ((HorizontalPosition)position == HorizontalPosition.LEFT ? "left" : "right");
}
