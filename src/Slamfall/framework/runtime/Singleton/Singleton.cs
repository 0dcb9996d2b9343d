namespace Rodidu.Utils.Singleton;

/// <summary>A plain object made on first use; an instance whose <see cref="Initialize"/> refuses is dropped and retried by the next call.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    private static T? _instance;

    static Singleton() => GameStatics.RegisterReset(static () => _instance = null);

    public static T? Instance
    {
        get
        {
            if (_instance is null)
            {
                _instance = new T();
                if (!_instance.Initialize()) _instance = null;
            }
            return _instance;
        }
    }

    public abstract bool Initialize();
}
