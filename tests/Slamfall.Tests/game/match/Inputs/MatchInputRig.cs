using Engine.Core;
using Engine.Services;
using Engine.Services.Haptics;
using Rodidu.Scenes.States;
using Slamfall.Inputs;
using Slamfall.Inputs.Events;
using Slamfall.Inputs.Touch;
using Slamfall.Match.Events;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Game.Match.Inputs;

/// <summary>
/// A match scene's input objects on the headless host (controls handler, touch and controller managers) and a log of
/// the control events they raise, as "Punch UPPER LEFT", "Block LOWER release", "Tap", "Tap release", "Pause".
/// </summary>
internal sealed class MatchInputRig : IDisposable
{
    public MatchInputRig(bool touch = true, bool controller = true)
    {
        World = new GameWorld(printLogs: false);
        PlatformServices.Haptics = Haptics;
        _ = SceneStateController.Instance;
        ControlPunch.AddListener(e => Events.Add("Punch " + e.Position.verticalPosition + " " + e.Position.horizontalPosition));
        ControlBlock.AddListener(e => Events.Add("Block " + e.VerticalPosition + (e.DidRelease ? " release" : "")));
        ControlDodge.AddListener(e => Events.Add("Dodge " + e.HorizontalPosition));
        ControlSpecial.AddListener(e => Events.Add("Special " + e.Position.verticalPosition + " " + e.Position.horizontalPosition));
        ScreenTapped.AddListener(e => Events.Add(e.DidRelease ? "Tap release" : "Tap"));
        PauseMatch.AddListener(e => Events.Add(e.Pause ? "Pause" : "Resume"));
        var match = new GameObject("MatchInput");
        Handler = match.AddComponent<SlamfallControlsHandler>();
        if (touch) Touch = match.AddComponent<TouchInputManager>();
        if (controller) Controller = match.AddComponent<ControllerInputManager>();
        Host.Step();
    }

    public GameWorld World { get; }
    public Engine.Hosting.HeadlessHost Host => World.Host;
    public RecordingHapticsPlugin Haptics { get; } = new();
    public SlamfallControlsHandler Handler { get; }
    public TouchInputManager? Touch { get; }
    public ControllerInputManager? Controller { get; }
    public List<string> Events { get; } = new();

    /// <summary>The control events only, without the taps.</summary>
    public List<string> Controls => Events.Where(e => !e.StartsWith("Tap", StringComparison.Ordinal)).ToList();

    public void Dispose() => World.Dispose();
}
