namespace FourFronts.Bench;

/// <summary>
/// One benchmark: it measures and reports one or more figures. The runner finds every non-abstract subclass,
/// so a new benchmark is a new file.
/// </summary>
public abstract class Benchmark
{
    /// <summary>The name used on the command line; one name may report several figures.</summary>
    public abstract string Name { get; }
    /// <summary>True when the benchmark needs a window (it is skipped, with one line, where none can be opened).</summary>
    public virtual bool NeedsWindow => false;
    /// <summary>True for tools that run only when named on the command line (not part of a full run).</summary>
    public virtual bool OnlyWhenNamed => false;
    public abstract void Run(BenchReport report);
}

/// <summary>Collects figures and prints them as "NAME: VALUE UNIT".</summary>
public sealed class BenchReport
{
    public void Figure(string name, double value, string unit) =>
        Console.WriteLine(FormattableString.Invariant($"{name}: {value:0.###} {unit}"));

    public void Note(string line) => Console.WriteLine(line);

    /// <summary>Times <paramref name="action"/> over <paramref name="runs"/> runs after a warm-up and returns the median in milliseconds.</summary>
    public static double MedianMs(Action action, int runs = 15, int warmup = 3)
    {
        for (var i = 0; i < warmup; i++) action();
        var samples = new double[runs];
        for (var i = 0; i < runs; i++)
        {
            var start = System.Diagnostics.Stopwatch.GetTimestamp();
            action();
            samples[i] = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(samples);
        return samples[runs / 2];
    }

    /// <summary>Bytes allocated on this thread by <paramref name="action"/>, after a warm-up run.</summary>
    public static long AllocatedBytes(Action action, int warmup = 3)
    {
        for (var i = 0; i < warmup; i++) action();
        var before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
