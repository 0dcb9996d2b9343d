using Engine.Core;
using Rodidu.Analytics;
using Rodidu.Scenes.Transitions;
using Rodidu.Utils.Singleton;

namespace Rodidu.Scenes;

/// <summary>
/// Loads and unloads scenes and lists of scenes, asynchronously, with one completion per list. Every load is
/// reported to analytics as a screen view. A scene that fails to load or unload still counts as done (with an error
/// line), so a list always completes and a screen change never waits forever.
/// </summary>
public class SceneLoader : RodiduSingletonPersistent<SceneLoader>
{
    public const string ScenesPath = "Scenes/";

    public static void LoadSceneStatic(string sceneName) => Instance.LoadScene(sceneName);

    public virtual void LoadScene(string sceneName, LoadSceneMode loadMode = LoadSceneMode.Single)
    {
        RodiduAnalyticsController.Instance.SendScreenView(sceneName);
        var path = ScenesPath + sceneName;
        RodiduDebug.Log("LoadScene: " + path);
        SceneManager.LoadScene(path, loadMode);
    }

    public SceneOperation LoadSceneAsync(string sceneName) => LoadSceneAsync(sceneName, null, LoadSceneMode.Single);

    public SceneOperation LoadSceneAsync(string sceneName, LoadSceneMode loadMode) => LoadSceneAsync(sceneName, null, loadMode);

    public SceneOperation LoadSceneAsync(string sceneName, LoadSceneMode loadMode, Action<SceneOperation>? onComplete) =>
        LoadSceneAsync(sceneName, onComplete, loadMode);

    public virtual SceneOperation LoadSceneAsync(string sceneName, Action<SceneOperation>? onComplete, LoadSceneMode loadMode = LoadSceneMode.Single)
    {
        RodiduAnalyticsController.Instance.SendScreenView(sceneName);
        var operation = SceneManager.LoadSceneAsync(sceneName, loadMode);
        if (onComplete is not null) operation.Completed += onComplete;
        return operation;
    }

    /// <summary>Loads every scene of the list additively, all at once; <paramref name="onComplete"/> runs once after the last (at once for an empty list).</summary>
    public virtual void LoadScenesAsync(SceneCollection? scenes, Action<SceneOperation?>? onComplete = null) =>
        RunAll(scenes, onComplete, "SceneLoader.LoadScenesAsync", (name, done) => LoadSceneAsync(name, done, LoadSceneMode.Additive));

    public SceneOperation UnloadSceneAsync(string sceneName) => UnloadSceneAsync(sceneName, null);

    public virtual SceneOperation UnloadSceneAsync(string sceneName, Action<SceneOperation>? onComplete)
    {
        var operation = SceneManager.UnloadSceneAsync(sceneName);
        if (onComplete is not null) operation.Completed += onComplete;
        return operation;
    }

    /// <summary>Unloads every scene of the list, all at once; <paramref name="onComplete"/> runs once after the last (at once for an empty list).</summary>
    public virtual void UnloadScenesAsync(SceneCollection? scenes, Action<SceneOperation?>? onComplete = null) =>
        RunAll(scenes, onComplete, "SceneLoader.UnloadScenesAsync", UnloadSceneAsync);

    /// <summary>A screen change outside the scene state machine: out animation, unload and load, in animation.</summary>
    public virtual void SwitchScenesAsync(TransitionType startAnimation, TransitionType endAnimation, SceneCollection? scenesToUnload,
        SceneCollection? scenesToLoad, Action? onLoadComplete = null, Action? onUnloadComplete = null)
    {
        if (SceneTransitionController.IsSceneTransitioning)
        {
            RodiduDebug.LogWarning("SceneLoader.SwitchScenesAsync(): WARNING! A scene switch is already running; this one is refused!");
            return;
        }
        SceneTransitionController.Instance.StartTransition(startAnimation,
            () => InternalSwitchScenesAsync(endAnimation, scenesToUnload, scenesToLoad, onLoadComplete, onUnloadComplete));
    }

    public virtual void InternalSwitchScenesAsync(TransitionType endAnimation, SceneCollection? scenesToUnload, SceneCollection? scenesToLoad,
        Action? onLoadComplete = null, Action? onUnloadComplete = null)
    {
        UnloadScenesAsync(scenesToUnload, onUnloadComplete is null ? null : _ => onUnloadComplete());
        LoadScenesAsync(scenesToLoad, _ =>
        {
            onLoadComplete?.Invoke();
            SceneTransitionController.Instance.EndTransition(endAnimation);
        });
    }

    private static void RunAll(SceneCollection? scenes, Action<SceneOperation?>? onComplete, string caller,
        Func<string, Action<SceneOperation>?, SceneOperation> start)
    {
        if (scenes is null || scenes.Count == 0)
        {
            onComplete?.Invoke(null);
            return;
        }
        var counter = 0;
        var total = scenes.Count;
        Action<SceneOperation>? counting = null;
        if (onComplete is not null)
            counting = operation =>
            {
                if (!operation.Succeeded)
                    RodiduDebug.LogError(caller + "(): ERROR! Scene '" + operation.SceneName + "' failed; it counts as done so the list can finish!");
                RodiduDebug.Log(string.Format("{0}: {1} of {2} done", caller, counter + 1, total));
                counter++;
                if (counter >= total) onComplete(operation);
            };
        foreach (var name in scenes) start(name, counting);
    }
}
