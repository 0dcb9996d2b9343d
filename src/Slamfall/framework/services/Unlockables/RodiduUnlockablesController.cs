using Rodidu.Utils.Singleton;

namespace Rodidu.Unlockables;

/// <summary>Lets the game reset reach the unlockables; the bought flags themselves live in the save file "unlocks".</summary>
public class RodiduUnlockablesController : RodiduSingletonPersistent<RodiduUnlockablesController>, IResettableController
{
    public virtual int ResetPriority => 0;

    public virtual void OnResetGame() => Reinitialize();
}
