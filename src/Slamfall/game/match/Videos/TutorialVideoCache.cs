using System.Security.Cryptography;
using System.Text;

namespace Slamfall.Match;

/// <summary>
/// Where downloaded tutorial videos live: the "videos" folder of the data folder, one file per address named by the
/// SHA-256 of the address in hex plus a fixed extension. The address never shapes the path itself, so no address
/// (one ending in "storage.sav" or "../x" included) can name a save file or leave the folder, and only files of this
/// folder are ever deleted.
/// </summary>
public sealed class TutorialVideoCache
{
    public const string FolderName = "videos";
    public const string Extension = ".mp4";
    public const string FileScheme = "file://";

    public TutorialVideoCache(string dataFolder) => Folder = Path.GetFullPath(Path.Combine(dataFolder, FolderName));

    public string Folder { get; }

    public string PathFor(string address) =>
        Path.Combine(Folder, Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(address))) + Extension);

    public bool Exists(string address) => File.Exists(PathFor(address));

    /// <summary>Deletes the copy of <paramref name="address"/>; answers whether one was there.</summary>
    public bool Delete(string address)
    {
        var path = PathFor(address);
        if (!File.Exists(path)) return false;
        File.Delete(path);
        return true;
    }

    /// <summary>The address a player opens for a local copy.</summary>
    public static string FileAddress(string path) => FileScheme + path;

    public static bool IsFileAddress(string? address) => address is not null && address.StartsWith(FileScheme, StringComparison.Ordinal);

    /// <summary>Whether <paramref name="path"/> names a file directly inside the copies' folder.</summary>
    public bool Holds(string path) =>
        string.Equals(Path.GetDirectoryName(Path.GetFullPath(path)), Folder, StringComparison.Ordinal);

    /// <summary>True for an absolute https address with a host: the only kind downloaded.</summary>
    public static bool IsRemoteAddress(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && !string.IsNullOrEmpty(uri.Host);

    /// <summary>The local path of a "file://" address.</summary>
    public static string LocalPath(string fileAddress) => fileAddress[FileScheme.Length..];
}
