namespace Slamfall.GUI.Dialogs;

public partial class SlamfallDialogFactory
{
    /// <summary>The player's identity card over the current screen.</summary>
    public virtual PlayerDetailsDialog? CreatePlayerDetailsDialog(bool open, int priority) =>
        CreateDialog<PlayerDetailsDialog>(static d => d.Setup(), open, priority);
}
