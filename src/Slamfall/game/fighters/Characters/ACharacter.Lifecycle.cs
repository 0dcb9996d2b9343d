using Slamfall.GUI.Status;
using System.Numerics;
using Engine.Core;
using Engine.Skeleton;
using Engine.Tweening;
using Rodidu.Utils.Spine.Extensions;
using Rodidu.Audio;
using Rodidu.Events;
using Rodidu.Scenes.States;
using Slamfall.Characters.Events;
using Slamfall.Characters.States;
using Slamfall.Match;
using Slamfall.Match.Events;

namespace Slamfall.Characters;

// The life cycle: waking stopped and disabled, started, paused and stopped by the match, reset, advanced by the
// match's frame, and the match events every fighter hears from waking to destruction.
public abstract partial class ACharacter
{
    private Vector2 _startPosition;
    private bool _matchListenersSet;

    /// <summary>Paused by the match: disabled until resumed.</summary>
    public bool IsPaused { get; protected set; }

    /// <summary>Stopped by the match (as every fighter wakes): disabled until started.</summary>
    public bool IsStopped { get; private set; }

    protected override void Awake()
    {
        SetupSounds();
        var position = Transform.Position;
        _startPosition = new Vector2(position.X, position.Y);
        if (Skeleton == null)
        {
            RodiduDebug.LogError("ACharacter: Missing components!", this);
            Destroy(GameObject);
            return;
        }
        SetupSpine();
        SetEventListeners();
        Initialize();
        ApplyAnimationSpeed();
    }

    protected override void OnDestroy()
    {
        if (SceneStateController.isQuitting) return;
        ClearEventListeners();
        ClearSounds();
    }

    protected override void OnEnable() => SetDisableableEventListeners();

    protected override void OnDisable() => ClearDisableableEventListeners();

    /// <summary>A fresh stat set and state machine (with fresh per-match data); the fighter is left stopped.</summary>
    public virtual bool Initialize()
    {
        Stats = GetCharacterStats();
        StateMachine = GetCharacterStateMachine();
        SetStopped(true);
        return true;
    }

    /// <summary>Back to the start of a match: tweens killed, start position, empty tracks, everything rebuilt, stopped.</summary>
    public virtual void ResetState()
    {
        Tweens.Kill(this);
        Tweens.Kill(Transform);
        Transform.Position = new Vector3(_startPosition.X, _startPosition.Y, 0f);
        SetEmptyAnimations();
        Initialize();
        new HealthChanged(this, Health, Health, StatModifySource.Reset).Dispatch();
    }

    /// <summary>
    /// The match's frame for this fighter: entries about to start are reported to <see cref="OnSpineStart"/> (by
    /// polling, before the skeleton moves), then the skeleton advances, firing its timeline events. Nothing while paused.
    /// </summary>
    public virtual void ManualUpdate(float deltaTime)
    {
        if (IsPaused) return;
        var skeleton = Skeleton;
        if (skeleton.IsNull()) return;
        var state = skeleton.AnimationState;
        if (state is not null)
        {
            var tracks = state.Tracks;
            for (var i = 0; i < tracks.Count; i++)
            {
                var entry = tracks[i];
                if (entry is null) continue;
                if (!entry.WasApplied) OnSpineStart(entry);
                else if (entry.Next is { } next && state.NextBecomesCurrent(i, deltaTime)) OnSpineStart(next);
            }
        }
        skeleton.UpdateSkeleton(deltaTime);
    }

    /// <summary>Builds the skeleton anew and listens to its timeline events and completions; the fighter updates it by hand.</summary>
    public virtual void SetupSpine()
    {
        var skeleton = Skeleton;
        if (skeleton.IsNull()) return;
        skeleton.ManualUpdate = true;
        skeleton.Initialize();
        var state = skeleton.AnimationState;
        if (state is null) return;
        state.Event += OnSpineEventHandler;
        state.Complete += OnSpineComplete;
    }

    /// <summary>Prepares the skeleton the rest scene shows the fighter with between rounds (any skeleton component with an animation state).</summary>
    public abstract void SetupRestSpine(ISkeletonComponent skeleton);

    public abstract void SetRestTalkingAnimations(ISkeletonComponent skeleton);

    public abstract void SetRestIdleAnimations(ISkeletonComponent skeleton);

    /// <summary>The rest scene's talking clip on its skeleton, as the fighter names it.</summary>
    protected TrackEntry? PlayRestTalkingAnimation(ISkeletonComponent skeleton) =>
        skeleton.SetAnimation(RestTalkingAnimation, RestTalkingAnimationLoops, RestTalkingAnimationIndex);

    protected TrackEntry? PlayRestIdleAnimation(ISkeletonComponent skeleton) =>
        skeleton.SetAnimation(RestIdleAnimation, RestIdleAnimationLoops, RestIdleAnimationIndex);

    /// <summary>The fighter's own sound clips, cached with the audio controller while the fighter lives; none: nothing is cached.</summary>
    public AudioClipCache? CharacterAudioClips { get; set; }

    /// <summary>Caches the fighter's own clips, then the sounds at their paths, when the audio controller exists.</summary>
    public virtual void SetupSounds()
    {
        var audio = AudioController.GetInstanceAllowNull();
        var clips = CharacterAudioClips;
        if (audio == null || clips is null) return;
        audio.CacheClips(clips);
        audio.CacheSounds(clips.AudioClipPaths);
    }

    public virtual void ClearSounds()
    {
        if (AudioController.TryGet(out var audio) && CharacterAudioClips is { } clips) audio.UncacheClips(clips);
    }

    public virtual bool OwnsHealthBar(CharacterHealthBar bar) => bar.Character != null && bar.Character == this;

    public virtual void SetPaused(bool paused, bool forceSet = false)
    {
        if (RodiduDebug.IsHeard) RodiduDebug.Log(nameof(ACharacter) + ".SetPaused: IsPaused = " + Flag(IsPaused) + " paused = " + Flag(paused) + " enabled = " + Flag(Enabled));
        if (!forceSet && IsPaused == paused) return;
        IsPaused = paused;
        if (paused || !IsStopped) SetEnabled(!paused);
    }

    public virtual void SetStopped(bool stopped, bool forceSet = false)
    {
        if (RodiduDebug.IsHeard) RodiduDebug.Log(nameof(ACharacter) + ".SetStopped: IsStopped = " + Flag(IsStopped) + " stopped = " + Flag(stopped) + " enabled = " + Flag(Enabled));
        if (!forceSet && IsStopped == stopped) return;
        IsStopped = stopped;
        if (stopped || !IsPaused) SetEnabled(!stopped);
    }

    /// <summary>Enables or disables the component with its fighter-event listeners, its tweens and its state machine.</summary>
    public virtual void SetEnabled(bool enabled)
    {
        if (RodiduDebug.IsHeard) RodiduDebug.Log(nameof(ACharacter) + ".SetEnabled: enabled = " + Flag(enabled) + " this.enabled = " + Flag(Enabled));
        Enabled = enabled;
        if (enabled)
        {
            Tweens.Play(this);
            Tweens.Play(Transform);
        }
        else
        {
            Tweens.Pause(this);
            Tweens.Pause(Transform);
        }
        StateMachine?.SetPaused(!enabled);
    }

    // ---- the match events, heard from waking to destruction ----------------------------------------

    public virtual void SetEventListeners()
    {
        if (_matchListenersSet) return;
        _matchListenersSet = true;
        MatchCountdownTick.AddListener(OnCountdownTick);
        MatchStart.AddListener(OnMatchStart);
        MatchRestart.AddListener(OnMatchRestart);
        MatchSlamfallCutscene.AddListener(OnMatchSlamfallCutscene);
        RoundStart.AddListener(OnRoundStart);
        RoundRestart.AddListener(OnRoundRestart);
        MatchEnd.AddListener(OnMatchEnd);
        RoundEnd.AddListener(OnRoundEnd);
        MatchRestEnding.AddListener(OnRestEnding);
    }

    public virtual void ClearEventListeners()
    {
        if (!_matchListenersSet) return;
        _matchListenersSet = false;
        MatchCountdownTick.RemoveListener(OnCountdownTick, 0);
        MatchStart.RemoveListener(OnMatchStart, 0);
        MatchRestart.RemoveListener(OnMatchRestart, 0);
        MatchSlamfallCutscene.RemoveListener(OnMatchSlamfallCutscene, 0);
        RoundStart.RemoveListener(OnRoundStart, 0);
        RoundRestart.RemoveListener(OnRoundRestart, 0);
        MatchEnd.RemoveListener(OnMatchEnd, 0);
        RoundEnd.RemoveListener(OnRoundEnd, 0);
        MatchRestEnding.RemoveListener(OnRestEnding, 0);
    }

    public abstract void OnCountdownTick(MatchCountdownTick gameEvent);

    /// <summary>Starts the round the controller is at, or round 1 without one.</summary>
    public virtual void OnMatchStart(MatchStart gameEvent)
    {
        var round = gameEvent.Controller != null && gameEvent.Controller is IMatchController controller ? controller.RoundCount : 1;
        OnRoundStart(RoundStart.Reuse(ref _roundStartCall, gameEvent.Controller, round));
    }

    public virtual void OnMatchRestart(MatchRestart gameEvent) { }

    public virtual void OnMatchSlamfallCutscene(MatchSlamfallCutscene gameEvent) { }

    public virtual void OnRoundStart(RoundStart gameEvent) => StateMachine?.SetRoundStartingState();

    public virtual void OnRoundRestart(RoundRestart gameEvent) => OnRoundStart(RoundStart.Reuse(ref _roundStartCall, gameEvent.Controller, gameEvent.Round));

    // Handed to OnRoundStart on a match start or restart; the overrides keep nothing of it.
    private RoundStart? _roundStartCall;

    public virtual void OnMatchEnd(MatchEnd gameEvent) { }

    public abstract void OnRoundEnd(RoundEnd gameEvent);

    /// <summary>The next round: the round's knock-downs are forgotten and the fighter stands in its idle.</summary>
    public virtual void OnRestEnding(MatchRestEnding gameEvent)
    {
        if (StateMachine is not null) RoundKnockdowns = 0;
        SetEmptyAnimations();
        PlayIdleAnimation();
    }

    private void ApplyAnimationSpeed()
    {
        var skeleton = Skeleton;
        if (skeleton.IsNull() || skeleton.AnimationState is not { } state) return;
        var speed = AnimationSpeedFactor;
        if (float.IsFinite(speed)) state.TimeScale = speed;
    }

    private static string Flag(bool value) => value ? "True" : "False";
}
