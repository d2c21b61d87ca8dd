using System.ComponentModel;
using System.Diagnostics;
using DoorGunner.Platform.Diagnostics;
using DoorGunner.Platform.Hosting;

namespace DoorGunner.Desktop;

/// <summary>
/// Hands a web address to the desktop's browser: the system's own opener, given the address as one argument
/// (no shell reads it). A desktop without an opener is logged, and the game goes on.
/// </summary>
public sealed class DesktopUrlOpener(GameLog log) : IUrlOpener
{
    public void Open(Uri uri)
    {
        ArgumentNullException.ThrowIfNull(uri);
        var start = new ProcessStartInfo { UseShellExecute = OperatingSystem.IsWindows() };
        if (OperatingSystem.IsWindows())
        {
            start.FileName = uri.AbsoluteUri;
        }
        else
        {
            start.FileName = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
            start.ArgumentList.Add(uri.AbsoluteUri);
        }
        try
        {
            using Process? opener = Process.Start(start);
            log.Line($"Opened {uri.AbsoluteUri}");
        }
        catch (Win32Exception e)
        {
            log.Line($"Could not open {uri.AbsoluteUri}: {e.Message}");
        }
    }
}
