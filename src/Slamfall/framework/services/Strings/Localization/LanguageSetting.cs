namespace Rodidu.Utils.Strings.Localization;

/// <summary>The language of the texts; <see cref="Unset"/> lets the device decide.</summary>
public enum LanguageSetting
{
    Unset = 0,
    English = 1,
    Spanish = 2,
    Portuguese = 3,
    French = 4,
}
