using Engine.Core;
using Slamfall.Characters.Stats;
using Slamfall.PlayerCustomization;

namespace Slamfall.Scenes;

/// <summary>
/// The launch's share in the wardrobe: after the campaign's controllers, the player's stats (unless they exist
/// already), then the skin controller and the wardrobe, which equips the defaults and the saved set as it wakes.
/// </summary>
public sealed class EquipmentStartup : Behaviour
{
    public const string ControllersObjectName = "EquipmentControllers";

    protected override void Awake()
    {
        // The wardrobe lays its items' modifiers on the player's default stats, so those come first.
        if (CharacterStatsController.GetInstanceAllowNull() == null && FindFirst<CharacterStatsController>() == null)
            new GameObject(nameof(CharacterStatsController)).AddComponent<CharacterStatsController>();
        var controllers = new GameObject(ControllersObjectName);
        controllers.AddComponent<PlayerCustomizationController>();
        controllers.AddComponent<PlayerEquipsController>();
    }
}
