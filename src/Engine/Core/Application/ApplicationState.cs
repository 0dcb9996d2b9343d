using System.Globalization;
using System.Net.NetworkInformation;

namespace Engine.Core;

/// <summary>The running application: data folder, language, network state, version and the quit request.</summary>
public sealed class ApplicationState
{
    private NetworkReachability? _reachabilityOverride;

    public string ProductName { get; init; } = "Game";
    public string Version { get; init; } = "0.1.0";
    /// <summary>The per-user writable folder for saves and logs.</summary>
    public string DataPath { get; init; } = Path.Combine(Path.GetTempPath(), "engine-data");
    /// <summary>Whether the program was started with its developer tools ("--dev"); off for every player.</summary>
    public bool DeveloperTools { get; init; }
    public SystemLanguage SystemLanguage { get; set; } = FromCulture(CultureInfo.CurrentUICulture);
    public CultureInfo DeviceCulture { get; set; } = CultureInfo.CurrentCulture;
    public bool IsPlaying { get; internal set; }
    /// <summary>True from the start of the quit sequence, before any quit callback runs.</summary>
    public bool IsQuitting { get; internal set; }
    public bool QuitRequested { get; private set; }

    /// <summary>The operating system's network state unless overridden (tests and offline runs set it).</summary>
    public NetworkReachability InternetReachability
    {
        get => _reachabilityOverride ?? (SafeNetworkAvailable() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable);
        set => _reachabilityOverride = value;
    }

    public void Quit() => QuitRequested = true;

    /// <summary>Opens an address in the system browser; none set (headless, tests) opens nothing.</summary>
    public Action<Uri>? UrlOpener { get; set; }

    /// <summary>
    /// Opens <paramref name="address"/> when it is an absolute https address; anything else is refused, so no text
    /// from outside can start a program or open a file.
    /// </summary>
    public bool OpenUrl(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            EngineLog.LogWarning("Application.OpenURL: refused the address '" + address + "'.");
            return false;
        }
        if (UrlOpener is null) return false;
        UrlOpener(uri);
        return true;
    }

    public static SystemLanguage FromCulture(CultureInfo culture) => culture.TwoLetterISOLanguageName switch
    {
        "en" => SystemLanguage.English,
        "es" => SystemLanguage.Spanish,
        "pt" => SystemLanguage.Portuguese,
        "fr" => SystemLanguage.French,
        "de" => SystemLanguage.German,
        "it" => SystemLanguage.Italian,
        "nl" => SystemLanguage.Dutch,
        "ru" => SystemLanguage.Russian,
        "ja" => SystemLanguage.Japanese,
        "ko" => SystemLanguage.Korean,
        "zh" => SystemLanguage.Chinese,
        "pl" => SystemLanguage.Polish,
        "tr" => SystemLanguage.Turkish,
        "iv" => SystemLanguage.Unknown,
        _ => SystemLanguage.Other,
    };

    /// <summary>
    /// The platform's data folder for <paramref name="productName"/>: XDG data home on Linux, roaming application
    /// data on Windows, Application Support on macOS.
    /// </summary>
    public static string DefaultDataPath(string productName)
    {
        string root;
        if (OperatingSystem.IsWindows())
            root = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
        else if (OperatingSystem.IsMacOS())
            root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library", "Application Support");
        else
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }
        return Path.Combine(root, productName);
    }

    private static bool SafeNetworkAvailable()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable();
        }
        catch (NetworkInformationException)
        {
            // Asked every frame; an unreadable interface list means "not reachable", the state offline play is built for.
            return false;
        }
    }
}
