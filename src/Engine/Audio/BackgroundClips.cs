using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// Makes clips on worker threads, in the order given, and registers each on the main thread when it is ready (at
/// the start of the frame after it was made). Every path is registered at once as a maker, so a clip loaded before
/// a worker reached it is made on the spot, and one a worker is making is waited for: no sound asked for is lost,
/// it only costs that frame the making. The makers must touch nothing but their own buffers.
/// </summary>
public sealed class BackgroundClips
{
    private const int Waiting = 0;
    private const int Making = 1;
    private const int Made = 2;

    private readonly Job[] _jobs;
    private readonly MainThreadContext _mainThread;
    private readonly Action<string, AudioClip>? _ready;
    private int _next = -1;
    private int _left;

    private BackgroundClips(IReadOnlyList<(string Path, Func<AudioClip> Make)> makers, Action<string, AudioClip>? ready)
    {
        _jobs = new Job[makers.Count];
        for (var i = 0; i < _jobs.Length; i++) _jobs[i] = new Job(makers[i].Path, makers[i].Make);
        _mainThread = World.Current.SyncContext;
        _ready = ready;
        _left = _jobs.Length;
    }

    /// <summary>Clips not registered yet.</summary>
    public int Left => Volatile.Read(ref _left);

    /// <summary>
    /// Registers every path and starts <paramref name="workers"/> threads making the clips in order; <paramref name="ready"/>
    /// runs on the main thread for each clip made (by a worker or on the spot).
    /// </summary>
    public static BackgroundClips Start(IReadOnlyList<(string Path, Func<AudioClip> Make)> makers, int workers,
        Action<string, AudioClip>? ready = null)
    {
        var batch = Register(makers, ready);
        batch.Begin(workers);
        return batch;
    }

    /// <summary>
    /// Registers every path with no worker yet: a clip is made when it is first loaded, or by the workers
    /// <see cref="Begin"/> starts later.
    /// </summary>
    public static BackgroundClips Register(IReadOnlyList<(string Path, Func<AudioClip> Make)> makers,
        Action<string, AudioClip>? ready = null)
    {
        var batch = new BackgroundClips(makers, ready);
        foreach (var job in batch._jobs)
        {
            var owned = job;
            job.Generator = () => batch.Claim(owned);
            AudioResources.Register(job.Path, job.Generator);
        }
        return batch;
    }

    /// <summary>True once <see cref="Begin"/> started the workers.</summary>
    public bool Begun { get; private set; }

    /// <summary>Starts <paramref name="workers"/> threads (at least one) making the clips not made yet, in order; once only.</summary>
    public void Begin(int workers)
    {
        if (Begun) return;
        Begun = true;
        for (var i = 0; i < Math.Max(1, workers); i++)
        {
            var thread = new Thread(Work) { IsBackground = true, Name = nameof(BackgroundClips), Priority = ThreadPriority.BelowNormal };
            thread.Start();
        }
    }

    private void Work()
    {
        for (var i = Interlocked.Increment(ref _next); i < _jobs.Length; i = Interlocked.Increment(ref _next))
        {
            var job = _jobs[i];
            if (Interlocked.CompareExchange(ref job.State, Making, Waiting) != Waiting) continue;
            Make(job);
            _mainThread.Post(_ => Register(job), null);
        }
    }

    // A load before the clip was registered: make it now, or wait for the worker making it.
    private AudioClip Claim(Job job)
    {
        if (Interlocked.CompareExchange(ref job.State, Making, Waiting) == Waiting) Make(job);
        else job.Done.Wait();
        // A failure is thrown to the load, which logs it and forgets the path; a clip goes back to the load, and
        // the ready notice follows next frame, outside the load that asked.
        var first = Forget(job);
        if (job.Failure is { } failure) throw failure;
        if (first && _ready is { } ready) _mainThread.Post(_ => ready(job.Path, job.Clip!), null);
        return job.Clip!;
    }

    private static void Make(Job job)
    {
        try
        {
            job.Clip = job.Make();
        }
        catch (Exception e)
        {
            job.Failure = e;
        }
        Volatile.Write(ref job.State, Made);
        job.Done.Set();
    }

    // Once per clip, on the main thread, whichever of the worker's post or an early load comes first.
    private void Register(Job job)
    {
        if (!Forget(job)) return;
        if (job.Failure is { } failure)
        {
            EngineLog.LogError($"{nameof(BackgroundClips)}: making the clip at '{job.Path}' failed: {failure.GetType().Name}: {failure.Message}");
            AudioResources.Fulfil(job.Path, job.Generator!, null);
            return;
        }
        AudioResources.Fulfil(job.Path, job.Generator!, job.Clip);
        _ready?.Invoke(job.Path, job.Clip!);
    }

    // Counts the job as done; false when it already was.
    private bool Forget(Job job)
    {
        if (job.Registered) return false;
        job.Registered = true;
        Interlocked.Decrement(ref _left);
        return true;
    }

    private sealed class Job(string path, Func<AudioClip> make)
    {
        public readonly string Path = path;
        public readonly Func<AudioClip> Make = make;
        public readonly ManualResetEventSlim Done = new();
        public int State;
        public AudioClip? Clip;
        public Exception? Failure;
        public Func<AudioClip>? Generator;
        public bool Registered;
    }
}
