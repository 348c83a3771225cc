using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Physics;

namespace FourFronts.Bench;

/// <summary>Scenes the physics benchmarks measure, built and activated through the real runtime.</summary>
static class PhysicsScenes
{
    public static GameRuntime Start(Action<Scene> build)
    {
        var runtime = new GameRuntime();
        runtime.Scenes.Catalog.Add("Bench", s => build(s));
        runtime.Scenes.LoadNow("Bench");
        runtime.Physics.Optimize();
        return runtime;
    }

    /// <summary>Runs the action for about half a second so that the measured runs see fully optimised code.</summary>
    public static Action Warm(Action action)
    {
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        while (System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds < 500) action();
        return action;
    }

    public static SceneObject Box(Scene s, Vector3 at, Vector3 size)
    {
        var o = s.CreateObject("Box");
        o.Node.Position = at;
        o.AddComponent<BoxCollider>(b => b.Size = size);
        return o;
    }

    public static void Floor(Scene s, float size) => Box(s, new Vector3(0, -0.5f, 0), new Vector3(size, 1, size));

    /// <summary>2,000 static boxes of mixed sizes scattered over a 200 m square, like a level's walls and props.</summary>
    public static void Level(Scene s)
    {
        var rng = new Random(7);
        Floor(s, 220);
        for (var i = 0; i < 1999; i++)
        {
            var at = new Vector3(rng.NextSingle() * 200 - 100, rng.NextSingle() * 3, rng.NextSingle() * 200 - 100);
            var size = new Vector3(0.3f + rng.NextSingle() * 4, 0.5f + rng.NextSingle() * 3, 0.3f + rng.NextSingle() * 4);
            Box(s, at, size).Node.EulerAngles = new Vector3(0, rng.NextSingle() * 90, 0);
        }
    }
}
