/*
 * Runs the launch in a GameWorld and follows two consent paths: a region that needs no question,
 * where analytics goes on by itself, and a launch where the player must answer a dialog first.
 * Launch only registers and loads the first scene; the tests step the frames themselves until the
 * controllers reach the state they need. The outcome is read both from the controllers and from
 * the files under the host's data path.
 */
using System.Text.Json;
using Engine.Core;
using Engine.Input;
using Engine.Services.Online;
using Rodidu.Analytics;
using Rodidu.GUI.Dialogs;
using Rodidu.Scenes.Transitions;
using Rodidu.Storage.Settings;
using Slamfall.Scenes;
using Slamfall.Tests.Framework.Online.Analytics;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Common;

public sealed class OnlineServicesStartupTests : IDisposable
{
    private readonly GameWorld _world = new();

    public void Dispose() => _world.Dispose();

    private string AnalyticsFolder => Path.Combine(_world.Host.DataPath, "analytics");

    private void Launch()
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(GameScenes.FirstScene);
    }

    // The region lookup runs on other threads, so frames are stepped with short sleeps until the launch has settled.
    private void RunUntil(Func<bool> condition)
    {
        // The condition is checked before the first step, so whatever it reads must exist as soon
        // as Launch returns. With 5,000 steps and 2 ms of sleep each, a launch that hangs fails
        // after 10 seconds or more.
        for (var frame = 0; !condition(); frame++)
        {
            Assert.True(frame < 5_000, "the launch did not settle");
            _world.Host.Step();
            Thread.Sleep(2);
        }
    }

    [Fact]
    public void A_launch_where_no_consent_is_needed_signs_the_player_in_and_leaves_readable_analytics_files()
    {
        // The local region server, its address and the network state must be in place before
        // Launch, because the launch itself starts the lookup.
        using var regionService = new RegionServer("US");
        RegionServiceAddress.BaseAddressOverride = regionService.BaseAddress;
        Application.InternetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;

        Launch();
        RunUntil(() => RodiduGDPRController.Instance!.IsInitialized);
        // Consent being settled is not the end: these frames leave time for the sign-in and the
        // analytics files that are checked next.
        _world.Host.RunFrames(120);

        Assert.Equal(AnalyticsSetting.Enabled, RodiduSettingsController.Instance.AnalyticsEnabled);
        Assert.True(File.Exists(Path.Combine(_world.Host.DataPath, "online_player.json")));
        // Sorting makes the comparison independent of the order in which the folder is listed, and
        // comparing the whole list also catches an unexpected extra file.
        var files = Directory.GetFiles(AnalyticsFolder, "*.jsonl").Select(Path.GetFileName).Order();
        Assert.Equal(["app_events.jsonl", "cloud_analytics.jsonl"], files);
        var cloudEvents = File.ReadAllLines(Path.Combine(AnalyticsFolder, "cloud_analytics.jsonl"))
            .Select(line => JsonDocument.Parse(line).RootElement.GetProperty("event").GetString()).ToList();
        Assert.Contains("screen_view", cloudEvents);
    }

    [Fact]
    public void A_launch_that_needs_the_consent_dialog_asks_once_and_sends_nothing_until_the_player_answers_yes()
    {
        Launch();
        _world.Host.RunFrames(120);

        Assert.True(RodiduGDPRController.Instance!.IsGDPRCovered);
        Assert.Equal(AnalyticsSetting.Unset, RodiduSettingsController.Instance.AnalyticsEnabled);
        Assert.False(RodiduAnalyticsController.Instance.AnalyticsEnabled);
        // The folder must not even exist, which is stricter than finding no events in it.
        Assert.False(Directory.Exists(AnalyticsFolder));
        var dialog = Assert.IsType<RodiduConfirmationDialog>(RodiduDialogController.Instance.TopDialog);
        Assert.Single(RodiduDialogController.Instance.GetOpenedDialogs());
        // The dialog opens while the transition may still be on screen, so it has to sort above it
        // to be seen.
        Assert.True(dialog.CanvasComponent!.SortingOrder > TransitionSceneBuilder.SortingOrder);

        // Buttons refuse taps while the opening transition still runs.
        Assert.True(_world.Host.RunUntil(() => !SceneTransitionController.IsSceneTransitioning, 20f));
        // Enter answers yes in the open dialog, which the setting shows by going from Unset to
        // Enabled.
        _world.Host.TapKey(Key.Enter);
        _world.Host.RunFrames(10);

        Assert.Equal(AnalyticsSetting.Enabled, RodiduSettingsController.Instance.AnalyticsEnabled);
        Assert.True(RodiduAnalyticsController.Instance.AnalyticsEnabled);
        Assert.Null(RodiduDialogController.Instance.TopDialog);
    }
}
