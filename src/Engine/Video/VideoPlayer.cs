using Engine.Core;
using Engine.Rendering;

namespace Engine.Video;

/// <summary>
/// Plays a clip from a local file (a path or a "file://" address). <see cref="Prepare"/> opens the file through
/// <see cref="VideoDecoders"/>; on the next frame either <see cref="PrepareCompleted"/> or <see cref="ErrorReceived"/>
/// follows. Playing advances in real time; reaching the end raises <see cref="LoopPointReached"/> and stops, unless
/// <see cref="IsLooping"/>. Remote addresses are not streamed: they fail like an unreadable file.
/// </summary>
public sealed class VideoPlayer : Behaviour
{
    private const string FileScheme = "file://";

    private readonly Dictionary<ushort, float> _trackVolumes = new();
    private VideoClip? _clip;
    private bool _preparing;
    private string? _pendingError;
    private int _preparedOnFrame;

    /// <summary>The address of the clip: a local path or a "file://" address.</summary>
    public string? Url { get; set; }

    /// <summary>The texture the frames are drawn into.</summary>
    public RenderTexture? TargetTexture { get; set; }

    public bool IsLooping { get; set; }

    public bool IsPrepared => _clip is not null && !_preparing;
    public bool IsPlaying { get; private set; }
    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public double Time { get; private set; }

    /// <summary>The clip's length in seconds; 0 before it is prepared.</summary>
    public double Length => _clip?.Length ?? 0d;


    public event Action<VideoPlayer>? PrepareCompleted;
    public event Action<VideoPlayer>? LoopPointReached;
    public event Action<VideoPlayer, string>? ErrorReceived;

    public void SetDirectAudioVolume(ushort track, float volume) => _trackVolumes[track] = Math.Clamp(volume, 0f, 1f);

    public float GetDirectAudioVolume(ushort track) => _trackVolumes.GetValueOrDefault(track, 1f);

    /// <summary>Opens the clip at <see cref="Url"/>; the outcome is reported on the next frame.</summary>
    public void Prepare()
    {
        _clip = null;
        _preparing = true;
        _preparedOnFrame = Engine.Core.Time.FrameCount;
        _pendingError = null;
        var url = Url;
        if (string.IsNullOrWhiteSpace(url)) _pendingError = "No video address was given.";
        else if (url.Contains("://", StringComparison.Ordinal) && !url.StartsWith(FileScheme, StringComparison.Ordinal))
            _pendingError = "Remote videos are not streamed here: " + url;
        else
        {
            var path = url.StartsWith(FileScheme, StringComparison.Ordinal) ? url[FileScheme.Length..] : url;
            if (!File.Exists(path)) _pendingError = "No video file at " + path;
            else
            {
                _clip = VideoDecoders.Open(path);
                if (_clip is null) _pendingError = "The video " + Path.GetFileName(path) + " cannot be decoded here.";
            }
        }
    }

    public void Play()
    {
        if (_clip is null)
        {
            if (!_preparing) Prepare();
            IsPlaying = true;
            return;
        }
        IsPlaying = true;
        IsPaused = false;
    }

    public void Pause()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        IsPaused = true;
    }

    /// <summary>Stops and rewinds; the clip has to be prepared again.</summary>
    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
        Time = 0d;
        _clip = null;
        _preparing = false;
        _pendingError = null;
    }

    protected override void Update()
    {
        if (_preparing)
        {
            if (Engine.Core.Time.FrameCount <= _preparedOnFrame) return;
            _preparing = false;
            if (_pendingError is not null)
            {
                var message = _pendingError;
                _pendingError = null;
                IsPlaying = false;
                ErrorReceived?.Invoke(this, message);
                return;
            }
            PrepareCompleted?.Invoke(this);
            return;
        }
        if (!IsPlaying || _clip is null) return;
        Time += Engine.Core.Time.UnscaledDeltaTime;
        if (Time < _clip.Length) return;
        if (IsLooping)
        {
            Time %= Math.Max(_clip.Length, 1e-6);
            LoopPointReached?.Invoke(this);
            return;
        }
        Time = _clip.Length;
        IsPlaying = false;
        LoopPointReached?.Invoke(this);
    }
}
