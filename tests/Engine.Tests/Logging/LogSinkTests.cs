/*
 * Checks the log's line format, the file sink and the setup that joins the sinks for the program.
 * The format is tested as a plain function; the other tests write through a FileLogSink or a Log
 * into a temporary folder and read the file back, partly while the sink still has it open. A fixed
 * clock is passed to the sinks that are opened directly, so their whole lines can be compared.
 */
using FourFronts.Engine.Logging;

namespace FourFronts.Engine.Tests.Logging;

public sealed class LogSinkTests : IDisposable
{
    /// <summary>
    /// The time that LogLine.Format and the sinks' clock receive, in UTC with milliseconds, so that
    /// the expected text can be written out in full.
    /// </summary>
    static readonly DateTime At = new(2026, 12, 22, 20, 51, 3, 123, DateTimeKind.Utc);
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Level names are padded to five letters. Line breaks and control characters become visible
    /// escapes, so one message cannot take up two lines, while tabs and markup pass through
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(LogLevel.Info, "Level Complete", "2026-12-22T20:51:03.123Z INFO  Level Complete")]
    [InlineData(LogLevel.Warning, "<color=red>Connection Not Found</color>", "2026-12-22T20:51:03.123Z WARN  <color=red>Connection Not Found</color>")]
    [InlineData(LogLevel.Error, "", "2026-12-22T20:51:03.123Z ERROR ")]
    [InlineData(LogLevel.Info, "two\nlines\r\nand\ttab", "2026-12-22T20:51:03.123Z INFO  two\\nlines\\r\\nand\ttab")]
    [InlineData(LogLevel.Info, "bell\u0007 escape\u001b[31m nul\0", "2026-12-22T20:51:03.123Z INFO  bell\\u0007 escape\\u001B[31m nul\\u0000")]
    public void A_line_is_time_level_and_the_message_on_one_line(LogLevel level, string message, string expected)
    {
        Assert.Equal(expected, LogLine.Format(At, level, message));
    }

    [Fact]
    public void The_file_sink_appends_each_line_at_once_and_ignores_writes_after_dispose()
    {
        var path = folder["game.log"];
        using (var sink = FileLogSink.Open(path, () => At))
        {
            sink.Write(LogLevel.Info, "first");
            // Flushed already: a second reader sees the line while the sink is still open.
            Assert.Equal(["2026-12-22T20:51:03.123Z INFO  first"], ReadShared(path));
        }
        // Opening the file again must append: the first line is still expected below.
        var again = FileLogSink.Open(path, () => At);
        again.Write(LogLevel.Error, "second\nrow");
        again.Dispose();
        // A late write after Dispose must neither throw nor reach the file.
        again.Write(LogLevel.Info, "after dispose");
        Assert.Equal(["2026-12-22T20:51:03.123Z INFO  first", "2026-12-22T20:51:03.123Z ERROR second\\nrow"], ReadShared(path));
    }

    [Fact]
    public void Lines_written_from_many_threads_stay_whole()
    {
        var path = folder["game.log"];
        using (var sink = FileLogSink.Open(path, () => At))
            Parallel.For(0, 8, t => { for (var i = 0; i < 250; i++) sink.Write(LogLevel.Info, $"thread {t} line {i} " + new string('x', 100)); });
        var lines = ReadShared(path);
        // Eight threads write 250 lines each. The count, the pattern and the check for distinct
        // lines together show that none was lost, torn or written twice; the 100 trailing letters
        // make mixed-up writes easier to notice.
        Assert.Equal(2000, lines.Length);
        Assert.All(lines, l => Assert.Matches(@"^2026-12-22T20:51:03\.123Z INFO  thread \d line \d+ x{100}$", l));
        Assert.Equal(2000, lines.Distinct().Count());
    }

    [Fact]
    public void The_program_logs_to_standard_error_and_to_game_log_in_the_data_folder()
    {
        var log = new Log();
        var stderr = new StringWriter();
        using (LogSetup.ForProgram(log, folder.Path, stderr))
            log.Info("Level Complete");
        // Disposing the setup must detach its sinks from the log: this message may appear in
        // neither output.
        log.Info("after the setup is disposed");

        // This test runs on the real clock, so the shape of the time is checked and not its value.
        Assert.Matches(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z INFO  Level Complete\n$", stderr.ToString().ReplaceLineEndings("\n"));
        var line = Assert.Single(ReadShared(folder["game.log"]));
        Assert.EndsWith("Z INFO  Level Complete", line);
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_leaves_standard_error_with_one_warning()
    {
        // A plain file stands where the data folder should be, so no log file can be opened
        // beneath it.
        File.WriteAllText(folder["not-a-folder"], "");
        var log = new Log();
        var stderr = new StringWriter();
        using var setup = LogSetup.ForProgram(log, folder["not-a-folder"], stderr);
        log.Info("still logged");
        // The failure shows as a null File, not as an exception, and logging to standard error
        // goes on.
        Assert.Null(setup.File);
        var lines = stderr.ToString().ReplaceLineEndings("\n").TrimEnd('\n').Split('\n');
        Assert.Equal(2, lines.Length);
        Assert.Contains(" WARN  cannot write the log file ", lines[0]);
        Assert.EndsWith(" INFO  still logged", lines[1]);
    }

    [Fact]
    public void A_big_log_is_kept_as_one_previous_file_when_the_game_starts()
    {
        var path = folder["game.log"];
        File.WriteAllText(folder["game.log.1"], "oldest");
        // One byte over the limit is enough for the file to be moved aside when it is opened.
        File.WriteAllText(path, new string('x', (int)FileLogSink.KeepBytes + 1));
        using (var sink = FileLogSink.Open(path, () => At)) sink.Write(LogLevel.Info, "fresh");
        // The length shows that the big log took the place of the older kept file instead of being
        // added to it.
        Assert.Equal(FileLogSink.KeepBytes + 1, new FileInfo(folder["game.log.1"]).Length);
        Assert.Equal(["2026-12-22T20:51:03.123Z INFO  fresh"], ReadShared(path));
    }

    static string[] ReadShared(string path)
    {
        // Shares writing and deleting, because the sink may still hold the file open for writing;
        // on Windows a stricter share mode would make this open fail.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        // Splits at line feeds alone, so a stray carriage return would stay in the line and fail
        // the comparison. The empty piece after the last line feed is dropped.
        return reader.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }
}
