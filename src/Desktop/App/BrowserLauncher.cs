using System.Diagnostics;
using Engine.Logging;

namespace Desktop.App;

/// <summary>Opens web addresses the game asks for in the system browser.</summary>
public static class BrowserLauncher
{
    /// <summary>Only absolute web addresses are opened; anything else (files, other schemes) is refused.</summary>
    public static bool IsOpenable(Uri address) =>
        address.IsAbsoluteUri && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps);

    public static void Open(Uri address, Logger log)
    {
        if (!IsOpenable(address))
        {
            log.Warning($"Not opening '{address}': only http and https addresses are opened.");
            return;
        }
        try
        {
            // The address goes as one argument, never through a shell.
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(address.AbsoluteUri);
            using var process = Process.Start(start);
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Warning($"Could not open '{address.AbsoluteUri}': {ex.Message}");
        }
    }
}
