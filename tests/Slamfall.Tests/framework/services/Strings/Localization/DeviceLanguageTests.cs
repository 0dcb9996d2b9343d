/*
 * Runs the launch with the shipped tables to see which language and number format come out of it.
 * LaunchSettings wakes the string table, the localisation and then the settings, and the tests
 * read the result from the controllers, built texts and the save file. A restart is played by two
 * worlds over one DataFolder, the first disposed before the second opens, so the second starts
 * from what the first saved.
 */
using System.Globalization;
using Engine.Core;
using Rodidu.Utils.Strings;
using Rodidu.Utils.Strings.Localization;

namespace Slamfall.Tests.Framework.Strings.Localization;

/// <summary>The launch's order with the game's own tables: string table, localisation, settings.</summary>
public sealed class DeviceLanguageTests
{
    /// <summary>
    /// German and Japanese fall back to English; the other rows keep the device's own language.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.German, LanguageSetting.English, "Yes")]
    [InlineData(SystemLanguage.Japanese, LanguageSetting.English, "Yes")]
    [InlineData(SystemLanguage.English, LanguageSetting.English, "Yes")]
    [InlineData(SystemLanguage.Spanish, LanguageSetting.Spanish, "Sí")]
    [InlineData(SystemLanguage.Portuguese, LanguageSetting.Portuguese, "Sim")]
    [InlineData(SystemLanguage.French, LanguageSetting.French, "Oui")]
    public void A_first_start_picks_the_device_language_or_english_and_stores_it(SystemLanguage device, LanguageSetting picked, string yes)
    {
        using var world = new LocalizedWorld(shippedTables: true, language: device);

        var settings = world.LaunchSettings();

        Assert.Equal(picked, settings.LanguageSetting);
        Assert.Equal(picked, RodiduLocalizationController.Instance.Language);
        Assert.Equal(yes, new DynamicString("yes").BuildString());
    }

    [Fact]
    public void A_stored_language_wins_over_the_device_at_the_next_start()
    {
        using var data = new DataFolder();
        // A German device alone would end in English, so Portuguese can only come from the
        // explicit choice. The second world's French device differs from both, which tells a
        // stored language from a freshly picked one.
        using (var first = new LocalizedWorld(shippedTables: true, language: SystemLanguage.German, dataPath: data.Path))
            first.LaunchSettings().SetLanguageSetting(LanguageSetting.Portuguese);

        using var world = new LocalizedWorld(shippedTables: true, language: SystemLanguage.French, dataPath: data.Path);
        world.LaunchSettings();

        Assert.Equal(LanguageSetting.Portuguese, RodiduLocalizationController.Instance.Language);
        Assert.Equal("Não", new DynamicString("no").BuildString());
    }

    [Fact]
    public void The_device_culture_formats_shown_amounts_while_stored_values_stay_invariant()
    {
        using var data = new DataFolder();
        using (var world = new LocalizedWorld(shippedTables: true, dataPath: data.Path))
        {
            // The device culture is set before the launch, so that it is already there when the
            // controllers wake.
            world.Host.World.Application.DeviceCulture = CultureInfo.GetCultureInfo("fr-FR");
            var settings = world.LaunchSettings();
            settings.SetMusicVolume(0.75f);
            settings.SetResolution(2560, 1440, 144);

            // French writes a decimal comma, hence 1,5K, while the analytics label and the save
            // below must not follow it.
            Assert.Equal("1,5K", DynamicString.BuildMoneyString(1500f).BuildString());
            Assert.Equal("2560x1440@144hz", world.Analytics.Last("set_resolution").Label);
            // The file is read while the world still runs, so the volume must reach the disk
            // without waiting for disposal.
            Assert.Contains("\"music_volume\":0.75", data.Text("settings"));
        }

        using var again = new LocalizedWorld(shippedTables: true, dataPath: data.Path);
        // German uses the point to group digits, so reading the stored 0.75 by German rules would
        // give 75.
        again.Host.World.Application.DeviceCulture = CultureInfo.GetCultureInfo("de-DE");
        Assert.Equal(0.75f, again.LaunchSettings().MusicVolume);
    }
}
