using System.Diagnostics.CodeAnalysis;
using Engine.Core;

namespace Rodidu.Utils.Singleton;

/// <summary>A component with one instance per scene: found or built on demand, gone with its scene.</summary>
public abstract class RodiduSingleton<T> : RodiduASingleton<T> where T : Behaviour
{
    private static T? _instance;

    static RodiduSingleton() => GameStatics.RegisterReset(static () => _instance = null);

    public static T Instance
    {
        get
        {
            if (_instance == null)
            {
                _instance = FindInstanceInternal();
                BuildTemporaryInstanceIfNeeded(ref _instance, HideFlags.HideAndDontSave);
            }
            return _instance!;
        }
    }

    public static T? GetInstanceAllowNull() => _instance;

    /// <summary>The stored instance when there is a live one; never builds one.</summary>
    public static bool TryGet([NotNullWhen(true)] out T? instance)
    {
        instance = _instance != null ? _instance : null;
        return instance != null;
    }

    /// <summary>Registers <paramref name="instance"/> when none is stored; true when it is the stored one afterwards.</summary>
    public static bool SetSelfInstance(RodiduSingleton<T>? instance)
    {
        if (_instance == null) _instance = instance as T;
        return _instance == instance;
    }
}
