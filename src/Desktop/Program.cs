using FourFronts.Desktop.RenderTest;
using FourFronts.Desktop.Window;
using FourFronts.Engine;
using FourFronts.Engine.Hosting;

namespace FourFronts.Desktop;

public static class Program
{
    /// <summary>
    /// Returns 0 on success, 2 for a mistake in the options or input script, and 1 for other
    /// failures reported here, a declined reset or lost changes.
    /// </summary>
    public static int Main(string[] args)
    {
        HostOptions options;
        try { options = HostOptions.Parse(args); }
        catch (UsageException e) { return UsageError(e.Message); }
        // Help, version and icon export are tested in this order, so the first one given wins and
        // no data folder is opened for it.
        if (options.Help)
        {
            Console.WriteLine(HostOptions.Usage);
            return 0;
        }
        if (options.Version)
        {
            Console.WriteLine($"{WindowHost.Title} {GameVersion.Text}");
            return 0;
        }
        if (options.WriteIcon is { } iconPath)
        {
            if (WindowIcon.Export(iconPath)) return 0;
            Console.Error.WriteLine($"error: the icon could not be written to {iconPath}");
            return 1;
        }

        InputScript? script = null;
        // Loaded before the launch, so a missing or malformed script ends the run before the data
        // folder is opened.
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
        // An unknown scene name surfaces only here, once the build list and the tool scenes are in
        // place, and is still reported as a usage error.
        try { launch = GameLaunch.Start(options, AddToolScenes); }
        catch (UsageException e) { return UsageError(e.Message); }
        catch (Exception e) when (e is SettingsLockedException or DataFolderException)
        {
            Console.Error.WriteLine($"error: {e.Message}");
            return 1;
        }

        int status;
        using (launch)
        {
            // Returning from inside the using block still disposes the launch, which closes the
            // settings and log.
            if (options.ResetSettings) return ResetSettings(launch, options.Headless);
            // Written before the host starts, so the run begins with the touch choice already in
            // the settings.
            if (options.Touch) Game.Menus.Options.TouchControls.Write(launch.Settings, true);
            var recorder = options.Record is { } recordPath
                ? launch.Runtime.AddSystem(new InputRecorder(launch.Runtime, recordPath, $"{WindowHost.Title} {GameVersion.Text}, from scene {launch.FirstScene}"))
                : null;
            status = options.Headless ? RunHeadless(launch, options, script) : WindowHost.RunWindow(launch.Runtime, options, launch.FirstScene, script);
            // Must stay inside the using block, because disposing the launch closes the log's
            // files.
            if (Game.Progression.RunReport.Describe(launch.Runtime) is { } report) launch.Log.Info("run report: " + report);
            // Closed explicitly while the runtime it was built on is still open.
            recorder?.Dispose();
        }
        // Progress that never reached the disk is not a clean exit, even when the game itself ended well (the store logged what was lost).
        return launch.LostChanges && status == 0 ? 1 : status;
    }

    // Progress, balances and the touch layout stay: only what the settings menu chose is forgotten.
    internal static int ResetSettings(GameLaunch launch, bool headless)
    {
        if (!headless)
        {
            Console.Write("Forget every choice of the settings menu (progress and balances are kept)? [y/N] ");
            var answer = Console.ReadLine()?.Trim();
            if (!string.Equals(answer, "y", StringComparison.OrdinalIgnoreCase) && !string.Equals(answer, "yes", StringComparison.OrdinalIgnoreCase))
            {
                Console.WriteLine("Nothing was changed.");
                return 1;
            }
        }
        Game.Menus.Options.ResetAll(launch.Settings);
        launch.Settings.Flush();
        // The store keeps a failed save in memory for a retry that never comes here: the file still holds the old choices.
        if (launch.Settings.HasUnflushedChanges)
        {
            Console.Error.WriteLine($"error: the settings could not be saved to {launch.Settings.FilePath}: {launch.Settings.SaveProblem}");
            return 1;
        }
        Console.WriteLine($"The settings menu's choices are back to their defaults ({launch.Settings.FilePath}).");
        return 0;
    }

    /// <summary>Scenes that are not part of the game's build list but can be opened by name for checks.</summary>
    static void AddToolScenes(GameRuntime runtime)
    {
        // Looked up first so that the scene is not added twice under one name.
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
        // The script player is attached before the scene loads, so it is in place from the first
        // frame.
        if (script != null) host.InputScript = new InputScriptPlayer(launch.Runtime, script);
        launch.Runtime.Scenes.LoadNow(launch.FirstScene);
        host.Run(options.QuitAfter);
        return 0;
    }
}
