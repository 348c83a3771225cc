namespace FourFronts.Engine;

public sealed partial class SettingsStore
{
    readonly SettingsFile? file;
    // Serialising and writing happen one flush at a time; reads and sets only wait for the snapshot.
    readonly object writeGate = new();
    bool disposed;

    SettingsStore(SettingsFile file) => this.file = file;

    /// <summary>The settings.json this store is kept in; null for a memory-only store.</summary>
    public string? FilePath => file?.Path;

    /// <summary>
    /// Opens the store kept in <c>settings.json</c> in <paramref name="dataDir"/> (created when missing) and holds
    /// the folder's lock until <see cref="Dispose"/>. A damaged file is moved aside and the store starts empty.
    /// </summary>
    /// <exception cref="SettingsLockedException">Another running copy of the game holds the folder.</exception>
    public static SettingsStore Open(string dataDir, Log log)
    {
        var file = SettingsFile.Acquire(dataDir, log);
        try
        {
            var store = new SettingsStore(file);
            if (file.Load() is { } content) store.Fill(content);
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
    }

    void WriteBackingFile()
    {
        lock (writeGate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            ReadOnlyMemory<byte> text;
            lock (gate)
            {
                text = SettingsJson.Write(ints, floats, strings);
                changed = false;
            }
            try { file!.Replace(text.Span); }
            catch
            {
                lock (gate) changed = true;
                throw;
            }
        }
    }

    /// <summary>Saves writes not yet flushed, then releases the data folder for another copy of the game.</summary>
    public void Dispose()
    {
        if (file is null) return;
        lock (writeGate)
        {
            if (disposed) return;
            try { FlushIfChanged(); }
            catch (Exception e) { file.Log.Error($"saving settings failed: {e.Message}"); }
            disposed = true;
            file.Dispose();
        }
    }
}
