/*
 * Checks that the opponent's skeleton holds the clips its animation methods ask for, and that
 * certain clips carry their events in the right order. The test calls those methods on a live
 * opponent, gathers the clip names from the returned track entries into a set and looks each name
 * up in separately loaded skeleton data. Methods whose clip depends on the fight's state are
 * called again after that state is set up, so the order of the steps matters.
 */
using Engine.Skeleton;
using Slamfall.Characters.Opponents;
using Slamfall.GameStory;
using Slamfall.Tests.Support.Bot;
using Slamfall.Utils;

namespace Slamfall.Tests.Game.Opponents.VodaZivore;

/// <summary>The scam caller's shipped skeleton has every clip its code plays, with the events those clips must carry.</summary>
public sealed class VodaZivoreSkeletonTests : IDisposable
{
    private static readonly string[] Sides = ["l", "r"];
    private static readonly EventPosition[] Positions = [EventPosition.upperLeft, EventPosition.upperRight, EventPosition.lowerLeft, EventPosition.lowerRight];

    /// <summary>
    /// Opened as the test instance is built, so the opponent is ready before the test body runs,
    /// and closed again by Dispose.
    /// </summary>
    private readonly BotMatchSession _match = BotMatch.Open(CharacterType.VodaZivore, 0, BotSkill.Idle);

    public void Dispose() => _match.Dispose();

    [Fact]
    public void The_file_loads_cleanly_and_holds_every_clip_the_code_can_ask_for_with_its_events()
    {
        var (data, errors) = OpponentSkeletons.Load("vodazivore");
        Assert.Empty(errors);
        var voda = (CharacterVodaZivore)_match.Opponent;
        var names = new HashSet<string>();
        // Collects names from two chains, the entry now current on the track and the entry
        // returned. They differ when a method queues its clip behind one already playing. A null
        // entry fails at once, and repeated names fall together in the set.
        void Take(TrackEntry? entry)
        {
            Assert.NotNull(entry);
            names.UnionWith(OpponentSkeletons.Chain(voda.GetCurrentTrackEntry(entry!.TrackIndex)));
            names.UnionWith(OpponentSkeletons.Chain(entry));
        }

        Func<TrackEntry?>[] plays =
        [
            voda.PlayIdleAnimation, voda.AddIdleAnimation, voda.PlayStartFightAnimation, voda.PlayDamagedSpecialAnimation,
            voda.PlayDamagedSpecialToDazedAnimation, voda.PlayStaggeredRecoverAnimation, voda.AddStaggeredIdleAnimation, voda.PlayTauntAnimation,
            voda.AddTauntToIdleAnimation, voda.PlayGloatAnimation, voda.AddGloatingToIdleAnimation, voda.PlayFallDownAnimation,
            voda.PlayKnockedDownIdleAnimation, voda.AddKnockedDownIdleAnimation, voda.PlayGetUpAnimation, voda.PlayFakeGetUpAnimation,
            voda.PlayDazedLayerAnimation,
        ];
        foreach (var play in plays) Take(play());
        foreach (var side in Sides)
        {
            Take(voda.PlayPunchAnimation(side));
            Take(voda.PlayPunchToOpenAnimation(side));
            Take(voda.PlayPrestige1ComboPunchAnimation(side));
            Take(voda.PlayPrestige2ComboPunchAnimation(side));
            Take(voda.PlayPrestige1BarrageSpecialAnimation(side));
            Take(voda.PlayTauntDamagedAnimation(side));
            Take(voda.PlayStaggeredDamagedAnimation(side));
            Take(voda.PlayOpenToIdleAnimation(side));
            Take(voda.AddOpenToIdleAnimation(side));
            Take(voda.AddOpenIdleAnimation(side));
        }
        foreach (var at in Positions)
        {
            Take(voda.PlayBlockAnimation(at));
            Take(voda.PlayDamagedAnimation(at));
        }
        // The grinning guard once the counter passes 3 (the first idle punches land, then its guard counts on).
        for (var i = 0; i < 4; i++)
        {
            // Each pass returns to idle first, so that all four punches count as punches against
            // an idle opponent and drive the counter up.
            voda.StateMachine!.SetIdleState();
            _match.Run(1f / 60f);
            voda.BasePunchCheck(new Slamfall.Characters.Events.PunchHitCheck(_match.Player, null, EventPosition.upper, 0));
        }
        // The same four positions as before, asked again because the raised counter now selects
        // other block clips.
        foreach (var at in Positions) Take(voda.PlayBlockAnimation(at));
        // Hit in a window mid-attack, and hit while open after a punch to either side.
        voda.StateMachine!.ModifyVulnerability(Slamfall.Characters.States.VulnerabilityStates.Tell, true);
        foreach (var at in Positions) Take(voda.PlayDamagedAnimation(at));
        // The tell window must be closed again, or the open-state reactions below would be asked
        // for with it still set.
        voda.StateMachine.ModifyVulnerability(Slamfall.Characters.States.VulnerabilityStates.Tell, false);
        foreach (var last in new[] { EventPosition.left, EventPosition.right })
        {
            // The punch comes first so that the open state follows a punch to a known side. Two
            // sides times four hit positions give eight requests.
            voda.StateMachine.SetPunchingState(last, 0);
            voda.StateMachine.SetOpenState(1f);
            foreach (var at in Positions) Take(voda.PlayDamagedAnimation(at));
        }

        Assert.Empty(_match.MissingClips);
        // The set must hold exactly 62 different names. On a mismatch the sorted list is printed,
        // which shows what was gained or lost where a bare count would not.
        Assert.True(names.Count == 62, string.Join(", ", names.Order()));
        Assert.All(names, name => Assert.NotNull(data.FindAnimation(name)));

        foreach (var side in Sides)
        {
            // These comparisons are ordered: tell_on has to come before tell_off, and in the jab
            // clip the blow has to come before the vulnerable window opens. A clip with an extra
            // event fails too.
            Assert.Equal(["tell_on", "tell_off"], OpponentSkeletons.Events(data, "jab_windup_" + side));
            Assert.Equal(["jab", "vulnerable_on", "vulnerable_off"], OpponentSkeletons.Events(data, "jab_" + side));
            Assert.Equal(["tell_on", "tell_off"], OpponentSkeletons.Events(data, "prestige_attack_" + side + "_windup"));
            Assert.Equal(["jab"], OpponentSkeletons.Events(data, "prestige_attack_" + side + "_cross"));
            Assert.Equal(["jab"], OpponentSkeletons.Events(data, "prestige_attack_" + side + "_jab"));
            Assert.Equal(["special"], OpponentSkeletons.Events(data, "prestige_barrage_" + side + "_throw"));
        }
        Assert.Equal(["mat_impact"], OpponentSkeletons.Events(data, "knocked_down_fall"));
        // Idle and staggered must be marked as looping in the data itself; the check reads the
        // flag from the skeleton, not from a playing track.
        Assert.True(data.FindAnimation("idle")!.Loop);
        Assert.True(data.FindAnimation("staggered")!.Loop);
    }
}
