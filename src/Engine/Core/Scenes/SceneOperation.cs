namespace Engine.Core;

/// <summary>
/// An asynchronous scene load or unload. It completes on a later frame than the request, in request
/// order, and then calls its <see cref="Completed"/> listeners once (a listener added after completion
/// is called on the next frame).
/// </summary>
public sealed class SceneOperation
{
    private Action<SceneOperation>? _completed;

    internal SceneOperation(string sceneName, bool isLoad, LoadSceneMode mode)
    {
        SceneName = sceneName;
        IsLoad = isLoad;
        Mode = mode;
    }

    public string SceneName { get; }
    public bool IsLoad { get; }
    public LoadSceneMode Mode { get; }
    public bool IsDone { get; private set; }
    /// <summary>False when the scene name was unknown or the scene was not loaded.</summary>
    public bool Succeeded { get; private set; }
    public float Progress => IsDone ? 1f : 0f;
    public Scene? Scene { get; internal set; }

    public event Action<SceneOperation> Completed
    {
        add
        {
            if (IsDone) World.Current.Scenes.QueueLateCallback(this, value);
            else _completed += value;
        }
        remove => _completed -= value;
    }

    internal void Finish(bool succeeded)
    {
        IsDone = true;
        Succeeded = succeeded;
        var callbacks = _completed;
        _completed = null;
        if (callbacks is null) return;
        foreach (var d in callbacks.GetInvocationList())
        {
            try
            {
                ((Action<SceneOperation>)d)(this);
            }
            catch (Exception e)
            {
                EngineLog.LogException(e);
            }
        }
    }
}
