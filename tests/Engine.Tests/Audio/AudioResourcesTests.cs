/*
 * Checks that loading a clip by path copes with missing clips and failing makers, and makes a
 * registered clip only once. Registrations are static and outlive a test, so they are cleared both
 * before and after each one. Log lines are read through a LogCapture opened before the load.
 */
using Engine.Audio;
using Engine.Core;

namespace Engine.Tests.Audio;

public sealed class AudioResourcesTests : IDisposable
{
    private readonly AudioRig _rig = new();

    public AudioResourcesTests() => AudioResources.Clear();

    public void Dispose()
    {
        AudioResources.Clear();
        _rig.Dispose();
    }

    [Fact]
    public void A_missing_clip_plays_as_silence_with_one_log_line_and_no_exception()
    {
        using var log = new LogCapture();

        var clip = AudioResources.Load("Sounds/UI/nowhere");
        var source = _rig.Source(clip);
        // Playing a null clip must neither throw nor log; the single entry asserted below is the
        // one from the load.
        source.Play();
        _rig.Host.RunFrames(10);

        Assert.Null(clip);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, _rig.Peak());
        var entry = Assert.Single(log.Entries);
        Assert.Equal(LogKind.Warning, entry.Kind);
        Assert.Contains("Sounds/UI/nowhere", entry.Message);
    }

    [Fact]
    public void A_registered_maker_runs_once_on_first_load()
    {
        var made = 0;
        // Registering only stores the maker. The counter shows it runs at the first load, and the
        // second load returns the same object.
        AudioResources.Register("Sounds/UI/click", () =>
        {
            made++;
            return AudioRig.Constant(0.5f, 0.1f);
        });

        Assert.Equal(0, made);
        var first = AudioResources.Load("Sounds/UI/click");
        Assert.Same(first, AudioResources.Load("Sounds/UI/click"));
        Assert.Equal(1, made);
    }

    [Fact]
    public void A_maker_that_fails_is_logged_once_and_gives_null()
    {
        using var log = new LogCapture();
        AudioResources.Register("Music/broken", () => throw new InvalidOperationException("no recipe"));

        Assert.Null(AudioResources.Load("Music/broken"));

        var entry = Assert.Single(log.Entries);
        Assert.Equal(LogKind.Error, entry.Kind);
        Assert.Contains("no recipe", entry.Message);
        // A failed maker loses its registration.
        Assert.False(AudioResources.IsRegistered("Music/broken"));
    }
}
