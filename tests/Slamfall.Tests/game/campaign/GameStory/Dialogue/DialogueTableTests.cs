/*
 * Checks the shipped story and news dialogue tables against the data they refer to: campaign
 * fights, string tables, portrait skeletons and registered sounds. The fights come from the
 * rewards table and the lines from the two dialogue controllers, so a new row in either is covered
 * without touching the tests. Nothing here writes dialogue data; each test walks the loaded rows
 * and fails on a reference that leads nowhere. xUnit builds a new instance for each test, so each
 * one runs in its own CampaignWorld.
 */
using System.Text.Json;
using Engine.Audio;
using Engine.Core;
using Engine.Skeleton;
using Rodidu.Audio;
using Slamfall.Audio;
using Slamfall.GameStory;
using Slamfall.GameStory.Dialogue;
using Slamfall.GameStory.Rewards;
using Slamfall.Match.States;

namespace Slamfall.Tests.Game.Campaign.GameStory.Dialogue;

/// <summary>The shipped dialogue tables against the campaign, the string tables, the skeleton files and the sound table.</summary>
public sealed class DialogueTableTests : IDisposable
{
    private static readonly string[] StringTables = ["strings", "strings-es", "strings-pt", "strings-fr"];

    private readonly CampaignWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>Every fight the campaign pays for at the normal and prestige levels: the fights a dialogue can come before.</summary>
    private static IEnumerable<CharacterTypeWithPrestige> CampaignFights() =>
        CampaignRewardsController.LoadRewardsTable().Select(r => r.character).Where(f => f.PrestigeLevel >= 0).Distinct();

    /// <summary>
    /// Reads from the assets folder beside the test binaries, so a table that is not copied to the
    /// output throws here instead of counting as empty.
    /// </summary>
    private static Dictionary<string, string> Strings(string table) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "Strings", table + ".json")))!;

    /// <summary>
    /// A row without a dialogue throws while this sequence is enumerated, which fails the calling
    /// test.
    /// </summary>
    private static IEnumerable<StoryDialogueEntry> AllLines() =>
        StoryDialogueController.Instance.AllStoryDialogues.SelectMany(r => r.dialogue!.DialogueEntries)
            .Concat(NewsDialogueController.Instance.AllNewsDialogues.SelectMany(r => r.dialogue!.DialogueEntries));

    [Fact]
    public void Every_campaign_fight_has_a_story_dialogue_and_a_broadcast_for_a_first_win_and_a_first_loss()
    {
        var fights = CampaignFights().ToList();
        // Guards the loop below: with an empty fight list it would pass without checking anything.
        Assert.Contains(new CharacterTypeWithPrestige(CharacterType.VodaZivore, 0), fights);

        foreach (var fight in fights)
        {
            Assert.True(StoryDialogueController.Instance.TryGetStoryDialogueForCharacter(fight, out _), fight + " story");
            // Repeated wins and losses after a win are looked up too, so a broadcast is needed for
            // four results per fight.
            foreach (var result in new[] { MatchEndResult.FirstVictory, MatchEndResult.RepeatedVictory, MatchEndResult.FirstLoss, MatchEndResult.LossAfterVictory })
                Assert.True(NewsDialogueController.Instance.TryGetNewsDialogueDataForCharacter(fight, result, out _), fight + " " + result);
        }
        Assert.DoesNotContain(_world.Log.Messages(LogKind.Warning), w => w.Contains("GameDataTable", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_text_and_name_the_dialogues_show_is_in_all_four_string_tables()
    {
        // Broadcast rows are not asked for a cast list; their name key is built from the first
        // speaker's id, so an id "abc" needs the key "abc_name".
        var keys = AllLines().Select(l => l.DialogueString!.StringKey)
            .Concat(StoryDialogueController.Instance.AllStoryDialogues.SelectMany(r => r.dialogue!.DialogueCharacters).Select(c => c.CharacterNameString.StringKey))
            .Concat(NewsDialogueController.Instance.AllNewsDialogues.SelectMany(r => r.dialogue!.DialogueEntries).Select(l => l.CharacterIds![0] + "_name"))
            .Distinct().ToList();

        // Each miss is listed as table and key, such as "strings-es: abc_name", so one failure
        // names the gaps in all the tables.
        var missing = StringTables.SelectMany(t => keys.Where(k => !Strings(t).ContainsKey(k)).Select(k => t + ": " + k));

        Assert.Empty(missing);
    }

    [Fact]
    public void Every_speaker_is_known_to_its_dialogue_and_has_a_portrait_that_can_idle_and_talk()
    {
        foreach (var row in StoryDialogueController.Instance.AllStoryDialogues)
        {
            var dialogue = row.dialogue!;
            var ids = dialogue.DialogueCharacters.Select(c => c.CharacterId).ToHashSet();
            // Assert.Subset takes the allowed set first: the line's speakers must lie within the
            // dialogue's cast.
            Assert.All(dialogue.DialogueEntries, line => Assert.Subset(ids, line.CharacterIds!.ToHashSet()));
            foreach (var speaker in dialogue.DialogueCharacters)
            {
                Assert.NotNull(speaker.PortraitData);
                Assert.True(speaker.PortraitData!.HasAnimation("idle") && speaker.PortraitData.HasAnimation("talk"), speaker.CharacterId);
            }
            var cues = dialogue.DialogueEntries.SelectMany(l => l.PortraitTalkingAnimations!.Concat(l.PortraitIdleAnimations!));
            Assert.All(cues, cue => Assert.Contains(cue.characterId, ids));
        }
    }

    [Fact]
    public void Every_talking_sound_and_broadcast_clip_the_dialogues_name_exists()
    {
        // The sounds must be registered before IsRegistered is asked below.
        GameSounds.RegisterAll();
        var broadcast = SkeletonDataCache.Get("news_broadcast")!;
        foreach (var line in AllLines())
        {
            var sound = Assert.Single(line.TalkingSounds!);
            // Variants count from 0, so a sound with 3 variants is checked by its last name,
            // ending in "_2". Assert.Single also fails a line with no talking sound or with
            // several.
            Assert.True(AudioResources.IsRegistered(SoundController.SoundsPrefix + sound.soundName + "_" + (sound.variants - 1)), sound.soundName);
        }
        foreach (var line in NewsDialogueController.Instance.AllNewsDialogues.SelectMany(r => r.dialogue!.DialogueEntries))
        {
            var talk = line.PortraitTalkingAnimations![0].animationName;
            // A talking clip needs a second one with the "_short" suffix, while the idle clip
            // needs only its own name.
            Assert.True(broadcast.HasAnimation(talk) && broadcast.HasAnimation(talk + "_short"), talk);
            Assert.True(broadcast.HasAnimation(line.PortraitIdleAnimations![0].animationName));
        }
    }
}
