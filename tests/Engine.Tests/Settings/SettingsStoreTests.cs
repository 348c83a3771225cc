/*
 * Exercises the settings store against real files in a temporary folder: typed reads and writes,
 * the JSON on disk, damaged files, folder locking and the store without a file. Most tests write,
 * close the store and open the same folder again, so that the second store can know only what
 * reached the disk. A log sink collects what the stores report, and tests assert either silence or
 * exactly one error. Closing matters because an open store holds its folder, and a second open
 * throws until the first is disposed.
 */
using System.Text.Json;

namespace FourFronts.Engine.Tests.Settings;

public sealed class SettingsStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so folder, log and captured
    /// lines are never shared between cases.
    /// </summary>
    readonly TempFolder folder = new();
    readonly Log log = new();
    readonly CaptureLogSink capture = new();

    public SettingsStoreTests() => log.AddSink(capture);

    /// <summary>
    /// Runs after the test method has returned, when the stores held in its using declarations are
    /// already closed.
    /// </summary>
    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Repeated calls stand for restarts of the game on one folder. They share the log, so captured
    /// lines add up across reopens.
    /// </summary>
    SettingsStore Open() => SettingsStore.Open(folder.Path, log);

    [Fact]
    public void Missing_keys_read_as_defaults_and_the_three_kinds_are_kept_apart()
    {
        using var store = Open();
        Assert.Equal(0, store.GetInt("score"));
        Assert.Equal(0f, store.GetFloat("score"));
        Assert.Equal("", store.GetString("score"));
        Assert.Equal(7, store.GetInt("score", 7));
        Assert.False(store.HasKey("score"));
        // Reading a missing key, even with a fallback such as 7, must neither create the key nor
        // leave anything to save.
        Assert.False(store.HasUnflushedChanges);

        store.SetInt("score", 5);
        Assert.True(store.HasKey("score"));
        // The int written under this key is not converted: a read as float still gives the float
        // default.
        Assert.Equal(0f, store.GetFloat("score"));
        store.SetString("score", "five");
        Assert.Equal(5, store.GetInt("score"));
        Assert.Equal("five", store.GetString("score"));

        // One delete clears the key in every kind that held it, here an int and a string;
        // otherwise HasKey would stay true.
        store.DeleteKey("score");
        Assert.False(store.HasKey("score"));
        Assert.Equal(0, store.GetInt("score"));
    }

    [Fact]
    public void Values_survive_a_reopen_exactly_and_the_file_is_sorted_indented_json()
    {
        // Values that a careless text format would change: fractions with no exact binary form,
        // the smallest and largest magnitudes, negative zero, and three values that JSON has no
        // number for.
        float[] floats = [0.1f, 1f / 3f, float.Epsilon, float.MaxValue, float.MinValue, -0f, 1e-5f, 16777215f, float.NaN, float.PositiveInfinity, float.NegativeInfinity];
        string[] texts = ["", "plain", "quote \" backslash \\ slash /", "line\nbreak\ttab", "accents éü ∑ 🎯", "<color=red>x</color>"];
        using (var store = Open())
        {
            store.SetInt("max", int.MaxValue);
            store.SetInt("min", int.MinValue);
            for (var i = 0; i < floats.Length; i++) store.SetFloat($"f{i}", floats[i]);
            for (var i = 0; i < texts.Length; i++) store.SetString($"s{i}", texts[i]);
            store.SetInt("s0", 42); // the same key in another kind
            store.Flush();
            Assert.False(store.HasUnflushedChanges);
        }
        using (var store = Open())
        {
            Assert.Equal(int.MaxValue, store.GetInt("max"));
            Assert.Equal(int.MinValue, store.GetInt("min"));
            // Bits are compared because -0f equals 0f as a number, so a lost sign would pass an
            // ordinary comparison.
            for (var i = 0; i < floats.Length; i++)
                Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(store.GetFloat($"f{i}")));
            for (var i = 0; i < texts.Length; i++) Assert.Equal(texts[i], store.GetString($"s{i}"));
            Assert.Equal(42, store.GetInt("s0"));
        }

        var text = File.ReadAllText(folder["settings.json"]);
        // Pins two-space indentation and bare \n line ends. "max" comes straight after the brace
        // because it sorts before "min" and "s0".
        Assert.Contains("\n  \"ints\": {\n    \"max\": 2147483647,", text);
        // The float is written in its short form, not widened to a double such as 0.10000000149.
        Assert.Contains("\"f0\": 0.1,", text);
        Assert.Contains("accents éü ∑", text);
        using var doc = JsonDocument.Parse(text);
        var intKeys = doc.RootElement.GetProperty("ints").EnumerateObject().Select(p => p.Name).ToArray();
        Assert.Equal(["max", "min", "s0"], intKeys);
        var floatKeys = doc.RootElement.GetProperty("floats").EnumerateObject().Select(p => p.Name).ToArray();
        // Ordinal order differs from the order of writing: f10 was set last but belongs between f1
        // and f2.
        Assert.Equal(floatKeys.Order(StringComparer.Ordinal), floatKeys);
        Assert.Empty(capture.Lines);
    }

    [Fact]
    public void A_hand_edited_file_is_read()
    {
        // The text holds a comment, a trailing comma and whole numbers in exponent form, all of
        // which must be accepted without a log line.
        File.WriteAllText(folder["settings.json"], """
            {
              // the player gave themselves coins
              "ints": { "score": 99999, "diamond": 3000000000, "grenade": -1e12, },
              "floats": { "sens": 2.5, "big": 1E+20 },
              "strings": { "name": "Ann" }
            }
            """);
        using var store = Open();
        Assert.Equal(99999, store.GetInt("score"));
        // Whole numbers past the 32-bit range stop at its ends instead of costing the player the whole store.
        Assert.Equal(int.MaxValue, store.GetInt("diamond"));
        Assert.Equal(int.MinValue, store.GetInt("grenade"));
        Assert.Equal(2.5f, store.GetFloat("sens"));
        Assert.Equal(1e20f, store.GetFloat("big"));
        Assert.Equal("Ann", store.GetString("name"));
        Assert.Empty(capture.Lines);
    }

    [Fact]
    public void Writes_not_flushed_are_saved_by_the_runtime_and_at_dispose()
    {
        var store = Open();
        var runtime = new GameRuntime(log, store);
        store.SetInt("score", 10);
        // Saves while the store stays open, so the file can be checked before any dispose has had
        // a chance to write it.
        runtime.SaveUnflushedSettings();
        Assert.False(store.HasUnflushedChanges);
        Assert.Contains("\"score\": 10", File.ReadAllText(folder["settings.json"]));

        // 11 is never flushed explicitly; only Dispose can have put it in the file that the next
        // store reads.
        store.SetInt("score", 11);
        store.Dispose();
        using var reopened = Open();
        Assert.Equal(11, reopened.GetInt("score"));
    }

    [Fact]
    public void DeleteAll_empties_the_file_at_the_next_flush()
    {
        using (var store = Open())
        {
            store.SetInt("a", 1);
            store.SetString("b", "x");
            // Puts both keys on disk first. Without this the reopened store would be empty even if
            // DeleteAll never reached the file.
            store.Flush();
            store.DeleteAll();
            store.Flush();
        }
        using var reopened = Open();
        Assert.False(reopened.HasKey("a"));
        Assert.False(reopened.HasKey("b"));
    }

    /// <summary>
    /// Each case breaks one rule: empty or cut-off text, a root or section of the wrong shape, a
    /// value of the wrong kind, or no JSON at all. 1.5 is damage because an int must be whole,
    /// whereas a whole number that is too large is clamped. 1e39 is damage because it exceeds the
    /// float maximum of about 3.4e38.
    /// </summary>
    public static TheoryData<string> DamagedFiles => new()
    {
        "",
        "{ \"ints\": { \"score\": 5 ",
        "[1, 2, 3]",
        "{ \"ints\": [] }",
        "{ \"ints\": { \"score\": \"five\" } }",
        "{ \"ints\": { \"score\": 1.5 } }",
        "{ \"floats\": { \"x\": \"fast\" } }",
        "{ \"floats\": { \"x\": 1e39 } }",
        "{ \"strings\": { \"name\": 3 } }",
        "\u0000\u0001garbage\u00ff",
    };

    [Theory, MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_is_moved_aside_with_one_error_line_and_the_store_starts_empty(string content)
    {
        File.WriteAllText(folder["settings.json"], content);
        using (var store = Open())
        {
            // Nothing is salvaged: the cut-off case holds a readable score of 5, yet the store
            // starts without it.
            Assert.False(store.HasKey("score"));
            var aside = Assert.Single(Directory.GetFiles(folder.Path, "settings.json.damaged-*"));
            // The damaged text is kept unchanged under the new name, and the error line gives that
            // path so that it can be found.
            Assert.Equal(content, File.ReadAllText(aside));
            Assert.False(File.Exists(folder["settings.json"]));
            var (level, message) = Assert.Single(capture.Lines);
            Assert.Equal(LogLevel.Error, level);
            Assert.Contains(aside, message);

            store.SetInt("score", 3);
            store.Flush();
        }
        using var reopened = Open();
        Assert.Equal(3, reopened.GetInt("score"));
        // Still the one line from the first open: the rewritten file loads quietly, and the file
        // set aside is not reported again.
        Assert.Single(capture.Lines);
    }

    [Fact]
    public void A_second_damaged_file_in_the_same_second_does_not_overwrite_the_first()
    {
        File.WriteAllText(folder["settings.json"], "first");
        Open().Dispose();
        File.WriteAllText(folder["settings.json"], "second");
        Open().Dispose();
        // Sorted because GetFiles promises no order. If the second move had reused the first name,
        // only one text would be left.
        var kept = Directory.GetFiles(folder.Path, "settings.json.damaged-*").Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(["first", "second"], kept);
    }

    [Fact]
    public void A_second_open_of_a_held_folder_throws_a_clear_message_until_the_first_is_disposed()
    {
        var first = Open();
        first.SetInt("score", 1);
        first.Flush();

        // The first store is still open here, so this attempt must fail, and the message must name
        // the full path of the folder.
        var e = Assert.Throws<SettingsLockedException>(Open);
        Assert.Contains("Another copy of the game", e.Message);
        Assert.Contains(Path.GetFullPath(folder.Path), e.Message);

        // The refused open must not disturb the holder, which can still write 2 and save it.
        first.SetInt("score", 2);
        first.Flush();
        first.Dispose();
        Assert.Throws<ObjectDisposedException>(first.Flush);

        using var second = Open();
        Assert.Equal(2, second.GetInt("score"));
    }

    [Fact]
    public void A_temporary_file_left_by_a_crash_is_ignored_and_removed()
    {
        File.WriteAllText(folder["settings.json"], """{ "ints": { "score": 4 } }""");
        // Half a document, as a write cut short would leave it. Opening must read the 4 from the
        // real file and delete this one.
        File.WriteAllText(folder["settings.json.tmp"], """{ "ints": { "sc""");
        using var store = Open();
        Assert.Equal(4, store.GetInt("score"));
        Assert.False(File.Exists(folder["settings.json.tmp"]));
        Assert.Empty(capture.Lines);
    }

    [Fact]
    public void A_memory_store_flushes_to_nowhere()
    {
        // Built without a folder, so there is no path and no lock. Flush only clears the unflushed
        // flag, and the values stay readable.
        var store = new SettingsStore();
        store.SetFloat("x", 1.5f);
        Assert.True(store.HasUnflushedChanges);
        store.Flush();
        Assert.False(store.HasUnflushedChanges);
        Assert.Equal(1.5f, store.GetFloat("x"));
        Assert.Null(store.FilePath);
    }
}
