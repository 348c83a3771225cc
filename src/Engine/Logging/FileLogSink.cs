using System.Text;

namespace FourFronts.Engine.Logging;

/// <summary>
/// Appends each entry as one <see cref="LogLine"/> to a file, unbuffered, so the file is complete up to
/// the last line even if the game dies. Thread-safe; a failing disk costs log lines, never the game.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    /// <summary>A log bigger than this at start is kept as one previous file (game.log.1) and a new one begun.</summary>
    public const long KeepBytes = 4 * 1024 * 1024;

    static readonly Encoding Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    readonly FileStream stream;
    readonly Func<DateTime> clock;
    bool closed;

    FileLogSink(FileStream stream, Func<DateTime> clock)
    {
        this.stream = stream;
        this.clock = clock;
    }

    public string Path { get; private init; } = "";

    /// <summary>Opens <paramref name="path"/> for appending. Throws IOException or UnauthorizedAccessException when it cannot.</summary>
    public static FileLogSink Open(string path, Func<DateTime>? clock = null)
    {
        path = System.IO.Path.GetFullPath(path);
        RollOver(path);
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
        return new FileLogSink(stream, clock ?? (() => DateTime.UtcNow)) { Path = path };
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
            var line = Utf8.GetBytes(LogLine.Format(clock(), level, message) + "\n");
            lock (stream)
            {
                if (closed) return;
                // Another copy of the game may have appended since: write at the end, not where this one left off.
                stream.Seek(0, SeekOrigin.End);
                stream.Write(line);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException) { }
    }

    public void Dispose()
    {
        lock (stream)
        {
            if (closed) return;
            closed = true;
            stream.Dispose();
        }
    }
}
