using System.Numerics;
using FourFronts.Desktop.Rendering;
using FourFronts.Engine;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace FourFronts.Bench;

/// <summary>
/// The render benchmark's floor: the visuals' groups collected once, then only the instanced draws of the view
/// (through the shadowed shader), the sun's shadow pass every other frame and the buffer swap.
/// </summary>
sealed unsafe class MinimalFrame : IDisposable
{
    readonly DrawGroups groups = new();
    readonly LitShader shader = new(shadowed: true);
    readonly MeshCache meshes = new();
    readonly TextureBank textures = new();
    readonly ShadowMap? shadows = ShadowMap.TryCreate();
    readonly Raylib_cs.Material material;
    readonly Camera3D view;
    readonly Vector3 eye, forward;
    readonly float pixels;
    readonly List<Engine.Rendering.MeshVisual> visuals;
    int frames;

    public MinimalFrame(GameRuntime runtime)
    {
        var world = runtime.Rendering;
        var cam = world.MainCamera!;
        visuals = world.Visuals;
        pixels = 720f / (2 * MathF.Tan(cam.FieldOfView * MathF.PI / 360f));
        // The same coarse stand-ins for distant round meshes as the real frame, so both draw the same triangles.
        groups.Collect(world.Visuals, cam.ViewMatrix * cam.ProjectionMatrix(1280f / 720f), cam.Node.Position, pixels);
        material = LoadMaterialDefault();
        material.Shader = shader.Shader;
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
        if (shadows is { Ready: true })
        {
            material.Maps[(int)MaterialMapIndex.Metalness].Texture = shadows.Texture;
            shader.SetShadow(shadows.LightViewProjection);
        }
        foreach (var g in groups.Opaque)
        {
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = textures[g.Material.Texture];
            material.Maps[(int)MaterialMapIndex.Albedo].Color = g.Material.Colour.ToRaylib();
            shader.SetSurface(false, g.Material.Tiling);
            DrawMeshInstanced(meshes.Get(g.Mesh), material, g.Transforms, g.Count);
        }
        EndMode3D();
        // Every other frame, as the window draws it.
        if (shadows != null && (!shadows.Ready || ++frames % 2 == 0)) shadows.Render(visuals, sun, eye, forward, pixels, meshes);
        EndDrawing();
    }

    public void Dispose()
    {
        shadows?.Dispose();
        shader.Dispose();
        meshes.Dispose();
        textures.Dispose();
    }
}
