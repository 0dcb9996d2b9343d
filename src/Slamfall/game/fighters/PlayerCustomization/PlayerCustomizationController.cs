using Rodidu.Utils.Singleton;

namespace Slamfall.PlayerCustomization;

/// <summary>
/// The player's look. So far only the body-type question of the gendered texts: the wardrobe that equips a body
/// type does not exist yet, so no body type is worn and the answer is false.
/// </summary>
public class PlayerCustomizationController : RodiduSingletonPersistent<PlayerCustomizationController>
{
    /// <summary>True when the first body type the player wears has a name containing "female".</summary>
    public virtual bool IsFemaleBodyType() => false;
}
