using System.Globalization;
using FourFronts.Engine.Files;

namespace FourFronts.Engine;

/// <summary>
/// The files of one settings folder: settings.json, the temporary file a write goes through, and the lock that
/// keeps a second running copy of the game out.
/// </summary>
sealed class SettingsFile : IDisposable
{
    public const string FileName = "settings.json";
    public const string LockName = FolderLock.LockName;
    const string TempSuffix = ".tmp";

    readonly FolderLock folderLock;

    SettingsFile(string folder, FolderLock folderLock)
    {
        Folder = folder;
        Path = System.IO.Path.Combine(folder, FileName);
        this.folderLock = folderLock;
    }

    public string Folder { get; }
    public string Path { get; }
    string TempPath => Path + TempSuffix;

    /// <exception cref="SettingsLockedException">Another running copy of the game holds the folder.</exception>
    /// <exception cref="DataFolderException">The folder cannot be created, locked or written.</exception>
    public static SettingsFile Acquire(string dataDir)
    {
        var folder = System.IO.Path.GetFullPath(dataDir);
        try { Directory.CreateDirectory(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"cannot create the data folder '{folder}': {e.Message}", e);
        }
        var file = new SettingsFile(folder, FolderLock.Acquire(folder));
        try
        {
            file.CheckWritable();
            return file;
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    // Only the lock holder writes, so a temporary file left here is from a copy that died mid-write: truncating and
    // removing it also shows, before play begins, that the folder takes new files.
    void CheckWritable()
    {
        if (Directory.Exists(TempPath))
            throw new DataFolderException($"cannot save in the data folder '{Folder}': {FileName}{TempSuffix} in it is a folder; remove it");
        try
        {
            new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None).Dispose();
            File.Delete(TempPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"cannot save in the data folder '{Folder}': {e.Message}", e);
        }
    }

    /// <summary>Reads settings.json; null when there is none or when it was damaged and moved aside.</summary>
    public SettingsContent? Load(Log log)
    {
        if (!Exists(Path)) return null;
        try
        {
            return SettingsJson.Read(RegularFile.ReadAllBytes(Path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            MoveAside(e.Message, log);
            return null;
        }
    }

    void MoveAside(string reason, Log log)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{Path}.damaged-{stamp}";
        for (var n = 2; Exists(aside); n++) aside = $"{Path}.damaged-{stamp}-{n}";
        try
        {
            if (Directory.Exists(Path)) Directory.Move(Path, aside);
            else File.Move(Path, aside);
            log.Error($"settings file {Path} could not be read ({reason}); moved it to {aside} and started with empty settings");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"settings file {Path} could not be read ({reason}) nor moved aside ({e.Message}); started with empty settings, and the next save will replace it");
        }
    }

    static bool Exists(string path) => File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget is not null;

    /// <summary>
    /// Puts <paramref name="content"/> in place of settings.json so that a crash at any moment leaves either the
    /// old or the new file: write a temporary file beside it, force it to the disk, then rename it over the old one.
    /// </summary>
    public void Replace(ReadOnlySpan<byte> content)
    {
        if (Directory.Exists(TempPath)) throw new IOException($"{FileName}{TempSuffix} in the data folder is a folder; remove it");
        try
        {
            using var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1);
            stream.Write(content);
            stream.Flush(flushToDisk: true);
        }
        catch
        {
            // A full disk leaves a partial file behind: take it away so that it does not hold the space.
            try { File.Delete(TempPath); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            throw;
        }
        File.Move(TempPath, Path, overwrite: true);
    }

    public void Dispose() => folderLock.Dispose();
}
