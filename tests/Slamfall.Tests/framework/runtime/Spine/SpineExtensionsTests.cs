/*
 * Tests the extension methods that play cues on a skeleton and answer questions about its clips
 * and tracks. The shared figure has four clips of known length, from 0.5 to 2 seconds, and these
 * lengths decide the expected results, so changing one can change which entry is awaited. Problems
 * are reported through null or false, and the error log separates a misuse from a harmless empty
 * request.
 */
using Engine.Core;
using Engine.Skeleton;
using Rodidu.Utils.Spine.Extensions;
using Slamfall.GameStory.Dialogue;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Framework.Spine;

public sealed class SpineExtensionsTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly SkeletonAnimation _figure = SpineFigures.World(SpineFigures.Clips(("short", 0.5f), ("one", 1f), ("two", 2f), ("other_two", 2f)));

    public void Dispose() => _world.Dispose();

    private static StoryDialogueEntry.AnimationData Cue(string name, bool add = false, int track = 0) =>
        new() { animationName = name, addAnimation = add, trackIndex = track };

    [Theory]
    [InlineData("one,two", "two")]
    [InlineData("two,+short", "short")]
    [InlineData("two,other_two@1", "two")]
    public void Playing_a_list_of_cues_answers_the_entry_to_wait_for(string cues, string awaited)
    {
        var list = cues.Split(',').Select(c =>
        {
            // Without an '@' the cue goes to track 0.
            var track = c.Contains('@') ? int.Parse(c[(c.IndexOf('@') + 1)..]) : 0;
            var name = c.Split('@')[0];
            return Cue(name.TrimStart('+'), name.StartsWith('+'), track);
        }).ToList();

        Assert.Equal(awaited, _figure.PlayAllAnimations(list)!.AnimationName);
    }

    [Fact]
    public void An_empty_list_plays_nothing_quietly_and_a_missing_skeleton_is_an_error()
    {
        Assert.Null(_figure.PlayAllAnimations(new List<StoryDialogueEntry.AnimationData>()));
        Assert.Empty(_world.Lines(LogKind.Error));

        // Extension methods can be called on a null receiver, so the helper itself has to handle
        // it; the cast picks the overload.
        Assert.Null(((SkeletonAnimation?)null).PlayAllAnimations(new List<StoryDialogueEntry.AnimationData> { Cue("one") }));
        Assert.Null(((SkeletonAnimation?)null).SetAnimation("one", true, 2));
        Assert.Contains("RodiduSpineExtensions.SetAnimation(one, True, 2): ERROR! skeleton is null!", _world.Lines(LogKind.Error));
    }

    [Fact]
    public void Animation_checks_answer_for_every_cue_and_for_the_skeletons_data()
    {
        // An empty list asks for nothing, so the answer is true.
        Assert.True(_figure.HasAllAnimations(new List<StoryDialogueEntry.AnimationData>()));
        Assert.True(_figure.HasAllAnimations(new List<StoryDialogueEntry.AnimationData> { Cue("one"), Cue("two") }));
        // The missing clip stands between two existing ones, so checking only the first or last
        // cue would not be enough.
        Assert.False(_figure.HasAllAnimations(new List<StoryDialogueEntry.AnimationData> { Cue("one"), Cue("missing"), Cue("two") }));
        Assert.True(_figure.HasAssetAnimation("short"));
        Assert.False(_figure.HasAnimation("missing"));

        // This component never gets skeleton data; the check then answers false and logs, instead
        // of throwing.
        var empty = new GameObject("Empty").AddComponent<SkeletonAnimation>();
        Assert.False(empty.HasAssetAnimation("one"));
        Assert.Contains("RodiduSpineExtensions.HasAnimation(one): skeleton has no SkeletonDataAsset!", _world.Lines(LogKind.Error));
    }

    [Fact]
    public void The_current_entry_is_the_first_playing_track_from_zero_up()
    {
        Assert.Null(_figure.GetCurrentTrackEntry());
        var onTrackOne = _figure.SetAnimation("one", false, 1);

        // Track 0 is empty, so the search moves up and finds the entry on track 1.
        Assert.Same(onTrackOne, _figure.GetCurrentTrackEntry());
        _figure.ClearAllTracks();
        Assert.Null(_figure.GetCurrentTrackEntry());
    }

    [Fact]
    public void The_real_time_length_of_an_entry_follows_both_time_scales()
    {
        var entry = _figure.SetAnimation("two")!;
        entry.TimeScale = 2f;
        _figure.AnimationState!.TimeScale = 0.5f;

        // The clip's 2 seconds are divided by both scales: 2 / (2 × 0.5) = 2. Using only the
        // entry's scale would give 1, and only the state's would give 4.
        Assert.Equal(2f, _figure.GetRealTimeTrackDuration(entry));
    }

    [Fact]
    public void An_entrys_time_scale_can_be_tweened_and_the_tween_belongs_to_the_entry()
    {
        var entry = _figure.SetAnimation("two")!;

        var tween = entry.DOTimeScaleTo(3f, 0.5f);
        // Forty frames must cover the 0.5 second tween, so a frame has to last at least 0.0125
        // seconds for the end value to be reached.
        _world.Host.RunFrames(40);

        Assert.Same(entry, tween.Target);
        Assert.Equal(3f, entry.TimeScale, 3);
    }
}
