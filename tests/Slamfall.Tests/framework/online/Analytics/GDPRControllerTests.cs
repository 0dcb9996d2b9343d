/*
 * Tests how the player's region is found, stored and turned into the decision whether consent
 * rules apply. A test first prepares the service address, the stored values and the player's
 * answer, because the first access to the controller's instance starts the search. Search then
 * steps frames until the controller reports that it is initialized, while a local RegionServer
 * answers the request and keeps its headers. The last tests check how the service address is built
 * from the configured host.
 */
using Engine.Core;
using Rodidu.Analytics;
using Rodidu.Storage;
using Rodidu.Storage.Settings;

namespace Slamfall.Tests.Framework.Online.Analytics;

public sealed class GDPRControllerTests : IDisposable
{
    private readonly OnlineWorld _online = new(online: true);
    private RegionServer? _server;

    public void Dispose()
    {
        // The server is null in tests that never call Serve.
        _server?.Dispose();
        _online.Dispose();
    }

    private static RodiduStorageController Storage => RodiduStorageController.Instance;

    private static string Stored(string key) => Storage.GetString(RodiduStorageController.DefaultFileName, key, "<none>");

    private RegionServer Serve(string body, int status = 200)
    {
        _server = new RegionServer(body, status);
        // The override must be set before the controller is first touched, or the search would
        // start without this server's address.
        RegionServiceAddress.BaseAddressOverride = _server.BaseAddress;
        return _server;
    }

    /// <summary>
    /// A null argument leaves its key unwritten, which gives the state of a player with nothing
    /// stored.
    /// </summary>
    private static void Store(string? version, string? region)
    {
        if (version is not null) Storage.SetString(RodiduGDPRController.GdprVersionKey, version);
        if (region is not null) Storage.SetString(RodiduGDPRController.PlayerRegionKey, region);
    }

    private RodiduGDPRController Search()
    {
        var controller = RodiduGDPRController.Instance!;
        // The exchange runs on other threads; its outcome lands on the main thread at the start of a frame.
        for (var frame = 0; !controller.IsInitialized; frame++)
        {
            // With a sleep of 2 ms per frame, the limit lets the search run for at least 10
            // seconds before the test fails.
            Assert.True(frame < 5_000, "the region search did not end");
            _online.Step();
            Thread.Sleep(2);
        }
        return controller;
    }

    /// <summary>
    /// Under the current version the stored region is used without a request, and the dialog is
    /// needed for FR only while the answer is Unset. Under "may_2018" the stored FR is not trusted:
    /// one request is made, and the dialog is needed again although the player had answered
    /// Enabled.
    /// </summary>
    [Theory]
    [InlineData("nov_2025", "FR", AnalyticsSetting.Enabled, "", 0, false)]
    [InlineData("nov_2025", "FR", AnalyticsSetting.Unset, "", 0, true)]
    [InlineData("nov_2025", "US", AnalyticsSetting.Unset, "", 0, false)]
    [InlineData("may_2018", "FR", AnalyticsSetting.Enabled, "FR", 1, true)]
    [InlineData(null, "US", AnalyticsSetting.DoNotShare, "DE", 1, true)]
    [InlineData(null, null, AnalyticsSetting.Unset, "US", 1, false)]
    public void The_region_is_read_from_storage_under_the_current_version_and_looked_up_otherwise(
        string? storedVersion, string? storedRegion, AnalyticsSetting answer, string serviceAnswer, int requests, bool dialogNeeded)
    {
        var server = Serve(serviceAnswer);
        Store(storedVersion, storedRegion);
        RodiduSettingsController.Instance.AnalyticsEnabled = answer;
        bool? heard = null;

        // The search has already ended here, so the listener is answered during the call and
        // "heard" can be read straight after.
        Search().FindPlayerRegion(covered => heard = covered);

        Assert.Equal(requests, server.Requests.Count);
        Assert.Equal(dialogNeeded, heard);
        Assert.Equal("nov_2025", Stored(RodiduGDPRController.GdprVersionKey));
        // Without a request the stored region stays as it was; after one, the service's answer
        // replaces it.
        Assert.Equal(requests == 0 ? storedRegion : serviceAnswer, Stored(RodiduGDPRController.PlayerRegionKey));
    }

    /// <summary>
    /// An answer is trimmed and upper-cased before it is judged, so " de\n" is stored as DE. A null
    /// region in a row means that nothing is stored, and the rules then apply because the region is
    /// unknown.
    /// </summary>
    [Theory]
    [InlineData(" de\n", "DE", true)]
    [InlineData("us", "US", false)]
    [InlineData("<html><body>Sign in to the hotel network</body></html>", null, true)]
    [InlineData("DEU", null, true)]
    [InlineData("D1", null, true)]
    [InlineData("", null, true)]
    public void Only_a_two_letter_answer_counts_as_a_region(string serviceAnswer, string? region, bool applicable)
    {
        Serve(serviceAnswer);

        var controller = Search();

        Assert.Equal(region ?? "<none>", Stored(RodiduGDPRController.PlayerRegionKey));
        Assert.Equal(applicable, controller.IsGDPRApplicable);
        // The error line must appear exactly when the answer was refused, so valid answers are
        // also checked for its absence.
        Assert.Equal(region is null, _online.Lines(LogKind.Error).Contains(
            "RodiduGDPRController.GeoLookupAsync(): ERROR! Find Player Region Web Service failed! Result: InvalidRegionCode"));
    }

    [Fact]
    public void One_request_with_the_no_cache_headers_answers_every_listener_once()
    {
        var server = Serve("PT");
        var answers = new List<string>();
        var controller = RodiduGDPRController.Instance!;
        controller.FindPlayerRegion(null);
        // Registered before any frame has run, so this listener has to wait for the outcome.
        controller.FindPlayerRegion(covered => answers.Add("waiting " + covered));

        Search();
        controller.FindPlayerRegion(covered => answers.Add("late " + covered));

        // Three FindPlayerRegion calls, one of them with a null listener, still lead to a single
        // request.
        var headers = Assert.Single(server.Requests);
        Assert.Equal(["waiting True", "late True"], answers);
        Assert.Equal(
            ["Cache-Control: no-cache, no-store, must-revalidate", "Pragma: no-cache", "Expires: 0", "Content-Type: multipart/form-data; boundary=unique-consistent-string"],
            headers.Where(h => h.Split(':')[0] is "Cache-Control" or "Pragma" or "Expires" or "Content-Type"));
        Assert.Contains("Path: /geo/get-country-code", headers);
        // An Expect header would have the client wait for an interim response before sending its
        // body.
        Assert.DoesNotContain(headers, h => h.StartsWith("Expect", StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// The 302 row carries a body that would be a valid region, so the status alone must cause the
    /// refusal. Its redirect leads back to the same server, where following it would break the
    /// single-request check.
    /// </summary>
    [Theory]
    [InlineData("oops", 500)]
    [InlineData("DE", 302)]
    public void A_failed_lookup_keeps_the_region_stored_before_and_is_logged_by_its_outcome(string body, int status)
    {
        var server = Serve(body, status);
        Store("may_2018", "FR");

        var controller = Search();

        Assert.Single(server.Requests);
        Assert.Equal("FR", Stored(RodiduGDPRController.PlayerRegionKey));
        // The version is brought up to date even though the lookup failed, so the older FR now
        // stands under the current version.
        Assert.Equal("nov_2025", Stored(RodiduGDPRController.GdprVersionKey));
        Assert.True(controller.IsGDPRApplicable);
        Assert.Contains("RodiduGDPRController.GeoLookupAsync(): ERROR! Find Player Region Web Service failed! Result: ProtocolError", _online.Lines(LogKind.Error));
    }

    /// <summary>
    /// The first row is online but sets no override address; the second has an address but no
    /// network.
    /// </summary>
    [Theory]
    [InlineData(true, null)]
    [InlineData(false, "http://example.com/")]
    public void Offline_or_without_a_usable_service_address_the_search_ends_at_once_with_no_region(bool online, string? baseAddress)
    {
        _online.IsOnline = online;
        RegionServiceAddress.BaseAddressOverride = baseAddress is null ? null : new Uri(baseAddress);

        var controller = RodiduGDPRController.Instance!;

        // No frame is stepped here, so the search must have ended by the time the instance is
        // returned.
        Assert.True(controller.IsInitialized);
        Assert.True(controller.IsGDPRApplicable);
        Assert.False(Storage.HasKey(RodiduGDPRController.PlayerRegionKey));
        Assert.Equal("nov_2025", Stored(RodiduGDPRController.GdprVersionKey));
    }

    /// <summary>
    /// Surrounding spaces are trimmed and a port is allowed, with 443 disappearing from the text
    /// because it is the https default. A path, a query or user information makes the whole host
    /// unusable and gives null.
    /// </summary>
    [Theory]
    [InlineData("regions.rodidu.example", "https://regions.rodidu.example/geo/get-country-code")]
    [InlineData(" regions.rodidu.example:8443 ", "https://regions.rodidu.example:8443/geo/get-country-code")]
    [InlineData("example.com:443", "https://example.com/geo/get-country-code")]
    [InlineData("regions.rodidu.example/other?path=1", null)]
    [InlineData("someone@regions.rodidu.example", null)]
    [InlineData("", null)]
    public void The_configured_host_names_an_https_service_and_nothing_more(string host, string? address)
    {
        // Environment variables belong to the whole process, so the old value is restored in the
        // finally block; a null value removes the variable again.
        var before = Environment.GetEnvironmentVariable(RegionServiceAddress.HostVariable);
        Environment.SetEnvironmentVariable(RegionServiceAddress.HostVariable, host);
        try
        {
            Assert.Equal(address, RegionServiceAddress.Resolve()?.AbsoluteUri);
        }
        finally
        {
            Environment.SetEnvironmentVariable(RegionServiceAddress.HostVariable, before);
        }
    }

    [Fact]
    public void A_refused_host_is_reported_once_in_the_log_whatever_the_print_level()
    {
        var before = Environment.GetEnvironmentVariable(RegionServiceAddress.HostVariable);
        Environment.SetEnvironmentVariable(RegionServiceAddress.HostVariable, "regions.rodidu.example/other");
        // With forced debug printing off, the warning still has to reach the log.
        Rodidu.Debug.Constants.DebugConstants.ForcePrintDebugLogs = false;
        using var log = new LogCapture();
        try
        {
            RegionServiceAddress.Resolve();
            // The second call meets the same refused host and must not add another warning.
            RegionServiceAddress.Resolve();

            Assert.Single(log.Messages(LogKind.Warning), l => l.Contains(RegionServiceAddress.HostVariable, StringComparison.Ordinal));
        }
        finally
        {
            Environment.SetEnvironmentVariable(RegionServiceAddress.HostVariable, before);
        }
    }
}
