/*
 * Checks how the match-select board zooms, pans and tells a click from a drag. Zoom arithmetic is
 * tested directly on ZoomPanMath, while the other tests start the game through BoardGame and read
 * the controller's zoom, target pan and inertia. Some call the controller's drag handlers through
 * Fling, and others move the host's mouse so that the input path runs too. The layout test
 * compares drawn rectangles, so frames must pass after a pan before they are read.
 */
using System.Numerics;
using Engine.Input;
using Rodidu.GUI.Dialogs;
using Slamfall.GameStory;
using Slamfall.GUI.Dialogs;
using Slamfall.Scenes;
using Slamfall.Storage.Settings;

namespace Slamfall.Tests.Frontend.Scenes.MatchSelect;

public sealed class BoardZoomPanTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every theory row gets its
    /// own game and Dispose ends it.
    /// </summary>
    private readonly BoardGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A step goes to the next multiple of 0.25 in the given direction and is then clamped to 0.35
    /// to 2. From 1.6 up gives 1.75, not 1.85; from 2 up gives 2.25, clamped to 2; from 0.5 down
    /// gives 0.25, clamped to 0.35.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1.25f)]
    [InlineData(1.75f, 1f, 2f)]
    [InlineData(2f, 1f, 2f)]
    [InlineData(0.5f, -1f, 0.35f)]
    [InlineData(0.35f, -1f, 0.35f)]
    [InlineData(1.6f, 1f, 1.75f)]
    [InlineData(0.875f, 1f, 1f)]
    public void Zoom_steps_go_by_quarters_within_the_bounds(float from, float direction, float expected) =>
        Assert.Equal(expected, ZoomPanMath.ClampZoom(ZoomPanMath.NextZoomStep(from, direction), new Vector2(0.35f, 2f)), 4);

    [Fact]
    public void The_stored_zoom_is_clamped_and_written_back_and_the_keys_zoom_and_store_it()
    {
        _game.Game.Start();
        _game.Host.RunFrames(3);
        if (RodiduDialogController.Instance.TopDialog != null) _game.Host.TapKey(Key.Enter);
        _game.Host.RunFrames(10);
        // The out-of-range 5 is stored before the switch, since the board takes up the stored zoom
        // as it opens. It must come out as 2 both on the board and in the settings.
        SlamfallSettingsController.TypedInstance!.SetMatchSelectZoom(5f);
        Assert.True(_game.Flow.SwitchToMatchSelectScene());
        _game.Settle();

        var board = _game.Board;
        Assert.Equal(2f, board.ZoomLevel);
        Assert.Equal(2f, SlamfallSettingsController.TypedInstance.MatchSelectZoom);

        _game.Host.TapKey(Key.Minus);
        _game.Host.RunFrames(30);
        Assert.Equal(1.75f, board.ZoomLevel, 3);
        Assert.Equal(1.75f, SlamfallSettingsController.TypedInstance.MatchSelectZoom, 3);
        _game.Host.TapKey(Key.KeypadPlus);
        _game.Host.RunFrames(30);
        Assert.Equal(2f, board.ZoomLevel, 3);
    }

    [Fact]
    public void The_board_stays_over_the_screen_and_only_a_fling_of_ten_pixels_or_more_carries_it_on()
    {
        _game.OpenBoard();
        var board = _game.Board;
        board.ZoomTo(0.35f, 0f);
        board.SetPan(new Vector2(400f, -300f));
        // Centred where the board is seen, right of the rail.
        Assert.Equal(new Vector2(MatchSelectController.BoardViewInset / 2f, 0f), board.TargetPanPosition);

        board.ZoomTo(1f, 0f);
        board.SetPan(new Vector2(-5000f, 5000f));
        // Half of what the board has beyond a 1920 by 1080 screen, which is how far it can move
        // from centre at zoom 1 before an edge would show. The huge pan above must stop at this on
        // both axes.
        var reach = (MatchSelectSceneBuilder.BoardSize - new Vector2(1920f, 1080f)) / 2f;
        Assert.Equal(new Vector2(-reach.X, reach.Y), board.TargetPanPosition);

        // Starts from the centre so that a limit cannot cut the flings short. A last step of 9
        // leaves no inertia, while one of 12 is kept whole, then shrinks to 12 × 0.6 = 7.2 after
        // one frame.
        board.SetPan(Vector2.Zero);
        Fling(board, new Vector2(9f, 0f));
        Assert.Equal(Vector2.Zero, board.PanInertia);
        Fling(board, new Vector2(12f, 0f));
        Assert.Equal(new Vector2(12f, 0f), board.PanInertia);
        _game.Host.Step();
        Assert.Equal(12f * 0.6f, board.PanInertia.X, 3);
        _game.Host.RunFrames(10);
        // Eleven frames at 0.6 each would still leave about 0.04, so the exact zero also shows
        // that a small remainder is dropped.
        Assert.Equal(Vector2.Zero, board.PanInertia);
        Assert.True(board.TargetPanPosition.X > 12f);
    }

    // The board's clippings passed under the screen buttons as it panned, and at its left end the first ones stayed
    // under them.
    [Theory]
    [InlineData(0.35f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void The_screen_buttons_stand_on_a_rail_and_the_board_pans_its_left_end_clear_of_it(float zoom)
    {
        _game.OpenBoard(p => BoardGame.Beat(p, MatchSelectSceneBuilder.Photos.Select(f => f.Character).ToArray()));
        var rail = RectOf(Engine.Core.EngineObject.FindAll<Engine.UI.Image>(true).Single(i => i.GameObject.Name == "img_rail"));
        Assert.Equal(MatchSelectSceneBuilder.RailWidth, rail.XMax, 1);
        foreach (var name in new[] { "btn_back", "btn_shop", "btn_wardrobe", "btn_missions_room" })
        {
            var button = RectOf(Engine.Core.EngineObject.FindAll<Rodidu.GUI.Buttons.RodiduButton>(true).Single(b => b.GameObject.Name == name));
            Assert.True(button.X >= 12f && button.XMax <= rail.XMax - 12f, name + " " + button + " stands on the rail " + rail);
        }

        var board = _game.Board;
        board.ZoomTo(zoom, 0f);
        // Far more than any limit, so the clamp leaves the board at its left end whatever the
        // zoom.
        board.SetPan(new Vector2(100000f, 0f));
        _game.Host.RunFrames(2);
        // The "or" belongs to the type pattern, so the active check covers photos and clippings
        // alike.
        var items = Engine.Core.EngineObject.FindAll<Rodidu.GUI.Buttons.RodiduButton>(true)
            .Where(b => b.GameObject.ActiveInHierarchy && b is Slamfall.GUI.MatchSelectScene.Buttons.CrazyBoardPhotoButton or Slamfall.GUI.MatchSelectScene.Buttons.CrazyBoardArticle)
            .ToList();
        // Assert.All passes on an empty list, so this makes sure there are pieces to measure.
        Assert.True(items.Count > 10, items.Count + " items");
        Assert.All(items, item => Assert.True(RectOf(item).X >= rail.XMax + 6f, item.GameObject.Name + " " + RectOf(item) + " under the rail at zoom " + zoom));
    }

    private static Engine.Core.Rect RectOf(Engine.Core.Component piece) => ((Engine.UI.RectTransform)piece.Transform).Rect;

    /// <summary>
    /// Plays a whole drag with a single move, so lastStep is both the distance dragged and the
    /// delta the controller last sees before the release.
    /// </summary>
    private static void Fling(MatchSelectController board, Vector2 lastStep)
    {
        var drag = new Engine.UI.PointerEventData(null) { Position = new Vector2(900f, 500f) };
        board.OnBeginDrag(drag);
        drag.Position += lastStep;
        drag.Delta = lastStep;
        board.OnDrag(drag);
        board.OnEndDrag(drag);
    }

    [Theory]
    [InlineData(9f, true)]
    [InlineData(10f, false)]
    public void A_press_that_moves_less_than_ten_pixels_opens_the_case_file_and_a_longer_one_drags_the_board(float moved, bool opens)
    {
        _game.OpenBoard();
        var photo = _game.Photo(CharacterType.VodaZivore);
        var host = _game.Host;
        host.RunFrames(40);
        var at = ((Engine.UI.RectTransform)photo.PhotoTransform!).Rect.Center;
        var panned = _game.Board.TargetPanPosition;
        host.SetMouse(at + new Vector2(-30f, 0f));
        host.RunFrames(2);
        host.SetMouse(at);
        host.RunFrames(30);
        host.SetMouse(at, leftDown: true);
        host.RunFrames(3);
        host.SetMouse(at + new Vector2(moved, 0f), leftDown: true);
        host.RunFrames(3);
        // Read while the button is still down, because the flag tells of a drag in progress. Nine
        // pixels must leave it unset and ten must set it.
        Assert.Equal(!opens, photo.IsDraggingBoard);
        host.SetMouse(at + new Vector2(moved, 0f), leftDown: false);
        host.RunFrames(30);

        Assert.Equal(opens, RodiduDialogController.Instance.TopDialog is FightMenuDialog);
        Assert.Equal(panned, _game.Board.TargetPanPosition);
    }
}
