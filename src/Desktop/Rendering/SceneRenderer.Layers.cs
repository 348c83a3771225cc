using System.Numerics;
using FourFronts.Engine.Rendering;

namespace FourFronts.Desktop.Rendering;

// Layered surfaces (the ground) draw with builds of the lit shader of their own, made the first time one is drawn:
// only their fragments pay for the blend of three patterns.
sealed partial class SceneRenderer
{
    readonly LitShader?[] layeredVariants = new LitShader?[4];

    /// <summary>Draws the opaque layered surfaces with the layered build of the frame's shader, lit as the rest.</summary>
    void DrawLayered(RenderWorld world, SceneLookValues look, Vector3 eye, bool shadowed, bool pointLit, Matrix4x4 worldToClip,
        uint shadowTexture, PointLightSet lights, ref int calls, ref int triangles)
    {
        if (!AnyLayered(groups.Opaque)) return;
        var i = VariantIndex(shadowed, pointLit);
        var shader = layeredVariants[i] ??= new LitShader(shadowed, pointLit, layered: true);
        SetLights(shader, world, look, eye);
        if (shadowed) shader.SetShadow(shadowMap!.LightViewProjection);
        LitPass.Draw(groups.Opaque, shader, worldToClip, shadowTexture, instances, textures, meshes, ref calls, ref triangles, lights);
    }

    static bool AnyLayered(List<DrawGroups.Group> list)
    {
        foreach (var g in list)
            if (g.Count > 0 && g.Material.Layers != null) return true;
        return false;
    }

    void DisposeLayered()
    {
        foreach (var v in layeredVariants) v?.Dispose();
    }
}
