/*
 * Builds a small figure, items and running controllers in code, so that wardrobe tests need no
 * shipped catalogue. Figure and AddSkin make skeleton data whose skins hold a coloured ellipse per
 * named slot; Wear, Tint and Exclude make customizers that pick skins or attachments by name or
 * pattern. Item wraps one customizer in an equippable with an optional health bonus and price, and
 * Start wakes the controllers on the chosen lists. PlayerHealth then reads the stat that such a
 * bonus changes.
 */
using System.Numerics;
using Engine.Core;
using Engine.Skeleton;
using Rodidu.Unlockables.Requirements;
using Slamfall.Characters.Stats;
using Slamfall.GameStory;
using Slamfall.PlayerCustomization;
using Slamfall.PlayerCustomization.Customizers;
using Slamfall.PlayerCustomization.Equippables;

namespace Slamfall.Tests.Game.Fighters.PlayerCustomization;

/// <summary>
/// A small wardrobe for the tests: a figure of four slots with a few skins, items built in code, and the two
/// controllers started on a catalogue of the test's choosing, as the launch starts them on the shipped one.
/// </summary>
internal static class Wardrobe
{
    /// <summary>
    /// Item writes its bonus to this stat and PlayerHealth reads the same one, so the two must
    /// share the name.
    /// </summary>
    public const string MaxHealth = "MaxHealth";

    /// <summary>"skin_back" and "shirt_main" on the torso, "glove" and "hat"; skins for bodies, shirts, gloves and a hat.</summary>
    public static SkeletonData Figure(string name = "figure")
    {
        var data = new SkeletonData(name);
        var root = new BoneData("root");
        data.AddBone(root);
        // Each slot asks for an attachment of its own name, the name AddSkin stores shapes under.
        // The slots must exist before the skins, which look them up.
        foreach (var slot in new[] { "skin_back", "shirt_main", "glove", "hat" }) data.AddSlot(new SlotData(slot, root) { AttachmentName = slot });
        AddSkin(data, "body/male", ("skin_back", Color.White));
        AddSkin(data, "body/female", ("skin_back", new Color(0.9f, 0.9f, 0.9f)));
        AddSkin(data, "shirt/red", ("shirt_main", Color.Red));
        AddSkin(data, "shirt/blue", ("shirt_main", Color.Blue));
        AddSkin(data, "gloves/gold", ("glove", Color.Yellow));
        // The cap also fills "shirt_main", so it competes with both shirt skins for that slot.
        AddSkin(data, "hat/cap", ("hat", Color.Green), ("shirt_main", Color.Gray));
        return data;
    }

    public static void AddSkin(SkeletonData data, string skinName, params (string Slot, Color Fill)[] shapes)
    {
        var skin = new Skin(skinName);
        // The slot must already be in the data: the "!" only quiets the compiler and checks
        // nothing at run time.
        foreach (var (slot, fill) in shapes) skin.SetAttachment(data.FindSlot(slot)!, slot, new EllipseAttachment(slot, Vector2.Zero, new Vector2(10f)) { Fill = fill });
        data.AddSkin(skin);
    }

    public static PlayerSkinCustomizer Wear(string skinName, PlayerCustomizerType type, string? name = null)
    {
        var customizer = new PlayerSkinCustomizer { SkinName = skinName };
        // Without a name the skin's path is used: "shirt/red" becomes "shirt_red".
        PlayerCustomizer.BuildPlayerCustomizer(customizer, name ?? skinName.Replace('/', '_'), type);
        return customizer;
    }

    /// <summary>
    /// The name comes from the pattern alone, so two tints on one pattern share a name even when
    /// their colours differ.
    /// </summary>
    public static PlayerAttachmentColorCustomizer Tint(string pattern, Color colour, PlayerCustomizerType type = PlayerCustomizerType.ClothingColors) =>
        PlayerAttachmentColorCustomizer.BuildPlayerAttachmentColorCustomizer("tint_" + pattern, colour, type, matchString: pattern);

    public static PlayerExcludeSkinCustomizer Exclude(string pattern)
    {
        var customizer = new PlayerExcludeSkinCustomizer { MatchString = pattern };
        PlayerCustomizer.BuildPlayerCustomizer(customizer, "exclude_" + pattern, PlayerCustomizerType.Misc);
        // No game object wakes this customizer, so Awake is called by hand, after MatchString is
        // set.
        customizer.Awake();
        return customizer;
    }

    public static PlayerEquippable Item(string id, PlayerEquippableType type, PlayerCustomizer? look = null, float healthBonus = 0f, long price = 0,
        bool displayHidden = false, bool forceHidden = false)
    {
        // A bonus of 0 adds no stat at all; 0.2 adds one MaxHealth stat with 0 as its third
        // argument and 0.2 as its fourth.
        var stats = healthBonus == 0f ? new List<CharacterStat>() : [new CharacterStat(CharacterType.Player, MaxHealth, 0f, healthBonus)];
        // Only a positive price makes a requirement, tied to the item's own id; at 0 the list
        // stays empty.
        var requirements = price > 0 ? new List<AUnlockableRequirement?> { new UnlockablePurchaseRequirement(id, price, "fedcred") } : new List<AUnlockableRequirement?>();
        var item = PlayerEquippable.BuildPlayerEquippable(id, type, 0, displayHidden, look is null ? [] : [look], stats, requirements);
        item.ForceHidden = forceHidden;
        return item;
    }

    /// <summary>Starts the skin controller and the wardrobe on this catalogue and these defaults; the player's stats exist first.</summary>
    public static PlayerEquipsController Start(IEnumerable<PlayerEquippable> catalogue, IEnumerable<PlayerEquippable> defaults)
    {
        _ = CharacterStatsController.Instance;
        var controllers = new GameObject("Wardrobe");
        controllers.SetActive(false);
        controllers.AddComponent<PlayerCustomizationController>();
        var equips = controllers.AddComponent<PlayerEquipsController>();
        // Both lists must be set while the object is off, since switching it on starts the
        // controllers. ToList copies the sequence but shares the items.
        equips.AllPlayerEquippables = catalogue.ToList();
        equips.DefaultEquippables = defaults.ToList();
        controllers.SetActive(true);
        return equips;
    }

    public static float PlayerHealth() => CharacterStatsController.Instance.GetCharacterStat(CharacterType.Player, MaxHealth).ValueF;
}
