using System.Globalization;

namespace Engine.Core;

/// <summary>The running world's <see cref="ApplicationState"/>.</summary>
public static class Application
{
    private static ApplicationState State => World.Current.Application;

    public static string ProductName => State.ProductName;
    public static string Version => State.Version;
    public static string PersistentDataPath => State.DataPath;
    public static SystemLanguage SystemLanguage => State.SystemLanguage;
    public static CultureInfo DeviceCulture => State.DeviceCulture;
    public static bool IsPlaying => State.IsPlaying;
    public static bool IsQuitting => State.IsQuitting;
    public static bool DeveloperTools => State.DeveloperTools;

    public static NetworkReachability InternetReachability
    {
        get => State.InternetReachability;
        set => State.InternetReachability = value;
    }

    /// <summary>Opens an absolute https address in the system browser; false when refused or there is no browser.</summary>
    public static bool OpenURL(string? address) => State.OpenUrl(address);

    /// <summary>Asks the host to run the quit sequence at the end of the current frame.</summary>
    public static void Quit() => State.Quit();
}
