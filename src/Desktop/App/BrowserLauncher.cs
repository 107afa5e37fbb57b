using System.Diagnostics;

namespace Desktop.App;

/// <summary>Opens web addresses the game asks for in the system browser, and finds out whether a browser took them.</summary>
public static class BrowserLauncher
{
    /// <summary>How long the system's opener is given to say it failed before the address counts as opened.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(8);

    /// <summary>Only absolute web addresses are opened; anything else (files, other schemes) is refused.</summary>
    public static bool IsOpenable(Uri address) =>
        address.IsAbsoluteUri && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps);

    /// <summary>
    /// Hands <paramref name="address"/> to the system's opener without holding up the frame; the
    /// task gives null once a browser took it, or why it could not be opened (the caller logs it,
    /// on the game's thread).
    /// </summary>
    public static Task<string?> Open(Uri address)
    {
        if (!IsOpenable(address))
            return Task.FromResult<string?>($"Not opening '{address}': only http and https addresses are opened.");
        Process? process;
        try
        {
            process = Process.Start(Opener(address));
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return Task.FromResult<string?>($"Could not open '{address.AbsoluteUri}': {ex.Message}");
        }
        if (process is null) return Task.FromResult<string?>(null);
        return Task.Run<string?>(async () =>
        {
            using (process)
            {
                using var wait = new CancellationTokenSource(Patience);
                try
                {
                    await process.WaitForExitAsync(wait.Token).ConfigureAwait(false);
                }
                catch (OperationCanceledException)
                {
                    return null;
                }
                return process.ExitCode == 0
                    ? null
                    : $"Could not open '{address.AbsoluteUri}': the system's opener ended with code {process.ExitCode}.";
            }
        });
    }

    /// <summary>The address goes as one argument, never through a shell.</summary>
    private static ProcessStartInfo Opener(Uri address)
    {
        ProcessStartInfo start;
        if (OperatingSystem.IsWindows()) start = new ProcessStartInfo("rundll32") { UseShellExecute = false };
        else start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        if (OperatingSystem.IsWindows()) start.ArgumentList.Add("url.dll,FileProtocolHandler");
        start.ArgumentList.Add(address.AbsoluteUri);
        start.RedirectStandardError = true;
        start.RedirectStandardOutput = true;
        return start;
    }
}
