using Rodidu.Storage;

namespace Rodidu.Unlockables.Requirements;

/// <summary>
/// Met when a stored value is one of <see cref="ValidValues"/>. While the key is not stored, it is met exactly when
/// no valid values are given.
/// </summary>
public class StorageValueRequirement<T> : AUnlockableRequirement
{
    public StorageValueRequirement() : this("")
    {
    }

    public StorageValueRequirement(string storageKey, T[]? validValues = null, string storageFileName = RodiduStorageData.DefaultFileName,
        bool invertLogic = false, bool hideIfNotMet = false) : base(invertLogic, hideIfNotMet)
    {
        StorageKey = storageKey;
        ValidValues = validValues ?? [];
        StorageFileName = storageFileName;
    }

    public string StorageKey { get; protected set; }

    public T[]? ValidValues { get; protected set; }

    public string StorageFileName { get; protected set; }

    public override AUnlockableRequirement Clone() =>
        new StorageValueRequirement<T>(StorageKey, ValidValues is null ? null : [.. ValidValues], StorageFileName, InvertLogic, HideIfNotMet);

    public override bool MeetsRequirement()
    {
        // The file is loaded first: a key test alone would call a key absent while its file is still unread.
        var file = RodiduStorageController.Instance.GetStorageData(StorageFileName, true);
        if (file == null || !file.HasKey(StorageKey)) return ValidValues is null || ValidValues.Length == 0;
        if (ValidValues is null) return false;
        var stored = GetStorageValue();
        foreach (var valid in ValidValues)
        {
            if (EqualityComparer<T>.Default.Equals(valid, stored)) return true;
        }
        return false;
    }

    public virtual T? GetStorageValue() => RodiduStorageController.Instance.GetObject<T>(StorageFileName, StorageKey, default, true);
}
