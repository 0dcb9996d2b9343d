/*
 * Checks the coloured edge of the screen: lasting colours for low stamina, exhaustion and a
 * knockdown, short flashes for damage and landed specials, and the freeze during a match pause.
 * The constructor puts an Image and the controller on one UI object and steps the world so that
 * both have started. Tests dispatch player events, let time pass with Seconds and compare two
 * things. ToggledColor is the lasting colour the edge is heading for, while the image's own colour
 * may still be fading or flashing.
 */
using Engine.Core;
using Engine.UI;
using Slamfall.Characters.Events;
using Slamfall.GUI;
using Slamfall.Match.Events;
using Slamfall.Tests.Game.Fighters;
using Slamfall.Tests.Game.Match.Crowd;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Game.Match.Effects;

public sealed class SlamfallVignetteControllerTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly TestPlayer _player;
    private readonly TestOpponent _opponent;
    private readonly SlamfallVignetteController _vignette;
    private readonly Image _image;

    public SlamfallVignetteControllerTests()
    {
        // Needed just for its presence when the fighters are built below; no test here reads what
        // it recorded.
        _ = new GameObject("Sounds").AddComponent<VolumeRecordingSoundController>();
        _player = TestPlayer.Create();
        _player.Build();
        _opponent = TestOpponent.Create();
        _opponent.Build();
        var go = UIObject.Create("Vignette");
        _image = go.AddComponent<Image>();
        _vignette = go.AddComponent<SlamfallVignetteController>();
        _world.Host.Step();
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Sixty frames count as a second. Rounding keeps a float product slightly under a whole number
    /// from losing a frame: 0.1 gives 6 frames and 0.05 gives 3.
    /// </summary>
    private void Seconds(float seconds) => _world.Host.RunFrames((int)MathF.Round(seconds * 60f));

    /// <summary>
    /// Takes fractions of MaxStamina and reports them in an event; the player's own stamina is not
    /// changed.
    /// </summary>
    private void Stamina(float from, float to, StatModifySource source = StatModifySource.Unknown) =>
        new StaminaChanged(_player, from * _player.MaxStamina, to * _player.MaxStamina, source).Dispatch();

    /// <summary>
    /// Pairs a happening with the colour the edge settles on. The low stamina line lies between 0.1
    /// and 0.2: crossing it downwards sets the colour and crossing it upwards clears it. Each
    /// happening needs its case in the switch below, because without one nothing is dispatched and
    /// the edge simply stays clear.
    /// </summary>
    public static TheoryData<string, string> Reactions => new()
    {
        { "player hurt", "clear" },
        { "stamina 0.2 to 0.1", "low stamina" },
        { "stamina 0.1 to 0.2", "clear" },
        { "stamina reset across the line", "clear" },
        { "player exhausted", "exhausted" },
        { "exhausted then winded", "low stamina" },
        { "player falls", "knocked down" },
        { "player knocked down", "knocked down" },
        { "down then getting up", "clear" },
        { "exhausted then special lands", "clear" },
        { "opponent hurt, falls, lands a special", "clear" },
        { "exhausted then rest ends", "clear" },
        { "exhausted then restart", "clear" },
    };

    [Theory]
    [MemberData(nameof(Reactions))]
    public void Player_events_leave_the_edge_in_their_colour(string happening, string settled)
    {
        switch (happening)
        {
            case "player hurt": new HealthChanged(_player, 100f, 80f, StatModifySource.Punch).Dispatch(); break;
            case "stamina 0.2 to 0.1": Stamina(0.2f, 0.1f); break;
            // The drop comes first to give the rise an edge to clear, and the wait lets that edge
            // appear.
            case "stamina 0.1 to 0.2": Stamina(0.2f, 0.1f); Seconds(0.5f); Stamina(0.1f, 0.2f); break;
            // The same drop as in the low stamina row, but a Reset source must not bring up the
            // colour.
            case "stamina reset across the line": Stamina(0.2f, 0.1f, StatModifySource.Reset); break;
            case "player exhausted": new DazedStateChanged(_player, true).Dispatch(); break;
            case "exhausted then winded":
                new DazedStateChanged(_player, true).Dispatch();
                Seconds(0.5f);
                Stamina(0.2f, 0.1f);
                break;
            case "player falls": new FallingDown(_player).Dispatch(); break;
            case "player knocked down": new KnockedDown(_player).Dispatch(); break;
            case "down then getting up":
                new KnockedDown(_player).Dispatch();
                Seconds(1f);
                new GettingBackUp(_player).Dispatch();
                break;
            case "exhausted then special lands":
                new DazedStateChanged(_player, true).Dispatch();
                Seconds(0.5f);
                new SpecialHit(_player, null, default, 0).Dispatch();
                break;
            case "opponent hurt, falls, lands a special":
                new HealthChanged(_opponent, 100f, 50f, StatModifySource.Punch).Dispatch();
                new FallingDown(_opponent).Dispatch();
                new SpecialHit(_opponent, null, default, 0).Dispatch();
                break;
            case "exhausted then rest ends":
                new DazedStateChanged(_player, true).Dispatch();
                Seconds(0.5f);
                new MatchRestEnding().Dispatch();
                break;
            case "exhausted then restart":
                new DazedStateChanged(_player, true).Dispatch();
                Seconds(0.5f);
                new MatchRestarting().Dispatch();
                break;
        }
        // Long enough for flashes and fades to end, so the image can be compared at rest.
        Seconds(2f);

        var expected = Colour(settled);
        Assert.Equal(expected, _vignette.ToggledColor);
        // A clear edge may be reached by hiding the image or by making it transparent, so its
        // visibility is checked and not its leftover colour.
        if (expected.A == 0f) Assert.False(_vignette.VignetteVisible, "a clear edge ends with the image hidden or transparent");
        else AssertColour(expected, _image.Color);
    }

    /// <summary>
    /// The colours come from the controller, so changing one there does not break the tests. A name
    /// that is not listed means clear.
    /// </summary>
    private Color Colour(string name) => name switch
    {
        "low stamina" => _vignette.LowStaminaVignetteColor,
        "exhausted" => _vignette.ExhaustedVignetteColor,
        "knocked down" => _vignette.KnockedDownVignetteColor,
        _ => Color.Clear,
    };

    /// <summary>
    /// Two decimals leave room for the small remainder of a fade; ToggledColor is set outright and
    /// is compared exactly.
    /// </summary>
    private static void AssertColour(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 2);
        Assert.Equal(expected.G, actual.G, 2);
        Assert.Equal(expected.B, actual.B, 2);
        Assert.Equal(expected.A, actual.A, 2);
    }

    [Theory]
    [InlineData("hurt", "damage")]
    [InlineData("special", "special")]
    public void Flashes_peak_in_their_colour_and_return_to_the_edge(string happening, string flash)
    {
        if (happening == "hurt") new HealthChanged(_player, 100f, 80f, StatModifySource.Punch).Dispatch();
        else new SpecialHit(_player, null, default, 0).Dispatch();
        // Six frames in, the flash is expected at its full colour, and half a second later it must
        // be gone. Both waits depend on the flash's timing and have to change with it.
        Seconds(0.1f);

        AssertColour(flash == "damage" ? _vignette.DamageTakenVignetteColor : _vignette.SpecialHitVignetteColor, _image.Color);
        Seconds(0.5f);
        Assert.False(_vignette.VignetteVisible);
    }

    [Fact]
    public void A_hit_while_down_sets_the_dark_edge_at_once_then_flashes_red_over_it()
    {
        // Sets the state without sending a KnockedDown event, so the hit itself has to bring in
        // the dark edge. The check right after it runs before any frame has passed.
        _player.StateMachine!.SetKnockedDownState();
        new HealthChanged(_player, 100f, 80f, StatModifySource.Punch).Dispatch();

        Assert.Equal(_vignette.KnockedDownVignetteColor, _vignette.ToggledColor);
        Seconds(0.1f);
        AssertColour(_vignette.DamageTakenVignetteColor, _image.Color);
        Seconds(0.5f);
        // The flash returns to the lasting colour beneath it, here the dark edge and not clear.
        AssertColour(_vignette.KnockedDownVignetteColor, _image.Color);

        // While the player is down, low stamina and exhaustion must not replace the knocked-down
        // colour.
        Stamina(0.2f, 0.1f);
        new DazedStateChanged(_player, true).Dispatch();
        Assert.Equal(_vignette.KnockedDownVignetteColor, _vignette.ToggledColor);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_match_pause_freezes_the_edge_and_the_match_end_unpause_leaves_it_frozen(bool fromMatchEnd, bool resumes)
    {
        new DazedStateChanged(_player, true).Dispatch();
        // Three frames let the edge begin to come in before the pause stops it. The alpha is read
        // after the pause event, and a second later it must still be the same.
        Seconds(0.05f);
        new OnMatchPauseChanged(true).Dispatch();
        var frozen = _image.Color.A;
        Seconds(1f);
        Assert.Equal(frozen, _image.Color.A, 3);

        new OnMatchPauseChanged(false, fromMatchEnd).Dispatch();
        Seconds(1f);

        // After a plain unpause the fade goes on to the full exhausted alpha. After one from the
        // match end the alpha stays where the pause caught it.
        if (resumes) Assert.Equal(_vignette.ExhaustedVignetteColor.A, _image.Color.A, 2);
        else Assert.Equal(frozen, _image.Color.A, 3);
    }
}
