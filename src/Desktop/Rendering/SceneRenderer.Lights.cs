using FourFronts.Engine;
using System.Numerics;
using FourFronts.Engine.Rendering;

namespace FourFronts.Desktop.Rendering;

sealed partial class SceneRenderer
{
    readonly Vector4[] pointPositions = new Vector4[RenderWorld.MaxPointLights];
    readonly Vector3[] pointColours = new Vector3[RenderWorld.MaxPointLights];
    readonly float[] pointScores = new float[RenderWorld.MaxPointLights];

    /// <summary>
    /// The sun, the light from the sky above and the ground below (the scene's ambient tinted by the sky and the
    /// fog, which stands in for the ground's colour far off), and the strongest point lights near the eye.
    /// </summary>
    void SetLights(LitShader shader, RenderWorld world, SceneLookValues look, Vector3 eye)
    {
        var sun = world.Light;
        var lightRgb = sun is { } s ? s.Colour.Rgb() * MathF.Max(0, s.Intensity) : new Vector3(1f, 0.97f, 0.9f);
        var ambient = sun?.Ambient.Rgb() ?? new Vector3(0.38f, 0.4f, 0.45f);
        var sky = ambient * 0.85f + look.SkyTop.Rgb() * 0.25f;
        var ground = ambient * 0.6f + look.Fog.Rgb() * 0.12f;
        shader.SetScene(sun?.Direction ?? fallbackSun, lightRgb, sky, ground, eye, look.Fog.Rgb(), MathF.Max(0, look.FogDensity));

        var n = PickPointLights(world.PointLights, eye);
        shader.SetPointLights(pointPositions.AsSpan(0, n), pointColours.AsSpan(0, n));
    }

    /// <summary>Keeps the lights that matter most at the eye: bright, wide and near.</summary>
    int PickPointLights(List<PointLight> lights, Vector3 eye)
    {
        var n = 0;
        foreach (var light in lights)
        {
            var intensity = light.CurrentIntensity;
            if (intensity <= 0 || light.Range <= 0) continue;
            var at = light.Node.Position;
            var score = intensity * light.Range / (1f + Vector3.Distance(at, eye));
            int slot;
            if (n < pointScores.Length) slot = n++;
            else if (pointScores[slot = Weakest()] >= score) continue;
            pointScores[slot] = score;
            pointPositions[slot] = new Vector4(at, 1f / light.Range);
            pointColours[slot] = light.Colour.Rgb() * intensity;
        }
        return n;
    }

    int Weakest()
    {
        var weakest = 0;
        for (var i = 1; i < pointScores.Length; i++)
            if (pointScores[i] < pointScores[weakest]) weakest = i;
        return weakest;
    }
}
