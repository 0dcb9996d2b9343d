using Engine.Core;
using Engine.Skeleton;
using Rodidu.Scenes.States;
using Rodidu.Utils.Extensions;
using Rodidu.Utils.Singleton;
using Slamfall.Characters.Players;
using Slamfall.PlayerCustomization.Customizers;
using Slamfall.PlayerCustomization.Equippables;
using Slamfall.PlayerCustomization.Extensions;
using Slamfall.PlayerCustomization.SpineUtils;

namespace Slamfall.PlayerCustomization;

/// <summary>
/// The player's look: the customizers of the equipped items, and the one combined skin a customizer list makes of a
/// skeleton's skins, cached per skeleton data and drawing kind under a hash of the list that ignores its order. It
/// also tints attachments and slots from a list's colour customizers, and tells whether the body type is female.
/// </summary>
public class PlayerCustomizationController : RodiduSingletonPersistent<PlayerCustomizationController>
{
    public const string DefaultSkinName = "repacked_skin";
    public const string GraphicKeySuffix = "_graphic";
    private const string FemaleMarker = "female";

    private static Dictionary<string, CachedSkinEntry> _repackedSkins = new();

    private readonly List<PlayerCustomizer> _playerCustomizers = new();

    /// <summary>A copy of the player's current customizers.</summary>
    public List<PlayerCustomizer> PlayerCustomizers => new(_playerCustomizers);

    /// <summary>How many built skins the cache holds.</summary>
    public static int CachedSkinCount => _repackedSkins.Count;

    /// <summary>Rebuilds the player's list from the equipped items.</summary>
    public void SetEquippables()
    {
        _playerCustomizers.Clear();
        SetCustomizers(GetEquippedCustomizers());
    }

    public List<PlayerCustomizer> GetEquippedCustomizers() => GetCustomizersFromEquippables(PlayerEquipsController.Instance.CurrentEquippables);

    /// <summary>Every item's customizers in order; with a costume, only those that go with one, then the costume's own.</summary>
    public List<PlayerCustomizer> GetCustomizersFromEquippables(List<PlayerEquippable> equippables)
    {
        var customizers = new List<PlayerCustomizer>();
        PlayerEquippable? costume = null;
        foreach (var item in equippables)
        {
            customizers.AddRange(item.EquippedCustomizers);
            if (item.Type == PlayerEquippableType.Character) costume = item;
        }
        if (costume is not null) RemoveCustomizersForCharacterEquippable(customizers, costume);
        return customizers;
    }

    public void RemoveCustomizersForCharacterEquippable(List<PlayerCustomizer> customizers, PlayerEquippable characterEquippable)
    {
        customizers.RemoveAll(c => c is null || PlayerCustomizerExtensions.IsCustomizerTypeInvalidWithCharacter(c.Type));
        customizers.AddRange(characterEquippable.EquippedCustomizers);
    }

    public void SetCustomizers(List<PlayerCustomizer> customizers)
    {
        SetCustomizersInList(_playerCustomizers, customizers);
        RedressPlayerFighter();
    }

    public void SetCustomizer(PlayerCustomizer customizer)
    {
        SetCustomizerInList(_playerCustomizers, customizer);
        RedressPlayerFighter();
    }

    /// <summary>Each given customizer replaces those of its type, except misc ones, which pile up; then all are appended in order.</summary>
    public void SetCustomizersInList(List<PlayerCustomizer> customizers, List<PlayerCustomizer> customizersToSet)
    {
        foreach (var customizer in customizersToSet)
            if (customizer is not null && customizer.Type != PlayerCustomizerType.Misc) customizers.RemoveAll(c => c is null || c.Type == customizer.Type);
        customizers.AddRange(customizersToSet);
    }

    public void SetCustomizerInList(List<PlayerCustomizer> customizers, PlayerCustomizer customizer) => SetCustomizersInList(customizers, [customizer]);

    /// <summary>A preview of one item over a look: the customizers of the worn item of its type out, the item's in.</summary>
    public void SetCustomizersInList(List<PlayerCustomizer> customizers, PlayerEquippable equippable)
    {
        RemoveEquippableCustomizersFromList(customizers, equippable);
        customizers.AddRange(equippable.EquippedCustomizers);
    }

    public void RemoveEquippableCustomizersFromList(List<PlayerCustomizer> customizers, PlayerEquippable equippable)
    {
        var worn = new HashSet<PlayerCustomizer>(ReferenceEqualityComparer.Instance);
        foreach (var item in PlayerEquipsController.Instance.GetEquippedEquippablesForType(equippable.Type))
            foreach (var c in item.EquippedCustomizers) worn.Add(c);
        var kept = new HashSet<PlayerCustomizer>(ReferenceEqualityComparer.Instance);
        var remaining = new List<PlayerCustomizer>(customizers.Count);
        foreach (var c in customizers)
            if (!worn.Contains(c) && kept.Add(c)) remaining.Add(c);
        customizers.Clear();
        customizers.AddRange(remaining);
    }

    public Skin? GetSkinFromCustomizers(SkeletonData? dataAsset, bool isGraphic, string skinName = DefaultSkinName) =>
        GetSkinFromCustomizers(dataAsset, _playerCustomizers, isGraphic, skinName);

    /// <summary>
    /// The combined skin of the skins the list names, less those it excludes, built once per data, drawing kind and
    /// list (in any order). The list is sorted by the customizers' text forms, so callers tint in that order.
    /// </summary>
    public Skin? GetSkinFromCustomizers(SkeletonData? dataAsset, List<PlayerCustomizer>? customizers, bool isGraphic, string skinName = DefaultSkinName)
    {
        if (dataAsset is null || customizers is null)
        {
            RodiduDebug.LogError(string.Format(nameof(PlayerCustomizationController) + ".GetSkinFromCustomizers: data:[{0}] or customizers:[{1}] argument is null!",
                dataAsset, customizers));
            return null;
        }
        var key = dataAsset.Name + (isGraphic ? GraphicKeySuffix : "");
        var hash = GetStableHashCode(customizers);
        if (_repackedSkins.TryGetValue(key, out var cached))
        {
            if (cached.customizersHash == hash && cached.skin is not null) return cached.skin;
            cached.Destroy();
            _repackedSkins.Remove(key);
        }
        var skins = new List<Skin>();
        var exclusions = new List<PlayerExcludeSkinCustomizer>();
        foreach (var customizer in customizers)
        {
            if (customizer is PlayerSkinCustomizer wear)
            {
                var skin = dataAsset.FindSkin(wear.SkinName);
                if (skin is not null) skins.Add(skin);
                else RodiduDebug.LogWarning(nameof(PlayerCustomizationController) + ".GetSkinFromCustomizers: ERROR! No skin \"" + wear.SkinName + "\" found! This skin will be ignored.");
            }
            else if (customizer is PlayerExcludeSkinCustomizer exclusion) exclusions.Add(exclusion);
        }
        var combined = new Skin(skinName);
        foreach (var skin in skins)
            if (!exclusions.Exists(e => e.ShouldExcludeSkin(skin.Name))) combined.AddSkin(skin);
        var packed = PackedSkin.Pack(combined, skinName);
        combined.Clear();
        _repackedSkins[key] = new CachedSkinEntry(packed.Skin, packed, hash);
        return packed.Skin;
    }

    /// <summary>
    /// A hash of the list that ignores its order: the list is sorted in place by the text forms (ordinal and stable,
    /// so the result is the same on every machine and culture), and the texts of the customizers are hashed joined.
    /// </summary>
    public static long GetStableHashCode(List<PlayerCustomizer> customizers)
    {
        var sorted = customizers.OrderBy(c => c?.ToString() ?? "", StringComparer.Ordinal).ToList();
        customizers.Clear();
        customizers.AddRange(sorted);
        var texts = new List<string>(sorted.Count);
        foreach (var c in sorted)
            if (c is not null) texts.Add(c.ToString());
        return string.Join("_", texts).GetStableHashCode();
    }

    /// <summary>True when the first body type worn has a name containing "female".</summary>
    public virtual bool IsFemaleBodyType()
    {
        // Read in place: asked at every winded breath.
        foreach (var customizer in _playerCustomizers)
            if (customizer is not null && customizer.Type == PlayerCustomizerType.BodyType)
                return customizer.CustomizerName.Contains(FemaleMarker, StringComparison.Ordinal);
        return false;
    }

    /// <summary>Resets the attachment to white, then applies the list's colours in order; the last match wins.</summary>
    public bool SetAttachmentColorFromCustomizers(Attachment? attachment, List<PlayerCustomizer> customizers)
    {
        if (attachment is null || string.IsNullOrEmpty(attachment.Name)) return false;
        PlayerAttachmentColorCustomizer.SetAttachmentColor(attachment, Color.White);
        foreach (var customizer in customizers)
        {
            if (customizer is PlayerClothesPaletteCustomizer palette) palette.SetAttachmentColorFromCustomizers(attachment);
            else if (customizer is PlayerAttachmentColorCustomizer colour) colour.SetAttachmentColor(attachment);
        }
        return false;
    }

    public bool SetPlayerAttachmentColor(Attachment? attachment) => SetAttachmentColorFromCustomizers(attachment, _playerCustomizers);

    /// <summary>Resets the slot to white, then applies the list's colours in order; the last match wins.</summary>
    public bool SetSlotColorFromCustomizers(Slot? slot, List<PlayerCustomizer> customizers)
    {
        if (slot?.Data is null || string.IsNullOrWhiteSpace(slot.Data.Name)) return false;
        slot.Color = Color.White;
        foreach (var customizer in customizers)
        {
            if (customizer is PlayerClothesPaletteCustomizer palette) palette.SetSlotColorFromCustomizers(slot);
            else if (customizer is PlayerAttachmentColorCustomizer colour) colour.SetSlotColor(slot);
        }
        return false;
    }

    /// <summary>Empties the skin cache; skins still shown keep their attachments until their skeletons let go.</summary>
    public static void ResetCache()
    {
        foreach (var entry in _repackedSkins.Values) entry.Destroy();
        _repackedSkins = new Dictionary<string, CachedSkinEntry>();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // A second copy destroys itself as it wakes; only the controller in use owns the cache.
        if (GetInstanceAllowNull() != this) return;
        if (Application.IsPlaying && !SceneStateController.isQuitting) ResetCache();
    }

    private static void RedressPlayerFighter()
    {
        // A fighter is disabled while the match stops or pauses it; it is dressed all the same.
        var fighter = FindFirst<CharacterPlayer>(includeInactive: true);
        if (fighter.IsNull()) return;
        var controller = fighter.GameObject.GetComponent<SkeletonAnimationCustomizationController>();
        if (controller.IsAlive()) controller.SetPlayerCustomizations();
    }
}
