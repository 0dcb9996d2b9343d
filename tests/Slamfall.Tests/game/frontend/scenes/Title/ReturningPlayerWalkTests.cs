/*
 * Walks one player through three runs of the game over the same saved data: winning the tutorial,
 * changing settings on the title, then checking them after a restart. The steps depend on each
 * other, because only a beaten training dummy makes the second run open on the title.
 * TitleWorld.Restart saves the storages before it stops the game, so the last run reads what the
 * earlier ones wrote.
 */
using Engine.Core;
using Rodidu.Storage.Settings;
using Slamfall.Characters.Opponents;
using Slamfall.GameStory;
using Slamfall.GUI.Dialogs;
using Slamfall.Scenes;
using Slamfall.Tests.Support.Bot;

namespace Slamfall.Tests.Frontend.Scenes.Title;

public sealed class ReturningPlayerWalkTests : IDisposable
{
    private readonly TitleWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void From_empty_saves_the_won_tutorial_leads_to_the_title_whose_changed_settings_survive_a_restart()
    {
        _world.Game.Start();
        _world.Settle();
        Assert.Equal("GameSceneState", TitleWorld.Screen);
        var game = GameController.GetInstance()!;
        // The coach's welcome is tapped through, as a player does.
        var frames = 0;
        // The condition also drives the input: every 30th poll taps Space, and polling ends once
        // the fight has begun.
        Assert.True(_world.Host.RunUntil(() =>
        {
            if (++frames % 30 == 0) _world.Host.TapKey(Engine.Input.Key.Space);
            return game.IsFighting;
        }, 60f));
        var bot = new PlayerBot(game.Player!, game.Opponent!, BotSkill.Good);
        Assert.True(_world.Host.PlayUntil(bot, () => ProgressionController.Instance.GetCharacterCompletion(CharacterType.TrainingDummy, 0).IsBeaten(), 300f));
        _world.Run(5f);

        _world.Restart();
        Assert.Equal("TitleSceneState", TitleWorld.Screen);
        var settings = OpenSettings();
        // The slider works in tenths of the stored volume, so 2 here must come back as 0.2 in the
        // settings and as 2 on the rebuilt slider.
        settings.MusicVolumeSlider!.Slider!.Value = 2f;
        _world.Click(settings.TutorialsButton);
        _world.Click(settings.HighGraphicsButton);
        _world.Click(settings.LowGraphicsButton);
        _world.Click(settings.ExitButton);
        _world.Run(0.5f);
        Assert.Null(TitleWorld.Top);

        _world.Restart();
        Assert.Equal("TitleSceneState", TitleWorld.Screen);
        Assert.Equal(0.2f, RodiduSettingsController.Instance.MusicVolume, 3);
        settings = OpenSettings();
        Assert.Equal(2f, settings.MusicVolumeSlider!.Slider!.Value, 3);
        Assert.EndsWith(": OFF", settings.TutorialsButton!.Text!.BuiltText, StringComparison.Ordinal);
        Assert.True(settings.LowGraphicsButton!.Toggled);
        Assert.False(_world.Errors.Any(), string.Join("\n", _world.Errors));
    }

    private SettingsDialog OpenSettings()
    {
        _world.Click(TitleWorld.Title.SettingsButton);
        _world.Run(0.3f);
        return Assert.IsType<SettingsDialog>(TitleWorld.Top);
    }
}
