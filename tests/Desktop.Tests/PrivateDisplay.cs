using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>
/// A virtual X display of its own (Xvfb, 1280 × 720), for a test that reads back what its window
/// shows and so must not share the screen with other tests' windows; null where Xvfb is missing.
/// </summary>
public sealed class PrivateDisplay : IDisposable
{
    private readonly Process server;

    /// <summary>The display's name, for DISPLAY.</summary>
    public string Name { get; }

    private PrivateDisplay(Process server, string name)
    {
        this.server = server;
        Name = name;
    }

    public static PrivateDisplay? Start()
    {
        for (int number = 300 + Environment.ProcessId % 200; number < 1000; number += 7)
        {
            if (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}")) continue;
            Process? server;
            try
            {
                server = Process.Start(new ProcessStartInfo("Xvfb", $":{number} -screen 0 1280x720x24 -nolisten tcp")
                {
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                    UseShellExecute = false,
                });
            }
            catch (System.ComponentModel.Win32Exception)
            {
                return null;
            }
            if (server is null) return null;
            for (int i = 0; i < 100 && !server.HasExited; i++)
            {
                if (File.Exists($"/tmp/.X11-unix/X{number}")) return new PrivateDisplay(server, $":{number}");
                Thread.Sleep(50);
            }
            if (!server.HasExited) server.Kill();
            server.Dispose();
        }
        return null;
    }

    public void Dispose()
    {
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit(5000);
        }
        server.Dispose();
    }
}
