/*
 * Tests the two halves of the rest scene, the opponent's and the player's, on a DialogueRig
 * without playing a match. The constructor sets up the game controller, a player and a training
 * dummy in a match that is not started; Build then creates the halves in a chosen order and steps
 * one frame. The tests tap, hold keys or let time run, and compare both halves' states, the text,
 * the sounds and the count of endings. Build has to run before the helpers that read the halves.
 */
using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Skeleton;
using Engine.UI;
using Rodidu.GUI.Events;
using Slamfall.Characters.Opponents;
using Slamfall.Match.Events;
using Slamfall.Scenes;
using Slamfall.Tests.Game.Campaign.GUI;
using Slamfall.Tests.Game.Opponents;
using Slamfall.Tests.Game.Opponents.Tutorial;
using State = Slamfall.Scenes.RestController.RestSceneState;

namespace Slamfall.Tests.Frontend.Scenes;

public sealed class RestSceneTests : IDisposable
{
    private readonly DialogueRig _rig = new();
    private readonly EndingGameController _game;
    private readonly CharacterTutorial _bag;
    /// <summary>
    /// Both halves stay null until Build assigns them, so States, Shroud and Group cannot be read
    /// earlier.
    /// </summary>
    private RestController _player = null!;
    private RestController _opponent = null!;
    private int _restEndings;

    public RestSceneTests()
    {
        _game = new GameObject("GameController").AddComponent<EndingGameController>();
        var player = RingPlayer.Create();
        var go = new GameObject("TrainingDummy");
        go.AddComponent<SkeletonAnimation>().SkeletonData = TrainingDummySkeleton.Data;
        _bag = go.AddComponent<CharacterTutorial>();
        RingMatch.Create(player, _bag, start: false);
        MatchRestEnding.AddListener(_ => _restEndings++);
        _rig.Host.Step(DialogueRig.Frame);
    }

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Counts the calls to EndRestScene and still runs the base method, so the real ending happens
    /// while a double click can be detected.
    /// </summary>
    private sealed class EndingGameController : GameController
    {
        public int Ends;

        public override void EndRestScene()
        {
            Ends++;
            base.EndRestScene();
        }
    }

    /// <summary>
    /// The order matters because it decides which half gets a press first. With the player's half
    /// first, one tap leaves its shroud fading; with the opponent's first, the same tap carries the
    /// player's half on to UIFading.
    /// </summary>
    private void Build(bool playerFirst)
    {
        if (playerFirst)
        {
            _player = RestSceneBuilder.BuildPlayerRest();
            _opponent = RestSceneBuilder.BuildOpponentRest("training_dummy");
        }
        else
        {
            _opponent = RestSceneBuilder.BuildOpponentRest("training_dummy");
            _player = RestSceneBuilder.BuildPlayerRest();
        }
        // One frame is stepped here, after which the first test finds both halves in
        // OpponentTalking.
        _rig.Host.Step(DialogueRig.Frame);
    }

    /// <summary>
    /// The opponent's state comes first, then the player's. Both halves use the same enum, so
    /// swapped values would still compile.
    /// </summary>
    private (State Opponent, State Player) States => (_opponent.SceneState, _player.SceneState);

    private float Shroud => _player.RestShroud!.Color.A;

    private float Group => _player.UIGroup!.Alpha;

    /// <summary>
    /// Matches by prefix, so any numbered variant of the coach's voice counts.
    /// </summary>
    private int CoachVoices => _rig.Sounds.Played.Count(s => s.StartsWith(RestController.CoachDialogueSound, StringComparison.Ordinal));

    [Fact]
    public void Pressing_through_with_the_players_half_first_cuts_each_step_short_and_Ready_goes_back_to_the_fight()
    {
        Build(playerFirst: true);
        Assert.Equal((State.OpponentTalking, State.OpponentTalking), States);
        Assert.StartsWith("0_Tutorial/tutorial_dialogue_long_", _rig.Sounds.Played.Single());
        Assert.Equal(0f, Group);

        _rig.Tap();
        Assert.Equal((State.PlayerTalking, State.PlayerShroudFading), States);
        // An alpha of 255 on every entry means that the line is shown whole, not partly revealed.
        Assert.All(DialogueRig.Alphas(_opponent.Text!), a => Assert.Equal(255, a));
        Assert.True(Shroud > 0.5f, "the shroud fades as usual when the press reached the player's half first");

        // A press during the shroud's fade lifts it and shows the whole tip, silent, with Ready fading in: no bubble left empty.
        _rig.Tap();
        Assert.Equal((State.Ready, State.UIFading), States);
        Assert.Equal(0f, Shroud);
        Assert.Equal(0, CoachVoices);
        Assert.All(DialogueRig.Alphas(_player.Text!), a => Assert.Equal(255, a));
        Assert.True(_player.UIGroup!.Interactable);

        _rig.Tap();
        Assert.Equal(State.Ready, _player.SceneState);
        Assert.Equal(1f, Group);

        Assert.True(_player.ReadyButton!.TryClickButton());
        // A second click on the same button: Ends and the event count must both stay at 1.
        _player.ReadyButton.TryClickButton();
        Assert.Equal(State.Starting, _player.SceneState);
        Assert.Equal(1, _game.Ends);
        Assert.Equal(1, _restEndings);
    }

    [Fact]
    public void With_the_opponents_half_first_the_press_that_ends_its_line_also_lifts_the_shroud_at_once()
    {
        Build(playerFirst: false);

        // The opponent's half handles this tap first and ends its line, so the player's half is
        // already fading its shroud when the same tap reaches it, and skips the fade.
        _rig.Tap();

        Assert.Equal((State.Ready, State.UIFading), States);
        Assert.Equal(0f, Shroud);
        Assert.Equal(0, CoachVoices);
        Assert.All(DialogueRig.Alphas(_player.Text!), a => Assert.Equal(255, a));
    }

    [Fact]
    public void Left_alone_the_rest_plays_the_line_the_coachs_tip_and_fades_Ready_in_and_releases_never_advance_it()
    {
        Build(playerFirst: true);
        // Clicked before Ready has shown, so the game controller must not be told to end the rest.
        _player.ReadyButton!.TryClickButton();
        Assert.Equal(0, _game.Ends);

        // Press and release are sent separately here, so that the state after the press can be
        // compared with the state after the release.
        _rig.Host.SetKey(Key.Space, true);
        _rig.Host.Step(DialogueRig.Frame);
        var afterPress = States;
        _rig.Host.SetKey(Key.Space, false);
        _rig.Run(0.2f);
        Assert.Equal(afterPress, States);
        Assert.Equal(State.PlayerShroudFading, _player.SceneState);

        // About 1.4 seconds after the release the shroud is gone and the coach speaks, with no
        // further input.
        _rig.Run(1.2f);
        Assert.Equal(State.PlayerTalking, _player.SceneState);
        Assert.Equal(1, CoachVoices);
        Assert.Equal("tutorial_tip_0", _player.Text!.String.StringKey);

        _rig.Run(6f);
        Assert.Equal((State.Ready, State.Ready), States);
        Assert.Equal(1f, Group);
        Assert.DoesNotContain(_rig.Warnings, w => w.StartsWith("RestController", StringComparison.Ordinal));
        // Both figures have every rest clip their fighters play.
        Assert.DoesNotContain(_rig.Errors, e => e.Contains("no clip", StringComparison.Ordinal));
    }

    [Fact]
    public void Missing_lines_and_voices_show_and_play_nothing_with_one_warning_each_and_the_rest_still_reaches_Ready()
    {
        // The bag has no prestige tips, and its voice is taken away for this test.
        _bag.PrestigeLevel = 1;
        const string voice = "Sounds/0_Tutorial/tutorial_dialogue_long_0";
        // The clip is fetched before it is unregistered, since the finally block needs it to
        // restore the registry, which is static and would otherwise stay changed for other tests.
        var clip = AudioResources.Load(voice)!;
        AudioResources.Unregister(voice);
        try
        {
            Build(playerFirst: true);
            _rig.Run(8f);
        }
        finally
        {
            AudioResources.Register(voice, clip);
        }

        Assert.Equal((State.Ready, State.Ready), States);
        Assert.Equal("", _player.Text!.BuiltText);
        Assert.Equal(0, CoachVoices);
        Assert.DoesNotContain(_rig.Sounds.Played, s => s.StartsWith("0_Tutorial/", StringComparison.Ordinal));
        Assert.Single(_rig.Warnings, w => w.Contains("\"tutorial_prestige_1_tip_0\"", StringComparison.Ordinal));
        Assert.Single(_rig.Warnings, w => w.Contains("\"0_Tutorial/tutorial_dialogue_long\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// The expected y is a quarter of the canvas height: 1080 / 4 = 270 and 1440 / 4 = 360. The
    /// wider 2560 screen keeps the height of 1080, and so also gives 270.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1080f, 270f)]
    [InlineData(2560, 1080, 1080f, 270f)]
    [InlineData(1440, 1080, 1440f, 360f)]
    public void The_opponent_stands_a_quarter_below_the_middle_for_the_screens_shape_one_frame_after_a_change(int width, int height, float canvasHeight, float y)
    {
        Build(playerFirst: true);
        var canvas = (RectTransform)_opponent.Transform;
        // With both anchors at one point, SizeDelta is the canvas's size itself, so its height is
        // exactly canvasHeight.
        canvas.AnchorMin = canvas.AnchorMax = new Vector2(0.5f, 0.5f);
        canvas.SizeDelta = new Vector2(960f, canvasHeight);
        var skeleton = (RectTransform)((Behaviour)_opponent.RestSkeleton!).Transform;
        // The x of 12 is there to show that only y is changed.
        skeleton.AnchoredPosition = new Vector2(12f, 0f);

        new ScreenResolutionChanged(new Vector2(1920f, 1080f), new Vector2(width, height)).Dispatch();
        // Still 0 right after the event: the new position is not applied during the dispatch but
        // in the frames stepped next.
        Assert.Equal(0f, skeleton.AnchoredPosition.Y);
        _rig.Host.Step(DialogueRig.Frame);
        _rig.Host.Step(DialogueRig.Frame);

        Assert.Equal(new Vector2(12f, y), skeleton.AnchoredPosition);
    }
}
