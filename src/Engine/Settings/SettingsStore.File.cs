using System.Text.Json;
using FourFronts.Engine.Files;

namespace FourFronts.Engine;

public sealed partial class SettingsStore
{
    readonly SettingsFile? file;
    readonly Log? log;
    // Top-level sections of the file that this version does not know; written back as they were read.
    readonly List<KeyValuePair<string, JsonElement>> sections = new();
    // Serialising and writing happen one flush at a time; reads and sets only wait for the snapshot.
    readonly object writeGate = new();
    bool disposed;
    string? saveProblem;

    SettingsStore(SettingsFile file, Log log)
    {
        this.file = file;
        this.log = log;
    }

    /// <summary>The settings.json this store is kept in; null for a memory-only store.</summary>
    public string? FilePath => file?.Path;

    /// <summary>
    /// Why the last save failed (a full disk, a folder that became read-only), or null when it succeeded. Changes
    /// stay in memory and are written by the next flush that succeeds; the game tells the player meanwhile.
    /// </summary>
    public string? SaveProblem { get { lock (gate) return saveProblem; } }

    /// <summary>
    /// Opens the store kept in <c>settings.json</c> in <paramref name="dataDir"/> (created when missing) and holds
    /// the folder's lock until <see cref="Dispose"/>. A damaged file is moved aside and the store starts empty.
    /// <paramref name="whenLocked"/> runs once the folder is held and before the file is read (the program opens
    /// its log file there, so that a copy refused by the lock touches nothing in the folder).
    /// </summary>
    /// <exception cref="SettingsLockedException">Another running copy of the game holds the folder.</exception>
    /// <exception cref="DataFolderException">The folder cannot be created, locked or written; the message is for the player.</exception>
    public static SettingsStore Open(string dataDir, Log log, Action? whenLocked = null)
    {
        var file = SettingsFile.Acquire(dataDir);
        try
        {
            whenLocked?.Invoke();
            var store = new SettingsStore(file, log);
            if (file.Load(log) is { } content) store.Fill(content);
            return store;
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    void Fill(SettingsContent content)
    {
        foreach (var (k, v) in content.Ints) ints[k] = v;
        foreach (var (k, v) in content.Floats) floats[k] = v;
        foreach (var (k, v) in content.Strings) strings[k] = v;
        sections.AddRange(content.Sections);
    }

    void WriteBackingFile()
    {
        lock (writeGate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            ReadOnlyMemory<byte> text;
            lock (gate)
            {
                text = SettingsJson.Write(ints, floats, strings, sections);
                changed = false;
            }
            // A file the next start would refuse to read must not replace one it can.
            if (text.Length > RegularFile.MaxBytes)
            {
                lock (gate) changed = true;
                NoteSaveFailed($"the settings have grown past {RegularFile.MaxBytes / (1024 * 1024)} MB");
                return;
            }
            try { file!.Replace(text.Span); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                lock (gate) changed = true;
                NoteSaveFailed(e.Message.TrimEnd('.'));
                return;
            }
            NoteSaved();
        }
    }

    // One line when saving starts to fail and one when it works again, however often it is retried in between.
    void NoteSaveFailed(string reason)
    {
        string? before;
        lock (gate)
        {
            before = saveProblem;
            saveProblem = reason;
        }
        if (before is null) log!.Error($"saving settings to {file!.Path} failed: {reason}; progress is kept in memory and the save is retried");
    }

    void NoteSaved()
    {
        string? before;
        lock (gate)
        {
            before = saveProblem;
            saveProblem = null;
        }
        if (before is not null) log!.Info($"settings saved to {file!.Path} again");
    }

    /// <summary>
    /// Saves writes not yet flushed, then releases the data folder for another copy of the game. When the save
    /// still fails, <see cref="HasUnflushedChanges"/> stays true and an error line says what was lost.
    /// </summary>
    public void Dispose()
    {
        if (file is null) return;
        lock (writeGate)
        {
            if (disposed) return;
            FlushIfChanged();
            if (HasUnflushedChanges)
                log!.Error($"progress not saved: the last changes could not be written to {file.Path} ({SaveProblem})");
            disposed = true;
            file.Dispose();
        }
    }
}
