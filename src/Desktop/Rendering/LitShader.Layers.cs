/*
 * Uploads a layered surface's three tints, which the fragment stage weights by vertex colour times
 * texture channel and sums.
 */
using System.Numerics;
using FourFronts.Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace FourFronts.Desktop.Rendering;

sealed unsafe partial class LitShader
{
    readonly Vector3[] layerTints = new Vector3[3];

    /// <summary>The three layers' colours of a layered surface (the layered variant only).</summary>
    public void SetLayers(SurfaceLayers layers)
    {
        if (!Layered) return;
        // The order is fixed by the shader: red weights slot 0, green slot 1, blue slot 2.
        layerTints[0] = layers.First.Rgb();
        layerTints[1] = layers.Second.Rgb();
        layerTints[2] = layers.Third.Rgb();
        fixed (Vector3* t = layerTints) SetShaderValueV(Shader, layerTint, t, ShaderUniformDataType.Vec3, 3);
    }
}
