using System.Text;

namespace FourFronts.Engine.Logging;

/// <summary>
/// Appends each entry as one <see cref="LogLine"/> to a file and flushes it at once, so the file is complete up to
/// the last line even if the game dies. Thread-safe; a failing disk costs log lines, never the game.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>A log bigger than this at start is kept as one previous file (game.log.1) and a new one begun.</summary>
    public const long KeepBytes = 4 * 1024 * 1024;

    readonly StreamWriter writer;
    readonly Func<DateTime> clock;
    bool closed;

    FileLogSink(StreamWriter writer, Func<DateTime> clock)
    {
        this.writer = writer;
        this.clock = clock;
    }

    public string Path { get; private init; } = "";

    /// <summary>Opens <paramref name="path"/> for appending. Throws IOException or UnauthorizedAccessException when it cannot.</summary>
    public static FileLogSink Open(string path, Func<DateTime>? clock = null)
    {
        path = System.IO.Path.GetFullPath(path);
        RollOver(path);
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        var writer = new StreamWriter(stream, new UTF8Encoding(encoderShouldEmitUTF8Identifier: false)) { AutoFlush = false };
        return new FileLogSink(writer, clock ?? (() => DateTime.UtcNow)) { Path = path };
    }

    static void RollOver(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (info.Exists && info.Length > KeepBytes) File.Move(path, path + ".1", overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    public void Write(LogLevel level, string message)
    {
        try
        {
            var line = LogLine.Format(clock(), level, message);
            lock (writer)
            {
                if (closed) return;
                writer.WriteLine(line);
                writer.Flush();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException) { }
    }

    public void Dispose()
    {
        lock (writer)
        {
            if (closed) return;
            closed = true;
            try { writer.Dispose(); }
            catch (IOException) { }
        }
    }
}
