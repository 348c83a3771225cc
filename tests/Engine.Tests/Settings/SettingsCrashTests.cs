using System.Diagnostics;
using Xunit.Abstractions;

namespace FourFronts.Engine.Tests.Settings;

/// <summary>
/// Kills a child process that flushes the store in a loop, hundreds of times at random moments, and checks after
/// every kill that the store opens with one whole content: never a damaged file, never an older counter.
/// </summary>
public sealed class SettingsCrashTests(ITestOutputHelper output)
{
    const int Lanes = 4;
    const int KillsPerLane = 55;
    [Fact]
    public async Task Killing_a_writer_at_random_moments_always_leaves_a_complete_store()
    {
        var writer = CrashWriter.Locate();
        var lanes = Enumerable.Range(0, Lanes).Select(seed => Task.Run(() => RunLane(writer, seed))).ToArray();
        var midWrite = (await Task.WhenAll(lanes)).Sum();
        output.WriteLine($"{Lanes * KillsPerLane} kills, {midWrite} of them while a write was under way");
        // Most kills land mid-write (the loop spends its time writing); none would mean the test tests nothing.
        Assert.True(midWrite > Lanes * KillsPerLane / 10, $"only {midWrite} kills landed during a write");
    }

    static int RunLane(string writerDll, int seed)
    {
        using var folder = new TempFolder();
        var random = new Random(seed);
        var log = new Log();
        var capture = new CaptureLogSink();
        log.AddSink(capture);
        var counter = 0;
        var midWrite = 0;
        for (var kill = 0; kill < KillsPerLane; kill++)
        {
            var printed = RunAndKill(writerDll, folder.Path, random);
            if (File.Exists(Path.Combine(folder.Path, "settings.json.tmp"))) midWrite++;
            using (var store = SettingsStore.Open(folder.Path, log))
            {
                var now = store.GetInt("counter");
                Assert.True(now >= counter, $"counter went back from {counter} to {now} (kill {kill})");
                Assert.True(now >= printed, $"counter {now} is older than the flushed {printed} (kill {kill})");
                CheckConsistent(store, now);
                counter = now;
            }
            Assert.Empty(capture.Messages);
            Assert.Empty(Directory.GetFiles(folder.Path, "settings.json.damaged-*"));
        }
        Assert.True(counter > 0, "the writer never flushed");
        return midWrite;
    }

    static void CheckConsistent(SettingsStore store, int counter)
    {
        if (counter == 0) return; // killed before its first flush: still no file, or an empty one
        var sum = counter;
        for (var i = 0; store.HasKey($"v{i}"); i++) sum = unchecked(sum + store.GetInt($"v{i}"));
        Assert.Equal(store.GetInt("checksum"), sum);
        Assert.Equal(counter * 0.5f, store.GetFloat("half"));
        Assert.StartsWith($"{counter}:", store.GetString("tag"));
    }

    /// <summary>Starts the writer, kills it after a random number of its flushes plus a random spin, and returns the last counter it reported flushed.</summary>
    internal static int RunAndKill(string writerDll, string dataDir, Random random, string? mode = null)
    {
        var psi = new ProcessStartInfo(CrashWriter.DotnetHost) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(writerDll);
        psi.ArgumentList.Add(dataDir);
        if (mode != null) psi.ArgumentList.Add(mode);
        using var child = Process.Start(psi)!;
        var last = 0;
        try
        {
            // Now and then the kill lands while the writer is still starting or opening the store.
            var flushes = random.Next(0, 10) == 0 ? 0 : random.Next(1, 12);
            for (var i = 0; i < flushes; i++)
            {
                var line = child.StandardOutput.ReadLine()
                    ?? throw new InvalidOperationException($"the writer ended: {child.StandardError.ReadToEnd()}");
                last = int.Parse(line);
            }
            Thread.SpinWait(random.Next(0, 200_000));
        }
        finally
        {
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
        }
        return last;
    }
}
