using System.Numerics;
using FourFronts.Desktop.Rendering;
using FourFronts.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace FourFronts.Bench;

/// <summary>
/// The render benchmark's floor: the visuals' groups collected once, then only the instanced draws of the view
/// (through the shadowed shader), the sun's shadow pass (half a map a frame) and the buffer swap.
/// </summary>
sealed unsafe class MinimalFrame : IDisposable
{
    readonly DrawGroups groups = new();
    readonly LitShader shader = new(shadowed: true);
    readonly MeshCache meshes = new();
    readonly TextureBank textures = new();
    readonly ShadowMap? shadows = ShadowMap.TryCreate();
    readonly InstanceBuffer instances = new();
    readonly Camera3D view;
    readonly Vector3 eye, forward;
    readonly float pixels;
    readonly Matrix4x4 viewProjection;
    readonly List<Engine.Rendering.MeshVisual> visuals;

    public MinimalFrame(GameRuntime runtime)
    {
        var world = runtime.Rendering;
        var cam = world.MainCamera!;
        visuals = world.Visuals;
        pixels = 720f / (2 * MathF.Tan(cam.FieldOfView * MathF.PI / 360f));
        // The same coarse stand-ins for distant round meshes as the real frame, so both draw the same triangles.
        viewProjection = cam.ViewMatrix * cam.ProjectionMatrix(1280f / 720f, world.FarPlaneFor(cam));
        groups.Collect(world.Visuals, viewProjection, cam.Node.Position, pixels);
        eye = cam.Node.Position;
        forward = cam.Node.Forward;
        view = new Camera3D(eye, eye + forward, cam.Node.Up, cam.FieldOfView, CameraProjection.Perspective);
    }

    static readonly Vector3 sun = new(-0.3f, -1, -0.5f);

    public void Frame()
    {
        BeginDrawing();
        ClearBackground(Color.SkyBlue);
        BeginMode3D(view);
        shader.SetScene(sun, new(1, 1, 1), new(0.4f, 0.4f, 0.4f), eye, new(0.8f, 0.8f, 0.8f), 0.01f);
        var shadowTexture = shadows is { Ready: true } ? shadows.Texture.Id : 0;
        if (shadowTexture != 0) shader.SetShadow(shadows!.LightViewProjection);
        Rlgl.DrawRenderBatchActive();
        // The groups were collected once: their transforms go up again every frame, as the window's do.
        instances.Upload(groups.Opaque, 0, groups.Opaque.Count);
        int calls = 0, triangles = 0;
        LitPass.Draw(groups.Opaque, shader, Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()), shadowTexture,
            instances, textures, meshes, ref calls, ref triangles);
        EndMode3D();
        // Half a map a frame, as the window draws it.
        shadows?.Advance(visuals, sun, eye, forward, viewProjection, pixels, meshes);
        EndDrawing();
    }

    public void Dispose()
    {
        shadows?.Dispose();
        instances.Dispose();
        shader.Dispose();
        meshes.Dispose();
        textures.Dispose();
    }
}
