/*
 * Narrows the stored-value requirement to flags: the base class looks for the key and compares the
 * valid values.
 */
using Rodidu.Storage;

namespace Rodidu.Unlockables.Requirements;

/// <summary>A stored flag, read as a bool.</summary>
public class StorageBoolRequirement : StorageValueRequirement<bool>
{
    public StorageBoolRequirement()
    {
    }

    public StorageBoolRequirement(string storageKey, bool[]? validValues = null, string storageFileName = RodiduStorageData.DefaultFileName,
        bool invertLogic = false, bool hideIfNotMet = false) : base(storageKey, validValues, storageFileName, invertLogic, hideIfNotMet)
    {
    }

    /// <summary>
    /// The array is copied, so a clone does not share it.
    /// </summary>
    public override AUnlockableRequirement Clone() =>
        new StorageBoolRequirement(StorageKey, ValidValues is null ? null : [.. ValidValues], StorageFileName, InvertLogic, HideIfNotMet);

    /// <summary>
    /// MeetsRequirement calls this only after finding the key.
    /// </summary>
    public override bool GetStorageValue() => RodiduStorageController.Instance.GetBool(StorageFileName, StorageKey, false, true);
}
