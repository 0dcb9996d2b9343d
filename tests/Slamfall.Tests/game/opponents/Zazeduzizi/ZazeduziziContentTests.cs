/*
 * Checks that the data shipped for the opponent Zazeduzizi matches what her code asks for:
 * skeleton clips and their events, scenes, text tables and voice clips. The names come from the
 * live character in a ZazeduziziRing, from her constants or from lists in the tests, and are
 * looked up in the skeleton file, the JSON tables or the game's sound table. xUnit builds a new
 * instance, and with it a new ring, for each fact and theory row, and Dispose closes that ring.
 * The error checks read the log of the ring's world, so they must come after the calls that could
 * write to it.
 */
using System.Text.Json;
using Engine.Core;
using Rodidu.Audio;
using Slamfall.Audio;
using Engine.Skeleton;
using Slamfall.Characters.Opponents;
using Slamfall.Match.Scenes;
using Slamfall.Scenes;
using Slamfall.Utils;

namespace Slamfall.Tests.Game.Opponents.Zazeduzizi;

public sealed class ZazeduziziContentTests : IDisposable
{
    private static readonly HorizontalPosition[] Sides = [HorizontalPosition.LEFT, HorizontalPosition.RIGHT];

    /// <summary>
    /// Neutral counts as a position of its own, so each positional method runs five times, against
    /// two runs for each method that takes a side.
    /// </summary>
    private static readonly EventPosition[] Positions =
        [EventPosition.upperLeft, EventPosition.upperRight, EventPosition.lowerLeft, EventPosition.lowerRight, EventPosition.neutral];

    private readonly ZazeduziziRing _ring = new();

    public void Dispose() => _ring.Dispose();

    /// <summary>Every clip her code can ask for, through her own operations, with the events that code waits for.</summary>
    [Fact]
    public void Her_skeleton_has_every_clip_her_code_plays_with_the_events_it_waits_for()
    {
        var her = _ring.Her;
        // The calls run at once, in the order written, on the live skeleton. A null result is kept
        // in the list, so that one assertion below can judge all of them.
        var played = new List<TrackEntry?>
        {
            her.PlayStartFightAnimation(), her.PlayIdleAnimation(), her.AddIdleAnimation(), her.PlayEnterDazedAnimation(), her.AddDazedAnimation(),
            her.PlayDazedBlowoutAnimation(), her.PlayWinAnimation(), her.AddWinIdleAnimation(), her.PlayWinToIdleAnimation(), her.PlayTauntAnimation(),
            her.EnableRageEffectTrack(), her.DisableRageEffectTrack(), her.PlayDazedLayerAnimation(),
        };
        foreach (var side in Sides)
            played.AddRange([
                her.PlayStartPunchesAnimation(side), her.AddCrossPunchAnimation(side), her.AddStartJabAnimation(side), her.PlayDamagedSpecialAnimation(side),
                her.PlayDazedTauntBlowoutAnimation(side), her.PlayFallDownAnimation(side), her.PlayFallDownSpecialedAnimation(side),
                her.PlayKnockedDownIdleAnimation(side), her.PlayGetUpAnimation(side), her.PlayFakeGetUpAnimation(side), her.PlayInstantRageAnimation(side),
                her.PlayCakeSmashAnimation(side), her.AddCakeSmashAnimation(side), her.AddCakeSmashResetAnimation(side), her.PlayCakeSlideInAnimation(side),
                her.PlayGarterTossAnimation(side), her.PlayGarterTossFromDodgeAnimation(side), her.PlayDamagedTauntAnimation(side), her.PlayDodgeAnimation(side),
            ]);
        foreach (var at in Positions)
            played.AddRange([
                her.PlayPunchAnimation(at), her.AddPunchAnimation(at), her.AddPunchToIdleAnimation(at), her.PlayBlockAnimation(at), her.PlayDamagedAnimation(at),
                her.PlayDazeDamagedAnimation(at), her.PlayCakeCounteredAnimation(at), her.PlayCakeCounteredSpecialAnimation(at),
            ]);
        foreach (var rest in new[] { "talking_healthy", "talking_damaged", "idle_healthy", "idle_damaged" }) played.Add(her.SetAnimation(rest, true));
        played.Add(her.SetAnimation("layer_light_swing", true, 1));

        Assert.All(played, Assert.NotNull);
        // The log belongs to the whole world, so only entries that mention her count, in whatever
        // letter case.
        Assert.DoesNotContain(_ring.World.Errors, e => e.Contains("zazeduzizi", StringComparison.OrdinalIgnoreCase));

        // Loaded again here because ZazeduziziRing.Data keeps only the skeleton and drops the load
        // errors.
        var (data, errors) = OpponentSkeletons.Load(CharacterZazeduzizi.SkeletonName);
        Assert.Empty(errors);
        // Gives the event names in the order the clip stores them, so Assert.Equal on the result
        // also checks their order, while Assert.Contains checks presence only. A clip that is not
        // in the file ends the test with a null reference.
        string[] Events(string clip) => data.FindAnimation(clip)!.Events.Select(e => e.Name).ToArray();
        foreach (var s in new[] { "l", "r" })
        {
            foreach (var punch in new[] { "punch_cross_", "punch_jab_", "punch_hook_" }) Assert.Contains("jab", Events(punch + s));
            // The suffix is added last: for the left side the dodge variant becomes
            // garter_toss_l_from_dodge_throw.
            foreach (var special in new[] { "garter_toss_" + s, "garter_toss_" + s + "_from_dodge", "cake_attack_" + s, "rage_throw_bouquet_" + s })
                Assert.Contains("special", Events(special + "_throw"));
            foreach (var windup in new[] { "punch_windup_from_idle_to_" + s, "garter_toss_" + s + "_windup", "rage_throw_bouquet_" + s + "_windup" })
                Assert.Equal(["tell_on", "tell_off"], Events(windup));
            // The smash itself can be countered up to its hit: a tell up to the special event.
            Assert.Equal(["tell_on", "special", "tell_off"], Events("cake_attack_" + s + "_throw"));
            Assert.Equal(["trigger"], Events("dodge_" + s));
            Assert.Equal(["mat_impact"], Events("kd_falling_" + s));
            Assert.Equal(["mat_impact"], Events("specialed_to_down_" + s));
            Assert.Contains("vulnerable_on", Events("recover_taunt_" + s));
        }
        Assert.Equal(["heal", "heal", "heal"], Events("taunt"));
        Assert.Contains("vulnerable_on", Events("recover"));
        // The loop above asks only that both hooks carry a jab; the left one must also open her
        // after the blow and close that opening before the clip ends.
        Assert.Equal(["jab", "vulnerable_on", "vulnerable_off"], Events("punch_hook_l"));
        // Every event name in the file is one her code or the opponent base knows.
        string[] known = ["jab", "special", "tell_on", "tell_off", "vulnerable_on", "vulnerable_off", "trigger", "heal", "mat_impact"];
        Assert.All(data.Animations.SelectMany(a => a.Events), e => Assert.Contains(e.Name, known));
    }

    [Fact]
    public void Her_scenes_are_registered_and_put_her_in_the_ring_and_in_her_corner_of_the_rest()
    {
        // The game registers its sounds before any scene loads; her scenes play hers as they wake.
        GameSounds.RegisterAll();
        GameScenes.RegisterAll();
        // Additive loading keeps what is already there, so the ring's own fighter lives on beside
        // the one this scene creates.
        SceneManager.LoadScene(CharacterZazeduzizi.OpponentCharacterScenes[0], LoadSceneMode.Additive);
        _ring.Frames();

        // Single throws unless exactly one other fighter of her type exists, so a scene that
        // creates none, or two, fails here.
        var her = EngineObject.FindAll<CharacterZazeduzizi>(true).Single(z => z != _ring.Her);
        Assert.Equal(FighterSceneBuilder.OpponentPosition, her.Transform.Position);
        Assert.NotNull(her.Skeleton!.Skeleton);
        // The clip she woke up playing must exist in her file; the lookup gives null for an
        // unknown name.
        Assert.NotNull(ZazeduziziRing.Data.FindAnimation(her.CurrentAnimationName));
        // Her half of the rest between rounds shows her skeleton, with the clips the rest scene plays.
        SceneManager.LoadScene(CharacterZazeduzizi.OpponentRestScenes[0], LoadSceneMode.Additive);
        _ring.Frames();
        // Checked once for both scenes. The second condition also catches missing-clip errors that
        // do not mention her by name.
        Assert.DoesNotContain(_ring.World.Errors, e => e.Contains("zazeduzizi", StringComparison.OrdinalIgnoreCase) || e.Contains("no clip", StringComparison.Ordinal));
    }

    /// <summary>Every line her fight says: the opponent's lines and her own, as numbered variants, and her name and challenges.</summary>
    [Theory]
    [InlineData("strings")]
    [InlineData("strings-es")]
    [InlineData("strings-pt")]
    [InlineData("strings-fr")]
    public void Every_line_she_says_is_in_each_table(string table)
    {
        // Bare line names: GetDialogueKey turns each into a table key, and the variant number is
        // added after that.
        string[] lines =
        [
            "counter_punched", "gloat", "knocks_down_player", "knocked_down", "knocked_out", "tqx_knocked_out", "recovery", "taunt", "taunt_losing",
            "taunt_winning", "rest_winning", "rest_losing", "tip", "prestige_1_tip",
            "cake_smash_counter_punched", "cake_smash_counter_specialed", "garter_toss_instant_kd", "garter_toss_counter_specialed",
        ];
        var path = Path.Combine(AppContext.BaseDirectory, "assets", "Strings", table + ".json");
        // The table must be one flat object of text values; a nested object or a number would make
        // the deserializer throw.
        var texts = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path))!;
        var her = _ring.Her;

        // Variant 0 stands for the whole line here: higher variant numbers are not looked up.
        Assert.All(lines, line => Assert.True(texts.ContainsKey(her.GetDialogueKey(line) + "_0"), table + " lacks " + line));
        Assert.Contains(her.AssetPrefix + "name", texts.Keys);
        // The bound is inclusive because the constant is itself a challenge index: a value of 2
        // would require descriptions 0, 1 and 2.
        for (var i = 0; i <= CharacterZazeduzizi.FirstAttackTauntCounterChallenge; i++) Assert.Contains(her.AssetPrefix + "challenge_desc_" + i, texts.Keys);
    }

    [Fact]
    public void Her_voice_has_every_variant_she_plays()
    {
        // The game's sound table: what the launch registers in every world.
        var table = GameSounds.Paths.ToHashSet(StringComparer.Ordinal);
        var her = _ring.Her;
        // Builds the full sound paths from the shared prefix, her own prefix and a variant number
        // that starts at 0: a count of 3 gives the endings _0, _1 and _2. The counts come from her
        // code, so raising one there requires new entries in the sound table.
        string[] Clips(string name, int count) => Enumerable.Range(0, count).Select(i => SoundController.SoundsPrefix + her.SfxPrefix + name + "_" + i).ToArray();

        Assert.All(Clips("dialogue_short", her.DialogueSfxCount), clip => Assert.Contains(clip, table));
        Assert.All(Clips("dialogue_long", her.LongDialogueSfxCount), clip => Assert.Contains(clip, table));
        Assert.Equal(0, her.TauntSfxCount); // her taunt plays a short line
    }
}
