using System.Runtime.InteropServices;

namespace FourFronts.Desktop.Rendering;

/// <summary>
/// Hands the commands queued so far to the GL without waiting for them. Under software GL the rasterising threads
/// start only on a flush or the buffer swap: a flush once the frame is drawn lets them fill its pixels while this
/// thread runs the next game frame. Where the GL library cannot be found it does nothing (the swap flushes anyway).
/// </summary>
static unsafe class GpuFlush
{
    /// <summary>Where the system's GL library may be found, in order of preference.</summary>
    public static readonly string[] LibraryNames = OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];

    static readonly delegate* unmanaged<void> flush = Load();

    public static void Now()
    {
        if (flush != null) flush();
    }

    static delegate* unmanaged<void> Load()
    {
        foreach (var name in LibraryNames)
            if (NativeLibrary.TryLoad(name, out var lib) && NativeLibrary.TryGetExport(lib, "glFlush", out var f))
                return (delegate* unmanaged<void>)f;
        return null;
    }
}
