/*
 * Checks scene loading and unloading with three registered scenes, each built as one root object
 * that carries a Probe labelled with the scene's name. Synchronous loads set up the starting
 * state, asynchronous ones are requested, and stepping the host completes them. Results are read
 * from the operation, from SceneManager.LoadedScenes, by finding objects by name, or from the
 * Probe journal. The journal is static, so the constructor clears it before each test.
 */
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Core;

public sealed class SceneTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public SceneTests()
    {
        Probe.Journal.Clear();
        // The label is set once AddComponent has returned, so callbacks that run inside that call
        // still log under the default label.
        foreach (var name in new[] { "Menu", "Arena", "Hud" })
            SceneManager.Register(name, _ => new GameObject(name + "Root").AddComponent<Probe>().Label = name);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void An_additive_load_completes_on_a_later_frame_and_calls_back_once()
    {
        SceneManager.LoadScene("Menu");
        var calls = 0;
        var op = SceneManager.LoadSceneAsync("Hud", LoadSceneMode.Additive);
        // Subscribing after the request is in time, because the load does not finish inside the
        // call.
        op.Completed += _ => calls++;
        Assert.False(op.IsDone);
        Assert.False(SceneManager.IsLoaded("Hud"));

        _host.RunFrames(3);

        Assert.Equal(1, calls);
        Assert.True(op.Succeeded);
        Assert.Equal(new[] { "Menu", "Hud" }, SceneManager.LoadedScenes.Select(s => s.Name));
    }

    [Fact]
    public void Operations_complete_in_request_order()
    {
        var order = new List<string>();
        // The folder part of the requested name is dropped, so the operation reports "Arena".
        SceneManager.LoadSceneAsync("Scenes/Arena", LoadSceneMode.Additive).Completed += o => order.Add(o.SceneName);
        SceneManager.LoadSceneAsync("Hud", LoadSceneMode.Additive).Completed += o => order.Add(o.SceneName);
        // Arena is not loaded yet when its unload is requested. This works because the queue is
        // handled in request order, with all three operations finishing in a single step.
        SceneManager.UnloadSceneAsync("Arena").Completed += o => order.Add("-" + o.SceneName);
        _host.Step();
        Assert.Equal(new[] { "Arena", "Hud", "-Arena" }, order);
    }

    [Fact]
    public void Unloading_destroys_the_scene_objects_but_not_those_kept_across_loads()
    {
        SceneManager.LoadScene("Arena");
        var kept = new GameObject("Kept");
        EngineObject.KeepAcrossSceneLoads(kept);
        var root = GameObject.Find("ArenaRoot");

        SceneManager.UnloadSceneAsync("Arena");
        _host.Step();

        // The local variable still holds its reference, so this relies on the engine's own
        // equality, under which a destroyed object equals null. Assert.Null would test the bare
        // reference instead.
        Assert.True(root == null);
        Assert.True(kept);
        Assert.Same(kept, GameObject.Find("Kept"));
        Assert.Contains("Arena.OnDestroy", Probe.Journal);
    }

    [Fact]
    public void A_single_load_replaces_the_other_scenes()
    {
        SceneManager.LoadScene("Menu");
        SceneManager.LoadScene("Hud", LoadSceneMode.Additive);
        // With no mode given the load is a single one, so both Menu and Hud have to go.
        SceneManager.LoadSceneAsync("Arena");
        _host.Step();
        Assert.Equal(new[] { "Arena" }, SceneManager.LoadedScenes.Select(s => s.Name));
        Assert.Null(GameObject.Find("MenuRoot"));
    }

    [Fact]
    public void An_unknown_scene_name_is_logged_and_nothing_else_happens()
    {
        SceneManager.LoadScene("Menu");
        using var log = new LogCapture();
        var op = SceneManager.LoadSceneAsync("Nowhere");
        var called = 0;
        // Attached after the request for the unknown name, yet still called exactly once by the
        // end of the step.
        op.Completed += _ => called++;
        _host.Step();

        Assert.Single(log.Messages(LogKind.Error), m => m.Contains("Nowhere"));
        Assert.Equal(new[] { "Menu" }, SceneManager.LoadedScenes.Select(s => s.Name));
        Assert.True(op.IsDone);
        Assert.False(op.Succeeded);
        Assert.Equal(1, called);
        Assert.Null(SceneManager.LoadScene("Nowhere"));
    }

    [Fact]
    public void Objects_created_while_a_scene_builds_belong_to_it()
    {
        SceneManager.LoadScene("Menu");
        var scene = SceneManager.LoadScene("Hud", LoadSceneMode.Additive)!;
        Assert.Equal("Hud", GameObject.Find("HudRoot")!.Scene!.Name);
        // Menu is loaded as well, so a count of one shows that its root is not attributed to Hud.
        Assert.Single(scene.GetRootGameObjects());
    }
}
