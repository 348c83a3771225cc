using System.Text;
using FourFronts.Engine.Tests;

namespace FourFronts.Engine.Tests.Fuzz;

/// <summary>
/// A thousand damaged settings files: each opens without a crash or a hang, either read or kept aside byte for byte
/// with one error line, and no copy kept aside earlier is ever lost.
/// </summary>
public sealed class SettingsFuzzTests
{
    const int Lanes = 4, FilesPerLane = 250;

    static readonly byte[] Good = Encoding.UTF8.GetBytes("""
        {
          "ints": { "score": 1200, "diamond": 3, "level": 2, "Customized1": 1 },
          "floats": { "Ls1x": 120.5, "Ls1y": -33.25, "sensitivity": "NaN" },
          "strings": { "name": "Ann", "note": "éü 🎯 \"quoted\"" },
          "bools": { "music": true }, "version": 2
        }
        """);

    [Fact]
    public async Task Damaged_settings_files_never_crash_hang_or_lose_a_kept_copy()
    {
        var lanes = Enumerable.Range(0, Lanes).Select(seed => Task.Run(() => RunLane(seed))).ToArray();
        var all = Task.WhenAll(lanes);
        Assert.True(await Task.WhenAny(all, Task.Delay(TimeSpan.FromSeconds(90))) == all, "the store reader hangs");
        var keptAside = (await all).Sum();
        // A damage can leave valid JSON (a changed number); most must have been refused, or the fuzzing missed the point.
        Assert.True(keptAside > Lanes * FilesPerLane / 2, $"only {keptAside} of {Lanes * FilesPerLane} files were refused");
    }

    static int RunLane(int seed)
    {
        using var folder = new TempFolder();
        var mutator = new Mutator(seed);
        var log = new Log();
        var capture = new CaptureLogSink();
        log.AddSink(capture);
        var kept = new Dictionary<string, byte[]>();
        for (var i = 0; i < FilesPerLane; i++)
        {
            var damaged = mutator.Damage(Good);
            File.WriteAllBytes(folder["settings.json"], damaged);
            capture.Clear();
            using (var store = SettingsStore.Open(folder.Path, log))
            {
                var fresh = Directory.GetFiles(folder.Path, "settings.json.damaged-*").Where(f => !kept.ContainsKey(f)).ToArray();
                if (capture.Lines.Count == 0)
                {
                    Assert.Empty(fresh);
                    // What was read must also save and read back the same.
                    store.SetInt("fuzz", i);
                    store.Flush();
                    Assert.Null(store.SaveProblem);
                }
                else
                {
                    var (level, message) = Assert.Single(capture.Lines);
                    Assert.Equal(LogLevel.Error, level);
                    var aside = Assert.Single(fresh);
                    Assert.Contains(aside, message);
                    Assert.Equal(damaged, File.ReadAllBytes(aside));
                    kept[aside] = damaged;
                }
            }
            if (capture.Lines.Count == 0)
                using (var reopened = SettingsStore.Open(folder.Path, log))
                {
                    Assert.Equal(i, reopened.GetInt("fuzz"));
                    Assert.Empty(capture.Lines);
                }
        }
        foreach (var (path, bytes) in kept) Assert.Equal(bytes, File.ReadAllBytes(path));
        return kept.Count;
    }
}
