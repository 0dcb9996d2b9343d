using Engine.Core;
using Engine.Skeleton;
using Rodidu.Scenes.Events;
using Rodidu.Scenes.States;
using Rodidu.Utils.Properties;
using Slamfall.PlayerCustomization.Customizers;
using Slamfall.PlayerCustomization.Extensions;

namespace Slamfall.PlayerCustomization.SpineUtils;

/// <summary>
/// Puts a look on the world skeleton of its object (the player fighter in a match): the player's current look at
/// start when <see cref="IsPlayerSkeleton"/> is set, or any customizer list or skin a caller hands over.
/// </summary>
public class SkeletonAnimationCustomizationController : Behaviour
{
    private SkeletonAnimation? _skeleton;
    private bool _started;
    private bool _dressAtStart;

    /// <summary>Dressed with the player's look at start.</summary>
    public bool IsPlayerSkeleton { get; set; }

    protected SkeletonAnimation? Skeleton => SetProperty.GetComponentSetIfNull(this, ref _skeleton);

    public virtual void SetEventListeners() => SceneTransitionEnding.AddListener(OnSceneTransitionEnding);

    public virtual void ClearEventListeners() => SceneTransitionEnding.RemoveListener(OnSceneTransitionEnding, 0);

    public virtual void SetDisableableEventListeners()
    {
    }

    public virtual void ClearDisableableEventListeners()
    {
    }

    public virtual Skin? GetPlayerSkin() => PlayerCustomizerExtensions.GetPlayerSkin(Skeleton);

    public virtual void SetPlayerCustomizations()
    {
        var skeleton = Skeleton;
        // A look chosen before the figure is built (its object not awake yet) is put on when it starts.
        if (!_started && (skeleton.IsNull() || skeleton.Skeleton is null))
        {
            _dressAtStart = true;
            return;
        }
        if (skeleton.IsAlive() && skeleton.Skeleton is { } posed) posed.SetSlotsToSetupPose();
        PlayerCustomizerExtensions.SetPlayerCustomizations(skeleton);
    }

    public virtual void SetPlayerSpineSkin() => PlayerCustomizerExtensions.SetPlayerSpineSkin(Skeleton);

    public virtual void SetPlayerLayerColors() => PlayerCustomizerExtensions.SetPlayerLayerColors(Skeleton);

    public virtual Skin? GetSkin(List<PlayerCustomizer> customizers) => PlayerCustomizerExtensions.GetSkin(Skeleton, customizers);

    public virtual void SetCustomizations(List<PlayerCustomizer> customizers) => PlayerCustomizerExtensions.SetCustomizations(Skeleton, customizers);

    public virtual void SetSpineSkin(Skin skin) => PlayerCustomizerExtensions.SetSpineSkin(Skeleton, skin);

    public virtual void SetLayerColors(List<PlayerCustomizer> customizers) => PlayerCustomizerExtensions.SetLayerColors(Skeleton, customizers);

    public virtual void OnSceneTransitionEnding(SceneTransitionEnding gameEvent)
    {
    }

    protected override void Awake()
    {
        if (!SceneStateController.isQuitting) SetEventListeners();
    }

    protected override void Start()
    {
        _started = true;
        if ((IsPlayerSkeleton || _dressAtStart) && Application.IsPlaying) SetPlayerCustomizations();
    }

    protected override void OnDestroy()
    {
        if (SceneStateController.isQuitting) return;
        ClearEventListeners();
        // The figure goes: its hold on a built skin goes with it.
        // The skeleton component may be destroyed with us, already counting as missing; its skeleton still holds the skin.
        var skeleton = _skeleton;
        if (!ReferenceEquals(skeleton, null)) PlayerCustomizerExtensions.ReleaseSkin(skeleton.Skeleton);
    }
}
