using System.Diagnostics;

namespace Noctavel.Desktop.Online;

/// <summary>
/// Opens web addresses in the player's browser through the desktop's opener (xdg-open, open, or the shell on
/// Windows). Only http and https addresses are handed over, as a single argument without a shell in between.
/// </summary>
public sealed class DesktopBrowser(GameLog log) : IBrowser
{
    public void Open(string url)
    {
        if (!WebAddress.IsWeb(url))
        {
            log.Warning("Not a web address, not opened in the browser.");
            return;
        }
        try
        {
            using var process = Process.Start(StartInfo(url.Trim()));
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Warning($"The browser could not be opened ({e.Message}).");
        }
    }

    /// <summary>How the address is handed to the system: never through a command line that a shell would read.</summary>
    public static ProcessStartInfo StartInfo(string url)
    {
        if (OperatingSystem.IsWindows())
        {
            return new ProcessStartInfo(url) { UseShellExecute = true };
        }
        var info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(url);
        return info;
    }
}
