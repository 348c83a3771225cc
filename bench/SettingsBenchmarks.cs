/*
 * Fills a store in a temporary folder with 200 keys of three types, then times reads of the first
 * 44 and a flush after one change. The reads choose their getter by the same index rule that chose
 * the setter, so the two must change together. The store is disposed at the end of the try block,
 * before the folder is deleted.
 */
using FourFronts.Engine;

namespace FourFronts.Bench;

/// <summary>
/// The settings store's two costs that players feel: reading keys on the update thread (a menu reads about 44 at
/// once) and a flush to disk (the progress store flushes on every write).
/// </summary>
public sealed class SettingsBenchmarks : Benchmark
{
    public override string Name => "settings";

    public override void Run(BenchReport report)
    {
        var folder = Path.Combine(Path.GetTempPath(), "fourfronts-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var store = SettingsStore.Open(folder, new Log());
            var keys = new string[200];
            for (var i = 0; i < keys.Length; i++)
            {
                keys[i] = $"Customized{i}";
                if (i % 3 == 0) store.SetInt(keys[i], i);
                else if (i % 3 == 1) store.SetFloat(keys[i], i * 0.37f);
                else store.SetString(keys[i], $"value {i}");
            }
            store.Flush();

            const int Repeats = 10_000;
            // Summing the results and keeping the sum alive stops the reads from being optimised
            // away.
            var sink = 0f;
            var ms = BenchReport.MedianMs(() =>
            {
                for (var r = 0; r < Repeats; r++)
                    for (var i = 0; i < 44; i++)
                        sink += (i % 3) switch
                        {
                            0 => store.GetInt(keys[i]),
                            1 => store.GetFloat(keys[i]),
                            _ => store.GetString(keys[i]).Length,
                        };
            });
            // Milliseconds for all repeats become microseconds per round of 44 reads: 5 ms gives
            // 0.5 us.
            report.Figure("settings_44_reads", ms * 1000.0 / Repeats, "us");

            var n = 0;
            report.Figure("settings_flush_200", BenchReport.MedianMs(() =>
            {
                // A new value each run gives every flush a real change to write.
                store.SetInt("counter", n++);
                store.Flush();
            }, runs: 41), "ms");
            GC.KeepAlive(sink);
        }
        finally
        {
            // A folder that cannot be deleted must not fail the benchmark.
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
    }
}
