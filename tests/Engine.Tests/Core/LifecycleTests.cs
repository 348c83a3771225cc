/*
 * Fixes the order and timing of component hooks: creation, enabling, start, the steps of each
 * frame, disabling and destruction. Most tests attach a HookRecorder, which writes each hook it
 * receives as "label.hook" into a list, then run frames through the test host and compare that
 * list. Small helper components look at the state during creation, spawn in mid-frame or throw.
 * Some changes act at once and others wait for a frame, so where RunFrame stands between the calls
 * is part of what is tested.
 */
namespace FourFronts.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void HooksRunInTheDocumentedOrder()
    {
        var t = new TestRuntime();
        var journal = new List<string>();
        var o = t.Scene.CreateObject("A");
        // The journal is handed over in the callback because the scene is already running: created
        // and enabled fire inside AddComponent, and a list set afterwards would miss them.
        o.AddComponent<HookRecorder>(r => r.Journal = journal);

        t.Host.RunFrame();
        o.SetActive(false);
        o.SetActive(true);
        t.Runtime.Destroy(o);
        t.Host.RunFrame();

        Assert.Equal(new[]
        {
            "r.created", "r.enabled",                     // added to a running scene: at once
            "r.start", "r.physics", "r.update", "r.after", // first frame
            "r.disabled", "r.enabled",                    // hidden and shown between frames
            "r.physics", "r.update", "r.after",           // the frame in which destruction is asked for still runs
            "r.disabled", "r.destroyed",
        }, journal);
        Assert.True(o.IsDestroyed);
        Assert.Empty(t.Runtime.HookFailures);
    }

    [Fact]
    public void SceneBuildDefersHooksUntilTheTreeIsCompleteAndFieldsAreSet()
    {
        HookRecorder? seen = null;
        string? parentNameSeenAtCreate = null;
        var t = new TestRuntime(("S", scene =>
        {
            var root = scene.CreateObject("Root");
            var child = scene.CreateObject("Child", root);
            seen = child.AddComponent<ProbeParent>();
            // Set after AddComponent has returned, so OnCreated can only see this label if hooks
            // wait until the whole scene has been built.
            seen.Label = "set-by-scene";
        }));
        // The scene is built inside the TestRuntime constructor, so the probe is already filled in
        // here, before any frame has run.
        parentNameSeenAtCreate = ((ProbeParent)seen!).ParentAtCreate;
        Assert.Equal("Root", parentNameSeenAtCreate);
        Assert.Equal("set-by-scene", ((ProbeParent)seen).LabelAtCreate);
        Assert.Equal(ComponentStage.Created, seen.Stage);
        t.Host.RunFrame();
        Assert.Equal(ComponentStage.Started, seen.Stage);
    }

    /// <summary>
    /// Notes what is visible at the moment of creation, since reading the parent and label later
    /// would not show whether they were set in time.
    /// </summary>
    class ProbeParent : HookRecorder
    {
        public string? ParentAtCreate, LabelAtCreate;
        protected internal override void OnCreated()
        {
            ParentAtCreate = Owner.Parent?.Name;
            LabelAtCreate = Label;
        }
    }

    [Fact]
    public void InactiveObjectsAreNotCreatedUntilShownAndDisabledComponentsDoNotStart()
    {
        var t = new TestRuntime();
        var journal = new List<string>();
        var panel = t.Scene.CreateObject("pnPause");
        // Hidden before the component is added, so even created must wait; the component on Off,
        // disabled on an active object, is created but neither enabled nor started.
        panel.SetActive(false);
        panel.AddComponent<HookRecorder>(r => { r.Journal = journal; r.Label = "p"; });
        var off = t.Scene.CreateObject("Off").AddComponent<HookRecorder>(r => { r.Journal = journal; r.Label = "o"; r.Enabled = false; });

        t.Host.RunFrames(2);
        Assert.Equal(new[] { "o.created" }, journal);

        panel.SetActive(true);
        off.Enabled = true;
        t.Host.RunFrame();
        // Showing the panel and enabling the other component act at once, while both starts wait
        // for the next frame. Take(6) leaves out the per-frame hooks that follow.
        Assert.Equal(new[] { "o.created", "p.created", "p.enabled", "o.enabled", "p.start", "o.start" }, journal.Take(6));
    }

    [Fact]
    public void ObjectsSpawnedDuringAFrameStartBeforeTheirFirstUpdateNextFrame()
    {
        var t = new TestRuntime();
        var template = new SceneObject("Bullet");
        template.AddComponent<HookRecorder>(r => r.Label = "b");
        t.Scene.CreateObject("Gun").AddComponent<SpawnOnFirstUpdate>(s => s.Template = template);

        t.Host.RunFrame();
        // Reads the copy's journal, a separate list from the template's, which has to stay empty
        // to the end.
        var journal = t.Runtime.Find("Bullet")!.GetComponent<HookRecorder>()!.Journal;
        Assert.Equal(new[] { "b.created", "b.enabled" }, journal);
        t.Host.RunFrame();
        Assert.Equal(new[] { "b.created", "b.enabled", "b.start", "b.physics", "b.update", "b.after" }, journal);
        Assert.Empty(template.GetComponent<HookRecorder>()!.Journal);
    }

    class SpawnOnFirstUpdate : Component
    {
        public SceneObject? Template;
        bool done;
        /// <summary>
        /// The flag limits the gun to one bullet, although its update runs in both frames.
        /// </summary>
        protected internal override void OnUpdate()
        {
            if (done) return;
            done = true;
            Runtime.Spawn(Template!, default, System.Numerics.Quaternion.Identity);
        }
    }

    [Fact]
    public void DestroyTakesEffectAtTheEndOfTheFrameOrAfterADelay()
    {
        var t = new TestRuntime();
        var a = t.Scene.CreateObject("A");
        var b = t.Scene.CreateObject("B");
        t.Runtime.Destroy(a);
        t.Runtime.Destroy(b, 1f);
        // Until the frame ends the object counts as alive and can still be found, so code later in
        // the same frame may go on using it.
        Assert.False(a.IsDestroyed);
        Assert.Same(a, t.Runtime.Find("A"));
        t.Host.RunFrame();
        Assert.True(a.IsDestroyed);
        Assert.Null(t.Runtime.Find("A"));
        // One frame plus 0.95 seconds is still short of the one-second delay; another 0.1 takes
        // the clock past it.
        t.Host.RunSeconds(0.95f);
        Assert.False(b.IsDestroyed);
        t.Host.RunSeconds(0.1f);
        Assert.True(b.IsDestroyed);
    }

    [Fact]
    public void AHookThatThrowsIsLoggedAndTheFrameGoesOn()
    {
        var t = new TestRuntime();
        var journal = new List<string>();
        t.Scene.CreateObject("Bad").AddComponent<Throws>();
        t.Scene.CreateObject("Good").AddComponent<HookRecorder>(r => r.Journal = journal);
        t.Host.RunFrame();
        Assert.Contains("r.update", journal);
        // Just one frame is run, so one throw gives one entry.
        Assert.Single(t.Runtime.HookFailures);
        Assert.Contains(t.Captured.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("missing pnGamePlay"));
    }

    class Throws : Component
    {
        protected internal override void OnUpdate() => throw new InvalidOperationException("missing pnGamePlay");
    }
}
