using Rodidu.Storage;

namespace Slamfall.Scenes.States;

/// <summary>
/// The save files a game reset wipes, guarded by a marker in "storage" (a file the reset keeps): the marker is
/// written first and removed only once every wiped file and the controllers' fresh state are written, so a reset
/// cut off halfway (the game closed, a crash) is finished by the next start before anything reads those files.
/// </summary>
public static class GameReset
{
    public const string PendingKey = "reset_pending";

    /// <summary>Wiped in this order; "settings", "storage", "controls", "timetrials" and "leaderboards" are kept.</summary>
    public static readonly IReadOnlyList<string> ClearedFiles = ["progression", "tutorials", "equips", "rewards", "missions", "unlocks"];

    public static bool IsPending => RodiduStorageController.Instance.GetBool(RodiduStorageController.DefaultFileName, PendingKey, false, false);

    /// <summary>Writes the marker, on its own, ahead of the reset's save step.</summary>
    public static void MarkPending() => RodiduStorageController.Instance.SetBool(RodiduStorageController.DefaultFileName, PendingKey, true);

    /// <summary>Sets the marker, then empties every wiped file on disk, loaded in this run or not.</summary>
    public static void ClearFiles()
    {
        var storage = RodiduStorageController.Instance;
        MarkPending();
        foreach (var file in ClearedFiles) storage.GetStorageData(file, true)?.Clear();
    }

    /// <summary>Removes the marker once every wiped file is on disk; a file that could not be written keeps it, for the next start.</summary>
    public static bool Finish()
    {
        var storage = RodiduStorageController.Instance;
        foreach (var file in ClearedFiles)
        {
            if (storage.GetStorageData(file, false) is not { LastSaveFailed: true }) continue;
            RodiduDebug.ForceLogError("GameReset.Finish(): ERROR! Save file '" + file + "' could not be written; the reset is finished at the next start.");
            return false;
        }
        storage.RemoveKey(RodiduStorageController.DefaultFileName, PendingKey);
        return true;
    }

    /// <summary>At start, before the controllers that read the wiped files wake: finishes a reset an earlier run began.</summary>
    public static bool CompletePendingReset()
    {
        if (!IsPending) return false;
        RodiduDebug.LogWarning("GameReset.CompletePendingReset(): WARNING! The last game reset was cut off; finishing it now.");
        using (RodiduStorageController.Instance.BeginStep("reset"))
        {
            ClearFiles();
        }
        return Finish();
    }
}
