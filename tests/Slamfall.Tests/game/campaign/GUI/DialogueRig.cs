using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;
using Rodidu.Audio;
using Rodidu.Debug.Constants;
using Rodidu.GUI.Text;
using Rodidu.Inputs;
using Rodidu.Utils.Strings;
using Rodidu.Utils.Strings.Localization;
using Slamfall.Audio;
using Slamfall.GameStory.Dialogue;
using Slamfall.GUI.Story;
using Slamfall.Scenes.States;
using Slamfall.Storage.Settings;

namespace Slamfall.Tests.Game.Campaign.GUI;

/// <summary>
/// A game scene's dialogue on the headless host: the shipped strings, skeletons and sounds, the controls manager
/// (so key and pad presses reach the views as any-input events), a data folder of its own, and a record of the
/// sounds played and stopped ("play UI/transition_plink_1", "stop Sounds/Dialogue/x_talk_2").
/// </summary>
internal sealed class DialogueRig : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly string _data = Path.Combine(Path.GetTempPath(), "dialogue-" + Guid.NewGuid().ToString("N"));

    public DialogueRig()
    {
        Host = new HeadlessHost(new EngineOptions { DataPath = _data });
        DebugConstants.ForcePrintDebugLogs = true;
        Log = new LogCapture();
        new GameObject(nameof(SlamfallSceneStateController)).AddComponent<SlamfallSceneStateController>();
        new GameObject("Strings").AddComponent<StringLoader>();
        new GameObject("Localization").AddComponent<RodiduLocalizationController>();
        Sounds = new GameObject("Sounds").AddComponent<RecordingSounds>();
        new GameObject("Music").AddComponent<MusicController>();
        new GameObject("Settings").AddComponent<SlamfallSettingsController>();
        GameSounds.Preload(AudioController.Instance);
        _ = RodiduControlsManager.Instance;
        var canvas = UIObject.Create("GameCanvas");
        ((RectTransform)canvas.Transform).Stretch();
        canvas.AddComponent<Canvas>();
        Canvas = canvas.Transform;
        Host.Step(Frame);
    }

    public HeadlessHost Host { get; }

    public LogCapture Log { get; }

    public RecordingSounds Sounds { get; }

    public Transform Canvas { get; }

    public IEnumerable<string> Warnings => Log.Messages(LogKind.Warning);

    public IEnumerable<string> Errors => Log.Messages(LogKind.Error);

    /// <summary>The story view with the dialogue set up, enabled as the game controller enables it (the tap lock starts now).</summary>
    public StoryDialogueView Story(StoryDialogue dialogue)
    {
        var view = StoryDialogueViewBuilder.Build(Canvas);
        view.Initialize(dialogue);
        view.GameObject.SetActive(true);
        view.Enabled = true;
        return view;
    }

    public void Run(float seconds)
    {
        var frames = (int)MathF.Round(seconds / Frame);
        for (var i = 0; i < frames; i++) Host.Step(Frame);
    }

    /// <summary>Presses and lets go of a key, one frame each.</summary>
    public void Tap(Key key = Key.Space)
    {
        Host.SetKey(key, true);
        Host.Step(Frame);
        Host.SetKey(key, false);
        Host.Step(Frame);
    }

    public void TapPad(GamepadButton button)
    {
        Host.SetGamepadButton(0, button, true);
        Host.Step(Frame);
        Host.SetGamepadButton(0, button, false);
        Host.Step(Frame);
    }

    public int Plinks => Sounds.Played.Count(s => s == "UI/transition_plink_1");

    /// <summary>The alpha byte of every visible character of a label.</summary>
    public static byte[] Alphas(RodiduText label)
    {
        var info = label.TextInfo!;
        var mesh = info.MeshInfo[0];
        return info.CharacterInfo[..info.CharacterCount].Where(c => c.IsVisible).Select(c => mesh.Colors32[c.VertexIndex].A).ToArray();
    }

    public static DynamicString Text(string literal) => new(literal, false, (DynamicStringSwap[]?)null);

    public void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }

    /// <summary>The sound service as the game has it, keeping a list of what was played and stopped.</summary>
    internal sealed class RecordingSounds : SoundController
    {
        public List<string> Played { get; } = new();

        public List<string> Stopped { get; } = new();

        public override (string, int) PlaySound(string soundName, float volume = 1f, float pitch = 1f, bool loop = false, int priority = 256,
            float spatialBlend = 0f, Transform? target = null)
        {
            Played.Add(soundName);
            return base.PlaySound(soundName, volume, pitch, loop, priority, spatialBlend, target);
        }

        public override void StopSoundNoPrefix(string soundName, int instanceId)
        {
            Stopped.Add(soundName);
            base.StopSoundNoPrefix(soundName, instanceId);
        }
    }
}
