/*
 * Starts the game headless from its first scene and checks what the launch puts up: the splash and
 * title, the campaign controllers filled from their tables, and the memory cost of a frame once
 * things have settled. Each test owns its HeadlessHost and registers the scenes before loading
 * one, then steps frames before it looks at the result.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Slamfall.Scenes;

namespace Slamfall.Tests.Common;

public sealed class LaunchSceneTests
{
    [Fact]
    public void The_launch_scene_holds_the_splash_under_the_control_canvas_and_draws_the_title()
    {
        using var host = new HeadlessHost();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(GameScenes.FirstScene);
        host.Step();

        Assert.NotNull(GameObject.Find("ControlCanvas/SplashScreen"));
        var texts = host.LastFrame.Commands.ToArray().Where(c => c.Kind == DrawCommandKind.Text).Select(c => c.Text);
        Assert.Contains("SLAMFALL", texts);
    }

    [Fact]
    public void The_launch_builds_the_campaign_with_its_shipped_tables()
    {
        using var host = new HeadlessHost();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(GameScenes.FirstScene);
        host.Step();

        Assert.NotNull(GameObject.Find(CampaignStartup.ControllersObjectName));
        Assert.Equal(27, Slamfall.GameStory.ProgressionController.Instance.CharacterProgression.Count);
        Assert.NotEmpty(Slamfall.GameStory.Rewards.CampaignRewardsController.Instance.AllCampaignRewards);
        Assert.Equal(8, Slamfall.Match.TimeTrialController.Instance.TimeTrialClockParTimes.Count);
        Assert.Equal(80, Slamfall.Characters.Challenges.CharacterChallengeController.Instance.TotalChallenges);
    }

    [Fact]
    public void The_launch_screens_with_the_consent_question_open_allocate_nothing_per_frame()
    {
        using var host = new HeadlessHost();
        GameScenes.RegisterAll();
        SceneManager.LoadScene(GameScenes.FirstScene);
        // These frames absorb the one-off allocations of launching and opening the dialog, which
        // would otherwise count in the measurement.
        host.RunFrames(600);
        Assert.True(Rodidu.GUI.Dialogs.RodiduDialogController.Instance.TopDialog != null);

        // The counter covers the current thread only, so work done on other threads is not
        // measured.
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(2000);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 2000.0;

        // The limit is an average: 2000 frames may allocate just under 16,000 bytes together,
        // which forgives a rare allocation but not one object in each frame.
        Assert.True(perFrame < 8, $"{perFrame} bytes a frame");
    }
}
