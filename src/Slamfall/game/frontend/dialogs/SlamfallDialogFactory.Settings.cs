using Slamfall.GameStory;

namespace Slamfall.GUI.Dialogs;

public partial class SlamfallDialogFactory
{
    /// <summary>The settings over the title (<see cref="CharacterType.Invalid"/>) or over the paused match (its opponent).</summary>
    public virtual SettingsDialog? CreateSettingsDialog(CharacterType characterType, bool open, int priority) =>
        CreateDialog<SettingsDialog>(d => d.Setup(characterType), open, priority);
}
