using System.Diagnostics;

namespace FourFronts.Desktop.Tests.Window;

/// <summary>Runs the built game program as a child process, so a crash in the window cannot take the test run down.</summary>
static class DesktopProcess
{
    public sealed record Result(int ExitCode, string Output, string Errors);

    public static Result Run(string? display, params string[] args) => Run(display, null, args);

    /// <summary>Writes a settings.json into <paramref name="dataDir"/> holding these integers (e.g. the advert switch).</summary>
    public static void WriteSettings(string dataDir, params (string Key, object Value)[] values)
    {
        static string Map(IEnumerable<(string Key, object Value)> items) =>
            "{" + string.Join(",", items.Select(i => System.Text.Json.JsonSerializer.Serialize(i.Key) + ":" +
                System.Text.Json.JsonSerializer.Serialize(i.Value))) + "}";
        var json = $"{{\"ints\":{Map(values.Where(v => v.Value is int))},\"floats\":{Map(values.Where(v => v.Value is float))}," +
                   $"\"strings\":{Map(values.Where(v => v.Value is string))}}}";
        File.WriteAllText(Path.Combine(dataDir, "settings.json"), json);
    }

    /// <summary>Settings that keep the simulated advert networks off: for checks of the game's own screens.</summary>
    public static void WithoutAdverts(string dataDir) => WriteSettings(dataDir, ("adverts.simulated", 0));

    /// <summary>
    /// Runs the program on that display (none: no display at all), with a data folder of its own unless one is given.
    /// A run killed by a segmentation fault within its first second, before the game has drawn anything, is tried
    /// again (twice at most, after a pause): on a machine loaded by other test runs the window library now and then
    /// crashes while it sets up the window. A crash later in a run, or three in a row, still fails the test.
    /// </summary>
    public static Result Run(string? display, IReadOnlyDictionary<string, string>? environment, params string[] args)
    {
        for (var attempt = 1; ; attempt++)
        {
            var started = Stopwatch.StartNew();
            var result = RunOnce(display, environment, args);
            if (result.ExitCode != SegmentationFault || started.Elapsed > TimeSpan.FromSeconds(1) || display == null || attempt == 3) return result;
            Console.Error.WriteLine($"the game crashed on start (exit {result.ExitCode}); trying again: {string.Join(' ', args)}");
            Thread.Sleep(1000);
        }
    }

    const int SegmentationFault = 139;

    static Result RunOnce(string? display, IReadOnlyDictionary<string, string>? environment, string[] args)
    {
        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "FourFronts.Desktop.dll"));
        foreach (var a in args) psi.ArgumentList.Add(a);
        // Keep the player's own settings and log out of the tests' way.
        var data = args.Contains("--data-dir") ? null : Directory.CreateTempSubdirectory("fourfronts-data-");
        if (data != null)
        {
            psi.ArgumentList.Add("--data-dir");
            psi.ArgumentList.Add(data.FullName);
        }
        if (display == null)
        {
            psi.Environment.Remove("DISPLAY");
            psi.Environment.Remove("WAYLAND_DISPLAY");
        }
        else psi.Environment["DISPLAY"] = display;
        if (environment != null)
            foreach (var (k, v) in environment) psi.Environment[k] = v;
        try
        {
            // On a machine under heavy load the X server may refuse a connection it would take a moment later; the
            // window library then crashes at once (SIGSEGV). That start, and only that one, is tried again.
            for (var attempt = 1; ; attempt++)
            {
                var result = RunOnce(psi, args);
                if (attempt < 3 && result.ExitCode == 139 && result.Output.Contains("Failed to open display")) continue;
                return result;
            }
        }
        finally
        {
            data?.Delete(recursive: true);
        }
    }

    static Result RunOnce(ProcessStartInfo psi, string[] args)
    {
        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not exit within two minutes: {string.Join(' ', args)}");
        }
        return new Result(p.ExitCode, output.Result, errors.Result);
    }
}
