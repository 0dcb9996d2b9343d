/*
 * Checks that clips built on worker threads reach the clip registry and that their callbacks run
 * on the main thread. A test starts a batch of path and maker pairs, then RunUntilRegistered steps
 * the rig's host until the batch has nothing left. The registry is static and outlives a test, so
 * both the constructor and Dispose clear it.
 */
using Engine.Audio;
using Engine.Core;

namespace Engine.Tests.Audio;

public sealed class BackgroundClipsTests : IDisposable
{
    private readonly AudioRig _rig = new();
    private readonly List<string> _ready = new();

    public BackgroundClipsTests() => AudioResources.Clear();

    public void Dispose()
    {
        AudioResources.Clear();
        _rig.Dispose();
    }

    [Fact]
    public void Clips_made_on_workers_are_registered_on_the_main_thread_once_each()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        // Each level is its index times 0.05, so a clip filed under the wrong path shows: tone_7
        // must hold 7 * 0.05 = 0.35.
        var makers = Enumerable.Range(0, 12).Select(i => ($"Sounds/UI/tone_{i}", (Func<AudioClip>)(() => AudioRig.Constant(i * 0.05f, 0.1f)))).ToList();

        var batch = BackgroundClips.Start(makers, workers: 3, (path, _) =>
        {
            Assert.Equal(mainThread, Environment.CurrentManagedThreadId);
            _ready.Add(path);
        });
        RunUntilRegistered(batch);

        // Both sides are sorted because three workers finish in no fixed order. A path registered
        // twice would make the lists differ in length.
        Assert.Equal(makers.Select(m => m.Item1).Order(), _ready.Order());
        Assert.Equal(0.35f, AudioResources.Load("Sounds/UI/tone_7")!.Samples[0]);
    }

    [Fact]
    public void A_clip_loaded_before_a_worker_reached_it_is_made_on_the_spot_and_plays()
    {
        using var gate = new ManualResetEventSlim();
        var makers = new List<(string, Func<AudioClip>)>
        {
            ("Music/slow", () =>
            {
                // Holds the only worker inside the first maker until the test sets the gate, so it
                // cannot have reached the click.
                gate.Wait();
                return AudioRig.Constant(0.1f, 0.1f);
            }),
            ("Sounds/UI/click", () => AudioRig.Constant(0.5f, 1f)),
        };
        var batch = BackgroundClips.Start(makers, workers: 1, (path, _) => _ready.Add(path));

        // The one worker is stuck on the first clip; the second is asked for now.
        var source = _rig.Source(AudioResources.Load("Sounds/UI/click"));
        source.Play();
        _rig.Host.RunFrames(2);
        Assert.Equal(0.5f, _rig.LastLeft, 1e-5f);

        gate.Set();
        RunUntilRegistered(batch);
        // The click comes first although it was listed second, because the load made it while the
        // worker was still waiting.
        Assert.Equal(["Sounds/UI/click", "Music/slow"], _ready);
    }

    [Fact]
    public void A_maker_that_fails_on_a_worker_is_logged_once_and_its_path_forgotten()
    {
        using var log = new LogCapture();
        var batch = BackgroundClips.Start([("Music/broken", () => throw new InvalidOperationException("no recipe"))], workers: 1);
        RunUntilRegistered(batch);

        var entry = Assert.Single(log.Entries);
        Assert.Equal(LogKind.Error, entry.Kind);
        Assert.Contains("no recipe", entry.Message);
        Assert.False(AudioResources.IsRegistered("Music/broken"));
    }

    // Frames until every clip is registered; the workers run in real time, so each frame yields a little.
    private void RunUntilRegistered(BackgroundClips batch)
    {
        // The cap ends a stuck batch at the assertion below instead of hanging the run.
        for (var i = 0; i < 20_000 && batch.Left > 0; i++)
        {
            _rig.Host.RunFrames(1);
            Thread.Sleep(1);
        }
        Assert.Equal(0, batch.Left);
    }
}
