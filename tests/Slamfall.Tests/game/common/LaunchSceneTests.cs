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
}
