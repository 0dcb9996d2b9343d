using Rodidu.Debug;
using Engine.Core;
using Engine.Video;
using Rodidu.GUI.Buttons;
using Rodidu.GUI.Dialogs;
using Rodidu.Inputs.Events;
using Rodidu.Storage.Settings;
using Rodidu.Utils.Properties;
using Slamfall.GameStory;
using Slamfall.Match;

namespace Slamfall.GUI.Dialogs;

/// <summary>
/// Plays the opponent's tutorial video (from its cached file or its address) before a retry, with a
/// play/pause/replay button, a close button that leads to the retry and a button to the players' chat server.
/// A clip that cannot be played is logged; the dialog stays open and can be closed.
/// </summary>
public class TutorialVideoDialog : RodiduDialog
{
    private static readonly HashSet<string> s_reportedErrors = new(StringComparer.Ordinal);

    /// <summary>The players' chat server invite, a setting of the game.</summary>
    public const string ChatInviteAddress = Slamfall.Utils.ChatInvite.Address;

    private VideoPlayer? _video;
    private RodiduPlayPauseButton? _playPauseButton;
    private RodiduButton? _retryButton;
    private RodiduButton? _discordButton;
    private CharacterTypeWithPrestige _character = CharacterTypeWithPrestige.invalid;
    private bool _videoEndReached;
    private VideoPlayer? _subscribed;
    private Engine.Rendering.RenderTexture? _targetTexture;

    public VideoPlayer? Video => SetProperty.FindChildSetIfNull(this, ref _video, "vid_player");
    public RodiduPlayPauseButton? PlayPauseButton => SetProperty.FindChildSetIfNull(this, ref _playPauseButton, "btn_playpause");
    public RodiduButton? RetryButton => SetProperty.FindChildSetIfNull(this, ref _retryButton, "btn_close");
    public RodiduButton? DiscordButton => SetProperty.FindChildSetIfNull(this, ref _discordButton, "btn_discord");
    public CharacterTypeWithPrestige Character => _character;
    public bool VideoEndReached => _videoEndReached;

    public virtual bool Setup(CharacterTypeWithPrestige character)
    {
        if (!Setup()) return false;
        _character = character;
        var video = Video;
        if (video.IsAlive())
        {
            video.Url = TutorialUrl(character);
            _targetTexture = video.TargetTexture;
            var settings = RodiduSettingsController.GetInstanceAllowNull();
            video.SetDirectAudioVolume(0, settings.IsNull() ? 1f : settings.SfxVolume);
        }
        if (PlayPauseButton.IsAlive()) PlayPauseButton.GameObject.SetActive(false);
        return true;
    }

    public virtual void PrepareVideo()
    {
        var video = Video;
        if (video.IsAlive()) video.Prepare();
        var button = PlayPauseButton;
        if (button.IsNull()) return;
        button.GameObject.SetActive(true);
        button.SetLoading();
    }

    public virtual void OnPlayPausePressed(RodiduPlayPauseButton? button)
    {
        if (button.IsNull() || IsButtonUntappable(button)) return;
        TogglePlaying(button!);
    }

    public virtual void OnDiscordPressed(RodiduButton? button)
    {
        if (IsButtonUntappable(button)) return;
        Slamfall.Utils.ChatInvite.Open();
    }

    /// <summary>The context button acts as a press of the play/pause button.</summary>
    public virtual void OnNavigationContext(NavigationContext gameEvent)
    {
        if (gameEvent.DidRelease) return;
        OnPlayPausePressed(PlayPauseButton);
    }

    public virtual void OnVideoPrepareCompleted(VideoPlayer video)
    {
        var button = PlayPauseButton;
        if (button.IsAlive()) button.StopLoading();
        video.Play();
        if (button.IsNull()) return;
        button.GameObject.SetActive(true);
        button.Playing = true;
    }

    public virtual void OnVideoEndReached(VideoPlayer video)
    {
        if (PlayPauseButton.IsAlive()) PlayPauseButton.SetReplay();
        _videoEndReached = true;
    }

    /// <summary>
    /// Videos cannot be played in this build (the README says so), so the dialog offered after each lost fight would
    /// report the same failure every time: each failure is a warning, once per run.
    /// </summary>
    public virtual void OnVideoError(VideoPlayer video, string message)
    {
        bool first;
        lock (s_reportedErrors) first = s_reportedErrors.Add(message);
        if (first) RodiduDebug.LogWarning("TutorialVideoDialog.OnVideoError(): WARNING! " + message, LogLevel.Forced, LogLevel.Default);
    }

    protected override void Start() => PrepareVideo();

    protected override void SetDisableableEventListeners()
    {
        base.SetDisableableEventListeners();
        NavigationContext.AddListener(OnNavigationContext);
        var video = Video;
        if (video.IsNull()) return;
        _subscribed = video;
        video.PrepareCompleted += OnVideoPrepareCompleted;
        video.LoopPointReached += OnVideoEndReached;
        video.ErrorReceived += OnVideoError;
    }

    protected override void ClearDisableableEventListeners()
    {
        base.ClearDisableableEventListeners();
        NavigationContext.RemoveListener(OnNavigationContext, 0);
        var video = _subscribed;
        _subscribed = null;
        if (video.IsNull()) return;
        video.PrepareCompleted -= OnVideoPrepareCompleted;
        video.LoopPointReached -= OnVideoEndReached;
        video.ErrorReceived -= OnVideoError;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The target texture is shared: its last frame must not show the next time it is used.
        _targetTexture?.Clear(Color.Clear);
    }

    private void TogglePlaying(RodiduPlayPauseButton button)
    {
        button.Playing = !button.Playing;
        var video = Video;
        if (_videoEndReached)
        {
            _videoEndReached = false;
            button.Playing = true;
            if (video.IsNull()) return;
            video.Stop();
            video.Url = TutorialUrl(_character);
            PrepareVideo();
            return;
        }
        if (video.IsNull()) return;
        if (button.Playing) video.Play();
        else video.Pause();
    }

    private static string? TutorialUrl(CharacterTypeWithPrestige character)
    {
        var urls = TutorialUrlController.GetInstanceAllowNull();
        return urls.IsNull() ? null : urls.GetTutorialUrl(character, true);
    }
}
