using FourFronts.Engine;
using FourFronts.Engine.Hosting;

namespace FourFronts.Desktop.Tests;

/// <summary>A runtime running one scene built by the test, on the headless host.</summary>
sealed class SceneRig
{
    public readonly GameRuntime Runtime = new();
    public readonly HeadlessHost Host;
    public readonly CaptureLogSink Log = new();

    public SceneRig(Action<Scene> build)
    {
        Runtime.Log.AddSink(Log);
        Runtime.Scenes.Catalog.Add("Test", s => build(s));
        Runtime.Scenes.LoadNow("Test");
        Host = new HeadlessHost(Runtime);
    }

    public Scene Scene => Runtime.Scenes.Active!;
}
