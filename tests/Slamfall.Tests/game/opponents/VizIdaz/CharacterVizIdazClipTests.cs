/*
 * Holds VizIdaz's shipped assets against the code that uses them, without playing a fight.
 * VizIdazClips supplies the clip names and events that the code expects, and VizIdazSkeleton the
 * data to compare. Further tests check the order and spacing of event times, the registration of
 * sounds, and the dialogue lines in four string tables. A renamed clip, a shifted event or a
 * missing line therefore shows up here.
 */
using System.Text.Json;
using Engine.Audio;
using Engine.Core;
using Rodidu.Audio;
using Slamfall.Audio;
using Slamfall.Characters.Opponents;
using Slamfall.Utils;

namespace Slamfall.Tests.Game.Opponents.VizIdaz;

public sealed class CharacterVizIdazClipTests
{
    [Fact]
    public void The_skeleton_loads_cleanly_and_has_every_clip_his_code_names_with_the_events_it_waits_for()
    {
        // Opened before the skeleton data is requested, so that errors logged while it loads are
        // captured.
        using var log = new LogCapture();
        var data = VizIdazSkeleton.Data;
        Assert.Empty(log.Messages(LogKind.Error));

        var wanted = VizIdazClips.All().ToList();
        // A clip listed twice could carry two different sets of events, so each name may appear
        // once.
        Assert.Equal(wanted.Count, wanted.Select(w => w.Clip).Distinct().Count());
        Assert.All(wanted, w =>
        {
            var clip = data.FindAnimation(w.Clip);
            Assert.True(clip is not null, $"no clip '{w.Clip}'");
            // Asks only that the event is present somewhere in the clip; order and timing are
            // tested separately.
            foreach (var e in w.Events) Assert.True(clip!.Events.Any(x => x.Name == e), $"'{w.Clip}' lacks '{e}'");
        });
        // Nothing shipped that no code plays.
        Assert.Empty(data.Animations.Select(a => a.Name).Except(wanted.Select(w => w.Clip)));
    }

    [Fact]
    public void Every_event_of_his_clips_is_one_his_code_acts_on_or_plays_a_sound()
    {
        var acted = VizIdazClips.HandledEvents;
        var events = VizIdazSkeleton.Data.Animations.SelectMany(a => a.Events.Select(e => (Clip: a.Name, Event: e))).ToList();
        // An event with audio needs no handler. For smacks, the sound must sit in the same clip at
        // exactly the same time, so moving one of the pair means moving the other.
        Assert.All(events, x => Assert.True(acted.Contains(x.Event.Name) || x.Event.Audio is not null, $"'{x.Clip}': unknown event '{x.Event.Name}'"));
        // Every smack is heard, whoever takes it.
        Assert.All(events.Where(x => x.Event.Name == VizIdazClips.CatSmackEvent),
            x => Assert.Contains(events, y => y.Clip == x.Clip && y.Event.Audio is not null && y.Event.Time == x.Event.Time));
    }

    [Fact]
    public void Tells_and_hits_come_in_order_and_every_cat_of_the_command_takes_its_own_turn()
    {
        var data = VizIdazSkeleton.Data;
        foreach (var side in new[] { HorizontalPosition.LEFT, HorizontalPosition.RIGHT })
        {
            // Holds the time at which each cat's window opens and closes. Comparing them between
            // cats relies on the windup clips starting together.
            var tells = new List<(float On, float Off)>();
            for (var cat = 1; cat <= CharacterVizIdaz.CommandCatCount; cat++)
            {
                var windup = data.FindAnimation(VizIdazClips.CommandCat(side, cat) + VizIdazClips.Windup)!;
                var on = windup.Events.Single(e => e.Name == "tell_on").Time;
                var off = windup.Events.Single(e => e.Name == "tell_off").Time;
                // The small tolerance lets a window close right at the end of its clip despite
                // float rounding.
                Assert.True(on < off && off <= windup.Duration + 1e-4f);
                tells.Add((on, off));
                // A punched cat closes the window it was punched in before it smacks him.
                var punched = data.FindAnimation(VizIdazClips.CommandCatPunched(side, cat))!;
                Assert.True(punched.Events.Single(e => e.Name == "tell_off").Time < punched.Events.Single(e => e.Name == "cat_smack").Time);
            }
            // Leaves at least 0.3 seconds between windows: if cat 1 closes at 1.0, cat 2 may not
            // open before 1.3.
            for (var i = 1; i < tells.Count; i++) Assert.True(tells[i].On >= tells[i - 1].Off + 0.3f, $"cat {i + 1} overlaps cat {i}");
            // The countered command still plays when the punched cat smacks him, which is what dazes him.
            var countered = data.FindAnimation(VizIdazClips.CounteredCommand(side))!;
            var smack = data.FindAnimation(VizIdazClips.CommandCatPunched(side, 1))!.Events.Single(e => e.Name == "cat_smack").Time;
            // The body clip has to outlast the smack by more than 0.2 seconds; if it ended sooner,
            // the smack would arrive after the countered command was over.
            Assert.True(countered.Duration > smack + 0.2f);
        }
    }

    [Fact]
    public void Every_sound_he_plays_under_his_prefix_and_every_sound_his_clips_name_has_a_clip()
    {
        // Registration comes first, because the final check only asks whether a name is
        // registered.
        GameSounds.RegisterAll();
        var prefix = CharacterVizIdaz.CharacterAssetDirectory + "/" + CharacterVizIdaz.CharacterAssetPrefix;
        var names = new List<string> { prefix + CharacterVizIdaz.DazedLoopSound };
        // His taunts have no sounds of their own (a count of 0): they mumble like his lines.
        names.AddRange(Enumerable.Range(0, 10).Select(i => prefix + "dialogue_short_" + i));
        names.AddRange(Enumerable.Range(0, 5).Select(i => prefix + "dialogue_long_" + i));
        // An event with a count plays one of that many variants.
        var audio = VizIdazSkeleton.Data.Animations.SelectMany(a => a.Events).Where(e => e.Audio is not null)
            .Select(e => e.Int >= 1 ? e.Audio + "_" + (e.Int - 1) : e.Audio!).ToList();
        // Guards against an empty selection, with which the clip sounds would pass unchecked.
        Assert.NotEmpty(audio);
        names.AddRange(audio);

        Assert.All(names, name => Assert.True(AudioResources.IsRegistered(SoundController.SoundsPrefix + name), $"no clip for {name}"));
    }

    [Theory]
    [InlineData("strings")]
    [InlineData("strings-es")]
    [InlineData("strings-pt")]
    [InlineData("strings-fr")]
    public void Every_line_he_can_say_has_its_variants_in_each_table(string table)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "assets", "Strings", table + ".json");
        var keys = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path))!;
        string[] lines =
        [
            "counter_punched", "gloat", "knocks_down_player", "knocked_down", "knocked_out", "tqx_knocked_out", "recovery", "taunt",
            "taunt_losing", "taunt_winning", "rest_winning", "rest_losing", "tip", "prestige_1_tip", "cat_throw_counter_punched",
            "cat_throw_counter_specialed", "cat_command_counter_specialed", "special_telegraph", "special_delivery",
        ];
        Assert.All(lines, line =>
        {
            // The rest of the key after the line name must be a whole number. That keeps
            // taunt_losing_0 from counting as a variant of taunt, since losing_0 does not parse.
            var variants = keys.Where(k => k.Key.StartsWith(CharacterVizIdaz.CharacterAssetPrefix + line + "_", StringComparison.Ordinal)
                                           && int.TryParse(k.Key[(CharacterVizIdaz.CharacterAssetPrefix.Length + line.Length + 1)..], out _)).ToList();
            // Two variants are the minimum for each line in each language, and the next check
            // rejects blank text.
            Assert.True(variants.Count >= 2, $"{table}: {line} has {variants.Count} variants");
            Assert.All(variants, v => Assert.False(string.IsNullOrWhiteSpace(v.Value)));
        });
    }
}
