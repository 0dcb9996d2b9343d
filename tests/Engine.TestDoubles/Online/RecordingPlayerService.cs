namespace Engine.Services.Online;

/// <summary>
/// Test double of the player service: every request succeeds unless <see cref="Failures"/> names it, calls are
/// journaled, auth codes are kept in memory for the test to check, and the notices can be raised at will.
/// </summary>
public sealed class RecordingPlayerService : PlayerService
{
    private bool _hasStoredPlayer;

    /// <summary>The player that sign-ins find.</summary>
    public string NextPlayerId { get; set; } = "recorded-player";

    public List<PlayerIdentity> Identities { get; } = new();

    /// <summary>Operation name ("SignInAnonymously", "SignInWithGamesAccount", "LinkWithGamesAccount", "UpdatePlayerName", "DeleteAccount") to the error it fails with.</summary>
    public Dictionary<string, RequestFailedException> Failures { get; } = new();

    public List<string> Calls { get; } = new();

    public List<string> ReceivedAuthCodes { get; } = new();

    public override bool SessionTokenExists => _hasStoredPlayer;

    protected override IReadOnlyList<PlayerIdentity> LinkedIdentities => [.. Identities];

    public void RaiseExpired() => ExpireSession();

    protected override (string Id, string? Name) ResumeOrCreatePlayer()
    {
        Call("SignInAnonymously");
        _hasStoredPlayer = true;
        return (NextPlayerId, null);
    }

    protected override (string Id, string? Name) SignInWithGamesAccount(string authCode, bool createAccount)
    {
        ReceivedAuthCodes.Add(authCode);
        Call("SignInWithGamesAccount", $"createAccount: {createAccount}");
        _hasStoredPlayer = true;
        return (NextPlayerId, null);
    }

    protected override void LinkWithGamesAccount(string authCode)
    {
        ReceivedAuthCodes.Add(authCode);
        Call("LinkWithGamesAccount");
    }

    protected override void StorePlayerName(string name) => Call("UpdatePlayerName", name);

    protected override void ForgetPlayer()
    {
        Calls.Add("ForgetPlayer");
        _hasStoredPlayer = false;
    }

    protected override void DeleteAccount() => Call("DeleteAccount");

    private void Call(string operation, string? detail = null)
    {
        Calls.Add(detail is null ? operation : $"{operation}({detail})");
        if (Failures.TryGetValue(operation, out var failure)) throw failure;
    }
}
