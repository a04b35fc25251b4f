using System.Runtime.InteropServices;

namespace Saffron.Desktop.Windowing;

/// <summary>The C library's heap, from which Skia and the graphics driver take and free their buffers on every frame.</summary>
static unsafe class NativeHeap
{
    // The numbers of mallopt's settings.
    const int TrimThreshold = -1, MmapThreshold = -3;
    const int Megabyte = 1 << 20;

    /// <summary>
    /// Left alone, glibc hands those buffers back to the system and faults them in again, which under software OpenGL can double
    /// a frame's time. Other C libraries are left as they are.
    /// </summary>
    public static void KeepFreedMemory()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var libc) || !NativeLibrary.TryGetExport(libc, "mallopt", out var address))
            return;
        var mallopt = (delegate* unmanaged<int, int, int>)address;
        mallopt(TrimThreshold, 64 * Megabyte);
        mallopt(MmapThreshold, 16 * Megabyte);
    }
}
