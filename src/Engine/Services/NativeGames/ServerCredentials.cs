namespace Engine.Services.NativeGames;

/// <summary>Server credentials of the local player. The auth code is a credential: the text form leaves it out.</summary>
public sealed class ServerCredentials
{
    public ServerCredentials(string serverAuthCode) => ServerAuthCode = serverAuthCode;

    public string ServerAuthCode { get; }

    public override string ToString() => "ServerCredentials (auth code withheld)";
}
