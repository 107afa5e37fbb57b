using System.Runtime.InteropServices;

namespace Desktop.App;

/// <summary>
/// Makes the C heap hand large blocks back to the system when they are freed. Painted sprites,
/// their mip levels and the software renderer's textures are large native blocks that come and
/// go with the screens; by default glibc raises its threshold for mapping blocks of their own
/// after the first is freed, and later ones then stay in its heap after they are freed.
/// </summary>
public static partial class NativeHeap
{
    /// <summary>Blocks of this size and larger are mapped on their own and returned when freed.</summary>
    public const int MapFrom = 128 * 1024;

    private const int MmapThreshold = -3;

    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            SetOption(MmapThreshold, MapFrom);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // Not glibc: its own heap policy stands.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}
