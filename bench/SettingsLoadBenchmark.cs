using FourFronts.Engine;

namespace FourFronts.Bench;

/// <summary>
/// Opening a store of 10 MB (far beyond what the game writes, within what it agrees to read): the time from the
/// open to a store ready to use, file read and parsed.
/// </summary>
public sealed class SettingsLoadBenchmark : Benchmark
{
    const int TargetBytes = 10 * 1024 * 1024;

    public override string Name => "settings_load_10mb";

    public override void Run(BenchReport report)
    {
        var folder = Path.Combine(Path.GetTempPath(), "fourfronts-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            long size = 0;
            using (var store = SettingsStore.Open(folder, new Log()))
                for (var i = 0; size < TargetBytes; i += 20_000)
                {
                    for (var k = i; k < i + 20_000; k++)
                    {
                        store.SetInt($"level{k}", k);
                        store.SetFloat($"x{k}", k * 0.37f);
                        store.SetString($"note{k}", $"mission {k}: écrasé 🎯 \"ok\"");
                    }
                    store.Flush();
                    size = new FileInfo(store.FilePath!).Length;
                }
            var keys = 0;
            var ms = BenchReport.MedianMs(() =>
            {
                using var store = SettingsStore.Open(folder, new Log());
                keys = store.HasKey("level0") ? 1 : 0;
            }, runs: 9, warmup: 2);
            if (keys == 0) throw new InvalidOperationException("the store did not load");
            report.Note($"settings_load_10mb: a store of {size / (1024.0 * 1024.0):0.0} MB");
            report.Figure("settings_load_10mb", ms, "ms");
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
    }
}
