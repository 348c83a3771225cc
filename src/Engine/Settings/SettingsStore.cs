namespace FourFronts.Engine;

/// <summary>
/// The persistent key-value store of integers, floats and strings. Missing keys read as 0, 0.0 or "".
/// Writes change memory at once; <see cref="Flush"/> writes them to the backing file. A store made with
/// <c>new SettingsStore()</c> lives in memory only; <see cref="Open"/> gives one backed by settings.json.
/// The three kinds are kept apart: one key may hold an integer, a float and a string at the same time.
/// </summary>
public sealed partial class SettingsStore : IDisposable
{
    readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    readonly object gate = new();
    bool changed;

    public SettingsStore() { }

    public int GetInt(string key, int fallback = 0) { lock (gate) return ints.TryGetValue(key, out var v) ? v : fallback; }
    public float GetFloat(string key, float fallback = 0f) { lock (gate) return floats.TryGetValue(key, out var v) ? v : fallback; }
    public string GetString(string key, string fallback = "") { lock (gate) return strings.TryGetValue(key, out var v) ? v : fallback; }

    public void SetInt(string key, int value) { key = WholeText.Of(key); lock (gate) { ints[key] = value; changed = true; } }
    public void SetFloat(string key, float value) { key = WholeText.Of(key); lock (gate) { floats[key] = value; changed = true; } }

    public void SetString(string key, string value)
    {
        key = WholeText.Of(key);
        value = WholeText.Of(value ?? "");
        lock (gate) { strings[key] = value; changed = true; }
    }

    public bool HasKey(string key) { lock (gate) return ints.ContainsKey(key) || floats.ContainsKey(key) || strings.ContainsKey(key); }

    public void DeleteKey(string key)
    {
        lock (gate) changed |= ints.Remove(key) | floats.Remove(key) | strings.Remove(key);
    }

    public void DeleteAll()
    {
        lock (gate) { ints.Clear(); floats.Clear(); strings.Clear(); sections.Clear(); changed = true; }
    }

    public bool HasUnflushedChanges { get { lock (gate) return changed; } }

    /// <summary>Writes the whole store to its file (a memory-only store just forgets that it changed).</summary>
    public void Flush()
    {
        if (file is null)
        {
            lock (gate) changed = false;
            return;
        }
        WriteBackingFile();
    }

    public void FlushIfChanged()
    {
        if (HasUnflushedChanges) Flush();
    }
}
