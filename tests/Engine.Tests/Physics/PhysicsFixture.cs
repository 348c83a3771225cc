using System.Numerics;
using FourFronts.Engine.Hosting;
using FourFronts.Engine.Physics;

namespace FourFronts.Engine.Tests.Physics;

/// <summary>A running game with one scene built by the test, stepped through the real frame loop.</summary>
sealed class PhysicsFixture : IDisposable
{
    public PhysicsFixture(Action<Scene> build)
    {
        Runtime = new GameRuntime();
        Runtime.Scenes.Catalog.Add("Test", s => build(s));
        Scene = Runtime.Scenes.LoadNow("Test");
        Host = new HeadlessHost(Runtime);
    }

    public GameRuntime Runtime { get; }
    public Scene Scene { get; }
    public HeadlessHost Host { get; }
    public PhysicsWorld Physics => Runtime.Physics;

    public SceneObject Find(string name) => Runtime.Find(name) ?? throw new InvalidOperationException($"no object '{name}'");

    public void Dispose()
    {
        Assert.Empty(Runtime.HookFailures);
        Runtime.Dispose();
    }

    public static SceneObject Box(Scene scene, string name, Vector3 position, Vector3 size, SceneObject? parent = null)
    {
        var o = scene.CreateObject(name, parent);
        o.Node.Position = position;
        o.AddComponent<BoxCollider>(b => b.Size = size);
        return o;
    }

    /// <summary>A large floor whose top face is at y = 0.</summary>
    public static SceneObject Floor(Scene scene, float size = 40f) => Box(scene, "Floor", new Vector3(0, -0.5f, 0), new Vector3(size, 1, size));
}

/// <summary>Records the trigger reports its object receives.</summary>
sealed class TriggerLog : Component
{
    public readonly List<string> Events = new();

    protected internal override void OnTriggerEntered(Collider other) => Events.Add("enter " + other.Owner.Name);
    protected internal override void OnTriggerExited(Collider other) => Events.Add("exit " + other.Owner.Name);
}
