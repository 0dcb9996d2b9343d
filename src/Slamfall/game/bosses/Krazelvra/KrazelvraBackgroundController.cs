using Engine.Core;
using Engine.Rendering;
using Engine.Skeleton;
using Engine.Tweening;
using Rodidu.Audio;
using Rodidu.Utils.Spine.Extensions;
using Slamfall.Characters.Opponents.Krazelvra;

namespace Slamfall.Characters.Opponents.Backgrounds;

/// <summary>
/// The storm sea of the sea monster's fight: the sea and sky behind the fighters, the raft and rain in front of her,
/// the ambience loops, the rolling storm that turns the opener's calm sea into the fight's storm, and copies of her
/// material without outline while the sea is calm. The boss drives it: initialisation, frames, pause, opener, match end.
/// Each ambience loop keeps one instance id and is stopped before it starts again, so no loop outlives a restart.
/// </summary>
public class KrazelvraBackgroundController : Behaviour
{
    public const string WoodCreakingSound = "wood_creaking";
    public const string WaveAmbienceSound = "wave_ambience";
    public const string StormWavesAmbienceSound = "storm_waves_ambience";
    public const string ThunderclapSound = "thunderclap";
    public const string ThunderclapHeavySound = "thunderclap_hb";

    /// <summary>Every sound of the sea, stopped by name when the sounds stop.</summary>
    public static readonly string[] Sounds = [WoodCreakingSound, WaveAmbienceSound, StormWavesAmbienceSound, ThunderclapSound, ThunderclapHeavySound];

    public const float CalmWaterTimeScale = 0.4f;

    private SkeletonAnimation? _bgSkeleton;
    private SkeletonAnimation? _fgSkeleton;
    private CharacterKrazelvra? _character;
    private readonly List<Material> _characterMaterials = new();
    private readonly List<Material> _clonedCharacterMaterials = new();
    private string _sfxPrefix = "";

    private readonly int _baseTrackIndex = 0;
    private int _waterTrackIndex1 = 1;
    private int _waterTrackIndex2 = 2;
    private int _cloudTrackIndex1 = 3;
    private int _cloudTrackIndex2 = 4;
    private int _rainTrackIndex1 = 5;
    private int _rainTrackIndex2 = 6;

    private int _raftAmbienceId = -1;
    private int _waveAmbienceId = -1;
    private int _stormAmbienceId = -1;

    private TrackEntry? _baseTrack;
    private KeptTrackEntry _waterTrack1;
    private KeptTrackEntry _waterTrack2;
    private TrackEntry? _cloudTrack1;
    private TrackEntry? _cloudTrack2;
    private TrackEntry? _bgRainTrack1;
    private TrackEntry? _bgRainTrack2;
    private TrackEntry? _fgRainTrack1;
    private TrackEntry? _fgRainTrack2;
    private Sequence? _rollingStormSequence;

    public bool IsPaused { get; private set; }

    /// <summary>The sea and sky; the skeleton on this object unless set.</summary>
    public SkeletonAnimation? BgSkeleton
    {
        get
        {
            if (_bgSkeleton == null) _bgSkeleton = GetComponent<SkeletonAnimation>();
            return _bgSkeleton;
        }
        set => _bgSkeleton = value;
    }

    /// <summary>The raft, rain and wind in front of the monster.</summary>
    public SkeletonAnimation? FgSkeleton
    {
        get => _fgSkeleton;
        set => _fgSkeleton = value;
    }

    public CharacterKrazelvra? Character
    {
        get
        {
            if (_character == null) _character = EngineObject.FindFirst<CharacterKrazelvra>(true);
            return _character;
        }
    }

    /// <summary>The boss skeleton's own materials; her skeleton's material when none were set.</summary>
    public List<Material> CharacterMaterials => _characterMaterials;

    public IReadOnlyList<Material> ClonedCharacterMaterials => _clonedCharacterMaterials;

    public int RainTrackIndex1 { get => _rainTrackIndex1; set => _rainTrackIndex1 = value; }

    public int RainTrackIndex2 { get => _rainTrackIndex2; set => _rainTrackIndex2 = value; }

    public int WaveAmbienceId => _waveAmbienceId;

    public int StormAmbienceId => _stormAmbienceId;

    public int RaftAmbienceId => _raftAmbienceId;

    public TrackEntry? WaterTrack1 => _waterTrack1.Entry;

    public TrackEntry? WaterTrack2 => _waterTrack2.Entry;

    public bool IsStormRolling => _rollingStormSequence is not null;

    public virtual bool Initialize(CharacterKrazelvra character)
    {
        if (!ReferenceEquals(_character, character)) _character = character;
        _sfxPrefix = character.SfxPrefix;
        if (_characterMaterials.Count == 0 && character.Skeleton is SkeletonAnimation skeleton) _characterMaterials.Add(skeleton.Material);
        return true;
    }

    /// <summary>The only place the two skeletons move, unless paused.</summary>
    public virtual void ManualUpdate(float deltaTime)
    {
        if (IsPaused) return;
        var bg = BgSkeleton;
        if (bg != null) bg.UpdateSkeleton(deltaTime);
        var fg = FgSkeleton;
        if (fg != null) fg.UpdateSkeleton(deltaTime);
    }

    public virtual void SetPaused(bool paused, bool forceSet)
    {
        if (RodiduDebug.IsHeard) RodiduDebug.Log(string.Format(nameof(KrazelvraBackgroundController) + ".SetPaused({0}, {1}): IsPaused: {2} enabled: {3}", paused, forceSet, IsPaused, Enabled));
        if (!forceSet && paused == IsPaused) return;
        IsPaused = paused;
        SetEnabled(!paused);
    }

    public virtual void SetEnabled(bool enabled)
    {
        if (RodiduDebug.IsHeard) RodiduDebug.Log(string.Format(nameof(KrazelvraBackgroundController) + ".SetEnabled({0}): this.enabled: {1}", enabled, Enabled));
        if (enabled == Enabled) return;
        Enabled = enabled;
        if (enabled)
        {
            Tweens.Play(this);
            Tweens.Play(Transform);
            _rollingStormSequence?.Play();
        }
        else
        {
            Tweens.Pause(this);
            Tweens.Pause(Transform);
            _rollingStormSequence?.Pause();
        }
    }

    // ---- the calm sea of the opener ---------------------------------------------------------------------------------

    public virtual void StartOpenerAnimations()
    {
        PlayLoop(WoodCreakingSound, 1f, ref _raftAmbienceId);
        PlayLoop(WaveAmbienceSound, 0.7f, ref _waveAmbienceId);
        var bg = BgSkeleton;
        var state = bg == null ? null : bg.AnimationState;
        if (state is not null)
        {
            _baseTrack = state.AddAnimation(_baseTrackIndex, "base", true, 0f);
            _waterTrack1 = new KeptTrackEntry(state.AddAnimation(_waterTrackIndex1, "water_effect", true, 0f));
            _waterTrack2 = new KeptTrackEntry(state.AddAnimation(_waterTrackIndex2, "sparkle", true, 0f));
            if (_waterTrack1.Entry is { } water) water.TimeScale = CalmWaterTimeScale;
            if (_waterTrack2.Entry is { } sparkle) sparkle.TimeScale = CalmWaterTimeScale;
        }
        CloneCharacterMaterials(keepOutline: false);
    }

    // ---- the storm -------------------------------------------------------------------------------------------------------

    /// <summary>Calm to storm over 1.5 s: the water speeds up, two flashes of lightning, then thunder, the storm's loop, clouds, rain and wind, and her outline back.</summary>
    public virtual void StartRollingStorm()
    {
        var boss = Character;
        if (boss.IsNull()) return;
        _rollingStormSequence?.Kill();
        var sequence = Tweens.Sequence().SetTarget(boss).SetLink(boss);
        _rollingStormSequence = sequence;
        sequence.SetDelay(0.5f);
        sequence.InsertCallback(0f, () =>
        {
            SpeedUp(_waterTrack1);
            SpeedUp(_waterTrack2);
        });
        sequence.InsertCallback(0.8f, () => Lightning(ThunderclapSound, 0.7f));
        sequence.InsertCallback(0.9f, () => Lightning(ThunderclapHeavySound, 1f));
        sequence.InsertCallback(1f, () =>
        {
            RodiduDebug.LogError(nameof(KrazelvraBackgroundController) + ".StartRollingStorm(): Thunder claps");
            var sounds = SoundController.GetInstanceAllowNull();
            if (sounds.IsAlive())
            {
                sounds.FadeSoundTo(_sfxPrefix + WoodCreakingSound, 0f, 1f, Ease.InQuad);
                sounds.FadeSoundTo(_sfxPrefix + WaveAmbienceSound, 0f, 1f, Ease.InQuad);
            }
            PlayLoop(StormWavesAmbienceSound, 0f, ref _stormAmbienceId);
            if (sounds.IsAlive()) sounds.FadeSoundTo(_sfxPrefix + StormWavesAmbienceSound, 1f, 3.5f, Ease.InQuad);
            SetStormLayers();
            RestoreOutlines();
        });
        sequence.OnKill(() =>
        {
            if (ReferenceEquals(_rollingStormSequence, sequence)) _rollingStormSequence = null;
        });
        sequence.Play();
    }

    /// <summary>The storm at once (a fight without the opener, a restart): the calm loops stop, the storm's loop plays, full-speed water, clouds, rain, wind and her outline.</summary>
    public virtual void PlayRollingStorm()
    {
        StopLoop(WoodCreakingSound, ref _raftAmbienceId);
        StopLoop(WaveAmbienceSound, ref _waveAmbienceId);
        PlayLoop(StormWavesAmbienceSound, 0.7f, ref _stormAmbienceId);
        var bg = BgSkeleton;
        var state = bg == null ? null : bg.AnimationState;
        if (state is not null)
        {
            _baseTrack = state.SetAnimation(_baseTrackIndex, "base", true);
            _waterTrack1 = new KeptTrackEntry(state.SetAnimation(_waterTrackIndex1, "water_effect", true));
            _waterTrack2 = new KeptTrackEntry(state.SetAnimation(_waterTrackIndex2, "sparkle", true));
        }
        SetStormLayers();
        if (_clonedCharacterMaterials.Count > 0) RestoreOutlines();
        else CloneCharacterMaterials(keepOutline: true);
    }

    /// <summary>Silences the sea: every instance of its sounds stops (the animations go on).</summary>
    public virtual void StopSounds()
    {
        var sounds = SoundController.GetInstanceAllowNull();
        if (sounds.IsAlive() && !string.IsNullOrWhiteSpace(_sfxPrefix))
            foreach (var name in Sounds) sounds.StopSound(_sfxPrefix + name);
        _raftAmbienceId = -1;
        _waveAmbienceId = -1;
        _stormAmbienceId = -1;
    }

    protected override void OnDestroy()
    {
        Tweens.Kill(this);
        Tweens.Kill(Transform);
        _rollingStormSequence?.Kill();
        StopSounds();
        base.OnDestroy();
    }

    private void SetStormLayers()
    {
        var bg = BgSkeleton;
        var state = bg == null ? null : bg.AnimationState;
        if (state is not null)
        {
            _cloudTrack1 = state.SetAnimation(_cloudTrackIndex1, "cloud_layer_1", true);
            _cloudTrack2 = state.SetAnimation(_cloudTrackIndex2, "cloud_layer_2", true);
            _bgRainTrack1 = state.SetAnimation(_rainTrackIndex1, "rain", true);
            _bgRainTrack2 = state.SetAnimation(_rainTrackIndex2, "wind", true);
        }
        var fg = FgSkeleton;
        var front = fg == null ? null : fg.AnimationState;
        if (front is null) return;
        // The front keeps the back's distance between its rain and wind tracks.
        _fgRainTrack1 = front.SetAnimation(0, "rain", true);
        _fgRainTrack2 = front.SetAnimation(_rainTrackIndex2 - _rainTrackIndex1, "wind", true);
    }

    private void SpeedUp(KeptTrackEntry kept)
    {
        if (kept.Entry is not null) kept.TweenTimeScale(1f, 0.75f).SetTarget(this);
    }

    private void Lightning(string thunder, float volume)
    {
        RodiduDebug.LogError(nameof(KrazelvraBackgroundController) + ".StartRollingStorm(): Lightning flashes");
        var boss = Character;
        var controller = boss.IsNull() ? null : boss.MatchController;
        if (controller.IsAlive()) controller.PlayOverlayFlash();
        PlaySound(thunder, volume, false);
    }

    // ---- her material copies ---------------------------------------------------------------------------------------------

    /// <summary>Copies of her materials take their place in her skeleton's override map, without outline or keeping it.</summary>
    private void CloneCharacterMaterials(bool keepOutline)
    {
        var skeleton = Character == null ? null : Character.Skeleton as SkeletonAnimation;
        if (skeleton == null) return;
        var overrides = skeleton.CustomMaterialOverride;
        overrides.Clear();
        _clonedCharacterMaterials.Clear();
        foreach (var source in _characterMaterials)
        {
            var clone = new Material(source) { Name = source.Name + "_clone", HideAndDontSave = true };
            clone.SetFloat(SkeletonAnimation.OutlineWidthProperty, keepOutline ? OutlineOf(source) : 0f);
            _clonedCharacterMaterials.Add(clone);
            overrides[source] = clone;
        }
    }

    private void RestoreOutlines()
    {
        for (var i = 0; i < _clonedCharacterMaterials.Count && i < _characterMaterials.Count; i++)
            _clonedCharacterMaterials[i].SetFloat(SkeletonAnimation.OutlineWidthProperty, OutlineOf(_characterMaterials[i]));
    }

    private static float OutlineOf(Material material) => material.GetFloat(SkeletonAnimation.OutlineWidthProperty, 1f);

    // ---- sounds ------------------------------------------------------------------------------------------------------------

    private int PlaySound(string name, float volume, bool loop)
    {
        var sounds = SoundController.GetInstanceAllowNull();
        if (sounds.IsNull()) return -1;
        return sounds.PlaySound(_sfxPrefix + name, volume, 1f, loop, 256, 0f, null).Item2;
    }

    /// <summary>One instance per loop, on the ambience group: a running one is stopped before its name plays again.</summary>
    private void PlayLoop(string name, float volume, ref int id)
    {
        StopLoop(name, ref id);
        var sounds = SoundController.GetInstanceAllowNull();
        id = sounds.IsNull() ? -1 : sounds.PlayAmbience(_sfxPrefix + name, volume).Item2;
    }

    private void StopLoop(string name, ref int id)
    {
        if (id == -1) return;
        var sounds = SoundController.GetInstanceAllowNull();
        if (sounds.IsAlive()) sounds.StopSound(_sfxPrefix + name, id);
        id = -1;
    }
}
