using System.Globalization;
using Engine.Core;
using Rodidu.Analytics;
using Rodidu.Storage.Settings;
using Rodidu.Utils.Singleton;
using Rodidu.Utils.Strings.Events;

namespace Rodidu.Utils.Strings.Localization;

/// <summary>
/// Owns the current language: a change reloads the string table and then raises <see cref="LanguageSettingChanged"/>.
/// The language is changed through the player setting, which stores it; with none stored, the device's system
/// language picks one of the four. The device's culture is adopted for displayed numbers and dates only: stored
/// values are written and read with the invariant culture.
/// </summary>
public class RodiduLocalizationController : RodiduSingletonPersistent<RodiduLocalizationController>
{
    private StringLoader? _strings;
    private LanguageSetting _language = LanguageSetting.Unset;
    private CultureInfo? _currentCulture;

    public StringLoader Strings
    {
        get
        {
            if (_strings == null) _strings = StringLoader.Instance;
            return _strings;
        }
    }

    public LanguageSetting Language
    {
        get => _language;
        set => SetLanguage(value);
    }

    public CultureInfo CurrentCulture
    {
        get
        {
            if (_currentCulture is null) SetCulture(Application.DeviceCulture);
            return _currentCulture!;
        }
        set => SetCulture(value);
    }

    public static string GetLanguageCode(LanguageSetting language) => language switch
    {
        LanguageSetting.Spanish => "es",
        LanguageSetting.Portuguese => "pt",
        LanguageSetting.French => "fr",
        _ => "en",
    };

    public override bool Initialize()
    {
        var first = base.Initialize();
        if (first) SetCulture(Application.DeviceCulture);
        return first;
    }

    public void SetLanguage(LanguageSetting language)
    {
        if (language == _language) return;
        _language = language;
        Strings.LoadStringsForLanguage(language);
        new LanguageSettingChanged().Dispatch();
    }

    /// <summary>Settles an unset language from the device, then hands the language to the player setting, which stores it.</summary>
    public void SetAutoLanguageIfNeeded()
    {
        var language = _language == LanguageSetting.Unset ? FromSystemLanguage(Application.SystemLanguage) : _language;
        RodiduSettingsController.Instance.SetLanguageSetting(language);
    }

    public void SetCulture(CultureInfo? culture)
    {
        if (culture is null || culture.Equals(_currentCulture)) return;
        _currentCulture = culture;
        CultureInfo.CurrentCulture = culture;
        CultureInfo.CurrentUICulture = culture;
        CultureInfo.DefaultThreadCurrentCulture = culture;
        CultureInfo.DefaultThreadCurrentUICulture = culture;
        RodiduAnalyticsController.Instance.SendEvent(AnalyticsCategories.Application, "set_culture",
            string.Format(CultureInfo.InvariantCulture, "{0} [{1}]", culture.EnglishName, culture.Name));
    }

    private static LanguageSetting FromSystemLanguage(SystemLanguage systemLanguage) => systemLanguage switch
    {
        SystemLanguage.French => LanguageSetting.French,
        SystemLanguage.Portuguese => LanguageSetting.Portuguese,
        SystemLanguage.Spanish => LanguageSetting.Spanish,
        _ => LanguageSetting.English,
    };
}
