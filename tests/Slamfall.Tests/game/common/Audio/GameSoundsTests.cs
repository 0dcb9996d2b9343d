/*
 * Checks the game's sounds from three sides: names found in the source text are matched against
 * registered clips, the samples of the clips are measured, and loading is driven through a running
 * game world. The tests that examine clips call GameSounds.RegisterAll first and then read
 * AudioResources or the clip list it returns. The loading tests instead put a NullAudioOutput in
 * AudioSystem.Current.Output before GameSounds is told to load, because the kind of output decides
 * what gets made. After that they step frames through the world's host and look at the audio
 * controller's cache or at the last mixed block.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Engine.Audio;
using Rodidu.Audio;
using Rodidu.Audio.Enums;
using Slamfall.Audio;
using Slamfall.Audio.Constants;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Game.Audio;

public sealed partial class GameSoundsTests : IDisposable
{
    /// <summary>
    /// xUnit constructs the class anew for each test case, so no two cases share a world; the
    /// constructor starts its scene states and Dispose ends it.
    /// </summary>
    private readonly GameWorld _world = new();

    public GameSoundsTests() => _world.StartSceneStates();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Matches a whole quoted literal and captures the name without its quotes, as in "UI/click". A
    /// literal with a capital after the slash or an interpolation brace does not match.
    /// </summary>
    [GeneratedRegex("\"((?:UI|Generic|Player|Match|Coach)/[a-z0-9_]+)\"")]
    private static partial Regex SoundLiteral();

    private static string RepositoryRoot()
    {
        // The build names the checkout it was built from, wherever its output went.
        var built = typeof(GameSoundsTests).Assembly.GetCustomAttributes<System.Reflection.AssemblyMetadataAttribute>()
            .FirstOrDefault(static a => a.Key == "RepositoryRoot")?.Value;
        // The recorded path counts only while the solution file is still there; a checkout moved
        // after the build falls through to the search below.
        if (built is not null && File.Exists(Path.Combine(built, "Slamfall.slnx"))) return built;
        // Climbs from the test's output folder; Parent is null at the top of the drive, which ends
        // the loop and leads to the exception.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Slamfall.slnx"))) folder = folder.Parent;
        return folder?.FullName ?? throw new InvalidOperationException("The repository root was not found.");
    }

    /// <summary>Every effect name the game's code and skeleton files name, as they are played (before variants).</summary>
    private static IEnumerable<string> NamesTheCodePlays()
    {
        var source = Path.Combine(RepositoryRoot(), "src", "Slamfall");
        // Build output is skipped so that copies under bin and obj are not read, and the two sound
        // table sources are skipped so that a name standing only there does not count as played.
        var files = Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories)
            .Concat(Directory.EnumerateFiles(source, "*.json", SearchOption.AllDirectories))
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                        && !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                        && !f.EndsWith("GameSounds.cs", StringComparison.Ordinal)
                        && !f.EndsWith("SoundGroups.cs", StringComparison.Ordinal));
        // The same name may be yielded many times, so the caller removes duplicates.
        foreach (var file in files)
            foreach (System.Text.RegularExpressions.Match m in SoundLiteral().Matches(File.ReadAllText(file)))
                yield return m.Groups[1].Value;
        // A name put together at run time is not a whole literal the pattern can find, so round_0
        // to round_10 and the extra rounds are added by hand.
        for (var round = 0; round <= 10; round++) yield return "Match/round_" + round;
        foreach (var extra in AudioConstants.ExtraRounds) yield return extra;
    }

    [Fact]
    public void Every_sound_the_code_plays_has_a_clip_or_variants()
    {
        var names = NamesTheCodePlays().Distinct().ToList();
        // Two known names prove that the scan really read the sources; without them a wrong folder
        // would leave just the added round names to check, and the test could still pass.
        Assert.Contains("UI/click", names);
        Assert.Contains("UI/transition_slam", names);
        GameSounds.RegisterAll();

        // A name the code plays as variants is the plain name plus "_0" onwards (a file named after its highest variant, like "punch_2", too).
        Assert.All(names, name =>
            Assert.True(AudioResources.IsRegistered(SoundController.SoundsPrefix + name)
                        || AudioResources.IsRegistered(SoundController.SoundsPrefix + name + "_0"), $"no clip for {name}"));
    }

    [Fact]
    public void Every_opponent_of_the_roster_has_a_clip_for_each_voice_it_can_play()
    {
        GameSounds.RegisterAll();
        var missing = new List<string>();
        foreach (var (type, opponentClass) in Slamfall.Characters.Opponents.OpponentRoster.Classes)
        {
            // The prefix and the voice counts are read from an instance, so the component is added
            // to a throwaway game object.
            var opponent = (Slamfall.Characters.Opponents.CharacterOpponent)new Engine.Core.GameObject(type.ToString()).AddComponent(opponentClass);
            // Only an opponent with a sound folder of its own has a voice.
            if (opponent.SfxPrefix.Length == 0) continue;
            // A count of 3 asks for "_0", "_1" and "_2", and a count of 0 asks for nothing. Gaps
            // are collected rather than asserted at once, so one failure names them all.
            foreach (var (name, variants) in Voices(opponent))
                for (var i = 0; i < variants; i++)
                    if (!AudioResources.IsRegistered(SoundController.SoundsPrefix + opponent.SfxPrefix + name + "_" + i))
                        missing.Add(opponent.SfxPrefix + name + "_" + i);
        }

        Assert.True(missing.Count == 0, "no clip for " + string.Join(", ", missing));
    }

    // The voices play as random variants "_0" up to one below the count; the two-body boss speaks with each body's own
    // voice, its name in front ("H_", "G_", "K_").
    private static IEnumerable<(string Name, int Variants)> Voices(Slamfall.Characters.Opponents.CharacterOpponent opponent)
    {
        if (opponent is not Slamfall.Characters.Opponents.CharacterZirovez boss)
        {
            yield return ("dialogue_short", opponent.DialogueSfxCount);
            yield return ("dialogue_long", opponent.LongDialogueSfxCount);
            yield return ("taunt", opponent.TauntSfxCount);
            yield break;
        }
        // The line counts come from the static table, one row per body, while the taunt count is
        // read from the instance and applies to every body.
        foreach (var (prefix, shortLines, longLines) in Slamfall.Characters.Opponents.CharacterZirovez.Voices)
        {
            yield return (prefix + "dialogue_short", shortLines);
            yield return (prefix + "dialogue_long", longLines);
            yield return (prefix + "taunt", boss.TauntSfxCount);
        }
    }

    [Theory]
    [InlineData("Generic/windup_punch", 3)]
    [InlineData("Generic/throw_punch", 3)]
    [InlineData("Generic/punch_jab", 4)]
    [InlineData("Generic/punch_hook", 4)]
    public void Fighter_sounds_have_their_variants_and_each_sounds_different(string name, int variants)
    {
        GameSounds.RegisterAll();

        Assert.Equal(variants, GameSounds.VariantsOf(name));
        var clips = Enumerable.Range(0, variants).Select(i => AudioResources.Load(SoundController.SoundsPrefix + name + "_" + i)!).ToList();
        // The count must be exact: with 3 variants "_0" to "_2" load and "_3" must not exist.
        Assert.False(AudioResources.IsRegistered(SoundController.SoundsPrefix + name + "_" + variants));
        // The sum of a clip's samples serves as its fingerprint: two identical clips give the same
        // sum, which leaves fewer distinct sums than variants.
        Assert.Equal(variants, clips.Select(c => c.Samples.ToArray().Sum()).Distinct().Count());
    }

    // The smack of a hit lives between about 300 Hz and 3 kHz, where small speakers still play; the body below does not carry there.
    [Theory]
    [InlineData("Generic/punch_jab_0", 0.15f)]
    [InlineData("Generic/punch_jab_3", 0.15f)]
    [InlineData("Generic/punch_hook_0", 0.15f)]
    [InlineData("Generic/punch_hook_3", 0.15f)]
    [InlineData("Player/special_hit", 0.08f)]
    [InlineData("Generic/impact_knockdown", 0.04f)]
    [InlineData("Generic/impact_tqx", 0.04f)]
    public void Hits_carry_a_share_of_their_energy_in_the_middle_band(string name, float share)
    {
        GameSounds.RegisterAll();
        var samples = AudioResources.Load(SoundController.SoundsPrefix + name)!.Samples.ToArray();
        // The filters change the array they are given, so they work on a copy and the untouched
        // samples remain for the total energy below.
        var middle = samples.ToArray();
        // Running each filter twice steepens its slope, so less energy from outside the band leaks
        // into the measurement.
        Engine.Audio.Synthesis.HighPass(middle, 44100, 300f, 300f);
        Engine.Audio.Synthesis.HighPass(middle, 44100, 300f, 300f);
        Engine.Audio.Synthesis.LowPass(middle, 44100, 3000f, 3000f);
        Engine.Audio.Synthesis.LowPass(middle, 44100, 3000f, 3000f);

        // Energy is the sum of squares, so a share of 0.15 means 15% of the whole clip. A silent
        // clip gives 0 / 0, which is NaN and fails the comparison.
        var measured = middle.Sum(s => (double)s * s) / samples.Sum(s => (double)s * s);
        Assert.True(measured >= share, $"{name}: {measured:P1} of its energy in 300 Hz-3 kHz");
    }

    [Fact]
    public void Falls_are_sounds_of_their_own_longer_than_any_punch()
    {
        GameSounds.RegisterAll();
        float Seconds(string name) => AudioResources.Load(SoundController.SoundsPrefix + name)!.Length;

        // The two factors build on each other: with a hook of 0.3 s the knockdown must last over
        // 0.6 s, and the other fall over 1.2 times the knockdown's own length.
        Assert.True(Seconds("Generic/impact_knockdown") > Seconds("Generic/punch_hook_0") * 2f);
        Assert.True(Seconds("Generic/impact_tqx") > Seconds("Generic/impact_knockdown") * 1.2f);
    }

    [Fact]
    public void Every_music_type_has_a_looping_track()
    {
        GameSounds.RegisterAll();
        // The types are found by reflection over the fields of MusicType, so a newly added one is
        // tested without a change here.
        var types = typeof(MusicType).GetFields().Where(f => f.FieldType == typeof(MusicType)).Select(f => (MusicType)f.GetValue(null)!)
            .Where(t => t != MusicType.None);

        // Longer than two and a half minutes' worth of 30 s, so three minutes never hear one 30 s of it three times,
        // and its end runs into its start without a jump bigger than the song's own steps there.
        Assert.All(types, type =>
        {
            var clip = AudioResources.Load(type.Path)!;
            // Hearings of one stretch lie a track length apart. At 76 s the third would start 152
            // s after the first, too late to fit its 30 s into 180 s.
            Assert.InRange(clip.Length, 76f, 130f);
            var s = clip.Samples;
            var step = 0f;
            // Takes the largest step between neighbouring samples near both ends of the track; the
            // step across the seam, from last sample to first, may not exceed it.
            for (var i = 1; i < 2000; i++) step = Math.Max(step, Math.Max(Math.Abs(s[i] - s[i - 1]), Math.Abs(s[^i] - s[^(i + 1)])));
            Assert.True(Math.Abs(s[0] - s[^1]) <= step, $"{type.Path}: the loop jumps {Math.Abs(s[0] - s[^1])} against steps of {step}");
        });
    }

    [Fact]
    public void No_music_phrase_plays_more_than_twice_in_a_row_and_three_minutes_hear_no_30_s_three_times()
    {
        GameSounds.RegisterAll();
        const float same = 0.9f;

        Assert.All(GameSounds.MusicTypes, type =>
        {
            var clip = AudioResources.Load(type.Path)!;
            var s = clip.Samples.ToArray();
            // A phrase is four bars of four beats.
            var phrase = (int)(16 * 60f / GameSounds.SongOf(type).Bpm * clip.SampleRate);
            // At 120 beats a minute a phrase is 16 * 60 / 120 = 8 s, or 352,800 samples at 44,100
            // Hz. The division drops an incomplete phrase at the end.
            var phrases = s.Length / phrase;
            for (var k = 0; k < phrases; k++)
            {
                // Both neighbouring pairs must be alike to fail, so A A B passes and A A A does
                // not. For the last phrases the indices wrap, which also checks repeats across the
                // loop's seam.
                var twice = Similarity(s, k * phrase, (k + 1) * phrase, phrase);
                var thrice = Similarity(s, (k + 1) * phrase, (k + 2) * phrase, phrase);
                Assert.False(twice > same && thrice > same, $"{type.Path}: phrase {k} plays three times in a row ({twice:0.000}, {thrice:0.000})");
            }

            // Every 30 s heard from a phrase's start within a three-minute round, against every later 30 s.
            var window = 30 * clip.SampleRate;
            // Starts stop at 150 s so that a 30 s window still ends within three minutes. With
            // phrases of 8 s that makes 19 starts, from 0 to 144 s.
            var starts = Enumerable.Range(0, (150 * clip.SampleRate) / phrase + 1).Select(k => k * phrase).ToList();
            foreach (var first in starts)
            {
                // The window counts itself once, and a later one counts only if it does not
                // overlap the first, since overlapping stretches share samples. One repeat gives 2
                // and passes; a second gives 3 and fails.
                var heard = starts.Count(later => later == first || (later >= first + window && Similarity(s, first, later, window) > same));
                Assert.True(heard <= 2, $"{type.Path}: the 30 s from {first / (float)clip.SampleRate:0.0} s is heard {heard} times in three minutes");
            }
        });
    }

    // Cosine similarity of two stretches of the looping track (indices wrap round), from every fourth sample.
    private static float Similarity(float[] loop, int a, int b, int length)
    {
        double ab = 0, aa = 0, bb = 0;
        for (var i = 0; i < length; i += 4)
        {
            double x = loop[(a + i) % loop.Length], y = loop[(b + i) % loop.Length];
            ab += x * y;
            aa += x * x;
            bb += y * y;
        }
        // A silent stretch would divide by zero; returning 0 means silence is not taken for a
        // repeat.
        return aa <= 0 || bb <= 0 ? 0f : (float)(ab / Math.Sqrt(aa * bb));
    }

    [Fact]
    public void Every_effect_starts_and_ends_near_silence_so_none_clicks()
    {
        var effects = GameSounds.RegisterAll().AudioClips.Where(e => e.Path.StartsWith(SoundController.SoundsPrefix, StringComparison.Ordinal));

        Assert.All(effects, e =>
        {
            var s = e.Clip!.Samples;
            // The limit is relative to the clip's own peak: at a peak of 0.5 both end samples must
            // stay under 0.01.
            var peak = Engine.Audio.Loudness.Peak(s);
            Assert.True(Math.Abs(s[0]) < 0.02f * peak && Math.Abs(s[^1]) < 0.02f * peak, $"{e.Path} starts at {s[0]} and ends at {s[^1]} of {peak}");
        });
    }

    [Fact]
    public void Every_path_of_the_table_is_listed_once()
    {
        var twice = GameSounds.Paths.GroupBy(p => p).Where(g => g.Count() > 1).Select(g => g.Key).ToList();

        Assert.True(twice.Count == 0, "listed twice: " + string.Join(", ", twice));
    }

    [Fact]
    public void With_a_device_the_launch_makes_the_first_screens_clips_then_the_rest_after_its_first_interactive_frame()
    {
        // Recording makes this output count as a device for loading; the test without a device
        // uses the same class without it and expects no clips. It has to be in place before
        // StartLoading.
        var output = new NullAudioOutput { Recording = true };
        AudioSystem.Current.Output = output;
        var controller = AudioController.Instance;

        GameSounds.StartLoading(controller);
        // A fight sound asked for before a worker got to it is made on the spot and heard.
        SoundController.Instance.PlaySound("Generic/punch_hook_2");
        _world.Host.RunFrames(1);
        Assert.True(Engine.Audio.Loudness.Peak(output.LastBlock) > 0.1f);

        RunWhileLoading();
        var cached = controller.AudioClips.AudioClipPaths;
        Assert.Contains("Sounds/UI/click", cached);
        Assert.Contains(MusicType.TitleMusic.Path, cached);
        // A round call missing from the cache shows that the first batch stopped short of the
        // whole table.
        Assert.DoesNotContain("Sounds/Match/round_1", cached);

        GameSounds.MakeTheRest();
        RunWhileLoading();
        // Both sides are sorted because the order in which clips reach the cache does not matter
        // here.
        Assert.Equal(GameSounds.Paths.Order(), controller.AudioClips.AudioClipPaths.Order());
        // The same clips a synchronous start makes.
        Assert.All(GameSounds.RegisterAll().AudioClips, e => Assert.Same(e.Clip, controller.AudioClips.AudioClipDictionary[e.Path].Clip));
    }

    [Fact]
    public void Without_a_device_the_launch_makes_only_the_clips_played()
    {
        AudioSystem.Current.Output = new NullAudioOutput();
        var controller = AudioController.Instance;

        GameSounds.StartLoading(controller);
        GameSounds.MakeTheRest();
        Assert.Equal(0, GameSounds.ClipsLoading);
        _world.Host.RunFrames(30);
        // Gives a worker started by mistake real time to finish, and the frames after it a chance
        // to bring its clip into the cache, so the empty check means something.
        Thread.Sleep(200);
        _world.Host.RunFrames(2);
        Assert.Empty(controller.AudioClips.AudioClipPaths);

        // A sound played still gets its clip, and plays to its end in real time.
        SoundController.Instance.PlaySound("UI/click");
        _world.Host.RunFrames(2);
        Assert.Equal(["Sounds/UI/click"], controller.AudioClips.AudioClipPaths);
    }

    private void RunWhileLoading()
    {
        // Loading needs both frames and real time, so each turn runs a frame and then sleeps. The
        // cap keeps a stuck load from hanging the run; the caller's assertions then fail instead.
        for (var i = 0; i < 20_000 && GameSounds.ClipsLoading > 0; i++)
        {
            _world.Host.RunFrames(1);
            Thread.Sleep(1);
        }
        _world.Host.RunFrames(1);
    }

    [Fact]
    public void The_transition_wipe_is_heard_in_the_mix_the_backend_plays()
    {
        var output = new NullAudioOutput { Recording = true };
        AudioSystem.Current.Output = output;
        GameSounds.Preload(AudioController.Instance);
        var peaks = new List<float>();

        SoundController.Instance.PlaySound("UI/transition_whoosh", 0.8f);
        SoundController.Instance.PlaySound("UI/transition_slam");
        for (var i = 0; i < 20; i++)
        {
            _world.Host.RunFrames(1);
            var peak = 0f;
            // Keeps the largest absolute sample of each frame's block. The final check needs just
            // one loud frame, so it does not depend on when within the 20 frames the wipe peaks.
            foreach (var s in output.LastBlock) peak = Math.Max(peak, Math.Abs(s));
            peaks.Add(peak);
        }

        Assert.True(peaks.Max() > 0.1f, $"loudest frame {peaks.Max()}");
    }
}
