using Engine.Core;
using Engine.Skeleton;
using Rodidu.Audio;
using Rodidu.Debug;
using Slamfall.Characters;
using Slamfall.Characters.Events;
using Slamfall.Characters.Opponents;
using Slamfall.Characters.Players;
using Slamfall.Match.Events;

namespace Slamfall.Match;

/// <summary>
/// The arena crowd: a skeleton whose calm loop (track 0) is blended with an excited loop (track 1) by an excitement
/// level, with camera flashes on track 4. The level rises with the fight's events (health lost, specials landing,
/// fighters falling) and drops at each round end. The clips' "audio" events play the crowd's sounds, and the rows of
/// fans take <see cref="LayerColors"/> when the crowd starts.
/// </summary>
public class MatchCrowd : Behaviour
{
    public const float MinimumExcitement = 0.1f;
    public const float MaximumExcitement = 1.4f;
    public const float ExcitementPerSecond = -0.15f;
    public const int DefaultTrackIndex = 0;
    public const int ExcitedTrackIndex = 1;
    public const int ShipTrackIndex = 2;
    public const int CannonballTrackIndex = 3;
    public const int CameraFlashTrackIndex = 4;

    private const string AudioEventName = "audio";
    private const float DefaultAudioVolume = 0.5f;

    private float _excitementLevel = MinimumExcitement;
    private KeptTrackEntry _excitedTrack;
    private KeptTrackEntry _cameraFlashTrack;
    private SkeletonAnimation? _skeleton;
    private AnimationState? _listenedState;

    /// <summary>The colour of each row of fans, row n (from 1, the back row) using entry n - 1.</summary>
    public Color[] LayerColors { get; set; } =
    [
        new(0.36f, 0.33f, 0.52f),
        new(0.3f, 0.5f, 0.62f),
        new(0.72f, 0.36f, 0.42f),
        new(0.94f, 0.62f, 0.26f),
        new(0.27f, 0.66f, 0.45f),
    ];

    public TrackEntry? ExcitedTrack => _excitedTrack.Entry;

    public TrackEntry? CameraFlashTrack => _cameraFlashTrack.Entry;

    public float GetExcitement() => _excitementLevel;

    /// <summary>Advances the skeleton and lets the excitement ebb by 0.15 a second, never below 0.1.</summary>
    public void ManualUpdate(float deltaTime)
    {
        if (_skeleton != null) _skeleton.UpdateSkeleton(deltaTime);
        if (_excitementLevel <= MinimumExcitement) return;
        _excitementLevel = Math.Max(_excitementLevel + ExcitementPerSecond * deltaTime, MinimumExcitement);
        RefreshExcitement();
    }

    public void SetExcitement(float excitement)
    {
        _excitementLevel = Math.Max(excitement, MinimumExcitement);
        RefreshExcitement();
    }

    public void ModifyExcitement(float amount)
    {
        _excitementLevel = Math.Max(_excitementLevel + amount, MinimumExcitement);
        RefreshExcitement();
    }

    /// <summary>Drops the excitement to its minimum at once; the blend follows at the next refresh.</summary>
    public void FadeExcitement(float duration) => _excitementLevel = MinimumExcitement;

    /// <summary>A burst of camera flashes (with a haze of light), then back to the occasional flash.</summary>
    public void SetExcitementFlashesOn(bool haze = false)
    {
        SetAnimation(haze ? "cameras_excited_haze" : "cameras_excited", CameraFlashTrackIndex);
        _cameraFlashTrack = new KeptTrackEntry(AddAnimation("cameras_idle", CameraFlashTrackIndex, true));
    }

    public void FadeVolume(float duration, float volume = 0f) { }

    public void PlayCheerSound(float volume = 0.4f) { }

    public TrackEntry? SetAnimation(string name, int trackIndex = DefaultTrackIndex, bool looping = false) =>
        _skeleton != null && _skeleton.AnimationState is { } state ? state.SetAnimation(trackIndex, name, looping) : null;

    public TrackEntry? AddAnimation(string name, int trackIndex = DefaultTrackIndex, bool looping = false, float delay = 0f) =>
        _skeleton != null && _skeleton.AnimationState is { } state ? state.AddAnimation(trackIndex, name, looping, delay) : null;

    protected override void Awake()
    {
        _skeleton = GetComponent<SkeletonAnimation>();
        if (_skeleton != null) return;
        RodiduDebug.LogError("Crowd: Missing components!");
        Destroy(GameObject);
    }

    protected override void OnEnable()
    {
        if (_skeleton != null && _skeleton.AnimationState is { } state)
        {
            _listenedState = state;
            state.Event += OnSpineEvent;
        }
        RoundEnd.AddListener(OnRoundEnd);
        SpecialHit.AddListener(OnSpecialHit);
        HealthChanged.AddListener(OnHealthChanged);
        FallingDown.AddListener(OnFallingDown);
    }

    protected override void OnDisable()
    {
        if (_listenedState is { } state) state.Event -= OnSpineEvent;
        _listenedState = null;
        RoundEnd.RemoveListener(OnRoundEnd, 0);
        SpecialHit.RemoveListener(OnSpecialHit, 0);
        HealthChanged.RemoveListener(OnHealthChanged, 0);
        FallingDown.RemoveListener(OnFallingDown, 0);
    }

    protected override void Start()
    {
        ApplyLayerColors();
        SetAnimation("idle", DefaultTrackIndex, true);
        _excitedTrack = new KeptTrackEntry(SetAnimation("excited", ExcitedTrackIndex, true));
        _cameraFlashTrack = new KeptTrackEntry(SetAnimation("cameras_idle", CameraFlashTrackIndex, true));
        _excitementLevel = MinimumExcitement;
        RefreshExcitement();
    }

    private void ApplyLayerColors()
    {
        if (_skeleton == null || _skeleton.Skeleton is not { } skeleton) return;
        foreach (var slot in skeleton.Slots)
        {
            var attachment = slot.Data.AttachmentName;
            if (string.IsNullOrEmpty(attachment)) continue;
            for (var i = 0; i < LayerColors.Length; i++)
            {
                if (!IsLayerPart(attachment, i + 1)) continue;
                var c = LayerColors[i];
                slot.Color = slot.Color with { R = c.R, G = c.G, B = c.B };
            }
        }
    }

    // "L" + layer + "_" followed by "body" or "arm": L1_body, L3_arm.
    private static bool IsLayerPart(string attachment, int layer)
    {
        var prefix = "L" + layer + "_";
        if (!attachment.StartsWith(prefix, StringComparison.Ordinal)) return false;
        var rest = attachment.AsSpan(prefix.Length);
        return rest.StartsWith("body", StringComparison.Ordinal) || rest.StartsWith("arm", StringComparison.Ordinal);
    }

    private void RefreshExcitement()
    {
        if (_excitedTrack.Entry is not { } excited) return;
        var shown = Math.Min(_excitementLevel, MaximumExcitement);
        excited.Alpha = shown;
        excited.TimeScale = Math.Max(shown, 1f);
    }

    private void OnSpineEvent(TrackEntry entry, TimelineEvent timelineEvent)
    {
        if (timelineEvent.Name != AudioEventName) return;
        var sound = timelineEvent.String ?? "";
        var volume = timelineEvent.Float > 0f ? timelineEvent.Float : DefaultAudioVolume;
        if (timelineEvent.Int <= 0) SoundController.Instance.PlaySound(sound, volume, 1f, false, 256);
        else SoundController.Instance.PlayRandomSound(sound, timelineEvent.Int, volume, 1f, false, 256);
    }

    private void OnHealthChanged(HealthChanged gameEvent)
    {
        if (gameEvent.PreviousValue <= gameEvent.CurrentValue) return;
        switch (gameEvent.Character)
        {
            case CharacterPlayer:
                ModifyExcitement(0.3f);
                break;
            case CharacterOpponent opponent:
                ModifyExcitement(opponent.IsDazed ? 0.15f : 0.05f);
                break;
        }
    }

    private void OnSpecialHit(SpecialHit gameEvent)
    {
        switch (gameEvent.Character)
        {
            case CharacterPlayer:
                ModifyExcitement(0.8f);
                break;
            case CharacterOpponent:
                ModifyExcitement(1.4f);
                break;
        }
    }

    private void OnFallingDown(FallingDown gameEvent)
    {
        var fighter = gameEvent.Character;
        var boost = fighter switch
        {
            CharacterPlayer => 1.5f,
            CharacterOpponent => 2f,
            _ => 0f,
        };
        if (boost == 0f) return;
        if (fighter.WasTechnicalSlamfall) SetExcitement(3f);
        else ModifyExcitement(boost);
        // A fall sets the cameras off and the arena roaring (the bursts' sounds are in the crowd's data), the
        // bigger burst for the fall that ends the match.
        SetExcitementFlashesOn(haze: fighter.IsKnockedOut || fighter.WasTechnicalSlamfall || fighter.WasInstantSlamfall);
    }

    private void OnRoundEnd(RoundEnd gameEvent) => ModifyExcitement(-0.4f);
}
