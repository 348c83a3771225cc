using System.Numerics;
using FourFronts.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineCamera = FourFronts.Engine.Rendering.Camera;
using GpuMaterial = Raylib_cs.Material;

namespace FourFronts.Desktop.Rendering;

/// <summary>Draws a <see cref="RenderWorld"/>: sky, every live mesh visual (instanced per mesh and material), decals, particles and the screen effects.</summary>
sealed unsafe class SceneRenderer : IDisposable
{
    static readonly SceneLookValues fallbackLook = new(new(0.36f, 0.55f, 0.85f), new(0.75f, 0.83f, 0.92f), new(0.75f, 0.83f, 0.92f), 0.008f);

    readonly LitShader shader = new();
    readonly MeshCache meshes = new();
    readonly TextureBank textures = new();
    readonly DrawGroups groups = new();
    readonly EffectsPass effects;
    GpuMaterial material;

    public SceneRenderer()
    {
        material = LoadMaterialDefault();
        material.Shader = shader.Shader;
        effects = new EffectsPass(textures.Mark);
    }

    public int DrawCalls { get; private set; }
    public int Instances => groups.DrawnInstances;

    readonly record struct SceneLookValues(Colour SkyTop, Colour SkyHorizon, Colour Fog, float FogDensity);

    /// <summary>Draws the 3D view into the current target (the window or a render texture) of that size.</summary>
    public void Draw(RenderWorld world, int width, int height)
    {
        var lookComponent = world.Look;
        var look = lookComponent is { } l ? new SceneLookValues(l.SkyTop, l.SkyHorizon, l.FogColour, l.FogDensity) : fallbackLook;
        ClearBackground(look.Fog.ToRaylib());
        DrawCalls = 0;
        var cam = world.MainCamera;
        if (cam == null) return;

        var aspect = width / (float)Math.Max(1, height);
        DrawSky(cam, aspect, look, width, height);

        var eye = cam.Node.Position;
        var view = new Camera3D(eye, eye + cam.Node.Forward, cam.Node.Up, Math.Clamp(cam.FieldOfView, 1f, 179f), CameraProjection.Perspective);
        Rlgl.SetClipPlanes(cam.NearPlane, cam.FarPlane);
        groups.Collect(world.Visuals, cam.ViewMatrix * cam.ProjectionMatrix(aspect));

        BeginMode3D(view);
        var sun = world.Light;
        var lightRgb = sun is { } s ? s.Colour.Rgb() * MathF.Max(0, s.Intensity) : new Vector3(1f, 0.97f, 0.9f);
        shader.SetScene(sun?.Direction ?? new Vector3(-0.35f, -1f, -0.55f), lightRgb, sun?.Ambient.Rgb() ?? new Vector3(0.38f, 0.4f, 0.45f),
            eye, look.Fog.Rgb(), MathF.Max(0, look.FogDensity));
        foreach (var g in groups.Opaque) DrawGroup(g);
        effects.DrawDecals(world.Decals);
        foreach (var g in groups.Transparent) DrawGroup(g);
        effects.DrawParticles(world.Particles, cam);
        EndMode3D();
    }

    void DrawGroup(DrawGroups.Group g)
    {
        if (g.Count == 0) return;
        var m = g.Material;
        material.Maps[(int)MaterialMapIndex.Albedo].Color = m.Colour.ToRaylib();
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = textures[m.Texture];
        shader.SetSurface(m.Unlit, m.Tiling);
        DrawMeshInstanced(meshes.Get(g.Mesh), material, g.Transforms, g.Count);
        DrawCalls++;
    }

    /// <summary>The gradient runs from the top of the view to the horizon line, where the camera's pitch puts it.</summary>
    static void DrawSky(EngineCamera cam, float aspect, SceneLookValues look, int width, int height)
    {
        var forward = cam.Node.Forward;
        var flat = new Vector3(forward.X, 0, forward.Z);
        flat = flat.LengthSquared() < 1e-6f ? -Vector3.UnitZ : Vector3.Normalize(flat);
        var p = cam.WorldToViewport(cam.Node.Position + flat * cam.FarPlane * 0.5f, aspect);
        var horizon = p.Z > 0 ? Math.Clamp((1 - p.Y) * height, -height, 2f * height) : (forward.Y > 0 ? 2f * height : -height);
        var band = height * 0.08f;
        var top = Math.Min(0f, horizon - band - height);
        DrawRectangleGradientV(0, (int)top, width, (int)(horizon - band - top) + 1, look.SkyTop.ToRaylib(), look.SkyHorizon.ToRaylib());
        DrawRectangleGradientV(0, (int)(horizon - band), width, (int)band + 1, look.SkyHorizon.ToRaylib(), look.Fog.ToRaylib());
        if (horizon < height) DrawRectangle(0, (int)horizon, width, height - (int)horizon + 1, look.Fog.ToRaylib());
    }

    public void Dispose()
    {
        effects.Dispose();
        meshes.Dispose();
        textures.Dispose();
        shader.Dispose();
    }
}
