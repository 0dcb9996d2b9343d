/*
 * Compares the names the sea monster's code uses with the shipped skeletons, registered sounds and
 * string tables, without playing a fight. Clip lists are checked in both directions, so a clip
 * added or renamed on one side only fails. Other tests check the order of events within attack
 * clips, the sounds behind code and clip events, and the numbered variants of each spoken line in
 * every language.
 */
using System.Text.Json;
using Engine.Audio;
using Engine.Core;
using Rodidu.Audio;
using Slamfall.Audio;
using Slamfall.Characters.Opponents;
using Slamfall.Characters.Opponents.Backgrounds;
using Slamfall.Characters.Opponents.Krazelvra;
using Slamfall.Tests.Game.Opponents;

namespace Slamfall.Tests.Game.Bosses.Krazelvra;

public sealed class KrazelvraContentTests
{
    [Fact]
    public void Her_skeleton_has_every_clip_her_code_names_and_no_other_and_every_event_is_acted_on_or_sounds()
    {
        var (data, errors) = OpponentSkeletons.Load(KrazelvraClips.Skeleton);
        Assert.Empty(errors);
        var wanted = KrazelvraClips.All().ToList();
        // A name listed twice would pass both checks below, so duplicates are ruled out first.
        Assert.Equal(wanted.Count, wanted.Distinct().Count());
        Assert.DoesNotContain(wanted, c => data.FindAnimation(c) is null);
        Assert.Empty(data.Animations.Select(a => a.Name).Except(wanted));
        var events = data.Animations.SelectMany(a => a.Events.Select(e => (Clip: a.Name, Event: e))).ToList();
        // An event needs either a handler in the code or a sound of its own; one with neither
        // would do nothing in the fight.
        Assert.All(events, x => Assert.True(KrazelvraClips.HandledEvents.Contains(x.Event.Name) || x.Event.Audio is not null,
            $"'{x.Clip}': unknown event '{x.Event.Name}'"));
    }

    [Fact]
    public void Every_tentacle_attack_opens_its_tell_before_a_player_can_read_it_and_hits_with_its_own_index_before_its_follow_up()
    {
        var (data, _) = OpponentSkeletons.Load(KrazelvraClips.Skeleton);
        // Runs every corner with all three attacks. The number beside each is what its jab event
        // must carry, so a swipe clip that sends 0 would pass for a slam and fails here.
        foreach (var corner in KrazelvraClips.Corners)
            foreach (var (attack, index) in new[] { ("slam", 0), ("swipe", 1), ("punch", 2) })
            {
                var windup = data.FindAnimation(KrazelvraClips.Tentacle(corner, attack + KrazelvraClips.Windup))!;
                // Single also fails when the event is missing or appears twice, so each clip must
                // hold exactly one.
                var tell = windup.Events.Single(e => e.Name == "tell_on").Time;
                Assert.True(tell <= 0.1f, $"{windup.Name}: tell at {tell}");
                var thrown = data.FindAnimation(KrazelvraClips.Tentacle(corner, attack + KrazelvraClips.Throw))!;
                var jab = thrown.Events.Single(e => e.Name == KrazelvraClips.JabEvent);
                Assert.Equal(index, jab.Int);
                // Strictly earlier: a follow-up at the same time as the hit fails too.
                Assert.True(jab.Time < thrown.Events.Single(e => e.Name == KrazelvraClips.FollowUpEvent).Time);
                // A countered tentacle carries the combo on.
                Assert.Contains(data.FindAnimation(KrazelvraClips.Tentacle(corner, attack + "_countered"))!.Events, e => e.Name == KrazelvraClips.FollowUpEvent);
            }
        // The self-hit lands before the scream that it starts.
        var masochism = data.FindAnimation("t_masochism_bl_tl")!;
        Assert.True(masochism.Events.Single(e => e.Name == KrazelvraClips.MasochismEvent).Time < masochism.Events.Single(e => e.Name == KrazelvraClips.MasochismEndEvent).Time);
    }

    [Theory]
    [InlineData(KrazelvraClips.SeaSkeleton)]
    [InlineData(KrazelvraClips.RaftSkeleton)]
    public void The_storm_seas_skeletons_have_the_clips_the_sea_plays_and_no_other(string name)
    {
        var (data, errors) = OpponentSkeletons.Load(name);
        Assert.Empty(errors);
        var wanted = name == KrazelvraClips.SeaSkeleton ? KrazelvraClips.SeaClips : KrazelvraClips.RaftClips;
        // Both sides are sorted, so order does not matter, but a missing, extra or repeated clip
        // does.
        Assert.Equal(wanted.OrderBy(c => c), data.Animations.Select(a => a.Name).OrderBy(c => c));
        Assert.All(data.Animations, a => Assert.True(a.Loop, a.Name + " loops"));
    }

    [Fact]
    public void Every_sound_she_and_her_sea_play_and_every_sound_her_clips_name_has_a_clip()
    {
        // The sounds must be registered before the question at the end of this test can find any
        // of them.
        GameSounds.RegisterAll();
        var prefix = CharacterKrazelvra.CharacterAssetDirectory + "/" + CharacterKrazelvra.CharacterAssetPrefix;
        var names = new List<string> { prefix + CharacterKrazelvra.BubblesSound, prefix + CharacterKrazelvra.BigSplashSound, prefix + CharacterKrazelvra.MidSplashSound };
        names.AddRange(KrazelvraBackgroundController.Sounds.Select(s => prefix + s));
        // The second argument of Range is a count: the short lines run from 0 to 13, the long ones
        // below from 0 to 12.
        names.AddRange(Enumerable.Range(0, 14).Select(i => prefix + "dialogue_short_" + i));
        names.AddRange(Enumerable.Range(0, 13).Select(i => prefix + "dialogue_long_" + i));
        var (data, _) = OpponentSkeletons.Load(KrazelvraClips.Skeleton);
        // An event's number picks a variant counted from one, while the clips count from zero: 3
        // asks for the name with "_2", and 0 or less for the plain name. No prefix is added here,
        // so the event's audio name must already hold it.
        names.AddRange(data.Animations.SelectMany(a => a.Events).Where(e => e.Audio is not null).Select(e => e.Int >= 1 ? e.Audio + "_" + (e.Int - 1) : e.Audio!));
        Assert.All(names, name => Assert.True(AudioResources.IsRegistered(SoundController.SoundsPrefix + name), $"no clip for {name}"));
    }

    [Theory]
    [InlineData("strings")]
    [InlineData("strings-es")]
    [InlineData("strings-pt")]
    [InlineData("strings-fr")]
    public void Every_line_she_can_say_has_its_variants_in_each_table(string table)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "assets", "Strings", table + ".json");
        var keys = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path))!;
        string[] lines =
        [
            "counter_punched", "gloat", "knocks_down_player", "knocked_down", "knocked_out", "tqx_knocked_out", "recovery", "taunt", "taunt_losing",
            "taunt_winning", "rest_winning", "rest_losing", "tip", "prestige_1_tip", "wrong_scream_counter_punched", "scream_counter_punched",
            "scream_counter_specialed", "wrong_desperation_counter_punched", "desperation_counter_punched", .. KrazelvraClips.ClipLines,
        ];
        Assert.All(lines, line =>
        {
            // Only keys that end in a number straight after the line's name count. For "taunt",
            // the key of "taunt_losing_0" also starts with "taunt_", but the rest, "losing_0", is
            // no number and is left out. The 1 added to the lengths skips the underscore.
            var variants = keys.Where(k => k.Key.StartsWith(CharacterKrazelvra.CharacterAssetPrefix + line + "_", StringComparison.Ordinal)
                                           && int.TryParse(k.Key[(CharacterKrazelvra.CharacterAssetPrefix.Length + line.Length + 1)..], out _)).ToList();
            Assert.True(variants.Count >= 2, $"{table}: {line} has {variants.Count} variants");
        });
        // An absent key yields null, which fails here just as a blank name does.
        Assert.False(string.IsNullOrWhiteSpace(keys.GetValueOrDefault(CharacterKrazelvra.UnknownMonsterAssetPrefix + "name")));
    }
}
