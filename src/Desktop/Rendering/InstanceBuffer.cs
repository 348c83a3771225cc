using System.Numerics;
using Raylib_cs;

namespace FourFronts.Desktop.Rendering;

/// <summary>
/// The instanced draws of one pass from one buffer of transforms, uploaded once for the pass. The graphics
/// library's own instanced draw makes and frees a buffer and switches the shader off and on at every call; under
/// software GL each of those is work on the drawing thread, and a pass has dozens of draws.
/// A buffer is let go when the next upload replaces it: the GL keeps its storage until the draws that read it
/// have been carried out, so nothing waits.
/// </summary>
sealed unsafe class InstanceBuffer : IDisposable
{
    /// <summary>Where the shaders take the instance matrix (four attributes, one per column).</summary>
    public const uint TransformLocation = 12;
    const int FloatType = 0x1406;

    Matrix4x4[] staging = new Matrix4x4[256];
    uint buffer;

    /// <summary>
    /// Copies the transforms of <paramref name="groups"/> from <paramref name="first"/> up to <paramref name="end"/>
    /// (and of all of <paramref name="more"/>) into one new buffer, noting where each group starts.
    /// </summary>
    public void Upload(List<DrawGroups.Group> groups, int first, int end, List<DrawGroups.Group>? more = null)
    {
        var n = Stage(groups, first, end, 0);
        if (more != null) n = Stage(more, 0, more.Count, n);
        if (buffer != 0) Rlgl.UnloadVertexBuffer(buffer);
        buffer = 0;
        if (n == 0) return;
        fixed (Matrix4x4* data = staging) buffer = Rlgl.LoadVertexBuffer(data, n * sizeof(Matrix4x4), false);
    }

    int Stage(List<DrawGroups.Group> groups, int first, int end, int n)
    {
        for (var i = first; i < end; i++)
        {
            var g = groups[i];
            g.BufferStart = n;
            if (n + g.Count > staging.Length) Array.Resize(ref staging, Math.Max(staging.Length * 2, n + g.Count));
            Array.Copy(g.Transforms, 0, staging, n, g.Count);
            n += g.Count;
        }
        return n;
    }

    /// <summary>Binds the shader and the view's world to clip matrix for the draws that follow.</summary>
    public static void Begin(Shader shader, Matrix4x4 viewProjection)
    {
        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniformMatrix(shader.Locs[(int)ShaderLocationIndex.MatrixMvp], viewProjection);
    }

    /// <summary>Draws <paramref name="g"/>'s instances of <paramref name="mesh"/> with the shader, textures and uniforms bound now.</summary>
    public void Draw(Mesh mesh, DrawGroups.Group g)
    {
        if (g.Count == 0 || buffer == 0 || !(bool)Rlgl.EnableVertexArray(mesh.VaoId)) return;
        Rlgl.EnableVertexBuffer(buffer);
        for (uint c = 0; c < 4; c++)
        {
            Rlgl.EnableVertexAttribute(TransformLocation + c);
            Rlgl.SetVertexAttribute(TransformLocation + c, 4, FloatType, false, sizeof(Matrix4x4), g.BufferStart * sizeof(Matrix4x4) + (int)c * 16);
            Rlgl.SetVertexAttributeDivisor(TransformLocation + c, 1);
        }
        Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, g.Count);
    }

    /// <summary>Leaves the GL as the graphics library expects it: no vertex array, buffer or shader bound.</summary>
    public static void End()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableShader();
    }

    public void Dispose()
    {
        if (buffer != 0) Rlgl.UnloadVertexBuffer(buffer);
        buffer = 0;
    }
}
