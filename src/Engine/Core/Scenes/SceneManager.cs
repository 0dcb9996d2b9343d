namespace Engine.Core;

/// <summary>
/// Scenes by name. A scene is built by code registered under its name (the builder creates the scene's objects
/// and sets the values an editor would have set); its objects wake after the builder returns, in creation order.
/// An unknown name is an error in the engine log and loads nothing.
/// </summary>
public static class SceneManager
{
    private static SceneSet Set => World.Current.Scenes;

    public static void Register(string name, Action<Scene> builder) => Set.Register(name, builder);

    public static bool IsRegistered(string name) => Set.IsRegistered(name);

    /// <summary>Builds the scene now. Null (and an error log) for an unknown name.</summary>
    public static Scene? LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => Set.LoadNow(name, mode);

    /// <summary>Loads the scene at the start of a later frame and then completes the operation.</summary>
    public static SceneOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) => Set.LoadAsync(name, mode);

    /// <summary>Unloads the scene (destroying its objects) at the start of a later frame.</summary>
    public static SceneOperation UnloadSceneAsync(string name) => Set.UnloadAsync(name);

    public static Scene? GetSceneByName(string name) => Set.Find(name);

    public static bool IsLoaded(string name) => Set.Find(name) is not null;

    public static int SceneCount => Set.Loaded.Count;

    public static Scene GetSceneAt(int index) => Set.Loaded[index];

    /// <summary>A copy of the list of loaded scenes, in load order.</summary>
    public static List<Scene> LoadedScenes => Set.Loaded.ToList();

    public static Scene ActiveScene => Set.Active;

    public static void SetActiveScene(Scene scene)
    {
        if (scene.IsLoaded) Set.Active = scene;
    }
}
