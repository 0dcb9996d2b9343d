using Engine.Audio;
using Rodidu.Audio;
using Rodidu.Audio.Enums;
using Slamfall.Audio.Constants;
using W = Engine.Audio.Waveform;

namespace Slamfall.Audio;

/// <summary>
/// Every sound the game plays, by the name the code plays it under, with its variant count and its recipe. The
/// clips are synthesised once per run, mostly on worker threads from the launch on, and registered as resources
/// under "Sounds/" (effects) and "Music/" (tracks); each is levelled by the loudness of its group (see
/// <see cref="SoundGroups"/>); a variant "name_i" is the recipe with parameters shifted by a seed made from its own name,
/// so it sounds the same on every run.
/// </summary>
public static class GameSounds
{
    private static readonly float[] Major = [1f, 1.26f, 1.5f];
    private static readonly float[] Minor = [1f, 1.189f, 1.5f];
    private static readonly float[] MajorPentatonic = [1f, 1.125f, 1.26f, 1.5f, 1.68f, 2f];
    private static readonly float[] MinorPentatonic = [1f, 1.189f, 1.335f, 1.5f, 1.78f, 2f];
    private static readonly float[] Phrygian = [1f, 1.059f, 1.26f, 1.335f, 1.5f, 1.587f, 2f];

    /// <summary>Effect name (without "Sounds/"), variant count (0: one clip under the plain name) and recipe.</summary>
    private static readonly (string Name, int Variants, Func<NoiseGenerator, float[]> Make)[] Effects =
    [
        ("UI/click", 0, SoundRecipes.Click),
        ("UI/navigation_forward", 0, r => SoundRecipes.Blip(r, 660f, rising: true)),
        ("UI/navigation_back", 0, r => SoundRecipes.Blip(r, 620f, rising: false)),
        ("UI/transition_whoosh", 0, r => SoundRecipes.Whoosh(r, 0.45f, 500f, 5200f, 0.55f)),
        ("UI/transition_slam", 0, SoundRecipes.Slam),
        ("Generic/windup_punch", 3, r => SoundRecipes.Whoosh(r, 0.28f, 250f, 1600f, 0.8f)),
        ("Generic/throw_punch", 3, r => SoundRecipes.Whoosh(r, 0.2f, 2600f, 700f, 0.25f)),
        ("Generic/punch_jab", 4, r => SoundRecipes.Punch(r, 0.18f, 190f, 70f, 3500f, 2f)),
        ("Generic/punch_hook", 4, r => SoundRecipes.Punch(r, 0.3f, 140f, 48f, 2600f, 2.2f)),
        ("Generic/punch_whiff", 0, r => SoundRecipes.Whoosh(r, 0.22f, 3800f, 1200f, 0.3f)),
        ("Generic/start_block", 0, r => SoundRecipes.Whoosh(r, 0.12f, 900f, 500f, 0.3f)),
        ("Generic/dodge", 0, r => SoundRecipes.Whoosh(r, 0.24f, 1800f, 400f, 0.35f)),
        ("Generic/block", 0, r => SoundRecipes.BlockClick(r, 0.14f, 320f)),
        ("Generic/perfect_block", 0, PerfectBlock),
        ("Generic/dazed_start", 0, DazedStart),
        ("Generic/time_slow_down", 0, r => SoundRecipes.TimeBend(r, 700f, 140f, 0.6f)),
        ("Generic/time_speed_up", 0, r => SoundRecipes.TimeBend(r, 140f, 700f, 0.5f)),
        ("Player/special_hit", 0, SoundRecipes.SpecialHit),
        ("Player/special_bar_filled", 0, SpecialBarFilled),
        ("Player/winded_female_start", 0, r => SoundRecipes.Gasp(r, 300f)),
        ("Player/winded_male_start", 0, r => SoundRecipes.Gasp(r, 135f)),
        // Five bright dings for the five get-up taps, one variant per tap already landed.
        ("Player/get_back_up", 5, r => SoundRecipes.Bell(r, 0.22f, 880f, 0.07f)),
        ("Player/get_back_up_miss", 0, r => SoundRecipes.Blip(r, 180f, rising: false)),
        ("Match/round_i_forgot", 0, r => SoundRecipes.ShrugCall(r, 0)),
        ("Match/round_whatever", 0, r => SoundRecipes.ShrugCall(r, 1)),
        ("Match/round_who_cares", 0, r => SoundRecipes.ShrugCall(r, 2)),
        ("Match/crowd_murmur", 3, r => SoundRecipes.Crowd(r, 2.2f, 0.25f)),
        ("Match/crowd_cheer", 3, r => SoundRecipes.Crowd(r, 1.6f, 1f)),
        // The whole arena on its feet: heard when a fighter goes down.
        ("Match/crowd_roar", 2, r => SoundRecipes.Crowd(r, 2.8f, 1.5f)),
        ("Match/camera_flash", 3, SoundRecipes.CameraFlash),
        .. RoundCalls(),
        ("Match/fight", 10, r => MatchCallRecipes.Shout(r, 2, 210f, 0.5f)),
        ("Match/start_round", 0, r => MatchCallRecipes.RingBell(r, 1)),
        ("Match/end_match", 0, r => MatchCallRecipes.RingBell(r, 3)),
        ("Match/slamfall", 10, r => MatchCallRecipes.Shout(r, 3, 180f, 0.8f)),
        ("Match/tqx", 10, r => MatchCallRecipes.Shout(r, 5, 190f, 1.1f)),
        ("Match/decision", 10, r => MatchCallRecipes.Shout(r, 3, 160f, 0.75f)),
        ("Match/decision_win", 1, r => MatchCallRecipes.Verdict(r, true)),
        ("Match/decision_lose", 1, r => MatchCallRecipes.Verdict(r, false)),
        ("Generic/mat_impact", 0, MatchCallRecipes.MatImpact),
        // The referee's count, one call per number (0 to 10), the bell and calls between rounds and after a get-up.
        ("Match/countdown", 11, r => MatchCallRecipes.Shout(r, 1, 205f, 0.38f)),
        ("Match/times_up", 10, r => MatchCallRecipes.Shout(r, 3, 185f, 0.7f)),
        ("Match/end_round", 0, r => MatchCallRecipes.RingBell(r, 2)),
        ("Match/ready", 21, r => MatchCallRecipes.Shout(r, 2, 215f, 0.5f)),
        // A body on the canvas, not a glove: the fall that ends a match lands heavier and longer than a knock-down.
        ("Generic/impact_tqx", 0, r => SoundRecipes.BodyFall(r, 1.6f)),
        ("Generic/impact_knockdown", 0, r => SoundRecipes.BodyFall(r, 1f)),
        ("UI/transition_cinematic_bang", 0, CinematicBang),
        ("UI/transition_paper_slide_1", 0, r => SoundRecipes.Whoosh(r, 0.32f, 2400f, 900f, 0.2f)),
        ("UI/transition_paper_slide_2", 0, r => SoundRecipes.Whoosh(r, 0.4f, 2000f, 700f, 0.26f)),
        ("UI/transition_plink_1", 0, r => SoundRecipes.Bell(r, 0.22f, 1760f, 0.05f)),
        ("UI/transition_badge_flyby", 0, r => SoundRecipes.Whoosh(r, 0.5f, 400f, 3600f, 0.6f)),
        ("UI/transition_punch", 0, r => SoundRecipes.Thud(r, 0.35f, 160f, 50f, 1.2f, 3000f)),
        ("UI/transition_folder_slide", 0, r => SoundRecipes.Whoosh(r, 0.38f, 1800f, 600f, 0.35f)),
        // A rubber stamp on paper: a short dull knock with a papery burst; five hands, five stamps.
        ("UI/results_stamp", 5, r => SoundRecipes.Thud(r, 0.16f, 240f, 110f, 1.4f, 5200f)),
        ("UI/results_stamp_final", 0, r => SoundRecipes.Thud(r, 0.34f, 150f, 60f, 1.5f, 4200f)),
        ("UI/click_deep", 0, r => SoundRecipes.BlockClick(r, 0.12f, 180f)),
        ("UI/level_up_progress", 0, r => SoundRecipes.Bell(r, 0.5f, 660f, 0.4f)),
        // The title's fight button: a rising rush into the fight.
        ("UI/boost_activate", 0, r => SoundRecipes.Whoosh(r, 0.34f, 500f, 3400f, 0.75f)),
        .. DialogueVoices(),
        // The coach's voice between rounds and in the lessons.
        ("Coach/coach_dialogue", 16, r => SoundRecipes.Babble(r, 120f)),
        .. OpponentVoices(),
    ];

    // Each track: tempo, chord, lead scale and sound, the verse (its bars' roots, drums, bass and lead phrase) and the
    // bridge (new roots and tune over drums of its own); the song's other sections are made from these two.
    private static readonly (MusicType Type, MusicRecipes.Song Song)[] Tracks =
    [
        (MusicType.TitleMusic, MusicRecipes.Build(120f, Major, MajorPentatonic, W.Square, 0.18f,
            new(8, [261.63f, 174.61f, 196f, 261.63f], "x...x...x...x...", "....x.......x...", "x.x.x.x.x.x.x.x.", "x..x..o.x..f..o.",
                "1.3.5.3.6.5.3...1.3.5.6.5...2...1.3.5.3.6.5.3...5.3.2.1........."),
            new(8, [174.61f, 196f, 261.63f, 196f], "x.....x.x...x...", "....x.......x...", "x.xXx.x.x.xXx.x.", "x.x...o.x.x...f.",
                "5-3-1...2.3.5...6-5-3-2-1.......3.5.6.5.3...2...1-2-3-2-1-------"))),
        (MusicType.FightMusicGenericIntro, MusicRecipes.Build(138f, Minor, MinorPentatonic, W.Saw, 0.12f,
            new(8, [220f, 220f, 174.61f, 196f], "x.......x.......", "............x...", "x...x...x...x...", "x.......x.......",
                "1...........2...3...........2...1...............4...3...2...1..."),
            new(8, [146.83f, 174.61f, 196f, 220f], "x.......x..x....", "....x.......x...", "x.x.x.x.x.x.x.x.", "x...x...x...f...",
                "3...2...1...2...3-------4-3-2...5...4...3...2...1---------------"))),
        (MusicType.FightMusicGenericEvens, MusicRecipes.Build(150f, Minor, MinorPentatonic, W.Square, 0.18f,
            new(8, [220f, 196f, 174.61f, 164.81f], "x...x...x...x.x.", "....x.......x...", "xXxXxXxXxXxXxXxX", "xxoxxxoxxxoxxfox",
                "1.1.3.1.4.3.1...5.5.4.3.1.......1.1.3.1.4.3.1...6.5.4.3.2.1....."),
            new(8, [146.83f, 164.81f, 220f, 220f], "x...x...x...x...", "....x.......x...", "x.xxx.xxx.xxx.xx", "x.x.o.x.x.x.o.x.",
                "1.3.4.5...4.3...5-6-5-4-3.......1.3.4.5...6.5...4-3-2-1-1-------"))),
        (MusicType.FightMusicGenericOdds, MusicRecipes.Build(150f, Minor, MinorPentatonic, W.Square, 0.18f,
            new(8, [146.83f, 174.61f, 220f, 196f], "x..x..x...x..x..", "....x.......x..x", "x.xXx.xXx.xXx.xX", "x..xo..xx..xf..x",
                "5...4.3...1.2.3.5...6.5.4...3...1.3.5.6.5.4.3...2...1...3.2.1..."),
            new(8, [220f, 196f, 174.61f, 164.81f], "x...x..xx...x...", "....x.......x...", "xXxXxXxXxXxXxXxX", "x.xo..x.x.xo..f.",
                "5...6.5.4.3.1...2-3-4-3-2.......5.5.6.5.4...3...2-1-2-3-1-------"))),
        (MusicType.KrazelvraFightMusicGenericIntro, MusicRecipes.Build(126f, Minor, Phrygian, W.Saw, 0.14f,
            new(8, [164.81f, 174.61f, 164.81f, 146.83f], "x.......x..x....", "............x...", "..x...x...x...x.", "x.......x..t....",
                "1.......2.......1...........7...5...........4.2.1..............."),
            new(8, [174.61f, 164.81f, 146.83f, 164.81f], "x.......x.......", "....x.......x...", "x.x.x.x.x.x.x.x.", "x..x....x..t....",
                "1.2.1...5...4...2-1-------......7...6.5.4...2...1-2-1-----------"))),
        (MusicType.KrazelvraFightMusicGenericEvens, MusicRecipes.Build(144f, Minor, Phrygian, W.Saw, 0.15f,
            new(8, [164.81f, 174.61f, 164.81f, 146.83f], "x..x..x.x..x..x.", "....x.......x...", "xXxXxXxXxXxXxXxX", "x.tx.fx.x.tx.ox.",
                "1.2.1.5.4.2.1...1.2.3.4.5.4.2...1.2.1.5.4.2.1...7.5.4.2.1......."),
            new(8, [146.83f, 164.81f, 174.61f, 164.81f], "x...x...x...x...", "....x..x....x...", "x.xxx.xxx.xxx.xx", "x.x.x.o.x.x.x.f.",
                "5.4.5.7.5.4.2...1-2-1-7-5.......4.5.4.2.1.2.4...5-4-2-1-1-------"))),
        (MusicType.KrazelvraFightMusicGenericOdds, MusicRecipes.Build(144f, Minor, Phrygian, W.Saw, 0.15f,
            new(8, [146.83f, 164.81f, 174.61f, 164.81f], "x...x..xx...x...", "....x.......x.x.", "x.xxx.xxx.xxx.xx", "xo..xt..xo..xf..",
                "5.4.2.1.2.4.5...7.5.4.2.4.5.7...5.4.2.1.2.1.2...4.2.1..........."),
            new(8, [164.81f, 146.83f, 164.81f, 174.61f], "x..x..x.x..x....", "....x.......x...", "xXxXxXxXxXxXxXxX", "x.x.xt..x.x.xo..",
                "1.1.2.1.5.4.2.1.7-5-4-2-1.......2.2.4.2.5.4.2.1.2-1-2-4-5-------"))),
        (MusicType.NewsMusic, MusicRecipes.Build(112f, Major, MajorPentatonic, W.Sine, 0.3f,
            new(8, [174.61f, 233.08f, 261.63f, 174.61f], "x.....x.x.......", "....x.......x...", "x.x.x.x.x.x.x.x.", "x...f...x...o...",
                "1.2.3...5...3...6.5.3...2.......1.2.3...5...6...5.3.2.1........."),
            new(8, [233.08f, 261.63f, 174.61f, 261.63f], "x.......x.x.....", "....x.......x...", "x.x.x.x.x.x.x.x.", "x...x...f...x...",
                "3.5.6.5.3...2...1-2-3-----......5.6.5.3.2.3.5...6-5-3-2-1-------"))),
    ];

    /// <summary>The clips the first screens play (the launch screen's wipes, the consent question, the title's buttons).</summary>
    private const string FirstScreensPrefix = "Sounds/UI/";

    private static readonly (string Path, int Rate, Func<NoiseGenerator, float[]> Make)[] s_recipes = Recipes();

    // Each clip is made once per run, by whoever asks first; a second asker waits for the first.
    private static readonly Lazy<AudioClip>[] s_clips =
        s_recipes.Select(r => new Lazy<AudioClip>(() => Make(r.Path, r.Make, r.Rate), LazyThreadSafetyMode.ExecutionAndPublication)).ToArray();

    private static AudioClipCache? s_cache;
    private static BackgroundClips? s_firstScreen;
    private static BackgroundClips? s_rest;

    /// <summary>Clips the workers of the last launch are making and have not handed to the audio controller yet (0 once all are in).</summary>
    public static int ClipsLoading => Loading(s_firstScreen) + Loading(s_rest);

    private static int Loading(BackgroundClips? batch) => batch is { Begun: true } ? batch.Left : 0;

    /// <summary>The effect names as the code plays them (no "Sounds/"), variants with their "_i" suffix.</summary>
    public static IReadOnlyList<string> EffectNames { get; } = ExpandEffectNames();

    /// <summary>Every resource path of the table, effects and music.</summary>
    public static IReadOnlyList<string> Paths { get; } = s_recipes.Select(r => r.Path).ToArray();

    /// <summary>How many variants the table makes of an effect (0: one clip under its plain name, -1: not in the table).</summary>
    public static int VariantsOf(string effectName)
    {
        foreach (var effect in Effects)
            if (effect.Name == effectName) return effect.Variants;
        return -1;
    }

    /// <summary>The song a music type's track is rendered from.</summary>
    internal static MusicRecipes.Song SongOf(MusicType type) => Tracks.First(t => t.Type == type).Song;

    /// <summary>The music types the table has a track for.</summary>
    public static IEnumerable<MusicType> MusicTypes => Tracks.Select(t => t.Type);

    /// <summary>Makes every clip now (on all cores, once per run) and registers each under its path; answers them all.</summary>
    public static AudioClipCache RegisterAll()
    {
        if (s_cache is null)
        {
            Parallel.ForEach(s_clips, static clip => _ = clip.Value);
            var cache = new AudioClipCache();
            for (var i = 0; i < s_clips.Length; i++) cache.AudioClips.Add(new AudioClipWithPath(s_clips[i].Value, s_recipes[i].Path));
            s_cache = cache;
        }
        foreach (var entry in s_cache.AudioClips)
            if (!AudioResources.IsRegistered(entry.Path)) AudioResources.Register(entry.Path, entry.Clip!);
        return s_cache;
    }

    /// <summary>Makes the table's clips afresh (those under <paramref name="prefix"/>), one after another, without registering them.</summary>
    public static AudioClipCache Synthesize(string prefix = "")
    {
        var cache = new AudioClipCache();
        foreach (var (path, rate, make) in s_recipes)
            if (path.StartsWith(prefix, StringComparison.Ordinal)) cache.AudioClips.Add(new AudioClipWithPath(Make(path, make, rate), path));
        return cache;
    }

    /// <summary>The first screen's share of the table (see <see cref="StartLoading"/>), made afresh.</summary>
    public static AudioClipCache SynthesizeFirstScreen()
    {
        var cache = new AudioClipCache();
        foreach (var (path, rate, make) in s_recipes)
            if (IsFirstScreen(path)) cache.AudioClips.Add(new AudioClipWithPath(Make(path, make, rate), path));
        return cache;
    }

    /// <summary>Hands every clip to the audio controller, so each sound has its source before it first plays.</summary>
    public static void Preload(AudioController controller)
    {
        var cache = RegisterAll();
        controller.CacheClips(cache);
        controller.CacheSounds(cache.AudioClipPaths);
    }

    /// <summary>
    /// The launch's loading. Every clip is registered at once, so a sound played before its clip is made is made on
    /// the spot and heard, late by that frame's making. With a sound device, workers make the first screen's clips (the
    /// title music first) from now on, and the rest once <see cref="MakeTheRest"/> is called after the first
    /// interactive frame, handing each to the controller as it is ready. Without one nothing is heard, so no worker
    /// starts: only a sound that is played gets its clip.
    /// </summary>
    public static void StartLoading(AudioController controller)
    {
        var first = new List<(string, Func<AudioClip>)>();
        var rest = new List<(string, Func<AudioClip>)>();
        foreach (var i in LoadingOrder())
        {
            var (path, clip) = (s_recipes[i].Path, s_clips[i]);
            (IsFirstScreen(path) ? first : rest).Add((path, () => clip.Value));
        }
        void Ready(string path, AudioClip clip)
        {
            if (controller == null) return;
            controller.CacheClip(new AudioClipWithPath(clip, path));
            controller.CacheSound(path);
        }
        s_firstScreen = BackgroundClips.Register(first, Ready);
        s_rest = BackgroundClips.Register(rest, Ready);
        if (HasDevice) s_firstScreen.Begin(Workers);
    }

    /// <summary>After the launch's first interactive frame: the workers make the clips the first screen does not play.</summary>
    public static void MakeTheRest()
    {
        if (s_rest is { Begun: false } rest && HasDevice) rest.Begin(Workers);
    }

    // An output that throws its sound away unheard reads no clip's samples.
    private static bool HasDevice => AudioSystem.Current.Output.KeepsSound;

    // Two workers make the table in well under a second and leave the launch its own cores.
    private static int Workers => Math.Clamp(Environment.ProcessorCount / 2, 1, 2);

    private static bool IsFirstScreen(string path) =>
        path.StartsWith(FirstScreensPrefix, StringComparison.Ordinal) || path == MusicType.TitleMusic.Path;

    // The title music first (it plays as soon as the launch hands over), then the table's order.
    private static IEnumerable<int> LoadingOrder()
    {
        var title = Array.FindIndex(s_recipes, r => r.Path == MusicType.TitleMusic.Path);
        if (title >= 0) yield return title;
        for (var i = 0; i < s_recipes.Length; i++)
            if (i != title) yield return i;
    }

    private static (string, int, Func<NoiseGenerator, float[]>)[] Recipes()
    {
        var recipes = new List<(string, int, Func<NoiseGenerator, float[]>)>();
        foreach (var (name, variants, make) in Effects)
        {
            if (variants == 0) recipes.Add((SoundController.SoundsPrefix + name, SoundRecipes.Rate, make));
            for (var i = 0; i < variants; i++) recipes.Add((SoundController.SoundsPrefix + name + "_" + i, SoundRecipes.Rate, make));
        }
        foreach (var (type, song) in Tracks) recipes.Add((type.Path, MusicRecipes.Rate, r => MusicRecipes.Render(song, r)));
        return [.. recipes];
    }

    private static AudioClip Make(string path, Func<NoiseGenerator, float[]> make, int rate)
    {
        var samples = make(new NoiseGenerator(Seed(path)));
        SoundGroups.Level(path, samples, rate);
        return new AudioClip(path, samples, 1, rate);
    }

    private static float[] PerfectBlock(NoiseGenerator rng)
    {
        var s = SoundRecipes.BlockClick(rng, 0.5f, 420f);
        Synthesis.Mix(s, SoundRecipes.Bell(rng, 0.5f, 1320f, 0.09f), 0.9f);
        return s;
    }

    /// <summary>A bright rising three-bell chime over a soft swell: the special is ready.</summary>
    private static float[] SpecialBarFilled(NoiseGenerator rng)
    {
        var s = SoundRecipes.Whoosh(rng, 0.7f, 600f, 4200f, 0.35f);
        for (var i = 0; i < s.Length; i++) s[i] *= 0.35f;
        float[] notes = [1046.5f, 1318.5f, 1568f];
        for (var n = 0; n < notes.Length; n++)
        {
            var at = (int)(n * 0.08f * SoundRecipes.Rate);
            Synthesis.Mix(s.AsSpan(at), SoundRecipes.Bell(rng, 0.7f - n * 0.08f, notes[n], 0.12f), 0.7f);
        }
        return s;
    }

    private static float[] CinematicBang(NoiseGenerator rng)
    {
        var s = SoundRecipes.Slam(rng);
        Synthesis.Mix(s, SoundRecipes.Bell(rng, 0.6f, 220f, 0.2f), 0.6f);
        return s;
    }

    /// <summary>The talking babble of every dialogue speaker ("Dialogue/" + id + "_talk"), five variants each, at its own voice pitch.</summary>
    private static IEnumerable<(string, int, Func<NoiseGenerator, float[]>)> DialogueVoices()
    {
        (string Id, float VoiceHz)[] voices =
        [
            ("player", 190f), ("coach", 120f), ("training_dummy", 90f), ("vodazivore", 210f), ("zelvra", 300f), ("dazudevo", 105f),
            ("vizidaz", 170f), ("dereveruda", 85f), ("zazeduzizi", 340f), ("thezirovez", 150f), ("krazelvra", 65f),
            ("anchor", 230f), ("renegade", 140f),
        ];
        foreach (var (id, hz) in voices)
        {
            var voice = hz;
            yield return ("Dialogue/" + id + "_talk", 5, r => SoundRecipes.Babble(r, voice));
        }
    }

    /// <summary>
    /// The opponents' in-fight voices, under their sound prefix (asset folder + "/" + asset prefix): short and long
    /// mumbles and taunts at the fighter's pitch, and the lines said with a sound of their own.
    /// </summary>
    private static IEnumerable<(string, int, Func<NoiseGenerator, float[]>)> OpponentVoices()
    {
        // The bag's creaky mumble: short in the fight, long on the rest screen.
        const float bagHz = 70f;
        yield return (Slamfall.Characters.Opponents.CharacterTutorial.OpponentSfxPrefix + "dialogue_short", 10, r => SoundRecipes.Babble(r, bagHz));
        yield return (Slamfall.Characters.Opponents.CharacterTutorial.OpponentSfxPrefix + "dialogue_long", 5, r => SoundRecipes.Babble(r, bagHz));

        var scammer = Slamfall.Characters.Opponents.CharacterVodaZivore.CharacterAssetDirectory + "/"
                      + Slamfall.Characters.Opponents.CharacterVodaZivore.CharacterAssetPrefix;
        const float scammerHz = 210f;
        yield return (scammer + "dialogue_short", 13, r => SoundRecipes.Babble(r, scammerHz));
        yield return (scammer + "dialogue_long", 5, r => LongBabble(r, scammerHz));
        yield return (scammer + "taunt", 11, r => SoundRecipes.Babble(r, scammerHz * 1.25f));
        // His lines come with a ringing phone, and the taunt ends with a hang-up.
        yield return (scammer + "special_telegraph", 0, PhoneRing);
        yield return (scammer + "taunt_telegraph", 0, PhoneRing);
        yield return (scammer + "special_delivery", 0, r => Mixed(SoundRecipes.Babble(r, scammerHz * 1.1f), SoundRecipes.Slam(r), 0.6f));
        yield return (scammer + "taunt_delivery", 0, r => SoundRecipes.Blip(r, 240f, rising: false));

        var seer = Slamfall.Characters.Opponents.CharacterZelvra.CharacterAssetDirectory + "/" + Slamfall.Characters.Opponents.CharacterZelvra.CharacterAssetPrefix;
        const float seerHz = 300f;
        yield return (seer + "dialogue_short", 10, r => SoundRecipes.Babble(r, seerHz));
        yield return (seer + "dialogue_long", 5, r => LongBabble(r, seerHz));
        // Her special comes with a crystal shimmer.
        yield return (seer + "special_telegraph", 0, r => Mixed(SoundRecipes.Bell(r, 0.8f, 1568f, 0.2f), SoundRecipes.Bell(r, 0.8f, 2349f, 0.15f), 0.6f));
        yield return (seer + "special_delivery", 0, r => Mixed(SoundRecipes.Babble(r, seerHz), SoundRecipes.Bell(r, 0.62f, 784f, 0.12f), 0.5f));

        // The swamp brawler: deep mumbles, a whooping taunt and the gator swing's shout.
        var brawler = Slamfall.Characters.Opponents.CharacterDereverUda.CharacterAssetDirectory + "/"
                      + Slamfall.Characters.Opponents.CharacterDereverUda.CharacterAssetPrefix;
        const float brawlerHz = 82f;
        yield return (brawler + "dialogue_short", 10, r => SoundRecipes.Babble(r, brawlerHz));
        yield return (brawler + "dialogue_long", 5, r => LongBabble(r, brawlerHz));
        yield return (brawler + "taunt", 0, r => MatchCallRecipes.Shout(r, 2, 120f, 0.6f));
        yield return (brawler + "special_delivery", 0, r => MatchCallRecipes.Shout(r, 4, 100f, 0.9f));
        // The gym show-off mumbles low, hums a cocky tune when open and a wavering, sinking one when guarded.
        var showOff = Slamfall.Characters.Opponents.CharacterDazuDevo.CharacterAssetDirectory + "/"
                      + Slamfall.Characters.Opponents.CharacterDazuDevo.CharacterAssetPrefix;
        const float showOffHz = 105f;
        yield return (showOff + "dialogue_short", 5, r => SoundRecipes.Babble(r, showOffHz));
        yield return (showOff + "dialogue_long", 15, r => LongBabble(r, showOffHz));
        yield return (showOff + "humming", Slamfall.Characters.Opponents.CharacterDazuDevo.HumSfxCount, r => Hum(r, showOffHz * 2f, [1f, 1.26f, 1.5f, 1.26f, 1.68f]));
        yield return (showOff + "humming_scared", Slamfall.Characters.Opponents.CharacterDazuDevo.ScaredHumSfxCount, r => Hum(r, showOffHz * 2f, [1.5f, 1.335f, 1.189f, 1f]));
        // The rock star's shrill, furious mumble.
        var rocker = Slamfall.Characters.Opponents.CharacterZazeduzizi.CharacterAssetDirectory + "/"
                     + Slamfall.Characters.Opponents.CharacterZazeduzizi.CharacterAssetPrefix;
        const float rockerHz = 340f;
        yield return (rocker + "dialogue_short", 10, r => SoundRecipes.Babble(r, rockerHz));
        yield return (rocker + "dialogue_long", 5, r => LongBabble(r, rockerHz));

        // The stage magician: a mellow mumble, a cat announcing itself as it leaves the hat, his cats brawling while he is dazed.
        var magician = Slamfall.Characters.Opponents.CharacterVizIdaz.CharacterAssetDirectory + "/"
                       + Slamfall.Characters.Opponents.CharacterVizIdaz.CharacterAssetPrefix;
        const float magicianHz = 170f;
        yield return (magician + "dialogue_short", 10, r => SoundRecipes.Babble(r, magicianHz));
        yield return (magician + "dialogue_long", 5, r => LongBabble(r, magicianHz));
        yield return (magician + "delivery_meow", 0, r => SoundRecipes.Meow(r, 620f));
        // It plays once per daze and is cut when the daze ends, so it lasts past the longest daze.
        yield return (magician + Slamfall.Characters.Opponents.CharacterVizIdaz.DazedLoopSound, 0, r => SoundRecipes.CatBrawl(r, 5.5f));

        // The sea monster: a deep, bubbling gurgle of a voice, the splashes and bubbles of her rising, and her storm sea.
        var monster = Slamfall.Characters.Opponents.CharacterKrazelvra.CharacterAssetDirectory + "/"
                      + Slamfall.Characters.Opponents.CharacterKrazelvra.CharacterAssetPrefix;
        const float monsterHz = 65f;
        yield return (monster + "dialogue_short", 14, r => Mixed(SoundRecipes.Babble(r, monsterHz), SeaSoundRecipes.Bubbles(r, 0.4f), 0.25f));
        yield return (monster + "dialogue_long", 13, r => LongBabble(r, monsterHz));
        yield return (monster + Slamfall.Characters.Opponents.CharacterKrazelvra.BubblesSound, 0, r => SeaSoundRecipes.Bubbles(r, 2f));
        yield return (monster + Slamfall.Characters.Opponents.CharacterKrazelvra.BigSplashSound, 0, r => SeaSoundRecipes.Splash(r, 1.4f, 70f));
        yield return (monster + Slamfall.Characters.Opponents.CharacterKrazelvra.MidSplashSound, 0, r => SeaSoundRecipes.Splash(r, 0.8f, 110f));
        // The sea's loops run long and at unequal lengths, so the calm sea's two layers never line up the same way twice.
        yield return (monster + Slamfall.Characters.Opponents.Backgrounds.KrazelvraBackgroundController.WoodCreakingSound, 0, r => SeaSoundRecipes.Creaking(r, 17f));
        yield return (monster + Slamfall.Characters.Opponents.Backgrounds.KrazelvraBackgroundController.WaveAmbienceSound, 0, r => SeaSoundRecipes.Waves(r, 23f, 5, storm: false));
        yield return (monster + Slamfall.Characters.Opponents.Backgrounds.KrazelvraBackgroundController.StormWavesAmbienceSound, 0, r => SeaSoundRecipes.Waves(r, 29f, 9, storm: true));
        yield return (monster + Slamfall.Characters.Opponents.Backgrounds.KrazelvraBackgroundController.ThunderclapSound, 0, r => SeaSoundRecipes.Thunder(r, heavy: false));
        yield return (monster + Slamfall.Characters.Opponents.Backgrounds.KrazelvraBackgroundController.ThunderclapHeavySound, 0, r => SeaSoundRecipes.Thunder(r, heavy: true));
        // The tag team: tall Dazezu drones low, stocky Rarari yaps high; their book growls, and cackles when it taunts.
        var tagTeam = Slamfall.Characters.Opponents.CharacterZirovez.CharacterAssetDirectory + "/"
                      + Slamfall.Characters.Opponents.CharacterZirovez.CharacterAssetPrefix;
        const float dazezuHz = 120f;
        const float rarariHz = 185f;
        const float bookHz = 58f;
        yield return (tagTeam + "H_dialogue_short", 10, r => SoundRecipes.Babble(r, dazezuHz));
        yield return (tagTeam + "H_dialogue_long", 10, r => LongBabble(r, dazezuHz));
        yield return (tagTeam + "G_dialogue_short", 10, r => SoundRecipes.Babble(r, rarariHz));
        yield return (tagTeam + "G_dialogue_long", 10, r => LongBabble(r, rarariHz));
        yield return (tagTeam + "K_dialogue_short", 5, r => SoundRecipes.Babble(r, bookHz));
        yield return (Slamfall.Characters.Opponents.CharacterZirovez.CharacterAssetDirectory + "/" + Slamfall.Characters.Opponents.CharacterZirovez.BookTauntSound, 0,
            r => LongBabble(r, bookHz * 1.6f));
    }

    // A hummed tune: soft sine notes on the scale steps given, each a little off pitch.
    private static float[] Hum(NoiseGenerator rng, float root, float[] steps)
    {
        var note = rng.Range(0.16f, 0.22f);
        var s = Synthesis.Samples(note * steps.Length + 0.1f, SoundRecipes.Rate);
        for (var i = 0; i < steps.Length; i++) SoundRecipes.Note(s, i * note, note * 0.95f, W.Sine, root * steps[i] * rng.Range(0.98f, 1.02f), 0.5f);
        return s;
    }

    private static float[] LongBabble(NoiseGenerator rng, float voiceHz)
    {
        var first = SoundRecipes.Babble(rng, voiceHz);
        var second = SoundRecipes.Babble(rng, voiceHz * 0.95f);
        var s = new float[first.Length + second.Length];
        first.CopyTo(s, 0);
        second.CopyTo(s, first.Length);
        return s;
    }

    // Two bursts of a trilling bell, the old phone's ring.
    private static float[] PhoneRing(NoiseGenerator rng)
    {
        var s = Synthesis.Samples(0.9f, SoundRecipes.Rate);
        for (var burst = 0; burst < 2; burst++)
            for (var trill = 0; trill < 4; trill++)
            {
                var at = (int)((burst * 0.45f + trill * 0.07f) * SoundRecipes.Rate);
                Synthesis.Mix(s.AsSpan(at), SoundRecipes.Bell(rng, 0.12f, 1320f, 0.03f), 0.6f);
            }
        return s;
    }

    private static float[] Mixed(float[] under, float[] over, float level)
    {
        Synthesis.Mix(under, over, level);
        return under;
    }

    // Seeing stars: a wobbling slide down with two little chimes circling over it.
    private static float[] DazedStart(NoiseGenerator rng)
    {
        var s = SoundRecipes.TimeBend(rng, 880f, 260f, 0.55f);
        Synthesis.Mix(s, SoundRecipes.Bell(rng, 0.55f, 1760f, 0.08f), 0.5f);
        Synthesis.Mix(s, SoundRecipes.Bell(rng, 0.55f, 2093f, 0.12f), 0.35f);
        return s;
    }

    private static IEnumerable<(string, int, Func<NoiseGenerator, float[]>)> RoundCalls()
    {
        for (var round = 0; round <= 10; round++)
        {
            var n = round;
            yield return ("Match/round_" + n, 0, r => SoundRecipes.RoundCall(r, n));
        }
    }

    private static List<string> ExpandEffectNames()
    {
        var names = new List<string>();
        foreach (var (name, variants, _) in Effects)
        {
            if (variants == 0) names.Add(name);
            for (var i = 0; i < variants; i++) names.Add(name + "_" + i);
        }
        return names;
    }

    // FNV-1a over the path: a stable seed per clip.
    private static uint Seed(string path)
    {
        var hash = 2166136261u;
        foreach (var c in path) hash = (hash ^ c) * 16777619u;
        return hash;
    }
}
