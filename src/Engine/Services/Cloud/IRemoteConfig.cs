namespace Engine.Services.Cloud;

/// <summary>
/// Remote configuration: in-code defaults, fetched remote values that take effect when activated, and value
/// lookup by key. Each task ends on a later frame, on the main thread; a fetch's task ends normally whatever its
/// outcome, which <see cref="Info"/> then tells.
/// </summary>
public interface IRemoteConfig
{
    ConfigInfo Info { get; }

    /// <summary>Replaces the defaults; values are 32- or 64-bit integers, doubles, booleans or texts.</summary>
    Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults);

    /// <summary>Fetches the remote values unless the last successful fetch is younger than <paramref name="cacheExpiration"/>.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Makes the fetched values the active ones; answers whether anything new was activated.</summary>
    Task<bool> ActivateAsync();

    /// <summary>The active remote value of <paramref name="key"/>, else its default, else an empty value of source <see cref="ValueSource.None"/>.</summary>
    ConfigValue GetValue(string key);
}
