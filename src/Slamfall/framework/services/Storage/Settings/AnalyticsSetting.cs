namespace Rodidu.Storage.Settings;

/// <summary>The player's analytics consent; only <see cref="Enabled"/> sends anything.</summary>
public enum AnalyticsSetting
{
    Unset = 0,
    Enabled = 1,
    DoNotShare = 2,
}
