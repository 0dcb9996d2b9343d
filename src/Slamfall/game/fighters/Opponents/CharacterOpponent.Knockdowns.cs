using Engine.Core;
using Engine.Skeleton;
using Engine.Tweening;
using Rodidu.States;
using Rodidu.Storage;
using Slamfall.Characters.Challenges;
using Slamfall.Characters.Events;
using Slamfall.GameStory;
using Slamfall.GameStory.Rewards;
using Slamfall.Match.Constants;
using Slamfall.Match.Events;
using Slamfall.Match.Missions;
using Slamfall.Match.States;
using Slamfall.Utils;

namespace Slamfall.Characters.Opponents;

// On the floor and after: when in the count the opponent gets up, the fake get-up from the second knock-down on,
// the health it gets back, the count-out, its reaction to flooring the player, the match grade and its defeat.
public abstract partial class CharacterOpponent
{
    private const float LatestGetUpCount = 8.5f;

    private Sequence? _fakeGetUpSequence;
    // The waits after a fake, built again without garbage, and their callbacks.
    private SequenceSlot? _fakeGetUpWaits;
    private Action? _startGettingBackUp;
    private Action? _forgetFakeGetUp;

    /// <summary>The lowest count at which the opponent gets up.</summary>
    public virtual int DefaultGetUpTime => 4;

    /// <summary>Set from the start of a fake get-up until the next real get-up.</summary>
    public virtual bool HasDoneGetUpFakeOut
    {
        get => StateMachine is { } machine && machine.HasDoneGetUpFakeOut;
        set
        {
            if (StateMachine is { } machine) machine.HasDoneGetUpFakeOut = value;
        }
    }

    /// <summary>The count at which the opponent gets up from its next knock-down: later with each one, never after 8.</summary>
    public virtual int GetGetUpTime(int knockdowns)
    {
        var earliest = DefaultGetUpTime;
        var x = Math.Min(Math.Max(knockdowns - 1, 0) * 2.25f, 6f) + earliest;
        return (int)MathF.Floor(Math.Clamp(x, earliest, LatestGetUpCount));
    }

    /// <summary>
    /// A count number while the opponent is down: it gets up at its get-up count (kept between 2 and 9), or at 10;
    /// when the knock-down was final, 10 announces the count-out. Ticks while it stands or fakes a get-up are ignored.
    /// </summary>
    public override void OnCountdownTick(MatchCountdownTick gameEvent)
    {
        if (base.StateMachine is null || !(IsKnockedDown || IsKnockedOut)) return;
        var count = gameEvent.CountdownTime;
        if (!IsKnockedOut && !IsGettingUp)
        {
            var getUpAt = Math.Max(Math.Min(GetUpCountdownTime, 9), 2);
            if (count == getUpAt)
            {
                StartGettingBackUp();
                return;
            }
        }
        if (count != 10) return;
        if (!IsKnockedOut)
        {
            StartGettingBackUp();
            return;
        }
        new KnockedOut(this, false).Dispatch();
        SaySlamfallDialogue(playSound: true, playMatchingSfx: false);
    }

    /// <summary>Rises for real on the first knock-down or after the fake; otherwise fakes it first. Nothing once out.</summary>
    public virtual void StartGettingBackUp()
    {
        var machine = StateMachine;
        if (machine is null || IsKnockedOut) return;
        if (TotalKnockdowns < 2 || HasDoneGetUpFakeOut) machine.SetGettingUpState(onlySetStateIfDifferent: true);
        else machine.SetFakeGetUpState(onlySetStateIfDifferent: true);
        machine.Update(0f);
    }

    public override void OnEnterGettingUpState(IState? previousState)
    {
        base.OnEnterGettingUpState(previousState);
        SayKnockDownRecoveryDialogue(playSound: true, playMatchingSfx: false);
        GetUpCountdownTime = GetGetUpTime(TotalKnockdowns);
    }

    /// <summary>The get-up animation completed: the fake-out is over, the opponent goes idle and gets its health back.</summary>
    public virtual void GetBackUp(TrackEntry? trackEntry)
    {
        HasDoneGetUpFakeOut = false;
        KillFakeGetUpSequence();
        StateMachine?.SetIdleState(setAnimation: false);
        ModifyHealth(GetAdjustedMaxHealth(TotalKnockdowns), this, EventPosition.neutral, -1, StatModifySource.Reset);
    }

    public virtual void OnFakeGetBackUp(TrackEntry? trackEntry) => OnFakeGetBackUp();

    /// <summary>Back down after the fake; the real get-up starts after a short wait or at count 10, whichever comes first.</summary>
    public virtual void OnFakeGetBackUp()
    {
        StateMachine?.SetKnockedDownState();
        KillFakeGetUpSequence();
        var wait = Math.Max(10 - GetUpCountdownTime - 3, 0.5f) * MatchConstants.CharacterCountdownTimeSpeedFactor;
        MakeFakeGetUpWaits();
        var sequence = _fakeGetUpWaits!.Next();
        sequence.SetTarget(this);
        sequence.AppendInterval(wait).AppendCallback(_startGettingBackUp!);
        sequence.OnKill(_forgetFakeGetUp);
        _fakeGetUpSequence = sequence;
        sequence.Play();
    }

    // Made once, with the fighter; a copied opponent starts with its original's and makes its own.
    private void MakeFakeGetUpWaits()
    {
        if (ReferenceEquals(_forgetFakeGetUp?.Target, this)) return;
        _fakeGetUpWaits = new SequenceSlot();
        // The wait and the get-up.
        _fakeGetUpWaits.Prepare(2);
        _startGettingBackUp = StartGettingBackUp;
        _forgetFakeGetUp = ForgetFakeGetUp;
    }

    // Only the wait that is killed is inactive: a newer one that runs stays.
    private void ForgetFakeGetUp()
    {
        if (_fakeGetUpSequence is { IsActive: false }) _fakeGetUpSequence = null;
    }

    /// <summary>The wait after a fake get-up, while it runs.</summary>
    public Sequence? FakeGetUpSequence => _fakeGetUpSequence;

    private void KillFakeGetUpSequence()
    {
        var sequence = _fakeGetUpSequence;
        _fakeGetUpSequence = null;
        sequence?.Kill();
    }

    /// <summary>The falling body hits the mat: the camera jolts; unless silent, the opponent says its knock-down line.</summary>
    public virtual void MatImpact(bool silent = false)
    {
        Match.Events.MatImpact.Raise(silent);
        if (silent) return;
        if (WasTechnicalSlamfall) SayTechnicalSlamfallDialogue(playSound: true, playMatchingSfx: false);
        else if (!IsKnockedOut) SayKnockedDownDialogue(playSound: true, playMatchingSfx: false);
    }

    /// <summary>Empty in the base; opponents reset their counters when hurt.</summary>
    public virtual void OnCharacterDamaged() { }

    public override void OnHealthChanged(float previousValue, float currentValue, ACharacter? character, EventPosition position, int attackIndex,
        StatModifySource source)
    {
        base.OnHealthChanged(previousValue, currentValue, character, position, attackIndex, source);
        if (currentValue < previousValue) OnCharacterDamaged();
    }

    /// <summary>The player falls: every timer stops and the opponent crows about it.</summary>
    public override void OnOpponentFallingDown(FallingDown gameEvent)
    {
        base.OnOpponentFallingDown(gameEvent);
        FinishTimeoutsEarly(silently: true, finishTaunt: true, finishOpen: true, finishDazed: true);
        SayKnockedDownPlayerDialogue(playSound: true, playMatchingSfx: false);
    }

    public override void OnOpponentKnockedDown(KnockedDown gameEvent) => StateMachine?.SetGloatingState(onlySetStateIfDifferent: true);

    public override void OnOpponentKnockedOut(KnockedOut gameEvent) => StateMachine?.SetGloatingState(onlySetStateIfDifferent: true);

    /// <summary>
    /// The match's stars from the opponent's view (the player's fight): none when the player is out; three for a
    /// round-1 knock-out without damage; two for an early or a spotless knock-out; one for a knock-out or a won decision.
    /// </summary>
    public virtual int CalculateMatchGrade(ACharacter opponent)
    {
        if (opponent.IsKnockedOut) return 0;
        var spotless = FloatComparison.Approximately(opponent.TotalDamageTaken, 0f);
        if (IsKnockedOut)
        {
            if (RoundCount == 1 && spotless) return 3;
            if (RoundCount < 3 || spotless) return 2;
            return 1;
        }
        return CheckForDecisionWin(opponent) == DecisionResult.CharacterLost ? 1 : 0;
    }

    /// <summary>
    /// <see cref="OnCharacterDefeated"/> as one save step: the fight's money, experience, missions, challenges and
    /// record reach the disk together or not at all. A step whose saves are refused stays in memory for the run.
    /// </summary>
    public void AwardDefeat(ACharacter opponent, MatchEndResult matchResult)
    {
        using var step = RodiduStorageController.Instance.BeginStep("match rewards");
        OnCharacterDefeated(opponent, matchResult);
    }

    /// <summary>
    /// The opponent lost the match: the campaign rewards, the missions' check, the knock-out challenges (0 for any
    /// knock-out, 1 for a technical one) and the fight marked beaten with the grade. Concrete opponents add their own after.
    /// </summary>
    public virtual void OnCharacterDefeated(ACharacter opponent, MatchEndResult matchResult)
    {
        CampaignRewardsController.Instance.TryAwardCampaignRewardsForCharacter(Type, PrestigeLevel, matchResult);
        MissionModifiersController.Instance.WinMatchCheck(matchResult);
        if (IsKnockedOut) CharacterChallengeController.Instance.SetChallengeCompleted(Type, 0, PrestigeLevel);
        if (WasTechnicalSlamfall) CharacterChallengeController.Instance.SetChallengeCompleted(Type, 1, PrestigeLevel);
        ProgressionController.Instance.SetCharacterCompleted(TypeWithPrestige, CalculateMatchGrade(opponent));
    }
}
