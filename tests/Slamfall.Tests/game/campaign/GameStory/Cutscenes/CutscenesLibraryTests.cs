/*
 * Checks the record of which cutscenes are unlocked or displayed: what makes two keys equal, how
 * the two flags are set and read, and how they are saved, loaded and reset. There are three kinds,
 * pre-fight, news and QX, each with its own key type and all stored together under one entry of
 * the progression storage. The tests go through the shared CutscenesLibrary instance inside a
 * CampaignWorld, which is built for each test and can be restarted to force a load from storage.
 */
using Rodidu.Storage;
using Slamfall.GameStory;
using Slamfall.GameStory.Cutscenes;
using Slamfall.Match.States;

namespace Slamfall.Tests.Game.Campaign.GameStory.Cutscenes;

public sealed class CutscenesLibraryTests : IDisposable
{
    private static readonly CharacterTypeWithPrestige Fight = new(CharacterType.Zazeduzizi, 0);
    /// <summary>
    /// The same two results in both orders, to show that the order is part of a news key.
    /// </summary>
    private static readonly MatchEndResult[] Wins = [MatchEndResult.FirstVictory, MatchEndResult.RepeatedVictory];
    private static readonly MatchEndResult[] WinsReversed = [MatchEndResult.RepeatedVictory, MatchEndResult.FirstVictory];

    /// <summary>
    /// Not readonly, because a restart hands back the world to go on with, and that is the one
    /// Dispose has to close.
    /// </summary>
    private CampaignWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Read anew at each use, so that after a restart the tests ask the instance that is current
    /// then.
    /// </summary>
    private static CutscenesLibrary Library => CutscenesLibrary.Instance;

    [Fact]
    public void Keys_tell_apart_levels_result_orders_and_who_went_down()
    {
        Assert.NotEqual(new PreFightCutsceneKey(CharacterType.Zazeduzizi, 0), new PreFightCutsceneKey(CharacterType.Zazeduzizi, 1));
        Assert.NotEqual(new NewsCutsceneKey(Fight, Wins), new NewsCutsceneKey(Fight, WinsReversed));
        // The spread makes a second array with the same contents, so the keys must compare their
        // results item by item and not by reference.
        Assert.Equal(new NewsCutsceneKey(Fight, Wins), new NewsCutsceneKey(Fight, [.. Wins]));
        // Equal keys have to hash alike, or a lookup with a freshly built key would miss the
        // stored entry.
        Assert.Equal(new NewsCutsceneKey(Fight, Wins).GetHashCode(), new NewsCutsceneKey(Fight, [.. Wins]).GetHashCode());
        Assert.Equal(new NewsCutsceneKey(Fight, null), new NewsCutsceneKey(Fight, null));
        // No list and an empty list are different keys.
        Assert.NotEqual(new NewsCutsceneKey(Fight, null), new NewsCutsceneKey(Fight, []));
        Assert.NotEqual(new QXCutsceneKey(Fight, MatchEndResult.FirstVictory, true), new QXCutsceneKey(Fight, MatchEndResult.FirstVictory, false));
        // The text holds the character and level but neither the result nor who went down, so
        // different keys can print the same.
        Assert.Equal("QXCutsceneKey [Zazeduzizi_P0]", new QXCutsceneKey(Fight, MatchEndResult.FirstLoss, true).ToString());
        Assert.Equal("NewsCutsceneKey [Zazeduzizi_P-1]", new NewsCutsceneKey(CharacterType.Zazeduzizi, -1, Wins).ToString());
        Assert.Equal("PreFightCutsceneKey [Zazeduzizi_P1]", new PreFightCutsceneKey(CharacterType.Zazeduzizi, 1).ToString());
    }

    [Fact]
    public void Flags_never_set_read_false_and_each_flag_is_set_on_its_own()
    {
        Assert.False(Library.GetPreFightCutsceneUnlocked(Fight));
        Assert.False(Library.TryGetPreFightCutsceneData(CharacterType.Zazeduzizi, 0, out var none));
        Assert.Equal(default, none);

        // Marks the cutscene as displayed without unlocking it; this creates the entry, which is
        // why the lookup below succeeds with unlocked still false.
        Library.SetPreFightCutsceneDisplayed(Fight);
        Library.SetQXCutsceneUnlocked(Fight, MatchEndResult.FirstVictory, wasPlayer: false);
        Library.SetNewsCutsceneUnlocked(Fight, Wins);

        Assert.True(Library.TryGetPreFightCutsceneData(CharacterType.Zazeduzizi, 0, out var preFight));
        Assert.Equal(new CutsceneData { unlocked = false, displayed = true }, preFight);
        Assert.True(Library.GetQXCutsceneUnlocked(Fight, MatchEndResult.FirstVictory, false));
        Assert.False(Library.GetQXCutsceneUnlocked(Fight, MatchEndResult.FirstVictory, true));
        Assert.True(Library.GetNewsCutsceneUnlocked(CharacterType.Zazeduzizi, 0, Wins));
        Assert.False(Library.GetNewsCutsceneUnlocked(Fight, WinsReversed));
        Assert.False(Library.GetPreFightCutsceneDisplayed(CharacterType.Zazeduzizi, 1));

        MatchEndResult[] rowResults = [MatchEndResult.FirstLoss];
        Library.SetNewsCutsceneDisplayed(Fight, rowResults);
        // Changes the caller's array after the call. The flag must still be found under FirstLoss,
        // so the stored key may not share this array.
        rowResults[0] = MatchEndResult.QuitEarly;
        Assert.True(Library.GetNewsCutsceneDisplayed(Fight, [MatchEndResult.FirstLoss]));
    }

    [Fact]
    public void Every_flag_and_key_field_survives_a_restart_in_the_saved_form()
    {
        Library.SetPreFightCutsceneUnlocked(CharacterType.Krazelvra, 1);
        // Two flags under one key must end up in a single saved entry with both set, as the
        // expected text below shows.
        Library.SetNewsCutsceneDisplayed(Fight, WinsReversed);
        Library.SetNewsCutsceneUnlocked(Fight, WinsReversed);
        Library.SetQXCutsceneDisplayed(CharacterType.VizIdaz, -1, MatchEndResult.FirstLoss, true);

        var saved = RodiduStorageController.Instance.GetStorageData("progression", false)!.GetObject<System.Text.Json.Nodes.JsonNode>("cutscenes_displayed")!.ToJsonString();
        // Compared as text, so field names, their order and the enum names written as words are
        // all fixed; changing one would change the form in which progress is saved.
        Assert.Equal("{\"preFightCutscenes\":[{\"Key\":{\"character\":{\"Character\":\"Krazelvra\",\"PrestigeLevel\":1}},\"Value\":{\"unlocked\":true,\"displayed\":false}}],"
            + "\"newsCutscenes\":[{\"Key\":{\"character\":{\"Character\":\"Zazeduzizi\",\"PrestigeLevel\":0},\"matchResults\":[\"RepeatedVictory\",\"FirstVictory\"]},"
            + "\"Value\":{\"unlocked\":true,\"displayed\":true}}],"
            + "\"qxCutscenes\":[{\"Key\":{\"character\":{\"Character\":\"VizIdaz\",\"PrestigeLevel\":-1},\"matchResult\":\"FirstLoss\",\"wasPlayer\":true},"
            + "\"Value\":{\"unlocked\":false,\"displayed\":true}}]}", saved);

        _world = _world.Restart();

        Assert.True(Library.GetPreFightCutsceneUnlocked(CharacterType.Krazelvra, 1));
        Assert.True(Library.TryGetNewsCutsceneData(CharacterType.Zazeduzizi, 0, WinsReversed, out var news));
        Assert.Equal(new CutsceneData { unlocked = true, displayed = true }, news);
        // The reversed order was saved, so the other order must still read false after loading.
        Assert.False(Library.GetNewsCutsceneDisplayed(Fight, Wins));
        Assert.True(Library.GetQXCutsceneDisplayed(CharacterType.VizIdaz, -1, MatchEndResult.FirstLoss, true));
        Assert.False(Library.GetQXCutsceneUnlocked(CharacterType.VizIdaz, -1, MatchEndResult.FirstLoss, true));
    }

    [Fact]
    public void A_later_saved_entry_with_an_equal_key_wins_and_a_reset_forgets_every_flag()
    {
        // UNLOCKED is a marker filled in twice below, which gives two entries with the same key,
        // first false and then true.
        var key = "{\"Key\":{\"character\":{\"Character\":\"Zelvra\",\"PrestigeLevel\":0}},\"Value\":{\"unlocked\":UNLOCKED,\"displayed\":false}}";
        RodiduStorageController.Instance.SetObject("progression", "cutscenes_displayed", System.Text.Json.Nodes.JsonNode.Parse(
            "{\"preFightCutscenes\":[" + key.Replace("UNLOCKED", "false") + "," + key.Replace("UNLOCKED", "true") + "]}"));

        Library.LoadCutsceneData();
        // True comes from the second entry, and the single count below shows that it replaced the
        // first instead of joining it.
        Assert.True(Library.GetPreFightCutsceneUnlocked(CharacterType.Zelvra, 0));
        Assert.Single(Library.PreFightCutscenes);
        // The saved text has no news list at all, and that loads as an empty one.
        Assert.Empty(Library.NewsCutscenes);

        // The files are emptied before the reset, so that reading storage again cannot bring the
        // old flag back.
        CampaignWorld.EmptyProgressFiles();
        Library.OnResetGame();
        Assert.False(Library.GetPreFightCutsceneUnlocked(CharacterType.Zelvra, 0));
        Assert.Empty(Library.PreFightCutscenes);
    }
}
