using System.Diagnostics;
using FourFronts.Desktop.Rendering;
using FourFronts.Desktop.Window;
using FourFronts.Engine;
using FourFronts.Engine.Hosting;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace FourFronts.Bench;

/// <summary>
/// Frames of the real window loop (game frame, 3D view, HUD) at 1280×720 without vsync, and, as the floor to
/// compare with, the same geometry drawn with nothing but one instanced call per mesh and material.
/// </summary>
public sealed class RenderBenchmark : Benchmark
{
    const int Warmup = 120, Frames = 900, Block = 30;

    public override string Name => "render";
    public override bool NeedsWindow => true;

    public override void Run(BenchReport report)
    {
        var runtime = new GameRuntime();
        runtime.Scenes.Catalog.Add(RenderBenchScene.Name, RenderBenchScene.Build);
        var options = HostOptions.Parse(["--no-vsync", "--width", "1280", "--height", "720"]);
        using var host = WindowHost.Open(runtime, options, out var error);
        if (host == null)
        {
            report.Note($"render: skipped, {error}");
            return;
        }
        runtime.Scenes.LoadNow(RenderBenchScene.Name);

        Action frame = () => host.Frame();
        for (var i = 0; i < Warmup; i++) frame();
        host.ShowDrawn();
        var minimal = MinimalFrame(runtime, host);
        // Blocks of each kind take turns, so both see the same load from whatever else runs on the machine.
        var (full, limit) = (new List<double>(), new List<double>());
        for (var block = 0; block < Frames / Block; block++)
        {
            Time(Block, frame, full);
            // The window shows each frame at the start of the next; show the last one before the floor's frames
            // take over, and count the wait for it to the block's last frame.
            var shown = Stopwatch.GetTimestamp();
            host.ShowDrawn();
            full[^1] += Stopwatch.GetElapsedTime(shown).TotalMilliseconds;
            Time(Block, minimal, limit);
        }
        full.Sort();
        limit.Sort();
        report.Note($"render: {runtime.Rendering.Visuals.Count} visuals in {host.Scene.DrawCalls} draw calls, {host.Scene.Instances} drawn");
        report.Figure("render_fps_median", 1000 / Median(full), "fps");
        report.Figure("render_frame_p99", Percentile(full, 0.99), "ms");
        report.Figure("render_limit_fps_median", 1000 / Median(limit), "fps");
        report.Figure("render_fraction_of_limit", Median(limit) / Median(full), "ratio");
        report.Figure("render_frame_allocated", BenchReport.AllocatedBytes(() => host.Frame()), "bytes");
    }

    /// <summary>The floor: the visuals' groups collected once, then only the instanced draws and the buffer swap.</summary>
    static unsafe Action MinimalFrame(GameRuntime runtime, WindowHost host)
    {
        var world = runtime.Rendering;
        var cam = world.MainCamera!;
        var groups = new DrawGroups();
        // The same coarse stand-ins for distant round meshes as the real frame, so both draw the same triangles.
        groups.Collect(world.Visuals, cam.ViewMatrix * cam.ProjectionMatrix(1280f / 720f), cam.Node.Position, 720f / (2 * MathF.Tan(cam.FieldOfView * MathF.PI / 360f)));
        var shader = new LitShader();
        var meshes = new MeshCache();
        var textures = new TextureBank();
        var material = LoadMaterialDefault();
        material.Shader = shader.Shader;
        var eye = cam.Node.Position;
        var view = new Camera3D(eye, eye + cam.Node.Forward, cam.Node.Up, cam.FieldOfView, CameraProjection.Perspective);
        return () =>
        {
            BeginDrawing();
            ClearBackground(Color.SkyBlue);
            BeginMode3D(view);
            shader.SetScene(new(-0.3f, -1, -0.5f), new(1, 1, 1), new(0.4f, 0.4f, 0.4f), eye, new(0.8f, 0.8f, 0.8f), 0.01f);
            foreach (var g in groups.Opaque)
            {
                material.Maps[(int)MaterialMapIndex.Albedo].Texture = textures[g.Material.Texture];
                material.Maps[(int)MaterialMapIndex.Albedo].Color = g.Material.Colour.ToRaylib();
                shader.SetSurface(false, g.Material.Tiling);
                DrawMeshInstanced(meshes.Get(g.Mesh), material, g.Transforms, g.Count);
            }
            EndMode3D();
            EndDrawing();
        };
    }

    static void Time(int frames, Action frame, List<double> into)
    {
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            into.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    }

    static double Median(List<double> sorted) => sorted[sorted.Count / 2];
    static double Percentile(List<double> sorted, double p) => sorted[Math.Min(sorted.Count - 1, (int)(sorted.Count * p))];
}
