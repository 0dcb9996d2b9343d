/*
 * Tells whether an item or state counts as locked; a newly unlocked item already counts as open.
 */
using Rodidu.Unlockables.Constants;

namespace Rodidu.Unlockables.Extensions;

public static class RodiduUnlockablesExtensions
{
    public static bool IsLocked(this IUnlockable unlockable) => IsLocked(unlockable.UnlockState);

    public static bool IsLocked(this UnlockState unlockState) => unlockState is UnlockState.Invalid or UnlockState.Locked;
}
