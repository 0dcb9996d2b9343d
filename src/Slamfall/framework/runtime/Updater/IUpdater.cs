namespace Rodidu.Utils.Updater;

/// <summary>A pump that calls its listeners with the frame time once per frame.</summary>
public interface IUpdater
{
    delegate void Dispatcher(float deltaTime);

    event Dispatcher? Listeners;

    void Start();

    void Stop();
}
