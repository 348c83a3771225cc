using System.Reflection;
using FourFronts.Bench;

var all = Assembly.GetExecutingAssembly().GetTypes()
    .Where(t => t.IsSubclassOf(typeof(Benchmark)) && !t.IsAbstract)
    .Select(t => (Benchmark)Activator.CreateInstance(t)!)
    .OrderBy(b => b.Name, StringComparer.Ordinal)
    .ToList();

var wanted = args.Length == 0 ? all : all.Where(b => args.Contains(b.Name)).ToList();
foreach (var name in args.Where(a => all.All(b => b.Name != a)))
{
    Console.Error.WriteLine($"unknown benchmark '{name}'; known: {string.Join(", ", all.Select(b => b.Name))}");
    return 2;
}

var report = new BenchReport();
var hasDisplay = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
foreach (var b in wanted)
{
    if (b.NeedsWindow && !hasDisplay)
    {
        report.Note($"{b.Name}: skipped, needs a window and there is no display (run under xvfb-run)");
        continue;
    }
    b.Run(report);
}
return 0;
