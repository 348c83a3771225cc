using FourFronts.Engine;
using System.Numerics;
using FourFronts.Engine.Rendering;

namespace FourFronts.Desktop.Rendering;

sealed partial class SceneRenderer
{
    readonly PointLight[] nearLights = new PointLight[RenderWorld.MaxPointLights];
    readonly Vector4[] pointPositions = new Vector4[RenderWorld.MaxPointLights];
    readonly Vector3[] pointColours = new Vector3[RenderWorld.MaxPointLights];

    /// <summary>
    /// The sun, the light from the sky above and the ground below (the scene's ambient tinted by the sky and the
    /// fog, which stands in for the ground's colour far off). The point lights go to each group as it is drawn.
    /// </summary>
    void SetLights(LitShader shader, RenderWorld world, SceneLookValues look, Vector3 eye)
    {
        var sun = world.Light;
        var lightRgb = AirLight.Sun(sun);
        var ambient = sun?.Ambient.Rgb() ?? new Vector3(0.38f, 0.4f, 0.45f);
        var sky = AirLight.Sky(sun, world.Look);
        var ground = ambient * 0.6f + look.Fog.Rgb() * 0.12f;
        shader.SetScene(sun?.Direction ?? fallbackSun, lightRgb, sky, ground, eye, look.Fog.Rgb(), MathF.Max(0, look.FogDensity));
    }

    /// <summary>Gathers the point lights that light this frame (nearest to the eye first) and returns how many.</summary>
    int PickPointLights(RenderWorld world, Vector3 eye, float far)
    {
        var n = world.NearestPointLights(eye, far, nearLights);
        for (var i = 0; i < n; i++)
        {
            var light = nearLights[i];
            pointPositions[i] = new Vector4(light.Node.Position, 1f / light.Range);
            pointColours[i] = light.Colour.Rgb() * light.CurrentIntensity;
            nearLights[i] = null!;
        }
        return n;
    }
}
