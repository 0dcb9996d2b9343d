using System.ComponentModel;
using System.Diagnostics;
using Engine.Core;

namespace Engine.Hosting;

/// <summary>Opens an address (already checked to be https) in the desktop's default browser.</summary>
public static class SystemBrowser
{
    public static void Open(Uri address)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true });
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            EngineLog.LogWarning("SystemBrowser.Open: no browser could open " + address.AbsoluteUri + ": " + e.Message);
        }
    }
}
