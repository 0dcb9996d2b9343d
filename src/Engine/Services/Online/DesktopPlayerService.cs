namespace Engine.Services.Online;

/// <summary>
/// The player service on the desktop: anonymous players are made and resumed locally (their id kept in
/// "online_player.json"); the desktop has no platform games account, so signing in or linking with one fails
/// with <see cref="OnlineErrorCodes.GamesAccountUnavailable"/>.
/// </summary>
public sealed class DesktopPlayerService : PlayerService
{
    private readonly LocalPlayerFile _file = new();

    public override bool SessionTokenExists => _file.Exists;

    protected override IReadOnlyList<PlayerIdentity> LinkedIdentities => [];

    protected override (string Id, string? Name) ResumeOrCreatePlayer()
    {
        var player = _file.Load();
        if (player is null)
        {
            player = new StoredPlayer(Guid.NewGuid().ToString("N"), null);
            _file.Save(player);
        }
        return (player.PlayerId, player.PlayerName);
    }

    protected override (string Id, string? Name) SignInWithGamesAccount(string authCode, bool createAccount) => throw NoGamesAccount();

    protected override void LinkWithGamesAccount(string authCode) => throw NoGamesAccount();

    protected override void StorePlayerName(string name) => _file.Save(new StoredPlayer(PlayerId!, name));

    protected override void ForgetPlayer() => _file.Delete();

    private static AuthenticationException NoGamesAccount() =>
        new(OnlineErrorCodes.GamesAccountUnavailable, "This device has no platform games account.");
}
