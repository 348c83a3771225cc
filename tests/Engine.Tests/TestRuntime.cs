/*
 * Gives the core tests a running engine without a window, and a component that logs its own life
 * cycle. The constructor wires log, runtime and host, registers the scenes and loads the first, so
 * a test can create objects at once and then advance frames through the host.
 */
using FourFronts.Engine;
using FourFronts.Engine.Hosting;

namespace FourFronts.Engine.Tests;

/// <summary>A runtime with a capture log, a one-scene build list and a headless host, for core tests.</summary>
sealed class TestRuntime
{
    public readonly CaptureLogSink Captured = new();
    public readonly GameRuntime Runtime;
    public readonly HeadlessHost Host;

    public TestRuntime(params (string Name, SceneBuilder Build)[] scenes)
    {
        var log = new Log();
        log.AddSink(Captured);
        Runtime = new GameRuntime(log);
        Host = new HeadlessHost(Runtime);
        foreach (var (name, build) in scenes) Runtime.Scenes.Catalog.Add(name, build);
        // The load below needs an entry at index 0, so a test that names no scene gets an empty
        // one.
        if (scenes.Length == 0) Runtime.Scenes.Catalog.Add("Empty", _ => { });
        Runtime.Scenes.LoadNow(Runtime.Scenes.Catalog.NameAt(0));
    }

    public Scene Scene => Runtime.Scenes.Active!;
}

/// <summary>Records every hook it receives, in order, into a shared journal.</summary>
class HookRecorder : Component
{
    /// <summary>
    /// Settable, so several recorders can write to one list and show their relative order; Label
    /// tells them apart, as in "r.start".
    /// </summary>
    public List<string> Journal = new();
    public string Label = "r";

    void Note(string hook) => Journal.Add($"{Label}.{hook}");
    protected internal override void OnCreated() => Note("created");
    protected internal override void OnEnabled() => Note("enabled");
    protected internal override void OnStart() => Note("start");
    protected internal override void OnUpdate() => Note("update");
    protected internal override void OnAfterUpdate() => Note("after");
    protected internal override void OnPhysicsStep() => Note("physics");
    protected internal override void OnDisabled() => Note("disabled");
    protected internal override void OnDestroyed() => Note("destroyed");
}
