/*
 * Plays each level with each seed in separate level runner processes and gathers the results for
 * the tests. The constructor does all the work in order: it has LevelRunnerBuild build the runner,
 * splits the jobs among processes, parses the lines they print into ByLevel, and writes the report
 * from it. Tests that share one instance then read ByLevel and ReportPath. A run that printed no
 * result line has no entry, so readers must allow for a missing level or seed.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using FourFronts.Game.Content;

namespace FourFronts.Game.Tests.Scenario;

/// <summary>One run of one level by the scripted player, as the level runner reports it.</summary>
public sealed record LevelRunResult(int Env, int Level, int Seed, string Outcome, double Seconds, int Health, int HookFailures, string Kills);

/// <summary>
/// Every level of every front's table played by the scripted player with each seed: the game's registries are
/// process-wide, so the runs go to level runner processes side by side, and the whole table takes well under a
/// minute. Writes TestResults/winning-runs.md at the repository's root: each level's time to win and health left.
/// </summary>
public sealed class WinningRuns
{
    /// <summary>
    /// The tests and the report's columns go by this list too, so one more seed adds a run, a
    /// column and a check for each level.
    /// </summary>
    public static readonly int[] Seeds = [1, 2, 3];
    public const string ReportName = "winning-runs.md";

    /// <summary>
    /// A level has a key only once one of its runs has been parsed; its list is sorted by seed.
    /// </summary>
    public readonly Dictionary<(int Env, int Level), List<LevelRunResult>> ByLevel = new();
    public readonly string ReportPath;

    public static IEnumerable<(int Env, int Level)> AllLevels()
    {
        foreach (var front in Fronts.All)
            foreach (var level in front.Levels)
                yield return (front.Index, level.Number);
    }

    public WinningRuns()
    {
        var runner = LevelRunnerBuild.Locate();
        // One job for each pair of level and seed: 10 levels with 3 seeds make 30 jobs.
        var jobs = AllLevels().SelectMany(l => Seeds.Select(s => (l.Env, l.Level, Seed: s))).ToList();
        var processes = Math.Clamp(Environment.ProcessorCount, 1, 16);
        // Deals the jobs out in turn, so the seeds of one level, which may all be slow, tend to go
        // to different processes. With 4 processes, jobs 0, 4 and 8 share the first chunk. Fewer
        // jobs than processes give fewer chunks, never an empty one.
        var chunks = jobs.Select((j, i) => (j, i)).GroupBy(x => x.i % processes, x => x.j).Select(g => g.ToList()).ToList();
        // Filled from several threads at once, which a plain list does not allow; the order of the
        // lines is lost.
        var lines = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(chunks, new ParallelOptions { MaxDegreeOfParallelism = processes }, chunk =>
        {
            foreach (var line in Run(runner, chunk)) lines.Add(line);
        });
        // Runs after all the processes have ended, on one thread, so ByLevel needs no lock.
        foreach (var line in lines)
        {
            // At most 9 pieces, so the last field keeps its spaces: "RUN 1 2 3 won 45.2 80 0 5 of
            // 5" gives "5 of 5" as Kills.
            var p = line.Split(' ', 9);
            // Skips whatever else the runner prints. A RUN line with a malformed number still
            // throws and fails the constructor.
            if (p.Length < 9 || p[0] != "RUN") continue;
            var run = new LevelRunResult(Int(p[1]), Int(p[2]), Int(p[3]), p[4], double.Parse(p[5], CultureInfo.InvariantCulture), Int(p[6]), Int(p[7]), p[8]);
            if (!ByLevel.TryGetValue((run.Env, run.Level), out var list)) ByLevel[(run.Env, run.Level)] = list = new();
            list.Add(run);
        }
        // Restores the seed order that the bag lost.
        foreach (var list in ByLevel.Values) list.Sort((a, b) => a.Seed.CompareTo(b.Seed));
        ReportPath = WriteReport();
    }

    static int Int(string s) => int.Parse(s, CultureInfo.InvariantCulture);

    static IEnumerable<string> Run(string runner, List<(int Env, int Level, int Seed)> chunk)
    {
        // The streams can be redirected only when the shell is not used to start the process.
        var psi = new ProcessStartInfo(LevelRunnerBuild.DotnetHost) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(runner);
        // The runner takes its jobs as a flat list of arguments, three for each job, in the order
        // front, level, seed.
        foreach (var (env, level, seed) in chunk)
        {
            psi.ArgumentList.Add(env.ToString(CultureInfo.InvariantCulture));
            psi.ArgumentList.Add(level.ToString(CultureInfo.InvariantCulture));
            psi.ArgumentList.Add(seed.ToString(CultureInfo.InvariantCulture));
        }
        using var process = Process.Start(psi)!;
        // Both streams must be drained at the same time: if stderr filled its pipe while we waited
        // on stdout, the runner would block and neither side would go on.
        var errors = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        _ = errors.Result;
        // Trimming also takes off the carriage return that ends each line on Windows.
        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }

    string WriteReport()
    {
        var text = new StringBuilder();
        text.AppendLine("# Winning runs");
        text.AppendLine();
        text.AppendLine("Each level of each front's table played by the scripted player, one run per seed: the time from the start to the");
        text.AppendLine("last kill, in game seconds, and the health left then. Written by the test run; not kept in the repository.");
        text.AppendLine();
        text.Append("| Front | Level |");
        foreach (var s in Seeds) text.Append(CultureInfo.InvariantCulture, $" Seed {s} |");
        text.AppendLine();
        text.Append("|---|---|");
        foreach (var _ in Seeds) text.Append("---|");
        text.AppendLine();
        foreach (var (env, level) in AllLevels())
        {
            text.Append(CultureInfo.InvariantCulture, $"| {FrontName(env)} | {level} |");
            foreach (var s in Seeds)
            {
                // Null when the level has no key or the seed is not in its list; the cell then
                // says "no result".
                var run = ByLevel.GetValueOrDefault((env, level))?.FirstOrDefault(r => r.Seed == s);
                // A win shows as "45.2 s, 80 health"; any other outcome is written in front of the
                // time.
                text.Append(run == null ? " no result |" : string.Create(CultureInfo.InvariantCulture,
                    $" {(run.Outcome == "won" ? "" : run.Outcome + " ")}{run.Seconds:0.0} s, {run.Health} health |"));
            }
            text.AppendLine();
        }
        var dir = Path.Combine(RepositoryRoot(), "TestResults");
        // Does nothing when the folder exists, and the write below replaces the last report.
        Directory.CreateDirectory(dir);
        var path = Path.Combine(dir, ReportName);
        File.WriteAllText(path, text.ToString());
        return path;
    }

    /// <summary>
    /// Takes the index of an existing front; for another index Find returns null and this throws.
    /// </summary>
    public static string FrontName(int env) => Fronts.Find(env)!.Title;

    /// <summary>
    /// Climbs from the test's output folder to the first folder that holds FourFronts.slnx, and
    /// throws when it passes the drive's root without finding it.
    /// </summary>
    public static string RepositoryRoot()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "FourFronts.slnx"))) root = root.Parent;
        return root?.FullName ?? throw new InvalidOperationException("not inside the repository");
    }
}

/// <summary>Builds the level runner from the current sources (a no-op when up to date) and finds it.</summary>
static class LevelRunnerBuild
{
    /// <summary>
    /// Builds at most once per test process, even if several threads ask together. A failed build
    /// is remembered too: later calls get the same exception without a new try.
    /// </summary>
    static readonly Lazy<string> Built = new(Build);

    /// <summary>
    /// Prefers the dotnet host that is running the tests; when the variable is unset or empty, the
    /// one on the PATH is used.
    /// </summary>
    public static string DotnetHost => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } p ? p : "dotnet";

    public static string Locate() => Built.Value;

    static string Build()
    {
        // The runner is built in the tests' own configuration: bin/Debug/net10.0/ gives "Debug".
        var configuration = new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name; // .../bin/<configuration>/<framework>/
        var project = Path.Combine(WinningRuns.RepositoryRoot(), "tests", "LevelRunner");
        var psi = new ProcessStartInfo(DotnetHost) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // The last two switches keep build nodes and the compiler server from living on after the
        // build. Such a process could hold the redirected streams open, and the reads below would
        // not end.
        foreach (var a in new[] { "build", Path.Combine(project, "LevelRunner.csproj"), "-c", configuration, "--nologo", "-v", "q", "-nodeReuse:false", "-p:UseSharedCompilation=false" })
            psi.ArgumentList.Add(a);
        using var build = Process.Start(psi)!;
        var stdout = build.StandardOutput.ReadToEndAsync();
        var stderr = build.StandardError.ReadToEnd();
        build.WaitForExit();
        // Both streams are kept for this message, since build errors may be printed to either.
        if (build.ExitCode != 0) throw new InvalidOperationException($"building the level runner failed:\n{stdout.Result}\n{stderr}");
        // The framework folder is written out here, so it must change together with the runner
        // project's target framework.
        return Path.Combine(project, "bin", configuration, "net10.0", "LevelRunner.dll");
    }
}
