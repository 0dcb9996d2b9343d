using Engine.Core;

namespace Slamfall.Utils;

/// <summary>The players' chat invite: one compiled-in https address, never read from settings or remote data.</summary>
public static class ChatInvite
{
    public const string Address = "https://chat.slamfall.example/invite";
    public const string Host = "chat.slamfall.example";

    /// <summary>Opens the invite in the browser; an address whose host is not the chat's is refused with one log line.</summary>
    public static bool Open()
    {
        if (!Uri.TryCreate(Address, UriKind.Absolute, out var uri) || !string.Equals(uri.Host, Host, StringComparison.OrdinalIgnoreCase))
        {
            RodiduDebug.LogError(nameof(ChatInvite) + ".Open: refused the address " + Address);
            return false;
        }
        return Application.OpenURL(Address);
    }
}
