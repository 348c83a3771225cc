using System.Numerics;
using FourFronts.Engine;
using FourFronts.Engine.Rendering;
using FourFronts.Game.World;

namespace FourFronts.Game.Content.Art;

/// <summary>The air of each front: what falls, blows or drifts round the player.</summary>
public static class Weathers
{
    static readonly Colour snow = new(0.97f, 0.98f, 1f, 0.9f), sand = new(0.86f, 0.72f, 0.5f, 0.65f);
    static readonly Vector3 down = -Axes.Up;

    /// <summary>Flakes drifting down all round, and gusts of blown snow now and then.</summary>
    public static readonly WeatherLook Frozen = new("Snowfall",
    [
        new(new(70, 80, 4, 0.3f, 0.7f, 50, false, 0.5f, 0.9f, 3.5f, 5f, 0.03f, 0.055f, snow, snow.WithAlpha(0.5f), false, null,
            new Vector3(14, 4, 14)), new Vector3(0, 4.5f, 0), Vector3.Normalize(down + new Vector3(0.4f, 0, 0.15f))),
        new(new(110, 0, 0, 5, 9, 20, false, 0.4f, 0.4f, 1.2f, 2f, 0.035f, 0.07f, snow.WithAlpha(0.8f), snow.WithAlpha(0f), false, null,
            new Vector3(9, 1.6f, 9)), new Vector3(-6, 1.2f, 0), Vector3.Normalize(new Vector3(1, 0.05f, 0.3f)), GustEvery: 5f),
    ]);

    /// <summary>Sand blowing low over the ground, and the shimmer of heat above it.</summary>
    public static readonly WeatherLook Desert = new("BlowingSand",
    [
        new(new(30, 55, 4, 3, 6, 15, false, 0.6f, 0.2f, 1.5f, 2.5f, 0.02f, 0.045f, sand, sand.WithAlpha(0f), false, null,
            new Vector3(12, 0.8f, 12)), new Vector3(-4, -0.9f, 0), Vector3.Normalize(new Vector3(1, 0.08f, 0.2f))),
        new(new(10, 5, 4, 0.1f, 0.35f, 40, true, -0.05f, 0.5f, 3f, 4.5f, 0.9f, 1.8f, new(1f, 0.93f, 0.8f, 0.07f), new(1f, 0.93f, 0.8f, 0f),
            false, null, new Vector3(16, 0.4f, 16)), new Vector3(0, -1.2f, 0), Axes.Up),
    ]);

    /// <summary>Rain falling steeply, and mist lying among the trees.</summary>
    public static readonly WeatherLook Jungle = new("RainAndMist",
    [
        new(new(50, 170, 4, 9, 11, 5, false, 9.8f, 0f, 0.6f, 0.9f, 0.012f, 0.024f, new(0.75f, 0.82f, 0.9f, 0.55f), new(0.75f, 0.82f, 0.9f, 0.35f),
            false, null, new Vector3(10, 1.5f, 10)), new Vector3(0, 7f, 0), Vector3.Normalize(down + new Vector3(0.08f, 0, 0.05f))),
        new(new(10, 4, 4, 0.05f, 0.2f, 60, true, -0.02f, 0.2f, 5f, 7f, 1.8f, 3.2f, new(0.85f, 0.9f, 0.86f, 0.13f), new(0.85f, 0.9f, 0.86f, 0f),
            false, null, new Vector3(18, 0.8f, 18)), new Vector3(0, -0.8f, 0), Axes.Up),
    ]);

    /// <summary>Smoke drifting up from the works, and sparks off hot metal.</summary>
    public static readonly WeatherLook Industrial = new("SmokeAndSparks",
    [
        new(new(6, 6, 4, 0.4f, 1f, 20, true, -0.4f, 0.3f, 4f, 6f, 1f, 2.2f, new(0.25f, 0.25f, 0.26f, 0.3f), new(0.4f, 0.4f, 0.4f, 0f),
            false, null, new Vector3(20, 0.5f, 20)), new Vector3(0, -1f, 0), Axes.Up),
        new(new(0, 14, 4, 1.5f, 4f, 50, true, 6f, 0.4f, 0.5f, 1.1f, 0.02f, 0.04f, new(1f, 0.8f, 0.35f), new(1f, 0.4f, 0.1f, 0.5f),
            true, null, new Vector3(15, 2f, 15)), new Vector3(0, 0.5f, 0), Axes.Up),
    ]);
}
