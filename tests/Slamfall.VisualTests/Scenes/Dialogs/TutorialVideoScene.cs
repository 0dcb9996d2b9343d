/*
 * Plays a tutorial video dialog from a local file, with a decoder of its own that accepts only the
 * .clip ending. Start registers the decoder before the first Play, and OnDestroy unregisters the
 * same instance. Play writes a small file, points the address controller at it and opens a new
 * dialog, while Update mirrors the video's state in the status line.
 */
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Engine.Video;
using Slamfall.GameStory;
using Slamfall.GUI.Dialogs;
using Slamfall.Match;

namespace Slamfall.VisualTests.Scenes.Dialogs;

/// <summary>
/// The tutorial video before a retry. No video format can be decoded on this machine, so the scene brings its own
/// decoder for a stand-in clip of eight seconds (playing, pause, replay); E tries a real .mp4 file instead, which
/// shows the loading badge and logs the one error line.
/// </summary>
public sealed class TutorialVideoScene : VisualTestScene
{
    public override string Name => "TutorialVideo";

    public override string Description =>
        "the tutorial video on the old television: a stand-in clip plays, Space/click pauses, at its end the badge offers a replay; E: an .mp4 that cannot be decoded here";

    public override void Build(Scene scene)
    {
        var status = DialogStage.Build("Space or click: play/pause · E: an undecodable .mp4 · C: the clip again");
        new GameObject(nameof(Director)).AddComponent<Director>().Status = status;
    }

    private sealed class Director : Behaviour
    {
        private static readonly CharacterTypeWithPrestige Fight = new(CharacterType.TrainingDummy, 0);
        /// <summary>
        /// Held in a field because the same instance must be passed to both Register and
        /// Unregister.
        /// </summary>
        private readonly StandInDecoder _decoder = new();
        private TutorialVideoDialog? _dialog;
        private SceneAddresses? _addresses;

        public Label? Status { get; set; }

        protected override void Start()
        {
            DialogStage.Services();
            VideoDecoders.Register(_decoder);
            Play(".clip");
        }

        protected override void Update()
        {
            var input = World.Current.Input;
            if (input.WasKeyPressed(Key.E)) Play(".mp4");
            else if (input.WasKeyPressed(Key.C)) Play(".clip");
            // The dialog, its video or the label may be missing, and the status line then keeps
            // its last text.
            if (_dialog == null || Status == null) return;
            var video = _dialog!.Video;
            if (video == null) return;
            // An unprepared video may be loading or may have failed, and this check cannot tell
            // which. A prepared one at 3.46 of 8 seconds reads 3.5 / 8.0.
            var text = video.IsPrepared ? $"clip {video.Time:0.0} / {video.Length:0.0} s" + (video.IsPlaying ? " playing" : " stopped") : "loading or failed (see the log)";
            text += " · Space: play/pause · E: .mp4 · C: clip";
            if (text != Status!.Text) Status.Text = text;
        }

        /// <summary>
        /// The registration lives outside this object, so it has to be undone when the scene goes.
        /// </summary>
        protected override void OnDestroy() => VideoDecoders.Unregister(_decoder);

        private void Play(string extension)
        {
            if (_dialog != null) Destroy(_dialog!.GameObject);
            var path = Path.Combine(Application.PersistentDataPath, "tutorial_dummy" + extension);
            // Does nothing if the folder exists, but must come before the write, which throws when
            // the folder is missing.
            Directory.CreateDirectory(Application.PersistentDataPath);
            // The content does not matter to StandInDecoder, which looks only at the path's
            // ending.
            File.WriteAllText(path, "stand-in");
            // One address controller serves every Play; only its address changes.
            if (_addresses == null) _addresses = new GameObject("TutorialUrls").AddComponent<SceneAddresses>();
            var addresses = _addresses!;
            addresses.Address = "file://" + path;
            addresses.CacheVideos = false;
            // Runs after the new address is set and before the dialog is created, so the dialog
            // does not start from the previous address.
            addresses.SetupVideoUrls();
            _dialog = SlamfallDialogFactory.Instance!.CreateTutorialVideoDialog(Fight, true, 1);
        }
    }

    private sealed class StandInDecoder : IVideoDecoder
    {
        /// <summary>
        /// The comparison is case-sensitive: a .clip path yields an eight-second clip, while .mp4
        /// or .CLIP yields null.
        /// </summary>
        public VideoClip? Open(string localPath) => localPath.EndsWith(".clip", StringComparison.Ordinal) ? new VideoClip("stand-in", 8d) : null;
    }

    private sealed class SceneAddresses : TutorialUrlController
    {
        public string? Address { get; set; }

        /// <summary>
        /// The fight is ignored, so every fight gets the address set last.
        /// </summary>
        protected override string? ReadRemoteUrl(CharacterTypeWithPrestige fight) => Address;
    }
}
