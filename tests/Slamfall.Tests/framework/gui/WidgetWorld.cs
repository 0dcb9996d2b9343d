using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Services;
using Engine.Services.Haptics;
using Engine.UI;
using Rodidu.Inputs;
using Slamfall.Tests.Framework.Strings;
using Slamfall.Tests.Framework.TimeManagement;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Framework.Gui;

/// <summary>
/// A screen for widget tests: a canvas with an event system, the analytics, sounds and haptics recorded, and the
/// mouse driven through the engine's input.
/// </summary>
public sealed class WidgetWorld : IDisposable
{
    public WidgetWorld()
    {
        World = new GameWorld();
        World.StartSceneStates();
        Analytics = RecordedAnalytics.Install();
        Sounds = new GameObject("Sounds").AddComponent<RecordingSoundController>();
        Haptics = new RecordingHapticsPlugin();
        PlatformServices.Haptics = Haptics;
        Events = new GameObject("EventSystem").AddComponent<EventSystem>();
        var canvas = UIObject.Create("Canvas");
        ((RectTransform)canvas.Transform).Stretch();
        Canvas = canvas.AddComponent<Canvas>();
        Mouse(new Vector2(1f, 1f));
    }

    public GameWorld World { get; }
    public RecordedAnalytics Analytics { get; }
    public RecordingSoundController Sounds { get; }
    public RecordingHapticsPlugin Haptics { get; }
    public EventSystem Events { get; }
    public Canvas Canvas { get; }
    public Transform Root => Canvas.Transform;

    public void Step(int frames = 1) => World.Host.RunFrames(frames);

    /// <summary>Moves the mouse there with the buttons as given, for one frame.</summary>
    public void Mouse(Vector2 at, bool left = false, bool right = false)
    {
        var input = World.Host.Input;
        input.MousePosition = at;
        input.MouseButtons[(int)MouseButton.Left] = left;
        input.MouseButtons[(int)MouseButton.Right] = right;
        World.Host.Step();
    }

    /// <summary>Points at <paramref name="at"/>, presses and releases the left (or right) button there.</summary>
    public void Click(Vector2 at, bool right = false)
    {
        Mouse(at);
        Mouse(at, left: !right, right: right);
        Mouse(at);
    }

    public static Vector2 CenterOf(Component component) => ((RectTransform)component.Transform).Rect.Center;

    /// <summary>The player uses keys or a gamepad from now on.</summary>
    public static void UseKeyboard() => RodiduControlsManager.Instance.LastUsedControlType = ControlType.Keyboard;

    public void Dispose() => World.Dispose();
}
