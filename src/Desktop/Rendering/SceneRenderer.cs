using FourFronts.Engine;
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
        DrawSky(cam, look, width, height);

        var eye = cam.Node.Position;
        var view = new Camera3D(eye, eye + cam.Node.Forward, cam.Node.Up, Math.Clamp(cam.FieldOfView, 1f, 179f), CameraProjection.Perspective);
        // The quality's draw distance both clips and culls: what lies beyond it costs no draw at all.
        var far = world.FarPlaneFor(cam);
        Rlgl.SetClipPlanes(cam.NearPlane, far);
        var fov = Math.Clamp(cam.FieldOfView, 1f, 179f);
        groups.Collect(world.Visuals, cam.ViewMatrix * cam.ProjectionMatrix(aspect, far), eye, height / (2 * MathF.Tan(fov * MathF.PI / 360f)));

        BeginMode3D(view);
        var sun = world.Light;
        var lightRgb = sun is { } s ? s.Colour.Rgb() * MathF.Max(0, s.Intensity) : new Vector3(1f, 0.97f, 0.9f);
        shader.SetScene(sun?.Direction ?? new Vector3(-0.35f, -1f, -0.55f), lightRgb, sun?.Ambient.Rgb() ?? new Vector3(0.38f, 0.4f, 0.45f),
            eye, look.Fog.Rgb(), MathF.Max(0, look.FogDensity));
        effects.SetFog(eye, look.Fog, MathF.Max(0, look.FogDensity));
        // Opaque surfaces replace what is behind them: blending them would read and mix every covered pixel for nothing.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        foreach (var g in groups.Opaque) DrawGroup(g);
        Rlgl.EnableColorBlend();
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

    /// <summary>Rays this far above the horizon (radians) see the full sky-top colour.</summary>
    const float SkyTopElevation = 25f * MathF.PI / 180f;

    /// <summary>
    /// The sky's colour follows the view ray's elevation: the horizon colour at the horizon, fading into the fog
    /// just below it, up to the top colour <see cref="SkyTopElevation"/> above it; rows are placed by the camera's pitch.
    /// </summary>
    static void DrawSky(EngineCamera cam, SceneLookValues look, int width, int height)
    {
        var forward = cam.Node.Forward;
        var pitch = MathF.Asin(Math.Clamp(forward.Y, -1f, 1f));
        var tanHalf = MathF.Tan(Math.Clamp(cam.FieldOfView, 1f, 179f) * MathF.PI / 360f);
        float RowOf(float elevation)
        {
            var d = Math.Clamp(elevation - pitch, -1.5f, 1.5f);
            return Math.Clamp(height * 0.5f * (1 - MathF.Tan(d) / tanHalf), -4f * height, 5f * height);
        }
        float horizon = RowOf(0), full = RowOf(SkyTopElevation), band = height * 0.06f;
        Color top = look.SkyTop.ToRaylib(), low = look.SkyHorizon.ToRaylib(), fog = look.Fog.ToRaylib();
        // The sky is opaque: blending it would only cost fill rate under software GL.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        if (full > 0) DrawRectangle(0, 0, width, (int)full + 1, top);
        DrawRectangleGradientV(0, (int)full, width, (int)(horizon - band - full) + 1, top, low);
        DrawRectangleGradientV(0, (int)(horizon - band), width, (int)band + 1, low, fog);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        // Below the horizon the background is already cleared to the fog colour.
    }

    public void Dispose()
    {
        effects.Dispose();
        meshes.Dispose();
        textures.Dispose();
        shader.Dispose();
    }
}
