/*
 * Maps item types to customizer types and dresses skeletons from a customizer list. The work is
 * done by the overloads that take a skeleton; those that take a component resolve it through Live
 * and IsGraphic and pass its parts on. The "Player" methods use the list of
 * PlayerCustomizationController and do nothing, or give null, when there is no controller.
 * SetCustomizations is the full path: get the skin, tint its attachments, show it. SetSpineSkin
 * and ReleaseSkin share the hold count of built skins, so a skeleton dressed here must be released
 * when it goes away.
 */
using Engine.Core;
using Engine.Skeleton;
using Slamfall.PlayerCustomization.Customizers;
using Slamfall.PlayerCustomization.Equippables;

namespace Slamfall.PlayerCustomization.Extensions;

/// <summary>
/// The type rules between wardrobe items and customizers, and the operations that dress a skeleton (skin plus
/// colours) from a customizer list or the player's current look, in the world or on the interface.
/// </summary>
public static class PlayerCustomizerExtensions
{
    public const string CombinedRuntimeSkinName = "combined_runtime";
    public const string TintedSkinSuffix = "_tinted";

    /// <summary>
    /// The cast works because both enums use the same numbers from 0 to 11, even where names differ
    /// (Shirts and Shirt are both 6); renumbering one means renumbering the other. Character, 12,
    /// has no counterpart, so it is logged and becomes Misc.
    /// </summary>
    public static PlayerCustomizerType GetPlayerCustomizerType(PlayerEquippableType equippableType)
    {
        if (equippableType is >= PlayerEquippableType.BodyType and <= PlayerEquippableType.EyeColor) return (PlayerCustomizerType)(int)equippableType;
        RodiduDebug.LogError(string.Format(nameof(PlayerCustomizerExtensions) + ".GetPlayerCustomizerType(PlayerEquippableType): ERROR! No matching PlayerCustomizerType enum found for '{0}'!", equippableType));
        return PlayerCustomizerType.Misc;
    }

    /// <summary>
    /// The reverse cast under the same numbering; a number outside 0 to 11 is logged and becomes
    /// Misc.
    /// </summary>
    public static PlayerEquippableType GetPlayerEquippableType(PlayerCustomizerType customizerType)
    {
        if (customizerType is >= PlayerCustomizerType.BodyType and <= PlayerCustomizerType.EyeColor) return (PlayerEquippableType)(int)customizerType;
        RodiduDebug.LogError(string.Format(nameof(PlayerCustomizerExtensions) + ".GetPlayerEquippableType(PlayerCustomizerType): ERROR! No matching PlayerEquippableType enum found for '{0}'!", customizerType));
        return PlayerEquippableType.Misc;
    }

    /// <summary>
    /// Not the same set as the types that survive a costume: EyeColor is a colour here, yet a
    /// costume replaces it.
    /// </summary>
    public static bool IsColorCustomizer(PlayerCustomizerType type) =>
        type is PlayerCustomizerType.SkinColor or PlayerCustomizerType.HairColor or PlayerCustomizerType.ClothingColors or PlayerCustomizerType.EyeColor;

    /// <summary>The types the player may leave empty.</summary>
    public static bool IsEquippableTypeUnequippable(PlayerEquippableType type) =>
        type is PlayerEquippableType.Gloves or PlayerEquippableType.Shirts or PlayerEquippableType.Pants or PlayerEquippableType.Shoes or PlayerEquippableType.Misc;

    /// <summary>Whether an item of the type still shows while a costume is worn.</summary>
    public static bool IsEquippableTypeValidWithCharacter(PlayerEquippableType type) =>
        type == PlayerEquippableType.Character || IsCustomizerTypeValidWithCharacter(GetPlayerCustomizerType(type));

    /// <summary>
    /// Character is tested first because the conversion would log an error for it and treat it as
    /// Misc. The result is the opposite of IsEquippableTypeValidWithCharacter for each type.
    /// </summary>
    public static bool IsEquippableTypeInvalidWithCharacter(PlayerEquippableType type) =>
        type != PlayerEquippableType.Character && IsCustomizerTypeInvalidWithCharacter(GetPlayerCustomizerType(type));

    /// <summary>
    /// Must list the same types as the method below, which is its exact opposite; a type added to
    /// one belongs in the other.
    /// </summary>
    public static bool IsCustomizerTypeValidWithCharacter(PlayerCustomizerType type) =>
        type is PlayerCustomizerType.SkinColor or PlayerCustomizerType.HairColor or PlayerCustomizerType.ClothingColors or PlayerCustomizerType.Misc;

    /// <summary>What a costume replaces; a type outside the known ones counts as replaced too.</summary>
    public static bool IsCustomizerTypeInvalidWithCharacter(PlayerCustomizerType type) =>
        type is not (PlayerCustomizerType.SkinColor or PlayerCustomizerType.HairColor or PlayerCustomizerType.ClothingColors or PlayerCustomizerType.Misc);

    /// <summary>
    /// Only missing skeleton data is refused here; a null customizer list is passed on to the
    /// controller.
    /// </summary>
    public static Skin? GetSkin(SkeletonData? dataAsset, List<PlayerCustomizer>? customizers, bool isGraphic)
    {
        if (dataAsset is null)
        {
            RodiduDebug.LogError(string.Format(nameof(PlayerCustomizerExtensions) + ".GetSkin({0}, {1}): ERROR! All parameters must be non-null to use GetSkin!", dataAsset, customizers));
            return null;
        }
        return PlayerCustomizationController.Instance.GetSkinFromCustomizers(dataAsset, customizers, isGraphic);
    }

    /// <summary>
    /// Without a controller this gives null and logs nothing, unlike missing skeleton data, which
    /// GetSkin logs.
    /// </summary>
    public static Skin? GetPlayerSkin(SkeletonData? dataAsset, bool isGraphic)
    {
        return PlayerCustomizationController.TryGet(out var controller) ? GetSkin(dataAsset, controller.PlayerCustomizers, isGraphic) : null;
    }

    /// <summary>
    /// Shows the skin from the setup pose, then poses the running clips at once. The skeleton holds the skin while it
    /// shows it, so a built skin keeps its attachments until its last skeleton takes another one.
    /// </summary>
    public static void SetSpineSkin(Skeleton? skeleton, AnimationState? animationState, Skin? skin)
    {
        // On a missing argument nothing changes: the skeleton keeps its current skin and its hold
        // on it.
        if (skeleton is null || animationState is null || skin is null)
        {
            RodiduDebug.LogError(string.Format(nameof(PlayerCustomizerExtensions) + ".SetSpineSkin({0}, {1}, {2}): ERROR! All parameters must be non-null to use SetSpineSkin!",
                skeleton, animationState, skin));
            return;
        }
        // Read before SetSkin replaces the skeleton's skin, or the old one could no longer be
        // released. Skins without a PackedSkin give null and are not counted.
        var previous = PackedSkin.Of(skeleton.Skin);
        // The new skin is retained before the old one is released. If both are the same and this
        // skeleton is its only holder, the count goes 1, 2, 1; the other order would pass through
        // 0 and let the attachments go while still needed.
        PackedSkin.Of(skin)?.Retain();
        previous?.Release();
        // Cleared first, so that the next SetSkin starts from no skin and not from the previous
        // one; the cast names the overload that takes a Skin.
        skeleton.SetSkin((Skin?)null);
        // Drops what the clips have left in the slots, so that nothing of the former look remains
        // there.
        skeleton.SetSlotsToSetupPose();
        skeleton.SetSkin(skin);
        // Poses the running clips over the setup pose now; otherwise the setup pose would show
        // until the next animation update.
        animationState.Apply(skeleton);
        // Comes last because the world transforms are computed from the pose that Apply has just
        // written.
        skeleton.UpdateWorldTransform();
    }

    public static void SetPlayerSpineSkin(Skeleton? skeleton, AnimationState? animationState, SkeletonData? dataAsset) =>
        SetSpineSkin(skeleton, animationState, GetPlayerSkin(dataAsset, false));

    /// <summary>Lets go of the built skin the skeleton shows, for a skeleton that is going away.</summary>
    public static void ReleaseSkin(Skeleton? skeleton)
    {
        // Call it once per skeleton: the skeleton's Skin reference is not cleared here, so a
        // second call would release the same skin again.
        if (skeleton is null) return;
        PackedSkin.Of(skeleton.Skin)?.Release();
    }

    public static void SetLayerColors(Skin? skin, List<PlayerCustomizer>? customizers)
    {
        if (skin is null || customizers is null)
        {
            RodiduDebug.LogError(string.Format(nameof(PlayerCustomizerExtensions) + ".SetLayerColors({0}, {1}): ERROR! All 'skin' and 'customizers' parameters must be non-null to use SetLayerColors!",
                skin, customizers));
            return;
        }
        var controller = PlayerCustomizationController.Instance;
        // Goes through the skin's entire set of entries, including attachments that no slot shows
        // at the moment. The colours go to the skin's own attachments, not to one skeleton.
        foreach (var (_, _, attachment) in skin.Entries()) controller.SetAttachmentColorFromCustomizers(attachment, customizers);
    }

    public static void SetLayerColors(Skeleton? skeleton, List<PlayerCustomizer>? customizers)
    {
        if (skeleton is null || customizers is null)
        {
            RodiduDebug.LogError(string.Format(nameof(PlayerCustomizerExtensions) + ".SetLayerColors({0}, {1}): ERROR! All 'skeleton' and 'customizers' parameters must be non-null to use SetLayerColors!",
                skeleton, customizers));
            return;
        }
        var controller = PlayerCustomizationController.Instance;
        // Reaches only the attachments the slots hold now; one that a clip brings in later is not
        // tinted by this call, so use the overload for a skin to cover them.
        foreach (var slot in skeleton.Slots)
            if (slot.Attachment is not null) controller.SetAttachmentColorFromCustomizers(slot.Attachment, customizers);
    }

    public static void SetPlayerLayerColors(Skeleton? skeleton)
    {
        // Without a controller the colours stay as they are, and a null skeleton is not logged
        // either.
        if (PlayerCustomizationController.TryGet(out var controller)) SetLayerColors(skeleton, controller.PlayerCustomizers);
    }

    public static void SetSlotColors(Skeleton? skeleton, List<PlayerCustomizer>? customizers)
    {
        if (skeleton is null || customizers is null)
        {
            RodiduDebug.LogError(string.Format(nameof(PlayerCustomizerExtensions) + ".SetSlotColors({0}, {1}): ERROR! All 'skeleton' and 'customizers' parameters must be non-null to use SetSlotColors!",
                skeleton, customizers));
            return;
        }
        var controller = PlayerCustomizationController.Instance;
        // Slots without an attachment are included, since the colour belongs to the slot and is
        // matched by the slot's name.
        foreach (var slot in skeleton.Slots) controller.SetSlotColorFromCustomizers(slot, customizers);
    }

    /// <summary>Builds (or takes from the cache) the list's skin, tints it and shows it.</summary>
    public static void SetCustomizations(Skeleton? skeleton, AnimationState? animationState, SkeletonData? dataAsset, List<PlayerCustomizer>? customizers,
        bool isGraphic)
    {
        if (skeleton is null || animationState is null)
        {
            RodiduDebug.LogError(string.Format(nameof(PlayerCustomizerExtensions) + ".SetCustomizations({0}, {1}, {2}): ERROR! All parameters must be non-null to use SetCustomizations!",
                skeleton, animationState, customizers));
            return;
        }
        // When no skin comes back, the two calls below each log an error and return, so the
        // skeleton keeps its present look.
        var skin = PlayerCustomizationController.Instance.GetSkinFromCustomizers(dataAsset, customizers, isGraphic);
        // Tinted before it is shown, so the skeleton never appears in the untinted skin. With a
        // null list this step logs and is skipped, but a skin that was found is still shown.
        SetLayerColors(skin, customizers);
        SetSpineSkin(skeleton, animationState, skin);
    }

    /// <summary>
    /// A bare skeleton does not tell where it is drawn, so this overload assumes the world; a
    /// skeleton on the interface should come through the component overload, which tests for it.
    /// </summary>
    public static void SetPlayerCustomizations(Skeleton? skeleton, AnimationState? animationState, SkeletonData? dataAsset) =>
        SetPlayerCustomizations(skeleton, animationState, dataAsset, false);

    /// <summary>
    /// A null or destroyed component gives null data here, which GetSkin logs and answers with
    /// null, provided there is a controller.
    /// </summary>
    public static Skin? GetPlayerSkin(ISkeletonComponent? component) => GetPlayerSkin(Live(component)?.SkeletonData, IsGraphic(component));

    public static Skin? GetSkin(ISkeletonComponent? component, List<PlayerCustomizer>? customizers) =>
        GetSkin(Live(component)?.SkeletonData, customizers, IsGraphic(component));

    public static void SetPlayerSpineSkin(ISkeletonComponent? component) => SetSpineSkin(component, GetPlayerSkin(component));

    /// <summary>
    /// A component that is gone turns into null arguments, so the check and the error message of
    /// the skeleton overload cover this case too.
    /// </summary>
    public static void SetSpineSkin(ISkeletonComponent? component, Skin? skin) => SetSpineSkin(Live(component)?.Skeleton, Live(component)?.AnimationState, skin);

    public static void SetPlayerLayerColors(ISkeletonComponent? component) => SetPlayerLayerColors(Live(component)?.Skeleton);

    public static void SetLayerColors(ISkeletonComponent? component, List<PlayerCustomizer>? customizers) => SetLayerColors(Live(component)?.Skeleton, customizers);

    public static void SetSlotColors(ISkeletonComponent? component, List<PlayerCustomizer>? customizers) => SetSlotColors(Live(component)?.Skeleton, customizers);

    public static void SetPlayerCustomizations(ISkeletonComponent? component)
    {
        // Resolved once, so the three parts passed on come from the same test of the component.
        var live = Live(component);
        SetPlayerCustomizations(live?.Skeleton, live?.AnimationState, live?.SkeletonData, IsGraphic(component));
    }

    public static void SetCustomizations(ISkeletonComponent? component, List<PlayerCustomizer>? customizers)
    {
        // A missing component is logged by the skeleton overload, so no test is needed here.
        var live = Live(component);
        SetCustomizations(live?.Skeleton, live?.AnimationState, live?.SkeletonData, customizers, IsGraphic(component));
    }

    /// <summary>A copy of the source's attachments of every slot below <paramref name="slotCount"/>, each shape tinted <paramref name="color"/>.</summary>
    public static Skin BuildTintedCloneSkin(Skin source, Color color, int slotCount)
    {
        // A source named "shirt" gives "shirt_tinted".
        var tinted = new Skin(source.Name + TintedSkinSuffix);
        // Slots are numbered from 0, so the count of the data's slots covers them all; a count of
        // 0 gives an empty skin.
        for (var slot = 0; slot < slotCount; slot++)
        {
            foreach (var (name, attachment) in source.EntriesOfSlot(slot))
            {
                // The tint is written to a copy, since setting it on the source's attachment would
                // colour the source skin too. Attachments that are no shapes are copied but not
                // tinted.
                var copy = attachment.Copy();
                if (copy is ShapeAttachment shape) shape.Tint = color;
                tinted.SetAttachment(slot, name, copy);
            }
        }
        return tinted;
    }

    /// <summary>Every skin of the data with a green-tinted clone of it, combined and shown: a check of what the skins cover.</summary>
    public static void ApplyTintedSkins(Skeleton? skeleton, AnimationState? animationState)
    {
        if (skeleton is null || animationState is null) return;
        var data = skeleton.Data;
        // A new skin collects the entries, so the skins of the skeleton data are not the ones
        // being added to.
        var combined = new Skin(CombinedRuntimeSkinName);
        // The default skin is put first by name, so it is looked up even if the data's list does
        // not hold it; a name that is not found is skipped below.
        var names = new List<string> { SkeletonData.DefaultSkinName };
        foreach (var skin in data.Skins) names.Add(skin.Name);
        foreach (var name in names)
        {
            var skin = data.FindSkin(name);
            if (skin is null) continue;
            combined.AddSkin(skin);
            // The clone uses the same slots and names as its source and is added after it, so the
            // order of these two calls matters.
            combined.AddSkin(BuildTintedCloneSkin(skin, new Color(0f, 1f, 0f, 1f), data.Slots.Count));
        }
        skeleton.SetSkin(combined);
        skeleton.SetSlotsToSetupPose();
        animationState.Apply(skeleton);
    }

    private static void SetPlayerCustomizations(Skeleton? skeleton, AnimationState? animationState, SkeletonData? dataAsset, bool isGraphic)
    {
        // With no controller the skeleton is left as it is, without a message; other missing
        // arguments are logged by SetCustomizations.
        if (!PlayerCustomizationController.TryGet(out var controller)) return;
        SetCustomizations(skeleton, animationState, dataAsset, controller.PlayerCustomizers, isGraphic);
    }

    /// <summary>
    /// Only the component's type tells an interface skeleton from one in the world; null counts as
    /// the world.
    /// </summary>
    private static bool IsGraphic(ISkeletonComponent? component) => component is SkeletonGraphic;

    // Held through the interface, a destroyed component is no null reference: test it through the engine's rule.
    private static ISkeletonComponent? Live(ISkeletonComponent? component) => component.IsNull() ? null : component;
}
