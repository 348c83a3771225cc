using FourFronts.Engine;
using System.Numerics;
using FourFronts.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace FourFronts.Desktop.Rendering;

/// <summary>
/// The sun's shadow map: the casters near the player drawn depth-only from the sun into a square depth texture
/// that the lit shader compares against. The light's box is fitted round the ground in front of the eye and
/// moves in whole texels, so that shadow edges do not crawl as the player turns and walks.
/// There are two maps, taking turns: one lights the view while the other is drawn (after the view, over two
/// frames), and then they swap. Under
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
    readonly InstanceBuffer instances = new();
    readonly DrawGroups casters = new(castersOnly: true);

    ShadowMap(uint[] framebuffers, uint[] depthTextures)
    {
        this.framebuffers = framebuffers;
        this.depthTextures = depthTextures;
        depthShader = LoadShaderFromMemory(DepthVertex, DepthFragment);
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
    public void Forget() => (current, halfDone) = (-1, false);

    Texture2D TextureOf(int i) => new() { Id = depthTextures[i], Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR32 };
    public int DrawCalls { get; private set; }
    public int Triangles { get; private set; }

    /// <summary>
    /// Takes the next map one step on (call once a frame after the view, outside any other render target). The
    /// first step of a pair gathers the casters and draws about half of their triangles; the second draws the
    /// rest from the same gathered transforms and hands the map to the view, which reads it from the next frame
    /// on. Spreading the pass over two frames keeps every frame the same length instead of every other one long;
    /// until a first map exists, one step draws it whole. <paramref name="viewProjection"/> is the view's world
    /// to clip space (only casters whose shadow can fall in it are drawn) and <paramref name="pixelsAtUnitDistance"/>
    /// its scale, for leaving out casters too small to see and choosing coarse stand-ins of round ones.
    /// </summary>
    public void Advance(List<MeshVisual> visuals, Vector3 sunDirection, Vector3 eye, Vector3 forward, Matrix4x4 viewProjection,
        float pixelsAtUnitDistance, MeshCache meshes)
    {
        DrawCalls = Triangles = 0;
        var next = current == 0 ? 1 : 0;
        if (halfDone)
        {
            DrawInto(next, casters.Opaque.Count, clear: false, meshes);
            halfDone = false;
            current = next;
            return;
        }
        var dir = Vector3.Normalize(sunDirection);
        var flat = new Vector3(forward.X, 0, forward.Z);
        flat = flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : Vector3.Zero;
        var up = MathF.Abs(dir.Y) > 0.99f ? Vector3.UnitZ : Axes.Up;
        var right = Vector3.Normalize(Vector3.Cross(dir, up));
        var top = Vector3.Cross(right, dir);
        var centre = Snap(eye + flat * Ahead, right, top, 2 * Reach / Size);
        from = centre - dir * (Depth * 0.5f);
        (this.centre, this.top) = (centre, top);

        var view = Matrix4x4.CreateLookAt(from, centre, top);
        // A shadow is a soft dark shape on the ground: round casters can be coarser than they are drawn.
        casters.CollectCasters(visuals, view * Matrix4x4.CreateOrthographic(2 * Reach, 2 * Reach, 1f, Depth), viewProjection, dir, eye,
            pixelsAtUnitDistance * CoarserBy);
        drawnGroups = 0;
        if (!Ready)
        {
            DrawInto(next, casters.Opaque.Count, clear: true, meshes);
            current = next;
            return;
        }
        DrawInto(next, HalfOfTheTriangles(), clear: true, meshes);
        halfDone = true;
    }

    Vector3 from, centre, top;
    bool halfDone;
    int drawnGroups;

    /// <summary>How many of the casters' groups (in their order) hold about half of the triangles.</summary>
    int HalfOfTheTriangles()
    {
        var half = casters.DrawnTriangles / 2;
        var sum = 0;
        for (var i = 0; i < casters.Opaque.Count; i++)
        {
            var g = casters.Opaque[i];
            sum += g.Count * g.Mesh.TriangleCount;
            if (sum >= half) return i + 1;
        }
        return casters.Opaque.Count;
    }

    /// <summary>Draws the casters' groups from where the last step stopped up to <paramref name="until"/> into map <paramref name="index"/>.</summary>
    void DrawInto(int index, int until, bool clear, MeshCache meshes)
    {
        var target = new RenderTexture2D { Id = framebuffers[index], Texture = TextureOf(index), Depth = TextureOf(index) };
        BeginTextureMode(target);
        Rlgl.DrawRenderBatchActive();
        if (clear) ClearBackground(Color.White);
        Rlgl.SetClipPlanes(1f, Depth);
        BeginMode3D(new Camera3D(from, centre, top, 2 * Reach, CameraProjection.Orthographic));
        viewProjections[index] = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        // Both faces cast: a plane or an open mesh seen from behind must still block the sun. The pass runs after
        // the user interface, which leaves the depth test off.
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        instances.Upload(casters.Opaque, drawnGroups, until);
        InstanceBuffer.Begin(depthShader, viewProjections[index]);
        for (; drawnGroups < until; drawnGroups++)
        {
            var g = casters.Opaque[drawnGroups];
            if (g.Count == 0) continue;
            instances.Draw(meshes.Get(g.Mesh), g);
            DrawCalls++;
            Triangles += g.Count * g.Mesh.TriangleCount;
        }
        InstanceBuffer.End();
        Rlgl.EnableBackfaceCulling();
        EndMode3D();
        EndTextureMode();
    }

    /// <summary>Moves the centre to whole texels across the sun's view.</summary>
    static Vector3 Snap(Vector3 p, Vector3 right, Vector3 top, float texel)
    {
        float x = Vector3.Dot(p, right), y = Vector3.Dot(p, top);
        return p + right * (MathF.Round(x / texel) * texel - x) + top * (MathF.Round(y / texel) * texel - y);
    }

    public void Dispose()
    {
        instances.Dispose();
        UnloadShader(depthShader);
        for (var i = 0; i < framebuffers.Length; i++)
        {
            Rlgl.UnloadFramebuffer(framebuffers[i]);
            Rlgl.UnloadTexture(depthTextures[i]);
        }
    }
}
