/*
 * Checks the boss's shipped skeleton data against the clip names and events that ZirovezClips
 * lists, without running a match. The fight skeleton is compared in both directions, so a missing
 * clip and an unused one both fail. Timing checks then hold the tells and countered blows to
 * readable lengths, and the rest skeleton is matched by its clip names.
 */
using Engine.Skeleton;
using Slamfall.Characters.Opponents;
using Slamfall.Tests.Game.Opponents;

namespace Slamfall.Tests.Game.Bosses.Zirovez;

public sealed class ZirovezSkeletonTests
{
    /// <summary>
    /// Static and lazy, so the two tests that use the fight skeleton share one load; the parse
    /// errors are kept beside the data for the test to assert on.
    /// </summary>
    private static readonly Lazy<(SkeletonData Data, List<string> Errors)> Fight = new(() => OpponentSkeletons.Load(CharacterZirovez.SkeletonName));
    private static readonly Lazy<(SkeletonData Data, List<string> Errors)> Rest = new(() => OpponentSkeletons.Load(CharacterZirovez.RestSkeletonName));

    [Fact]
    public void The_fight_skeleton_loads_cleanly_with_every_clip_the_code_names_and_the_events_it_waits_for()
    {
        var (data, errors) = Fight.Value;
        Assert.Empty(errors);
        var wanted = ZirovezClips.All().ToList();
        // A clip listed twice in ZirovezClips fails here, since the distinct count would fall
        // below the full count.
        Assert.Equal(wanted.Count, wanted.Select(w => w.Clip).Distinct().Count());
        Assert.All(wanted, w =>
        {
            var clip = data.FindAnimation(w.Clip);
            Assert.True(clip is not null, $"no clip '{w.Clip}'");
            foreach (var e in w.Events) Assert.True(clip!.Events.Any(x => x.Name == e), $"'{w.Clip}' lacks '{e}'");
        });
        // Nothing shipped that no code plays.
        Assert.Empty(data.Animations.Select(a => a.Name).Except(wanted.Select(w => w.Clip)));
    }

    [Fact]
    public void Windows_bracket_their_blows_so_every_attack_can_be_read_before_it_lands()
    {
        var data = Fight.Value.Data;
        foreach (var body in new[] { ZirovezClips.Dazezu, ZirovezClips.Rarari })
        {
            // The back body's book: its window closes before the blow so a counter comes first.
            var back = data.FindAnimation(body + "back_book_attack_projectile")!;
            // Single also demands exactly one "tell_off" and one event starting with "special"; a
            // second of either throws before the times are compared.
            Assert.True(back.Events.Single(e => e.Name == "tell_off").Time < back.Events.Single(e => e.Name.StartsWith("special", StringComparison.Ordinal)).Time);
            // A countered book strikes only after it has flown back.
            Assert.True(data.FindAnimation(body + "book_attack_projectile_countered")!.Events.Single().Time > 0.3f);
        }
        foreach (var side in new[] { Slamfall.Utils.HorizontalPosition.LEFT, Slamfall.Utils.HorizontalPosition.RIGHT })
        {
            var windup = data.FindAnimation(ZirovezClips.TentacleAttack(side) + ZirovezClips.Windup)!;
            Assert.True(windup.Duration >= 0.45f, "a tentacle's tell must be readable");
        }
    }

    [Fact]
    public void The_rest_figure_has_its_healthy_and_book_clips()
    {
        var (data, errors) = Rest.Value;
        Assert.Empty(errors);
        // Both sides are sorted, so file order is free, but an extra, missing or repeated name
        // fails.
        Assert.Equal(ZirovezClips.RestClips.Order(), data.Animations.Select(a => a.Name).Order());
    }
}
