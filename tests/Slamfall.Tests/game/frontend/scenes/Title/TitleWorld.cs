using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;
using Rodidu.GUI.Buttons;
using Rodidu.GUI.Dialogs;
using Rodidu.Inputs;
using Rodidu.Scenes.States;
using Rodidu.Storage;
using Slamfall.GameStory;
using Slamfall.Scenes;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Frontend.Scenes.Title;

/// <summary>The whole game headless over one data folder, brought onto the title as a returning player starts there.</summary>
internal sealed class TitleWorld : IDisposable
{
    public RelaunchableGame Game { get; } = new();

    public Engine.Hosting.HeadlessHost Host => Game.Host!;

    public static TitleController Title => TitleController.GetInstance()!;

    public static RodiduDialog? Top => RodiduDialogController.Instance.TopDialog;

    public static string? Screen => SceneStateController.Instance.StateMachine!.CurrentStateName;

    public IEnumerable<string> Errors => Game.Log!.Messages(LogKind.Error);

    /// <summary>
    /// A first run that answers the consent and marks the tutorial won (plus <paramref name="progress"/>), then a
    /// second run up to the title. <paramref name="beforeTitle"/> runs in the second run before the title wakes.
    /// </summary>
    public void StartOnTitle(Action? progress = null, Action? beforeTitle = null, Action? registerMore = null)
    {
        Game.Start();
        Settle();
        ProgressionController.Instance.SetCharacterCompletion(CharacterType.TrainingDummy, ProgressionCompletion.Beaten, 0, 1);
        progress?.Invoke();
        Restart(beforeTitle, registerMore);
    }

    public void Restart(Action? beforeTitle = null, Action? registerMore = null)
    {
        RodiduStorageController.Instance.SaveStorages();
        Game.Stop();
        Game.Start(registerMore);
        beforeTitle?.Invoke();
        Settle();
    }

    public void Settle()
    {
        Host.RunFrames(3);
        if (Top != null) Host.TapKey(Key.Enter);
        Host.RunFrames(20);
    }

    public void Run(float seconds) => Host.RunFrames((int)MathF.Ceiling(seconds * 60f));

    /// <summary>Press and release of the mouse at the centre of <paramref name="target"/>, then a few frames.</summary>
    public void Click(Selectable? target)
    {
        var centre = ((RectTransform)target!.Transform).Rect.Center;
        Host.SetMouse(centre, leftDown: true);
        Host.Step();
        Host.SetMouse(centre, leftDown: false);
        Host.RunFrames(5);
    }

    public void Press(Key key)
    {
        Host.TapKey(key);
        Host.RunFrames(3);
    }

    public static void UseKeyboard() => RodiduControlsManager.Instance.LastUsedControlType = ControlType.Keyboard;

    public static Vector2 Centre(Selectable target) => ((RectTransform)target.Transform).Rect.Center;

    /// <summary>Points at <paramref name="button"/> until its highlight has slid in; its label's drawn text and where the glow's gold wedge starts.</summary>
    public (Rect Text, float Wedge) HoverLabel(Slamfall.GUI.TitleScene.Buttons.TitleSceneButton button)
    {
        Host.SetMouse(Centre(button), leftDown: false);
        Run(0.6f);
        var label = button.Text!.Text!;
        label.ForceMeshUpdate();
        var glow = ((RectTransform)button.HighlightGlow!.Transform).Rect;
        return (Slamfall.Tests.Frontend.Dialogs.LayoutFaultTests.TextRect(label), glow.XMax - glow.Width * TitleSceneButtonTemplate.GlowWedgeShare);
    }

    public void Dispose() => Game.Dispose();
}
