/*
 * Tests the desktop player accounts and their recording double through sign-in, sign-out, deletion
 * and a restart. The player is stored in a data folder, so disposing the host and starting another
 * on the same folder stands for the next run of the game. SignIn starts the services if needed and
 * signs in, while Run and Fail step one frame and check how the task ended. The static
 * PlatformServices entries belong to the current host, so they must be read again after a restart.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Services;
using Engine.Services.Online;

namespace Engine.Tests.Services;

public sealed class PlayerServiceTests : IDisposable
{
    /// <summary>
    /// A unique folder for each test instance, shared by all hosts within that test. This keeps
    /// players of different tests apart yet lets them survive a restart.
    /// </summary>
    private readonly string _dataPath = Path.Combine(Path.GetTempPath(), "players-" + Guid.NewGuid().ToString("N"));
    private HeadlessHost _host;

    public PlayerServiceTests() => _host = StartRun();

    public void Dispose()
    {
        // The host is closed first, so that nothing is still using the folder when it is deleted.
        _host.Dispose();
        Directory.Delete(_dataPath, recursive: true);
    }

    /// <summary>
    /// Null, empty and blank names all count as no name and give production. Any other name is used
    /// as it is.
    /// </summary>
    [Theory]
    [InlineData(null, "production")]
    [InlineData("", "production")]
    [InlineData("  ", "production")]
    [InlineData("staging", "staging")]
    public void The_services_start_in_the_named_environment_or_production(string? name, string expected)
    {
        var services = new DesktopOnlineServices();

        Run(services.InitializeAsync(name));

        Assert.Equal((ServicesState.Initialized, expected), (services.State, services.Environment));
    }

    [Fact]
    public void Requests_before_the_services_start_fail_as_not_initialised()
    {
        var players = PlatformServices.Players;

        // The test leaves out InitializeAsync on purpose. The error comes back through the task
        // and is not thrown by the call.
        var error = Fail(players.SignInAnonymouslyAsync());

        Assert.Equal(OnlineErrorCodes.NotInitialized, error.ErrorCode);
        Assert.False(players.IsSignedIn);
    }

    [Fact]
    public void An_anonymous_player_is_created_once_and_resumed_on_the_next_run()
    {
        var firstId = SignIn(out var signedIn);
        Assert.Equal(1, signedIn);
        Assert.NotNull(PlatformServices.Players.SessionToken);

        // Ends the first run and starts a second on the same folder. The session token is found
        // there before any sign-in, and signing in returns the same player id.
        _host.Dispose();
        _host = StartRun();

        Assert.True(PlatformServices.Players.SessionTokenExists);
        Assert.Equal(firstId, SignIn(out _));
    }

    [Fact]
    public void Signing_out_keeps_the_player_and_clearing_the_session_token_forgets_it()
    {
        var players = PlatformServices.Players;
        var id = SignIn(out _);
        var signedOut = 0;
        players.SignedOut += () => signedOut++;

        // Clearing while signed in has no lasting effect: after the sign-out below, the next
        // sign-in still finds the same id. The token must be cleared after signing out to forget
        // the player, as the second half shows.
        players.ClearSessionToken();
        players.SignOut();
        // SessionToken reads null once signed out, even though the stored player can still be
        // resumed.
        Assert.Equal((1, false, (string?)null), (signedOut, players.IsSignedIn, players.SessionToken));
        Assert.Equal(id, SignIn(out _));

        players.SignOut();
        players.ClearSessionToken();
        Assert.False(players.SessionTokenExists);
        Assert.NotEqual(id, SignIn(out _));
    }

    [Fact]
    public void The_desktop_has_no_games_account_so_its_sign_in_and_link_fail_and_the_code_is_never_written()
    {
        const string authCode = "auth-code-secret-123";
        using var log = new LogCapture();
        var players = PlatformServices.Players;
        var failures = new List<RequestFailedException>();
        players.SignInFailed += failures.Add;
        // The services are started first, so the failure is about the missing games account and
        // not about missing initialisation.
        Run(PlatformServices.Online.InitializeAsync(null));

        var signIn = Fail(players.SignInWithGamesAccountAsync(authCode, createAccount: false));
        // Linking adds an account to a current player, so an anonymous player is signed in before
        // it is tried.
        SignIn(out _);
        var link = Fail(players.LinkWithGamesAccountAsync(authCode));

        Assert.IsType<AuthenticationException>(signIn);
        Assert.Equal((OnlineErrorCodes.GamesAccountUnavailable, OnlineErrorCodes.GamesAccountUnavailable), (signIn.ErrorCode, link.ErrorCode));
        // SignInFailed was raised once, with the same exception object that the task carries. The
        // failed link does not raise it.
        Assert.Same(signIn, Assert.Single(failures));
        var token = players.SessionToken!;
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains(authCode) || e.Message.Contains(token));
        // Every file below the data folder is searched for the auth code. The session token is
        // looked for in online_player.json and in the log.
        foreach (var file in Directory.EnumerateFiles(_dataPath, "*", SearchOption.AllDirectories))
            Assert.DoesNotContain(authCode, File.ReadAllText(file));
        Assert.DoesNotContain(token, File.ReadAllText(Path.Combine(_dataPath, "online_player.json")));
    }

    [Fact]
    public void The_player_name_is_kept_with_the_player_and_the_info_lists_no_identities()
    {
        var players = PlatformServices.Players;
        var id = SignIn(out _);

        Assert.Equal("Rocky", Run(players.UpdatePlayerNameAsync("Rocky")));
        // A blank name is refused and must leave the stored one alone, so "Rocky" is still there
        // after signing out and in again.
        var blank = Fail(players.UpdatePlayerNameAsync(" "));
        var info = Run(players.GetPlayerInfoAsync());

        Assert.Equal(OnlineErrorCodes.InvalidParameters, blank.ErrorCode);
        Assert.Equal((id, 0), (info.Id, info.Identities.Count));
        players.SignOut();
        SignIn(out _);
        Assert.Equal("Rocky", players.PlayerName);
    }

    [Fact]
    public void Deleting_the_account_signs_out_and_the_next_sign_in_makes_a_new_player()
    {
        var players = PlatformServices.Players;
        var id = SignIn(out _);
        var signedOut = 0;
        players.SignedOut += () => signedOut++;

        Run(players.DeleteAccountAsync());
        // No player is signed in after the first deletion, so the second fails with a state error.
        // It also raises no further SignedOut, which keeps the count at 1.
        var again = Fail(players.DeleteAccountAsync());

        Assert.Equal((1, false), (signedOut, players.IsSignedIn));
        Assert.Equal(OnlineErrorCodes.InvalidUserState, again.ErrorCode);
        Assert.NotEqual(id, SignIn(out _));
    }

    [Fact]
    public void The_recording_double_fails_the_operations_the_test_names_and_keeps_the_auth_codes_in_memory()
    {
        var players = new RecordingPlayerService
        {
            Failures = { ["LinkWithGamesAccount"] = new AuthenticationException(OnlineErrorCodes.AccountAlreadyLinked, "linked elsewhere") },
        };
        // SignIn reads PlatformServices.Players, so the double has to be in place before the
        // helper is called.
        PlatformServices.Players = players;
        var expired = 0;
        players.Expired += () => expired++;

        SignIn(out _);
        var error = Fail(players.LinkWithGamesAccountAsync("code-1"));
        Run(players.SignInWithGamesAccountAsync("code-2", createAccount: false));
        // An expired session also ends the sign-in, so IsSignedIn is false afterwards.
        players.RaiseExpired();

        Assert.Equal(OnlineErrorCodes.AccountAlreadyLinked, error.ErrorCode);
        // The code of the failed link is kept too, so a test can see what was sent. Calls lists
        // the operations without their codes.
        Assert.Equal(["code-1", "code-2"], players.ReceivedAuthCodes);
        Assert.Equal(["SignInAnonymously", "LinkWithGamesAccount", "SignInWithGamesAccount(createAccount: False)"], players.Calls);
        Assert.Equal((1, false), (expired, players.IsSignedIn));
    }

    private HeadlessHost StartRun() => new(new EngineOptions { DataPath = _dataPath });

    /// <summary>Starts the services when needed and signs in anonymously; answers the player id.</summary>
    private string SignIn(out int signedInNotices)
    {
        // A new run starts uninitialised, while a second sign-in within one run finds the services
        // ready and skips this step.
        if (PlatformServices.Online.State != ServicesState.Initialized) Run(PlatformServices.Online.InitializeAsync(null));
        var notices = 0;
        // A named local function, so that the same handler can be removed after the sign-in. The
        // count then covers this sign-in only.
        void Count() => notices++;
        PlatformServices.Players.SignedIn += Count;
        Run(PlatformServices.Players.SignInAnonymouslyAsync());
        PlatformServices.Players.SignedIn -= Count;
        signedInNotices = notices;
        Assert.True(PlatformServices.Players.IsSignedIn);
        return PlatformServices.Players.PlayerId!;
    }

    /// <summary>
    /// One frame must be enough to complete the task. If it failed, the exception text becomes the
    /// test's message; a task still waiting fails the check as well.
    /// </summary>
    private void Run(Task task)
    {
        _host.Step();
        Assert.True(task.IsCompletedSuccessfully, task.Exception?.ToString());
    }

    private T Run<T>(Task<T> task)
    {
        // The cast selects the overload that takes a plain Task. Without it, the call would pick
        // this generic method again and recurse without end.
        Run((Task)task);
        return task.Result;
    }

    /// <summary>
    /// Expects the task to have failed after one frame and returns the inner exception, so tests
    /// can compare its code. Derived types such as AuthenticationException are accepted.
    /// </summary>
    private RequestFailedException Fail(Task task)
    {
        _host.Step();
        Assert.True(task.IsFaulted);
        return Assert.IsAssignableFrom<RequestFailedException>(task.Exception!.InnerException);
    }
}
