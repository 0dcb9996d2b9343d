/*
 * Tests HUD pieces by dispatching game events and stepping a GameWorld frame by frame, then
 * reading positions, alpha and visibility. The builder helpers create each piece inactive, set its
 * fields, activate it and step once, so the component starts with its final settings. Timing
 * matters throughout: checks fall in the middle of a slide or fade, after its end, or straight
 * after an event with no frame in between. A second class clicks a real button with a simulated
 * mouse to follow a pause request through to the game controller.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Slamfall.GUI.Events;
using Slamfall.GUI.GameScene;
using Slamfall.Inputs.Events;
using Slamfall.Inputs.Touch;
using Slamfall.Match.Events;
using Slamfall.Tests.Support;
using Slamfall.Utils;
using Slamfall.Characters.Events;
using Slamfall.Tests.Game.Fighters;
using Slamfall.Tests.Game.Match.Crowd;

namespace Slamfall.Tests.Game.Match.UI.GameScene;

public sealed class HudSlideAndTapTests : IDisposable
{
    private static readonly Vector2 Home = new(100f, 50f);
    /// <summary>
    /// An offset rather than a target: a piece slid out from Home ends at Home + Away, which is
    /// (100, 350).
    /// </summary>
    private static readonly Vector2 Away = new(0f, 300f);
    private readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Counts 60 frames as one second and rounds to whole frames, so 0.25 becomes 15 frames.
    /// </summary>
    private void Seconds(float seconds) => _world.Host.RunFrames((int)MathF.Round(seconds * 60f));

    private SlideGUIHandler Piece(string name, bool playerGui)
    {
        var go = UIObject.Create(name);
        ((RectTransform)go.Transform).AnchoredPosition = Home;
        // The object stays inactive while the component is added and its fields are set;
        // activating it first would let it start with default values.
        go.SetActive(false);
        var piece = go.AddComponent<SlideGUIHandler>();
        piece.SlideVector = Away;
        piece.IsPlayerGui = playerGui;
        go.SetActive(true);
        _world.Host.Step();
        return piece;
    }

    private static Vector2 At(SlideGUIHandler piece) => piece.RectTransform!.AnchoredPosition;

    [Fact]
    public void A_slide_without_the_player_gui_moves_only_the_other_pieces()
    {
        var player = Piece("PlayerBars", playerGui: true);
        var other = Piece("Clock", playerGui: false);

        new SlideGUI(true, withPlayerGui: false).Dispatch();
        // Half a second lands inside the slide, so the piece must be at neither end. After 1.1
        // seconds in total it must have arrived.
        Seconds(0.5f);
        Assert.NotEqual(Home, At(other));
        Assert.NotEqual(Home + Away, At(other));
        Seconds(0.6f);

        Assert.Equal(Home, At(player));
        Assert.Equal(Home + Away, At(other));
        Assert.True(other.IsSlidOut);
    }

    [Fact]
    public void A_second_slide_out_does_nothing_and_one_without_animation_snaps()
    {
        var piece = Piece("Clock", playerGui: false);
        new SlideGUI(true).Dispatch();
        Seconds(0.5f);
        var midway = At(piece);

        // A repeated slide-out must not move the piece or jump it to the end, so the position is
        // compared before any frame runs.
        new SlideGUI(true).Dispatch();
        Assert.Equal(midway, At(piece));

        new SlideGUI(false, withAnimation: false).Dispatch();
        Assert.Equal(Home, At(piece));
        // The extra second shows that the interrupted slide-out is really gone; if it were still
        // running, it would carry the piece away from Home again.
        Seconds(1f);
        Assert.Equal(Home, At(piece));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Slides_pause_with_the_match_and_resume_on_every_unpause(bool fromMatchEnd)
    {
        var piece = Piece("Clock", playerGui: false);
        new SlideGUI(true).Dispatch();
        Seconds(0.3f);
        new OnMatchPauseChanged(true).Dispatch();
        var frozen = At(piece);
        // Together with the first 0.3 seconds this is longer than the 1.1 seconds in which a slide
        // finishes, so an unpaused piece would have moved on. After resuming, another second is
        // enough to complete it.
        Seconds(1f);
        Assert.Equal(frozen, At(piece));

        new OnMatchPauseChanged(false, fromMatchEnd).Dispatch();
        Seconds(1f);

        Assert.Equal(Home + Away, At(piece));
    }

    private T Indicator<T>(VerticalPosition vertical, HorizontalPosition horizontal) where T : ScreenTapIndicator, new()
    {
        var go = UIObject.Create("Indicator");
        // The image is added before the indicator, so it is already there when the indicator
        // becomes active.
        go.AddComponent<Image>();
        go.SetActive(false);
        var indicator = go.AddComponent<T>();
        indicator.VertPosition = vertical;
        indicator.HoriPosition = horizontal;
        go.SetActive(true);
        _world.Host.Step();
        return indicator;
    }

    private static void Tap(EventPosition zone, bool release) =>
        new ScreenTapped(new TouchInputData(0) { EventPosition = zone }, release).Dispatch();

    /// <summary>
    /// A NEUTRAL zone answers touches on either side, while a LEFT zone ignores a touch on the
    /// right.
    /// </summary>
    [Theory]
    [InlineData(HorizontalPosition.NEUTRAL, HorizontalPosition.LEFT, true)]
    [InlineData(HorizontalPosition.NEUTRAL, HorizontalPosition.RIGHT, true)]
    [InlineData(HorizontalPosition.LEFT, HorizontalPosition.RIGHT, false)]
    public void A_touch_lights_its_zone_until_shortly_after_the_release(HorizontalPosition zone, HorizontalPosition touched, bool lights)
    {
        var indicator = Indicator<ScreenTapIndicator>(VerticalPosition.LOWER, zone);
        Assert.False(indicator.Image!.Enabled);

        Tap(new EventPosition(VerticalPosition.LOWER, touched), release: false);
        Seconds(0.1f);
        // Being enabled is not enough, since the image must also be nearly opaque after 6 frames.
        // For the row that stays dark, both this check and the one after the release expect it
        // off.
        Assert.Equal(lights, indicator.Image.Enabled && indicator.Image.Color.A > 0.9f);

        Tap(new EventPosition(VerticalPosition.LOWER, touched), release: true);
        Seconds(0.25f);
        Assert.False(indicator.Image.Enabled);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_punch_blinks_its_zone_unless_raised_without_its_gui(bool showGui, bool lights)
    {
        var indicator = Indicator<PunchTapIndicator>(VerticalPosition.UPPER, HorizontalPosition.LEFT);
        // The punch indicator shares the touch indicator's base type but must react only to
        // ControlPunch, so a plain touch in its own zone has to leave it dark.
        Tap(EventPosition.upperLeft, release: false);
        Assert.False(indicator.Image!.Enabled, "the punch indicator ignores touches");

        new ControlPunch(EventPosition.upperLeft) { ShowGui = showGui }.Dispatch();
        _world.Host.Step();
        Assert.Equal(lights, indicator.Image.Enabled);
        // No release is sent: unlike a touch, the punch light goes out by itself within 15 frames.
        Seconds(0.25f);
        Assert.False(indicator.Image.Enabled);
    }

    private TestPlayer Player()
    {
        _ = new GameObject("Sounds").AddComponent<VolumeRecordingSoundController>();
        var player = TestPlayer.Create();
        player.Build();
        return player;
    }

    private BlockHoldIndicator BlockIndicator()
    {
        var go = UIObject.Create("Block");
        go.AddComponent<Image>();
        // The shield is never assigned to the indicator. The child carries the ShieldName constant
        // and the test reads it back through ShieldImage, so the child must exist before the
        // indicator is activated.
        var shield = UIObject.Create(BlockHoldIndicator.ShieldName, go.Transform);
        shield.AddComponent<Image>();
        ((RectTransform)shield.Transform).AnchoredPosition = new Vector2(200f, 900f);
        go.SetActive(false);
        var indicator = go.AddComponent<BlockHoldIndicator>();
        indicator.VertPosition = VerticalPosition.NEUTRAL;
        indicator.HoriPosition = HorizontalPosition.NEUTRAL;
        go.SetActive(true);
        _world.Host.Step();
        return indicator;
    }

    [Fact]
    public void The_block_shield_centres_while_held_and_never_while_the_player_is_down()
    {
        var player = Player();
        var block = BlockIndicator();
        var shield = block.ShieldImage!.RectTransform!;

        Tap(EventPosition.lowerLeft, release: false);
        Seconds(0.2f);
        Assert.True(block.IsShieldSlideIn);
        Assert.NotEqual(200f, shield.AnchoredPosition.X);

        // Falling cancels a block that is still held: the shield has to be back at its starting
        // point, (200, 900), within 0.4 seconds.
        new FallingDown(player).Dispatch();
        Seconds(0.4f);
        Assert.False(block.IsShieldSlideIn);
        Assert.Equal(new Vector2(200f, 900f), shield.AnchoredPosition);

        // The zone image is still lit from the first press. A release that arrives while the
        // player is down is ignored, so it stays lit until a release after getting up.
        Tap(EventPosition.lowerLeft, release: true);
        Seconds(0.3f);
        Assert.True(block.Image!.Enabled, "a release while down is ignored as well");
        new GotBackUp(player).Dispatch();
        Tap(EventPosition.lowerLeft, release: true);
        Seconds(0.3f);
        new FallingDown(player).Dispatch();
        // A press while down must neither slide the shield in nor light the zone. The dark image
        // also proves that the release after getting up took effect.
        Tap(EventPosition.lowerLeft, release: false);
        Seconds(0.2f);
        Assert.False(block.IsShieldSlideIn);
        Assert.False(block.Image.Enabled);

        new GotBackUp(player).Dispatch();
        Tap(EventPosition.lowerLeft, release: false);
        Seconds(0.2f);
        Assert.True(block.IsShieldSlideIn);
        // The round's end withdraws the shield state at once, so no frame is run before the check.
        new RoundEnding(null, 1).Dispatch();
        Assert.False(block.IsShieldSlideIn);
    }

    private ExhaustedGUIHandler ExhaustionPiece(bool showOnExhausted)
    {
        var go = UIObject.Create("Winded");
        ((RectTransform)go.Transform).AnchoredPosition = Home;
        // The CanvasGroup carries the alpha that the tests read, and it is in place before the
        // handler becomes active.
        go.AddComponent<CanvasGroup>();
        go.SetActive(false);
        var piece = go.AddComponent<ExhaustedGUIHandler>();
        piece.SlideVector = Away;
        piece.ShowOnExhausted = showOnExhausted;
        go.SetActive(true);
        _world.Host.Step();
        return piece;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_exhaustion_piece_shows_or_hides_with_the_players_exhaustion(bool showOnExhausted)
    {
        var player = Player();
        var piece = ExhaustionPiece(showOnExhausted);
        var group = piece.CanvasGroup!;
        Assert.Equal(showOnExhausted ? 0f : 1f, group.Alpha);

        new DazedStateChanged(player, true).Dispatch();
        Seconds(0.5f);
        Assert.Equal(showOnExhausted ? 1f : 0f, group.Alpha, 3);
        // The appearing piece is already fully opaque at half a second but still sliding, so it
        // fades faster than it moves. The hiding piece is not checked here, only for being at Home
        // a second later.
        if (showOnExhausted) Assert.NotEqual(Home, At(piece));
        Seconds(1f);
        Assert.Equal(Home, At(piece));

        new DazedStateChanged(player, false).Dispatch();
        Seconds(0.5f);
        Assert.Equal(showOnExhausted ? 0f : 1f, group.Alpha, 3);
    }

    [Fact]
    public void An_exhaustion_piece_only_fades_in_while_the_player_is_down()
    {
        var player = Player();
        var piece = ExhaustionPiece(showOnExhausted: true);
        // The knockdown comes before the exhaustion event, because the piece has to find the
        // player already down to skip its slide and only fade in at Home.
        player.StateMachine!.SetKnockedDownState();

        new DazedStateChanged(player, true).Dispatch();
        Seconds(0.2f);

        Assert.Equal(1f, piece.CanvasGroup!.Alpha, 3);
        Assert.False(piece.IsSlidOut);
        Assert.Equal(Home, At(piece));
    }
}

/// <summary>
/// Covers the path from a mouse click on the pause button, through its handler, to the pause event
/// and the controller's state.
/// </summary>
public sealed class GameSceneButtonHandlersTests : IDisposable
{
    private readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_hud_pause_button_asks_the_match_to_pause_only_while_tappable(bool tappable, int pauses)
    {
        _world.StartSceneStates();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        var controller = new GameObject("GameController").AddComponent<Slamfall.Scenes.GameController>();
        var root = UIObject.Create("Hud");
        ((RectTransform)root.Transform).Stretch();
        root.AddComponent<Canvas>();
        var button = Rodidu.GUI.Templates.RodiduWidgetTemplates.Button<Rodidu.GUI.Buttons.RodiduButton>("btn_pause", root.Transform, Vector2.Zero, new Vector2(200f, 200f), "II", Color.White);
        button.Interactable = tappable;
        var handlers = new GameObject("Handlers");
        // Kept inactive until PauseButton is assigned, so the handler has its button when it
        // starts.
        handlers.SetActive(false);
        var handler = handlers.AddComponent<GameSceneButtonHandlers>();
        handler.PauseButton = button;
        handlers.SetActive(true);
        var asked = new List<bool>();
        OnMatchPauseChanged.AddListener(e => asked.Add(e.Paused));
        _world.Host.Step();

        var point = button.RectTransform!.Rect.Center;
        // A click needs a press and a release at the same point, with a frame after each so that
        // the input is processed.
        _world.Host.SetMouse(point, leftDown: true);
        _world.Host.Step();
        _world.Host.SetMouse(point, leftDown: false);
        _world.Host.Step();

        // With zero pauses the expected list is empty, so a disabled button must raise no pause
        // event of either kind. With one, exactly a single true is allowed.
        Assert.Equal(Enumerable.Repeat(true, pauses), asked);
        Assert.Equal(pauses == 1, controller.IsPaused);
    }
}
