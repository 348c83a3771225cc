using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Rendering;

namespace FourFronts.Desktop.Rendering;

sealed partial class EffectsPass
{
    Vector3 air = Vector3.One;
    readonly Vector4[] pointAt = new Vector4[RenderWorld.MaxPointLights];
    readonly Vector3[] pointRgb = new Vector3[RenderWorld.MaxPointLights];
    int points;

    /// <summary>
    /// The light in the air this frame (<see cref="AirLight"/>) and the point lights the lit shader uses (position
    /// and one over the range, colour times intensity): snow by a lamp or a blast is lit by it, as the ground is.
    /// </summary>
    public void SetLight(Vector3 airLight, ReadOnlySpan<Vector4> positions, ReadOnlySpan<Vector3> colours)
    {
        air = airLight;
        points = Math.Min(positions.Length, Math.Min(colours.Length, pointAt.Length));
        positions[..points].CopyTo(pointAt);
        colours[..points].CopyTo(pointRgb);
    }

    Colour Lit(Vector3 at, Colour c)
    {
        var light = air;
        for (var i = 0; i < points; i++)
        {
            var p = pointAt[i];
            var fall = MathF.Max(1f - Vector3.Distance(new Vector3(p.X, p.Y, p.Z), at) * p.W, 0f);
            light += pointRgb[i] * (fall * fall * 0.6f);
        }
        return new Colour(c.R * light.X, c.G * light.Y, c.B * light.Z, c.A);
    }
}
