/*
 * Checks which sound name a skeleton timeline event leads to, using a controller that records the
 * names it is asked to play. The event's Int and the number ending its file name together decide
 * whether the exact file or one of several variants is chosen.
 */
using Engine.Skeleton;
using Rodidu.Audio;
using Rodidu.Utils.Random;
using Slamfall.Tests.Framework.TimeManagement;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Framework.Audio;

public sealed class SpineAudioEventTests : IDisposable
{
    private readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// An Int of -1 plays the named file. With 0 the trailing number sets the range, so punch_2
    /// implies variants 0 to 2; 4 gives 0 to 3. A name without a number has no variants.
    /// </summary>
    [Theory]
    [InlineData("Generic/punch_2.wav", -1, new[] { "Generic/punch_2" })]
    [InlineData("Generic/punch_2.wav", 0, new[] { "Generic/punch_0", "Generic/punch_1", "Generic/punch_2" })]
    [InlineData("Generic/punch_2.wav", 4, new[] { "Generic/punch_0", "Generic/punch_1", "Generic/punch_2", "Generic/punch_3" })]
    [InlineData("UI/whoosh.ogg", 0, new[] { "UI/whoosh" })]
    public void A_timeline_event_plays_its_sound_or_one_of_the_variants_its_file_name_implies(string audio, int value, string[] allowed)
    {
        var sounds = new Engine.Core.GameObject("Sounds").AddComponent<RecordingSoundController>();
        var played = new HashSet<string>();
        // A fixed seed makes the 60 draws repeatable, so seeing each variant does not depend on
        // luck.
        RodiduRandom.SetSeed(7);

        for (var i = 0; i < 60; i++)
            Assert.True(sounds.HandleSpineAudioEvent(new TimelineEvent("sfx", 0f) { Audio = audio, Int = value }));

        foreach (var name in sounds.Played) played.Add(name);
        Assert.Equal(allowed.OrderBy(n => n), played.OrderBy(n => n));
    }

    [Fact]
    public void An_event_without_an_audio_name_plays_nothing()
    {
        var sounds = new Engine.Core.GameObject("Sounds").AddComponent<RecordingSoundController>();

        Assert.False(sounds.HandleSpineAudioEvent(new TimelineEvent("hit", 0f)));
        Assert.Empty(sounds.Played);
    }

    /// <summary>
    /// Even a count of 0 gets the _0 suffix.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_random_sound_of_one_variant_or_none_is_always_variant_zero(int count) =>
        Assert.Equal("UI/results_stamp_0", SoundController.BuildRandomSoundName("UI/results_stamp", count));
}
