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

        // Before the data folder is touched: a window that cannot open leaves nothing behind.
        if (!options.Headless && DisplayCheck.Problem() is { } noDisplay)
        {
            Console.Error.WriteLine(noDisplay);
            return 1;
        }

        GameLaunch launch;
        try { launch = GameLaunch.Start(options, AddToolScenes); }
        catch (UsageException e) { return UsageError(e.Message); }
        catch (Exception e) when (e is SettingsLockedException or DataFolderException)
        {
            Console.Error.WriteLine($"error: {e.Message}");
            return 1;
        }

        int status;
        using (launch)
            status = options.Headless ? RunHeadless(launch, options, script) : WindowHost.RunWindow(launch.Runtime, options, launch.FirstScene, script);
        // Progress that never reached the disk is not a clean exit, even when the game itself ended well (the store logged what was lost).
        return launch.LostChanges && status == 0 ? 1 : status;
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
