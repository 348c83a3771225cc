using System.Numerics;

namespace FourFronts.Engine.Rendering;

/// <summary>
/// The light that falls on what hangs in the air (flakes, dust, drops, smoke): the sky's from all round and part
/// of the sun's, whatever side it comes from. A window multiplies lit particles by it, so that they dim with the
/// scene's light at dusk and at night instead of glowing; unlit ones (sparks, fire) keep their own colour.
/// </summary>
public static class AirLight
{
    static readonly Vector3 defaultSun = new(1f, 0.97f, 0.9f), defaultAmbient = new(0.38f, 0.4f, 0.45f);
    static readonly Vector3 defaultSkyTop = new(0.36f, 0.55f, 0.85f);

    /// <summary>The sun's colour times its intensity (a scene without a sun: a plain white one).</summary>
    public static Vector3 Sun(DirectionalLight? sun) =>
        sun is { } s ? Rgb(s.Colour) * MathF.Max(0, s.Intensity) : defaultSun;

    /// <summary>The light from the sky above: the sun's ambient tinted by the top of the sky.</summary>
    public static Vector3 Sky(DirectionalLight? sun, SceneLook? look) =>
        (sun is { } s ? Rgb(s.Ambient) : defaultAmbient) * 0.85f + (look is { } l ? Rgb(l.SkyTop) : defaultSkyTop) * 0.25f;

    /// <summary>The light on a particle: the sky's, and the sun's the more the higher it stands.</summary>
    public static Vector3 Of(DirectionalLight? sun, SceneLook? look)
    {
        var height = sun is { } s && s.Direction.LengthSquared() > 1e-8f ? MathF.Max(0, -Vector3.Normalize(s.Direction).Y) : 0.85f;
        var light = Sky(sun, look) + Sun(sun) * (0.25f + 0.45f * height);
        return float.IsFinite(light.X + light.Y + light.Z) ? light : Vector3.One;
    }

    /// <summary>Through the world's live sun and look.</summary>
    public static Vector3 Of(RenderWorld world) => Of(world.Light, world.Look);

    static Vector3 Rgb(Colour c) => new(c.R, c.G, c.B);
}
