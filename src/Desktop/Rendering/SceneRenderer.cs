using FourFronts.Engine;
using System.Numerics;
using FourFronts.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace FourFronts.Desktop.Rendering;

/// <summary>
/// Draws a <see cref="RenderWorld"/>: the sky, every live mesh visual (instanced per mesh and material), decals,
/// particles and the screen effects; then (<see cref="DrawShadows"/>) the sun's shadow map for the next frame.
/// </summary>
sealed unsafe partial class SceneRenderer : IDisposable
{
    static readonly SceneLookValues fallbackLook = new(new(0.36f, 0.55f, 0.85f), new(0.75f, 0.83f, 0.92f), new(0.75f, 0.83f, 0.92f), 0.008f);
    static readonly Vector3 fallbackSun = new(-0.35f, -1f, -0.55f);

    readonly ShadowMap? shadowMap = ShadowMap.TryCreate();
    readonly MeshCache meshes = new();
    readonly TextureBank textures = new();
    readonly DrawGroups groups = new();
    readonly InstanceBuffer instances = new();
    readonly EffectsPass effects;

    public SceneRenderer()
    {
        BuildVariants(shadowMap != null);
        effects = new EffectsPass(textures.Mark, textures.DarkMark);
    }

    public int DrawCalls { get; private set; }
    public int Instances => groups.DrawnInstances;
    /// <summary>Triangles drawn in the last frame, the shadow pass's included.</summary>
    public int Triangles { get; private set; }
    /// <summary>Point lights that lit the last frame (at most <see cref="RenderWorld.MaxPointLights"/>).</summary>
    public int PointLightsLit { get; private set; }
    /// <summary>Whether this window can draw sun shadows at all (the GL gave a depth-only target).</summary>
    public bool CanShadow => shadowMap != null;

    readonly record struct SceneLookValues(Colour SkyTop, Colour SkyHorizon, Colour Fog, float FogDensity);

    /// <summary>
    /// Draws the sun's shadow map for the next frame when the quality asks for shadows; call it once the view is
    /// drawn, outside any render target (it uses one of its own).
    /// </summary>
    public void DrawShadows(RenderWorld world, int height)
    {
        shadowCalls = shadowTriangles = 0;
        if (shadowMap == null) return;
        var sun = world.Light;
        if (!world.Shadows || world.MainCamera is not { } cam || sun is { Intensity: <= 0 })
        {
            shadowMap.Forget();
            return;
        }
        // A map is drawn over two frames: at the frame rates the game runs at, a shadow two frames late is not
        // seen, and the whole pass costs a fifth of a frame under software GL.
        shadowMap.Advance(world.Visuals, sun?.Direction ?? fallbackSun, cam.Node.Position, cam.Node.Forward, viewProjection,
            PixelsAtUnitDistance(cam, height), meshes);
        shadowCalls = shadowMap.DrawCalls;
        shadowTriangles = shadowMap.Triangles;
    }

    int shadowCalls, shadowTriangles;
    /// <summary>The last view's world to clip space: the shadow pass draws only casters whose shadow can fall in it.</summary>
    Matrix4x4 viewProjection;

    static float PixelsAtUnitDistance(Engine.Rendering.Camera cam, int height) =>
        height / (2 * MathF.Tan(Math.Clamp(cam.FieldOfView, 1f, 179f) * MathF.PI / 360f));

    /// <summary>Draws the 3D view into the current target (the window or a render texture) of that size.</summary>
    public void Draw(RenderWorld world, int width, int height)
    {
        var lookComponent = world.Look;
        var look = lookComponent is { } l ? new SceneLookValues(l.SkyTop, l.SkyHorizon, l.FogColour, l.FogDensity) : fallbackLook;
        ClearBackground(look.Fog.ToRaylib());
        DrawCalls = Triangles = 0;
        var cam = world.MainCamera;
        if (cam == null) return;

        var aspect = width / (float)Math.Max(1, height);
        DrawSky(cam, look, width, height);

        var eye = cam.Node.Position;
        var view = new Camera3D(eye, eye + cam.Node.Forward, cam.Node.Up, Math.Clamp(cam.FieldOfView, 1f, 179f), CameraProjection.Perspective);
        // The quality's draw distance both clips and culls: what lies beyond it costs no draw at all.
        var far = world.FarPlaneFor(cam);
        Rlgl.SetClipPlanes(cam.NearPlane, far);
        viewProjection = cam.ViewMatrix * cam.ProjectionMatrix(aspect, far);
        groups.Collect(world.Visuals, viewProjection, eye, PixelsAtUnitDistance(cam, height));

        var shadowed = world.Shadows && shadowMap is { Ready: true };
        var points = PointLightsLit = PickPointLights(world, eye, far);
        var shader = Variant(shadowed, points > 0);
        BeginMode3D(view);
        SetLights(shader, world, look, eye);
        if (shadowed) shader.SetShadow(shadowMap!.LightViewProjection);
        effects.SetFog(eye, look.Fog, MathF.Max(0, look.FogDensity));
        effects.SetLight(AirLight.Of(world), pointPositions.AsSpan(0, points), pointColours.AsSpan(0, points));
        // Opaque surfaces replace what is behind them: blending them would read and mix every covered pixel for nothing.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        instances.Upload(groups.Opaque, 0, groups.Opaque.Count, groups.Transparent);
        var worldToClip = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        var shadowTexture = shadowed ? shadowMap!.Texture.Id : 0;
        int calls = 0, triangles = 0;
        var lights = new PointLightSet(pointPositions, pointColours, points);
        LitPass.Draw(groups.Opaque, shader, worldToClip, shadowTexture, instances, textures, meshes, ref calls, ref triangles, lights);
        DrawLayered(world, look, eye, shadowed, points > 0, worldToClip, shadowTexture, lights, ref calls, ref triangles);
        // The opaque surfaces are handed to the drawing threads now: they fill those pixels while this thread
        // prepares the rest of the frame (decals, see-through surfaces, particles, the HUD and the shadow pass).
        GpuFlush.Now();
        Rlgl.EnableColorBlend();
        effects.DrawDecals(world.Decals);
        LitPass.Draw(groups.Transparent, shader, worldToClip, shadowTexture, instances, textures, meshes, ref calls, ref triangles, lights);
        effects.DrawParticles(world.Particles, cam);
        EndMode3D();
        // The shadow pass of the frame before is counted with this one.
        DrawCalls = calls + shadowCalls;
        Triangles = triangles + shadowTriangles;
    }

    public void Dispose()
    {
        effects.Dispose();
        instances.Dispose();
        meshes.Dispose();
        textures.Dispose();
        shadowMap?.Dispose();
        DisposeVariants();
        DisposeLayered();
    }
}
