/*
 * Checks how SceneLoader works through a list of scenes, when it calls back and what it reports to
 * analytics. The constructor registers four scenes whose build callbacks write to _built, so the
 * order of building can be compared with the screen views that RecordingAnalytics keeps.
 * Asynchronous loads advance when the host steps, so a test makes its call, runs one step and then
 * looks.
 */
using Engine.Core;
using Rodidu.Scenes;
using Slamfall.Tests.Support;

namespace Slamfall.Tests.Framework.Scenes;

public sealed class SceneLoaderTests : IDisposable
{
    private readonly GameWorld _world = new();
    private readonly RecordingAnalytics _analytics;
    private readonly List<string> _built = new();

    public SceneLoaderTests()
    {
        _analytics = new GameObject("Analytics").AddComponent<RecordingAnalytics>();
        foreach (var name in new[] { "TitleScene", "A", "B", "C" })
            SceneManager.Register(name, _ => _built.Add(name));
    }

    public void Dispose() => _world.Dispose();

    private static SceneLoader Loader => SceneLoader.Instance;

    [Fact]
    public void An_empty_list_completes_before_the_call_returns_with_no_operation()
    {
        var calls = new List<SceneOperation?>();

        Loader.LoadScenesAsync(new SceneCollection(), calls.Add);
        Loader.UnloadScenesAsync(null, calls.Add);

        // No frame has been stepped, so both callbacks ran inside their calls. A null list is
        // handled like an empty one, and null stands in for the operation.
        Assert.Equal(new SceneOperation?[] { null, null }, calls);
    }

    [Fact]
    public void A_list_completes_once_after_its_last_scene_and_a_name_given_twice_loads_and_counts_twice()
    {
        var completions = 0;
        var list = new SceneCollection("A");
        list.Add("B");
        list.Add("A");

        Loader.LoadScenesAsync(list, _ => completions++);
        // Nothing is complete when the call returns; the single step below finishes all three
        // loads but calls back once.
        Assert.Equal(0, completions);
        _world.Host.Step();

        Assert.Equal(1, completions);
        Assert.Equal(new[] { "A", "B", "A" }, _built);
        Assert.Equal(new[] { "A", "B", "A" }, _analytics.ScreenViews);
    }

    [Fact]
    public void A_list_without_callback_still_loads_every_scene()
    {
        Loader.LoadScenesAsync(new SceneCollection("A") { "B", "C" });
        _world.Host.Step();

        Assert.Equal(new[] { "A", "B", "C" }, _built);
    }

    [Fact]
    public void A_scene_that_fails_counts_as_done_with_an_error_so_the_list_still_completes()
    {
        SceneOperation? last = null;

        // "Unknown" is not among the registered names, so its load fails after A has been loaded.
        Loader.LoadScenesAsync(new SceneCollection("A") { "Unknown" }, op => last = op);
        _world.Host.Step();

        Assert.NotNull(last);
        Assert.Contains(_world.Lines(LogKind.Error), l => l.Contains("Scene 'Unknown' failed; it counts as done", StringComparison.Ordinal));
        var unloaded = false;
        // B is registered but was not loaded in this test, and its unload list completes all the
        // same.
        Loader.UnloadScenesAsync(new SceneCollection("B"), _ => unloaded = true);
        _world.Host.Step();
        Assert.True(unloaded);
    }

    [Fact]
    public void A_synchronous_load_reports_the_screen_view_and_loads_under_the_scenes_path()
    {
        Loader.LoadScene("TitleScene");

        Assert.Equal(new[] { "TitleScene" }, _analytics.ScreenViews);
        // The logged path carries the "Scenes/" prefix, while registration, analytics and IsLoaded
        // use the bare name.
        Assert.Contains("LoadScene: Scenes/TitleScene", _world.Lines(LogKind.Log));
        Assert.True(SceneManager.IsLoaded("TitleScene"));
    }
}
