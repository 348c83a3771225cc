using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace FourFronts.Engine.Files;

/// <summary>
/// The few C library calls the runtime needs that .NET does not offer: an open that cannot hang on a FIFO, and a
/// lock on a folder. Only for Linux, macOS and the BSDs; callers check <see cref="IsAvailable"/>.
/// </summary>
static class Posix
{
    const string LibC = "libc";
    const int LockExclusive = 2, LockNoWait = 4;

    public static bool IsAvailable => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD();

    // O_RDONLY is 0 everywhere; O_NONBLOCK and O_CLOEXEC differ between Linux, macOS and FreeBSD.
    static int NonBlocking => OperatingSystem.IsLinux() ? 0x800 : 0x4;
    static int CloseOnExec => OperatingSystem.IsLinux() ? 0x80000 : OperatingSystem.IsMacOS() ? 0x1000000 : 0x100000;

    [DllImport(LibC, EntryPoint = "open", SetLastError = true)]
    static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport(LibC, EntryPoint = "flock", SetLastError = true)]
    static extern int Flock(SafeFileHandle fd, int operation);

    /// <summary>
    /// Opens for reading without waiting for a writer (a FIFO opened the plain way blocks until one comes). The
    /// descriptor is closed in programs the game starts, from the moment it exists: a child that kept it would keep
    /// the folder's lock after the game has ended.
    /// </summary>
    /// <exception cref="IOException">The path cannot be opened; the message says why.</exception>
    public static SafeFileHandle OpenForReading(string path)
    {
        var fd = Open(path, NonBlocking | CloseOnExec);
        if (fd < 0) throw new IOException(Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError()));
        return new SafeFileHandle(fd, ownsHandle: true);
    }

    /// <summary>Takes the exclusive lock on an open file or folder; false when another process holds it.</summary>
    /// <exception cref="IOException">Locking is not possible here.</exception>
    public static bool TryLock(SafeFileHandle handle)
    {
        if (Flock(handle, LockExclusive | LockNoWait) == 0) return true;
        var error = Marshal.GetLastPInvokeError();
        // EWOULDBLOCK: 11 on Linux, 35 on macOS and the BSDs.
        if (error == (OperatingSystem.IsLinux() ? 11 : 35)) return false;
        throw new IOException(Marshal.GetPInvokeErrorMessage(error));
    }
}
