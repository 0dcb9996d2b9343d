/*
 * Steps a MatchCameraController through mat impacts at a fixed frame length and checks the
 * camera's position and the sounds played. The constructor starts the scene states and adds the
 * recording sound controller before a test creates its camera. Impacts are dispatched as events,
 * not called on the camera, so the tests also cover its subscription.
 */
using System.Numerics;
using Engine.Core;
using Slamfall.Cameras.MatchScene;
using Slamfall.Match.Events;
using Slamfall.Tests.Framework.TimeManagement;
using Slamfall.Tests.Support;
using EngineCamera = Engine.Rendering.Camera;

namespace Slamfall.Tests.Game.Match.Camera;

public sealed class MatchCameraControllerTests : IDisposable
{
    private const float Frame = 1f / 200f;
    private static readonly Vector3 Home = new(960f, 540f, -10f);

    private readonly GameWorld _world = new(printLogs: false);
    private readonly RecordingSoundController _sounds;

    public MatchCameraControllerTests()
    {
        _world.StartSceneStates();
        _sounds = new GameObject("Sounds").AddComponent<RecordingSoundController>();
    }

    public void Dispose() => _world.Dispose();

    private static MatchCameraController CreateCamera(bool withCameraComponent = true)
    {
        var go = new GameObject("Main Camera");
        go.Transform.Position = Home;
        if (withCameraComponent) go.AddComponent<EngineCamera>();
        return go.AddComponent<MatchCameraController>();
    }

    private void Run(float seconds)
    {
        // Starting half a frame in keeps float rounding from adding or losing a step: 0.05 s gives
        // t = 0.0025 to 0.0475, ten steps.
        for (var t = Frame / 2; t < seconds; t += Frame) _world.Host.Step(Frame);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_body_on_the_mat_thuds_and_jolts_the_camera_there_and_back(bool silent)
    {
        var camera = CreateCamera();
        camera.SetCameraOffset(new Vector3(12f, -8f, 0f));

        new MatImpact(silent).Dispatch();
        Run(MatchCameraController.JoltSeconds);
        // The peak is measured from Home.Y without the -8 offset, yet the camera comes to rest at
        // Home plus the offset, y = 532. Both values of silent expect the one thud.
        Assert.Equal(Home.Y + MatchCameraController.JoltHeight, camera.Transform.Position.Y, 1);
        Run(MatchCameraController.JoltSeconds + 0.05f);

        Assert.Equal(Home + new Vector3(12f, -8f, 0f), camera.Transform.Position);
        Assert.Equal(["Generic/mat_impact"], _sounds.Played);
    }

    [Fact]
    public void Impacts_in_quick_succession_restart_the_jolt_and_never_let_the_camera_drift()
    {
        var camera = CreateCamera();
        for (var i = 0; i < 4; i++)
        {
            new MatImpact(false).Dispatch();
            Run(0.05f);
        }
        // The last impact is only 0.05 s old, so the camera must still be raised. The exact match
        // with Home afterwards would fail if a restarted jolt took the raised position as its
        // base.
        Assert.True(camera.Transform.Position.Y > Home.Y);
        Run(0.5f);

        Assert.Equal(Home, camera.Transform.Position);
        Assert.Equal(4, _sounds.Played.Count);
    }

    [Fact]
    public void Without_a_camera_component_the_thud_still_plays_and_nothing_moves()
    {
        var camera = CreateCamera(withCameraComponent: false);

        new MatImpact(false).Dispatch();
        Run(0.3f);

        // With no camera component there is no tween to build, but the sound must not depend on
        // that.
        Assert.Null(camera.BuildMatImpactTween());
        Assert.Equal(Home, camera.Transform.Position);
        Assert.Equal(["Generic/mat_impact"], _sounds.Played);
    }
}
