using Engine.Core;
using Engine.Input;
using Rodidu.GUI.Dialogs;
using Rodidu.Scenes.Transitions;
using Slamfall.Characters.Opponents;
using Slamfall.GameStory;
using Slamfall.GUI.Dialogs;
using Slamfall.GUI.Dialogs.GameScene;
using Slamfall.Match.States;
using Slamfall.Scenes;
using Slamfall.Tests.Support.Bot;

namespace Slamfall.Tests.Frontend.Scenes.MatchSelect;

/// <summary>The campaign's road through the real screens, from empty saves, with the bot in the ring.</summary>
public sealed class CampaignRoadTests : IDisposable
{
    private readonly BoardGame _game = new();

    public void Dispose() => _game.Dispose();

    private string Screen => _game.Machine.CurrentStateName ?? "";

    private GameController? Match => GameController.GetInstanceAllowNull();

    /// <summary>The bot fights until the results show, then the player presses on through results, reveal and news.</summary>
    private void FightAndPressOn(string expectedScreen, string? expectedScene = null, bool withResults = true)
    {
        var host = _game.Host;
        // The pre-fight dialogue moves on with the submit key or a tap too.
        Assert.True(PressOnUntil(() => Match != null && Match!.IsFighting && !Match.StateMachine!.IsPreFightDialogue, 90f), Screen);
        var bot = new PlayerBot(Match!.Player!, Match.Opponent!, BotSkill.Good);
        host.PlayUntil(bot, () => Match == null || RodiduDialogController.Instance.TopDialog is MatchResultsDialog, 900f);
        // The tutorial fight shows no results: it goes straight on to the next fight.
        if (withResults)
        {
            var results = Assert.IsType<MatchResultsDialog>(RodiduDialogController.Instance.TopDialog);
            Assert.True(results.MatchResult.IsVictory(), results.MatchResult.ToString());
            host.RunUntil(() => results.AnimationIsDone, 10f);
            results.Continue();
        }
        // The reveal and the news each move on with the submit key or a tap.
        Assert.True(PressOnUntil(() => Screen == expectedScreen && !SceneTransitionController.IsSceneTransitioning
            && (expectedScene == null || _game.Machine.ActiveScenes.SceneNames.Contains(expectedScene)), 120f), Screen);
        _game.Settle();
    }

    private bool PressOnUntil(Func<bool> done, float seconds)
    {
        var host = _game.Host;
        return host.RunUntil(() =>
        {
            if (done()) return true;
            if (Time.FrameCount % 20 == 0) host.TapKey(Key.Enter);
            if (Time.FrameCount % 20 == 10 && RodiduDialogController.Instance.TopDialog is not MatchResultsDialog) Tap(host);
            return false;
        }, seconds);
    }

    private static void Tap(Engine.Hosting.HeadlessHost host)
    {
        host.SetMouse(new System.Numerics.Vector2(960f, 900f), true);
        host.Step();
        host.SetMouse(new System.Numerics.Vector2(960f, 900f), false);
    }

    [Fact]
    public void From_empty_saves_the_tutorial_and_two_fights_lead_back_to_the_board_and_the_title_leads_to_it()
    {
        _game.Game.Start();
        var host = _game.Host;
        host.RunFrames(3);
        if (RodiduDialogController.Instance.TopDialog != null) host.TapKey(Key.Enter);
        Assert.True(host.RunUntil(() => Screen == "GameSceneState", 30f), Screen);

        FightAndPressOn("GameSceneState", CharacterVodaZivore.OpponentCharacterScenes[0], withResults: false);
        Assert.True(ProgressionController.Instance.GetCharacterCompletion(CharacterType.TrainingDummy, 0).IsBeaten());
        FightAndPressOn("MatchSelectSceneState");

        var board = _game.Board;
        Assert.True(ProgressionController.Instance.GetCharacterCompletion(CharacterType.VodaZivore, 0).IsBeaten());
        Assert.All(_game.Photo(CharacterType.VodaZivore).BeatenBoardElements, static e => Assert.True(e.ActiveSelf));
        Assert.All(_game.Photo(CharacterType.Zelvra).TargetedBoardElements, static e => Assert.True(e.ActiveSelf));
        // The shop's lesson holds the board: the keys' focus is its button, not the next fight's photo.
        Assert.Same(board.ShopButton, board.FirstFocusItem);

        // The coach's shop lesson would hold the title's other buttons; this player has switched the lessons off.
        Rodidu.Storage.Settings.RodiduSettingsController.Instance.TutorialsEnabled = false;
        host.TapKey(Key.Escape);
        _game.Settle();
        Assert.Equal("TitleSceneState", Screen);
        var title = TitleController.GetInstance()!;
        title.OnCampaignPressed(title.CampaignButton);
        _game.Settle();
        Assert.Equal("MatchSelectSceneState", Screen);

        _game.Board.OnMatchPhotoPressed(_game.Photo(CharacterType.Zelvra));
        var file = Assert.IsType<FightMenuDialog>(RodiduDialogController.Instance.TopDialog);
        host.RunUntil(() => file.AnimationIsDone, 3f);
        Assert.Equal(CharacterType.Zelvra, file.CharacterType);
        file.OnFightPressed(file.FightButton);
        _game.Settle();
        Assert.Contains(CharacterZelvra.OpponentCharacterScenes[0], _game.Machine.ActiveScenes.SceneNames);
        FightAndPressOn("MatchSelectSceneState");

        Assert.True(ProgressionController.Instance.GetCharacterCompletion(CharacterType.Zelvra, 0).IsBeaten());
        Assert.True(_game.Photo(CharacterType.Dazudevo).GameObject.ActiveSelf);
        Assert.Empty(_game.Game.Log!.Messages(LogKind.Exception));
    }
}
