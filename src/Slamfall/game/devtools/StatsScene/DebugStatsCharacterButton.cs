using Slamfall.GameStory;
using Slamfall.Scenes;
using Slamfall.Utils.Extensions;

namespace Slamfall.GUI.WardrobeScene.Buttons;

/// <summary>A fighter row of the debug stats screen.</summary>
public class DebugStatsCharacterButton : ADebugStatsRowButton
{
    public CharacterType Character { get; private set; } = CharacterType.Invalid;

    /// <summary>Keeps the type and names it; the prestige level plays no part.</summary>
    public virtual void SetCharacterType(CharacterType type, int prestigeLevel)
    {
        Character = type;
        SetStringKey(NameStringKey(type));
    }

    /// <summary>The string key of a fighter's name: its asset prefix and "name".</summary>
    public static string NameStringKey(CharacterType type)
    {
        // The player's class declares no asset prefix; its type names it as the opponents' prefixes are made.
        var prefix = type == CharacterType.Player ? type.ToAssetPrefix() : ProgressionController.GetAssetPrefixForCharacter(type);
        return prefix + "name";
    }

    protected override void OnMoveRight()
    {
        var controller = DebugStatsController.GetInstance();
        if (controller != null) controller.OnCharacterTypePressed(this);
    }
}
