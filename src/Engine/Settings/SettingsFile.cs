using System.Globalization;

namespace FourFronts.Engine;

/// <summary>
/// The files of one settings folder: settings.json, the temporary file a write goes through, and the lock that
/// keeps a second running copy of the game out.
/// </summary>
sealed class SettingsFile : IDisposable
{
    public const string FileName = "settings.json";
    public const string LockName = "settings.lock";
    const string TempSuffix = ".tmp";

    readonly FileStream lockStream;

    SettingsFile(string folder, FileStream lockStream, Log log)
    {
        Folder = folder;
        Path = System.IO.Path.Combine(folder, FileName);
        this.lockStream = lockStream;
        Log = log;
    }

    public string Folder { get; }
    public string Path { get; }
    public Log Log { get; }
    string TempPath => Path + TempSuffix;

    public static SettingsFile Acquire(string dataDir, Log log)
    {
        var folder = System.IO.Path.GetFullPath(dataDir);
        Directory.CreateDirectory(folder);
        FileStream stream;
        try
        {
            stream = new FileStream(System.IO.Path.Combine(folder, LockName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            throw new SettingsLockedException(folder, e);
        }
        var file = new SettingsFile(folder, stream, log);
        // Only the lock holder writes, so a temporary file left here is from a copy that died mid-write.
        try { File.Delete(file.TempPath); }
        catch (IOException) { }
        return file;
    }

    // The lock is refused with EWOULDBLOCK on Linux (11) and macOS (35), a sharing or lock violation on Windows.
    static bool IsHeldElsewhere(IOException e) =>
        e.HResult is 11 or 35 or unchecked((int)0x80070020) or unchecked((int)0x80070021);

    /// <summary>Reads settings.json; null when there is none or when it was damaged and moved aside.</summary>
    public SettingsContent? Load()
    {
        if (!File.Exists(Path) && !Directory.Exists(Path)) return null;
        try
        {
            return SettingsJson.Read(File.ReadAllBytes(Path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            MoveAside(e.Message);
            return null;
        }
    }

    void MoveAside(string reason)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{Path}.damaged-{stamp}";
        for (var n = 2; File.Exists(aside) || Directory.Exists(aside); n++) aside = $"{Path}.damaged-{stamp}-{n}";
        try
        {
            if (Directory.Exists(Path)) Directory.Move(Path, aside);
            else File.Move(Path, aside);
            Log.Error($"settings file {Path} could not be read ({reason}); moved it to {aside} and started with empty settings");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"settings file {Path} could not be read ({reason}) nor moved aside ({e.Message}); started with empty settings, and the next save will replace it");
        }
    }

    /// <summary>
    /// Puts <paramref name="content"/> in place of settings.json so that a crash at any moment leaves either the
    /// old or the new file: write a temporary file beside it, force it to the disk, then rename it over the old one.
    /// </summary>
    public void Replace(ReadOnlySpan<byte> content)
    {
        using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1))
        {
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        File.Move(TempPath, Path, overwrite: true);
    }

    public void Dispose() => lockStream.Dispose();
}
