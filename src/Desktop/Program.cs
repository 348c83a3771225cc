using FourFronts.Engine;
using FourFronts.Desktop.RenderTest;
using FourFronts.Desktop.Window;
using FourFronts.Engine.Hosting;
using FourFronts.Game;

namespace FourFronts.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        HostOptions options;
        try { options = HostOptions.Parse(args); }
        catch (UsageException e)
        {
            Console.Error.WriteLine($"error: {e.Message}");
            Console.Error.WriteLine(HostOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(HostOptions.Usage);
            return 0;
        }

        var log = new Log();
        var runtime = new GameRuntime(log);
        GameSetup.Install(runtime);
        if (options.Scene == RenderTestScene.Name && runtime.Scenes.Catalog.IndexOf(RenderTestScene.Name) < 0)
            runtime.Scenes.Catalog.Add(RenderTestScene.Name, RenderTestScene.Build);
        if (!options.Headless) return WindowHost.RunWindow(runtime, options, options.Scene ?? GameSetup.FirstScene);
        runtime.Scenes.LoadNow(options.Scene ?? GameSetup.FirstScene);

        var host = new HeadlessHost(runtime);
        host.Run(options.QuitAfter);
        runtime.SaveUnflushedSettings();
        return 0;
    }
}
