using Rodidu.Events;

namespace Rodidu.Utils.Strings.Events;

/// <summary>Raised once the string table holds the newly chosen language; texts on screen rebuild on it.</summary>
public class LanguageSettingChanged : AGameEvent<LanguageSettingChanged>
{
    public LanguageSettingChanged() => Name = "LanguageSettingChanged";
}
