using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Hosting;
using FourFronts.Engine.Input;
using FourFronts.Engine.Physics;

namespace FourFronts.Kits.Tests;

/// <summary>A headless runtime with one scene built by the test (a floor under everything), run through the real frame loop.</summary>
sealed class KitWorld
{
    public readonly CaptureLogSink Captured = new();
    public readonly GameRuntime Runtime;
    public readonly HeadlessHost Host;

    public KitWorld(Action<Scene> build, bool floor = true)
    {
        var log = new Log();
        log.AddSink(Captured);
        Runtime = new GameRuntime(log);
        Host = new HeadlessHost(Runtime);
        Runtime.Scenes.Catalog.Add("Test", scene =>
        {
            if (floor) Box(scene, "Floor", new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 200f));
            build(scene);
        });
        Runtime.Scenes.LoadNow("Test");
        Host.RunFrame();
    }

    public InputFeed Feed => Runtime.Input.Feed;

    public void RunFrames(int n) => Host.RunFrames(n);
    public void RunSeconds(float s) => Host.RunSeconds(s);

    /// <summary>A static box collider of full size <paramref name="size"/> centred at <paramref name="center"/>.</summary>
    public static SceneObject Box(Scene scene, string name, Vector3 center, Vector3 size, Quaternion? rotation = null, string tag = "Untagged", int layer = 0)
    {
        var o = scene.CreateObject(name);
        o.Tag = tag;
        o.Layer = layer;
        o.Node.Position = center;
        if (rotation is { } r) o.Node.Rotation = r;
        o.AddComponent<BoxCollider>(b => b.Size = size);
        return o;
    }

    public void AssertNoHookFailures() => Assert.Empty(Runtime.HookFailures);
}

/// <summary>Counts the damage it takes and where it came from.</summary>
sealed class DamageRecorder : Component, IDamageable
{
    public float Taken;
    public int Hits;
    public Vector3 LastSource;

    public void ApplyDamage(float amount, Vector3 sourcePosition)
    {
        Taken += amount;
        Hits++;
        LastSource = sourcePosition;
    }
}
