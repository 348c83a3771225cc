/*
 * Converts engine colours to raylib's byte form, alpha included, or to a float vector that drops
 * the alpha.
 */
using FourFronts.Engine;
using System.Numerics;
using FourFronts.Engine.Rendering;
using Raylib_cs;

namespace FourFronts.Desktop.Rendering;

static class ColourConversion
{
    public static Color ToRaylib(this Colour c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Color(r, g, b, a);
    }

    public static Vector3 Rgb(this Colour c) => new(c.R, c.G, c.B);
}
