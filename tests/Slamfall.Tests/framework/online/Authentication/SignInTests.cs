/*
 * Tests the player's sign-in from the start of the online services to the linking of a games
 * account. The constructor gets analytics running and subscribes to the sign-in events, then each
 * test prepares failures or credentials and calls StartServices. Settle lets pending work finish,
 * and PassSeconds moves the frame clock through the retry countdowns. Results are read from the
 * calls recorded by the player and games services, from the log and from the events sent to
 * analytics. The games account tests raise the authentication status themselves, once the
 * anonymous sign-in is done.
 */
using Engine.Core;
using Engine.Services.NativeGames;
using Engine.Services.Online;
using Rodidu.Authentication;
using Rodidu.Authentication.Events;
using Rodidu.GameServices.Nimbus;

namespace Slamfall.Tests.Framework.Online.Authentication;

public sealed class SignInTests : IDisposable
{
    /// <summary>
    /// Kept in one constant because the tests both hand it out as a credential and search
    /// everything written for it.
    /// </summary>
    private const string AuthCode = "4/0AfJohXk-SECRET-auth-code";
    private static readonly NativeLocalPlayer GamesPlayer = new("g-42", "Brawler");

    private readonly OnlineWorld _online = new(online: true);
    private readonly List<string> _signedIn = new();
    private readonly List<string> _sessionTokens = new();

    public SignInTests()
    {
        _online.World.StartSceneStates();
        _online.StartAnalytics();
        // Analytics has to be running before any sign-in, or the reports that SentActions reads
        // could still be waiting in a cache.
        _online.Settle();
        UserSignedIn.Listeners += e => _signedIn.Add(e.PlayerID);
        // The token is copied at the moment of each sign-in, since a later sign-in may replace it.
        _online.Players.SignedIn += () => _sessionTokens.Add(_online.Players.SessionToken!);
    }

    public void Dispose() => _online.Dispose();

    private RodiduNimbusAuthentication Authentication => RodiduNimbusAuthentication.Instance;

    /// <summary>
    /// Builds the services on an inactive object, so that the environment is set and both
    /// authentication components are present before activation starts them together.
    /// </summary>
    private RodiduNimbusServices StartServices(string environment = "")
    {
        var holder = new GameObject("OnlineServices");
        holder.SetActive(false);
        holder.AddComponent<RodiduNimbusAuthentication>();
        holder.AddComponent<RodiduAppStoreAuthentication>();
        var services = holder.AddComponent<RodiduNimbusServices>();
        services.CurrentEnvironment = environment;
        holder.SetActive(true);
        return services;
    }

    /// <summary>
    /// Runs frames of a quarter second, rounding up so that at least the requested time passes: 61
    /// seconds become 244 frames.
    /// </summary>
    private void PassSeconds(float seconds) => _online.World.Host.RunFrames((int)MathF.Ceiling(seconds / 0.25f), 0.25f);

    /// <summary>
    /// Evaluated anew at each use, so it includes events sent since the last look.
    /// </summary>
    private IEnumerable<string> SentActions => _online.Cloud.Analytics.Events.Select(OnlineWorld.Describe);

    /// <summary>
    /// An empty environment name starts the services in "production"; any other name here is passed
    /// on unchanged.
    /// </summary>
    [Theory]
    [InlineData("", "production")]
    [InlineData("staging", "staging")]
    public void Once_the_services_are_up_the_player_is_signed_in_anonymously(string environment, string started)
    {
        var services = StartServices(environment);

        _online.Settle();

        Assert.Equal([started], _online.Online.Environments);
        Assert.True(services.ServicesReady);
        Assert.Equal(["SignInAnonymously"], _online.Players.Calls);
        Assert.True(Authentication.UserSignedIn);
        Assert.Equal(["recorded-player"], _signedIn);
        Assert.Equal("recorded-player", Authentication.PlayerID);
        Assert.Contains("User signed in: True", _online.Lines(LogKind.Log));
        Assert.Contains("Application(action=nimbus_gaming_services_initialized,label=True)", SentActions);
        Assert.Contains("Application(action=user_signed_in)", SentActions);
    }

    [Fact]
    public void Services_that_fail_to_start_report_the_failure_and_sign_nobody_in()
    {
        // The failure must be set before StartServices, whose activation begins the start.
        _online.Online.StartFailure = new InvalidOperationException("no services today");
        var services = StartServices();

        _online.Settle();

        Assert.False(services.ServicesReady);
        Assert.Empty(_online.Players.Calls);
        // Only the beginning is compared, because the rest of the stack trace depends on where the
        // exception passed through.
        Assert.Contains(SentActions, e => e.StartsWith("Error(action=nimbus_gaming_services_init_failed,stack_trace=System.InvalidOperationException: no services today", StringComparison.Ordinal));
        Assert.Contains("Nimbus Gaming Services initialized: False", _online.Lines(LogKind.Log));
    }

    [Fact]
    public void Offline_the_sign_in_waits_for_a_60_second_countdown_that_finds_the_network_back()
    {
        _online.IsOnline = false;
        StartServices();
        _online.Settle();
        // The 61 seconds take in one whole countdown that ends without a network, so no call may
        // have been made yet.
        PassSeconds(61);
        Assert.Empty(_online.Players.Calls);

        _online.IsOnline = true;
        // The total is now 121 seconds, past the end of a second 60-second countdown, which finds
        // the network back.
        PassSeconds(60);

        Assert.Equal(["SignInAnonymously"], _online.Players.Calls);
        Assert.True(Authentication.UserSignedIn);
        // Another full countdown's time shows that no further sign-in follows a successful one.
        PassSeconds(61);
        Assert.Single(_online.Players.Calls);
    }

    [Fact]
    public void A_failed_sign_in_is_reported_and_tried_once_more_when_the_first_countdown_ends()
    {
        // Failures are looked up by call name, and this entry stays in force until it is cleared.
        _online.Players.Failures["SignInAnonymously"] = new RequestFailedException(OnlineErrorCodes.Unknown, "server down");
        StartServices();
        _online.Settle();
        Assert.Contains(_online.Lines(LogKind.Error), l => l.StartsWith("Request Failed Exception: ", StringComparison.Ordinal));
        Assert.Contains(SentActions, e => e.StartsWith("Error(action=nimbus_sign_in_failed,", StringComparison.Ordinal));

        // Cleared before the countdown ends, so the second attempt succeeds.
        _online.Players.Failures.Clear();
        PassSeconds(60);
        _online.Settle();

        Assert.Equal(["SignInAnonymously", "SignInAnonymously"], _online.Players.Calls);
        Assert.True(Authentication.UserSignedIn);
    }

    [Fact]
    public void Asking_to_sign_in_again_only_logs_the_players_information()
    {
        // Added before the sign-in so that the information line has one identity to list.
        _online.Players.Identities.Add(new PlayerIdentity("games", "g-42"));
        StartServices();
        _online.Settle();

        _ = Authentication.SignInUser();
        _online.Settle();

        Assert.Contains("User Already Signed In!", _online.Lines(LogKind.Log));
        Assert.Contains("User Info ID: recorded-player Identity Count: 1 Identity 0: games:g-42", _online.Lines(LogKind.Log));
        // The second request raises no new sign-in event and reaches the player service no second
        // time.
        Assert.Single(_signedIn);
        Assert.Single(_online.Players.Calls);
    }

    [Fact]
    public void Sign_out_session_clearing_and_deletion_act_only_in_the_state_they_fit()
    {
        StartServices();
        _online.Settle();
        // A player is signed in, so this call must leave the session alone; the same call after
        // signing out does clear it.
        Authentication.ClearSessionToken();
        Assert.DoesNotContain("Deleting session cache...", _online.Lines(LogKind.Log));

        Authentication.SignOutUser();
        // Emptied so that the comparison below sees just the lines written by DeleteUser and the
        // second ClearSessionToken.
        _online.World.Log.Clear();
        // Nobody is signed in any more, so the task is already complete and no deletion is
        // requested.
        var deletion = Authentication.DeleteUser();
        Authentication.ClearSessionToken();

        Assert.False(Authentication.UserSignedIn);
        Assert.Equal("unknown", Authentication.PlayerID);
        Assert.True(deletion.IsCompletedSuccessfully);
        Assert.Equal(["Deleting session cache...", "Session cache deleted"], _online.Lines(LogKind.Log));
        // ForgetPlayer comes from clearing the session after the sign-out; the deletion adds no
        // call of its own.
        Assert.Equal(["SignInAnonymously", "ForgetPlayer"], _online.Players.Calls);
    }

    [Fact]
    public void An_authenticated_games_account_is_linked_with_the_signed_in_player()
    {
        // The credentials must be ready before the status is raised, since linking asks for the
        // code.
        _online.NativeGames.Credentials = new ServerCredentials(AuthCode);
        StartServices();
        _online.Settle();

        _online.NativeGames.RaiseAuthStatus(AuthStatus.Authenticated, GamesPlayer);
        _online.Settle();

        // The games account is added to the anonymous player, with no second sign-in, and its
        // display name becomes the player's name.
        Assert.Equal(["SignInAnonymously", "LinkWithGamesAccount", "UpdatePlayerName(Brawler)"], _online.Players.Calls);
        Assert.Equal([AuthCode], _online.Players.ReceivedAuthCodes);
        Assert.Contains("Link is successful.", _online.Lines(LogKind.Log));
        Assert.Contains("Application(action=google_play_signed_in)", SentActions);
    }

    [Fact]
    public void A_games_account_linked_to_another_player_signs_in_as_that_player_and_its_code_is_never_written_anywhere()
    {
        _online.NativeGames.Credentials = new ServerCredentials(AuthCode);
        // Makes linking fail with the one code that means the account belongs to another player,
        // which sends the flow to a sign-in instead.
        _online.Players.Failures["LinkWithGamesAccount"] = new AuthenticationException(OnlineErrorCodes.AccountAlreadyLinked, "already linked");
        StartServices();
        _online.Settle();

        _online.NativeGames.RaiseAuthStatus(AuthStatus.Authenticated, GamesPlayer);
        _online.Settle();
        // The failed link has used the first code, so the games service is signed out and asked to
        // authenticate again. The test has to raise the status a second time to deliver the next
        // code.
        Assert.True(RodiduAppStoreAuthentication.Instance.IsRerequesting);
        Assert.Equal(["LoadServerCredentials", "SignOut", "Authenticate"], _online.NativeGames.Calls);
        _online.NativeGames.RaiseAuthStatus(AuthStatus.Authenticated, GamesPlayer);
        _online.Settle();

        // The second code goes to a sign-in, not to another link, and with createAccount False it
        // may not create a new player.
        Assert.Equal(["SignInAnonymously", "LinkWithGamesAccount", "SignInWithGamesAccount(createAccount: False)", "UpdatePlayerName(Brawler)"],
            _online.Players.Calls);
        Assert.Equal([AuthCode, AuthCode], _online.Players.ReceivedAuthCodes);
        Assert.Contains("Authentication Error: This user is already linked with another account. Log in instead. Username: Brawler", _online.Lines(LogKind.Error));
        Assert.Contains("Sign in is successful.", _online.Lines(LogKind.Log));
        Assert.Contains("Application(action=google_play_already_linked)", SentActions);
        AssertCodeWrittenNowhere();
    }

    // The auth code and every session token of the run are credentials: no log line, sent event or file holds one.
    private void AssertCodeWrittenNowhere()
    {
        // One token comes from the anonymous sign-in and one from the games account. Checking the
        // count first keeps the search below from passing because no token was captured.
        Assert.Equal(2, _sessionTokens.Count);
        string[] secrets = [AuthCode, .. _sessionTokens];
        // Joins the log lines, the events of three analytics services and the full text of the
        // files under the data path, so that one search covers them together.
        var written = _online.AllLines
            .Concat(SentActions)
            .Concat(_online.AppEvents.Events.Select(OnlineWorld.Describe))
            .Concat(_online.GameAnalytics.Events.Select(OnlineWorld.Describe))
            .Concat(Directory.EnumerateFiles(_online.World.Host.DataPath, "*", SearchOption.AllDirectories).Select(File.ReadAllText))
            .ToList();
        foreach (var secret in secrets) Assert.DoesNotContain(written, text => text.Contains(secret));
    }
}
