using FourFronts.Desktop.Window;
using FourFronts.Engine;
using FourFronts.Engine.Hosting;
using FourFronts.Game;

namespace FourFronts.Bench;

/// <summary>What every picture tool starts from: the game on a fresh runtime in a 1280x720 window, and a folder for the pictures.</summary>
static class PictureWindow
{
    /// <summary>The folder named by the environment <paramref name="variable"/>, else <paramref name="fallback"/>.</summary>
    public static string Folder(string variable, params string[] fallback) =>
        Environment.GetEnvironmentVariable(variable) is { Length: > 0 } dir ? dir : Path.Combine(fallback);

    /// <summary>
    /// Opens the window, or notes why the tool <paramref name="name"/> is skipped and returns null.
    /// <paramref name="prepare"/> changes settings that the window reads as it opens.
    /// </summary>
    public static WindowHost? Open(BenchReport report, string name, out GameRuntime runtime, Action<GameRuntime>? prepare = null)
    {
        runtime = new GameRuntime();
        GameSetup.Install(runtime);
        prepare?.Invoke(runtime);
        var host = WindowHost.Open(runtime, HostOptions.Parse(["--width", "1280", "--height", "720"]), out var error);
        if (host == null) report.Note($"{name}: skipped, {error}");
        return host;
    }
}
