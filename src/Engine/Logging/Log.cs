namespace FourFronts.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>Receives every log line. Sinks are called on the thread that logs; they must not throw.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string message);
}

/// <summary>
/// The runtime's log: ordinary, warning and error lines, each handed unchanged to every sink (standard error,
/// the game.log file, a test's capture).
/// </summary>
public sealed class Log
{
    readonly List<ILogSink> sinks = new();
    readonly object gate = new();

    public void AddSink(ILogSink sink) { lock (gate) sinks.Add(sink); }
    public void RemoveSink(ILogSink sink) { lock (gate) sinks.Remove(sink); }

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public void Write(LogLevel level, string message)
    {
        lock (gate)
            foreach (var s in sinks)
            {
                try { s.Write(level, message); }
                catch { /* a broken sink must not take the game down */ }
            }
    }
}

/// <summary>Keeps every line in memory, for tests to assert the exact texts.</summary>
public sealed class CaptureLogSink : ILogSink
{
    readonly List<(LogLevel Level, string Message)> lines = new();

    public void Write(LogLevel level, string message) { lock (lines) lines.Add((level, message)); }

    public IReadOnlyList<(LogLevel Level, string Message)> Lines { get { lock (lines) return lines.ToArray(); } }
    public IReadOnlyList<string> Messages { get { lock (lines) return lines.Select(l => l.Message).ToArray(); } }
    public int Count(string message) { lock (lines) return lines.Count(l => l.Message == message); }
    public bool Contains(string message) => Count(message) > 0;
    public void Clear() { lock (lines) lines.Clear(); }
}
