using System.Numerics;

namespace FourFronts.Engine.Rendering;

public sealed partial class RenderWorld
{
    /// <summary>Point lights a surface is lit by at most: the nearest to the view that burn.</summary>
    public const int MaxPointLights = 8;

    /// <summary>
    /// Fills <paramref name="into"/> with the burning point lights nearest to <paramref name="eye"/>, nearest first,
    /// at most <see cref="MaxPointLights"/> of them, and returns how many. A light whose reach ends
    /// short of <paramref name="farPlane"/> from the eye lights nothing drawn and is left out. Nearest rather than
    /// brightest: a lamp beside the player must not flicker out whenever a blast goes off across the field.
    /// </summary>
    public int NearestPointLights(Vector3 eye, float farPlane, Span<PointLight> into)
    {
        var cap = Math.Min(into.Length, MaxPointLights);
        Span<float> distances = stackalloc float[MaxPointLights];
        var n = 0;
        foreach (var light in PointLights)
        {
            if (cap == 0) break;
            if (light.Range <= 0 || light.CurrentIntensity <= 0) continue;
            var d = Vector3.Distance(light.Node.Position, eye);
            if (d - light.Range > farPlane) continue;
            if (n == cap && d >= distances[n - 1]) continue;
            // Insertion into the short sorted list: the last one falls off when it is full.
            var i = n < cap ? n++ : n - 1;
            for (; i > 0 && distances[i - 1] > d; i--)
            {
                distances[i] = distances[i - 1];
                into[i] = into[i - 1];
            }
            distances[i] = d;
            into[i] = light;
        }
        return n;
    }
}
