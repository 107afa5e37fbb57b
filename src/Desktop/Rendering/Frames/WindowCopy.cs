using System.Runtime.InteropServices;

namespace Desktop.Rendering.Frames;

/// <summary>
/// Shows parts of the window's back buffer without swapping it, where OpenGL runs in software on
/// X11 (Mesa's llvmpipe or softpipe, with GLX_MESA_copy_sub_buffer): only the pixels that
/// changed are copied, and the back buffer keeps the whole picture from frame to frame, so a
/// frame costs what it changed instead of a whole window. On a GPU the swap is cheap and paced
/// by the display, and this is not used.
/// </summary>
internal static unsafe partial class WindowCopy
{
    /// <summary>Developer switch: with it set every frame is swapped whole, as on a GPU.</summary>
    public const string SwapVariable = "VEXO_SWAP_ALWAYS";

    private static IntPtr display, drawable;
    private static delegate* unmanaged<IntPtr, IntPtr, int, int, int, int, void> copySubBuffer;

    /// <summary>Whether parts can be shown; asked once the window's OpenGL context is current.</summary>
    public static bool Available { get; private set; }

    /// <summary>Finds out whether parts can be shown in this window (on its drawing thread).</summary>
    public static void Detect()
    {
        Available = false;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable(SwapVariable))) return;
        try
        {
            string renderer = Marshal.PtrToStringAnsi(GetString(Renderer)) ?? "";
            if (!renderer.Contains("llvmpipe", StringComparison.Ordinal) && !renderer.Contains("softpipe", StringComparison.Ordinal)) return;
            display = GetCurrentDisplay();
            drawable = GetCurrentDrawable();
            if (display == IntPtr.Zero || drawable == IntPtr.Zero) return;
            string extensions = Marshal.PtrToStringAnsi(QueryExtensionsString(display, DefaultScreen(display))) ?? "";
            if (!extensions.Split(' ').Contains("GLX_MESA_copy_sub_buffer")) return;
            copySubBuffer = (delegate* unmanaged<IntPtr, IntPtr, int, int, int, int, void>)GetProcAddress("glXCopySubBufferMESA");
            Available = copySubBuffer != null;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            Available = false;
        }
    }

    /// <summary>Shows a rectangle of the back buffer, in window pixels from the bottom left as OpenGL counts them.</summary>
    public static void Show(int x, int y, int width, int height)
    {
        if (width > 0 && height > 0) copySubBuffer(display, drawable, x, y, width, height);
    }

    private const uint Renderer = 0x1F01;

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial IntPtr GetString(uint name);

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetCurrentDisplay")]
    private static partial IntPtr GetCurrentDisplay();

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetCurrentDrawable")]
    private static partial IntPtr GetCurrentDrawable();

    [LibraryImport("libGL.so.1", EntryPoint = "glXQueryExtensionsString")]
    private static partial IntPtr QueryExtensionsString(IntPtr display, int screen);

    [LibraryImport("libX11.so.6", EntryPoint = "XDefaultScreen")]
    private static partial int DefaultScreen(IntPtr display);

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetProcAddressARB", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr GetProcAddress(string name);
}
