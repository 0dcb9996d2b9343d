namespace Engine.Services.Cloud;

/// <summary>Test double of remote configuration: remote values set by the test, a failure switch and a journal of calls.</summary>
public sealed class RecordingRemoteConfig : LocalRemoteConfig
{
    /// <summary>The values the next fetch finds.</summary>
    public Dictionary<string, object> RemoteValues { get; } = new(StringComparer.Ordinal);

    public bool FetchFails { get; set; }

    /// <summary>"SetDefaults(n)", "Fetch(expiry)" and "Activate", in call order.</summary>
    public List<string> Calls { get; } = new();

    public IReadOnlyDictionary<string, object>? LastDefaults { get; private set; }

    public override Task SetDefaultsAsync(IReadOnlyDictionary<string, object> defaults)
    {
        Calls.Add($"SetDefaults({defaults.Count})");
        LastDefaults = defaults;
        return base.SetDefaultsAsync(defaults);
    }

    public override Task FetchAsync(TimeSpan cacheExpiration)
    {
        Calls.Add($"Fetch({cacheExpiration})");
        return base.FetchAsync(cacheExpiration);
    }

    public override Task<bool> ActivateAsync()
    {
        Calls.Add("Activate");
        return base.ActivateAsync();
    }

    protected override bool TryLoadRemoteValues(out Dictionary<string, string> values)
    {
        values = ConfigText.FromTable(RemoteValues);
        return !FetchFails;
    }
}
