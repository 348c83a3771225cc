using System.Numerics;
using Raylib_cs;

namespace FourFronts.Desktop.Rendering;

/// <summary>
/// Draws groups of instances with the lit shader from an <see cref="InstanceBuffer"/> already filled for them:
/// the surface's colour, texture and tiling per group, the shadow map (when given) on the second texture unit for
/// all of them. A layered shader draws only the list's layered surfaces, any other only the rest.
/// </summary>
static unsafe class LitPass
{
    const int AlbedoUnit = 0, ShadowUnit = 1;

    /// <summary>
    /// Draws <paramref name="list"/> and adds the draws and triangles it made to the counts. With a point-lit
    /// shader, <paramref name="lights"/> are the frame's point lights (<see cref="LitShader.SetPointLights"/>'s
    /// form); each group is lit only by those whose reach touches its instances.
    /// </summary>
    public static void Draw(List<DrawGroups.Group> list, LitShader shader, Matrix4x4 worldToClip, uint shadowMap, InstanceBuffer instances,
        TextureBank textures, MeshCache meshes, ref int calls, ref int triangles, PointLightSet lights = default)
    {
        // A layered shader draws the layered surfaces of the list, any other shader the rest.
        var layered = shader.Layered;
        if (list.Count == 0) return;
        var gpu = shader.Shader;
        InstanceBuffer.Begin(gpu, worldToClip);
        var (albedo, shadow) = (AlbedoUnit, ShadowUnit);
        Rlgl.SetUniform(gpu.Locs[(int)ShaderLocationIndex.MapAlbedo], &albedo, (int)ShaderUniformDataType.Int, 1);
        if (shadowMap != 0)
        {
            Rlgl.ActiveTextureSlot(ShadowUnit);
            Rlgl.EnableTexture(shadowMap);
            Rlgl.SetUniform(gpu.Locs[(int)ShaderLocationIndex.MapMetalness], &shadow, (int)ShaderUniformDataType.Int, 1);
        }
        Rlgl.ActiveTextureSlot(AlbedoUnit);
        var colour = gpu.Locs[(int)ShaderLocationIndex.ColorDiffuse];
        foreach (var g in list)
        {
            if (g.Count == 0 || (g.Material.Layers != null) != layered) continue;
            var m = g.Material;
            if (layered) shader.SetLayers(m.Layers!);
            var c = m.Colour.ToRaylib();
            var tint = new Vector4(c.R, c.G, c.B, c.A) / 255f;
            Rlgl.SetUniform(colour, &tint, (int)ShaderUniformDataType.Vec4, 1);
            Rlgl.EnableTexture(textures[m.Texture].Id);
            shader.SetSurface(m.Unlit, m.Tiling);
            if (shader.PointLit) lights.Apply(shader, g.Min, g.Max);
            instances.Draw(meshes.Get(g.Mesh), g);
            calls++;
            triangles += g.Count * g.Mesh.TriangleCount;
        }
        InstanceBuffer.End();
        if (shadowMap != 0)
        {
            Rlgl.ActiveTextureSlot(ShadowUnit);
            Rlgl.DisableTexture();
        }
        Rlgl.ActiveTextureSlot(AlbedoUnit);
        Rlgl.DisableTexture();
    }
}
