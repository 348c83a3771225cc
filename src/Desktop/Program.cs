using FourFronts.Desktop.RenderTest;
using FourFronts.Desktop.Window;
using FourFronts.Engine;
using FourFronts.Engine.Hosting;

namespace FourFronts.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        HostOptions options;
        try { options = HostOptions.Parse(args); }
        catch (UsageException e) { return UsageError(e.Message); }
        if (options.Help)
        {
            Console.WriteLine(HostOptions.Usage);
            return 0;
        }

        InputScript? script = null;
        try { if (options.InputScript is { } path) script = InputScript.Load(path); }
        catch (UsageException e) { return UsageError($"{options.InputScript}: {e.Message}"); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return UsageError($"cannot read the input script {options.InputScript}: {e.Message}");
        }

        GameLaunch launch;
        try { launch = GameLaunch.Start(options, AddToolScenes); }
        catch (UsageException e) { return UsageError(e.Message); }
        catch (SettingsLockedException e)
        {
            Console.Error.WriteLine($"error: {e.Message}");
            return 1;
        }

        using (launch)
        {
            if (options.Headless) return RunHeadless(launch, options, script);
            return WindowHost.RunWindow(launch.Runtime, options, launch.FirstScene, script);
        }
    }

    /// <summary>Scenes that are not part of the game's build list but can be opened by name for checks.</summary>
    static void AddToolScenes(GameRuntime runtime)
    {
        if (runtime.Scenes.Catalog.IndexOf(RenderTestScene.Name) < 0)
            runtime.Scenes.Catalog.Add(RenderTestScene.Name, RenderTestScene.Build);
    }

    static int UsageError(string message)
    {
        Console.Error.WriteLine($"error: {message}");
        Console.Error.WriteLine(HostOptions.Usage);
        return 2;
    }

    static int RunHeadless(GameLaunch launch, HostOptions options, InputScript? script)
    {
        var host = new HeadlessHost(launch.Runtime);
        if (script != null) host.InputScript = new InputScriptPlayer(launch.Runtime, script);
        launch.Runtime.Scenes.LoadNow(launch.FirstScene);
        host.Run(options.QuitAfter);
        return 0;
    }
}
