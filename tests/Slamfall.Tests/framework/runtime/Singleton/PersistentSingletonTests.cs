/*
 * Follows a persistent singleton through its life: built on demand, duplicated, destroyed,
 * replaced, and dropped when a new host starts. CountingController's static counters show which
 * hooks ran, and the constructor resets them before each test. Listener hooks depend on a live
 * scene state controller, so tests that expect them call StartSceneStates first, and the order of
 * that call and the first use of Instance matters.
 */
using Engine.Core;
using Engine.Hosting;
using Rodidu.Scenes.States;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Framework.Singleton;

public sealed class PersistentSingletonTests : IDisposable
{
    private readonly GameWorld _world = new();

    public PersistentSingletonTests() => CountingController.ResetCounts();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_second_copy_destroys_itself_but_its_listener_hooks_still_run_while_live()
    {
        _world.StartSceneStates();
        var first = CountingController.Instance;
        var copy = new GameObject("Copy").AddComponent<CountingController>();

        // One initialisation but two listener calls: the copy is refused as the instance, yet its
        // set hook has already run. Nothing is cleared, because the copy is destroyed only during
        // the next step.
        Assert.Equal((1, 2, 0), (CountingController.Initializations, CountingController.ListenersSet, CountingController.ListenersCleared));
        Assert.False(copy.Initialized);
        _world.Host.Step();

        // The == operator treats a destroyed object as null, though the variable still holds a
        // reference.
        Assert.True(copy == null);
        Assert.Same(first, CountingController.Instance);
        Assert.Equal(1, CountingController.ListenersCleared);
    }

    [Fact]
    public void No_listener_hook_runs_while_no_scene_state_controller_exists()
    {
        // Without a scene state controller isQuitting reads true, and this is what holds the
        // listener hooks back.
        Assert.True(SceneStateController.isQuitting);
        var controller = CountingController.Instance;
        Assert.Equal((1, 0), (CountingController.Initializations, CountingController.ListenersSet));

        _world.StartSceneStates();
        Assert.False(SceneStateController.isQuitting);
        // Waking again once the controller exists sets the listeners, while the initialisation
        // count stays at 1.
        controller.Wake();

        Assert.Equal((1, 1), (CountingController.Initializations, CountingController.ListenersSet));
    }

    [Fact]
    public void While_the_application_quits_destroying_clears_no_listeners()
    {
        _world.StartSceneStates();
        _ = CountingController.Instance;

        _world.Host.Quit();

        Assert.True(SceneStateController.GetInstanceAllowNull() == null);
        // Quitting destroys the singleton without running its clear hook, so the second count
        // stays 0.
        Assert.Equal((1, 0), (CountingController.ListenersSet, CountingController.ListenersCleared));
    }

    [Fact]
    public void A_missing_instance_is_built_under_the_class_name_with_a_warning_and_kept_across_loads()
    {
        Assert.True(CountingController.GetInstanceAllowNull() == null);

        var controller = CountingController.Instance;

        Assert.Equal("CountingController (Built Temp)", controller.GameObject.Name);
        // An instance built on demand is marked DontSave but not hidden, unlike the scene
        // singleton, which gets HideAndDontSave.
        Assert.Equal(HideFlags.DontSave, controller.GameObject.HideFlags);
        Assert.Contains("RodiduASingleton.BuildTemporaryInstanceIfNeeded(T): WARNING! There was no CountingController in the scene!"
            + "A temporary object: CountingController (Built Temp) (GameObject), was created. Returning _instance = CountingController (Built Temp) (CountingController)",
            _world.Lines(LogKind.Warning));
        // The scene is registered with an empty builder, so a controller found after the load can
        // only be the one kept from before.
        SceneManager.Register("Elsewhere", _ => { });
        SceneManager.LoadScene("Elsewhere");
        Assert.Same(controller, CountingController.Instance);
    }

    [Fact]
    public void A_destroyed_instance_is_replaced_by_a_new_one_that_initialises_itself()
    {
        var old = CountingController.Instance;
        EngineObject.DestroyImmediate(old.GameObject);

        var replacement = CountingController.Instance;

        Assert.NotSame(old, replacement);
        Assert.True(replacement.Initialized);
        // The counter is static, so it adds up over both objects: one for the old instance, one
        // for the replacement. Reinitialize then makes it 3.
        Assert.Equal(2, CountingController.Initializations);
        Assert.True(replacement.Reinitialize());
        Assert.Equal(3, CountingController.Initializations);
        // Initialize refuses an instance that is already initialised; only Reinitialize runs it
        // again.
        Assert.False(replacement.Initialize());
    }

    [Fact]
    public void A_new_host_starts_without_the_instances_of_the_previous_one()
    {
        _ = CountingController.Instance;
        _world.StartSceneStates();

        // Constructing the second host is the step under test; the first world is still undisposed
        // at this point, so its disposal cannot be what clears the instances.
        using var next = new HeadlessHost();

        // Cleared, not merely destroyed.
        Assert.Null(CountingController.GetInstanceAllowNull());
        Assert.Null(SceneStateController.GetInstanceAllowNull());
    }
}
