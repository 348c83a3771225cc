using System.Runtime.InteropServices;

namespace FourFronts.Desktop.Rendering;

/// <summary>
/// The few GL calls the graphics library does not wrap: comparison sampling for the shadow map and a framebuffer
/// without colour. Taken from the system's GL library; <see cref="Available"/> is false where it cannot be found,
/// and the window then draws without shadows.
/// </summary>
static unsafe class GlCalls
{
    public const int Texture2D = 0x0DE1, CompareMode = 0x884C, CompareFunc = 0x884D, CompareRefToTexture = 0x884E, LessOrEqual = 0x0203;
    public const int MinFilter = 0x2801, MagFilter = 0x2800, Linear = 0x2601, WrapS = 0x2802, WrapT = 0x2803, ClampToBorder = 0x812D;
    public const int BorderColour = 0x1004, None = 0;

    static readonly delegate* unmanaged<int, int, int, void> texParameteri = (delegate* unmanaged<int, int, int, void>)Export("glTexParameteri");
    static readonly delegate* unmanaged<int, int, float*, void> texParameterfv = (delegate* unmanaged<int, int, float*, void>)Export("glTexParameterfv");
    static readonly delegate* unmanaged<int, void> drawBuffer = (delegate* unmanaged<int, void>)Export("glDrawBuffer");
    static readonly delegate* unmanaged<int, void> readBuffer = (delegate* unmanaged<int, void>)Export("glReadBuffer");

    public static bool Available => texParameteri != null && texParameterfv != null && drawBuffer != null && readBuffer != null;

    public static void TexParameter(int name, int value) => texParameteri(Texture2D, name, value);

    public static void TexBorder(float r, float g, float b, float a)
    {
        var c = stackalloc float[] { r, g, b, a };
        texParameterfv(Texture2D, BorderColour, c);
    }

    /// <summary>The bound framebuffer draws and reads no colour (a depth-only target).</summary>
    public static void NoColourBuffers()
    {
        drawBuffer(None);
        readBuffer(None);
    }

    static IntPtr Export(string name)
    {
        foreach (var lib in GpuFlush.LibraryNames)
            if (NativeLibrary.TryLoad(lib, out var handle) && NativeLibrary.TryGetExport(handle, name, out var f)) return f;
        return IntPtr.Zero;
    }
}
