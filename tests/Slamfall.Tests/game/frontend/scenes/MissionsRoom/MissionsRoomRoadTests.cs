/*
 * Takes the missions room through the whole game with the mission clock held at one moment, so the
 * event missions on offer do not depend on the day the tests run. The constructor replaces the
 * static clock and Dispose puts the saved one back. One test measures the entries' names in each
 * language, one goes from the title through a fight won by the bot and back again, and one checks
 * the rank shown before a pick and the room's layout. The last two beat the campaign first,
 * through BeatCampaign.
 */
using Engine.Input;
using Rodidu.GUI.Dialogs;
using Rodidu.Scenes.Transitions;
using Slamfall.GameStory;
using Slamfall.GUI.Dialogs.GameScene;
using Slamfall.Match;
using Slamfall.Match.Missions;
using Slamfall.Scenes;
using Slamfall.Tests.Frontend.Scenes.Title;
using Slamfall.Tests.Support.Bot;
using Xunit.Abstractions;

namespace Slamfall.Tests.Frontend.Scenes.MissionsRoom;

/// <summary>The missions room in the whole game: entered from the title, a mission fought by the bot, and the way back.</summary>
public sealed class MissionsRoomRoadTests : IDisposable
{
    private readonly TitleWorld _world = new();
    private readonly ITestOutputHelper _output;

    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the clock as it was
    /// before being replaced.
    /// </summary>
    private readonly Func<DateTime> _clock = MissionClock.UtcNow;

    public MissionsRoomRoadTests(ITestOutputHelper output)
    {
        _output = output;
        MissionClock.UtcNow = static () => Noon;
    }

    /// <summary>
    /// The world goes first, while the clock is still fixed. The clock is static and shared with
    /// other tests, so leaving it replaced would carry this moment over to them.
    /// </summary>
    public void Dispose()
    {
        _world.Dispose();
        MissionClock.UtcNow = _clock;
    }

    private static readonly DateTime Noon = new(2026, 12, 29, 20, 0, 0, DateTimeKind.Utc);

    private static MissionsRoomController Room => MissionsRoomController.GetInstance()!;

    private void Settle() => _world.Host.RunUntil(() => !SceneTransitionController.IsSceneTransitioning
        && !Slamfall.Scenes.States.SlamfallSceneStateController.TypedInstance!.TypedStateMachine!.IsSwitchingScenes, 15f);

    private static void BeatCampaign()
    {
        // Every campaign character is beaten at prestige 0 and 1, so a mission is not held back by
        // a locked opponent.
        var progression = ProgressionController.Instance;
        foreach (var type in ProgressionController.GetCampaignCharacters())
            for (var prestige = 0; prestige <= 1; prestige++) progression.SetCharacterCompletion(type, ProgressionCompletion.Beaten, prestige, 1);
        progression.SetHighestPrestigeLevel(1);
    }

    // "BAGARRE DU NOUVEL AN", at its smallest size still, ran past its box into the highlight's gold wedge.
    [Theory]
    [MemberData(nameof(LabelFit.Languages), MemberType = typeof(LabelFit))]
    public void Every_entry_s_name_reads_on_one_line_inside_its_box(Rodidu.Utils.Strings.Localization.LanguageSetting language)
    {
        // The language is set during the start, before the missions room is opened, so its labels
        // are built in that language.
        _world.StartOnTitle(progress: () => Slamfall.Storage.Settings.SlamfallSettingsController.TypedInstance!.SetLanguageSetting(language));
        _world.Click(TitleWorld.Title.MissionsButton);
        Settle();
        _world.Run(0.5f);

        var entries = Room.GetComponentsInChildren<Slamfall.GUI.TitleScene.Buttons.TitleSceneButton>().Where(static b => b.Text!.BuiltText.Length > 0).ToList();
        // Guards the loop below: without an event mission among the entries, it would pass on the
        // room's other buttons alone.
        Assert.Contains(entries, static e => e is Slamfall.GUI.MissionsScene.Buttons.EventMissionButton);
        foreach (var entry in entries)
            LabelFit.OneLineInside(entry.Text, ((Engine.UI.RectTransform)entry.Transform.Find(TitleSceneButtonTemplate.LabelLayoutName)!).Rect, margin: 0f);
    }

    [Fact]
    public void From_the_title_an_event_mission_is_won_by_the_bot_comes_back_marked_and_back_returns_to_the_title()
    {
        _world.StartOnTitle(progress: BeatCampaign);
        _world.Click(TitleWorld.Title.MissionsButton);
        Settle();
        Assert.Equal("MissionsRoomSceneState", TitleWorld.Screen);
        // The room remembers the state that back leads to; it is cleared again on leaving, as the
        // end of this test checks.
        Assert.Equal("TitleSceneState", MissionsRoomController.StateOnExit!.Name);

        var room = Room;
        Assert.True(room.EventMissionsButton!.IsActiveType);
        foreach (var b in room.MissionButtons) _output.WriteLine(b.Modifier + " " + b.Modifier!.Character + " " + string.Join(",", b.Modifier.SetModifiers));
        // The lightest mission of the day: the first opponent with the fewest modifiers.
        var entry = room.MissionButtons.Where(b => b.Modifier!.Character.Character == CharacterType.VodaZivore).OrderBy(b => b.Modifier!.SetModifiers.Count).First();
        var mission = entry.Modifier!;
        _output.WriteLine("mission " + mission + " against " + mission.Character);
        _world.Click(entry);
        Assert.Same(mission, room.DisplayedEventMission);
        Assert.True(room.FightButton!.Interactable);
        Assert.False(room.MissionCompletedLabel!.GameObject.ActiveSelf);

        _world.Click(room.FightButton);
        Settle();
        Assert.Equal("GameSceneState", TitleWorld.Screen);
        Assert.Contains(Missions.ActiveEventMissions, m => m.MissionId == mission.MissionId);

        var game = GameController.GetInstanceAllowNull()!;
        // The bot is made once the fight has begun, after the entrance is over.
        Assert.True(_world.Host.RunUntil(() => game.IsFighting, 20f));
        var bot = new PlayerBot(game.Player!, game.Opponent!, new BotSkill(ReactionDelay: 0.05f, MistakeChance: 0f));
        Assert.True(_world.Host.PlayUntil(bot, () => TitleWorld.Top is MatchResultsDialog, 600f), game.Opponent!.CurrentStateName);
        // The results dialog ends the play whoever wins, so the knock-out is checked separately.
        Assert.True(game.Opponent!.IsKnockedOut, "the bot lost: " + game.Player!.CurrentStateName);

        // Continue, then through the reveal, back to the room.
        Assert.True(_world.Host.RunUntil(() =>
        {
            // Escape is tapped while a dialog is on top and not otherwise, since in the room
            // itself it would act as back and leave for the title.
            if (TitleWorld.Top != null) _world.Host.TapKey(Key.Escape);
            return TitleWorld.Screen == "MissionsRoomSceneState" && !SceneTransitionController.IsSceneTransitioning;
        }, 60f), TitleWorld.Screen);
        Assert.True(Missions.IsEventMissionCompleted(mission.MissionId));
        // The room was loaded anew after the fight, so the entry is looked up again by mission id;
        // the earlier room and entry belong to the scene that was left.
        var again = Room.MissionButtons.First(b => b.Modifier!.MissionId == mission.MissionId);
        _world.Click(again);
        Assert.True(Room.MissionCompletedLabel!.GameObject.ActiveSelf);

        _world.Click(Room.BackButton);
        Settle();
        Assert.Equal("TitleSceneState", TitleWorld.Screen);
        Assert.Null(MissionsRoomController.StateOnExit);
        Assert.DoesNotContain(_world.Errors, l => l.Contains(nameof(MissionsRoomController), StringComparison.Ordinal));
    }

    [Fact]
    public void The_drop_down_names_the_rank_before_a_pick_names_clear_the_wedge_and_the_description_the_portrait()
    {
        _world.StartOnTitle(progress: BeatCampaign);
        // The rank is set before the room opens, because the drop-down has to show it with no
        // mission picked.
        ProgressionController.Instance.SetCurrentPrestigeLevel(1);
        _world.Click(TitleWorld.Title.MissionsButton);
        Settle();

        var dropdown = Room.PrestigeDropdown!;
        Assert.Null(Room.DisplayedEventMission);
        Assert.False(dropdown.Interactable);
        Assert.Equal("prestige_level_1", dropdown.Text!.String.StringKey);

        var frame = ((Engine.UI.RectTransform)Room.CharacterPortrait!.Transform.Parent!).Rect;
        foreach (var entry in Room.MissionButtons.Where(static b => b.GameObject.ActiveInHierarchy).Take(4))
        {
            _world.Click(entry);
            // The entry is hovered so that its highlight is in place; the text's right edge must
            // end before the position of the wedge.
            var (text, wedge) = _world.HoverLabel(entry);
            Assert.True(text.XMax < wedge, entry.Text!.BuiltText + " runs into the glow's wedge: " + text + " " + wedge);

            foreach (var words in new[] { Room.NameLabel!, Room.ModifierDescLabel! })
            {
                words.Text!.ForceMeshUpdate();
                var rect = Slamfall.Tests.Frontend.Dialogs.LayoutFaultTests.TextRect(words.Text);
                // The name and the description must start more than 8 units to the right of the
                // portrait's frame, so touching it already fails.
                Assert.True(rect.X > frame.XMax + 8f, words.BuiltText + " " + rect + " under the portrait frame " + frame);
            }
        }
    }

    private static MissionModifiersController Missions => MissionModifiersController.Instance;
}
