/*
 * Follows a language change from the localisation controller through the table reload to the texts
 * that listeners rebuild, and checks language codes and culture reporting. The constructor writes
 * one small table per language, wakes the loader and adds a listener that records what the
 * on-screen texts build to at the moment of each event. The recorded list therefore shows both how
 * often the event was raised and which table was loaded by then.
 */
using Engine.Core;
using Rodidu.Storage.Settings;
using Rodidu.Utils.Strings;
using Rodidu.Utils.Strings.Events;
using Rodidu.Utils.Strings.Localization;

namespace Slamfall.Tests.Framework.Strings.Localization;

public sealed class LanguageTests : IDisposable
{
    private readonly LocalizedWorld _world = new();
    private readonly List<string> _rebuilt = new();
    /// <summary>
    /// These are created before the constructor writes any table. That works because the lookup
    /// waits for BuildString, which also lets the same objects show another language later.
    /// </summary>
    private readonly DynamicString[] _onScreen = ["greeting", new("farewell", [DynamicStringSwap.SwapStrings("{name}", "Ana")])];

    public LanguageTests()
    {
        _world.WriteTable("strings", ("greeting", "Hello"), ("farewell", "Bye {name}"));
        _world.WriteTable("strings-es", ("greeting", "Hola"), ("farewell", "Adiós {name}"));
        _world.WriteTable("strings-pt", ("greeting", "Olá"), ("farewell", "Tchau {name}"));
        _world.WriteTable("strings-fr", ("greeting", "Salut"), ("farewell", "Au revoir {name}"));
        _world.StartStrings();
        // Building inside the listener tests the order: if the event came before the reload, the
        // old language would be recorded.
        LanguageSettingChanged.AddListener(_ => _rebuilt.Add(string.Join(" / ", _onScreen.Select(t => t.BuildString()))));
    }

    public void Dispose() => _world.Dispose();

    private static RodiduLocalizationController Localization => RodiduLocalizationController.Instance;

    [Theory]
    [InlineData(LanguageSetting.Spanish, "Hola / Adiós Ana")]
    [InlineData(LanguageSetting.Portuguese, "Olá / Tchau Ana")]
    [InlineData(LanguageSetting.French, "Salut / Au revoir Ana")]
    public void A_new_language_reloads_the_table_before_the_texts_on_screen_rebuild(LanguageSetting language, string texts)
    {
        Localization.SetLanguage(language);
        // Setting the same language again must raise no event, so a single entry is expected
        // below.
        Localization.SetLanguage(language);

        Assert.Equal(new[] { texts }, _rebuilt);
        Assert.Equal(language, Localization.Language);
    }

    [Fact]
    public void Going_back_to_an_unset_language_reads_the_english_table()
    {
        // French comes first so that the return to Unset is a real change, with English texts as
        // its visible result.
        Localization.Language = LanguageSetting.French;
        Localization.Language = LanguageSetting.Unset;

        Assert.Equal(new[] { "Salut / Au revoir Ana", "Hello / Bye Ana" }, _rebuilt);
        Assert.Empty(_world.Errors);
    }

    /// <summary>
    /// Unset and the cast value 9 have no code of their own and give "en".
    /// </summary>
    [Theory]
    [InlineData(LanguageSetting.English, "en")]
    [InlineData(LanguageSetting.Unset, "en")]
    [InlineData(LanguageSetting.Spanish, "es")]
    [InlineData(LanguageSetting.Portuguese, "pt")]
    [InlineData(LanguageSetting.French, "fr")]
    [InlineData((LanguageSetting)9, "en")]
    public void Languages_have_two_letter_codes(LanguageSetting language, string code) =>
        Assert.Equal(code, RodiduLocalizationController.GetLanguageCode(language));

    [Fact]
    public void The_culture_is_adopted_once_and_reported()
    {
        _world.Host.World.Application.DeviceCulture = System.Globalization.CultureInfo.InvariantCulture;
        var french = System.Globalization.CultureInfo.GetCultureInfo("fr-FR");

        Localization.CurrentCulture = french;
        Localization.SetCulture(french);
        // Null must leave the French culture in force, as the assertions below show.
        Localization.SetCulture(null);

        Assert.Same(french, System.Globalization.CultureInfo.CurrentCulture);
        Assert.Equal("French (France) [fr-FR]", _world.Analytics.Last("set_culture").Label);
        // Repeating a culture must not add a report each time: the calls above leave two in total,
        // the last of them for French.
        Assert.Equal(2, _world.Analytics.ApplicationActions.Count(a => a == "set_culture"));
    }
}
