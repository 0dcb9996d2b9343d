/*
 * Proves that Zelvra's skeleton file and her code agree in both directions: each clip the code
 * plays exists, and the file holds no clip beyond those. The single test plays her animation
 * methods on a live fighter from a bot match and gathers the clip names in one set through Take
 * and After. It then adds the clips of the rest figure, compares the set with the file, and
 * finally checks the events inside chosen clips. Some methods pick their clip by what is already
 * on the track, so the order of the calls matters.
 */
using Engine.Skeleton;
using Slamfall.Characters.Opponents;
using Slamfall.GameStory;
using Slamfall.Tests.Support.Bot;
using Slamfall.Utils;

namespace Slamfall.Tests.Game.Opponents.Zelvra;

/// <summary>The seer's shipped skeleton has every clip her code plays, with the events those clips must carry.</summary>
public sealed class ZelvraSkeletonTests : IDisposable
{
    /// <summary>
    /// Sides are the letters used in clip names, and the play methods take them as they are.
    /// </summary>
    private static readonly string[] Sides = ["l", "r"];
    private static readonly EventPosition[] Positions = [EventPosition.upperLeft, EventPosition.upperRight, EventPosition.lowerLeft, EventPosition.lowerRight];

    private readonly BotMatchSession _match = BotMatch.Open(CharacterType.Zelvra, 0, BotSkill.Idle);

    public void Dispose() => _match.Dispose();

    [Fact]
    public void The_file_loads_cleanly_and_holds_every_clip_the_code_can_ask_for_with_its_events()
    {
        var (data, errors) = OpponentSkeletons.Load("zelvra");
        Assert.Empty(errors);
        var zelvra = (CharacterZelvra)_match.Opponent;
        // A set, because many calls lead to the same clip and the count is later compared with the
        // file's.
        var names = new HashSet<string>();
        // Records two things: what now plays on the entry's track and the returned entry itself.
        // For a queued clip these can differ, and the one playing would otherwise be missed. A
        // null entry fails at once.
        void Take(TrackEntry? entry)
        {
            Assert.NotNull(entry);
            names.UnionWith(OpponentSkeletons.Chain(zelvra.GetCurrentTrackEntry(entry!.TrackIndex)));
            names.UnionWith(OpponentSkeletons.Chain(entry));
        }
        // A reaction named after the clip it follows.
        void After(string clip, Func<TrackEntry?> play)
        {
            zelvra.SetAnimation(clip);
            Take(play());
        }

        // Held as functions so that each is played just before Take reads the track; played all at
        // once, only the last would still be seen there.
        Func<TrackEntry?>[] plays =
        [
            zelvra.PlayIdleAnimation, zelvra.AddIdleAnimation, zelvra.PlayStartFightAnimation, zelvra.PlayCounteredSpecialAnimation,
            zelvra.PlayDamagedSpecialAnimation, zelvra.AddStaggeredAnimation, zelvra.PlayTauntAnimation, zelvra.PlayGloatAnimation,
            zelvra.PlayDazedLayerAnimation, () => zelvra.PlayBlockAnimation(VerticalPosition.UPPER), () => zelvra.PlayBlockAnimation(VerticalPosition.LOWER),
        ];
        foreach (var play in plays) Take(play());
        foreach (var side in Sides)
        {
            Take(zelvra.PlayPunchAnimation(side));
            Take(zelvra.AddPunchAnimation(side));
            Take(zelvra.PlayPunchFollowUpAnimation(side));
            Take(zelvra.PlayPrestige1SurprisePunchAnimation(side));
            // This method queues two clips and hands the second back through the out parameter, so
            // both are taken.
            Take(zelvra.AddPrestige1SurprisePunchEndAnimation(side, out var jab));
            Take(jab);
            Take(zelvra.PlayPrestige1CenterPunchAnimation(side));
            Take(zelvra.AddPrestige1CenterPunchEndAnimation(side));
            Take(zelvra.PlaySpecialAttackAnimation(side));
            Take(zelvra.PlaySpecialMissedAnimation(side));
            Take(zelvra.PlayDazedFollowUpAnimation(side));
            Take(zelvra.PlayFallDownAnimation(side));
            Take(zelvra.PlayKnockedDownIdleAnimation(side));
            Take(zelvra.PlayGetUpAnimation(side));
            // For the left side the leading clips are jab_l_throw, jab_followup_l_throw and
            // staggered_followup_l_throw, each followed by its blocked and its dodged reaction.
            foreach (var thrown in new[] { "jab_" + side + "_throw", "jab_followup_" + side + "_throw", "staggered_followup_" + side + "_throw" })
            {
                After(thrown, () => zelvra.PlayPunchBlockedAnimation(side));
                After(thrown, () => zelvra.PlayPunchDodgedAnimation(side));
            }
            // Without a clip on the track, the plain jab's reactions.
            zelvra.ClearTrack(0);
            Take(zelvra.PlayPunchBlockedAnimation(side));
            // Cleared a second time because the blocked reaction just played is now on the track.
            zelvra.ClearTrack(0);
            Take(zelvra.PlayPunchDodgedAnimation(side));
        }
        foreach (var at in Positions)
        {
            Take(zelvra.PlayDamagedAnimation(at));
            // The blow-out is played after the damaged clip and again after the countered one,
            // since it may differ with the clip it follows.
            Take(zelvra.PlayDazedBlowoutAnimation());
            Take(zelvra.PlayCounteredAnimation(at));
            Take(zelvra.PlayDazedBlowoutAnimation());
        }
        After("specialed", zelvra.PlayDazedBlowoutAnimation);
        // The rest figure between rounds plays its own clips on the same file.
        names.UnionWith(CharacterOpponent.RestFigureClips);

        Assert.Empty(_match.MissingClips);
        // Equal counts together with the lookup below mean equal sets: a clip in the file that
        // nothing plays makes the file's count larger and fails here.
        Assert.Equal(data.Animations.Count, names.Count);
        Assert.All(names, name => Assert.NotNull(data.FindAnimation(name)));

        foreach (var side in Sides)
        {
            foreach (var windup in new[] { "jab_", "jab_followup_", "special_", "staggered_followup_", "prestige_center_attack_", "prestige_jab_" })
                Assert.Equal(["tell_on", "tell_off"], OpponentSkeletons.Events(data, windup + side + (windup == "prestige_jab_" ? "_surprise" : "") + "_windup"));
            // The order is part of the check: the follow-up must fall inside the opening. The
            // follow-up throw below has no such event, so it leads to no further punch by this
            // route.
            Assert.Equal(["jab", "vulnerable_on", "followup", "vulnerable_off"], OpponentSkeletons.Events(data, "jab_" + side + "_throw"));
            Assert.Equal(["jab", "vulnerable_on", "vulnerable_off"], OpponentSkeletons.Events(data, "jab_followup_" + side + "_throw"));
            Assert.Equal(["special", "vulnerable_on", "vulnerable_off"], OpponentSkeletons.Events(data, "special_" + side + "_throw"));
            Assert.Contains("followup", OpponentSkeletons.Events(data, "staggered_blowout_jabbed_" + side));
            Assert.Equal(["mat_impact"], OpponentSkeletons.Events(data, "knocked_down_fall_" + side));
        }
        Assert.Equal(["tell_on", "tell_off"], OpponentSkeletons.Events(data, "taunt"));
        // The blow-out without a side needs the follow-up event too, like the sided ones checked
        // in the loop.
        Assert.Contains("followup", OpponentSkeletons.Events(data, "staggered_blowout"));
    }
}
