/*
 * Finds the benchmarks by reflection, picks those to run from the arguments and runs them in name
 * order. Without arguments, those marked OnlyWhenNamed are left out. Results go to one report,
 * except those of benchmarks started through RunAlone, which report from their own process.
 */
using System.Diagnostics;
using System.Reflection;
using FourFronts.Bench;

// A new benchmark needs no registration, only a public parameterless constructor for Activator to
// call.
var all = Assembly.GetExecutingAssembly().GetTypes()
    .Where(t => t.IsSubclassOf(typeof(Benchmark)) && !t.IsAbstract)
    .Select(t => (Benchmark)Activator.CreateInstance(t)!)
    .OrderBy(b => b.Name, StringComparer.Ordinal)
    .ToList();

var wanted = args.Length == 0 ? all.Where(b => !b.OnlyWhenNamed).ToList() : all.Where(b => args.Contains(b.Name)).ToList();
// The first unknown name ends the program with code 2 before anything has run.
foreach (var name in args.Where(a => all.All(b => b.Name != a)))
{
    Console.Error.WriteLine($"unknown benchmark '{name}'; known: {string.Join(", ", all.Select(b => b.Name))}");
    return 2;
}

var report = new BenchReport();
var hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
// The graphics library keeps one window per process: with several window benchmarks, each runs in a process of its own.
var ownProcessForWindows = wanted.Count(b => b.NeedsWindow) > 1;
foreach (var b in wanted)
{
    if (b.NeedsWindow && !hasDisplay)
    {
        report.Note($"{b.Name}: skipped, needs a window and there is no display (run under xvfb-run)");
        continue;
    }
    if (b.NeedsWindow && ownProcessForWindows) RunAlone(b.Name);
    else b.Run(report);
}
return 0;

// The child gets a single name, so it counts one window benchmark and runs it directly instead of
// starting another process. This relies on names being unique.
static void RunAlone(string name)
{
    var psi = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false };
    var self = Assembly.GetExecutingAssembly().Location;
    if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet")
        psi.ArgumentList.Add(self); // started as "dotnet FourFronts.Bench.dll"
    psi.ArgumentList.Add(name);
    using var child = Process.Start(psi)!;
    child.WaitForExit();
    if (child.ExitCode != 0) Console.Error.WriteLine($"{name}: the benchmark process exited with {child.ExitCode}");
}
