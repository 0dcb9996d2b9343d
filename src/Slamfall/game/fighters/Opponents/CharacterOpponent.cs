using Engine.Core;
using Engine.Skeleton;
using Rodidu.Audio;
using Rodidu.Cameras;
using Rodidu.Cameras.Events;
using Rodidu.States;
using Rodidu.Utils.Extensions;
using Rodidu.Utils.Random;
using Rodidu.Utils.TimeManagement;
using Rodidu.Utils.TimeManagement.Events;
using Slamfall.Characters.Events;
using Slamfall.Characters.States;
using Slamfall.Characters.Stats;
using Slamfall.GUI.GameScene;
using Slamfall.Match.Events;
using Slamfall.Match.Prestige;
using Slamfall.GameStory;
using Slamfall.Utils;

namespace Slamfall.Characters.Opponents;

/// <summary>
/// Base of every computer-driven opponent. It adds to the fighter its four countdown timers (attack, open, daze,
/// taunt), the opponent states with one hook per state, the routing of its animations' timeline events into hit
/// checks, windows, camera, time-scale, dialogue and sounds, and the opponent stats. A concrete opponent declares
/// its static identity (<c>OpponentType</c>, scenes, asset directory and prefix, <c>PopulateDefaultStats</c>),
/// overrides the hooks and implements <see cref="Attack"/>. This part: data, creation, timers and the attack loop.
/// </summary>
public abstract partial class CharacterOpponent : ACharacter, ICutsceneOpponent
{
    /// <summary>The seed of every time-trial fight, so the same inputs meet the same opponent decisions.</summary>
    public const ulong DETERMINISTIC_TIME_TRIAL_RANDOM_SEED = 3735928559UL;

    // No static StatKeys here: the stats scene reads each opponent class's own list through the class hierarchy, and
    // one on the base would hide a class that declares none. Concrete classes start theirs from OpponentStatConstants.

    private TypedView<CharacterOpponentStateMachine> _opponentStateMachine;
    private TypedView<OpponentCharacterStats> _opponentStats;

    private RodiduTimer? _attackTimeout;
    private RodiduTimer? _openTimeout;
    private RodiduTimer? _dazedTimeout;
    private RodiduTimer? _tauntTimeout;

    /// <summary>Prestige level of this fight: -1 time trial, 0 normal, 1 and above prestige; read at every initialisation.</summary>
    public virtual int PrestigeLevel { get; set; }

    /// <summary>The key of this fight's progression record, analytics and cutscene flags.</summary>
    public virtual CharacterTypeWithPrestige TypeWithPrestige => new(Type, PrestigeLevel);

    public RodiduTimer? AttackTimeout => _attackTimeout;

    public RodiduTimer? OpenTimeout => _openTimeout;

    public RodiduTimer? DazedTimeout => _dazedTimeout;

    public RodiduTimer? TauntTimeout => _tauntTimeout;

    /// <summary>The fighter's machine as an opponent's; none when it is of another kind.</summary>
    public new CharacterOpponentStateMachine? StateMachine { get => _opponentStateMachine.Of(base.StateMachine); set => base.StateMachine = value; }

    /// <summary>The fighter's stats as an opponent's; none when they are of another kind.</summary>
    public new OpponentCharacterStats? Stats { get => _opponentStats.Of(base.Stats); set => base.Stats = value; }

    /// <summary>A name under an opponent's asset directory: the directory, "/", the name (joined once).</summary>
    protected static string InAssetDirectory(string directory, string name) => JoinedNames.Join(JoinedNames.Join(directory, "/"), name);

    // ---- clip handlers every opponent hangs on its clips --------------------------------------------------

    // Made once; a copied opponent starts with its original's and makes its own.
    private Action<TrackEntry?>? _toIdleWhenDone;
    private Action<TrackEntry?>? _downWhenFallen;
    private Action<TrackEntry?>? _getBackUpWhenDone;
    private Action<TrackEntry?>? _fakeGetBackUpWhenDone;

    /// <summary>Back to idle (its animation set) when the clip completes.</summary>
    protected Action<TrackEntry?> ToIdleWhenDone =>
        ReferenceEquals(_toIdleWhenDone?.Target, this) ? _toIdleWhenDone! : _toIdleWhenDone = _ => StateMachine?.SetIdleState();

    /// <summary>On the mat when the fall's clip completes.</summary>
    protected Action<TrackEntry?> DownWhenFallen =>
        ReferenceEquals(_downWhenFallen?.Target, this) ? _downWhenFallen! : _downWhenFallen = _ => StateMachine?.SetKnockedDownState();

    /// <summary><see cref="GetBackUp(TrackEntry?)"/> when the get-up's clip completes.</summary>
    protected Action<TrackEntry?> GetBackUpWhenDone =>
        ReferenceEquals(_getBackUpWhenDone?.Target, this) ? _getBackUpWhenDone! : _getBackUpWhenDone = GetBackUp;

    /// <summary><see cref="OnFakeGetBackUp(TrackEntry?)"/> when the fake get-up's clip completes.</summary>
    protected Action<TrackEntry?> FakeGetBackUpWhenDone =>
        ReferenceEquals(_fakeGetBackUpWhenDone?.Target, this) ? _fakeGetBackUpWhenDone! : _fakeGetBackUpWhenDone = OnFakeGetBackUp;

    // Made as the fighter is set up, so that its first fall, get-up and fake make no garbage in the fight.
    private void MakeClipHandlers()
    {
        _ = ToIdleWhenDone;
        _ = DownWhenFallen;
        _ = GetBackUpWhenDone;
        _ = FakeGetBackUpWhenDone;
        MakeFakeGetUpWaits();
    }

    /// <summary>Back to idle when the clip completes; nothing without a clip.</summary>
    protected void IdleAfter(TrackEntry? entry) => WhenComplete(entry, ToIdleWhenDone);

    /// <summary>Hangs the handler on the clip's completion; nothing without a clip.</summary>
    protected static void WhenComplete(TrackEntry? entry, Action<TrackEntry> handler)
    {
        if (entry is not null) entry.Complete += handler;
    }

    /// <summary>Hangs the handler on the clip's start; nothing without a clip.</summary>
    protected static void WhenStarted(TrackEntry? entry, Action<TrackEntry> handler)
    {
        if (entry is not null) entry.Start += handler;
    }

    // ---- the opponent stats ---------------------------------------------------------------------------------

    public virtual CharacterStat? AllowInstantKnockdowns { get => Stats?.AllowInstantKnockdownsStat; set => SetOpponentStat(s => s.AllowInstantKnockdownsStat = value); }

    public virtual CharacterStat? AllowInstantSlamfalls { get => Stats?.AllowInstantSlamfallsStat; set => SetOpponentStat(s => s.AllowInstantSlamfallsStat = value); }

    /// <summary>Whether a decisive counter may knock the opponent down at once.</summary>
    public virtual bool DoesAllowInstantKnockdowns => StatValue(AllowInstantKnockdowns, 1f) > 0f;

    /// <summary>Whether a decisive counter may knock the opponent out at once.</summary>
    public virtual bool DoesAllowInstantSlamfalls => StatValue(AllowInstantSlamfalls, 1f) > 0f;

    public virtual CharacterStat? IdleDurationFactorStat { get => Stats?.IdleDurationFactorStat; set => SetOpponentStat(s => s.IdleDurationFactorStat = value); }

    public virtual CharacterStat? OpenDurationFactorStat { get => Stats?.OpenDurationFactorStat; set => SetOpponentStat(s => s.OpenDurationFactorStat = value); }

    public virtual CharacterStat? DazedDurationFactorStat { get => Stats?.DazedDurationFactorStat; set => SetOpponentStat(s => s.DazedDurationFactorStat = value); }

    public virtual float IdleDurationFactor => DurationFactor(IdleDurationFactorStat);

    public virtual float OpenDurationFactor => DurationFactor(OpenDurationFactorStat);

    public virtual float DazedDurationFactor => DurationFactor(DazedDurationFactorStat);

    // ---- factories ---------------------------------------------------------------------------------------------

    public override ACharacterStats GetCharacterStats() => new OpponentCharacterStats(this);

    public override ACharacterStateMachine GetCharacterStateMachine() => new CharacterOpponentStateMachine(this);

    public override ICharacterStateData GetCharacterStateData() => new Slamfall.Characters.Opponents.States.CharacterOpponentStateData(this);

    /// <summary>Registers the opponent defaults for the type; each opponent class declares its own version.</summary>
    public static List<CharacterStat> PopulateDefaultStats(CharacterType characterType) => OpponentCharacterStats.PopulateDefaultStats(characterType);

    // ---- creation and reset --------------------------------------------------------------------------------------

    private static readonly Func<ulong> ClockSeed = static () => (ulong)DateTime.UtcNow.Ticks;

    internal static void ResetStatics() => FightSeed = ClockSeed;

    /// <summary>Where a fight outside a time trial takes its random seed: the clock, unless a test replays fights alike.</summary>
    public static Func<ulong> FightSeed { get; set; } = ClockSeed;

    /// <summary>
    /// A fresh fight: prestige read, stats and machine rebuilt, the shared random source reseeded (fixed in a time
    /// trial), camera defaults, full rest-line bags, the four timers finished, and the opponent in MatchStarting.
    /// </summary>
    public override bool Initialize()
    {
        PrestigeLevel = PrestigeController.TryGet(out var prestige) ? prestige.CurrentPrestigeLevel : 0;
        Stats = null;
        StateMachine = null;
        base.Initialize();
        RodiduRandom.SetSeed(PrestigeLevel == -1 ? DETERMINISTIC_TIME_TRIAL_RANDOM_SEED : FightSeed());
        if (RodiduCamera.TryGet(out var camera)) camera.ResetCameraDefaults();
        ResetRestDialogueLists();
        RodiduTimer.CreateTimer(ref _attackTimeout, this, Attack);
        RodiduTimer.CreateTimer(ref _openTimeout, this, OnOpenTimeout);
        RodiduTimer.CreateTimer(ref _dazedTimeout, this, OnDazedTimeout);
        RodiduTimer.CreateTimer(ref _tauntTimeout, this, OnTauntTimeout);
        MakeClipHandlers();
        base.StateMachine?.SetMatchStartingState(onlySetStateIfDifferent: true);
        _attackTimeout?.FinishEarly(silently: true);
        return true;
    }

    public override void ResetState()
    {
        base.ResetState();
        HideSpeechBubbles();
    }

    // ---- the attack loop -----------------------------------------------------------------------------------------

    /// <summary>Arms the attack timer for at least 0.01 s; refused while either fighter is down, the round is over or the opponent is dazed.</summary>
    public virtual void ResetAttackTimer(float duration)
    {
        if (OpponentInvulnerableCheck() || _attackTimeout is not { } timer) return;
        timer.IsPaused = false;
        timer.Reset(Math.Max(duration, 0.01f));
    }

    /// <summary>The attack timer ran out: choose and start the next action through the state machine.</summary>
    public abstract void Attack();

    /// <summary>Ends the attack timer always, and the taunt, open and daze timers as flagged; a finished timer is left alone.</summary>
    public virtual void FinishTimeoutsEarly(bool silently = true, bool finishTaunt = false, bool finishOpen = true, bool finishDazed = true)
    {
        _attackTimeout?.FinishEarly(silently);
        if (finishTaunt) _tauntTimeout?.FinishEarly(silently);
        if (finishOpen) _openTimeout?.FinishEarly(silently);
        if (finishDazed) _dazedTimeout?.FinishEarly(silently);
    }

    // ---- the taunt loop ------------------------------------------------------------------------------------------

    public virtual float GetTauntDelay() => 5f;

    /// <summary>Taunts when idle or taunting, then schedules the next one; otherwise tries again a second after the time that was left.</summary>
    public virtual void Taunt()
    {
        if (!IsIdle && !IsTaunting)
        {
            ResetTaunt(TauntTimeRemaining + 1f);
            return;
        }
        ResetTaunt(0f);
        SayTauntDialogue(playSound: true, playMatchingSfx: false);
    }

    public virtual void ResetTaunt(float delay = 0f)
    {
        if (_tauntTimeout is not { } timer) return;
        timer.Reset(delay <= 0f ? GetTauntDelay() : delay);
    }

    protected virtual void OnTauntTimeout() => Taunt();

    /// <summary>Seconds left on the taunt timer; 0 when it has run out.</summary>
    protected float TauntTimeRemaining => _tauntTimeout is { } timer ? timer.TimeRemaining : 0f;

    /// <summary>Puts the next taunt after a window of <paramref name="duration"/> seconds.</summary>
    protected void PostponeTaunt(float duration) => ResetTaunt(duration + TauntTimeRemaining + 1f);

    // ---- pause, enable, round end --------------------------------------------------------------------------------

    public override void SetPaused(bool paused, bool forceSet = false)
    {
        RodiduDebug.Log(nameof(CharacterOpponent) + ".SetPaused(" + (paused ? "true)" : "false)"));
        base.SetPaused(paused, forceSet);
        foreach (var bubble in SpeechBubbles)
            if (bubble != null && (forceSet || bubble.IsPaused != paused)) bubble.IsPaused = paused;
    }

    /// <summary>The four timers freeze with the fighter and resume with it (a resumed timer runs only with time left).</summary>
    public override void SetEnabled(bool enabled)
    {
        if (RodiduDebug.IsHeard) RodiduDebug.Log(nameof(CharacterOpponent) + ".SetEnabled: stopped = " + IsStopped + " enabled = " + enabled + " this.enabled = " + Enabled);
        base.SetEnabled(enabled);
        if (_attackTimeout is { } attack) attack.IsPaused = !enabled;
        if (_openTimeout is { } open) open.IsPaused = !enabled;
        if (_dazedTimeout is { } dazed) dazed.IsPaused = !enabled;
        if (_tauntTimeout is { } taunt) taunt.IsPaused = !enabled;
    }

    public override void OnRoundEnd(RoundEnd gameEvent) => base.StateMachine?.SetRoundStartingState();

    // ---- the animations' notices ------------------------------------------------------------------------------------

    /// <summary>A new body animation (track 0) closes the tell and vulnerable windows the previous one left open; other tracks are ignored.</summary>
    public override void OnSpineStart(TrackEntry trackEntry)
    {
        if (trackEntry.TrackIndex != 0) return;
        base.OnSpineStart(trackEntry);
        VulnerabilityStateChanged(VulnerabilityStates.Vulnerable, false);
        VulnerabilityStateChanged(VulnerabilityStates.Tell, false);
    }

    /// <summary>
    /// The current state first; an event it leaves is handled by name here, then by the sound controller when it
    /// names a sound; only an event none of them knows is reported.
    /// </summary>
    public override bool OnSpineEvent(TrackEntry? trackEntry, TimelineEvent? spineEvent)
    {
        if (base.StateMachine is { } machine && machine.SpineEventCheck(trackEntry, spineEvent)) return true;
        if (spineEvent is null) return false;
        var name = spineEvent.Name;
        switch (name)
        {
            case "jab":
            {
                PlayRandomGenericSound("Generic/throw_punch", 3, RodiduRandom.SubtleVolume(), RodiduRandom.SubtlePitch());
                var (position, index) = CurrentAttack(LastPunchPosition, spineEvent.Int);
                PunchHitCheck.Raise(this, trackEntry, position, index);
                return true;
            }
            case "vulnerable_on" or "vulnerable_off":
                VulnerabilityStateChanged(spineEvent.Int != 0 ? VulnerabilityStates.HiddenVulnerable : VulnerabilityStates.Vulnerable, name == "vulnerable_on");
                return true;
            case "tell_on" or "tell_off":
                VulnerabilityStateChanged(spineEvent.Int != 0 ? VulnerabilityStates.HiddenTell : VulnerabilityStates.Tell, name == "tell_on");
                return true;
            case "mat_impact":
                MatImpact(spineEvent.Int != 0);
                return true;
            case "timescale":
                if (spineEvent.String != "onHit" || DidPunchHit || DidSpecialHit)
                    Timescale.Raise(this, spineEvent.Float > 0f ? (int)spineEvent.Float : 1, spineEvent.Int >= 1 ? spineEvent.Int / 100f : 0.15f, 0, true);
                return true;
            case "audio":
                return true;
            case "zoom":
                ZoomCamera.Raise(spineEvent.Int >= 1 ? spineEvent.Int / 100f : 1f, spineEvent.Float > 0f ? spineEvent.Float : 0.15f);
                return true;
            case "set_animation_layer":
                if (!string.IsNullOrWhiteSpace(spineEvent.String) && spineEvent.Int >= 0) SetAnimation(spineEvent.String!, false, spineEvent.Int);
                return true;
            case "clear_animation_layer":
                if (spineEvent.Int >= 0) ClearTrack(spineEvent.Int);
                return true;
            case "screenshot":
                if (base.StateMachine is { DebugScreenshotTimeScale: true }) new Timescale(this, 10, 0.01f, Timescale.MAX_TIMESCALE_PRIORITY, true).Dispatch();
                return true;
        }
        if (name.StartsWith("special", StringComparison.Ordinal))
        {
            var (position, index) = CurrentAttack(LastSpecialPosition, spineEvent.Int);
            if (name == "special_l") position.horizontalPosition = HorizontalPosition.RIGHT;
            else if (name == "special_r") position.horizontalPosition = HorizontalPosition.LEFT;
            SpecialHitCheck.Raise(this, trackEntry, position, index);
            return true;
        }
        if (name.StartsWith("dialogue", StringComparison.Ordinal))
        {
            SayAnimationDialogue(name, spineEvent);
            return true;
        }
        if (SoundController.Instance.HandleSpineAudioEvent(spineEvent)) return true;
        if (RodiduDebug.WarningIsHeard) RodiduDebug.LogWarning(nameof(CharacterOpponent) + ".OnSpineEvent(trackEntry, spineEvent): WARNING! Unknown event fired: " + name);
        return false;
    }

    // An attack state knows its own attack; otherwise the last direction and the event's index.
    private (EventPosition, int) CurrentAttack(EventPosition lastPosition, int eventIndex) =>
        base.StateMachine?.CurrentState is IAttackState attack and IPositionalState positional
            ? (positional.Position, attack.AttackIndex)
            : (lastPosition, eventIndex);

    private static float DurationFactor(CharacterStat? stat) => Math.Max(StatValue(stat, 1f), 0.01f);

    private void SetOpponentStat(Action<OpponentCharacterStats> store)
    {
        if (Stats is { } stats) store(stats);
    }
}
