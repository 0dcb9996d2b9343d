using Engine.Core;
using Engine.Input;
using Rodidu.Analytics;
using Rodidu.GUI.Buttons;
using Rodidu.GUI.Dialogs;
using Rodidu.Utils.Strings;
using Slamfall.Tests.Framework.TimeManagement;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Framework.Dialogs;

/// <summary>
/// A headless world with the dialog controller, the string tables, a sound channel and an analytics hub that keep
/// what was played and reported. The target frame rate is low, so the one-frame-time removal of a closed dialog
/// spans several steps of the host and a second request can land inside it.
/// </summary>
public sealed class DialogWorld : IDisposable
{
    public const int TargetFrameRate = 10;

    public DialogWorld()
    {
        World.StartSceneStates();
        Sounds = new GameObject("Sounds").AddComponent<RecordingSoundController>();
        Analytics = new GameObject("Analytics").AddComponent<DialogAnalytics>();
        _ = StringLoader.Instance;
        Time.TargetFrameRate = TargetFrameRate;
        _ = RodiduDialogController.Instance;
        World.Host.Step();
    }

    public GameWorld World { get; } = new();

    public RecordingSoundController Sounds { get; }

    public DialogAnalytics Analytics { get; }

    public static RodiduDialogController Controller => RodiduDialogController.Instance;

    public static RodiduDialogFactory Factory => RodiduDialogFactory.Instance;

    public int Count(string sound) => Sounds.Played.Count(s => s == sound);

    public void Back() => World.Host.TapKey(Key.Escape);

    /// <summary>A click of the mouse at the button's centre.</summary>
    public void Click(RodiduButton button)
    {
        var centre = button.RectTransform!.Rect.Center;
        World.Host.SetMouse(centre, leftDown: true);
        World.Host.Step();
        World.Host.SetMouse(centre, leftDown: false);
        World.Host.Step();
    }

    /// <summary>Steps past the removal delay of a closed dialog.</summary>
    public void RunPastRemoval() => World.Host.RunFrames(60 / TargetFrameRate + 2);

    public void Dispose() => World.Dispose();

    /// <summary>The analytics hub with the dialog events kept as "action label".</summary>
    public sealed class DialogAnalytics : RodiduAnalyticsController
    {
        public List<string> DialogEvents { get; } = new();

        public override void SendEvent(AnalyticsCategories category, string action, string label)
        {
            if (category == AnalyticsCategories.Dialogs) DialogEvents.Add(action + " " + label);
            base.SendEvent(category, action, label);
        }
    }
}
