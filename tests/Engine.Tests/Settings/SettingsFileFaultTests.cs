/*
 * Puts broken or strange content where settings.json belongs, opens the store on it, and checks
 * what is kept, logged and saved afterwards. Unreadable content is moved aside under a
 * "settings.json.damaged-" name with one error line, and the store then starts empty and can save
 * again. Content that is merely unknown, or text with half a character in it, causes no log line.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json;

namespace FourFronts.Engine.Tests.Settings;

/// <summary>What a broken machine or a hostile player can put where settings.json should be, and how the store holds up.</summary>
public sealed class SettingsFileFaultTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so folder, log and captured lines start out
    /// empty.
    /// </summary>
    readonly TempFolder folder = new();
    readonly Log log = new();
    readonly CaptureLogSink capture = new();

    public SettingsFileFaultTests() => log.AddSink(capture);

    public void Dispose() => folder.Dispose();

    string Json => folder["settings.json"];

    // Opening must never hang: a FIFO would, read the plain way.
    SettingsStore Open()
    {
        // Runs on another thread so the test can stop waiting after 20 seconds. The stuck task is
        // not cancelled, only left behind.
        var open = Task.Run(() => SettingsStore.Open(folder.Path, log));
        Assert.True(open.Wait(TimeSpan.FromSeconds(20)), "opening the store hangs");
        return open.Result;
    }

    string[] Aside() => Directory.GetFileSystemEntries(folder.Path, "settings.json.damaged-*");

    /// <summary>
    /// The first three are valid UTF-8 whose JSON escapes name half a surrogate pair, in a value, a
    /// key and an unknown section. The other three are bytes that are not UTF-8 at all.
    /// </summary>
    public static TheoryData<byte[]> NotText => new()
    {
        Encoding.UTF8.GetBytes("""{"strings":{"a":"\ud800"}}"""),
        Encoding.UTF8.GetBytes("""{"ints":{"\udc00":1}}"""),
        Encoding.UTF8.GetBytes("""{"later":{"names":["\udbff"]}}"""),
        (byte[])[.. "{\"strings\":{\"a\":\""u8, 0xC3, 0x28, .. "\"}}"u8],   // a broken two-byte sequence
        (byte[])[.. "{\"ints\":{\""u8, 0xFF, 0xFE, .. "\":1}}"u8],
        (byte[])[0xED, 0xA0, 0x80],                                         // a surrogate encoded as UTF-8
    };

    [Theory, MemberData(nameof(NotText))]
    public void A_store_that_is_not_valid_text_is_kept_aside_and_the_game_starts_fresh(byte[] content)
    {
        File.WriteAllBytes(Json, content);
        using (var store = Open())
        {
            Assert.False(store.HasKey("a"));
            // The file set aside must hold the player's bytes unchanged.
            Assert.Equal(content, File.ReadAllBytes(Assert.Single(Aside())));
            Assert.Equal(LogLevel.Error, Assert.Single(capture.Lines).Level);
            store.SetString("a", "b");
            store.Flush();
        }
        using var reopened = Open();
        Assert.Equal("b", reopened.GetString("a"));
        // Still one line after reopening: the fault was dealt with the first time and is not
        // reported again.
        Assert.Single(capture.Lines);
    }

    public static TheoryData<string> NotRegularFiles => new() { "link to /dev/zero", "link to /dev/urandom", "fifo", "over 16 MB", "dangling link" };

    [Theory, MemberData(nameof(NotRegularFiles))]
    public void A_store_that_is_not_a_regular_file_of_sane_size_is_refused_with_one_line(string kind)
    {
        switch (kind)
        {
            // Reading either device never reaches an end, so a plain read of the whole file would
            // not return.
            case "link to /dev/zero": File.CreateSymbolicLink(Json, "/dev/zero"); break;
            case "link to /dev/urandom": File.CreateSymbolicLink(Json, "/dev/urandom"); break;
            case "fifo": MakeFifo(Json); break;
            case "over 16 MB":
                // One byte over the limit of 16 MB.
                using (var big = File.Create(Json)) big.SetLength(16 * 1024 * 1024 + 1); // sparse: costs no disk
                break;
            case "dangling link": File.CreateSymbolicLink(Json, folder["nowhere"]); break;
        }
        using var store = Open();
        // Setting the bad file aside does not itself count as a change to save.
        Assert.False(store.HasUnflushedChanges);
        var (level, message) = Assert.Single(capture.Lines);
        Assert.Equal(LogLevel.Error, level);
        Assert.Contains(Assert.Single(Aside()), message);
        store.SetInt("score", 1);
        store.Flush();
        // The save must leave a regular file with content here; writing through a link would have
        // changed its target instead.
        Assert.True(new FileInfo(Json) is { LinkTarget: null, Length: > 0 });
    }

    /// <summary>
    /// Runs the mkfifo command, so this case needs a Unix system.
    /// </summary>
    static void MakeFifo(string path)
    {
        using var mkfifo = Process.Start("mkfifo", [path])!;
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    [Fact]
    public void Sections_this_version_does_not_know_are_kept_on_save()
    {
        // Besides the known "ints", the text has a newer version number, two unknown sections and
        // a comment, which the store must accept when reading.
        File.WriteAllText(Json, """
            { "version": 3, "ints": { "score": 5 },
              "bools": { "music": true, "hints": false }, // from a later version
              "history": [ { "level": 2, "won": "yes" }, null ] }
            """);
        using (var store = Open())
        {
            store.SetInt("score", 6);
            store.Flush();
        }
        // JsonDocument.Parse refuses comments by default, so this also shows that the saved file
        // is plain JSON.
        using var doc = JsonDocument.Parse(File.ReadAllText(Json));
        var root = doc.RootElement;
        Assert.Equal(3, root.GetProperty("version").GetInt32());
        Assert.True(root.GetProperty("bools").GetProperty("music").GetBoolean());
        Assert.Equal("yes", root.GetProperty("history")[0].GetProperty("won").GetString());
        Assert.Equal(6, root.GetProperty("ints").GetProperty("score").GetInt32());
        Assert.Empty(capture.Lines);
    }

    [Fact]
    public void Half_a_character_in_a_key_or_text_does_not_break_later_saves()
    {
        using (var store = Open())
        {
            // A C# string may hold half a surrogate pair, but UTF-8 has no form for it.
            store.SetString("name", "Ann \ud83c");
            store.SetInt("\udc00key", 1);
            store.Flush();
            Assert.Null(store.SaveProblem);
        }
        using var reopened = Open();
        // The lone half comes back as U+FFFD, in keys too, so the second value is found under the
        // changed key.
        Assert.Equal("Ann \ufffd", reopened.GetString("name"));
        Assert.Equal(1, reopened.GetInt("\ufffdkey"));
        Assert.Empty(capture.Lines);
    }
}
