using FourFronts.Engine.Files;
using Microsoft.Win32.SafeHandles;

namespace FourFronts.Engine;

/// <summary>
/// Keeps a second running copy of the game out of a data folder. Where the system allows it the folder itself is
/// locked, which deleting or replacing settings.lock cannot undo; settings.lock is locked as well, for copies of the
/// game that know only that lock and for systems where it is the only one (an open file cannot be deleted there).
/// Taking the lock creates at most settings.lock, and only once the folder is held: a refused copy changes nothing.
/// </summary>
sealed class FolderLock : IDisposable
{
    public const string LockName = "settings.lock";

    readonly SafeFileHandle? folderHandle;
    readonly FileStream lockFile;

    FolderLock(SafeFileHandle? folderHandle, FileStream lockFile)
    {
        this.folderHandle = folderHandle;
        this.lockFile = lockFile;
    }

    /// <exception cref="SettingsLockedException">Another running copy holds the folder.</exception>
    /// <exception cref="DataFolderException">The lock cannot be taken here (a read-only folder, settings.lock a folder).</exception>
    public static FolderLock Acquire(string folder)
    {
        // A lock just let go can still be held for a moment by a program being started elsewhere in this process
        // (between its fork and its exec it shares our open files): only a holder that stays is another copy.
        for (var attempt = 1; ; attempt++)
        {
            try { return TryAcquire(folder); }
            catch (SettingsLockedException) when (attempt < RetriesWhenHeld) { Thread.Sleep(20); }
        }
    }

    const int RetriesWhenHeld = 25;

    static FolderLock TryAcquire(string folder)
    {
        var folderHandle = Posix.IsAvailable ? LockFolder(folder) : null;
        var path = Path.Combine(folder, LockName);
        try
        {
            if (Directory.Exists(path)) throw new DataFolderException($"cannot use the data folder '{folder}': {LockName} in it is a folder; remove it");
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new FolderLock(folderHandle, stream);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            folderHandle?.Dispose();
            throw new SettingsLockedException(folder, e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            folderHandle?.Dispose();
            if (e is DataFolderException) throw;
            throw new DataFolderException($"cannot use the data folder '{folder}': cannot create or open {LockName} ({e.Message})", e);
        }
    }

    static SafeFileHandle LockFolder(string folder)
    {
        SafeFileHandle handle;
        try { handle = Posix.OpenForReading(folder); }
        catch (IOException e) { throw new DataFolderException($"cannot use the data folder '{folder}': {e.Message}", e); }
        bool locked;
        try { locked = Posix.TryLock(handle); }
        catch (IOException e)
        {
            handle.Dispose();
            throw new DataFolderException($"cannot lock the data folder '{folder}': {e.Message}", e);
        }
        if (locked) return handle;
        handle.Dispose();
        throw new SettingsLockedException(folder);
    }

    // The lock is refused with EWOULDBLOCK on Linux (11) and macOS (35), a sharing or lock violation on Windows.
    static bool IsHeldElsewhere(IOException e) =>
        e.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);

    public void Dispose()
    {
        lockFile.Dispose();
        folderHandle?.Dispose();
    }
}
