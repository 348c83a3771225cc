namespace FourFronts.Engine.Logging;

/// <summary>Writes each entry as one <see cref="LogLine"/> to standard error (or the writer handed in).</summary>
public sealed class StandardErrorLogSink(TextWriter? writer = null, Func<DateTime>? clock = null) : ILogSink
{
    readonly TextWriter writer = writer ?? Console.Error;
    readonly Func<DateTime> clock = clock ?? (() => DateTime.UtcNow);

    public void Write(LogLevel level, string message)
    {
        try
        {
            var line = LogLine.Format(clock(), level, message);
            lock (writer) writer.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException) { }
    }
}
