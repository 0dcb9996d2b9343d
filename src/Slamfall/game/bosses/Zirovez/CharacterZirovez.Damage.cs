/*
 * Applies damage to whichever body is in front or behind, and decides whether that body falls,
 * stands or takes the fight into the book's phase. A blow changes the health first. A check then
 * compares it with zero, counts the knock-down and answers with a result that tells the caller
 * whether to play an ordinary fall. ActiveCharacter decides which body's health and factors apply,
 * so it is swapped for a moment for blows to the back body, and the order around each change of it
 * matters. The two knocked-down flags join the separate falls: once both are set,
 * BeginZelvranomiconPhase ends the bodies' timers and puts the book in front.
 */
using Rodidu.GameServices.Achievements;
using System.Numerics;
using Engine.Core;
using Engine.Skeleton;
using Engine.Tweening;
using Rodidu.Analytics;
using Rodidu.Utils.Random;
using Rodidu.Utils.TimeManagement;
using Slamfall.Characters.Challenges;
using Slamfall.Characters.Events;
using Slamfall.Characters.Stats;
using Slamfall.GameStory;
using Slamfall.GameStory.Rewards;
using Slamfall.Match.Events;
using Slamfall.Match.Missions;
using Slamfall.Match.States;
using Slamfall.Utils;
using Slamfall.Utils.Extensions;
using static Slamfall.Characters.Opponents.States.CharacterZirovezStates;

namespace Slamfall.Characters.Opponents;

/// <summary>
/// The boss's health side: damage to the front body, the back body or both, a body's fall behind its partner and
/// its get-up, the second phase when both lie down at once, the rest between rounds and the defeat.
/// </summary>
public partial class CharacterZirovez
{
    /// <summary>
    /// Health within half a point of a threshold counts as having reached it, so a body left with
    /// 0.4 by rounding falls, while one with 0.6 still stands.
    /// </summary>
    private const float ZeroTolerance = 0.5f;

    // ---- damage --------------------------------------------------------------------------------------------------

    public override void TakeDamage(Vector3 damage, ACharacter? character, EventPosition position, int attackIndex, StatModifySource source)
    {
        // The base applies the damage before any check, because the checks below read the health
        // that is left and not the size of the blow.
        base.TakeDamage(damage, character, position, attackIndex, source);
        // The book has no partner to tag in and no get-up timer of its own here, so it skips the
        // two-body checks and goes straight to the falling state, unless it is already down.
        if (IsZelvranomiconActive)
        {
            if (IsNearZero(Health) && !IsKnockedDown)
                StateMachine?.SetFallingDownState(character, position, attackIndex, source, wasInstantSlamfall: true, wasTechnicalSlamfall: false);
            return;
        }
        // Standing needs no fall, and StartPhaseTwo has already started its falls inside the
        // check. Playing the ordinary fall and tagging in after either would disturb what is on
        // screen.
        if (CheckActiveKnockdown(character, position, attackIndex, source) != KnockdownCheckResult.Knockdown) return;
        var fall = PlayFallDownAnimationForSource(source);
        AddKnockedDownIdleAnimation();
        // The timer picks its body from ActiveCharacter, so it must start before the partner is
        // tagged in; afterwards the fallen body is the one behind.
        StartActiveGetUpTimer(fall);
        TagInOtherDazezu();
    }

    /// <summary>
    /// Calls the base's damage and not this class's override, which would run the front body's
    /// knock-down check and tag-in. The swap is undone before CheckInactiveKnockdown, which works
    /// out the back body from the real front one.
    /// </summary>
    public void TakeInactiveDamage(float damage, ACharacter? character, EventPosition position, int attackIndex, StatModifySource source)
    {
        WithInactiveInFront(() => base.TakeDamage(new Vector3(damage, 0f, 0f), character, position, attackIndex, source));
        if (CheckInactiveKnockdown(character, position, attackIndex, source) != KnockdownCheckResult.Knockdown) return;
        var fall = PlayInactiveFallDownAnimationForSource(source);
        AddInactiveKnockedDownIdleAnimation();
        StartInactiveGetUpTimer(fall);
    }

    public void TakeInactiveDamage(float damage, IAttackEvent attackEvent) =>
        TakeInactiveDamage(damage, attackEvent.Character, attackEvent.Position, attackEvent.AttackIndex, attackEvent.AttackSource);

    public virtual void ModifyInactiveHealth(float amount, ACharacter? character, EventPosition position, int attackIndex, StatModifySource source) =>
        WithInactiveInFront(() => ModifyHealth(amount, character, position, attackIndex, source));

    /// <summary>
    /// Logs the change, remembers where a taken blow landed and announces it; unlike other fighters the boss is never
    /// knocked down here (its bodies fall by their own checks).
    /// </summary>
    public override void OnHealthChanged(float previousValue, float currentValue, ACharacter? character, EventPosition position, int attackIndex,
        StatModifySource source)
    {
        if (RodiduDebug.IsHeard)
            RodiduDebug.Log(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                "CharacterZirovez.OnHealthChanged({0}, {1}, {2}, {3}, {4}, {5}): HERE! Health Changed!", previousValue, currentValue, character, position, attackIndex, source));
        // Only a loss of health from a source that counts as a taken hit moves the remembered
        // position; healing and other losses leave it as it was. The event below is raised in
        // either case.
        if (currentValue < previousValue && source.IsTakeHit()) StateMachine?.SetLastDamagedPosition(position);
        HealthChanged.Raise(this, previousValue, currentValue, source);
    }

    /// <summary>
    /// The threshold is a share of the front body's own maximum: with 200 and a factor of 0.25 it
    /// is 50, and 50.4 still counts as low because of the tolerance. A factor of 0 asks whether the
    /// body is down.
    /// </summary>
    public override bool IsLowHealth(float factor) => IsBelow(Health, BodyValue(ActiveBody, ZirovezBodyStat.MaxHealth, 100f) * factor);

    public bool IsInactiveLowHealth(float factor) =>
        IsBelow(GetInactiveValue(DazezuHealth, RarariHealth, ZelvranomiconHealth), BodyValue(InactiveBody, ZirovezBodyStat.MaxHealth, 100f) * factor);

    /// <summary>Runs <paramref name="action"/> with the back body in front for the moment, so its own factors, health and bar apply.</summary>
    private void WithInactiveInFront(Action action)
    {
        var active = ActiveCharacter;
        ActiveCharacter = IsDazezuActive ? ActiveCharacter.Rarari : ActiveCharacter.Dazezu;
        try
        {
            action();
        }
        finally
        {
            // The front body is put back even if the action throws; otherwise later blows would be
            // charged to the wrong body.
            ActiveCharacter = active;
        }
    }

    // ---- knock-down checks ------------------------------------------------------------------------------------------

    public KnockdownCheckResult CheckActiveKnockdown(ACharacter? character, EventPosition position, int attackIndex, StatModifySource source)
    {
        // The answer is returned and also kept in ActiveKnockdownResult, since TakeDamage returns
        // nothing and ActiveDazezuInstantKnockdown has to read it afterwards. Call this once for a
        // blow: a call that finds the body down adds to its knock-down count.
        if (!IsLowHealth(0f)) return ActiveKnockdownResult = KnockdownCheckResult.Standing;
        // The flag is set before the phase-two test, which needs both flags: with the partner
        // already lying down, this very blow starts the second phase.
        MarkBodyDown(ActiveCharacter, setFlag: true);
        var result = StartPhaseTwoCheck(character, position, attackIndex, source, fromEruptionCounter: false)
            ? BeginPhaseTwoOnce(character, position, attackIndex, source)
            : KnockdownCheckResult.Knockdown;
        return ActiveKnockdownResult = result;
    }

    public KnockdownCheckResult CheckActiveKnockdown(IAttackEvent e) => CheckActiveKnockdown(e.Character, e.Position, e.AttackIndex, e.AttackSource);

    public KnockdownCheckResult CheckInactiveKnockdown(ACharacter? character, EventPosition position, int attackIndex, StatModifySource source)
    {
        if (!IsInactiveLowHealth(0f)) return InactiveKnockdownResult = KnockdownCheckResult.Standing;
        // Here the flag is left for StartInactiveGetUpTimer to set, so the phase-two test below
        // sees the back body's flag as it was before this blow.
        MarkBodyDown(IsDazezuActive ? ActiveCharacter.Rarari : ActiveCharacter.Dazezu, setFlag: false);
        var result = StartPhaseTwoCheck(character, position, attackIndex, source, fromEruptionCounter: false)
            ? BeginPhaseTwoOnce(character, position, attackIndex, source)
            : KnockdownCheckResult.Knockdown;
        return InactiveKnockdownResult = result;
    }

    public KnockdownCheckResult CheckInactiveKnockdown(IAttackEvent e) => CheckInactiveKnockdown(e.Character, e.Position, e.AttackIndex, e.AttackSource);

    /// <summary>
    /// Ends the daze timer and empties the dazed layer, so a falling body does not go on looking
    /// dazed. The raised total later sets both how long the body lies and how much health it gets
    /// up with.
    /// </summary>
    private void MarkBodyDown(ActiveCharacter body, bool setFlag)
    {
        if (body == ActiveCharacter.Dazezu)
        {
            _dazezuDazedTimer?.FinishEarly(silently: true);
            DazezuTotalKnockdowns += 1;
            if (setFlag) DazezuIsKnockedDown = true;
            SetEmptyAnimation(DazezuDazedLayerTrackIndex);
        }
        else
        {
            _rarariDazedTimer?.FinishEarly(silently: true);
            RarariTotalKnockdowns += 1;
            if (setFlag) RarariIsKnockedDown = true;
            SetEmptyAnimation(RarariDazedLayerTrackIndex);
        }
    }

    /// <summary>
    /// Both bodies down: their falls play, the fighter falls (the match's one knock-down) and true is answered.
    /// </summary>
    public bool StartPhaseTwoCheck(ACharacter? character, EventPosition position, int attackIndex, StatModifySource source, bool fromEruptionCounter)
    {
        // Every condition is tested before anything is played, so a false answer leaves the fight
        // untouched and the caller can go on with an ordinary knock-down.
        if (!DazezuIsKnockedDown || !RarariIsKnockedDown || IsZelvranomiconActive || StateMachine is not { } machine) return false;
        // Keeps the front body's fall, as its completion or interruption is what moves the fighter
        // on to lying down.
        var first = fromEruptionCounter ? PlayEruptionFalls() : PlayFallDownAnimationForSource(source);
        AddInactiveKnockedDownIdleAnimation();
        // The whole match waits for this fall: a blow's reaction that cuts it short still lays the fighter down.
        WhenCompleteOrCut(first, LieDownAfterFall);
        machine.SetFallingDownState(character, position, attackIndex, source, wasInstantSlamfall: false, wasTechnicalSlamfall: false,
            withOnExiting: true, withOnEntering: false);
        return true;
    }

    private void LieDownAfterFall()
    {
        // The fall can finish or be cut after the fight has moved to another state, so the fighter
        // is laid down only while the current state is still the falling one.
        if (StateMachine is { } machine && machine.CurrentState is { } state && state.Name == machine.FallingDown.Name) machine.SetKnockedDownState();
    }

    public bool StartPhaseTwoCheck(IAttackEvent e, bool fromEruptionCounter) =>
        StartPhaseTwoCheck(e.Character, e.Position, e.AttackIndex, e.AttackSource, fromEruptionCounter);

    /// <summary>Both bodies fall to the countered eruption: the front one's fall, the back one's behind.</summary>
    private TrackEntry? PlayEruptionFalls()
    {
        // The front body's idle is queued here behind its fall; the back body's is queued by
        // StartPhaseTwoCheck once this returns.
        var first = PlayEruptionFallDownAnimation();
        AddKnockedDownIdleAnimation();
        PlayInactiveBackEruptionFallDownAnimation();
        return first;
    }

    // The eruption counter can knock both bodies down inside its own damage; the phase begins only once then.
    private KnockdownCheckResult BeginPhaseTwoOnce(ACharacter? character, EventPosition position, int attackIndex, StatModifySource source)
    {
        BeginZelvranomiconPhase(character, position, attackIndex, source);
        return KnockdownCheckResult.StartPhaseTwo;
    }

    /// <summary>The book's phase: challenges, both bodies' timers ended, the tentacles' health, the fighter's knock-down and the book in front.</summary>
    public void BeginZelvranomiconPhase(ACharacter? character, EventPosition position, int attackIndex, StatModifySource source)
    {
        var challenges = CharacterChallengeController.Instance;
        // This challenge needs both bodies down within round 1; the next one is met in whichever
        // round the phase begins.
        if (RoundCount == 1) challenges.SetChallengeCompleted(Type, 2, PrestigeLevel);
        challenges.SetChallengeCompleted(Type, 0, PrestigeLevel);
        // Both stored results are set, whichever body took the last blow, so a caller that reads
        // either one does not start an ordinary fall on top of the phase change.
        ActiveKnockdownResult = InactiveKnockdownResult = KnockdownCheckResult.StartPhaseTwo;
        // No daze or get-up count of the first phase may run on into the book's. Timers that do
        // not exist are skipped.
        foreach (var timer in new[] { _dazezuDazedTimer, _dazezuKnockdownTimer, _rarariDazedTimer, _rarariKnockdownTimer }) timer?.FinishEarly(silently: true);
        // The bodies' counters and health fields are used again for the tentacles, Dazezu's for
        // the left and Rarari's for the right, so the first phase's values must be replaced.
        DazezuTotalKnockdowns = RarariTotalKnockdowns = 0;
        // Each tentacle gets a share of the book's maximum, read at body index 2: a maximum of 200
        // and a factor of 0.25 would give 50 apiece.
        var tentacle = ZELVRANOMICON_TENTACLE_HEALTH_RECOVERY_FACTOR * BodyValue(2, ZirovezBodyStat.MaxHealth, 100f);
        DazezuHealth = RarariHealth = tentacle;
        GetUpCountdownTime = 10;
        // Must come before the book is put in front. Knockdown reads IsZelvranomiconActive, and
        // with the book already active it would mark the fall as an instant Slamfall and send the
        // other analytics event.
        Knockdown(character, position, attackIndex, source);
        ActiveCharacter = ActiveCharacter.Zelvranomicon;
        ResetRestDialogueLists();
    }

    public void BeginZelvranomiconPhase(IAttackEvent e) => BeginZelvranomiconPhase(e.Character, e.Position, e.AttackIndex, e.AttackSource);

    /// <summary>The fighter's own knock-down, used once: when the second phase begins.</summary>
    public override void Knockdown(ACharacter? character, EventPosition position, int attackIndex, StatModifySource source)
    {
        if (RodiduDebug.IsHeard) RodiduDebug.Log("CharacterZirovez.Knockdown(" + source + "): HERE!");
        // The base method is not called, so the match's and the round's totals are raised here.
        TotalKnockdowns += 1;
        RoundKnockdowns += 1;
        StateMachine?.SetFallingDownState(character, position, attackIndex, source, wasInstantSlamfall: IsZelvranomiconActive, wasTechnicalSlamfall: false);
        RodiduAnalyticsController.Instance.SendEvent(AnalyticsCategories.Game, IsZelvranomiconActive ? "character_qx" : "character_kd", Type.Name());
    }

    // ---- lying down and getting up ----------------------------------------------------------------------------------

    public RodiduTimer? StartActiveGetUpTimer(TrackEntry? track) => StartGetUpTimer(ActiveCharacter == ActiveCharacter.Rarari ? ActiveCharacter.Rarari : ActiveCharacter.Dazezu, track);

    public RodiduTimer? StartInactiveGetUpTimer(TrackEntry? track) => StartGetUpTimer(IsDazezuActive ? ActiveCharacter.Rarari : ActiveCharacter.Dazezu, track);

    /// <summary>
    /// Marks the body as down and prepares its get-up, answering with the running timer, or null if
    /// the body has none; the flag is set even then.
    /// </summary>
    private RodiduTimer? StartGetUpTimer(ActiveCharacter body, TrackEntry? track)
    {
        var dazezu = body == ActiveCharacter.Dazezu;
        if (dazezu) DazezuIsKnockedDown = true;
        else RarariIsKnockedDown = true;
        var timer = dazezu ? _dazezuKnockdownTimer : _rarariKnockdownTimer;
        if (timer is null) return null;
        // The length follows from the body's total knock-downs, which the check must therefore
        // have raised already.
        timer.Reset(GetGetUpTime(dazezu ? DazezuTotalKnockdowns : RarariTotalKnockdowns));
        // The count waits for the fall, so the body cannot start to rise while it is still
        // dropping. Without a track there is nothing to wait for and it runs at once.
        timer.IsPaused = true;
        if (track is null) timer.IsPaused = false;
        else
        {
            // Either signal starts the count, whichever comes first; the second then only repeats
            // the same setting.
            WhenEnd(track, () => timer.IsPaused = false);
            WhenComplete(track, () => timer.IsPaused = false);
        }
        return timer;
    }

    public void DazezuGetBackUp()
    {
        // In the book's phase the same call raises a tentacle instead: Dazezu's is the left one
        // and Rarari's the right.
        if (IsZelvranomiconActive) TentacleGetBackUp(HorizontalPosition.LEFT);
        else BodyGetBackUp(ActiveCharacter.Dazezu);
    }

    public void RarariGetBackUp()
    {
        if (IsZelvranomiconActive) TentacleGetBackUp(HorizontalPosition.RIGHT);
        else BodyGetBackUp(ActiveCharacter.Rarari);
    }

    /// <summary>A body gets up behind its partner with less health for each knock-down, and throws its eruption from behind.</summary>
    private void BodyGetBackUp(ActiveCharacter body)
    {
        var dazezu = body == ActiveCharacter.Dazezu;
        // A body that is not lying down is left alone, so a repeated call neither heals it again
        // nor throws a second eruption.
        if (!(dazezu ? DazezuIsKnockedDown : RarariIsKnockedDown)) return;
        ModifyInactiveHealth(GetAdjustedMaxHealth(dazezu ? DazezuTotalKnockdowns : RarariTotalKnockdowns), this, EventPosition.neutral, -1, StatModifySource.Healing);
        if (dazezu) DazezuIsKnockedDown = false;
        else RarariIsKnockedDown = false;
        MarkRecovering(body, true);
        // The recovery clip played from here on and the eruption after it belong to a body behind
        // its partner, so a body in front stops here.
        if (ActiveCharacter == body) return;
        var recovery = PlayBackKnockdownRecoveryAnimation();
        AddBackIdleAnimation();
        WhenComplete(recovery, () =>
        {
            // Tested when the recovery completes and not when it starts, because the opponent may
            // go down or the book may appear in the meantime.
            if (!IsOpponentKnockedDown && !IsZelvranomiconActive) TentacleEruptionSpecial(SideOf(body), addAnimation: false, useActiveWindupStat: false);
        });
        WhenEnd(recovery, () => MarkRecovering(body, false));
    }

    /// <summary>The count reached the book's get-up count: it rises.</summary>
    public override void StartGettingBackUp()
    {
        // A knocked-out boss stays down, and a call made while already getting up does not start
        // that state again.
        if (IsKnockedOut || StateMachine is not { } machine) return;
        machine.SetGettingUpState(onlySetStateIfDifferent: true);
    }

    /// <summary>The book has risen: it is seen, the achievement, its health and its bar.</summary>
    public void ZelvranomiconGetBackUp(TrackEntry? track)
    {
        HasSeenZelvranomicon = true;
        RodiduAchievementController.Instance.AwardAchievement(SecondPhaseAchievement);
        GetBackUp(track);
        ShowZelvranomiconHealthbar();
    }

    /// <summary>The brawlers' bars fade out and the book's fills up from empty.</summary>
    public void ShowZelvranomiconHealthbar()
    {
        foreach (var bar in new[] { _dazezuHealthBar, _rarariHealthBar })
        {
            if (bar == null || !bar.GameObject.ActiveSelf) continue;
            var group = CanvasGroupOf(bar);
            var fade = Tweens.Sequence().SetTarget(bar);
            // Holds the bar for 1.45 seconds and fades it for 2, so it is switched off at 3.45
            // seconds, once it can no longer be seen.
            fade.AppendInterval(1.45f).Append(Tweens.To(() => group.Alpha, a => group.Alpha = a, 0f, 2f)).AppendCallback(() => bar.GameObject.SetActive(false));
            fade.Play();
        }
        var book = _zelvranomiconHealthBar;
        // With the book's bar already showing, a second call must not empty it and play the
        // entrance again.
        if (book == null || book.GameObject.ActiveSelf) return;
        book.GameObject.SetActive(true);
        // Emptied and made transparent before the sequence starts; otherwise the newly activated
        // bar would show its old state during the opening wait.
        book.ForceSet(0f);
        var bookGroup = CanvasGroupOf(book);
        bookGroup.Alpha = 0f;
        var show = Tweens.Sequence().SetTarget(book);
        show.AppendInterval(1.45f).Append(Tweens.To(() => bookGroup.Alpha, a => bookGroup.Alpha = a, 1f, 2f));
        // Filling starts 0.3 seconds into the fade-in. The health is read at that moment, not when
        // the sequence is built, so 150 left of 200 fills the bar to 0.75. The floor of 0.01 keeps
        // a maximum of zero from being a divisor.
        show.InsertCallback(1.75f, () => book.Set(ZelvranomiconHealth / Math.Max(BodyValue(2, ZirovezBodyStat.MaxHealth, 100f), 0.01f), 0.5f, 0.4f));
        show.Play();
    }

    private static Engine.UI.CanvasGroup CanvasGroupOf(Rodidu.GUI.Status.RodiduStatusBar bar)
    {
        // The fades need a CanvasGroup to change the alpha of the whole bar; one is added if the
        // bar has none, and later calls find it again.
        var group = bar.GameObject.GetComponent<Engine.UI.CanvasGroup>();
        return group != null ? group! : bar.GameObject.AddComponent<Engine.UI.CanvasGroup>();
    }

    // ---- one-blow damage -------------------------------------------------------------------------------------------

    public override Vector3 GetSourceDamageForInstantKD(Vector3 regularStatChange, StatModifySource source) => source switch
    {
        StatModifySource.Special => GetSpecialDamageForInstantKD(regularStatChange),
        StatModifySource.Recoil => GetRecoilDamageForInstantKD(regularStatChange),
        _ => GetPunchDamageForInstantKD(regularStatChange),
    };

    /// <summary>
    /// X carries the damage for the front body and Y that for the back one, as each has its own
    /// maximum and factors. Where instant knock-downs are not allowed, the given damage comes back
    /// unchanged. Recoil passes no kind, so only the general factors count.
    /// </summary>
    public override Vector3 GetRecoilDamageForInstantKD(Vector3 regularStatChange) =>
        !DoesAllowInstantKnockdowns ? regularStatChange : new(InstantDamage(ActiveBody, null, false), InstantDamage(InactiveBody, null, false), 0f);

    public override Vector3 GetPunchDamageForInstantKD(Vector3 regularStatChange) =>
        !DoesAllowInstantKnockdowns ? regularStatChange : new(InstantDamage(ActiveBody, ZirovezBodyStat.PunchDamageTakeFactor, true), InstantDamage(InactiveBody, ZirovezBodyStat.PunchDamageTakeFactor, true), 0f);

    public override Vector3 GetSpecialDamageForInstantKD(Vector3 regularStatChange) =>
        !DoesAllowInstantKnockdowns ? regularStatChange : new(InstantDamage(ActiveBody, ZirovezBodyStat.SpecialDamageTakeFactor, false), InstantDamage(InactiveBody, ZirovezBodyStat.SpecialDamageTakeFactor, false), 0f);

    /// <summary>
    /// The getters from here on pick one body's share out of the vector: X for the front, Y for the
    /// back.
    /// </summary>
    public float GetActiveSourceDamageForInstantKD(Vector3 v, StatModifySource source) => GetSourceDamageForInstantKD(v, source).X;

    public float GetInactiveSourceDamageForInstantKD(Vector3 v, StatModifySource source) => GetSourceDamageForInstantKD(v, source).Y;

    public float GetActivePunchDamageForInstantKD(Vector3 v) => GetPunchDamageForInstantKD(v).X;

    public float GetInactivePunchDamageForInstantKD(Vector3 v) => GetPunchDamageForInstantKD(v).Y;

    public float GetActiveSpecialDamageForInstantKD(Vector3 v) => GetSpecialDamageForInstantKD(v).X;

    public float GetInactiveSpecialDamageForInstantKD(Vector3 v) => GetSpecialDamageForInstantKD(v).Y;

    public float GetActiveRecoilDamageForInstantKD(Vector3 v) => GetRecoilDamageForInstantKD(v).X;

    public float GetInactiveRecoilDamageForInstantKD(Vector3 v) => GetRecoilDamageForInstantKD(v).Y;

    /// <summary>What takes the body from full health to none through the take factors of the blow's kind and the player's deal factors.</summary>
    private float InstantDamage(int body, ZirovezBodyStat? kindTake, bool punch)
    {
        // Works backwards from the factors that will later scale the blow. With a maximum of 200,
        // a take factor of 0.5 and a deal factor of 2, the answer is 200 / 0.5 / 2 = 200, and 200
        // x 2 x 0.5 takes off exactly the 200.
        var take = StatValue(HealthTakeFactorStat, 1f) * BodyValue(body, ZirovezBodyStat.HealthTakeFactor);
        if (kindTake is { } kind)
            take *= StatValue(kind == ZirovezBodyStat.PunchDamageTakeFactor ? PunchDamageTakeFactorStat : SpecialDamageTakeFactorStat, 1f) * BodyValue(body, kind);
        var player = Opponent;
        // Without an opponent the deal factor is 1, so the result rests on the body's own factors.
        var deal = player.IsNull() ? 1f : player.DamageDealFactor;
        if (player.IsAlive() && kindTake is not null) deal *= punch ? player.PunchDamageDealFactor : player.SpecialDamageDealFactor;
        // A factor of zero gives zero damage and not an infinite amount.
        return SafeDivide(SafeDivide(BodyValue(body, ZirovezBodyStat.MaxHealth, 100f), take), deal);
    }

    public KnockdownCheckResult ActiveDazezuInstantKnockdown(float damage, EventPosition position, int attackIndex, StatModifySource source)
    {
        // The damage is put in both X and Y so that it passes through as given when instant
        // knock-downs are not allowed. The answer is read from the field that CheckActiveKnockdown
        // fills during the blow.
        TakeDamage(GetSourceDamageForInstantKD(new Vector3(damage, damage, 0f), source).X, Opponent, position, attackIndex, source);
        return ActiveKnockdownResult;
    }

    public KnockdownCheckResult InactiveDazezuInstantKnockdown(float damage, EventPosition position, int attackIndex, StatModifySource source)
    {
        TakeInactiveDamage(GetSourceDamageForInstantKD(new Vector3(damage, damage, 0f), source).Y, Opponent, position, attackIndex, source);
        return InactiveKnockdownResult;
    }

    // ---- between rounds and the match's end ----------------------------------------------------------------------------

    public override void OnRestEnding(MatchRestEnding gameEvent)
    {
        base.OnRestEnding(gameEvent);
        // Timers are ended in both phases before anything is set up, so none left from the last
        // round can raise a body or tentacle in the new one.
        foreach (var timer in BodyTimers) timer?.FinishEarly(silently: true);
        if (IsZelvranomiconActive)
        {
            RestEndingWithBook();
            return;
        }
        // Both bodies start the round standing, but their knock-down totals are not cleared here,
        // so earlier falls still count towards later get-ups.
        DazezuIsKnockedDown = RarariIsKnockedDown = false;
        DazezuIsRecovering = RarariIsRecovering = false;
        ActiveCharacter = RodiduRandom.RandomChance(70f) ? ActiveCharacter.Dazezu : ActiveCharacter.Rarari;
        SetEmptyAnimations();
        PlayRoundStartAnimations();
    }

    public override void OnCharacterDefeated(ACharacter opponent, MatchEndResult matchResult)
    {
        CampaignRewardsController.Instance.TryAwardCampaignRewardsForCharacter(Type, PrestigeLevel, matchResult);
        MissionModifiersController.Instance.WinMatchCheck(matchResult);
        // Needs a knock-out; a win by other means still goes through the rewards, the mission
        // check and the completion grade around it.
        if (IsKnockedOut) CharacterChallengeController.Instance.SetChallengeCompleted(Type, 1, PrestigeLevel);
        ProgressionController.Instance.SetCharacterCompleted(TypeWithPrestige, CalculateMatchGrade(opponent));
    }

    /// <summary>
    /// Health below zero counts however far it has gone, so a blow much larger than the health left
    /// still brings the fall.
    /// </summary>
    private static bool IsNearZero(float health) => Math.Abs(health) <= ZeroTolerance || health < 0f;

    private static bool IsBelow(float health, float threshold) => health < threshold || Math.Abs(health - threshold) <= ZeroTolerance;

    /// <summary>
    /// Only a divisor of exactly zero is caught; a very small one still gives a very large result.
    /// </summary>
    private static float SafeDivide(float a, float b) => b == 0f ? 0f : a / b;
}
