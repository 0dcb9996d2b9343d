using Engine.UI;
using Rodidu.Utils.Properties;
using Slamfall.GameStory;
using Slamfall.GUI.TitleScene.Buttons;

namespace Slamfall.GUI.MissionsScene.Buttons;

/// <summary>An opponent's entry in the missions room's list: its name, or "redacted" while it is locked.</summary>
public class CustomMissionsButton : TitleSceneButton
{
    public const string RedactedStringKey = "redacted";

    private Image? _activeCarrot;

    public CharacterType Character { get; set; } = CharacterType.Invalid;

    public bool IsActiveType { get; private set; }

    public Image? ActiveCarrot => SetProperty.FindChildSetIfNull(this, ref _activeCarrot, MissionsListEntry.ActiveCarrotPath);

    public override float Alpha
    {
        get => MissionsListEntry.GetAlpha(this);
        set => MissionsListEntry.SetAlpha(this, value);
    }

    public virtual void SetCharacterType(CharacterType characterType, int prestigeLevel)
    {
        Character = characterType;
        SetStringKey(NameKey(characterType, prestigeLevel));
    }

    /// <summary>The opponent's name key; "redacted" while its fight at that level is locked (never for the player or the dummy).</summary>
    public static string NameKey(CharacterType characterType, int prestigeLevel)
    {
        var neverRedacted = characterType == CharacterType.Player || characterType == CharacterType.TrainingDummy;
        if (!neverRedacted && ProgressionController.Instance.GetCharacterCompletion(characterType, prestigeLevel) == ProgressionCompletion.Locked)
            return RedactedStringKey;
        return ProgressionController.GetInfoPrefixForCharacter(characterType) + "name";
    }

    public virtual void SetActiveType(bool active)
    {
        IsActiveType = active;
        MissionsListEntry.Show(ActiveCarrot, active);
    }

    public override void OnMove(AxisEventData eventData)
    {
        if (MissionsListEntry.DropMove(this, eventData)) return;
        base.OnMove(eventData);
    }
}
