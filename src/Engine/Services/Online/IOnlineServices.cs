namespace Engine.Services.Online;

/// <summary>The engine vendor's online services: started once with an environment name.</summary>
public interface IOnlineServices
{
    ServicesState State { get; }

    /// <summary>The environment the services were started in ("" before).</summary>
    string Environment { get; }

    /// <summary>Starts the services in <paramref name="environment"/> (blank: "production"); ends on a later frame.</summary>
    Task InitializeAsync(string? environment);
}
