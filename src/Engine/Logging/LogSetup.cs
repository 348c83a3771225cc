namespace FourFronts.Engine.Logging;

/// <summary>The program's log sinks: standard error and game.log in the data folder. Dispose at exit to close the file.</summary>
public sealed class LogSetup : IDisposable
{
    public const string FileName = "game.log";

    readonly Log log;
    readonly StandardErrorLogSink standardError;

    LogSetup(Log log, StandardErrorLogSink standardError, FileLogSink? file)
    {
        this.log = log;
        this.standardError = standardError;
        File = file;
    }

    /// <summary>The game.log sink; null when the file could not be opened (a warning was logged).</summary>
    public FileLogSink? File { get; }

    /// <summary>
    /// Adds a standard-error sink and a game.log sink in <paramref name="dataDir"/> to <paramref name="log"/>.
    /// A game.log that cannot be opened leaves the game logging to standard error only.
    /// </summary>
    public static LogSetup ForProgram(Log log, string dataDir, TextWriter? standardError = null)
    {
        var err = new StandardErrorLogSink(standardError);
        log.AddSink(err);
        FileLogSink? file = null;
        var path = Path.Combine(dataDir, FileName);
        try
        {
            file = FileLogSink.Open(path);
            log.AddSink(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"cannot write the log file {path}: {e.Message}; logging to standard error only");
        }
        return new LogSetup(log, err, file);
    }

    public void Dispose()
    {
        log.RemoveSink(standardError);
        if (File is null) return;
        log.RemoveSink(File);
        File.Dispose();
    }
}
