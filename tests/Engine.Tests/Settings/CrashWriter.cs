/*
 * Builds the writer program once per test process and hands out the path of its dll. Locate
 * triggers the build through a Lazy, and Build finds the repository root by walking up from the
 * test's own output folder.
 */
using System.Diagnostics;

namespace FourFronts.Engine.Tests.Settings;

/// <summary>Finds the crash test's writer program, built from the current sources.</summary>
static class CrashWriter
{
    /// <summary>
    /// Lazy lets parallel callers share one build; if it fails, later callers get the same
    /// exception.
    /// </summary>
    static readonly Lazy<string> Built = new(Build);

    public static string DotnetHost => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } p ? p : "dotnet";

    public static string Locate() => Built.Value;

    static string Build()
    {
        var testBin = AppContext.BaseDirectory;
        // For .../bin/Debug/net10.0/ the parent's name is "Debug", so the writer is built in the
        // same configuration as the tests.
        var configuration = new DirectoryInfo(testBin).Parent!.Name; // .../bin/<configuration>/<framework>/
        var root = new DirectoryInfo(testBin);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "FourFronts.slnx"))) root = root.Parent;
        Assert.NotNull(root);
        var project = Path.Combine(root.FullName, "tests", "SettingsCrashWriter");
        var dll = Path.Combine(project, "bin", configuration, "net10.0", "SettingsCrashWriter.dll");

        // Always built (a no-op when up to date): a test run alone builds only this test project.
        var psi = new ProcessStartInfo(DotnetHost) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // The last two switches keep build servers from outliving the build and holding the
        // redirected pipes open.
        foreach (var a in new[] { "build", Path.Combine(project, "SettingsCrashWriter.csproj"), "-c", configuration, "--nologo", "-v", "q", "-nodeReuse:false", "-p:UseSharedCompilation=false" })
            psi.ArgumentList.Add(a);
        using var build = Process.Start(psi)!;
        // Both pipes are drained at once, because a full one would block the build.
        var stdout = build.StandardOutput.ReadToEndAsync();
        var stderr = build.StandardError.ReadToEnd();
        build.WaitForExit();
        Assert.True(build.ExitCode == 0, $"building the crash writer failed:\n{stdout.Result}\n{stderr}");
        return dll;
    }
}
