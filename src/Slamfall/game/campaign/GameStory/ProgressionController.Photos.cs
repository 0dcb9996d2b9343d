using Engine.UI;
using Slamfall.GUI;

namespace Slamfall.GameStory;

public partial class ProgressionController
{
    private Sprite? _lockedCharacterPhoto;

    /// <summary>The photo of a fight that is still locked; made on first use and kept.</summary>
    public Sprite? LockedCharacterPhoto => _lockedCharacterPhoto ??= CharacterPhotoSprites.Load(CharacterPhotoSprites.LockedPhotoPath);

    /// <summary>The photo of the fighter's fight at the current prestige level.</summary>
    public Sprite? GetPhotoForCharacter(CharacterType character, bool allowLockedPhoto = true) =>
        GetPhotoForCharacter(character, CurrentPrestigeLevel, allowLockedPhoto);

    public Sprite? GetPhotoForCharacter(CharacterTypeWithPrestige character, bool allowLockedPhoto = true) =>
        GetPhotoForCharacter(character.Character, character.PrestigeLevel, allowLockedPhoto);

    /// <summary>
    /// The photo of a fight: the locked photo when allowed and the fight is locked; else the fighter class's own
    /// <c>CharacterPhoto</c> when it declares one; else the photo resource of its asset prefix. None, with an error
    /// line, when there is no such photo.
    /// </summary>
    public Sprite? GetPhotoForCharacter(CharacterType character, int prestigeLevel, bool allowLockedPhoto = true)
    {
        if (allowLockedPhoto && GetCharacterCompletion(character, prestigeLevel) == ProgressionCompletion.Locked) return LockedCharacterPhoto;
        var characterClass = FindClassQuietly(character);
        if (characterClass is not null && Rodidu.Utils.Reflection.RodiduReflection.TryGetPropertyValue<Sprite>(characterClass, "CharacterPhoto", out var own)
            && own is not null)
            return own;
        var prefix = characterClass is null ? "" : GetAssetPrefixForCharacter(character);
        var photo = prefix.Length == 0 ? null : CharacterPhotoSprites.Load(CharacterPhotoSprites.PathFor(prefix));
        if (photo is null)
            RodiduDebug.LogError(string.Format("ProgressionController.GetPhotoForCharacter({0}): Cannot get photo for '{1}', returning null!", character, character));
        return photo;
    }
}
