using Engine.Core;
using Engine.Skeleton;
using Rodidu.Scenes.States;
using Rodidu.Utils.Properties;
using Slamfall.PlayerCustomization.Customizers;
using Slamfall.PlayerCustomization.Extensions;

namespace Slamfall.PlayerCustomization.SpineUtils;

/// <summary>
/// Puts a look on the interface skeleton of its object (the wardrobe's figure "PlayerCharacter", portraits): the
/// player's current look as it wakes when <see cref="IsPlayerSkeleton"/> is set, so the first drawn frame already
/// wears it, or any customizer list or skin a caller hands over (a preview).
/// </summary>
public class SkeletonGraphicCustomizationController : Behaviour
{
    private SkeletonGraphic? _skeletonGraphic;

    /// <summary>Dressed with the player's look as it wakes. Set it before the object is activated.</summary>
    public bool IsPlayerSkeleton { get; set; }

    public SkeletonData? SkeletonData
    {
        get
        {
            var graphic = SkeletonGraphic;
            return graphic.IsNull() ? null : graphic.SkeletonData;
        }
    }

    protected SkeletonGraphic? SkeletonGraphic => SetProperty.GetComponentSetIfNull(this, ref _skeletonGraphic);

    public virtual Skin? GetPlayerSkin() => PlayerCustomizerExtensions.GetPlayerSkin(SkeletonGraphic);

    public virtual void SetPlayerCustomizations() => PlayerCustomizerExtensions.SetPlayerCustomizations(SkeletonGraphic);

    public virtual void SetPlayerSpineSkin() => PlayerCustomizerExtensions.SetPlayerSpineSkin(SkeletonGraphic);

    public virtual void SetPlayerLayerColors() => PlayerCustomizerExtensions.SetPlayerLayerColors(SkeletonGraphic);

    public virtual Skin? GetSkin(List<PlayerCustomizer> customizers) => PlayerCustomizerExtensions.GetSkin(SkeletonGraphic, customizers);

    public virtual void SetCustomizations(List<PlayerCustomizer> customizers) => PlayerCustomizerExtensions.SetCustomizations(SkeletonGraphic, customizers);

    public virtual void SetSpineSkin(Skin skin) => PlayerCustomizerExtensions.SetSpineSkin(SkeletonGraphic, skin);

    public virtual void SetLayerColors(List<PlayerCustomizer> customizers) => PlayerCustomizerExtensions.SetLayerColors(SkeletonGraphic, customizers);

    protected override void Awake()
    {
        if (IsPlayerSkeleton) SetPlayerCustomizations();
    }

    protected override void OnDestroy()
    {
        if (SceneStateController.isQuitting) return;
        // The skeleton component may be destroyed with us, already counting as missing; its skeleton still holds the skin.
        var graphic = _skeletonGraphic;
        if (!ReferenceEquals(graphic, null)) PlayerCustomizerExtensions.ReleaseSkin(graphic.Skeleton);
    }
}
