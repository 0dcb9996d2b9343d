/*
 * Each lesson is one bit, so lessons combine: 3 is HasPunched with HasDodged. Texts of the form
 * "{tutorial_N?...}" cast N to these flags, so renumbering changes their meaning.
 */
namespace Slamfall.Utils.Tutorials;

/// <summary>The lessons the player has finished, one flag each.</summary>
[Flags]
public enum TutorialCompletions
{
    None = 0,
    HasPunched = 1,
    HasDodged = 2,
    HasBlocked = 4,
    HasSpecialed = 8,
    HasGotUp = 16,
    HasWon = 32,
    HasPerfectBlocked = 64,
    HasWonVodaZivore = 128,
    HasDirectionalDodged = 256,
    HasLowStamina = 512,
    HasKrazelvraDesperationCountered = 1024,
    HasStartedMission = 2048,
    HasLostMission = 4096,
    HasBoughtShopItem = 8192,
    HasEquippedItemFromWardrobe = 16384,
    HasDirectionalCounterPunched = 32768,
}
