using Rodidu.Debug;

namespace Rodidu.Analytics;

/// <summary>
/// Where the consent-region lookup goes: HTTPS on the host named by the environment variable
/// <see cref="HostVariable"/> (a bare host, optionally with a port). No host configured means no lookup.
/// </summary>
public static class RegionServiceAddress
{
    public const string HostVariable = "SLAMFALL_REGION_HOST";
    public const string LookupPath = "/geo/get-country-code";

    /// <summary>A base address that replaces the configured host; tests point it at a server of their own.</summary>
    internal static Uri? BaseAddressOverride;

    // The refused setting already reported in this run: the lookup may be asked for many times, the log says it once.
    private static string? s_reportedHost;

    internal static void ResetStatics()
    {
        BaseAddressOverride = null;
        s_reportedHost = null;
    }

    /// <summary>The lookup's address, or none when no usable host is configured.</summary>
    public static Uri? Resolve()
    {
        if (BaseAddressOverride is { } baseAddress) return IsAllowed(baseAddress) ? new Uri(baseAddress, LookupPath) : null;
        var host = Environment.GetEnvironmentVariable(HostVariable)?.Trim();
        if (string.IsNullOrEmpty(host)) return null;
        // The setting names a host only: anything that would change the path, add credentials or a query is refused.
        if (!Uri.TryCreate(Uri.UriSchemeHttps + "://" + host + LookupPath, UriKind.Absolute, out var address)
            || !NamesOnlyTheHost(address, host)
            || address.AbsolutePath != LookupPath || address.Query.Length > 0 || address.Fragment.Length > 0)
        {
            if (host != s_reportedHost)
            {
                s_reportedHost = host;
                RodiduDebug.LogWarning("RegionServiceAddress.Resolve(): WARNING! " + HostVariable + " does not name a host; no region lookup is made.",
                    LogLevel.Forced, LogLevel.Default);
            }
            return null;
        }
        return address;
    }

    // The authority drops a default port, so "example.com:443" is compared with its port written out.
    private static bool NamesOnlyTheHost(Uri address, string host) =>
        string.Equals(address.Authority, host, StringComparison.OrdinalIgnoreCase)
        || string.Equals(address.Host + ":" + address.Port.ToString(System.Globalization.CultureInfo.InvariantCulture), host, StringComparison.OrdinalIgnoreCase);

    // Plain http is for a test server on this machine only.
    private static bool IsAllowed(Uri baseAddress) =>
        baseAddress.Scheme == Uri.UriSchemeHttps || (baseAddress.Scheme == Uri.UriSchemeHttp && baseAddress.IsLoopback);
}
