using FourFronts.Engine;
using System.Numerics;
using FourFronts.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using GpuMaterial = Raylib_cs.Material;

namespace FourFronts.Desktop.Rendering;

/// <summary>
/// The sun's shadow map: the casters near the player drawn depth-only from the sun into a square depth texture
/// that the lit shader compares against. The light's box is fitted round the ground in front of the eye and
/// moves in whole texels, so that shadow edges do not crawl as the player turns and walks.
/// There are two maps, taking turns: each frame's map is drawn after the view and lights the next frame. Under
/// software GL reading a depth texture that was drawn just before waits for it to be filled, and drawing into
/// one that the view still reads waits for the view; with two, neither waits.
/// </summary>
sealed unsafe class ShadowMap : IDisposable
{
    /// <summary>Texels a side: under software GL every texel is filled and cleared on the CPU each frame.</summary>
    public const int Size = 1024;
    /// <summary>Half the side of the light's box, metres: shadows reach about this far from the point ahead of the eye.</summary>
    public const float Reach = 26f;
    /// <summary>How far ahead of the eye (metres, along the ground) the box is centred: what is behind the player matters less.</summary>
    const float Ahead = 12f;
    const float Depth = 160f;
    /// <summary>Casters pick their round stand-ins as if this much smaller on screen than the view sees them.</summary>
    const float CoarserBy = 0.3f;

    const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        layout(location = 12) in mat4 instanceTransform;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0); }
        """;

    const string DepthFragment = """
        #version 330
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;

    readonly uint[] framebuffers, depthTextures;
    readonly Matrix4x4[] viewProjections = new Matrix4x4[2];
    /// <summary>The map the view reads this frame; the other is drawn next. -1 until one is drawn.</summary>
    int current = -1;
    readonly Shader depthShader;
    GpuMaterial depthMaterial;
    readonly DrawGroups casters = new(castersOnly: true);

    ShadowMap(uint[] framebuffers, uint[] depthTextures)
    {
        this.framebuffers = framebuffers;
        this.depthTextures = depthTextures;
        depthShader = LoadShaderFromMemory(DepthVertex, DepthFragment);
        depthShader.Locs[(int)ShaderLocationIndex.MatrixModel] = GetShaderLocationAttrib(depthShader, "instanceTransform");
        depthMaterial = LoadMaterialDefault();
        depthMaterial.Shader = depthShader;
    }

    /// <summary>The shadow maps, or null where the GL cannot give a depth-only target.</summary>
    public static ShadowMap? TryCreate()
    {
        if (!GlCalls.Available) return null;
        uint[] fbos = new uint[2], textures = new uint[2];
        for (var i = 0; i < 2; i++)
        {
            if (MakeTarget(out fbos[i], out textures[i])) continue;
            for (var j = 0; j < i; j++) Rlgl.UnloadFramebuffer(fbos[j]);
            return null;
        }
        return new ShadowMap(fbos, textures);
    }

    static bool MakeTarget(out uint fbo, out uint depth)
    {
        depth = 0;
        fbo = Rlgl.LoadFramebuffer();
        if (fbo == 0) return false;
        depth = Rlgl.LoadTextureDepth(Size, Size, false);
        Rlgl.EnableFramebuffer(fbo);
        GlCalls.NoColourBuffers();
        Rlgl.FramebufferAttach(fbo, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        var complete = (bool)Rlgl.FramebufferComplete(fbo);
        Rlgl.DisableFramebuffer();
        if (!complete || depth == 0)
        {
            Rlgl.UnloadFramebuffer(fbo);
            return false;
        }
        Rlgl.EnableTexture(depth);
        // Comparison with bilinear filtering: each lookup blends four depth tests, which softens the edges for free.
        GlCalls.TexParameter(GlCalls.CompareMode, GlCalls.CompareRefToTexture);
        GlCalls.TexParameter(GlCalls.CompareFunc, GlCalls.LessOrEqual);
        GlCalls.TexParameter(GlCalls.MinFilter, GlCalls.Linear);
        GlCalls.TexParameter(GlCalls.MagFilter, GlCalls.Linear);
        // Outside the box everything is lit: the border is the farthest depth.
        GlCalls.TexParameter(GlCalls.WrapS, GlCalls.ClampToBorder);
        GlCalls.TexParameter(GlCalls.WrapT, GlCalls.ClampToBorder);
        GlCalls.TexBorder(1, 1, 1, 1);
        Rlgl.DisableTexture();
        return true;
    }

    /// <summary>Whether a map has been drawn for the view to read.</summary>
    public bool Ready => current >= 0;
    /// <summary>The map the view reads (drawn at the end of the last frame).</summary>
    public Texture2D Texture => TextureOf(Math.Max(current, 0));
    /// <summary>World to the read map's clip space, as the lit shader takes it.</summary>
    public Matrix4x4 LightViewProjection => viewProjections[Math.Max(current, 0)];

    /// <summary>Forgets the maps drawn so far (a frame without shadows: the next one must not read stale ones).</summary>
    public void Forget() => current = -1;

    Texture2D TextureOf(int i) => new() { Id = depthTextures[i], Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR32 };
    public int DrawCalls { get; private set; }
    public int Triangles { get; private set; }

    /// <summary>
    /// Draws the casters into the next map, which the view reads from the next frame on (call after the view,
    /// outside any other render target). <paramref name="pixelsAtUnitDistance"/> is the view's, for choosing
    /// coarse stand-ins of round casters.
    /// </summary>
    public void Render(List<MeshVisual> visuals, Vector3 sunDirection, Vector3 eye, Vector3 forward, float pixelsAtUnitDistance, MeshCache meshes)
    {
        var dir = Vector3.Normalize(sunDirection);
        var flat = new Vector3(forward.X, 0, forward.Z);
        flat = flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.Zero;
        var up = MathF.Abs(dir.Y) > 0.99f ? Vector3.UnitZ : Axes.Up;
        var right = Vector3.Normalize(Vector3.Cross(dir, up));
        var top = Vector3.Cross(right, dir);
        var centre = Snap(eye + flat * Ahead, right, top, 2 * Reach / Size);
        var next = current == 0 ? 1 : 0;
        var from = centre - dir * (Depth * 0.5f);

        var view = Matrix4x4.CreateLookAt(from, centre, top);
        // A shadow is a soft dark shape on the ground: round casters can be coarser than they are drawn.
        casters.Collect(visuals, view * Matrix4x4.CreateOrthographic(2 * Reach, 2 * Reach, 1f, Depth), eye, pixelsAtUnitDistance * CoarserBy);

        var target = new RenderTexture2D { Id = framebuffers[next], Texture = TextureOf(next), Depth = TextureOf(next) };
        BeginTextureMode(target);
        Rlgl.DrawRenderBatchActive();
        ClearBackground(Color.White);
        Rlgl.SetClipPlanes(1f, Depth);
        BeginMode3D(new Camera3D(from, centre, top, 2 * Reach, CameraProjection.Orthographic));
        viewProjections[next] = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        // Both faces cast: a plane or an open mesh seen from behind must still block the sun. The pass runs after
        // the user interface, which leaves the depth test off.
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        DrawCalls = Triangles = 0;
        foreach (var g in casters.Opaque)
        {
            if (g.Count == 0) continue;
            DrawMeshInstanced(meshes.Get(g.Mesh), depthMaterial, g.Transforms, g.Count);
            DrawCalls++;
            Triangles += g.Count * g.Mesh.TriangleCount;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        EndMode3D();
        EndTextureMode();
        current = next;
    }

    /// <summary>Moves the centre to whole texels across the sun's view.</summary>
    static Vector3 Snap(Vector3 p, Vector3 right, Vector3 top, float texel)
    {
        float x = Vector3.Dot(p, right), y = Vector3.Dot(p, top);
        return p + right * (MathF.Round(x / texel) * texel - x) + top * (MathF.Round(y / texel) * texel - y);
    }

    public void Dispose()
    {
        UnloadShader(depthShader);
        for (var i = 0; i < framebuffers.Length; i++)
        {
            Rlgl.UnloadFramebuffer(framebuffers[i]);
            Rlgl.UnloadTexture(depthTextures[i]);
        }
    }
}
