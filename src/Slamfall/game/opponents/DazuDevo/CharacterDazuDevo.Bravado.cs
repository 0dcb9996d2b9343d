using Rodidu.GameServices.Achievements;
using Slamfall.Characters.Challenges;
using Slamfall.Characters.Events;
using Slamfall.GameStory;

namespace Slamfall.Characters.Opponents;

// The bravado meter: what moves it, the threshold that decides his stance (lower with each of his knock-downs),
// the stance change while idle, the thought bubbles that show it, and the challenge and achievement it completes.
public partial class CharacterDazuDevo
{
    public const int RoundStartBravadoAmount = 60;
    public const int OpenPunchedBravadoAmount = 10;
    public const int OpenSpecialedBravadoAmount = 45;
    public const int BasicAttackHitsBravadoAmount = 40;
    public const int PunchPerfectBlockedBravadoAmount = -50;
    public const int SpecialPerfectBlockedBravadoAmount = -80;
    public const int DazedPunchedBravadoAmount = -15;
    public const int DazedSpecialedBravadoAmount = -75;
    public const int DazedRecoveryCounterPunchBravadoAmount = -25;
    public const int DazedRecoveryCounterSpecialBravadoAmount = -100;
    public const int TauntCounterPunchBravadoAmount = -35;
    public const int TauntCounterSpecialBravadoAmount = -90;
    public const int BasicAttackCounterPunchBravadoAmount = -55;
    public const int BasicAttackCounterSpecialBravadoAmount = -95;
    public const int AttackPoseCounterPunchBravadoAmount = -40;
    public const int AttackPoseCounterSpecialBravadoAmount = -85;
    public const int BicepCurlEndBravadoAmount = 70;
    public const int BicepCurlCounteredBravadoAmount = -75;
    public const int CleanPressDamagedBravadoAmount = 15;
    public const int CleanPressCounterPunchedBravadoAmount = -125;
    public const int CleanPressPunishPunchedBravadoAmount = -95;
    public const int CleanPressCounterSpecialedBravadoAmount = -175;
    public const int CleanPressPunishSpecialedBravadoAmount = -155;
    public const int KnockedDownBravadoAmount = -80;
    public const int KnockDownPlayerBravadoAmount = 150;

    public const int GuardedChallenge = 2;
    public const string FullBravadoAchievement = "qx2_achievement_26";

    private static readonly int[] HighBravadoByKnockdowns = [600, 550, 450, 300, 100];

    /// <summary>The meter he needs to stand open: 600 fresh, lower after each of his knock-downs, 100 from the fourth on.</summary>
    public virtual int HighBravado()
    {
        var knockdowns = base.StateMachine is null ? 0 : TotalKnockdowns;
        return HighBravadoByKnockdowns[Math.Clamp(knockdowns, 0, HighBravadoByKnockdowns.Length - 1)];
    }

    public virtual bool IsHighBravado() => IsHighBravado(_bravadoValue);

    public virtual bool IsHighBravado(float bravado) => bravado >= HighBravado();

    /// <summary>
    /// Moves the meter by the amount times his gain factor (a gain) or loss factor, rounded half to even, kept within
    /// 0 and his maximum. Crossing the threshold while idle plays the stance change and attacks when it ends. Ending
    /// guarded completes his bravado challenge; a full meter earns the achievement.
    /// </summary>
    public virtual void ModifyBravado(int amount)
    {
        var factorStat = amount >= 1 ? BravadoGainFactorStat : BravadoLossFactorStat;
        var factor = factorStat is null ? 1f : factorStat.ValueF;
        var change = (int)Math.Round(amount * factor, MidpointRounding.ToEven);
        var max = MaxBravadoStat is { } maxStat ? maxStat.ValueI : int.MaxValue;
        var previous = _bravadoValue;
        var wasHigh = IsHighBravado(previous);
        _bravadoValue = Math.Clamp(previous + change, 0, Math.Max(max, 0));
        UpdateBravadoThoughtBubbles(previous, _bravadoValue);
        var isHigh = IsHighBravado();
        if (base.StateMachine is not null && IsIdle && wasHigh != isHigh)
        {
            var stanceChange = isHigh ? PlayGuardedToIdleAnimation() : PlayIdleToGuardedAnimation();
            if (stanceChange is not null)
            {
                CancelTimers();
                WhenComplete(stanceChange, AttackNext);
            }
        }
        if (!isHigh)
        {
            CharacterChallengeController.Instance.SetChallengeCompleted(CharacterType.Dazudevo, GuardedChallenge, PrestigeLevel);
        }
        if (_bravadoValue >= BravadoBubbleThresholds[^1]) AwardAchievement(FullBravadoAchievement);
    }

    /// <summary>Shows as many bubbles as the new value has reached (thresholds moved by his current threshold), one by one.</summary>
    public void UpdateBravadoThoughtBubbles(int previousBravado, int newBravado)
    {
        var offset = HighBravado() - HighBravadoByKnockdowns[0];
        var highest = -1;
        for (var i = BravadoBubbleThresholds.Length - 1; i >= 0; i--)
        {
            if (BravadoBubbleThresholds[i] + offset > newBravado) continue;
            highest = i;
            break;
        }
        for (var i = _highestActiveBubble + 1; i <= highest; i++) TurnOnThoughtBubble(i);
        for (var i = _highestActiveBubble; i > highest; i--) TurnOffThoughtBubble(i);
        _highestActiveBubble = highest;
    }

    public void TurnOnThoughtBubble(int index)
    {
        var track = BubbleTrack(index);
        var current = GetCurrentAnimationName(track);
        if (current is not ("" or "<empty>") && current != DazuDevoClips.BubbleOffDisappear(index) && current != DazuDevoClips.BubbleOffIdle(index)) return;
        SetAnimation(DazuDevoClips.BubbleOnAppear(index), false, track);
        AddAnimation(DazuDevoClips.BubbleOnIdle(index), true, track);
    }

    public void TurnOffThoughtBubble(int index)
    {
        var track = BubbleTrack(index);
        var current = GetCurrentAnimationName(track);
        if (current != "" && current != DazuDevoClips.BubbleOnAppear(index) && current != DazuDevoClips.BubbleOnIdle(index)) return;
        ClearTrack(track);
        SetAnimation(DazuDevoClips.BubbleOffDisappear(index), false, track);
        AddAnimation(DazuDevoClips.BubbleOffIdle(index), true, track);
    }

    /// <summary>The player goes down: he swells to high, by at least 150.</summary>
    public override void OnOpponentFallingDown(FallingDown gameEvent)
    {
        base.OnOpponentFallingDown(gameEvent);
        ModifyBravado(IsHighBravado() ? KnockDownPlayerBravadoAmount : Math.Max(KnockDownPlayerBravadoAmount, HighBravado() - _bravadoValue));
    }

    public override void OnOpponentGotBackUp(GotBackUp gameEvent)
    {
        base.OnOpponentGotBackUp(gameEvent);
        UpdateBravadoThoughtBubbles(_bravadoValue, _bravadoValue);
    }

    public override void OnCharacterPunchBlocked(PunchBlocked gameEvent)
    {
        base.OnCharacterPunchBlocked(gameEvent);
        if (gameEvent.PerfectBlocked) ModifyBravado(PunchPerfectBlockedBravadoAmount);
    }

    public override void OnCharacterSpecialBlocked(SpecialBlocked gameEvent)
    {
        base.OnCharacterSpecialBlocked(gameEvent);
        if (gameEvent.PerfectBlocked) ModifyBravado(SpecialPerfectBlockedBravadoAmount);
    }

    private static int BubbleTrack(int index) => BravadoBubbleLayerTrackBaseIndex + 1 + index;

    private static void AwardAchievement(string key) => RodiduAchievementController.Instance.AwardAchievement(key);
}
