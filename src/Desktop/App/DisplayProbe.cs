using System.Runtime.InteropServices;

namespace Desktop.App;

/// <summary>
/// Checks that an X display can be opened before the window is made: raylib's window set-up
/// does not survive a display that refuses it, so we ask first and say so plainly instead.
/// The probe's connection stays open until the window is up: an X server may refuse a client
/// that connects the moment another has hung up, which would bring down the window set-up.
/// </summary>
public static partial class DisplayProbe
{
    private const int Attempts = 4;
    private static IntPtr held;

    public static bool CanOpenWindow(out string reason)
    {
        reason = "";
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            reason = "DISPLAY is not set";
            return false;
        }
        try
        {
            for (int i = 0; i < Attempts && held == IntPtr.Zero; i++)
            {
                if (i > 0) Thread.Sleep(50);
                held = XOpenDisplay(display);
            }
            if (held != IntPtr.Zero) return true;
            reason = $"the display {display} cannot be opened";
            return false;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            reason = "the X11 library (libX11) is not installed";
            return false;
        }
    }

    /// <summary>Lets go of the probe's connection once the window has its own.</summary>
    public static void Release()
    {
        if (held == IntPtr.Zero) return;
        _ = XCloseDisplay(held);
        held = IntPtr.Zero;
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
