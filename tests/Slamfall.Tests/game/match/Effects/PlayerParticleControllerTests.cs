/*
 * Checks which particle systems start on punches, specials, wind-ups and perfect blocks, and what
 * a pause, a round end or a restart does to those already running. The constructor builds both
 * fighters, adds the controller and has PlayerParticleLooks fit it out. A test then dispatches an
 * event and compares Playing, which lists the running systems by short name, with the expected
 * string. Who attacks decides the place: the player's punches burst in a quadrant, while blows by
 * the opponent show at the left or right edge.
 */
using Engine.Core;
using Engine.Rendering;
using Slamfall.Characters;
using Slamfall.Characters.Events;
using Slamfall.Match.Effects;
using Slamfall.Match.Events;
using Slamfall.Tests.Game.Fighters;
using Slamfall.Tests.Support;
using Slamfall.Utils;

namespace Slamfall.Tests.Game.Match.Effects;

public sealed class PlayerParticleControllerTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly PlayerParticleController _controller;
    private readonly TestPlayer _player;
    private readonly TestOpponent _opponent;

    public PlayerParticleControllerTests()
    {
        _player = TestPlayer.Create();
        _player.Build();
        _opponent = TestOpponent.Create();
        _opponent.Build();
        _controller = new GameObject("PlayerParticles").AddComponent<PlayerParticleController>();
        // The tests read the controller's system fields as set, so this has to come before any
        // event is dispatched.
        PlayerParticleLooks.Build(_controller);
    }

    public void Dispose() => _world.Dispose();

    private ACharacter Attacker(string who) => who == "player" ? _player : _opponent;

    /// <summary>
    /// Phrases not listed, "neutral" among them, give the neutral position, so a row's wording must
    /// match exactly to mean another one.
    /// </summary>
    private static EventPosition At(string position) => position switch
    {
        "upper" => EventPosition.upper,
        "lower" => EventPosition.lower,
        "left" => EventPosition.left,
        "right" => EventPosition.right,
        "upper left" => EventPosition.upperLeft,
        "upper right" => EventPosition.upperRight,
        "lower left" => EventPosition.lowerLeft,
        "lower right" => EventPosition.lowerRight,
        _ => EventPosition.neutral,
    };

    private static RoundEnd RoundOver() => new(null, 1);

    /// <summary>The names of the systems playing, in field order.</summary>
    private string Playing()
    {
        // The order of this table sets the order of names in the expected strings, as in "BlockUL
        // BlockUR". A system missing from it would go unnoticed by the tests, and a field that is
        // null is passed over.
        var systems = new (string Name, ParticleSystem? System)[]
        {
            ("PunchUL", _controller.PunchHitParticlesUpperLeft), ("PunchUR", _controller.PunchHitParticlesUpperRight),
            ("PunchLL", _controller.PunchHitParticlesLowerLeft), ("PunchLR", _controller.PunchHitParticlesLowerRight),
            ("Windup", _controller.SpecialWindupParticles), ("Special", _controller.SpecialHitParticles),
            ("BlockUL", _controller.PerfectBlockParticlesUpperLeft), ("BlockUR", _controller.PerfectBlockParticlesUpperRight),
            ("BlockLL", _controller.PerfectBlockParticlesLowerLeft), ("BlockLR", _controller.PerfectBlockParticlesLowerRight),
            ("HitL", _controller.OnHitParticlesLeft), ("HitR", _controller.OnHitParticlesRight),
        };
        return string.Join(" ", systems.Where(s => s.System != null && s.System.IsPlaying).Select(s => s.Name));
    }

    /// <summary>
    /// For the player's punch both height and side are needed, so "upper" or "left" alone starts
    /// nothing. For the opponent's the side is enough and the height is ignored: "lower right"
    /// gives HitR, and "upper" has no side to show.
    /// </summary>
    [Theory]
    [InlineData("player", "upper left", "PunchUL")]
    [InlineData("player", "upper right", "PunchUR")]
    [InlineData("player", "lower left", "PunchLL")]
    [InlineData("player", "lower right", "PunchLR")]
    [InlineData("player", "upper", "")]
    [InlineData("player", "left", "")]
    [InlineData("opponent", "upper left", "HitL")]
    [InlineData("opponent", "lower right", "HitR")]
    [InlineData("opponent", "upper", "")]
    public void A_landed_punch_bursts_in_its_quadrant_or_at_the_edge_the_player_was_hit_on(string attacker, string position, string expected)
    {
        new PunchHit(Attacker(attacker), null, At(position), 0).Dispatch();

        Assert.Equal(expected, Playing());
    }

    /// <summary>
    /// The player's special bursts in the middle wherever it lands; the opponent's follows the
    /// side, just as a punch does.
    /// </summary>
    [Theory]
    [InlineData("player", "neutral", "Special")]
    [InlineData("player", "lower left", "Special")]
    [InlineData("opponent", "left", "HitL")]
    [InlineData("opponent", "upper right", "HitR")]
    [InlineData("opponent", "upper", "")]
    public void A_landed_special_bursts_in_the_middle_or_at_the_edge_the_player_was_hit_on(string attacker, string position, string expected)
    {
        new SpecialHit(Attacker(attacker), null, At(position), 0).Dispatch();

        Assert.Equal(expected, Playing());
    }

    [Theory]
    [InlineData("player", "Windup")]
    [InlineData("opponent", "")]
    public void Only_the_players_special_winds_up(string attacker, string expected)
    {
        new SpecialStarted(Attacker(attacker), EventPosition.upperRight, 0, 0.3f).Dispatch();

        Assert.Equal(expected, Playing());
    }

    /// <summary>
    /// The attacker is the one whose blow was blocked, so the "opponent" rows are blocks by the
    /// player. A neutral block sparks at the upper height, and a block that is not perfect gives
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("opponent", "neutral", true, false, "BlockUL BlockUR")]
    [InlineData("opponent", "upper", true, false, "BlockUL BlockUR")]
    [InlineData("opponent", "lower", true, false, "BlockLL BlockLR")]
    [InlineData("opponent", "lower", true, true, "BlockLL BlockLR")]
    [InlineData("opponent", "upper", false, false, "")]
    [InlineData("player", "upper", true, false, "")]
    [InlineData("player", "lower", true, true, "")]
    public void A_perfect_block_by_the_player_sparks_on_both_sides_at_the_blocks_height(string attacker, string block, bool perfect, bool special,
        string expected)
    {
        // The blow itself comes in high in both branches, so the rows with a lower block show that
        // the sparks follow the block's height and not the blow's.
        if (special) new SpecialBlocked(Attacker(attacker), null, EventPosition.upperRight, 0, At(block), perfect, default).Dispatch();
        else new PunchBlocked(Attacker(attacker), null, EventPosition.upperLeft, 0, At(block), perfect).Dispatch();

        Assert.Equal(expected, Playing());
    }

    [Fact]
    public void The_match_pause_freezes_the_effects_and_the_unpause_at_the_match_end_leaves_them_frozen()
    {
        new PunchHit(_player, null, EventPosition.upperLeft, 0).Dispatch();
        var burst = _controller.PunchHitParticlesUpperLeft!;
        // Taken before the pause as the yardstick: thirty frames later the same number must be
        // alive, which shows that the particles neither age nor spawn.
        var count = burst.ParticleCount;

        new OnMatchPauseChanged(true).Dispatch();
        _world.Host.RunFrames(30);
        Assert.True(burst.IsPaused);
        Assert.Equal(count, burst.ParticleCount);

        // An unpause marked as coming from the match end must not wake the burst; the plain one
        // after it does, and sixty frames then let it run out.
        new OnMatchPauseChanged(false, fromMatchEnd: true).Dispatch();
        Assert.True(burst.IsPaused);

        new OnMatchPauseChanged(false).Dispatch();
        Assert.Equal("PunchUL", Playing());
        _world.Host.RunFrames(60);
        Assert.Equal("", Playing());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_round_end_or_restart_clears_every_effect_at_once_a_running_wind_up_included(bool restart)
    {
        new SpecialStarted(_player, EventPosition.upperRight, 0, 0.3f).Dispatch();
        new PunchHit(_player, null, EventPosition.lowerRight, 0).Dispatch();
        // A few frames pass first, so the clearing meets effects already under way.
        _world.Host.RunFrames(5);

        if (restart) new MatchRestart().Dispatch();
        else RoundOver().Dispatch();

        Assert.Equal("", Playing());
        // A stop that left living particles to fade would pass the check on Playing, so the count
        // is checked too.
        Assert.Equal(0, _controller.SpecialWindupParticles!.ParticleCount);
        _world.Host.Step();
        // The next frame must hold no draw commands at all, which works because nothing else in
        // this world draws.
        Assert.Empty(_world.Host.LastFrame.Commands.ToArray());
    }

    [Fact]
    public void Missing_systems_are_skipped()
    {
        // One field is emptied for each attacker's path. The pause and the round end act on the
        // systems as a group, so they must step over the gaps as well, and an exception in any of
        // the four dispatches fails the test.
        _controller.PunchHitParticlesUpperLeft = null;
        _controller.OnHitParticlesLeft = null;

        new PunchHit(_player, null, EventPosition.upperLeft, 0).Dispatch();
        new PunchHit(_opponent, null, EventPosition.upperLeft, 0).Dispatch();
        new OnMatchPauseChanged(true).Dispatch();
        RoundOver().Dispatch();

        Assert.Equal("", Playing());
    }
}
