using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Rendering;

namespace FourFronts.Game.Content;

/// <summary>When a level is fought: by day (the front's own sky and sun), at dawn, at dusk or at night.</summary>
public enum TimeOfDay { Day, Dawn, Dusk, Night }

/// <summary>
/// The sky, fog and sun of a front at a time of day: the front's day look carried toward the colours of the hour,
/// so a desert dusk still reads as the desert. Night keeps enough moonlight and ambient to fight by; the lamps do
/// the rest.
/// </summary>
public static class TimeOfDayLook
{
    public static SkyLook Sky(SkyLook day, TimeOfDay time) => time switch
    {
        TimeOfDay.Dawn => new(Mix(day.Top, new(0.34f, 0.42f, 0.66f), 0.55f), Mix(day.Horizon, new(0.98f, 0.66f, 0.5f), 0.65f),
            Mix(day.Fog, new(0.86f, 0.7f, 0.62f), 0.55f), day.FogDensity * 1.15f),
        TimeOfDay.Dusk => new(Mix(day.Top, new(0.2f, 0.18f, 0.38f), 0.65f), Mix(day.Horizon, new(0.96f, 0.46f, 0.26f), 0.7f),
            Mix(day.Fog, new(0.55f, 0.38f, 0.36f), 0.6f), day.FogDensity * 1.1f),
        TimeOfDay.Night => new(Mix(day.Top, new(0.01f, 0.015f, 0.05f), 0.92f), Mix(day.Horizon, new(0.06f, 0.08f, 0.16f), 0.88f),
            Mix(day.Fog, new(0.04f, 0.05f, 0.09f), 0.9f), day.FogDensity * 1.25f),
        _ => day,
    };

    public static SunLight Sun(SunLight day, TimeOfDay time) => time switch
    {
        // Low in the east (+X) at dawn and in the west at dusk: long shadows across the field.
        TimeOfDay.Dawn => new(new Vector3(-0.85f, -0.32f, 0.25f), Mix(day.Colour, new(1f, 0.72f, 0.5f), 0.6f) * 0.9f,
            Mix(day.Ambient, new(0.36f, 0.34f, 0.42f), 0.5f) * 0.85f),
        TimeOfDay.Dusk => new(new Vector3(0.85f, -0.28f, 0.2f), Mix(day.Colour, new(1f, 0.55f, 0.32f), 0.65f) * 0.8f,
            Mix(day.Ambient, new(0.34f, 0.26f, 0.36f), 0.55f) * 0.75f),
        // The moon: cold and weak, high over the far end, enough to see a figure against the ground.
        TimeOfDay.Night => new(new Vector3(0.3f, -0.8f, 0.45f), new(0.24f, 0.29f, 0.44f), new(0.1f, 0.11f, 0.17f)),
        _ => day,
    };

    static Colour Mix(Colour a, Colour b, float t) => Colour.Lerp(a, b, t);
}
