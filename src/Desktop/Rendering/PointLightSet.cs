using System.Numerics;

namespace FourFronts.Desktop.Rendering;

/// <summary>
/// A frame's point lights, handed to the lit shader group by group: each draw gets only the lights whose reach
/// touches the box round its instances. The light loop runs at every vertex, and in a fight up to eight flashes
/// burn at once, most of them far from most of what is drawn.
/// </summary>
readonly struct PointLightSet(Vector4[] positions, Vector3[] colours, int count)
{
    [ThreadStatic] static Vector4[]? pickedPositions;
    [ThreadStatic] static Vector3[]? pickedColours;

    /// <summary>Gives <paramref name="shader"/> the lights that reach the box from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public void Apply(LitShader shader, Vector3 min, Vector3 max)
    {
        pickedPositions ??= new Vector4[Engine.Rendering.RenderWorld.MaxPointLights];
        pickedColours ??= new Vector3[Engine.Rendering.RenderWorld.MaxPointLights];
        var n = Reaching(min, max, pickedPositions, pickedColours);
        shader.SetPointLights(pickedPositions.AsSpan(0, n), pickedColours.AsSpan(0, n));
    }

    /// <summary>Copies the lights that reach the box into the spans, in their order, and returns how many.</summary>
    public int Reaching(Vector3 min, Vector3 max, Span<Vector4> intoPositions, Span<Vector3> intoColours)
    {
        var n = 0;
        for (var i = 0; i < count && n < intoPositions.Length && n < intoColours.Length; i++)
        {
            var p = positions[i];
            var at = new Vector3(p.X, p.Y, p.Z);
            // Nearest point of the box to the light, against the light's range (its position's w is one over it).
            var gap = at - Vector3.Clamp(at, min, max);
            if (p.W > 0 && gap.LengthSquared() * p.W * p.W >= 1f) continue;
            intoPositions[n] = p;
            intoColours[n++] = colours[i];
        }
        return n;
    }
}
