/*
 * Describes what game code can expect from platform game services on the desktop, where requests
 * end in an error instead of silence, and from the recording double that imitates a signed-in
 * player. Answers to credential requests come through callbacks, so the tests run a host frame
 * before checking them. One test needs no host and only looks at the text form of the credentials.
 */
using Engine.Hosting;
using Engine.Services;
using Engine.Services.NativeGames;

namespace Engine.Tests.Services;

public sealed class NativeGameServicesTests
{
    [Fact]
    public void The_desktop_has_no_platform_game_services_and_answers_requests_with_an_error()
    {
        using var host = new HeadlessHost();
        var services = PlatformServices.NativeGames;
        var notices = new List<(AuthStatus, string?)>();
        services.AuthStatusChanged += (result, error) => notices.Add((result.Status, error?.Description));
        ServiceError? credentialsError = null;
        // Becomes true only when the callback ran with null credentials, so a callback that never
        // came can't pass for an answer.
        var credentialsAnswered = false;

        services.Authenticate();
        services.LoadServerCredentials((credentials, error) => (credentialsAnswered, credentialsError) = (credentials is null, error));
        services.SignOut();
        host.Step();

        Assert.False(services.IsAvailable);
        Assert.Null(services.LocalPlayer);
        // Exactly one notice is expected although both Authenticate and SignOut were called, so
        // signing out here adds none.
        var (status, message) = Assert.Single(notices);
        Assert.Equal(AuthStatus.NotAuthenticated, status);
        Assert.NotNull(message);
        Assert.True(credentialsAnswered);
        Assert.NotNull(credentialsError);
    }

    [Fact]
    public void Server_credentials_keep_their_auth_code_out_of_their_text_form()
    {
        var credentials = new ServerCredentials("secret-code");

        // Text forms easily end up in logs, so the code must be reachable only through its
        // property.
        Assert.DoesNotContain("secret", credentials.ToString());
        Assert.Equal("secret-code", credentials.ServerAuthCode);
    }

    [Fact]
    public void The_recording_double_answers_credentials_on_the_next_frame()
    {
        using var host = new HeadlessHost();
        var services = new RecordingNativeGameServices { Credentials = new ServerCredentials("code") };
        var player = new NativeLocalPlayer("g1", "Rocky");
        AuthStatusResult? seen = null;
        services.AuthStatusChanged += (result, _) => seen = result;
        string? code = null;

        // Raising the status also sets LocalPlayer, and it takes effect without a frame, unlike
        // the credentials, which stay null until Step.
        services.RaiseAuthStatus(AuthStatus.Authenticated, player);
        services.LoadServerCredentials((credentials, _) => code = credentials?.ServerAuthCode);
        Assert.Null(code);
        host.Step();

        Assert.Equal(new AuthStatusResult(AuthStatus.Authenticated, player), seen);
        Assert.Equal(player, services.LocalPlayer);
        Assert.Equal("code", code);
    }
}
