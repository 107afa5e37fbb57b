using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop.Rendering.Frames;

/// <summary>
/// For checking what the window shows: reads the window's pixels back off the X server's screen
/// and compares them with the picture it should show there (X11 only, on a display where
/// nothing covers the window, such as a virtual one).
/// </summary>
internal static unsafe partial class WindowReadback
{
    /// <summary>
    /// The number of pixels of the window, in the picture's place at (<paramref name="x"/>,
    /// <paramref name="y"/>) from its top left, whose colour differs from the picture's; -1 when
    /// the window cannot be read.
    /// </summary>
    public static long Differences(RenderTexture2D picture, int x, int y)
    {
        if (!OperatingSystem.IsLinux()) return -1;
        IntPtr display = GetCurrentDisplay();
        if (display == IntPtr.Zero) return -1;
        Sync(display, 0);
        // Read off the screen where the window is (nothing covers it on a virtual display); a
        // rectangle reaching off the screen would be an X error, so that is not read at all.
        int screen = DefaultScreen(display);
        var at = Raylib.GetWindowPosition();
        int w = picture.Texture.Width, h = picture.Texture.Height;
        x += (int)at.X;
        y += (int)at.Y;
        if (x < 0 || y < 0 || x + w > DisplayWidth(display, screen) || y + h > DisplayHeight(display, screen)) return -1;
        var shown = (XImage*)GetImage(display, RootWindow(display, screen), x, y, (uint)w, (uint)h, ~0UL, ZPixmap);
        if (shown == null) return -1;
        var wanted = Raylib.LoadImageFromTexture(picture.Texture);
        long differing = 0;
        try
        {
            if (shown->BitsPerPixel != 32) return -1;
            var pixels = (byte*)wanted.Data;
            for (int row = 0; row < h; row++)
            {
                // The picture's rows come back from OpenGL bottom up.
                byte* p = pixels + (long)(h - 1 - row) * w * 4;
                uint* s = (uint*)(shown->Data + (long)row * shown->BytesPerLine);
                for (int col = 0; col < w; col++, p += 4)
                {
                    uint c = s[col];
                    if ((byte)(c >> 16) != p[0] || (byte)(c >> 8) != p[1] || (byte)c != p[2]) differing++;
                }
            }
        }
        finally
        {
            Raylib.UnloadImage(wanted);
            DestroyImage((IntPtr)shown);
        }
        return differing;
    }

    private const int ZPixmap = 2;

    [StructLayout(LayoutKind.Sequential)]
    private struct XImage
    {
        public int Width, Height, XOffset, Format;
        public byte* Data;
        public int ByteOrder, BitmapUnit, BitmapBitOrder, BitmapPad, Depth, BytesPerLine, BitsPerPixel;
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetCurrentDisplay")]
    private static partial IntPtr GetCurrentDisplay();

    [LibraryImport("libX11.so.6", EntryPoint = "XDefaultScreen")]
    private static partial int DefaultScreen(IntPtr display);

    [LibraryImport("libX11.so.6", EntryPoint = "XRootWindow")]
    private static partial IntPtr RootWindow(IntPtr display, int screen);

    [LibraryImport("libX11.so.6", EntryPoint = "XDisplayWidth")]
    private static partial int DisplayWidth(IntPtr display, int screen);

    [LibraryImport("libX11.so.6", EntryPoint = "XDisplayHeight")]
    private static partial int DisplayHeight(IntPtr display, int screen);

    [LibraryImport("libX11.so.6", EntryPoint = "XSync")]
    private static partial int Sync(IntPtr display, int discard);

    [LibraryImport("libX11.so.6", EntryPoint = "XGetImage")]
    private static partial IntPtr GetImage(IntPtr display, IntPtr drawable, int x, int y, uint width, uint height, ulong planes, int format);

    [LibraryImport("libX11.so.6", EntryPoint = "XDestroyImage")]
    private static partial int DestroyImage(IntPtr image);
}
